/*
 * Builds each screen's object tree in code: a template pairs a UIType name with a function that
 * receives an empty root, fills it and returns the panel component placed on it. The template
 * objects are created once as static properties, while their functions build new objects on each
 * run, so nothing built is shared between two panels. Each function calls Cover first, then adds
 * pictures and texts in absolute reference units, and hands the ones that change to the panel
 * class. The end roll and the credits screen both turn CreditLines into a column through Lines and
 * Line, then call UIBuild.Stack once the column is filled.
 */
namespace Noctavel.Screens;

/// <summary>
/// The templates of the screens that frame the story: the opening blackout, tap-to-start, the title, the
/// introduction card of a new passenger, the ending white-out, the ending credits and the credits screen,
/// laid out at the 540×960 reference size. The credits screen's back button is named "ButtonBack".
/// </summary>
public static class TitleTemplates
{
    private const float WIDTH = RuntimeOptions.ReferenceWidth;
    private const float LINE_WIDTH = 460f;
    /// <summary>
    /// The end roll keeps this height for every line, blank ones included; the credits screen
    /// replaces it with the two smaller heights below.
    /// </summary>
    private const float LINE_HEIGHT = 44f;
    private const float CREDIT_LINE_HEIGHT = 34f;
    private const float CREDIT_GAP = 14f;

    /// <summary>What the credits screen and the ending credits thank.</summary>
    public static readonly string[] CreditLines =
    {
        "NOCTAVEL", "ノクタヴェル", "", "企画・シナリオ・プログラム", "NOCTAVEL 制作チーム", "",
        "グラフィック", "NOCTAVEL 制作チーム", "", "サウンド", "NOCTAVEL 制作チーム", "",
        "使用ライブラリ", "MonoGame", "FontStashSharp", "Aether.Physics2D", "SkiaSharp", "YamlDotNet", "",
        "Special Thanks", "夜のお客さまたち", "", "Thank you for playing!",
    };

    /// <summary>The panel templates of these screens for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new()
    {
        PanelBlackout_Opening, PanelTapToStart, PanelTitle, PanelCharactorIntroduction, PanelWhiteout_Ending01,
        Endroll_Seriese01, PanelCredit,
    };

