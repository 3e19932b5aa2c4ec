using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws a picture that came from outside the art library (a downloaded icon) stretched into its rectangle,
/// tinted and faded like any image. Each picture is decoded once (SkiaSharp, premultiplied) and kept while the
/// picture lives; one that does not decode, or is larger than <see cref="MaxSide"/>, draws as a plain rounded
/// rectangle of its colour, as does an element with no picture.
/// </summary>
public sealed class UIRawImageDrawer : IDrawer<UIRawImage>
{
    /// <summary>Icons are small: a larger picture is not decoded.</summary>
    public const int MaxSide = RawPicture.MaxSide;

    private readonly ConditionalWeakTable<RawPicture, Texture2D> textures = new();
    private readonly ConditionalWeakTable<RawPicture, object> undecodable = new();

    public void Draw(UIRawImage image, DrawContext context)
    {
        var rect = context.ToCanvas(image.RectTransform.GetWorldRect());
        var tint = DrawColors.Premultiplied(image.Color, CanvasGroup.EffectiveAlpha(image.GameObject) * PanelFade.Alpha(image.GameObject));
        if (rect.Width <= 0f || rect.Height <= 0f || tint.A == 0)
        {
            return;
        }
        var texture = Texture(image.Picture, context.Device);
        if (texture == null)
        {
            context.Shapes.FillRoundedRect(context.Batch, rect, Shapes.PanelRadius * context.PixelsPerUnit,
                DrawColors.Premultiplied(UIColor.FromRgb(0x57507A), CanvasGroup.EffectiveAlpha(image.GameObject) * PanelFade.Alpha(image.GameObject)));
            return;
        }
        var scale = new Microsoft.Xna.Framework.Vector2(rect.Width / texture.Width, rect.Height / texture.Height);
        context.Batch.Draw(texture, rect.Position, null, tint, 0f, Microsoft.Xna.Framework.Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    private Texture2D Texture(RawPicture picture, GraphicsDevice device)
    {
        if (picture == null || picture.Width > MaxSide || picture.Height > MaxSide || undecodable.TryGetValue(picture, out _))
        {
            return null;
        }
        if (textures.TryGetValue(picture, out var known))
        {
            return known;
        }
        using var decoded = SKBitmap.Decode(picture.Png);
        using var rgba = decoded?.Copy(SKColorType.Rgba8888);
        if (rgba == null || rgba.Width < 1 || rgba.Height < 1)
        {
            undecodable.AddOrUpdate(picture, new object());
            return null;
        }
        var texture = new Texture2D(device, rgba.Width, rgba.Height, false, SurfaceFormat.Color);
        texture.SetData(rgba.Bytes);
        textures.AddOrUpdate(picture, texture);
        return texture;
    }
}
