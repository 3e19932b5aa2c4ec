/*
 * Paints one passenger from a look and a pose, in the fixed coordinates that PassengerPose
 * defines. Draw is the entry point: it lays a ground shadow under a full figure, hands the body to
 * the look's Custom routine or to Person, and then puts the gloom and shake marks on top. Later
 * strokes cover earlier ones, so the order of calls is part of the picture. No state is kept
 * between calls. FaceColor, Face and Zigzag are public, so a routine that draws its own figure can
 * reuse them.
 */
using SkiaSharp;
using static Noctavel.Desktop.Art.PassengerPose;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The rig every passenger is drawn with: legs (waiting only), torso and arms, head, face, then what each
/// character adds. Shivering shakes the outline and pales the face; blue tints the face and hangs gloom lines.
/// </summary>
public static class PassengerPainter
{
    /// <summary>
    /// Feature positions hang off the head's centre: the eyes sit at x 50 and 70, y 54, and the
    /// mouth at y 65. Moving HeadX or HeadY moves them all together.
    /// </summary>
    public const float EyeDx = 10f;
    public const float EyeY = HeadY + 4f;
    public const float MouthY = HeadY + 15f;

    /// <summary>
    /// Works in canvas units, so the caller scales and positions the canvas beforehand. The canvas
    /// transform is the same on return as on entry, provided a Custom or other look routine
    /// restores what it changes.
    /// </summary>
    public static void Draw(SKCanvas canvas, PassengerLook look, PassengerPose pose)
    {
        if (pose.Full)
        {
            using var ground = Pen.Fill(Palette.Outline.WithAlpha(80));
            ground.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            canvas.DrawOval(new SKRect(HeadX - 34, FeetY - 5, HeadX + 34, FeetY + 5), ground);
        }
        // A Custom routine takes over everything Person does, including the legs and the pose's
        // face tint, but the shadow before it and the marks after it are still drawn here.
        if (look.Custom != null)
        {
            look.Custom(canvas, pose);
        }
        else
        {
            Person(canvas, look, pose);
        }
        canvas.Save();
        // Only the marks below are shifted by FullHeadDrop; Person draws its head at HeadY
        // whatever the value. A figure with a drop must therefore lower its own head by the same
        // amount for the marks to line up.
        canvas.Translate(0, pose.Full ? look.FullHeadDrop : 0);
        if (pose.Blue)
        {
            Gloom(canvas);
        }
        if (pose.Shiver)
        {
            ShakeLines(canvas, pose, pose.Full ? look.FullHeadDrop : 0);
            FacePainter.Drop(canvas, HeadX + HeadR + 2, HeadY - 12, 5, Palette.Tear);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Blue is tested first, so a pose that is both blue and shivering gets the sick tint and not
    /// the pale one. Hands and neck use this as well, which keeps them matching the face.
    /// </summary>
    public static SKColor FaceColor(SKColor skin, PassengerPose pose) =>
        pose.Blue ? Palette.Mix(skin, Palette.Sick, 0.55f) : pose.Shiver ? Palette.Mix(skin, Palette.Cream, 0.45f) : skin;

    /// <summary>
    /// Layers run from back to front: Back goes over the legs but under the torso, Clothes under
    /// the head, UnderFace between the head and its features, Front over the features, and Prop
    /// over everything. A look leaves a routine null when it has nothing to add there.
    /// </summary>
    private static void Person(SKCanvas canvas, PassengerLook look, PassengerPose pose)
    {
        if (pose.Full)
        {
            Legs(canvas, look);
        }
        look.Back?.Invoke(canvas, pose);
        Torso(canvas, look, pose);
        look.Clothes?.Invoke(canvas, pose);
        Head(canvas, look, pose);
        look.UnderFace?.Invoke(canvas, pose);
        Face(canvas, look.Eyes, look.Mouth, pose, look.Cheeks);
        look.Front?.Invoke(canvas, pose);
        look.Prop?.Invoke(canvas, pose);
    }

    private static void Legs(SKCanvas canvas, PassengerLook look)
    {
        // The legs start 8 units above the hip line, at y 142, so the torso drawn afterwards hides
        // their upper ends.
        float top = HipY - 8;
        var leg = look.Skirt ? look.Skin : look.Bottom;
        foreach (float side in new[] { -1f, 1f })
        {
            Pen.Round(canvas, new SKRect(HeadX + side * 11 - 7, top, HeadX + side * 11 + 7, FeetY - 6), 6, leg);
            Pen.Round(canvas, new SKRect(HeadX + side * 12 - 10, FeetY - 12, HeadX + side * 12 + 11, FeetY - 1), 5, look.Shoes);
        }
        // The skirt goes over the legs, which are skin-coloured in this case. It starts at y 136,
        // 14 units above the hips, so the torso overlaps its waistband, and it ends at y 194 with
        // the lower legs showing.
        if (look.Skirt)
        {
            Pen.Polygon(canvas, look.Bottom, true,
                new SKPoint(HeadX - 22 * look.Bulk, HipY - 14), new SKPoint(HeadX + 22 * look.Bulk, HipY - 14),
                new SKPoint(HeadX + 32 * look.Bulk, HipY + 44), new SKPoint(HeadX - 32 * look.Bulk, HipY + 44));
        }
    }

    private static void Torso(SKCanvas canvas, PassengerLook look, PassengerPose pose)
    {
        // Seated, the body runs to y 144, 4 units past the picture's height of 140, so its bottom
        // outline falls outside the box and the figure looks cut off by the edge.
        float bottom = pose.Full ? HipY : SeatedHeight + 4;
        float shoulder = 27 * look.Bulk;
        float waist = 21 * look.Bulk;
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(HeadX - waist, bottom);
        bodyBuilder.LineTo(HeadX - shoulder - 2, ShoulderY + 14);
        bodyBuilder.QuadTo(HeadX - shoulder, ShoulderY - 6, HeadX, ShoulderY - 8);
        bodyBuilder.QuadTo(HeadX + shoulder, ShoulderY - 6, HeadX + shoulder + 2, ShoulderY + 14);
        bodyBuilder.LineTo(HeadX + waist, bottom);
        bodyBuilder.Close();
        // Arms hang at the sides, hands at the hips.
        float handY = pose.Full ? HipY - 4 : SeatedHeight - 6;
        // The arms are painted before the body, although the body's outline is already built. With
        // Bulk 1 an arm spans 21 to 37 units from the centre and the shoulder reaches 29, so the
        // body covers the arm's inner part.
        foreach (float side in new[] { -1f, 1f })
        {
            using var armBuilder = new SKPathBuilder();
            armBuilder.AddRoundRect(new SKRect(HeadX + side * (shoulder + 2) - 8, ShoulderY - 2, HeadX + side * (shoulder + 2) + 8, handY), 8, 8);
            using var arm = armBuilder.Detach();
            Pen.Shape(canvas, arm, Palette.Darker(look.Top, 0.12f));
            Pen.Oval(canvas, HeadX + side * (shoulder + 2), handY, 7, 7, FaceColor(look.Skin, pose));
        }
        using var body = bodyBuilder.Detach();
        Pen.Shape(canvas, body, look.Top);
        // The neck spans y 68 to 80 and lies over the body. The head comes later and reaches down
        // to y 76, hiding the upper part of it.
        Pen.Round(canvas, new SKRect(HeadX - 7, HeadY + HeadR - 8, HeadX + 7, ShoulderY - 4), 4, FaceColor(look.Skin, pose));
    }

    /// <summary>
    /// Both head shapes fill the same 52-unit box around the same centre, so the face fits either
    /// without adjustment.
    /// </summary>
    private static void Head(SKCanvas canvas, PassengerLook look, PassengerPose pose)
    {
        var color = FaceColor(look.Skin, pose);
        if (look.RoundHead)
        {
            Pen.Oval(canvas, HeadX, HeadY, HeadR, HeadR, color);
        }
        else
        {
            Pen.Round(canvas, new SKRect(HeadX - HeadR, HeadY - HeadR, HeadX + HeadR, HeadY + HeadR), 14, color);
        }
    }

    /// <summary>
    /// Shivering replaces the eyes and mouth whatever the look asks for, and it wins over blue.
    /// Blue alone keeps the look's eyes but swaps the mouth for a wavy line and drops the cheeks.
    /// Positions are fixed, so a caller whose head is elsewhere must translate the canvas first.
    /// </summary>
    public static void Face(SKCanvas canvas, PassengerEyes eyes, PassengerMouth mouth, PassengerPose pose, bool cheeks)
    {
        if (pose.Shiver)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Pen.Oval(canvas, HeadX + side * EyeDx, EyeY, 5.5f, 6.5f, SKColors.White);
                Pen.Dot(canvas, HeadX + side * EyeDx, EyeY, 1.6f, Palette.Outline);
            }
            Zigzag(canvas, HeadX, MouthY, 9, 2.5f);
            return;
        }
        Eyes(canvas, eyes);
        if (pose.Blue)
        {
            using var waveBuilder = new SKPathBuilder();
            waveBuilder.MoveTo(HeadX - 7, MouthY + 1);
            waveBuilder.CubicTo(HeadX - 3, MouthY - 3, HeadX + 1, MouthY + 4, HeadX + 7, MouthY);
            using var p = Pen.Stroke(Palette.Outline, 1.8f);
            using var wave = waveBuilder.Detach();
            canvas.DrawPath(wave, p);
            return;
        }
        if (cheeks)
        {
            Pen.Glow(canvas, HeadX - 16, EyeY + 8, 7, Palette.Blush.WithAlpha(170));
            Pen.Glow(canvas, HeadX + 16, EyeY + 8, 7, Palette.Blush.WithAlpha(170));
        }
        Mouth(canvas, mouth);
    }

