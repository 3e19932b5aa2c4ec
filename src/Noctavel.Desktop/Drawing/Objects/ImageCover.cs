using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>What a plain interface image covers opaquely, for the renderer to leave out what lies under it.</summary>
public static class ImageCover
{
    /// <summary>
    /// The canvas rows (top, bottom) a plain image covers opaquely across the whole canvas width; null for anything
    /// else (turned, faded, masked, filled images, buttons).
    /// </summary>
    public static (float Top, float Bottom)? Cover(UIElement element, DrawContext context)
    {
        if (element is not UIImage image || image.FillMethod != FillMethod.None || image.GetComponent<UIButton>() != null
            || image.Color.A * CanvasGroup.EffectiveAlpha(image.GameObject) < 0.999f)
        {
            return null;
        }
        for (var o = image.GameObject; o != null; o = o.Parent)
        {
            if (o.LocalRotation != 0f)
            {
                return null;
            }
        }
        var full = context.ToCanvas(image.RectTransform.GetWorldRect());
        if (full.X > 0.5f || full.Right < context.Device.Viewport.Width - 0.5f || element.ClipRect != null)
        {
            return null;
        }
        string sprite = image.Sprite;
        if (string.IsNullOrEmpty(sprite))
        {
            return (full.Y, full.Bottom);
        }
        if (context.Art == null || !ArtKey.TryParseCached(sprite, out var key) || context.Art.SliceOf(key) != null)
        {
            return null;
        }
        var picture = UIImageDrawer.Picture(context, sprite, full);
        if (picture?.OpaqueRows() is not { } rows)
        {
            return null;
        }
        float perPixel = full.Height / picture.Height;
        return (full.Y + rows.Top * perPixel, full.Y + rows.Bottom * perPixel);
    }
}
