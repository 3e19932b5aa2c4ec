using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.RideFlow;

/// <summary>
/// One free ride played headless from the pick-up to the next selection: the taxi and sign animations, the
/// group's opening talk and its events, the real steering panel driven by hand, the closing talks. Where the
/// scene still has stand-in panels (the service banners, the result screen) the test sends what those panels
/// report, and it sets the steering panel up for the seated group as the flow controller is to do.
/// </summary>
public class RideSessionTests
{
    private static void TapUntil(RideFlowScene s, Func<bool> done, double maxSeconds, string what)
    {
        double end = s.Host.Seconds + maxSeconds;
        while (!done())
        {
            if (s.Host.Seconds > end)
            {
                throw new TimeoutException("Still waiting for: " + what);
            }
            s.Host.TapScreen();
            s.Host.StepSeconds(0.2);
        }
    }

    [Fact]
    public void AFreeRidePlaysFromPickUpThroughTheDriveToTheSavedResultsAndTheNextSelection()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 1000;
        });
        s.WaitForSelection();
        var course = RideFlowScene.Course(quest: false);
        course.Distance = 120f;
        course.TargetTime = 200f;

        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), course);
        s.Host.StepUntil(() => s.Ride.Mode == MainScene_RideEventCR.ModeType.Ride_PreEvent, 900, "the pick-up ends");
        TapUntil(s, () => s.UI.PanelHandle != null, 120, "the opening talk starts the ride");

        var handle = s.UI.PanelHandle;
        Assert.Single(s.Param.ListCustomer);
        handle.Init(s.Param.ListCustomer.ToList(), s.Ride.CourceInfo);
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelServiceStart));
        s.Events.OnPanelServiceStartAnimationFinished();
        Assert.Equal(MainScene_RideEventCR.ModeType.Running, s.Ride.Mode);

        new HeadlessDriver(s.Host, handle).Drive(300);
        Assert.Equal(MainScene_RideEventCR.ModeType.AfterRide, s.Ride.Mode);
        var result = s.Ride.RunResult;
        Assert.Equal(RunResultType.Success, result.GetResult);
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelServiceFinished));
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelHandle));

        s.Events.OnPanelServiceFinishedAnimationFinished();
        Assert.Same(result, s.UI.RunResultReserved);
        int dirty = s.Data.Dirty;
        s.Events.OnPanelRunResultDissapear(result, 250);

        // The pop-ups, then the rumour episode (it ends by showing the pop-ups again), then the after-talk.
        TapUntil(s, () => s.Ride.UwasaEventStarted, 60, "the pop-ups are read");
        s.Receiver.TalkFinishEventExecute(TalkFinishEvent.PanelInfoShow, null);
        TapUntil(s, () => s.UI.GetPanelShowing(UIType.PanelCustomerSelect) != null, 120, "the closing talks lead to the selection");

        Assert.Empty(s.Param.ListCustomer);
        s.Data.LoadGameInfo();
        Assert.Equal(1000 + 250, s.Data.Money);
        Assert.Equal(1, s.Data.GetCustomerRecord(CharactorType.Genta).NumberOfRide);
        Assert.Equal(Math.Clamp(dirty - result.Dirty, 0, Constants.MAX_UPGRADE_LEVEL), s.Data.Dirty);
        Assert.DoesNotContain(s.Host.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
