/*
 * Builds the comforts' interface in code and wires its presses. Fill is the entry point: it
 * creates each piece under one area, stores the pieces on the controller and leaves them hidden.
 * Simple cards send their presses straight to the controller, while the history and settings cards
 * get a panel component that owns their rows. Only the frame is made here: PanelHistoryCR.Layout
 * later fills the pooled history rows, and PanelPlayerSettingsCR.Refresh lights the choices
 * through the delegates stored in each row. LayoutPause works on a pause card that is already
 * built and finds its parts by object name.
 */
namespace Noctavel.Comforts;

/// <summary>
/// The comforts' cards at the 540×960 reference size, in the look of the garage menus: a dimmed screen, the dark
/// card with its title, yellow buttons with dark ink. Pressable objects are named after what they do.
/// </summary>
public static class ComfortsTemplates
{
    public const string TITLE_PAUSE = "一時停止";
    public const string TITLE_HISTORY = "ログ";
    public const string TITLE_SETTINGS = "プレイ設定";
    /// <summary>
    /// Serves both as the title of the key card and as the caption of the settings button that
    /// opens it.
    /// </summary>
    public const string TITLE_KEYS = "キー操作";
    public const string HISTORY_EMPTY = "まだ会話がありません";
    public const string HISTORY_HINT = "ホイール・ドラッグ・↑↓ でさかのぼる";

    private const float LEFT = 40f;
    private const float WIDTH = MenuTemplates.LINE_WIDTH;
    /// <summary>
    /// Size of the row pool, and so the most pages shown at once. PanelHistoryCR.MaxTop works from
    /// heights alone, so a pool smaller than the number of rows that fit would keep the newest
    /// pages off the list.
    /// </summary>
    private const int HISTORY_ROWS = 14;

    /// <summary>Builds every piece under <paramref name="area"/>, hidden, and hands them to the controller.</summary>
    public static void Fill(ComfortsCR comforts, SceneObject area)
    {
        comforts.ButtonHistory = HistoryButton(area, comforts);
        comforts.PanelPause = PauseCard(area, comforts);
        (comforts.CountIn, comforts.CountInText) = CountIn(area);
        comforts.History = History(area, comforts);
        comforts.PlayerSettings = Settings(area, comforts);
        comforts.KeyHelp = KeyHelp(area, comforts);
        // A clear image draws nothing but still takes the pointer, because it is a raycast target.
        var catcher = UIBuild.Fill(area.CreateChild("HiddenInterfaceCatcher")).GameObject;
        catcher.AddComponent(new UIImage { Color = UIColor.Clear, RaycastTarget = true });
        comforts.Catcher = catcher;
        // Only the roots are switched off. Their children stay active, so showing a piece takes
        // one call on its root.
        foreach (var piece in new[] { comforts.ButtonHistory.GameObject, comforts.PanelPause, comforts.CountIn, comforts.History.GameObject,
                     comforts.PlayerSettings.GameObject, comforts.KeyHelp, catcher })
        {
            piece.SetActive(false);
        }
    }

    private static UIButton HistoryButton(SceneObject area, ComfortsCR comforts)
    {
        var obj = area.CreateChild("ButtonHistory");
        // Beside the skip button, in the top-right corner.
        obj.AddComponent<RectTransform>().Anchor(new Vector2(1f, 1f), new Vector2(96f, 56f), new Vector2(-146f, -16f));
        obj.AddComponent(new UIImage { Sprite = UIKit.ButtonSprite(ButtonStyle.Primary) });
        var caption = UIBuild.Fill(obj.CreateChild("Text")).GameObject.AddComponent(new UIText
        {
            Text = TITLE_HISTORY, FontSize = UIKit.TALK, Alignment = TextAnchor.MiddleCenter, Color = UIKit.INK,
        });
        // Lets the pointer hit the button's own image instead of the caption.
        caption.RaycastTarget = false;
        var button = obj.AddComponent<UIButton>();
        button.OnClick += () => comforts.OpenHistory();
        return button;
    }