    /// <summary>Black over everything at start-up; the first opening conversation lifts it slowly.</summary>
    public static Template<PanelBaseCR> PanelBlackout_Opening { get; } = new(nameof(UIType.PanelBlackout_Opening), root =>
    {
        Cover(root, UIColor.Black);
        var panel = root.AddComponent(new PanelBaseCR { UIType = UIType.PanelBlackout_Opening });
        // Appears in 0.05 s and disappears over 1.2 s, so the black is there almost at once and
        // lifts slowly.
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelBlackout_Opening), 0.05f, 1.2f);
        return panel;
    });

    /// <summary>
    /// The invitation to tap; its clear cover still takes touches over the whole screen, not just
    /// over the plate.
    /// </summary>
    public static Template<PanelBaseCR> PanelTapToStart { get; } = new(nameof(UIType.PanelTapToStart), root =>
    {
        Cover(root, UIColor.Clear);
        UIBuild.Image(root, "Plate", 70f, 660f, WIDTH - 140f, 140f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        var tap = UIBuild.Text(root, "TextTapToStart", 70f, 660f, WIDTH - 140f, 140f, "TAP TO START", 34f);
        tap.Alignment = TextAnchor.MiddleCenter;
        tap.Color = UIBuild.GOLD;
        var panel = root.AddComponent(new PanelTapToStartCR { UIType = UIType.PanelTapToStart });
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelTapToStart), 0.4f, 0.3f);
        return panel;
    });

    /// <summary>
    /// The title's two writers start without text; the panel receives them both by property and,
    /// main before sub, in ListTexts.
    /// </summary>
    public static Template<PanelBaseCR> PanelTitle { get; } = new(nameof(UIType.PanelTitle), root =>
    {
        Cover(root, UIColor.Clear);
        // A night band across the sky keeps the title clear of the sign and the scenery.
        UIBuild.Image(root, "Band", 0f, 96f, WIDTH, 200f, "", UIBuild.TITLE_BAND).RaycastTarget = false;
        var main = Centred(UIBuild.Writer(root, "WriterMain", 0f, 116f, WIDTH, 100f, 72f));
        main.TextElement.Color = UIBuild.GOLD;
        var sub = Centred(UIBuild.Writer(root, "WriterSub", 0f, 222f, WIDTH, 50f, 30f));
        // Right-aligned in a box from x 324 to 524, leaving 16 units to the screen's right edge.
        var version = UIBuild.Text(root, "TextVersion", WIDTH - 216f, RuntimeOptions.ReferenceHeight - 44f, 200f, 30f, "v" + GameVersion.Text, 18f);
        version.Alignment = TextAnchor.MiddleRight;
        version.Color = UIColor.White.WithAlpha(0.6f);
        version.RaycastTarget = false;
        var panel = new PanelTitleCR { UIType = UIType.PanelTitle, WriterMain = main, WriterSub = sub };
        panel.ListTexts.AddRange(new[] { main, sub });
        return root.AddComponent(panel);
    });

    /// <summary>
    /// The new passenger's card. No controller is assigned here because
    /// PanelCharactorIntroductionCR creates its own, whose clip starts the writers and later closes
    /// the card.
    /// </summary>
    public static Template<PanelBaseCR> PanelCharactorIntroduction { get; } = new(nameof(UIType.PanelCharactorIntroduction), root =>
    {
        Cover(root, UIColor.Black.WithAlpha(0.65f));
        UIBuild.Image(root, "Card", 50f, 170f, WIDTH - 100f, 540f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        var fresh = Centred(UIBuild.Writer(root, "WriterNewCustomer", 50f, 196f, WIDTH - 100f, 50f, 28f));
        fresh.TextElement.Color = UIBuild.GOLD;
        UIBuild.Image(root, "Stage", 130f, 262f, 280f, 280f, PanelParts.SPRITE_PANEL_LIGHT).RaycastTarget = false;
        var picture = UIBuild.Image(root, "ImageCharactor", 150f, 272f, 240f, 260f);
        // Tall enough for two lines: SetCustomerCR joins the passenger's title and name with a
        // line break.
        var name = Centred(UIBuild.Writer(root, "WriterName", 60f, 566f, WIDTH - 120f, 120f, 26f));
        return root.AddComponent(new PanelCharactorIntroductionCR
        {
            UIType = UIType.PanelCharactorIntroduction, ImageCharactor = picture, WriterName = name, WriterNewCustomer = fresh,
        });
    });

    /// <summary>
    /// The property's name lacks the "Talk" of its UIType; the template is named after the UIType.
    /// </summary>
    public static Template<PanelBaseCR> PanelWhiteout_Ending01 { get; } = new(nameof(UIType.PanelWhiteout_Talk_Ending01), root =>
    {
        Cover(root, UIColor.White);
        return root.AddComponent(new PanelWhiteout_Ending01CR { UIType = UIType.PanelWhiteout_Talk_Ending01 });
    });

    /// <summary>
    /// The credits followed by the player's record, in one column; the record's lines are created
    /// empty and handed to the panel.
    /// </summary>
    public static Template<PanelBaseCR> Endroll_Seriese01 { get; } = new(nameof(UIType.Endroll_Seriese01), root =>
    {
        Cover(root, UIColor.Black);
        var column = UIBuild.Rect(root, "Content", (WIDTH - LINE_WIDTH) / 2f, 0f, LINE_WIDTH, 0f);
        var c = column.GameObject;
        Lines(c, CreditLines);
        Line(c, "Spacer", "");
        Line(c, "TextStanding", "きろく").Color = UIBuild.GOLD;
        // Each Line call also adds a child to the column, and an initializer runs in written
        // order, so the order of these properties is the order of the lines on screen.
        var panel = new PanelEndrollCR
        {
            UIType = UIType.Endroll_Seriese01,
            Content = column,
            TextProgress = Line(c, "TextProgress"),
            TextFigure = Line(c, "TextFigure"),
            TextMoney = MoneyLine(c),
            TextDirty = Line(c, "TextDirty"),
            TextGrill = Line(c, "TextGrill"),
            TextTire = Line(c, "TextTire"),
            TextSus = Line(c, "TextSus"),
            TextOmotenashi = Line(c, "TextOmotenashi"),
            TextEngine = Line(c, "TextEngine"),
        };
        Line(c, "Spacer", "");
        Line(c, "TextEnd", "おしまい");
        UIBuild.Stack(c);
        return root.AddComponent(panel);
    });

    /// <summary>
    /// The same credits as a list inside a masked scroll view, with a back button below the card.
    /// </summary>
    public static Template<PanelBaseCR> PanelCredit { get; } = new(nameof(UIType.PanelCredit), root =>
    {
        Cover(root, UIColor.Black.WithAlpha(0.6f));
        UIBuild.Image(root, "Card", 20f, 20f, WIDTH - 40f, 810f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        UIBuild.Text(root, "Title", 0f, 30f, WIDTH, 60f, "クレジット", 30f).Alignment = TextAnchor.MiddleCenter;
        var view = UIBuild.Image(root, "Scroll", (WIDTH - LINE_WIDTH) / 2f, 110f, LINE_WIDTH, 700f, "", UIColor.Clear);
        view.GameObject.AddComponent<UIMask>();
        var content = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        var scroll = view.GameObject.AddComponent(new UIScrollView { Content = content, Viewport = view.RectTransform });
        var panel = new PanelCreditCR { UIType = UIType.PanelCredit, ScrollView = scroll };
        // Set closer than the end roll's, so every line shows in the card and none is cut at its edge.
        foreach (var text in Lines(content.GameObject, CreditLines))
        {
            // With 17 worded lines and 6 blank ones this gives 17 × 34 + 6 × 14 = 662 units,
            // within the view's 700; at LINE_HEIGHT the 23 lines would need 1012. Longer credits
            // must be checked against this sum.
            UIBuild.Sized(text.GameObject, LINE_WIDTH, text.Text.Length == 0 ? CREDIT_GAP : CREDIT_LINE_HEIGHT);
            panel.ListItems.Add(text.GameObject.AddComponent<UIAnimator_Base>());
        }
        // The sum of heights above holds only with no gap between lines.
        UIBuild.Stack(content.GameObject, gap: 0f);
        var back = UIBuild.Button(root, "ButtonBack", 165f, 850f, 210f, 80f, "もどる");
        root.AddComponent(panel);
        back.OnClick += panel.OnButtonPushed_Back;
        return panel;
    });

    /// <summary>The panel's own full-screen rectangle and background, which takes the touches under it.</summary>
    private static void Cover(SceneObject root, UIColor color)
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        // Takes touches even when the colour is clear.
        root.AddComponent(new UIImage { Color = color, RaycastTarget = true });
    }

    /// <summary>
    /// ToList creates the lines at once; a lazy query would add none for the end roll, which
    /// ignores the result.
    /// </summary>
    private static List<UIText> Lines(SceneObject column, IEnumerable<string> lines) =>
        lines.Select((text, i) => Line(column, "Line" + i, text)).ToList();

    /// <summary>
    /// The position is left at zero because UIBuild.Stack arranges the column afterwards.
    /// </summary>
    private static UIText Line(SceneObject column, string name, string text = "") =>
        Centred(UIBuild.Text(column, name, 0f, 0f, LINE_WIDTH, LINE_HEIGHT, text, 24f));

    // The money is a plain number: a small caption above tells what it counts.
    private static UIText MoneyLine(SceneObject column)
    {
        // Added before the value so that it stands above it; only the value's text is returned,
        // for the panel to fill.
        var caption = Line(column, "CaptionMoney", MenuTemplates.MONEY_CAPTION);
        caption.FontSize = 18f;
        caption.Color = UIBuild.CAPTION_GREY;
        return Line(column, "TextMoney");
    }

    private static UIText Centred(UIText text)
    {
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>
    /// Centres the text element the writer types into and returns the same writer, so the call can
    /// wrap its creation.
    /// </summary>
    private static SimpleTextTypeWriter Centred(SimpleTextTypeWriter writer)
    {
        Centred(writer.TextElement);
        return writer;
    }
}