    private static void Eyes(SKCanvas canvas, PassengerEyes eyes)
    {
        using var line = Pen.Stroke(Palette.Outline, 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = HeadX + side * EyeDx;
            switch (eyes)
            {
                case PassengerEyes.Round:
                case PassengerEyes.Sparkle:
                    Pen.Oval(canvas, x, EyeY, 4.2f, 5.6f, Palette.Outline, outline: false);
                    Pen.Dot(canvas, x + 1.4f, EyeY - 2, 1.6f, SKColors.White);
                    if (eyes == PassengerEyes.Sparkle)
                    {
                        Pen.Dot(canvas, x - 1.4f, EyeY + 2.4f, 0.9f, SKColors.White);
                        // The two minus signs cancel, so the lash points away from the nose: the
                        // right eye at x 70 gets a line from 76 to 78, the left eye at x 50 one
                        // from 44 to 42.
                        canvas.DrawLine(x - 6 * -side, EyeY - 6, x - 8 * -side, EyeY - 9, line);
                    }
                    break;
                case PassengerEyes.Calm:
                    // Skia measures angles clockwise from the right with y pointing down, so 180
                    // plus a sweep of 180 traces the upper lid. The bag under a Tired eye, 20 plus
                    // 140, traces the lower side.
                    canvas.DrawArc(new SKRect(x - 5, EyeY - 3, x + 5, EyeY + 5), 180, 180, false, line);
                    Pen.Oval(canvas, x, EyeY + 2, 3.2f, 2.4f, Palette.Hex(0x6A5AA8), outline: false);
                    break;
                case PassengerEyes.Tired:
                    Pen.Dot(canvas, x, EyeY, 2.2f, Palette.Outline);
                    using (var bag = Pen.Stroke(Palette.Hex(0x9A7A9A), 1.4f))
                    {
                        canvas.DrawArc(new SKRect(x - 5, EyeY - 1, x + 5, EyeY + 6), 20, 140, false, bag);
                    }
                    canvas.DrawLine(x - 5, EyeY - 4, x + 5, EyeY - 3, line);
                    break;
                case PassengerEyes.Dots:
                    Pen.Dot(canvas, x, EyeY, 2.6f, Palette.Outline);
                    break;
                case PassengerEyes.Deadpan:
                    canvas.DrawLine(x - 5, EyeY - 1, x + 5, EyeY - 1, line);
                    Pen.Dot(canvas, x, EyeY + 1.5f, 1.6f, Palette.Outline);
                    break;
                case PassengerEyes.Shy:
                    canvas.DrawArc(new SKRect(x - 5, EyeY - 2, x + 5, EyeY + 6), 200, 140, false, line);
                    canvas.DrawLine(x + side * 3, EyeY - 2, x + side * 6, EyeY - 5, line);
                    break;
                case PassengerEyes.Lamp:
                case PassengerEyes.Shades:
                    // Nothing is drawn for these two here, so what shows in their place comes from
                    // the look's own routines. A shivering face still gets the wide white eyes,
                    // because Face returns before reaching this method.
                    break;
            }
        }
    }

