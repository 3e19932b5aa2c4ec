using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Canvas rectangles that something drawn later paints over opaquely. A picture drawn now is cut around them,
/// so no pixel is shaded that is painted over anyway (software GL pays for every one). The rectangles are whole
/// 4-pixel blocks, the unit llvmpipe shades in; the cuts fall on whole texels of the picture and every piece is
/// placed by the same position, turn and scale as the whole, so each samples exactly what the whole would have.
/// </summary>
public sealed class Occlusion
{
    /// <summary>The side of the blocks rectangles are cut to.</summary>
    public const int Block = 4;

    /// <summary>A rectangle narrower or lower than this many pixels is not worth its cuts.</summary>
    public const int LeastSide = 24;

    /// <summary>Rectangles kept at most; the rest are left out (only a little more is shaded).</summary>
    public const int MostRects = 256;

    /// <summary>Pieces one picture may be cut into; past it the rest is drawn uncut.</summary>
    public const int MostPieces = 32;

    // Canvas pixels a texel may stick out of a rectangle and still go: pixels are sampled at their middles.
    private const float Slack = 0.01f;

    private readonly Rectangle[] rects = new Rectangle[MostRects];

    /// <summary>How many rectangles hide what is drawn now (the first ones of the list).</summary>
    public int Count { get; set; }

    public Rectangle this[int index] => rects[index];

