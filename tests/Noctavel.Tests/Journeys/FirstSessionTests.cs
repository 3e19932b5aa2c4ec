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
        j.TapUntil(() => j.Ride.Mode == MainScene_RideEventCR.ModeType.Running, 300, "the tutorial ride starts");
        throw j.Stalled("end of script");
    }
}
