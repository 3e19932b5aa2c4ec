/*
 * Builds the object trees of the garage menus: each template holds a callback that receives a root
 * object, creates the panel component, lays out its children and attaches the panel to that root.
 * The panel exists before its buttons because their click handlers are bound to that very
 * instance. Main menu entries are laid out with typewriters and get their words later, when
 * PanelMainMenuCR.Start calls SetTexts; sub-menu buttons take fixed labels from SubMenuLabels
 * while being built. The backdrop, card and back button helpers give the screens a shared frame.
 */
namespace Noctavel.Screens;

/// <summary>
/// The templates of the garage menus at the 540×960 reference size: the main menu, the two sub-menus, the
/// status sheet, the save slots and the sound settings. Pressable objects are named after what they do
/// ("ButtonGo", "ButtonBack", "ButtonSaveData_" + slot ...), which is what tests press.
/// </summary>
public static class MenuTemplates
{
    /// <summary>
    /// With LEFT on both sides this fills the 540 reference width: 40 + 460 + 40.
    /// </summary>
    public const float LINE_WIDTH = 460f;
    private const float LEFT = 40f;

    /// <summary>The templates of these screens for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new()
    {
        PanelMainMenu, PanelSubMenu01, PanelSubMenu02,
        StatusTemplates.PanelStatus, SettingsTemplates.PanelSaveData, SettingsTemplates.PanelSound,
    };

    public static Template<PanelBaseCR> PanelMainMenu { get; } = new(nameof(UIType.PanelMainMenu), root =>
    {
        UIBuild.Fill(root);
        var panel = new PanelMainMenuCR { UIType = UIType.PanelMainMenu };
        // Entry positions count from this rectangle: ButtonGo at 110 lands at 230 on the screen,
        // and the last entry ends at 650 of the 700 available.
        var content = UIBuild.Rect(root, "Content", LEFT, 120f, LINE_WIDTH, 700f).GameObject;
        panel.Content = content;
        panel.ButtonPoint = MoneyPlate(content);
        panel.ButtonGo = MenuButton(content, "ButtonGo", 110f, true, panel.OnButtonPushed_Go);
        panel.ButtonUpgrade = MenuButton(content, "ButtonUpgrade", 220f, true, panel.OnButtonPushed_Upgrade);
        panel.ButtonInfo = MenuButton(content, "ButtonInfo", 330f, true, panel.OnButtonPushed_Info);
        panel.ButtonSetting = MenuButton(content, "ButtonSetting", 440f, true, panel.OnButtonPushed_Setting);
        panel.ButtonOtherGame = MenuButton(content, "ButtonOtherGame", 550f, true, panel.OnButtonPushed_OtherGame);
        // Sits on the root, above Content; its right edge, 420 + 80 = 500, lines up with that of
        // the entries.
        panel.ButtonClose = UIBuild.Button(root, "ButtonClose", 420f, 40f, 80f, 60f, "×");
        panel.ButtonClose.OnClick += panel.OnButtonClosePushed;
        panel.ListItems.AddRange(new[] { panel.ButtonPoint, panel.ButtonGo, panel.ButtonUpgrade, panel.ButtonInfo, panel.ButtonSetting, panel.ButtonOtherGame });
        // Attached last, once the references that Start fills with texts are set; Start passes
        // over a missing entry without a word.
        return root.AddComponent(panel);
    });

    /// <summary>
    /// Each name must also be a key of SubMenuLabels, or the lookup throws while the menu is being
    /// built.
    /// </summary>
    public static Template<PanelBaseCR> PanelSubMenu01 { get; } = SubMenu(UIType.PanelSubMenu01, p => new (string, Action)[]
    {
        ("ButtonFigure", p.OnButtonPushed_Figure),
        ("ButtonDeco", p.OnButtonPushed_Deco),
        ("ButtonUwasaDB", p.OnButtonPushed_UwasaDB),
        ("ButtonCustomerList", p.OnButtonPushed_CustomerList),
        ("ButtonStatus", p.OnButtonPushed_Status),
        ("ButtonCredit", p.OnButtonPushed_Credit),
        ("ButtonContact", p.OnButtonPushed_Contact),
    });

    /// <summary>
    /// Shares the PanelSubMenu01 class with the information menu; only the UIType and the button
    /// list tell the two apart.
    /// </summary>
    public static Template<PanelBaseCR> PanelSubMenu02 { get; } = SubMenu(UIType.PanelSubMenu02, p => new (string, Action)[]
    {
        ("ButtonSaveData", p.OnButtonPushed_SaveData),
        ("ButtonSound", p.OnButtonPushed_Sound),
        ("ButtonPlayerSettings", p.OnButtonPushed_PlayerSettings),
    });

    /// <summary>
    /// Static initialisers run in textual order, so this is still null while the two sub-menu
    /// templates above are constructed. Read it inside the build callback, not directly in SubMenu.
    /// </summary>
    private static readonly Dictionary<string, string> SubMenuLabels = new()
    {
        ["ButtonFigure"] = "フィギュア",
        ["ButtonDeco"] = "デコレーション",
        ["ButtonUwasaDB"] = "ウワサ",
        ["ButtonCustomerList"] = "お客さん",
        ["ButtonStatus"] = "ステータス",
        ["ButtonCredit"] = "クレジット",
        ["ButtonContact"] = "お問い合わせ",
        ["ButtonSaveData"] = "セーブデータ",
        ["ButtonSound"] = "サウンド",
        ["ButtonPlayerSettings"] = ComfortsTemplates.TITLE_SETTINGS,
    };

