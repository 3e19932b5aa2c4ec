using Microsoft.Xna.Framework;

namespace Noctavel.Desktop;

/// <summary>
/// Window rules that need no window: putting a remembered position back onto a display that exists now,
/// and whether the loop may step the game.
/// </summary>
public static class WindowPlacement
{
    /// <summary>How much of the window's top edge must stay on a display to be grabbed again.</summary>
    public const int GrabMargin = 48;

    /// <summary>
    /// The remembered place if the window's title strip stays on one of the displays and the window fits that
    /// display; a window larger than the display it is on is shrunk to it and kept on it. Otherwise the window
    /// is moved onto the display it overlapped most (the nearest when none), shrunk to fit. Returns null when
    /// no display is known.
    /// </summary>
    public static Rectangle? Clamp(Rectangle window, IReadOnlyList<Rectangle> displays)
    {
        if (displays == null || displays.Count == 0)
        {
            return null;
        }
        var strip = new Rectangle(window.X, window.Y, window.Width, Math.Min(GrabMargin, window.Height));
        foreach (var display in displays)
        {
            var shown = Rectangle.Intersect(strip, display);
            if (shown.Width >= Math.Min(GrabMargin, window.Width) && shown.Height >= strip.Height)
            {
                return window.Width <= display.Width && window.Height <= display.Height ? window : Onto(window, display);
            }
        }
        return Onto(window, MostOf(window, displays));
    }

    /// <summary>
    /// A size to open the window at before it is placed: the remembered one, shrunk to the first (primary)
    /// display, so a saved 16384×16384 never asks for a back buffer no screen can show.
    /// </summary>
    public static Point FitSize(Point size, IReadOnlyList<Rectangle> displays) =>
        displays == null || displays.Count == 0 ? size : new Point(Math.Min(size.X, displays[0].Width), Math.Min(size.Y, displays[0].Height));

    /// <summary>
    /// A window just given a new size: moved, shrunk if need be, so that all of it is on the display it covers
    /// most (the nearest when none), so growing it never leaves its bottom below the screen. Null when no display is known.
    /// </summary>
    public static Rectangle? KeptWhole(Rectangle window, IReadOnlyList<Rectangle> displays) =>
        displays == null || displays.Count == 0 ? null : Onto(window, MostOf(window, displays));

    private static Rectangle MostOf(Rectangle window, IReadOnlyList<Rectangle> displays) => displays
        .OrderByDescending(d => Area(Rectangle.Intersect(window, d)))
        .ThenBy(d => System.Numerics.Vector2.DistanceSquared(Centre(d), Centre(window)))
        .First();

    private static Rectangle Onto(Rectangle window, Rectangle display)
    {
        int w = Math.Min(window.Width, display.Width);
        int h = Math.Min(window.Height, display.Height);
        int x = Math.Clamp(window.X, display.Left, display.Right - w);
        int y = Math.Clamp(window.Y, display.Top, display.Bottom - h);
        return new Rectangle(x, y, w, h);
    }

    /// <summary>The game steps only while the window is not minimised and has an area to show it in.</summary>
    public static bool ShouldStep(bool minimised, int clientWidth, int clientHeight) =>
        !minimised && clientWidth > 0 && clientHeight > 0;

    private static System.Numerics.Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private static long Area(Rectangle r) => (long)Math.Max(0, r.Width) * Math.Max(0, r.Height);
}
