/*
 * Runs the talks around reward videos and one interstitial, from the finish event that starts the
 * ad to the sign's answer and the resulting game state. Play sets the fake SDK to the wanted
 * outcome and fires the finish event; EndOfTalk then closes the answer, after which the tests read
 * the counters, the cleanliness or the panel. Rewards are granted only for a finished video, and a
 * video that is not ready is treated like an unwatched one.
 */
namespace Noctavel.Tests.Services;

public class RewardFlowTests
{
    /// <summary>
    /// The first three are results of a shown ad; NotReady means the SDK has no video to show.
    /// </summary>
    public enum Outcome
    {
        Finished,
        Skipped,
        Failed,
        NotReady,
    }

    /// <summary>
    /// Names the DataCR counter a case checks, since attribute arguments cannot hold a property or
    /// delegate.
    /// </summary>
    public enum Counter
    {
        OmotenashiMAX,
        PayDouble,
    }

    private static int Read(DataCR data, Counter counter) => counter == Counter.OmotenashiMAX ? data.OmotenashiMAX : data.PayDouble;

    /// <summary>
    /// For NotReady the SDK's result is still Finished, so only the readiness flag can make such a
    /// case fail.
    /// </summary>
    private static void Play(AdsScene scene, Outcome outcome, TalkFinishEvent adEvent)
    {
        scene.Sdk.Ready = outcome != Outcome.NotReady;
        scene.Sdk.Result = outcome == Outcome.Skipped ? AdShowResult.Skipped : outcome == Outcome.Failed ? AdShowResult.Failed : AdShowResult.Finished;
        scene.FinishEvent(adEvent);
    }

    /// <summary>
    /// A new scene starts with both counters at 0, so a finished video leaves 3 and the other
    /// outcomes leave 0.
    /// </summary>
    [Theory]
    [InlineData(Counter.OmotenashiMAX, Outcome.Finished, TalkDataType.GetOmotenashiMAX_Success, 3)]
    [InlineData(Counter.OmotenashiMAX, Outcome.Skipped, TalkDataType.GetOmotenashiMAX_Failed, 0)]
    [InlineData(Counter.OmotenashiMAX, Outcome.Failed, TalkDataType.GetOmotenashiMAX_Failed, 0)]
    [InlineData(Counter.OmotenashiMAX, Outcome.NotReady, TalkDataType.GetOmotenashiMAX_Failed, 0)]
    [InlineData(Counter.PayDouble, Outcome.Finished, TalkDataType.GetPayDouble_Success, 3)]
    [InlineData(Counter.PayDouble, Outcome.Skipped, TalkDataType.GetPayDouble_Failed, 0)]
    [InlineData(Counter.PayDouble, Outcome.Failed, TalkDataType.GetPayDouble_Failed, 0)]
    [InlineData(Counter.PayDouble, Outcome.NotReady, TalkDataType.GetPayDouble_Failed, 0)]
    public void SelectionRewardGrantsThreeRidesOnlyWhenWatched(Counter counter, Outcome outcome, TalkDataType said, int granted)
    {
        var scene = new AdsScene();
        bool omotenashi = counter == Counter.OmotenashiMAX;
        // The StartReward calls go through the interface, the way a reward button's receiver is
        // addressed.
        IReceiveRewardEventCR receiver = scene.Rewards;

        if (omotenashi)
        {
            receiver.StartReward_OmotenashiMax();
        }
        else
        {
            receiver.StartReward_PayDouble();
        }
        Assert.True(scene.SignSays(omotenashi ? TalkDataType.GetOmotenashiMAX_RewardStart : TalkDataType.GetPayDouble_RewardStart));

        Play(scene, outcome, omotenashi ? TalkFinishEvent.AD_Reward_OmotenashiMAX : TalkFinishEvent.AD_Reward_PayDouble);
        Assert.True(scene.SignSays(said));
        scene.EndOfTalk();

        Assert.Equal(granted, Read(scene.Data, counter));
        // The customer selection may be reserved for later or already open at this point, and
        // either counts as the player being led back to it.
        Assert.True(scene.Flow.UI.ReservedCustomerSelect || scene.Flow.UI.GetPanelShowing(UIType.PanelCustomerSelect) != null);
    }

    /// <summary>
    /// Two watched videos add 3 each, giving 6, so a grant adds to the counter instead of setting
    /// it to 3. The start talk is skipped because the finish event alone triggers the ad.
    /// </summary>
    [Fact]
    public void OmotenashiRewardsStack()
    {
        var scene = new AdsScene();

        for (int i = 0; i < 2; i++)
        {
            Play(scene, Outcome.Finished, TalkFinishEvent.AD_Reward_OmotenashiMAX);
            scene.EndOfTalk();
        }

        Assert.Equal(6, scene.Data.OmotenashiMAX);
    }

