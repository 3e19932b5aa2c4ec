namespace Noctavel.Garage;

/// <summary>
/// The decoration panels at the 540×960 reference size. The colour panel: three rows (body, seat, hat) with
/// "ButtonBodyColor_Left"/"_Right", "ButtonSeatColor_Left"/"_Right", "ButtonDriverHat_Left"/"_Right" and
/// "ButtonBack". The figure panel: a numbered marker per console place (a button named "FigurePositionCursol"
/// showing the place number), the selection ring, the finger handler and "ButtonBack".
/// </summary>
public static class DecoTemplates
{
    public const string SPRITE_PLACE = "ui.figure/place";
    public const string SPRITE_ACTIVE = "ui.figure/active";
    public const string SPRITE_CARD = "ui.panel/dark";

    /// <summary>The place marker's size and how far above the place it sits (the middle of a standing figure).</summary>
    public static readonly Vector2 CURSOL_SIZE = new(38f, 38f);
    public static readonly Vector2 CURSOL_OFFSET = new(0f, 26f);
    /// <summary>
    /// The ring is twice the marker's side, 76 against 38.
    /// </summary>
    public static readonly Vector2 ACTIVE_SIZE = new(76f, 76f);

    /// <summary>
    /// The list is new on each call, but the templates in it are the same instances, created once
    /// with the class.
    /// </summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelDeco, PanelDeco_Figure };

