using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>A rectangle in canvas pixels: origin top-left, y down, fractional.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public XnaVector2 Position => new(X, Y);

    public XnaVector2 Size => new(Width, Height);

    public XnaVector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The part both rectangles share; empty (zero size) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        float left = MathF.Max(X, other.X), top = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right), bottom = MathF.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }
}
