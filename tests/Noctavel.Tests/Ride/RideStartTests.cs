/*
 * Drives a ride from PickUp_Start to the running drive and checks the mode, camera, speed, sounds
 * and talks that the stages leave behind. The modes follow one another as SignOutsideWait, PickUp,
 * Ride_PreEvent and Running, moved on by animation callbacks, elapsed time and talk finish events.
 * Some tests begin with PickUp_Start; others seat a group with PickUpAndSeat and put up the
 * steering and service-start panels themselves, so that a single later step is under test. Whether
 * the scene is built with TutorialDone decides if the service start leads to the drive or to the
 * tutorial.
 */
using Noctavel.Tests.Conversation;

namespace Noctavel.Tests.RideFlow;

/// <summary>From the accepted group to the running drive.</summary>
public class RideStartTests
{
    [Fact]
    public void PickUpRaisesTheSignOutsideAndSpeedsToTheKerb()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.WaitForSelection();

        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));

        // The host has not been stepped since PickUp_Start, so everything asserted from here to
        // the null story must already be set when that call returns.
        Assert.Equal(MainScene_RideEventCR.ModeType.SignOutsideWait, s.Ride.Mode);
        Assert.False(s.Param.Taxi.SignBodyOpen);
        Assert.Equal(DisplayType.Taxi, s.Param.Taxi.SignDisplayType);
        Assert.Equal(Constants.SPEED_PICKING_UP, s.Main.Speed);
        Assert.Equal(CameraPositionType.SignOutSide_Zoom, s.Param.MainCamera.Position);
        Assert.Contains(nameof(SoundCR.SoundType.RocketStart), s.Param.SoundCR.Audio_SE.OneShots);
        Assert.NotNull(s.Ride.TalkData_CS);
        // A course without the quest flag has no story behind it; the opening talk comes from
        // TalkData_CS instead.
        Assert.Null(s.Ride.StoryInfo);

        // The sign reaching the roof moves the ride on to the pick-up.
        s.Host.StepUntil(() => s.Ride.Mode == MainScene_RideEventCR.ModeType.PickUp, 600, "the sign is on the roof");
        Assert.Equal(SignStatusType.OutSide, s.Param.Taxi.SignStatus);
    }

    [Fact]
    public void TheSignAppearingOutsideTheWaitChangesNothing()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        // The mode is forced past the sign stage, so the callback below arrives out of turn. It
        // must not pull a running ride back to the pick-up.
        s.Ride.Mode = MainScene_RideEventCR.ModeType.Running;

        s.Ride.OnSignOutsideAppearAnimationFinished();

        Assert.Equal(MainScene_RideEventCR.ModeType.Running, s.Ride.Mode);
    }

    [Fact]
    public void ThePickUpLastsUntilTheFirstFrameAtOneAndAHalfSecondsThenTheOpeningTalkPlaysHalfASecondLater()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));
        // Calling the callback directly skips the sign animation. It takes effect because
        // PickUp_Start has just left the ride in SignOutsideWait; in another mode such as Running
        // it would be ignored.
        s.Ride.OnSignOutsideAppearAnimationFinished();
        Assert.Equal(MainScene_RideEventCR.ModeType.PickUp, s.Ride.Mode);
        Assert.Equal(TaxiCR.PositionType.GetOut, s.Param.Taxi.Position);
        Assert.Equal(CameraPositionType.OverView, s.Param.MainCamera.Position);

        s.Host.StepUntil(() => s.Ride.Mode != MainScene_RideEventCR.ModeType.PickUp, 600, "the pick-up ends");

        Assert.Equal(MainScene_RideEventCR.ModeType.Ride_PreEvent, s.Ride.Mode);
        // The counter grows by whole frames, so the pick-up ends on the first frame at or past the
        // limit and overshoots by at most one frame. With a limit of 1.5 s and frames of 0.02 s,
        // for example, it would lie between 1.5 and 1.52.
        Assert.InRange(s.Ride.TimeCounter_CustomerAppear, MainScene_RideEventCR.CUSTOMER_APPEAR_TIME,
            MainScene_RideEventCR.CUSTOMER_APPEAR_TIME + s.Host.Runtime.Time.DeltaTime);
        Assert.Equal(0f, s.Main.Speed);
        // The count is taken before the delay runs out, so skipping that many entries leaves the
        // talks started during it. Assert.Single then fails on a missing opening talk as well as
        // on a second one. The extra 0.05 s carries the clock safely past the delay.
        var before = s.Runner.TalksStarted().Count;
        s.Host.StepSeconds(MainScene_RideEventCR.PRE_EVENT_DELAY + 0.05);

        var talk = Assert.Single(s.Runner.TalksStarted().Skip(before));
        Assert.Contains(talk, s.Ride.TalkData_CS.DicTalkData[TalkDataType.PreTalk]);
        // The opening talk must carry this finish event, because the end of the talk is what leads
        // on to the ride; without it the ride would stay in Ride_PreEvent.
        Assert.Contains(TalkFinishEvent.Ride_Start, talk.ListTalkFinishEvent);
    }

    [Fact]
    public void AQuestRideOpensWithThePreRideTalkOfTheNextSection()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        var story = s.Param.StoryInfoList.GetStoryInfo(StoryID.Genta_Series01_01);
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: true));
        s.Ride.OnSignOutsideAppearAnimationFinished();

        // One step covers both waits, the customers appearing and the delay before the talk, with
        // 0.1 s to spare for frames that overshoot.
        s.Host.StepSeconds(MainScene_RideEventCR.CUSTOMER_APPEAR_TIME + MainScene_RideEventCR.PRE_EVENT_DELAY + 0.1);

        // No section of this story has been finished in the scene, so the next section is the
        // first one and its pre-ride talk sits at index 0.
        Assert.Contains(story.ListTalkData_PreEvent[0], s.Runner.TalksStarted());
        // The ride must hold the very record object kept by the save data, not an equal one, so
        // that progress noted on it is seen there too.
        Assert.Same(s.Data.GetStoryRecord(StoryID.Genta_Series01_01), s.Ride.StoryRecord);
    }

    [Fact]
    public void OnANewGameTheServiceStartHandsOverToTheTutorialAndTheDriveWaits()
    {
        // No set-up callback is passed, so the tutorial story is still unfinished, and that sends
        // the service start down the tutorial branch.
        var s = new RideFlowScene();
        s.PickUpAndSeat(new[] { CharactorType.Anna }, quest: true);
        s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        s.UI.PanelMenuAppear_ServiceStart(s.UI.PanelHandle.RunResult);
        // Sets the mode a ride has just before the drive, so the later check shows that the
        // handler left it alone and did not switch to Running.
        s.Ride.Mode = MainScene_RideEventCR.ModeType.Ride_PreEvent;

        s.Events.OnPanelServiceStartAnimationFinished();

        Assert.True(s.SignSays(TalkDataType.Tutrial01));
        Assert.Equal(MainScene_RideEventCR.ModeType.Ride_PreEvent, s.Ride.Mode);
        // The service-start panel stays up during the tutorial; FinishTutrialAndRideStart takes it
        // away when the real drive begins.
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelServiceStart));
        Assert.NotEqual(PanelHandleCR.StatusType.Running, s.UI.PanelHandle.StatusNow);
    }

    [Fact]
    public void TheEndOfTheTutorialStartsTheRealDrive()
    {
        var s = new RideFlowScene();
        s.PickUpAndSeat(new[] { CharactorType.Anna }, quest: true);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        s.UI.PanelMenuAppear_ServiceStart(handle.RunResult);
        s.UI.PanelMenuAppear_Tutrial05_Talk();
        // Puts the steering panel into a paused tutorial state first, so that the Running status
        // and the cleared pause below can be credited to the finish event.
        handle.StatusNow = PanelHandleCR.StatusType.Tutrial04;
        handle.Pause = true;

        s.Receiver.TalkFinishEventExecute(TalkFinishEvent.FinishTutrialAndRideStart, null);

        Assert.Equal(MainScene_RideEventCR.ModeType.Running, s.Ride.Mode);
        Assert.Equal(PanelHandleCR.StatusType.Running, handle.StatusNow);
        Assert.False(handle.Pause);
        Assert.Equal(Constants.SPEED_NAGASU, handle.TargetSpeed);
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelServiceStart));
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelTutrial05_Talk));
    }

    [Fact]
    public void AfterTheTutorialTheServiceStartRunsTheDriveWithTheRewardOfAFullItemGauge()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            // A stored reward is what makes the item gauge start full; the check on GuageItem
            // below compares its value with its own maximum.
            data.OmotenashiMAX = 2;
        });
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        s.UI.PanelMenuAppear_ServiceStart(handle.RunResult);

        s.Events.OnPanelServiceStartAnimationFinished();

        Assert.Equal(MainScene_RideEventCR.ModeType.Running, s.Ride.Mode);
        Assert.Equal(PanelHandleCR.StatusType.Running, handle.StatusNow);
        Assert.False(handle.Pause);
        Assert.Equal(handle.GuageItem.MAX_VALUE, handle.GuageItem.NowValue);
        Assert.Null(s.UI.GetPanelShowing(UIType.PanelServiceStart));
    }

    [Fact]
    public void ComboRemarksPlayOnlyWhileRunning()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        // Both calls pass the same count of 5 and differ in the mode alone, so the silence of the
        // first comes from the mode and not from the number.
        s.Ride.Mode = MainScene_RideEventCR.ModeType.UseItem;
        int before = s.Runner.TalksStarted().Count;

        s.Events.Talk_ComboCount(5);
        Assert.Equal(before, s.Runner.TalksStarted().Count);

        s.Ride.Mode = MainScene_RideEventCR.ModeType.Running;
        s.Events.Talk_ComboCount(5);
        Assert.True(s.SignSays(TalkDataType.Combo));
    }

    [Fact]
    public void AFirstItemUsePausesForTheExplanationAndALaterOneStartsTheEffectAtOnce()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        // Pause is cleared beforehand so that finding it set after the first use proves the
        // explanation stopped the drive.
        handle.Pause = false;
        var library = s.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta);

        s.Events.Talk_UseItem();

        Assert.Equal(MainScene_RideEventCR.ModeType.UseItem, s.Ride.Mode);
        Assert.Contains(s.Runner.TalkData, library.DicTalkData[TalkDataType.UseItemFirst]);
        Assert.True(handle.Pause);
        Assert.False(handle.NowItemUsing);
        // The count is 1 after the first use and still 1 after the second, so it records that the
        // explanation was given and is no tally of uses.
        Assert.Equal(1, s.Ride.DicItemUseCount[CharactorType.Genta]);
        Assert.Contains(FukidashiEventType.SE_Shakin, s.Runner.TalkData.ListPages[0].ListPreETypes);

        // The second call comes while the mode is still UseItem. It plays the ordinary remark and
        // starts the effect without another explanation.
        s.Events.Talk_UseItem();

        Assert.Contains(s.Runner.TalkData, library.DicTalkData[TalkDataType.UseItem]);
        Assert.True(handle.NowItemUsing);
        Assert.Equal(1, s.Ride.DicItemUseCount[CharactorType.Genta]);
    }

    [Fact]
    public void UsingTheItemWithNobodySeatedIsAnErrorAndPlaysNothing()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        // The pick-up has begun but no frame has run, so the passenger list is still empty when
        // the item is used. The call must log an error and return without throwing or starting a
        // talk.
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));
        int before = s.Runner.TalksStarted().Count;

        s.Events.Talk_UseItem();

        Assert.True(s.Host.Runtime.Log.Contains("No customer!", LogLevel.Error));
        Assert.Equal(before, s.Runner.TalksStarted().Count);
    }
}
