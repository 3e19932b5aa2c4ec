/*
 * Plays a new save from the opening through the tutorial ride to the second customer selection,
 * then compares the written save with what the ride should have earned. Play drives it all through
 * a Journey, whose waits throw when a step does not arrive in time. Snapshot takes the figures
 * before the rewards are paid, and SavedGame reads the store back through a second host. The
 * expected record is worked out from the snapshot, the result sheet and the story's prizes.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>A new save's first session through the shipped scene, played with taps, presses and the wheel only.</summary>
public class FirstSessionTests
{
    [Fact]
    public void ANewSavePlaysFromTheOpeningThroughAnnasTutorialRideToTheNextSelection() => Play(new Journey());

    /// <summary>The first session of a new save, checked on the way, ending at the second selection.</summary>
    internal static void Play(Journey j)
    {
        Assert.True(j.Showing(UIType.PanelBlackout_Opening));
        j.Wait(() => j.Showing(UIType.PanelTapToStart), 5, "tap to start");
        var opening01 = j.Param.TalkDataList.GetTalkData_Opening(0);
        j.TapUntil(() => j.Runner.TalkData == opening01, 20, "Opening01 starts");
        j.TapUntil(() => j.Showing(UIType.PanelTitle), 300, "the title");
        var opening02 = j.Param.TalkDataList.GetTalkData_Opening(1);
        // Only waits, without tapping, so the second talk has to follow the title by itself.
        j.Wait(() => j.Runner.TalkData == opening02, 30, "Opening02 after the title");
        j.TapUntil(() => j.Showing(UIType.PanelQA), 120, "the opening question");
        j.Answer(0);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the first customer selection");
        j.Press("ButtonCustomer_Anna", 20);
        j.Press("ButtonPickUp", 20);
        j.TapUntil(() => j.UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Tutrial02, 300, "tutorial 2");
        var handle = j.UI.PanelHandle;
        var driver = new HeadlessDriver(j.Host, handle);
        // Each lesson ends with the game pausing the wheel. Steering stops there, and tapping
        // through the talk brings the next status, so the two must alternate in this order.
        j.Steer(driver, () => handle.Pause, 120, "five hits in a row pause tutorial 2");
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial03, 120, "tutorial 3");
        j.Steer(driver, () => handle.Pause, 120, "the full gauge pauses tutorial 3");
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial04, 120, "tutorial 4");
        j.Press("ButtonItem");
        j.TapUntil(() => !handle.Pause, 60, "the item talk");
        j.Steer(driver, () => handle.Pause, 120, "the item effect's end pauses tutorial 4");
        // Both parts are needed, as the status alone does not tell whether the wheel has been
        // released.
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Running && !handle.Pause, 120, "tutorial 5 hands over to the ride");
        Assert.Equal(MainScene_RideEventCR.ModeType.Running, j.Ride.Mode);
        Assert.False(j.Showing(UIType.PanelServiceStart));
        j.Steer(driver, () => driver.Finished, 600, "the goal");
        Assert.Equal(PanelHandleCR.StatusType.Goal, handle.StatusNow);
        var result = j.Ride.RunResult;
        Assert.Equal(RunResultType.Success, result.GetResult);

        j.TapUntil(() => j.Showing(UIType.PanelRunResult), 120, "the result screen");
        var sheet = (PanelRunResultCR)j.UI.GetPanelShowing(UIType.PanelRunResult);
        // A button that does not exist yet counts as not pressable, so the wait simply goes on.
        j.Wait(() => sheet.ButtonFinish?.Pressable == true, 60, "the fare counted up");
        Assert.Equal(sheet.BonusTotal, sheet.ButtonFinish.NowValue);
        Assert.Equal(NumberText.Plain(sheet.BonusTotal), sheet.ButtonFinish.TextMain.Text);
        Assert.True(sheet.BonusTotal > 0);
        var story = j.Ride.StoryInfo;
        // Must come before the press: the money here does not yet hold the fare, nor the
        // cleanliness the ride's loss, and the checks at the end apply both.
        var before = Snapshot(j.Data);
        j.Press("ButtonMain");
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the pop-ups and the closing talk lead to the next selection");
        Assert.Contains(j.Host.Buttons(), b => b.Name == "ButtonReward");
        // Cuts each trace place at the colon, so PanelTitle:Appear becomes PanelTitle, and keeps
        // one entry per panel.
        var appeared = j.Host.Runtime.Trace.Entries
            .Where(e => e.Kind == TraceKind.ClipEvent && e.Where.StartsWith("Panel") && e.Where.EndsWith(":Appear"))
            .Select(e => e.Where[..e.Where.IndexOf(':')]).Distinct().ToList();
        var expectedOrder = new[]
        {
            "PanelTitle", "PanelCharactorIntroduction", "PanelServiceStart", "PanelTutrial02_Talk", "PanelTutrial03_Talk",
            "PanelTutrial04_Talk", "PanelTutrial05_Talk", "PanelServiceFinished", "PanelRunResult", "PanelInfo_Progress",
            "PanelNewFigure", "PanelInfo_LevelUp",
        };
        // Panels outside the expected list are ignored, but a listed one that is missing or out of
        // turn fails.
        Assert.Equal(expectedOrder, appeared.Where(expectedOrder.Contains));
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);

        // The story's own prizes come only with its last section.
        bool storyDone = story.ListTalkData_PreEvent.Count <= 1;
        // Prizes count only if the story has at most one section, since this ride finishes just
        // the first. Each Money_100 entry then adds 100, so two would give 200.
        int prizeMoney = storyDone ? 100 * story.ListPrize.Count(p => p == PrizeType.Money_100) : 0;
        int prizeExp = storyDone ? 3 * story.ListPrize.Count(p => p == PrizeType.Exp_3) : 0;
        // Anna's expected record: one point of experience for the ride and three for each
        // experience prize, held within 0 and the maximum before any level-up is applied.
        var anna = new CustomerRecord
        {
            CharactorType = CharactorType.Anna,
            Level = before.Anna.Level,
            Exp = Math.Clamp(before.Anna.Exp + 1 + prizeExp, 0, Constants.MAX_EXP),
        };
        // Lets the game's own rule raise this separate record, so the expectation follows the rule
        // and the running save is not touched.
        if (Constants.IsLevelUp(new[] { anna }))
        {
            j.Host.Runtime.Singleton<Constants>().LevelUp(new[] { anna });
        }

        var saved = SavedGame(j.Host);
        Assert.Equal(before.Money + sheet.BonusTotal + prizeMoney, saved.Money);
        // Dirty falls as the taxi gets dirtier and stops at zero: 5 with a loss of 8 would be
        // saved as 0.
        Assert.Equal(Math.Clamp(before.Dirty - result.Dirty, 0, Constants.MAX_UPGRADE_LEVEL), saved.Dirty);
        var record = saved.GetCustomerRecord(CharactorType.Anna);
        Assert.Equal(before.Anna.NumberOfRide + 1, record.NumberOfRide);
        Assert.Equal(anna.Level, record.Level);
        Assert.Equal(anna.Exp, record.Exp);
        Assert.Equal(1, saved.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection);
        Assert.True(saved.IsFigure_Own(FigureType.Anton_IHEHE));
    }

    private sealed record Before(int Money, int Dirty, CustomerRecord Anna);

    /// <summary>
    /// Copies Anna's numbers into a new record, so that the rewards paid later cannot change the
    /// snapshot.
    /// </summary>
    private static Before Snapshot(DataCR data)
    {
        var anna = data.GetCustomerRecord(CharactorType.Anna);
        return new Before(data.Money, data.Dirty,
            new CustomerRecord { NumberOfRide = anna.NumberOfRide, Level = anna.Level, Exp = anna.Exp });
    }

    // A new run over a copy of the saved keys reads back only what was written to the settings store, and
    // leaves the running game alone.
    internal static DataCR SavedGame(HeadlessHost host)
    {
        var store = new MemoryKeyValueStore();
        // Range(2, 5) starts at 2 and yields five numbers, so the slots run from GameInfo_2 to
        // GameInfo_6 beside the unnumbered one.
        var keys = new[] { "FixedInfo", "GameInfo" }.Concat(Enumerable.Range(2, 5).Select(n => "GameInfo_" + n));
        // Keys the store lacks are left out, so the second run finds them missing rather than
        // empty.
        foreach (var key in keys.Where(host.Runtime.Services.Settings.Has))
        {
            store.Set(key, host.Runtime.Services.Settings.Get(key));
        }
        var services = new PlatformServices { Settings = store, Config = host.Runtime.Services.Config };
        return new HeadlessHost(new RuntimeOptions { Services = services }).Runtime.Singleton<DataCR>();
    }
}
