namespace Noctavel.Services;

/// <summary>
/// Starts each reward's dialogue with the sign character when its button asks, and carries out the two
/// rewards that act on the running game: continuing a lost ride (<see cref="RestartNow"/>) and a free
/// cleaning (<see cref="Cleaning"/>). Holds no state between the dialogue's steps.
/// </summary>
public class MainScene_RewardEventCR : Component, IReceiveRewardEventCR
{
    /// <summary>Seconds the continued ride gets on top of what was left.</summary>
    public const float RESTART_EXTRA_SECONDS = 10f;

    public MainSceneCR MainScene { get; set; }

    private MainSceneParam Param => MainScene?.Param;

    private MainScene_UICR UI => Param?.UICR;

    protected internal override void Awake()
    {
        MainScene ??= GetComponent<MainSceneCR>() ?? GameObject.Scene.FindComponent<MainSceneCR>();
    }

    public void StartReward_OmotenashiMax() => StartFromSelection(TalkDataType.GetOmotenashiMAX_RewardStart);

    public void StartReward_CleaningOutside() => StartFromSelection(TalkDataType.GetCleaningOutside_RewardStart);

    public void StartReward_PayDouble() => StartFromSelection(TalkDataType.GetPayDouble_RewardStart);

    public void StartReward_RestartNow()
    {
        UI?.PanelMenuDissapear(UIType.PanelShutter);
        UI?.PanelMenuDissapear(UIType.PanelGameOverSelect);
        MainScene?.Talk_Anton(TalkDataType.GetRestartNow_RewardStart);
    }

    // The upgrade detail panel stays up behind the conversation.
    public void StartReward_Cleaning() => MainScene?.Talk_Anton(TalkDataType.GetCleaning_RewardStart);

    private void StartFromSelection(TalkDataType talk)
    {
        UI?.PanelMenuDissapear_All();
        MainScene?.Talk_Anton(talk);
    }

    /// <summary>Continues the lost ride where it stopped: full HP, ten more seconds, running again.</summary>
    public virtual void RestartNow()
    {
        var handle = UI?.PanelHandle;
        if (handle == null)
        {
            Log.Log("PanelHandle not found.");
            Param?.RideEventCR?.Retry();
            return;
        }
        MainScene.RemoveGero();
        var hp = handle.RunResult.DicHP;
        foreach (var charactor in hp.Keys.ToList())
        {
            hp[charactor] = Constants.MAX_HP;
        }
        handle.UpdateGuageHP();
        handle.StatusNow = PanelHandleCR.StatusType.Running;
        handle.GeroEventEnd();
        // The ride controller stays in its sick mode otherwise, and combo and collision remarks keep silent.
        if (Param?.RideEventCR != null)
        {
            Param.RideEventCR.Mode = MainScene_RideEventCR.ModeType.Running;
        }
        Param.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        handle.LeftTime += RESTART_EXTRA_SECONDS;
        handle.Pause = false;
    }

    /// <summary>The free cleaning after a watched video, on the upgrade detail panel (opened for cleanliness if needed).</summary>
    public virtual void Cleaning()
    {
        Param?.SoundCR?.PlayOneShot(SoundCR.SoundType.Money);
        MainScene?.CameraPosition(UpgradeType.Dirty);
        var ui = UI;
        if (ui == null)
        {
            return;
        }
        var detail = ui.GetPanelShowing(UIType.PanelUpgrade_Detail);
        if (detail == null)
        {
            ui.PanelMenuAppear_UpgradeDetail(UpgradeType.Dirty);
            detail = ui.GetPanelShowing(UIType.PanelUpgrade_Detail);
        }
        detail?.ButtonsEnable(true);
        var cleaning = detail as IRewardCleaningPanel ?? detail?.GetComponent<IRewardCleaningPanel>();
        if (cleaning != null)
        {
            cleaning.DisableButtonReward();
            cleaning.Cleaning(true);
            return;
        }
        // Without a panel that cleans, the watched video still earns the cleaning.
        var data = Runtime.Singleton<DataCR>();
        data.Dirty = Constants.MAX_UPGRADE_LEVEL;
        data.SaveGameInfo(CallSaveNow: true);
        ui.PanelMenuAppear_TextSaved();
    }
}
