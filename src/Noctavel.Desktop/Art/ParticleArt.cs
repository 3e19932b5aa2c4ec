/*
 * Supplies the art library with a vector drawing for each particle type except NotSet. Register
 * hands over a name, a square size and a callback; when the callback runs, Draw picks the picture
 * by type and paints it with Pen, other painters or the private shape helpers below. Most helpers
 * use literal coordinates in a 32-unit box with its centre at 16, so changing Size alone would
 * move some parts and leave others behind. No state is kept between drawings.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>One small sprite per effect, "particle/{ParticleType}" (32 × 32 units), emitted many times by the effect drawer.</summary>
public static class ParticleArt
{
    public const float Size = 32f;

    /// <summary>
    /// NotSet is filtered out because it stands for no effect and has no picture in Draw.
    /// </summary>
    public static IEnumerable<ParticleType> Types => Enum.GetValues<ParticleType>().Where(t => t != ParticleType.NotSet);

    public static void Register(ArtLibrary library)
    {
        foreach (var type in Types)
        {
            // The enum member's own name becomes the sprite name, so renaming a member renames its
            // sprite. The loop variable is new on each pass, so each callback keeps its own type.
            library.Add("particle", type.ToString(), Size, Size, c => Draw(c, type));
        }
    }

    private static void Draw(SKCanvas c, ParticleType type)
    {
        const float m = Size / 2;
        // There is no default case, so a type without a case here is still registered but paints
        // nothing. Give each new enum member a case.
        switch (type)
        {
            case ParticleType.FinishParticle:
                Pen.Glow(c, m, m, 15, Palette.LampGlow.WithAlpha(150));
                using (var star = HatPainter.Star(m, m, 13, 5.5f, 5))
                {
                    Pen.Shape(c, star, Palette.TaxiYellow);
                }
                break;
            case ParticleType.Fragrance01:
                Petal(c, Palette.Hex(0xFFB0CC));
                break;
            case ParticleType.Gero01:
                FacePainter.Drop(c, m, m + 2, 8, Palette.Hex(0xA8D860));
                Pen.Dot(c, m + 9, m - 6, 2.5f, Palette.Hex(0xA8D860));
                break;
            case ParticleType.FigureSet:
                TaxiArt.Sparkle(c, m, m, 15);
                break;
            case ParticleType.Music01:
                Note(c, Palette.NeonCyan);
                break;
            case ParticleType.Ion01:
                Pen.Glow(c, m, m, 15, Palette.NeonCyan.WithAlpha(160));
                Pen.Oval(c, m, m, 8, 8, Palette.Hex(0xBDF4FF));
                // The bar runs from 12 to 20, centred on the disc, and comes last so that the disc
                // does not cover it.
                using (var minus = Pen.Stroke(Palette.Outline, 2.4f))
                {
                    c.DrawLine(m - 4, m, m + 4, m, minus);
                }
                break;
            case ParticleType.Incense01:
                Puff(c, Palette.Hex(0xB8A8D8));
                break;
            case ParticleType.Aircon01:
                Flake(c, Palette.Hex(0xBDE8FF));
                break;
            case ParticleType.EngineSound01:
                Waves(c, Palette.Hex(0xFF9440), 3, arc: true);
                break;
            case ParticleType.SoundBeeWind01:
                Bee(c);
                break;
            case ParticleType.SweetMerody01:
                Note(c, Palette.NeonPink);
                // Centred at 24, 24 with radius 5, the heart fills the corner to the lower right
                // of the note's head.
                Heart(c, m + 8, m + 8, 5, Palette.NeonPink);
                break;
            case ParticleType.SignalWave01:
                Waves(c, Palette.Green, 3, arc: true);
                // The dot sits at 6, 24, which is the centre Waves uses for its arcs, so the
                // signal seems to spread from it. Move one and the other must follow.
                Pen.Dot(c, 6, m + 8, 3, Palette.Green);
                break;
            case ParticleType.DryWave01:
                Waves(c, Palette.Hex(0xF2B05A), 3, arc: false);
                break;
            case ParticleType.SeaBreath01:
                Wave(c);
                break;
            case ParticleType.CheapBarSmell01:
                Lantern(c);
                break;
            case ParticleType.Speed01:
                using (var line = Pen.Stroke(SKColors.White.WithAlpha(220), 2.4f))
                {
                    c.DrawLine(2, 10, 30, 10, line);
                    c.DrawLine(8, 17, 30, 17, line);
                    c.DrawLine(0, 24, 26, 24, line);
                }
                break;
        }
    }

    private static void Petal(SKCanvas c, SKColor color)
    {
        using var petalBuilder = new SKPathBuilder();
        petalBuilder.MoveTo(16, 4);
        petalBuilder.CubicTo(28, 8, 28, 24, 16, 28);
        petalBuilder.CubicTo(6, 24, 4, 10, 12, 8);
        // The left side stops at 12, 8, short of the tip, and this straight edge gives the petal
        // its nicked end.
        petalBuilder.LineTo(16, 4);
        petalBuilder.Close();
        using var petal = petalBuilder.Detach();
        Pen.Shape(c, petal, color);
        Pen.Curve(c, Palette.Darker(color, 0.2f), 1.2f, new SKPoint(16, 8), new SKPoint(18, 16), new SKPoint(16, 24));
    }

    private static void Note(SKCanvas c, SKColor color)
    {
        // The head reaches from x 5 to 17, so the stem at 16.5 overlaps its right edge and leaves
        // no gap.
        Pen.Oval(c, 11, 23, 6, 4.5f, color);
        using var stem = Pen.Stroke(Palette.Outline, 2.2f);
        c.DrawLine(16.5f, 22, 16.5f, 5, stem);
        Pen.Polygon(c, color, true, new SKPoint(16.5f, 5), new SKPoint(26, 9), new SKPoint(26, 14), new SKPoint(16.5f, 10));
    }

    /// <summary>
    /// All points scale with r around x, y: the tip lies r below the centre and the notch half of r
    /// above it. For x and y 24 with r 5, the tip is at y 29 and the notch at 21.5. The outer
    /// control points reach x 34, but the curve itself stays inside the 32-unit box.
    /// </summary>
    private static void Heart(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var heartBuilder = new SKPathBuilder();
        heartBuilder.MoveTo(x, y + r);
        heartBuilder.CubicTo(x - r * 2, y - r * 0.2f, x - r * 0.8f, y - r * 1.6f, x, y - r * 0.5f);
        heartBuilder.CubicTo(x + r * 0.8f, y - r * 1.6f, x + r * 2, y - r * 0.2f, x, y + r);
        heartBuilder.Close();
        using var heart = heartBuilder.Detach();
        Pen.Shape(c, heart, color);
    }

    private static void Puff(SKCanvas c, SKColor color)
    {
        using var puffBuilder = new SKPathBuilder();
        puffBuilder.AddCircle(12, 18, 8);
        puffBuilder.AddCircle(20, 14, 8);
        puffBuilder.AddCircle(18, 22, 7);
        using var puff = puffBuilder.Detach();
        // Simplify joins the three overlapping circles into one silhouette, so no inner arcs show
        // where they cross. It returns null on failure, and the fallback is a copy so that the two
        // using declarations dispose separate objects.
        using var merged = puff.Simplify() ?? new SKPath(puff);
        Pen.Shape(c, merged, color.WithAlpha(220), shade: 0.1f);
        Pen.Curve(c, Palette.Darker(color, 0.2f), 1.6f, new SKPoint(16, 8), new SKPoint(12, 4), new SKPoint(18, 1));
    }

    private static void Flake(SKCanvas c, SKColor color)
    {
        using var arm = Pen.Stroke(color, 2.6f);
        using var rim = Pen.Stroke(Palette.Outline, 4.4f);
        // The wider dark lines are all drawn before the coloured ones. Finishing one arm at a time
        // would let a later arm's dark rim cut across an earlier arm. The widths 4.4 and 2.6 leave
        // a rim of 0.9 on each side.
        for (int pass = 0; pass < 2; pass++)
        {
            var p = pass == 0 ? rim : arm;
            for (int i = 0; i < 3; i++)
            {
                // Lines at 0, 60 and 120 degrees pass right through the centre, so three of them
                // make six spokes.
                float a = i * MathF.PI / 3;
                float dx = MathF.Cos(a) * 12, dy = MathF.Sin(a) * 12;
                c.DrawLine(16 - dx, 16 - dy, 16 + dx, 16 + dy, p);
            }
        }
        Pen.Dot(c, 16, 16, 3, Palette.Cream);
    }

    private static void Waves(SKCanvas c, SKColor color, int count, bool arc)
    {
        using var p = Pen.Stroke(color, 2.6f);
        for (int i = 0; i < count; i++)
        {
            if (arc)
            {
                // Radii 6, 13 and 20 share the centre 6, 24. The sweep from -75 to -15 degrees
                // opens towards the upper right, since y grows downwards.
                float r = 6 + i * 7;
                c.DrawArc(new SKRect(6 - r, 24 - r, 6 + r, 24 + r), -75, 60, false, p);
            }
            else
            {
                using var wBuilder = new SKPathBuilder();
                // Rows fall at y 8, 16 and 24, so a count above 3 would put the next one on the
                // lower edge.
                float y = 8 + i * 8;
                wBuilder.MoveTo(3, y);
                wBuilder.CubicTo(10, y - 5, 14, y + 5, 20, y);
                wBuilder.CubicTo(24, y - 4, 27, y + 3, 30, y);
                using var w = wBuilder.Detach();
                c.DrawPath(w, p);
            }
        }
    }

    private static void Bee(SKCanvas c)
    {
        Pen.Oval(c, 10, 9, 6, 5, Palette.Cream.WithAlpha(200));
        Pen.Oval(c, 20, 9, 6, 5, Palette.Cream.WithAlpha(200));
        // The body follows the wings so that it covers their lower edges, and the stripes must
        // come after the body.
        Pen.Oval(c, 16, 19, 10, 7, Palette.TaxiYellow);
        using var stripe = Pen.Stroke(Palette.Outline, 2.4f);
        c.DrawLine(13, 13, 13, 25, stripe);
        c.DrawLine(19, 13, 19, 25, stripe);
        using var wind = Pen.Stroke(SKColors.White.WithAlpha(200), 1.6f);
        c.DrawLine(0, 28, 10, 28, wind);
        c.DrawLine(0, 31, 6, 31, wind);
    }

    private static void Wave(SKCanvas c)
    {
        using var crestBuilder = new SKPathBuilder();
        crestBuilder.MoveTo(2, 28);
        crestBuilder.CubicTo(4, 10, 20, 2, 28, 12);
        crestBuilder.CubicTo(20, 10, 16, 18, 22, 22);
        crestBuilder.LineTo(30, 28);
        crestBuilder.Close();
        using var crest = crestBuilder.Detach();
        Pen.Shape(c, crest, Palette.Hex(0x4FC8D8));
        Pen.Dot(c, 26, 6, 2.4f, Palette.Cream);
        Pen.Dot(c, 30, 10, 1.6f, Palette.Cream);
    }

    private static void Lantern(SKCanvas c)
    {
        // A red paper lantern of a cheap bar (赤提灯).
        Pen.Glow(c, 16, 17, 16, Palette.Red.WithAlpha(110));
        Pen.Round(c, new SKRect(12, 2, 20, 6), 1, Palette.Outline);
        Pen.Oval(c, 16, 17, 10, 11, Palette.Red);
        using var rib = Pen.Stroke(Palette.Darker(Palette.Red, 0.3f), 1.2f);
        for (int i = -1; i <= 1; i++)
        {
            // Ribs at y 12, 17 and 22 run from x 7 to 25, which is close to the lantern's width at
            // the upper and lower ones.
            c.DrawLine(7, 17 + i * 5, 25, 17 + i * 5, rib);
        }
        Pen.Round(c, new SKRect(12, 27, 20, 31), 1, Palette.Outline);
    }
}
