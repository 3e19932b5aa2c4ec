using Xunit.Abstractions;

namespace Noctavel.Desktop.Tests;

/// <summary>The real program in a real window: what it draws, how it fits the window, how it ends.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Bars = (0, 0, 0);

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The game opens behind its blackout panel, so what the drawers show is checked on the still scene.
    [Fact]
    public void MainScenePlaysAndDrawsWithoutErrors()
    {
        var canvas = Shoot(null, out _, DesktopOptions.MainScene);
        Assert.Equal((540 * NoctavelGame.CanvasPixelsPerUnit, 960 * NoctavelGame.CanvasPixelsPerUnit), (canvas.Width, canvas.Height));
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
        // The still scene's sprite sits where its rectangle maps through the letterbox.
        var sprite = Noctavel.Desktop.Drawing.DrawingCheckScene.SpriteRect.Center;
        int sx = left + (int)(sprite.X / 540f * w), sy = top + (int)((960f - sprite.Y) / 960f * h);
        Assert.True(window.Distance(sx, sy, Picture.Rgb(Noctavel.Desktop.Drawing.DrawingCheckScene.SpriteColour)) <= 24, $"({sx}, {sy}) is {window[sx, sy]}");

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

    private Picture Shoot((int Width, int Height)? windowSize, out Picture window, string scene = Noctavel.Desktop.Drawing.DrawingCheckScene.Name)
    {
        var canvasPath = Path.Combine(folder, "canvas.png");
        var windowPath = Path.Combine(folder, "window.png");
        var args = new List<string> { "--screenshot", canvasPath, "--window-screenshot", windowPath, "--frames", "3", "--scene", scene };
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

    private static (int First, int Last) Span(int length, Func<int, bool> inside)
    {
        int first = Enumerable.Range(0, length).First(inside);
        int last = Enumerable.Range(0, length).Last(inside);
        return (first, last);
    }
}
