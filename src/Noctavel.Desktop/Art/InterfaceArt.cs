/*
 * Draws the flat pieces of the user interface with Skia vector calls and offers each one to an
 * ArtLibrary under a key. Register is the way in: it pairs a key and a pixel size with a callback,
 * and the private methods do the painting on the canvas that callback receives. Those methods use
 * fixed coordinates that fit the registered size, so a size and its drawing must change together.
 * Within a method the order of calls is the stacking order, as later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Interface pieces: panel frames "ui.panel/{light|dark}" and buttons "ui.button/{normal|pressed|disabled|dark|danger}"
/// (both 9-slice), the steering wheel "ui.wheel", the ring its cursors run on "ui.ring", cursors
/// "ui.cursor/{normal|near|hit|miss}" and gauges "ui.gauge/{frame|fill|heart}" with the round gauge's
/// track and fill "ui.gauge/{ring|ringfill}", the tintable badge "ui.badge/pill" and the tintable well "ui.row/well" that groups rows.
/// </summary>
public static class InterfaceArt
{
    /// <summary>
    /// Register makes one image per name and Button picks its look by the same strings. A name
    /// added here with no matching case in Button comes out looking like "normal".
    /// </summary>
    public static readonly string[] ButtonStates = ["normal", "pressed", "disabled", "dark", "danger"];
    /// <summary>
    /// These strings must match the cases in Cursor, where an unmatched name gets the pink arrow
    /// without a mark.
    /// </summary>
    public static readonly string[] CursorStates = ["normal", "near", "hit", "miss"];

    public static void Register(ArtLibrary library)
    {
        // Slice holds four border widths, not a rectangle's corners. The panel's corner curves end
        // 24 in from the image edge and its dashed line's curves end at 26, so a border of 28
        // keeps both out of the stretched middle, which is 96 - 28 - 28 = 40 across.
        library.Add(new ArtEntry(new ArtKey("ui.panel", "light"), 96, 96, c => Panel(c, dark: false)) { Slice = new SKRect(28, 28, 28, 28) });
        library.Add(new ArtEntry(new ArtKey("ui.panel", "dark"), 96, 96, c => Panel(c, dark: true)) { Slice = new SKRect(28, 28, 28, 28) });
        foreach (var state in ButtonStates)
        {
            // The borders leave a middle of 68 by 8 to stretch. The bottom one is deeper than the
            // top because the button's darker base shows there. Each callback captures its own
            // state, since foreach makes a fresh variable per pass.
            library.Add(new ArtEntry(new ArtKey("ui.button", state), 120, 56, c => Button(c, state)) { Slice = new SKRect(26, 22, 26, 26) });
        }
        library.Add("ui.wheel", "normal", 240, 240, Wheel);
        library.Add("ui.ring", "normal", 320, 320, Ring);
        foreach (var state in CursorStates)
        {
            library.Add("ui.cursor", state, 44, 44, c => Cursor(c, state));
        }
        library.Add(new ArtEntry(new ArtKey("ui.gauge", "frame"), 160, 28, GaugeFrame) { Slice = new SKRect(13, 12, 13, 12) });
        library.Add(new ArtEntry(new ArtKey("ui.gauge", "fill"), 160, 28, GaugeFill) { Slice = new SKRect(10, 10, 10, 10) });
        library.Add("ui.gauge", "heart", 28, 28, c => HeartIcon(c));
        library.Add(new ArtEntry(new ArtKey("ui.badge", "pill"), 64, 32, BadgePill) { Slice = new SKRect(15, 15, 15, 15) });
        library.Add(new ArtEntry(new ArtKey("ui.row", "well"), 64, 64, Well) { Slice = new SKRect(16, 16, 16, 16) });
        library.Add("ui.gauge", "ring", 64, 64, c => GaugeRing(c, track: true));
        library.Add("ui.gauge", "ringfill", 64, 64, c => GaugeRing(c, track: false));
    }

    // A white rounded block with a faint light lower rim, like a sunken tray; the image's colour tints it.
    private static void Well(SKCanvas c)
    {
        using var fill = Pen.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(1, 1, 63, 63), 14, 14, fill);
        using var rim = Pen.Stroke(SKColors.White.WithAlpha(60), 1.5f);
        c.DrawRoundRect(new SKRect(2, 2, 62, 62), 13, 13, rim);
    }

    // A white pill with a dark outline; the image's colour tints it.
    private static void BadgePill(SKCanvas c)
    {
        using var fill = Pen.Fill(SKColors.White);
        // A radius of 14 is half the height of 28, which makes the ends full half circles.
        c.DrawRoundRect(new SKRect(2, 2, 62, 30), 14, 14, fill);
        using var outline = Pen.Stroke(Palette.Outline, 2f);
        c.DrawRoundRect(new SKRect(2, 2, 62, 30), 14, 14, outline);
    }

    // A thick circle: the dark track with a cream rim, or the green band a radial fill reveals over it.
    private static void GaugeRing(SKCanvas c, bool track)
    {
        if (track)
        {
            // With a radius of half its side this is a filled disc, so the middle is dark too; the
            // two rims below mark out the band.
            Pen.Round(c, new SKRect(1, 1, 63, 63), 31, Palette.NightDeep.WithAlpha(220));
            using var rim = Pen.Stroke(Palette.Cream.WithAlpha(200), 1.6f);
            c.DrawOval(new SKRect(2, 2, 62, 62), rim);
            c.DrawOval(new SKRect(13, 13, 51, 51), rim);
            return;
        }
        using var ring = Pen.Stroke(Palette.Green, 10f);
        // The shader takes over from the stroke's green. It runs from y 7 to 57 but the stroke
        // reaches 5 further each way, where Clamp holds the end colours. The stroke covers radii
        // 20 to 30.
        ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 7), new SKPoint(0, 57),
            [Palette.Lighter(Palette.Green, 0.35f), Palette.Darker(Palette.Green, 0.2f)], SKShaderTileMode.Clamp);
        // Centred on the track's band (radius 19 to 31).
        c.DrawOval(new SKRect(7, 7, 57, 57), ring);
    }

    private static void Panel(SKCanvas c, bool dark)
    {
        var rect = new SKRect(4, 4, 92, 92);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(rect, 20, 20);
        using var path = pathBuilder.Detach();
        Pen.Shadow(c, path, 0, 3, 4, 90);
        using var fill = Pen.Fill(dark ? Palette.Night : Palette.Cream);
        // The shader supplies the colours, so the paint's own colour doesn't show. The dark pair
        // carries alpha below 255, which leaves that panel slightly see-through.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 92),
            dark ? [Palette.Dusk.WithAlpha(235), Palette.NightDeep.WithAlpha(240)] : [Palette.Cream, Palette.Hex(0xF6E8D0)],
            SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var rim = Pen.Stroke(dark ? Palette.NeonCyan.WithAlpha(200) : Palette.TaxiYellow, 4f);
        // Moving in by 3 and cutting the radius from 20 to 17 keeps the rim parallel to the edge
        // round the corners. The outline is drawn afterwards and covers the rim's outer fringe.
        c.DrawRoundRect(SKRect.Inflate(rect, -3, -3), 17, 17, rim);
        using var outline = Pen.Stroke(Palette.Outline, 2.4f);
        c.DrawPath(path, outline);
        using var inner = Pen.Stroke(dark ? SKColors.White.WithAlpha(40) : Palette.Hex(0xE8C890), 1.4f);
        inner.PathEffect = SKPathEffect.CreateDash([4f, 4f], 0);
        c.DrawRoundRect(SKRect.Inflate(rect, -10, -10), 12, 12, inner);
    }

    private static void Button(SKCanvas c, string state)
    {
        // "normal" and "pressed" share the default yellow; pressing is shown below by position and
        // shade.
        var color = state switch
        {
            "disabled" => Palette.Hex(0xA8A4B4),
            "dark" => Palette.Dusk,
            "danger" => Palette.Hex(0xC8404A),
            _ => Palette.TaxiYellow,
        };
        bool pressed = state == "pressed";
        // The face is 42 high in both positions. Unpressed it spans 4 to 46 over a base ending at
        // 52, so 6 of the base shows as thickness; pressed it drops to 8 to 50 and the base is
        // left out.
        float top = pressed ? 8 : 4;
        var face = new SKRect(4, top, 116, top + 42);
        if (!pressed)
        {
            Pen.Round(c, new SKRect(4, 10, 116, 52), 20, Palette.Darker(color, 0.35f));
        }
        Pen.Round(c, face, 20, pressed ? Palette.Darker(color, 0.12f) : color);
        if (state != "disabled")
        {
            Pen.Shine(c, 40, top + 9, 26, 4, pressed ? (byte)50 : (byte)110);
        }
    }

    private static void Wheel(SKCanvas c)
    {
        const float m = 120;
        using var ringBuilder = new SKPathBuilder();
        ringBuilder.AddCircle(m, m, 108);
        ringBuilder.AddCircle(m, m, 86);
        using var ring = ringBuilder.Detach();
        // Both circles wind the same way, so the default winding rule would fill the whole disc.
        // EvenOdd leaves a hole, with the rim between radii 86 and 108.
        ring.FillType = SKPathFillType.EvenOdd;
        Pen.Shadow(c, ring, 0, 5, 6, 90);
        Pen.Shape(c, ring, Palette.Hex(0x34304A), shade: 0.3f);
        // Grips where the hands go, at ten to two.
        using var grip = Pen.Stroke(Palette.Hex(0x4A4466), 14f);
        grip.StrokeCap = SKStrokeCap.Butt;
        grip.PathEffect = SKPathEffect.CreateDash([3f, 5f], 0);
        // Radius 97 is the middle of the rim. Angles run clockwise from the right with 270 at the
        // top, so 200 to 250 and 290 to 340 mirror each other.
        c.DrawArc(new SKRect(m - 97, m - 97, m + 97, m + 97), 200, 50, false, grip);
        c.DrawArc(new SKRect(m - 97, m - 97, m + 97, m + 97), 290, 50, false, grip);
        // Spokes point left, right and down. Save and Restore keep the rotations from adding up.
        // Each runs from radius 20 to 90, so the hub drawn next hides the inner end and the outer
        // end overlaps the rim by 4.
        foreach (var angle in new[] { 180f, 0f, 90f })
        {
            c.Save();
            c.RotateDegrees(angle, m, m);
            Pen.Round(c, new SKRect(m + 20, m - 11, m + 90, m + 11), 8, Palette.Metal);
            c.Restore();
        }
        Pen.Oval(c, m, m, 36, 36, Palette.Hex(0x34304A));
        Pen.Oval(c, m, m, 26, 26, Palette.TaxiYellow);
        using var font = new SKFont(ArtFonts.Typeface, 16) { Embolden = true };
        using var ink = Pen.Fill(Palette.Outline);
        // The y given is the text baseline, so it sits 6 below the centre to bring the capital
        // near the middle.
        c.DrawText("N", m, m + 6, SKTextAlign.Center, font, ink);
        // The top mark, so turning reads.
        Pen.Round(c, new SKRect(m - 6, 12, m + 6, 34), 3, Palette.Red);
    }

    private static void Ring(SKCanvas c)
    {
        const float m = 160;
        using var track = Pen.Stroke(Palette.NightDeep.WithAlpha(170), 22f);
        // A stroke of 22 at radius 148 covers 137 to 159, just inside the image's half width of
        // 160. The glowing lines at 158 and 138 trace its two edges.
        c.DrawCircle(m, m, 148, track);
        using var glow = Pen.Stroke(Palette.NeonCyan.WithAlpha(200), 3f);
        glow.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 3, 3, Palette.NeonCyan);
        c.DrawCircle(m, m, 158, glow);
        c.DrawCircle(m, m, 138, glow);
        using var tick = Pen.Stroke(SKColors.White.WithAlpha(150), 2f);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            // Ticks are 15 degrees apart. Every sixth, at right, bottom, left and top, starts
            // further in and is 12 long instead of 8.
            float r0 = i % 6 == 0 ? 140 : 144;
            c.DrawLine(m + MathF.Cos(a) * r0, m + MathF.Sin(a) * r0, m + MathF.Cos(a) * 152, m + MathF.Sin(a) * 152, tick);
        }
    }

    private static void Cursor(SKCanvas c, string state)
    {
        var color = state switch
        {
            "near" => Palette.TaxiYellow,
            "hit" => Palette.Green,
            "miss" => Palette.Red,
            _ => Palette.NeonPink,
        };
        Pen.Glow(c, 22, 22, 21, color.WithAlpha(140));
        using var arrowBuilder = new SKPathBuilder();
        arrowBuilder.MoveTo(22, 4);
        arrowBuilder.LineTo(38, 26);
        arrowBuilder.LineTo(28, 26);
        arrowBuilder.LineTo(28, 38);
        arrowBuilder.LineTo(16, 38);
        arrowBuilder.LineTo(16, 26);
        arrowBuilder.LineTo(6, 26);
        arrowBuilder.Close();
        using var arrow = arrowBuilder.Detach();
        Pen.Shape(c, arrow, color);
        // The marks go on after the arrow so that it doesn't cover them. They sit on its stem and
        // tell a hit from a miss by shape as well as colour.
        if (state == "miss")
        {
            using var x = Pen.Stroke(Palette.Cream, 3f);
            c.DrawLine(17, 27, 27, 36, x);
            c.DrawLine(27, 27, 17, 36, x);
        }
        else if (state == "hit")
        {
            Pen.Curve(c, Palette.Cream, 3f, new SKPoint(16, 30), new SKPoint(21, 35), new SKPoint(29, 25));
        }
    }

    private static void GaugeFrame(SKCanvas c)
    {
        Pen.Round(c, new SKRect(2, 2, 158, 26), 12, Palette.NightDeep.WithAlpha(220));
        using var rim = Pen.Stroke(Palette.Cream, 2f);
        c.DrawRoundRect(new SKRect(4, 4, 156, 24), 10, 10, rim);
    }

    private static void GaugeFill(SKCanvas c)
    {
        // The bar shares the frame's 160 by 28 canvas. The frame's rim ends 5 in from the edge and
        // the bar starts at 6, leaving a gap of 1 when the two are laid over each other at that
        // size.
        Pen.GradientBar(c, new SKRect(6, 6, 154, 22), 8, Palette.Green, new SKPoint(0, 6), new SKPoint(0, 22), 0.4f, 0.25f);
        Pen.Shine(c, 60, 10, 50, 2, 120);
    }

    private static void HeartIcon(SKCanvas c)
    {
        using var heartBuilder = new SKPathBuilder();
        heartBuilder.MoveTo(14, 25);
        // The two curves mirror each other about x 14. The control point at -2 only pulls the
        // curve: halfway along, the left lobe is at x 4.25, well inside the image.
        heartBuilder.CubicTo(-2, 14, 4, 0, 14, 8);
        heartBuilder.CubicTo(24, 0, 30, 14, 14, 25);
        heartBuilder.Close();
        using var heart = heartBuilder.Detach();
        Pen.Shape(c, heart, Palette.NeonPink);
        Pen.Shine(c, 9, 10, 3, 2, 170);
    }
}