    /// <summary>Adds an opaque canvas rectangle, shrunk to the whole blocks inside it; nothing when too small or full.</summary>
    public void Add(PixelRect opaque)
    {
        int left = Ceil(opaque.X), top = Ceil(opaque.Y);
        int right = Floor(opaque.X + opaque.Width), bottom = Floor(opaque.Y + opaque.Height);
        if (right - left < LeastSide || bottom - top < LeastSide || Count >= MostRects)
        {
            return;
        }
        rects[Count++] = new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Adds the largest upright rectangle inside an opaque one of half-size (<paramref name="halfWidth"/>,
    /// <paramref name="halfHeight"/>) centred at <paramref name="centre"/> and turned by <paramref name="rotation"/> (radians).
    /// </summary>
    public void AddTurned(XnaVector2 centre, float halfWidth, float halfHeight, float rotation)
    {
        var (p, q) = Inscribed(halfWidth, halfHeight, rotation);
        if (p > 0f && q > 0f)
        {
            Add(new PixelRect(centre.X - p, centre.Y - q, 2f * p, 2f * q));
        }
    }

    /// <summary>True when the canvas rectangle lies wholly under one rectangle (nothing of it shows).</summary>
    public bool Hides(PixelRect area)
    {
        for (int i = 0; i < Count; i++)
        {
            var r = rects[i];
            if (area.X >= r.X && area.Y >= r.Y && area.X + area.Width <= r.Right && area.Y + area.Height <= r.Bottom)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Draws a texture as <see cref="SpriteBatch.Draw(Texture2D, XnaVector2, Rectangle?, Color, float, XnaVector2, XnaVector2, SpriteEffects, float)"/>
    /// would, but only the texels in <paramref name="parts"/> (all of them when empty) that the rectangles do not hide.
    /// </summary>
    public void Draw(SpriteBatch batch, Texture2D texture, XnaVector2 position, Rectangle source, Color tint, float rotation,
        XnaVector2 origin, XnaVector2 scale, SpriteEffects effects, ReadOnlySpan<Rectangle> parts)
    {
        Span<Rectangle> pieces = stackalloc Rectangle[MostPieces];
        int count = Cut(position, source, rotation, origin, scale, effects, parts, pieces);
        for (int i = 0; i < count; i++)
        {
            batch.Draw(texture, position, pieces[i], tint, rotation, Origin(pieces[i], source, origin, effects), scale, effects, 0f);
        }
    }

    /// <summary>Fills an upright canvas rectangle with one colour (a one-pixel texture), leaving out what the rectangles hide.</summary>
    public void Fill(SpriteBatch batch, Texture2D pixel, PixelRect dest, Color tint)
    {
        if (dest.Width <= 0f || dest.Height <= 0f)
        {
            return;
        }
        Span<Box> pieces = stackalloc Box[MostPieces];
        pieces[0] = new Box(dest.X, dest.Y, dest.Right, dest.Bottom);
        int count = 1;
        for (int i = 0; i < Count && count > 0; i++)
        {
            var r = rects[i];
            count = CutOut(pieces, count, new Box(r.X, r.Y, r.Right, r.Bottom));
        }
        for (int i = 0; i < count; i++)
        {
            var p = pieces[i];
            batch.Draw(pixel, new XnaVector2(p.Left, p.Top), null, tint, 0f, XnaVector2.Zero, new XnaVector2(p.Right - p.Left, p.Bottom - p.Top), SpriteEffects.None, 0f);
        }
    }

    /// <summary>
    /// The texels of <paramref name="source"/> within <paramref name="parts"/> (all of it when empty) that show when it is drawn
    /// as given: a texel goes only when a rectangle hides all of it. Returns how many pieces it wrote.
    /// </summary>
    public int Cut(XnaVector2 position, Rectangle source, float rotation, XnaVector2 origin, XnaVector2 scale, SpriteEffects effects,
        ReadOnlySpan<Rectangle> parts, Span<Rectangle> pieces)
    {
        if (source.Width <= 0 || source.Height <= 0 || scale.X <= 0f || scale.Y <= 0f || pieces.Length == 0)
        {
            return 0;
        }
        Span<Box> boxes = stackalloc Box[Math.Min(pieces.Length, MostPieces)];
        int count = 0;
        if (parts.IsEmpty)
        {
            boxes[count++] = new Box(source.X, source.Y, source.Right, source.Bottom);
        }
        foreach (var part in parts)
        {
            var shown = Rectangle.Intersect(part, source);
            if (shown.Width > 0 && shown.Height > 0 && count < boxes.Length)
            {
                boxes[count++] = new Box(shown.X, shown.Y, shown.Right, shown.Bottom);
            }
        }
        if (Count > 0 && count > 0)
        {
            var quad = new Quad(position, source, rotation, origin, scale, effects);
            var bounds = quad.Bounds();
            for (int i = 0; i < Count && count > 0; i++)
            {
                var r = rects[i];
                if (r.X >= bounds.Right || r.Right <= bounds.Left || r.Y >= bounds.Bottom || r.Bottom <= bounds.Top)
                {
                    continue;
                }
                var hidden = quad.Hidden(r);
                if (hidden.Right > hidden.Left && hidden.Bottom > hidden.Top)
                {
                    count = CutOut(boxes, count, hidden);
                }
            }
        }
        for (int i = 0; i < count; i++)
        {
            var b = boxes[i];
            pieces[i] = new Rectangle((int)b.Left, (int)b.Top, (int)(b.Right - b.Left), (int)(b.Bottom - b.Top));
        }
        return count;
    }

    /// <summary>The origin that draws a piece of the source where it lies in the whole, from the same position, turn and scale.</summary>
    public static XnaVector2 Origin(Rectangle piece, Rectangle source, XnaVector2 origin, SpriteEffects effects)
    {
        // Flipped, a texel's place counts from the source's far edge.
        float ox = (effects & SpriteEffects.FlipHorizontally) != 0 ? origin.X - (source.Right - piece.Right) : origin.X - (piece.X - source.X);
        float oy = (effects & SpriteEffects.FlipVertically) != 0 ? origin.Y - (source.Bottom - piece.Bottom) : origin.Y - (piece.Y - source.Y);
        return new XnaVector2(ox, oy);
    }

    /// <summary>
    /// Half-sizes of the largest upright rectangle inside one of half-size (<paramref name="a"/>, <paramref name="b"/>) turned by
    /// <paramref name="rotation"/> about the same middle; zero when none fits.
    /// </summary>
    public static (float P, float Q) Inscribed(float a, float b, float rotation)
    {
        float s = MathF.Abs(MathF.Sin(rotation)), c = MathF.Abs(MathF.Cos(rotation));
        if (s < 1e-6f)
        {
            return (a, b);
        }
        if (c < 1e-6f)
        {
            return (b, a);
        }
        // The corners (±p, ±q) stay inside while c p + s q <= a and s p + c q <= b: the best lies where both hold
        // tight, or where one does and the product p q peaks along it.
        float bestP = 0f, bestQ = 0f;
        void Try(float p, float q)
        {
            if (p > 0f && q > 0f && c * p + s * q <= a * 1.0001f && s * p + c * q <= b * 1.0001f && p * q > bestP * bestQ)
            {
                (bestP, bestQ) = (p, q);
            }
        }
        float det = c * c - s * s;
        if (MathF.Abs(det) > 1e-6f)
        {
            Try((a * c - b * s) / det, (b * c - a * s) / det);
        }
        Try(a / (2f * c), a / (2f * s));
        Try(b / (2f * s), b / (2f * c));
        return (bestP, bestQ);
    }

    // Replaces every piece the hidden box meets by what is left of it above, below and beside it.
    private static int CutOut(Span<Box> pieces, int count, Box hidden)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            var p = pieces[i];
            float left = Math.Max(p.Left, hidden.Left), right = Math.Min(p.Right, hidden.Right);
            float top = Math.Max(p.Top, hidden.Top), bottom = Math.Min(p.Bottom, hidden.Bottom);
            if (right <= left || bottom <= top)
            {
                continue;
            }
            int extra = (top > p.Top ? 1 : 0) + (bottom < p.Bottom ? 1 : 0) + (left > p.Left ? 1 : 0) + (right < p.Right ? 1 : 0) - 1;
            if (count + extra > pieces.Length)
            {
                // Too many pieces already: this one stays whole.
                continue;
            }
            pieces[i] = pieces[--count];
            if (top > p.Top)
            {
                pieces[count++] = new Box(p.Left, p.Top, p.Right, top);
            }
            if (bottom < p.Bottom)
            {
                pieces[count++] = new Box(p.Left, bottom, p.Right, p.Bottom);
            }
            if (left > p.Left)
            {
                pieces[count++] = new Box(p.Left, top, left, bottom);
            }
            if (right < p.Right)
            {
                pieces[count++] = new Box(right, top, p.Right, bottom);
            }
        }
        return count;
    }

    private static int Ceil(float v) => (int)MathF.Ceiling(v / Block - 1e-3f) * Block;

    private static int Floor(float v) => (int)MathF.Floor(v / Block + 1e-3f) * Block;

    private readonly record struct Box(float Left, float Top, float Right, float Bottom);

    // A texture quad as the sprite batch lays it out: texel u of the source sits at local x = (u - source.X - origin.X) * scale.X
    // (counted from the far edge when flipped), the local frame turned by the rotation about the position.
    private readonly struct Quad(XnaVector2 position, Rectangle source, float rotation, XnaVector2 origin, XnaVector2 scale, SpriteEffects effects)
    {
        private readonly float sin = MathF.Sin(rotation), cos = MathF.Cos(rotation);

        public Box Bounds()
        {
            float x0 = -origin.X * scale.X, y0 = -origin.Y * scale.Y;
            float x1 = x0 + source.Width * scale.X, y1 = y0 + source.Height * scale.Y;
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var (lx, ly) in (ReadOnlySpan<(float, float)>)[(x0, y0), (x1, y0), (x0, y1), (x1, y1)])
            {
                float x = position.X + lx * cos - ly * sin, y = position.Y + lx * sin + ly * cos;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
            return new Box(left, top, right, bottom);
        }

        // The whole texels of the source whose every point lands inside the canvas rectangle.
        public Box Hidden(Rectangle r)
        {
            float dx = r.X + r.Width / 2f - position.X, dy = r.Y + r.Height / 2f - position.Y;
            // The rectangle's middle in the quad's unturned frame, and the largest rectangle of that frame inside it.
            float cx = dx * cos + dy * sin, cy = -dx * sin + dy * cos;
            var (p, q) = Inscribed(r.Width / 2f, r.Height / 2f, rotation);
            if (p <= Slack || q <= Slack)
            {
                return default;
            }
            float t0 = (cx - p - Slack) / scale.X + origin.X, t1 = (cx + p + Slack) / scale.X + origin.X;
            float v0 = (cy - q - Slack) / scale.Y + origin.Y, v1 = (cy + q + Slack) / scale.Y + origin.Y;
            float left = (effects & SpriteEffects.FlipHorizontally) != 0 ? source.Right - t1 : source.X + t0;
            float right = (effects & SpriteEffects.FlipHorizontally) != 0 ? source.Right - t0 : source.X + t1;
            float top = (effects & SpriteEffects.FlipVertically) != 0 ? source.Bottom - v1 : source.Y + v0;
            float bottom = (effects & SpriteEffects.FlipVertically) != 0 ? source.Bottom - v0 : source.Y + v1;
            // Only texels wholly inside go (a hundredth of a pixel over its edge is no pixel's middle).
            return new Box(
                Math.Max(source.X, MathF.Ceiling(left)), Math.Max(source.Y, MathF.Ceiling(top)),
                Math.Min(source.Right, MathF.Floor(right)), Math.Min(source.Bottom, MathF.Floor(bottom)));
        }
    }
}
