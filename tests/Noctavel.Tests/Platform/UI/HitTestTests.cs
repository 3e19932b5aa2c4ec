/*
 * Checks which element a ray at a screen point finds, and the draw order that decides it. The
 * element drawn last wins unless something takes it out of the running, such as being inactive,
 * being clipped, or sitting in a group that lets rays through. Most tests build overlapping images
 * and ask UIRaycaster directly, with no pointer input and no step between a change and the query.
 */
namespace Noctavel.Tests.Platform.UI;

public class HitTestTests
{
    // Two overlapping squares: Bottom (0..100) first, Top (50..150) later, so Top is drawn over it.
    private static (UIFixture ui, UIImage bottom, UIImage top) Overlap()
    {
        var ui = new UIFixture();
        var bottom = ui.Image("Bottom", 0, 0, 100, 100);
        // Top gets a parent of its own, so a test can change a group, the active flag or the
        // sibling order above it without touching Bottom.
        var topParent = UIFixture.At(ui.Root, "TopParent", 50, 50, 100, 100).GameObject;
        var top = ui.Image("Top", 0, 0, 100, 100, topParent);
        return (ui, bottom, top);
    }

    /// <summary>
    /// Lies in both squares, since 75 is within 0..100 and within 50..150.
    /// </summary>
    private static readonly Vector2 Both = new(75, 75);

    [Fact]
    public void LaterSiblingIsOnTopAndMovingItFirstPutsItBelow()
    {
        var (ui, bottom, top) = Overlap();
        Assert.Same(top, UIRaycaster.Raycast(ui.Host.Runtime, Both));
        // Only Bottom reaches (25, 25), and at (300, 300) there is nothing to hit.
        Assert.Same(bottom, UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(25, 25)));
        Assert.Null(UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(300, 300)));

        // The parent is what moves: Bottom's sibling is TopParent, while Top is the only child
        // there and has no one to change places with.
        top.GameObject.Parent.SetAsFirstSibling();

        Assert.Same(bottom, UIRaycaster.Raycast(ui.Host.Runtime, Both));
    }

    [Theory]
    [InlineData("nothing", "Top")]
    [InlineData("inactive", "Bottom")]
    [InlineData("parent inactive", "Bottom")]
    [InlineData("disabled", "Bottom")]
    [InlineData("not a ray target", "Bottom")]
    [InlineData("being destroyed", "Bottom")]
    [InlineData("group lets rays through", "Bottom")]
    [InlineData("own group ignores a group that lets rays through", "Top")]
    [InlineData("group faded out", "Top")]
    [InlineData("group not interactable", "Top")]
    public void TopmostTakerOfRaysWins(string changeToTop, string expected)
    {
        var (ui, bottom, top) = Overlap();
        var parent = top.GameObject.Parent;
        // "nothing" matches no case and leaves the overlap as built, which is the baseline for the
        // others.
        switch (changeToTop)
        {
            case "inactive": top.GameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "disabled": top.Enabled = false; break;
            case "not a ray target": top.RaycastTarget = false; break;
            // No step follows, so the object still exists and has only been marked. The ray has to
            // skip it already.
            case "being destroyed": top.GameObject.Destroy(); break;
            case "group lets rays through": parent.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "own group ignores a group that lets rays through":
                parent.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                // Ignoring parent groups cuts Top off from the setting above it, so it takes rays
                // again.
                top.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            // A group that is faded out or not interactable still stops rays. Only BlocksRaycasts
            // opens the way to what lies below.
            case "group faded out": parent.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "group not interactable": parent.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        Assert.Equal(expected, UIRaycaster.Raycast(ui.Host.Runtime, Both)?.Name);
    }

    [Fact]
    public void ScrollContentOutsideTheViewportIsNotHit()
    {
        // The points at heights 600 and 350 are above Below's upper edge of 330, so only a row can
        // answer there. At 300 both Below and the clipped Row3 lie under the point.
        var ui = new UIFixture();
        // Drawn first, so anything of the list over it would win without the viewport's mask.
        var below = ui.Image("Below", 170, 0, 200, 330);
        var list = ui.List(900);
        // Rows of 100 from the top of the content; the viewport shows the first three.
        for (int i = 0; i < 9; i++)
        {
            // The content is 900 high and y grows upwards, so Row0 starts at 800, Row1 at 700 and
            // Row8 at 0.
            ui.Image($"Row{i}", 0, 800 - 100 * i, 200, 100, list.Content.GameObject);
        }

        Assert.Equal("Row0", UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(270, 600))?.Name);
        Assert.Equal("Row2", UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(270, 350))?.Name);
        // Row3 lies under the point but is clipped away by the viewport: what is beneath it takes the touch.
        Assert.Same(below, UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(270, 300)));
    }

    [Fact]
    public void CanvasWithTheHigherSortingOrderIsOnTopWhateverItsCreationOrder()
    {
        var ui = new UIFixture();
        // The first canvas is raised above the second, which has its default order here, so being
        // created later does not put OnSecond on top.
        ui.Canvas.SortingOrder = 5;
        ui.Image("OnFirst", 0, 0, 100, 100);
        var second = ui.Host.Scene.CreateObject("Second").AddComponent<Canvas>();
        UIFixture.At(second.GameObject, "OnSecond", 0, 0, 100, 100).GameObject.AddComponent<UIImage>();

        Assert.Equal("OnFirst", UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(50, 50))?.Name);

        // 10 against 5 turns the result round with no change to the objects themselves.
        second.SortingOrder = 10;
        Assert.Equal("OnSecond", UIRaycaster.Raycast(ui.Host.Runtime, new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void DrawOrderIsParentBeforeChildrenAndSiblingsInOrder()
    {
        var ui = new UIFixture();
        var panel = ui.Image("Panel", 0, 0, 300, 300);
        ui.Image("A", 0, 0, 10, 10, panel.GameObject);
        var b = ui.Image("B", 0, 0, 10, 10, panel.GameObject);
        ui.Image("B1", 0, 0, 5, 5, b.GameObject);
        ui.Image("After", 0, 0, 10, 10);

        // A whole branch is finished before the next sibling starts: B1 follows B and comes before
        // After, although it is deeper in the tree.
        Assert.Equal(new[] { "Panel", "A", "B", "B1", "After" }, UIRaycaster.DrawOrder(ui.Host.Runtime).Select(e => e.Name));
    }
}