    /// <summary>
    /// Makes the panel's base and returns its component for the caller to fill. The type's name
    /// also picks the animation clips. The background is clear and takes no touches, so it neither
    /// hides the taxi nor catches a finger meant for something else.
    /// </summary>
    private static T Root<T>(SceneObject root, UIType type) where T : PanelBaseCR, new()
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new UIImage { Color = UIColor.Clear, RaycastTarget = false });
        var panel = root.AddComponent(new T { UIType = type });
        panel.Animator.Controller = PanelClips.Panel(type.ToString());
        return panel;
    }

    /// <summary>A title on a dark strip at the top.</summary>
    public static UIText Title(SceneObject root, string text)
    {
        UIBuild.Image(root, "TitleCard", 0f, 24f, RuntimeOptions.ReferenceWidth, 64f, SPRITE_CARD);
        var title = UIBuild.Text(root, "Title", 20f, 24f, 500f, 64f, text, 30f);
        title.Alignment = TextAnchor.MiddleCenter;
        return title;
    }

    /// <summary>A centred label in dark ink on a button.</summary>
    public static UIButton Button(SceneObject parent, string name, float x, float y, float w, float h, string label, Action pushed)
    {
        var button = UIBuild.Button(parent, name, x, y, w, h, label);
        var text = button.GameObject.Find("Label")?.GetComponent<UIText>();
        if (text != null)
        {
            text.FontSize = UIKit.BODY;
        }
        button.OnClick += pushed;
        return button;
    }

    public static Template<PanelBaseCR> PanelDeco { get; } = new(nameof(UIType.PanelDeco), root =>
    {
        var panel = Root<PanelDecoCR>(root, UIType.PanelDeco);
        Title(root, "カラーデコ");
        // The card reaches from 560 to 860. The rows start 95 apart and are 85 high, so the last
        // one, at 765, ends at 850, inside the card.
        UIBuild.Image(root, "Card", 16f, 560f, 508f, 300f, SPRITE_CARD);
        (panel.TextBodyColor, panel.TextCount_BodyColor) = Row(root, "BodyColor", "ボディ", 575f,
            panel.ButtonPushed_BodyColor_Left, panel.ButtonPushed_BodyColor_Right);
        (panel.TextSeatColor, panel.TextCount_SeatColor) = Row(root, "SeatColor", "シート", 670f,
            panel.ButtonPushed_SeatColor_Left, panel.ButtonPushed_SeatColor_Right);
        (panel.TextDriverHat, panel.TextCount_DriverHatColor) = Row(root, "DriverHat", "ぼうし", 765f,
            panel.ButtonPushed_DriverHat_Left, panel.ButtonPushed_DriverHat_Right);
        Button(root, "ButtonBack", 140f, 876f, 260f, 64f, "もどる", panel.ButtonPushed_Back);
        return panel;
    });

    // One choice: caption and counter above, the arrows either side of the name.
    private static (UIText Name, UIText Count) Row(SceneObject root, string name, string caption, float y, Action left, Action right)
    {
        var row = UIBuild.Rect(root, "Row" + name, 16f, y, 508f, 85f).GameObject;
        UIBuild.Text(row, "Caption", 24f, 0f, 200f, 30f, caption, 18f).Color = UIKit.CAPTION_YELLOW;
        var count = UIBuild.Text(row, "TextCount_" + name, 284f, 0f, 200f, 30f, "", 18f);
        count.Alignment = TextAnchor.MiddleRight;
        Button(row, "Button" + name + "_Left", 14f, 32f, 64f, 48f, "◀", left);
        Button(row, "Button" + name + "_Right", 430f, 32f, 64f, 48f, "▶", right);
        var text = UIBuild.Text(row, "Text" + name, 84f, 32f, 340f, 48f, "", 24f);
        text.Alignment = TextAnchor.MiddleCenter;
        return (text, count);
    }

    public static Template<PanelBaseCR> PanelDeco_Figure { get; } = new(nameof(UIType.PanelDeco_Figure), root =>
    {
        var panel = Root<PanelDeco_FigureCR>(root, UIType.PanelDeco_Figure);
        // Hands over the template, not a marker. It is declared further down, which does no harm
        // because this body runs only when the panel is built.
        panel.TemplateFigurePositionCursol = FigurePositionCursol;
        Title(root, "フィギュアデコ");
        UIBuild.Image(root, "HintCard", 30f, 740f, 480f, 100f, SPRITE_CARD);
        var hint = UIBuild.Text(root, "TextHint", 40f, 740f, 460f, 100f, "フィギュアをドラッグして\n番号の場所にかざろう", 22f);
        hint.Alignment = TextAnchor.MiddleCenter;
        var active = root.CreateChild("FigureActiveCursol");
        active.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), ACTIVE_SIZE);
        active.AddComponent(new UIImage { Sprite = SPRITE_ACTIVE, RaycastTarget = false });
        panel.ActiveCursol = active.AddComponent(new FigureActiveCursolCR());
        // Starts hidden; FigureActiveCursolCR.Aim switches the object on, and clearing its target
        // switches it off again.
        active.SetActive(false);
        var touch = root.CreateChild("TouchArea");
        panel.TouchCR = touch.AddComponent(new PanelDeco_FigureTouchCR { UIType = UIType.PanelDeco_Figure, PanelDeco = panel });
        // Added after the touch area so that the button lies above it.
        Button(root, "ButtonBack", 140f, 866f, 260f, 64f, "もどる", panel.OnBackButtonPushed);
        return panel;
    });

    /// <summary>One place marker: its number on a round badge that is also its button.</summary>
    public static Template<FigurePositionCursolCR> FigurePositionCursol { get; } = new("FigurePositionCursol", root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), CURSOL_SIZE);
        root.AddComponent(new CanvasGroup { Alpha = 0f });
        root.AddComponent(new UIImage { Sprite = SPRITE_PLACE });
        var button = root.AddComponent<UIButton>();
        // Small enough that both digits sit inside the yellow disc, clear of its outline.
        var text = UIBuild.Text(root, "TextNo", 0f, 0f, CURSOL_SIZE.X, CURSOL_SIZE.Y, "", 14f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = UIBuild.INK;
        var item = root.AddComponent<UIAnimator_TextAndGuageCR>();
        return root.AddComponent(new FigurePositionCursolCR
        {
            TextNo = text,
            Button = button,
            UIAnimator_TextAndGuageCR = item,
            Offset = CURSOL_OFFSET,
        });
    });
}
