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
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelBlackout_Opening), 0.05f, 1.2f);
        return panel;
    });

    /// <summary>The key art: the night city and the cab with its sign, drawn whole for these screens.</summary>
    public const string SPRITE_KEY_ART = "key.title/scene";

    /// <summary>The logo in its own neon lettering.</summary>
    public const string SPRITE_LOGO = "key.logo/main";

    public const string SPRITE_DRIVE_CAB = "key.drive/cab";
    public const string SPRITE_DRIVE_SKY = "key.drive/sky";
    public const string SPRITE_DRIVE_CAST = "key.drive/cast";
    public const float CAST_WIDTH = 1680f;
    public const float CAST_HEIGHT = 220f;


    public static Template<PanelBaseCR> PanelTapToStart { get; } = new(nameof(UIType.PanelTapToStart), root =>
    {
        Cover(root, UIColor.Clear);
        UIBuild.Image(root, "KeyArt", 0f, 0f, WIDTH, RuntimeOptions.ReferenceHeight, SPRITE_KEY_ART).RaycastTarget = false;
        Veil(root, 0f, 360f, 0.75f, fromTop: true);
        UIBuild.Image(root, "Logo", 40f, 96f, 460f, 140f, SPRITE_LOGO).RaycastTarget = false;
        var sub = UIBuild.Text(root, "TextSub", 0f, 240f, WIDTH, 44f, Constants.String_Title_Sub, 28f);
        sub.Alignment = TextAnchor.MiddleCenter;
        sub.Color = UIKit.MOONLIGHT;
        sub.RaycastTarget = false;
        // The prompt breathes at the foot of the picture, over the road, clear of the cab.
        var prompt = UIBuild.Rect(root, "Prompt", 120f, 872f, WIDTH - 240f, 60f).GameObject;
        var group = prompt.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        prompt.AddComponent(new UIPulse { Group = group });
        UIBuild.Image(prompt, "Plate", 0f, 0f, WIDTH - 240f, 60f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        var tap = UIBuild.Text(prompt, "TextTapToStart", 0f, 0f, WIDTH - 240f, 60f, "TAP TO START", 28f);
        tap.Alignment = TextAnchor.MiddleCenter;
        tap.Color = UIKit.GOLD;
        tap.RaycastTarget = false;
        Version(root);
        var panel = root.AddComponent(new PanelTapToStartCR { UIType = UIType.PanelTapToStart });
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelTapToStart), 0.4f, 0.3f);
        return panel;
    });

    public static Template<PanelBaseCR> PanelTitle { get; } = new(nameof(UIType.PanelTitle), root =>
    {
        Cover(root, UIColor.Clear);
        // The sky darkens towards the top so the lettering reads over moon and skyline alike.
        Veil(root, 0f, 380f, 0.85f, fromTop: true);
        var main = Centred(UIBuild.Writer(root, "WriterMain", 0f, 116f, WIDTH, 100f, 72f));
        // The writer still types the title; the logo art shows as far as it has typed.
        main.TextElement.Color = UIColor.Clear;
        var logo = UIBuild.Image(root, "Logo", 40f, 96f, 460f, 140f, SPRITE_LOGO);
        logo.RaycastTarget = false;
        root.AddComponent(new UIFollowTyping { Source = main.TextElement, Target = logo });
        var sub = Centred(UIBuild.Writer(root, "WriterSub", 0f, 240f, WIDTH, 44f, 28f));
        sub.TextElement.Color = UIKit.MOONLIGHT;
        Version(root);
        var panel = new PanelTitleCR { UIType = UIType.PanelTitle, WriterMain = main, WriterSub = sub };
        panel.ListTexts.AddRange(new[] { main, sub });
        return root.AddComponent(panel);
    });

    private static void Version(SceneObject root)
    {
        var version = UIBuild.Text(root, "TextVersion", WIDTH - 216f, RuntimeOptions.ReferenceHeight - 40f, 200f, 30f, "v" + GameVersion.Text, 16f);
        version.Alignment = TextAnchor.MiddleRight;
        version.Color = UIColor.White.WithAlpha(0.6f);
        version.RaycastTarget = false;
    }

    // A dark gradient band: night at one edge fading to nothing, behind lettering that must read over art.
    private static void Veil(SceneObject root, float y, float height, float alpha, bool fromTop)
    {
        var veil = UIBuild.Image(root, fromTop ? "VeilTop" : "VeilBottom", 0f, y, WIDTH, height,
            fromTop ? PanelParts.SPRITE_VEIL_DOWN : PanelParts.SPRITE_VEIL_UP, UIKit.NIGHT_DEEP.WithAlpha(alpha));
        veil.RaycastTarget = false;
    }

    public static Template<PanelBaseCR> PanelCharactorIntroduction { get; } = new(nameof(UIType.PanelCharactorIntroduction), root =>
    {
        Cover(root, UIColor.Black.WithAlpha(0.65f));
        UIBuild.Image(root, "Card", 50f, 170f, WIDTH - 100f, 540f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        var fresh = Centred(UIBuild.Writer(root, "WriterNewCustomer", 50f, 196f, WIDTH - 100f, 50f, 28f));
        fresh.TextElement.Color = UIKit.GOLD;
        UIBuild.Image(root, "Stage", 130f, 262f, 280f, 280f, PanelParts.SPRITE_PANEL_LIGHT).RaycastTarget = false;
        var picture = UIBuild.Image(root, "ImageCharactor", 150f, 272f, 240f, 260f);
        var name = Centred(UIBuild.Writer(root, "WriterName", 60f, 566f, WIDTH - 120f, 120f, 26f));
        return root.AddComponent(new PanelCharactorIntroductionCR
        {
            UIType = UIType.PanelCharactorIntroduction, ImageCharactor = picture, WriterName = name, WriterNewCustomer = fresh,
        });
    });

    public static Template<PanelBaseCR> PanelWhiteout_Ending01 { get; } = new(nameof(UIType.PanelWhiteout_Talk_Ending01), root =>
    {
        Cover(root, UIColor.White);
        return root.AddComponent(new PanelWhiteout_Ending01CR { UIType = UIType.PanelWhiteout_Talk_Ending01 });
    });

    /// <summary>
    /// The ending credits scroll over a night drive: the city slides by in three depths, every passenger waits
    /// along the kerb as the cab drives past, and the credits rise through the sky above to stop on the last
    /// card, the player's standing.
    /// </summary>
    public static Template<PanelBaseCR> Endroll_Seriese01 { get; } = new(nameof(UIType.Endroll_Seriese01), root =>
    {
        Cover(root, UIKit.NIGHT_DEEP);
        NightDrive(root);
        Street(root, () => Strip(root, "Cast", SPRITE_DRIVE_CAST, 548f, CAST_WIDTH, CAST_HEIGHT, 70f));
        UIBuild.Image(root, "Cab", 24f, 730f, 320f, 208f, SPRITE_DRIVE_CAB).RaycastTarget = false;
        // The credits read over a darkened sky, inside a window that they rise through.
        Veil(root, 0f, 640f, 0.9f, fromTop: true);
        var view = UIBuild.Image(root, "Scroll", (WIDTH - LINE_WIDTH) / 2f, 30f, LINE_WIDTH, 540f, "", UIColor.Clear);
        view.RaycastTarget = false;
        view.GameObject.AddComponent<UIMask>();
        var column = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        var c = column.GameObject;
        Lines(c, CreditLines);
        Line(c, "Spacer", "");
        // The last card: its frame is laid out with the lines and then stretched behind them.
        var card = UIBuild.Image(c, "Card", 0f, 0f, LINE_WIDTH, 0f, PanelParts.SPRITE_PANEL_DARK);
        card.RaycastTarget = false;
        var standing = Card(c, "TextStanding", "きろく");
        standing.Color = UIKit.GOLD;
        standing.FontSize = UIKit.LEAD;
        var panel = new PanelEndrollCR
        {
            UIType = UIType.Endroll_Seriese01,
            Content = column,
            LastCard = card.RectTransform,
            TextProgress = Card(c, "TextProgress"),
            TextFigure = Card(c, "TextFigure"),
            TextMoney = MoneyLine(c),
            TextDirty = Card(c, "TextDirty"),
            TextGrill = Card(c, "TextGrill"),
            TextTire = Card(c, "TextTire"),
            TextSus = Card(c, "TextSus"),
            TextOmotenashi = Card(c, "TextOmotenashi"),
            TextEngine = Card(c, "TextEngine"),
        };
        var end = Card(c, "TextEnd", "おしまい");
        end.Color = UIKit.GOLD;
        UIBuild.Stack(c);
        // From the card's slot to the foot of its last line, with a margin all round.
        float top = -card.RectTransform.AnchoredPosition.Y;
        float bottom = -end.RectTransform.AnchoredPosition.Y + end.RectTransform.SizeDelta.Y;
        UIBuild.Sized(card.GameObject, LINE_WIDTH + 20f, bottom - top + 24f, -10f, top - 12f);
        return root.AddComponent(panel);
    });

    /// <summary>The sky and the city sliding by in three depths: the backdrop of a drive at night.</summary>
    internal static void NightDrive(SceneObject root)
    {
        UIBuild.Image(root, "Sky", 0f, 0f, WIDTH, RuntimeOptions.ReferenceHeight, SPRITE_DRIVE_SKY).RaycastTarget = false;
        Strip(root, "CityFar", "road.skyline/far", 330f, 1080f, 400f, 10f);
        Strip(root, "CityMid", "road.skyline/mid", 370f, 1080f, 400f, 22f);
        Strip(root, "CityNear", "road.skyline/near", 420f, 1080f, 400f, 40f);
    }

    /// <summary>The pavement, kerb and road with its lane marks sliding past; <paramref name="onPavement"/> adds what stands on the pavement.</summary>
    internal static void Street(SceneObject root, Action onPavement = null)
    {
        UIBuild.Image(root, "Pavement", 0f, 742f, WIDTH, 30f, "", UIColor.FromRgb(0x4A4466)).RaycastTarget = false;
        onPavement?.Invoke();
        UIBuild.Image(root, "Kerb", 0f, 770f, WIDTH, 8f, "", UIColor.FromRgb(0x6A6490)).RaycastTarget = false;
        UIBuild.Image(root, "Road", 0f, 778f, WIDTH, 182f, "", UIColor.FromRgb(0x2C2B3E)).RaycastTarget = false;
        var dashes = UIBuild.Rect(root, "Lane", 0f, 900f, 2f * WIDTH, 8f).GameObject;
        for (int i = 0; i < 9; i++)
        {
            UIBuild.Image(dashes, "Dash" + i, i * 120f, 0f, 64f, 8f, "", UIKit.CREAM.WithAlpha(0.55f)).RaycastTarget = false;
        }
        dashes.AddComponent(new UIDrift { Speed = 160f, Period = 120f });
    }

    // A picture drawn twice side by side that slides left and loops: a layer of the passing scenery.
    internal static void Strip(SceneObject root, string name, string sprite, float y, float width, float height, float speed)
    {
        var strip = UIBuild.Rect(root, name, 0f, y, 2f * width, height).GameObject;
        UIBuild.Image(strip, "A", 0f, 0f, width, height, sprite).RaycastTarget = false;
        UIBuild.Image(strip, "B", width, 0f, width, height, sprite).RaycastTarget = false;
        strip.AddComponent(new UIDrift { Speed = speed, Period = width });
    }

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
            UIBuild.Sized(text.GameObject, LINE_WIDTH, text.Text.Length == 0 ? CREDIT_GAP : CREDIT_LINE_HEIGHT);
            panel.ListItems.Add(text.GameObject.AddComponent<UIAnimator_Base>());
        }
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
        root.AddComponent(new UIImage { Color = color, RaycastTarget = true });
    }

    private static List<UIText> Lines(SceneObject column, IEnumerable<string> lines) =>
        lines.Select((text, i) => Line(column, "Line" + i, text)).ToList();

    private static UIText Line(SceneObject column, string name, string text = "") =>
        Centred(UIBuild.Text(column, name, 0f, 0f, LINE_WIDTH, LINE_HEIGHT, text, 24f));

    // The money is a plain number: a small caption above tells what it counts.
    private static UIText MoneyLine(SceneObject column)
    {
        var caption = Card(column, "CaptionMoney", MenuTemplates.MONEY_CAPTION);
        caption.FontSize = UIKit.CAPTION;
        caption.Color = UIKit.MUTED;
        return Card(column, "TextMoney");
    }

    // A line of the standing's card: tighter than a credit line, so the whole card fits in the view.
    private static UIText Card(SceneObject column, string name, string text = "")
    {
        var line = Centred(UIBuild.Text(column, name, 0f, 0f, LINE_WIDTH, 30f, text, UIKit.BODY));
        return line;
    }

    private static UIText Centred(UIText text)
    {
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    private static SimpleTextTypeWriter Centred(SimpleTextTypeWriter writer)
    {
        Centred(writer.TextElement);
        return writer;
    }
}
