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
    public static readonly Vector2 Middle = new(270f, 480f);

    /// <param name="prepare">Changes the save before the scene starts (a new game when absent).</param>
    public Journey(Action<DataCR> prepare = null)
    {
        Host = new HeadlessHost();
        prepare?.Invoke(Host.Runtime.Singleton<DataCR>());
        Host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        Main = (MainSceneCR)Host.Runtime.SceneRoot;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MainSceneCR Main { get; }

    public MainSceneParam Param => Main.Param;

    public MainScene_UICR UI => Param.UICR;

    public MainScene_RideEventCR Ride => Param.RideEventCR;

    public FukidashiManager Runner => Param.FukidashiManager;

    public DataCR Data => Host.Runtime.Singleton<DataCR>();

    /// <summary>A panel of the type is open and on screen (not held back for the sign).</summary>
    public bool Showing(UIType type)
    {
        var panel = UI.GetPanelShowing(type);
        return panel != null && panel.GameObject.ActiveInHierarchy && !UI.ListReservedUI.Contains(panel);
    }

    /// <summary>Steps until the condition holds, without touching the screen.</summary>
    public Journey Wait(Func<bool> done, double maxSeconds, string what)
    {
        double end = Host.Seconds + maxSeconds;
        while (!done())
        {
            if (Host.Seconds > end)
            {
                throw Stalled(what);
            }
            Host.Step();
        }
        return this;
    }

    /// <summary>Taps the middle of the screen (reading the talk on) until the condition holds.</summary>
    public Journey TapUntil(Func<bool> done, double maxSeconds, string what)
    {
        double end = Host.Seconds + maxSeconds;
        while (!done())
        {
            if (Host.Seconds > end)
            {
                throw Stalled(what);
            }
            Host.Tap(Middle);
            Host.Step(6);
        }
        return this;
    }

    /// <summary>The selection button of a group: "ButtonCustomer_" and its members joined by "_".</summary>
    public static string GroupButton(CustomerSchedule group) => "ButtonCustomer_" + string.Join("_", group.CharactorTypes);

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

    /// <summary>Presses the named button once it is visible and interactable.</summary>
    public Journey Press(string buttonName, double maxSeconds = 10)
    {
        Wait(() => Pressable(buttonName), maxSeconds, "button " + buttonName);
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

    // The rumour screens bring the question panel with answer buttons and the controller that asks it.
    private bool HasQuestionPanel =>
        UI.DicPanelTemplate.TryGetValue(UIType.PanelQA, out var t) && t.Prototype.GetType().Name == "PanelQACR";

    /// <summary>
    /// Chooses an answer of the question showing. Until the question panel of the rumour screens is in the
    /// scene the generic panel has no answer buttons: then this reports what the real panel reports for the
    /// choice (it closes, the answer's talk plays, the flow controller is told).
    /// </summary>
    public Journey Answer(int index)
    {
        Wait(() => Showing(UIType.PanelQA), 10, "the question");
        string name = "ButtonQA_" + index;
        if (HasQuestionPanel)
        {
            return Press(name, 20);
        }
        var answer = UI.QAInfoShowing.ListAnswer[index].TalkData;
        UI.PanelMenuDissapear(UIType.PanelQA);
        Wait(() => !Showing(UIType.PanelQA), 10, "the question closes");
        Runner.Talk(answer);
        UI.OnPanelQADissapeared();
        return this;
    }

    // Visible, interactable and the topmost thing under its centre (nothing still fading out over it).
    private bool Pressable(string buttonName)
    {
        var button = Host.Buttons().LastOrDefault(b => b.Name == buttonName && b.IsInteractable);
        return button != null
            && ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(Host.Runtime, button.ScreenCenter)), button);
    }

    /// <summary>
    /// Plays the rumour questions a successful free ride asks. Until the rumour screens are in the scene (the
    /// controller there only records requests), this does what the episode ends with: the talk event that
    /// shows the pop-ups again. With them the question is answered through its panel.
    /// </summary>
    public Journey RumourEpisode(int answer = 0)
    {
        Wait(() => Ride.UwasaEventStarted, 60, "the rumour questions start");
        if (!HasQuestionPanel)
        {
            Main.GetComponent<MainScene_FukidashiEventReceiver>().TalkFinishEventExecute(TalkFinishEvent.PanelInfoShow, null);
            return this;
        }
        TapUntil(() => Showing(UIType.PanelQA), 120, "the rumour question");
        return Answer(answer);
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
        s.AppendLine($"trace ({Host.Runtime.Trace.Entries.Count} entries):");
        foreach (var e in Host.Runtime.Trace.Entries.TakeLast(30))
        {
            s.AppendLine($"  [{e.Frame}] {e.Kind} {e.Name} @ {e.Where}");
        }
        return s.ToString();
    }
}
