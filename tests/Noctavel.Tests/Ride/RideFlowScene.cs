namespace Noctavel.Tests.RideFlow;

/// <summary>
/// The shipped main scene with a save prepared before it starts, and short-hands for driving the ride
/// controller through its interface: pick a group up, seat it, finish the ride with a made-up result.
/// </summary>
internal sealed class RideFlowScene
{
    /// <param name="options">The run's options (random source, services); the headless defaults when none.</param>
    /// <param name="wire">Scene changes made after assembly and before the first frame.</param>
    public RideFlowScene(Action<DataCR> prepare = null, RuntimeOptions options = null, Action<MainSceneCR> wire = null)
    {
        Host = new HeadlessHost(options);
        Data = Host.Runtime.Singleton<DataCR>();
        prepare?.Invoke(Data);
        Host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        Main = (MainSceneCR)Host.Runtime.SceneRoot;
        // The steering panel with its gauges and buttons rather than the bare stand-in the scene registers.
        var templates = Main.Param.UICR.Param.ListPanelTemplate;
        templates.RemoveAll(t => t.Prototype.UIType == UIType.PanelHandle);
        templates.Add(new Template<PanelBaseCR>(nameof(UIType.PanelHandle), PanelHandleTemplate.Build));
        wire?.Invoke(Main);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public DataCR Data { get; }

    public MainSceneCR Main { get; }

    public MainSceneParam Param => Main.Param;

    public MainScene_RideEventCR Ride => Param.RideEventCR;

    public IReceiveRideEvent Events => Ride;

    public MainScene_UICR UI => Param.UICR;

    public FukidashiManager Runner => Param.FukidashiManager;

    public MainScene_FukidashiEventReceiver Receiver => Main.GetComponent<MainScene_FukidashiEventReceiver>();

    public static readonly CharactorType[] Genta = { CharactorType.Genta };

    public static void TutorialDone(DataCR data) => data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;

    public static CourceInfo Course(bool quest) => new()
    {
        Distance = 400f,
        TargetTime = 60f,
        HandleTimeDifficulty = 1f,
        HandleCountDifficulty = 1,
        QuestMarkOn = quest,
    };

    public static CustomerSchedule Group(params CharactorType[] members)
    {
        var cs = new CustomerSchedule();
        cs.CharactorTypes.AddRange(members);
        return cs;
    }

    /// <summary>Lets the start-up run until the sign has opened inside and the selection shows, then closes it.</summary>
    public void WaitForSelection()
    {
        Host.StepUntil(() => !UI.ReservedCustomerSelect, 600, "the start-up selection opens");
        UI.PanelMenuDissapear(UIType.PanelCustomerSelect);
    }

    /// <summary>Starts the pick-up and seats the group as its opening talk would.</summary>
    public void PickUpAndSeat(CharactorType[] members, bool quest)
    {
        Events.PickUp_Start(Group(members), Course(quest));
        foreach (var member in members)
        {
            Main.CreateCustomer_Inside(member);
        }
    }

    public RunResult Result(RunResultType outcome, int dirt = 25) => new()
    {
        listCustomer = Param.ListCustomer.ToList(),
        ResultDistance = outcome == RunResultType.GiveUp ? 50f : 0f,
        ResultTime = outcome == RunResultType.TimeOver ? 0f : 20f,
        Dirty = dirt,
        CourceInfo = Ride.CourceInfo,
    };

    /// <summary>Banner, result screen and its closing, as the panels report them.</summary>
    public void Finish(RunResult result, int bonusTotal)
    {
        Events.Ride_Finished(result);
        Events.OnPanelServiceFinishedAnimationFinished();
        Events.OnPanelRunResultDissapear(result, bonusTotal);
    }

    /// <summary>The player skips the remaining pop-ups (the queue then reports it is done).</summary>
    public void PopUpsDone() => UI.PanelInfoManager.SkipPanelInfo();

    /// <summary>Whether the runner now plays one of the sign's talks of that type.</summary>
    public bool SignSays(TalkDataType type) =>
        Param.TalkDataList.TalkData_Anton.DicTalkData.TryGetValue(type, out var list) && list.Contains(Runner.TalkData);

    public bool Logged(string message) => Host.Runtime.Log.Entries.Any(e => e.Message.StartsWith(message, StringComparison.Ordinal));
}
