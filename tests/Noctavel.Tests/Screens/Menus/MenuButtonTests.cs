/*
 * Presses menu buttons in the full main scene and compares the recorded event trace, the first
 * sound and the state of the remaining buttons with a table. Appear tells how to open each panel
 * type and Buttons holds one row per press; MenuScene.Open waits until the menu is shown before
 * anything is pressed. Two further tests look at the change from one menu to the next and at the
 * main menu's texts.
 */
namespace Noctavel.Tests.Menus;

/// <summary>Every menu button on the shipped scene: its sound, the events it sends in order, and what it leaves pressable.</summary>
public class MenuButtonTests
{
    /// <summary>
    /// These prefixes rebuild the names as the trace writes them, interface name, dot, then the
    /// call, as in IReceiveGarageEvent.MainMenu(). The comparison is on exact text, so the
    /// arguments in the table must match as well.
    /// </summary>
    private const string Garage = nameof(IReceiveGarageEvent) + ".";
    private const string UI = nameof(IReceiveMainSceneUIEvent) + ".";
    private const string Main = nameof(IReceiveMainSceneEvent) + ".";

    /// <summary>
    /// A panel type used in Buttons needs an entry here, or the lookup in the test throws before
    /// any button is pressed.
    /// </summary>
    private static readonly Dictionary<UIType, Action<MainScene_UICR>> Appear = new()
    {
        [UIType.PanelMainMenu] = ui => ui.PanelMenuAppear_MainMenu(),
        [UIType.PanelSubMenu01] = ui => ui.PanelMenuAppear_SubMenu01(),
        [UIType.PanelSubMenu02] = ui => ui.PanelMenuAppear_SubMenu02(),
        [UIType.PanelStatus] = ui => ui.PanelMenuAppear_Status(),
        [UIType.PanelSaveData] = ui => ui.PanelMenuAppear_SaveData(),
    };

