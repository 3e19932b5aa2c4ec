/*
 * Checks how a ride is closed once its pop-ups are done, and the two ways out of a lost ride,
 * Retry and GotoCustomerSelect. Most wrap-up tests seat a group, hand in a result through Finish
 * and then call PopUpsDone. A successful free ride goes through the wrap-up twice: the first pass
 * opens the rumour episode, the second plays the group's after-talk, and UwasaEventStarted tells
 * them apart. Story rides and failed rides get there in one pass, ending with a remark from the
 * sign that depends on the outcome and the dirt.
 */
namespace Noctavel.Tests.RideFlow;

/// <summary>What follows once every information pop-up is done, and the lost ride's way out.</summary>
public class RideWrapUpTests
{
    [Fact]
    public void WithNoRideResultTheWrapUpSavesLogsAndTheSignCloses()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        // This changes the value in memory after the scene has been built. Finding 777 after
        // LoadGameInfo therefore proves that the wrap-up wrote the data out, even with no result
        // to process.
        s.Data.Money = 777;

        s.Ride.OnPanelInfo_Finished();

        Assert.True(s.Host.Runtime.Log.Contains("RunResult is null!"));
        Assert.True(s.SignSays(TalkDataType.AntonRunFinished_Success));
        s.Data.LoadGameInfo();
        Assert.Equal(777, s.Data.Money);
    }

    [Fact]
    public void ASuccessfulFreeRideRunsTheRumourQuestionsFirstAndTheGroupAfterTalkSecond()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        // The reference is kept now because the second pass sets Ride.TalkData_CS to null, and the
        // after-talk still has to be looked up in this library.
        var library = s.Ride.TalkData_CS;
        Assert.NotNull(library);
        s.Finish(s.Result(RunResultType.Success), bonusTotal: 10);

        s.PopUpsDone();

        Assert.True(s.Ride.UwasaEventStarted);
        Assert.Same(s.Param.ListCustomer[0], s.Param.UwasaCR.Customer);
        Assert.NotNull(s.Param.UwasaCR.UwasaInfo_Question);
        Assert.Contains(s.Param.UwasaCR.UwasaInfo_Question.UwasaName, s.Runner.TalkData.ListPages[0].Text, StringComparison.Ordinal);
        // The group is kept through the first pass because its after-talk is still to come; the
        // second pass clears it.
        Assert.NotNull(s.Ride.CustomerSchedule);

        // The rumour episode ends by showing its pop-ups again, as the talk event does.
        s.Receiver.TalkFinishEventExecute(TalkFinishEvent.PanelInfoShow, null);

        var afterTalk = s.Runner.TalkData;
        Assert.Contains(afterTalk, library.DicTalkData[TalkDataType.AfterTalk]);
        // The sign's closing remark hangs on the end of the after-talk through this event, so the
        // two play one after the other.
        Assert.Contains(TalkFinishEvent.Talk_AntonRunFinished_Success, afterTalk.ListTalkFinishEvent);
        Assert.False(s.Ride.UwasaEventStarted);
        Assert.Null(s.Ride.CustomerSchedule);
        Assert.Null(s.Ride.TalkData_CS);
    }

    [Theory]
    [InlineData(RunResultType.TimeOver)]
    [InlineData(RunResultType.GiveUp)]
    public void AfterAFailedRideThePassengersGetOutAndTheSignConsoles(RunResultType outcome)
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        // A quest ride is used so that StoryInfo is set beforehand and the null check below shows
        // it being cleared.
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        s.Finish(s.Result(outcome), bonusTotal: 0);

        s.PopUpsDone();

        Assert.Empty(s.Param.ListCustomer);
        Assert.Contains(nameof(SoundCR.SoundType.Bonnet), s.Param.SoundCR.Audio_SE.OneShots);
        Assert.True(s.SignSays(TalkDataType.AntonRunFinished_Faild));
        Assert.Null(s.Ride.StoryInfo);
        // A lost ride skips the rumour episode, so one pass is enough to empty the taxi.
        Assert.False(s.Ride.UwasaEventStarted);
    }

    [Theory]
    [InlineData(Constants.MAX_UPGRADE_LEVEL, TalkDataType.AntonRunFinished_Success)]
    [InlineData(60, TalkDataType.AntonRunFinished_Dirty)]
    public void AfterAStoryRideTheSignAsksForAWashWhenTheTaxiIsDirty(int dirtyBefore, TalkDataType remark)
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            // Data.Dirty counts down as the taxi gets dirtier, and the ride's dirt is taken off
            // it. Starting at 60 with 10 from the ride leaves 50, which earns the request for a
            // wash; starting at the maximum leaves the taxi clean enough for the ordinary remark.
            data.Dirty = dirtyBefore;
        });
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        s.Finish(s.Result(RunResultType.Success, dirt: 10), bonusTotal: 10);

        s.PopUpsDone();

        Assert.True(s.SignSays(remark));
        Assert.Empty(s.Param.ListCustomer);
        Assert.Null(s.Ride.StoryInfo);
        Assert.Null(s.Ride.CustomerSchedule);
    }

    [Fact]
    public void RetryPicksTheSameGroupUpOnTheSameCourseAfterClearingTheLostRide()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        // Course and group are held here so that the checks can demand the same instances after
        // Retry. Clearing the lost ride must not lose them before the new pick-up has received
        // them.
        var course = s.Ride.CourceInfo;
        var group = s.Ride.CustomerSchedule;
        s.UI.PanelMenuAppear_Handle(course);
        s.UI.PanelMenuAppear_GameOverSelect();
        s.Events.Talk_Gero();

        s.Events.Retry();

        Assert.Equal(MainScene_RideEventCR.ModeType.SignOutsideWait, s.Ride.Mode);
        Assert.Same(course, s.Ride.CourceInfo);
        Assert.Same(group, s.Ride.CustomerSchedule);
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelHandle));
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelGameOverSelect));
        // The old passengers are gone and the new pick-up has not seated anybody yet, since no
        // frame has run after Retry.
        Assert.Empty(s.Param.ListCustomer);
        Assert.Equal(Constants.SPEED_PICKING_UP, s.Main.Speed);
    }

    [Fact]
    public void BackToSelectionAfterALostRideReservesTheSelectionWithTheSignOpenInside()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.WaitForSelection();
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        s.UI.PanelMenuAppear_GameOverSelect();

        s.Events.GotoCustomerSelect();

        // The selection is reserved, not opened at once, while the camera and the sign are already
        // set for it: overview, sign inside and open.
        Assert.True(s.UI.ReservedCustomerSelect);
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelGameOverSelect));
        Assert.Empty(s.Param.ListCustomer);
        Assert.Equal(CameraPositionType.OverView, s.Param.MainCamera.Position);
        Assert.Equal(SignStatusType.Inside, s.Param.Taxi.SignStatus);
        Assert.True(s.Param.Taxi.SignBodyOpen);
    }
}
