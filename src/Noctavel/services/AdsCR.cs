namespace Noctavel.Services;

/// <summary>The advertising adapter.</summary>
public class AdsCR : Component
{

    public enum PlacementType
    {
        NotSet = 0,
        InterStatial_Garage = 1,
        Reward_Uwasa = 2,
        Reward_OmotenashiMAX = 3,
        Reward_RestartNow = 4,
        Reward_Cleaning = 5,
        InterStatial_CustomerSelect = 6,
        Reward_Cleaning_Outside = 7,
        Reward_PayDouble = 8,
    }

    public const int AD_SPAN_MINITES = 5;

    private static readonly Dictionary<PlacementType, string> DicPlacementId = new()
    {
        [PlacementType.InterStatial_Garage] = "video",
        [PlacementType.Reward_Uwasa] = "rewardedVideo",
        [PlacementType.Reward_OmotenashiMAX] = "rewardedOmotenashiMax",
        [PlacementType.Reward_RestartNow] = "reawardedRestartNow",
        [PlacementType.Reward_Cleaning] = "rewardedCleaning",
        [PlacementType.InterStatial_CustomerSelect] = "interstatialCustomerSelect",
        [PlacementType.Reward_Cleaning_Outside] = "rewardedCleaningOutside",
        [PlacementType.Reward_PayDouble] = "rewardedPayDouble",
    };

    public DateTime Time_AdLastShow { get; set; } = DateTime.MinValue;

    /// <summary>The placements asked to show, in order.</summary>
    public List<PlacementType> ListShown { get; } = new();

    public bool IsReady(PlacementType type) =>
        DicPlacementId.TryGetValue(type, out var id) && (Runtime.Services.Ads?.IsReady(id) ?? false);

    /// <summary>An interstitial is due when the last one is at least five minutes old and the video is ready.</summary>
    public bool IsHaveToInterStatialAdShow(PlacementType type) =>
        Runtime.Services.Clock.UtcNow - Time_AdLastShow >= TimeSpan.FromMinutes(AD_SPAN_MINITES) && IsReady(type);

    public virtual void ShowAD(PlacementType type)
    {
        ListShown.Add(type);
        if (DicPlacementId.TryGetValue(type, out var id) && Runtime.Services.Ads != null)
        {
            Time_AdLastShow = Runtime.Services.Clock.UtcNow;
            Runtime.Services.Ads.Show(id, _ => { });
        }
    }
}
