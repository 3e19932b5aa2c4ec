using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// What a drawer draws with during one pass into the canvas render target: the sprite batch (always begun,
/// with alpha blending of premultiplied colours and the current clip as scissor), the art textures, the
/// fonts, and the mapping from screen units (origin bottom-left, y up) to canvas pixels (origin top-left, y down).
/// In the world pass <see cref="Camera"/> is the camera being drawn through. Pictures drawn through <see cref="Quad"/>
/// leave out what <see cref="Occlusion"/> says is painted over later, and everything is darkened by <see cref="Dim"/>.
/// </summary>
public sealed class DrawContext
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly BasicEffect effect;
    private readonly Dictionary<byte, BlendState> dimmed = new();
    private Rectangle scissor;
    private bool begun;
    private float dim = 1f;
    private BlendState blend = BlendState.AlphaBlend;

    public DrawContext(GraphicsDevice device, SpriteBatch batch, ArtTextures art, TextLayout text, Shapes shapes, float pixelsPerUnit)
    {
        Device = device;
        Batch = batch;
        Art = art;
        Text = text;
        Shapes = shapes;
        PixelsPerUnit = pixelsPerUnit;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice Device { get; }

    public SpriteBatch Batch { get; }

    /// <summary>Art textures by key; null when the program runs without them.</summary>
    public ArtTextures Art { get; }

    /// <summary>Fonts and line breaking; <see cref="TextLayout.Available"/> is false without the font.</summary>
    public TextLayout Text { get; }

    public Shapes Shapes { get; }

    /// <summary>Canvas pixels per screen unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The camera of the world pass; null in the interface pass.</summary>
    public OrthoCamera Camera { get; internal set; }

    public int CanvasHeight => Device.Viewport.Height;

    /// <summary>
    /// While set, the art gives only pictures it holds already and keeps them no more recent (see <see cref="ArtTextures.Peeking"/>):
    /// set while finding what is painted over, so looking ahead never changes what the art holds.
    /// </summary>
    public bool Peeking
    {
        get => Art?.Peeking ?? false;
        set
        {
            if (Art != null)
            {
                Art.Peeking = value;
            }
        }
    }

    /// <summary>What is painted over opaquely after the item being drawn: pictures drawn now are cut around it.</summary>
    public Occlusion Occlusion { get; } = new();

    /// <summary>
    /// The share of its brightness everything drawn now keeps (1 leaves it as it is): a translucent black panel
    /// drawn later over the whole canvas darkens by this much, so the panel itself need not be drawn. A change starts a new batch.
    /// </summary>
    public float Dim
    {
        get => dim;
        set
        {
            // Steps of 1/255: what the 8-bit canvas can tell apart, and few blend states.
            byte level = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
            float wanted = level / 255f;
            if (wanted == dim)
            {
                return;
            }
            dim = wanted;
            blend = level == 255 ? BlendState.AlphaBlend : Dimmed(level);
            if (begun)
            {
                End();
                Begin();
            }
        }
    }

    /// <summary>
    /// Draws a texture like <see cref="SpriteBatch.Draw(Texture2D, XnaVector2, Rectangle?, Color, float, XnaVector2, XnaVector2, SpriteEffects, float)"/>,
    /// only the texels in <paramref name="parts"/> (all when empty) and none that <see cref="Occlusion"/> hides.
    /// </summary>
    public void Quad(Texture2D texture, XnaVector2 position, Rectangle source, Color tint, float rotation, XnaVector2 origin, XnaVector2 scale,
        SpriteEffects effects, ReadOnlySpan<Rectangle> parts = default)
    {
        if (Occlusion.Count == 0 && parts.IsEmpty || scale.X <= 0f || scale.Y <= 0f)
        {
            Batch.Draw(texture, position, source, tint, rotation, origin, scale, effects, 0f);
            return;
        }
        Occlusion.Draw(Batch, texture, position, source, tint, rotation, origin, scale, effects, parts);
    }

    /// <summary>Fills a canvas rectangle with a premultiplied colour, leaving out what <see cref="Occlusion"/> hides.</summary>
    public void Fill(PixelRect rect, Color tint)
    {
        if (Occlusion.Count == 0)
        {
            Shapes.FillRect(Batch, rect, tint);
            return;
        }
        Occlusion.Fill(Batch, Shapes.Pixel, rect, tint);
    }

    /// <summary>A screen-unit rectangle in canvas pixels.</summary>
    public PixelRect ToCanvas(Rect screen) =>
        new(screen.X * PixelsPerUnit, CanvasHeight - screen.YMax * PixelsPerUnit, screen.Width * PixelsPerUnit, screen.Height * PixelsPerUnit);

    /// <summary>A screen-unit point in canvas pixels.</summary>
    public XnaVector2 ToCanvas(Vector2 screen) => new(screen.X * PixelsPerUnit, CanvasHeight - screen.Y * PixelsPerUnit);

    /// <summary>A world point in canvas pixels through <see cref="Camera"/>.</summary>
    public XnaVector2 WorldToCanvas(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return ToCanvas(new Vector2(s.X, s.Y));
    }

    /// <summary>Canvas pixels per world unit through <see cref="Camera"/>.</summary>
    public float PixelsPerWorldUnit => PixelsPerUnit / Camera.UnitsPerPixel;

    /// <summary>Clips what follows to a screen rectangle (null: the whole canvas); a change starts a new batch.</summary>
    public void Clip(Rect? screen)
    {
        var full = new Rectangle(0, 0, Device.Viewport.Width, Device.Viewport.Height);
        var wanted = full;
        if (screen is { } r)
        {
            var c = ToCanvas(r);
            int left = (int)MathF.Floor(c.X), top = (int)MathF.Floor(c.Y);
            int right = (int)MathF.Ceiling(c.X + c.Width), bottom = (int)MathF.Ceiling(c.Y + c.Height);
            wanted = Rectangle.Intersect(full, new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        }
        if (begun && wanted == scissor)
        {
            return;
        }
        End();
        scissor = wanted;
        Begin();
    }

    /// <summary>Clips what follows to rows of the canvas, its whole width.</summary>
    public void ClipRows(int top, int bottom)
    {
        var viewport = Device.Viewport;
        int t = Math.Clamp(top, 0, viewport.Height), b = Math.Clamp(bottom, t, viewport.Height);
        var wanted = new Rectangle(0, t, viewport.Width, b - t);
        if (begun && wanted == scissor)
        {
            return;
        }
        End();
        scissor = wanted;
        Begin();
    }

    /// <summary>Draws textured, coloured triangles (canvas pixels, premultiplied colours) under the current clip.</summary>
    public void DrawTriangles(Texture2D texture, VertexPositionColorTexture[] vertices, int triangles)
    {
        if (triangles <= 0)
        {
            return;
        }
        End();
        var viewport = Device.Viewport;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        effect.Texture = texture;
        Device.BlendState = blend;
        Device.DepthStencilState = DepthStencilState.None;
        Device.RasterizerState = Scissored;
        Device.SamplerStates[0] = SamplerState.LinearClamp;
        Device.ScissorRectangle = scissor;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            Device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, triangles);
        }
        Begin();
    }

    internal void Start()
    {
        begun = false;
        Camera = null;
        Occlusion.Count = 0;
        dim = 1f;
        blend = BlendState.AlphaBlend;
        Clip(null);
    }

    internal void Finish() => End();

    /// <summary>Sends what the batch holds to the device now (for counting what one item draws).</summary>
    internal void Flush()
    {
        if (begun)
        {
            End();
            Begin();
        }
    }

    private void Begin()
    {
        // The scissor is device state read when the batch flushes: set it for every batch.
        Device.ScissorRectangle = scissor;
        Batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        begun = true;
    }

    // Premultiplied alpha blending with the source colour scaled by the dim level: the colour part takes the blend factor.
    private BlendState Dimmed(byte level)
    {
        if (!dimmed.TryGetValue(level, out var state))
        {
            state = new BlendState
            {
                ColorSourceBlend = Blend.BlendFactor,
                ColorDestinationBlend = Blend.InverseSourceAlpha,
                AlphaSourceBlend = Blend.One,
                AlphaDestinationBlend = Blend.InverseSourceAlpha,
                BlendFactor = new Color(level, level, level, (byte)255),
            };
            dimmed[level] = state;
        }
        return state;
    }

    private void End()
    {
        if (begun)
        {
            Batch.End();
            begun = false;
        }
    }
}
