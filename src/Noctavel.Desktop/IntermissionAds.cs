namespace Noctavel.Desktop;

/// <summary>
/// The desktop's stand-in for an advertising network: there are no ads, so every placement is always ready,
/// interstitials end at once and a rewarded "video" is a five-second in-game break card, after which the
/// reward is granted as if it had been watched.
/// </summary>
public sealed class IntermissionAds : IAdsSdk
{
    private readonly Runtime runtime;

    public IntermissionAds(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public void Initialize(string gameId, bool testMode)
    {
    }

    public bool IsReady(string placementId) => true;

    public void Show(string placementId, Action<AdShowResult> done)
    {
        if (IsInterstitial(placementId) || IntermissionCardCR.Show(runtime.Scene, done) == null)
        {
            done?.Invoke(AdShowResult.Finished);
        }
    }

    private bool IsInterstitial(string placementId) =>
        Enum.GetValues<AdsCR.PlacementType>().Any(type =>
            AdsCR.IsInterstitial(type) && AdsCR.PlacementId(runtime.Services.Config, type) == placementId);
}