    private static SceneObject PauseCard(SceneObject area, ComfortsCR comforts)
    {
        var root = area.CreateChild("PanelPause");
        MenuTemplates.Backdrop(root);
        // Centred on the 540 wide reference: 70 + 400 = 470, which leaves 70 on the right. The
        // buttons keep the same symmetry with 110 + 320 = 430.
        var card = UIBuild.Image(root, "Card", 70f, PAUSE_TOP, 400f, 360f, PanelParts.SPRITE_PANEL_DARK);
        card.RaycastTarget = false;
        UIBuild.Text(root, "Title", 70f, PAUSE_TOP + 20f, 400f, 56f, TITLE_PAUSE, UIKit.HEADING).Alignment = TextAnchor.MiddleCenter;
        UIBuild.Button(root, "ButtonResume", 110f, PAUSE_TOP + 100f, 320f, 80f, "つづける").OnClick += comforts.Resume;
        UIBuild.Button(root, "ButtonSettings", 110f, PAUSE_TOP + 200f, 320f, 80f, "せってい").OnClick += comforts.OpenSettingsFromPause;
        // Shares its place with the hint below, both at PAUSE_TOP + 300. LayoutPause separates
        // them, so it has to run before the card is shown.
        UIBuild.Button(root, "ButtonGiveUp", 110f, PAUSE_TOP + 300f, 320f, 80f, "あきらめる", ButtonStyle.Danger).OnClick += comforts.GiveUp;
        var hint = UIBuild.Text(root, "Hint", 70f, PAUSE_TOP + 300f, 400f, 40f, "Esc・P・START でつづける", UIKit.CAPTION);
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = UIKit.MUTED;
        return root;
    }

    /// <summary>
    /// Shared by PauseCard and LayoutPause, so that resizing the card keeps its top edge in line
    /// with the title and buttons, which are placed only once.
    /// </summary>
    private const float PAUSE_TOP = 260f;

    /// <summary>The card grows a row for the give-up button when the ride offers it.</summary>
    internal static void LayoutPause(SceneObject card, bool giveUp)
    {
        // The extra row is an 80 high button and a 20 gap. With give-up the card grows from 360 to
        // 460 and the hint moves from 560 to 660, just below the button that ends at 640.
        float rows = giveUp ? 100f : 0f;
        // Sized takes width and height before x and y, the reverse of the Image and Text builders.
        UIBuild.Sized(card.Find("Card"), 400f, 360f + rows, 70f, PAUSE_TOP);
        UIBuild.Sized(card.Find("Hint"), 400f, 40f, 70f, PAUSE_TOP + 300f + rows);
        card.Find("ButtonGiveUp").SetActive(giveUp);
    }

