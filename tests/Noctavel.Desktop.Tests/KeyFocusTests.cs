namespace Noctavel.Desktop.Tests;

/// <summary>The keys' light on the buttons: reading order, only buttons a tap would press, out when they go.</summary>
public sealed class KeyFocusTests
{
    private readonly HeadlessHost host = new();
    private readonly KeyFocus focus = new();
    private SceneObject root;

    public KeyFocusTests() => host.Load("UI", (_, scene) =>
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        root = canvas.GameObject;
        return canvas;
    });

    // Screen y grows upwards: a larger y is higher on the screen.
    private UIButton Button(string name, float x, float y, float w = 100, float h = 60)
    {
        var obj = root.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        obj.AddComponent<UIImage>();
        return obj.AddComponent<UIButton>();
    }

    private string[] Walk(int steps, int times)
    {
        var seen = new List<string>();
        for (int i = 0; i < times; i++)
        {
            focus.Move(host.Runtime, steps);
            seen.Add(focus.Lit(host.Runtime)?.GameObject.Name);
        }
        return seen.ToArray();
    }

    [Fact]
    public void MovesLightTheButtonsInReadingOrderAndWrap()
    {
        Button("Bottom", 200, 100);
        Button("TopRight", 300, 800);
        Button("TopLeft", 50, 804);   // a few units off the row: still read with it
        Button("Middle", 200, 450);
        host.Step();

        Assert.Equal(new[] { "TopLeft", "TopRight", "Middle", "Bottom", "TopLeft" }, Walk(1, 5));
        focus.PutOut();
        Assert.Equal(new[] { "Bottom", "Middle" }, Walk(-1, 2));
    }

    [Fact]
    public void OnlyButtonsATapWouldPressAreLit()
    {
        Button("Hidden", 10, 800).GameObject.SetActive(false);
        Button("Disabled", 150, 800).Interactable = false;
        Button("Covered", 300, 800);
        var cover = root.CreateChild("Cover");
        cover.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(290, 790), new Vector2(120, 80));
        cover.AddComponent<UIImage>();
        Button("Open", 200, 100);
        host.Step();

        Assert.Equal(new[] { "Open", "Open" }, Walk(1, 2));
    }

    [Fact]
    public void TheLightGoesOutWithItsButton()
    {
        var first = Button("First", 200, 800);
        Button("Second", 200, 100);
        host.Step();
        focus.Move(host.Runtime, 1);
        Assert.Same(first, focus.Lit(host.Runtime));

        first.Interactable = false;

        Assert.Null(focus.Lit(host.Runtime));
        Assert.Null(focus.LitRect(host.Runtime));
        focus.Move(host.Runtime, 1);
        Assert.Equal("Second", focus.Lit(host.Runtime)?.GameObject.Name);
    }

    [Fact]
    public void NoButtonsNoLight()
    {
        host.Step();

        focus.Move(host.Runtime, 1);

        Assert.Null(focus.Lit(host.Runtime));
    }
}
