namespace Noctavel.Tests.Screens.Title;

/// <summary>
/// The shipped main scene from a new save, with the title screens' templates first in the panel registry and
/// a probe that takes the ride controller's end-roll report. <paramref name="opening"/> off keeps the
/// start-up opening from opening any panel.
/// </summary>
public sealed class TitleScene
{
    public static readonly Vector2 Middle = new(270f, 480f);

    public TitleScene(bool opening = true)
    {
        Host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        Main = Host.Scene.FindComponent<MainSceneCR>();
        Main.Test_TalkDataEditStart = !opening;
        UI.Param.ListPanelTemplate.InsertRange(0, TitleTemplates.Panels());
        Ride = Main.GameObject.AddComponent<EndrollProbe>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MainSceneCR Main { get; }

    public MainSceneParam Param => Main.Param;

    public MainScene_UICR UI => Param.UICR;

    public FukidashiManager Runner => Param.FukidashiManager;

    public EndrollProbe Ride { get; }

    public DataCR Data => Host.Runtime.Singleton<DataCR>();

    public List<string> Sounds => Param.SoundCR.Audio_SE.OneShots;

    public int SoundCount(SoundCR.SoundType type) => Sounds.Count(s => s == type.ToString());

    public T Showing<T>(UIType type) where T : PanelBaseCR => UI.GetPanelShowing(type) as T;

    public int CountSent(string operation) =>
        Host.Runtime.Trace.Entries.Count(e => e.Kind == TraceKind.Event && e.Name.Contains(operation));

    /// <summary>No error or warning beyond the switched-off opening, and no event went unhandled.</summary>
    public void AssertNoErrors() => Assert.DoesNotContain(Host.Log.Entries, e =>
        (e.Level is LogLevel.Error or LogLevel.Warning && e.Message != "TalkDataEditStart On!") || e.Message == Events.CantHandle);

    /// <summary>Stands in for the ride controller, which continues the story after the credits.</summary>
    public sealed class EndrollProbe : Component, IReceiveRideEvent
    {
        public int FinishEndrollCount { get; private set; }

        public void FinishEndroll() => FinishEndrollCount++;

        public void PickUp_Start(CustomerSchedule cs, CourceInfo courceInfo) { }
        public void GetInAnimationFinished() { }
        public void Ride_Finished(RunResult runResult) { }
        public void OnPanelServiceStartAnimationFinished() { }
        public void OnPanelServiceFinishedAnimationFinished() { }
        public void OnPanelRunResultDissapear(RunResult runResult, int bonusTotal) { }
        public void Talk_Gero() { }
        public void Talk_UseItem() { }
        public void Talk_ComboCount(int comboCount) { }
        public void RemoveParticle(ParticleType particleType) { }
        public void Retry() { }
        public void GotoCustomerSelect() { }
    }
}
