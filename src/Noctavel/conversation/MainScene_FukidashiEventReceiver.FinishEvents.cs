namespace Noctavel.Conversation;

public partial class MainScene_FukidashiEventReceiver
{
    /// <summary>
    /// Name handed to ReloadScene after a slot is loaded or the slot in use is deleted, so the
    /// scene starts again with the data that has just been read.
    /// </summary>
    public const string SCENE_NAME = "MainScene";

    /// <summary>Setting that holds the privacy-policy web address.</summary>
    public const string CONFIG_PRIVACY_POLICY_URL = "PrivacyPolicyUrl";

    /// <summary>
    /// Wait between letting the customers out at the end of a ride and offering the next customers.
    /// </summary>
    private const float RIDE_FINISH_DELAY = 1f;

    /// <summary>
    /// A null conversation is ignored. Otherwise the events run one after another in list order, so
    /// a later event sees the speed, panels and data left by the earlier ones.
    /// </summary>
    public void TalkDataFinished(TalkData talkData)
    {
        if (talkData == null)
        {
            return;
        }
        // ToList walks a copy: an event can start another conversation or change data while the
        // loop runs, and a change to the list being enumerated would throw.
        foreach (var finishEvent in talkData.ListTalkFinishEvent.ToList())
        {
            TalkFinishEventExecute(finishEvent, talkData);
        }
    }

