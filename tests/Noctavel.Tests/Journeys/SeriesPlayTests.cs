/*
 * Drives a new save through ride after ride until the series is at full progress and each group in
 * the talk libraries has had a free ride. Each turn of the loop chooses a group, drives it with
 * retries after sickness, closes the results, answers a rumour question if one shows and returns
 * to the selection. The loop gathers the groups ridden and flags for the end roll, the passing car
 * and the launch, which are read from the runtime's trace. After the loop the asserts check those
 * records and the finished sections in the saved game.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>
/// The whole series played from a new save through the shipped scene with taps, presses and the wheel:
/// the tutorial, every due story ride, free rides with every group, the end roll and on to full progress.
/// </summary>
public class SeriesPlayTests
{
    [Fact]
    public void ANewSaveIsPlayedPastTheEndRollToFullProgressReachingEveryStoryEveryGroupBombMigieThePassingCarAndTheLaunch()
    {
        var j = new Journey();
        FirstSessionTests.Play(j);
        var stories = j.Param.StoryInfoList;
        var decider = stories.CustomerDecider;
        // Wraps each library's characters in a CustomerSchedule so they can be looked up among the
        // ridden groups; the Contains calls here and in the final asserts rely on schedules with
        // the same characters being equal.
        var libraries = j.Param.TalkDataList.ListTalkData_CS
            .Select(l => new CustomerSchedule { CharactorTypes = l.ListCharactor }).ToList();
        var freeGroups = new List<CustomerSchedule>();
        var storyGroups = new List<CustomerSchedule> { new(CharactorType.Anna) };
        bool carPassed = false, launched = false, endRoll = false;

        // The limit keeps a series that stops advancing from looping forever; if it is reached,
        // the asserts below report what is still missing.
        for (int rides = 0; rides < 400; rides++)
        {
            bool complete = stories.GetProgress(j.Data.Series) >= 1f;
            var unreached = decider.ListCS_Random.FirstOrDefault(g => !freeGroups.Contains(g));
            if (complete && libraries.All(freeGroups.Contains))
            {
                break;
            }
            var due = decider.ListCS_InProgress?.FirstOrDefault();
            // Free groups not yet ridden come first, then a due story, then any free group just to
            // move on. A group that equals the due one is filed as a story ride below, so it still
            // counts as unreached and can be chosen again.
            var group = unreached ?? due ?? decider.ListCS_Random.First();
            bool story = group.Equals(due);
            // Emptied before each ride so that the searches at the end of the turn see this ride's
            // entries alone; the flags are or-ed and keep what earlier rides showed.
            j.Host.Runtime.Trace.Clear();

            var handle = j.PickUp(group);
            // Allows three drives per group: tries is 1 and then 2 at the first two losses, which
            // pass the assert, and a third loss fails the test.
            for (int tries = 1; !Drive(j, handle); tries++)
            {
                // Sick passengers: the game-over choice's retry picks them up again.
                Assert.True(tries < 3, $"ride {rides} with {group} lost to nausea {tries} times");
                j.TapUntil(() => j.Showing(UIType.PanelGameOverSelect), 120, "the game-over choice");
                j.Press("ButtonRetry", 20);
                j.TapUntil(() => j.Ride.Mode == MainScene_RideEventCR.ModeType.Running && j.UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Running
                    && j.UI.PanelHandle != handle, 300, "the retry");
                // The retry builds a new steering panel, and the next Drive must steer and read
                // its status from that one.
                handle = j.UI.PanelHandle;
            }
            Assert.True(RunResultType.Success == j.Ride.RunResult?.GetResult, $"ride {rides} with {group}: {j.Ride.RunResult?.GetResult}");
            j.CloseResults();
            // The rumour question after a free ride is let be: the driver does nothing.
            j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect) || j.Showing(UIType.PanelQA), 600, $"the selection after ride {rides} with {group}");
            if (j.Showing(UIType.PanelQA))
            {
                j.Answer(Constants.String_DoNothing);
                j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 600, $"the selection after the rumour of ride {rides}");
            }

            (story ? storyGroups : freeGroups).Add(group);
            var clips = j.Host.Runtime.Trace.Entries.Where(e => e.Kind == TraceKind.ClipEvent).ToList();
            carPassed |= clips.Any(e => e.Name == "OnCarAnimationFinished");
            launched |= clips.Any(e => e.Name == "OnLaunch");
            endRoll |= j.Host.Runtime.Trace.Entries.Any(e => e.Kind == TraceKind.Event && e.Name.Contains(".FinishEndroll"));
        }

        var saved = FirstSessionTests.SavedGame(j.Host);
        // Compares story by story before the total progress, so a failure names the story and how
        // many of its sections were saved.
        foreach (var s in stories.GetStoryInfos(j.Data.Series))
        {
            Assert.True(s.NumberOfSection == saved.GetFinishedSection(s.StoryID), $"{s.StoryID}: {saved.GetFinishedSection(s.StoryID)} of {s.NumberOfSection}");
        }
        Assert.Equal(1f, stories.GetProgress(j.Data.Series));
        Assert.All(libraries, g => Assert.Contains(g, freeGroups));
        Assert.Contains(new CustomerSchedule(CharactorType.Bomb), storyGroups);
        Assert.Contains(new CustomerSchedule(CharactorType.Migie), storyGroups);
        Assert.True(endRoll, "the end roll never showed");
        Assert.True(carPassed, "the passing car never drove by");
        Assert.True(launched, "nobody was launched from the back seat");
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Steers to the goal, using the item whenever its gauge is full as a careful player would; false when the passengers got sick.</summary>
    private static bool Drive(Journey j, PanelHandleCR handle)
    {
        var driver = new HeadlessDriver(j.Host, handle);
        int frame = 0;
        while (!driver.Finished)
        {
            // The item button is looked at on every 30th count: for 1 to 29 the first test is true
            // and the button is not asked, at 30 driving stops if it can be pressed. The count
            // runs on across the outer loop.
            driver.DriveWhile(() => ++frame % 30 != 0 || !j.Script.Pressable("ButtonItem"), 600);
            // DriveWhile can also return because the ride has finished, so both conditions are
            // tested again before pressing.
            if (!driver.Finished && j.Script.Pressable("ButtonItem"))
            {
                driver.Press("ButtonItem");
                // Using the item pauses the ride for a talk, which has to be tapped away before
                // steering can go on.
                j.TapUntil(() => !handle.Pause, 60, "the item talk");
            }
        }
        driver.Idle(0);
        // A finish in any status but Goal counts as lost, and the caller then waits for the
        // game-over choice.
        return handle.StatusNow == PanelHandleCR.StatusType.Goal;
    }
}
