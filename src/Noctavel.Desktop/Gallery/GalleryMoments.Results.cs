namespace Noctavel.Desktop.Gallery;

/// <summary>The ride's banners, the game-over choice and the information pop-ups after a ride.</summary>
public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Results()
    {
        yield return new("service-start", "the count-down card before the drive", ServiceStart);
        yield return new("service-finished", "the finish banner at the goal", s => FinishBanner(s, UIType.PanelServiceFinished, null));
        yield return new("time-over", "the time-over banner at a late goal", s => FinishBanner(s, UIType.PanelServiceFinished_TimeOver, ShortTime));
        yield return new("give-up", "the give-up banner after the time ran out", GiveUpBanner);
        yield return new("game-over-select", "the game-over choice after a passenger was sick", GameOverSelect);
        yield return new("result-time-over", "the result screen of a late delivery", s => StartRide(s, ShortTime) is { } panel && CountedResult(s, panel));
        yield return new("result-pay-double", "the result screen of a ride paid double", ResultPayDouble);
        yield return new("customer-list-seriese", "the customer records' series list", s => CustomerRecords(s, 0));
        yield return new("customer-list", "the customer records' list of a series", s => CustomerRecords(s, 1));
        yield return new("customer-list-detail", "a carried passenger's record from the list", s => CustomerRecords(s, 2));
        yield return new("popup-levelup", "the level-up pop-up with a level due", PopUpLevelUp);
        yield return new("popup-progress", "the story progress pop-up after a story ride", s => StoryPopUp(s, UIType.PanelInfo_Progress, lastSection: false));
        yield return new("popup-newfigure", "a new figure won with the story's last section", s => StoryPopUp(s, UIType.PanelNewFigure, lastSection: true));
        yield return new("popup-seriese-complete", "the series-complete pop-up after the series' last story section",
            s => StoryPopUp(s, UIType.PanelInfo_SerieseComplete, lastSection: true, restDone: true));
        yield return new("popup-uwasa-answered", "the rumour-answered pop-up", s => PopUpAfterAnswer(s, UIType.PanelInfo_UwasaAnswered, PrizeType.Money_100));
        yield return new("popup-point", "the money pop-up of an answered rumour's prize", s => PopUpAfterAnswer(s, UIType.PanelInfo_Point, PrizeType.Money_100));
        yield return new("popup-exp", "the experience pop-up of an answered rumour's prize", s => PopUpAfterAnswer(s, UIType.PanelInfo_EXP, PrizeType.Exp_3));
    }

    private static void ShortTime(CourceInfo course) => course.TargetTime = 3f;

    private static bool ServiceStart(GameScript s)
    {
        if (!s.OpenDetail(FreeGroup(s)) || !s.Press("ButtonPickUp", 20)
            || !s.TapUntil(() => s.Showing(UIType.PanelServiceStart), 120, "the count-down card"))
        {
            return false;
        }
        var card = (PanelServiceStartCR)s.UI.GetPanelShowing(UIType.PanelServiceStart);
        return s.Wait(() => card.TextCountDown?.Text == "1", 5, "the count-down at 1");
    }

    private static bool FinishBanner(GameScript s, UIType banner, Action<CourceInfo> prepareCourse)
    {
        var panel = StartRide(s, prepareCourse);
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        return s.Steer(driver, () => driver.Finished, 600, "the goal")
            && s.Wait(() => s.Showing(banner), 10, "the banner " + banner)
            && Settle(s, 40);
    }

    private static bool GiveUpBanner(GameScript s)
    {
        var panel = StartRide(s, ShortTime);
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        if (!s.Steer(driver, () => s.Pressable("ButtonGiveUp"), 30, "the give-up button once the time ran out"))
        {
            return false;
        }
        driver.Press("ButtonGiveUp");
        return s.TapUntil(() => s.Showing(UIType.PanelServiceFinished_GiveUp), 30, "the give-up banner") && Settle(s, 40);
    }

    private static bool GameOverSelect(GameScript s) =>
        PassengerSick(s)
        && s.TapUntil(() => s.Showing(UIType.PanelGameOverSelect), 60, "the game-over choice")
        && s.Wait(() => PanelDrawn(s.UI.GetPanelShowing(UIType.PanelGameOverSelect)), 5, "the game-over choice drawn");

    private static bool PopUpLevelUp(GameScript s)
    {
        // One ride short of a level: this ride's experience makes it due.
        var data = s.Host.Runtime.Singleton<DataCR>();
        foreach (var who in FreeGroup(s).CharactorTypes)
        {
            data.GetCustomerRecord(who).Exp = Constants.MAX_EXP - 1;
            data.GetCustomerRecord(who).Level = Math.Max(1, data.GetCustomerRecord(who).Level);
        }
        return ResultCounted(s) && s.Press("ButtonMain") && PopUpOf(s, UIType.PanelInfo_LevelUp, 60);
    }

    // A free ride whose passenger asks about a rumour with that prize, which the driver already knows and answers.
    private static bool PopUpAfterAnswer(GameScript s, UIType popUp, PrizeType prize)
    {
        var data = s.Host.Runtime.Singleton<DataCR>();
        var rumour = s.Main.Param.UwasaInfoList.DicUwasaInfo.Values.FirstOrDefault(u => u.ListPrize.Contains(prize));
        if (rumour == null)
        {
            return false;
        }
        data.AddUwasa_Known(rumour.UwasaType);
        foreach (var who in FreeGroup(s).CharactorTypes)
        {
            data.SetUwasaType(who, rumour.UwasaType);
        }
        return ResultCounted(s) && s.Press("ButtonMain")
            && s.TapUntil(() => s.Showing(UIType.PanelQA) && s.Pressable("ButtonQA_0"), 120, "the rumour question")
            && s.Press("ButtonQA_0")
            && PopUpOf(s, popUp, 60);
    }

    // A story ride to its goal; with lastSection the story is one section from its end, so it pays its prizes.
    // With restDone every other story of the series is already finished, so this section completes the series.
    private static bool StoryPopUp(GameScript s, UIType popUp, bool lastSection, bool restDone = false)
    {
        var group = s.Main.Param.StoryInfoList.CustomerDecider.ListCS_InProgress.FirstOrDefault();
        if (group == null)
        {
            return false;
        }
        var data = s.Host.Runtime.Singleton<DataCR>();
        if (restDone)
        {
            var own = s.Main.Param.StoryInfoList.GetStoryIDs(group);
            foreach (var story in s.Main.Param.StoryInfoList.GetStoryInfos(data.Series).Where(st => !own.Contains(st.StoryID)))
            {
                data.GetStoryRecord(story.StoryID).FinishedSection = story.ListTalkData_PreEvent.Count;
            }
        }
        if (lastSection)
        {
            foreach (var story in s.Main.Param.StoryInfoList.GetStoryInfos(group))
            {
                var record = data.GetStoryRecord(story.StoryID);
                if (record.FinishedSection < story.ListTalkData_PreEvent.Count)
                {
                    record.FinishedSection = Math.Max(record.FinishedSection, story.ListTalkData_PreEvent.Count - 1);
                    break;
                }
            }
        }
        return s.OpenDetail(group) && s.PickUp() is { } panel && CountedResult(s, panel)
            && s.Press("ButtonMain")
            && PopUpOf(s, popUp, 120);
    }

    /// <summary>Drives the ride to its goal and reads on to the result screen, fare counted and every line drawn.</summary>
    private static bool CountedResult(GameScript s, PanelHandleCR panel)
    {
        var driver = new HeadlessDriver(s.Host, panel);
        if (!s.Steer(driver, () => driver.Finished, 600, "the goal")
            || !s.TapUntil(() => s.Showing(UIType.PanelRunResult), 120, "the result screen"))
        {
            return false;
        }
        var sheet = (PanelRunResultCR)s.UI.GetPanelShowing(UIType.PanelRunResult);
        return s.Wait(() => sheet.ButtonFinish?.Pressable == true, 60, "the fare counted up")
            && s.Wait(() => PanelDrawn(sheet), 10, "the result's gauges filled");
    }

    private static bool ResultPayDouble(GameScript s)
    {
        // A double-pay reward still carried by this ride; the group with the most passengers, so every picture slot shows.
        s.Host.Runtime.Singleton<DataCR>().PayDouble = 1;
        var group = s.Main.Param.StoryInfoList.CustomerDecider.ListCS_Random.OrderByDescending(g => g.CharactorTypes.Count).First();
        return s.OpenDetail(group) && s.PickUp() is { } panel && CountedResult(s, panel);
    }

    // From the selection to the garage's menu, then the customer records: the series (0), its list (1), a passenger (2).
    private static bool CustomerRecords(GameScript s, int depth)
    {
        // The garage was seen before (no welcome talk); Anna has been carried, so her record is open, the others stay unknown.
        var data = s.Host.Runtime.Singleton<DataCR>();
        data.AddFlag(GameFlag.FirstTimeGarage);
        var anna = data.GetCustomerRecord(CharactorType.Anna);
        anna.NumberOfRide = Math.Max(anna.NumberOfRide, 3);
        anna.Level = Math.Max(anna.Level, 2);
        anna.Exp = 1;
        if (!s.Wait(() => s.Showing(UIType.PanelCustomerSelect), 60, "the customer selection")
            || !s.Press("ButtonBackToGarage", 20)
            || !s.Press("ButtonInfo", 60)
            || !s.Press("ButtonCustomerList", 20)
            || !Drawn(s, UIType.PanelCustomerList_Seriese))
        {
            return false;
        }
        if (depth == 0)
        {
            return true;
        }
        if (!s.Press("ButtonSeriese_" + SeriesType.Seriese_01, 20) || !Drawn(s, UIType.PanelCustomerList_List))
        {
            return false;
        }
        return depth == 1 || (s.Press("ButtonCustomer_" + CharactorType.Anna, 20) && Drawn(s, UIType.PanelCustomerSelect_Detail));
    }

    private static bool Drawn(GameScript s, UIType type) =>
        s.Wait(() => s.Showing(type) && PanelDrawn(s.UI.GetPanelShowing(type)), 20, type + " drawn");

    // Reads the talk on until the pop-up of that kind shows, closing the ones before it, then waits for it to be drawn.
    private static bool PopUpOf(GameScript s, UIType popUp, double maxSeconds) =>
        s.TapUntil(() => s.Showing(popUp), maxSeconds, "the pop-up " + popUp)
        && Drawn(s, popUp);

    /// <summary>
    /// The panel has appeared, revealed every item, typed every text to its end and filled every gauge
    /// (a pop-up also waits for its close lock, the moment it would take a tap).
    /// </summary>
    private static bool PanelDrawn(PanelBaseCR panel)
    {
        if (panel == null || panel.IsDestroyed)
        {
            return false;
        }
        if (panel is PanelAnimationBase reveal && (reveal.StartButtonCreate || reveal.Count_Buttons < reveal.ListItems.Count))
        {
            return false;
        }
        if (panel is PanelInfoBase info && !info.EnableClose)
        {
            return false;
        }
        var root = panel.GameObject;
        // Past its fade-in: a picture taken during the show clip catches the panel half see-through.
        return Drawing.PanelFade.Alpha(root) >= 0.999f
            && root.GetComponentsInChildren<SimpleTextTypeWriter>().All(w => !w.GameObject.ActiveInHierarchy || (w.IsCompleteDisplayText && w.TextElement?.IsFullyVisible != false))
            && root.GetComponentsInChildren<GuageCR>().All(g => !g.GameObject.ActiveInHierarchy || !g._NeedUpdate || g.PauseUpdate);
    }
}
