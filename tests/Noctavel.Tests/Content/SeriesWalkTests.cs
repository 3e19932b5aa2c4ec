/*
 * Plays the story tables without showing any bubbles: reload the decider's lists from the saved
 * records, take the first due group, find its first unfinished story, look at that section's
 * talks, raise the record and repeat. The records in DataCR are the only progress carried from one
 * ride to the next, so the order of reload, inspect and store matters. The first test stops at the
 * ending section; the second goes on until no group is due and gathers the events met on the way.
 * Both load the real main scene and require a log without errors.
 */
namespace Noctavel.Tests.Content;

/// <summary>The shipped series played through its tables, one due story section at a time, as a player would.</summary>
public class SeriesWalkTests
{
    [Fact]
    public void EveryDueRideHasItsTalksEveryFreeGroupItsLibraryAndTheEndingIsReached()
    {
        var host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        host.Step();
        var data = host.Runtime.Singleton<DataCR>();
        var stories = main.Param.StoryInfoList;
        var decider = stories.CustomerDecider;
        var talks = main.Param.TalkDataList;

        int rides = 0;
        // A generous bound: the series is a few dozen story rides long.
        while (data.GetFinishedSection(StoryID.Saito_Seriese01_01) < 6 && rides < 300)
        {
            // Must run on every turn: both lists are worked out from the records, which the
            // previous ride changed.
            decider.ReloadListCS(data.Series, data.GetStoryRecords());
            foreach (var free in decider.ListCS_Random)
            {
                Assert.True(talks.GetTalkDataBase(free) != null, $"free group {free} has no library (after {rides} rides)");
            }
            // Only the first due group is ridden, so this walks one possible order of the series
            // and not every order a player could choose.
            var group = decider.ListCS_InProgress.FirstOrDefault();
            Assert.True(group != null, $"nothing due after {rides} rides, before the ending");
            var story = stories.GetStoryInfos(group).FirstOrDefault(s => data.GetFinishedSection(s.StoryID) < s.NumberOfSection);
            Assert.True(story != null, $"group {group} is due but all its stories are finished");
            var record = data.GetStoryRecord(story.StoryID);
            // FinishedSection counts finished sections and so is also the index of the next one:
            // with 0 finished, index 0 is played. These checks must therefore come before the
            // increment.
            Assert.NotEmpty(story.ListTalkData_PreEvent[record.FinishedSection].ListPages);
            Assert.NotEmpty(story.ListTalkData_AfterEvent[record.FinishedSection].ListPages);
            record.FinishedSection++;
            // Stores the raised count, which the loop condition and the next reload read.
            data.SetStoryRecord(record);
            rides++;
        }

        // The loop also ends at 300 rides; this tells reaching the ending from running out of
        // rides.
        Assert.Equal(6, data.GetFinishedSection(StoryID.Saito_Seriese01_01));
        // Index 5 is the sixth and last section that the loop waited for.
        var ending = stories.GetStoryInfo(StoryID.Saito_Seriese01_01).ListTalkData_AfterEvent[5];
        // Joins the events before and after each page, so the check does not depend on which side
        // of a page holds them.
        var events = ending.ListPages.SelectMany(p => p.ListPreETypes.Concat(p.ListAfterETypes)).ToList();
        Assert.Contains(FukidashiEventType.Whiteout_Talk_Ending01, events);
        Assert.Contains(FukidashiEventType.EndrollAppear_Seriese01, events);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void PastTheEndRollTheSeriesCompletesAndEveryGroupLibraryBombMigieThePassingCarAndTheLaunchAreReached()
    {
        var host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        host.Step();
        var data = host.Runtime.Singleton<DataCR>();
        var stories = main.Param.StoryInfoList;
        var decider = stories.CustomerDecider;
        var events = new HashSet<FukidashiEventType>();

        // The normal way out is the break when nothing is due. If the 400 rides run out first, the
        // progress check below is what fails.
        for (int rides = 0; rides < 400; rides++)
        {
            decider.ReloadListCS(data.Series, data.GetStoryRecords());
            var group = decider.ListCS_InProgress?.FirstOrDefault();
            if (group == null)
            {
                break;
            }
            // First throws when a due group has no unfinished story, so that mismatch fails the
            // test here.
            var story = stories.GetStoryInfos(group).First(s => data.GetFinishedSection(s.StoryID) < s.NumberOfSection);
            var record = data.GetStoryRecord(story.StoryID);
            foreach (var talk in new[] { story.ListTalkData_PreEvent[record.FinishedSection], story.ListTalkData_AfterEvent[record.FinishedSection] })
            {
                // Must read the talks before the count goes up, or it would gather the next
                // section's events and miss the current ones.
                events.UnionWith(talk.ListPages.SelectMany(p => p.ListPreETypes.Concat(p.ListAfterETypes)));
            }
            record.FinishedSection++;
            data.SetStoryRecord(record);
        }

        Assert.Equal(1f, stories.GetProgress(data.Series));
        Assert.Contains(FukidashiEventType.Car01Appear, events);
        Assert.Contains(FukidashiEventType.Customer_Launch, events);
        // Every group library is a group that rides free once a story of its own has started.
        foreach (var group in main.Param.TalkDataList.ListTalkData_CS.Select(l => new CustomerSchedule { CharactorTypes = l.ListCharactor }))
        {
            // Asks the records after the full walk: a group passes once any one of its stories has
            // a finished section.
            Assert.True(stories.GetStoryIDs(group).Any(id => data.GetFinishedSection(id) > 0), $"the group {group} never rides");
        }
        // The schedule compared with is newly made, so this relies on CustomerSchedule.Equals
        // comparing the passengers and not the references.
        Assert.Contains(stories.GetStoryInfos(data.Series), s => s.CustomerSchedule.Equals(new CustomerSchedule(CharactorType.Bomb)));
        Assert.Contains(stories.GetStoryInfos(data.Series), s => s.CustomerSchedule.Equals(new CustomerSchedule(CharactorType.Migie)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
