namespace Noctavel.Desktop.Drawing;

/// <summary>
/// A small still scene for checking the drawers by eye or by screenshot (<c>--scene drawing-check</c>):
/// a camera over one stand-in world sprite, and a panel holding a half-filled gauge, a text and a button.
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
    public const string Label = "ノクタヴェル";

    public const float CameraSize = 5f;
    public static readonly Vector3 SpritePosition = new(-1.5f, 3f, 0f);
    public static readonly Vector2 SpriteSize = new(2f, 1f);

    /// <summary>The world sprite's rectangle on screen: 96 screen units per world unit with the camera's size of 5.</summary>
    public static readonly Rect SpriteRect = new(30f, 720f, 192f, 96f);

    public static readonly Rect PanelRect = new(70f, 130f, 400f, 400f);
    public static readonly Rect GaugeRect = new(120f, 440f, 300f, 60f);
    public static readonly Rect LabelRect = new(90f, 330f, 360f, 80f);
    public static readonly Rect ButtonRect = new(170f, 155f, 200f, 70f);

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
        button.AddComponent(new UIImage { Color = UIColor.FromRgb(ButtonColour) });
        button.AddComponent<UIButton>();
        return canvas;
    }

    // A child centred where the rectangle says, given the parent's centre on screen.
    private static SceneObject Box(SceneObject parent, string name, Rect rect, Vector2 parentCentre)
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(rect.Width, rect.Height), rect.Center - parentCentre);
        return child;
    }

    private static Vector4 Colour(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
