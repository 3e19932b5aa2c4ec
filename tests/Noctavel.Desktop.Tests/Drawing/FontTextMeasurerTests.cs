/*
 * Measures real text through FontTextMeasurer and the TextLayout beneath it, checking wrapping,
 * line height and empty input. The layout is loaded for each test instance and released in
 * Dispose.
 */
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>The real font's measure, as the game's fitting sees it.</summary>
public sealed class FontTextMeasurerTests : IDisposable
{
    private readonly TextLayout layout = TextLayout.Load(new GameLog(), NoctavelGame.CanvasPixelsPerUnit);

    public void Dispose() => layout.Dispose();

    [Fact]
    public void LongTextWrapsToTheWidthAndGrowsByWholeLines()
    {
        var measurer = new FontTextMeasurer(layout);
        const string text = "今夜はどちらまで？駅前の角を曲がって、まっすぐ行ってください。";

        // Two characters fit easily in 400 units, so one.Y is the height of a single line and
        // serves as the yardstick for the wrapped block.
        var one = measurer.Measure("今夜", 20f, 400f);
        var block = measurer.Measure(text, 20f, 200f);

        Assert.True(one.X > 0f && one.Y > 0f);
        Assert.True(block.X <= 200f, $"widest line {block.X} is wider than 200");
        int lines = (int)MathF.Round(block.Y / one.Y);
        Assert.True(lines >= 3, $"{lines} lines");
        Assert.Equal(lines * one.Y, block.Y, 0.01f);
    }

    [Fact]
    public void LinesKeepClosingMarksOffTheirStart()
    {
        const string text = "あいうえおかきくけこ。さしすせそ";
        // Ten kana plus one unit of slack leave the mark as the first character past the edge, so
        // a plain break would start the second line with it.
        float width = layout.LineWidth("あいうえおかきくけこ", 20f) + 1f;

        var lines = layout.Lines(text, 20f, width).Select(l => l.Of(text)).ToList();

        Assert.True(lines.Count >= 2);
        Assert.DoesNotContain(lines, l => l.StartsWith('。'));
    }

    [Theory]
    [InlineData("", 20f)]
    [InlineData("あ", 0f)]
    [InlineData("あ", float.NaN)]
    public void NothingOrNoSizeMeasuresEmpty(string text, float size) =>
        Assert.Equal(Vector2.Zero, new FontTextMeasurer(layout).Measure(text, size, 100f));
}