    private static Template<PanelBaseCR> SubMenu(UIType type, Func<PanelSubMenu01, (string name, Action pushed)[]> buttons) =>
        new(type.ToString(), root =>
        {
            Backdrop(root);
            // The title repeats the caption of the main menu entry that leads here; a type other
            // than PanelSubMenu01 gets the settings title.
            string title = type == UIType.PanelSubMenu01 ? Constants.String_MainMenu_ButtonInfo_Main : Constants.String_MainMenu_ButtonSetting_Main;
            UIBuild.Text(root, "Title", LEFT, 34f, LINE_WIDTH, 50f, title, 28f).Alignment = TextAnchor.MiddleCenter;
            var panel = new PanelSubMenu01 { UIType = type };
            var contents = UIBuild.Rect(root, "Contents", LEFT, 100f, LINE_WIDTH, 700f).GameObject;
            panel.Contents = contents;
            foreach (var (name, pushed) in buttons(panel))
            {
                // Every button starts at 0, 0, so the Stack call has to come after the loop, when
                // all rows exist. Seven rows of 80 take 560 of the 700 height, leaving 140 for
                // gaps.
                var button = UIBuild.Button(contents, name, 0f, 0f, LINE_WIDTH, 80f, SubMenuLabels[name]);
                button.OnClick += pushed;
                var item = button.GameObject.AddComponent<UIAnimator_Base>();
                panel.ListItems.Add(item);
            }
            UIBuild.Stack(contents, 12f);
            Back(root).OnClick += panel.OnButtonPushed_Back;
            return root.AddComponent(panel);
        });

    /// <summary>
    /// When pressable is false, no UIButton is added and pushed is ignored, leaving Button null.
    /// </summary>
    private static ButtonMainMenuCR MenuButton(SceneObject parent, string name, float y, bool pressable, Action pushed)
    {
        var box = UIBuild.Image(parent, name, 0f, y, LINE_WIDTH, 100f, PanelParts.SPRITE_BUTTON);
        var entry = box.GameObject.AddComponent(new ButtonMainMenuCR
        {
            WriterMain = Inked(UIBuild.Writer(box.GameObject, "WriterMain", 24f, 10f, 300f, 50f, 28f)),
            WriterSub = Inked(UIBuild.Writer(box.GameObject, "WriterSub", 24f, 60f, 410f, 28f, 16f)),
            WriterAD = Inked(UIBuild.Writer(box.GameObject, "WriterAD", 330f, 12f, 110f, 40f, 16f)),
        });
        entry.WriterAD.TextElement.Alignment = TextAnchor.MiddleRight;
        entry.ListTexts.AddRange(new[] { entry.WriterMain, entry.WriterSub, entry.WriterAD });
        if (pressable)
        {
            entry.Button = box.GameObject.AddComponent<UIButton>();
            entry.Button.OnClick += pushed;
        }
        return entry;
    }

    /// <summary>The saved money on a dark plate, so it never reads as a button.</summary>
    private static ButtonMainMenuCR MoneyPlate(SceneObject parent)
    {
        var plate = UIBuild.Image(parent, "ButtonPoint", 0f, 0f, LINE_WIDTH, 90f, PanelParts.SPRITE_PANEL_DARK);
        plate.RaycastTarget = false;
        UIBuild.Text(plate.GameObject, "Caption", 28f, 0f, 160f, 90f, MONEY_CAPTION, 20f);
        // Only WriterMain is set, matching the single text Start passes. The box ends at 180 + 250
        // = 430, 30 short of the plate's edge, and right alignment makes longer sums grow towards
        // the caption.
        var entry = plate.GameObject.AddComponent(new ButtonMainMenuCR
        {
            WriterMain = UIBuild.Writer(plate.GameObject, "WriterMain", 180f, 0f, LINE_WIDTH - 210f, 90f, 34f),
        });
        entry.WriterMain.TextElement.Alignment = TextAnchor.MiddleRight;
        entry.ListTexts.Add(entry.WriterMain);
        return entry;
    }

    /// <summary>The caption beside the money on the garage screens.</summary>
    public const string MONEY_CAPTION = "おかね";

    /// <summary>Dark ink for a text on yellow button art.</summary>
    internal static SimpleTextTypeWriter Inked(SimpleTextTypeWriter writer)
    {
        // Recolours the writer it was given and returns it, so the call fits inside an object
        // initialiser.
        writer.TextElement.Color = UIBuild.INK;
        return writer;
    }

    /// <summary>A dark backdrop filling the area that takes the touches meant for what lies behind.</summary>
    internal static void Backdrop(SceneObject root)
    {
        UIBuild.Fill(root);
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.6f), RaycastTarget = true });
    }

    /// <summary>A dark card from the top of the screen down to above the back button, with the screen's title.</summary>
    internal static void Card(SceneObject root, string title, float height)
    {
        // The card lets touches through to whatever lies behind it. Its bottom is at 20 + height,
        // so a height under 820 stays clear of the back button at 840.
        UIBuild.Image(root, "Card", 20f, 20f, 500f, height, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        UIBuild.Text(root, "Title", 20f, 32f, 500f, 48f, title, 28f).Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// Centred, as 165 + 210 + 165 = 540. It comes without a handler; the caller adds one to
    /// OnClick, as SubMenu does.
    /// </summary>
    internal static UIButton Back(SceneObject root) => UIBuild.Button(root, "ButtonBack", 165f, 840f, 210f, 80f, Constants.String_Back);
}
