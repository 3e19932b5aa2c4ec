namespace Noctavel.Tests.Platform.UI;

/// <summary>A placement of a rectangle: anchors, pivot, anchored position, size delta.</summary>
public sealed record Placement(Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static Placement Of(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x = 0, float y = 0, float w = 0, float h = 0) =>
        new(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(x, y), new(w, h));

    public RectTransform ApplyTo(RectTransform rt) => rt.Place(Min, Max, Pivot, Position, Size);

    public override string ToString() => $"[{Min}-{Max} pivot {Pivot} at {Position} size {Size}]";
}

/// <summary>A headless run with one screen-sized canvas and verbs to put elements on it at screen rectangles.</summary>
public sealed class UIFixture
{
    public UIFixture()
    {
        Host = new HeadlessHost();
        Host.Load("UI", (rt, scene) =>
        {
            Canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            return Canvas;
        });
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; private set; }

    public SceneObject Root => Canvas.GameObject;

    public static RectTransform Rect(SceneObject parent, string name, Placement placement)
    {
        var obj = parent.CreateChild(name);
        return placement.ApplyTo(obj.AddComponent<RectTransform>());
    }

    /// <summary>A rectangle whose lower-left corner and size are given in the parent's rectangle (screen units under the canvas).</summary>
    public static RectTransform At(SceneObject parent, string name, float x, float y, float w, float h) =>
        Rect(parent, name, Placement.Of(0, 0, 0, 0, 0, 0, x, y, w, h));

    public UIImage Image(string name, float x, float y, float w, float h, SceneObject parent = null) =>
        At(parent ?? Root, name, x, y, w, h).GameObject.AddComponent<UIImage>();

    public UIButton Button(string name, float x, float y, float w, float h, SceneObject parent = null)
    {
        var image = Image(name, x, y, w, h, parent);
        return image.GameObject.AddComponent<UIButton>();
    }

    /// <summary>A vertical list: a 200×300 viewport at (170, 330) and content of the given height hanging from its top.</summary>
    public UIScrollView List(float contentHeight)
    {
        var view = Image("List", 170, 330, 200, 300);
        var content = Rect(view.GameObject, "Content", Placement.Of(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, contentHeight));
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Viewport = view.RectTransform;
        scroll.Content = content;
        return scroll;
    }
}

public static class UIAssert
{
    /// <summary>Rectangles equal to a thousandth of a unit: anchors made from screen fractions round.</summary>
    public static void Near(Rect expected, Rect actual)
    {
        bool near = MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f;
        Assert.True(near, $"Expected {expected}, got {actual}");
    }
}
