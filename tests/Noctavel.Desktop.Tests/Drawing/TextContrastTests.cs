using Noctavel.Desktop.Art;
using Noctavel.Desktop.Drawing;
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// Every text written on an interface picture (a button in each of its states, a panel, a pill, a plain fill)
/// reads at 4.5:1 or better against the colours of that picture's face where words sit, as the art draws them.
/// A text with a ring round its glyphs is judged against its ring. Texts over scenery are left to their ring.
/// </summary>
public sealed class TextContrastTests : IDisposable
{
    private const double Required = 4.5;

    private static readonly ArtLibrary Art = ArtLibrary.CreateDefault();
    private static readonly Dictionary<string, ArtImage> Pictures = new();

    private readonly TextLayout layout = TextLayout.Load(new GameLog(), NoctavelGame.CanvasPixelsPerUnit);

    public void Dispose() => layout.Dispose();

    public static IEnumerable<object[]> Moments => InterfaceWalk.MomentNames();

    [Fact]
    public void EveryPanelTemplatesTextsReadOnTheirPictures()
    {
        var faint = InterfaceWalk.Templates()
            .SelectMany(t => InterfaceWalk.Texts(t.Name, t.Panel, visibleOnly: true).Select(s => Faint(t.Host, s)).ToList())
            .Where(f => f != null).ToList();

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void EveryTextOfAGalleryMomentReadsOnItsPicture(string moment)
    {
        var (host, stalled) = InterfaceWalk.Moment(moment);
        Assert.True(host != null, $"{moment} not reached: {stalled}");

        var faint = InterfaceWalk.VisibleTexts(moment, host).Select(s => Faint(host, s)).Where(f => f != null).ToList();

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0xFFFFFF, 0xFFC83D, 1.5)]
    [InlineData(0x2A2438, 0xFFC83D, 9.6)]
    public void ContrastIsTheRatioOfRelativeLuminances(uint ink, uint face, double expected) =>
        Assert.Equal(expected, Contrast(UIColor.FromRgb(ink), UIColor.FromRgb(face)), 1);

    private string Faint(HeadlessHost host, InterfaceWalk.Shown shown)
    {
        var text = shown.Text;
        // Caught mid-fade, a text is on its way in or out: judge it at rest.
        if (CanvasGroup.EffectiveAlpha(text.GameObject) < 1f)
        {
            return null;
        }
        float alpha = text.Color.A;
        if (text.Outline is { } ring)
        {
            double withRing = Contrast(text.Color, ring);
            return withRing >= Required ? null : $"{shown}: {withRing:0.0}:1 against its ring";
        }
        var order = UIRaycaster.DrawOrder(host.Runtime);
        int index = order.IndexOf(text);
        var faces = SamplePoints(InterfaceWalk.Layout(text, shown.Content, layout).Block).Select(p => At(order, index, p, 0)).ToList();
        if (index < 0 || faces.Any(f => f == null))
        {
            return null;
        }
        var worst = faces.SelectMany(f => f).Select(f => (Face: f, Ratio: Contrast(Over(text.Color.WithAlpha(alpha), f), f))).MinBy(f => f.Ratio);
        return worst.Ratio >= Required ? null : $"{shown}: {worst.Ratio:0.0}:1 on {Hex(worst.Face)}";
    }

