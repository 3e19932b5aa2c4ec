/*
 * Holds the fixed colours the drawing code shares, with the small conversions that derive further
 * shades from them. Lighter and Darker both go through Mix, aiming at white or at Outline, so a
 * change to Outline also shifts each darkened shade.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>The one palette every picture draws from, so the night city, the cab and the cast sit together.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2A, 0x21, 0x40);
    public static readonly SKColor NightDeep = new(0x0E, 0x12, 0x28);
    public static readonly SKColor Night = new(0x1B, 0x21, 0x50);
    public static readonly SKColor Dusk = new(0x3A, 0x2F, 0x6B);
    public static readonly SKColor Haze = new(0x6A, 0x4C, 0x8C);
    public static readonly SKColor WindowLight = new(0xFF, 0xD7, 0x7A);
    public static readonly SKColor LampGlow = new(0xFF, 0xE9, 0xA8);
    public static readonly SKColor TaxiYellow = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor NeonPink = new(0xFF, 0x5F, 0xA2);
    public static readonly SKColor NeonCyan = new(0x4F, 0xE3, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEE);
    public static readonly SKColor Skin = new(0xFF, 0xDB, 0xBC);
    public static readonly SKColor Blush = new(0xFF, 0x7F, 0x9E);
    public static readonly SKColor Screen = new(0x10, 0x1A, 0x2E);
    public static readonly SKColor ScreenGlow = new(0xC4, 0xF6, 0xFF);
    public static readonly SKColor Metal = new(0xB8, 0xC4, 0xD6);
    public static readonly SKColor Tyre = new(0x26, 0x24, 0x30);
    public static readonly SKColor Asphalt = new(0x2C, 0x2B, 0x3E);
    public static readonly SKColor Sick = new(0x7F, 0xB8, 0xE8);
    public static readonly SKColor Tear = new(0x7F, 0xD8, 0xFF);
    public static readonly SKColor Red = new(0xE8, 0x4A, 0x4A);
    public static readonly SKColor Green = new(0x4C, 0xB8, 0x6A);

    /// <summary>
    /// Each cast keeps only the low eight bits of the shifted value, so 0xFFB0CC gives 255, 176 and
    /// 204. Bits above the lowest 24 are dropped and the colour comes out opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Keep t within 0 to 1, or a channel can leave the byte range. The casts cut off fractions:
    /// red 255 mixed towards 42 at 0.2 gives 212.4, stored as 212.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so both ends agree there and the mix leaves transparency alone.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t = 0.25f) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t = 0.2f) => Mix(c, Outline.WithAlpha(c.Alpha), t);
}
