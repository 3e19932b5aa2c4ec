/*
 * Draws a side-view taxi as separate layers that line up because nearly all of them share one 480
 * by 240 coordinate box. Register hands the library a painter for each layer and colour, and
 * Compose stacks the stored pictures from back to front into any target box. The path builders are
 * the common ground: the body, roof and window outlines serve for painting, for cutting openings
 * and for clipping dirt, so a change to one outline moves everything that uses it. These builders
 * return new paths, which the caller owns and has to dispose. The wheel points are shared too, by
 * the arches, the mud splashes and Compose.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The cab in side view, facing right, as layers a drawer stacks back to front: "taxi.cabin/{SeatColorType}"
/// (interior and seats), passengers, "taxi.driver/{DriverHatType}" (and ".../sleep"), "taxi.body/{BodyColorType}",
/// "taxi.wheel", "taxi.dirt/body", then "taxi.roof/{BodyColorType}" (pillars and tinted, see-through window
/// glass) and "taxi.dirt/roof" (both drawn faint for the see-through roof), "taxi.bonnet-open/{BodyColorType}" when the bonnet is up, and "taxi.sparkle".
/// Every layer but the wheel, driver and sparkle shares the <see cref="Width"/> × <see cref="Height"/> box.
/// </summary>
public static class TaxiArt
{
    /// <summary>
    /// The coordinates in the layer painters are written for this box, so changing the size does
    /// not rescale the drawing.
    /// </summary>
    public const float Width = 480f;
    public const float Height = 240f;
    public const float WheelRadius = 34f;

    /// <summary>
    /// Both axles are at y 198, so the tyres reach down to 232, inside the ground shadow that
    /// Compose draws from 222 to 238.
    /// </summary>
    public static readonly SKPoint RearWheel = new(112, 198);
    public static readonly SKPoint FrontWheel = new(372, 198);

    /// <summary>Where the driver picture goes, in the taxi's box.</summary>
    public static readonly SKRect DriverRect = new(246, 52, 336, 160);

    /// <summary>The back seat, where passengers sit, in the taxi's box.</summary>
    public static readonly SKRect BackSeatRect = new(150, 40, 250, 150);

    /// <summary>Middle of the roof, where the sign's foot stands.</summary>
    public static readonly SKPoint SignMount = new(232, 44);

    /// <summary>
    /// Loops over the enums, so a new body colour, seat or hat gets its pictures without a change
    /// here, provided TaxiColors and DriverPainter handle the value.
    /// </summary>
    public static void Register(ArtLibrary library)
    {
        foreach (var color in Enum.GetValues<BodyColorType>())
        {
            // Looked up once per colour. The variable is declared inside the loop, so the three
            // callbacks keep their own colour when they run later.
            var paint = TaxiColors.Body(color);
            library.Add("taxi.body", color.ToString(), Width, Height, c => Body(c, paint));
            library.Add("taxi.roof", color.ToString(), Width, Height, c => Roof(c, paint));
            library.Add("taxi.bonnet-open", color.ToString(), Width, Height, c => BonnetOpen(c, paint));
        }
        foreach (var seat in Enum.GetValues<SeatColorType>())
        {
            library.Add("taxi.cabin", seat.ToString(), Width, Height, c => Cabin(c, seat));
        }
        foreach (var hat in Enum.GetValues<DriverHatType>())
        {
            library.Add("taxi.driver", hat.ToString(), DriverRect.Width, DriverRect.Height, c => DriverPainter.Draw(c, hat, asleep: false));
            library.Add("taxi.driver", hat + "/sleep", DriverRect.Width, DriverRect.Height, c => DriverPainter.Draw(c, hat, asleep: true));
        }
        // The picture is 72 units square: the 68 of the tyre plus 2 of margin on each side for its
        // outline. Wheel and Compose both rely on that margin.
        library.Add("taxi.wheel", "normal", WheelRadius * 2 + 4, WheelRadius * 2 + 4, Wheel);
        library.Add("taxi.dirt", "body", Width, Height, c => Dirt(c, BodyPath(), 11));
        library.Add("taxi.dirt", "roof", Width, Height, c =>
        {
            // The blots are clipped to the shell, which has the windows cut out, and Grime then
            // covers just those windows, so the two kinds of dirt do not pile up.
            Dirt(c, RoofShellPath(), 5);
            Grime(c);
        });
        library.Add("taxi.sparkle", "normal", 40, 40, c => Sparkle(c, 20, 20, 18));
    }

    /// <summary>The whole cab composed, for sheets and previews: the roof faint when <paramref name="seeThrough"/>.</summary>
    public static void Compose(ArtLibrary library, SKCanvas canvas, SKRect box, BodyColorType body, SeatColorType seat,
        DriverHatType hat, bool seeThrough, float dirt = 0f, Action<SKCanvas> passengers = null)
    {
        // The smaller ratio keeps the proportions and fits the whole cab. A 960 by 240 box gives
        // min(2, 1) = 1, and the translation below centres the cab with 240 units free on either
        // side.
        float scale = Math.Min(box.Width / Width, box.Height / Height);
        canvas.Save();
        // Translating before scaling keeps the offset in the target's units; the other way round
        // it would be scaled as well.
        canvas.Translate(box.MidX - Width * scale / 2, box.MidY - Height * scale / 2);
        canvas.Scale(scale);
        var full = new SKRect(0, 0, Width, Height);
        using (var shadow = Pen.Fill(Palette.Outline.WithAlpha(90)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawOval(new SKRect(30, 222, 450, 238), shadow);
        }
        library.DrawInto(canvas, ArtKey.Of("taxi.cabin", seat), full);
        // The callback runs inside the taxi's coordinates, so it can place people by BackSeatRect.
        // It comes after the cabin and before the body, which puts passengers on the seat and
        // behind the doors. It has to leave the canvas state as it found it, since the layers that
        // follow depend on the transform.
        passengers?.Invoke(canvas);
        library.DrawInto(canvas, ArtKey.Of("taxi.driver", hat), DriverRect);
        library.DrawInto(canvas, ArtKey.Of("taxi.body", body), full);
        foreach (var wheel in new[] { RearWheel, FrontWheel })
        {
            // Half of the 72-unit wheel picture, so the tyre keeps its true radius and its centre
            // lands on the axle.
            float r = WheelRadius + 2;
            library.DrawInto(canvas, new ArtKey("taxi.wheel", "normal"), new SKRect(wheel.X - r, wheel.Y - r, wheel.X + r, wheel.Y + r));
        }
        // Body dirt goes over the wheels, yet leaves the tyres alone where they show in the
        // arches, because it was clipped to a path with those cut out.
        Layer(library, canvas, new ArtKey("taxi.dirt", "body"), full, dirt);
        // See-through mode draws the roof at 0.22, an alpha of 56 out of 255, and passes 0 for the
        // roof dirt, which Layer skips.
        float roofAlpha = seeThrough ? 0.22f : 1f;
        Layer(library, canvas, ArtKey.Of("taxi.roof", body), full, roofAlpha);
        Layer(library, canvas, new ArtKey("taxi.dirt", "roof"), full, seeThrough ? 0f : dirt);
        canvas.Restore();
    }

    /// <summary>
    /// Draws one picture at the given opacity. The picture is painted into an offscreen layer first
    /// and faded as a whole, so shapes that overlap inside it do not show through one another.
    /// Values above 1 count as 1, and 0 or less draws nothing.
    /// </summary>
    public static void Layer(ArtLibrary library, SKCanvas canvas, ArtKey key, SKRect box, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255)) };
        canvas.SaveLayer(paint);
        library.DrawInto(canvas, key, box);
        canvas.Restore();
    }

    /// <summary>Doors, boot and bonnet: everything below the window line, with the wheel arches cut out.</summary>
    public static SKPath BodyPath()
    {
        using var outlineBuilder = new SKPathBuilder();
        outlineBuilder.MoveTo(22, 178);
        outlineBuilder.LineTo(20, 140);
        outlineBuilder.CubicTo(20, 124, 30, 116, 48, 116);
        outlineBuilder.LineTo(132, 114);
        outlineBuilder.LineTo(338, 114);
        outlineBuilder.CubicTo(390, 116, 440, 124, 456, 140);
        outlineBuilder.CubicTo(464, 150, 464, 176, 458, 190);
        outlineBuilder.LineTo(30, 192);
        outlineBuilder.Close();
        using var archesBuilder = new SKPathBuilder();
        // The arches have a radius of 42, leaving 8 units of clearance around the tyre. They
        // follow the wheel points, so moving a wheel moves its arch.
        archesBuilder.AddCircle(RearWheel.X, RearWheel.Y, WheelRadius + 8);
        archesBuilder.AddCircle(FrontWheel.X, FrontWheel.Y, WheelRadius + 8);
        var outline = outlineBuilder.Detach();
        using var arches = archesBuilder.Detach();
        // Op returns null when it fails, and the uncut outline is then returned instead. The check
        // below disposes the outline only if a different path came back; otherwise the caller
        // would receive a disposed one.
        var body = outline.Op(arches, SKPathOp.Difference) ?? outline;
        if (!ReferenceEquals(body, outline))
        {
            outline.Dispose();
        }
        return body;
    }

    /// <summary>Pillars and roof above the window line.</summary>
    public static SKPath RoofPath()
    {
        using var roofBuilder = new SKPathBuilder();
        // The base lies at y 116, two units below the body's flat top line at 114, so roof and
        // body overlap there without a gap.
        roofBuilder.MoveTo(126, 116);
        roofBuilder.CubicTo(134, 80, 150, 50, 178, 46);
        roofBuilder.LineTo(300, 44);
        roofBuilder.CubicTo(324, 46, 344, 82, 364, 116);
        roofBuilder.Close();
        return roofBuilder.Detach();
    }

    private static void Body(SKCanvas canvas, SKColor paint)
    {
        using var body = BodyPath();
        Pen.Shape(canvas, body, paint, shade: 0.28f);
        canvas.Save();
        // The clip trims the belt to the curved ends of the body. It is lifted before the bumpers
        // and lamps, which stick out past the outline.
        canvas.ClipPath(body);
        // A lighter belt line and the cab's checker band.
        using (var belt = Pen.Fill(Palette.Lighter(paint, 0.3f)))
        {
            canvas.DrawRect(20, 116, 446, 8, belt);
        }
        // Picks a checker colour that contrasts with the paint. Channels of 60, 60 and 80 add up
        // to 200 and get cream; 240, 200 and 40 add up to 480 and get the dark outline colour.
        var dark = paint.Red + paint.Green + paint.Blue < 250 ? Palette.Cream : Palette.Outline;
        using (var check = Pen.Fill(dark.WithAlpha(230)))
        {
            for (int i = 0; i < 30; i++)
            {
                // Thirty squares of 7 units run from 140 to 350. Even ones sit at y 140 and odd
                // ones at 146, directly below, which makes a two-row checker.
                float x = 140 + i * 7;
                canvas.DrawRect(x, i % 2 == 0 ? 140 : 146, 7, 6, check);
            }
        }
        canvas.Restore();
        using var seam = Pen.Stroke(Palette.Darker(paint, 0.45f), 1.6f);
        canvas.DrawLine(240, 118, 238, 188, seam);
        canvas.DrawLine(336, 118, 340, 170, seam);
        canvas.DrawLine(140, 118, 148, 166, seam);
        // The handles end at 234 and 328, a few units short of the door seams that start at 240
        // and 336.
        foreach (var x in new[] { 218f, 312f })
        {
            Pen.Round(canvas, new SKRect(x, 128, x + 16, 133), 2, Palette.Metal);
        }
        // Headlight glowing warm, tail light red, chrome bumpers.
        Pen.Glow(canvas, 458, 148, 26, Palette.LampGlow.WithAlpha(150));
        Pen.Oval(canvas, 452, 148, 7, 9, Palette.LampGlow);
        Pen.Round(canvas, new SKRect(18, 132, 28, 150), 3, Palette.Red);
        Pen.Round(canvas, new SKRect(12, 174, 60, 186), 5, Palette.Metal);
        Pen.Round(canvas, new SKRect(424, 174, 468, 186), 5, Palette.Metal);
        Pen.Shine(canvas, 290, 124, 60, 3, 90);
    }

    private static void Roof(SKCanvas canvas, SKColor paint)
    {
        // The shell leaves the window openings empty, so the glass is painted over whatever is
        // already on the canvas rather than over roof paint.
        using var shell = RoofShellPath();
        Pen.Shape(canvas, shell, paint, shade: 0.2f);
        foreach (var window in Windows())
        {
            using (window)
            {
                Glass(canvas, window);
            }
        }
        // This bar covers the roof's top edge, and SignMount at (232, 44) lies within it.
        Pen.Round(canvas, new SKRect(170, 40, 306, 48), 3, Palette.Darker(paint, 0.2f));
    }

    /// <summary>Roof and pillars with the window openings cut out, so the cabin shows through the glass.</summary>
    public static SKPath RoofShellPath()
    {
        var roof = RoofPath();
        foreach (var window in Windows())
        {
            using (window)
            {
                // Cuts one window at a time. When an Op fails, the path so far is kept and that
                // window stays closed; when it succeeds, the old path is disposed before the new
                // one takes its place.
                var cut = roof.Op(window, SKPathOp.Difference);
                if (cut != null)
                {
                    roof.Dispose();
                    roof = cut;
                }
            }
        }
        return roof;
    }

    // Night glass: a cool tint light enough to see the driver and passengers through, darker at the sill,
    // with a broad and a thin streak of street light and a pale rim along the top.
    private static void Glass(SKCanvas canvas, SKPath window)
    {
        var b = window.Bounds;
        // White at full alpha leaves the shader's own alphas, 70 at the top and 105 at the sill,
        // unchanged.
        using (var tint = Pen.Fill(SKColors.White))
        {
            tint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Palette.Hex(0xBFDDFF).WithAlpha(70), Palette.Hex(0x4A6AA8).WithAlpha(105)], SKShaderTileMode.Clamp);
            canvas.DrawPath(window, tint);
        }
        canvas.Save();
        // The streaks run 4 units past the top and bottom of the bounds, and the clip cuts their
        // ends to the window's shape.
        canvas.ClipPath(window, antialias: true);
        using (var broad = Pen.Stroke(SKColors.White.WithAlpha(80), 10f))
        {
            canvas.DrawLine(b.Left + 14, b.Bottom + 4, b.Left + 40, b.Top - 4, broad);
        }
        using (var thin = Pen.Stroke(SKColors.White.WithAlpha(110), 3f))
        {
            canvas.DrawLine(b.Left + 32, b.Bottom + 4, b.Left + 58, b.Top - 4, thin);
        }
        using (var sheen = Pen.Stroke(SKColors.White.WithAlpha(90), 2f))
        {
            canvas.DrawLine(b.Left, b.Top + 3, b.Right, b.Top + 3, sheen);
        }
        canvas.Restore();
        // Drawn after Restore, because the clip would cut away the outer half of the stroke.
        using var rim = Pen.Stroke(Palette.Outline, 1.8f);
        canvas.DrawPath(window, rim);
    }

    /// <summary>
    /// Builds new paths on every enumeration and hands each one over to the loop that consumes it,
    /// hence the using around the window in every caller. The rear window comes first, then the
    /// front one; between them, from x 234 to 244, stays the pillar.
    /// </summary>
    private static IEnumerable<SKPath> Windows()
    {
        using var rearBuilder = new SKPathBuilder();
        rearBuilder.MoveTo(146, 112);
        rearBuilder.CubicTo(152, 86, 162, 60, 184, 56);
        rearBuilder.LineTo(234, 55);
        rearBuilder.LineTo(234, 112);
        rearBuilder.Close();
        yield return rearBuilder.Detach();
        using var frontBuilder = new SKPathBuilder();
        frontBuilder.MoveTo(244, 112);
        frontBuilder.LineTo(244, 55);
        frontBuilder.LineTo(298, 55);
        frontBuilder.CubicTo(318, 58, 334, 84, 350, 112);
        frontBuilder.Close();
        yield return frontBuilder.Detach();
    }

    private static void Cabin(SKCanvas canvas, SeatColorType seatColor)
    {
        // Uses the full roof shape rather than the shell, so the interior lies behind the windows
        // and the pillars alike.
        using var roof = RoofPath();
        using var inside = Pen.Fill(Palette.Hex(0x3B3358));
        inside.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 44), new SKPoint(0, 160),
            [Palette.Hex(0x514876), Palette.Hex(0x2C2646)], SKShaderTileMode.Clamp);
        canvas.DrawPath(roof, inside);
        // Carries the interior on below the window line, behind the doors. It uses the same paint
        // with a gradient fixed to the canvas, so no step shows where the two shapes meet.
        canvas.DrawRect(128, 112, 226, 50, inside);
        // Dome light over the back seat.
        Pen.Glow(canvas, 232, 54, 40, Palette.LampGlow.WithAlpha(90));
        var seat = TaxiColors.Seat(seatColor);
        // The rear seat lies inside BackSeatRect and the front one behind DriverRect, so moving a
        // seat means moving the matching rectangle. Only Lether gets the stitching.
        SeatShape(canvas, new SKRect(150, 64, 190, 150), new SKRect(150, 122, 242, 152), seat, seatColor == SeatColorType.Lether);
        SeatShape(canvas, new SKRect(250, 68, 284, 150), new SKRect(250, 124, 314, 152), seat, seatColor == SeatColorType.Lether);
        // Dashboard and the wheel in front of the driver.
        Pen.Polygon(canvas, Palette.Hex(0x2A2538), true, new SKPoint(300, 98), new SKPoint(344, 96), new SKPoint(360, 124), new SKPoint(300, 126));
        using var wheel = Pen.Stroke(Palette.Hex(0x1E1B28), 5f);
        canvas.DrawLine(318, 84, 330, 116, wheel);
    }

    private static void SeatShape(SKCanvas canvas, SKRect back, SKRect cushion, SKColor color, bool stitched)
    {
        using var backPathBuilder = new SKPathBuilder();
        backPathBuilder.AddRoundRect(back, 12, 12);
        using var backPath = backPathBuilder.Detach();
        Pen.Shape(canvas, backPath, color, shade: 0.3f);
        // The headrest rises 14 units above the back and overlaps it by 4, so the two look joined.
        Pen.Round(canvas, new SKRect(back.Left + 4, back.Top - 14, back.Left + 30, back.Top + 4), 7, Palette.Darker(color, 0.15f));
        using var cushionPathBuilder = new SKPathBuilder();
        cushionPathBuilder.AddRoundRect(cushion, 10, 10);
        using var cushionPath = cushionPathBuilder.Detach();
        Pen.Shape(canvas, cushionPath, Palette.Lighter(color, 0.08f), shade: 0.3f);
        if (stitched)
        {
            using var stitch = Pen.Stroke(Palette.Cream.WithAlpha(200), 1.2f);
            stitch.PathEffect = SKPathEffect.CreateDash([3f, 3f], 0);
            // The dashed line runs 5 units inside the edge of the back, and a second one crosses
            // the middle of the cushion.
            canvas.DrawRoundRect(SKRect.Inflate(back, -5, -5), 8, 8, stitch);
            canvas.DrawLine(cushion.Left + 6, cushion.MidY, cushion.Right - 6, cushion.MidY, stitch);
        }
        else
        {
            using var seam = Pen.Stroke(Palette.Darker(color, 0.3f), 1.4f);
            // Stops 30 units above the bottom of the back, at y 120 for both seats, just before
            // the cushions begin at 122 and 124. It is drawn last and would otherwise run over
            // them.
            canvas.DrawLine(back.MidX, back.Top + 10, back.MidX, back.Bottom - 30, seam);
        }
    }

    private static void Wheel(SKCanvas canvas)
    {
        // The centre of the 72-unit picture: radius 34 plus the margin of 2. The wheel has to stay
        // centred for a rotation about the middle not to wobble.
        float c = WheelRadius + 2;
        Pen.Oval(canvas, c, c, WheelRadius, WheelRadius, Palette.Tyre);
        Pen.Oval(canvas, c, c, WheelRadius * 0.58f, WheelRadius * 0.58f, Palette.Metal);
        using var spoke = Pen.Stroke(Palette.Darker(Palette.Metal, 0.35f), 2.4f);
        // Five spokes, so the drawer's rotation reads.
        for (int i = 0; i < 5; i++)
        {
            // Steps of a fifth of a turn, 72 degrees, starting to the right. The spokes reach 0.52
            // of the radius and end inside the metal disc at 0.58.
            float a = i * MathF.Tau / 5;
            canvas.DrawLine(c, c, c + MathF.Cos(a) * WheelRadius * 0.52f, c + MathF.Sin(a) * WheelRadius * 0.52f, spoke);
        }
        Pen.Oval(canvas, c, c, 4, 4, Palette.Darker(Palette.Metal, 0.2f));
    }

    private static void Dirt(SKCanvas canvas, SKPath shape, int seed)
    {
        canvas.Save();
        // Keeps blots and splashes on the given shape, though their positions are picked from its
        // bounding box.
        canvas.ClipPath(shape);
        var random = new Random(seed);
        var mud = Palette.Hex(0x7A5A3A);
        var bounds = shape.Bounds;
        for (int i = 0; i < 46; i++)
        {
            // Mud sits low and near the wheels; dust spreads everywhere.
            float x = bounds.Left + (float)random.NextDouble() * bounds.Width;
            // The square root pushes values towards 1, the bottom of the shape: 0.25 becomes 0.5,
            // and half of the blots land in the lowest 30 percent or so. The same value scales the
            // radius, from about 3 at the top to nearly 12 at the bottom.
            float low = (float)Math.Sqrt(random.NextDouble());
            float y = bounds.Top + low * bounds.Height;
            float r = 3 + (float)random.NextDouble() * 9 * low;
            using var blot = Pen.Fill(mud.WithAlpha((byte)(70 + random.Next(90))));
            blot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            canvas.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), blot);
        }
        using var splash = Pen.Stroke(mud.WithAlpha(150), 3f);
        foreach (var wheel in new[] { RearWheel, FrontWheel })
        {
            for (int i = 0; i < 6; i++)
            {
                // Six angles from about 197 to 318 degrees. With y pointing down, these fan out
                // above the wheel.
                float a = MathF.PI + 0.3f + i * 0.42f;
                // Starts 2 units outside the arch's radius of 42. Strokes are 8, 12 or 16 long and
                // rise no higher than y 138, so with the roof shell as the shape the clip removes
                // them.
                float r0 = WheelRadius + 10;
                canvas.DrawLine(wheel.X + MathF.Cos(a) * r0, wheel.Y + MathF.Sin(a) * r0,
                    wheel.X + MathF.Cos(a) * (r0 + 8 + i % 3 * 4), wheel.Y + MathF.Sin(a) * (r0 + 8 + i % 3 * 4), splash);
            }
        }
        canvas.Restore();
    }

    // Dirty windows get a faint film, heavier at the sill, not blots: the cabin must stay readable through them.
    private static void Grime(SKCanvas canvas)
    {
        var mud = Palette.Hex(0x7A5A3A);
        foreach (var window in Windows())
        {
            using (window)
            {
                var b = window.Bounds;
                using var film = Pen.Fill(mud);
                // The gradient is set from each window's own bounds, with alpha 14 at the top and
                // 60 at the sill.
                film.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                    [mud.WithAlpha(14), mud.WithAlpha(60)], SKShaderTileMode.Clamp);
                canvas.DrawPath(window, film);
            }
        }
    }

    /// <summary>
    /// Everything scales with r around (x, y), so it can be drawn at any size directly on a canvas.
    /// The registered picture uses r 18 in a 40-unit box, leaving 2 units around the glow.
    /// </summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float r)
    {
        Pen.Glow(canvas, x, y, r, Palette.Cream.WithAlpha(150));
        using var star = HatPainter.Star(x, y, r * 0.9f, r * 0.18f, 4);
        using var fill = Pen.Fill(SKColors.White);
        canvas.DrawPath(star, fill);
    }

    /// <summary>
    /// Paints only the raised lid and what it uncovers, in the taxi's box, to be laid over the body
    /// layer. Compose does not include it.
    /// </summary>
    private static void BonnetOpen(SKCanvas canvas, SKColor paint)
    {
        // The engine bay, then the lid swung up from the windscreen.
        Pen.Round(canvas, new SKRect(350, 112, 448, 134), 6, Palette.Hex(0x3A364A));
        Pen.Round(canvas, new SKRect(362, 100, 420, 126), 5, Palette.Metal);
        Pen.Oval(canvas, 432, 108, 10, 10, Palette.Red);
        using var lidBuilder = new SKPathBuilder();
        // The lid starts at the foot of the windscreen, near (344, 116), and rises forward to
        // about y 40.
        lidBuilder.MoveTo(344, 116);
        lidBuilder.LineTo(420, 40);
        lidBuilder.CubicTo(432, 34, 440, 40, 436, 52);
        lidBuilder.LineTo(356, 122);
        lidBuilder.Close();
        using var lid = lidBuilder.Detach();
        Pen.Shape(canvas, lid, paint);
        using var rod = Pen.Stroke(Palette.Metal, 2f);
        // The rod's upper end at (414, 62) lies on the lid, and it is drawn last so that it stays
        // visible there.
        canvas.DrawLine(400, 120, 414, 62, rod);
    }
}
