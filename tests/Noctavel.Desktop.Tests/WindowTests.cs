using Xunit.Abstractions;

namespace Noctavel.Desktop.Tests;

/// <summary>The real program in a real window: what it draws, how it fits the window, how it ends.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Sky = Rgb(CanvasPainter.NightSky);
    private static readonly (byte, byte, byte) Light = Rgb(CanvasPainter.TaxiLight);
    private static readonly (byte, byte, byte) Bars = (0, 0, 0);

    // Anti-aliased glyph edges sit anywhere between sky and light; this much off the sky counts as ink.
    private const int InkTolerance = 60;

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void CanvasShowsTheTitleLineCentredOnTheNightSky()
    {
        var canvas = Shoot(null, out _);

        Assert.Equal((540 * NoctavelGame.CanvasPixelsPerUnit, 960 * NoctavelGame.CanvasPixelsPerUnit), (canvas.Width, canvas.Height));
        AssertTitleLine(canvas, 0, canvas.Width, 0, canvas.Height);
    }

    // Wider than the canvas: bars left and right. Taller: bars above and below. Same aspect: none.
    // Sizes fit a 1280x1024 screen so that a window manager on a real display leaves them alone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(450, 900)]
    [InlineData(540, 960)]
    public void WindowShowsTheWholeCanvasAtItsOwnAspectCentred(int width, int height)
    {
        var canvas = Shoot((width, height), out var window);

        Assert.Equal((width, height), (window.Width, window.Height));
        var (left, right) = Span(window.Width, x => window[x, height / 10] != Bars);
        var (top, bottom) = Span(window.Height, y => window[width / 2, y] != Bars);
        int w = right - left + 1;
        int h = bottom - top + 1;
        Assert.True(w == width || h == height, $"canvas {w}x{h} touches neither pair of window edges in {width}x{height}");
        Assert.InRange(w / (double)h, 540 / 960.0 - 0.01, 540 / 960.0 + 0.01);
        Assert.InRange(left - (width - 1 - right), -1, 1);
        Assert.InRange(top - (height - 1 - bottom), -1, 1);

        Assert.DoesNotContain(window.Differing(0, height, Bars), p => p.X < left || p.X > right || p.Y < top || p.Y > bottom);
        AssertTitleLine(window, left, right + 1, top, bottom + 1);

        // The canvas itself does not depend on the window.
        Assert.Equal((1080, 1920), (canvas.Width, canvas.Height));
    }

    [Fact]
    public void RunsSilentWithoutASoundDevice()
    {
        var path = Path.Combine(folder, "silent.png");

        var run = DesktopRun.Start(display, ["--screenshot", path, "--frames", "2"], soundDriver: "no-such-driver");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(AudioDevice.SilentMessage, run.Output);
        Assert.True(File.Exists(path), run.ToString());
    }

    [Fact]
    public void ScreenshotThatCannotBeWrittenEndsWithAFailure()
    {
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        var run = DesktopRun.Start(display, ["--screenshot", Path.Combine(blocker, "shot.png"), "--frames", "1"]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Screenshot not written", run.Output);
    }

    private Picture Shoot((int Width, int Height)? windowSize, out Picture window)
    {
        var canvasPath = Path.Combine(folder, "canvas.png");
        var windowPath = Path.Combine(folder, "window.png");
        var args = new List<string> { "--screenshot", canvasPath, "--window-screenshot", windowPath, "--frames", "3" };
        if (windowSize is { } size)
        {
            args.AddRange(["--window", $"{size.Width}x{size.Height}"]);
        }

        var run = DesktopRun.Start(display, args);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Output);
        window = Picture.Load(windowPath);
        return Picture.Load(canvasPath);
    }

    /// <summary>
    /// Inside the canvas rectangle [left, right) × [top, bottom): ink only in a band around the middle,
    /// reaching into both halves (the whole line, not a few glyphs), centred, in the taxi light's
    /// colour; the sky everywhere else.
    /// </summary>
    private static void AssertTitleLine(Picture picture, int left, int right, int top, int bottom)
    {
        int w = right - left;
        int h = bottom - top;
        bool InCanvas((int X, int Y) p) => p.X >= left && p.X < right;

        var ink = picture.Differing(top, bottom, Sky, InkTolerance).Where(InCanvas).ToList();

        Assert.NotEmpty(ink);
        int bandTop = top + (int)(h * 0.44);
        int bandBottom = top + (int)(h * 0.56);
        Assert.All(ink, p => Assert.InRange(p.Y, bandTop, bandBottom));
        int inkLeft = ink.Min(p => p.X) - left;
        int inkRight = right - 1 - ink.Max(p => p.X);
        Assert.InRange(inkLeft - inkRight, -w / 30, w / 30);
        Assert.True(w - inkLeft - inkRight > w / 2, $"the line spans only {w - inkLeft - inkRight} of {w} pixels");
        Assert.Contains(ink, p => picture.Distance(p.X, p.Y, Light) <= 12);

        // Away from the line the sky is untouched: no stray glyphs, no uncleared target.
        int margin = (int)(h * 0.1);
        Assert.DoesNotContain(picture.Differing(top, bandTop - margin, Sky, 3), InCanvas);
        Assert.DoesNotContain(picture.Differing(bandBottom + margin, bottom, Sky, 3), InCanvas);
    }

    private static (int First, int Last) Span(int length, Func<int, bool> inside)
    {
        int first = Enumerable.Range(0, length).First(inside);
        int last = Enumerable.Range(0, length).Last(inside);
        return (first, last);
    }

    private static (byte, byte, byte) Rgb(Microsoft.Xna.Framework.Color c) => (c.R, c.G, c.B);
}
