using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Plain shapes for pictures that have no art yet and for gauges: a white pixel, rounded rectangles from
/// a smooth quarter-circle texture, and radial wedges. All in canvas pixels with premultiplied colours.
/// </summary>
public sealed class Shapes : IDisposable
{
    private const int CornerSize = 32;
    private const int RadialSteps = 96;

    private readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[RadialSteps * 3];

    public Shapes(GraphicsDevice device)
    {
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData([Color.White]);
        Corner = CreateCorner(device);
    }

    /// <summary>One white pixel.</summary>
    public Texture2D Pixel { get; }

    /// <summary>A quarter disc of radius <see cref="CornerSize"/>, its centre at the bottom-right pixel corner.</summary>
    private Texture2D Corner { get; }

    /// <summary>Corner radius of a plain panel, in screen units.</summary>
    public const float PanelRadius = 8f;

    public void FillRect(SpriteBatch batch, PixelRect rect, Color color)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            batch.Draw(Pixel, rect.Position, null, color, 0f, XnaVector2.Zero, rect.Size, SpriteEffects.None, 0f);
        }
    }

    /// <summary>A rectangle with rounded corners; the radius shrinks to fit small rectangles.</summary>
    public void FillRoundedRect(SpriteBatch batch, PixelRect rect, float radius, Color color)
    {
        float r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        if (r < 1f)
        {
            FillRect(batch, rect, color);
            return;
        }
        float left = rect.X, top = rect.Y, right = rect.Right, bottom = rect.Bottom;
        FillRect(batch, new PixelRect(left + r, top, rect.Width - 2f * r, rect.Height), color);
        FillRect(batch, new PixelRect(left, top + r, r, rect.Height - 2f * r), color);
        FillRect(batch, new PixelRect(right - r, top + r, r, rect.Height - 2f * r), color);
        var scale = new XnaVector2(r / CornerSize);
        batch.Draw(Corner, new XnaVector2(left, top), null, color, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
        batch.Draw(Corner, new XnaVector2(right - r, top), null, color, 0f, XnaVector2.Zero, scale, SpriteEffects.FlipHorizontally, 0f);
        batch.Draw(Corner, new XnaVector2(left, bottom - r), null, color, 0f, XnaVector2.Zero, scale, SpriteEffects.FlipVertically, 0f);
        batch.Draw(Corner, new XnaVector2(right - r, bottom - r), null, color, 0f, XnaVector2.Zero, scale,
            SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically, 0f);
    }

    /// <summary>
    /// The part of a rectangle swept from <paramref name="origin"/> about its centre through
    /// <paramref name="amount"/> of a turn, clockwise on screen when asked; textured with the whole
    /// rectangle's texture coordinates (the white pixel when <paramref name="texture"/> is null).
    /// </summary>
    public void FillRadial(DrawContext context, ArtTexture texture, PixelRect rect, FillOrigin origin, bool clockwise, float amount, Color color)
    {
        if (texture is { Ready: false })
        {
            // Its picture is still being made: nothing rather than a plain fan.
            return;
        }
        int steps = (int)MathF.Ceiling(RadialSteps * Math.Clamp(amount, 0f, 1f));
        if (steps == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        // Angles in canvas pixels, y down: on screen "up" is −y, and clockwise is an increasing angle.
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => -MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI / 2f,
        };
        float sweep = 2f * MathF.PI * Math.Clamp(amount, 0f, 1f) * (clockwise ? 1f : -1f);
        var centre = new XnaVector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var previous = EdgePoint(rect, centre, start);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, centre, start + sweep * i / steps);
            int v = (i - 1) * 3;
            fan[v] = Vertex(rect, centre, color, texture);
            fan[v + 1] = Vertex(rect, previous, color, texture);
            fan[v + 2] = Vertex(rect, next, color, texture);
            previous = next;
        }
        context.DrawTriangles(texture?.Texture ?? Pixel, fan, steps);
    }

    public void Dispose()
    {
        Pixel.Dispose();
        Corner.Dispose();
    }

    private static XnaVector2 EdgePoint(PixelRect rect, XnaVector2 centre, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        return centre + new XnaVector2(dx, dy) * t;
    }

    private static VertexPositionColorTexture Vertex(PixelRect rect, XnaVector2 p, Color color, ArtTexture texture)
    {
        var uv = new XnaVector2((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        return new(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), color, texture?.Texture == null ? uv : texture.TexCoord(uv));
    }

    private static Texture2D CreateCorner(GraphicsDevice device)
    {
        var pixels = new Color[CornerSize * CornerSize];
        for (int y = 0; y < CornerSize; y++)
        {
            for (int x = 0; x < CornerSize; x++)
            {
                // Coverage of the disc centred on the texture's bottom-right corner, with a one-pixel soft edge.
                float dx = CornerSize - (x + 0.5f), dy = CornerSize - (y + 0.5f);
                float a = Math.Clamp(CornerSize - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                pixels[y * CornerSize + x] = Color.White * a;
            }
        }
        var texture = new Texture2D(device, CornerSize, CornerSize);
        texture.SetData(pixels);
        return texture;
    }
}
