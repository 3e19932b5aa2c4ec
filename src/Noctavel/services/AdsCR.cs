using System.Collections.Concurrent;

namespace Noctavel.Services;

/// <summary>
/// The adapter to the advertising SDK: maps placements to the SDK's identifiers (settings, with the shipped
/// identifiers as defaults), answers readiness, paces interstitials to one per five minutes and turns the
/// result of a shown video into the sign character's next conversation. Results are always handled on the
/// game thread in the frame after the SDK reports them, whatever thread the SDK calls back on.
/// </summary>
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

    /// <summary>Setting that holds the game's identifier at the advertising service.</summary>
    public const string CONFIG_GAME_ID = "AdsGameId";

    /// <summary>Prefix of the settings that override a placement's identifier ("AdsPlacement.Reward_Uwasa").</summary>
    public const string CONFIG_PLACEMENT_PREFIX = "AdsPlacement.";

    /// <summary>Setting: "true" asks the SDK for test videos.</summary>
    public const string CONFIG_TEST_MODE = "AdsTestMode";

    public MainSceneCR MainScene { get; set; }

    public const int AD_SPAN_MINITES = 5;

    /// <summary>When a video was last shown (clock time). The earliest date, so the first test passes the time condition.</summary>
    public DateTime Time_AdLastShow { get; set; } = DateTime.MinValue;

    // The settings key of each placement, made once: readiness is asked every frame.
    private static readonly Dictionary<PlacementType, string> ConfigKeys =
        Enum.GetValues<PlacementType>().ToDictionary(t => t, t => CONFIG_PLACEMENT_PREFIX + t);

    /// <summary>The identifiers the advertising service is configured with, used when no setting overrides them.</summary>
    public static IReadOnlyDictionary<PlacementType, string> DicPlacementID { get; } = new Dictionary<PlacementType, string>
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

    public string GameID { get; private set; }

    /// <summary>The placements asked to show, in order.</summary>
    public List<PlacementType> ListShown { get; } = new();

    // Results reported by the SDK, waiting for the next frame of the game thread.
    private readonly ConcurrentQueue<(PlacementType type, AdShowResult result)> results = new();

    private IAdsSdk Sdk => Runtime.Services.Ads;

    private DateTime Now => Runtime.Services.Clock.UtcNow;

    protected internal override void Awake()
    {
        MainScene ??= GameObject.Scene.FindComponent<MainSceneCR>();
    }

    protected internal override void Start()
    {
        GameID = Runtime.Services.Config.TryGetValue(CONFIG_GAME_ID, out var id) ? id : "";
        if (Sdk == null)
        {
            Log.Log("No advertising service: videos are never ready.");
            return;
        }
        if (string.IsNullOrEmpty(GameID))
        {
            Log.Log("The advertising game id is not set.");
        }
        bool testMode = Runtime.Services.Config.TryGetValue(CONFIG_TEST_MODE, out var test)
            && string.Equals(test, "true", StringComparison.OrdinalIgnoreCase);
        Sdk.Initialize(GameID, testMode);
    }

    protected internal override void Update()
    {
        while (results.TryDequeue(out var done))
        {
            HandleResult(done.type, done.result);
        }
    }

    /// <summary>The identifier sent to the SDK for the placement: the setting when present, else the shipped one; none for NotSet.</summary>
    public string PlacementId(PlacementType type) => PlacementId(Runtime.Services.Config, type);

    /// <summary>The identifier of the placement under these settings; none for NotSet.</summary>
    public static string PlacementId(IReadOnlyDictionary<string, string> config, PlacementType type)
    {
        if (!DicPlacementID.TryGetValue(type, out var fallback))
        {
            return null;
        }
        return config != null && config.TryGetValue(ConfigKeys[type], out var id) && !string.IsNullOrEmpty(id)
            ? id
            : fallback;
    }

    public static bool IsInterstitial(PlacementType type) =>
        type is PlacementType.InterStatial_Garage or PlacementType.InterStatial_CustomerSelect;

    public bool IsReady(PlacementType type)
    {
        var id = PlacementId(type);
        return id != null && Sdk != null && Sdk.IsReady(id);
    }

    /// <summary>An interstitial is due when the last video is at least five minutes old and this one is ready.</summary>
    public bool IsHaveToInterStatialAdShow(PlacementType type) =>
        (Now - Time_AdLastShow).TotalMinutes >= AD_SPAN_MINITES && IsReady(type);

    /// <summary>
    /// Shows the placement when the SDK has it ready (otherwise nothing happens and no result follows).
    /// Every show, rewarded ones too, restarts the interstitial pacing.
    /// </summary>
    public virtual void ShowAD(PlacementType type)
    {
        if (!IsReady(type))
        {
            return;
        }
        ListShown.Add(type);
        Time_AdLastShow = Now;
        bool reported = false;
        Sdk.Show(PlacementId(type), result =>
        {
            // A second report of the same show would grant the reward twice.
            if (reported)
            {
                return;
            }
            reported = true;
            results.Enqueue((type, result));
        });
    }

    /// <summary>Where the game goes after a video of that placement ended with the result.</summary>
    public void HandleResult(PlacementType type, AdShowResult result)
    {
        var param = MainScene?.Param;
        if (param == null)
        {
            return;
        }
        bool watched = result == AdShowResult.Finished;
        switch (type)
        {
            case PlacementType.InterStatial_Garage:
                param.GarageCR?.MainMenu();
                break;
            case PlacementType.InterStatial_CustomerSelect:
                MainScene.Talk_Anton(TalkDataType.AntonRunFinished_Success);
                break;
            case PlacementType.Reward_Uwasa:
                if (watched && param.UwasaCR != null)
                {
                    param.UwasaCR.Talk_CorrectUwasaAnythingRewardSuccess();
                }
                else
                {
                    MainScene.Talk_Anton(TalkDataType.GetUwasaReward_Failed);
                }
                break;
            default:
                if (RewardTalks.TryGetValue(type, out var talks))
                {
                    MainScene.Talk_Anton(watched ? talks.success : talks.failed);
                }
                break;
        }
    }

    private static readonly Dictionary<PlacementType, (TalkDataType success, TalkDataType failed)> RewardTalks = new()
    {
        [PlacementType.Reward_OmotenashiMAX] = (TalkDataType.GetOmotenashiMAX_Success, TalkDataType.GetOmotenashiMAX_Failed),
        [PlacementType.Reward_RestartNow] = (TalkDataType.GetRestartNow_Success, TalkDataType.GetRestartNow_Failed),
        [PlacementType.Reward_Cleaning] = (TalkDataType.GetCleaning_Success, TalkDataType.GetCleaning_Failed),
        [PlacementType.Reward_Cleaning_Outside] = (TalkDataType.GetCleaningOutside_Success, TalkDataType.GetCleaningOutside_Failed),
        [PlacementType.Reward_PayDouble] = (TalkDataType.GetPayDouble_Success, TalkDataType.GetPayDouble_Failed),
    };
}
