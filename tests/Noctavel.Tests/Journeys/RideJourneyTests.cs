using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>Rides after the tutorial, played from the selection with taps, presses and the wheel.</summary>
public class RideJourneyTests
{
    private static void TutorialDone(DataCR data)
    {
        data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        data.Money = 500;
    }

    private static CustomerSchedule FreeGroup(Journey j) =>
        j.Param.StoryInfoList.CustomerDecider.ListCS_Random.First();

    [Fact]
    public void A_free_ride_after_the_first_session_pays_its_fare_and_returns_to_the_selection()
    {
        var j = new Journey();
        FirstSessionTests.Play(j);
        var group = FreeGroup(j);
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

        var saved = FirstSessionTests.SavedGame(j.Host);
        Assert.Equal(money + fare, saved.Money);
        Assert.Equal(rides + 1, saved.GetCustomerRecord(member).NumberOfRide);
        Assert.DoesNotContain(j.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
