/*
 * Checks how Occlusion takes in hiding rectangles and cuts a sprite's source down to the pieces
 * that still show. The first tests use small layouts whose answers can be worked out by hand,
 * mostly through the Cut helper, which turns a destination rectangle into a position and a scale.
 * The later ones draw random cases from Cases and judge them with Corner, a separate statement of
 * where a texel lands on the canvas. Hidden builds on Corner to decide which texels the cut may
 * drop. Rectangles must be added before a cut, since a cut sees only what the Occlusion already
 * holds.
 */
using CsCheck;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Drawing;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Tests.Drawing;

public sealed class OcclusionTests
{
    /// <summary>
    /// Left and top round up to a multiple of 4, right and bottom round down. In the first row x
    /// runs 10.5..110.5 and becomes 12..108, 96 wide, and y runs 3..63 and becomes 4..60, 56 high.
    /// The third row shows the same below zero: -7 goes up to -4 and 33 down to 32, so the width is
    /// 36.
    /// </summary>
    [Theory]
    // Shrunk to whole 4-pixel blocks inside it.
    [InlineData(10.5f, 3f, 100f, 60f, 12, 4, 96, 56)]
    [InlineData(0f, 0f, 1080f, 800f, 0, 0, 1080, 800)]
    [InlineData(-7f, -9f, 40f, 40f, -4, -8, 36, 36)]
    public void RectangleIsShrunkToTheBlocksInsideIt(float x, float y, float w, float h, int left, int top, int width, int height)
    {
        var occlusion = new Occlusion();

        occlusion.Add(new PixelRect(x, y, w, h));

        Assert.Equal(1, occlusion.Count);
        Assert.Equal(new Rectangle(left, top, width, height), occlusion[0]);
    }

    /// <summary>
    /// In each row the thin side comes to 20 pixels once shrunk to blocks: 0..20 stays, 0..23
    /// becomes 0..20 and 1..27 becomes 4..24. The long side does not save such a rectangle, and it
    /// is not stored at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 500f)]
    [InlineData(0f, 0f, 500f, 23f)]
    [InlineData(1f, 1f, 26f, 300f)]
    public void ThinRectangleIsNotWorthItsCuts(float x, float y, float w, float h)
    {
        var occlusion = new Occlusion();

        occlusion.Add(new PixelRect(x, y, w, h));

        Assert.Equal(0, occlusion.Count);
    }

    [Fact]
    public void HoleInTheMiddleLeavesFourPiecesAroundIt()
    {
        var occlusion = new Occlusion();
        occlusion.Add(new PixelRect(40f, 40f, 40f, 40f));
        Span<Rectangle> pieces = stackalloc Rectangle[Occlusion.MostPieces];

        // The hole's edges at 40 and 80 are multiples of 4, so it is stored unshrunk, and at scale
        // 1 texels and pixels match. That makes the expected area exact: 14400 - 1600 = 12800.
        int count = Cut(occlusion, new PixelRect(0f, 0f, 120f, 120f), new Rectangle(0, 0, 120, 120), SpriteEffects.None, pieces);

        Assert.Equal(4, count);
        Assert.Equal(120 * 120 - 40 * 40, Area(pieces[..count]));
    }

    [Fact]
    public void PictureWhollyUnderARectangleIsNotDrawnAtAll()
    {
        var occlusion = new Occlusion();
        occlusion.Add(new PixelRect(0f, 0f, 400f, 400f));
        Span<Rectangle> pieces = stackalloc Rectangle[Occlusion.MostPieces];

        // The picture spans 100.3..180.3 by 50.5..83.5, well inside 0..400. Its source starts at
        // (5, 7) and is drawn at half size, so the zero must hold for an offset, scaled source
        // too.
        Assert.Equal(0, Cut(occlusion, new PixelRect(100.3f, 50.5f, 80f, 33f), new Rectangle(5, 7, 160, 66), SpriteEffects.None, pieces));
    }

    [Fact]
    public void MagnifiedTexelHalfUnderTheRectangleStays()
    {
        // Texels 10 pixels wide: the rectangle's edge at x = 44 cuts texel 4 (40..50) in two, so it stays.
        var occlusion = new Occlusion();
        occlusion.Add(new PixelRect(44f, 0f, 100f, 100f));
        Span<Rectangle> pieces = stackalloc Rectangle[Occlusion.MostPieces];

        // Columns 0 to 4 stay and columns 5 to 9 (50..100) go, which gives a piece 5 texels wide.
        // Dropping texel 4 as well would leave a gap at 40..44, where nothing covers the canvas.
        int count = Cut(occlusion, new PixelRect(0f, 0f, 100f, 100f), new Rectangle(0, 0, 10, 10), SpriteEffects.None, pieces);

        Assert.Equal(1, count);
        Assert.Equal(new Rectangle(0, 0, 5, 10), pieces[0]);
    }

