/*
 * Paints the driver in a single pass from back to front: torso, shirt and tie, arm and glove, then
 * the head with its features, and the hat last. Each step covers part of the one before, so the
 * order of the calls is what makes the figure read correctly. The sleep flag changes only the eyes
 * and adds two floating letters.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>運転手さん at the wheel (90 × 108 units, facing right): quiet dot eyes, a neat moustache, white gloves, his hat.</summary>
public static class DriverPainter
{
    public static void Draw(SKCanvas canvas, DriverHatType hat, bool asleep)
    {
        // Face features are offsets from this point, but the head itself is centred two units
        // lower, at y = 44; the hat is given that same centre and radius so that it fits.
        const float cx = 42, cy = 42, r = 19;
        var uniform = Palette.Hex(0x2F3C6E);
        using var torsoBuilder = new SKPathBuilder();
        torsoBuilder.MoveTo(14, 108);
        torsoBuilder.CubicTo(14, 74, 24, 62, 44, 62);
        torsoBuilder.CubicTo(62, 62, 72, 74, 74, 108);
        torsoBuilder.Close();
        using var torso = torsoBuilder.Detach();
        Pen.Shape(canvas, torso, uniform);
        Pen.Polygon(canvas, Palette.Cream, true, new SKPoint(36, 62), new SKPoint(52, 62), new SKPoint(44, 78));
        Pen.Polygon(canvas, Palette.TaxiYellow, false, new SKPoint(42, 66), new SKPoint(46, 66), new SKPoint(45, 84), new SKPoint(43, 84));
        // The arm reaches forward to the wheel.
        using var arm = Pen.Stroke(Palette.Outline, 15f);
        // The same line is drawn twice, 15 wide and then 11, which leaves a dark edge of 2 units
        // on each side of the sleeve.
        canvas.DrawLine(54, 76, 82, 80, arm);
        using var sleeve = Pen.Stroke(Palette.Lighter(uniform, 0.1f), 11f);
        canvas.DrawLine(54, 76, 82, 80, sleeve);
        Pen.Oval(canvas, 84, 79, 7, 6, Palette.Cream);

        Pen.Oval(canvas, cx, cy + 2, r, r, Palette.Skin);
        Pen.Oval(canvas, cx - 13, cy + 4, 4, 6, Palette.Skin);
        // Grey sideburns under the cap.
        Pen.Round(canvas, new SKRect(cx - 19, cy - 4, cx - 10, cy + 8), 4, Palette.Hex(0x9A98A6), outline: false);
        if (asleep)
        {
            using var lid = Pen.Stroke(Palette.Outline, 1.8f);
            // Angles run clockwise from the right because y points down, so 0 to 180 is the lower
            // half of the oval: a lid resting shut at the height of the open eyes' dots.
            canvas.DrawArc(new SKRect(cx + 2, cy - 1, cx + 10, cy + 5), 0, 180, false, lid);
            canvas.DrawArc(new SKRect(cx + 12, cy - 1, cx + 19, cy + 5), 0, 180, false, lid);
            using var font = new SKFont(ArtFonts.Typeface, 14) { Embolden = true };
            using var z = Pen.Fill(Palette.Cream);
            canvas.DrawText("z", 70, 24, SKTextAlign.Center, font, z);
            // The font is reused, so the size must change after the first letter is drawn; the
            // second is smaller, higher and further right, as if drifting off.
            font.Size = 10;
            canvas.DrawText("z", 80, 12, SKTextAlign.Center, font, z);
        }
        else
        {
            Pen.Dot(canvas, cx + 6, cy + 2, 2.2f, Palette.Outline);
            Pen.Dot(canvas, cx + 16, cy + 2, 2.2f, Palette.Outline);
        }
        using var moustacheBuilder = new SKPathBuilder();
        moustacheBuilder.MoveTo(cx + 4, cy + 11);
        moustacheBuilder.QuadTo(cx + 11, cy + 6, cx + 20, cy + 11);
        moustacheBuilder.QuadTo(cx + 12, cy + 14, cx + 4, cy + 11);
        moustacheBuilder.Close();
        using var moustache = moustacheBuilder.Detach();
        Pen.Shape(canvas, moustache, Palette.Hex(0x8E8C9C));
        Pen.Dot(canvas, cx + 19, cy + 6, 2.5f, Palette.Darker(Palette.Skin, 0.1f));
        HatPainter.Draw(canvas, hat, cx, cy + 2, r);
    }
}
