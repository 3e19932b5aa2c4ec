/*
 * Supplies the drawings of the steering panel. Register gives the library a key, a design size and
 * a paint method for each piece, and that method draws in coordinates of exactly that size, so the
 * two must change together. Pieces with variants are registered in loops over the public name
 * lists, and the name is passed on to the painter, which picks its colours by it. Painters keep no
 * state and work from back to front: glow or shadow, body, then rims and details.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The steering panel's own pieces: the dashboard "hud.console", the speed dial and its needle
/// "hud.meter/{dial|needle}", the drive sign plates "hud.sign/{nothing|good|bad}", the item button
/// "hud.item/{closed|opened|using}", pills for banners and warnings "hud.pill/{green|red|yellow|pink|dark|cyan}"
/// (9-slice), the top bar "hud.topbar", the destination road, taxi marker and goal flag
/// "hud.road", "hud.marker/{taxi|goal}", a pink gauge fill "hud.gauge/pink" and the red button "hud.button/red".
/// </summary>
public static class HudArt
{
    /// <summary>
    /// These lists decide which variants get registered. A name added here also needs a colour in
    /// the matching switch, or it silently takes the default; "dark" relies on just that in
    /// PillColour.
    /// </summary>
    public static readonly string[] Pills = ["green", "red", "yellow", "pink", "dark", "cyan"];
    public static readonly string[] SignStates = ["nothing", "good", "bad"];
    public static readonly string[] ItemStates = ["closed", "opened", "using"];

    private static readonly SKColor Dash = Palette.Hex(0x23203A);
    private static readonly SKColor DashLight = Palette.Hex(0x3A3458);

    public static void Register(ArtLibrary library)
    {
        library.Add("hud.console", "normal", 540, 500, Console);
        library.Add("hud.meter", "dial", 104, 104, Dial);
        library.Add("hud.meter", "needle", 8, 100, Needle);
        foreach (var state in SignStates)
        {
            // The loop variable is new on each pass, so each lambda keeps its own state name.
            library.Add("hud.sign", state, 112, 44, c => Sign(c, state));
        }
        foreach (var state in ItemStates)
        {
            library.Add("hud.item", state, 100, 100, c => Item(c, state));
        }
        foreach (var pill in Pills)
        {
            // Slice holds four border widths, not a rectangle: 22 on each side of a 96 by 48 plate
            // leaves a middle of 52 by 4 between the corners.
            library.Add(new ArtEntry(new ArtKey("hud.pill", pill), 96, 48, c => Pill(c, pill)) { Slice = new SKRect(22, 22, 22, 22) });
        }
        // The corner curve ends at 3 + 22 = 25, within the 26 border, so the rounding stays out of
        // the stretched middle.
        library.Add(new ArtEntry(new ArtKey("hud.topbar", "normal"), 96, 96, TopBar) { Slice = new SKRect(26, 26, 26, 26) });
        library.Add(new ArtEntry(new ArtKey("hud.road", "normal"), 120, 20, Road) { Slice = new SKRect(10, 8, 10, 8) });
        library.Add("hud.marker", "taxi", 44, 30, TaxiMarker);
        library.Add("hud.marker", "goal", 28, 32, GoalFlag);
        library.Add(new ArtEntry(new ArtKey("hud.gauge", "pink"), 28, 160, PinkFill) { Slice = new SKRect(10, 10, 10, 10) });
        library.Add(new ArtEntry(new ArtKey("hud.gauge", "frame"), 28, 160, GaugeFrame) { Slice = new SKRect(12, 12, 12, 12) });
        // The bottom border, 26 against 22 at the top, takes in the dark edge that shows below the
        // button's face.
        library.Add(new ArtEntry(new ArtKey("hud.button", "red"), 120, 56, RedButton) { Slice = new SKRect(26, 22, 26, 26) });
    }

    // Deeper than the palette's own green, red, pink and cyan: the plates carry white words, which need 4.5:1.
    private static readonly SKColor SignalGreen = Palette.Hex(0x1F7A45);
    private static readonly SKColor SignalRed = Palette.Hex(0xC62828);
    private static readonly SKColor SignalPink = Palette.Hex(0xC2185B);
    private static readonly SKColor SignalCyan = Palette.Hex(0x1E6F8C);

    /// <summary>
    /// Gives a pill's base colour by name. Yellow is the one taken unchanged from the palette's
    /// bright colours, and "dark" or an unknown name gives NightDeep.
    /// </summary>
    public static SKColor PillColour(string pill) => pill switch
    {
        "green" => SignalGreen,
        "red" => SignalRed,
        "yellow" => Palette.TaxiYellow,
        "pink" => SignalPink,
        "cyan" => SignalCyan,
        _ => Palette.NightDeep,
    };

    // A solid dashboard: a raised lip along the top, a matte face, a speed window in the middle of the lip.
    private static void Console(SKCanvas c)
    {
        // Must match the size given in Register. The body starts at y = 8, which leaves room above
        // it for the shadow thrown upwards, and its lower corners are square.
        const float w = 540, h = 500;
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(0, 30);
        bodyBuilder.QuadTo(0, 8, 24, 8);
        bodyBuilder.LineTo(w - 24, 8);
        bodyBuilder.QuadTo(w, 8, w, 30);
        bodyBuilder.LineTo(w, h);
        bodyBuilder.LineTo(0, h);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        Pen.Shadow(c, body, 0, -4, 6, 120);
        using var face = Pen.Fill(Dash);
        // The shader replaces the fill's plain colour. The middle stop falls at 8 + 0.25 * 492 =
        // 131, so the light part is confined to the top quarter and the rest darkens slowly.
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, h),
            [DashLight, Dash, Palette.Hex(0x17152A)], [0f, 0.25f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(body, face);
        // The lip: a taxi-yellow trim line and a lighter bevel under it.
        using var trim = Pen.Stroke(Palette.TaxiYellow, 4f);
        c.DrawLine(22, 10, w - 22, 10, trim);
        // The speed window.
        Pen.Round(c, new SKRect(180, 16, 360, 56), 12, Palette.Screen);
        using var glass = Pen.Stroke(Palette.NeonCyan.WithAlpha(120), 1.6f);
        c.DrawRoundRect(new SKRect(183, 19, 357, 53), 10, 10, glass);
        // A recessed well behind the wheel so it sits in the dash.
        using var well = Pen.Fill(Palette.Hex(0x15132A));
        // The dark colour holds out to 0.82 * 205, about 168 units from the centre, then fades to
        // nothing at 205, so the well has no hard rim against the dash.
        well.Shader = SKShader.CreateRadialGradient(new SKPoint(270, 250), 205, [Palette.Hex(0x100E20), Palette.Hex(0x1C1934).WithAlpha(0)],
            [0.82f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(270, 250, 205, well);
        // The outline comes last because the yellow trim, inked from y = 8 to 12, overlaps it
        // along the top.
        using var outline = Pen.Stroke(Palette.Outline, 3f);
        c.DrawPath(body, outline);
    }

    private static void Dial(SKCanvas c)
    {
        const float m = 52;
        Pen.Oval(c, m, m, 48, 48, Palette.Hex(0x34304A));
        Pen.Oval(c, m, m, 40, 40, Palette.Screen, outline: false);
        // Ticks from 120° left of the top round to 120° right, the needle's travel.
        using var tick = Pen.Stroke(Palette.Cream.WithAlpha(200), 2f);
        using var red = Pen.Stroke(Palette.Red, 3f);
        for (int i = 0; i <= 8; i++)
        {
            // Angle 0 points right in Skia, so 90 is taken off to count from the top. The nine
            // ticks run from i = 0 at -210° (lower left) through i = 4 at -90° (top) to i = 8 at
            // 30° (lower right).
            float a = (-120f + i * 30f - 90f) * MathF.PI / 180f;
            // Even ticks start nearer the centre and come out 9 units long, odd ones 5; the last
            // two are red.
            float r0 = i % 2 == 0 ? 29 : 33;
            c.DrawLine(m + MathF.Cos(a) * r0, m + MathF.Sin(a) * r0, m + MathF.Cos(a) * 38, m + MathF.Sin(a) * 38, i >= 7 ? red : tick);
        }
        using var font = new SKFont(ArtFonts.Typeface, 11) { Embolden = true };
        using var ink = Pen.Fill(Palette.NeonCyan);
        c.DrawText("km/h", m, m + 26, SKTextAlign.Center, font, ink);
    }

    /// <summary>
    /// The needle points up and fills only the upper half of its picture. Its hub at (4, 50) is the
    /// exact centre of the 8 by 100 area, so turning the picture about its centre turns the needle
    /// on its hub; keep the empty half.
    /// </summary>
    private static void Needle(SKCanvas c)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(4, 10);
        pathBuilder.LineTo(7, 50);
        pathBuilder.LineTo(1, 50);
        pathBuilder.Close();
        using var path = pathBuilder.Detach();
        Pen.Shape(c, path, Palette.NeonPink, outline: false);
        Pen.Oval(c, 4, 50, 4, 4, Palette.TaxiYellow, outline: false);
    }

    private static void Sign(SKCanvas c, string state)
    {
        var colour = state switch
        {
            "good" => SignalGreen,
            "bad" => SignalRed,
            _ => Palette.Hex(0x4A4466),
        };
        var rect = new SKRect(3, 3, 109, 41);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(rect, 12, 12);
        // Only "nothing" goes without a glow. The glow is drawn before the plate so that it shows
        // just around the edge. A state outside the three names would get the grey plate and still
        // glow.
        if (state != "nothing")
        {
            Pen.Glow(c, 56, 22, 56, colour.WithAlpha(90));
        }
        using var path = pathBuilder.Detach();
        Pen.Shape(c, path, colour);
        // The casts are needed because a conditional between two plain numbers is an int, which
        // WithAlpha's byte parameter does not accept.
        using var rim = Pen.Stroke(SKColors.White.WithAlpha(state == "nothing" ? (byte)40 : (byte)120), 1.6f);
        c.DrawRoundRect(SKRect.Inflate(rect, -4, -4), 9, 9, rim);
    }

    private static void Item(SKCanvas c, string state)
    {
        const float m = 50;
        var colour = state switch
        {
            "opened" => Palette.TaxiYellow,
            "using" => Palette.NeonPink,
            _ => Palette.Hex(0x5A5670),
        };
        if (state != "closed")
        {
            Pen.Glow(c, m, m, 50, colour.WithAlpha(150));
        }
        // The darker disc sits 3 units lower, so a crescent of it shows beneath the face and gives
        // the button thickness.
        Pen.Oval(c, m, m + 3, 42, 42, Palette.Darker(colour, 0.4f));
        Pen.Oval(c, m, m, 42, 42, colour);
        // A heart with a sparkle: the passengers' comfort.
        using var heartBuilder = new SKPathBuilder();
        // Both halves of the heart run between the tip at (50, 66) and the notch at (50, 34).
        // Their control points mirror each other about m, so change the offsets in pairs.
        heartBuilder.MoveTo(m, 66);
        heartBuilder.CubicTo(m - 30, 46, m - 18, 20, m, 34);
        heartBuilder.CubicTo(m + 18, 20, m + 30, 46, m, 66);
        heartBuilder.Close();
        using var heart = heartBuilder.Detach();
        // The heart has to stand out from its disc: the disc is pink while "using", so the heart
        // turns cream there, and is pink on the yellow "opened" disc.
        Pen.Shape(c, heart, state == "closed" ? Palette.Hex(0x8C889E) : state == "using" ? Palette.Cream : Palette.NeonPink);
        if (state != "closed")
        {
            Pen.Shine(c, m - 10, 38, 5, 3, 200);
            // A four-pointed star centred on (74, 29), with tips 11 units out and inner corners 3
            // units along both axes.
            Pen.Polygon(c, Palette.Cream, false, new SKPoint(74, 18), new SKPoint(77, 26), new SKPoint(85, 29), new SKPoint(77, 32),
                new SKPoint(74, 40), new SKPoint(71, 32), new SKPoint(63, 29), new SKPoint(71, 26));
        }
    }

    private static void Pill(SKCanvas c, string pill)
    {
        var colour = PillColour(pill);
        // The margin of 3 units leaves space for the outline, which spreads 1.2 beyond the edge,
        // and for part of the shadow.
        var rect = new SKRect(3, 3, 93, 45);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(rect, 20, 20);
        using var path = pathBuilder.Detach();
        Pen.Shadow(c, path, 0, 2, 3, 90);
        using var fill = Pen.Fill(colour);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, 45),
            [colour, Palette.Darker(colour, 0.25f)], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var rim = Pen.Stroke(pill == "dark" ? Palette.NeonCyan.WithAlpha(170) : Palette.Cream.WithAlpha(200), 2.2f);
        // The rim is inset by 3 and its radius drops from 20 to 17 by the same amount, which keeps
        // the band between rim and edge even round the corners.
        c.DrawRoundRect(SKRect.Inflate(rect, -3, -3), 17, 17, rim);
        using var outline = Pen.Stroke(Palette.Outline, 2.4f);
        c.DrawPath(path, outline);
    }

    private static void TopBar(SKCanvas c)
    {
        var rect = new SKRect(3, 3, 93, 93);
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(rect, 22, 22);
        // An alpha of 215 out of 255 is about 84% cover, so the scene stays faintly visible behind
        // the bar.
        using var fill = Pen.Fill(Palette.NightDeep.WithAlpha(215));
        using var path = pathBuilder.Detach();
        c.DrawPath(path, fill);
        using var rim = Pen.Stroke(Palette.NeonCyan.WithAlpha(110), 2f);
        c.DrawRoundRect(SKRect.Inflate(rect, -2, -2), 20, 20, rim);
    }

    private static void Road(SKCanvas c)
    {
        Pen.Round(c, new SKRect(2, 3, 118, 17), 7, Palette.Asphalt);
        using var dash = Pen.Stroke(Palette.Cream.WithAlpha(170), 2f);
        // Dashes of 8 with gaps of 6 repeat each 14 units, so the 96-unit line carries seven
        // dashes, the last ending 4 units short.
        dash.PathEffect = SKPathEffect.CreateDash([8f, 6f], 0);
        c.DrawLine(12, 10, 108, 10, dash);
    }

    // The cab seen from the side, nose to the left: it drives towards the goal at the road's left end.
    private static void TaxiMarker(SKCanvas c)
    {
        Pen.Polygon(c, Palette.TaxiYellow, true, new SKPoint(3, 22), new SKPoint(5, 14), new SKPoint(13, 12), new SKPoint(18, 4),
            new SKPoint(32, 4), new SKPoint(37, 12), new SKPoint(41, 14), new SKPoint(41, 22));
        Pen.Round(c, new SKRect(19, 6, 24, 12), 1.5f, Palette.Screen, outline: false);
        Pen.Round(c, new SKRect(26, 6, 31, 12), 1.5f, Palette.Screen, outline: false);
        // The wheels follow the body and overlap its lower edge at y = 22; they reach down to 28,
        // inside the height of 30.
        Pen.Oval(c, 12, 23, 5, 5, Palette.Tyre);
        Pen.Oval(c, 33, 23, 5, 5, Palette.Tyre);
    }

    private static void GoalFlag(SKCanvas c)
    {
        using var pole = Pen.Stroke(Palette.Cream, 2.5f);
        c.DrawLine(5, 3, 5, 30, pole);
        using var flagBuilder = new SKPathBuilder();
        flagBuilder.AddRect(new SKRect(6, 3, 26, 16));
        using var flag = flagBuilder.Detach();
        Pen.Shape(c, flag, Palette.Cream);
        using var check = Pen.Fill(Palette.Outline);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Cells measure 5 by 6.5, so four by two fill the 20 by 13 flag exactly. Only
                // cells with an even sum are inked, (0, 0) but not (0, 1), and the cream flag
                // shows through as the other squares.
                if ((x + y) % 2 == 0)
                {
                    c.DrawRect(new SKRect(6 + x * 5, 3 + y * 6.5f, 11 + x * 5, 9.5f + y * 6.5f), check);
                }
            }
        }
    }

    private static void PinkFill(SKCanvas c)
    {
        // Both gradient points have y = 0, so the shading runs across the width and stays the same
        // along the bar's length.
        Pen.GradientBar(c, new SKRect(5, 5, 23, 155), 8, Palette.NeonPink, new SKPoint(5, 0), new SKPoint(23, 0), 0.35f, 0.2f);
    }

    private static void GaugeFrame(SKCanvas c)
    {
        // A filled plate, not an open border. The rim's ink ends at x = 4 and the pink fill starts
        // at 5, so a thin dark gap remains when the fill is laid over it at the same size.
        Pen.Round(c, new SKRect(1, 1, 27, 159), 12, Palette.NightDeep);
        using var rim = Pen.Stroke(Palette.Cream.WithAlpha(220), 2f);
        c.DrawRoundRect(new SKRect(3, 3, 25, 157), 10, 10, rim);
    }

    private static void RedButton(SKCanvas c)
    {
        // The dark shape is the face moved down by 6, so it shows only as an edge along the
        // bottom, from 46 to 52. Drawn after the face, it would cover it.
        Pen.Round(c, new SKRect(4, 10, 116, 52), 20, Palette.Darker(SignalRed, 0.35f));
        Pen.Round(c, new SKRect(4, 4, 116, 46), 20, SignalRed);
        Pen.Shine(c, 40, 13, 26, 4, 110);
    }
}
