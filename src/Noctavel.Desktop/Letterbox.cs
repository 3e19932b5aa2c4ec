using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>
/// Where the portrait canvas sits inside the window: the largest rectangle of the canvas's aspect
/// that fits, centred, in window pixels. Maps window pixels (origin top-left, y down) to the
/// game's screen units (origin bottom-left, y up).
/// </summary>
public readonly struct Letterbox
{
    private Letterbox(Rectangle destination, float scale, int canvasWidth, int canvasHeight, int windowWidth = 0, int windowHeight = 0)
    {
        Destination = destination;
        Bars = BarsAround(destination, windowWidth, windowHeight);
        Cover = CoverOf(windowWidth, windowHeight, canvasWidth, canvasHeight);
        Scale = scale;
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
    }

    /// <summary>The canvas's rectangle in window pixels; empty while the window has no area.</summary>
    public Rectangle Destination { get; }

    /// <summary>Window pixels per screen unit.</summary>
    public float Scale { get; }

    public int CanvasWidth { get; }

    public int CanvasHeight { get; }

    public bool IsEmpty => Destination.Width <= 0 || Destination.Height <= 0;

    /// <summary>The window's parts the canvas leaves free (left and right, or above and below); none when it fills the window.</summary>
    public IReadOnlyList<Rectangle> Bars { get; }

    /// <summary>The smallest rectangle of the canvas's aspect that covers the whole window, centred: where the backdrop carries the picture on.</summary>
    public Rectangle Cover { get; }

    private static IReadOnlyList<Rectangle> BarsAround(Rectangle canvas, int windowWidth, int windowHeight)
    {
        var bars = new List<Rectangle>();
        if (canvas.Width <= 0 || canvas.Height <= 0)
        {
            return bars;
        }
        if (canvas.Left > 0)
        {
            bars.Add(new Rectangle(0, 0, canvas.Left, windowHeight));
        }
        if (canvas.Right < windowWidth)
        {
            bars.Add(new Rectangle(canvas.Right, 0, windowWidth - canvas.Right, windowHeight));
        }
        if (canvas.Top > 0)
        {
            bars.Add(new Rectangle(canvas.Left, 0, canvas.Width, canvas.Top));
        }
        if (canvas.Bottom < windowHeight)
        {
            bars.Add(new Rectangle(canvas.Left, canvas.Bottom, canvas.Width, windowHeight - canvas.Bottom));
        }
        return bars;
    }

    private static Rectangle CoverOf(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || canvasWidth <= 0 || canvasHeight <= 0)
        {
            return Rectangle.Empty;
        }
        float scale = Math.Max(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        int w = (int)MathF.Ceiling(canvasWidth * scale);
        int h = (int)MathF.Ceiling(canvasHeight * scale);
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || canvasWidth <= 0 || canvasHeight <= 0)
        {
            return new Letterbox(Rectangle.Empty, 0f, canvasWidth, canvasHeight);
        }
        float scale = Math.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        int w = Math.Clamp((int)MathF.Round(canvasWidth * scale), 1, windowWidth);
        int h = Math.Clamp((int)MathF.Round(canvasHeight * scale), 1, windowHeight);
        var dest = new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
        return new Letterbox(dest, scale, canvasWidth, canvasHeight, windowWidth, windowHeight);
    }

    /// <summary>True when the window pixel lies on the canvas.</summary>
    public bool Contains(Point window) => !IsEmpty && Destination.Contains(window);

    /// <summary>
    /// The window pixel in screen units, clamped to the canvas so a drag that leaves it keeps its
    /// last edge position. Zero while the window has no area.
    /// </summary>
    public Vector2 ToScreen(Point window)
    {
        if (IsEmpty)
        {
            return Vector2.Zero;
        }
        float x = (window.X - Destination.X) / Scale;
        float yDown = (window.Y - Destination.Y) / Scale;
        return new Vector2(
            Math.Clamp(x, 0f, CanvasWidth),
            Math.Clamp(CanvasHeight - yDown, 0f, CanvasHeight));
    }
}
