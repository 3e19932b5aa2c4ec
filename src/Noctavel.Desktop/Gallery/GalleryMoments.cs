namespace Noctavel.Desktop.Gallery;

/// <summary>One picture of the gallery: its file name, what it shows, and the script that plays to it.</summary>
public sealed record GalleryMoment(string Name, string Description, Func<GameScript, bool> Play);

/// <summary>
/// The scripted moments the gallery pictures: each starts a fresh game, plays it with player input
/// to the moment and returns true when the moment was reached (false leaves the reason in the script).
/// </summary>
public static partial class GalleryMoments
{
    /// <summary>Every moment: the ride loop's first, then each area's own list (one file per area).</summary>
    public static IEnumerable<GalleryMoment> All() =>
        RideLoop().Concat(Tutorial()).Concat(Online()).Concat(Hud()).Concat(Results()).Concat(Questions()).Concat(World()).Concat(Figures()).Concat(Menus()).Concat(Framing()).Concat(Comforts());

    private static IEnumerable<GalleryMoment> RideLoop()
    {
        yield return new("opening-sign-outside", "the opening with the sign outside", SignOutsideTalking);
        foreach (var shape in new[] { FukidashiShapeType.Normal, FukidashiShapeType.Hard, FukidashiShapeType.MokuMoku })
        {
            yield return new("bubble-" + shape.ToString().ToLowerInvariant(), $"a {shape} speech bubble", s => BubbleOfShape(s, shape));
        }
        yield return new("selection", "the customer selection", s => s.Wait(() => s.Showing(UIType.PanelCustomerSelect), 60, "the customer selection") && Settle(s, 120));
        yield return new("detail", "a group's detail panel", s => s.OpenDetail(FreeGroup(s))
            && s.Wait(() => PanelDrawn(s.UI.GetPanelShowing(UIType.PanelCustomerSelect_Detail)), 10, "the detail drawn"));
        yield return new("steering-combo", "the steering panel mid-ride with three cursors and a combo", SteeringCombo);
        yield return new("abrupt-steering", "abrupt steering throwing the passengers across the seat", AbruptSteering);
        yield return new("item-effect", "an item effect running", ItemEffect);
        yield return new("passenger-sick", "a passenger being sick", PassengerSick);
        yield return new("result-counted", "the result screen fully counted", ResultCounted);
        yield return new("pop-up", "a pop-up after the result", PopUp);
    }

    /// <summary>The save the ride moments start from: the tutorial done, some money.</summary>
    public static void TutorialDone(DataCR data)
    {
        data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        data.Money = 500;
    }

    /// <summary>Moments played from a new game (the opening, the first ride's lessons); the others start after the tutorial.</summary>
    public static bool StartsNew(GalleryMoment moment) => moment.Name.StartsWith("opening") || moment.Name.StartsWith("tutorial");

    private static CustomerSchedule FreeGroup(GameScript s) => s.Main.Param.StoryInfoList.CustomerDecider.ListCS_Random.First();

    private static bool SignOutsideTalking(GameScript s)
    {
        // The first part is read in the dark; the taxi and its sign come out after the title.
        var opening = s.Main.Param.TalkDataList.GetTalkData_Opening(1);
        return s.TapUntil(() => s.Showing(UIType.PanelTitle), 300, "the title")
            && s.Wait(() => s.Runner.TalkData == opening, 30, "the opening after the title")
            && s.TapUntil(() => !s.Showing(UIType.PanelBlackout_Opening) && s.Runner.ListFukidashi.Count > 0 && SignOutsideShown(s), 120,
                "a bubble with the sign outside after the blackout")
            && Settle(s, 30);
    }

    private static bool SignOutsideShown(GameScript s) =>
        s.Main.Param.Taxi?.SignOutSide is { } sign && sign.GameObject.ActiveInHierarchy && sign.SignStatus == SignStatusType.OutSide;