    /// <summary>
    /// Arcs starting at 20 sag downwards and read as a smile, while those starting at 200 bulge
    /// upwards and read as a pout. A value without a case draws no mouth.
    /// </summary>
    private static void Mouth(SKCanvas canvas, PassengerMouth mouth)
    {
        using var line = Pen.Stroke(Palette.Outline, 1.8f);
        switch (mouth)
        {
            case PassengerMouth.Smile:
                canvas.DrawArc(new SKRect(HeadX - 6, MouthY - 5, HeadX + 6, MouthY + 3), 20, 140, false, line);
                break;
            case PassengerMouth.Small:
                canvas.DrawLine(HeadX - 2.5f, MouthY, HeadX + 2.5f, MouthY, line);
                break;
            case PassengerMouth.Flat:
                canvas.DrawLine(HeadX - 6, MouthY, HeadX + 6, MouthY, line);
                break;
            case PassengerMouth.Open:
                Pen.Oval(canvas, HeadX, MouthY, 4.5f, 5.5f, Palette.Hex(0xB0304A));
                break;
            case PassengerMouth.Grin:
            {
                using var grinBuilder = new SKPathBuilder();
                grinBuilder.MoveTo(HeadX - 8, MouthY - 2);
                grinBuilder.LineTo(HeadX + 8, MouthY - 2);
                // The control point at MouthY + 9 only pulls the curve; the lip's lowest point is
                // halfway along, at MouthY + 3.5.
                grinBuilder.QuadTo(HeadX, MouthY + 9, HeadX - 8, MouthY - 2);
                grinBuilder.Close();
                using var grin = grinBuilder.Detach();
                Pen.Shape(canvas, grin, Palette.Cream);
                break;
            }
            case PassengerMouth.Pout:
                canvas.DrawArc(new SKRect(HeadX - 4, MouthY - 1, HeadX + 4, MouthY + 5), 200, 140, false, line);
                break;
        }
    }

