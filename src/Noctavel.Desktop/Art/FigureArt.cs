/*
 * Registers the pictures for the collectible figures, for the basement and for a few interface
 * badges, each as a key, a size and a painting callback. When a figure's callback runs, Draw
 * paints the common base and then one of three things: a passenger portrait, a composition of
 * pictures fetched from the library, or shapes drawn by hand. Register has to run before Sheet,
 * which lists the figures by asking the library for its keys. Nothing is kept between calls; the
 * painters share only the canvas and the fixed sizes, and later strokes cover earlier ones, so
 * their order matters.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The collectible figures as "figure/{FigureType}": each a little statue on a round glossy base, built from the
/// game's own pictures where the figure is of someone or something drawn elsewhere (a passenger, the sign's
/// faces, the taxi, the driver, the steering wheel) and painted here for the rest. Also the basement's pieces:
/// "basement.wall", "basement.board" and "basement.pedestal".
/// </summary>
public static class FigureArt
{
    public const string Family = "figure";
    /// <summary>
    /// Figure painters use literal coordinates inside this 64 by 88 space, so changing either size
    /// moves nothing by itself; the shapes would have to be redrawn to suit.
    /// </summary>
    public const float Width = 64f;
    public const float Height = 88f;

    /// <summary>Where the statue stands in the picture: the base's top.</summary>
    public const float BaseTop = 78f;

    /// <summary>
    /// Register and the painters use the widths and heights of these rectangles, though Wall and
    /// Pedestal also hold literal positions that must be adjusted along with them.
    /// </summary>
    public static readonly SKRect WallSize = new(0, 0, 360, 640);
    public static readonly SKRect BoardSize = new(0, 0, 300, 24);
    public static readonly SKRect PedestalSize = new(0, 0, 64, 20);

    public static ArtKey Key(FigureType type) => ArtKey.Cached(Family, type);

    public static void Register(ArtLibrary library)
    {
        // Nothing means no figure, so it gets no picture and its key must not be expected in the
        // library.
        foreach (var type in Enum.GetValues<FigureType>().Where(t => t != FigureType.Nothing))
        {
            var t = type;
            // The callback keeps the library as well as the type, because portraits, signs and
            // cars look up other pictures while they are being painted.
            library.Add(Family, t.ToString(), Width, Height, c => Draw(c, library, t));
        }
        library.Add("basement.wall", "normal", WallSize.Width, WallSize.Height, Wall);
        library.Add("basement.board", "normal", BoardSize.Width, BoardSize.Height, Board);
        library.Add("basement.pedestal", "normal", PedestalSize.Width, PedestalSize.Height, Pedestal);
        // These sizes are repeated as literals in the painters: Place centres on 24 for its 48
        // square, Active on 40 for its 80 square.
        library.Add("ui.figure", "place", 48, 48, Place);
        library.Add("ui.figure", "active", 80, 80, Active);
        library.Add("ui.figure", "deco-no", 120, 32, DecoNo);
    }

    // A free place on the console: a yellow badge in a dashed ring.
    private static void Place(SKCanvas canvas)
    {
        using var ring = Pen.Stroke(Palette.TaxiYellow, 2.5f);
        ring.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0);
        // Radius 21 plus half the 2.5 stroke reaches 22.25, which stays inside the 24 available
        // from centre to edge.
        canvas.DrawCircle(24, 24, 21, ring);
        Pen.Oval(canvas, 24, 24, 15, 15, Palette.TaxiYellow);
        Pen.Shine(canvas, 19, 17, 6, 3, 130);
    }

    // The figure in hand: a glowing double ring.
    private static void Active(SKCanvas canvas)
    {
        // The glow goes down first so that both rings stay crisp on top of it.
        Pen.Glow(canvas, 40, 40, 38, Palette.NeonCyan.WithAlpha(90));
        using var outer = Pen.Stroke(Palette.NeonCyan, 3f);
        canvas.DrawCircle(40, 40, 34, outer);
        using var inner = Pen.Stroke(Palette.Cream.WithAlpha(200), 1.5f);
        inner.PathEffect = SKPathEffect.CreateDash([6f, 5f], 0);
        canvas.DrawCircle(40, 40, 28, inner);
    }

    private static void DecoNo(SKCanvas canvas)
    {
        // Only the blank plate is painted here, with no lettering.
        Pen.Round(canvas, new SKRect(2, 3, 118, 30), 12, Palette.TaxiYellow);
        Pen.Shine(canvas, 40, 9, 30, 2, 110);
    }

    /// <summary>Every figure, then the basement's pieces, for the art sheets.</summary>
    public static ContactSheet Sheet(ArtLibrary library)
    {
        var sheet = new ContactSheet("Figures — the collection, then the basement's wall, board and pedestal", 7, 110, 150);
        // This yields whatever Register has put in the family; before that there would be no
        // figures to list.
        foreach (var key in library.KeysOf(Family))
        {
            sheet.Add(key.Name, library, key);
        }
        // Each basement piece is a family of its own with the single variant "normal", so the loop
        // over the figure family does not reach them.
        foreach (var piece in new[] { "basement.wall", "basement.board", "basement.pedestal" })
        {
            sheet.Add(piece, library, new ArtKey(piece, "normal"));
        }
        return sheet;
    }

    /// <summary>The passenger a figure portrays, if it is one.</summary>
    public static CharactorType? Portrays(FigureType type) => type switch
    {
        FigureType.Hatue => CharactorType.Hatuse,
        FigureType.Iwata_Inside => CharactorType.IWata,
        _ => Enum.TryParse<CharactorType>(type.ToString(), out var who) && PassengerCast.All.Any(l => l.Who == who) ? who : null,
    };

    private static void Draw(SKCanvas canvas, ArtLibrary library, FigureType type)
    {
        // The base comes first so that the statue's feet overlap it. A type that is neither a
        // portrait nor listed in the switch shows the base alone.
        Base(canvas, type);
        var stage = new SKRect(4, 2, 60, BaseTop + 1);
        // Portrays matches figure to passenger by identical enum name and accepts only members of
        // the cast; the two figures whose names differ are mapped by hand. A new passenger figure
        // with a matching name therefore needs no case in the switch below.
        if (Portrays(type) is { } who)
        {
            // The stage ends one unit below BaseTop, so the passenger overlaps the base instead of
            // hovering over it.
            library.DrawInto(canvas, PassengerArt.Key(who, waiting: true), stage);
            if (type == FigureType.Iwata_Inside)
            {
                // Peeking out of a cardboard box.
                Pen.Round(canvas, new SKRect(6, 48, 58, BaseTop), 3, Palette.Hex(0xC89B5E));
                using var seam = Pen.Stroke(Palette.Hex(0x8A6236), 1.4f);
                canvas.DrawLine(6, 56, 58, 56, seam);
            }
            return;
        }
        switch (type)
        {
            // The sign figures differ only in the face passed on; body, scaling and post are the
            // same.
            case FigureType.Anton_IHEHE: Sign(canvas, library, DisplayType.IHEHE); break;
            case FigureType.Anton_Taxi: Sign(canvas, library, DisplayType.Taxi); break;
            case FigureType.Anton_Tear: Sign(canvas, library, DisplayType.NormalTears); break;
            case FigureType.Anton_AngryIHEHE: Sign(canvas, library, DisplayType.AngryIHEHE); break;
            case FigureType.Anton_TeleruKomaruIHEHE: Sign(canvas, library, DisplayType.KomaruIHEHE); break;
            case FigureType.Anton_Hide:
                Sign(canvas, library, DisplayType.Komaru);
                // A blanket pulled up to the eyes.
                using (var clothBuilder = new SKPathBuilder())
                {
                    // Painted after the sign so it hides the lower part: the sides rise from the
                    // base to about y 50, and the curve between them makes a wavy hem.
                    clothBuilder.MoveTo(4, BaseTop);
                    clothBuilder.LineTo(6, 50);
                    clothBuilder.CubicTo(20, 44, 44, 56, 58, 48);
                    clothBuilder.LineTo(60, BaseTop);
                    clothBuilder.Close();
                    using var cloth = clothBuilder.Detach();
                    Pen.Shape(canvas, cloth, Palette.Hex(0x7FA8E0));
                }
                break;
            // Each string is a family and a variant joined by a slash, which Car parses into a
            // key; body and roof should name the same variant to match in colour.
            case FigureType.Taxi_Yellow: Car(canvas, library, "taxi.body/Normal", "taxi.roof/Normal"); break;
            case FigureType.Taxi_Green: Car(canvas, library, "taxi.body/Green", "taxi.roof/Green"); break;
            case FigureType.Taxi_Black: Car(canvas, library, "taxi.body/Black", "taxi.roof/Black"); break;
            case FigureType.Car01: Car(canvas, library, "taxi.body/Blue", "taxi.roof/Blue"); break;
            case FigureType.Driver: library.DrawInto(canvas, new ArtKey("taxi.driver", "Normal"), new SKRect(2, 4, 62, BaseTop + 2)); break;
            // The target is a 56 by 56 square, which suits a round wheel.
            case FigureType.Handle: library.DrawInto(canvas, new ArtKey("ui.wheel", "normal"), new SKRect(4, 20, 60, 76)); break;
            case FigureType.Bread01: Bread(canvas); break;
            case FigureType.Key: KeyShape(canvas); break;
            case FigureType.EngineInGarage: Engine(canvas); break;
            case FigureType.Reizouko: Fridge(canvas); break;
            case FigureType.TV: Television(canvas); break;
            case FigureType.HomeKun: House(canvas); break;
            case FigureType.MyLove: Heart(canvas); break;
        }
    }

    // A glossy round base; its rim colour tells the figure's shelf apart.
    private static void Base(SKCanvas canvas, FigureType type)
    {
        // The shadow is centred at 84 with a radius of 4, so it ends exactly at the picture's
        // bottom edge, 88. The slab and then its oval top are laid over it.
        Pen.Oval(canvas, 32, 84, 28, 4, Palette.Outline.WithAlpha(90), outline: false);
        Pen.Round(canvas, new SKRect(5, BaseTop - 2, 59, 86), 6, Palette.Hex(0x3A3356));
        Pen.Oval(canvas, 32, BaseTop - 1, 27, 4.5f, Palette.Hex(0x5B5180));
        Pen.Shine(canvas, 22, 82, 10, 1.5f, 90);
    }

    private static void Sign(SKCanvas canvas, ArtLibrary library, DisplayType display)
    {
        // The width is fixed at 60 and the height follows from the sign's own proportions, so the
        // body is not stretched.
        var body = new SKRect(2, 18, 62, 18 + 60 * SignArt.BodyHeight / SignArt.BodyWidth);
        library.DrawInto(canvas, new ArtKey(SignArt.Body, "inside"), body);
        // Converts sign units to figure units, and one factor serves both axes because the height
        // was derived from the same ratio. If the body were 120 wide, k would be 0.5 and a screen
        // edge at 20 would land at 2 + 10 = 12.
        float k = body.Width / SignArt.BodyWidth;
        var s = SignArt.ScreenRect;
        library.DrawInto(canvas, SignArt.FaceKey(display), new SKRect(body.Left + s.Left * k, body.Top + s.Top * k, body.Left + s.Right * k, body.Top + s.Bottom * k));
        // The post starts two units inside the body to leave no gap and ends at the base. The body
        // must therefore stay less than 62 tall, or the post's top would fall below its bottom.
        Pen.Round(canvas, new SKRect(26, body.Bottom - 2, 38, BaseTop), 2, Palette.Metal);
    }

    private static void Car(SKCanvas canvas, ArtLibrary library, string body, string roof)
    {
        // Body and roof are drawn into the same box, which keeps the two layers aligned.
        var box = new SKRect(0, 44, 64, 76);
        // A name that does not parse skips its layer quietly; the wheels are still drawn.
        if (ArtKey.TryParse(body, out var b))
        {
            library.DrawInto(canvas, b, box);
        }
        if (ArtKey.TryParse(roof, out var r))
        {
            library.DrawInto(canvas, r, box);
        }
        foreach (float x in new[] { 15f, 50f })
        {
            // Centre 71 plus radius 5 puts the tyres' lowest point at 76, the bottom of the box.
            Pen.Oval(canvas, x, 71, 5, 5, Palette.Tyre);
            Pen.Dot(canvas, x, 71, 2, Palette.Metal);
        }
    }

    private static void Bread(SKCanvas canvas)
    {
        canvas.Save();
        // The pivot is the loaf's own centre. Lying flat it is 68 long and would overrun the 64
        // wide picture; tilted by 60 degrees it spans only about 51 across. Save and Restore keep
        // the turn from affecting later drawing.
        canvas.RotateDegrees(-60, 32, 44);
        Pen.Round(canvas, new SKRect(-2, 34, 66, 54), 10, Palette.Hex(0xD99A4E));
        using var cut = Pen.Stroke(Palette.Hex(0xF6D29A), 2.4f);
        // Gives five slanted cuts, starting at 8, 20, 32, 44 and 56; the last ends at 62, inside
        // the loaf's end at 66.
        for (float x = 8; x < 60; x += 12)
        {
            canvas.DrawLine(x, 38, x + 6, 50, cut);
        }
        canvas.Restore();
    }

    private static void KeyShape(SKCanvas canvas)
    {
        var gold = Palette.Hex(0xF2C542);
        Pen.Oval(canvas, 32, 20, 13, 13, gold);
        // The hole is not cut out but painted in the same colour as the base's slab.
        Pen.Oval(canvas, 32, 20, 5, 5, Palette.Hex(0x3A3356));
        Pen.Round(canvas, new SKRect(28, 30, 36, 74), 2, gold);
        Pen.Round(canvas, new SKRect(36, 56, 46, 62), 1, gold);
        Pen.Round(canvas, new SKRect(36, 66, 44, 72), 1, gold);
        Pen.Shine(canvas, 27, 15, 4, 2, 140);
    }

    private static void Engine(SKCanvas canvas)
    {
        Pen.Round(canvas, new SKRect(8, 34, 56, 76), 5, Palette.Hex(0x7C8598));
        for (int i = 0; i < 3; i++)
        {
            // The three blocks start at 12, 27 and 42, and reach two units into the engine body so
            // no gap shows.
            Pen.Round(canvas, new SKRect(12 + i * 15, 22, 22 + i * 15, 36), 2, Palette.Metal);
        }
        Pen.Round(canvas, new SKRect(14, 46, 50, 54), 2, Palette.Red);
        Pen.Oval(canvas, 20, 66, 5, 5, Palette.Tyre);
        Pen.Oval(canvas, 44, 66, 5, 5, Palette.Tyre);
    }

    private static void Fridge(SKCanvas canvas)
    {
        Pen.Round(canvas, new SKRect(12, 8, 52, 76), 6, Palette.Hex(0xDDEBFA));
        using var door = Pen.Stroke(Palette.Outline, 1.6f);
        // Splits the front into a small upper door and a larger lower one; each gets its own
        // handle below.
        canvas.DrawLine(12, 30, 52, 30, door);
        Pen.Round(canvas, new SKRect(44, 14, 47, 26), 1, Palette.Metal);
        Pen.Round(canvas, new SKRect(44, 36, 47, 54), 1, Palette.Metal);
        // Frost and a sleeping face behind the glass.
        Pen.Round(canvas, new SKRect(18, 38, 40, 66), 4, Palette.NeonCyan.WithAlpha(120), outline: false);
        using var z = Pen.Stroke(Palette.Outline, 1.4f);
        canvas.DrawLine(23, 50, 27, 50, z);
        canvas.DrawLine(31, 50, 35, 50, z);
    }

    private static void Television(SKCanvas canvas)
    {
        Pen.Round(canvas, new SKRect(6, 24, 58, 70), 7, Palette.Hex(0x8A5A3C));
        Pen.Round(canvas, new SKRect(11, 29, 45, 63), 6, Palette.Screen);
        // Centred on the screen with radius 14 against a half width of 17, so the light does not
        // spill onto the cabinet.
        Pen.Glow(canvas, 28, 46, 14, Palette.ScreenGlow.WithAlpha(120));
        Pen.Dot(canvas, 51, 36, 2.5f, Palette.Metal);
        Pen.Dot(canvas, 51, 46, 2.5f, Palette.Metal);
        using var aerial = Pen.Stroke(Palette.Outline, 1.6f);
        canvas.DrawLine(32, 24, 22, 8, aerial);
        canvas.DrawLine(32, 24, 44, 6, aerial);
        Pen.Round(canvas, new SKRect(14, 70, 20, BaseTop), 1, Palette.Outline);
        Pen.Round(canvas, new SKRect(44, 70, 50, BaseTop), 1, Palette.Outline);
    }

    private static void House(SKCanvas canvas)
    {
        Pen.Polygon(canvas, Palette.Red, true, new SKPoint(4, 36), new SKPoint(32, 10), new SKPoint(60, 36));
        // The walls start two units above the roof's lower edge and cover it, joining the two.
        Pen.Round(canvas, new SKRect(10, 34, 54, BaseTop), 2, Palette.Cream);
        Pen.Round(canvas, new SKRect(26, 56, 38, BaseTop), 2, Palette.Hex(0x8A5A3C));
        Face(canvas, 32, 45);
    }

    private static void Heart(SKCanvas canvas)
    {
        using var heartBuilder = new SKPathBuilder();
        // The outline starts at the bottom tip, climbs the left lobe to the notch at (32, 28) and
        // returns down the right. The right side mirrors the left about x 32, so a change to one
        // control point needs its twin changed too.
        heartBuilder.MoveTo(32, 72);
        heartBuilder.CubicTo(4, 52, 2, 26, 18, 20);
        heartBuilder.CubicTo(26, 17, 31, 22, 32, 28);
        heartBuilder.CubicTo(33, 22, 38, 17, 46, 20);
        heartBuilder.CubicTo(62, 26, 60, 52, 32, 72);
        heartBuilder.Close();
        using var heart = heartBuilder.Detach();
        Pen.Shape(canvas, heart, Palette.NeonPink);
        Pen.Shine(canvas, 20, 30, 5, 3, 150);
        Face(canvas, 32, 42);
    }

    /// <summary>
    /// Shared by the house and the heart at a fixed size: callers need about 13.4 units free on
    /// either side of the centre and roughly 9 below it.
    /// </summary>
    private static void Face(SKCanvas canvas, float cx, float cy)
    {
        Pen.Dot(canvas, cx - 7, cy, 2.2f, Palette.Outline);
        Pen.Dot(canvas, cx + 7, cy, 2.2f, Palette.Outline);
        Pen.Curve(canvas, Palette.Outline, 1.6f, new SKPoint(cx - 4, cy + 5), new SKPoint(cx, cy + 8), new SKPoint(cx + 4, cy + 5));
        Pen.Dot(canvas, cx - 11, cy + 5, 2.4f, Palette.Blush.WithAlpha(160));
        Pen.Dot(canvas, cx + 11, cy + 5, 2.4f, Palette.Blush.WithAlpha(160));
    }

    // Bare concrete with a warm spotlight on each shelf row.
    private static void Wall(SKCanvas canvas)
    {
        var r = WallSize;
        using var fill = Pen.Fill(Palette.Hex(0x2B2740));
        // With a shader set, the gradient supplies the colour in place of the fill's own.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, r.Height),
            [Palette.Hex(0x3A3358), Palette.Hex(0x1E1A30)], SKShaderTileMode.Clamp);
        canvas.DrawRect(r, fill);
        using var joint = Pen.Stroke(Palette.Hex(0x463E68), 2f);
        // Joints fall at 40, 120 and so on to 600; the last is hidden once the floor is painted.
        for (float y = 40; y < r.Height; y += 80)
        {
            canvas.DrawLine(0, y, r.Width, y, joint);
        }
        for (int row = 0; row < 3; row++)
        {
            // The lights are centred at 150, 325 and 500. Their radius of 150 exceeds half the 175
            // spacing, so neighbouring pools blend.
            Pen.Glow(canvas, r.MidX, 150 + row * 175, 150, Palette.LampGlow.WithAlpha(55));
        }
        // Floor.
        using var floor = Pen.Fill(Palette.Hex(0x15121F));
        // Painted last, so it covers the joint and the lamp light that reach below y 570.
        canvas.DrawRect(new SKRect(0, r.Height - 70, r.Width, r.Height), floor);
    }

    private static void Board(SKCanvas canvas)
    {
        Pen.Round(canvas, new SKRect(2, 4, BoardSize.Width - 2, BoardSize.Height - 2), 4, Palette.Hex(0x8A5A3C));
        using var top = Pen.Fill(Palette.Hex(0xB07A4E));
        // A lighter strip along the upper edge, drawn over the plank to read as its top surface.
        canvas.DrawRect(new SKRect(4, 5, BoardSize.Width - 4, 10), top);
    }

    private static void Pedestal(SKCanvas canvas)
    {
        Pen.Round(canvas, new SKRect(6, 6, 58, 18), 3, Palette.Hex(0xE8E2F2));
        // The oval is as wide as the slab, 52 units, and is centred on its upper edge, turning the
        // flat block into a round-topped stand.
        Pen.Oval(canvas, 32, 6, 26, 4, Palette.Cream);
    }
}
