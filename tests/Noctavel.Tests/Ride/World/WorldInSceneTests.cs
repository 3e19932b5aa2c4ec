/*
 * Loads the whole main scene from a prepared story record and lets it run until the customer
 * selection is up, then reads the trace, the animator state and the log to see that sign and road
 * worked side by side.
 */
namespace Noctavel.Tests.Ride;

public class WorldInSceneTests
{
    [Fact]
    public void AtCustomerSelectionTheSignMovesInsideOpensAndBringsOutThePanelWhileTheRoadCruises()
    {
        var host = new HeadlessHost();
        // The record is set before the load because the scene chooses its starting point from it.
        host.Runtime.Singleton<DataCR>().GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;

        // Long enough for the sign's move and opening, and for the cruising road's first wrap.
        double signTime = SignBaseCR.DISSAPEAR_TIME + SignBaseCR.APPEAR_TIME + SignInsideCR.OPEN_TIME;
        double firstWrap = EnvironmentCR.ROAD_LENGTH / Constants.SPEED_NAGASU;
        // Sign and road run at the same time, so the longer of the two waits covers both.
        host.StepSeconds(Math.Max(signTime, firstWrap) + 0.1);

        var sent = host.Runtime.Trace.Entries.Where(e => e.Kind == TraceKind.Event).Select(e => e.Name).ToList();
        Assert.Equal(1, sent.Count(n => n == "IReceiveMainSceneUIEvent.OpenUI_Reserved()"));
        Assert.Equal("Opened", main.Param.Taxi.SignInside.Animator.CurrentState);
        Assert.True(main.Param.Environment.Roads.All(r => r.Item != null));
        Assert.Contains("OnRoad01LoopPosition", host.Runtime.Trace.Names(TraceKind.ClipEvent));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
