using Noctavel.Tests.Ride.Steering;
using System.Text;

namespace Noctavel.Tests.Journeys;

/// <summary>
/// The shipped main scene played with player input only: taps, button presses and the wheel. Every wait
/// fails with a picture of the game (panels showing, ride mode, the conversation, the last trace entries)
/// so a stalled journey says where it stalled.
/// </summary>
internal sealed class Journey
{
    public static readonly Vector2 Middle = GameScript.Middle;

    /// <param name="prepare">Changes the save before the scene starts (a new game when absent).</param>
    /// <param name="host">A host of its own (its settings store, say); the shipped content on a fresh store when absent.</param>
    public Journey(Action<DataCR> prepare = null, HeadlessHost host = null) => Script = new GameScript(host ?? new HeadlessHost(), prepare);

    /// <summary>The game's own player verbs; this helper turns their stalls into failures with a picture.</summary>
    public GameScript Script { get; }

    public HeadlessHost Host => Script.Host;

    public MainSceneCR Main => Script.Main;

    public MainSceneParam Param => Main.Param;

    public MainScene_UICR UI => Param.UICR;

    public MainScene_RideEventCR Ride => Param.RideEventCR;

    public FukidashiManager Runner => Param.FukidashiManager;

    public DataCR Data => Host.Runtime.Singleton<DataCR>();

    /// <summary>A panel of the type is open and on screen (not held back for the sign).</summary>
    public bool Showing(UIType type) => Script.Showing(type);

    /// <summary>Steps until the condition holds, without touching the screen.</summary>
    public Journey Wait(Func<bool> done, double maxSeconds, string what) =>
        Script.Wait(done, maxSeconds, what) ? this : throw Stalled(what);

    /// <summary>Taps the middle of the screen (reading the talk on) until the condition holds.</summary>
    public Journey TapUntil(Func<bool> done, double maxSeconds, string what) =>
        Script.TapUntil(done, maxSeconds, what) ? this : throw Stalled(what);

    /// <summary>The selection button of a group: "ButtonCustomer_" and its members joined by "_".</summary>
    public static string GroupButton(CustomerSchedule group) => GameScript.GroupButton(group);

    /// <summary>From the selection: the group's button, the detail's yes, the opening talk read to the count-down's end.</summary>
    public PanelHandleCR PickUp(CustomerSchedule group, Action<CourceInfo> prepareCourse = null)
    {
        Wait(() => Showing(UIType.PanelCustomerSelect), 30, "the customer selection");
        Press(GroupButton(group), 20);
        Wait(() => Showing(UIType.PanelCustomerSelect_Detail) && UI.DetailCourceInfo != null, 10, "the group's detail");
        prepareCourse?.Invoke(UI.DetailCourceInfo);
        Press("ButtonPickUp", 20);
        TapUntil(() => Ride.Mode == MainScene_RideEventCR.ModeType.Running && UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Running,
            300, "the pick-up, the opening talk and the count-down");
        return UI.PanelHandle;
    }

    /// <summary>Reads the talk until the result screen has counted its fare up, then closes it; gives the fare.</summary>
    public int CloseResults()
    {
        TapUntil(() => Showing(UIType.PanelRunResult), 120, "the result screen");
        var sheet = (PanelRunResultCR)UI.GetPanelShowing(UIType.PanelRunResult);
        Wait(() => sheet.ButtonFinish?.Pressable == true, 60, "the fare counted up");
        Press("ButtonMain");
        return sheet.BonusTotal;
    }

    /// <summary>Steers the wheel like a player until the condition holds.</summary>
    public Journey Steer(HeadlessDriver driver, Func<bool> done, double maxSeconds, string what)
    {
        driver.DriveWhile(() => !done(), maxSeconds);
        if (!done())
        {
            throw Stalled(what);
        }
        driver.Idle(0);
        return this;
    }

    /// <summary>Jerks the wheel 40 degrees a frame back and forth (abrupt steering) until the ride ends or time is up.</summary>
    public Journey DriveRecklessly(PanelHandleCR handle, double maxSeconds)
    {
        double end = Host.Seconds + maxSeconds;
        float angle = 180f;
        Host.PointerDown(WheelTouch.At(handle.Handle, angle)).Step();
        for (int frame = 0; handle.StatusNow is not (PanelHandleCR.StatusType.Goal or PanelHandleCR.StatusType.Gero) && Host.Seconds < end; frame++)
        {
            angle += frame / 3 % 2 == 0 ? 40f : -40f;
            Host.PointerDown(WheelTouch.At(handle.Handle, angle)).Step();
        }
        Host.PointerUp(WheelTouch.At(handle.Handle, angle)).Step();
        return this;
    }

