using Xunit.Abstractions;

namespace Noctavel.Desktop.Tests;

/// <summary>The real program in a real window: what it draws, how it fits the window, how it ends.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) SceneBackground = Picture.Rgb(Noctavel.Desktop.Drawing.DrawingCheckScene.Background);

    // The bars carry the canvas on dimmed: nothing there is brighter than this, so the canvas stands out.
    private const int BackdropBrightest = (int)(255 * 0.5f) + 2;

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
        // Scan a row and a column of the still scene that show only its background (canvas units 100 from the top,
        // 12 from the left), outwards from the middle, until the backdrop's shaded edge.
        var fit = Letterbox.Fit(width, height, 540, 960);
        int row = fit.Destination.Top + (int)(100 * fit.Scale);
        int column = fit.Destination.Left + (int)(12 * fit.Scale);
        var (left, right) = Run(width, width / 2, x => window.Distance(x, row, SceneBackground) <= 12);
        var (top, bottom) = Run(height, height / 2, y => window.Distance(column, y, SceneBackground) <= 12);
        int w = right - left + 1;
        int h = bottom - top + 1;
        Assert.True(w == width || h == height, $"canvas {w}x{h} touches neither pair of window edges in {width}x{height}");
        Assert.InRange(w / (double)h, 540 / 960.0 - 0.01, 540 / 960.0 + 0.01);
        Assert.InRange(left - (width - 1 - right), -1, 1);
        Assert.InRange(top - (height - 1 - bottom), -1, 1);

        var outside = Enumerable.Range(0, height).SelectMany(y => Enumerable.Range(0, width).Select(x => (X: x, Y: y)))
            .Where(p => p.X < left || p.X > right || p.Y < top || p.Y > bottom);
        Assert.DoesNotContain(outside, p => Math.Max(window[p.X, p.Y].R, Math.Max(window[p.X, p.Y].G, window[p.X, p.Y].B)) > BackdropBrightest);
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

    // The stretch around start where inside holds.
    private static (int First, int Last) Run(int length, int start, Func<int, bool> inside)
    {
        int first = start, last = start;
        while (first > 0 && inside(first - 1))
        {
            first--;
        }
        while (last < length - 1 && inside(last + 1))
        {
            last++;
        }
        return (first, last);
    }
}
