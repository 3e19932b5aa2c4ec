namespace Noctavel.Screens;

/// <summary>Small builders for the pieces panel templates are made of, so every template reads as its layout.</summary>
public static class PanelParts
{
    public const string SPRITE_PANEL_DARK = UIKit.PANEL;
    public const string SPRITE_PANEL_LIGHT = UIKit.CARD;
    public const string SPRITE_BUTTON = "ui.button/normal";
    public const string SPRITE_GUAGE_FRAME = UIKit.GAUGE_FRAME;
    public const string SPRITE_GUAGE_FILL = UIKit.GAUGE_FILL;

    /// <summary>White fading to clear downwards (and upwards): tinted, a veil that lets lettering read over art.</summary>
    public const string SPRITE_VEIL_DOWN = "ui.veil/down";
    public const string SPRITE_VEIL_UP = "ui.veil/up";

    /// <summary>A small white pill for badges; tint it with the image's colour.</summary>
    public const string SPRITE_BADGE = UIKit.BADGE;

    /// <summary>A child filling <paramref name="parent"/> at a box given in parent fractions (0..1).</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return obj;
    }

    public static UIImage Image(SceneObject parent, string name, Vector2 min, Vector2 max, string sprite = "", bool raycast = false) =>
        Box(parent, name, min, max).AddComponent(new UIImage { Sprite = sprite, RaycastTarget = raycast });

    public static UIText Text(SceneObject parent, string name, Vector2 min, Vector2 max, string text = "", float size = 24f) =>
        Box(parent, name, min, max).AddComponent(new UIText { Text = text, FontSize = UIKit.Type(size), Alignment = TextAnchor.MiddleCenter });

    /// <summary>A type-written text: the writer types <see cref="SimpleTextTypeWriter.TargetString"/> into its text.</summary>
    public static SimpleTextTypeWriter Writer(SceneObject parent, string name, Vector2 min, Vector2 max, float size = 24f)
    {
        var text = Text(parent, name, min, max, "", size);
        return text.GameObject.AddComponent(new SimpleTextTypeWriter { TextElement = text });
    }

    /// <summary>A pressable picture with a label; <paramref name="onClick"/> runs on release over it.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 min, Vector2 max, string label, Action onClick)
    {
        var box = Box(parent, name, min, max);
        box.AddComponent(new UIImage { Sprite = SPRITE_BUTTON });
        var button = box.AddComponent<UIButton>();
        if (onClick != null)
        {
            button.OnClick += onClick;
        }
        Text(box, "Label", Vector2.Zero, Vector2.One, label, 22f).Color = UIBuild.INK;
        return button;
    }

    /// <summary>A gauge: a frame picture with a horizontal fill.</summary>
    public static GuageCR Guage(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var frame = Image(parent, name, min, max, SPRITE_GUAGE_FRAME);
        var fill = Image(frame.GameObject, "Fill", Vector2.Zero, Vector2.One, SPRITE_GUAGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return frame.GameObject.AddComponent(new GuageCR { Fill = fill });
    }

    /// <summary>
    /// Shows pictures in the three slots by group size: one in the centre, two left and right, three in
    /// order; unused slots are hidden.
    /// </summary>
    public static void FillSlots(IReadOnlyList<UIImage> slots, IReadOnlyList<string> pictures)
    {
        if (slots == null || slots.Count < 3)
        {
            return;
        }
        int[] used = pictures.Count switch
        {
            1 => new[] { 1 },
            2 => new[] { 0, 2 },
            3 => new[] { 0, 1, 2 },
            _ => Array.Empty<int>(),
        };
        for (int s = 0; s < 3; s++)
        {
            int at = Array.IndexOf(used, s);
            slots[s].GameObject.SetActive(at >= 0);
            if (at >= 0)
            {
                slots[s].Sprite = pictures[at] ?? "";
            }
        }
    }

    /// <summary>A passenger's picture: the sprite its template shows.</summary>
    public static string Picture(CustomerCR customer) => customer?.SpriteRenderer?.Sprite ?? customer?.GetComponent<SpriteRenderer>()?.Sprite ?? "";
}
