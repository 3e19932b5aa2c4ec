using Noctavel.Tests.Conversation;

namespace Noctavel.Tests.RideFlow;

/// <summary>From the accepted group to the running drive.</summary>
public class RideStartTests
{
    [Fact]
    public void Pick_up_raises_the_sign_outside_and_speeds_to_the_kerb()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.WaitForSelection();

        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));

        Assert.Equal(MainScene_RideEventCR.ModeType.SignOutsideWait, s.Ride.Mode);
        Assert.False(s.Param.Taxi.SignBodyOpen);
        Assert.Equal(DisplayType.Taxi, s.Param.Taxi.SignDisplayType);
        Assert.Equal(Constants.SPEED_PICKING_UP, s.Main.Speed);
        Assert.Equal(CameraPositionType.SignOutSide_Zoom, s.Param.MainCamera.Position);
        Assert.Contains(nameof(SoundCR.SoundType.RocketStart), s.Param.SoundCR.Audio_SE.OneShots);
        Assert.NotNull(s.Ride.TalkData_CS);
        Assert.Null(s.Ride.StoryInfo);

        // The sign reaching the roof moves the ride on to the pick-up.
        s.Host.StepUntil(() => s.Ride.Mode == MainScene_RideEventCR.ModeType.PickUp, 600, "the sign is on the roof");
        Assert.Equal(SignStatusType.OutSide, s.Param.Taxi.SignStatus);
    }

    [Fact]
    public void The_sign_appearing_outside_the_wait_changes_nothing()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.Ride.Mode = MainScene_RideEventCR.ModeType.Running;

        s.Ride.OnSignOutsideAppearAnimationFinished();

        Assert.Equal(MainScene_RideEventCR.ModeType.Running, s.Ride.Mode);
    }

    [Fact]
    public void The_pick_up_lasts_until_the_first_frame_at_one_and_a_half_seconds_then_the_opening_talk_plays_half_a_second_later()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));
        s.Ride.OnSignOutsideAppearAnimationFinished();
        Assert.Equal(MainScene_RideEventCR.ModeType.PickUp, s.Ride.Mode);
        Assert.Equal(TaxiCR.PositionType.GetOut, s.Param.Taxi.Position);
        Assert.Equal(CameraPositionType.OverView, s.Param.MainCamera.Position);

        s.Host.StepUntil(() => s.Ride.Mode != MainScene_RideEventCR.ModeType.PickUp, 600, "the pick-up ends");

        Assert.Equal(MainScene_RideEventCR.ModeType.Ride_PreEvent, s.Ride.Mode);
        Assert.InRange(s.Ride.TimeCounter_CustomerAppear, MainScene_RideEventCR.CUSTOMER_APPEAR_TIME,
            MainScene_RideEventCR.CUSTOMER_APPEAR_TIME + s.Host.Runtime.Time.DeltaTime);
        Assert.Equal(0f, s.Main.Speed);
        var before = s.Runner.TalksStarted().Count;
        s.Host.StepSeconds(MainScene_RideEventCR.PRE_EVENT_DELAY + 0.05);

        var talk = Assert.Single(s.Runner.TalksStarted().Skip(before));
        Assert.Contains(talk, s.Ride.TalkData_CS.DicTalkData[TalkDataType.PreTalk]);
        Assert.Contains(TalkFinishEvent.Ride_Start, talk.ListTalkFinishEvent);
    }

    [Fact]
    public void A_quest_ride_opens_with_the_pre_ride_talk_of_the_next_section()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        var story = s.Param.StoryInfoList.GetStoryInfo(StoryID.Genta_Series01_01);
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: true));
        s.Ride.OnSignOutsideAppearAnimationFinished();

        s.Host.StepSeconds(MainScene_RideEventCR.CUSTOMER_APPEAR_TIME + MainScene_RideEventCR.PRE_EVENT_DELAY + 0.1);

        Assert.Contains(story.ListTalkData_PreEvent[0], s.Runner.TalksStarted());
        Assert.Same(s.Data.GetStoryRecord(StoryID.Genta_Series01_01), s.Ride.StoryRecord);
    }

    [Fact]
    public void On_a_new_game_the_service_start_hands_over_to_the_tutorial_and_the_drive_waits()
    {
        var s = new RideFlowScene();
        s.PickUpAndSeat(new[] { CharactorType.Anna }, quest: true);
        s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        s.UI.PanelMenuAppear_ServiceStart(s.UI.PanelHandle.RunResult);
        s.Ride.Mode = MainScene_RideEventCR.ModeType.Ride_PreEvent;

        s.Events.OnPanelServiceStartAnimationFinished();

        Assert.True(s.SignSays(TalkDataType.Tutrial01));
        Assert.Equal(MainScene_RideEventCR.ModeType.Ride_PreEvent, s.Ride.Mode);
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelServiceStart));
        Assert.NotEqual(PanelHandleCR.StatusType.Running, s.UI.PanelHandle.StatusNow);
    }

    [Fact]
    public void The_end_of_the_tutorial_starts_the_real_drive()
    {
        var s = new RideFlowScene();
        s.PickUpAndSeat(new[] { CharactorType.Anna }, quest: true);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        s.UI.PanelMenuAppear_ServiceStart(handle.RunResult);
        s.UI.PanelMenuAppear_Tutrial05_Talk();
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
    public void After_the_tutorial_the_service_start_runs_the_drive_with_the_reward_of_a_full_item_gauge()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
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
    public void Combo_remarks_play_only_while_running()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        s.Ride.Mode = MainScene_RideEventCR.ModeType.UseItem;
        int before = s.Runner.TalksStarted().Count;

        s.Events.Talk_ComboCount(5);
        Assert.Equal(before, s.Runner.TalksStarted().Count);

        s.Ride.Mode = MainScene_RideEventCR.ModeType.Running;
        s.Events.Talk_ComboCount(5);
        Assert.True(s.SignSays(TalkDataType.Combo));
    }

    [Fact]
    public void A_first_item_use_pauses_for_the_explanation_and_a_later_one_starts_the_effect_at_once()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        handle.Pause = false;
        var library = s.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta);

        s.Events.Talk_UseItem();

        Assert.Equal(MainScene_RideEventCR.ModeType.UseItem, s.Ride.Mode);
        Assert.Contains(s.Runner.TalkData, library.DicTalkData[TalkDataType.UseItemFirst]);
        Assert.True(handle.Pause);
        Assert.False(handle.NowItemUsing);
        Assert.Equal(1, s.Ride.DicItemUseCount[CharactorType.Genta]);
        Assert.Contains(FukidashiEventType.SE_Shakin, s.Runner.TalkData.ListPages[0].ListPreETypes);

        s.Events.Talk_UseItem();

        Assert.Contains(s.Runner.TalkData, library.DicTalkData[TalkDataType.UseItem]);
        Assert.True(handle.NowItemUsing);
        Assert.Equal(1, s.Ride.DicItemUseCount[CharactorType.Genta]);
    }

    [Fact]
    public void Using_the_item_with_nobody_seated_is_an_error_and_plays_nothing()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.Events.PickUp_Start(RideFlowScene.Group(RideFlowScene.Genta), RideFlowScene.Course(quest: false));
        int before = s.Runner.TalksStarted().Count;

        s.Events.Talk_UseItem();

        Assert.True(s.Host.Runtime.Log.Contains("No customer!", LogLevel.Error));
        Assert.Equal(before, s.Runner.TalksStarted().Count);
    }
}
