using Noctavel.Tests.Conversation;
using Noctavel.Tests.Core;

namespace Noctavel.Tests.Selection;

/// <summary>
/// A headless run with a screen-sized canvas, the main scene object taking the interface events (recorded by
/// name; every other event is only traced), the test cast's catalogue and an advertising adapter whose videos are
/// ready when <see cref="AdReady"/> says so.
/// </summary>
internal sealed class SelectionScene
{
    public SelectionScene()
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 7, Services = new PlatformServices { Ads = Sdk } });
        Host.Load("Selection", (rt, scene) =>
        {
            Canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            Main = scene.CreateObject("MainScene");
            Relay = Main.AddComponent<UIEventRelay>();
            CustomerList = scene.CreateObject("CustomerList").AddComponent(new CustomerListCR { ListCustomerTemplate = TestCast.Templates().ToList() });
            scene.CreateObject("Ads").AddComponent<AdsCR>();
            return Canvas;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; private set; }

    public SceneObject Main { get; private set; }

    public UIEventRelay Relay { get; private set; }

    public CustomerListCR CustomerList { get; private set; }

    public FakeAds Sdk { get; } = new();

    public DataCR Data => Host.Runtime.Singleton<DataCR>();

    public GameLog Log => Host.Log;

    public static CustomerSchedule Group(params CharactorType[] members) => new() { CharactorTypes = members.ToList() };

    public void Carried(CharactorType c, int rides = 1, int level = 1)
    {
        var record = Data.GetCustomerRecord(c);
        record.NumberOfRide = rides;
        record.Level = level;
    }

    public void TutorialDone(bool done) =>
        Data.SetStoryRecord(new StoryRecord { StoryID = StoryID.Anna_Seriese01_01, FinishedSection = done ? 1 : 0 });

    /// <summary>A panel from its template under the canvas, receiving through the main scene object.</summary>
    public T Create<T>(Template<PanelBaseCR> template) where T : PanelBaseCR
    {
        var panel = (T)template.Create(Host.Scene, Canvas.GameObject);
        panel.EventReceiver = Main;
        return panel;
    }

    public PanelCustomerSelectCR Selection(IEnumerable<CustomerSchedule> inProgress, IEnumerable<CustomerSchedule> random = null)
    {
        var panel = Create<PanelCustomerSelectCR>(SelectionTemplates.PanelCustomerSelect);
        panel.CustomerListCR = CustomerList;
        panel.Init(inProgress, random);
        Host.Step();
        return panel;
    }

    /// <summary>The names of the events sent so far, as "Interface.Operation(...)".</summary>
    public List<string> Sent(string prefix = "") =>
        Host.Runtime.Trace.Names(TraceKind.Event).Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public sealed class FakeAds : IAdsSdk
    {
        public bool AdReady { get; set; }

        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string placementId) => AdReady;

        public void Show(string placementId, Action<AdShowResult> done)
        {
        }
    }
}
