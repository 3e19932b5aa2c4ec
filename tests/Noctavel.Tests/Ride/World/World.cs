namespace Noctavel.Tests.Ride;

/// <summary>A headless run with the main scene probe and, on demand, the taxi, passengers, road and camera.</summary>
public sealed class World
{
    public World(int seed = 1)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        Main = Host.Scene.CreateObject("MainScene");
        Probe = Main.AddComponent<MainSceneProbe>();
    }

    public HeadlessHost Host { get; }

    public SceneObject Main { get; }

    public MainSceneProbe Probe { get; }

    public Scene Scene => Host.Scene;

    public float Dt => Host.Runtime.Options.FrameTime;

    /// <summary>Interface operations sent so far, as "Interface.Operation(args)".</summary>
    public List<string> Sent => Host.Runtime.Trace.Entries.Where(e => e.Kind == TraceKind.Event).Select(e => e.Name).ToList();

    public int CountSent(string name) => Sent.Count(n => n == name);

    public TaxiCR Taxi(List<Template<ParticleCR>> particles = null)
    {
        var taxi = WorldTemplates.Taxi(particles).Create(Scene);
        taxi.EventReceiver = Main;
        return taxi;
    }

    /// <summary>A passenger in the taxi, got in and standing on the seat.</summary>
    public CustomerCR SeatedCustomer(TaxiCR taxi, CharactorType type = CharactorType.Genta)
    {
        var c = WorldTemplates.Customer<CustomerCR>(type).Create(Scene, taxi.Body_Front);
        c.EventReceiver = Main;
        Probe.Customers.Add(c);
        c.Move = CustomerCR.MoveType.MoveToLeft;
        Host.StepUntil(() => c.Animator.CurrentState == "Seated", 120, "the passenger to get in");
        Host.StepSeconds(1.0);
        return c;
    }
}
