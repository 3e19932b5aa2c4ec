using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The first ride's lesson marks: a glowing frame round a display the sign talks about "hud.hint/frame" (9-slice),
/// a ring round a cursor or the wheel's mark "hud.hint/ring", the moving copy of the wheel's mark "hud.hint/mark"
/// the hand that shows how to turn the wheel "hud.hint/hand", and the ring of a cursor's time left "hud.hint/timering".
/// </summary>
public static class HintArt
{
    private static readonly SKColor Light = Palette.TaxiYellow;

    public static void Register(ArtLibrary library)
    {
        library.Add(new ArtEntry(new ArtKey("hud.hint", "frame"), 64, 64, Frame) { Slice = new SKRect(20, 20, 20, 20) });
        library.Add("hud.hint", "ring", 64, 64, Ring);
        library.Add("hud.hint", "mark", 32, 32, Mark);
        library.Add("hud.hint", "hand", 48, 56, Hand);
        library.Add("hud.hint", "timering", 64, 64, TimeRing);
    }

    // A white track round a cursor, tinted and emptied by its time left.
    private static void TimeRing(SKCanvas c)
    {
        using var shade = Pen.Stroke(Palette.Outline.WithAlpha(200), 9f);
        c.DrawCircle(32, 32, 27, shade);
        using var line = Pen.Stroke(SKColors.White, 5.5f);
        c.DrawCircle(32, 32, 27, line);
    }

    private static void Frame(SKCanvas c)
    {
        var rect = new SKRect(6, 6, 58, 58);
        using var glow = Pen.Stroke(Light.WithAlpha(90), 10f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawRoundRect(rect, 14, 14, glow);
        using var line = Pen.Stroke(Light, 4f);
        c.DrawRoundRect(rect, 14, 14, line);
        using var inner = Pen.Stroke(Palette.Cream.WithAlpha(200), 1.5f);
        c.DrawRoundRect(SKRect.Inflate(rect, -3.5f, -3.5f), 11, 11, inner);
    }

    private static void Ring(SKCanvas c)
    {
        using var glow = Pen.Stroke(Light.WithAlpha(110), 9f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawCircle(32, 32, 24, glow);
        using var line = Pen.Stroke(Light, 4f);
        c.DrawCircle(32, 32, 24, line);
        using var inner = Pen.Stroke(Palette.Cream.WithAlpha(220), 1.5f);
        c.DrawCircle(32, 32, 20.5f, inner);
    }

    // The wheel's red mark, lit: where it should go.
    private static void Mark(SKCanvas c)
    {
        Pen.Glow(c, 16, 16, 15, Palette.Red.WithAlpha(170));
        Pen.Round(c, new SKRect(12, 5, 20, 27), 4, Palette.Red);
        Pen.Shine(c, 16, 10, 2, 3, 200);
    }

    // A gloved hand from below, its finger up on the wheel's rim.
    private static void Hand(SKCanvas c)
    {
        using var handBuilder = new SKPathBuilder();
        handBuilder.MoveTo(20, 4);
        handBuilder.CubicTo(24, 2, 28, 4, 28, 8);
        handBuilder.LineTo(28, 24);
        handBuilder.CubicTo(32, 21, 37, 22, 38, 26);
        handBuilder.CubicTo(42, 24, 46, 27, 45, 32);
        handBuilder.LineTo(44, 42);
        handBuilder.CubicTo(43, 50, 37, 54, 30, 54);
        handBuilder.LineTo(20, 54);
        handBuilder.CubicTo(13, 54, 8, 48, 7, 41);
        handBuilder.LineTo(5, 32);
        handBuilder.CubicTo(4, 28, 9, 26, 12, 30);
        handBuilder.LineTo(12, 8);
        handBuilder.CubicTo(12, 4, 16, 2, 20, 4);
        handBuilder.Close();
        using var hand = handBuilder.Detach();
        Pen.Shadow(c, hand, 1, 2, 2, 110);
        Pen.Shape(c, hand, Palette.Cream);
        using var crease = Pen.Stroke(Palette.Outline.WithAlpha(150), 1.6f);
        c.DrawLine(28, 30, 28, 38, crease);
        c.DrawLine(37, 31, 37, 38, crease);
    }
}
