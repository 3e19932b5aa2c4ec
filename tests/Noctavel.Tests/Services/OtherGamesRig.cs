/*
 * Builds a headless host whose scene holds just enough for the other-games list to appear, and
 * exposes the parts a test reads. The constructor fills in fakes for the optional services left
 * out, loads the scene through Build and steps twice, so the list is attached before the test gets
 * the rig. Show then waits out the appearing animation, after which buttons can be found by their
 * text.
 */
using Noctavel.Tests.Conversation;

namespace Noctavel.Tests.Services;

/// <summary>
/// The other-games list on a bare canvas with fake backend, web and browser. Runs that share a
/// <see cref="Store"/> and cache folder stand for successive launches of the game.
/// </summary>
internal sealed class OtherGamesRig
{
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public OtherGamesRig(IBackendClient backend, string cacheFolder, MemoryKeyValueStore store = null, FakeWeb web = null,
        Dictionary<string, string> config = null)
    {
        // Null when the caller passes another kind of client; the services below still get that
        // client.
        Backend = backend as FakeBackend;
        Web = web ?? new FakeWeb();
        Store = store ?? new MemoryKeyValueStore();
        var services = new PlatformServices
        {
            Backend = backend, Web = Web, Browser = Browser, Settings = Store, CacheDirectory = cacheFolder,
            Config = config ?? new Dictionary<string, string>(),
        };
        Host = new HeadlessHost(new RuntimeOptions { Services = services });
        Host.Load("OtherGames", Build);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public FakeBackend Backend { get; }

    public FakeWeb Web { get; }

    public MemoryKeyValueStore Store { get; }

    public RecordingBrowser Browser { get; } = new();

    public ADRenkeiCR List => Host.Runtime.Singleton<ADRenkeiCR>();

    public SceneObject Canvas { get; private set; }

    public UIEventRelay Receiver { get; private set; }

    public PanelADRenkeiCR Panel => List.Panel;

    public GameLog Log => Host.Log;

    public List<string> Names => Panel.Buttons.Select(b => b.TextAppName.Text).ToList();

    /// <summary>
    /// Single throws unless exactly one button carries the name, so a duplicate fails the test just
    /// as a missing one does.
    /// </summary>
    public ButtonADRenkeiCR Button(string name) => Panel.Buttons.Single(b => b.TextAppName.Text == name);

    /// <summary>Asks for the list and steps until it has appeared.</summary>
    public OtherGamesRig Show()
    {
        List.Panel_Active = true;
        // Both conditions are needed: the list may already count as active while the animator has
        // not yet reached the Shown clip.
        Host.StepUntil(() => List.PanelIsActive && Panel.Animator.CurrentState == PanelClips.Shown, 120, "the list shows");
        return this;
    }

    private object Build(Runtime runtime, Scene scene)
    {
        Canvas = scene.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<RectTransform>().Stretch();
        Canvas.CreateChild("OtherPanel").AddComponent<RectTransform>();
        Receiver = scene.CreateObject("MainScene").AddComponent<UIEventRelay>();
        // Attach takes both objects, so the canvas and the receiver have to be created first.
        runtime.Singleton<ADRenkeiCR>().Attach(Canvas, Receiver.GameObject);
        return null;
    }
}
