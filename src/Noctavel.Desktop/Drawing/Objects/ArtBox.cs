using SkiaSharp;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>A box in art units (origin top-left, y down).</summary>
public readonly record struct ArtBox(float X, float Y, float Width, float Height)
{
    public static ArtBox From(SKRect r) => new(r.Left, r.Top, r.Width, r.Height);
}
