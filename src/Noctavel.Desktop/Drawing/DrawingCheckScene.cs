namespace Noctavel.Desktop.Drawing;

/// <summary>
/// A small still scene for checking the drawers by eye or by screenshot (<c>--scene drawing-check</c>):
/// a camera over one stand-in world sprite, a panel holding a half-filled gauge, a text and a button, a
/// quarter-filled radial gauge, a masked window onto a picture larger than it, a white box faded to half by
/// its canvas group, and a text too long for one line.
/// The rectangles below are where each must appear, in screen units (origin bottom-left, y up).
/// </summary>
public static class DrawingCheckScene
{
    public const string Name = "drawing-check";

    public const uint Background = 0x203040;
    public const uint SpriteColour = 0xE03030;
    public const uint PanelColour = 0x2E4A7A;
    public const uint GaugeColour = 0x40C040;
    public const uint ButtonColour = 0xF0C040;
    public const uint RadialColour = 0x40A0F0;
    public const uint MaskedColour = 0xC040C0;
    public const string Label = "ノクタヴェル";
    public const string LongLine = "夜の街を走るタクシーです。";

    public const float CameraSize = 5f;
    public static readonly Vector3 SpritePosition = new(-1.5f, 3f, 0f);
    public static readonly Vector2 SpriteSize = new(2f, 1f);

    /// <summary>The world sprite's rectangle on screen: 96 screen units per world unit with the camera's size of 5.</summary>
    public static readonly Rect SpriteRect = new(30f, 720f, 192f, 96f);

    public static readonly Rect PanelRect = new(70f, 130f, 400f, 400f);
    public static readonly Rect GaugeRect = new(120f, 440f, 300f, 60f);
    public static readonly Rect LabelRect = new(90f, 330f, 360f, 80f);
    public static readonly Rect ButtonRect = new(170f, 155f, 200f, 70f);

    /// <summary>A radial gauge a quarter full from the top, clockwise: its upper right quarter shows.</summary>
    public static readonly Rect RadialRect = new(320f, 720f, 96f, 96f);

    /// <summary>The mask's window; the picture under it is twice as wide and high, centred on it.</summary>
    public static readonly Rect MaskRect = new(300f, 580f, 200f, 80f);

    /// <summary>White under a canvas group of alpha one half.</summary>
    public static readonly Rect FadedRect = new(30f, 580f, 120f, 80f);

    /// <summary>Upper-left text of <see cref="LongLine"/> at size 24: wraps onto a second line.</summary>
    public static readonly Rect WrappedRect = new(300f, 850f, 220f, 90f);

    public static object Build(Runtime runtime, Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new OrthoCamera { OrthographicSize = CameraSize, BackgroundColor = Background });

        var sprite = scene.CreateObject("StandIn");
        sprite.LocalPosition = SpritePosition;
        sprite.AddComponent(new SpriteRenderer { Sprite = "check/stand-in", Size = SpriteSize, Color = Colour(SpriteColour) });

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Box(canvas, "Panel", PanelRect, new Vector2(270f, 480f));
        panel.AddComponent(new UIImage { Color = UIColor.FromRgb(PanelColour) });

        var centre = PanelRect.Center;
        Box(panel, "Gauge", GaugeRect, centre).AddComponent(new UIImage
        {
            Color = UIColor.FromRgb(GaugeColour),
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            FillAmount = 0.5f,
        });
        Box(panel, "Label", LabelRect, centre).AddComponent(new UIText
        {
            Text = Label,
            FontSize = 40f,
            Alignment = TextAnchor.MiddleCenter,
            Color = UIColor.White,
        });
        var button = Box(panel, "Button", ButtonRect, centre);
        // A key with no picture: the button shows as a rounded stand-in.
        button.AddComponent(new UIImage { Sprite = "check/button", Color = UIColor.FromRgb(ButtonColour) });
        button.AddComponent<UIButton>();

        var screenCentre = new Vector2(270f, 480f);
        Box(canvas, "Radial", RadialRect, screenCentre).AddComponent(new UIImage
        {
            Color = UIColor.FromRgb(RadialColour),
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0.25f,
        });
        var window = Box(canvas, "Mask", MaskRect, screenCentre);
        window.AddComponent<UIMask>();
        var inside = MaskRect with { X = MaskRect.X - MaskRect.Width / 2f, Y = MaskRect.Y - MaskRect.Height / 2f, Width = MaskRect.Width * 2f, Height = MaskRect.Height * 2f };
        Box(window, "Masked", inside, MaskRect.Center).AddComponent(new UIImage { Color = UIColor.FromRgb(MaskedColour) });

        var faded = Box(canvas, "Faded", FadedRect, screenCentre);
        faded.AddComponent(new CanvasGroup { Alpha = 0.5f });
        faded.AddComponent(new UIImage { Color = UIColor.White });
        Box(canvas, "Wrapped", WrappedRect, screenCentre).AddComponent(new UIText { Text = LongLine, FontSize = 24f, Color = UIColor.White });
        return canvas;
    }

    // A child centred where the rectangle says, given the parent's centre on screen.
    private static SceneObject Box(SceneObject parent, string name, Rect rect, Vector2 parentCentre)
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(rect.Width, rect.Height), rect.Center - parentCentre);
        return child;
    }

    private static Vector4 Colour(uint rgb)
    {
        var c = UIColor.FromRgb(rgb);
        return new Vector4(c.R, c.G, c.B, c.A);
    }
}
