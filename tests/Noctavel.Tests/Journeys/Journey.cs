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

    public Journey(Action<HeadlessHost> beforeLoad = null)
    {
        Host = new HeadlessHost();
        beforeLoad?.Invoke(Host);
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

    /// <summary>
    /// Chooses an answer of the question showing. Until the question panel of the rumour screens is in the
    /// scene the generic panel has no answer buttons: then this reports what the real panel reports for the
    /// choice (it closes, the answer's talk plays, the flow controller is told).
    /// </summary>
    public Journey Answer(int index)
    {
        Wait(() => Showing(UIType.PanelQA), 10, "the question");
        string name = "ButtonQA_" + index;
        if (UI.GetPanelShowing(UIType.PanelQA).GetType().Name == "PanelQACR")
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
        foreach (var e in Host.Log.Entries.Where(e => e.Level != LogLevel.Log).TakeLast(10))
        {
            s.AppendLine($"log {e.Level}: {e.Message}");
        }
        foreach (var e in Host.Runtime.Trace.Entries.TakeLast(30))
        {
            s.AppendLine($"  [{e.Frame}] {e.Kind} {e.Name} @ {e.Where}");
        }
        return s.ToString();
    }
}
