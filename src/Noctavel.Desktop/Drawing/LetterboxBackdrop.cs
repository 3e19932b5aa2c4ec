using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// What fills the window beside (or above and below) the portrait canvas: the canvas itself, shrunk to a few
/// pixels, its nearest edge stretched out over each bar so its sky, skyline and road carry on at their own
/// heights, softly blurred and dimmed, a shade along the canvas's edges, and a vignette darkening the window's outer edges. Draws
/// nothing when the canvas fills the window.
/// </summary>
public sealed class LetterboxBackdrop : IDisposable
{
    /// <summary>Size of the shrunk copy: a tenth of the reference screen per side, blurred by the canvas's mipmaps.</summary>
    public const int BlurWidth = 27;
    public const int BlurHeight = 48;

    /// <summary>How bright the carried-on picture is, and how dark the shade at the canvas's edge and the window's edges get.</summary>
    public static readonly Color Dim = new(0.42f, 0.42f, 0.5f);
    public const float EdgeShade = 0.55f;
    public const float OuterShade = 0.6f;

    private readonly GraphicsDevice device;
    private readonly RenderTarget2D blur;
    private readonly Texture2D ramp;

    public LetterboxBackdrop(GraphicsDevice device)
    {
        this.device = device;
        blur = new RenderTarget2D(device, BlurWidth, BlurHeight, false, SurfaceFormat.Color, DepthFormat.None);
        // A horizontal ramp from opaque black to clear, stretched and turned for every shade.
        const int steps = 64;
        ramp = new Texture2D(device, steps, 1);
        var pixels = new Color[steps];
        for (int i = 0; i < steps; i++)
        {
            float t = 1f - i / (steps - 1f);
            pixels[i] = Color.Black * (t * t);
        }
        ramp.SetData(pixels);
    }

    /// <summary>Shrinks the canvas into the blur target; call before drawing to the window.</summary>
    public void Prepare(SpriteBatch batch, Texture2D canvas, Letterbox letterbox)
    {
        if (letterbox.IsEmpty || letterbox.Bars.Count == 0)
        {
            return;
        }
        device.SetRenderTarget(blur);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        batch.Draw(canvas, new Rectangle(0, 0, BlurWidth, BlurHeight), Color.White);
        batch.End();
        device.SetRenderTarget(null);
    }

    /// <summary>Draws the backdrop into the window; the canvas goes on top of it afterwards.</summary>
    public void Draw(SpriteBatch batch, Letterbox letterbox)
    {
        if (letterbox.IsEmpty || letterbox.Bars.Count == 0)
        {
            return;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var canvas = letterbox.Destination;
        foreach (var bar in letterbox.Bars)
        {
            // Each bar carries on the canvas's own nearest edge, so sky, skyline and road run on out to the
            // window's sides at their own heights instead of one blurred blow-up of the middle.
            batch.Draw(blur, bar, EdgeOf(bar, canvas), Dim);
            Shade(batch, bar, canvas);
        }
        batch.End();
    }

    /// <summary>How many pixels of the shrunk copy's edge a bar stretches out.</summary>
    public const int EdgePixels = 3;

    private static Rectangle EdgeOf(Rectangle bar, Rectangle canvas)
    {
        if (bar.Height == canvas.Height)
        {
            return bar.Right <= canvas.Left ? new Rectangle(0, 0, EdgePixels, BlurHeight) : new Rectangle(BlurWidth - EdgePixels, 0, EdgePixels, BlurHeight);
        }
        return bar.Bottom <= canvas.Top ? new Rectangle(0, 0, BlurWidth, EdgePixels) : new Rectangle(0, BlurHeight - EdgePixels, BlurWidth, EdgePixels);
    }

    // A bar is shaded darkest against the canvas (as if it stood out of the window) and again towards the window's edge.
    private void Shade(SpriteBatch batch, Rectangle bar, Rectangle canvas)
    {
        bool side = bar.Height == canvas.Height;
        int depth = side ? bar.Width : bar.Height;
        int edge = Math.Max(1, depth / 3);
        bool beforeCanvas = side ? bar.Right <= canvas.Left : bar.Bottom <= canvas.Top;
        var edgeColor = Color.White * EdgeShade;
        var outerColor = Color.White * OuterShade;
        if (side)
        {
            int nearX = beforeCanvas ? bar.Right - edge : bar.Left;
            int farX = beforeCanvas ? bar.Left : bar.Right - edge;
            Ramp(batch, new Rectangle(nearX, bar.Top, edge, bar.Height), darkAtEnd: beforeCanvas, vertical: false, edgeColor);
            Ramp(batch, new Rectangle(farX, bar.Top, edge, bar.Height), darkAtEnd: !beforeCanvas, vertical: false, outerColor);
        }
        else
        {
            int nearY = beforeCanvas ? bar.Bottom - edge : bar.Top;
            int farY = beforeCanvas ? bar.Top : bar.Bottom - edge;
            Ramp(batch, new Rectangle(bar.Left, nearY, bar.Width, edge), darkAtEnd: beforeCanvas, vertical: true, edgeColor);
            Ramp(batch, new Rectangle(bar.Left, farY, bar.Width, edge), darkAtEnd: !beforeCanvas, vertical: true, outerColor);
        }
    }

    // The ramp is dark at its start; flipped, dark at its end (the right, or the bottom when vertical).
    private void Ramp(SpriteBatch batch, Rectangle area, bool darkAtEnd, bool vertical, Color tint)
    {
        var flip = darkAtEnd ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        if (!vertical)
        {
            batch.Draw(ramp, area, null, tint, 0f, Vector2.Zero, flip, 0f);
            return;
        }
        // Turned a quarter clockwise about the area's top-right corner: the ramp's length runs down the area.
        var scale = new Vector2(area.Height / (float)ramp.Width, area.Width / (float)ramp.Height);
        batch.Draw(ramp, new Vector2(area.Right, area.Top), null, tint, MathHelper.PiOver2, Vector2.Zero, scale, flip, 0f);
    }

    public void Dispose()
    {
        blur.Dispose();
        ramp.Dispose();
    }
}
