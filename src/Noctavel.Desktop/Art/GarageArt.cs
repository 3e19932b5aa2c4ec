using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The taxi's garage and what belongs to it: "garage.back/normal" (the lit workshop behind the cab: back wall,
/// tool board, tyre rack, workbench, hanging lamps, floor), "garage.front/normal" (the street facade that hides
/// the cab, with its neon name board), "garage.shutter/normal" (one roll-down shutter of an end opening),
/// "garage.door/{closed|open}" (the basement door), "garage.grid/{part|body}" (the upgrade target frames),
/// "road.item/guardrail" and the game-over shutter over the screen, "ui.shutter/normal".
/// </summary>
public static class GarageArt
{
    /// <summary>Design size of the building (back and front share it): 12 m by 8 m at 65 units a metre.</summary>
    public const float Width = 780f;
    public const float Height = 520f;

    /// <summary>Height of the end openings the shutters close, from the floor, in the building's units.</summary>
    public const float OpeningHeight = 330f;

    /// <summary>Width of the end openings (and their shutters), in the building's units.</summary>
    public const float OpeningWidth = 85f;

    /// <summary>The end openings, cut out of both walls so the street and the cab show through them.</summary>
    public static IEnumerable<SKRect> Openings()
    {
        float top = Height - 24 - OpeningHeight;
        yield return new SKRect(0, top, OpeningWidth, Height - 24);
        yield return new SKRect(Width - OpeningWidth, top, Width, Height - 24);
    }

    // Draws the wall, then clears the end openings out of it.
    private static void WithOpenings(SKCanvas c, Action<SKCanvas> wall)
    {
        wall(c);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        foreach (var opening in Openings())
        {
            c.DrawRect(opening, clear);
        }
        using var frame = Pen.Stroke(Palette.Outline, 3f);
        foreach (var opening in Openings())
        {
            c.DrawRect(opening, frame);
        }
    }

    private static readonly SKColor Concrete = Palette.Hex(0x4A4466);
    private static readonly SKColor Wall = Palette.Hex(0x3B3358);
    private static readonly SKColor Steel = Palette.Hex(0x8A93AE);

    public static void Register(ArtLibrary library)
    {
        library.Add("garage.back", "normal", Width, Height, c => WithOpenings(c, Back));
        library.Add("garage.front", "normal", Width, Height, c => WithOpenings(c, Front));
        library.Add("garage.shutter", "normal", OpeningWidth, OpeningHeight, Shutter);
        library.Add("garage.door", "closed", 70, 130, c => Door(c, open: false));
        library.Add("garage.door", "open", 70, 130, c => Door(c, open: true));
        library.Add("garage.grid", "part", 100, 100, c => Grid(c, 100, 100));
        library.Add("garage.grid", "body", 460, 200, c => Grid(c, 460, 200));
        library.Add("road.item", "guardrail", 180, 46, GuardRail);
        library.Add("ui.shutter", "normal", 540, 960, ScreenShutter);
    }

