using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// One picture's drawing routine and its design box in screen units. The routine draws into a canvas
/// whose coordinates are the design box (origin top-left, y down); <see cref="Slice"/> gives the
/// 9-slice borders in the same units for pictures that stretch (panels, buttons, bubbles), else empty.
/// </summary>
public sealed record ArtEntry(ArtKey Key, float Width, float Height, Action<SKCanvas> Draw)
{
    public SKRect Slice { get; init; } = SKRect.Empty;
}
