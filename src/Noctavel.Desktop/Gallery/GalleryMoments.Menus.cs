/*
 * Brings a running game to its garage menus, information screens, and title, introduction and
 * ending cards. The routes build on each other: InGarage leads to the upgrade or information menu,
 * and helpers such as ToUpgradePage and FromInfoMenu press on from there, waiting for each panel
 * before using its buttons. Moments that need a certain save write it into DataCR before opening
 * the screen that shows it. Most end in MenuSettled, which polls MenuDrawn until the panel has
 * stopped changing, while Typed does the same check for a single text.
 */
namespace Noctavel.Desktop.Gallery;

/// <summary>The garage's menus and panels, the information screens, and the title, introduction and ending cards.</summary>
public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Menus()
    {
        yield return new("garage-main-menu", "the garage main menu on the sign's hologram", s => InGarage(s) && MenuSettled(s, UIType.PanelMainMenu));
        yield return new("upgrade-select", "the upgrade choice with lines to the taxi's parts", s => ToUpgradeChoice(s) && MenuSettled(s, UIType.PanelUpgrade_Select));
        yield return new("upgrade-detail", "an upgrade's page: level, price and buy button", s => ToUpgradePage(s, UpgradeType.Engine));
        yield return new("upgrade-cleanliness", "the cleanliness page with its video offer", s => ToUpgradePage(s, UpgradeType.Dirty));
        yield return new("intermission-card", "the desktop's break card standing in for the cleaning video", s => VideoCleaning(s, untilCleaned: false));
        yield return new("upgrade-free-cleaning", "the cleanliness page after the free cleaning", s => VideoCleaning(s, untilCleaned: true));
        yield return new("upgrade-cleaning", "a paid cleaning on the cleanliness page", UpgradeCleaning);
        yield return new("info-submenu", "the information submenu", s => ToInfoMenu(s) && MenuSettled(s, UIType.PanelSubMenu01));
        yield return new("status-sheet", "the status sheet", s => FromInfoMenu(s, "ButtonStatus", UIType.PanelStatus));
        yield return new("sound-settings", "the sound settings", s => FromSettingsMenu(s, "ButtonSound", UIType.PanelSoundCR));
        yield return new("save-slots", "the save slots with the current slot filled and the others empty", SaveSlots);
        yield return new("save-slots-delete", "the save slots in delete mode", s => SaveSlots(s) && s.Press("ButtonDeleteMode", 10) && Settle(s, 30));
        yield return new("uwasa-db-series", "the rumour database's series screen", s => KnowSomeRumours(s) && FromInfoMenu(s, "ButtonUwasaDB", UIType.PanelUwasaDB_Seriese));
        yield return new("uwasa-db-list", "a series' rumours, known and locked", UwasaList);
        yield return new("uwasa-db-description", "a known rumour's story, answer and prize", UwasaDescription);
        yield return new("credits", "the credits screen of the information submenu", s => FromInfoMenu(s, "ButtonCredit", UIType.PanelCredit));
        // Waits without tapping, because a tap is what this panel asks for and could move the game
        // past it.
        yield return new("opening-tap-to-start", "tap to start", s => s.Wait(() => s.Showing(UIType.PanelTapToStart), 120, "tap to start") && MenuSettled(s, UIType.PanelTapToStart));
        yield return new("opening-title", "the title", OpeningTitle);
        yield return new("introduction-card", "the card introducing a new passenger", Introduction);
        yield return new("end-roll", "the ending credits after the series' last ride", EndRoll);
        yield return new("notice-card", "the card telling of a damaged save mended from the backup, over the selection", NoticeCard);
    }

    private static bool NoticeCard(GameScript s)
    {
        // The selection has to be up and at rest first, as the card is to be seen lying over it.
        if (!s.Wait(() => s.Showing(UIType.PanelCustomerSelect), 60, "the customer selection") || !Settle(s, 120))
        {
            return false;
        }
        // No save is damaged for this: the message is put straight into the notices. It says that
        // save data 1 was broken, that the previously saved content was restored and that the
        // broken data was kept apart.
        s.Host.Runtime.Services.Notices.Add("セーブデータ1が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。");
        // A missing board or card just fails the pattern, so the wait goes on. The card must also
        // have reached its Shown clip, not merely have begun to show.
        return s.Wait(() => s.Host.Scene.FindComponent<NoticeBoardCR>()?.Card is { IsShowing: true } card
            && card.Animator.IsInState(PanelClips.Shown), 30, "the notice card") && Settle(s, 10);
    }

    private static bool ToUpgradeChoice(GameScript s) =>
        InGarage(s) && s.Press("ButtonUpgrade", 20) && s.Wait(() => s.Showing(UIType.PanelUpgrade_Select), 10, "the upgrade choice");

    /// <summary>
    /// The button's name is built from the enum member, so UpgradeType.Engine presses
    /// "ButtonUpgrade_Engine". Renaming a member changes the name that is looked up.
    /// </summary>
    private static bool ToUpgradePage(GameScript s, UpgradeType type) =>
        ToUpgradeChoice(s) && s.Press("ButtonUpgrade_" + type, 20)
        && s.Wait(() => s.Showing(UIType.PanelUpgrade_Detail), 10, "the upgrade page") && MenuSettled(s, UIType.PanelUpgrade_Detail);

    private static bool UpgradeCleaning(GameScript s)
    {
        // On this page "ButtonUpgrade" buys the cleaning; ToUpgradeChoice presses a button of the
        // same name in the main menu. The press is therefore right only after the detail page has
        // opened.
        if (!ToUpgradePage(s, UpgradeType.Dirty) || !s.Press("ButtonUpgrade", 10))
        {
            return false;
        }
        var detail = (PanelUpgrade_DetailCR)s.UI.GetPanelShowing(UIType.PanelUpgrade_Detail);
        // The payment is recognised by the floating text: a cost of 500 would have to read "-500".
        // Until that text exists the comparison is false and the wait continues.
        return s.Wait(() => detail.TextEffectMoney?.Text == "-" + Constants.CleaningCost, 2, "the cleaning paid") && MenuSettled(s, UIType.PanelUpgrade_Detail);
    }

    // The desktop has no advertising network: its rewarded "video" is the break card, after which the reward comes.
    private static bool VideoCleaning(GameScript s, bool untilCleaned)
    {
        // The break card has to be the ad service before the reward button is pressed, since that
        // press asks for the video.
        s.Host.Runtime.Services.Ads = new IntermissionAds(s.Host.Runtime);
        if (!ToUpgradePage(s, UpgradeType.Dirty) || !s.Press("ButtonRewardClean", 10)
            || !s.TapUntil(() => s.Host.Runtime.Scene.FindComponents<IntermissionCardCR>().Any(), 60, "the break card"))
        {
            return false;
        }
        // The picture of the card itself stops here; tapping on would close it and bring the
        // reward.
        if (!untilCleaned)
        {
            return Settle(s, 60);
        }
        var data = s.Host.Runtime.Singleton<DataCR>();
        // Dirty counts up towards clean, so reaching MAX_UPGRADE_LEVEL means the reward has come.
        // The page must be showing again as well, and the sign's remarks must be gone before the
        // picture.
        return s.TapUntil(() => data.Dirty >= Constants.MAX_UPGRADE_LEVEL && s.Showing(UIType.PanelUpgrade_Detail), 60, "the free cleaning")
            && s.Wait(() => s.Runner.ListFukidashi.Count == 0, 30, "the sign's talk over")
            && MenuSettled(s, UIType.PanelUpgrade_Detail);
    }

    private static bool ToInfoMenu(GameScript s) =>
        InGarage(s) && s.Press("ButtonInfo", 20) && s.Wait(() => s.Showing(UIType.PanelSubMenu01), 10, "the information submenu");

    /// <summary>
    /// The button and the screen have to belong together: if the press opens another panel, the
    /// wait for this one runs out and the result is false.
    /// </summary>
    private static bool FromInfoMenu(GameScript s, string button, UIType screen) =>
        ToInfoMenu(s) && s.Press(button, 20) && s.Wait(() => s.Showing(screen), 10, "the screen " + screen) && MenuSettled(s, screen);

    /// <summary>
    /// Same route as FromInfoMenu, but through the settings submenu, PanelSubMenu02.
    /// </summary>
    private static bool FromSettingsMenu(GameScript s, string button, UIType screen) =>
        InGarage(s) && s.Press("ButtonSetting", 20) && s.Wait(() => s.Showing(UIType.PanelSubMenu02), 10, "the settings submenu")
        && s.Press(button, 20) && s.Wait(() => s.Showing(screen), 10, "the screen " + screen) && MenuSettled(s, screen);

    private static bool SaveSlots(GameScript s)
    {
        // Leaving the upgrade choice saves the game, so the current slot is filled.
        return ToUpgradeChoice(s) && s.Press("ButtonBack", 20) && s.Wait(() => s.Showing(UIType.PanelMainMenu), 10, "the main menu again")
            && s.Press("ButtonSetting", 20) && s.Wait(() => s.Showing(UIType.PanelSubMenu02), 10, "the settings submenu")
            && s.Press("ButtonSaveData", 20) && s.Wait(() => s.Showing(UIType.PanelSaveData), 10, "the save slots")
            && MenuSettled(s, UIType.PanelSaveData);
    }

    // The save has learned a handful of the first series' rumours.
    private static bool KnowSomeRumours(GameScript s)
    {
        var data = s.Host.Runtime.Singleton<DataCR>();
        // Takes the entries at 0, 3, 6 and so on up to 18, seven in all if the list is long
        // enough. The gaps leave locked rumours between the known ones, and entry 0 is the one
        // UwasaDescription opens.
        foreach (var info in s.Main.Param.UwasaInfoList.GetUwasaInfoList(SeriesType.Seriese_01).Where((_, i) => i % 3 == 0).Take(7))
        {
            data.AddUwasa_Known(info.UwasaType);
        }
        // Nothing here can report a failure; the constant true lets callers put this step in front
        // of an && chain.
        return true;
    }

    private static bool UwasaList(GameScript s) =>
        KnowSomeRumours(s) && FromInfoMenu(s, "ButtonUwasaDB", UIType.PanelUwasaDB_Seriese)
        && s.Press("ButtonSeriese_" + SeriesType.Seriese_01, 20) && s.Wait(() => s.Showing(UIType.PanelUwasaDB_List), 10, "the series' rumours")
        && MenuSettled(s, UIType.PanelUwasaDB_List);

    private static bool UwasaDescription(GameScript s)
    {
        if (!UwasaList(s))
        {
            return false;
        }
        // The first rumour is known because KnowSomeRumours, run by UwasaList, starts at index 0.
        // Picking index 1 here would land on one it did not add.
        var first = s.Main.Param.UwasaInfoList.GetUwasaInfoList(SeriesType.Seriese_01)[0];
        return s.Press("ButtonUwasa_" + first.UwasaType, 20) && s.Wait(() => s.Showing(UIType.PanelUwasaDB_Description), 10, "the rumour's page")
            && MenuSettled(s, UIType.PanelUwasaDB_Description);
    }

    private static bool OpeningTitle(GameScript s)
    {
        if (!s.TapUntil(() => s.Showing(UIType.PanelTitle), 300, "the title"))
        {
            return false;
        }
        var title = (PanelTitleCR)s.UI.GetPanelShowing(UIType.PanelTitle);
        // Main title and subtitle have separate writers, and both must be done.
        return s.Wait(() => Typed(title.WriterMain) && Typed(title.WriterSub), 20, "the title typed") && Settle(s, 10);
    }

    // A story group met for the first time: its pick-up talk introduces the passenger with the card.
    private static bool Introduction(GameScript s)
    {
        var stories = s.Main.Param.StoryInfoList;
        var data = s.Host.Runtime.Singleton<DataCR>();
        // The number of finished sections is also the index of the next one: with 2 finished, the
        // talk at index 2 is due. The range test comes first, so a story with no section left is
        // passed over instead of being indexed past its end.
        var group = stories.CustomerDecider.ListCS_InProgress.FirstOrDefault(g => stories.GetStoryInfos(g).Any(story =>
        {
            int section = data.GetFinishedSection(story.StoryID);
            return section < story.ListTalkData_PreEvent.Count
                && story.ListTalkData_PreEvent[section].ListPages.Any(p => p.ListPreETypes.Contains(FukidashiEventType.IntroductionAnimation));
        }));
        if (group == null)
        {
            // A wait of zero seconds on a condition that is never true gives false at once, while
            // its text names what was missing.
            return s.Wait(() => false, 0, "a due story group whose pick-up talk introduces its passenger");
        }
        if (!s.OpenDetail(group) || !s.Press("ButtonPickUp", 20)
            || !s.TapUntil(() => s.Showing(UIType.PanelCharactorIntroduction), 120, "the introduction card"))
        {
            return false;
        }
        var card = (PanelCharactorIntroductionCR)s.UI.GetPanelShowing(UIType.PanelCharactorIntroduction);
        return s.Wait(() => Typed(card.WriterNewCustomer) && Typed(card.WriterName), 10, "the card typed");
    }

    // The save has driven the series up to its last story ride; the selection offers it after a garage visit.
    private static bool EndRoll(GameScript s)
    {
        var stories = s.Main.Param.StoryInfoList;
        var decider = stories.CustomerDecider;
        var data = s.Host.Runtime.Singleton<DataCR>();
        // A late save: a well-kept taxi whose passengers ride it out.
        data.Money = 20000;
        foreach (var part in new[] { UpgradeType.Tire, UpgradeType.Sus, UpgradeType.Engine, UpgradeType.FrontGril, UpgradeType.ItemLevel })
        {
            data.SetUpgradeLevel(part, Constants.MAX_UPGRADE_LEVEL);
        }
        CustomerSchedule last = null;
        // Plays the series forward on paper, one story section a round, until the next section is
        // the one with the ending credits. It also stops when no unfinished story is found or
        // after 300 rounds, and then last stays null.
        for (int rides = 0; rides < 300 && last == null; rides++)
        {
            // Reloaded each round, because the section finished in the round before can change
            // which groups are in progress.
            decider.ReloadListCS(data.Series, data.GetStoryRecords());
            var group = decider.ListCS_InProgress.FirstOrDefault();
            var story = group == null ? null : stories.GetStoryInfos(group).FirstOrDefault(st => data.GetFinishedSection(st.StoryID) < st.NumberOfSection);
            if (story == null)
            {
                break;
            }
            var record = data.GetStoryRecord(story.StoryID);
            // FinishedSection is the index of the section about to be ridden: with 2 finished, the
            // talk at index 2 is searched. The credits event may sit before or after a page's
            // text, so both lists are joined.
            bool ending = story.ListTalkData_AfterEvent[record.FinishedSection].ListPages
                .Any(p => p.ListPreETypes.Concat(p.ListAfterETypes).Contains(FukidashiEventType.EndrollAppear_Seriese01));
            // Leaves before the count is raised, so the ending section stays unfinished and is the
            // one the real ride below plays.
            if (ending)
            {
                last = group;
                break;
            }
            record.FinishedSection++;
            data.SetStoryRecord(record);
        }
        if (last == null)
        {
            return s.Wait(() => false, 0, "a story ride that ends the series");
        }
        foreach (var who in last.CharactorTypes)
        {
            // Makes sure of at least one earlier ride without lowering a higher count: 0 becomes
            // 1, 4 stays 4.
            data.GetCustomerRecord(who).NumberOfRide = Math.Max(1, data.GetCustomerRecord(who).NumberOfRide);
        }
        // The garage visit comes first, then "ButtonGo" leads back to the selection where the
        // group is opened. A null from PickUp ends the attempt; otherwise panel is the ride driven
        // below.
        if (!InGarage(s) || !s.Press("ButtonGo", 20) || !s.OpenDetail(last) || s.PickUp() is not { } panel)
        {
            return false;
        }
        // CountedResult drives to the goal and waits for the fare to be counted; only then does
        // "ButtonMain" lead on to the talk that ends in the credits.
        return CountedResult(s, panel)
            && s.Press("ButtonMain")
            && s.TapUntil(() => s.Showing(UIType.Endroll_Seriese01), 600, "the ending credits")
            // The scroll done: the last card, the record of the run, over the drive.
            && s.Wait(() => ((PanelEndrollCR)s.UI.GetPanelShowing(UIType.Endroll_Seriese01)).Mode == PanelEndrollCR.ModeType.FInished, 60, "the credits on their last card");
    }

    // The writer has typed its whole text.
    private static bool Typed(SimpleTextTypeWriter writer) =>
        writer != null && !string.IsNullOrEmpty(writer.TargetString) && writer.TextElement?.VisibleText == writer.TargetString;

    /// <summary>The panel has appeared, revealed its items, typed its texts and filled its gauges.</summary>
    private static bool MenuSettled(GameScript s, UIType type) =>
        s.Wait(() => MenuDrawn(s.UI.GetPanelShowing(type)), 20, "the panel " + type + " fully drawn") && Settle(s, 10);

    /// <summary>
    /// MenuSettled asks this repeatedly with the panel showing at that moment, so a null only means
    /// not yet.
    /// </summary>
    private static bool MenuDrawn(PanelBaseCR panel)
    {
        if (panel == null || panel.IsDestroyed || panel.Animator.CurrentState != PanelClips.Shown)
        {
            return false;
        }
        // Panels that reveal their items one by one are not done while the reveal is still to
        // start or, say, 3 of 5 items are out.
        if (panel is PanelAnimationBase reveal && (reveal.StartButtonCreate || reveal.Count_Buttons < reveal.ListItems.Count))
        {
            return false;
        }
        var root = panel.GameObject;
        // Inactive writers and gauges are left out, as they could hold the wait up without being
        // seen. A panel with no texts or gauges passes, since All is true for an empty set. A
        // gauge is at rest when it needs no update or its updates are paused.
        return root.GetComponentsInChildren<SimpleTextTypeWriter>().All(w => !w.GameObject.ActiveInHierarchy || w.IsCompleteDisplayText)
            && root.GetComponentsInChildren<GuageCR>().All(g => !g.GameObject.ActiveInHierarchy || !g._NeedUpdate || g.PauseUpdate);
    }
}
