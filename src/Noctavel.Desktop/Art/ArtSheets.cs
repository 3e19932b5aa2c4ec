/*
 * Draws the art library's pictures into labelled contact sheets and saves each sheet under its own
 * name in one folder. Write creates the folder and a library, then walks Sheets, which builds a
 * sheet only when the loop asks for it. A cell is given either a library key or a callback that
 * composes pictures on a canvas inside the box it receives. The composing helpers map design units
 * onto that box, and those that move or scale the canvas restore it afterwards. Drawing order is
 * the layering: what is drawn later covers what came before.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The contact sheets for reviewing the art: every face, passenger, taxi colour, seat, hat, bubble, particle,
/// interface piece and the night road, one PNG per family in a folder. SkiaSharp only: no window, no GPU.
/// </summary>
public static class ArtSheets
{
    /// <summary>
    /// Returns false when the folder cannot be created, in which case nothing is drawn, or when at
    /// least one sheet reports a failed save.
    /// </summary>
    public static bool Write(string folder, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Art sheets not written: {folder} ({e.Message})");
            return false;
        }
        var library = ArtLibrary.CreateDefault();
        bool ok = true;
        foreach (var (name, sheet) in Sheets(library))
        {
            // The &= operator does not short-circuit, so Save still runs for the remaining sheets
            // after one has failed, and a single failure keeps the result false.
            ok &= sheet.Save(folder, name, log);
        }
        return ok;
    }

    /// <summary>
    /// An iterator: no sheet is built until the caller enumerates, and enumerating twice builds
    /// them twice. The names are handed to Save along with the folder, so keep them distinct.
    /// </summary>
    public static IEnumerable<(string Name, ContactSheet Sheet)> Sheets(ArtLibrary library)
    {
        yield return ("sign-bodies", SignBodies(library));
        yield return ("sign-faces", Faces(library));
        yield return ("cast", Cast(library));
        yield return ("passengers", Passengers(library));
        yield return ("taxi-bodies", TaxiBodies(library));
        yield return ("taxi-seats", Seats(library));
        yield return ("taxi-hats", Hats(library));
        yield return ("bubbles", Bubbles(library));
        yield return ("particles", Particles(library));
        yield return ("interface", Interface(library));
        yield return ("road", Road(library));
        yield return ("figures", FigureArt.Sheet(library));
    }

    private static ContactSheet SignBodies(ArtLibrary library)
    {
        var sheet = new ContactSheet("アントンくん — roof, console, open", 3, 200, 170);
        sheet.Add("roof (Normal)", (c, box) => SignOnLantern(library, c, box, DisplayType.Normal));
        sheet.Add("inside (IHEHE)", (c, box) => SignOnLantern(library, c, box, DisplayType.IHEHE, "inside"));
        // This cell shows the body picture alone, while the two above go through SignOnLantern and
        // get a face on top.
        sheet.Add("inside-open", library, new ArtKey(SignArt.Body, "inside-open"));
        return sheet;
    }

    private static ContactSheet Faces(ArtLibrary library)
    {
        var sheet = new ContactSheet("アントンくん — faces (on the lantern · centre · left · right · blink · talking)", 6, 170, 110);
        // Each display adds one lantern cell, one cell per look and one talking cell, in the order
        // the title lists them. With four looks that is 1 + 4 + 1 = 6, the number given to the
        // sheet, so a new look changes that count too.
        foreach (var display in SignArt.Displays)
        {
            sheet.Add(display.ToString(), (c, box) => SignOnLantern(library, c, box, display));
            foreach (var look in SignArt.Looks)
            {
                sheet.Add(look, library, ArtKey.Of(SignArt.Face, display, look, "closed"));
            }
            sheet.Add("talk", library, ArtKey.Of(SignArt.Face, display, "center", "open"));
        }
        return sheet;
    }

    /// <summary>
    /// Fits the lantern body into the box at one scale and centres it, then draws the face in the
    /// body's own units. An unknown body name draws no lantern but still draws the face, because
    /// DrawInto skips keys it cannot find.
    /// </summary>
    public static void SignOnLantern(ArtLibrary library, SKCanvas canvas, SKRect box, DisplayType display, string body = "roof")
    {
        // The smaller ratio wins, so the whole body fits without distortion and the spare room is
        // split evenly by the translation below.
        float scale = Math.Min(box.Width / SignArt.BodyWidth, box.Height / SignArt.BodyHeight);
        canvas.Save();
        canvas.Translate(box.MidX - SignArt.BodyWidth * scale / 2, box.MidY - SignArt.BodyHeight * scale / 2);
        canvas.Scale(scale);
        // The body goes first because the face has to lie on top of it, at the place ScreenRect
        // gives in body units.
        library.DrawInto(canvas, new ArtKey(SignArt.Body, body), new SKRect(0, 0, SignArt.BodyWidth, SignArt.BodyHeight));
        library.DrawInto(canvas, SignArt.FaceKey(display), SignArt.ScreenRect);
        canvas.Restore();
    }

    private static ContactSheet Cast(ArtLibrary library)
    {
        var sheet = new ContactSheet("The cast, close up", 7, 150, 290);
        foreach (var look in PassengerCast.All)
        {
            sheet.Add(look.Name, library, PassengerArt.Key(look.Who, waiting: true));
        }
        // A second pass rather than two cells per passenger, so all the waiting pictures come
        // before the others and both runs keep the same cast order.
        foreach (var look in PassengerCast.All)
        {
            sheet.Add(look.Name, library, PassengerArt.Key(look.Who, waiting: false));
        }
        return sheet;
    }

    private static ContactSheet Passengers(ArtLibrary library)
    {
        var sheet = new ContactSheet("Passengers — seated and waiting: normal · shivering · blue", 7, 110, 200);
        foreach (var look in PassengerCast.All)
        {
            foreach (var pose in new[] { "seated", "waiting" })
            {
                foreach (var variant in PassengerArt.Variants)
                {
                    sheet.Add($"{look.Name} {variant}", library, ArtKey.Of(PassengerArt.Family, look.Who, pose, variant));
                }
            }
            // Only some passengers may have an open seated picture, so the library is asked before
            // the cell is added.
            var extra = ArtKey.Of(PassengerArt.Family, look.Who, "seated", "open");
            if (library.TryGet(extra, out _))
            {
                sheet.Add($"{look.Name} open", library, extra);
            }
            else
            {
                // The empty cell keeps the number of cells per passenger constant. With three
                // variants that is 2 × 3 + 1 = 7, the number given to the sheet; without it the
                // following passengers would shift by one.
                sheet.Add("", (_, _) => { });
            }
        }
        return sheet;
    }

    private static ContactSheet TaxiBodies(ArtLibrary library)
    {
        var sheet = new ContactSheet("Taxi — body colours (the last: roof see-through, dirty, bonnet up)", 3, 300, 160);
        foreach (var color in Enum.GetValues<BodyColorType>())
        {
            sheet.Add(color.ToString(), (c, box) => WithSign(library, c, box, color, SeatColorType.Normal, DriverHatType.Normal, false, 0f));
        }
        sheet.Add("RoofSkel + dirt + bonnet", (c, box) =>
        {
            // The callback handed to Compose draws the passenger at BackSeatRect, which is in taxi
            // units, so it relies on Compose calling it with a canvas already scaled to the taxi.
            TaxiArt.Compose(library, c, box, BodyColorType.Normal, SeatColorType.Normal, DriverHatType.Normal, true, 0.9f,
                p => library.DrawInto(p, PassengerArt.Key(CharactorType.Kuma, false), TaxiArt.BackSeatRect));
            // The bonnet and the sparkle are drawn after Compose has returned, so the centred fit
            // is worked out again here. It must agree with the way Compose places the taxi, or the
            // two would drift off the body.
            float scale = Math.Min(box.Width / TaxiArt.Width, box.Height / TaxiArt.Height);
            c.Save();
            c.Translate(box.MidX - TaxiArt.Width * scale / 2, box.MidY - TaxiArt.Height * scale / 2);
            c.Scale(scale);
            library.DrawInto(c, ArtKey.Of("taxi.bonnet-open", BodyColorType.Normal), new SKRect(0, 0, TaxiArt.Width, TaxiArt.Height));
            library.DrawInto(c, new ArtKey("taxi.sparkle", "normal"), new SKRect(60, 120, 90, 150));
            c.Restore();
        });
        return sheet;
    }

    /// <summary>
    /// Composes the taxi, then sets the sign on its roof. The sign's box is computed in the
    /// caller's coordinates, not in taxi units, because SignOnLantern does its own scaling.
    /// </summary>
    private static void WithSign(ArtLibrary library, SKCanvas c, SKRect box, BodyColorType color, SeatColorType seat, DriverHatType hat, bool seeThrough, float dirt)
    {
        TaxiArt.Compose(library, c, box, color, seat, hat, seeThrough, dirt);
        float scale = Math.Min(box.Width / TaxiArt.Width, box.Height / TaxiArt.Height);
        float left = box.MidX - TaxiArt.Width * scale / 2, top = box.MidY - TaxiArt.Height * scale / 2;
        // The sign is 84 taxi units wide and its height follows the lantern's proportions, so
        // SignOnLantern fills the box with no margin. At a scale of 0.5 it is 42 wide, reaching 21
        // to either side of the mount, with its bottom edge 2 below the mount point.
        float w = 84 * scale, h = 84 * SignArt.BodyHeight / SignArt.BodyWidth * scale;
        var sign = new SKRect(left + TaxiArt.SignMount.X * scale - w / 2, top + TaxiArt.SignMount.Y * scale - h + 4 * scale,
            left + TaxiArt.SignMount.X * scale + w / 2, top + TaxiArt.SignMount.Y * scale + 4 * scale);
        SignOnLantern(library, c, sign, DisplayType.Taxi);
    }

    private static ContactSheet Seats(ArtLibrary library)
    {
        var sheet = new ContactSheet("Taxi — seat colours (roof see-through)", 3, 300, 160);
        foreach (var seat in Enum.GetValues<SeatColorType>())
        {
            // The see-through flag is true so the seats show; with a closed roof the cells could
            // not be told apart by seat colour.
            sheet.Add(seat.ToString(), (c, box) => TaxiArt.Compose(library, c, box, BodyColorType.Normal, seat, DriverHatType.Normal, true));
        }
        return sheet;
    }

    private static ContactSheet Hats(ArtLibrary library)
    {
        var sheet = new ContactSheet("Driver — hats (close-up, asleep, on the taxi)", 6, 150, 130);
        foreach (var hat in Enum.GetValues<DriverHatType>())
        {
            sheet.Add(hat.ToString(), library, ArtKey.Of("taxi.driver", hat));
            sheet.Add("sleep", library, ArtKey.Of("taxi.driver", hat, "sleep"));
            sheet.Add("on the taxi", (c, box) => TaxiArt.Compose(library, c, box, BodyColorType.Normal, SeatColorType.Normal, hat, true));
        }
        return sheet;
    }

    private static ContactSheet Bubbles(ArtLibrary library)
    {
        var sheet = new ContactSheet("Speech bubbles — picture, 9-slice wide, tall, with tails", 4, 220, 150);
        foreach (var shape in BubbleArt.Shapes)
        {
            var key = ArtKey.Of("bubble", shape);
            sheet.Add(shape.ToString(), library, key);
            // Both sliced cells give up 30 units of height on the tail's side. The tail overlaps
            // the bubble by 10 units, so tails up to 40 units high stay inside the cell.
            sheet.Add("wide, tail down", (c, box) => SlicedWithTail(library, c, key, new SKRect(box.Left, box.Top, box.Right, box.Bottom - 30), shape, down: true));
            sheet.Add("tall, tail up", (c, box) => SlicedWithTail(library, c, key, new SKRect(box.MidX - 60, box.Top + 30, box.MidX + 60, box.Bottom), shape, down: false));
            sheet.Add("tails", (c, box) =>
            {
                library.DrawInto(c, ArtKey.Of("bubble.tail", shape, "down"), new SKRect(box.Left + 20, box.Top + 30, box.MidX - 10, box.Bottom - 30));
                library.DrawInto(c, ArtKey.Of("bubble.tail", shape, "up"), new SKRect(box.MidX + 10, box.Top + 30, box.Right - 20, box.Bottom - 30));
            });
        }
        return sheet;
    }

    /// <summary>Draws a 9-slice picture into <paramref name="box"/> the way the game's drawer will.</summary>
    public static void NineSlice(ArtLibrary library, SKCanvas canvas, ArtKey key, SKRect box)
    {
        // The indexer throws for an unknown key, unlike DrawInto, which draws nothing, so callers
        // must pass a registered key. The entry supplies the border widths and Rasterise the
        // pixels.
        var entry = library[key];
        var image = library.Rasterise(key);
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // A raw copy works because the bitmap has the same size, channel order and premultiplied
        // alpha that Rasterise produces; change one and the other has to follow.
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var picture = SKImage.FromBitmap(bitmap);
        float k = ArtLibrary.PixelsPerUnit;
        // Slice holds border widths in units, so right and bottom are subtracted from the image
        // size. A picture 40 units wide with borders of 10 is 80 pixels wide, and its stretchable
        // middle runs from 20 to 60.
        var center = new SKRectI((int)(entry.Slice.Left * k), (int)(entry.Slice.Top * k),
            image.Width - (int)(entry.Slice.Right * k), image.Height - (int)(entry.Slice.Bottom * k));
        // The tiles are drawn at half size: the picture holds two pixels per unit.
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(1f / k);
        using var paint = new SKPaint { IsAntialias = true };
        // The target is enlarged by k to cancel the canvas scale: a box 100 wide becomes 200 here
        // and lands as 100. Only the middle stretches, so a 10-unit border stays 10 units wide
        // whatever the box size.
        canvas.DrawImageNinePatch(picture, center, new SKRect(0, 0, box.Width * k, box.Height * k), SKFilterMode.Linear);
        canvas.Restore();
    }

    /// <summary>
    /// Draws the tail, then the bubble, then a sample text. The box is the bubble's alone; the tail
    /// sticks out below or above it by its height less 10.
    /// </summary>
    private static void SlicedWithTail(ArtLibrary library, SKCanvas c, ArtKey key, SKRect box, FukidashiShapeType shape, bool down)
    {
        var tail = ArtKey.Of("bubble.tail", shape, down ? "down" : "up");
        float tw = BubbleArt.TailWidth, th = BubbleArt.TailHeight;
        if (down)
        {
            library.DrawInto(c, tail, new SKRect(box.MidX - tw / 2 + 20, box.Bottom - 10, box.MidX + tw / 2 + 20, box.Bottom - 10 + th));
        }
        else
        {
            library.DrawInto(c, tail, new SKRect(box.MidX - tw / 2 - 10, box.Top - th + 10, box.MidX + tw / 2 - 10, box.Top + 10));
        }
        // Drawn after the tail so the bubble covers the 10 units where they overlap and the join
        // does not show.
        NineSlice(library, c, key, box);
        using var font = new SKFont(ArtFonts.Typeface, 15);
        using var ink = Pen.Fill(Palette.Outline);
        // The y given to DrawText is the baseline, not the middle of the text, so it is moved down
        // 5 to look centred at size 15.
        c.DrawText("イヒヒヒ！", box.MidX, box.MidY + 5, SKTextAlign.Center, font, ink);
    }

    private static ContactSheet Particles(ArtLibrary library)
    {
        var sheet = new ContactSheet("Particles", 8, 110, 90);
        foreach (var type in ParticleArt.Types)
        {
            sheet.Add(type.ToString(), library, ArtKey.Of("particle", type));
        }
        return sheet;
    }

    private static ContactSheet Interface(ArtLibrary library)
    {
        var sheet = new ContactSheet("Interface — panels, buttons, wheel, ring, cursors, gauges", 4, 200, 140);
        sheet.Add("panel light (sliced)", (c, box) => NineSlice(library, c, new ArtKey("ui.panel", "light"), box));
        sheet.Add("panel dark (sliced)", (c, box) => NineSlice(library, c, new ArtKey("ui.panel", "dark"), box));
        foreach (var state in InterfaceArt.ButtonStates)
        {
            sheet.Add("button " + state, (c, box) =>
            {
                var rect = new SKRect(box.Left + 10, box.MidY - 28, box.Right - 10, box.MidY + 28);
                NineSlice(library, c, new ArtKey("ui.button", state), rect);
                using var font = new SKFont(ArtFonts.Typeface, 18) { Embolden = true };
                using var ink = Pen.Fill(state is "dark" ? Palette.Cream : Palette.Outline);
                // The label sits 4 units lower on the pressed button than on the others, so it
                // moves with the pressed look.
                c.DrawText("のせる", rect.MidX, rect.MidY + (state == "pressed" ? 8 : 4), SKTextAlign.Center, font, ink);
            });
        }
        sheet.Add("wheel in its ring", (c, box) =>
        {
            float s = Math.Min(box.Width, box.Height);
            var ring = new SKRect(box.MidX - s / 2, box.MidY - s / 2, box.MidX + s / 2, box.MidY + s / 2);
            library.DrawInto(c, new ArtKey("ui.ring", "normal"), ring);
            // A negative inflate shrinks the rectangle on all sides: with a ring of 100 the wheel
            // is inset by 14 on each side and is 72 wide. The cursor comes last so that it lies
            // over the ring's top edge.
            library.DrawInto(c, new ArtKey("ui.wheel", "normal"), SKRect.Inflate(ring, -s * 0.14f, -s * 0.14f));
            library.DrawInto(c, new ArtKey("ui.cursor", "normal"), new SKRect(ring.MidX - 12, ring.Top - 4, ring.MidX + 12, ring.Top + 20));
        });
        sheet.Add("wheel", library, new ArtKey("ui.wheel", "normal"));
        foreach (var state in InterfaceArt.CursorStates)
        {
            sheet.Add("cursor " + state, library, new ArtKey("ui.cursor", state));
        }
        sheet.Add("hp gauge 70%", (c, box) =>
        {
            var frame = new SKRect(box.Left + 30, box.MidY - 14, box.Right, box.MidY + 14);
            NineSlice(library, c, new ArtKey("ui.gauge", "frame"), frame);
            // The fill shares the frame's left edge and takes 70% of its width, so a frame of 200
            // gets a fill of 140. It is nine-sliced too, which keeps its ends from being squeezed
            // as the width changes.
            NineSlice(library, c, new ArtKey("ui.gauge", "fill"), new SKRect(frame.Left, frame.Top, frame.Left + frame.Width * 0.7f, frame.Bottom));
            library.DrawInto(c, new ArtKey("ui.gauge", "heart"), new SKRect(box.Left, box.MidY - 14, box.Left + 28, box.MidY + 14));
        });
        return sheet;
    }

    private static ContactSheet Road(ArtLibrary library)
    {
        var sheet = new ContactSheet("The night road — scene, layers and decoration pieces", 4, 270, 480);
        sheet.Add("night road", (c, box) => NightRoad(library, c, box));
        foreach (var layer in new[] { "far", "mid", "near" })
        {
            sheet.Add("skyline " + layer + " (tiled twice)", (c, box) =>
            {
                var key = new ArtKey("road.skyline", layer);
                // Each tile gets half the box width and the height that keeps the skyline's
                // proportions, so DrawInto leaves no side margins and the tiles meet at MidX,
                // where a bad seam would show.
                float h = box.Width / 2 * RoadArt.SkylineHeight / RoadArt.SkylineWidth;
                library.DrawInto(c, key, new SKRect(box.Left, box.MidY - h / 2, box.MidX, box.MidY + h / 2));
                library.DrawInto(c, key, new SKRect(box.MidX, box.MidY - h / 2, box.Right, box.MidY + h / 2));
            });
        }
        for (int i = 0; i < RoadArt.CitySets.Count; i++)
        {
            // A local inside the loop gives each callback its own set; a callback that read i
            // instead would share one variable with all the others.
            var set = RoadArt.CitySets[i];
            sheet.Add($"City set {i}", (c, box) => DecorationSet(library, c, box, set));
        }
        foreach (var item in RoadArt.Items)
        {
            sheet.Add(item, library, new ArtKey("road.item", item));
        }
        sheet.Add("surface", library, new ArtKey("road.surface", "normal"));
        return sheet;
    }

    /// <summary>
    /// Moves top and bottom together, so the size is unchanged; the set's own rectangle is left as
    /// it was.
    /// </summary>
    private static SKRect Offset(SKRect rect, float dy) => new(rect.Left, rect.Top + dy, rect.Right, rect.Bottom + dy);

    private static void DecorationSet(ArtLibrary library, SKCanvas c, SKRect box, (string Item, SKRect Box, bool Front)[] set)
    {
        // The strip is laid out 540 units wide and scaled by width alone. Its y of 150 lands on
        // the middle of the box: in a box 270 wide the scale is 0.5, and the road's lower edge at
        // 440 falls 145 below the middle.
        float s = box.Width / 540f;
        c.Save();
        c.Translate(box.Left, box.MidY - 150 * s);
        c.Scale(s);
        library.DrawInto(c, new ArtKey("road.surface", "normal"), new SKRect(0, 240, 540, 440));
        // The front flag is ignored here, as there is no taxi to go behind or before; pieces are
        // drawn in the set's order.
        foreach (var (item, rect, _) in set)
        {
            library.DrawInto(c, new ArtKey("road.item", item), rect);
        }
        c.Restore();
    }

    /// <summary>The road as a player sees it: sky, three skylines, a decoration set, the taxi with アントンくん on the roof.</summary>
    public static void NightRoad(ArtLibrary library, SKCanvas c, SKRect box)
    {
        // The scene is 540 × 960 units, but only the width sets the scale. A 270 × 480 box gives
        // 0.5 and is filled exactly; a box of another shape is overrun or left partly empty at the
        // bottom.
        float s = box.Width / 540f;
        c.Save();
        c.Translate(box.Left, box.Top);
        c.Scale(s);
        library.DrawInto(c, new ArtKey("road.sky", "night"), new SKRect(0, 0, 540, 960));
        // Far to near, each later skyline covers the one before and sits lower. All three
        // rectangles reach past both sides of the 0 to 540 view, so shifting one sideways must
        // keep that span covered.
        library.DrawInto(c, new ArtKey("road.skyline", "far"), new SKRect(-100, 300, 980, 700));
        library.DrawInto(c, new ArtKey("road.skyline", "mid"), new SKRect(-300, 380, 780, 780));
        library.DrawInto(c, new ArtKey("road.skyline", "near"), new SKRect(-500, 440, 580, 840));
        library.DrawInto(c, new ArtKey("road.surface", "normal"), new SKRect(0, 760, 540, 960));
        // The set's strip puts its pavement on the road surface's pavement.
        var set = RoadArt.CitySets[0];
        foreach (var (item, rect, front) in set.Where(p => !p.Front))
        {
            library.DrawInto(c, new ArtKey("road.item", item), Offset(rect, 536));
        }
        // Drawn after the back pieces and before the taxi, so the taxi covers the passenger where
        // the two overlap.
        library.DrawInto(c, PassengerArt.Key(CharactorType.Jane, waiting: true), new SKRect(330, 650, 402, 800));
        WithSign(library, c, new SKRect(20, 700, 480, 930), BodyColorType.Normal, SeatColorType.Normal, DriverHatType.Normal, false, 0.2f);
        // The front pieces go last so they pass before the taxi, and their offset of 650 puts them
        // 114 units lower than the back pieces' 536 would.
        foreach (var (item, rect, front) in set.Where(p => p.Front))
        {
            library.DrawInto(c, new ArtKey("road.item", item), Offset(rect, 650));
        }
        c.Restore();
    }
}
