using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Results;

/// <summary>A scene with the main scene object played by <see cref="RideProbe"/>, for one ride display at a time.</summary>
internal sealed class DisplayRig
{
    public DisplayRig()
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 5 });
        Main = Host.Scene.CreateObject("MainScene");
        Probe = Main.AddComponent<RideProbe>();
    }

    public HeadlessHost Host { get; }

    public SceneObject Main { get; }

    public RideProbe Probe { get; }

    public T Add<T>(T component) where T : Component => Host.Scene.CreateObject(typeof(T).Name).AddComponent(component);
}
