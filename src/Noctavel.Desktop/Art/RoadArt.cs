/*
 * Draws the night street as separate pictures and registers a painter for each with the art
 * library under a family, a name and a size. Register is the way in: the library gets callbacks,
 * and each painter works in its picture's own units with the origin at the top left and y pointing
 * down. Sky and Skyline scatter their details with a Random built from a fixed seed, so a repaint
 * gives the same picture as long as the order of the random calls stays the same. The strips
 * repeat sideways, which is why their patterns divide the width evenly or stop at its edge.
 * CitySets places the roadside pieces by name, in boxes of the sizes registered here.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The night road: "road.sky/night", three skyline layers for parallax "road.skyline/{far|mid|near}" and the
/// road surface "road.surface/normal" with the near pavement below it "road.pavement/near" (all of them tile left to right), and the roadside pieces the decoration
/// sets are made of, "road.item/{lamp|tree|ramen|bakery|vending|neon|bush}".
/// </summary>
public static class RoadArt
{
    /// <summary>
    /// Twice the 540 units of a road piece. Skyline uses both values as the limits of its loops,
    /// and Register passes them on as the picture size.
    /// </summary>
    public const float SkylineWidth = 1080f;
    public const float SkylineHeight = 400f;

    /// <summary>
    /// These names have to match the "road.item" names in Register and those used in CitySets; a
    /// new piece needs an entry here and a registration there.
    /// </summary>
    public static readonly string[] Items = ["lamp", "tree", "ramen", "bakery", "vending", "neon", "bush"];

    /// <summary>
    /// The City decoration sets: which pieces stand where on one 540-unit road piece (boxes in the piece's
    /// units, y down from the top of a 300-unit strip whose pavement starts at 240). Front pieces (Temae) last.
    /// </summary>
    public static readonly IReadOnlyList<(string Item, SKRect Box, bool Front)[]> CitySets =
    [
        [("ramen", new SKRect(20, 84, 190, 244), false), ("vending", new SKRect(196, 134, 252, 244), false), ("tree", new SKRect(270, 74, 380, 244), false),
            ("neon", new SKRect(400, 76, 470, 246), false), ("lamp", new SKRect(470, 4, 530, 244), false), ("bush", new SKRect(380, 250, 470, 296), true)],
        [("bakery", new SKRect(30, 84, 200, 244), false), ("lamp", new SKRect(210, 4, 270, 244), false), ("tree", new SKRect(290, 74, 400, 244), false),
            ("vending", new SKRect(420, 134, 476, 244), false), ("bush", new SKRect(60, 250, 150, 296), true)],
        [("tree", new SKRect(10, 74, 120, 244), false), ("neon", new SKRect(140, 76, 210, 246), false), ("ramen", new SKRect(230, 84, 400, 244), false),
            ("lamp", new SKRect(420, 4, 480, 244), false), ("bush", new SKRect(250, 250, 340, 296), true), ("bush", new SKRect(440, 250, 530, 296), true)],
    ];

    public static void Register(ArtLibrary library)
    {
        // The method group resolves to the one-argument Sky below, because the public overload
        // does not fit a callback that takes only a canvas.
        library.Add("road.sky", "night", 540, 960, Sky);
        library.Add("road.skyline", "far", SkylineWidth, SkylineHeight, c => Skyline(c, 0));
        library.Add("road.skyline", "mid", SkylineWidth, SkylineHeight, c => Skyline(c, 1));
        library.Add("road.skyline", "near", SkylineWidth, SkylineHeight, c => Skyline(c, 2));
        library.Add("road.surface", "normal", 540, 200, Surface);
        library.Add("road.pavement", "near", 540, 400, NearPavement);
        // The item sizes equal the boxes in CitySets, so pieces are not stretched there: a lamp
        // box from (470, 4) to (530, 244) is 60 by 240. Change a size here and the boxes have to
        // follow.
        library.Add("road.item", "lamp", 60, 240, Lamp);
        library.Add("road.item", "tree", 110, 170, Tree);
        library.Add("road.item", "ramen", 170, 160, c => Shop(c, Palette.Hex(0xC8403A), "ラーメン"));
        library.Add("road.item", "bakery", 170, 160, c => Shop(c, Palette.Hex(0xE0A050), "パン"));
        library.Add("road.item", "vending", 56, 110, Vending);
        library.Add("road.item", "neon", 70, 170, Neon);
        library.Add("road.item", "bush", 90, 46, Bush);
    }

    /// <summary>
    /// Radius 46 is the size the moon's details are drawn for, so the scale k in the full overload
    /// comes out as 1 here.
    /// </summary>
    private static void Sky(SKCanvas c) => Sky(c, new SKPoint(410, 150), moonRadius: 46, seed: 3, stars: 90);

    /// <summary>The night sky with its stars and a big soft moon where the picture wants it.</summary>
    public static void Sky(SKCanvas c, SKPoint moon, float moonRadius, int seed, int stars)
    {
        using var fill = Pen.Fill(Palette.Night);
        // The shader replaces the paint's colour. The stops put NightDeep at y 0, Night at 384,
        // Dusk at 720 and Haze at 960.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
            [Palette.NightDeep, Palette.Night, Palette.Dusk, Palette.Haze], [0f, 0.4f, 0.75f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 540, 960, fill);
        var random = new Random(seed);
        for (int i = 0; i < stars; i++)
        {
            // Stars stay above y 600, out of the lower, hazier part of the gradient. Each star
            // takes its random numbers in the order x, y, radius, alpha; an extra call in between
            // would move all the stars after it.
            float x = (float)random.NextDouble() * 540, y = (float)random.NextDouble() * 600;
            // The radius runs from 0.6 to just under 1.9 and the alpha from 90 to 239, because the
            // upper bound of Next is exclusive; the sum therefore fits a byte.
            Pen.Dot(c, x, y, 0.6f + (float)random.NextDouble() * 1.3f, Palette.Cream.WithAlpha((byte)(90 + random.Next(150))));
        }
        // Scales the glow and the two craters with the moon: a radius of 23 gives k = 0.5 and a
        // glow of 55. The moon comes after the stars so that it covers those behind it.
        float k = moonRadius / 46f;
        Pen.Glow(c, moon.X, moon.Y, 110 * k, Palette.LampGlow.WithAlpha(70));
        Pen.Oval(c, moon.X, moon.Y, moonRadius, moonRadius, Palette.Hex(0xFFF1C8), outline: false);
        Pen.Oval(c, moon.X - 16 * k, moon.Y - 10 * k, 8 * k, 7 * k, Palette.Hex(0xF2DEA8), outline: false);
        Pen.Oval(c, moon.X + 14 * k, moon.Y + 16 * k, 6 * k, 5 * k, Palette.Hex(0xF2DEA8), outline: false);
    }

    private static void Skyline(SKCanvas c, int depth)
    {
        var body = depth switch { 0 => Palette.Hex(0x3E3470), 1 => Palette.Hex(0x2E2A5C), _ => Palette.Hex(0x1E1C40) };
        float lit = depth switch { 0 => 0.18f, 1 => 0.32f, _ => 0.42f };
        // The highest a roof may reach, with up to 150 added per building. Since y points down,
        // far roofs lie between 30 and 180 and near ones between 150 and 300, which lets the far
        // layer rise above the near one.
        float min = depth switch { 0 => 30f, 1 => 80f, _ => 150f };
        var random = new Random(17 + depth);
        float x = 0;
        // Stops once 20 units or less remain, so a strip that narrow stays empty rather than
        // holding a sliver of a building.
        while (x < SkylineWidth - 20)
        {
            // Buildings are 40 to 90 wide in the far layer and 40 to 150 in the near one. The Min
            // cuts the last one at the strip's edge, so no building is split across the join when
            // the strip repeats.
            float w = MathF.Min(40 + (float)random.NextDouble() * (50 + depth * 30), SkylineWidth - x);
            float top = min + (float)random.NextDouble() * 150;
            // The body stops 4 units short of its slot, leaving a gap before the next building.
            var rect = new SKRect(x, top, x + w - 4, SkylineHeight);
            using var fill = Pen.Fill(body);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, SkylineHeight),
                [Palette.Lighter(body, 0.08f), Palette.Darker(body, 0.2f)], SKShaderTileMode.Clamp);
            c.DrawRect(rect, fill);
            // The highest possible roof is at 30, which puts the red dot's centre at 9, still
            // inside the picture.
            if (random.NextDouble() < 0.3)
            {
                // Water tanks and antennas break the roof line.
                using var mast = Pen.Stroke(body, 2f);
                c.DrawLine(x + w / 2, top, x + w / 2, top - 20, mast);
                Pen.Dot(c, x + w / 2, top - 21, 2, Palette.Red);
            }
            // Windows are 5, 6.5 or 8 wide from far to near, and the steps below grow with them.
            // The last row starts above 390, so even the near layer's 9.6-high windows end before
            // 400.
            float size = 5 + depth * 1.5f;
            for (float wy = top + 10; wy < SkylineHeight - 10; wy += size * 2.2f)
            {
                for (float wx = x + 6; wx < x + w - 10; wx += size * 2f)
                {
                    // A dark window uses one random number and a lit one uses two. Changing the
                    // lit share therefore reshapes the rest of the layer, later buildings
                    // included.
                    if (random.NextDouble() < lit)
                    {
                        var light = random.NextDouble() < 0.2 ? Palette.NeonCyan.WithAlpha(180) : Palette.WindowLight.WithAlpha((byte)(150 + depth * 30));
                        using var window = Pen.Fill(light);
                        c.DrawRect(wx, wy, size, size * 1.2f, window);
                    }
                }
            }
            // The depth test comes first, so the other two layers spend no random number here.
            if (depth == 2 && random.NextDouble() < 0.35)
            {
                var neon = random.NextDouble() < 0.5 ? Palette.NeonPink : Palette.NeonCyan;
                using var sign = Pen.Stroke(neon, 3f);
                // A shadow with no offset, in the stroke's own colour, spreads evenly around the
                // line and reads as a glow.
                sign.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 3, 3, neon);
                c.DrawRoundRect(new SKRect(x + 8, top + 16, x + 26, top + 70), 4, 4, sign);
            }
            x += w;
        }
    }

    // The near side under the road: a kerb, then the paving the front pieces stand on, fading into the dark; tiles every 90.
    private static void NearPavement(SKCanvas c)
    {
        var paving = Palette.Hex(0x4A4466);
        using (var walk = Pen.Fill(paving))
        {
            // The gradient starts under the kerb at 12. Its middle stop falls near y 187, just
            // past the end of the tile seams at 180, so the paving fades out where the pattern
            // stops.
            walk.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 400),
                [paving, Palette.Darker(paving, 0.3f), Palette.NightDeep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 540, 400, walk);
        }
        using (var tiles = Pen.Stroke(Palette.Hex(0x5A5478).WithAlpha(160), 1.4f))
        {
            // Seams run from 0 to 450. There is none at 540, since the next copy's seam at 0 falls
            // there.
            for (float x = 0; x < 540; x += 90)
            {
                c.DrawLine(x, 12, x, 180, tiles);
            }
            // Rows at 57, 102 and 147, counted in steps of 45 from the kerb's lower edge at 12.
            for (float y = 57; y < 180; y += 45)
            {
                c.DrawLine(0, y, 540, y, tiles);
            }
        }
        using var kerb = Pen.Fill(Palette.Hex(0x8A84A4));
        c.DrawRect(0, 0, 540, 12, kerb);
    }

    /// <summary>
    /// The bands stack without gaps: pavement 0 to 46, kerb 46 to 56, road 56 to 200. Moving one
    /// edge means moving its neighbour and the road gradient's start as well.
    /// </summary>
    private static void Surface(SKCanvas c)
    {
        // Pavement, kerb, asphalt, dashed lane marks; 540 wide, dashes every 90 so it tiles.
        using (var walk = Pen.Fill(Palette.Hex(0x4A4466)))
        {
            c.DrawRect(0, 0, 540, 46, walk);
        }
        using (var tiles = Pen.Stroke(Palette.Hex(0x5A5478), 1.4f))
        {
            for (float x = 0; x < 540; x += 45)
            {
                c.DrawLine(x, 0, x, 46, tiles);
            }
            c.DrawLine(0, 23, 540, 23, tiles);
        }
        using (var kerb = Pen.Fill(Palette.Hex(0x8A84A4)))
        {
            c.DrawRect(0, 46, 540, 10, kerb);
        }
        using (var road = Pen.Fill(Palette.Asphalt))
        {
            road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 56), new SKPoint(0, 200),
                [Palette.Lighter(Palette.Asphalt, 0.06f), Palette.Darker(Palette.Asphalt, 0.25f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 56, 540, 144, road);
        }
        using var mark = Pen.Fill(Palette.Cream.WithAlpha(220));
        // Marks are 50 long with gaps of 40. The last ends at 515, leaving 25 units, and the next
        // copy adds 15 before its first mark, so the gap across the join is 40 too.
        for (float x = 15; x < 540; x += 90)
        {
            c.DrawRoundRect(new SKRect(x, 150, x + 50, 157), 2, 2, mark);
        }
        using var edge = Pen.Fill(Palette.TaxiYellow.WithAlpha(200));
        c.DrawRect(0, 62, 540, 4, edge);
    }

    /// <summary>
    /// Painted from back to front: glow, pole, arm, head, bulb, then the base over the pole's foot.
    /// The base ends at 238, which the boxes in CitySets put at 242, just below the pavement line
    /// at 240.
    /// </summary>
    private static void Lamp(SKCanvas c)
    {
        Pen.Glow(c, 34, 30, 40, Palette.LampGlow.WithAlpha(150));
        Pen.Round(c, new SKRect(26, 30, 34, 236), 3, Palette.Hex(0x4A4466));
        Pen.Curve(c, Palette.Hex(0x4A4466), 7f, new SKPoint(30, 36), new SKPoint(30, 16), new SKPoint(46, 18));
        Pen.Round(c, new SKRect(36, 18, 56, 28), 4, Palette.Hex(0x4A4466));
        Pen.Oval(c, 46, 29, 8, 4, Palette.LampGlow);
        Pen.Round(c, new SKRect(20, 228, 40, 238), 3, Palette.Hex(0x3A3456));
    }

    private static void Tree(SKCanvas c)
    {
        // The trunk goes first because the crown reaches down to 116 and has to cover its top at
        // 100.
        Pen.Round(c, new SKRect(48, 100, 62, 168), 4, Palette.Hex(0x6A4A3A));
        using var crownBuilder = new SKPathBuilder();
        crownBuilder.AddCircle(55, 58, 40);
        crownBuilder.AddCircle(28, 78, 26);
        crownBuilder.AddCircle(82, 78, 26);
        crownBuilder.AddCircle(55, 92, 24);
        using var crown = crownBuilder.Detach();
        // Simplify merges the overlapping circles into one outline, so no arcs show inside the
        // crown. It can return null; the copy then stands in, and each using still owns a path of
        // its own.
        using var merged = crown.Simplify() ?? new SKPath(crown);
        Pen.Shadow(c, merged, 3, 4, 4, 70);
        Pen.Shape(c, merged, Palette.Hex(0x2F6E5A), shade: 0.35f);
        // Street light catching the leaves.
        Pen.Oval(c, 42, 40, 14, 9, Palette.Hex(0x4A9A70), outline: false);
        Pen.Round(c, new SKRect(36, 160, 74, 168), 3, Palette.Hex(0x4A4466));
    }

    /// <summary>
    /// The theme colours both the curtain and the lettering, so shops differ only in that colour
    /// and the name.
    /// </summary>
    private static void Shop(SKCanvas c, SKColor theme, string name)
    {
        Pen.Round(c, new SKRect(4, 20, 166, 158), 4, Palette.Hex(0x5A4A6A));
        // A warm lit window and a door.
        using (var glow = Pen.Fill(Palette.WindowLight))
        {
            glow.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 70), new SKPoint(0, 150),
                [Palette.LampGlow, Palette.WindowLight], SKShaderTileMode.Clamp);
            c.DrawRect(16, 74, 92, 70, glow);
        }
        using var frame = Pen.Stroke(Palette.Outline, 2.2f);
        c.DrawRect(16, 74, 92, 70, frame);
        c.DrawLine(62, 74, 62, 144, frame);
        Pen.Round(c, new SKRect(118, 80, 154, 156), 2, Palette.Hex(0x3A2E4A));
        // The noren curtain in the shop's colour and its sign board.
        for (int i = 0; i < 5; i++)
        {
            // Five strips, 17 wide at a step of 19, cover 14 to 107. They hang to 84, over the top
            // 10 units of the window, so they must come after it.
            Pen.Round(c, new SKRect(14 + i * 19, 56, 31 + i * 19, 84), 2, theme);
        }
        Pen.Round(c, new SKRect(10, 26, 160, 52), 6, Palette.Cream);
        using var font = new SKFont(ArtFonts.Typeface, 18) { Embolden = true };
        using var ink = Pen.Fill(theme);
        // 85 is the middle of the sign board, which runs from 10 to 160.
        c.DrawText(name, 85, 46, SKTextAlign.Center, font, ink);
        Pen.Glow(c, 150, 70, 16, Palette.Red.WithAlpha(120));
        Pen.Oval(c, 150, 70, 8, 10, Palette.Red);
    }

    private static void Vending(SKCanvas c)
    {
        Pen.Glow(c, 28, 55, 40, Palette.NeonCyan.WithAlpha(60));
        Pen.Round(c, new SKRect(4, 4, 52, 106), 4, Palette.Hex(0x3F7BE0));
        Pen.Round(c, new SKRect(9, 10, 47, 52), 2, Palette.Hex(0xDFF6FF));
        var colors = new[] { Palette.Red, Palette.Green, Palette.TaxiYellow, Palette.NeonPink };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Adding row and column shifts the colours by one per row, giving diagonals: row
                // 1, column 3 wraps round to index 0, red. The last can ends at (45, 50), inside
                // the panel.
                Pen.Round(c, new SKRect(12 + col * 9, 14 + row * 13, 18 + col * 9, 24 + row * 13), 2, colors[(row + col) % 4]);
            }
        }
        Pen.Round(c, new SKRect(10, 84, 46, 96), 2, Palette.Hex(0x1E1C30));
    }

    /// <summary>
    /// The board covers the top of the post, where they overlap from 140 to 144. The glow filter
    /// sits on the shared ink, so all three characters get it.
    /// </summary>
    private static void Neon(SKCanvas c)
    {
        Pen.Round(c, new SKRect(22, 140, 30, 170), 2, Palette.Hex(0x4A4466));
        Pen.Round(c, new SKRect(6, 4, 64, 144), 8, Palette.Hex(0x1E1C30));
        using var font = new SKFont(ArtFonts.Typeface, 26) { Embolden = true };
        using var ink = Pen.Fill(Palette.NeonPink);
        ink.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 4, 4, Palette.NeonPink);
        c.DrawText("居", 35, 46, SKTextAlign.Center, font, ink);
        c.DrawText("酒", 35, 80, SKTextAlign.Center, font, ink);
        c.DrawText("屋", 35, 112, SKTextAlign.Center, font, ink);
        using var rim = Pen.Stroke(Palette.NeonCyan, 2.4f);
        rim.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 3, 3, Palette.NeonCyan);
        c.DrawRoundRect(new SKRect(11, 9, 59, 139), 6, 6, rim);
    }

    private static void Bush(SKCanvas c)
    {
        using var bushBuilder = new SKPathBuilder();
        bushBuilder.AddCircle(24, 28, 18);
        bushBuilder.AddCircle(46, 22, 20);
        bushBuilder.AddCircle(68, 28, 17);
        // The box fills the hollows between the circles along the bottom, giving the bush a solid
        // base.
        bushBuilder.AddRect(new SKRect(8, 28, 84, 44));
        using var bush = bushBuilder.Detach();
        // As with the tree, the pieces are merged so the outline runs only around the outside,
        // with a copy if merging fails.
        using var merged = bush.Simplify() ?? new SKPath(bush);
        Pen.Shape(c, merged, Palette.Hex(0x3A7A5A), shade: 0.35f);
    }
}
