namespace Noctavel.Tests.Screens;

/// <summary>
/// The main scene as the game assembles it, with the start-up opening switched off so no panel opens by
/// itself, a small cast of passengers (seated and waiting-outside templates) and one figure template.
/// </summary>
public sealed class UIScene
{
    public static readonly CharactorType[] Cast = { CharactorType.Genta, CharactorType.Hatuse, CharactorType.Nobu, CharactorType.Kuma };

    /// <param name="configure">Runs on the assembled scene before its first frame.</param>
    public UIScene(Action<MainSceneCR> configure = null)
    {
        Host = new HeadlessHost();
        Host.Load(MainSceneAssembly.SceneName, (runtime, scene) =>
        {
            Main = MainSceneAssembly.Assemble(runtime, scene);
            Main.Test_TalkDataEditStart = true;
            var list = Main.Param.CustomerList;
            list.ListCustomerTemplate = Cast.Select(t => WorldTemplates.Customer<CustomerCR>(t, c =>
            {
                c.CustomerName = t.ToString();
                c.CustomerTitle = "T" + t;
                c.DistanceAverage = 500f;
            })).ToList();
            configure?.Invoke(Main);
            list.ListCustomerOnUITemplate = Cast.Select(t => WorldTemplates.CustomerOnUI(t)).ToList();
            list.ListFigureTemplate = new List<Template<FigureCR>>
            {
                new("Figure_Genta", root => root.AddComponent(new FigureCR
                {
                    FigureType = FigureType.Genta, FIgureName = "げんた", FigureDescription = "ロボ", BasementPosition = BasementPositionType.Seriese01_01,
                })),
            };
            return Main;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MainSceneCR Main { get; private set; }

    public MainSceneParam Param => Main.Param;

    public MainScene_UICR UI => Param.UICR;

    public PanelInfoManager Queue => UI.Param.PanelInfoManager;

    public MainScene_RideEventCR Ride => Param.RideEventCR;

    public DataCR Data => Host.Runtime.Singleton<DataCR>();

    public GameLog Log => Host.Log;

    public List<string> Sounds => Param.SoundCR.Audio_SE.OneShots;

    public PanelBaseCR Showing(UIType type) => UI.GetPanelShowing(type);

    public UIScene StepSeconds(double seconds)
    {
        Host.StepSeconds(seconds);
        return this;
    }

    /// <summary>Steps until the panel has played its appearing animation.</summary>
    public UIScene UntilShown(PanelBaseCR panel)
    {
        Host.StepUntil(() => panel.Animator.CurrentState == PanelClips.Shown, 120, panel.Name + " shown");
        return this;
    }

    /// <summary>Steps until the object is gone.</summary>
    public UIScene UntilDestroyed(Component c)
    {
        Host.StepUntil(() => c.IsDestroyed, 120, c.Name + " destroyed");
        return this;
    }

    public List<CustomerCR> Seat(params CharactorType[] types)
    {
        foreach (var type in types)
        {
            Main.CreateCustomer_Inside(type);
        }
        return Param.ListCustomer;
    }
}
