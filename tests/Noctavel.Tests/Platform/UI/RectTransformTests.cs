/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rectangle on screen, and
 * how that rectangle reacts when the screen, the parent or the object itself changes. The canvas
 * is 540×960 with y growing upwards. Changes to a rectangle or its parent are read back at once,
 * while the tests that change the screen or its safe area step the host first.
 */
namespace Noctavel.Tests.Platform.UI;

public class RectTransformTests
{
    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Each row holds the parent's placement (null for the canvas itself), the child's placement
    /// and the child's expected screen rectangle. Placement.Of takes the lower and upper anchor,
    /// the pivot, the anchored position and the size delta, each as x then y. In the third row the
    /// anchors and the pivot are the top right corner: (540, 960) moved by (-10, -10) is (530,
    /// 950), and taking off the size of 100×50 gives (430, 900).
    /// </summary>
    public static TheoryData<Placement, Placement, Rect> Layouts => new()
    {
        // Directly under the 540×960 canvas (no middle rectangle).
        { null, Placement.Of(0, 0, 1, 1, 0.5f, 0.5f), new Rect(0, 0, 540, 960) },
        { null, Placement.Of(0, 0, 1, 1, 0.5f, 0.5f, 10, 0, -40, -40), new Rect(30, 20, 500, 920) },
        { null, Placement.Of(1, 1, 1, 1, 1, 1, -10, -10, 100, 50), new Rect(430, 900, 100, 50) },
        { null, Placement.Of(0, 0, 0, 0, 0, 0, 5, 5, 20, 30), new Rect(5, 5, 20, 30) },
        { null, Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 100, 200, 80), new Rect(170, 540, 200, 80) },
        { null, Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0, 1, 0, 0, 100, 100), new Rect(270, 380, 100, 100) },
        { null, Placement.Of(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 120), new Rect(0, 840, 540, 120) },
        // Nested: the child is laid out in its parent's rectangle.
        { Placement.Of(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40), Placement.Of(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20), new Rect(30, 30, 480, 900) },
        { Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100), Placement.Of(0, 1, 0, 1, 0, 1, 5, -5, 50, 20), new Rect(175, 505, 50, 20) },
        { Placement.Of(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 120), Placement.Of(0.5f, 0, 1, 1, 0.5f, 0.5f), new Rect(270, 840, 270, 120) },
        { Placement.Of(1, 0, 1, 0, 1, 0, 0, 0, 300, 300), Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 10, 20, 30, 40), new Rect(400, 170, 30, 40) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PlacementGivesTheScreenRectangleAndPutsTheObjectAtThePivot(Placement parent, Placement child, Rect expected)
    {
        var ui = new UIFixture();
        var under = parent == null ? ui.Root : UIFixture.Rect(ui.Root, "Parent", parent).GameObject;
        var rt = UIFixture.Rect(under, "Child", child);
        // A plain object at the child's origin must land on the pivot: world conversions below a rectangle work.
        var marker = rt.GameObject.CreateChild("Marker");

        Assert.Equal(expected, rt.GetWorldRect());
        // The pivot is a fraction of the rectangle: for (430, 900, 100, 50) with pivot (1, 1) it
        // is the point (530, 950).
        var pivotPoint = new Vector2(expected.X + expected.Width * child.Pivot.X, expected.Y + expected.Height * child.Pivot.Y);
        Assert.Equal(pivotPoint, XY(marker.Position));
    }

    [Fact]
    public void CanvasCoversTheScreenWithItsOriginAtTheCentreAndFollowsAResize()
    {
        var ui = new UIFixture();
        Assert.Equal(new Rect(0, 0, 540, 960), ui.Canvas.RectTransform.GetWorldRect());
        // (270, 480) is the middle of the screen, so it has to be zero in the canvas's own
        // coordinates.
        Assert.Equal(Vector3.Zero, ui.Root.InverseTransformPoint(new Vector3(270, 480, 0)));

        var strip = UIFixture.Rect(ui.Root, "Strip", Placement.Of(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 100));
        ui.Host.Runtime.Screen.Resize(600, 1000);
        // The canvas takes on the new screen size during the step. The strip then spans 600 and
        // sits at 1000 - 100 = 900.
        ui.Host.Step();

        Assert.Equal(new Rect(0, 900, 600, 100), strip.GetWorldRect());
    }

    [Fact]
    public void ResizingAParentMovesItsChildrenAtOnceAndKeepsTheirOffsets()
    {
        var ui = new UIFixture();
        var parent = UIFixture.Rect(ui.Root, "Parent", Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100));
        var corner = UIFixture.Rect(parent.GameObject, "Corner", Placement.Of(1, 1, 1, 1, 1, 1, -5, -5, 20, 20));

        // The parent stays centred on (270, 480) and now reaches 150 to the right and 100 up. Its
        // corner moves there, and the child's pivot stays 5 inside it.
        parent.SizeDelta = new Vector2(300, 200);

        // Read straight from the object, not through the rectangle: the position was written eagerly.
        Assert.Equal(new Vector2(270 + 150 - 5, 480 + 100 - 5), XY(corner.GameObject.Position));
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void MovingTheObjectDirectlyIsTakenIntoTheAnchoredPosition()
    {
        var ui = new UIFixture();
        var parent = UIFixture.Rect(ui.Root, "Parent", Placement.Of(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100));
        var child = UIFixture.Rect(parent.GameObject, "Child", Placement.Of(1, 1, 1, 1, 1, 1, -5, -5, 20, 20));

        // Bypasses the rectangle. The move of -15 has to be added to the anchored -5, giving -20.
        child.GameObject.LocalPosition += new Vector3(-15, 0, 0);
        Assert.Equal(new Vector2(-20, -5), child.AnchoredPosition);

        // A new layout must keep that move, not fall back to -5. The parent's right edge is now
        // 270 + 200 = 470; less the offset of 20 and the width of 20, the child starts at 430.
        parent.SizeDelta = new Vector2(400, 100);
        Assert.Equal(new Rect(270 + 200 - 20 - 20, 480 + 50 - 5 - 20, 20, 20), child.GetWorldRect());
    }

    [Theory]
    [InlineData(false, 0, 860)]     // keeps its layout: the top strip of its new parent
    [InlineData(true, 0, -100)]     // keeps where it was on screen: built with its pivot at the origin, so it hangs below it
    public void ReparentingKeepsTheLocalLayoutOrTheWorldPlace(bool worldPositionStays, float x, float y)
    {
        var ui = new UIFixture();
        // Stretched across its parent's width with a fixed height of 100, hung from the top left
        // corner.
        var template = new Template<RectTransform>("Bar", root =>
            root.AddComponent<RectTransform>().Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(0, 100)));

        var bar = template.Create(ui.Host.Scene, ui.Root, worldPositionStays);

        var rect = bar.GetWorldRect();
        // The width is 540 in both cases, as the stretch takes it from the new parent. Only the
        // height on screen differs: 960 - 100 = 860 for the kept layout, 0 - 100 for the kept
        // place.
        Assert.Equal(new Rect(x, y, 540, 100), rect);
    }

    [Theory]
    [InlineData(RectAxis.Horizontal, 300, -240, 300)]
    [InlineData(RectAxis.Vertical, 50, 50, 50)]
    public void SetSizeWithCurrentAnchorsChangesOnlyTheSizeDelta(RectAxis axis, float size, float expectedDelta, float expectedSize)
    {
        var ui = new UIFixture();
        // Stretched across the width, a fixed point vertically.
        var rt = UIFixture.Rect(ui.Root, "Row", Placement.Of(0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, 0, 10));

        rt.SetSizeWithCurrentAnchors(axis, size);

        int i = axis == RectAxis.Horizontal ? 0 : 1;
        // The delta is the wanted size less the span of the anchors. Across, the anchors span 540,
        // so 300 needs 300 - 540 = -240; vertically they meet in one point, so 50 stays 50.
        Assert.Equal(expectedDelta, i == 0 ? rt.SizeDelta.X : rt.SizeDelta.Y);
        Assert.Equal(expectedSize, i == 0 ? rt.Size.X : rt.Size.Y);
        // The size must be reached without moving the anchors.
        Assert.Equal(new Vector2(0, 0.5f), rt.AnchorMin);
    }

    [Fact]
    public void SafeAreaChildFollowsTheScreensSafeArea()
    {
        var ui = new UIFixture();
        var safe = ui.Root.CreateChild("PanelSafeArea");
        safe.AddComponent<RectTransform>();
        safe.AddComponent<SafeAreaFitter>();
        var header = UIFixture.Rect(safe, "Header", Placement.Of(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 60));
        // With no safe area set, the panel fills the whole screen.
        Assert.Equal(new Rect(0, 0, 540, 960), safe.GetComponent<RectTransform>().GetWorldRect());

        ui.Host.Runtime.Screen.SafeArea = new Rect(0, 40, 540, 880);
        // The fitter picks up the new safe area during the step.
        ui.Host.Step();

        UIAssert.Near(new Rect(0, 40, 540, 880), safe.GetComponent<RectTransform>().GetWorldRect());
        // The safe area runs from 40 to 920, so a header of 60 at its top starts at 860. It
        // follows because it is anchored to the panel and not to the canvas.
        UIAssert.Near(new Rect(0, 860, 540, 60), header.GetWorldRect());
    }
}
