/*
 * Books a finished ride into the save data and chooses what the player sees next.
 * OnPanelRunResultDissapear does the bookings common to all outcomes, then branches: a failed ride
 * levels up and plays a failure talk, a quest ride advances its story, and a successful free ride
 * levels up and goes straight to the pop-ups. Pop-ups are created along the way and only started
 * by ShowPanelInfo or by a talk's finish event. The later steps rely on RunResult, StoryInfo and
 * StoryRecord still being set for this ride.
 */
namespace Noctavel.Ride;

public partial class MainScene_RideEventCR
{
    /// <summary>
    /// The result screen has gone: the ride is written into the save (fare, item uses, reward rides, ride
    /// counts and experience, dirt, then the outcome's story progress, prizes and level-ups) and the closing
    /// talk or the pop-ups follow.
    /// </summary>
    public void OnPanelRunResultDissapear(RunResult runResult, int bonusTotal)
    {
        var ui = UICR;
        ui?.PanelInfoManager?.RemovePanels();
        if (runResult == null)
        {
            Log.Log("RunResult is null!");
            return;
        }
        RunResult = runResult;
        var data = DataCR;
        // Added whatever the outcome. Nothing here marks the ride as booked, so a second call
        // would pay and count it again.
        data.Money += bonusTotal;

        // PickUp_Start loaded these counts from the save, so they are totals and are assigned, not
        // added: a saved 2 is written back as 2, and a first use turns 0 into 1.
        foreach (var (charactor, count) in DicItemUseCount)
        {
            var record = data.GetCustomerRecord(charactor);
            if (record != null)
            {
                record.NumberOfItemUse = count;
            }
        }

        // Both rewards count the rides that still carry them.
        if (data.OmotenashiMAX > 0)
        {
            data.OmotenashiMAX -= 1;
        }
        if (data.PayDouble > 0)
        {
            data.PayDouble -= 1;
        }

        var records = data.GetCustomerRecords(runResult.listCustomer);
        foreach (var record in records)
        {
            // Widened to long because int.MaxValue + 1 would wrap to a negative number in int and
            // be clamped to 0; this way the count stays at the maximum.
            record.NumberOfRide = (int)Math.Clamp((long)record.NumberOfRide + 1, 0, int.MaxValue);
            record.Exp = Math.Clamp(record.Exp + 1, 0, Constants.MAX_EXP);
        }

        // Dirty falls as the taxi gets dirtier: 60 less a ride's 12 leaves 48, which is within
        // DIRTY_REMARK_LEVEL.
        data.Dirty -= runResult.Dirty;
        MainSceneCR?.SetTaxiDirtyLevel(data.Dirty);

        if (runResult.GetResult != RunResultType.Success)
        {
            ApplyLevelUp(records);
            PlayFailedTalk(runResult);
        }
        else if (IsQuestRide)
        {
            ApplyStorySection(records);
        }
        else
        {
            ApplyLevelUp(records);
            ShowPanelInfo();
        }

        // Comes after the branches so that the story records passed on include a section finished
        // by this ride.
        Param?.StoryInfoList?.CustomerDecider?.ReloadListCS(data.Series, data.GetStoryRecords());
    }

    private void ApplyLevelUp(List<CustomerRecord> records)
    {
        // Created before LevelUp runs, so the panel is handed the records as they stand ahead of
        // the level change.
        UICR?.CreatePanelInfo_LevelUp(records);
        if (Constants.IsLevelUp(records))
        {
            Constants.LevelUp(records);
        }
    }

    /// <summary>
    /// A random passenger complains; with a null or empty passenger list, Sign_Inside speaks
    /// instead.
    /// </summary>
    private void PlayFailedTalk(RunResult runResult)
    {
        var customers = runResult.listCustomer?.Where(c => c != null).ToList() ?? new List<CustomerCR>();
        var speaker = CharactorType.Sign_Inside;
        if (customers.Count > 0)
        {
            speaker = customers[Random.Range(0, customers.Count)].CharactorType;
        }
        else
        {
            Log.Log("customer is not exist.");
        }
        if (Taxi != null)
        {
            Taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        }
        MainSceneCR?.CameraPosition(CameraPositionType.CustomerAndDriver_Zoom01);
        var talk = LibraryOf(speaker)?.GetTalkData(TalkDataType.FailedTalk);
        if (talk == null)
        {
            // Without the talk nobody would ask for the pop-ups: show them now.
            Log.Log("TalkData is null = " + speaker + " " + TalkDataType.FailedTalk);
            ShowPanelInfo();
            return;
        }
        Talk(talk);
    }

