using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// Every interface text fits its rectangle as the desktop draws it: the bundled font, the game's line breaker and
/// the text's own fitting. The canvas keeps its reference size in any window, so this holds at 16:9 too.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    // Half a unit of rounding in the font's metrics.
    private const float Slack = 0.5f;

    private readonly TextLayout layout = TextLayout.Load(new GameLog(), NoctavelGame.CanvasPixelsPerUnit);

    public void Dispose() => layout.Dispose();

    public static IEnumerable<object[]> Moments => InterfaceWalk.MomentNames();

    [Fact]
    public void EveryPanelTemplateFitsItsTexts()
    {
        Assert.True(layout.Available, "the bundled font is missing");
        var overflowing = InterfaceWalk.Templates()
            .SelectMany(t => InterfaceWalk.Texts(t.Name, t.Panel))
            .Select(Overflow).Where(o => o != null).ToList();

        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void EveryTextOfAGalleryMomentFits(string moment)
    {
        var (host, stalled) = InterfaceWalk.Moment(moment);
        Assert.True(host != null, $"{moment} not reached: {stalled}");

        var overflowing = InterfaceWalk.VisibleTexts(moment, host).Select(Overflow).Where(o => o != null).ToList();

        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    [Theory]
    [InlineData("MonoGame", 130f, 30f, 28f)]
    [InlineData("広告を見て、確実になにかのウワサを聞く(100%)", 380f, 30f, 20f)]
    [InlineData("【ウワサ中】「願いがかなう宝石」のお話、ご存じですか？", 450f, 40f, 24f)]
    public void ATextTooBigForItsBoxShrinksToFitBeforeItOverflows(string content, float width, float height, float size)
    {
        var host = new HeadlessHost();
        var canvas = host.Scene.CreateObject("Canvas").AddComponent<Canvas>();
        var text = UIBuild.Text(canvas.GameObject, "Label", 0f, 0f, width, height, content, size);
        host.Step();

        Assert.Null(Overflow(new InterfaceWalk.Shown("fixture", text, content)));
        Assert.True(text.BestFitSize((t, s, w) => layout.Measure(t, s, w, text.LineSpacing)) < size);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Inside(Rect a, Rect b) =>
        a.X >= b.X - Slack && a.Y >= b.Y - Slack && a.X + a.Width <= b.X + b.Width + Slack && a.Y + a.Height <= b.Y + b.Height + Slack;

    private string Overflow(InterfaceWalk.Shown shown)
    {
        var text = shown.Text;
        var rect = text.RectTransform.GetWorldRect();
        var (size, _, block) = InterfaceWalk.Layout(text, shown.Content, layout);
        if (block.Width > rect.Width + Slack || block.Height > rect.Height + Slack)
        {
            return $"{shown} at {size:0.#}: {block.Width:0.#}×{block.Height:0.#} in {rect.Width:0.#}×{rect.Height:0.#}";
        }
        // A mask may hide a text whole (a list scrolled past it), never cut through its lines.
        if (text.ClipRect is { } clip && Overlaps(block, clip) && !Inside(block, clip))
        {
            return $"{shown} is cut by a mask: {block} against {clip}";
        }
        return null;
    }
}
