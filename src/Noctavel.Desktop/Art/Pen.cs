/*
 * Supplies the paints and basic shapes that the art is drawn with. Oval, Round and Polygon build a
 * path and pass it to Shape, which adds the vertical shading and the optional outline. Dot, Glow,
 * Curve, GradientBar, Shadow and Shine paint directly and get no outline. Each drawing method
 * disposes the paints and paths it creates, whereas a paint returned by Fill or Stroke belongs to
 * the caller.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The drawing habits of the whole library: soft-shaded flat fills with a thin dark outline and a soft
/// shadow underneath. Every routine goes through these so the style stays one style.
/// </summary>
public static class Pen
{
    /// <summary>
    /// Default stroke width, and the width of the outline that Shape draws.
    /// </summary>
    public const float Line = 2.2f;

    /// <summary>
    /// Returns a new paint on each call, so a caller can add a shader or mask filter without
    /// affecting other drawing, and must dispose it.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend an open line by half its width past both ends, so a stroke is slightly
    /// longer than its coordinates say.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width = Line) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A filled shape with top-lit soft shading and an outline; <paramref name="outline"/> false leaves the edge soft.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, bool outline = true, float shade = 0.22f)
    {
        // The shading is scaled to the path's own height, so small and large shapes get the same
        // range of tones. These bounds include curve control points, so on a curved path the
        // gradient can reach past the visible edge.
        var bounds = path.Bounds;
        using var fill = Fill(color);
        // The plain colour sits 45% of the way down. With the default shade of 0.22 the top is
        // lightened by 0.132 and the bottom darkened by 0.22.
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.Left, bounds.Bottom),
            [Palette.Lighter(color, shade * 0.6f), color, Palette.Darker(color, shade)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
        if (outline)
        {
            // The stroke is centred on the path's edge and drawn after the fill, so half of it,
            // 1.1 units, lies outside the shape's nominal size.
            using var stroke = Stroke(Palette.Outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A soft shadow of <paramref name="path"/>, offset down-right, for pictures that stand on something.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx = 2f, float dy = 3f, float blur = 3f, byte alpha = 70)
    {
        using var paint = Fill(Palette.Outline.WithAlpha(alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Fades to the same colour at zero alpha exactly at the circle's radius, so no rim shows. A
    /// colour with alpha 170 is down to about 85 halfway out.
    /// </summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var paint = Fill(color);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>
    /// rx and ry are half the width and half the height, measured from the centre.
    /// </summary>
    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, bool outline = true)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        using var path = pathBuilder.Detach();
        Shape(canvas, path, color, outline);
    }

    public static void Round(SKCanvas canvas, SKRect rect, float radius, SKColor color, bool outline = true)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(rect, radius, radius);
        using var path = pathBuilder.Detach();
        Shape(canvas, path, color, outline);
    }

    /// <summary>A rounded bar shaded from lighter through <paramref name="color"/> to darker between two points (a gauge's fill).</summary>
    public static void GradientBar(SKCanvas canvas, SKRect rect, float radius, SKColor color, SKPoint from, SKPoint to, float lighter, float darker)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        using var path = builder.Detach();
        using var fill = Fill(color);
        // The two points are canvas coordinates, not offsets into the rectangle, and set the
        // shading's direction. With no stops given, the plain colour falls midway between them,
        // and the end tones continue beyond.
        fill.Shader = SKShader.CreateLinearGradient(from, to, [Palette.Lighter(color, lighter), color, Palette.Darker(color, darker)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// A flat disc without shading or outline, which keeps tiny marks such as pupils crisp.
    /// </summary>
    public static void Dot(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>
    /// The number of points selects the curve: three give a quadratic and four a cubic, whose inner
    /// points pull the line without lying on it; other counts join the points with straight
    /// segments. At least one point is required, since the first is read unconditionally.
    /// </summary>
    public static void Curve(SKCanvas canvas, SKColor color, float width, params SKPoint[] points)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(points[0]);
        if (points.Length == 3)
        {
            pathBuilder.QuadTo(points[1], points[2]);
        }
        else if (points.Length == 4)
        {
            pathBuilder.CubicTo(points[1], points[2], points[3]);
        }
        else
        {
            for (int i = 1; i < points.Length; i++)
            {
                pathBuilder.LineTo(points[i]);
            }
        }
        using var paint = Stroke(color, width);
        using var path = pathBuilder.Detach();
        canvas.DrawPath(path, paint);
    }

    public static void Polygon(SKCanvas canvas, SKColor color, bool outline, params SKPoint[] points)
    {
        using var pathBuilder = new SKPathBuilder();
        // The path is closed here, so callers list each corner once and don't repeat the first.
        pathBuilder.AddPoly(points, close: true);
        using var path = pathBuilder.Detach();
        Shape(canvas, path, color, outline);
    }

    /// <summary>A gloss highlight on the top-left of a rounded thing.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 120)
    {
        using var paint = Fill(SKColors.White.WithAlpha(alpha));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }
}
