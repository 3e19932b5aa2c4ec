using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Drawing;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Art;

/// <summary>
/// A picture as a drawer sees it: <see cref="Width"/> × <see cref="Height"/> pixels, as asked for. The
/// texture behind it holds only the part that has ink (plus a clear pixel round it, so filtering at the
/// edge is unchanged), possibly at a finer density shared with other sizes of the same picture: drawing
/// through <see cref="Draw"/> places that part where it lies in the whole and shades no clear margin.
/// </summary>
public sealed class ArtTexture
{
    internal ArtTexture(int width, int height, PixelRect content)
    {
        Width = width;
        Height = height;
        Content = content;
    }

    /// <summary>The size the picture was asked for, in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the design box lies in the asked-for size (a picture keeps its shape, centred).</summary>
    internal PixelRect Content { get; }

    /// <summary>The texture and the part of the design box it holds, in design units; set by <see cref="ArtTextures"/>.</summary>
    internal ArtTextures.Held Held { get; set; }

    /// <summary>The frame this view was last asked for by the drawing.</summary>
    internal long LastFetched { get; set; }

    /// <summary>False while the picture is still being made (it draws as nothing meanwhile).</summary>
    public bool Ready => Held is { Released: false };

    /// <summary>The texture when it holds the whole picture at exactly the asked-for size (stretchable pictures); else null.</summary>
    public Texture2D Whole => Held is { IsWhole: true, Texture: { } texture } && texture.Width == Width && texture.Height == Height ? texture : null;

    /// <summary>The texture behind the picture, and the mapping of the picture's 0..1 coordinates into it.</summary>
    public Texture2D Texture => Held?.Texture;

    public Vector2 TexCoord(Vector2 uv)
    {
        var part = PartRect();
        return new Vector2((uv.X * Width - part.X) / part.Width, (uv.Y * Height - part.Y) / part.Height);
    }

    /// <summary>
    /// The rows of the asked-for size (top, bottom in its pixels) the picture covers opaquely from its left edge to
    /// its right, when its design box fills the width; null otherwise.
    /// </summary>
    public (float Top, float Bottom)? OpaqueRows()
    {
        if (Held?.Opaque is not { } band || Held.Texture == null || Content.X > 0.5f || Content.X + Content.Width < Width - 0.5f)
        {
            return null;
        }
        float k = Content.Width / Held.DesignWidth;
        return (Content.Y + band.Top * k, Content.Y + band.Bottom * k);
    }

    /// <summary>How many opaque rectangles the picture has (its largest ones only; none for a small picture).</summary>
    public int OpaqueCount => Held?.Texture == null ? 0 : Held.OpaqueParts.Length;

    /// <summary>An opaque rectangle of the picture in its asked-for pixels: whatever lies under it never shows.</summary>
    public PixelRect Opaque(int index)
    {
        var r = Held.OpaqueParts[index];
        float k = Content.Width / Held.DesignWidth;
        return new PixelRect(Content.X + r.X * k, Content.Y + r.Y * k, r.Width * k, r.Height * k);
    }

    /// <summary>Like <see cref="SpriteBatch.Draw(Texture2D, Vector2, Rectangle?, Color, float, Vector2, Vector2, SpriteEffects, float)"/> with the picture's own pixels for source and origin, through the context's cuts.</summary>
    public void Draw(DrawContext context, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        if (Held?.Texture is not { } texture)
        {
            return;
        }
        var map = Map(PartRect(), texture.Width, texture.Height, source ?? new Rectangle(0, 0, Width, Height), origin, effects);
        if (map.Source.Width <= 0 || map.Source.Height <= 0)
        {
            return;
        }
        context.Quad(texture, position, map.Source, color, rotation, map.Origin, scale * map.Scale, effects, Held.InkParts);
    }

    /// <summary>Draws the whole picture stretched over a destination rectangle.</summary>
    public void Draw(DrawContext context, Rectangle destination, Color color) =>
        Draw(context, new Vector2(destination.X, destination.Y), null, color, 0f, Vector2.Zero,
            new Vector2(destination.Width / (float)Width, destination.Height / (float)Height), SpriteEffects.None);

    // The held part in this picture's pixels.
    private PixelRect PartRect()
    {
        var part = Held.Part;
        float k = Content.Width / Held.DesignWidth;
        return new PixelRect(Content.X + part.X * k, Content.Y + part.Y * k, part.Width * k, part.Height * k);
    }

    /// <summary>
    /// Where a source rectangle of the whole (in the picture's pixels) falls in a texture holding <paramref name="part"/>
    /// at <paramref name="textureWidth"/> × <paramref name="textureHeight"/>: the texel rectangle to draw, the origin
    /// in its texels, and the factor the scale is multiplied by, so the drawn quad lands where the whole would have.
    /// </summary>
    public static (Rectangle Source, Vector2 Origin, float Scale) Map(PixelRect part, int textureWidth, int textureHeight, Rectangle source, Vector2 origin, SpriteEffects effects)
    {
        float density = textureWidth / part.Width;
        // The wanted rectangle in texels, widened to whole texels: what lies outside the part is clear anyway.
        float left = (source.X - part.X) * density, top = (source.Y - part.Y) * density;
        float right = (source.Right - part.X) * density, bottom = (source.Bottom - part.Y) * density;
        int x0 = Math.Max(0, (int)MathF.Floor(left + 1e-3f)), y0 = Math.Max(0, (int)MathF.Floor(top + 1e-3f));
        int x1 = Math.Min(textureWidth, (int)MathF.Ceiling(right - 1e-3f)), y1 = Math.Min(textureHeight, (int)MathF.Ceiling(bottom - 1e-3f));
        var texels = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // How far the drawn rectangle starts inside the source's quad, in the picture's pixels; mirrored when flipped.
        float ox = (effects & SpriteEffects.FlipHorizontally) != 0 ? source.Right - (part.X + x1 / density) : part.X + x0 / density - source.X;
        float oy = (effects & SpriteEffects.FlipVertically) != 0 ? source.Bottom - (part.Y + y1 / density) : part.Y + y0 / density - source.Y;
        return (texels, (origin - new Vector2(ox, oy)) * density, 1f / density);
    }
}