    [Theory]
    [InlineData(Outcome.Finished, TalkDataType.GetCleaningOutside_Success)]
    [InlineData(Outcome.Skipped, TalkDataType.GetCleaningOutside_Failed)]
    [InlineData(Outcome.NotReady, TalkDataType.GetCleaningOutside_Failed)]
    public void OutsideCleaningSaysSuccessOnlyWhenWatched(Outcome outcome, TalkDataType said)
    {
        var scene = new AdsScene();

        ((IReceiveRewardEventCR)scene.Rewards).StartReward_CleaningOutside();
        Assert.True(scene.SignSays(TalkDataType.GetCleaningOutside_RewardStart));
        Play(scene, outcome, TalkFinishEvent.AD_Reward_CleaningOutside);

        Assert.True(scene.SignSays(said));
        // The cleaning itself is an event inside the success talk, so the talk must carry it on
        // some page, before or after that page's text.
        if (said == TalkDataType.GetCleaningOutside_Success)
        {
            Assert.Contains(scene.Flow.Runner.TalkData.ListPages, p => p.ListPreETypes.Contains(FukidashiEventType.CleaningOutside) || p.ListAfterETypes.Contains(FukidashiEventType.CleaningOutside));
        }
    }

    /// <summary>
    /// Despite its name, Dirty goes up when the car is cleaned: a watched video lifts it from 40 to
    /// the maximum, and otherwise it stays at 40.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Finished, TalkDataType.GetCleaning_Success, Constants.MAX_UPGRADE_LEVEL)]
    [InlineData(Outcome.Failed, TalkDataType.GetCleaning_Failed, 40)]
    [InlineData(Outcome.NotReady, TalkDataType.GetCleaning_Failed, 40)]
    public void GarageCleaningCleansOnlyWhenWatched(Outcome outcome, TalkDataType said, int cleanliness)
    {
        var scene = new AdsScene();
        scene.Data.Dirty = 40;

        ((IReceiveRewardEventCR)scene.Rewards).StartReward_Cleaning();
        Assert.True(scene.SignSays(TalkDataType.GetCleaning_RewardStart));
        Play(scene, outcome, TalkFinishEvent.AD_Reward_Cleaning);
        Assert.True(scene.SignSays(said));
        // The value and the panel are read after the talk has been closed, because the answer talk
        // comes before the return to the detail panel.
        scene.EndOfTalk();

        Assert.Equal(cleanliness, scene.Data.Dirty);
        // Both ways the player is back on the cleanliness detail.
        Assert.NotNull(scene.Flow.UI.GetPanelShowing(UIType.PanelUpgrade_Detail));
    }

    [Theory]
    [InlineData(Outcome.Finished, false)]
    [InlineData(Outcome.Skipped, true)]
    [InlineData(Outcome.NotReady, true)]
    public void RumourVideoNotWatchedMakesTheSignSayItsFailedTalk(Outcome outcome, bool saysFailure)
    {
        var scene = new AdsScene();
        // Kept to prove by reference that a new conversation replaced this one.
        var before = scene.Flow.Runner.TalkData;

        Play(scene, outcome, TalkFinishEvent.AD_Reward_CorrectUwasa);

        // Checks both directions: the failure talk must appear when the video was not watched and
        // must not appear when it was.
        Assert.Equal(saysFailure, scene.SignSays(TalkDataType.GetUwasaReward_Failed));
        // Watched, the rumour flow goes on with a conversation of its own.
        Assert.NotNull(scene.Flow.Runner.TalkData);
        Assert.NotSame(before, scene.Flow.Runner.TalkData);
    }

    [Theory]
    [InlineData(AdShowResult.Finished)]
    [InlineData(AdShowResult.Skipped)]
    public void CustomerSelectInterstitialLeadsToTheClosingTalkWhateverTheResult(AdShowResult result)
    {
        var scene = new AdsScene();
        scene.Sdk.Result = result;

        scene.FinishEvent(TalkFinishEvent.AD_Interstatial_PanelCustomerSelect);

        // Comparing the whole list also proves that exactly one ad was shown.
        Assert.Equal(new[] { "interstatialCustomerSelect" }, scene.Sdk.Shown);
        Assert.True(scene.SignSays(TalkDataType.AntonRunFinished_Success));
    }
}