    private static void Back(SKCanvas c)
    {
        // The shell: a flat roof and the back wall, warm with lamp light towards the middle.
        Pen.Round(c, new SKRect(0, 20, Width, Height), 6, Wall);
        using (var warm = Pen.Fill(Palette.LampGlow.WithAlpha(60)))
        {
            warm.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2, 140), 420,
                [Palette.LampGlow.WithAlpha(90), Palette.LampGlow.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 20, Width, Height - 20, warm);
        }
        Pen.Round(c, new SKRect(-6, 0, Width + 6, 34), 4, Palette.Darker(Wall, 0.3f));
        // Tool board with hanging spanners and a tyre rack.
        Pen.Round(c, new SKRect(90, 90, 300, 220), 6, Palette.Hex(0x6A5A7E));
        using (var holes = Pen.Fill(Palette.Darker(Palette.Hex(0x6A5A7E), 0.35f)))
        {
            for (int i = 0; i < 10; i++)
            {
                for (int j = 0; j < 6; j++)
                {
                    c.DrawCircle(104 + i * 20, 104 + j * 20, 1.8f, holes);
                }
            }
        }
        for (int i = 0; i < 6; i++)
        {
            float x = 112 + i * 32;
            Pen.Round(c, new SKRect(x, 110, x + 8, 170 + (i % 3) * 12), 3, Steel);
            Pen.Oval(c, x + 4, 112, 9, 7, Steel);
        }
        for (int i = 0; i < 3; i++)
        {
            Pen.Oval(c, 480 + i * 70, 170, 30, 30, Palette.Tyre);
            Pen.Oval(c, 480 + i * 70, 170, 13, 13, Steel);
        }
        Pen.Round(c, new SKRect(430, 204, 680, 214), 2, Palette.Hex(0x8A6A4A));
        // Workbench with a toolbox and a can of wax, clear of the front opening.
        Pen.Round(c, new SKRect(470, 300, 650, 318), 3, Palette.Hex(0x9A7550));
        Pen.Round(c, new SKRect(482, 318, 494, 470), 2, Palette.Hex(0x7A5A40));
        Pen.Round(c, new SKRect(626, 318, 638, 470), 2, Palette.Hex(0x7A5A40));
        Pen.Round(c, new SKRect(500, 268, 570, 300), 5, Palette.Red);
        Pen.Round(c, new SKRect(586, 276, 610, 300), 4, Palette.NeonCyan);
        // The NOCTAVEL crest, a crescent moon over a wheel.
        Pen.Oval(c, 390, 110, 40, 40, Palette.TaxiYellow);
        Pen.Oval(c, 404, 100, 30, 30, Wall, outline: false);
        // Hanging lamps.
        foreach (float x in new[] { 200f, 390f, 580f })
        {
            Pen.Curve(c, Palette.Outline, 2.4f, new SKPoint(x, 34), new SKPoint(x, 64));
            Pen.Glow(c, x, 80, 70, Palette.LampGlow.WithAlpha(110));
            Pen.Polygon(c, Palette.Hex(0x5A6A8A), true, new SKPoint(x - 22, 80), new SKPoint(x + 22, 80), new SKPoint(x + 10, 62), new SKPoint(x - 10, 62));
            Pen.Oval(c, x, 82, 8, 5, Palette.LampGlow, outline: false);
        }
        // Floor with a painted parking bay.
        using (var floor = Pen.Fill(Concrete))
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height - 40), new SKPoint(0, Height),
                [Palette.Lighter(Concrete, 0.15f), Palette.Darker(Concrete, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, Height - 40, Width, 40, floor);
        }
        using var bay = Pen.Fill(Palette.TaxiYellow.WithAlpha(200));
        c.DrawRect(160, Height - 30, 460, 5, bay);
        for (int i = 0; i < 12; i++)
        {
            c.DrawRect(170 + i * 38, Height - 20, 18, 4, bay);
        }
    }

    private static void Front(SKCanvas c)
    {
        // The street side: a brick facade under the roof, open at neither end, with lit windows.
        var brick = Palette.Hex(0x6A3E5A);
        Pen.Round(c, new SKRect(0, 20, Width, Height), 6, brick);
        using (var mortar = Pen.Stroke(Palette.Darker(brick, 0.35f), 1.4f))
        {
            for (int row = 0; row < 24; row++)
            {
                float y = 40 + row * 20;
                c.DrawLine(2, y, Width - 2, y, mortar);
                for (float x = row % 2 == 0 ? 20 : 50; x < Width; x += 60)
                {
                    c.DrawLine(x, y, x, y + 20, mortar);
                }
            }
        }
        Pen.Round(c, new SKRect(-6, 0, Width + 6, 34), 4, Palette.Darker(Wall, 0.3f));
        // Three warm windows with blinds half down.
        foreach (float x in new[] { 90f, 330f, 570f })
        {
            var window = new SKRect(x, 250, x + 120, 350);
            using (var glow = Pen.Fill(Palette.WindowLight))
            {
                glow.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 250), new SKPoint(0, 350),
                    [Palette.LampGlow, Palette.WindowLight], SKShaderTileMode.Clamp);
                c.DrawRect(window, glow);
            }
            using (var blind = Pen.Fill(Palette.Hex(0xB08A60)))
            {
                c.DrawRect(x, 250, 120, 34, blind);
            }
            using var frame = Pen.Stroke(Palette.Outline, 3f);
            c.DrawRect(window, frame);
            c.DrawLine(x + 60, 250, x + 60, 350, frame);
        }
        // The name board with neon letters.
        Pen.Round(c, new SKRect(150, 70, 630, 190), 16, Palette.NightDeep);
        Pen.Glow(c, 390, 130, 260, Palette.NeonPink.WithAlpha(60));
        using (var neon = Pen.Stroke(Palette.NeonPink, 4f))
        {
            c.DrawRoundRect(new SKRect(162, 82, 618, 178), 12, 12, neon);
        }
        using (var font = new SKFont(ArtFonts.Typeface, 52) { Embolden = true })
        using (var ink = Pen.Fill(Palette.TaxiYellow))
        {
            c.DrawText("ノクタヴェル", 390, 136, SKTextAlign.Center, font, ink);
        }
        using (var small = new SKFont(ArtFonts.Typeface, 26) { Embolden = true })
        using (var cyan = Pen.Fill(Palette.NeonCyan))
        {
            c.DrawText("TAXI GARAGE", 390, 170, SKTextAlign.Center, small, cyan);
        }
        // Kerb-side plinth.
        Pen.Round(c, new SKRect(0, Height - 60, Width, Height), 2, Palette.Darker(brick, 0.35f));
    }

    private static void Shutter(SKCanvas c)
    {
        float w = OpeningWidth;
        Pen.Round(c, new SKRect(0, 0, w, OpeningHeight), 2, Steel);
        using var slat = Pen.Stroke(Palette.Darker(Steel, 0.4f), 2f);
        for (float y = 12; y < OpeningHeight; y += 14)
        {
            c.DrawLine(3, y, w - 3, y, slat);
        }
        Pen.Round(c, new SKRect(0, OpeningHeight - 14, w, OpeningHeight), 2, Palette.Darker(Steel, 0.3f));
        Pen.Round(c, new SKRect(w / 2 - 9, OpeningHeight - 30, w / 2 + 9, OpeningHeight - 20), 3, Palette.TaxiYellow);
    }

    private static void Door(SKCanvas c, bool open)
    {
        Pen.Round(c, new SKRect(0, 0, 70, 130), 4, Palette.Darker(Wall, 0.4f));
        if (open)
        {
            // Stairs going down into the dark, the door swung back against the frame.
            using (var dark = Pen.Fill(Palette.NightDeep))
            {
                c.DrawRect(6, 6, 58, 124, dark);
            }
            using (var step = Pen.Fill(Palette.Dusk))
            {
                for (int i = 0; i < 5; i++)
                {
                    c.DrawRect(6, 70 + i * 12, 58 - i * 8, 6, step);
                }
            }
            Pen.Round(c, new SKRect(0, 4, 12, 128), 2, Palette.Hex(0x8A6A4A));
            return;
        }
        Pen.Round(c, new SKRect(6, 6, 64, 128), 3, Palette.Hex(0x8A6A4A));
        Pen.Round(c, new SKRect(14, 16, 56, 56), 3, Palette.Darker(Palette.Hex(0x8A6A4A), 0.2f));
        Pen.Oval(c, 54, 76, 4, 4, Palette.TaxiYellow);
        using var font = new SKFont(ArtFonts.Typeface, 14) { Embolden = true };
        using var ink = Pen.Fill(Palette.Cream);
        c.DrawText("B1", 35, 42, SKTextAlign.Center, font, ink);
    }

    private static void Grid(SKCanvas c, float w, float h)
    {
        // A see-through blueprint frame: faint grid inside, bright corner brackets.
        using (var fill = Pen.Fill(Palette.NeonCyan.WithAlpha(36)))
        {
            c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), 8, 8, fill);
        }
        using (var lines = Pen.Stroke(Palette.NeonCyan.WithAlpha(90), 1.2f))
        {
            for (float x = 4 + 16; x < w - 4; x += 16)
            {
                c.DrawLine(x, 4, x, h - 4, lines);
            }
            for (float y = 4 + 16; y < h - 4; y += 16)
            {
                c.DrawLine(4, y, w - 4, y, lines);
            }
        }
        using var bracket = Pen.Stroke(Palette.NeonCyan, 5f);
        float arm = Math.Min(w, h) * 0.28f;
        foreach (var (x, y, dx, dy) in new[] { (4f, 4f, 1f, 1f), (w - 4, 4f, -1f, 1f), (4f, h - 4, 1f, -1f), (w - 4, h - 4, -1f, -1f) })
        {
            c.DrawLine(x, y, x + dx * arm, y, bracket);
            c.DrawLine(x, y, x, y + dy * arm, bracket);
        }
    }

    private static void GuardRail(SKCanvas c)
    {
        // Posts and a white-and-red beam, the city's standard kerb rail.
        foreach (float x in new[] { 14f, 90f, 166f })
        {
            Pen.Round(c, new SKRect(x - 5, 12, x + 5, 46), 2, Steel);
        }
        var beam = new SKRect(0, 10, 180, 28);
        Pen.Round(c, beam, 5, Palette.Cream);
        using var stripe = Pen.Fill(Palette.Red.WithAlpha(220));
        for (float x = 8; x < 180; x += 36)
        {
            c.DrawRect(x, 13, 14, 12, stripe);
        }
        Pen.Shine(c, 40, 14, 30, 2, 140);
    }

    private static void ScreenShutter(SKCanvas c)
    {
        // A shop shutter pulled down over the whole screen: slats catching the light and a yellow handle.
        using (var fill = Pen.Fill(Steel))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(540, 0),
                [Palette.Darker(Steel, 0.35f), Steel, Palette.Darker(Steel, 0.2f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 540, 960, fill);
        }
        using (var slat = Pen.Stroke(Palette.Darker(Steel, 0.45f), 3f))
        using (var light = Pen.Stroke(Palette.Lighter(Steel, 0.25f), 1.5f))
        {
            for (float y = 24; y < 960; y += 32)
            {
                c.DrawLine(0, y, 540, y, slat);
                c.DrawLine(0, y + 3, 540, y + 3, light);
            }
        }
        Pen.Round(c, new SKRect(0, 920, 540, 960), 2, Palette.Darker(Steel, 0.4f));
        Pen.Round(c, new SKRect(230, 896, 310, 914), 6, Palette.TaxiYellow);
    }
}