    /// <summary>
    /// Returns the digit's text beside the root, so the controller can change the number without
    /// searching for it.
    /// </summary>
    private static (SceneObject, UIText) CountIn(SceneObject area)
    {
        var root = area.CreateChild("CountIn");
        // Takes the touches of the count-in too.
        UIBuild.Fill(root);
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.25f), RaycastTarget = true });
        var disc = root.CreateChild("Disc");
        disc.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(180f, 180f));
        disc.AddComponent(new UIImage { Sprite = UIKit.PANEL, RaycastTarget = false });
        var number = UIBuild.Fill(disc.CreateChild("Number")).GameObject.AddComponent(new UIText
        {
            Text = "3", FontSize = UIKit.DISPLAY, Alignment = TextAnchor.MiddleCenter, Color = UIKit.GOLD,
        });
        number.RaycastTarget = false;
        return (root, number);
    }

    /// <summary>
    /// Builds the history card with a fixed pool of rows. The panel reuses these for whichever
    /// pages are in view, so scrolling creates no objects.
    /// </summary>
    private static PanelHistoryCR History(SceneObject area, ComfortsCR comforts)
    {
        var root = area.CreateChild("PanelHistory");
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, TITLE_HISTORY, 800f);
        // The 680 height is the room PanelHistoryCR measures pages against. The list ends at 770,
        // just above the hint at 780.
        var list = UIBuild.Rect(root, "List", LEFT, 90f, WIDTH, 680f);
        // Gives the pointer something to hit across the whole list, gaps between rows included.
        list.GameObject.AddComponent(new UIImage { Color = UIColor.Clear, RaycastTarget = true });
        // Layout shows the top page even when it is taller than the list, so the overflow has to
        // be cropped.
        list.GameObject.AddComponent<UIMask>();
        var panel = root.AddComponent(new PanelHistoryCR { Comforts = comforts, Area = list });
        for (int i = 0; i < HISTORY_ROWS; i++)
        {
            // Position and height are provisional, since Layout sets both for each page. The width
            // is kept, and RowHeight wraps the text to it when measuring.
            var row = UIBuild.Rect(list.GameObject, "Row" + i, 0f, 0f, WIDTH, 60f);
            var chip = UIBuild.Image(row.GameObject, "Chip", 0f, 5f, 13f, 13f, UIKit.BADGE);
            chip.RaycastTarget = false;
            var name = UIBuild.Text(row.GameObject, "Name", 22f, 0f, WIDTH - 22f, PanelHistoryCR.NAME_HEIGHT, "", PanelHistoryCR.NAME_SIZE);
            name.Alignment = TextAnchor.UpperLeft;
            // Must use the TEXT_SIZE that RowHeight measures with, or the text would not match its
            // row. Layout moves it up to 0 when the row shows no name.
            var text = UIBuild.Text(row.GameObject, "Text", 0f, PanelHistoryCR.NAME_HEIGHT, WIDTH, 30f, "", PanelHistoryCR.TEXT_SIZE);
            text.Alignment = TextAnchor.UpperLeft;
            text.Color = UIKit.CREAM;
            panel.Rows.Add(new PanelHistoryCR.Row(row, chip, name, text));
        }
        // Layout shows this only while the backlog has no pages. Its middle, 400 + 30 = 430, is
        // also the middle of the list, 90 + 340.
        panel.Empty = UIBuild.Text(root, "Empty", LEFT, 400f, WIDTH, 60f, HISTORY_EMPTY, UIKit.TALK);
        panel.Empty.Alignment = TextAnchor.MiddleCenter;
        var hint = UIBuild.Text(root, "Hint", LEFT, 780f, WIDTH, 34f, HISTORY_HINT, UIKit.CAPTION);
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = UIKit.MUTED;
        UIBuild.Button(root, "ButtonCloseHistory", 165f, 840f, 210f, 80f, "とじる").OnClick += panel.OnButtonPushed_Close;
        return panel;
    }

    private static PanelPlayerSettingsCR Settings(SceneObject area, ComfortsCR comforts)
    {
        var root = area.CreateChild("PanelPlayerSettings");
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, TITLE_SETTINGS, 800f);
        var panel = root.AddComponent(new PanelPlayerSettingsCR { Comforts = comforts });
        // Eight rows at a step of 88 start from 88 to 704. The last one's buttons end at 704 + 32
        // + 48 = 784, clear of the foot buttons at 840; a ninth row would run into them.
        float y = 88f;
        void Next() => y += 88f;

        // A caption's position is cast to the enumeration and back, so caption i must describe the
        // member whose number is i. Reordering captions alone would store the wrong setting.
        SettingRow(panel, root, "TextSpeed", "文字の速さ", y, ["おそい", "ふつう", "はやい", "すぐ"],
            () => (int)Current(panel).TextSpeed, v => panel.Change(s => s.TextSpeed = (TextSpeedType)v));
        Next();
        SettingRow(panel, root, "AutoAdvance", "オート（自動で次へ）", y, ["なし", "ゆっくり", "ふつう", "はやい"],
            () => (int)Current(panel).AutoAdvance, v => panel.Change(s => s.AutoAdvance = (AutoAdvanceType)v));
        Next();
        SettingRow(panel, root, "SkipMode", "スキップ（Ctrl を押しつづける）", y, ["読んだ会話だけ", "すべて"],
            () => (int)Current(panel).SkipMode, v => panel.Change(s => s.SkipMode = (SkipModeType)v));
        Next();
        // The mode belongs to the window, not to PlayerSettings, so this row bypasses Change and
        // has to call SettingsChanged itself. Without a window it reads as windowed and cannot be
        // pressed.
        SettingRow(panel, root, "WindowMode", "画面", y, ["ウィンドウ", "フルスクリーン"],
            () => panel.Window?.Fullscreen == true ? 1 : 0,
            v =>
            {
                if (panel.Window != null)
                {
                    panel.Window.Fullscreen = v == 1;
                    comforts.SettingsChanged();
                }
            },
            () => panel.Window != null);
        Next();
        SizeRow(panel, root, y, comforts);
        Next();
        SettingRow(panel, root, "PauseOnFocusLoss", "ウィンドウが裏にまわったら一時停止", y, ["しない", "ドライブ中", "いつも"],
            () => (int)Current(panel).PauseOnFocusLoss, v => panel.Change(s => s.PauseOnFocusLoss = (FocusPauseType)v));
        Next();
        SettingRow(panel, root, "ReducedMotion", "画面のゆれ・フラッシュをおさえる", y, ["オフ", "オン"],
            () => Current(panel).ReducedMotion ? 1 : 0, v => panel.Change(s => s.ReducedMotion = v == 1));
        Next();
        SettingRow(panel, root, "BubbleTextSize", "ふきだしの文字", y, ["ふつう", "大きい"],
            () => (int)Current(panel).BubbleTextSize, v => panel.Change(s => s.BubbleTextSize = (BubbleTextSizeType)v));

        panel.ButtonKeyHelp = UIBuild.Button(root, "ButtonKeyHelp", LEFT, 840f, 210f, 80f, TITLE_KEYS);
        panel.ButtonKeyHelp.OnClick += panel.OnButtonPushed_KeyHelp;
        panel.ButtonBack = UIBuild.Button(root, "ButtonBack", 290f, 840f, 210f, 80f, Constants.String_Back);
        panel.ButtonBack.OnClick += panel.OnButtonPushed_Back;
        return panel;
    }

    /// <summary>
    /// Looked up afresh on each call, from the rows' delegates only. Change edits and saves a copy,
    /// so a settings object held since building could go stale.
    /// </summary>
    private static PlayerSettings Current(PanelPlayerSettingsCR panel) => panel.Runtime.Singleton<DataCR>().PlayerSettings;

    /// <summary>
    /// Adds a label and a line of equal buttons whose values are 0, 1, 2 and so on. The name is the
    /// key PanelPlayerSettingsCR.Choose searches by, taking the first match, so it must be unique
    /// among the rows.
    /// </summary>
    private static void SettingRow(PanelPlayerSettingsCR panel, SceneObject root, string name, string label, float y, string[] captions,
        Func<int> chosen, Action<int> choose, Func<bool> available = null)
    {
        Label(root, name, label, y);
        var row = new PanelPlayerSettingsCR.Row { Name = name, Chosen = chosen, Choose = choose, Available = available ?? (() => true) };
        const float gap = 8f;
        // Shares the width left after the gaps: four captions have three gaps, so each button gets
        // (WIDTH - 24) / 4 and the last ends at LEFT + WIDTH.
        float w = (WIDTH - gap * (captions.Length - 1)) / captions.Length;
        for (int i = 0; i < captions.Length; i++)
        {
            // Each button needs its own copy. The loop variable is shared by the closures, so
            // without this every press would pass captions.Length.
            int value = i;
            // Presses go through panel.Choose and not the row's delegate, which adds the
            // availability check and the refresh.
            row.Choices.Add(ChoiceButton(panel, root, $"Button{name}_{i}", LEFT + i * (w + gap), y + 32f, w, captions[i],
                () => panel.Choose(name, value), value));
        }
        panel.Rows.Add(row);
    }

    /// <summary>
    /// The size row steps through the window's sizes instead of offering each one: its two choices
    /// carry the values -1 and 1, and the current size stands between them as text.
    /// </summary>
    private static void SizeRow(PanelPlayerSettingsCR panel, SceneObject root, float y, ComfortsCR comforts)
    {
        const string name = "WindowSize";
        Label(root, name, "ウィンドウの大きさ", y);
        // False without a window, in fullscreen, or when the window lists no sizes.
        bool Windowed() => panel.Window is { Fullscreen: false } window && window.Sizes.Count > 0;
        // ChoiceAvailable greys one arrow at either end: with three sizes and the last in use, a
        // step of 1 gives index 3, which is out of range, while -1 still works.
        var row = new PanelPlayerSettingsCR.Row
        {
            Name = name,
            Chosen = () => 0,
            Choose = step =>
            {
                panel.StepWindowSize(step);
                comforts.SettingsChanged();
            },
            Available = Windowed,
            ChoiceAvailable = step => panel.CanStepWindowSize(step),
            ShownText = panel.WindowSizeText,
        };
        row.Choices.Add(ChoiceButton(panel, root, "ButtonWindowSize_Smaller", LEFT, y + 32f, 80f, "◀", () => panel.Choose(name, -1), -1));
        row.Choices.Add(ChoiceButton(panel, root, "ButtonWindowSize_Larger", LEFT + WIDTH - 80f, y + 32f, 80f, "▶", () => panel.Choose(name, 1), 1));
        // ChoiceButton turns on automatic sizing capped at SMALL, so it is switched off here for
        // the larger fixed size to hold.
        foreach (var arrow in row.Choices)
        {
            arrow.Caption.AutoSize = false;
            arrow.Caption.FontSize = UIKit.BODY;
        }
        // The 88 is an arrow's 80 and a gap of 8, taken off both sides, hence 176. The text stays
        // empty until the first Refresh.
        var shown = UIBuild.Text(root, "WindowSizeValue", LEFT + 88f, y + 32f, WIDTH - 176f, 48f, "", UIKit.TALK);
        shown.Alignment = TextAnchor.MiddleCenter;
        // A row with Shown set never lights a choice, and Refresh then calls its ShownText, so the
        // two must be given together.
        row.Shown = shown;
        panel.Rows.Add(row);
    }

    private static void Label(SceneObject root, string name, string label, float y)
    {
        var text = UIBuild.Text(root, "Label" + name, LEFT, y, WIDTH, 28f, label, UIKit.SMALL);
        text.Color = UIKit.CREAM;
    }

    /// <summary>
    /// Starts every choice in the secondary look. The image and caption are kept in the Choice
    /// because Refresh swaps the sprite and ink as the chosen value changes.
    /// </summary>
    private static PanelPlayerSettingsCR.Choice ChoiceButton(PanelPlayerSettingsCR panel, SceneObject root, string name, float x, float y, float w,
        string caption, Action pushed, int value)
    {
        var button = UIBuild.Button(root, name, x, y, w, 48f, caption, ButtonStyle.Secondary);
        button.OnClick += pushed;
        var text = button.GameObject.GetComponentInChildren<UIText>();
        text.FontSize = UIKit.SMALL;
        // Long captions shrink from SMALL towards MICRO to fit, which matters most in rows of four
        // narrow buttons.
        text.AutoSize = true;
        text.AutoSizeMin = UIKit.MICRO;
        text.AutoSizeMax = UIKit.SMALL;
        return new PanelPlayerSettingsCR.Choice(button, button.GetComponent<UIImage>(), text, value);
    }

    /// <summary>Every control: what it does, its keys and mouse, its pad button.</summary>
    public static readonly (string What, string Keys, string Pad)[] Keys =
    [
        ("すすめる", "Space・Enter・左クリック", "A"),
        ("もどる・とじる", "Esc・右クリック", "B"),
        ("ログ", "ホイール上・PageUp", "Y"),
        ("スキップ（長押し）", "Ctrl", "LB・RB"),
        ("画面をかくす", "H・ホイールクリック", null),
        ("一時停止（ドライブ中）", "Esc・P", "START"),
        ("ハンドル", "← →・A D", "左スティック"),
        ("フルスクリーン", "F11・Alt+Enter", null),
        ("スクリーンショット", "F12・S", null),
    ];

    private static SceneObject KeyHelp(SceneObject area, ComfortsCR comforts)
    {
        var root = area.CreateChild("PanelKeyHelp");
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, TITLE_KEYS, 800f);
        // Nine entries at a step of 78 put the last at 720, ending at 790. A tenth would end at
        // 868 and overlap the close button at 840.
        float y = 96f;
        foreach (var (what, keys, pad) in Keys)
        {
            var left = UIBuild.Text(root, "What", LEFT, y, 210f, 70f, what, UIKit.SMALL);
            left.Color = UIKit.GOLD;
            left.AutoSize = true;
            left.AutoSizeMin = UIKit.MICRO;
            left.AutoSizeMax = UIKit.SMALL;
            // An entry with a pad button gets a second line, such as "パッド A" under the keys; a
            // null pad leaves the keys alone.
            var right = UIBuild.Text(root, "Keys", LEFT + 220f, y, WIDTH - 220f, 70f, pad == null ? keys : keys + "\nパッド " + pad, UIKit.SMALL);
            right.Color = UIKit.CREAM;
            right.LineSpacing = 1.15f;
            right.AutoSize = true;
            right.AutoSizeMin = UIKit.MICRO;
            right.AutoSizeMax = UIKit.SMALL;
            y += 78f;
        }
        UIBuild.Button(root, "ButtonCloseKeyHelp", 165f, 840f, 210f, 80f, "とじる").OnClick += comforts.CloseKeyHelp;
        return root;
    }
}
