/*
 * Walks a KeyFocus over buttons in a headless scene and checks which one it lights. Move shifts
 * the light by a number of steps, Lit and LitRect report it for the scene as it stands, PutOut
 * clears it, and Follow drops it when the talk page changes. The focus object keeps its state
 * between calls, so within a test a walk continues from the last one unless PutOut comes between.
 * Tests step the host after building the scene and before the first move.
 */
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
    private UIButton Button(string name, float x, float y, float w = 100, float h = 60, SceneObject parent = null)
    {
        var obj = (parent ?? root).CreateChild(name);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        obj.AddComponent<UIImage>();
        return obj.AddComponent<UIButton>();
    }

    /// <summary>
    /// Records the lit name after every move, null where nothing is lit, so one expected array
    /// shows both order and wrapping.
    /// </summary>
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
        // Created out of reading order, so the expected sequence can come only from the positions.
        Button("Bottom", 200, 100);
        Button("TopRight", 300, 800);
        Button("TopLeft", 50, 804);   // a few units off the row: still read with it
        Button("Middle", 200, 450);
        host.Step();

        Assert.Equal(new[] { "TopLeft", "TopRight", "Middle", "Bottom", "TopLeft" }, Walk(1, 5));
        // With no light to step from, -1 begins at the last button.
        focus.PutOut();
        Assert.Equal(new[] { "Bottom", "Middle" }, Walk(-1, 2));
    }

    [Fact]
    public void OnlyButtonsATapWouldPressAreLit()
    {
        Button("Hidden", 10, 800).GameObject.SetActive(false);
        Button("Disabled", 150, 800).Interactable = false;
        Button("Covered", 300, 800);
        // An image without a button is enough to block the tap: it spans 290–410 by 790–870 over
        // the button's 300–400 by 800–860.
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

        // No host step follows: Lit must check the button's state when asked, not at the next
        // frame.
        first.Interactable = false;

        Assert.Null(focus.Lit(host.Runtime));
        Assert.Null(focus.LitRect(host.Runtime));
        focus.Move(host.Runtime, 1);
        Assert.Equal("Second", focus.Lit(host.Runtime)?.GameObject.Name);
    }

    // A 300×300 view at (100, 300) over five 100-high rows hanging from its top: three show, two lie below.
    private (UIScrollView List, RectTransform Content) FiveRowList()
    {
        var view = root.CreateChild("List");
        view.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 300), new Vector2(300, 300));
        view.AddComponent<UIImage>();
        // Anchored to the view's top edge and stretched across it, so the size adds 0 to the width
        // and sets the height to 500.
        var content = view.CreateChild("Content").AddComponent<RectTransform>()
            .Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 500));
        for (int i = 0; i < 5; i++)
        {
            // Row0 sits at y 420 and Row4 at y 20 of the content; each 60-high button leaves 20
            // units free above and below in its 100-high row.
            Button("Row" + i, 10, 500 - (i + 1) * 100 + 20, 280, 60, content.GameObject);
        }
        var list = view.AddComponent<UIScrollView>();
        list.Viewport = view.GetComponent<RectTransform>();
        list.Content = content;
        return (list, content);
    }

    [Fact]
    public void AListIsReadWhereItStandsAndLightingARowOutOfSightScrollsItIn()
    {
        Button("Title", 150, 800);
        Button("Back", 150, 100);
        var (list, _) = FiveRowList();
        host.Step();

        Assert.Equal(new[] { "Title", "Row0", "Row1", "Row2", "Row3", "Row4", "Back", "Title", "Row0" }, Walk(1, 9));
        // Content 500 less view 300 leaves 200 units of travel, so 0.85 lets the list stand at
        // most 30 units away from its top.
        Assert.InRange(list.VerticalNormalizedPosition, 0.85f, 1f);   // scrolled back up for the first row
        Assert.Equal("Row0", focus.Lit(host.Runtime)?.GameObject.Name);

        focus.PutOut();
        Assert.Equal(new[] { "Back", "Row4" }, Walk(-1, 2));
        Assert.InRange(list.VerticalNormalizedPosition, 0f, 0.15f);
        Assert.Equal("Row4", focus.Lit(host.Runtime)?.GameObject.Name);   // in view now: it takes a tap
    }

    [Fact]
    public void ACoveredListsHiddenRowsAreNotLit()
    {
        FiveRowList();
        var cover = root.CreateChild("Cover");
        cover.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(600, 1000));
        cover.AddComponent<UIImage>();
        // A child of the cover, so it is drawn over it and can still be tapped.
        Button("Close", 150, 100, parent: cover);
        host.Step();

        Assert.Equal(new[] { "Close", "Close" }, Walk(1, 2));
    }

    [Fact]
    public void ATalkPageShowingPutsTheLightOutSoTheNextPressReadsItOn()
    {
        object page = null;
        // The delegate reads the local variable, so assigning page below changes what the next
        // Follow sees; null means no talk.
        focus.TalkPage = _ => page;
        var input = new InputMapper();
        var buy = Button("Buy", 200, 100);
        host.Step();
        focus.Move(host.Runtime, 1);

        focus.Follow(host.Runtime, input);
        Assert.Same(buy, focus.Lit(host.Runtime));

        page = "お金が足りないみたい…";   // the press began a talk
        focus.Follow(host.Runtime, input);
        Assert.Null(focus.Lit(host.Runtime));

        focus.Move(host.Runtime, 1);   // lit again during the page, on purpose: it stays
        // The page is the same as at the last Follow: a change of page puts the light out, not its
        // mere presence.
        focus.Follow(host.Runtime, input);
        Assert.Same(buy, focus.Lit(host.Runtime));

        page = "もう少しお客さんを乗せてこよう";   // the next page
        focus.Follow(host.Runtime, input);
        Assert.Null(focus.Lit(host.Runtime));
    }

    [Fact]
    public void NoButtonsNoLight()
    {
        host.Step();

        focus.Move(host.Runtime, 1);

        Assert.Null(focus.Lit(host.Runtime));
    }
}
