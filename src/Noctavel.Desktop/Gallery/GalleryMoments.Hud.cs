/*
 * Brings a running game to the ride screens a gallery wants to show: count-down, banners, item
 * gauge, time warning and last stretch. Most methods start a ride with StartRide, shortening its
 * course through a callback where needed, then let a HeadlessDriver steer until a test on the live
 * panel holds, and finish with Settle. Steps are chained with &&, so the first that fails skips
 * the rest and the method returns false. Listing the moments starts no ride, as each entry only
 * holds the function to call.
 */
namespace Noctavel.Desktop.Gallery;

/// <summary>The steering panel's warnings, banners and item states.</summary>
public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Hud()
    {
        yield return new("hud-count-down", "the count-down card before the drive", HudCountDown);
        yield return new("hud-speed-banner", "a speed-up banner after five hits, the rewards in stock", HudSpeedBanner);
        yield return new("hud-miss", "a missed cursor: the bad sign, the speed-down banner and the miss remark", HudMiss);
        yield return new("hud-item-ready", "the item gauge full and its button lit", HudItemReady);
        yield return new("hud-over-speed", "the item effect at top speed pushing beyond it", HudOverSpeed);
        yield return new("hud-time-warning", "the time warning with little time left", HudTimeWarning);
        yield return new("hud-give-up", "the time out and the give-up button offered", HudGiveUp);
        yield return new("hud-last-stretch", "the last stretch of the distance lit up", HudLastStretch);
        // Both goal banners come from the same short course: a target time of 20 is enough to
        // reach the goal, while 1 runs out on the way.
        yield return new("hud-finish-banner", "the finish banner at the goal", s => HudFinish(s, 20f, UIType.PanelServiceFinished));
        yield return new("hud-time-over-banner", "the time-over banner at a late goal", s => HudFinish(s, 1f, UIType.PanelServiceFinished_TimeOver));
        yield return new("hud-give-up-banner", "the give-up banner after pressing give up", HudGiveUpBanner);
    }

    /// <summary>
    /// Goes through the detail page itself rather than StartRide, since it has to stop while the
    /// count-down card is still up.
    /// </summary>
    private static bool HudCountDown(GameScript s) =>
        s.OpenDetail(FreeGroup(s)) && s.Press("ButtonPickUp", 20)
        && s.TapUntil(() => s.Showing(UIType.PanelServiceStart), 300, "the count-down card") && Settle(s, 90);

    /// <summary>
    /// The stock is written before the ride starts. Returns null when StartRide does, so callers
    /// must test the panel before steering.
    /// </summary>
    private static PanelHandleCR HudRide(GameScript s, Action<CourceInfo> prepareCourse = null)
    {
        // Two rewards in stock, so their badges show.
        var data = s.Host.Runtime.Singleton<DataCR>();
        data.OmotenashiMAX = 2;
        data.PayDouble = 1;
        return StartRide(s, prepareCourse);
    }

    private static bool HudSpeedBanner(GameScript s)
    {
        var panel = HudRide(s);
        return panel != null && s.Steer(new HeadlessDriver(s.Host, panel), () => panel.ComboCount >= 5, 120, "five hits in a row")
            && Settle(s, 20);
    }

    private static bool HudMiss(GameScript s)
    {
        var panel = StartRide(s);
        if (panel == null || !s.Steer(new HeadlessDriver(s.Host, panel), () => panel.ComboCount >= 3, 120, "a few hits"))
        {
            return false;
        }
        // Hands off the wheel until a cursor runs out.
        return s.Wait(() => panel.RunResult.CursolTimeOutCount > 0, 30, "a cursor timing out") && Settle(s, 20);
    }

    private static bool HudItemReady(GameScript s)
    {
        var panel = StartRide(s);
        // While ButtonItem is null the comparison is false, so the steering simply goes on.
        return panel != null
            && s.Steer(new HeadlessDriver(s.Host, panel), () => panel.ButtonItem?.Status == ButtonItemCR.StatusType.Opened, 120, "the item gauge full")
            && Settle(s, 20);
    }

    private static bool HudOverSpeed(GameScript s)
    {
        // ItemEffect returns only a bool, so the panel is read from the UI once it has succeeded.
        if (!ItemEffect(s))
        {
            return false;
        }
        // Reaching the top speed takes a long ride: put the effect there.
        var panel = s.UI.PanelHandle;
        panel.Speed = panel.TargetSpeed = panel.MaxSpeed;
        // Speed and target were just made equal to the maximum, so the strict test fails at first
        // and holds only after the effect has raised the target.
        return s.Steer(new HeadlessDriver(s.Host, panel), () => panel.OverSpeedCR.Show && panel.TargetSpeed > panel.MaxSpeed, 10, "over-speeding")
            && Settle(s, 10);
    }

    private static bool HudTimeWarning(GameScript s)
    {
        var panel = StartRide(s, course => course.TargetTime = 24f);
        // The warning alone is not enough: the steering goes on until less than 17 is left.
        return panel != null
            && s.Steer(new HeadlessDriver(s.Host, panel), () => panel.TimeCaution.Status == TimeCautionCR.StatusType.TimeCaution && panel.LeftTime < 17f, 30,
                "the time warning")
            && Settle(s, 10);
    }

    private static bool HudGiveUp(GameScript s) => TimedOut(s) != null && Settle(s, 30);

    // A ride whose time has run out, still driving: the driver that steered it, or null.
    private static HeadlessDriver TimedOut(GameScript s)
    {
        var panel = StartRide(s, course => course.TargetTime = 4f);
        var driver = panel == null ? null : new HeadlessDriver(s.Host, panel);
        // The same driver is handed back so that HudGiveUpBanner can press the button through it.
        return driver != null && s.Steer(driver, () => panel.TimeCaution.Status == TimeCautionCR.StatusType.ButtonGiveUp, 20, "the time out")
            ? driver
            : null;
    }

    private static bool HudLastStretch(GameScript s)
    {
        var panel = StartRide(s, course => course.Distance = 60f);
        // With a distance of 60 the big display comes early. The wait after it is met by one fully
        // typed remark; an empty list counts as not yet.
        return panel != null
            && s.Steer(new HeadlessDriver(s.Host, panel), () => panel.LeftDistance.Status == LeftDistanceCR.StatusType.Big, 60, "the last stretch")
            && s.Wait(() => s.Runner.ListFukidashi.Any(Typed), 5, "the sign's almost-there remark typed");
    }

    private static bool HudFinish(GameScript s, float time, UIType banner)
    {
        var panel = StartRide(s, course =>
        {
            course.Distance = 40f;
            course.TargetTime = time;
        });
        // Steers until the expected banner itself shows, so a ride that ends on a different banner
        // does not pass.
        return panel != null
            && s.Steer(new HeadlessDriver(s.Host, panel), () => s.Showing(banner), 60, "the " + banner + " banner")
            && Settle(s, 40);
    }

    private static bool HudGiveUpBanner(GameScript s)
    {
        var driver = TimedOut(s);
        if (driver == null)
        {
            return false;
        }
        // The driver lets go of the wheel before it taps.
        driver.Press("ButtonGiveUp");
        return s.Wait(() => s.Showing(UIType.PanelServiceFinished_GiveUp), 10, "the give-up banner") && Settle(s, 40);
    }
}
