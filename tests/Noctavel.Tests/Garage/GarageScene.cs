namespace Noctavel.Tests.Garage;

/// <summary>
/// The shipped main scene with a save past the tutorial, started up to the customer selection, with
/// short-hands for driving into the garage and opening its screens.
/// </summary>
internal sealed class GarageScene
{
    /// <param name="services">Sets the platform's services (backend, web, browser, settings) before the scene starts.</param>
    public GarageScene(Action<DataCR> prepare = null, Action<PlatformServices> services = null)
    {
        Host = new HeadlessHost();
        services?.Invoke(Host.Runtime.Services);
        Data = Host.Runtime.Singleton<DataCR>();
        Data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        prepare?.Invoke(Data);
        Host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        Main = (MainSceneCR)Host.Runtime.SceneRoot;
        Host.Step();
        Host.StepUntil(() => UI.GetPanelShowing(UIType.PanelCustomerSelect) is { } p && p.GameObject.ActiveSelf && !UI.ReservedCustomerSelect,
            900, "the start-up selection opens");
    }

    public HeadlessHost Host { get; }

    public DataCR Data { get; }

    public MainSceneCR Main { get; }

    public MainSceneParam Param => Main.Param;

    public MainScene_GarageEventCR Garage => Param.GarageCR;

    public MainScene_UICR UI => Param.UICR;

    public PanelBaseCR Showing(UIType type) => UI.GetPanelShowing(type);

    public bool SignSays(TalkDataType type) =>
        Param.TalkDataList.TalkData_Anton.DicTalkData.TryGetValue(type, out var list) && list.Contains(Param.FukidashiManager.TalkData);

    public static void VisitedBefore(DataCR data) => data.AddFlag(GameFlag.FirstTimeGarage);

    /// <summary>Presses the selection's back button and waits until the garage's main menu shows.</summary>
    public GarageScene DriveIn()
    {
        Host.StepUntil(() => HasButton("ButtonBackToGarage"), 600, "the back-to-garage button is drawn");
        Host.Press("ButtonBackToGarage");
        Host.StepUntil(() => Showing(UIType.PanelMainMenu) != null, 3000, "the garage main menu shows");
        return this;
    }

    public bool HasButton(string name) => Host.Buttons().Any(b => b.Name == name && b.IsInteractable);

    /// <summary>Waits until the named button can be pressed, then presses it.</summary>
    public void PressWhenReady(string name)
    {
        Host.StepUntil(() => HasButton(name), 600, name + " can be pressed");
        Host.Press(name);
    }

    /// <summary>From the main menu through the upgrade choice to the detail page of that part.</summary>
    public PanelUpgrade_DetailCR OpenDetail(UpgradeType type)
    {
        PressWhenReady("ButtonUpgrade");
        Host.StepUntil(() => Showing(UIType.PanelUpgrade_Select) != null, 300, "the upgrade choice shows");
        PressWhenReady("ButtonUpgrade_" + type);
        Host.StepUntil(() => Showing(UIType.PanelUpgrade_Detail) != null, 300, "the upgrade detail shows");
        var detail = (PanelUpgrade_DetailCR)Showing(UIType.PanelUpgrade_Detail);
        Host.Step(2);
        return detail;
    }
}
