namespace Noctavel.Tests.Conversation;

/// <summary>
/// A small main scene for playing conversations headless: a canvas, the taxi with its driver and two signs as
/// speakers standing on the canvas, the runner, the talk event executor with a recording main scene controller,
/// the UI flow controller and the ride controller.
/// </summary>
public sealed class ConversationScene
{
    public static readonly Vector2 Middle = new(270f, 480f);

    public ConversationScene()
    {
        Host = new HeadlessHost();
        Host.Load(MainScene_FukidashiEventReceiver.SCENE_NAME, (rt, scene) => Build(scene));
    }

    public HeadlessHost Host { get; }

    public SceneObject Canvas { get; private set; }

    public FukidashiManager Runner { get; private set; }

    public MainScene_FukidashiEventReceiver Receiver { get; private set; }

    public FakeMainSceneCR Main { get; private set; }

    public UIEventRelay UIEvents { get; private set; }

    public MainScene_UICR UICR { get; private set; }

    public MainScene_RideEventCR Ride { get; private set; }

    public TaxiCR Taxi { get; private set; }

    public int BuildCount { get; private set; }

    public FukidashiCR Bubble => Runner.ListFukidashi.FirstOrDefault();

    private object Build(Scene scene)
    {
        BuildCount++;
        Canvas = scene.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        var mainObject = scene.CreateObject("MainScene");
        Main = mainObject.AddComponent<FakeMainSceneCR>();
        UICR = mainObject.AddComponent(new MainScene_UICR { PanelSafeArea = Canvas });
        Ride = mainObject.AddComponent<MainScene_RideEventCR>();
        Receiver = mainObject.AddComponent<MainScene_FukidashiEventReceiver>();
        var runnerObject = scene.CreateObject("FukidashiManager");
        Runner = runnerObject.AddComponent(new FukidashiManager { EventReceiver = mainObject, Canvas = Canvas });
        UIEvents = mainObject.AddComponent(new UIEventRelay { Runner = Runner });
        Taxi = scene.CreateObject("Taxi").AddComponent<TaxiCR>();
        Taxi.Driver = Speaker(CharactorType.Driver, new Vector2(200f, 300f));
        Taxi.SignInside = Speaker(CharactorType.Sign_Inside, new Vector2(300f, 300f));
        Taxi.SignOutSide = Speaker(CharactorType.Sign_Outside, new Vector2(270f, 700f));
        Main.Param = new MainSceneParam
        {
            Taxi = Taxi,
            UICR = UICR,
            RideEventCR = Ride,
            FukidashiManager = Runner,
            Environment = scene.CreateObject("Environment").AddComponent<EnvironmentCR>(),
            MainCamera = scene.CreateObject("Camera").AddComponent<CameraCR>(),
        };
        foreach (var speaker in new[] { Taxi.Driver, Taxi.SignInside, Taxi.SignOutSide })
        {
            Runner.AddCharactor(speaker);
        }
        return Main;
    }

    /// <summary>A speaker standing on the canvas at a screen point.</summary>
    public SceneObject Speaker(CharactorType type, Vector2 screen)
    {
        var obj = Canvas.CreateChild(type.ToString());
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), screen, new Vector2(10f, 10f));
        obj.AddComponent(new CharactorAnchorCR { CharactorType = type });
        return obj;
    }

    public static Page.Builder Line(string text, CharactorType speaker = CharactorType.Nothing) =>
        Page.Builder.Instance.SetText(text).SetSpeaker(speaker);

    public static TalkData Conversation(params Page[] pages) =>
        TalkData.Builder.Instance.SetListPages(pages.ToList()).BuildTalkData();

    /// <summary>Starts the conversation and steps until its first bubble shows a page.</summary>
    public ConversationScene Play(TalkData talk)
    {
        Runner.Talk(talk);
        return WaitForPage();
    }

    public ConversationScene WaitForPage(int pageNumber = 1)
    {
        Host.StepUntil(() => Bubble != null && Bubble._CurrentPage >= pageNumber, 120, $"bubble page {pageNumber}");
        return this;
    }

    /// <summary>Taps until the page on screen is complete, then once more to end it.</summary>
    public ConversationScene FinishPage()
    {
        var bubble = Bubble;
        if (!bubble.IsCompleteDisplayText)
        {
            Host.Tap(Middle);
        }
        Host.Tap(Middle);
        return this;
    }

    public ConversationScene StepSeconds(double seconds)
    {
        Host.StepSeconds(seconds);
        return this;
    }

    public IEnumerable<string> Sent(string operation) =>
        Host.Runtime.Trace.Entries.Where(e => e.Kind == TraceKind.Event && e.Name.Contains(operation)).Select(e => e.Name);
}
