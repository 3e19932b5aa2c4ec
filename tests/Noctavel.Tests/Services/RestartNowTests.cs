/*
 * Checks what becomes of a ride lost to sickness when the player asks to restart it for a rewarded
 * video. AdsScene drives the order: FinishEvent ends the talk and leads to the video's outcome,
 * then EndOfTalk closes the answer, and only then is the ride checked. A watched video revives the
 * same steering panel, while an unwatched one or a missing panel keeps the customer group for
 * another try.
 */
using Noctavel.Tests.RideFlow;

namespace Noctavel.Tests.Services;

public class RestartNowTests
{
    /// <summary>
    /// Puts a ride into the lost state by hand: two passengers at zero HP, panel paused, and both
    /// the panel and the ride set to Gero. The 3 seconds left are the base for the 13 expected
    /// after a restart.
    /// </summary>
    private static PanelHandleCR LostRide(AdsScene scene)
    {
        scene.Flow.PickUpAndSeat(new[] { CharactorType.Genta, CharactorType.Anna }, quest: false);
        var handle = scene.Flow.UI.PanelMenuAppear_Handle(scene.Flow.Ride.CourceInfo);
        scene.Host.Step(2);
        // ToList copies the keys, so the loop does not depend on SetHP leaving the dictionary
        // untouched.
        foreach (var charactor in handle.RunResult.DicHP.Keys.ToList())
        {
            handle.SetHP(charactor, 0f);
        }
        handle.LeftTime = 3f;
        handle.StatusNow = PanelHandleCR.StatusType.Gero;
        handle.Pause = true;
        scene.Flow.Ride.Mode = MainScene_RideEventCR.ModeType.Gero;
        return handle;
    }

    [Fact]
    public void WatchedRestartVideoContinuesTheRideWithFullHpAndTenMoreSeconds()
    {
        var scene = new AdsScene();
        var handle = LostRide(scene);

        ((IReceiveRewardEventCR)scene.Rewards).StartReward_RestartNow();
        Assert.True(scene.SignSays(TalkDataType.GetRestartNow_RewardStart));
        scene.FinishEvent(TalkFinishEvent.AD_Reward_RestartNow);
        Assert.True(scene.SignSays(TalkDataType.GetRestartNow_Success));
        scene.EndOfTalk();

        // The count comes first because Assert.All passes on an empty collection; here both
        // passengers must still be present.
        Assert.Equal(2, handle.RunResult.DicHP.Count);
        Assert.All(handle.RunResult.DicHP.Values, hp => Assert.Equal(Constants.MAX_HP, hp));
        Assert.Equal(13f, handle.LeftTime, 3);
        Assert.Equal(PanelHandleCR.StatusType.Running, handle.StatusNow);
        Assert.False(handle.Pause);
        // Combo and collision remarks only speak while the ride runs.
        Assert.Equal(MainScene_RideEventCR.ModeType.Running, scene.Flow.Ride.Mode);
    }

    [Fact]
    public void GiveUpOfferedBeforeTheSicknessStillWorksAfterTheRestart()
    {
        var scene = new AdsScene();
        scene.Flow.PickUpAndSeat(new[] { CharactorType.Genta }, quest: false);
        var handle = scene.Flow.UI.PanelMenuAppear_Handle(scene.Flow.Ride.CourceInfo);
        scene.Host.Step(2);
        handle.StatusNow = PanelHandleCR.StatusType.Running;
        handle.Pause = false;
        handle.Speed = 3f;
        // Shorter than one frame of 1/60 s (about 0.017 s), so the two steps below use up the time
        // and the give-up button is offered.
        handle.LeftTime = 0.01f;
        scene.Host.Step(2);
        Assert.Equal(TimeCautionCR.StatusType.ButtonGiveUp, handle.TimeCaution.Status);
        // Time is out and then a miss makes the passenger sick.
        handle.SetHP(CharactorType.Genta, 0f);
        handle.CursolTimeOut(null);
        Assert.False(handle.ButtonGiveUp.Button.Interactable);

        scene.FinishEvent(TalkFinishEvent.AD_Reward_RestartNow);
        scene.EndOfTalk();
        scene.Host.Step(2);

        Assert.True(handle.ButtonGiveUp.GameObject.ActiveInHierarchy);
        // Being visible is not enough, as the button was disabled at time-out; the press and its
        // result show that it takes input again.
        scene.Host.Press("ButtonGiveUp");
        Assert.Equal(RunResultType.GiveUp, handle.RunResult.GetResult);
    }

    [Theory]
    [InlineData(AdShowResult.Skipped)]
    [InlineData(AdShowResult.Failed)]
    public void UnwatchedRestartVideoRetriesTheRideFromTheStart(AdShowResult result)
    {
        var scene = new AdsScene();
        var handle = LostRide(scene);
        var group = scene.Flow.Ride.CustomerSchedule;
        // Has to be set before FinishEvent, since the sign already shows the failure right after
        // that call.
        scene.Sdk.Result = result;

        scene.FinishEvent(TalkFinishEvent.AD_Reward_RestartNow);
        Assert.True(scene.SignSays(TalkDataType.GetRestartNow_Failed));
        scene.EndOfTalk();
        scene.Host.Step();

        Assert.Null(scene.Flow.UI.PanelHandle);
        Assert.Same(group, scene.Flow.Ride.CustomerSchedule);
        // The old panel's HP stays unrefilled, which tells a retry from the start apart from a
        // continued ride.
        Assert.NotEqual(Constants.MAX_HP, handle.RunResult.DicHP.Values.First());
    }

    [Fact]
    public void WithoutSteeringPanelTheRideIsRetriedAndLogged()
    {
        var scene = new AdsScene();
        scene.Flow.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        var group = scene.Flow.Ride.CustomerSchedule;

        // Called directly, with no steering panel ever opened in this test, to reach the branch
        // that only logs and retries.
        scene.Rewards.RestartNow();

        Assert.True(scene.Host.Log.Contains("PanelHandle not found.", LogLevel.Log));
        Assert.Same(group, scene.Flow.Ride.CustomerSchedule);
    }
}
