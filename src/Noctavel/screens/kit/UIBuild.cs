namespace Noctavel.Screens;

/// <summary>
/// Small verbs that build panel trees at the 540×960 reference size. Rectangles are given from the parent's
/// top-left corner (x right, y down), the way the panels are laid out on paper.
/// </summary>
public static class UIBuild
{
    /// <summary>Dark ink for text on light art (bubbles, yellow buttons, white panels); white text vanishes there.</summary>
    public static readonly UIColor INK = UIKit.INK;

    /// <summary>The cab's yellow, for what the player earns or gets (fare, bonus, rank, names of news) on dark panels.</summary>
    public static readonly UIColor GOLD = UIKit.GOLD;

    /// <summary>A flat bar's faint track and its fill, for gauges too thin for the framed gauge picture.</summary>
    public static readonly UIColor BAR_TRACK = UIColor.White.WithAlpha(0.14f);

    public static readonly UIColor BAR_FILL = UIKit.CYAN;

    /// <summary>The pink of badges that mark something special (a story request, double pay); their words are in <see cref="INK"/>.</summary>
    public static readonly UIColor BADGE_PINK = UIKit.PINK;

    /// <summary>A child rectangle of fixed size whose top-left corner sits at (x, y) below the parent's top-left.</summary>
    public static RectTransform Rect(SceneObject parent, string name, float x, float y, float w, float h) =>
        Sized(parent.CreateChild(name), w, h, x, y);

    /// <summary>Gives the object a rectangle of that size hanging from the parent's top-left corner (a list places it later).</summary>
    public static RectTransform Sized(SceneObject obj, float w, float h, float x = 0f, float y = 0f) =>
        (obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>())
            .Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h));

    /// <summary>The panel's own rectangle, filling its parent.</summary>
    public static RectTransform Fill(SceneObject obj) =>
        (obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>()).Stretch();

    public static UIImage Image(SceneObject parent, string name, float x, float y, float w, float h, string sprite = "", UIColor? color = null)
    {
        var image = Rect(parent, name, x, y, w, h).GameObject.AddComponent(new UIImage { Sprite = sprite });
        image.Color = color ?? UIColor.White;
        return image;
    }

    public static UIText Text(SceneObject parent, string name, float x, float y, float w, float h, string text = "", float size = 20f)
    {
        var label = Rect(parent, name, x, y, w, h).GameObject.AddComponent(new UIText { FontSize = UIKit.Type(size), Alignment = TextAnchor.MiddleLeft });
        label.Text = text;
        return label;
    }

    /// <summary>A text typed out by a typewriter (empty until it writes).</summary>
    public static SimpleTextTypeWriter Writer(SceneObject parent, string name, float x, float y, float w, float h, float size = 20f)
    {
        var label = Text(parent, name, x, y, w, h, "", size);
        return label.GameObject.AddComponent(new SimpleTextTypeWriter { TextElement = label });
    }

    /// <summary>A pressable picture; the object's name is what a test presses.</summary>
    public static UIButton Button(SceneObject parent, string name, float x, float y, float w, float h, string label = null,
        ButtonStyle style = ButtonStyle.Primary)
    {
        var image = Image(parent, name, x, y, w, h, UIKit.ButtonSprite(style));
        var button = image.GameObject.AddComponent<UIButton>();
        if (label != null)
        {
            var text = Text(image.GameObject, "Label", 10f, 0f, w - 20f, h, label);
            text.Color = UIKit.ButtonInk(style);
            text.Alignment = TextAnchor.MiddleCenter;
        }
        return button;
    }

    /// <summary>
    /// Lays the container's active children out top to bottom with their own heights and a gap, and makes the
    /// container as tall as its list (a scroll view's content scrolls over that height).
    /// </summary>
    public static void Stack(SceneObject container, float gap = 8f)
    {
        float y = 0f;
        foreach (var child in container.Children)
        {
            var rt = child.GetComponent<RectTransform>();
            if (rt == null || !child.ActiveSelf)
            {
                continue;
            }
            var size = rt.SizeDelta;
            Sized(child, size.X, size.Y, rt.AnchoredPosition.X, y);
            y += size.Y + gap;
        }
        var own = container.GetComponent<RectTransform>();
        if (own != null && own.AnchorMin.Y == own.AnchorMax.Y)
        {
            own.SizeDelta = new Vector2(own.SizeDelta.X, MathF.Max(y - gap, 0f));
        }
    }

    /// <summary>A picture tinted black with its alpha kept: a passenger not met yet.</summary>
    public static void Silhouette(UIImage image, float? alpha = null)
    {
        if (image != null)
        {
            image.Color = UIColor.Black.WithAlpha(alpha ?? image.Color.A);
        }
    }
}