    /// <summary>
    /// Six segments of half / 3 each span exactly from x - half to x + half. The line starts at
    /// mid-height, rises on odd steps and dips on even ones: with half 9 and amp 2.5 around (60,
    /// 65) it runs (51, 65), (54, 62.5), (57, 67.5) and so on to (69, 67.5).
    /// </summary>
    public static void Zigzag(SKCanvas canvas, float x, float y, float half, float amp)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x - half, y);
        for (int i = 1; i <= 6; i++)
        {
            pathBuilder.LineTo(x - half + i * half / 3, y + (i % 2 == 1 ? -amp : amp));
        }
        using var p = Pen.Stroke(Palette.Outline, 1.8f);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, p);
    }

    private static void Gloom(SKCanvas canvas)
    {
        // Sick: violet lines hang down over the brow.
        using var p = Pen.Stroke(Palette.Hex(0x5A4AA8).WithAlpha(200), 2.2f);
        // Seven lines, 6 units apart, shorten towards the sides to follow the curve of the brow:
        // the middle one runs from y 34 to 48, the outermost from 40 to 45.
        for (int i = -3; i <= 3; i++)
        {
            float x = HeadX + i * 6;
            canvas.DrawLine(x, HeadY - 16 + Math.Abs(i) * 2, x, HeadY - 2 - Math.Abs(i), p);
        }
    }

    private static void ShakeLines(SKCanvas canvas, PassengerPose pose, float drop)
    {
        using var p = Pen.Stroke(Palette.Outline, 2f);
        // The limit is in shifted coordinates, so subtracting drop keeps it at or above y 214 on
        // the canvas. Seated it is 120, giving five marks a side from y 40 in steps of 16; a full
        // figure with no drop stops at 150, giving seven.
        float bottom = Math.Min(pose.Full ? HipY : SeatedHeight - 20, FeetY - 30 - drop);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = HeadX + side * (HeadR + 10);
            for (float y = HeadY - 10; y < bottom; y += 16)
            {
                canvas.DrawLine(x, y, x + side * 6, y + 5, p);
                canvas.DrawLine(x + side * 6, y + 5, x, y + 10, p);
            }
        }
    }
}
