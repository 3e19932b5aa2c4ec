/*
 * Checks how IntermissionAds answers the game's ad requests in the main scene: an interstitial
 * reports Finished before Show returns, while a rewarded video puts up a card and reports only
 * when that has run its time.
 */
namespace Noctavel.Desktop.Tests;

public class IntermissionAdsTests
{
    private static (HeadlessHost host, IntermissionAds ads) Run()
    {
        var host = new HeadlessHost();
        host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build).Step();
        return (host, new IntermissionAds(host.Runtime));
    }

    [Fact]
    public void InterstitialEndsAtOnceAsWatched()
    {
        var (host, ads) = Run();
        var results = new List<AdShowResult>();

        ads.Show(AdsCR.DicPlacementID[AdsCR.PlacementType.InterStatial_Garage], results.Add);

        // Comparing the whole list also proves that the callback came exactly once.
        Assert.Equal(new[] { AdShowResult.Finished }, results);
        Assert.Null(host.Scene.FindComponent<IntermissionCardCR>());
    }

    [Fact]
    public void RewardedVideoIsABreakCardThatEndsAsWatched()
    {
        var (host, ads) = Run();
        var results = new List<AdShowResult>();

        Assert.True(ads.IsReady(AdsCR.DicPlacementID[AdsCR.PlacementType.Reward_PayDouble]));
        ads.Show(AdsCR.DicPlacementID[AdsCR.PlacementType.Reward_PayDouble], results.Add);
        Assert.NotNull(host.Scene.FindComponent<IntermissionCardCR>());
        Assert.Empty(results);

        // The extra 0.1 s carries the clock past the card's end.
        host.StepSeconds(IntermissionCardCR.DURATION + 0.1);
        Assert.Equal(new[] { AdShowResult.Finished }, results);
    }
}