    // Once the pick-up's talk is out on the street, the opening's first line is said again in the shape.
    private static bool BubbleOfShape(GameScript s, FukidashiShapeType shape)
    {
        if (!s.OpenDetail(FreeGroup(s)) || !s.Press("ButtonPickUp", 20)
            || !s.Wait(() => s.Runner.ListFukidashi.Count > 0 && !s.Showing(UIType.PanelCustomerSelect) && !s.Showing(UIType.PanelCustomerSelect_Detail),
                60, "the pick-up talk"))
        {
            return false;
        }
        var page = s.Main.Param.TalkDataList.GetTalkData_Opening(0).ListPages.First(p => !string.IsNullOrEmpty(p.Text)).Clone();
        page.ListPreETypes.Clear();
        page.ListAfterETypes.Clear();
        page.ListRideCharactor.Clear();
        page.FukidashiShape = shape;
        var talk = new TalkData();
        talk.AddPage(page);
        s.Runner.Talk(talk);
        return s.Wait(() => s.Runner.ListFukidashi.Any(b => b.FukidashiChaserCR?.FukidashiShapeType == shape && b.GameObject.ActiveInHierarchy), 10,
                $"a {shape} bubble")
            && Settle(s, 40);
    }

    private static PanelHandleCR StartRide(GameScript s, Action<CourceInfo> prepareCourse = null) =>
        s.OpenDetail(FreeGroup(s)) ? s.PickUp(prepareCourse) : null;

    private static bool SteeringCombo(GameScript s)
    {
        // A course that keeps three cursors on the ring.
        var panel = StartRide(s, course => course.HandleCountDifficulty = Math.Max(course.HandleCountDifficulty, 3));
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        return s.Steer(driver, () => panel.ComboCount >= 2 && panel.ListCursol.Count(c => c.GameObject.ActiveInHierarchy) >= 3, 120,
            "three cursors on the ring with a combo");
    }

    private static bool AbruptSteering(GameScript s)
    {
        var panel = StartRide(s);
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        s.Steer(driver, () => panel.Speed > panel.START_SPEED, 20, "the ride under way");
        driver.Swerve(120f);
        return s.Wait(() => panel.RunResult.AdruptSteeringCount > 0, 1, "the swerve counted as abrupt steering") && Settle(s, 8);
    }

    private static bool ItemEffect(GameScript s)
    {
        var panel = StartRide(s);
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        if (!s.Steer(driver, () => panel.ButtonItem?.Status == ButtonItemCR.StatusType.Opened, 120, "the item gauge full"))
        {
            return false;
        }
        driver.Press("ButtonItem");
        // The item's talk is read on before the effect starts.
        return s.TapUntil(() => panel.NowItemUsing, 30, "the item effect")
            && s.Steer(driver, () => panel.ItemUseTimer < panel.ItemEffectiveTime - 1f, 10, "the item effect under way");
    }

    private static bool PassengerSick(GameScript s)
    {
        var panel = StartRide(s);
        if (panel == null)
        {
            return false;
        }
        // The free group's passengers are hardy: make every miss cost a third of their health, so three swerves do it.
        foreach (var who in panel.DicDamage.Keys.ToList())
        {
            panel.DicDamage[who] = Math.Max(panel.DicDamage[who], 35f);
        }
        var driver = new HeadlessDriver(s.Host, panel);
        double end = s.Host.Seconds + 30;
        while (panel.StatusNow != PanelHandleCR.StatusType.Gero && s.Host.Seconds < end)
        {
            driver.Swerve(150f);
            s.Host.Step(62);
        }
        return s.Wait(() => panel.StatusNow == PanelHandleCR.StatusType.Gero, 1,
                $"a passenger sick from abrupt steering ({panel.RunResult.AdruptSteeringCount} abrupt turns, status {panel.StatusNow})")
            && s.TapUntil(() => SickPageReached(s), 30, "the sick talk's page that makes them sick") && Settle(s, 30);
    }

    // The passenger's sick talk has reached the page whose event makes them sick.
    private static bool SickPageReached(GameScript s)
    {
        var talk = s.Runner.TalkData;
        return talk != null && talk.ListPages.Take(s.Runner.CurrentPage + 1).Any(p => p.ListPreETypes.Contains(FukidashiEventType.Gero));
    }

    private static bool ResultCounted(GameScript s) => StartRide(s) is { } panel && CountedResult(s, panel);

    private static bool PopUp(GameScript s)
    {
        if (!ResultCounted(s) || !s.Press("ButtonMain"))
        {
            return false;
        }
        return s.TapUntil(() => s.UI.Showing.Any(p => p.Key.ToString().StartsWith("PanelInfo") && s.Showing(p.Key)), 60, "a pop-up")
            && s.Wait(() => PanelDrawn(s.UI.Showing.First(p => p.Key.ToString().StartsWith("PanelInfo")).Value), 10, "the pop-up drawn");
    }

    // A few frames more so that appear animations have finished.
    private static bool Settle(GameScript s, int frames)
    {
        s.Host.Step(frames);
        return true;
    }
}
