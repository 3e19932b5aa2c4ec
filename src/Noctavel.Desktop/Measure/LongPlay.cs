#if !WITHOUT_GALLERY
namespace Noctavel.Desktop.Measure;

/// <summary>
/// A player's evening, for the long measure: from a save past the tutorial, ride after ride (the stories in
/// progress first, so their talks and passengers change), every third one followed by a visit to the garage
/// and its menus, answering whatever is asked, until told to stop. Player input only.
/// </summary>
public static class LongPlay
{
    /// <summary>Plays until <paramref name="more"/> says stop; null, or what it stalled at.</summary>
    public static string Play(GameScript s, Func<bool> more)
    {
        int rides = 0;
        while (more())
        {
            if (!ToSelection(s))
            {
                return s.Stalled;
            }
            if (++rides % 3 == 0 && !GarageVisit(s))
            {
                return s.Stalled;
            }
            if (!more())
            {
                break;
            }
            if (!Ride(s))
            {
                return s.Stalled;
            }
        }
        return null;
    }

    private static bool Ride(GameScript s)
    {
        var decider = s.Main.Param.StoryInfoList.CustomerDecider;
        var group = decider.ListCS_InProgress.FirstOrDefault() ?? decider.ListCS_Random.FirstOrDefault();
        if (group == null)
        {
            return s.Wait(() => false, 0, "a group to pick up");
        }
        if (!s.OpenDetail(group) || s.PickUp() is not { } panel)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        if (!s.Steer(driver, () => driver.Finished, 600, "the goal")
            || !s.TapUntil(() => s.Showing(UIType.PanelRunResult), 120, "the result screen"))
        {
            return false;
        }
        var sheet = (PanelRunResultCR)s.UI.GetPanelShowing(UIType.PanelRunResult);
        return s.Wait(() => sheet.ButtonFinish?.Pressable == true, 60, "the fare counted up") && s.Press("ButtonMain");
    }

    // Reads on, answering questions, until the selection (or the garage's menu, which goes back out) shows.
    private static bool ToSelection(GameScript s)
    {
        for (int round = 0; round < 40; round++)
        {
            if (!s.TapUntil(() => Selecting(s) || s.Showing(UIType.PanelQA) || s.Showing(UIType.PanelMainMenu), 300, "the customer selection"))
            {
                return false;
            }
            if (Selecting(s))
            {
                return true;
            }
            if (s.Showing(UIType.PanelQA))
            {
                var answers = s.UI.QAInfoShowing?.ListAnswer;
                int index = answers == null ? 0 : Math.Max(0, answers.ToList().FindIndex(a => a.Answer == Constants.String_DoNothing));
                if (!s.Press("ButtonQA_" + index, 20))
                {
                    return false;
                }
                s.Host.Step(30);
            }
            else if (!s.Press("ButtonGo", 20))
            {
                return false;
            }
        }
        return s.Wait(() => false, 0, "the selection after the questions");
    }

    private static bool Selecting(GameScript s) => s.Showing(UIType.PanelCustomerSelect) && s.Pressable("ButtonBackToGarage");

    private static bool GarageVisit(GameScript s) =>
        s.Press("ButtonBackToGarage", 20)
        && s.TapUntil(() => s.Showing(UIType.PanelMainMenu), 120, "the garage's main menu")
        && Menu(s, "ButtonUpgrade", UIType.PanelUpgrade_Select)
        && Menu(s, "ButtonInfo", UIType.PanelSubMenu01)
        && Menu(s, "ButtonSetting", UIType.PanelSubMenu02)
        && s.Press("ButtonGo", 20);

    // Opens a menu of the garage, looks at it for a moment, and goes back to the main menu.
    private static bool Menu(GameScript s, string button, UIType panel)
    {
        if (!s.Press(button, 20) || !s.Wait(() => s.Showing(panel), 10, "the menu " + panel))
        {
            return false;
        }
        s.Host.Step(90);
        return s.Press("ButtonBack", 20)
            && s.Wait(() => s.Showing(UIType.PanelMainMenu) && s.Pressable("ButtonGo"), 30, "the garage's main menu again");
    }
}
#endif
