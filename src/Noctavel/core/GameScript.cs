namespace Noctavel.Platform;

/// <summary>
/// The shipped main scene played with player input only (taps, button presses, the wheel) on a
/// <see cref="HeadlessHost"/>. Every verb returns false when its wait runs out and keeps what it was
/// waiting for in <see cref="Stalled"/>, so a script stops where the game stopped without throwing.
/// </summary>
public sealed class GameScript
{
    public static readonly Vector2 Middle = new(270f, 480f);

    /// <param name="host">A fresh host; the main scene is loaded into it.</param>
    /// <param name="prepare">Changes the save before the scene starts (a new game when absent).</param>
    public GameScript(HeadlessHost host, Action<DataCR> prepare = null)
    {
        Host = host;
        prepare?.Invoke(Host.Runtime.Singleton<DataCR>());
        Host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        Main = Host.Runtime.SceneRoot as MainSceneCR;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MainSceneCR Main { get; }

    public MainScene_UICR UI => Main.Param.UICR;

    public MainScene_RideEventCR Ride => Main.Param.RideEventCR;

    public FukidashiManager Runner => Main.Param.FukidashiManager;

    /// <summary>What the last failed wait was waiting for; null while nothing failed.</summary>
    public string Stalled { get; private set; }

    /// <summary>A panel of the type is open and on screen (not held back for the sign).</summary>
    public bool Showing(UIType type)
    {
        var panel = UI.GetPanelShowing(type);
        return panel != null && panel.GameObject.ActiveInHierarchy && !UI.ListReservedUI.Contains(panel);
    }

    /// <summary>Steps until the condition holds, without touching the screen.</summary>
    public bool Wait(Func<bool> done, double maxSeconds, string what) => Until(done, maxSeconds, what, () => Host.Step());

    /// <summary>Taps the middle of the screen (reading the talk on) until the condition holds.</summary>
    public bool TapUntil(Func<bool> done, double maxSeconds, string what) => Until(done, maxSeconds, what, () =>
    {
        Host.Tap(Middle);
        Host.Step(6);
    });

    /// <summary>Presses the named button once it is visible, interactable and topmost under its centre.</summary>
    public bool Press(string buttonName, double maxSeconds = 10)
    {
        if (!Wait(() => Pressable(buttonName), maxSeconds, "button " + buttonName))
        {
            return false;
        }
        Host.Press(buttonName);
        return true;
    }

    /// <summary>The selection button of a group: "ButtonCustomer_" and its members joined by "_".</summary>
    public static string GroupButton(CustomerSchedule group) => "ButtonCustomer_" + string.Join("_", group.CharactorTypes);

    /// <summary>From the selection: the group's button, then its detail panel.</summary>
    public bool OpenDetail(CustomerSchedule group) =>
        Wait(() => Showing(UIType.PanelCustomerSelect), 30, "the customer selection")
        && Press(GroupButton(group), 20)
        && Wait(() => Showing(UIType.PanelCustomerSelect_Detail) && UI.DetailCourceInfo != null, 10, "the group's detail");

    /// <summary>From the detail: yes, then the opening talk read to the count-down's end; the steering panel, or null.</summary>
    /// <param name="prepareCourse">Changes the detail's course before yes is pressed.</param>
    public PanelHandleCR PickUp(Action<CourceInfo> prepareCourse = null) =>
        Prepared(prepareCourse)
        && Press("ButtonPickUp", 20)
        && TapUntil(() => Ride.Mode == MainScene_RideEventCR.ModeType.Running && UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Running,
            300, "the pick-up, the opening talk and the count-down")
            ? UI.PanelHandle
            : null;

    /// <summary>Steers the wheel like a player until the condition holds, then lets go.</summary>
    public bool Steer(HeadlessDriver driver, Func<bool> done, double maxSeconds, string what)
    {
        driver.DriveWhile(() => !done(), maxSeconds);
        if (!done())
        {
            Stalled = what;
            return false;
        }
        return true;
    }

    private bool Prepared(Action<CourceInfo> prepareCourse)
    {
        prepareCourse?.Invoke(UI.DetailCourceInfo);
        return true;
    }

    private bool Until(Func<bool> done, double maxSeconds, string what, Action step)
    {
        double end = Host.Seconds + maxSeconds;
        while (!done())
        {
            if (Host.Seconds > end)
            {
                Stalled = what;
                return false;
            }
            step();
        }
        return true;
    }

    /// <summary>The named button is visible, interactable and the topmost thing under its centre (nothing still fading out over it).</summary>
    public bool Pressable(string buttonName)
    {
        var button = Host.Buttons().LastOrDefault(b => b.Name == buttonName && b.IsInteractable);
        return button != null
            && ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(Host.Runtime, button.ScreenCenter)), button);
    }
}