    // A grid across the middle of the block its lines fill (clear of a frame's thin rim).
    private static IEnumerable<Vector2> SamplePoints(Rect block)
    {
        for (int i = 0; i < 7; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                yield return new Vector2(block.X + block.Width * (0.05f + 0.15f * i), block.Y + block.Height * (0.4f + 0.1f * j));
            }
        }
    }

    /// <summary>The colours the point can show under element <paramref name="below"/> (every look of a button); null over scenery or a picture.</summary>
    private static List<UIColor> At(List<UIElement> order, int below, Vector2 point, int depth)
    {
        for (int i = below - 1; i >= 0 && depth < 6; i--)
        {
            if (order[i] is not UIImage image || !image.IsVisible || !image.RectTransform.ContainsScreenPoint(point)
                || !UIMask.PassesMasks(image.GameObject, point))
            {
                continue;
            }
            float alpha = image.Color.A * CanvasGroup.EffectiveAlpha(image.GameObject);
            if (alpha <= 0.05f || !Filled(image, point))
            {
                continue;
            }
            var own = Looks(image, point);
            if (own == null)
            {
                return null;
            }
            if (own.Count == 0)
            {
                continue;
            }
            if (own.All(f => f.A * alpha >= 0.95f))
            {
                return own;
            }
            var under = At(order, i, point, depth + 1);
            return under?.SelectMany(u => own.Select(f => Over(f.WithAlpha(f.A * alpha), u))).ToList();
        }
        return null;
    }

    // A gauge's fill covers only its filled part.
    private static bool Filled(UIImage image, Vector2 point)
    {
        if (image.FillMethod == FillMethod.None || image.FillMethod == FillMethod.Radial360)
        {
            return true;
        }
        var rect = image.RectTransform.GetWorldRect();
        var local = image.RectTransform.Rect;
        var part = image.FilledLocalRect;
        float x = rect.X + (part.X - local.X) / local.Width * rect.Width;
        float y = rect.Y + (part.Y - local.Y) / local.Height * rect.Height;
        return point.X >= x && point.X <= x + part.Width / local.Width * rect.Width
            && point.Y >= y && point.Y <= y + part.Height / local.Height * rect.Height;
    }

    // The image's colour at the point in each look its button can take, tinted as the drawer tints it;
    // empty where its picture is see-through there, null for a picture that is not interface art.
    private static List<UIColor> Looks(UIImage image, Vector2 point)
    {
        string sprite = image.Sprite;
        var button = image.GetComponent<UIButton>();
        // A button that cannot be pressed may read fainter, as disabled controls do.
        var states = button == null ? new[] { UIButtonState.Normal } : new[] { UIButtonState.Normal, UIButtonState.Pressed };
        var faces = new List<UIColor>();
        foreach (var state in states)
        {
            var tint = button == null ? image.Color : ButtonLook.Apply(image.Color, ButtonLook.Tint(sprite, state));
            string key = button == null ? sprite : ButtonLook.Sprite(sprite, state);
            if (string.IsNullOrEmpty(key))
            {
                faces.Add(tint);
                continue;
            }
            if (ArtPixel(key, image.RectTransform.GetWorldRect(), point) is not { } pixel)
            {
                return null;
            }
            if (pixel.A >= 0.8f)
            {
                faces.Add(new UIColor(pixel.R * tint.R, pixel.G * tint.G, pixel.B * tint.B, pixel.A * tint.A));
            }
        }
        return faces;
    }

    // The interface picture's pixel at the point of its on-screen rectangle, borders of a stretchable picture kept at design size.
    private static UIColor? ArtPixel(string key, Rect rect, Vector2 point)
    {
        if (!ArtKey.TryParse(key, out var art) || (!key.StartsWith("ui.") && !key.StartsWith("hud.")) || !Art.TryGet(art, out var entry))
        {
            return null;
        }
        if (!Pictures.TryGetValue(key, out var image))
        {
            Pictures[key] = image = Art.Rasterise(art);
        }
        var slice = entry.IsStretchable ? entry.Slice : SkiaSharp.SKRect.Empty;
        float u = Axis(point.X - rect.X, rect.Width, slice.Left, slice.Right, entry.Width) / entry.Width;
        float v = Axis(rect.YMax - point.Y, rect.Height, slice.Top, slice.Bottom, entry.Height) / entry.Height;
        int x = Math.Clamp((int)(u * image.Width), 0, image.Width - 1);
        int y = Math.Clamp((int)(v * image.Height), 0, image.Height - 1);
        int p = (y * image.Width + x) * 4;
        float a = image.Pixels[p + 3] / 255f;
        return a <= 0f ? new UIColor(0f, 0f, 0f, 0f) : new UIColor(image.Pixels[p] / 255f / a, image.Pixels[p + 1] / 255f / a, image.Pixels[p + 2] / 255f / a, a);
    }

    // Screen offset along one side → design units on the picture: fixed borders, stretched middle.
    private static float Axis(float at, float length, float before, float after, float design)
    {
        if (before + after <= 0f || length <= 0f)
        {
            return length <= 0f ? 0f : at / length * design;
        }
        if (at < before)
        {
            return at;
        }
        if (at > length - after)
        {
            return design - (length - at);
        }
        float middle = Math.Max(length - before - after, 1e-3f);
        return before + (at - before) / middle * (design - before - after);
    }

    private static UIColor Over(UIColor top, UIColor under) => new(
        top.R * top.A + under.R * (1f - top.A), top.G * top.A + under.G * (1f - top.A), top.B * top.A + under.B * (1f - top.A), 1f);

    private static double Contrast(UIColor a, UIColor b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(UIColor c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static string Hex(UIColor c) => $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}";
}
