/*
 * Describes each passenger as a PassengerLook: colours, flags and drawing callbacks for the parts
 * that make the figure recognisable. PassengerArt.Register walks All and, for each pose, passes
 * the look to PassengerPainter.Draw. The same look object serves all its poses, so callbacks must
 * read posture and mood from p and keep no state between calls. Coordinates are offsets from the
 * shared anchors in PassengerPose and PassengerPainter, with y growing downwards, so moving an
 * anchor moves the accessories too. Most looks fill slots such as Back, Clothes and Front; IWata
 * and Bomb supply Custom instead.
 */
using SkiaSharp;
using static Noctavel.Desktop.Art.PassengerPose;

namespace Noctavel.Desktop.Art;

/// <summary>The fourteen passengers: each one's silhouette, palette and the accessory a player remembers.</summary>
public static class PassengerCast
{
    /// <summary>
    /// The factories run once, when the class is initialised. A passenger missing from this list
    /// gets no pictures, because registration walks nothing else. Each Who must be unique, as the
    /// art key is built from it and two equal ones would claim the same names.
    /// </summary>
    public static readonly IReadOnlyList<PassengerLook> All =
    [
        Anna(), Genta(), Hatuse(), MM(), Pierre(), Jane(), Hime(), Nobu(), Kuma(), Mint(), Saito(), IWata(), Migie(), Bomb(),
    ];

    /// <summary>
    /// Long pale hair goes into Back as one rounded block, and the fringe in Front repeats the same
    /// hex colour, so both need changing together.
    /// </summary>
    private static PassengerLook Anna() => new(CharactorType.Anna, "アンナ")
    {
        Top = Palette.Hex(0xF2EEF8),
        Bottom = Palette.Hex(0x9A86C8),
        Shoes = Palette.Hex(0x6A5AA8),
        Skirt = true,
        Eyes = PassengerEyes.Calm,
        Mouth = PassengerMouth.Small,
        Back = (c, p) => Pen.Round(c, new SKRect(HeadX - 30, HeadY - 22, HeadX + 30, ShoulderY + 34), 26, Palette.Hex(0xC9C2E8)),
        Clothes = (c, p) =>
        {
            using var trim = Pen.Stroke(Palette.Hex(0x9A86C8), 3f);
            // The trim ends at the hip on the standing figure and at SeatedHeight on the seated
            // one, whose lower body is not shown. The clasp is drawn next, so it lies over the
            // trim.
            c.DrawLine(HeadX, ShoulderY - 6, HeadX, p.Full ? HipY : SeatedHeight, trim);
            Pen.Oval(c, HeadX, ShoulderY + 2, 4, 4, Palette.TaxiYellow);
        },
        Front = (c, p) =>
        {
            using var bangsBuilder = new SKPathBuilder();
            bangsBuilder.MoveTo(HeadX - 27, HeadY + 6);
            // With ends at HeadY + 6 and both control points at HeadY - 34, the curve peaks at a
            // quarter of the first plus three quarters of the second: HeadY - 24. The two curves
            // after it return along the forehead, meeting left of centre for an uneven fringe.
            bangsBuilder.CubicTo(HeadX - 30, HeadY - 34, HeadX + 30, HeadY - 34, HeadX + 27, HeadY + 6);
            bangsBuilder.QuadTo(HeadX + 12, HeadY - 14, HeadX - 4, HeadY - 8);
            bangsBuilder.QuadTo(HeadX - 16, HeadY - 10, HeadX - 27, HeadY + 6);
            bangsBuilder.Close();
            using var bangs = bangsBuilder.Detach();
            Pen.Shape(c, bangs, Palette.Hex(0xC9C2E8));
            using var star = HatPainter.Star(HeadX + 18, HeadY - 16, 6, 2.6f, 5);
            Pen.Shape(c, star, Palette.TaxiYellow);
        },
    };