    /// <summary>Carries out one finish event of the conversation that just ended.</summary>
    public void TalkFinishEventExecute(TalkFinishEvent finishEvent, TalkData talkData)
    {
        var main = MainSceneCR;
        var ui = UICR;
        var ride = MainScene_RideEventCR;
        var ads = Param?.AdsCR;
        switch (finishEvent)
        {
            case TalkFinishEvent.Ride_Start:
                RideStart();
                break;
            case TalkFinishEvent.Ride_Finish:
                CustomersGetOut();
                DelayMethod(RIDE_FINISH_DELAY, () =>
                {
                    UICR?.PanelMenuReserve_CustomerSelect();
                    Taxi?.SignInsideAndOpen();
                    SetSpeed(Constants.SPEED_NAGASU);
                });
                break;
            case TalkFinishEvent.PanelTitle_Appear:
                SetSpeed(0f);
                ui?.PanelTitle_Appear();
                break;
            case TalkFinishEvent.PanelCustomerSelect_Appear:
                KeepConsent();
                SetSpeed(Constants.SPEED_NAGASU);
                if (Taxi != null)
                {
                    Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
                }
                if (Param?.Environment != null)
                {
                    Param.Environment.TemaeItemAlphaZero = false;
                }
                ui?.PanelMenuReserve_CustomerSelect();
                Taxi?.SignInsideAndOpen();
                break;
            case TalkFinishEvent.StartUseItem:
                if (Param?.MainCamera != null)
                {
                    Param.MainCamera.Position = CameraPositionType.CustomerAndDriver;
                }
                PanelHandle?.UseItem_Toggle(true);
                break;
            case TalkFinishEvent.Speed_Nagasu:
                SetTargetSpeed(Constants.SPEED_NAGASU);
                break;
            case TalkFinishEvent.SaveGameInfo:
            case TalkFinishEvent.SaveGameInfo_Forever:
                ui?.PanelMenuAppear_TextSaved();
                DataCR.SaveGameInfo(CallSaveNow: finishEvent == TalkFinishEvent.SaveGameInfo_Forever);
                break;
            case TalkFinishEvent.SaveFixedInfo:
            case TalkFinishEvent.SaveFixedInfo_Forever:
                DataCR.SaveFixedInfo(CallSaveNow: finishEvent == TalkFinishEvent.SaveFixedInfo_Forever);
                break;
            case TalkFinishEvent.RideEventMode_Running:
                if (ride != null)
                {
                    ride.Mode = MainScene_RideEventCR.ModeType.Running;
                }
                break;
            case TalkFinishEvent.PanelInfoShow:
                if (ui != null)
                {
                    ui.PanelInfoManager.Skipped = false;
                    ui.PanelInfoManager.PanelInfoShow();
                }
                break;
            case TalkFinishEvent.Customers_GetOut:
                CustomersGetOut();
                break;
            case TalkFinishEvent.PanelQAUwasa_Appear:
                Param?.UwasaCR?.PanelQAAppear_UwasaMain();
                break;
            case TalkFinishEvent.CreatePanelInfo_Uwasa:
                Param?.UwasaCR?.CreatePanelInfo_Uwasa();
                break;
            case TalkFinishEvent.Talk_AntonRunFinished_Success:
                main?.Talk_Anton(ads != null && ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage)
                    ? TalkDataType.CMTime_Interstatial_PanelCustomerSelect
                    : TalkDataType.AntonRunFinished_Success);
                break;
            case TalkFinishEvent.PanelQAUwasaCorrect_Appear:
                Param?.UwasaCR?.PanelQAAppear_CorrectUwasa();
                break;
            case TalkFinishEvent.CreatePanelInfo_UwasaGot:
                if (talkData.UwasaInfo != null)
                {
                    Param?.UwasaCR?.CreatePanelInfo_UwasaGot(talkData.UwasaInfo);
                }
                break;
            case TalkFinishEvent.ChangeUwasa:
                Param?.UwasaCR?.ChangeUwasa();
                break;
            case TalkFinishEvent.PanelQA_Opening:
                var opening = Param?.TalkDataList?.GetTalkData_Opening(1);
                if (opening?.QAInfo != null)
                {
                    ui?.PanelQA_Appear(opening.QAInfo);
                }
                break;
            case TalkFinishEvent.AD_Interstatial_MainMenu:
                if (ads != null && ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage))
                {
                    ads.ShowAD(AdsCR.PlacementType.InterStatial_Garage);
                }
                else
                {
                    Param?.GarageCR?.MainMenu();
                }
                break;
            case TalkFinishEvent.OpenPrivacyPolicy:
                OpenPrivacyPolicy();
                break;
            case TalkFinishEvent.LoadData:
                DataCR.NowSaveDataNo = Constants.SelectedNo;
                DataCR.SaveFixedInfo(CallSaveNow: true);
                DataCR.LoadGameInfo();
                Runtime.ReloadScene(SCENE_NAME);
                break;
            case TalkFinishEvent.PanelSaveData_Appear:
                ui?.PanelMenuAppear_SaveData();
                break;
            case TalkFinishEvent.DeleteData:
                DeleteData();
                break;
            case TalkFinishEvent.StartTutrial02_Talk:
                main?.Talk_Anton(TalkDataType.Tutrial02);
                break;
            case TalkFinishEvent.FinishTutrialAndRideStart:
                ride?.SkipTutrialAndStartRide();
                break;
            case TalkFinishEvent.StartTutrial02_Action:
                ui?.PanelMenuDissapear(UIType.PanelTutrial02_Talk);
                ui?.PanelMenuAppear_Tutrial02_Action();
                StartTutrialAction(PanelHandleCR.StatusType.Tutrial02);
                break;
            case TalkFinishEvent.StartTutrial03_Action:
                ui?.PanelMenuDissapear(UIType.PanelTutrial03_Talk);
                StartTutrialAction(PanelHandleCR.StatusType.Tutrial03);
                break;
            case TalkFinishEvent.StartTutrial04_Action:
                ui?.PanelMenuDissapear(UIType.PanelTutrial04_Talk);
                ui?.PanelMenuAppear_Tutrial04_Action();
                StartTutrialAction(PanelHandleCR.StatusType.Tutrial04);
                break;
            case TalkFinishEvent.AD_Reward_CorrectUwasa:
                ShowRewardOr(AdsCR.PlacementType.Reward_Uwasa, TalkDataType.GetUwasaReward_Failed);
                break;
            case TalkFinishEvent.AD_Reward_OmotenashiMAX:
                ShowRewardOr(AdsCR.PlacementType.Reward_OmotenashiMAX, TalkDataType.GetOmotenashiMAX_Failed);
                break;
            case TalkFinishEvent.AddOmotenashiMAX:
                DataCR.OmotenashiMAX += 3;
                SaveGameAndTell(now: false);
                break;
            case TalkFinishEvent.AD_Reward_RestartNow:
                ShowRewardOr(AdsCR.PlacementType.Reward_RestartNow, TalkDataType.GetRestartNow_Failed);
                break;
            case TalkFinishEvent.RestartNow:
                Param?.RewardEventCR?.RestartNow();
                break;
            case TalkFinishEvent.Retry:
                ride?.Retry();
                break;
            case TalkFinishEvent.AD_Reward_Cleaning:
                ShowRewardOr(AdsCR.PlacementType.Reward_Cleaning, TalkDataType.GetCleaning_Failed);
                break;
            case TalkFinishEvent.Cleaning:
                Param?.RewardEventCR?.Cleaning();
                break;
            case TalkFinishEvent.PanelUpgradeDetail:
                if (ui?.GetPanelShowing(UIType.PanelUpgrade_Detail) is { } detail)
                {
                    detail.ButtonsEnable(true);
                }
                else
                {
                    ui?.PanelMenuAppear_UpgradeDetail(UpgradeType.Dirty);
                }
                break;
            case TalkFinishEvent.PanelMainMenuAppear:
                ui?.PanelMenuAppear_MainMenu();
                break;
            case TalkFinishEvent.AD_Interstatial_PanelCustomerSelect:
                if (ads != null && ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_CustomerSelect))
                {
                    ads.ShowAD(AdsCR.PlacementType.InterStatial_CustomerSelect);
                }
                else
                {
                    ui?.PanelMenuReserve_CustomerSelect();
                    Taxi?.SignInsideAndOpen();
                }
                break;
            case TalkFinishEvent.PanelDeco_Appear:
                ui?.PanelMenuAppear_Deco();
                break;
            case TalkFinishEvent.AD_Reward_CleaningOutside:
                ShowRewardOr(AdsCR.PlacementType.Reward_Cleaning_Outside, TalkDataType.GetCleaningOutside_Failed);
                break;
            case TalkFinishEvent.AD_Reward_PayDouble:
                ShowRewardOr(AdsCR.PlacementType.Reward_PayDouble, TalkDataType.GetPayDouble_Failed);
                break;
            case TalkFinishEvent.PayDouble:
                DataCR.PayDouble += 3;
                SaveGameAndTell(now: false);
                break;
            default:
                // Gero and ForceNoEvent are markers: nothing to do here.
                break;
        }
    }

    // Before the first ride only the opening's consent leads to the selection: a session closed before the
    // tutorial's end then starts at the selection, not with the opening and its question again.
    private void KeepConsent()
    {
        if (DataCR.GetFinishedSection(StoryID.Anna_Seriese01_01) <= 0 && !DataCR.IsFlagOn(GameFlag.PrivacyPolicyAgreed))
        {
            DataCR.AddFlag(GameFlag.PrivacyPolicyAgreed);
            DataCR.SaveGameInfo(CallSaveNow: true);
        }
    }

    /// <summary>
    /// Saves, then shows the saved message. The flag goes straight to CallSaveNow: the reward
    /// counters pass false, the outside cleaning page event passes true.
    /// </summary>
    private void SaveGameAndTell(bool now)
    {
        DataCR.SaveGameInfo(CallSaveNow: now);
        UICR?.PanelMenuAppear_TextSaved();
    }

    /// <summary>
    /// Builds the driving screen. The steering panel must come first, because its RunResult is
    /// handed to the service-start panel; if no steering panel comes back, that panel gets null.
    /// Without a panel controller nothing happens, so the music does not start and the roadside
    /// figures stay.
    /// </summary>
    private void RideStart()
    {
        var ui = UICR;
        if (ui == null)
        {
            return;
        }
        var handle = ui.PanelMenuAppear_Handle(MainScene_RideEventCR?.CourceInfo);
        ui.HPGuages_Appear();
        ui.PanelMenuAppear_ServiceStart(handle?.RunResult);
        Param?.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        ui.CustomerOutside_Destroy();
    }

    /// <summary>
    /// Puts the steering panel into a tutorial step. The status is set before the cursor is
    /// updated, so the update works from the new step, and the pause is lifted last, once both are
    /// in place. Does nothing while the steering panel is not showing.
    /// </summary>
    private void StartTutrialAction(PanelHandleCR.StatusType status)
    {
        var handle = PanelHandle;
        if (handle == null)
        {
            return;
        }
        handle.StatusNow = status;
        handle.UpdateCursol();
        handle.Pause = false;
    }

    /// <summary>
    /// Shows the reward ad if it is ready; otherwise, or without an ads controller, the sign
    /// explains with the given failure talk. The reward is not given here: PayDouble, for example,
    /// is a finish event of its own that adds to the counter.
    /// </summary>
    private void ShowRewardOr(AdsCR.PlacementType placement, TalkDataType failedTalk)
    {
        var ads = Param?.AdsCR;
        if (ads != null && ads.IsReady(placement))
        {
            ads.ShowAD(placement);
        }
        else
        {
            MainSceneCR?.Talk_Anton(failedTalk);
        }
    }

    /// <summary>
    /// Deletes the selected slot. If it is the slot in use, the game data in memory is stale, so it
    /// is loaded again and the scene restarted. With slot 1 in use and slot 2 selected, the running
    /// game is left alone and the slot panel is refreshed instead.
    /// </summary>
    private void DeleteData()
    {
        int slot = Constants.SelectedNo;
        DataCR.DeleteGameInfo(slot);
        if (slot == DataCR.NowSaveDataNo)
        {
            DataCR.LoadGameInfo();
            Runtime.ReloadScene(SCENE_NAME);
            return;
        }
        // Closed and opened again so that the panel comes up anew after the deletion.
        UICR?.PanelMenuDissapear(UIType.PanelSaveData);
        UICR?.PanelMenuAppear_SaveData();
    }

    private void OpenPrivacyPolicy()
    {
        if (!Runtime.Services.Config.TryGetValue(CONFIG_PRIVACY_POLICY_URL, out var url) || string.IsNullOrEmpty(url))
        {
            Log.Warning("The privacy policy address is not set.");
            return;
        }
        // A setting is outside input: only a web page goes to the browser.
        WebAddress.Open(Runtime, url, "the privacy policy");
    }
}
