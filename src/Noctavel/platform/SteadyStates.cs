namespace Noctavel.Platform;

/// <summary>The moments the game sits in for long stretches, whose frames must stay cheap and allocate nothing.</summary>
public enum SteadyState
{
    /// <summary>Three passengers seated, the finger held on the wheel, cursors on the ring.</summary>
    Ride,

    /// <summary>A passenger's bubble typing out a long line.</summary>
    Talk,

    /// <summary>The garage's main menu, settled.</summary>
    Garage,

    /// <summary>The customer selection, settled.</summary>
    Selection,
}

/// <summary>
/// A headless game played with player input to one <see cref="SteadyState"/>; <see cref="Frame"/> then
/// runs one more frame of it, as the player leaves it (the finger stays where it is).
/// </summary>
public sealed class SteadyStateRun
{
    /// <summary>A free ride of three: the tutorial done and their story begun.</summary>
    public const StoryID TrioStory = StoryID.Saito_MM_Genta_Seriese01;

    /// <summary>Characters of the talk state's line: two hours of typing, longer than a bench run watches it.</summary>
    public const int LongLineLength = 150000;

    private SteadyStateRun(SteadyState state, GameScript script)
    {
        State = state;
        Script = script;
    }

    public SteadyState State { get; }

    public GameScript Script { get; }

    public HeadlessHost Host => Script.Host;

    public Runtime Runtime => Host.Runtime;

    /// <summary>The steering panel of the ride state; null in the others.</summary>
    public PanelHandleCR Panel { get; private set; }

    /// <summary>The bubble typing in the talk state; null in the others.</summary>
    public FukidashiCR Bubble { get; private set; }

    /// <summary>One frame of the state: nothing but <see cref="Runtime.Step"/> (input stays as it is).</summary>
    public void Frame() => Runtime.Step();

    /// <summary>Null while the game is still in the state; else what changed.</summary>
    public string Left() => State switch
    {
        SteadyState.Ride when Panel.StatusNow != PanelHandleCR.StatusType.Running => "the ride is " + Panel.StatusNow,
        SteadyState.Ride when Script.Main.Param.ListCustomer.Count != 3 => Script.Main.Param.ListCustomer.Count + " passengers",
        SteadyState.Ride when Runtime.Input.Phase is not (TouchInfo.Stationary or TouchInfo.Moved) => "the finger is off the wheel",
        SteadyState.Talk when Bubble.IsDestroyed || !Bubble.IsShowing => "the bubble is gone",
        SteadyState.Talk when Bubble.IsCompleteDisplayText => "the bubble has typed its line",
        SteadyState.Garage when !Script.Showing(UIType.PanelMainMenu) => "the garage's main menu is gone",
        SteadyState.Selection when !Script.Showing(UIType.PanelCustomerSelect) => "the customer selection is gone",
        _ => null,
    };

    /// <summary>Plays a fresh game (trace off, as the program runs) to the state; throws naming where it stalled.</summary>
    public static SteadyStateRun Reach(SteadyState state, PlatformServices services = null)
    {
        var options = new RuntimeOptions { Seed = 1, TraceEnabled = false, Services = services };
        var script = new GameScript(new HeadlessHost(options), Prepare);
        var run = new SteadyStateRun(state, script);
        bool reached = state switch
        {
            SteadyState.Ride => run.ReachRide(),
            SteadyState.Talk => run.ReachTalk(),
            SteadyState.Garage => run.ReachGarage(),
            SteadyState.Selection => run.ReachSelection(),
            _ => false,
        };
        if (!reached || run.Left() != null)
        {
            throw new TimeoutException($"{state}: still waiting for {script.Stalled ?? run.Left() ?? "the state"} (frame {run.Host.Frame})");
        }
        return run;
    }

    private static void Prepare(DataCR data)
    {
        data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        data.GetStoryRecord(TrioStory).FinishedSection = 1;
        data.AddFlag(GameFlag.FirstTimeGarage);
        data.Money = 500;
    }

    private CustomerSchedule Trio()
    {
        var offered = Script.Main.Param.StoryInfoList.CustomerDecider.ListCS_Random;
        return offered.FirstOrDefault(g => g.CharactorTypes.Count == 3)
            ?? throw new InvalidOperationException("No group of three among the free rides: " + string.Join("; ", offered));
    }

    private bool ReachSelection() =>
        Script.Wait(() => Script.Showing(UIType.PanelCustomerSelect), 60, "the customer selection") && Settle(180);

    private bool ReachGarage() =>
        ReachSelection()
        && Script.Press("ButtonBackToGarage", 20)
        && Script.TapUntil(() => Script.Showing(UIType.PanelMainMenu), 120, "the garage's main menu")
        && Settle(180);

    private bool ReachRide()
    {
        if (!ReachSelection())
        {
            return false;
        }
        var trio = Trio();
        if (!Script.OpenDetail(trio))
        {
            return false;
        }
        // Three cursors on the ring that never run out, on a course that never ends, so the ride stays as it is
        // for as long as anyone measures it.
        Panel = Script.PickUp(course =>
        {
            course.HandleCountDifficulty = Math.Max(course.HandleCountDifficulty, 3);
            course.HandleTimeDifficulty *= 1e6f;
            course.Distance *= 1e6f;
            course.TargetTime *= 1e6f;
        });
        if (Panel == null)
        {
            return false;
        }
        // The finger goes down on the wheel's ring and stays there.
        Host.PointerDown(WheelTouch.At(Panel.Handle, 180f));
        if (!Script.Wait(() => Panel.ListCursol.Count(c => c.GameObject.ActiveInHierarchy && c.TimerStarted) >= 3, 10, "three cursors running on the ring"))
        {
            return false;
        }
        return Script.Main.Param.ListCustomer.Count == 3 && Settle(120);
    }

    private bool ReachTalk()
    {
        if (!ReachSelection())
        {
            return false;
        }
        var trio = Trio();
        if (!Script.OpenDetail(trio) || !Script.Press("ButtonPickUp", 20)
            || !Script.Wait(() => Script.Runner.ListFukidashi.Count > 0 && !Script.Showing(UIType.PanelCustomerSelect)
                    && !Script.Showing(UIType.PanelCustomerSelect_Detail), 60, "the pick-up talk"))
        {
            return false;
        }
        // One long line said again and again at the pick-up, so the bubble is still typing however long it is watched.
        var page = Script.Main.Param.TalkDataList.GetTalkData_Opening(0).ListPages.First(p => !string.IsNullOrEmpty(p.Text)).Clone();
        page.ListPreETypes.Clear();
        page.ListAfterETypes.Clear();
        page.ListRideCharactor.Clear();
        page.Text = string.Concat(Enumerable.Repeat(page.Text, LongLineLength / page.Text.Length + 1));
        var talk = new TalkData();
        talk.AddPage(page);
        Script.Runner.Talk(talk);
        if (!Script.Wait(() => Script.Runner.ListFukidashi.Any(b => b.GameObject.ActiveInHierarchy && b.CurrentPageOnScreen == page), 10,
                "the long line's bubble"))
        {
            return false;
        }
        Bubble = Script.Runner.ListFukidashi.First(b => b.CurrentPageOnScreen == page);
        return Settle(60);
    }

    private bool Settle(int frames)
    {
        Host.Step(frames);
        return true;
    }
}
