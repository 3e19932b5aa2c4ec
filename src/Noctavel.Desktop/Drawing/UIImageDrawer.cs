using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws an interface image: its art picture made at the rectangle's size (so 9-slice frames keep their
/// borders); with no sprite key a plain rectangle of its colour (backdrops and blackouts stay square to
/// the screen's corners); a key with no picture yet a rounded rectangle of its colour; tinted, faded by its canvas groups,
/// shown in part for horizontal, vertical and radial fills, and in its button's look when it sits on a button.
/// </summary>
public sealed class UIImageDrawer : IDrawer<UIImage>, IOpaqueDrawer<UIImage>, IVeilDrawer<UIImage>
{
    // Picture sizes are rounded to this many pixels, so a growing panel does not make a texture per frame.
    private const int SizeStep = 4;

    public void Draw(UIImage image, DrawContext context) => Draw(image, context, image.Sprite);

    /// <summary>
    /// Draws the image with another sprite, its alpha scaled by <paramref name="alpha"/>;
    /// <paramref name="whole"/> ignores its fill and draws all of it.
    /// </summary>
    public void Draw(UIImage image, DrawContext context, string sprite, float alpha = 1f, bool whole = false)
    {
        if (!Look(image, context, ref sprite, alpha, out var full, out var tint))
        {
            return;
        }
        if (!(image.FillMethod == FillMethod.Radial360 && !whole) && DrawSliced(context, sprite, image, full, whole, tint))
        {
            return;
        }
        var texture = Picture(context, sprite, full);
        if (image.FillMethod == FillMethod.Radial360 && !whole)
        {
            context.Shapes.FillRadial(context, texture, full, image.FillOrigin, image.FillClockwise, image.FillAmount, tint);
            return;
        }
        var shown = image.FillMethod == FillMethod.None || whole ? full : Part(full, image.RectTransform.Rect, image.FilledLocalRect);
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            return;
        }
        if (texture == null)
        {
            if (string.IsNullOrEmpty(sprite))
            {
                context.Fill(shown, tint);
            }
            else
            {
                context.Shapes.FillRoundedRect(context.Batch, shown, Shapes.PanelRadius * context.PixelsPerUnit, tint);
            }
            return;
        }
        var source = new Rectangle(
            (int)MathF.Round((shown.X - full.X) / full.Width * texture.Width),
            (int)MathF.Round((shown.Y - full.Y) / full.Height * texture.Height),
            (int)MathF.Round(shown.Width / full.Width * texture.Width),
            (int)MathF.Round(shown.Height / full.Height * texture.Height));
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }
        var scale = new Microsoft.Xna.Framework.Vector2(shown.Width / source.Width, shown.Height / source.Height);
        texture.Draw(context, shown.Position, source, tint, 0f, Microsoft.Xna.Framework.Vector2.Zero, scale, SpriteEffects.None);
    }

    /// <summary>
    /// Adds what a whole, upright, unfaded image paints opaquely: its rectangle for a plain colour, the opaque parts
    /// of its picture (through the nine patches of a stretchable one), within its masks.
    /// </summary>
    public void Cover(UIImage image, DrawContext context, Occlusion into)
    {
        string sprite = image.Sprite;
        if (image.FillMethod != FillMethod.None || !Look(image, context, ref sprite, 1f, out var full, out var tint) || tint.A < 255)
        {
            return;
        }
        for (var o = image.GameObject; o != null; o = o.Parent)
        {
            if (o.LocalRotation != 0f)
            {
                return;
            }
        }
        var clip = image.ClipRect is { } mask ? context.ToCanvas(mask) : new PixelRect(0f, 0f, context.Device.Viewport.Width, context.Device.Viewport.Height);
        if (string.IsNullOrEmpty(sprite))
        {
            into.Add(full.Intersect(clip));
            return;
        }
        if (context.Art == null || !ArtKey.TryParseCached(sprite, out var key))
        {
            return;
        }
        if (context.Art.SliceOf(key) is { } slice)
        {
            if (context.Art.Get(key) is { Whole: { } } whole)
            {
                var border = Border(slice);
                float scale = context.PixelsPerUnit / ArtLibrary.PixelsPerUnit;
                for (int i = 0; i < whole.OpaqueCount; i++)
                {
                    var r = whole.Opaque(i);
                    float left = NineSlice.Along(r.X, whole.Width, full.X, full.Width, border.Left, border.Right, scale);
                    float right = NineSlice.Along(r.Right, whole.Width, full.X, full.Width, border.Left, border.Right, scale);
                    float top = NineSlice.Along(r.Y, whole.Height, full.Y, full.Height, border.Top, border.Bottom, scale);
                    float bottom = NineSlice.Along(r.Bottom, whole.Height, full.Y, full.Height, border.Top, border.Bottom, scale);
                    into.Add(new PixelRect(left, top, right - left, bottom - top).Intersect(clip));
                }
            }
            return;
        }
        var texture = Picture(context, sprite, full);
        for (int i = 0; texture != null && i < texture.OpaqueCount; i++)
        {
            var r = texture.Opaque(i);
            float kx = full.Width / texture.Width, ky = full.Height / texture.Height;
            into.Add(new PixelRect(full.X + r.X * kx, full.Y + r.Y * ky, r.Width * kx, r.Height * ky).Intersect(clip));
        }
    }

    /// <summary>A plain black translucent image over the whole canvas is a veil: it leaves 1 - its alpha of the brightness under it.</summary>
    public float Veil(UIImage image, DrawContext context)
    {
        string sprite = image.Sprite;
        if (image.FillMethod != FillMethod.None || image.ClipRect != null || image.Color.R > 0f || image.Color.G > 0f || image.Color.B > 0f
            || !Look(image, context, ref sprite, 1f, out var full, out var tint) || !string.IsNullOrEmpty(sprite) || tint.A == 255)
        {
            return 1f;
        }
        var viewport = context.Device.Viewport;
        if (full.X > 0.5f || full.Y > 0.5f || full.Right < viewport.Width - 0.5f || full.Bottom < viewport.Height - 0.5f)
        {
            return 1f;
        }
        for (var o = image.GameObject; o != null; o = o.Parent)
        {
            if (o.LocalRotation != 0f)
            {
                return 1f;
            }
        }
        return 1f - tint.A / 255f;
    }

    // The canvas rectangle, art key and premultiplied tint an image is drawn with (its button's look included); false when nothing shows.
    private static bool Look(UIImage image, DrawContext context, ref string sprite, float alpha, out PixelRect full, out Color tint)
    {
        // Upright at its own size: a turned mark on the wheel's ring (a cursor) must not grow with its turn.
        full = context.ToCanvas(image.RectTransform.GetUprightWorldRect());
        tint = default;
        if (full.Width <= 0f || full.Height <= 0f)
        {
            return false;
        }
        var colour = image.Color;
        colour = colour with { A = colour.A * alpha };
        var button = image.GetComponent<UIButton>();
        if (button != null)
        {
            colour = ButtonLook.Apply(colour, ButtonLook.Tint(sprite, button.State));
            sprite = ButtonLook.Sprite(sprite, button.State);
        }
        tint = DrawColors.Premultiplied(colour, CanvasGroup.EffectiveAlpha(image.GameObject) * PanelFade.Alpha(image.GameObject));
        return tint.A != 0;
    }

    private static SkiaSharp.SKRect Border(SkiaSharp.SKRect slice)
    {
        float perUnit = ArtLibrary.PixelsPerUnit;
        return new SkiaSharp.SKRect(slice.Left * perUnit, slice.Top * perUnit, slice.Right * perUnit, slice.Bottom * perUnit);
    }

    // A stretchable picture keeps its borders at design size: corners fixed, edges and middle stretched (a fill shows part of it).
    private static bool DrawSliced(DrawContext context, string sprite, UIImage image, PixelRect full, bool whole, Color tint)
    {
        if (context.Art == null || !ArtKey.TryParseCached(sprite, out var key) || context.Art.SliceOf(key) is not { } slice)
        {
            return false;
        }
        var picture = context.Art.Get(key);
        if (picture is { Ready: false })
        {
            // Still being made: nothing for now, rather than a plain stand-in.
            return true;
        }
        var texture = picture?.Whole;
        if (texture == null)
        {
            return false;
        }
        var shown = image.FillMethod == FillMethod.None || whole ? full : Part(full, image.RectTransform.Rect, image.FilledLocalRect);
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            return true;
        }
        NineSlice.Draw(context, texture, shown, Border(slice), context.PixelsPerUnit / ArtLibrary.PixelsPerUnit, tint);
        return true;
    }

    internal static ArtTexture Picture(DrawContext context, string sprite, PixelRect rect)
    {
        if (context.Art == null || !ArtKey.TryParseCached(sprite, out var key))
        {
            return null;
        }
        int w = Math.Max(SizeStep, (int)MathF.Round(rect.Width / SizeStep) * SizeStep);
        int h = Math.Max(SizeStep, (int)MathF.Round(rect.Height / SizeStep) * SizeStep);
        return context.Art.Get(key, w, h);
    }

    /// <summary>The filled part of the local rectangle, placed on the whole picture's canvas rectangle.</summary>
    private static PixelRect Part(PixelRect full, Rect whole, Rect part)
    {
        if (whole.Width <= 0f || whole.Height <= 0f)
        {
            return full;
        }
        float sx = full.Width / whole.Width, sy = full.Height / whole.Height;
        // Local y runs up, canvas y down: the part's top edge measures from the whole's top.
        return new PixelRect(full.X + (part.X - whole.X) * sx, full.Y + (whole.YMax - part.YMax) * sy, part.Width * sx, part.Height * sy);
    }
}