    [Fact]
    public void MirroredPictureLosesTheTexelsThatLandUnderTheRectangle()
    {
        // Flipped, the source's left half lands on the destination's right half, where the rectangle is.
        var occlusion = new Occlusion();
        occlusion.Add(new PixelRect(100f, 0f, 100f, 100f));
        Span<Rectangle> pieces = stackalloc Rectangle[Occlusion.MostPieces];

        int count = Cut(occlusion, new PixelRect(0f, 0f, 200f, 100f), new Rectangle(0, 0, 200, 100), SpriteEffects.FlipHorizontally, pieces);

        Assert.Equal(1, count);
        Assert.Equal(new Rectangle(100, 0, 100, 100), pieces[0]);
        // The kept piece, source columns 100..200, lands mirrored on 0..100, at the sprite's own
        // position. Its origin therefore stays zero, although the piece starts 100 texels into the
        // source.
        Assert.Equal(XnaVector2.Zero, Occlusion.Origin(pieces[0], new Rectangle(0, 0, 200, 100), XnaVector2.Zero, SpriteEffects.FlipHorizontally));
    }

    [Fact]
    public void OnlyTheInkedPartsAreDrawn()
    {
        var occlusion = new Occlusion();
        Span<Rectangle> pieces = stackalloc Rectangle[Occlusion.MostPieces];
        Rectangle[] parts = [new(0, 0, 30, 100), new(70, 0, 30, 100)];

        // Nothing hides anything here, so the inked parts come back unchanged and in order, and
        // the gap at 30..70 is left out. The other tests pass default for the parts, and the whole
        // source then counts as drawn.
        int count = occlusion.Cut(XnaVector2.Zero, new Rectangle(0, 0, 100, 100), 0f, XnaVector2.Zero, XnaVector2.One, SpriteEffects.None, parts, pieces);

        Assert.Equal(parts, pieces[..count].ToArray());
    }

    [Theory]
    // Square and long rectangles, upright, a quarter turn, and turns between.
    [InlineData(50f, 50f, 0f)]
    [InlineData(80f, 20f, 0.3f)]
    [InlineData(80f, 20f, 1.5707964f)]
    [InlineData(30f, 60f, -0.8f)]
    public void InscribedRectangleFitsInsideTheTurnedOne(float a, float b, float rotation)
    {
        // An upright p by q rectangle seen from the turned frame spans c * p + s * q one way and s
        // * p + c * q the other, and these must not exceed a and b. At a quarter turn s is about 1
        // and c about 0, so for 80 by 20 q is held to 80 and p to 20. The factor 1.001 allows for
        // float rounding.
        var (p, q) = Occlusion.Inscribed(a, b, rotation);

        Assert.True(p > 0f && q > 0f);
        float s = MathF.Abs(MathF.Sin(rotation)), c = MathF.Abs(MathF.Cos(rotation));
        // Its corners, turned back into the rectangle's own frame, stay inside it.
        Assert.True(c * p + s * q <= a * 1.001f);
        Assert.True(s * p + c * q <= b * 1.001f);
    }

    private record struct Case(XnaVector2 Position, Rectangle Source, float Rotation, XnaVector2 Origin, XnaVector2 Scale, SpriteEffects Effects, PixelRect[] Hiding);

    /// <summary>
    /// Rotation is either exactly 0 or a random turn, so upright sprites come up often instead of
    /// almost never. The integer 0 to 3 covers no flip, each single flip and both together. Source
    /// sides are at least 1, and hiding rectangles may be too thin to be stored.
    /// </summary>
    private static readonly Gen<Case> Cases =
        Gen.Select(
            Gen.Select(Gen.Float[-60f, 300f], Gen.Float[-60f, 300f]).Select((x, y) => new XnaVector2(x, y)),
            Gen.Select(Gen.Int[0, 30], Gen.Int[0, 30], Gen.Int[1, 90], Gen.Int[1, 90]).Select((x, y, w, h) => new Rectangle(x, y, w, h)),
            Gen.OneOf(Gen.Const(0f), Gen.Float[-3.2f, 3.2f]),
            Gen.Select(Gen.Float[-20f, 60f], Gen.Float[-20f, 60f]).Select((x, y) => new XnaVector2(x, y)),
            Gen.Select(Gen.Float[0.05f, 8f], Gen.Float[0.05f, 8f]).Select((x, y) => new XnaVector2(x, y)),
            Gen.Int[0, 3],
            Gen.Select(Gen.Float[-80f, 400f], Gen.Float[-80f, 400f], Gen.Float[0f, 300f], Gen.Float[0f, 300f])
                .Select((x, y, w, h) => new PixelRect(x, y, w, h)).Array[0, 6])
        .Select((position, source, rotation, origin, scale, flips, hiding) => new Case(position, source, rotation, origin, scale, (SpriteEffects)flips, hiding));

