/*
 * Draws speech bubble bodies and their tails with Skia and adds them to an ArtLibrary as drawing
 * callbacks. Register walks Shapes and adds one body and two tails for each shape. When a body's
 * callback runs, Bubble takes a path from Outline and paints it, while Tail draws its small
 * picture directly. Both take their colour from Fill, so a tail matches the bubble it hangs on. No
 * drawing state is kept between calls.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Speech bubbles as 9-slice pictures "bubble/{Normal|Hard|MokuMoku}" (corners fixed, edges and middle stretch,
/// borders in <see cref="ArtEntry.Slice"/>) and their tails "bubble.tail/{shape}/{up|down}": a down tail
/// hangs under a bubble above its speaker, an up tail rises from a bubble below it.
/// </summary>
public static class BubbleArt
{
    public const float Size = 120f;
    /// <summary>
    /// Corner shapes have to end within this distance to escape stretching: the normal corner ends
    /// at 3 + 30 = 33 and the hard one at 10 + 22 = 32, both short of 36.
    /// </summary>
    public const float Border = 36f;
    public const float TailWidth = 40f;
    public const float TailHeight = 32f;

    public static readonly FukidashiShapeType[] Shapes = [FukidashiShapeType.Normal, FukidashiShapeType.Hard, FukidashiShapeType.MokuMoku];

    public static void Register(ArtLibrary library)
    {
        foreach (var shape in Shapes)
        {
            // The loop variable is fresh on each pass, so a callback run later still draws the
            // shape it was registered with.
            library.Add(new ArtEntry(ArtKey.Of("bubble", shape), Size, Size, c => Bubble(c, shape, Size, Size))
            {
                Slice = new SKRect(Border, Border, Border, Border),
            });
            // The enum member's name becomes part of the key, as in "Normal/down", so renaming a
            // member changes the key.
            library.Add("bubble.tail", shape + "/down", TailWidth, TailHeight, c => Tail(c, shape, down: true));
            library.Add("bubble.tail", shape + "/up", TailWidth, TailHeight, c => Tail(c, shape, down: false));
        }
    }

    /// <summary>
    /// Shapes without a case of their own get cream here and the rounded form in Outline and Tail,
    /// so the three switches have to be extended together.
    /// </summary>
    public static SKColor Fill(FukidashiShapeType shape) => shape switch
    {
        FukidashiShapeType.Hard => Palette.Hex(0xFFF4C8),
        FukidashiShapeType.MokuMoku => Palette.Hex(0xEDE8FF),
        _ => Palette.Cream,
    };

    /// <summary>The bubble body at any size (the same shapes a 9-slice stretch gives).</summary>
    public static void Bubble(SKCanvas canvas, FukidashiShapeType shape, float w, float h)
    {
        using var path = Outline(shape, w, h);
        // The shadow goes first so that the body covers it. The line goes last because a stroke is
        // centred on its path, and a later fill would hide its inner half.
        Pen.Shadow(canvas, path, 0, 3, 3, 60);
        using var fill = Pen.Fill(Fill(shape));
        canvas.DrawPath(path, fill);
        using var line = Pen.Stroke(Palette.Outline, shape == FukidashiShapeType.Hard ? 3f : 2.6f);
        canvas.DrawPath(path, line);
    }

    /// <summary>
    /// Builds the closed outline for a w by h bubble; the caller owns the path and disposes of it.
    /// Corner points are measured from the nearest edge, so a larger size lengthens only the
    /// straight runs between them.
    /// </summary>
    private static SKPath Outline(FukidashiShapeType shape, float w, float h)
    {
        using var path = new SKPathBuilder();
        switch (shape)
        {
            case FukidashiShapeType.Hard:
            {
                // Spikes only in the corners, so the stretched edges stay straight lines.
                const float m = 10;
                path.MoveTo(m + 22, m);
                path.LineTo(w - m - 22, m);
                path.LineTo(w - m - 8, 0);
                path.LineTo(w - m - 4, m + 6);
                path.LineTo(w, m + 4);
                path.LineTo(w - m, m + 22);
                path.LineTo(w - m, h - m - 22);
                path.LineTo(w, h - m - 4);
                path.LineTo(w - m - 4, h - m - 6);
                path.LineTo(w - m - 8, h);
                path.LineTo(w - m - 22, h - m);
                path.LineTo(m + 22, h - m);
                path.LineTo(m + 8, h);
                path.LineTo(m + 4, h - m - 6);
                path.LineTo(0, h - m - 4);
                path.LineTo(m, h - m - 22);
                path.LineTo(m, m + 22);
                path.LineTo(0, m + 4);
                path.LineTo(m + 4, m + 6);
                path.LineTo(m + 8, 0);
                path.Close();
                break;
            }
            case FukidashiShapeType.MokuMoku:
            {
                // A cloud: puffs around a rounded core; the corner puffs stay put when sliced.
                path.AddRoundRect(new SKRect(10, 10, w - 10, h - 10), 24, 24);
                foreach (var (x, y, r) in new[] { (24f, 22f, 18f), (w - 24, 22f, 18f), (24f, h - 22, 18f), (w - 24, h - 22, 18f) })
                {
                    path.AddCircle(x, y, r);
                }
                using var cloud = path.Detach();
                // Simplify merges the core and the four circles into one contour; without it the
                // stroke would also trace the arcs inside the cloud. It gives null when it fails,
                // and then a copy is returned because cloud is disposed on leaving.
                return cloud.Simplify() ?? new SKPath(cloud);
            }
            default:
                path.AddRoundRect(new SKRect(3, 3, w - 3, h - 3), 30, 30);
                break;
        }
        return path.Detach();
    }

    private static void Tail(SKCanvas canvas, FukidashiShapeType shape, bool down)
    {
        canvas.Save();
        if (!down)
        {
            // Mirrors about the middle height, y to 32 - y: the root moves from 0 to 32 and the
            // tip from 32 to 0, so each shape is described only once, pointing down.
            canvas.Scale(1, -1, 0, TailHeight / 2);
        }
        var fill = Fill(shape);
        switch (shape)
        {
            case FukidashiShapeType.MokuMoku:
                Pen.Oval(canvas, 22, 8, 8, 6, fill);
                Pen.Oval(canvas, 16, 20, 5.5f, 4.5f, fill);
                Pen.Oval(canvas, 12, 28, 3.5f, 3, fill);
                break;
            case FukidashiShapeType.Hard:
                Pen.Polygon(canvas, fill, false, new SKPoint(6, 0), new SKPoint(34, 0), new SKPoint(4, TailHeight));
                // Only the two slanting sides are lined. The root edge at y = 0 stays open, so no
                // line separates the tail from its bubble.
                Pen.Curve(canvas, Palette.Outline, 3f, new SKPoint(6, 1), new SKPoint(4, TailHeight));
                Pen.Curve(canvas, Palette.Outline, 3f, new SKPoint(4, TailHeight), new SKPoint(34, 1));
                break;
            default:
            {
                using var tailBuilder = new SKPathBuilder();
                tailBuilder.MoveTo(8, 0);
                tailBuilder.QuadTo(14, 18, 6, TailHeight - 1);
                tailBuilder.QuadTo(26, 22, 32, 0);
                tailBuilder.Close();
                using var f = Pen.Fill(fill);
                using var tail = tailBuilder.Detach();
                canvas.DrawPath(tail, f);
                Pen.Curve(canvas, Palette.Outline, 2.6f, new SKPoint(8, 1), new SKPoint(14, 18), new SKPoint(6, TailHeight - 1));
                Pen.Curve(canvas, Palette.Outline, 2.6f, new SKPoint(6, TailHeight - 1), new SKPoint(26, 22), new SKPoint(32, 1));
                break;
            }
        }
        canvas.Restore();
    }
}
