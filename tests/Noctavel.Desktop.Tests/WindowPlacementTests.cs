using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Tests;

/// <summary>Remembered positions kept on the displays there are now, and when the loop may step the game.</summary>
public sealed class WindowPlacementTests
{
    private static readonly Rectangle Left = new(0, 0, 1920, 1080);
    private static readonly Rectangle Right = new(1920, 0, 1280, 1024);

    [Theory]
    [InlineData(100, 50, 100, 50)]          // fully on the first display
    [InlineData(2100, 100, 2100, 100)]      // on the second display
    [InlineData(1800, 100, 1800, 100)]      // straddling both: still grabbable
    public void PositionOnADisplayIsKept(int x, int y, int ex, int ey)
    {
        var place = WindowPlacement.Clamp(new Rectangle(x, y, 540, 960), [Left, Right]);

        Assert.Equal(new Rectangle(ex, ey, 540, 960), place);
    }

    [Theory]
    [InlineData(5000, 100, 1920 + 1280 - 540, 64)]   // a display unplugged on the right: onto the nearest
    [InlineData(-3000, -500, 0, 0)]                    // far off to the upper left: the first display's corner
    [InlineData(100, 1070, 100, 1080 - 960)]           // title bar below the bottom edge
    public void PositionOffEveryDisplayIsPulledBackOn(int x, int y, int ex, int ey)
    {
        var place = WindowPlacement.Clamp(new Rectangle(x, y, 540, 960), [Left, Right]).Value;

        Assert.Equal(new Point(ex, ey), place.Location);
        Assert.Contains([Left, Right], d => d.Contains(place));
    }

    [Fact]
    public void WindowLargerThanTheDisplayShrinksToIt()
    {
        var place = WindowPlacement.Clamp(new Rectangle(-9000, 0, 3000, 2000), [Left]).Value;

        Assert.Equal(Left, place);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]            // its title strip on the display: shrunk where it is
    [InlineData(1900, 500, 1920, 0)]    // mostly on the second display: shrunk onto that one
    public void ASavedWindowOfSixteenThousandPixelsIsShrunkToTheDisplay(int x, int y, int ex, int ey)
    {
        var place = WindowPlacement.Clamp(new Rectangle(x, y, 16384, 16384), [Left, Right]).Value;

        Assert.Equal(new Point(ex, ey), place.Location);
        Assert.Contains([Left, Right], d => d == place);
        Assert.Equal(new Point(1920, 1080), WindowPlacement.FitSize(new Point(16384, 16384), [Left, Right]));
        Assert.Equal(new Point(540, 960), WindowPlacement.FitSize(new Point(540, 960), [Left]));
    }

    [Theory]
    [InlineData(100, 200, 540, 960, 100, 1080 - 960)]        // grown past the bottom: lifted onto the display
    [InlineData(1000, 40, 1280, 720, 1920 - 1280, 40)]      // mostly on the first display, past its right edge: moved left
    [InlineData(2000, 50, 540, 960, 2000, 50)]              // fits where it is on the second display: left there
    [InlineData(2000, 50, 1280, 1080, 1920, 0)]             // taller than the second display: shrunk onto it
    public void AWindowGivenANewSizeIsKeptWhollyOnItsDisplay(int x, int y, int w, int h, int ex, int ey)
    {
        var place = WindowPlacement.KeptWhole(new Rectangle(x, y, w, h), [Left, Right]).Value;

        Assert.Equal(new Point(ex, ey), place.Location);
        Assert.Contains([Left, Right], d => d.Contains(place));
    }

    [Fact]
    public void NoKnownDisplayLeavesThePlaceAlone() =>
        Assert.Null(WindowPlacement.Clamp(new Rectangle(0, 0, 540, 960), []));

    [Theory]
    [InlineData(false, 540, 960, true)]
    [InlineData(true, 540, 960, false)]
    [InlineData(false, 0, 960, false)]
    [InlineData(false, 540, 0, false)]
    public void GameStepsOnlyWhenShownWithAnArea(bool minimised, int w, int h, bool steps) =>
        Assert.Equal(steps, WindowPlacement.ShouldStep(minimised, w, h));
}
