using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>The stand-alone bubble scene in a real window: the hard bubble with the test line over the speaker.</summary>
[Collection(WindowCollection.Name)]
public sealed class BubbleTestWindowTests : IDisposable
{
    private const int Near = 24;

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-bubble-" + Guid.NewGuid().ToString("N"));

    public BubbleTestWindowTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheHardBubbleIsDrawnAcrossTheScreenAboveThePassengers()
    {
        var path = Path.Combine(folder, "bubble.png");
        var run = DesktopRun.Start(display, ["--scene", "bubble-test", "--screenshot", path, "--frames", "120"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Output);
        var picture = Picture.Load(path);
        var cream = BubbleArt.Fill(FukidashiShapeType.Hard);

        // Rows of the bubble's cream: a wide band (the long line wraps over several rows) in the screen's lower half, above the feet.
        var rows = Enumerable.Range(0, picture.Height / 4).Select(i => i * 4)
            .Where(y => Enumerable.Range(0, picture.Width / 8).Count(i => picture.Distance(i * 8, y, (cream.Red, cream.Green, cream.Blue)) <= Near)
                > picture.Width / 8 / 2)
            .ToList();
        Assert.NotEmpty(rows);
        Assert.True(rows.Max() - rows.Min() >= 150, $"the bubble is only {rows.Max() - rows.Min()} pixels tall");
        Assert.InRange(rows.Min(), picture.Height / 4, picture.Height * 3 / 4);
    }
}
