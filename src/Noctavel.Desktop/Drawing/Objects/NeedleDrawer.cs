using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>Draws the speed dial's needle turned by its angle.</summary>
public sealed class NeedleDrawer : ILookDrawer<UIImage, MeterCR>
{
    private static readonly ArtKey Needle = new("hud.meter", "needle");

    public bool Decides(MeterCR meter, UIImage image) => meter.Needle == image.GameObject;

    public void Draw(MeterCR meter, UIImage image, DrawContext context) => TurnedImage.Draw(image, context, Needle);
}
