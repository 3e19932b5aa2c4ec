using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

public class FirstSessionTests
{
    [Fact]
    public void A_new_save_plays_from_the_opening_through_Annas_tutorial_ride_to_the_next_selection()
    {
        var j = new Journey();
        Assert.True(j.Showing(UIType.PanelBlackout_Opening));
        j.Wait(() => j.Showing(UIType.PanelTapToStart), 5, "tap to start");
        var opening01 = j.Param.TalkDataList.GetTalkData_Opening(0);
        j.TapUntil(() => j.Runner.TalkData == opening01, 20, "Opening01 starts");
        j.TapUntil(() => j.Showing(UIType.PanelTitle), 300, "the title");
        var opening02 = j.Param.TalkDataList.GetTalkData_Opening(1);
        j.Wait(() => j.Runner.TalkData == opening02, 30, "Opening02 after the title");
        j.TapUntil(() => j.Showing(UIType.PanelQA), 120, "the opening question");
        j.Answer(0);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the first customer selection");
        j.Press("ButtonCustomer_Anna", 20);
        j.Press("ButtonPickUp", 20);
        j.TapUntil(() => j.UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Tutrial02, 300, "tutorial 2");
        var handle = j.UI.PanelHandle;
        var driver = new HeadlessDriver(j.Host, handle);
        j.Steer(driver, () => handle.Pause, 120, "five hits in a row pause tutorial 2");
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial03, 120, "tutorial 3");
        j.Steer(driver, () => handle.Pause, 120, "the full gauge pauses tutorial 3");
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial04, 120, "tutorial 4");
        j.Press("ButtonItem");
        j.TapUntil(() => !handle.Pause, 60, "the item talk");
        j.Steer(driver, () => handle.Pause, 120, "the item effect's end pauses tutorial 4");
        j.TapUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Running && !handle.Pause, 120, "tutorial 5 hands over to the ride");
        Assert.Equal(MainScene_RideEventCR.ModeType.Running, j.Ride.Mode);
        Assert.False(j.Showing(UIType.PanelServiceStart));
        j.Steer(driver, () => driver.Finished, 600, "the goal");
        Assert.Equal(PanelHandleCR.StatusType.Goal, handle.StatusNow);
        throw j.Stalled("end of script");
    }
}
