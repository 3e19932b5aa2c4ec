namespace Noctavel.Core;

/// <summary>
/// Builds the stand-alone speech-bubble scene: a camera, the canvas, a conversation runner, and <c>Genta</c>
/// (the speaker) and <c>Hatuse</c> standing side by side. The headless host and the desktop program load it
/// by <see cref="SceneName"/>.
/// </summary>
public static class TestSceneAssembly
{
    public const string SceneName = "TestScene";

    public static object Build(Runtime runtime, Scene scene) => Assemble(scene, talkOnStart: false);

    /// <summary>The same scene with the test line already playing.</summary>
    public static object BuildTalking(Runtime runtime, Scene scene) => Assemble(scene, talkOnStart: true);

    public static TestSceneCR Assemble(Scene scene, bool talkOnStart)
    {
        var root = scene.CreateObject("TestScene");
        WorldTemplates.Camera().Create(scene);
        // The bubbles' own layer, as in the main scene.
        var canvas = MainSceneUIAssembly.LayerSafeArea(MainSceneUIAssembly.CreateCanvas(scene), MainSceneUIAssembly.TALK_LAYER);
        var runner = scene.CreateObject("FukidashiManager").AddComponent(new FukidashiManager { EventReceiver = root, Canvas = canvas });
        var test = root.AddComponent(new TestSceneCR
        {
            Canvas = canvas,
            FukidashiManager = runner,
            CustomerCR = Passenger(scene, CharactorType.Genta, -0.7f),
            CustomerCR2 = Passenger(scene, CharactorType.Hatuse, 0.7f),
            TalkOnStart = talkOnStart,
        });
        return test;
    }

    // Standing figures are taller than seated ones: the bubble's anchor goes above the head.
    private const float STANDING_ANCHOR_Y = 1.6f;

    // A passenger waits at the taxi's door spot of its parent: the spot is placed so the two stand side by side.
    private static CustomerCR Passenger(Scene scene, CharactorType type, float x)
    {
        var spot = scene.CreateObject(type + "Spot");
        spot.LocalPosition = new Vector3(x, -2.2f, 0f) - CustomerCR.POSITION_DOOR;
        var passenger = WorldTemplates.Customer<CustomerCR>(type).Create(scene, spot);
        passenger.AlphaZero = false;
        foreach (var anchor in passenger.GameObject.Children.Where(c => c.Tag == ObjectChaser.TAGNAME_FUKIDASHIANCHOR_UP))
        {
            anchor.LocalPosition = anchor.LocalPosition with { Y = STANDING_ANCHOR_Y };
        }
        return passenger;
    }
}
