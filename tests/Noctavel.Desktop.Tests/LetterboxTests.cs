/*
 * Checks how Letterbox fits a 540x960 canvas into windows of other shapes: the canvas rectangle,
 * the bars beside it, the backdrop, and the mapping from window pixels to screen units. Each test
 * makes a box with Fit and asks it directly, so the tests share no state.
 */
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 600x1100 the width limits the scale to 600 / 540, so the height is 1066.7, rounded to
    /// 1067, and the 33 px left over put y at 16. In a 1x1 window the width would be 0.56 px but
    /// comes out as 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 720, 437, 0, 405, 720)] // bars left and right
    [InlineData(600, 1100, 0, 16, 600, 1067)] // bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void CanvasIsTheLargestCentredRectangleOfItsAspect(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh, 540, 960);

        Assert.Equal(new Rectangle(x, y, w, h), box.Destination);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(600, 1100)]
    [InlineData(540, 960)]
    public void BarsAndCanvasTileTheWindowAndTheBackdropCoversIt(int ww, int wh)
    {
        var box = Letterbox.Fit(ww, wh, 540, 960);

        // The areas alone would also add up with an overlap and an equal gap, so the checks below
        // keep the bars off the canvas and inside the window.
        long area = (long)box.Destination.Width * box.Destination.Height + box.Bars.Sum(b => (long)b.Width * b.Height);
        Assert.Equal((long)ww * wh, area);
        Assert.All(box.Bars, b =>
        {
            Assert.False(b.Intersects(box.Destination));
            Assert.True(new Rectangle(0, 0, ww, wh).Contains(b));
        });
        Assert.True(box.Cover.Contains(new Rectangle(0, 0, ww, wh)));
        // Whole-pixel sizes cannot hold 0.5625 exactly, hence two decimals.
        Assert.Equal(540f / 960f, box.Cover.Width / (float)box.Cover.Height, 2);
    }

    [Fact]
    public void ALandscapeWindowHasABarEachSideAndAFullOneNone()
    {
        var wide = Letterbox.Fit(1280, 720, 540, 960);
        // 1280 - 405 leaves 875 px, an odd number, so the right bar is one pixel wider: 437 + 405
        // + 438 = 1280.
        Assert.Equal(new[] { new Rectangle(0, 0, 437, 720), new Rectangle(842, 0, 438, 720) }, wide.Bars);
        Assert.Empty(Letterbox.Fit(1080, 1920, 540, 960).Bars);
        Assert.Empty(Letterbox.Fit(0, 0, 540, 960).Bars);
    }

    // 1280x720: the canvas is 405 px wide from x = 437, 0.75 px per unit.
    [Theory]
    [InlineData(437, 0, 0f, 960f)]     // top-left of the canvas is the screen's top-left
    [InlineData(842, 720, 540f, 0f)]   // bottom-right
    [InlineData(639.5f, 360, 270f, 480f)]
    [InlineData(0, 360, 0f, 480f)]     // on the bar: clamped to the canvas edge
    [InlineData(1279, 900, 540f, 0f)]
    public void WindowPixelsBecomeScreenUnitsWithYUp(float wx, int wy, float sx, float sy)
    {
        var box = Letterbox.Fit(1280, 720, 540, 960);

        var p = box.ToScreen(new Point((int)wx, wy));

        // Whole pixels: a half-pixel input lands within a unit and a half.
        Assert.InRange(Vector2.Distance(new Vector2(sx, sy), p), 0f, 1.5f);
    }

    /// <summary>
    /// The right edge is exclusive: 437 + 405 = 842 is the first pixel of the bar.
    /// </summary>
    [Theory]
    [InlineData(436, 360, false)]
    [InlineData(437, 360, true)]
    [InlineData(841, 360, true)]
    [InlineData(842, 360, false)]
    public void OnlyPixelsOnTheCanvasAreInside(int x, int y, bool inside)
    {
        Assert.Equal(inside, Letterbox.Fit(1280, 720, 540, 960).Contains(new Point(x, y)));
    }

    /// <summary>
    /// With no area there is no scale to divide by, so a point maps to zero instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-5, 100)]
    public void AWindowWithNoAreaHasAnEmptyCanvasAndMapsNothing(int ww, int wh)
    {
        var box = Letterbox.Fit(ww, wh, 540, 960);

        Assert.True(box.IsEmpty);
        Assert.False(box.Contains(new Point(0, 0)));
        Assert.Equal(Vector2.Zero, box.ToScreen(new Point(10, 10)));
    }
}
