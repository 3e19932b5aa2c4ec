/*
 * Paints a small glowing screen in layers: the glass first, then its content, then a pale
 * reflection over everything. Blank, Taxi and Face are the complete pictures and share Screen and
 * Reflection for the first and last layer. Face turns a FaceSpec into calls to one helper per
 * feature, and passes them a sideways shift so that the features move together. The luminous parts
 * are gathered in one canvas layer that gets its halo when it is restored, so what is drawn inside
 * or outside that layer matters. Nothing is remembered between calls.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Draws the sign's screen (128 × 80 units): dark glass, and the face in glowing lines on it. Eyes
/// shift towards where they look; a blink closes open eyes; a talking frame opens the mouth.
/// </summary>
public static class FacePainter
{
    public const float Width = 128f;
    public const float Height = 80f;

    private const float EyeY = 33f;
    /// <summary>
    /// The eye centres lie 21 units either side of the middle, 64, so the face is symmetrical until
    /// a look shifts it.
    /// </summary>
    private const float LeftEyeX = 43f;
    private const float RightEyeX = 85f;
    private const float MouthY = 57f;

    private static readonly SKColor Glow = Palette.ScreenGlow;

    public static void Screen(SKCanvas canvas)
    {
        var rect = new SKRect(3, 3, Width - 3, Height - 3);
        using var glass = Pen.Fill(Palette.Screen);
        // The shader supplies the colours in place of the paint's own: a blend towards the night
        // colour at the top edge, y = 3, running to the plain screen colour at the bottom, y = 77.
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, Height - 3),
            [Palette.Mix(Palette.Screen, Palette.Night, 0.6f), Palette.Screen], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 16, 16, glass);
        using var rim = Pen.Stroke(Palette.Outline, 3f);
        canvas.DrawRoundRect(rect, 16, 16, rim);
        // Scan lines give the glass a screen's texture without fighting the face.
        using var scan = Pen.Stroke(SKColors.White.WithAlpha(10), 1f);
        // Lines run from y = 8 to y = 72, 17 in all, and stop 8 units short of each side, which
        // keeps them inside the rounded rim.
        for (float y = 8; y < Height - 6; y += 4)
        {
            canvas.DrawLine(8, y, Width - 8, y, scan);
        }
    }

    /// <summary>
    /// A slanting band of faint white, 26 units wide at the top and 12 at the bottom. It has to be
    /// drawn after the content, or the content would appear to lie in front of the glass.
    /// </summary>
    public static void Reflection(SKCanvas canvas)
    {
        using var shine = Pen.Fill(SKColors.White.WithAlpha(26));
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(14, 8);
        pathBuilder.LineTo(40, 8);
        pathBuilder.LineTo(22, Height - 10);
        pathBuilder.LineTo(10, Height - 10);
        pathBuilder.Close();
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, shine);
    }

    public static void Blank(SKCanvas canvas)
    {
        Screen(canvas);
        Reflection(canvas);
    }

    /// <summary>The taxi lettering: the sign's resting display.</summary>
    public static void Taxi(SKCanvas canvas, SKTypeface typeface)
    {
        Screen(canvas);
        using var font = new SKFont(typeface, 34) { Embolden = true, Edging = SKFontEdging.Antialias };
        using var paint = Pen.Fill(Palette.TaxiYellow);
        // With no offset, the blurred shadow spreads evenly around the letters and acts as a glow
        // in their own colour.
        paint.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 3, 3, Palette.TaxiYellow.WithAlpha(200));
        canvas.DrawText("TAXI", Width / 2, 50, SKTextAlign.Center, font, paint);
        // The checker band of a cab, in the same warm light.
        using var checker = Pen.Fill(Palette.TaxiYellow.WithAlpha(190));
        for (int i = 0; i < 10; i++)
        {
            // Ten cells of 9 units run from 19 to 109, centred on 64. Even cells sit at y = 60 and
            // odd ones at 64, each 4 high, so the two rows meet only at their corners.
            float x = 19 + i * 9;
            canvas.DrawRect(x, i % 2 == 0 ? 60 : 64, 9, 4, checker);
        }
        Reflection(canvas);
    }

    public static void Face(SKCanvas canvas, FaceSpec face, EyePositionType look, bool blink, bool mouthOpen)
    {
        Screen(canvas);
        // The whole face slides 8 units towards the look. Eyes, brows, cheeks and tears move by
        // the full amount and the mouth by 0.4 of it, 3.2 units, which suggests a turning head.
        // Any other look leaves the face centred.
        float shift = look switch { EyePositionType.Left => -8f, EyePositionType.Right => 8f, _ => 0f };
        if (face.Blush > 0)
        {
            // Cheeks come before the glowing layer, so they lie under the face lines and take no
            // cyan halo.
            Cheeks(canvas, face.Blush, shift);
        }
        using (var layer = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 2.2f, 2.2f, Palette.NeonCyan.WithAlpha(210)) })
        {
            // Everything up to the matching Restore is collected and filtered as one image, so
            // crossing strokes share a single halo instead of casting glows on one another. A
            // drawing call added here glows cyan; one added after Restore does not.
            canvas.SaveLayer(layer);
            if (face.Shake)
            {
                ShakeLines(canvas);
            }
            Brows(canvas, face.Brows, shift);
            // A blink replaces both eyes whatever their kind, while the brows and mouth stay as
            // they are. Faces that cannot blink ignore the flag and keep their usual eyes.
            if (blink && face.CanBlink)
            {
                ClosedEye(canvas, LeftEyeX + shift);
                ClosedEye(canvas, RightEyeX + shift);
            }
            else
            {
                Eyes(canvas, face.Eyes, shift, look);
            }
            Mouth(canvas, face.Mouth, mouthOpen, shift * 0.4f);
            if (face.Exclaim)
            {
                Exclaim(canvas);
            }
            canvas.Restore();
        }
        // These marks keep their own colours, so they are drawn once the glowing layer is closed.
        // The anger mark and the sweat drop occupy the same top right corner as the exclamation
        // marks; when several are set, the later one covers the earlier.
        if (face.Anger)
        {
            AngerMark(canvas);
        }
        if (face.Sweat)
        {
            Drop(canvas, 110, 22, 6, Palette.Tear);
        }
        if (face.Tears)
        {
            Tears(canvas, shift);
        }
        Reflection(canvas);
    }

    /// <summary>
    /// Makes a new stroke in the glow colour on each call; the caller disposes of it.
    /// </summary>
    private static SKPaint Line(float width = 3.4f) => Pen.Stroke(Glow, width);

    private static void Eyes(SKCanvas canvas, FaceEyes eyes, float shift, EyePositionType look)
    {
        // The pupil moves a further 3.5 units within the eye, on top of the shift of the whole
        // face, so a sideways look carries it 11.5 units in all.
        float pupil = look switch { EyePositionType.Left => -3.5f, EyePositionType.Right => 3.5f, _ => 0f };
        // Side is -1 for the left eye and 1 for the right. Multiplying an x offset by it mirrors a
        // shape: a positive result of offset times side points away from the nose for both eyes.
        // An eye kind without a case draws nothing.
        foreach (var (x, side) in new[] { (LeftEyeX + shift, -1), (RightEyeX + shift, 1) })
        {
            switch (eyes)
            {
                case FaceEyes.Round:
                    OpenEye(canvas, x, 6f, 9f, pupil);
                    break;
                case FaceEyes.Teary:
                    OpenEye(canvas, x, 7f, 9.5f, pupil);
                    using (var wet = Pen.Stroke(Palette.Tear, 2f))
                    {
                        // From 20 degrees through 140 more is the lower part of the oval, so the
                        // wet line gathers along the bottom of the eye.
                        canvas.DrawArc(new SKRect(x - 8, EyeY - 2, x + 8, EyeY + 12), 20, 140, false, wet);
                    }
                    break;
                case FaceEyes.Big:
                    RingEye(canvas, x, 10f, 2.6f, pupil);
                    break;
                case FaceEyes.Huge:
                    RingEye(canvas, x, 13f, 2.2f, pupil);
                    break;
                case FaceEyes.Jito:
                    Jito(canvas, x, pupil);
                    break;
                case FaceEyes.Angry:
                    AngryEye(canvas, x, side, pupil);
                    break;
                case FaceEyes.Kiri:
                    KiriEye(canvas, x, side);
                    break;
                case FaceEyes.Closed:
                    using (var p = Line())
                    {
                        canvas.DrawArc(new SKRect(x - 9, EyeY - 6, x + 9, EyeY + 6), 15, 150, false, p);
                    }
                    break;
                case FaceEyes.Happy:
                    Chevron(canvas, x, up: true);
                    break;
                case FaceEyes.Wink:
                    // Only the right eye winks; the left is drawn exactly as a round one.
                    if (side < 0)
                    {
                        OpenEye(canvas, x, 6f, 9f, pupil);
                    }
                    else
                    {
                        WinkEye(canvas, x);
                    }
                    break;
                case FaceEyes.Shaky:
                    ShakyEye(canvas, x);
                    break;
            }
        }
    }

    private static void OpenEye(SKCanvas canvas, float x, float rx, float ry, float pupil)
    {
        using var fill = Pen.Fill(Glow);
        canvas.DrawOval(new SKRect(x - rx, EyeY - ry, x + rx, EyeY + ry), fill);
        using var dark = Pen.Fill(Palette.Screen);
        // The pupil is a spot in the glass colour, which reads as a hole in the glowing oval. For
        // a 6 by 9 eye it has a radius of 2.1 and sits 1.5 right of centre and 3.15 above it;
        // looking right takes it to 5, where it bites into the oval's edge.
        canvas.DrawCircle(x + pupil + rx * 0.25f, EyeY - ry * 0.35f, rx * 0.35f, dark);
    }

    /// <summary>
    /// A hollow eye with a small lit dot, the reverse of OpenEye. The huge kind pairs a wider ring,
    /// 13 against 10, with a smaller dot, 2.2 against 2.6, for a more startled stare.
    /// </summary>
    private static void RingEye(SKCanvas canvas, float x, float r, float dot, float pupil)
    {
        using var p = Line(3.2f);
        canvas.DrawCircle(x, EyeY, r, p);
        using var fill = Pen.Fill(Glow);
        canvas.DrawCircle(x + pupil, EyeY, dot, fill);
    }

    private static void Jito(SKCanvas canvas, float x, float pupil)
    {
        using var fill = Pen.Fill(Glow);
        canvas.Save();
        // The clip removes the upper half of the disc to leave a half-lidded eye. It has to be
        // undone before the lid is drawn, since that stroke reaches above the clip's top edge and
        // would be cut.
        canvas.ClipRect(new SKRect(x - 12, EyeY + 1, x + 12, EyeY + 12));
        canvas.DrawOval(new SKRect(x - 8, EyeY - 8, x + 8, EyeY + 8), fill);
        canvas.Restore();
        using var dark = Pen.Fill(Palette.Screen);
        canvas.DrawCircle(x + pupil, EyeY + 4.5f, 2.6f, dark);
        using var lid = Line(3.4f);
        canvas.DrawLine(x - 11, EyeY + 0.5f, x + 11, EyeY + 0.5f, lid);
    }

    private static void AngryEye(SKCanvas canvas, float x, int side, float pupil)
    {
        using var pathBuilder = new SKPathBuilder();
        // The inner corner sits low: the classic furious slant.
        pathBuilder.MoveTo(x - 9, EyeY - 3 + side * 3);
        pathBuilder.LineTo(x + 9, EyeY - 3 - side * 3);
        pathBuilder.LineTo(x + 7, EyeY + 7);
        pathBuilder.QuadTo(x, EyeY + 11, x - 7, EyeY + 7);
        pathBuilder.Close();
        using var fill = Pen.Fill(Glow);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, fill);
        using var dark = Pen.Fill(Palette.Screen);
        // Subtracting side times 1.5 pulls both pupils towards the nose.
        canvas.DrawCircle(x + pupil - side * 1.5f, EyeY + 4, 2.6f, dark);
    }

    /// <summary>
    /// A narrow, lifted eye: the inner corner lies at EyeY + 2 and the outer at EyeY - 1. It takes
    /// no pupil offset, so a look moves it only through the shift already contained in x.
    /// </summary>
    private static void KiriEye(SKCanvas canvas, float x, int side)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x - 11 * side, EyeY + 2);
        pathBuilder.QuadTo(x, EyeY - 4, x + 11 * side, EyeY - 1);
        pathBuilder.QuadTo(x + 2 * side, EyeY + 6, x - 11 * side, EyeY + 2);
        pathBuilder.Close();
        using var fill = Pen.Fill(Glow);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, fill);
        using var dark = Pen.Fill(Palette.Screen);
        canvas.DrawCircle(x + side * 2, EyeY + 1, 1.8f, dark);
    }

    private static void Chevron(SKCanvas canvas, float x, bool up)
    {
        using var p = Line(3.6f);
        float dy = up ? -6 : 6;
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x - 9, EyeY + 4);
        // A quadratic curve reaches only halfway to its control point. With dy = -6 the control is
        // 13.2 above the ends, so the arch rises 6.6.
        pathBuilder.QuadTo(x, EyeY + 4 + dy * 2.2f, x + 9, EyeY + 4);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, p);
    }

    private static void WinkEye(SKCanvas canvas, float x)
    {
        using var p = Line(3.6f);
        using var pathBuilder = new SKPathBuilder();
        // The two strokes meet on the left, so on the right eye, the only one that uses this, the
        // point is turned towards the nose.
        pathBuilder.MoveTo(x + 8, EyeY - 7);
        pathBuilder.LineTo(x - 7, EyeY);
        pathBuilder.LineTo(x + 8, EyeY + 7);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, p);
    }

    /// <summary>
    /// The lid drawn during a blink. It hangs a little higher and flatter than the Closed eye kind:
    /// its lowest point is EyeY + 4 rather than EyeY + 6.
    /// </summary>
    private static void ClosedEye(SKCanvas canvas, float x)
    {
        using var p = Line(3.4f);
        canvas.DrawArc(new SKRect(x - 9, EyeY - 8, x + 9, EyeY + 4), 20, 140, false, p);
    }

    private static void ShakyEye(SKCanvas canvas, float x)
    {
        using var p = Line(2.6f);
        using var pathBuilder = new SKPathBuilder();
        // A wobbling ring: the eye cannot hold still.
        for (int i = 0; i <= 24; i++)
        {
            float a = i / 24f * MathF.Tau;
            // The radius alternates between 10.1 and 6.9 every 15 degrees. Step 24 is even and
            // completes the turn, so it lands on the starting point and closes the ring; an odd
            // number of steps would leave a jump at the seam.
            float r = 8.5f + (i % 2 == 0 ? 1.6f : -1.6f);
            var pt = new SKPoint(x + MathF.Cos(a) * r, EyeY + MathF.Sin(a) * r);
            if (i == 0)
            {
                pathBuilder.MoveTo(pt);
            }
            else
            {
                pathBuilder.LineTo(pt);
            }
        }
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, p);
        using var fill = Pen.Fill(Glow);
        canvas.DrawCircle(x, EyeY, 2f, fill);
    }

    private static void Brows(SKCanvas canvas, FaceBrows brows, float shift)
    {
        using var p = Line(3.2f);
        foreach (var (x, side) in new[] { (LeftEyeX + shift, -1f), (RightEyeX + shift, 1f) })
        {
            switch (brows)
            {
                case FaceBrows.Angry:
                    // The outer end is 18 above the eye centre and the inner end 11, so the brow
                    // falls towards the nose. Worried reverses the slope, from 13 at the outer end
                    // to 20 at the inner. A value without a case draws no brows.
                    canvas.DrawLine(x + 10 * side, EyeY - 18, x - 8 * side, EyeY - 11, p);
                    break;
                case FaceBrows.Worried:
                    canvas.DrawLine(x + 10 * side, EyeY - 13, x - 8 * side, EyeY - 20, p);
                    break;
                case FaceBrows.Sharp:
                    using (var thick = Line(4.4f))
                    {
                        canvas.DrawLine(x - 11 * side, EyeY - 12, x + 10 * side, EyeY - 10, thick);
                    }
                    break;
                case FaceBrows.Raised:
                    canvas.DrawArc(new SKRect(x - 9, EyeY - 26, x + 9, EyeY - 14), 200, 140, false, p);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws one mouth around (x, y), with a resting and an open form for each kind, so alternating
    /// the flag between frames looks like speech. Some kinds change shape entirely and others only
    /// grow. A kind without a case leaves the face without a mouth.
    /// </summary>
    private static void Mouth(SKCanvas canvas, FaceMouth mouth, bool open, float shift)
    {
        float x = Width / 2 + shift;
        float y = MouthY;
        using var p = Line(3.2f);
        using var fill = Pen.Fill(Glow);
        using var dark = Pen.Fill(Palette.Screen);
        switch (mouth)
        {
            case FaceMouth.Smile:
                if (open)
                {
                    using var dBuilder = new SKPathBuilder();
                    dBuilder.MoveTo(x - 9, y - 3);
                    dBuilder.LineTo(x + 9, y - 3);
                    // The control point is 17 below the flat top edge, so the filled curve sinks
                    // half of that, 8.5, to y + 5.5.
                    dBuilder.QuadTo(x, y + 14, x - 9, y - 3);
                    dBuilder.Close();
                    using var d = dBuilder.Detach();
                    canvas.DrawPath(d, fill);
                }
                else
                {
                    canvas.DrawArc(new SKRect(x - 9, y - 10, x + 9, y + 4), 25, 130, false, p);
                }
                break;
            case FaceMouth.Grin:
            {
                // イヒヒ: a wide grin with the teeth showing.
                float h = open ? 12 : 8;
                using var gBuilder = new SKPathBuilder();
                gBuilder.MoveTo(x - 17, y - 5);
                gBuilder.QuadTo(x, y - 1, x + 17, y - 5);
                gBuilder.QuadTo(x + 10, y + h, x, y + h);
                gBuilder.QuadTo(x - 10, y + h, x - 17, y - 5);
                gBuilder.Close();
                using var g = gBuilder.Detach();
                canvas.DrawPath(g, fill);
                using var teeth = Pen.Stroke(Palette.Screen, 1.6f);
                canvas.DrawLine(x - 13, y + 0.5f, x + 13, y + 0.5f, teeth);
                for (int i = -2; i <= 2; i++)
                {
                    canvas.DrawLine(x + i * 5.5f, y - 3, x + i * 5.5f, y + 4, teeth);
                }
                break;
            }
            case FaceMouth.Sly:
            {
                using var sBuilder = new SKPathBuilder();
                sBuilder.MoveTo(x - 12, y - 1);
                // The right corner ends 6 units higher than the left, which makes the smirk
                // lopsided. Opening deepens the sag and lengthens the single tooth from 4 to 6.
                sBuilder.QuadTo(x + 2, y + (open ? 8 : 4), x + 14, y - 7);
                using var s = sBuilder.Detach();
                canvas.DrawPath(s, p);
                using var tooth = Pen.Fill(Glow);
                canvas.DrawRect(x + 2, y - 1, 5, open ? 6 : 4, tooth);
                break;
            }
            case FaceMouth.Mu:
                if (open)
                {
                    canvas.DrawOval(new SKRect(x - 3.5f, y - 4, x + 3.5f, y + 4), p);
                }
                else
                {
                    using var mBuilder = new SKPathBuilder();
                    mBuilder.MoveTo(x - 5, y - 5);
                    // Two bulges to the right that meet at (x, y), like a figure 3: pursed lips.
                    mBuilder.QuadTo(x + 5, y - 4, x, y);
                    mBuilder.QuadTo(x + 5, y + 4, x - 5, y + 5);
                    using var m = mBuilder.Detach();
                    canvas.DrawPath(m, p);
                }
                break;
            case FaceMouth.O:
            {
                float r = open ? 6.5f : 4.5f;
                canvas.DrawOval(new SKRect(x - r, y - r - 1, x + r, y + r + 1), p);
                break;
            }
            case FaceMouth.BigO:
            {
                float r = open ? 10f : 8.5f;
                canvas.DrawOval(new SKRect(x - r * 0.8f, y - r + 1, x + r * 0.8f, y + r + 1), fill);
                // The dark oval leaves a glowing rim that is thicker above than below. Open, with
                // r = 10, the outer oval spans y - 9 to y + 11 and the inner one y - 1 to y + 7.
                canvas.DrawOval(new SKRect(x - r * 0.45f, y - r * 0.4f + 3, x + r * 0.45f, y + r * 0.6f + 1), dark);
                break;
            }
            case FaceMouth.Zigzag:
            {
                using var zBuilder = new SKPathBuilder();
                float amp = open ? 4.5f : 3f;
                zBuilder.MoveTo(x - 15, y);
                for (int i = 1; i <= 6; i++)
                {
                    // Odd steps go up and even ones down, 5 units apart, from x - 15 to x + 15.
                    // The line starts at mid height but ends on a low point, as step 6 is even.
                    zBuilder.LineTo(x - 15 + i * 5, y + (i % 2 == 1 ? -amp : amp));
                }
                using var z = zBuilder.Detach();
                canvas.DrawPath(z, p);
                if (open)
                {
                    using var z2Builder = new SKPathBuilder();
                    z2Builder.MoveTo(x - 12, y + 7);
                    z2Builder.LineTo(x + 12, y + 7);
                    using var z2 = z2Builder.Detach();
                    canvas.DrawPath(z2, p);
                }
                break;
            }
            case FaceMouth.Flat:
                if (open)
                {
                    canvas.DrawRoundRect(new SKRect(x - 9, y - 3, x + 9, y + 4), 2, 2, fill);
                }
                else
                {
                    canvas.DrawLine(x - 10, y, x + 10, y, p);
                }
                break;
            case FaceMouth.Wavy:
            {
                using var wBuilder = new SKPathBuilder();
                wBuilder.MoveTo(x - 13, y + 1);
                wBuilder.CubicTo(x - 7, y - 6, x - 3, y + 7, x, y);
                wBuilder.CubicTo(x + 3, y - 6, x + 7, y + 7, x + 13, y);
                using var w = wBuilder.Detach();
                canvas.DrawPath(w, p);
                if (open)
                {
                    canvas.DrawOval(new SKRect(x - 4, y + 4, x + 4, y + 10), fill);
                }
                break;
            }
            case FaceMouth.Talk:
            {
                float h = open ? 8 : 4;
                // The extra 2 is added only at the bottom, so the mouth is 6 high at rest and 10
                // when open, and drops more than it rises.
                canvas.DrawOval(new SKRect(x - 7, y - h / 2, x + 7, y + h / 2 + 2), fill);
                break;
            }
            case FaceMouth.Frown:
                if (open)
                {
                    using var fBuilder = new SKPathBuilder();
                    fBuilder.MoveTo(x - 11, y + 6);
                    // The curve peaks at y - 2, the same height as the top of the resting arc
                    // below, so the upper lip stays in place when the mouth opens.
                    fBuilder.QuadTo(x, y - 10, x + 11, y + 6);
                    fBuilder.Close();
                    using var f = fBuilder.Detach();
                    canvas.DrawPath(f, fill);
                }
                else
                {
                    canvas.DrawArc(new SKRect(x - 11, y - 2, x + 11, y + 12), 200, 140, false, p);
                }
                break;
        }
    }

    private static void Cheeks(SKCanvas canvas, int blush, float shift)
    {
        // Face calls this only for a blush above zero, so there are two strengths: 1 gives the
        // fainter cheeks, 2 or more the stronger ones.
        byte alpha = blush >= 2 ? (byte)200 : (byte)120;
        foreach (var x in new[] { LeftEyeX - 10 + shift, RightEyeX + 10 + shift })
        {
            Pen.Glow(canvas, x, EyeY + 15, 11, Palette.Blush.WithAlpha(alpha));
            using var hatch = Pen.Stroke(Palette.Blush.WithAlpha(alpha), 1.8f);
            for (int i = -1; i <= 1; i++)
            {
                // Each of the three strokes leans 4 units to the left on its way down, and the
                // leaning is the same on both cheeks rather than mirrored.
                canvas.DrawLine(x + i * 4 + 2, EyeY + 11, x + i * 4 - 2, EyeY + 18, hatch);
            }
        }
    }

    private static void ShakeLines(SKCanvas canvas)
    {
        using var p = Line(2.2f);
        // Three short strokes on each side slope down and outwards, at y = 24, 36 and 48. They
        // take no shift, because they belong to the screen's edges and not to the face.
        foreach (var (x, dir) in new[] { (12f, -1f), (Width - 12f, 1f) })
        {
            for (int i = 0; i < 3; i++)
            {
                float y = 24 + i * 12;
                canvas.DrawLine(x, y, x + dir * 5, y + 4, p);
            }
        }
    }

    private static void Exclaim(SKCanvas canvas)
    {
        using var p = Line(3f);
        canvas.DrawLine(112, 12, 110, 24, p);
        using var fill = Pen.Fill(Glow);
        canvas.DrawCircle(109.5f, 30, 2f, fill);
        canvas.DrawLine(120, 14, 117, 24, p);
        canvas.DrawCircle(116.5f, 29.5f, 1.8f, fill);
    }

    private static void AngerMark(SKCanvas canvas)
    {
        using var p = Pen.Stroke(Palette.Red, 2.8f);
        float cx = 108, cy = 17;
        // The four bulging veins of a cartoon anger mark.
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            using var pathBuilder = new SKPathBuilder();
            pathBuilder.MoveTo(cx + dx * 2, cy + dy * 7);
            // The curve bends at a control point near the centre, and the signs in dx and dy
            // mirror it into the four quadrants. This leaves a cross-shaped gap in the middle of
            // the mark.
            pathBuilder.QuadTo(cx + dx * 2, cy + dy * 2, cx + dx * 7, cy + dy * 2);
            using var path = pathBuilder.Detach();
            canvas.DrawPath(path, p);
        }
    }

    /// <summary>
    /// Draws an outlined drop whose shape scales with size: the tip is 1.4 sizes above y and the
    /// bottom 1.3 below it. For size 6 at y = 22, as in Face, that is from 13.6 to 29.8. The rim
    /// keeps a fixed width, so it looks heavier on small drops.
    /// </summary>
    public static void Drop(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x, y - size * 1.4f);
        pathBuilder.QuadTo(x + size, y, x + size * 0.8f, y + size * 0.5f);
        // The arc runs clockwise from 10 to 170 degrees, right to left through the bottom. The
        // false flag joins it to the current point with a line instead of starting a new contour,
        // which keeps the drop one closed shape.
        pathBuilder.ArcTo(new SKRect(x - size * 0.9f, y - size * 0.4f, x + size * 0.9f, y + size * 1.3f), 10, 160, false);
        pathBuilder.QuadTo(x - size, y, x, y - size * 1.4f);
        pathBuilder.Close();
        using var fill = Pen.Fill(color);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, fill);
        using var rim = Pen.Stroke(Palette.Outline, 1.4f);
        canvas.DrawPath(path, rim);
        Pen.Shine(canvas, x - size * 0.3f, y + size * 0.2f, size * 0.2f, size * 0.35f, 170);
    }

    private static void Tears(SKCanvas canvas, float shift)
    {
        using var stream = Pen.Fill(Palette.Tear.WithAlpha(220));
        foreach (var x in new[] { LeftEyeX + shift, RightEyeX + shift })
        {
            // Each stream starts 8 below the eye centre, just inside the lower edge of a round
            // eye, which reaches 9. It runs down to y = 72, still within the glass, and follows
            // the eyes sideways through shift.
            canvas.DrawRoundRect(new SKRect(x - 3, EyeY + 8, x + 3, Height - 8), 3, 3, stream);
        }
    }
}
