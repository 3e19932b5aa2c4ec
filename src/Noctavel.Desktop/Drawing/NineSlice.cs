using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws a stretchable picture into a rectangle as nine patches: corners at their design size, edges
/// stretched along, the middle stretched both ways. Borders shrink together when the rectangle is
/// smaller than two of them.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Where a texture coordinate along one axis lands in the destination, with the patches laid out as
    /// <see cref="Draw"/> lays them: the borders <paramref name="before"/> and <paramref name="after"/> (texture pixels) at
    /// <paramref name="scale"/>, shrunk together when they do not fit, the middle stretched.
    /// </summary>
    public static float Along(float u, int size, float start, float length, float before, float after, float scale)
    {
        float b = before * scale, a = after * scale;
        float fit = b + a > length ? length / (b + a) : 1f;
        b *= fit;
        a *= fit;
        int s0 = (int)before, s1 = size - (int)after;
        if (u <= s0)
        {
            return start + (s0 == 0 ? 0f : u / s0 * b);
        }
        if (u >= s1)
        {
            return start + length - a + (size == s1 ? 0f : (u - s1) / (size - s1) * a);
        }
        return start + b + (u - s0) / (s1 - s0) * (length - a - b);
    }

    /// <param name="border">Borders in texture pixels (left, top, right, bottom).</param>
    /// <param name="scale">Canvas pixels per texture pixel for the corners.</param>
    public static void Draw(DrawContext context, Texture2D texture, PixelRect dest, SKRect border, float scale, Color tint)
    {
        float l = border.Left * scale, t = border.Top * scale, r = border.Right * scale, b = border.Bottom * scale;
        float fitX = l + r > dest.Width ? dest.Width / (l + r) : 1f;
        float fitY = t + b > dest.Height ? dest.Height / (t + b) : 1f;
        l *= fitX; r *= fitX; t *= fitY; b *= fitY;
        int sl = (int)border.Left, st = (int)border.Top, sr = (int)border.Right, sb = (int)border.Bottom;
        Span<int> sx = [0, sl, texture.Width - sr, texture.Width];
        Span<int> sy = [0, st, texture.Height - sb, texture.Height];
        Span<float> dx = [dest.X, dest.X + l, dest.X + dest.Width - r, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + t, dest.Y + dest.Height - b, dest.Y + dest.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                if (source.Width <= 0 || source.Height <= 0 || w <= 0f || h <= 0f)
                {
                    continue;
                }
                context.Quad(texture, new Vector2(dx[col], dy[row]), source, tint, 0f, Vector2.Zero,
                    new Vector2(w / source.Width, h / source.Height), SpriteEffects.None);
            }
        }
    }
}
