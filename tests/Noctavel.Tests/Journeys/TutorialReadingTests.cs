/*
 * Walks through the first ride's lessons in order and checks the place and visibility of each new
 * speech bubble as it is read. ReadUntil taps through the talk until the panel reaches the
 * expected state, and hands each completed line it has not met before to AssertReadable. Between
 * the talks a HeadlessDriver steers until the panel pauses for the next lesson. The lines gathered
 * on the way are compared at the end with the talk data, so a lesson that was skipped is noticed.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Journeys;

/// <summary>
/// The first ride's lessons as a new player reads them: every line the sign says from the count-down's end to
/// the real drive stands whole on the screen, between the steering panel and its banner lane, with nothing
/// drawn over it, while the service-start card is folded into its note that the clock waits.
/// </summary>
public class TutorialReadingTests
{
    [Fact]
    public void EveryLessonLineIsDrawnUncoveredAboveTheSteeringPanelWhileTheClockNoteShows()
    {
        var j = new Journey();
        j.TapUntil(() => j.Showing(UIType.PanelQA), 400, "the opening question");
        j.Answer(0);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the first selection");
        j.Press("ButtonCustomer_Anna", 20);
        j.Press("ButtonPickUp", 20);
        j.TapUntil(() => j.UI.PanelHandle != null, 300, "the steering panel");
        var handle = j.UI.PanelHandle;
        var read = new List<string>();
        void ReadUntil(Func<bool> done, string what)
        {
            // The limit is 120 seconds on the host's own clock, which the Step in the loop moves
            // on; when it runs out, the assert below names the wait that failed.
            double end = j.Host.Seconds + 120;
            while (!done() && j.Host.Seconds < end)
            {
                // A line is checked once its whole text is displayed, since a bubble still typing
                // may not have its final look. Text already in the list is passed over, so a
                // bubble that stays up for several turns is checked once.
                if (j.Runner.ListFukidashi.FirstOrDefault(b => b.IsShowing && !string.IsNullOrWhiteSpace(b._CurrentText) && b.IsCompleteDisplayText) is { } bubble
                    && !read.Contains(bubble.TextElement.Text))
                {
                    read.Add(bubble.TextElement.Text);
                    AssertReadable(j, bubble);
                }
                // The tap follows the check because it may move the talk on and take the bubble
                // away.
                j.Host.Tap(Journey.Middle);
                j.Host.Step(6);
            }
            Assert.True(done(), "still waiting for " + what);
        }

        ReadUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial02, "the first lesson");
        var driver = new HeadlessDriver(j.Host, handle);
        // The lesson's task is done when the panel pauses itself again, which is where the next
        // talk begins.
        j.Steer(driver, () => handle.Pause, 120, "five hits");
        ReadUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial03, "the combo lesson");
        j.Steer(driver, () => handle.Pause, 120, "the full gauge");
        ReadUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Tutrial04, "the item lesson");
        j.Press("ButtonItem");
        ReadUntil(() => !handle.Pause, "the item talk");
        j.Steer(driver, () => handle.Pause, 120, "the item effect's end");
        // Both conditions are needed: the status has to be Running and the pause lifted before the
        // drive counts as begun.
        ReadUntil(() => handle.StatusNow == PanelHandleCR.StatusType.Running && !handle.Pause, "the real drive");

        var lessons = j.Param.TalkDataList.TalkData_Anton;
        foreach (var type in new[] { TalkDataType.Tutrial01, TalkDataType.Tutrial02, TalkDataType.Tutrial03, TalkDataType.Tutrial04, TalkDataType.Tutrial05 })
        {
            // One line per lesson is enough to show it was read: its first page that is not blank,
            // which must match a bubble's text exactly.
            var first = lessons.GetTalkData(type).ListPages.First(p => !string.IsNullOrWhiteSpace(p.Text)).Text;
            Assert.Contains(first, read);
        }
        // The drive has begun: the card and its note are gone.
        Assert.False(j.Showing(UIType.PanelServiceStart));
    }

    private static void AssertReadable(Journey j, FukidashiCR bubble)
    {
        var body = bubble.FukidashiChaserCR.Image_Fukidashi;
        var rect = body.RectTransform.GetWorldRect();
        string what = $"\"{bubble.TextElement.Text}\" at {rect}";
        // World Y grows upwards on a screen 960 high, so the lane's edge, given as a distance from
        // the top, is subtracted from 960 to get the highest Y allowed.
        Assert.True(rect.Y >= PanelHandleTemplate.ConsoleHeight && rect.YMax <= 960f - PanelHandleTemplate.LaneBottomFromTop,
            what + " is not between the steering panel and the banner lane");
        var cover = UICoverage.CoveredBy(j.Host.Runtime, body);
        Assert.True(cover == null, what + " is covered by " + cover?.GameObject.Name);
        // The card is checked when it is showing; it must then be folded, with its course part
        // fully transparent and its note placed in the lane.
        if (j.UI.GetPanelShowing(UIType.PanelServiceStart) is PanelServiceStartCR card)
        {
            Assert.True(card.Folded, what + " is read under the unfolded service-start card");
            Assert.Equal(0f, CanvasGroup.EffectiveAlpha(card.GameObject.FindDeep("CardCource")));
            Assert.True(card.GameObject.FindDeep("FoldedNote").GetComponent<LaneBannerCR>().Placed, "the clock note has no place in the lane");
        }
    }
}
