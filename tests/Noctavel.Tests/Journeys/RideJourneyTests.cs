/*
 * Plays rides from the customer selection to their end and checks what success, sickness, a
 * time-out and giving up leave behind. The tests pick up a free group through a Journey, then
 * either steer with a HeadlessDriver or drive recklessly until the passengers are sick. Where a
 * ride ends with a result, money and the member's ride count are noted before the pick-up, and the
 * saved game must then hold those values plus the fare from CloseResults and one more ride. The
 * sickness test instead compares the retried ride with the course and group of the lost one.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>Rides after the tutorial, played from the selection with taps, presses and the wheel.</summary>
public class RideJourneyTests
{
    private static void TutorialDone(DataCR data)
    {
        // Takes the place of playing the tutorial: with one section of the first story finished
        // and some money in hand, a test can go straight from a new Journey to picking up a free
        // group.
        data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        data.Money = 500;
    }

    /// <summary>
    /// Reads the decider's current list, so call it after the journey has reached the state to be
    /// tested; First throws if the list is empty.
    /// </summary>
    private static CustomerSchedule FreeGroup(Journey j) =>
        j.Param.StoryInfoList.CustomerDecider.ListCS_Random.First();

    [Fact]
    public void AFreeRideAfterTheFirstSessionPaysItsFareAndReturnsToTheSelection()
    {
        var j = new Journey();
        FirstSessionTests.Play(j);
        var group = FreeGroup(j);
        // Read before the pick-up because the asserts on the saved game are relative: the old
        // money plus the fare, and the old ride count plus one.
        int money = j.Data.Money;
        var member = group.CharactorTypes[0];
        int rides = j.Data.GetCustomerRecord(member).NumberOfRide;

        var handle = j.PickUp(group);
        var driver = new HeadlessDriver(j.Host, handle);
        j.Steer(driver, () => driver.Finished, 600, "the goal");
        Assert.Equal(RunResultType.Success, j.Ride.RunResult.GetResult);
        int fare = j.CloseResults();
        j.TapUntil(() => j.Ride.UwasaEventStarted, 120, "the pop-ups are read");
        j.RumourEpisode();
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the closing talks lead to the selection");

        // The totals are checked in the saved game rather than in j.Data, so a ride that was
        // counted in memory but not written would fail here.
        var saved = FirstSessionTests.SavedGame(j.Host);
        Assert.Equal(money + fare, saved.Money);
        Assert.Equal(rides + 1, saved.GetCustomerRecord(member).NumberOfRide);
        // Doing nothing leaves the question with its asker for a later ride.
        Assert.Contains(group.CharactorTypes, c => saved.GetUwasaType_Record(c) != UwasaType.NotSet);
        Assert.Equal(0, saved.UwasaCount);
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ARideLostToNauseaOffersTheGameOverChoiceAndRetryStartsTheSameCourseAgain()
    {
        var j = new Journey(TutorialDone);
        var group = FreeGroup(j);
        // A late-story course far too long to finish: every miss costs a lot of HP and the goal is out of reach,
        // so the sickness does not hang on how the cursors happen to fall.
        var handle = j.PickUp(group, course =>
        {
            course.progress = 1f;
            course.Distance *= 100f;
        });
        // Taken after PickUp has applied the changes above, so the asserts after the retry expect
        // the lengthened distance and not a newly drawn course.
        var course = j.Ride.CourceInfo;
        int money = j.Data.Money;

        // Jerking the wheel makes the passengers sick.
        j.DriveRecklessly(handle, 120);
        Assert.Equal(PanelHandleCR.StatusType.Gero, handle.StatusNow);
        Assert.NotEmpty(handle.GetHPZeroCharactors());
        j.TapUntil(() => j.Showing(UIType.PanelGameOverSelect), 120, "the sickness talk and the game-over choice");
        j.Press("ButtonRetry", 20);

        // Comparing with the old handle makes the wait end on a new steering panel, not on the
        // lost ride's panel set back to Running.
        j.TapUntil(() => j.Ride.Mode == MainScene_RideEventCR.ModeType.Running && j.UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Running
            && j.UI.PanelHandle != handle, 300, "the same group picked up again");
        Assert.Equal(group, j.Ride.CustomerSchedule);
        Assert.Equal(course.Distance, j.Ride.CourceInfo.Distance);
        Assert.Equal(course.TargetTime, j.Ride.CourceInfo.TargetTime);
        Assert.Equal(group.CharactorTypes.Count, j.Param.ListCustomer.Count);
        // Neither losing the ride nor retrying it may change the money.
        Assert.Equal(money, j.Data.Money);
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false, RunResultType.TimeOver)]
    [InlineData(true, RunResultType.GiveUp)]
    public void ARideWhoseTimeRunsOutEndsAtTheGoalAsTimeOverOrAtOnceWhenGivenUp(bool giveUp, RunResultType expected)
    {
        var j = new Journey(TutorialDone);
        var group = FreeGroup(j);
        var member = group.CharactorTypes[0];
        int money = j.Data.Money;
        int rides = j.Data.GetCustomerRecord(member).NumberOfRide;

        // A course whose time runs out long before its goal.
        var handle = j.PickUp(group, course => course.TargetTime = 3f);
        var driver = new HeadlessDriver(j.Host, handle);
        // Steering goes on until the button can be pressed, which is the sign that the 3 second
        // target has passed; the distance left, checked next, shows that the goal was still ahead
        // at that moment.
        j.Steer(driver, () => j.Host.Buttons().Any(b => b.Name == "ButtonGiveUp" && b.IsInteractable), 60, "the give-up button once the time is out");
        Assert.True(handle.Distance > 0f);
        if (giveUp)
        {
            j.Press("ButtonGiveUp");
        }
        else
        {
            // The same driver carries on after the time-out: without giving up, the ride still has
            // to reach the goal before it ends as TimeOver.
            j.Steer(driver, () => driver.Finished, 600, "the goal after the time ran out");
        }
        j.Wait(() => j.Ride.Mode == MainScene_RideEventCR.ModeType.AfterRide, 5, "the ride ends");
        Assert.Equal(expected, j.Ride.RunResult.GetResult);
        Assert.True(j.Showing(giveUp ? UIType.PanelServiceFinished_GiveUp : UIType.PanelServiceFinished_TimeOver));

        int fare = j.CloseResults();
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the failed talk and the pop-ups lead to the selection");
        Assert.False(j.Ride.UwasaEventStarted);
        // Its banner went with the result screen: it is not left over the next selection.
        Assert.Null(j.UI.GetPanelShowing(giveUp ? UIType.PanelServiceFinished_GiveUp : UIType.PanelServiceFinished_TimeOver));

        var saved = FirstSessionTests.SavedGame(j.Host);
        Assert.Equal(money + fare, saved.Money);
        // A failed ride counts as a ride too, so the member's number goes up by one in both cases.
        Assert.Equal(rides + 1, saved.GetCustomerRecord(member).NumberOfRide);
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
