using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// How art is laid into the world: every world picture is drawn at <see cref="ArtPerMetre"/> design units
/// per metre (a 540-unit road piece is one 8.3 m piece of road), rasterised at a held density near the pixels
/// it covers so zooming does not blur it or make a texture per frame.
/// </summary>
public static class WorldArt
{
    public const float ArtPerMetre = 65f;

    /// <summary>Top of the road surface (the kerb) in world metres.</summary>
    public const float RoadTop = 0.25f;

    /// <summary>Where the roadside pieces stand, and where the pieces in front of the taxi stand.</summary>
    public const float ItemBase = 0.05f;
    public const float FrontItemBase = -3.0f;

    /// <summary>Canvas pixels per design unit of world art through the context's camera.</summary>
    public static float CanvasPerArt(DrawContext context) => context.PixelsPerWorldUnit / ArtPerMetre;

    /// <summary>The picture for a key, rasterised sharp enough for <paramref name="canvasPerArt"/>; null when missing.</summary>
    public static ArtTexture Picture(DrawContext context, ArtKey key, float canvasPerArt)
    {
        if (context.Art == null || !context.Art.TryDesignPixels(key, out int w, out int h))
        {
            return null;
        }
        // No finer than a power-of-two multiple of the design size whose texture fits 4096 pixels: the sharpness
        // the pictures were made for, and a picture that runs far off the canvas (a road piece) stays small.
        float wanted = canvasPerArt / ArtLibrary.PixelsPerUnit;
        int scale = 1;
        while (scale < 8 && scale < wanted * 0.9f)
        {
            scale *= 2;
        }
        while (scale > 1 && Math.Max(w, h) * scale > 4096)
        {
            scale /= 2;
        }
        return context.Art.AtDensity(key, Math.Min(canvasPerArt, ArtLibrary.PixelsPerUnit * scale));
    }

    /// <summary>Draws a texture with its centre at a canvas point, at a canvas size, turned (radians, clockwise on the canvas).</summary>
    public static void Quad(DrawContext context, ArtTexture texture, XnaVector2 centre, XnaVector2 size, float rotation, Color tint, bool flipX = false)
    {
        if (texture == null || size.X <= 0f || size.Y <= 0f || tint.A == 0)
        {
            return;
        }
        var origin = new XnaVector2(texture.Width / 2f, texture.Height / 2f);
        var scale = new XnaVector2(size.X / texture.Width, size.Y / texture.Height);
        texture.Draw(context, centre, null, tint, rotation, origin, scale, flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None);
    }

    /// <summary>Draws an art key whose design box, in metres, is centred at a world point.</summary>
    public static void Piece(DrawContext context, ArtKey key, Vector3 centre, Vector2 metres, float rotation, float alpha, bool flipX = false)
    {
        float k = CanvasPerArt(context);
        var texture = Picture(context, key, k);
        var size = new XnaVector2(metres.X, metres.Y) * context.PixelsPerWorldUnit;
        Quad(context, texture, context.WorldToCanvas(centre), size, rotation, Color.White * Math.Clamp(alpha, 0f, 1f), flipX);
    }

    /// <summary>Adds the opaque parts of a picture drawn as <see cref="Quad"/> draws it (a turned one: the upright rectangles inside them).</summary>
    public static void Cover(ArtTexture texture, XnaVector2 centre, XnaVector2 size, Occlusion into, float rotation = 0f, bool flipX = false)
    {
        if (texture == null || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        float kx = size.X / texture.Width, ky = size.Y / texture.Height;
        float sin = MathF.Sin(rotation), cos = MathF.Cos(rotation);
        for (int i = 0; i < texture.OpaqueCount; i++)
        {
            var r = texture.Opaque(i);
            float lx = (r.X + r.Width / 2f - texture.Width / 2f) * kx, ly = (r.Y + r.Height / 2f - texture.Height / 2f) * ky;
            if (flipX)
            {
                lx = -lx;
            }
            var middle = new XnaVector2(centre.X + lx * cos - ly * sin, centre.Y + lx * sin + ly * cos);
            into.AddTurned(middle, r.Width * kx / 2f, r.Height * ky / 2f, rotation);
        }
    }

    /// <summary>Adds the opaque parts of a piece drawn unfaded as <see cref="Piece"/> draws it.</summary>
    public static void CoverPiece(DrawContext context, ArtKey key, Vector3 centre, Vector2 metres, Occlusion into, float rotation = 0f, bool flipX = false)
    {
        var texture = Picture(context, key, CanvasPerArt(context));
        Cover(texture, context.WorldToCanvas(centre), new XnaVector2(metres.X, metres.Y) * context.PixelsPerWorldUnit, into, rotation, flipX);
    }

    /// <summary>The design size of a key in metres; zero when the library does not have it.</summary>
    public static Vector2 Metres(DrawContext context, ArtKey key)
    {
        return context.Art != null && context.Art.TryDesignPixels(key, out int w, out int h)
            ? new Vector2(w, h) / (ArtLibrary.PixelsPerUnit * ArtPerMetre)
            : Vector2.Zero;
    }

    /// <summary>A steady wobble in −1..1 from game time, so drawers can sway without keeping state.</summary>
    public static float Wave(Runtime runtime, float perSecond, float phase = 0f) =>
        MathF.Sin((float)((runtime.Time.Time * perSecond + phase) % 1.0) * MathF.Tau);

    /// <summary>The state and normalised time of an animator on a named child (a second layer), or of the object's own.</summary>
    public static (string State, float Time) Layer(SceneObject owner, string child = null)
    {
        var obj = child == null ? owner : owner.Find(child);
        var animator = obj?.GetComponent<Animator>();
        return animator == null ? (null, 0f) : (animator.CurrentState, Math.Clamp(animator.NormalizedTime, 0f, 1f));
    }
}
