/*
 * Ends a short ride while a remark is still on screen and compares the remark's rectangle with the
 * banner's band. The course is cut down so that the remark and the finish come close together, and
 * the two rows pick the banner by the time allowed.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>A remark still on screen when the ride ends moves under the finish banner's band instead of over it.</summary>
public class FinishBannerTalkTests
{
    [Theory]
    [InlineData(30f, UIType.PanelServiceFinished)]
    [InlineData(1f, UIType.PanelServiceFinished_TimeOver)]
    public void TheAlmostThereRemarkStandsUnderTheFinishBanner(float time, UIType banner)
    {
        // Marks Anna's first section as finished, the same value her tutorial ride leaves behind.
        var j = new Journey(data => data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the selection");
        var handle = j.PickUp(j.Param.StoryInfoList.CustomerDecider.ListCS_Random.First(), course =>
        {
            course.Distance = 40f;
            course.TargetTime = time;
        });
        j.Steer(new HeadlessDriver(j.Host, handle), () => j.Showing(banner), 60, "the finish banner");
        // Without a remark showing, the loop below would check nothing and still pass.
        j.Wait(() => j.Runner.ListFukidashi.Any(b => b.IsShowing), 2, "the remark still on");
        j.Host.StepSeconds(0.6);

        var band = j.UI.GetPanelShowing(banner).GameObject.FindDeep("Band").GetComponent<RectTransform>().GetWorldRect();
        foreach (var bubble in j.Runner.ListFukidashi.Where(b => b.IsShowing))
        {
            var body = bubble.FukidashiChaserCR.Image_Fukidashi.RectTransform.GetWorldRect();
            // Y grows upwards, so the remark's top edge may touch the band's lower edge but not
            // pass it.
            Assert.True(body.YMax <= band.Y, $"the remark at {body} reaches into the banner at {band}");
            Assert.True(body.Y >= 0f, $"the remark at {body} leaves the screen");
        }
    }
}
