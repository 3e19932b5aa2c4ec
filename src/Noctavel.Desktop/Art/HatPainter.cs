/*
 * Paints a driver's hat straight onto the canvas it is given, with no state kept between calls.
 * Draw picks a painter by hat type, and the painters place their shapes as multiples of r from the
 * head's centre, so a hat scales with the head. Y grows downwards, so cy - r * 1.5f lies above the
 * head, and larger x is towards the face. Later shapes cover earlier ones, which hides seams and
 * tucks ears, fuse and cone ends away; keep that order when changing a hat. Cap, Spark, Star and
 * Toque can also be called on their own.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>Every driver hat, drawn on a head of radius <c>r</c> centred at (cx, cy) that faces right.</summary>
public static class HatPainter
{
    /// <summary>
    /// A type without a case of its own gets the peaked cap in the colour TaxiColors.Cap gives for
    /// it, so a new type that needs another shape must have its case added here.
    /// </summary>
    public static void Draw(SKCanvas canvas, DriverHatType hat, float cx, float cy, float r)
    {
        switch (hat)
        {
            case DriverHatType.Bomber:
                Bomber(canvas, cx, cy, r);
                break;
            case DriverHatType.Cat:
                Cat(canvas, cx, cy, r);
                break;
            case DriverHatType.GassMask:
                // The mask is no headgear by itself, so the normal cap goes on first. The mask
                // follows because its top edge, at cy - 0.2r, overlaps the cap's peak and has to
                // lie over it.
                Cap(canvas, cx, cy, r, TaxiColors.Cap(DriverHatType.Normal));
                GasMask(canvas, cx, cy, r);
                break;
            case DriverHatType.Haloween:
                Pumpkin(canvas, cx, cy, r);
                break;
            case DriverHatType.Pilot:
                Pilot(canvas, cx, cy, r);
                break;
            case DriverHatType.Santa:
                Santa(canvas, cx, cy, r);
                break;
            case DriverHatType.Sheff:
                // Toque takes the hat's lower edge where the others take the head's centre, hence
                // the shift: with cy = 100 and r = 20 the hat stands on y = 89.
                Toque(canvas, cx, cy - r * 0.55f, r);
                break;
            case DriverHatType.SilkHat:
                SilkHat(canvas, cx, cy, r);
                break;
            default:
                Cap(canvas, cx, cy, r, TaxiColors.Cap(hat));
                break;
        }
    }

    /// <summary>The cabbie's peaked cap with a gold badge.</summary>
    public static void Cap(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        // One curve runs from the back of the head to the front and Close draws the base. The
        // control points only pull the curve: they sit up to 1.45r above the centre, while the
        // crown itself rises to about 1.12r.
        using var crownBuilder = new SKPathBuilder();
        crownBuilder.MoveTo(cx - r * 1.02f, cy - r * 0.25f);
        crownBuilder.CubicTo(cx - r * 1.1f, cy - r * 1.35f, cx + r * 0.9f, cy - r * 1.45f, cx + r * 1.0f, cy - r * 0.3f);
        crownBuilder.Close();
        using var crown = crownBuilder.Detach();
        Pen.Shape(canvas, crown, color);
        // The band spans 0.5r to 0.22r above the centre and so covers the crown's base, which ends
        // between 0.3r and 0.25r.
        using var bandBuilder = new SKPathBuilder();
        bandBuilder.AddRect(new SKRect(cx - r * 1.0f, cy - r * 0.5f, cx + r * 1.0f, cy - r * 0.22f));
        using var band = bandBuilder.Detach();
        Pen.Shape(canvas, band, Palette.Darker(color, 0.35f));
        // The peak reaches 1.55r to the right and has no twin on the left; it is what makes the
        // cap face right.
        Pen.Polygon(canvas, Palette.Darker(color, 0.55f), true,
            new SKPoint(cx + r * 0.5f, cy - r * 0.3f), new SKPoint(cx + r * 1.55f, cy - r * 0.12f), new SKPoint(cx + r * 0.9f, cy - r * 0.2f));
        Pen.Oval(canvas, cx + r * 0.35f, cy - r * 0.75f, r * 0.16f, r * 0.16f, Palette.TaxiYellow);
    }

    private static void Bomber(SKCanvas canvas, float cx, float cy, float r)
    {
        // ボム's namesake: a little bomb worn as a cap, fuse lit.
        Pen.Curve(canvas, Palette.Hex(0xC9A06A), 3f, new SKPoint(cx + r * 0.2f, cy - r * 1.35f), new SKPoint(cx + r * 0.5f, cy - r * 1.8f), new SKPoint(cx + r * 0.9f, cy - r * 1.7f));
        // Fuse and spark come before the dome. The fuse starts at 1.35r above the centre, inside
        // the dome's outline, so the dome hides that end and the metal collar drawn last covers
        // the joint.
        Spark(canvas, cx + r * 0.95f, cy - r * 1.72f, r * 0.28f);
        using var domeBuilder = new SKPathBuilder();
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 gives the
        // oval's upper half. Close adds the flat base at the oval's mid-height, (-1.5r + 0.3r) /
        // 2, or 0.6r above the centre.
        domeBuilder.AddArc(new SKRect(cx - r * 1.05f, cy - r * 1.5f, cx + r * 1.05f, cy + r * 0.3f), 180, 180);
        domeBuilder.Close();
        using var dome = domeBuilder.Detach();
        Pen.Shape(canvas, dome, Palette.Hex(0x2E2C3A), shade: 0.1f);
        Pen.Shine(canvas, cx - r * 0.35f, cy - r * 1.05f, r * 0.25f, r * 0.12f, 140);
        Pen.Round(canvas, new SKRect(cx - r * 0.12f, cy - r * 1.5f, cx + r * 0.32f, cy - r * 1.25f), 2, Palette.Metal);
    }

    public static void Spark(SKCanvas canvas, float x, float y, float size)
    {
        Pen.Glow(canvas, x, y, size * 2f, Palette.LampGlow.WithAlpha(200));
        using var star = Star(x, y, size, size * 0.35f, 8);
        Pen.Shape(canvas, star, Palette.Hex(0xFFB23D), outline: false);
    }

    /// <summary>
    /// Builds a star whose corners alternate between the outer and inner radius. The caller owns
    /// the returned path and disposes of it, as Spark does.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points)
    {
        using var pathBuilder = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Subtracting a quarter turn puts the first corner straight up. With 8 points there
            // are 16 corners 22.5° apart: i = 0 is an outer tip at -90°, i = 1 an inner corner at
            // -67.5°.
            float a = MathF.PI * i / points - MathF.PI / 2;
            float rr = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0)
            {
                pathBuilder.MoveTo(p);
            }
            else
            {
                pathBuilder.LineTo(p);
            }
        }
        pathBuilder.Close();
        return pathBuilder.Detach();
    }

    private static void Cat(SKCanvas canvas, float cx, float cy, float r)
    {
        var color = Palette.Hex(0xF2A65A);
        // The sign mirrors one set of ear points to both sides. The ears go before the beanie,
        // whose dome covers their lower corners so that they seem to grow out of it.
        foreach (float side in new[] { -1f, 1f })
        {
            Pen.Polygon(canvas, color, true,
                new SKPoint(cx + side * r * 0.95f, cy - r * 0.7f), new SKPoint(cx + side * r * 0.85f, cy - r * 1.75f), new SKPoint(cx + side * r * 0.2f, cy - r * 1.1f));
            Pen.Polygon(canvas, Palette.Blush, false,
                new SKPoint(cx + side * r * 0.78f, cy - r * 0.95f), new SKPoint(cx + side * r * 0.78f, cy - r * 1.45f), new SKPoint(cx + side * r * 0.42f, cy - r * 1.1f));
        }
        using var beanieBuilder = new SKPathBuilder();
        beanieBuilder.AddArc(new SKRect(cx - r * 1.05f, cy - r * 1.35f, cx + r * 1.05f, cy + r * 0.2f), 180, 180);
        beanieBuilder.Close();
        using var beanie = beanieBuilder.Detach();
        Pen.Shape(canvas, beanie, color);
        using var stripe = Pen.Stroke(Palette.Darker(color, 0.3f), 2.5f);
        canvas.DrawLine(cx - r * 0.3f, cy - r * 1.3f, cx - r * 0.2f, cy - r * 0.9f, stripe);
        canvas.DrawLine(cx + r * 0.2f, cy - r * 1.3f, cx + r * 0.1f, cy - r * 0.9f, stripe);
    }

    /// <summary>
    /// Lenses and filter sit right of the centre, at 0.05r, 0.62r and 0.85r, because the face looks
    /// that way.
    /// </summary>
    private static void GasMask(SKCanvas canvas, float cx, float cy, float r)
    {
        var rubber = Palette.Hex(0x4E5A4A);
        Pen.Round(canvas, new SKRect(cx - r * 0.7f, cy - r * 0.2f, cx + r * 1.05f, cy + r * 0.75f), r * 0.35f, rubber);
        Pen.Oval(canvas, cx + r * 0.05f, cy + r * 0.12f, r * 0.24f, r * 0.24f, Palette.Hex(0x9FE3D0));
        Pen.Oval(canvas, cx + r * 0.62f, cy + r * 0.12f, r * 0.24f, r * 0.24f, Palette.Hex(0x9FE3D0));
        Pen.Oval(canvas, cx + r * 0.85f, cy + r * 0.78f, r * 0.32f, r * 0.28f, Palette.Darker(rubber, 0.3f));
        Pen.Oval(canvas, cx + r * 0.85f, cy + r * 0.78f, r * 0.14f, r * 0.12f, Palette.Metal);
    }

    private static void Pumpkin(SKCanvas canvas, float cx, float cy, float r)
    {
        var orange = Palette.Hex(0xF58A2C);
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.AddOval(new SKRect(cx - r * 1.1f, cy - r * 1.55f, cx + r * 1.1f, cy - r * 0.15f));
        using var body = bodyBuilder.Detach();
        Pen.Shape(canvas, body, orange);
        using var ridge = Pen.Stroke(Palette.Darker(orange, 0.3f), 2f);
        // The two half sweeps, left then right, together trace one narrow oval inside the body,
        // which reads as a pair of ridges.
        canvas.DrawArc(new SKRect(cx - r * 0.5f, cy - r * 1.55f, cx + r * 0.5f, cy - r * 0.15f), 90, 180, false, ridge);
        canvas.DrawArc(new SKRect(cx - r * 0.5f, cy - r * 1.55f, cx + r * 0.5f, cy - r * 0.15f), 270, 180, false, ridge);
        Pen.Round(canvas, new SKRect(cx - r * 0.1f, cy - r * 1.85f, cx + r * 0.15f, cy - r * 1.5f), 2, Palette.Hex(0x5E8A3A));
        // A grin carved in the front, lit from inside.
        using var lit = Pen.Fill(Palette.LampGlow);
        canvas.DrawPath(TriangleEye(cx + r * 0.25f, cy - r * 1.0f, r * 0.18f), lit);
        canvas.DrawPath(TriangleEye(cx + r * 0.75f, cy - r * 1.0f, r * 0.18f), lit);
        // From 10° the sweep of 160° passes through the bottom, which gives a smile. The true
        // argument joins the arc to the oval's centre, so the mouth is a filled wedge.
        canvas.DrawArc(new SKRect(cx + r * 0.1f, cy - r * 1.0f, cx + r * 0.95f, cy - r * 0.45f), 10, 160, true, lit);
    }

    /// <summary>
    /// The point is centred on (x, y) and the triangle is 2s wide and 2s high, tip up: with r = 20
    /// the pumpkin passes s = 3.6, for an eye 7.2 across.
    /// </summary>
    private static SKPath TriangleEye(float x, float y, float s)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddPoly([new SKPoint(x - s, y + s), new SKPoint(x + s, y + s), new SKPoint(x, y - s)], true);
        return pathBuilder.Detach();
    }

    private static void Pilot(SKCanvas canvas, float cx, float cy, float r)
    {
        var leather = Palette.Hex(0x8A5A36);
        using var capBuilder = new SKPathBuilder();
        // The outline starts low at the nape, goes over the head to the brow, then cuts back and
        // down to the ear, which leaves the face at the right uncovered.
        capBuilder.MoveTo(cx - r * 1.05f, cy + r * 0.6f);
        capBuilder.CubicTo(cx - r * 1.25f, cy - r * 1.45f, cx + r * 1.1f, cy - r * 1.5f, cx + r * 1.02f, cy - r * 0.2f);
        capBuilder.LineTo(cx + r * 0.2f, cy - r * 0.2f);
        capBuilder.LineTo(cx - r * 0.3f, cy + r * 0.6f);
        capBuilder.Close();
        using var cap = capBuilder.Detach();
        Pen.Shape(canvas, cap, leather);
        // Goggles pushed up on the forehead.
        Pen.Round(canvas, new SKRect(cx - r * 0.6f, cy - r * 0.95f, cx + r * 1.0f, cy - r * 0.7f), 3, Palette.Darker(leather, 0.4f));
        Pen.Oval(canvas, cx + r * 0.05f, cy - r * 0.85f, r * 0.26f, r * 0.22f, Palette.Hex(0x9FD6F0));
        Pen.Oval(canvas, cx + r * 0.62f, cy - r * 0.85f, r * 0.26f, r * 0.22f, Palette.Hex(0x9FD6F0));
    }

    private static void Santa(SKCanvas canvas, float cx, float cy, float r)
    {
        using var coneBuilder = new SKPathBuilder();
        coneBuilder.MoveTo(cx - r * 1.0f, cy - r * 0.45f);
        coneBuilder.CubicTo(cx - r * 0.8f, cy - r * 1.7f, cx + r * 0.4f, cy - r * 2.0f, cx + r * 1.35f, cy - r * 1.2f);
        coneBuilder.LineTo(cx + r * 1.0f, cy - r * 0.45f);
        coneBuilder.Close();
        using var cone = coneBuilder.Detach();
        Pen.Shape(canvas, cone, Palette.Red);
        // The fur brim hides the cone's base line at 0.45r, and the bobble after it covers the
        // cone's tip.
        Pen.Round(canvas, new SKRect(cx - r * 1.12f, cy - r * 0.72f, cx + r * 1.12f, cy - r * 0.3f), r * 0.2f, Palette.Cream);
        Pen.Oval(canvas, cx + r * 1.4f, cy - r * 1.12f, r * 0.25f, r * 0.25f, Palette.Cream);
    }

    /// <summary>
    /// Here bottom is the hat's lower edge, and the shapes build upwards from it.
    /// </summary>
    public static void Toque(SKCanvas canvas, float cx, float bottom, float r)
    {
        using var puffBuilder = new SKPathBuilder();
        puffBuilder.AddCircle(cx - r * 0.5f, bottom - r * 0.9f, r * 0.55f);
        puffBuilder.AddCircle(cx + r * 0.1f, bottom - r * 1.15f, r * 0.62f);
        puffBuilder.AddCircle(cx + r * 0.65f, bottom - r * 0.85f, r * 0.5f);
        puffBuilder.AddRect(new SKRect(cx - r * 0.8f, bottom - r * 0.9f, cx + r * 0.85f, bottom));
        using var puff = puffBuilder.Detach();
        // Simplify joins the overlapping circles and box into one silhouette, so the outline does
        // not run through the inside of the hat. If it returns null, a copy is used, so that the
        // two using declarations never dispose of the same path.
        using var merged = puff.Simplify() ?? new SKPath(puff);
        Pen.Shape(canvas, merged, Palette.Cream, shade: 0.15f);
        using var band = Pen.Stroke(Palette.Hex(0xD8D2C8), 1.6f);
        canvas.DrawLine(cx - r * 0.75f, bottom - r * 0.25f, cx + r * 0.8f, bottom - r * 0.25f, band);
    }

    private static void SilkHat(SKCanvas canvas, float cx, float cy, float r)
    {
        var black = Palette.Hex(0x2A2834);
        Pen.Round(canvas, new SKRect(cx - r * 1.3f, cy - r * 0.55f, cx + r * 1.3f, cy - r * 0.3f), r * 0.12f, black);
        // The crown reaches down to 0.45r, past the brim's top at 0.55r, so no gap shows between
        // them; the ribbon is exactly as wide as the crown.
        Pen.Round(canvas, new SKRect(cx - r * 0.8f, cy - r * 1.9f, cx + r * 0.8f, cy - r * 0.45f), r * 0.1f, black);
        using var bandBuilder = new SKPathBuilder();
        bandBuilder.AddRect(new SKRect(cx - r * 0.8f, cy - r * 0.85f, cx + r * 0.8f, cy - r * 0.6f));
        using var band = bandBuilder.Detach();
        Pen.Shape(canvas, band, Palette.Red);
        Pen.Shine(canvas, cx - r * 0.45f, cy - r * 1.4f, r * 0.1f, r * 0.35f, 70);
    }
}