    /// <summary>
    /// Each row gives the panel, the button's object name, its first sound, the expected events in
    /// order, and whether any other button stays pressable. The last value is false in every row:
    /// one press has to disable the rest of the menu.
    /// </summary>
    public static TheoryData<UIType, string, SoundCR.SoundType, string[], bool> Buttons => new()
    {
        { UIType.PanelMainMenu, "ButtonGo", SoundCR.SoundType.ButtonPushed, new[] { Garage + "StartGetOutGarage()" }, false },
        { UIType.PanelMainMenu, "ButtonUpgrade", SoundCR.SoundType.ButtonPushed, new[] { Garage + "UpgradeModeStart()" }, false },
        { UIType.PanelMainMenu, "ButtonInfo", SoundCR.SoundType.ButtonPushed, new[] { Garage + "SubMenu01()" }, false },
        { UIType.PanelMainMenu, "ButtonSetting", SoundCR.SoundType.ButtonPushed, new[] { Garage + "SubMenu02()" }, false },
        // With no backend the other-games list is ready at once (it says the list cannot be had) and replaces the menu.
        { UIType.PanelMainMenu, "ButtonOtherGame", SoundCR.SoundType.ButtonPushed, new[] { Garage + "OtherGame()" }, false },
        { UIType.PanelMainMenu, "ButtonClose", SoundCR.SoundType.Cancel,
            new[] { UI + "PanelMenuDissapear(UIType.PanelMainMenu)", Main + "Talk_Anton(TalkDataType.Garage_Breaking)" }, false },
        { UIType.PanelSubMenu01, "ButtonBack", SoundCR.SoundType.Cancel, new[] { Garage + "MainMenu()" }, false },
        { UIType.PanelSubMenu01, "ButtonFigure", SoundCR.SoundType.ButtonPushed, new[] { Garage + "GotoBasement()" }, false },
        { UIType.PanelSubMenu01, "ButtonDeco", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_Deco()", Main + "CameraPosition(CameraPositionType.TaxiUnder)",
                Main + "RoofSkel(TaxiAlphaInsideType.Nothing)" }, false },
        { UIType.PanelSubMenu01, "ButtonUwasaDB", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_UwasaDB_Seriese()" }, false },
        { UIType.PanelSubMenu01, "ButtonCustomerList", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_CustomerList_Seriese()" }, false },
        { UIType.PanelSubMenu01, "ButtonStatus", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_Status()" }, false },
        { UIType.PanelSubMenu01, "ButtonCredit", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_Credit()" }, false },
        { UIType.PanelSubMenu01, "ButtonContact", SoundCR.SoundType.ButtonPushed, new[] { Garage + "Contact()" }, false },
        { UIType.PanelSubMenu02, "ButtonBack", SoundCR.SoundType.Cancel, new[] { Garage + "MainMenu()" }, false },
        { UIType.PanelSubMenu02, "ButtonSaveData", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_SaveData()" }, false },
        { UIType.PanelSubMenu02, "ButtonSound", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(own)", UI + "PanelMenuAppear_Sound()" }, false },
        { UIType.PanelStatus, "ButtonBack", SoundCR.SoundType.Cancel,
            new[] { UI + "PanelMenuDissapear(UIType.PanelStatus)", UI + "PanelMenuAppear_SubMenu01()" }, false },
        { UIType.PanelSaveData, "ButtonBack", SoundCR.SoundType.ButtonPushed,
            new[] { UI + "PanelMenuDissapear(UIType.PanelSaveData)", UI + "PanelMenuAppear_SubMenu02()" }, false },
    };

    /// <summary>
    /// Each row gets its own scene, because a press changes which menu is open and would spoil the
    /// next row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonPlaysItsSoundAndSendsItsEvents(UIType panelType, string button, SoundCR.SoundType sound, string[] events,
        bool staysPressable)
    {
        var s = new MenuScene();
        var panel = s.Open<PanelBaseCR>(panelType, Appear[panelType]);
        // The list is taken before the press, while the panel is sure to be there; the pressed
        // button itself is left out of the judgement.
        var others = panel.GameObject.GetComponentsInChildren<UIButton>().Where(b => b.Name != button).ToList();
        // Opening the menu leaves events and sounds of its own, which would otherwise be taken for
        // the button's.
        s.Host.Runtime.Trace.Clear();
        s.Sound.Audio_SE.OneShots.Clear();

        s.Host.Press(button);

        var sent = s.Events().Where(e => !e.StartsWith(Main + "SE(", StringComparison.Ordinal)).ToList();
        // Only expected events are kept, and repeats collapse to their first occurrence. If A and
        // B are expected, a trace of A, X, B, A becomes A, B and passes; a missing event or B
        // before A fails. Extra events are therefore not reported.
        Assert.Equal(events, sent.Where(events.Contains).Distinct());
        // Only the first sound is compared, so later ones from the next screen do no harm. Silence
        // gives null and fails.
        Assert.Equal(sound.ToString(), s.Sound.Audio_SE.OneShots.FirstOrDefault());
        // The garage may put a fresh menu in the old one's place (other games not ready): judge the one showing.
        var showing = s.UI.GetPanelShowing(panelType);
        // If the panel type is no longer showing, or the same panel still is, the list taken
        // before the press is the one judged.
        if (showing != null && showing != panel)
        {
            others = showing.GameObject.GetComponentsInChildren<UIButton>().Where(b => b.Name != button).ToList();
        }
        // With false expected, a single other button that is still interactable fails the row.
        Assert.Equal(staysPressable, others.Any(b => b.Interactable));
    }

    [Fact]
    public void SubMenuButtonsCloseTheirOwnMenuBeforeTheNextScreenOpens()
    {
        var s = new MenuScene();
        var info = s.Open<PanelSubMenu01>(UIType.PanelSubMenu01, ui => ui.PanelMenuAppear_SubMenu01());

        s.Host.Press("ButtonStatus");

        // Nothing is stepped after the press, so the old menu must already be unregistered and the
        // status screen registered when Press returns. The kept reference lets the closed menu
        // itself be checked too.
        Assert.Null(s.Showing(UIType.PanelSubMenu01));
        Assert.False(info.IsShowing);
        Assert.IsType<PanelStatusCR>(s.Showing(UIType.PanelStatus));
    }

    [Fact]
    public void TheMainMenuShowsTheMoneyAndItsCaptions()
    {
        // The callback changes the save data before the scene starts, so the menu reads this
        // amount when it is built. It is expected as plain digits, with no separators.
        var s = new MenuScene(data => data.Money = 98765);

        var menu = s.Open<PanelMainMenuCR>(UIType.PanelMainMenu, ui => ui.PanelMenuAppear_MainMenu());

        Assert.Equal("98765", menu.ButtonPoint.WriterMain.TargetString);
        // Main and sub caption are compared as one tuple, so a failure shows both texts together.
        Assert.Equal(("ガレージを出る", "<---Pick Up the Passenger<---"), (menu.ButtonGo.WriterMain.TargetString, menu.ButtonGo.WriterSub.TargetString));
        Assert.Equal(("アップグレード", "Upgrade"), (menu.ButtonUpgrade.WriterMain.TargetString, menu.ButtonUpgrade.WriterSub.TargetString));
        Assert.Equal(("ジョーホー", "Information"), (menu.ButtonInfo.WriterMain.TargetString, menu.ButtonInfo.WriterSub.TargetString));
        Assert.Equal(("セッテイ", "Setting"), (menu.ButtonSetting.WriterMain.TargetString, menu.ButtonSetting.WriterSub.TargetString));
        Assert.Equal(("ほかのゲーム", "OtherGames", "【広告】"),
            (menu.ButtonOtherGame.WriterMain.TargetString, menu.ButtonOtherGame.WriterSub.TargetString, menu.ButtonOtherGame.WriterAD.TargetString));
    }
}
