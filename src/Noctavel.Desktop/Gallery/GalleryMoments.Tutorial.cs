/*
 * Plays the lessons of a new save, and two displays of a later ride, up to the frame to be
 * pictured. The lesson scripts begin with FirstLessons, which ends at the steering panel;
 * LessonLine then switches between tapping talk on and steering until the wanted talk and its hint
 * are up. BannerLane and KeyHelp get their panel from StartRide instead. Steps are chained with
 * &&, so the first one that fails ends the script with false.
 */
namespace Noctavel.Desktop.Gallery;

/// <summary>The first ride's lessons from a new save, each with its hint, and the ride displays the lessons made room for.</summary>
public static partial class GalleryMoments
{
    /// <summary>
    /// The name is more than a label: it becomes the picture's file name, and StartsNew gives a new
    /// save only to names beginning with "opening" or "tutorial". So tutorial-3-combo meets the
    /// lessons, while hud-banner-lane starts with the tutorial done.
    /// </summary>
    private static IEnumerable<GalleryMoment> Tutorial()
    {
        yield return new("tutorial-1-clock-waits", "the first lesson's line over the folded service card: the clock waits for the lessons",
            s => LessonLine(s, TalkDataType.Tutrial01, null));
        // DemoMidway comes last with no Settle after it, because more frames could carry the mark
        // out of the narrow 0.42 to 0.5 share of its cycle.
        yield return new("tutorial-2-explained", "the steering lesson: a hand turns the lit mark onto a sample cursor while the sign explains",
            s => LessonLine(s, TalkDataType.Tutrial02, UIType.PanelTutrial02_Talk) && DemoMidway(s));
        yield return new("tutorial-2-steering-demonstration", "the player's first try: the hand turns the lit mark onto the first running cursor",
            s => FirstLessons(s) && s.TapUntil(() => Handle(s)?.StatusNow == PanelHandleCR.StatusType.Tutrial02, 120, "the first try")
                && Settle(s, 30) && DemoMidway(s));
        yield return new("tutorial-3-combo", "the combo lesson lighting the combo and the item gauge",
            s => LessonLine(s, TalkDataType.Tutrial03, UIType.PanelTutrial03_Talk));
        yield return new("tutorial-4-item", "the item lesson lighting the item button",
            s => LessonLine(s, TalkDataType.Tutrial04, UIType.PanelTutrial04_Talk));
        yield return new("tutorial-4-press", "the item button lit while the player is to press it",
            s => LessonLine(s, TalkDataType.Tutrial04, UIType.PanelTutrial04_Talk)
                && s.TapUntil(() => s.Showing(UIType.PanelTutrial04_Action), 60, "the press-it hint") && Settle(s, 30));
        yield return new("tutorial-5-to-the-goal", "the last lesson lighting the clock and the distance",
            s => LessonLine(s, TalkDataType.Tutrial05, UIType.PanelTutrial05_Talk));
        yield return new("hud-banner-lane", "two banners in the lane (time warning and item card) with the sign's remark under them", BannerLane);
        yield return new("hud-key-help", "the steering keys' card on the first steering panel of a run on the desktop", KeyHelp);
    }

    private static PanelHandleCR Handle(GameScript s) => s.UI.PanelHandle;

    // A bubble showing a page typed out (a bubble still appearing has no text yet and counts as typed).
    private static bool Typed(FukidashiCR b) => b.IsShowing && !string.IsNullOrWhiteSpace(b._CurrentText) && b.IsCompleteDisplayText;

    // Talks are told apart by their first line: the sign's library may hand out a copy.
    private static string FirstLine(TalkData talk) => talk?.ListPages.FirstOrDefault(p => !string.IsNullOrWhiteSpace(p.Text))?.Text;

    private static string FirstLine(GameScript s, TalkDataType type) => FirstLine(s.Main.Param.TalkDataList.TalkData_Anton.GetTalkData(type));

    // From a new save: the opening, its question, Anna's pick-up, to the steering panel of her ride.
    private static bool FirstLessons(GameScript s) =>
        s.TapUntil(() => s.Showing(UIType.PanelQA), 400, "the opening question")
        && s.Press("ButtonQA_0", 20)
        && s.TapUntil(() => s.Showing(UIType.PanelCustomerSelect), 300, "the first selection")
        && s.Press("ButtonCustomer_Anna", 20)
        && s.Press("ButtonPickUp", 20)
        && s.TapUntil(() => Handle(s) != null, 300, "the steering panel");

