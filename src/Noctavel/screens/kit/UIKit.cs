namespace Noctavel.Screens;

/// <summary>How a button reads: the main action, a quieter one, one that throws something away, or one not open now.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Disabled,
}

/// <summary>
/// The interface kit every panel is built from: one type scale, spacing steps, the palette, and the pictures of
/// panels, cards, buttons, badges, gauges and list rows. The builders (<see cref="UIBuild"/>, <see cref="PanelParts"/>)
/// set sizes through <see cref="Type"/>, so a template's text lands on the scale; <see cref="Violations"/> names
/// whatever was built past them.
/// </summary>
public static class UIKit
{
    // ---- type scale ------------------------------------------------------------------------------

    /// <summary>The steering panel's tiny captions.</summary>
    public const float MICRO = 12f;
    public const float FINE = 14f;
    public const float CAPTION = 16f;
    public const float SMALL = 18f;
    /// <summary>Speech bubbles and the steering panel's small counters.</summary>
    public const float TALK = 20f;
    public const float BODY = 22f;
    public const float LEAD = 26f;
    public const float HEADING = 30f;
    public const float TITLE = 36f;
    /// <summary>Big figures: the count-down, the money on a result.</summary>
    public const float FIGURE = 48f;
    public const float DISPLAY = 72f;

    public static IReadOnlyList<float> TypeScale { get; } = [MICRO, FINE, CAPTION, SMALL, TALK, BODY, LEAD, HEADING, TITLE, FIGURE, DISPLAY];

    /// <summary>The step of the scale for a wanted size: the largest one not above it (never below <see cref="MICRO"/>), so a text only ever gets smaller and still fits its box.</summary>
    public static float Type(float wanted)
    {
        float step = MICRO;
        foreach (var size in TypeScale)
        {
            if (size <= wanted + 0.01f)
            {
                step = size;
            }
        }
        return step;
    }

    public static bool OnScale(float size) => TypeScale.Any(s => Math.Abs(s - size) < 0.01f);

    // ---- spacing ---------------------------------------------------------------------------------

    public const float SPACE_XS = 4f;
    public const float SPACE_S = 8f;
    public const float SPACE_M = 12f;
    public const float SPACE_L = 16f;
    public const float SPACE_XL = 24f;
    public const float SPACE_XXL = 32f;

    /// <summary>Height of a row in a list, and the inner margin of a panel.</summary>
    public const float ROW_HEIGHT = 64f;
    public const float PANEL_PADDING = SPACE_L;

    // ---- palette ---------------------------------------------------------------------------------

    /// <summary>Dark ink for light art (bubbles, yellow buttons, cream cards).</summary>
    public static readonly UIColor INK = UIColor.FromRgb(0x2A2438);

    /// <summary>Light ink for dark panels.</summary>
    public static readonly UIColor CREAM = UIColor.FromRgb(0xFFF8EE);

    /// <summary>The cab's yellow: what the player earns, headings on dark panels.</summary>
    public static readonly UIColor GOLD = UIColor.FromRgb(0xFFC83D);

    /// <summary>Secondary words on dark panels: captions, units.</summary>
    public static readonly UIColor MUTED = UIColor.FromRgb(0xB8B4D0);

    public static readonly UIColor MOONLIGHT = UIColor.FromRgb(0xFFF1C8);
    public static readonly UIColor NIGHT = UIColor.FromRgb(0x1B2150);
    public static readonly UIColor NIGHT_DEEP = UIColor.FromRgb(0x0E1228);
    public static readonly UIColor CYAN = UIColor.FromRgb(0x4FE3FF);
    public static readonly UIColor PINK = UIColor.FromRgb(0xFF8FBF);
    public static readonly UIColor RED = UIColor.FromRgb(0xE84A4A);
    public static readonly UIColor GREEN = UIColor.FromRgb(0x4CB86A);

    /// <summary>A paler yellow for captions on dark cards (a shelf's caption, where a figure is on the taxi).</summary>
    public static readonly UIColor CAPTION_YELLOW = UIColor.FromRgb(0xFFD54A);

    /// <summary>The rumours' pale cyan: the rumour badge, the folded-rumour line, the steering panel's hints.</summary>
    public static readonly UIColor RUMOUR_CYAN = UIColor.FromRgb(0x8FEFFF);

    /// <summary>A rumour's answer, a shade lighter than <see cref="RUMOUR_CYAN"/> so it stands apart from its question.</summary>
    public static readonly UIColor ANSWER_CYAN = UIColor.FromRgb(0x9FEFFF);

    /// <summary>A soft red for what costs or removes something (money spent, the delete mode).</summary>
    public static readonly UIColor SOFT_RED = UIColor.FromRgb(0xFF8A7A);

    /// <summary>The red laid over the slot about to be deleted.</summary>
    public static readonly UIColor DELETE_RED = UIColor.FromRgb(0xE04A4A, 0.45f);