    /// <summary>Presses the named button once it is visible and interactable.</summary>
    public Journey Press(string buttonName, double maxSeconds = 10)
    {
        Wait(() => Script.Pressable(buttonName), maxSeconds, "button " + buttonName);
        try
        {
            Host.Press(buttonName);
        }
        catch (InvalidOperationException e)
        {
            throw Stalled(e.Message);
        }
        return this;
    }

    /// <summary>Chooses an answer of the question showing by its position.</summary>
    public Journey Answer(int index)
    {
        Wait(() => Showing(UIType.PanelQA), 10, "the question");
        return Press("ButtonQA_" + index, 20);
    }

    /// <summary>Chooses the answer of the question showing that reads the label.</summary>
    public Journey Answer(string label)
    {
        Wait(() => Showing(UIType.PanelQA), 10, "the question");
        var answers = UI.QAInfoShowing.ListAnswer;
        int index = answers.Count - 1;
        while (index >= 0 && answers[index].Answer != label)
        {
            index--;
        }
        if (index < 0)
        {
            throw Stalled("an answer reading " + label);
        }
        return Press("ButtonQA_" + index, 20);
    }

    /// <summary>
    /// Plays the rumour question a successful free ride asks when the driver knows no rumour yet: he tries
    /// to answer, cannot, is asked again and does nothing, which ends the episode with the pop-ups.
    /// </summary>
    public Journey RumourEpisode()
    {
        Wait(() => Ride.UwasaEventStarted, 60, "the rumour questions start");
        TapUntil(() => Showing(UIType.PanelQA), 120, "the rumour question");
        var asked = UI.GetPanelShowing(UIType.PanelQA);
        Answer(Constants.GetString_AnswerForQuestion(false));
        TapUntil(() => Showing(UIType.PanelQA) && UI.GetPanelShowing(UIType.PanelQA) != asked, 120, "the rumour question asked again");
        return Answer(Constants.String_DoNothing);
    }

    public Exception Stalled(string what) => new TimeoutException($"Still waiting for: {what}\n{Describe()}");

    /// <summary>The state of the game in a few lines, for failure messages.</summary>
    public string Describe()
    {
        var s = new StringBuilder();
        s.AppendLine($"frame {Host.Frame}, {Host.Seconds:0.00}s");
        s.AppendLine("panels: " + string.Join(", ", UI.Showing.Where(p => !p.Value.IsDestroyed)
            .Select(p => p.Key + (p.Value.GameObject.ActiveInHierarchy ? "" : " (hidden)"))));
        s.AppendLine("reserved: " + string.Join(", ", UI.ListReservedUI.Select(p => p.UIType)));
        s.AppendLine($"ride: {Ride.Mode}, group {Ride.CustomerSchedule?.ToString() ?? "none"}");
        var taxi = Param.Taxi;
        var inside = taxi?.SignInside;
        s.AppendLine($"sign: {taxi?.SignStatus}, inside {inside?.Animator?.CurrentState} open {inside?.Open} (to {inside?.UICR?.Name ?? "nobody"}), outside {taxi?.SignOutSide?.Animator?.CurrentState}");
        var talk = Runner.TalkData;
        s.AppendLine(talk == null
            ? "talk: none"
            : $"talk: page {Runner.CurrentPage}/{talk.ListPages.Count}, bubbles {Runner.ListFukidashi.Count}, waiting {Runner.Waiting}, camera {Runner.WaitingCamera}, finish [{string.Join(", ", talk.ListTalkFinishEvent)}]");
        s.AppendLine("buttons: " + string.Join(", ", Host.Buttons().Select(b => b.Name)));
        foreach (var e in Host.Log.Entries.TakeLast(12))
        {
            s.AppendLine($"log [{e.Frame}] {e.Level}: {(e.Message.Length > 160 ? e.Message[..160] + "…" : e.Message)}");
        }
        s.AppendLine($"trace ({Host.Runtime.Trace.Entries.Count} entries, road loops left out):");
        foreach (var e in Host.Runtime.Trace.Entries.Where(e => !e.Name.EndsWith("LoopPosition")).TakeLast(30))
        {
            s.AppendLine($"  [{e.Frame}] {e.Kind} {e.Name} @ {e.Where}");
        }
        return s.ToString();
    }
}
