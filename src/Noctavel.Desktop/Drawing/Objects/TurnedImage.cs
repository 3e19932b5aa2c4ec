using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>An interface image drawn turned by its object's rotation (the steering wheel, the speed dial's needle).</summary>
public static class TurnedImage
{
    /// <summary>The image's middle, its own unturned rectangle about it, and its tint (the world rectangle of a turned image is its bounding box).</summary>
    public static (XnaVector2 Centre, PixelRect Rect, Color Tint) Place(UIImage image, DrawContext context)
    {
        var bounds = context.ToCanvas(image.RectTransform.GetWorldRect());
        var centre = new XnaVector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        var size = image.RectTransform.Size * context.PixelsPerUnit;
        var rect = new PixelRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        return (centre, rect, DrawColors.Premultiplied(image.Color, CanvasGroup.EffectiveAlpha(image.GameObject)));
    }

    public static void Draw(UIImage image, DrawContext context, ArtKey key)
    {
        var (centre, rect, tint) = Place(image, context);
        var picture = Picture(context, key, rect.Width, rect.Height);
        // Canvas y runs down: an anticlockwise turn on the screen is clockwise here.
        float turn = -MathHelper.ToRadians(image.GameObject.Rotation);
        WorldArt.Quad(context, picture, centre, new XnaVector2(rect.Width, rect.Height), turn, tint);
    }

    public static ArtTexture Picture(DrawContext context, ArtKey key, float width, float height) =>
        context.Art?.Get(key, Math.Max(4, (int)MathF.Round(width / 4f) * 4), Math.Max(4, (int)MathF.Round(height / 4f) * 4));
}
