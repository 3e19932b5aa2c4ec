/*
 * Exercises when AdsCR may show a video and what follows a show, on the main scene that AdsScene
 * assembles. A show goes from ShowAD to the SDK, and its result takes effect only when the host
 * steps, so tests that look at the outcome step first. The clock stands still unless a test moves
 * it, which makes the five-minute gap between videos exact.
 */
namespace Noctavel.Tests.Services;

public class AdsCRTests
{
    [Fact]
    public void FirstRestingPointIsDueWhenTheVideoIsReady()
    {
        var scene = new AdsScene();

        // No video has been shown in this scene yet, so the waiting time does not hold the first
        // one back and readiness alone decides.
        Assert.True(scene.Ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage));
        scene.Sdk.Ready = false;
        Assert.False(scene.Ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage));
    }

    [Theory]
    [InlineData(AdsCR.PlacementType.InterStatial_Garage)]
    [InlineData(AdsCR.PlacementType.Reward_PayDouble)]
    public void AnyShownVideoBlocksInterstitialsForFiveMinutes(AdsCR.PlacementType shown)
    {
        var scene = new AdsScene();
        var start = scene.Clock.UtcNow;

        scene.Ads.ShowAD(shown);
        scene.Host.Step();

        // The limit is inclusive: 4.99 minutes after the show still blocks, exactly 5 minutes does
        // not. The clock did not move during the show, so start is also the time of the show.
        scene.Clock.UtcNow = start.AddMinutes(4.99);
        Assert.False(scene.Ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_CustomerSelect));
        scene.Clock.UtcNow = start.AddMinutes(5);
        Assert.True(scene.Ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_CustomerSelect));
    }

    [Fact]
    public void TwoInterstitialPointsWithinFiveMinutesShowOnlyOneAdvertisement()
    {
        var scene = new AdsScene();

        scene.FinishEvent(TalkFinishEvent.AD_Interstatial_MainMenu);
        scene.Clock.UtcNow = scene.Clock.UtcNow.AddMinutes(2);
        // Only 2 minutes after the first show, so this point is skipped and the SDK's list keeps a
        // single entry.
        scene.FinishEvent(TalkFinishEvent.AD_Interstatial_MainMenu);

        Assert.Equal(new[] { "video" }, scene.Sdk.Shown);
        // Shown or not, the garage's menu follows.
        Assert.NotNull(scene.Param.UICR.GetPanelShowing(UIType.PanelMainMenu));
    }

    [Fact]
    public void ShowingANotReadyPlacementDoesNothing()
    {
        var scene = new AdsScene();
        scene.Sdk.Ready = false;

        scene.Ads.ShowAD(AdsCR.PlacementType.InterStatial_Garage);
        scene.Host.Step();

        Assert.Empty(scene.Sdk.Shown);
        // A refused show must leave the last-show time at its starting value, or it would begin a
        // five-minute wait although nothing was seen.
        Assert.Equal(DateTime.MinValue, scene.Ads.Time_AdLastShow);
        Assert.Null(scene.Param.UICR.GetPanelShowing(UIType.PanelMainMenu));
    }

    [Fact]
    public void ResultFromAnotherThreadIsHandledOnTheGameThread()
    {
        var scene = new AdsScene();
        scene.Sdk.HoldResults = true;
        scene.Ads.ShowAD(AdsCR.PlacementType.InterStatial_Garage);

        // The SDK reports from a thread of its own.
        var worker = new Thread(() => scene.Sdk.Complete(AdShowResult.Finished));
        worker.Start();
        // Joining proves that the report has been made, so the missing menu below means the result
        // is waiting for a host step and not that the thread was late.
        worker.Join();
        Assert.Null(scene.Param.UICR.GetPanelShowing(UIType.PanelMainMenu));

        scene.Host.Step(3);
        Assert.NotNull(scene.Param.UICR.GetPanelShowing(UIType.PanelMainMenu));
    }

    [Fact]
    public void ASecondReportOfTheSameShowIsIgnored()
    {
        var scene = new AdsScene();
        var twice = new TwiceReportingSdk();
        scene.Host.Runtime.Services.Ads = twice;

        scene.Ads.ShowAD(AdsCR.PlacementType.Reward_PayDouble);
        scene.Host.Step();
        // The step delivers the result, and ending the talk carries out its finish events;
        // PayDouble is read only after both.
        scene.EndOfTalk();

        Assert.Equal(3, scene.Data.PayDouble);
    }

    [Fact]
    public void PlacementIdsAndGameIdComeFromTheSettings()
    {
        var scene = new AdsScene(new Dictionary<string, string>
        {
            [AdsCR.CONFIG_GAME_ID] = "1234567",
            [AdsCR.CONFIG_PLACEMENT_PREFIX + nameof(AdsCR.PlacementType.Reward_RestartNow)] = "restartVideo",
        });

        scene.Ads.ShowAD(AdsCR.PlacementType.Reward_RestartNow);
        scene.Ads.ShowAD(AdsCR.PlacementType.Reward_Cleaning);

        Assert.Equal("1234567", scene.Sdk.GameId);
        Assert.Equal(1, scene.Sdk.InitializeCount);
        // Reward_RestartNow takes its id from the settings, while Reward_Cleaning has no entry
        // there and falls back to a built-in id. Both shows share one initialization.
        Assert.Equal(new[] { "restartVideo", "rewardedCleaning" }, scene.Sdk.Shown);
    }

    [Fact]
    public void ReadinessIsAskedPerPlacementAndNeverForNotSet()
    {
        var scene = new AdsScene();
        // The key must match, letter for letter, the id that AdsCR passes to the SDK; placements
        // without an entry count as ready.
        scene.Sdk.ReadyByPlacement["reawardedRestartNow"] = false;

        Assert.False(scene.Ads.IsReady(AdsCR.PlacementType.Reward_RestartNow));
        Assert.True(scene.Ads.IsReady(AdsCR.PlacementType.Reward_Cleaning));
        Assert.False(scene.Ads.IsReady(AdsCR.PlacementType.NotSet));
    }

    private sealed class TwiceReportingSdk : IAdsSdk
    {
        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string placementId) => true;

        public void Show(string placementId, Action<AdShowResult> done)
        {
            done(AdShowResult.Finished);
            done(AdShowResult.Finished);
        }
    }
}
