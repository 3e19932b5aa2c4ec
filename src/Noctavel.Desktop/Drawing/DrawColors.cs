/*
 * Converts colours to XNA's Color: the UIColor and Vector4 overloads unpack into the four-float
 * one, which clamps and multiplies, while packed RGB skips that step because it is opaque.
 */
using Microsoft.Xna.Framework;
using Vector4 = System.Numerics.Vector4;

namespace Noctavel.Desktop.Drawing;

/// <summary>The game's straight-alpha colours as the premultiplied colours SpriteBatch's AlphaBlend expects.</summary>
public static class DrawColors
{
    /// <summary>
    /// The extra alpha scales the colour's own before clamping: 0.6 faded by 0.5 gives 0.3.
    /// </summary>
    public static Color Premultiplied(UIColor c, float alpha) =>
        Premultiplied(c.R, c.G, c.B, c.A * alpha);

    public static Color Premultiplied(Vector4 rgba) => Premultiplied(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color Premultiplied(float r, float g, float b, float a)
    {
        // Clamped first because it scales the channels below: (1, 0.5, 0) at alpha 0.5 becomes
        // (0.5, 0.25, 0, 0.5).
        a = Math.Clamp(a, 0f, 1f);
        return new Color(Math.Clamp(r, 0f, 1f) * a, Math.Clamp(g, 0f, 1f) * a, Math.Clamp(b, 0f, 1f) * a, a);
    }

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((int)((rgb >> 16) & 0xFF), (int)((rgb >> 8) & 0xFF), (int)(rgb & 0xFF));
}
