using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// アントンくん, the talking roof sign: his lantern body ("sign.body/roof", "sign.body/inside",
/// "sign.body/inside-open") and every face of his screen as "sign.face/{DisplayType}/{eyes}/{mouth}"
/// with eyes center, left, right or blink and mouth closed or open. The face fits <see cref="ScreenRect"/> of a body.
/// </summary>
public static class SignArt
{
    public const string Body = "sign.body";
    public const string Face = "sign.face";

    public const float BodyWidth = 168f;
    public const float BodyHeight = 152f;

    public static readonly string[] Looks = ["center", "left", "right", "blink"];

    /// <summary>Where a face picture goes on a body picture, in the body's units.</summary>
    public static readonly SKRect ScreenRect = new(20, 46, 148, 126);

    /// <summary>Every face the sign can show: all of <see cref="DisplayType"/> but NotSet.</summary>
    public static IEnumerable<DisplayType> Displays => Enum.GetValues<DisplayType>().Where(d => d != DisplayType.NotSet);

    public static ArtKey FaceKey(DisplayType display, EyePositionType look = EyePositionType.Center, bool blink = false, bool mouthOpen = false) =>
        ArtKey.Cached(Face, display, blink ? "blink" : LookName(look), mouthOpen ? "open" : "closed");

    public static void Register(ArtLibrary library)
    {
        library.Add(Body, "roof", BodyWidth, BodyHeight, c => Lantern(c, open: false, stand: false));
        library.Add(Body, "inside", BodyWidth, BodyHeight, c => Lantern(c, open: false, stand: true));
        library.Add(Body, "inside-open", BodyWidth, BodyHeight, c => Lantern(c, open: true, stand: true));
        foreach (var display in Displays)
        {
            foreach (var look in Looks)
            {
                foreach (bool open in new[] { false, true })
                {
                    var key = ArtKey.Of(Face, display, look, open ? "open" : "closed");
                    var eye = look switch { "left" => EyePositionType.Left, "right" => EyePositionType.Right, _ => EyePositionType.Center };
                    bool blink = look == "blink";
                    library.Add(key.Family, key.Name, FacePainter.Width, FacePainter.Height, c => DrawFace(c, display, eye, blink, open));
                }
            }
        }
    }

    private static string LookName(EyePositionType look) => look switch
    {
        EyePositionType.Left => "left",
        EyePositionType.Right => "right",
        _ => "center",
    };

    private static void DrawFace(SKCanvas canvas, DisplayType display, EyePositionType look, bool blink, bool open)
    {
        switch (display)
        {
            case DisplayType.Taxi:
                FacePainter.Taxi(canvas, ArtFonts.Typeface);
                break;
            case DisplayType.Nothing:
                FacePainter.Blank(canvas);
                break;
            default:
                FacePainter.Face(canvas, FaceSpec.For(display), look, blink, open);
                break;
        }
    }

    /// <summary>The round-shouldered lantern; the screen hole is left for the face.</summary>
    private static void Lantern(SKCanvas canvas, bool open, bool stand)
    {
        using var shellBuilder = new SKPathBuilder();
        // A dome of a lantern with round shoulders; the screen sits in its belly.
        shellBuilder.MoveTo(12, 134);
        shellBuilder.LineTo(14, 66);
        shellBuilder.CubicTo(14, 24, 50, 12, 84, 12);
        shellBuilder.CubicTo(118, 12, 154, 24, 154, 66);
        shellBuilder.LineTo(156, 134);
        shellBuilder.Close();
        using var shell = shellBuilder.Detach();
        Pen.Shadow(canvas, shell, 0, 4, 5, 80);
        if (open)
        {
            // Light spills out of the open lid: the panels come out of here.
            Pen.Glow(canvas, 84, 14, 70, Palette.LampGlow.WithAlpha(170));
        }
        Pen.Shape(canvas, shell, Palette.TaxiYellow, shade: 0.3f);
        Pen.Shine(canvas, 52, 26, 24, 7, 120);
        // Little marker lamps on the shoulders, and the chrome foot that clamps to the roof or stands on the console.
        Pen.Oval(canvas, 22, 52, 5, 5, Palette.LampGlow);
        Pen.Oval(canvas, 146, 52, 5, 5, Palette.LampGlow);
        Pen.Round(canvas, new SKRect(6, 130, 162, 144), 6, Palette.Metal);
        if (stand)
        {
            Pen.Round(canvas, new SKRect(60, 142, 108, 150), 3, Palette.Darker(Palette.Metal, 0.3f));
        }
        // The bezel around the screen.
        Pen.Round(canvas, new SKRect(ScreenRect.Left - 5, ScreenRect.Top - 5, ScreenRect.Right + 5, ScreenRect.Bottom + 5), 20, Palette.Darker(Palette.TaxiYellow, 0.35f));
        using (var hole = Pen.Fill(Palette.Screen))
        {
            canvas.DrawRoundRect(ScreenRect, 16, 16, hole);
        }
        // His little roof lamp: red for a show-off.
        if (open)
        {
            using var lidBuilder = new SKPathBuilder();
            lidBuilder.MoveTo(34, 12);
            lidBuilder.LineTo(44, -2 + 6);
            lidBuilder.LineTo(124, -2 + 6);
            lidBuilder.LineTo(134, 12);
            lidBuilder.Close();
            using var lid = lidBuilder.Detach();
            Pen.Shape(canvas, lid, Palette.Lighter(Palette.TaxiYellow, 0.2f));
        }
        else
        {
            Pen.Oval(canvas, 84, 12, 10, 7, Palette.Red);
            Pen.Shine(canvas, 81, 9, 4, 2, 160);
        }
    }
}
