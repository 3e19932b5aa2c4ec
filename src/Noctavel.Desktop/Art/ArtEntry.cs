using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// One picture's drawing routine and its design box in screen units. The routine draws into a canvas
/// whose coordinates are the design box (origin top-left, y down); <see cref="Slice"/> gives the
/// 9-slice borders in the same units for pictures that stretch (panels, buttons, bubbles), else empty.
/// </summary>
public sealed record ArtEntry(ArtKey Key, float Width, float Height, Action<SKCanvas> Draw)
{
    /// <summary>Border widths of a 9-slice picture: Left, Top, Right and Bottom are each a border's width, not a rectangle.</summary>
    public SKRect Slice { get; init; } = SKRect.Empty;

    public bool IsStretchable => Slice.Left > 0 || Slice.Top > 0 || Slice.Right > 0 || Slice.Bottom > 0;
}
