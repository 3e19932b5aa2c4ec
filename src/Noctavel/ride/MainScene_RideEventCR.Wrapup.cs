/*
 * Closes a ride once its result pop-ups are done, and tidies up when a ride is lost or restarted.
 * OnPanelInfo_Finished branches on RunResult, IsQuestRide and UwasaEventStarted, fields that
 * PickUp_Start and Ride_Finished set. A successful free ride passes through it twice, with
 * UwasaEventStarted telling the second pass from the first. Other finished rides pass once, and
 * ForgetRide then clears the ride's state. The game-over methods share GameOverCommon and leave
 * that state in place.
 */
namespace Noctavel.Ride;

public partial class MainScene_RideEventCR
{
    /// <summary>
    /// Every pop-up of the queue has been shown: save, then the closing talk of the ride's outcome. A
    /// successful free ride first runs the rumour questions, whose end comes back here for the after-talk.
    /// </summary>
    public void OnPanelInfo_Finished()
    {
        PanelInfoFinishedCount++;
        DataCR.SaveGameInfo(false);
        UICR?.PanelInfoManager?.RemovePanels();
        UICR?.PanelMenuAppear_TextSaved();

        // PickUp_Start clears RunResult and Ride_Finished stores it, so null means no ride has
        // ended since the last pick-up. Returning here skips ForgetRide, so the group and story
        // stay set.
        if (RunResult == null)
        {
            Log.Log("RunResult is null!");
            MainSceneCR?.Talk_Anton(TalkDataType.AntonRunFinished_Success);
            return;
        }

        if (UwasaEventStarted)
        {
            var afterTalk = TalkData_CS?.GetTalkData(TalkDataType.AfterTalk);
            if (afterTalk != null)
            {
                afterTalk.AddTalkFinishEvent(TalkFinishEvent.Talk_AntonRunFinished_Success);
                Talk(afterTalk);
            }
            else
            {
                MainSceneCR?.Talk_Anton(TalkDataType.AntonRunFinished_Success);
            }
        }
        else if (RunResult.GetResult != RunResultType.Success)
        {
            LetPassengersOut();
            MainSceneCR?.Talk_Anton(TalkDataType.AntonRunFinished_Faild);
        }
        else if (!IsQuestRide)
        {
            Param?.UwasaCR?.UwasaEventStart();
            // The early return keeps TalkData_CS alive, because the second pass takes the
            // after-talk from it.
            UwasaEventStarted = true;
            return;
        }
        else
        {
            LetPassengersOut();
            MainSceneCR?.Talk_Anton(ClosingRemark());
        }
        // Must come last: IsQuestRide and ClosingRemark both read StoryInfo, which this clears.
        ForgetRide();
    }

    /// <summary>
    /// Reached only when IsQuestRide holds, so StoryInfo is not null. The first match wins: end
    /// roll, then a due advertisement, then cleanliness, where 50 still gives the dirty remark and
    /// 51 the success one.
    /// </summary>
    private TalkDataType ClosingRemark()
    {
        if (StoryInfo.StoryID == StoryID.Saito_Seriese01_01 && DataCR.GetFinishedSection(StoryID.Saito_Seriese01_01) == ENDROLL_SECTION)
        {
            return TalkDataType.AntonRunFinished_AfterEndroll;
        }
        var ads = Param?.AdsCR;
        if (ads != null && ads.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage))
        {
            return TalkDataType.CMTime_Interstatial_PanelCustomerSelect;
        }
        return DataCR.Dirty <= DIRTY_REMARK_LEVEL ? TalkDataType.AntonRunFinished_Dirty : TalkDataType.AntonRunFinished_Success;
    }

    private void LetPassengersOut()
    {
        if (Param == null || Param.ListCustomer.Count == 0)
        {
            return;
        }
        MainSceneCR.SetSpeed(0f);
        Param.SoundCR?.PlayOneShot(SoundCR.SoundType.Bonnet);
        MainSceneCR.CustomersGetOut();
        UICR?.CustomerOutside_Destroy();
    }

    /// <summary>
    /// RunResult and CourceInfo are left as they are; the next PickUp_Start replaces both.
    /// </summary>
    private void ForgetRide()
    {
        CustomerSchedule = null;
        StoryInfo = null;
        StoryRecord = null;
        TalkData_CS = null;
        UwasaEventStarted = false;
    }

    // ---- game over ----------------------------------------------------------------------------

    /// <summary>Tidies up a lost ride: its panels close, the passengers leave, the gauges go.</summary>
    public void GameOverCommon()
    {
        var ui = UICR;
        ui?.PanelMenuDissapear(UIType.PanelHandle);
        ui?.PanelMenuDissapear(UIType.PanelGameOverSelect);
        ui?.PanelMenuDissapear(UIType.PanelShutter);
        ui?.PanelMenuDissapear(UIType.PanelConfirmSkip);
        MainSceneCR?.CustomersGetOut();
        ui?.CustomerOutside_Destroy();
        ui?.HPGuages_Remove();
    }

    /// <summary>The same group on the same course once more.</summary>
    public void Retry()
    {
        // ForgetRide clears CustomerSchedule, so a retry has a group only before the wrap-up has
        // run. PickUp_Start then looks up the story again from the saved progress.
        var group = CustomerSchedule;
        var course = CourceInfo;
        GameOverCommon();
        PickUp_Start(group, course);
    }

    public void GotoCustomerSelect()
    {
        GameOverCommon();
        UICR?.PanelMenuReserve_CustomerSelect();
        MainSceneCR?.CameraPosition(CameraPositionType.OverView);
        if (Taxi != null)
        {
            Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
            Taxi.SignInsideAndOpen();
        }
    }

    public void FinishEndroll()
    {
        UICR?.PanelMenuDissapear(UIType.Endroll_Seriese01);
        Param?.SoundCR?.StopBGM();
        ShowPanelInfo();
        MainSceneCR?.CustomersGetOut();
    }
}
