namespace Noctavel.Tests.Conversation;

/// <summary>
/// The main scene as the game assembles it, for playing conversations headless: the canvas gets its canvas
/// layer and the runner draws bubbles on it, the start-up opening is switched off, the taxi has a music effect, the passenger catalogue
/// has a small cast and the sign has a library filled in code. Interface events reach a recording relay.
/// </summary>
public sealed class ConversationScene
{
    public static readonly Vector2 Middle = new(270f, 480f);

    public static readonly CharactorType[] Cast = { CharactorType.Genta, CharactorType.Hime, CharactorType.Mint, CharactorType.IWata };

    private readonly bool shippedSign;

    /// <param name="shippedSign">
    /// Give the sign its shipped library (the assets folder) instead of one filled in code, and let the main
    /// scene start up as in a real run (a new save starts the opening).
    /// </param>
    /// <param name="store">The settings store the run reads and writes (a fresh one in memory when none), for runs that follow one another.</param>
    public ConversationScene(bool shippedSign = false, IKeyValueStore store = null)
    {
        this.shippedSign = shippedSign;
        Host = new HeadlessHost(store == null ? null
            : new RuntimeOptions { Services = new PlatformServices { Assets = FolderAssetSource.FindDefault(), Settings = store } });
        Host.Load(MainScene_FukidashiEventReceiver.SCENE_NAME, Build);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject Canvas { get; private set; }

    public MainSceneCR Main { get; private set; }

    public MainSceneParam Param => Main.Param;

    public FukidashiManager Runner => Param.FukidashiManager;

    public MainScene_FukidashiEventReceiver Receiver { get; private set; }

    public UIEventRelay UIEvents { get; private set; }

    public MainScene_UICR UICR => Param.UICR;

    public MainScene_RideEventCR Ride => Param.RideEventCR;

    public TaxiCR Taxi => Param.Taxi;

    public SignLibrary Sign { get; private set; }

    public TalkData_Anton SignTalks => Param.TalkDataList.TalkData_Anton;

    public int BuildCount { get; private set; }

    public FukidashiCR Bubble => Runner.ListFukidashi.FirstOrDefault();

    /// <summary>The one-shot sounds played so far, in order, without the talk blips.</summary>
    public List<string> Sounds => Param.SoundCR.Audio_SE.OneShots.Where(s => !s.StartsWith("Talk_")).ToList();

    public List<string> AllSounds => Param.SoundCR.Audio_SE.OneShots;

    /// <summary>Whether the road's foreground items are hidden, as every road piece says.</summary>
    public bool TemaeItemsHidden => Param.Environment.Roads.Where(r => r?.Item != null).All(r => r.Item.TemaeItemAlphaZero);

    private object Build(Runtime runtime, Scene scene)
    {
        BuildCount++;
        Main = MainSceneAssembly.Assemble(runtime, scene);
        Main.Test_TalkDataEditStart = !shippedSign;
        Param.ListParticle.Add(new Template<ParticleCR>("Music01", root => root.AddComponent(new ParticleCR { ParticleType = ParticleType.Music01 })));
        Canvas = scene.Find("Canvas");
        Runner.Canvas = Canvas;
        Receiver = Main.GetComponent<MainScene_FukidashiEventReceiver>();
        UIEvents = Main.GameObject.AddComponent(new UIEventRelay());
        Param.CustomerList.ListCustomerTemplate = Cast.Select(Passenger).ToList();
        if (shippedSign)
        {
            SignTalks.ListText = ContentAssets.Read(FolderAssetSource.FindDefault(), runtime.Log).Sign;
        }
        else
        {
            Sign = Param.TalkDataList.GameObject.CreateChild("Sign").AddComponent<SignLibrary>();
            Param.TalkDataList.TalkData_Anton = Sign;
        }
        return Main;
    }

    private static Template<CustomerCR> Passenger(CharactorType type) => new(type.ToString(), root =>
        root.AddComponent(new CustomerCR
        {
            CharactorType = type,
            TalkSoundType = type == CharactorType.Hime ? SoundCR.SoundType.Talk_Female : SoundCR.SoundType.Talk_Male,
        }));

    /// <summary>The camera's arrival stops at the recording relay, so a test can hold the conversation there.</summary>
    public void HoldCamera() => UICR.Param.FukidashiManager = null;

    /// <summary>Seats passengers as the main scene does.</summary>
    public List<CustomerCR> Seat(params CharactorType[] types)
    {
        foreach (var type in types)
        {
            Main.CreateCustomer_Inside(type);
        }
        return Param.ListCustomer;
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

    public static TalkData Finishing(params TalkFinishEvent[] events) =>
        TalkData.Builder.Instance.SetListTalkFinishEvent(events.ToList()).BuildTalkData();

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

    /// <summary>The sign's library, filled by the test.</summary>
    public sealed class SignLibrary : TalkData_Anton
    {
        private readonly Dictionary<TalkDataType, List<TalkData>> talks = new();

        public TalkData Add(TalkDataType type, TalkData talk)
        {
            if (!talks.TryGetValue(type, out var list))
            {
                talks[type] = list = new();
            }
            list.Add(talk);
            return talk;
        }

        public override void SetUpTalkData() => DicTalkData = talks;
    }
}
