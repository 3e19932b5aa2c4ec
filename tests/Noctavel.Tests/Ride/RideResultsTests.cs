/*
 * Checks what the end of a ride changes in the save, the taxi and the screens, for rides that
 * arrive, run out of time or are given up. PickUpAndSeat must come first, because the results are
 * made from the seated passengers and the ride's course. Finish then reports banner, result screen
 * and closing in the order the panels would, while tests of the banner alone stop after
 * Ride_Finished. The fare is passed in as a number, so scoring plays no part here.
 */
namespace Noctavel.Tests.RideFlow;

/// <summary>What a finished ride writes into the save, by outcome.</summary>
public class RideResultsTests
{
    [Fact]
    public void ASuccessfulStoryRideWritesFareRidesExperienceDirtAndTheNextSectionIntoTheSave()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 500;
        });
        // The figures are read after the scene has started, so that the comparison holds even if
        // starting changes them.
        int money = s.Data.Money;
        int dirty = s.Data.Dirty;
        var genta = s.Data.GetCustomerRecord(CharactorType.Genta);
        int rides = genta.NumberOfRide;
        int exp = genta.Exp;
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        Assert.Equal(StoryID.Genta_Series01_01, s.Ride.StoryInfo.StoryID);
        var result = s.Result(RunResultType.Success, dirt: 25);

        s.Finish(result, bonusTotal: 321);

        var story = s.Ride.StoryInfo;
        var afterTalk = story.ListTalkData_AfterEvent[0];
        // The story's own talk follows the ride, and its finish events are what show the pop-ups
        // and let the passengers out.
        Assert.Same(afterTalk, s.Runner.TalkData);
        Assert.Contains(TalkFinishEvent.PanelInfoShow, afterTalk.ListTalkFinishEvent);
        Assert.Contains(TalkFinishEvent.Customers_GetOut, afterTalk.ListTalkFinishEvent);

        s.PopUpsDone();
        // Loading again replaces the values in memory, so the checks below see what was really
        // saved.
        s.Data.LoadGameInfo();
        Assert.Equal(Math.Min(money + 321, Constants.MAX_MONEY), s.Data.Money);
        var saved = s.Data.GetCustomerRecord(CharactorType.Genta);
        Assert.Equal(rides + 1, saved.NumberOfRide);
        // Reaching the maximum turns into a level and puts experience back to 0; below it the ride
        // simply adds 1.
        bool levelled = exp + 1 >= Constants.MAX_EXP;
        Assert.Equal(levelled ? 0 : exp + 1, saved.Exp);
        // The ride's dirt of 25 is taken off the saved cleanliness, which stays between 0 and its
        // limit.
        Assert.Equal(Math.Clamp(dirty - result.Dirty, 0, Constants.MAX_UPGRADE_LEVEL), s.Data.Dirty);
        Assert.Equal(1, s.Data.GetFinishedSection(StoryID.Genta_Series01_01));
        Assert.Equal(s.Data.Dirty, s.Param.Taxi.BeautifulLevel);
    }

    [Theory]
    [InlineData(RunResultType.TimeOver)]
    [InlineData(RunResultType.GiveUp)]
    public void AFailedRideCountsTheRideButNotTheSectionAndThePassengerSaysHisFailedTalk(RunResultType outcome)
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        var result = s.Result(outcome);
        // The outcome is not stored but worked out from the time and distance left, so the made-up
        // record is checked before it is used.
        Assert.Equal(outcome, result.GetResult);

        s.Finish(result, bonusTotal: 0);

        // The save starts with no rides for Genta, so 1 means the failed ride was counted, while
        // the story section stays at 0.
        Assert.Equal(1, s.Data.GetCustomerRecord(CharactorType.Genta).NumberOfRide);
        Assert.Equal(0, s.Data.GetFinishedSection(StoryID.Genta_Series01_01));
        var failed = s.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta).DicTalkData[TalkDataType.FailedTalk];
        Assert.Contains(s.Runner.TalkData, failed);
        Assert.Equal(TaxiAlphaInsideType.RoofSkel, s.Param.Taxi.AlphaInside);
        // A failed ride still queues the level-up pop-up.
        Assert.Contains(s.UI.PanelInfoManager.ListPanels, p => p is PanelInfo_LevelUpCR);
    }

    [Theory]
    [InlineData(RunResultType.Success, UIType.PanelServiceFinished, SoundCR.SoundType.ServiceFinished)]
    [InlineData(RunResultType.TimeOver, UIType.PanelServiceFinished_TimeOver, SoundCR.SoundType.Fail)]
    [InlineData(RunResultType.GiveUp, UIType.PanelServiceFinished_GiveUp, SoundCR.SoundType.Fail)]
    public void TheFinishBannerFollowsTheOutcomeAndTheTaxiStopsAtTheConsoleView(RunResultType outcome, UIType banner, SoundCR.SoundType sound)
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);

        // Only the first step of the ending runs here, so banner, sound, stop and camera must all
        // follow from this one call.
        s.Events.Ride_Finished(s.Result(outcome));

        Assert.Equal(MainScene_RideEventCR.ModeType.AfterRide, s.Ride.Mode);
        Assert.NotNull(s.UI.GetPanelShowing(banner));
        Assert.Contains(sound.ToString(), s.Param.SoundCR.Audio_SE.OneShots);
        Assert.Equal(0f, s.Main.TargetSpeed);
        Assert.Equal(CameraPositionType.TaxiConsole, s.Param.MainCamera.Position);
        Assert.Equal(TaxiCR.PositionType.Center, s.Param.Taxi.Position);
    }

    [Theory]
    [InlineData(RunResultType.Success, UIType.PanelServiceFinished)]
    [InlineData(RunResultType.TimeOver, UIType.PanelServiceFinished_TimeOver)]
    [InlineData(RunResultType.GiveUp, UIType.PanelServiceFinished_GiveUp)]
    public void EveryFinishBannerGoesOnceItsAnimationHasHandedOverToTheResultSheet(RunResultType outcome, UIType banner)
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: true);
        s.Events.Ride_Finished(s.Result(outcome));

        s.Events.OnPanelServiceFinishedAnimationFinished();
        // The banner is still closing when the call returns, so a second of frames passes before
        // it is looked for.
        s.Host.StepSeconds(1f);

        Assert.Null(s.UI.GetPanelShowing(banner));
    }

    /// <summary>
    /// Both counters hold the rides a reward still lasts. One finished ride takes 1 off each, and 0
    /// stays 0 instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    public void RewardRidesCountDownByOneAndNeverBelowZero(int before, int after)
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.OmotenashiMAX = before;
            data.PayDouble = before;
        });
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);

        s.Finish(s.Result(RunResultType.Success), bonusTotal: 10);

        Assert.Equal(after, s.Data.OmotenashiMAX);
        Assert.Equal(after, s.Data.PayDouble);
    }

    [Fact]
    public void ExperienceStopsAtItsMaximumAndTheRideCountDoesNotWrap()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            var record = data.GetCustomerRecord(CharactorType.Genta);
            // One more ride would overflow the count to a negative number, so it has to stay where
            // it is.
            record.NumberOfRide = int.MaxValue;
            record.Exp = Constants.MAX_EXP;
            // With the level also at its maximum there is nothing to rise to, so full experience
            // stays full instead of going back to 0.
            record.Level = Constants.MAX_LEVEL;
        });
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);

        s.Finish(s.Result(RunResultType.Success), bonusTotal: 10);

        var record = s.Data.GetCustomerRecord(CharactorType.Genta);
        Assert.Equal(int.MaxValue, record.NumberOfRide);
        Assert.Equal(Constants.MAX_EXP, record.Exp);
    }

    [Fact]
    public void TheItemUsesCountedDuringTheRideAreSavedWithIt()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);

        // The use is reported during the ride and must reach the passenger's record once the ride
        // is finished.
        s.Events.Talk_UseItem();
        s.Finish(s.Result(RunResultType.Success), bonusTotal: 10);

        Assert.Equal(1, s.Data.GetCustomerRecord(CharactorType.Genta).NumberOfItemUse);
    }

    [Fact]
    public void TheFirstTutorialSectionGrantsTheSignFigureOnce()
    {
        // The tutorial is deliberately not marked as done, so Anna's quest ride plays its first
        // section.
        var s = new RideFlowScene();
        s.PickUpAndSeat(new[] { CharactorType.Anna }, quest: true);
        Assert.Equal(StoryID.Anna_Seriese01_01, s.Ride.StoryInfo.StoryID);

        s.Finish(s.Result(RunResultType.Success), bonusTotal: 10);

        Assert.True(s.Data.IsFigure_Own(FigureType.Anton_IHEHE));
        // The log line is written for a newly granted figure, so a count of 1 shows that it was
        // not granted twice.
        Assert.Equal(1, s.Host.Runtime.Log.Count("New figure got = " + FigureType.Anton_IHEHE));
        Assert.Contains(s.UI.PanelInfoManager.ListPanels, p => p is PanelNewFigureCR);
    }
}