    [Fact]
    public void PiecesShowEveryTexelNotWhollyHiddenAndNoTexelTwice()
    {
        Cases.Sample(c =>
        {
            var occlusion = new Occlusion();
            foreach (var r in c.Hiding)
            {
                occlusion.Add(r);
            }
            var pieces = new Rectangle[Occlusion.MostPieces];
            int count = occlusion.Cut(c.Position, c.Source, c.Rotation, c.Origin, c.Scale, c.Effects, default, pieces);
            var shown = new int[c.Source.Width, c.Source.Height];
            for (int i = 0; i < count; i++)
            {
                var p = pieces[i];
                // The bounds check comes before the counting because a piece outside the source
                // would index past the grid below.
                if (p.Width <= 0 || p.Height <= 0 || !c.Source.Contains(p))
                {
                    return false;
                }
                for (int u = p.Left; u < p.Right; u++)
                {
                    for (int v = p.Top; v < p.Bottom; v++)
                    {
                        shown[u - c.Source.X, v - c.Source.Y]++;
                    }
                }
            }
            for (int u = 0; u < c.Source.Width; u++)
            {
                for (int v = 0; v < c.Source.Height; v++)
                {
                    // A texel fails if two pieces draw it, or if none does and it is not hidden. A
                    // hidden texel that is still drawn passes: the cut may keep too much, but may
                    // not lose anything visible or draw it twice.
                    if (shown[u, v] > 1 || shown[u, v] == 0 && !Hidden(occlusion, c, u, v))
                    {
                        return false;
                    }
                }
            }
            return true;
        }, iter: 2000);
    }

    [Fact]
    public void PieceDrawnFromItsOriginLandsWhereItLiesInTheWhole()
    {
        Cases.Sample(c =>
        {
            // The piece starts a third across and halfway down, so both offsets matter. A 90 by 90
            // source gives (30, 45) with size 30 by 45. Math.Max keeps a side of 1 or 2 texels
            // from giving an empty piece, which still fits inside the source.
            var piece = new Rectangle(c.Source.X + c.Source.Width / 3, c.Source.Y + c.Source.Height / 2, Math.Max(1, c.Source.Width / 3), Math.Max(1, c.Source.Height / 2));
            var origin = Occlusion.Origin(piece, c.Source, c.Origin, c.Effects);
            // The piece's own first texel, laid out as a sprite of the piece alone, sits where the whole puts it.
            var alone = Corner(c with { Source = piece, Origin = origin }, 0, 0, 0.5f, 0.5f);
            var whole = Corner(c, piece.X - c.Source.X, piece.Y - c.Source.Y, 0.5f, 0.5f);
            return XnaVector2.Distance(alone, whole) < 0.01f;
        }, iter: 500);
    }

    // The canvas point at (fu, fv) within texel (u, v) of the source (counted from its corner), as the sprite batch lays it out.
    private static XnaVector2 Corner(Case c, int u, int v, float fu, float fv)
    {
        // Flipping mirrors within the source before origin and scale apply: in a source 10 wide,
        // texel 0 covers 10 down to 9.
        float cu = (c.Effects & SpriteEffects.FlipHorizontally) != 0 ? c.Source.Width - u - fu : u + fu;
        float cv = (c.Effects & SpriteEffects.FlipVertically) != 0 ? c.Source.Height - v - fv : v + fv;
        // The origin is counted in texels, so it is subtracted before scaling: 5 with origin 1 and
        // scale 10 gives 40. Rotation then turns about that origin, and the position is added
        // last.
        float lx = (cu - c.Origin.X) * c.Scale.X, ly = (cv - c.Origin.Y) * c.Scale.Y;
        float sin = MathF.Sin(c.Rotation), cos = MathF.Cos(c.Rotation);
        return new XnaVector2(c.Position.X + lx * cos - ly * sin, c.Position.Y + lx * sin + ly * cos);
    }

    // True when every corner of the texel lies inside one rectangle (a convex quad inside a rectangle is wholly under it).
    private static bool Hidden(Occlusion occlusion, Case c, int u, int v)
    {
        // The cut lets a texel go that sticks out by a hundredth of a pixel (no pixel's middle is there).
        const float slack = 0.02f;
        // The rectangles tested are the stored, shrunk ones, not those of the case. A texel
        // covered only by two of them together does not count as hidden, so the cut has to keep
        // it.
        for (int i = 0; i < occlusion.Count; i++)
        {
            var r = occlusion[i];
            bool inside = true;
            foreach (var (fu, fv) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f)])
            {
                var p = Corner(c, u, v, fu, fv);
                inside &= p.X >= r.Left - slack && p.X <= r.Right + slack && p.Y >= r.Top - slack && p.Y <= r.Bottom + slack;
            }
            if (inside)
            {
                return true;
            }
        }
        return false;
    }

    // Cuts a picture drawn upright over a canvas rectangle.
    private static int Cut(Occlusion occlusion, PixelRect dest, Rectangle source, SpriteEffects effects, Span<Rectangle> pieces) =>
        occlusion.Cut(new XnaVector2(dest.X, dest.Y), source, 0f, XnaVector2.Zero, new XnaVector2(dest.Width / source.Width, dest.Height / source.Height), effects, default, pieces);

    /// <summary>
    /// Overlapping pieces are counted twice, which raises the sum.
    /// </summary>
    private static int Area(ReadOnlySpan<Rectangle> pieces)
    {
        int area = 0;
        foreach (var p in pieces)
        {
            area += p.Width * p.Height;
        }
        return area;
    }
}