    // Reads the lessons on, steering each one's task, until the first line of the wanted lesson is typed out (with its hint panel showing).
    private static bool LessonLine(GameScript s, TalkDataType lesson, UIType? hint)
    {
        if (!FirstLessons(s))
        {
            return false;
        }
        var panel = Handle(s);
        string first = FirstLine(s, lesson);
        var driver = new HeadlessDriver(s.Host, panel);
        // This recognises the talk, not the page. With a hint given, reading goes on past the
        // first page until that panel shows; with null, a typed bubble of the right talk is
        // enough.
        bool Reached() => FirstLine(s.Runner.TalkData) == first && (hint == null || s.Showing(hint.Value))
            && s.Runner.ListFukidashi.Any(Typed);
        // The limit is on the host's clock, so each branch below has to move the host on, or the
        // loop would never run out.
        double end = s.Host.Seconds + 600;
        while (!Reached() && s.Host.Seconds < end)
        {
            if (panel.Pause || panel.StatusNow == PanelHandleCR.StatusType.WatingStart)
            {
                // When Tutrial04 itself is wanted the button is left alone here and the talk is
                // only tapped on, so the lesson is not played past before its picture.
                if (panel.StatusNow == PanelHandleCR.StatusType.Tutrial04 && panel.ButtonItem?.Status == ButtonItemCR.StatusType.Opened
                    && s.Pressable("ButtonItem") && lesson != TalkDataType.Tutrial04)
                {
                    s.Host.Press("ButtonItem");
                }
                s.Host.Tap(GameScript.Middle);
                s.Host.Step(6);
            }
            else if (panel.StatusNow == PanelHandleCR.StatusType.Tutrial04 && panel.ButtonItem?.Status == ButtonItemCR.StatusType.Opened)
            {
                // The task now is the item, not steering. If the button can't be pressed yet, six
                // frames pass and the loop looks again.
                if (s.Pressable("ButtonItem"))
                {
                    s.Host.Press("ButtonItem");
                }
                s.Host.Step(6);
            }
            else
            {
                driver.DriveWhile(() => !panel.Pause, 5);
            }
        }
        if (!Reached())
        {
            // A wait of zero length gives the game no more time; it is there to leave the lesson's
            // name as the reason for the failure.
            return s.Wait(Reached, 0, $"the first line of {lesson}");
        }
        return Settle(s, 20);
    }

    // The lit copy of the mark halfway round to its cursor.
    private static bool DemoMidway(GameScript s) =>
        s.Wait(() => s.Host.Scene.FindComponents<SteeringDemoCR>().Any(d => d.Playing && d.CycleShare > 0.42f && d.CycleShare < 0.5f), 10,
            "the demonstration halfway");

    private static bool BannerLane(GameScript s)
    {
        // The target time is cut to 30 before the pick-up, so that the time warning can be out
        // while the item is still running.
        var panel = StartRide(s, course => course.TargetTime = 30f);
        var driver = panel == null ? null : new HeadlessDriver(s.Host, panel);
        if (driver == null || !s.Steer(driver, () => panel.ButtonItem?.Status == ButtonItemCR.StatusType.Opened, 120, "the item gauge full"))
        {
            return false;
        }
        driver.Press("ButtonItem");
        string remark = FirstLine(s, TalkDataType.ItemUseTimeLimit);
        // Taps stop once the effect runs: the remark is waited for without input, since a tap
        // could read it away before the warning joins it.
        return s.TapUntil(() => panel.NowItemUsing, 30, "the item effect")
            && s.Wait(() => FirstLine(s.Runner.TalkData) == remark && s.Runner.ListFukidashi.Any(Typed)
                && panel.TimeCaution.Status != TimeCautionCR.StatusType.Hide, 20, "the item's last-seconds remark with the time warning")
            && Settle(s, 10);
    }

    private static bool KeyHelp(GameScript s)
    {
        // Set before the ride starts, because the card belongs to the first steering panel.
        s.Host.Runtime.Services.KeyboardSteering = true;
        return StartRide(s) != null && Settle(s, 20);
    }
}