    /// <summary>
    /// Call only while IsQuestRide holds, since StoryInfo and StoryRecord are used without null
    /// checks. The section is counted first, and the prize checks and the talk index below depend
    /// on the raised number.
    /// </summary>
    private void ApplyStorySection(List<CustomerRecord> records)
    {
        var data = DataCR;
        var stories = Param?.StoryInfoList;
        var story = StoryInfo;
        StoryRecord.FinishedSection += 1;
        data.SetStoryRecord(StoryRecord);
        var series = data.Series;
        UICR?.CreatePanelInfo_Progress(StoryRecord, series);

        // The number of pre-ride talks is the number of sections, as in FindStory. With three
        // talks, the prizes come when FinishedSection goes from 2 to 3.
        if (StoryRecord.FinishedSection >= story.ListTalkData_PreEvent.Count)
        {
            CreatePanelInfoAndApplyStatus_Prize(story.ListPrize, story.ListFigure);
        }
        // An extra figure for finishing the first section of this story, separate from the prizes
        // for its end.
        if (story.StoryID == StoryID.Anna_Seriese01_01 && StoryRecord.FinishedSection == 1)
        {
            CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Figure }, new[] { FigureType.Anton_IHEHE });
        }
        // A missing story list counts as progress 0, so the series is then not treated as
        // complete. The figure is granted only if the series has one (not 0) and it is not owned
        // yet.
        if ((stories?.GetProgress(series) ?? 0f) >= 1f)
        {
            UICR?.CreatePanelInfo_SeriseComplete(series);
            var figure = Constants.GetFigureType_SerieseComplete(series);
            if (figure != 0 && !data.IsFigure_Own(figure))
            {
                CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Figure }, new[] { figure });
            }
        }
        // Runs after the prizes because Exp_3 adds experience, and so its pop-up is created behind
        // theirs.
        ApplyLevelUp(records);

        var afterTalks = story.ListTalkData_AfterEvent;
        // FinishedSection is already raised, so the section just played sits one below it: after
        // going from 2 to 3 the index is 2, the same one GetPreEventTalk used before the ride.
        int index = StoryRecord.FinishedSection - 1;
        var talk = afterTalks != null && index >= 0 && index < afterTalks.Count ? afterTalks[index] : null;
        if (talk == null)
        {
            Log.Warning("No after-ride talk for section " + StoryRecord.FinishedSection + " of " + story.StoryID + ".");
            ShowPanelInfo();
            return;
        }
        // The talk's end must open the pop-ups and let the passengers out, or the ride would not
        // move on. A talk marked ForceNoEvent gets neither event here; FinishEndroll performs the
        // same two steps itself.
        if (!talk.ListTalkFinishEvent.Contains(TalkFinishEvent.ForceNoEvent))
        {
            talk.AddTalkFinishEvent(TalkFinishEvent.PanelInfoShow);
            talk.AddTalkFinishEvent(TalkFinishEvent.Customers_GetOut);
        }
        Talk(talk);
    }

    /// <summary>Grants the prizes in order, queuing a pop-up for each; an owned figure is not granted again.</summary>
    public void CreatePanelInfoAndApplyStatus_Prize(IReadOnlyList<PrizeType> prizes, IReadOnlyList<FigureType> figures)
    {
        var data = DataCR;
        foreach (var prize in prizes ?? Array.Empty<PrizeType>())
        {
            switch (prize)
            {
                case PrizeType.Money_100:
                    data.Money += 100;
                    UICR?.CreatePanelInfo_Point(100);
                    break;
                case PrizeType.Exp_3:
                    // Without a result there are no passengers to credit, and the return also ends
                    // the handling of the prizes after this one.
                    if (RunResult == null)
                    {
                        Log.Log("RunResult is null!");
                        return;
                    }
                    foreach (var record in data.GetCustomerRecords(RunResult.listCustomer))
                    {
                        record.Exp = Math.Clamp(record.Exp + 3, 0, Constants.MAX_EXP);
                    }
                    UICR?.CreatePanelInfo_EXP(RunResult.listCustomer, 3);
                    break;
                case PrizeType.Figure:
                    // One Figure entry grants the whole figures list, not one figure per entry.
                    foreach (var figure in figures ?? Array.Empty<FigureType>())
                    {
                        if (data.IsFigure_Own(figure))
                        {
                            Log.Log("Prize Figure already own = " + figure);
                            continue;
                        }
                        UICR?.CreatePanelInfo_NewFigure(figure);
                        data.AddFigure_Own(figure);
                        Log.Log("New figure got = " + figure);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Starts the pop-ups created so far; when they are done, OnPanelInfo_Finished takes over.
    /// Skipped is reset first so that a skip from an earlier run does not carry over.
    /// </summary>
    private void ShowPanelInfo()
    {
        var queue = UICR?.PanelInfoManager;
        if (queue == null)
        {
            return;
        }
        queue.Skipped = false;
        queue.PanelInfoShow();
    }
}
