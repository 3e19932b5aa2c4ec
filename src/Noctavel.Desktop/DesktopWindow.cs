using Microsoft.Xna.Framework;
using Noctavel.Desktop.Components;

namespace Noctavel.Desktop;

/// <summary>
/// The window as the settings screen sees it: fullscreen or not, and a few sizes (the portrait canvas at whole and
/// half steps, and the usual landscape ones) that fit the primary display. The window keeps them in its own place
/// file like any change by hand.
/// </summary>
public sealed class DesktopWindow(WindowMemory window) : IWindowControl
{
    public static readonly (int Width, int Height)[] Candidates =
    [
        (540, 960), (675, 1200), (810, 1440), (960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440),
    ];

    public bool Fullscreen
    {
        get => window.IsFullscreen;
        set
        {
            if (value != window.IsFullscreen)
            {
                window.ToggleFullscreen();
            }
        }
    }

    public (int Width, int Height) Size => (window.WindowedSize.X, window.WindowedSize.Y);

    public IReadOnlyList<(int Width, int Height)> Sizes => Fitting(Candidates, SdlWindowQueries.Displays());

    public void SetSize(int width, int height) => window.SetWindowedSize(new Point(width, height));

    /// <summary>The candidates no larger than the first display, smallest area first; all of them when no display is known.</summary>
    public static List<(int Width, int Height)> Fitting(IEnumerable<(int Width, int Height)> candidates, IReadOnlyList<Rectangle> displays)
    {
        var fit = candidates.Where(c => displays.Count == 0 || (c.Width <= displays[0].Width && c.Height <= displays[0].Height));
        return fit.OrderBy(c => (long)c.Width * c.Height).ToList();
    }
}
