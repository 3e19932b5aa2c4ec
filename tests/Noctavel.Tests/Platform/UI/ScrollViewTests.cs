/*
 * Checks how a scroll view turns scroll, drag, tap and wheel input into the anchored position of
 * its content. Each test builds its own UIFixture, takes a list with a given content height,
 * applies one input and reads AnchoredPosition.Y, which is 0 at the top and grows as the list
 * scrolls down. The pointer and wheel tests use screen points, so their numbers depend on the
 * fixture's viewport at (170, 330).
 */
namespace Noctavel.Tests.Platform.UI;

public class ScrollViewTests
{
    // The fixture's list: a 300-high viewport over content hanging from its top; 900 high leaves 600 to scroll.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(150, 150, 0.75)]
    [InlineData(5000, 600, 0)]
    [InlineData(-100, 0, 1)]
    public void ScrollingIsClampedToTheContent(float up, float expectedY, float expectedNormalized)
    {
        var ui = new UIFixture();
        var list = ui.List(900);

        list.ScrollBy(new Vector2(0, up));

        Assert.Equal(expectedY, list.Content.AnchoredPosition.Y, 3);
        // The normalized position is 1 at the top and 0 at the bottom: 1 - 150/600 = 0.75.
        Assert.Equal(expectedNormalized, list.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0.5f, 300)]
    [InlineData(0f, 600)]
    [InlineData(1f, 0)]
    [InlineData(2f, 0)]
    [InlineData(-1f, 600)]
    public void NormalizedPositionPlacesTheContentWithinItsLimits(float normalized, float expectedY)
    {
        var ui = new UIFixture();
        var list = ui.List(900);

        // The setter clamps to 0..1 and places the content at (1 - value) × 600, so 2 acts as 1
        // and -1 as 0.
        list.VerticalNormalizedPosition = normalized;

        Assert.Equal(expectedY, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentShorterThanTheViewportStaysAtTheTopAndDisabledAxesDoNotMove()
    {
        var ui = new UIFixture();
        var list = ui.List(100);

        list.ScrollBy(new Vector2(40, 80));

        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);
    }

    [Fact]
    public void DraggingTheFirstTouchScrollsAndCancelsTheClickOfTheButtonItStartedOn()
    {
        var ui = new UIFixture();
        var list = ui.List(900);
        // The content's top is at screen y 630, so this row covers y 530 to 630 and the press at
        // (270, 580) hits its centre.
        var row = ui.Button("Row0", 0, 800, 200, 100, list.Content.GameObject);
        int clicks = 0, ups = 0;
        row.OnClick += () => clicks++;
        row.OnUp += () => ups++;

        ui.Host.Drag(new[] { new Vector2(270, 580), new Vector2(270, 600), new Vector2(270, 640), new Vector2(270, 680) });

        // All 100 units from 580 to 680 count, even though the last point lies above the
        // viewport's top at 630.
        Assert.Equal(100, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal((0, 1), (clicks, ups));
    }

    [Fact]
    public void TappingARowWithoutMovingClicksIt()
    {
        var ui = new UIFixture();
        var list = ui.List(900);
        int clicks = 0;
        ui.Button("Row0", 0, 800, 200, 100, list.Content.GameObject).OnClick += () => clicks++;

        ui.Host.Tap(new Vector2(270, 580));

        Assert.Equal(1, clicks);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(270, 480, -2, 80)]   // two steps towards the player: further down the list
    [InlineData(270, 480, 3, 0)]     // already at the top
    [InlineData(50, 480, -2, 0)]     // not over the list
    public void WheelScrollsTheListUnderItsPoint(float x, float y, float steps, float expectedY)
    {
        var ui = new UIFixture();
        var list = ui.List(900);

        ui.Host.Wheel(new Vector2(x, y), steps);

        // One wheel step is worth 40 units, and negative steps go down the list.
        Assert.Equal(expectedY, list.Content.AnchoredPosition.Y, 3);
    }
}
