using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The pictures that greet and leave the player: the title scene "key.title/scene" (the night city, the cab
/// with its sign at the kerb), the logo "key.logo/main" in lettering of its own (neon tubes, not the body
/// font), and the end roll's drive: "key.drive/cab" (the cab side on, driving) and "key.drive/cast" (every
/// passenger along the kerb, a strip that scrolls past and joins end to start).
/// </summary>
public static class KeyArt
{
    public const float LogoWidth = 460f;
    public const float LogoHeight = 140f;
    public const float CastWidth = 1680f;
    public const float CastHeight = 220f;

    public static void Register(ArtLibrary library)
    {
        library.Add("key.title", "scene", 540, 960, c => TitleScene(c, library));
        library.Add("key.logo", "main", LogoWidth, LogoHeight, Logo);
        library.Add("key.street", "select", 540, 960, c => SelectionStreet(c, library));
        library.Add("key.drive", "sky", 540, 960, c => RoadArt.Sky(c, moon: new SKPoint(86, 590), moonRadius: 40, seed: 5, stars: 120));
        library.Add("key.drive", "cab", 400, 260, c => DrivingCab(c, library));
        library.Add("key.drive", "cast", CastWidth, CastHeight, c => Cast(c, library));
        library.Add("ui.veil", "down", 32, 256, c => Veil(c, down: true));
        library.Add("ui.veil", "up", 32, 256, c => Veil(c, down: false));
        library.Add("ui.veil", "edge", 135, 240, EdgeGlow);
        library.Add("ui.coin", "gold", 32, 32, Coin);
    }

    // A gold coin with a raised rim, a stamped star and a glint.
    private static void Coin(SKCanvas c)
    {
        Pen.Oval(c, 16, 16, 14, 14, Palette.Darker(Palette.TaxiYellow, 0.25f));
        Pen.Oval(c, 16, 16, 10.5f, 10.5f, Palette.TaxiYellow, outline: false);
        TaxiArt.Sparkle(c, 16, 16, 6);
        Pen.Shine(c, 11, 10, 4, 2, 160);
    }

    // Clear in the middle, white towards every edge: tinted red, the warning glow round the screen.
    private static void EdgeGlow(SKCanvas c)
    {
        using var fill = Pen.Fill(SKColors.White);
        // Drawn round in a square and stretched to the screen's shape, so the glow hugs all four edges alike.
        c.Save();
        c.Scale(1f, 240f / 135f);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(67.5f, 67.5f), 95.5f,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(235)],
            [0f, 0.5f, 0.72f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 135, 135, fill);
        c.Restore();
    }

    private static void Veil(SKCanvas c, bool down)
    {
        using var fill = Pen.Fill(SKColors.White);
        // Eased: most of the dark near the edge, a long soft fade.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, down ? 0 : 256), new SKPoint(0, down ? 256 : 0),
            [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)],
            [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 32, 256, fill);
    }

    private static void TitleScene(SKCanvas c, ArtLibrary library)
    {
        RoadArt.Sky(c, moon: new SKPoint(452, 356), moonRadius: 40, seed: 5, stars: 120);
        // Three depths of skyline, each shifted so no two roof lines repeat.
        library.DrawInto(c, new ArtKey("road.skyline", "far"), new SKRect(-300, 300, 780, 700));
        library.DrawInto(c, new ArtKey("road.skyline", "mid"), new SKRect(-520, 350, 560, 750));
        library.DrawInto(c, new ArtKey("road.skyline", "near"), new SKRect(-120, 420, 960, 820));
        // Night haze over the foot of the city, so the cab stands out in front of it.
        using (var haze = Pen.Fill(SKColors.Black))
        {
            haze.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 560), new SKPoint(0, 760),
                [Palette.Haze.WithAlpha(0), Palette.Haze.WithAlpha(110)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 560, 540, 200, haze);
        }
        Street(c, top: 760);
        library.DrawInto(c, new ArtKey("road.item", "lamp"), new SKRect(446, 520, 506, 760));
        library.DrawInto(c, new ArtKey("road.item", "vending"), new SKRect(24, 652, 80, 762));
        Pen.Glow(c, 476, 540, 90, Palette.LampGlow.WithAlpha(60));
        // The cab at the kerb, its sign awake on the roof.
        var cab = new SKRect(30, 600, 510, 840);
        TaxiArt.Compose(library, c, cab, BodyColorType.Normal, SeatColorType.Normal, DriverHatType.Normal, seeThrough: false);
        Sign(c, library, cab, DisplayType.IHEHE);
        // Headlights wash the wet road ahead.
        using (var beam = Pen.Fill(SKColors.White))
        {
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(500, 790), new SKPoint(540, 790),
                [Palette.LampGlow.WithAlpha(120), Palette.LampGlow.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var pathBuilder = new SKPathBuilder();
            pathBuilder.MoveTo(496, 770);
            pathBuilder.LineTo(540, 740);
            pathBuilder.LineTo(540, 840);
            pathBuilder.Close();
            using var path = pathBuilder.Detach();
            c.DrawPath(path, beam);
        }
        Reflections(c, top: 842);
    }

    // Where the cab waits for its next fare: a shopping street at night, the cab at the kerb in the foreground.
    private static void SelectionStreet(SKCanvas c, ArtLibrary library)
    {
        RoadArt.Sky(c, moon: new SKPoint(88, 150), moonRadius: 40, seed: 5, stars: 120);
        library.DrawInto(c, new ArtKey("road.skyline", "far"), new SKRect(-200, 240, 880, 640));
        library.DrawInto(c, new ArtKey("road.skyline", "near"), new SKRect(-640, 330, 440, 730));
        // The shop row along the far pavement.
        using (var pavement = Pen.Fill(Palette.Hex(0x4A4466)))
        {
            c.DrawRect(0, 720, 540, 40, pavement);
        }
        library.DrawInto(c, new ArtKey("road.item", "ramen"), new SKRect(10, 560, 180, 720));
        library.DrawInto(c, new ArtKey("road.item", "vending"), new SKRect(186, 610, 242, 720));
        library.DrawInto(c, new ArtKey("road.item", "tree"), new SKRect(250, 550, 360, 720));
        library.DrawInto(c, new ArtKey("road.item", "bakery"), new SKRect(360, 560, 530, 720));
        library.DrawInto(c, new ArtKey("road.item", "lamp"), new SKRect(230, 480, 290, 720));
        Pen.Glow(c, 260, 500, 90, Palette.LampGlow.WithAlpha(60));
        Street(c, top: 768);
        var cab = new SKRect(90, 700, 450, 880);
        TaxiArt.Compose(library, c, cab, BodyColorType.Normal, SeatColorType.Normal, DriverHatType.Normal, seeThrough: false);
        Sign(c, library, cab, DisplayType.Normal);
        Reflections(c, top: 882);
    }

    // Kerb, then asphalt with its lane dashes, darker towards the viewer.
    private static void Street(SKCanvas c, float top)
    {
        using (var kerb = Pen.Fill(Palette.Hex(0x5A5478)))
        {
            c.DrawRect(0, top - 8, 540, 12, kerb);
        }
        using (var road = Pen.Fill(Palette.Asphalt))
        {
            road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, 960),
                [Palette.Asphalt, Palette.NightDeep], SKShaderTileMode.Clamp);
            c.DrawRect(0, top + 4, 540, 960 - top, road);
        }
        using var dash = Pen.Fill(Palette.Cream.WithAlpha(150));
        for (float x = -20; x < 540; x += 120)
        {
            c.DrawRoundRect(new SKRect(x, 900, x + 64, 908), 3, 3, dash);
        }
    }

    // The city's lights smeared on the wet road under the cab.
    private static void Reflections(SKCanvas c, float top)
    {
        var random = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)random.NextDouble() * 540;
            float w = 3 + (float)random.NextDouble() * 6;
            var colour = (i % 3) switch { 0 => Palette.NeonPink, 1 => Palette.NeonCyan, _ => Palette.WindowLight };
            using var streak = Pen.Fill(colour);
            streak.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            streak.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + 70 + w * 6),
                [colour.WithAlpha(70), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(x, top, w, 70 + w * 6, streak);
        }
    }

    // The sign on the cab's roof mount, scaled with the cab, showing a face.
    private static void Sign(SKCanvas c, ArtLibrary library, SKRect cab, DisplayType face)
    {
        float scale = Math.Min(cab.Width / TaxiArt.Width, cab.Height / TaxiArt.Height);
        float left = cab.MidX - TaxiArt.Width * scale / 2, top = cab.MidY - TaxiArt.Height * scale / 2;
        float w = SignArt.BodyWidth * scale * 0.62f, h = SignArt.BodyHeight * scale * 0.62f;
        float x = left + TaxiArt.SignMount.X * scale - w / 2, y = top + TaxiArt.SignMount.Y * scale - h;
        Pen.Glow(c, x + w / 2, y + h / 2, w, Palette.ScreenGlow.WithAlpha(50));
        var body = new SKRect(x, y, x + w, y + h);
        library.DrawInto(c, new ArtKey(SignArt.Body, "roof"), body);
        float sx = w / SignArt.BodyWidth, sy = h / SignArt.BodyHeight;
        var screen = new SKRect(x + SignArt.ScreenRect.Left * sx, y + SignArt.ScreenRect.Top * sy,
            x + SignArt.ScreenRect.Right * sx, y + SignArt.ScreenRect.Bottom * sy);
        library.DrawInto(c, SignArt.FaceKey(face), screen);
    }

    private static void DrivingCab(SKCanvas c, ArtLibrary library)
    {
        var cab = new SKRect(0, 60, 400, 260);
        // Light thrown ahead on the road.
        using (var beam = Pen.Fill(SKColors.White))
        {
            beam.Shader = SKShader.CreateRadialGradient(new SKPoint(400, 236), 60, [Palette.LampGlow.WithAlpha(110), Palette.LampGlow.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(340, 216, 460, 256), beam);
        }
        TaxiArt.Compose(library, c, cab, BodyColorType.Normal, SeatColorType.Normal, DriverHatType.Normal, seeThrough: false);
        Sign(c, library, cab, DisplayType.Normal);
    }

    // Everyone the cab drove, standing along the kerb with lamps between; the ends meet so the strip loops.
    private static void Cast(SKCanvas c, ArtLibrary library)
    {
        float step = CastWidth / PassengerCast.All.Count;
        float h = CastHeight - 10, w = h * PassengerPose.Width / PassengerPose.FullHeight;
        for (int i = 0; i < PassengerCast.All.Count; i++)
        {
            float x = i * step + (step - w) / 2;
            using (var shadow = Pen.Fill(Palette.Outline.WithAlpha(90)))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                c.DrawOval(new SKRect(x + 10, CastHeight - 16, x + w - 10, CastHeight - 4), shadow);
            }
            library.DrawInto(c, PassengerArt.Key(PassengerCast.All[i].Who, waiting: true), new SKRect(x, 0, x + w, h));
        }
    }

    // Each letter is a few strokes on a 50 × 80 grid: tubes of light, not type.
    private static readonly Dictionary<char, SKPoint[][]> Strokes = new()
    {
        ['N'] = [[new(0, 80), new(0, 0), new(50, 80), new(50, 0)]],
        ['C'] = [],
        ['O'] = [],
        ['T'] = [[new(0, 0), new(50, 0)], [new(25, 0), new(25, 80)]],
        ['A'] = [[new(0, 80), new(25, 0), new(50, 80)], [new(11, 50), new(39, 50)]],
        ['V'] = [[new(0, 0), new(25, 80), new(50, 0)]],
        ['E'] = [[new(48, 0), new(0, 0), new(0, 80), new(48, 80)], [new(0, 40), new(36, 40)]],
        ['L'] = [[new(0, 0), new(0, 80), new(48, 80)]],
    };

    private static void Logo(SKCanvas c)
    {
        const string word = "NOCTAVEL";
        const float letter = 50f, gap = 6.5f;
        float total = word.Length * letter + (word.Length - 1) * gap;
        // A dark board the tubes are mounted on, like a shop's neon sign: whatever is behind never shows through.
        var board = new SKRect(4, 4, LogoWidth - 4, LogoHeight - 4);
        using (var boardBuilder = new SKPathBuilder())
        {
            boardBuilder.AddRoundRect(board, 18, 18);
            using var boardPath = boardBuilder.Detach();
            Pen.Shadow(c, boardPath, 0, 4, 6, 120);
            using var fill = Pen.Fill(Palette.NightDeep);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, board.Top), new SKPoint(0, board.Bottom),
                [Palette.Night.WithAlpha(245), Palette.NightDeep.WithAlpha(250)], SKShaderTileMode.Clamp);
            c.DrawPath(boardPath, fill);
            using var rim = Pen.Stroke(Palette.Dusk, 3f);
            c.DrawRoundRect(SKRect.Inflate(board, -3, -3), 15, 15, rim);
            using var outline = Pen.Stroke(Palette.Outline, 2f);
            c.DrawPath(boardPath, outline);
            foreach (var (bx, by) in new[] { (20f, 20f), (LogoWidth - 20, 20f), (20f, LogoHeight - 20), (LogoWidth - 20, LogoHeight - 20) })
            {
                Pen.Dot(c, bx, by, 3f, Palette.Metal.WithAlpha(160));
            }
        }
        float scale = (LogoWidth - 80) / total;
        using var tubesBuilder = new SKPathBuilder();
        for (int i = 0; i < word.Length; i++)
        {
            float ox = i * (letter + gap);
            switch (word[i])
            {
                case 'O':
                    tubesBuilder.AddOval(new SKRect(ox, 0, ox + letter, 80));
                    break;
                case 'C':
                    tubesBuilder.AddArc(new SKRect(ox, 0, ox + letter + 4, 80), 40, 280);
                    break;
                default:
                    foreach (var stroke in Strokes[word[i]])
                    {
                        tubesBuilder.MoveTo(ox + stroke[0].X, stroke[0].Y);
                        foreach (var p in stroke.Skip(1))
                        {
                            tubesBuilder.LineTo(ox + p.X, p.Y);
                        }
                    }
                    break;
            }
        }
        using var tubes = tubesBuilder.Detach();
        c.Save();
        c.Translate(40, 26);
        c.Scale(scale, Math.Min(scale, (LogoHeight - 62) / 80f));
        // Dark casing, a wide coloured glow, the tube, and its hot core.
        using (var casing = Pen.Stroke(Palette.Outline, 15f))
        {
            c.DrawPath(tubes, casing);
        }
        using (var glow = Pen.Stroke(Palette.TaxiYellow.WithAlpha(150), 12f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f);
            c.DrawPath(tubes, glow);
        }
        using (var tube = Pen.Stroke(Palette.TaxiYellow, 9f))
        {
            c.DrawPath(tubes, tube);
        }
        using (var core = Pen.Stroke(Palette.Hex(0xFFF3C4), 3.2f))
        {
            c.DrawPath(tubes, core);
        }
        // A crescent moon sits in the O, a star over the A.
        float moonX = 1 * (letter + gap) + 25;
        Pen.Oval(c, moonX, 40, 14, 14, Palette.Hex(0xFFF1C8), outline: false);
        Pen.Oval(c, moonX + 7, 35, 12, 12, Palette.Outline, outline: false);
        TaxiArt.Sparkle(c, 4 * (letter + gap) + 25, -6, 9);
        c.Restore();
        // A thin pink underline, like the tube that frames a shop sign.
        using var rule = Pen.Stroke(Palette.NeonPink, 3f);
        rule.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 4, 4, Palette.NeonPink);
        c.DrawLine(70, LogoHeight - 22, LogoWidth - 70, LogoHeight - 22, rule);
    }
}
