using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>Draws the steering wheel inside its ring, turned by its angle; the cursors ride on the ring's track.</summary>
public sealed class WheelDrawer : ILookDrawer<UIImage, HandleCR>
{
    /// <summary>Where the ring picture's outer track runs, as a share of its half-size: the cursors ride on it.</summary>
    public const float RingTrack = 0.9f;

    private static readonly ArtKey Ring = new("ui.ring", "normal");
    private static readonly ArtKey Wheel = new("ui.wheel", "normal");

    public bool Decides(HandleCR handle, UIImage image) => handle.Wheel == image.GameObject;

    public void Draw(HandleCR handle, UIImage image, DrawContext context)
    {
        var (centre, rect, tint) = TurnedImage.Place(image, context);
        // The cursors' path: the panel's ring radius, or just outside the wheel when there is no panel.
        float radius = handle.PanelHandle != null && handle.PanelHandle.Handle_Radius > 0f
            ? handle.PanelHandle.Handle_Radius * context.PixelsPerUnit
            : (rect.Width + PanelHandleTemplate.CursolSize * context.PixelsPerUnit) / 2f;
        float ringSize = radius * 2f / RingTrack;
        var ring = TurnedImage.Picture(context, Ring, ringSize, ringSize);
        WorldArt.Quad(context, ring, centre, new XnaVector2(ringSize), 0f, tint);
        TurnedImage.Draw(image, context, Wheel);
    }
}