    /// <summary>
    /// The only passenger with an extra picture: PassengerArt adds a pose with Open set just for
    /// this one, in both seated and waiting form. The chest panel and collar are shared by all
    /// poses; the change happens in Front.
    /// </summary>
    private static PassengerLook Genta() => new(CharactorType.Genta, "ゲンタ")
    {
        Skin = Palette.Hex(0xC6D8EC),
        Top = Palette.Hex(0x5C8FD8),
        Bottom = Palette.Hex(0x3A4A7A),
        Shoes = Palette.Hex(0xE8505A),
        RoundHead = false,
        Eyes = PassengerEyes.Lamp,
        Mouth = PassengerMouth.Small,
        Clothes = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 12, ShoulderY + 8, HeadX + 12, ShoulderY + 30), 4, Palette.Hex(0x2E3C66));
            Pen.Dot(c, HeadX - 5, ShoulderY + 15, 2.5f, Palette.Red);
            Pen.Dot(c, HeadX + 5, ShoulderY + 15, 2.5f, Palette.Green);
            Pen.Round(c, new SKRect(HeadX - 8, ShoulderY + 22, HeadX + 8, ShoulderY + 25), 1, Palette.TaxiYellow, outline: false);
            Pen.Round(c, new SKRect(HeadX - 22, ShoulderY - 10, HeadX + 22, ShoulderY), 5, Palette.Red);
        },
        Front = (c, p) =>
        {
            // Lamp eyes and a speaker-grille mouth.
            foreach (float side in new[] { -1f, 1f })
            {
                Pen.Glow(c, HeadX + side * 10, PassengerPainter.EyeY, 10, Palette.NeonCyan.WithAlpha(120));
                // Shivering turns the lamps from cyan to cream. The glow goes underneath and the
                // pupil on top, so this order matters.
                Pen.Oval(c, HeadX + side * 10, PassengerPainter.EyeY, 6, 6, p.Shiver ? Palette.Cream : Palette.NeonCyan);
                Pen.Dot(c, HeadX + side * 10, PassengerPainter.EyeY, 2.2f, Palette.Outline);
            }
            foreach (float side in new[] { -1f, 1f })
            {
                // Only the centre is multiplied by side, while the half-width of 4 is added
                // afterwards. That keeps the left edge smaller than the right for both ears: -30
                // to -22 and 22 to 30.
                Pen.Round(c, new SKRect(HeadX + side * 26 - 4, HeadY - 6, HeadX + side * 26 + 4, HeadY + 10), 3, Palette.Metal);
            }
            // The two branches draw the same lid, antenna and red tip in different places. Open,
            // the lid moves up and to the left, from -26..26 to -34..-4 across, which uncovers the
            // brain.
            if (p.Open)
            {
                // The head swings open on a hinge: a busy pink brain underneath.
                Pen.Oval(c, HeadX, HeadY - 20, 20, 12, Palette.Hex(0xFF9EC4));
                using var fold = Pen.Stroke(Palette.Hex(0xD0608E), 1.6f);
                // Starting at 180 degrees and sweeping 180 gives the upper half of each oval, so
                // the two folds are humps that meet at HeadX.
                c.DrawArc(new SKRect(HeadX - 14, HeadY - 28, HeadX, HeadY - 16), 180, 180, false, fold);
                c.DrawArc(new SKRect(HeadX, HeadY - 28, HeadX + 14, HeadY - 16), 180, 180, false, fold);
                Pen.Round(c, new SKRect(HeadX - 34, HeadY - 46, HeadX - 4, HeadY - 26), 8, Palette.Hex(0x9EB6D2));
                Pen.Curve(c, Palette.Outline, 2f, new SKPoint(HeadX - 19, HeadY - 46), new SKPoint(HeadX - 22, HeadY - 44 - 0));
                Pen.Oval(c, HeadX - 24, HeadY - 44, 4, 4, Palette.Red);
            }
            else
            {
                Pen.Round(c, new SKRect(HeadX - 26, HeadY - 26, HeadX + 26, HeadY - 14), 8, Palette.Hex(0x9EB6D2));
                Pen.Curve(c, Palette.Outline, 2f, new SKPoint(HeadX, HeadY - 26), new SKPoint(HeadX, HeadY - 38));
                Pen.Oval(c, HeadX, HeadY - 40, 4, 4, Palette.Red);
            }
        },
    };

    /// <summary>
    /// Her bun sits in Back from HeadY - 40 to HeadY - 20, while the front hair peaks at about
    /// HeadY - 21.5, so nearly all of the bun shows above it.
    /// </summary>
    private static PassengerLook Hatuse() => new(CharactorType.Hatuse, "ハツエ")
    {
        Top = Palette.Hex(0x5E9E6A),
        Bottom = Palette.Hex(0x8A5A3A),
        Skirt = true,
        Bulk = 0.92f,
        Eyes = PassengerEyes.Dots,
        Mouth = PassengerMouth.Grin,
        Back = (c, p) => Pen.Oval(c, HeadX, HeadY - 30, 12, 10, Palette.Hex(0xC8C4CC)),
        Clothes = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 14, ShoulderY + 20, HeadX + 14, ShoulderY + 34), 3, Palette.Darker(Palette.Hex(0x5E9E6A), 0.2f));
            // A wrench in the apron pocket.
            using var wrench = Pen.Stroke(Palette.Metal, 4f);
            // Drawn after the pocket, the wrench lies over it: the handle begins 8 units above the
            // pocket's edge and ends 4 below.
            c.DrawLine(HeadX + 6, ShoulderY + 12, HeadX + 10, ShoulderY + 24, wrench);
            Pen.Oval(c, HeadX + 5, ShoulderY + 10, 4, 4, Palette.Metal);
        },
        Front = (c, p) =>
        {
            using var hairBuilder = new SKPathBuilder();
            hairBuilder.MoveTo(HeadX - 27, HeadY + 4);
            hairBuilder.CubicTo(HeadX - 30, HeadY - 30, HeadX + 30, HeadY - 30, HeadX + 27, HeadY + 4);
            hairBuilder.QuadTo(HeadX + 18, HeadY - 12, HeadX, HeadY - 14);
            // This curve ends exactly on the starting point, so the filled area gains no stray
            // straight edge although Close is not called.
            hairBuilder.QuadTo(HeadX - 18, HeadY - 12, HeadX - 27, HeadY + 4);
            using var hair = hairBuilder.Detach();
            Pen.Shape(c, hair, Palette.Hex(0xC8C4CC));
            // Brass goggles on the forehead, thick round glasses on the nose.
            Pen.Round(c, new SKRect(HeadX - 24, HeadY - 20, HeadX + 24, HeadY - 15), 2, Palette.Hex(0x8A5A3A));
            Pen.Oval(c, HeadX - 9, HeadY - 18, 7, 6, Palette.Hex(0xD8A448));
            Pen.Oval(c, HeadX + 9, HeadY - 18, 7, 6, Palette.Hex(0xD8A448));
            using var rim = Pen.Stroke(Palette.Outline, 2.4f);
            // The lenses are stroked and not filled, so whatever lies beneath them stays visible.
            // Centres at 10 with radius 7.5 leave inner edges at 2.5, which is just where the
            // bridge line starts and ends.
            c.DrawCircle(HeadX - 10, PassengerPainter.EyeY, 7.5f, rim);
            c.DrawCircle(HeadX + 10, PassengerPainter.EyeY, 7.5f, rim);
            c.DrawLine(HeadX - 2.5f, PassengerPainter.EyeY, HeadX + 2.5f, PassengerPainter.EyeY, rim);
        },
    };

    /// <summary>
    /// Coat, tie, dark glasses and hat are stacked by drawing order alone. The coat colour is
    /// written out again for collar and belt, each darkened by its own amount, so a new coat colour
    /// has to be entered in all those places.
    /// </summary>
    private static PassengerLook MM() => new(CharactorType.MM, "MM")
    {
        Skin = Palette.Hex(0xE8C8A8),
        Top = Palette.Hex(0xC8A878),
        Bottom = Palette.Hex(0x3A3848),
        Shoes = Palette.Hex(0x2A2834),
        Bulk = 1.06f,
        Eyes = PassengerEyes.Shades,
        Mouth = PassengerMouth.Flat,
        Clothes = (c, p) =>
        {
            // Dark shirt front first, then the tie, then the collar wings, so that the wings
            // overlap both. The right wing is the left one with its x offsets negated.
            Pen.Polygon(c, Palette.Hex(0x3A3848), true, new SKPoint(HeadX - 8, ShoulderY - 6), new SKPoint(HeadX + 8, ShoulderY - 6), new SKPoint(HeadX, ShoulderY + 22));
            Pen.Polygon(c, Palette.Red, false, new SKPoint(HeadX - 3, ShoulderY - 4), new SKPoint(HeadX + 3, ShoulderY - 4), new SKPoint(HeadX + 2, ShoulderY + 16), new SKPoint(HeadX - 2, ShoulderY + 16));
            // The trench coat's collar, turned up.
            Pen.Polygon(c, Palette.Darker(Palette.Hex(0xC8A878), 0.1f), true, new SKPoint(HeadX - 24, ShoulderY - 4), new SKPoint(HeadX - 10, ShoulderY - 20), new SKPoint(HeadX - 6, ShoulderY + 10));
            Pen.Polygon(c, Palette.Darker(Palette.Hex(0xC8A878), 0.1f), true, new SKPoint(HeadX + 24, ShoulderY - 4), new SKPoint(HeadX + 10, ShoulderY - 20), new SKPoint(HeadX + 6, ShoulderY + 10));
            using var belt = Pen.Fill(Palette.Darker(Palette.Hex(0xC8A878), 0.3f));
            c.DrawRect(HeadX - 24, ShoulderY + 40, 48, 6, belt);
        },
        Front = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 22, PassengerPainter.EyeY - 5, HeadX - 2, PassengerPainter.EyeY + 5), 4, Palette.Hex(0x1E1C28));
            Pen.Round(c, new SKRect(HeadX + 2, PassengerPainter.EyeY - 5, HeadX + 22, PassengerPainter.EyeY + 5), 4, Palette.Hex(0x1E1C28));
            // Each glint sits 4 units left of its lens centre (-16 against -12, and 8 against 12).
            // Mirroring them would make the light seem to come from two sides.
            Pen.Shine(c, HeadX - 16, PassengerPainter.EyeY - 2, 3, 1.5f, 150);
            Pen.Shine(c, HeadX + 8, PassengerPainter.EyeY - 2, 3, 1.5f, 150);
            // The fedora, brim low.
            Pen.Round(c, new SKRect(HeadX - 40, HeadY - 12, HeadX + 40, HeadY - 5), 4, Palette.Hex(0x2E2A3A));
            // The crown overlaps the brim by 4 units to hide the seam. The band is as wide as the
            // crown, 44, and must be drawn last to show on it.
            Pen.Round(c, new SKRect(HeadX - 22, HeadY - 36, HeadX + 22, HeadY - 8), 9, Palette.Hex(0x2E2A3A));
            using var band = Pen.Fill(Palette.Red);
            c.DrawRect(HeadX - 22, HeadY - 16, 44, 5, band);
        },
    };

    private static PassengerLook Pierre() => new(CharactorType.Pierre, "ピエール")
    {
        Top = Palette.Cream,
        Bottom = Palette.Hex(0x6A7A9A),
        Eyes = PassengerEyes.Round,
        Mouth = PassengerMouth.Smile,
        Bulk = 1.08f,
        Clothes = (c, p) =>
        {
            // Three rows with one button on each side of the middle make the double-breasted
            // front.
            foreach (float dy in new[] { 10f, 22f, 34f })
            {
                Pen.Dot(c, HeadX - 8, ShoulderY + dy, 2.4f, Palette.Metal);
                Pen.Dot(c, HeadX + 8, ShoulderY + dy, 2.4f, Palette.Metal);
            }
            Pen.Polygon(c, Palette.Red, true, new SKPoint(HeadX - 14, ShoulderY - 8), new SKPoint(HeadX + 14, ShoulderY - 8), new SKPoint(HeadX, ShoulderY + 6));
        },
        UnderFace = (c, p) =>
        {
            // The curled moustache.
            foreach (float side in new[] { -1f, 1f })
            {
                using var curlBuilder = new SKPathBuilder();
                curlBuilder.MoveTo(HeadX, PassengerPainter.MouthY - 5);
                // Multiplying the x offsets by side mirrors the curl. Both halves begin at the
                // same point above the mouth, so they read as one moustache. The end point lies 4
                // units higher than the start, which turns the tips up.
                curlBuilder.CubicTo(HeadX + side * 8, PassengerPainter.MouthY - 9, HeadX + side * 16, PassengerPainter.MouthY - 2, HeadX + side * 14, PassengerPainter.MouthY - 9);
                using var p2 = Pen.Stroke(Palette.Hex(0x6A4028), 3.4f);
                using var curl = curlBuilder.Detach();
                c.DrawPath(curl, p2);
            }
        },
        Front = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 27, HeadY - 10, HeadX - 19, HeadY + 6), 4, Palette.Hex(0x6A4028));
            Pen.Round(c, new SKRect(HeadX + 19, HeadY - 10, HeadX + 27, HeadY + 6), 4, Palette.Hex(0x6A4028));
            HatPainter.Toque(c, HeadX, HeadY - 10, 26);
        },
        Prop = (c, p) =>
        {
            // The loaf's height follows the pose, 30 units above either the hip or SeatedHeight,
            // so it stays in view in the shorter seated picture.
            float y = p.Full ? HipY - 30 : SeatedHeight - 30;
            using var breadBuilder = new SKPathBuilder();
            breadBuilder.AddRoundRect(new SKRect(-28, -6, 28, 6), 6, 6);
            // The loaf is built around the origin, then moved and turned, so it rotates about its
            // own middle and the scoring lines turn with it. Minus 50 degrees lifts the right end.
            // Without the matching Restore, the tilt would carry over to whatever is painted next
            // on this canvas.
            c.Save();
            c.Translate(HeadX + 30, y);
            c.RotateDegrees(-50);
            using var bread = breadBuilder.Detach();
            Pen.Shape(c, bread, Palette.Hex(0xE0A050));
            using var score = Pen.Stroke(Palette.Hex(0xA06A30), 1.6f);
            for (int i = -2; i <= 2; i++)
            {
                // Score marks are centred at -18, -9, 0, 9 and 18 along the loaf, and each slants
                // 6 units to the right on its way down.
                c.DrawLine(i * 9 - 3, -4, i * 9 + 3, 4, score);
            }
            c.Restore();
        },
    };

    private static PassengerLook Jane() => new(CharactorType.Jane, "ジェーン")
    {
        Skin = Palette.Hex(0xF8CFA8),
        Top = Palette.Hex(0xE8405A),
        Bottom = Palette.Hex(0xE8405A),
        Shoes = Palette.TaxiYellow,
        Skirt = true,
        Eyes = PassengerEyes.Sparkle,
        Mouth = PassengerMouth.Open,
        Back = (c, p) =>
        {
            var hair = Palette.Hex(0xD8509A);
            // Each entry is an x offset, a y offset and a radius. The puffs come in left and right
            // pairs around a larger one on top, and as they are in Back they form a ring of curls
            // around the head.
            foreach (var (dx, dy, r) in new[] { (-30f, -8f, 16f), (30f, -8f, 16f), (-24f, -26f, 16f), (24f, -26f, 16f), (0f, -34f, 18f), (-32f, 12f, 13f), (32f, 12f, 13f) })
            {
                Pen.Oval(c, HeadX + dx, HeadY + dy, r, r, hair);
            }
        },
        Clothes = (c, p) =>
        {
            // A fresh generator with a fixed seed gives the same points on each call, so the
            // sequins keep their places from one pose to the next. A shared or unseeded one would
            // scatter them anew for each picture. They fall within 18 units of the middle and 40
            // below the shoulder.
            var random = new Random(9);
            for (int i = 0; i < 7; i++)
            {
                float x = HeadX - 18 + (float)random.NextDouble() * 36;
                float y = ShoulderY + (float)random.NextDouble() * 40;
                TaxiArt.Sparkle(c, x, y, 4);
            }
        },
        Front = (c, p) =>
        {
            Pen.Oval(c, HeadX - 12, HeadY - 22, 14, 9, Palette.Hex(0xD8509A));
            Pen.Oval(c, HeadX + 10, HeadY - 24, 14, 8, Palette.Hex(0xD8509A));
            foreach (float side in new[] { -1f, 1f })
            {
                using var star = HatPainter.Star(HeadX + side * 27, HeadY + 12, 5, 2, 5);
                Pen.Shape(c, star, Palette.TaxiYellow);
            }
        },
        Prop = (c, p) =>
        {
            // Her microphone, held up to sing.
            using var stick = Pen.Stroke(Palette.Outline, 5f);
            c.DrawLine(HeadX + 26, PassengerPainter.MouthY + 26, HeadX + 18, PassengerPainter.MouthY + 6, stick);
            Pen.Oval(c, HeadX + 17, PassengerPainter.MouthY + 3, 5, 5, Palette.Metal);
            // The hand comes last to cover the lower end of the stick. Its colour repeats the Skin
            // value above, so change the two together.
            Pen.Oval(c, HeadX + 27, PassengerPainter.MouthY + 28, 6, 6, Palette.Hex(0xF8CFA8));
        },
    };

    /// <summary>
    /// The hair in Back falls to just below the hip when standing and to SeatedHeight when seated.
    /// Fringe and side locks in Front use the same dark hex colour so that they merge with it.
    /// </summary>
    private static PassengerLook Hime() => new(CharactorType.Hime, "ヒメ")
    {
        Top = Palette.Hex(0xF29AB8),
        Bottom = Palette.Hex(0xE0709A),
        Shoes = Palette.Hex(0xB03050),
        Skirt = true,
        Eyes = PassengerEyes.Shy,
        Mouth = PassengerMouth.Small,
        Cheeks = true,
        Back = (c, p) => Pen.Round(c, new SKRect(HeadX - 30, HeadY - 26, HeadX + 30, p.Full ? HipY + 4 : SeatedHeight), 14, Palette.Hex(0x2A2436)),
        Clothes = (c, p) =>
        {
            // The two collar pieces are mirror images whose lower points meet at HeadX, ShoulderY
            // + 12, leaving a V open at the neck.
            Pen.Polygon(c, Palette.Cream, true, new SKPoint(HeadX - 12, ShoulderY - 8), new SKPoint(HeadX, ShoulderY + 12), new SKPoint(HeadX - 4, ShoulderY - 8));
            Pen.Polygon(c, Palette.Cream, true, new SKPoint(HeadX + 12, ShoulderY - 8), new SKPoint(HeadX, ShoulderY + 12), new SKPoint(HeadX + 4, ShoulderY - 8));
            Pen.Round(c, new SKRect(HeadX - 23, ShoulderY + 26, HeadX + 23, ShoulderY + 38), 2, Palette.Red);
        },
        Front = (c, p) =>
        {
            // The hime cut: straight bangs and side locks, a tiny tiara.
            using var bangsBuilder = new SKPathBuilder();
            bangsBuilder.MoveTo(HeadX - 28, HeadY - 4);
            bangsBuilder.CubicTo(HeadX - 30, HeadY - 36, HeadX + 30, HeadY - 36, HeadX + 28, HeadY - 4);
            // This straight edge is what makes the fringe flat; other hairstyles here return along
            // curves.
            bangsBuilder.LineTo(HeadX - 28, HeadY - 4);
            bangsBuilder.Close();
            using var bangs = bangsBuilder.Detach();
            Pen.Shape(c, bangs, Palette.Hex(0x2A2436));
            // The locks start at HeadY - 6, 2 units above the fringe's lower edge, so the overlap
            // leaves no gap between them.
            Pen.Round(c, new SKRect(HeadX - 29, HeadY - 6, HeadX - 19, HeadY + 24), 3, Palette.Hex(0x2A2436));
            Pen.Round(c, new SKRect(HeadX + 19, HeadY - 6, HeadX + 29, HeadY + 24), 3, Palette.Hex(0x2A2436));
            // Points run from left to right through three peaks, the middle one 4 units higher
            // than its neighbours. The base at HeadY - 24 rests on the fringe, which peaks near
            // HeadY - 28.
            Pen.Polygon(c, Palette.TaxiYellow, true,
                new SKPoint(HeadX - 12, HeadY - 24), new SKPoint(HeadX - 10, HeadY - 34), new SKPoint(HeadX - 4, HeadY - 28),
                new SKPoint(HeadX, HeadY - 38), new SKPoint(HeadX + 4, HeadY - 28), new SKPoint(HeadX + 10, HeadY - 34), new SKPoint(HeadX + 12, HeadY - 24));
            Pen.Dot(c, HeadX, HeadY - 28, 2.4f, Palette.NeonPink);
        },
    };

    /// <summary>
    /// The tired look is built from thin combed strands, stubble and a crooked tie. Only the
    /// standing figure carries the bag, so the seated pictures get nothing from Prop.
    /// </summary>
    private static PassengerLook Nobu() => new(CharactorType.Nobu, "ノブ")
    {
        Skin = Palette.Hex(0xF2D0B0),
        Top = Palette.Hex(0x7A8094),
        Bottom = Palette.Hex(0x6A7084),
        Eyes = PassengerEyes.Tired,
        Mouth = PassengerMouth.Pout,
        Clothes = (c, p) =>
        {
            Pen.Polygon(c, Palette.Cream, true, new SKPoint(HeadX - 10, ShoulderY - 8), new SKPoint(HeadX + 10, ShoulderY - 8), new SKPoint(HeadX, ShoulderY + 26));
            // The tie, loosened and askew.
            Pen.Polygon(c, Palette.Hex(0x3F7BE0), true, new SKPoint(HeadX - 3, ShoulderY - 2), new SKPoint(HeadX + 5, ShoulderY - 2), new SKPoint(HeadX + 8, ShoulderY + 26), new SKPoint(HeadX + 1, ShoulderY + 30));
        },
        Front = (c, p) =>
        {
            using var strand = Pen.Stroke(Palette.Hex(0x3A3040), 2.6f);
            for (int i = 0; i < 4; i++)
            {
                // Each strand starts 3 units further right and 2 lower than the one before, while
                // all share the right edge. The sweep from 190 to 340 degrees passes over the top,
                // so the hair looks combed across.
                c.DrawArc(new SKRect(HeadX - 22 + i * 3, HeadY - 28 + i * 2, HeadX + 22, HeadY - 6 + i * 2), 190, 150, false, strand);
            }
            Pen.Round(c, new SKRect(HeadX - 27, HeadY - 8, HeadX - 21, HeadY + 8), 3, Palette.Hex(0x3A3040));
            Pen.Round(c, new SKRect(HeadX + 21, HeadY - 8, HeadX + 27, HeadY + 8), 3, Palette.Hex(0x3A3040));
            using var stubble = Pen.Fill(Palette.Hex(0x8A7A8A).WithAlpha(160));
            // The fixed seed puts the sixteen dots in the same spots for each pose. They spread 12
            // units to either side and from 4 to 10 below the mouth line.
            var random = new Random(5);
            for (int i = 0; i < 16; i++)
            {
                c.DrawCircle(HeadX - 12 + (float)random.NextDouble() * 24, PassengerPainter.MouthY + 4 + (float)random.NextDouble() * 6, 0.9f, stubble);
            }
        },
        Prop = (c, p) =>
        {
            if (p.Full)
            {
                Pen.Round(c, new SKRect(HeadX + 22, HipY - 2, HeadX + 50, HipY + 20), 3, Palette.Hex(0x7A4E32));
                // The handle reaches 1 unit into the top of the case, so the two shapes join.
                Pen.Round(c, new SKRect(HeadX + 31, HipY - 7, HeadX + 41, HipY - 1), 2, Palette.Hex(0x5A3A22));
            }
        },
    };

    /// <summary>
    /// The widest figure here, at Bulk 1.32. The ears belong to Back, the muzzle to UnderFace and
    /// the cap to Front, so that each can lie at its own depth around the face.
    /// </summary>
    private static PassengerLook Kuma() => new(CharactorType.Kuma, "クマ")
    {
        Skin = Palette.Hex(0x9A6A45),
        Top = Palette.Cream,
        Bottom = Palette.Hex(0x2F3C6E),
        Bulk = 1.32f,
        Eyes = PassengerEyes.Dots,
        Mouth = PassengerMouth.Smile,
        Back = (c, p) =>
        {
            // The fur colour goes through FaceColor with the pose, so the ears take whatever
            // colour that method gives this pose. The hex value repeats Skin and has to change
            // with it.
            var fur = PassengerPainter.FaceColor(Palette.Hex(0x9A6A45), p);
            Pen.Oval(c, HeadX - 22, HeadY - 22, 10, 10, fur);
            Pen.Oval(c, HeadX + 22, HeadY - 22, 10, 10, fur);
            Pen.Oval(c, HeadX - 22, HeadY - 22, 5, 5, Palette.Hex(0xD8A888), outline: false);
            Pen.Oval(c, HeadX + 22, HeadY - 22, 5, 5, Palette.Hex(0xD8A888), outline: false);
        },
        Clothes = (c, p) =>
        {
            Pen.Polygon(c, Palette.Hex(0x3F7BE0), true, new SKPoint(HeadX - 4, ShoulderY - 6), new SKPoint(HeadX + 4, ShoulderY - 6), new SKPoint(HeadX + 6, ShoulderY + 30), new SKPoint(HeadX, ShoulderY + 36), new SKPoint(HeadX - 6, ShoulderY + 30));
            // His name badge: he is trying hard.
            Pen.Round(c, new SKRect(HeadX + 12, ShoulderY + 6, HeadX + 30, ShoulderY + 16), 2, Palette.Cream);
            using var ink = Pen.Fill(Palette.Hex(0x3F7BE0));
            // The strip is 12 by 2 inside a badge of 18 by 10, leaving 3 units at each side and 4
            // above and below.
            c.DrawRect(HeadX + 15, ShoulderY + 10, 12, 2, ink);
        },
        UnderFace = (c, p) =>
        {
            // The muzzle reaches from MouthY - 11 to MouthY + 5, across the mouth line, so a mouth
            // painted before it would be hidden. The nose follows so that it sits on top.
            Pen.Oval(c, HeadX, PassengerPainter.MouthY - 3, 11, 8, Palette.Hex(0xE0BC98));
            Pen.Oval(c, HeadX, PassengerPainter.MouthY - 7, 4, 3, Palette.Outline);
        },
        Front = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 18, HeadY - 30, HeadX + 18, HeadY - 18), 6, Palette.Hex(0x2F3C6E));
            // The visor runs from -4 to 24, off to the right of the cap's middle, so the cap looks
            // turned to one side.
            Pen.Round(c, new SKRect(HeadX - 4, HeadY - 22, HeadX + 24, HeadY - 18), 2, Palette.Hex(0x24305A));
            Pen.Dot(c, HeadX, HeadY - 25, 2.4f, Palette.TaxiYellow);
        },
    };

    /// <summary>
    /// The bob in Back and the fringe in Front share one mint colour, which the bow at the collar
    /// uses too.
    /// </summary>
    private static PassengerLook Mint() => new(CharactorType.Mint, "ミント")
    {
        Top = Palette.Hex(0x2E3A6E),
        Bottom = Palette.Hex(0x6FBFA8),
        Shoes = Palette.Hex(0x5A3A2A),
        Skirt = true,
        Eyes = PassengerEyes.Round,
        Mouth = PassengerMouth.Grin,
        Back = (c, p) => Pen.Round(c, new SKRect(HeadX - 30, HeadY - 28, HeadX + 30, HeadY + 18), 20, Palette.Hex(0x7FE0C4)),
        Clothes = (c, p) =>
        {
            Pen.Polygon(c, Palette.Cream, true, new SKPoint(HeadX - 9, ShoulderY - 8), new SKPoint(HeadX + 9, ShoulderY - 8), new SKPoint(HeadX, ShoulderY + 14));
            // Two ovals of radius 6, centred 6 units either side, touch at HeadX and read as a
            // bow.
            Pen.Oval(c, HeadX - 6, ShoulderY, 6, 4, Palette.Hex(0x7FE0C4));
            Pen.Oval(c, HeadX + 6, ShoulderY, 6, 4, Palette.Hex(0x7FE0C4));
        },
        Front = (c, p) =>
        {
            using var bangsBuilder = new SKPathBuilder();
            bangsBuilder.MoveTo(HeadX - 28, HeadY);
            bangsBuilder.CubicTo(HeadX - 30, HeadY - 34, HeadX + 30, HeadY - 34, HeadX + 28, HeadY);
            // One curve returns from right to left with its control point right of centre, so the
            // fringe is swept to one side instead of being symmetric.
            bangsBuilder.QuadTo(HeadX + 10, HeadY - 18, HeadX - 28, HeadY);
            bangsBuilder.Close();
            using var bangs = bangsBuilder.Detach();
            Pen.Shape(c, bangs, Palette.Hex(0x7FE0C4));
            // Headphones round the neck of her thoughts.
            using var band = Pen.Stroke(Palette.NeonPink, 4f);
            // The sweep from 190 to 350 degrees is centred on 270, the top, so the band arches
            // evenly over the crown with its highest point at HeadY - 32. The ear cups are drawn
            // after it.
            c.DrawArc(new SKRect(HeadX - 30, HeadY - 32, HeadX + 30, HeadY + 20), 190, 160, false, band);
            Pen.Round(c, new SKRect(HeadX - 34, HeadY - 4, HeadX - 24, HeadY + 14), 4, Palette.NeonPink);
            Pen.Round(c, new SKRect(HeadX + 24, HeadY - 4, HeadX + 34, HeadY + 14), 4, Palette.NeonPink);
        },
        Prop = (c, p) =>
        {
            // The phone hangs from one y value, so body and screen move together when the pose
            // changes.
            float y = p.Full ? HipY - 14 : SeatedHeight - 22;
            Pen.Round(c, new SKRect(HeadX - 44, y - 14, HeadX - 30, y + 8), 3, Palette.Hex(0x3A3848));
            Pen.Round(c, new SKRect(HeadX - 42, y - 11, HeadX - 32, y + 3), 1, Palette.NeonCyan, outline: false);
        },
    };

    /// <summary>
    /// A long white coat is suggested by two lapel lines over a dark shirt panel, with no separate
    /// coat shape.
    /// </summary>
    private static PassengerLook Saito() => new(CharactorType.Saito, "サイトウ")
    {
        Top = Palette.Hex(0xF4F4F8),
        Bottom = Palette.Hex(0x3A3848),
        Bulk = 0.96f,
        Eyes = PassengerEyes.Dots,
        Mouth = PassengerMouth.Flat,
        Clothes = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 9, ShoulderY - 10, HeadX + 9, ShoulderY + 30), 4, Palette.Hex(0x26242E));
            using var lapel = Pen.Stroke(Palette.Hex(0xC8C8D4), 1.6f);
            // Each line drifts 4 units outwards on the way down, from 10 to 14, so the coat seems
            // to fall open. The lower end follows the pose, as the seated figure stops at
            // SeatedHeight.
            c.DrawLine(HeadX - 10, ShoulderY - 6, HeadX - 14, p.Full ? HipY : SeatedHeight, lapel);
            c.DrawLine(HeadX + 10, ShoulderY - 6, HeadX + 14, p.Full ? HipY : SeatedHeight, lapel);
            using var pen = Pen.Stroke(Palette.Hex(0x3F7BE0), 2.4f);
            c.DrawLine(HeadX - 18, ShoulderY + 8, HeadX - 18, ShoulderY + 18, pen);
        },
        Front = (c, p) =>
        {
            using var hairBuilder = new SKPathBuilder();
            hairBuilder.MoveTo(HeadX - 27, HeadY + 2);
            hairBuilder.CubicTo(HeadX - 30, HeadY - 32, HeadX + 30, HeadY - 32, HeadX + 27, HeadY + 2);
            hairBuilder.QuadTo(HeadX + 24, HeadY - 14, HeadX - 6, HeadY - 16);
            hairBuilder.QuadTo(HeadX - 22, HeadY - 12, HeadX - 27, HeadY + 2);
            using var hair = hairBuilder.Detach();
            Pen.Shape(c, hair, Palette.Hex(0x22202C));
            using var rim = Pen.Stroke(Palette.Hex(0x8A90A8), 2f);
            // DrawRect takes left, top, width and height here, so the lenses span -17 to -4 and 4
            // to 17. The bridge then runs from -4 to 4 and meets both inner edges.
            c.DrawRect(HeadX - 17, PassengerPainter.EyeY - 5, 13, 10, rim);
            c.DrawRect(HeadX + 4, PassengerPainter.EyeY - 5, 13, 10, rim);
            c.DrawLine(HeadX - 4, PassengerPainter.EyeY - 1, HeadX + 4, PassengerPainter.EyeY - 1, rim);
        },
        Prop = (c, p) =>
        {
            // Board and paper both hang from this y, so the paper keeps its margin of 3 units at
            // the sides in each pose.
            float y = p.Full ? HipY - 20 : SeatedHeight - 30;
            Pen.Round(c, new SKRect(HeadX + 24, y - 20, HeadX + 46, y + 10), 2, Palette.Hex(0xB07A4A));
            Pen.Round(c, new SKRect(HeadX + 27, y - 15, HeadX + 43, y + 7), 1, Palette.Cream, outline: false);
        },
    };

    /// <summary>
    /// A floating cube has no body to dress, so this look sets only Custom and does all its own
    /// painting, including the reactions to Shiver and Blue that the drawing would otherwise lack.
    /// </summary>
    private static PassengerLook IWata() => new(CharactorType.IWata, "イワタ")
    {
        Custom = (c, p) =>
        {
            // Only the standing picture has room below the cube, so the beam is limited to it. The
            // beam starts 2 units under the cube at a width of 24 and broadens to 60 at the feet.
            if (p.Full)
            {
                using var beam = Pen.Fill(Palette.NeonCyan.WithAlpha(50));
                using var coneBuilder = new SKPathBuilder();
                coneBuilder.AddPoly([new SKPoint(HeadX - 12, HeadY + 30), new SKPoint(HeadX + 12, HeadY + 30), new SKPoint(HeadX + 30, FeetY), new SKPoint(HeadX - 30, FeetY)], true);
                using var cone = coneBuilder.Detach();
                c.DrawPath(cone, beam);
            }
            // A small AI: a glowing rounded cube with a screen face and a twitchy antenna.
            Pen.Glow(c, HeadX, HeadY, 44, Palette.NeonCyan.WithAlpha(90));
            // The blue mood pulls the shell 60% of the way to Sick. Red, for example, goes from 79
            // towards 127 and ends at 107.8, stored as 107. The side pods use the same variable,
            // so they change with the shell.
            var shell = p.Blue ? Palette.Mix(Palette.NeonCyan, Palette.Sick, 0.6f) : Palette.Hex(0x7FE8F8);
            Pen.Round(c, new SKRect(HeadX - 28, HeadY - 24, HeadX + 28, HeadY + 28), 14, shell);
            Pen.Round(c, new SKRect(HeadX - 20, HeadY - 14, HeadX + 20, HeadY + 18), 8, Palette.Screen);
            Pen.Curve(c, Palette.Outline, 2f, new SKPoint(HeadX + 8, HeadY - 24), new SKPoint(HeadX + 14, HeadY - 34), new SKPoint(HeadX + 10, HeadY - 40));
            Pen.Oval(c, HeadX + 10, HeadY - 42, 4, 4, Palette.NeonPink);
            using var glow = Pen.Fill(Palette.NeonCyan);
            if (p.Shiver)
            {
                // Shivering replaces the tall eyes with flat bars at uneven heights, 2 units
                // apart, and a zigzag mouth. The pink stripe goes last so that it cuts across the
                // whole face.
                c.DrawRect(HeadX - 14, HeadY - 4, 8, 3, glow);
                c.DrawRect(HeadX + 6, HeadY - 2, 8, 3, glow);
                PassengerPainter.Zigzag(c, HeadX, HeadY + 9, 9, 2.5f);
                using var glitch = Pen.Fill(Palette.NeonPink.WithAlpha(150));
                c.DrawRect(HeadX - 26, HeadY + 2, 52, 3, glitch);
            }
            else
            {
                c.DrawRoundRect(new SKRect(HeadX - 14, HeadY - 6, HeadX - 6, HeadY + 4), 2, 2, glow);
                c.DrawRoundRect(new SKRect(HeadX + 6, HeadY - 6, HeadX + 14, HeadY + 4), 2, 2, glow);
                using var smile = Pen.Stroke(Palette.NeonCyan, 2f);
                // From 20 degrees through a sweep of 140, the arc passes along the bottom of its
                // box, because angles run clockwise on the canvas. That makes it a smile.
                c.DrawArc(new SKRect(HeadX - 6, HeadY + 2, HeadX + 6, HeadY + 12), 20, 140, false, smile);
            }
            Pen.Shine(c, HeadX - 16, HeadY - 18, 8, 3, 150);
            foreach (float side in new[] { -1f, 1f })
            {
                Pen.Oval(c, HeadX + side * 34, HeadY + 12, 6, 5, shell);
            }
        },
    };

    /// <summary>
    /// The hair gives this figure its silhouette, so it is deliberately lopsided in its
    /// coordinates: the tip reaches HeadX + 58, while the left side begins at HeadX - 27.
    /// </summary>
    private static PassengerLook Migie() => new(CharactorType.Migie, "ミギエ")
    {
        Top = Palette.Hex(0xF08A3C),
        Bottom = Palette.Hex(0x6A4A3A),
        Eyes = PassengerEyes.Deadpan,
        Mouth = PassengerMouth.Flat,
        Clothes = (c, p) =>
        {
            Pen.Round(c, new SKRect(HeadX - 16, ShoulderY - 12, HeadX + 16, ShoulderY), 5, Palette.Darker(Palette.Hex(0xF08A3C), 0.12f));
        },
        Front = (c, p) =>
        {
            // One huge swoop of hair, all of it combed to the right (右へ).
            using var swoopBuilder = new SKPathBuilder();
            swoopBuilder.MoveTo(HeadX - 27, HeadY + 2);
            swoopBuilder.CubicTo(HeadX - 32, HeadY - 30, HeadX + 10, HeadY - 40, HeadX + 38, HeadY - 26);
            swoopBuilder.LineTo(HeadX + 58, HeadY - 30);
            // Tip and notch are straight edges, so the swoop ends in a sharp point, and the two
            // curves after this bring the hairline back to the start.
            swoopBuilder.LineTo(HeadX + 46, HeadY - 14);
            swoopBuilder.QuadTo(HeadX + 20, HeadY - 20, HeadX - 10, HeadY - 12);
            swoopBuilder.QuadTo(HeadX - 22, HeadY - 8, HeadX - 27, HeadY + 2);
            swoopBuilder.Close();
            using var swoop = swoopBuilder.Detach();
            Pen.Shape(c, swoop, Palette.Hex(0x2E4A5A));
        },
    };

    /// <summary>
    /// Draws the whole figure in Custom, since the ball is head and body at once. FullHeadDrop
    /// holds the same 130 that Custom adds for the standing pose, and the two values belong
    /// together.
    /// </summary>
    private static PassengerLook Bomb() => new(CharactorType.Bomb, "ボム")
    {
        FullHeadDrop = 130,
        Custom = (c, p) =>
        {
            const float r = 34;
            // Everything on the ball is placed from cy, which is HeadY + 10 when seated and HeadY
            // + 140 when standing. The standing ball sits lower because it has only short legs
            // beneath it.
            float cy = HeadY + 10 + (p.Full ? 130 : 0);
            if (p.Full)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    using var leg = Pen.Stroke(Palette.Outline, 4f);
                    // The leg starts 4 units inside the ball and ends inside the shoe. Both shapes
                    // are drawn later and hide its ends.
                    c.DrawLine(HeadX + side * 12, cy + r - 4, HeadX + side * 14, FeetY - 8, leg);
                    Pen.Round(c, new SKRect(HeadX + side * 15 - 10, FeetY - 12, HeadX + side * 15 + 10, FeetY - 2), 5, Palette.Red);
                }
            }
            // A living bomb: a black ball with its fuse lit, eyes wide, counting down.
            Pen.Curve(c, Palette.Hex(0xC9A06A), 3.4f, new SKPoint(HeadX + 6, cy - r - 4), new SKPoint(HeadX + 14, cy - r - 18), new SKPoint(HeadX + 24, cy - r - 14));
            // The spark is placed 1 unit beyond the fuse's end point. If the fuse changes shape,
            // move the spark as well.
            HatPainter.Spark(c, HeadX + 25, cy - r - 15, 7);
            // The blue mood goes only 35% of the way to Sick, so the ball stays dark: red rises
            // from 46 to 74. The hands reuse this colour.
            var ball = p.Blue ? Palette.Mix(Palette.Hex(0x2E2C3A), Palette.Sick, 0.35f) : Palette.Hex(0x2E2C3A);
            Pen.Oval(c, HeadX, cy, r, r, ball);
            Pen.Round(c, new SKRect(HeadX - 8, cy - r - 8, HeadX + 10, cy - r + 4), 3, Palette.Metal);
            Pen.Shine(c, HeadX - 14, cy - 16, 9, 5, 110);
            float size = p.Shiver ? 5f : 8f;
            foreach (float side in new[] { -1f, 1f })
            {
                Pen.Oval(c, HeadX + side * 11, cy - 2, 8, 10, SKColors.White);
                // Fear shrinks the pupil radius from 3.2 to 2 and centres it. Otherwise both
                // pupils shift 1 unit to the right, the same way for both eyes, so the glance
                // stays parallel.
                Pen.Dot(c, HeadX + side * 11 + (p.Shiver ? 0 : 1), cy, size * 0.4f, Palette.Outline);
            }
            if (p.Shiver)
            {
                PassengerPainter.Zigzag(c, HeadX, cy + 16, 8, 2.5f);
            }
            else
            {
                using var mouth = Pen.Stroke(Palette.Cream, 2f);
                // This arc sweeps from 200 to 340 degrees, over the top of its box, so the mouth
                // arches upwards with its ends down.
                c.DrawArc(new SKRect(HeadX - 5, cy + 10, HeadX + 5, cy + 18), 200, 140, false, mouth);
            }
            foreach (float side in new[] { -1f, 1f })
            {
                // The hands are centred 38 units out with radius 6, so their inner edges, at 32,
                // just meet the ball's side at that height.
                Pen.Oval(c, HeadX + side * (r + 4), cy + 12, 6, 6, ball);
            }
        },
    };
}