    /// <summary>The hot pink of a failed ride's banner (time over, given up).</summary>
    public static readonly UIColor FAILED_PINK = UIColor.FromRgb(0xFF5FA2);

    // ---- surfaces ----------------------------------------------------------------------------------

    /// <summary>A dark framed panel (menus, sheets, pop-ups).</summary>
    public const string PANEL = "ui.panel/dark";

    /// <summary>A cream card on a panel (a portrait's stage, a highlighted block).</summary>
    public const string CARD = "ui.panel/light";

    /// <summary>A row of a list: the dark button art, as quiet as a secondary button.</summary>
    public const string ROW = "ui.button/dark";

    /// <summary>A soft sunken block on a panel that groups a few rows; tinted with <see cref="WELL_TINT"/>.</summary>
    public const string WELL = "ui.row/well";
    public static readonly UIColor WELL_TINT = UIColor.FromRgb(0x0E1228, 0.55f);

    public const string BADGE = "ui.badge/pill";
    public const string GAUGE_FRAME = "ui.gauge/frame";
    public const string GAUGE_FILL = "ui.gauge/fill";

    /// <summary>The picture of a button of that style.</summary>
    public static string ButtonSprite(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => "ui.button/dark",
        ButtonStyle.Danger => "ui.button/danger",
        ButtonStyle.Disabled => "ui.button/disabled",
        _ => "ui.button/normal",
    };

    /// <summary>The words' colour on a button of that style.</summary>
    public static UIColor ButtonInk(ButtonStyle style) => style is ButtonStyle.Secondary or ButtonStyle.Danger ? CREAM : INK;

    /// <summary>Every interface picture the kit knows; an interface picture ("ui." …) outside it was not made with the kit.</summary>
    public static IReadOnlySet<string> Sprites { get; } = new HashSet<string>
    {
        PANEL, CARD, ROW, WELL, BADGE, GAUGE_FRAME, GAUGE_FILL, "ui.gauge/heart", "ui.gauge/ring", "ui.gauge/ringfill",
        "ui.button/normal", "ui.button/dark", "ui.button/danger", "ui.button/disabled", "ui.button/pressed",
        PanelParts.SPRITE_VEIL_DOWN, PanelParts.SPRITE_VEIL_UP, "ui.veil/edge", UICoinBurst.SPRITE, "ui.figure/deco-no",
        // The steering wheel's parts and the garage's markers are drawn pieces of their screens, not panels.
        "ui.wheel/normal", "ui.ring/normal", "ui.cursor/normal", "ui.cursor/near", "ui.cursor/hit", "ui.cursor/miss",
        "ui.figure/active", "ui.figure/place", "ui.shutter/normal",
    };

    /// <summary>A pressable row of a list (a save slot, a game of the other-games list): a cream card.</summary>
    public const string ROW_CARD = CARD;

    /// <summary>
    /// The pictures a button may wear: the kit's button styles, a list row's card, the garage's figure places,
    /// or a picture of a thing (a figure, a passenger) that is not interface art.
    /// </summary>
    public static bool ButtonSpriteAllowed(string sprite) =>
        string.IsNullOrEmpty(sprite) || !sprite.StartsWith("ui.", StringComparison.Ordinal)
        || sprite is ROW_CARD or "ui.figure/place" or "ui.figure/active"
        || Enum.GetValues<ButtonStyle>().Any(s => ButtonSprite(s) == sprite);

    /// <summary>
    /// What under <paramref name="root"/> was built past the kit: a text off the type scale, an interface picture
    /// the kit does not know, a button wearing a panel. Each line names the object's path.
    /// </summary>
    public static IEnumerable<string> Violations(SceneObject root)
    {
        foreach (var obj in Walk(root))
        {
            var text = obj.GetComponent<UIText>();
            if (text != null && !OnScale(text.FontSize))
            {
                yield return $"{Path(obj)}: text size {text.FontSize} is off the type scale";
            }
            if (text is { AutoSize: true } && !OnScale(text.AutoSizeMax))
            {
                yield return $"{Path(obj)}: text grows to {text.AutoSizeMax}, off the type scale";
            }
            var image = obj.GetComponent<UIImage>();
            string sprite = image?.Sprite ?? "";
            if (sprite.StartsWith("ui.", StringComparison.Ordinal) && !Sprites.Contains(sprite))
            {
                yield return $"{Path(obj)}: picture {sprite} is not in the kit";
            }
            if (image != null && obj.GetComponent<UIButton>() != null && !ButtonSpriteAllowed(sprite))
            {
                yield return $"{Path(obj)}: a button wearing {sprite}, not a button style";
            }
        }
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children.ToList())
        {
            foreach (var o in Walk(child))
            {
                yield return o;
            }
        }
    }

    private static string Path(SceneObject obj) => obj.Parent == null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;
}
