using Noctavel.Desktop.Drawing;
using Scene = Noctavel.Desktop.Drawing.DrawingCheckScene;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>The still scene in a real window: every world sprite and interface element lands where its rectangle says.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawingWindowTests : IDisposable
{
    private const int Ppu = NoctavelGame.CanvasPixelsPerUnit;
    private const int Near = 12;

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-drawing-" + Guid.NewGuid().ToString("N"));

    public DrawingWindowTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void StillSceneShowsEachPieceInItsRectangle()
    {
        var canvas = Shoot();

        // The world sprite has no art: a box of its colour exactly over its rectangle, the camera's background around it.
        AssertFilled(canvas, Scene.SpriteRect, Scene.SpriteColour);
        AssertOutsideIs(canvas, Scene.SpriteRect, Scene.Background);
        Assert.True(canvas.Distance(4, 4, Picture.Rgb(Scene.Background)) <= Near);

        // Panel and button: their colours at their centres and inside their edges, rounded corners aside.
        AssertFilled(canvas, Scene.PanelRect with { Height = 40f }, Scene.PanelColour);
        AssertFilled(canvas, Scene.ButtonRect, Scene.ButtonColour);
        AssertOutsideIs(canvas, Scene.ButtonRect, Scene.PanelColour);

        // A plain image is square to its corners; a picture not drawn yet stands in rounded.
        var panel = Scene.PanelRect;
        AssertAt(canvas, panel.X + 0.5f, panel.YMax - 0.5f, Scene.PanelColour);
        var button = Scene.ButtonRect;
        AssertAt(canvas, button.X + 0.5f, button.YMax - 0.5f, Scene.PanelColour);
    }

    [Fact]
    public void HalfFilledGaugeCoversTheLeftHalfOfItsRectangle()
    {
        var canvas = Shoot();
        var gauge = Scene.GaugeRect;
        int y = PixelY(gauge.Center.Y);
        var green = Enumerable.Range(PixelX(gauge.X) - 10, (int)(gauge.Width * Ppu) + 20)
            .Where(x => canvas.Distance(x, y, Picture.Rgb(Scene.GaugeColour)) <= Near).ToList();

        Assert.NotEmpty(green);
        Assert.InRange(green.Min(), PixelX(gauge.X) - 1, PixelX(gauge.X) + 1);
        Assert.InRange(green.Max(), PixelX(gauge.Center.X) - 2, PixelX(gauge.Center.X) + 1);
        Assert.Equal(green.Max() - green.Min() + 1, green.Count);
        Assert.True(canvas.Distance(PixelX(gauge.XMax) - 10, y, Picture.Rgb(Scene.PanelColour)) <= Near);
    }

    [Fact]
    public void TextInksOnlyInsideItsRectangleAcrossItsMiddle()
    {
        var canvas = Shoot();
        var panel = Scene.PanelRect;
        var label = Scene.LabelRect;
        // The strip of panel between the gauge and the button holds the label and nothing else.
        int top = PixelY(Scene.GaugeRect.Y) + 6, bottom = PixelY(Scene.ButtonRect.YMax) - 6;
        var ink = canvas.Differing(top, bottom, Picture.Rgb(Scene.PanelColour), 60)
            .Where(p => p.X > PixelX(panel.X) + 20 && p.X < PixelX(panel.XMax) - 20).ToList();

        Assert.Contains(ink, p => canvas.Distance(p.X, p.Y, (255, 255, 255)) <= Near);
        Assert.All(ink, p =>
        {
            Assert.InRange(p.X, PixelX(label.X), PixelX(label.XMax));
            Assert.InRange(p.Y, PixelY(label.YMax), PixelY(label.Y));
        });
        // Middle-centred: the ink's middle is the rectangle's middle, and it is a whole line, not a glyph.
        Assert.InRange((ink.Min(p => p.X) + ink.Max(p => p.X)) / 2, PixelX(label.Center.X) - 12, PixelX(label.Center.X) + 12);
        Assert.InRange((ink.Min(p => p.Y) + ink.Max(p => p.Y)) / 2, PixelY(label.Center.Y) - 16, PixelY(label.Center.Y) + 16);
        Assert.True(ink.Max(p => p.X) - ink.Min(p => p.X) > label.Width * Ppu / 2);
    }

    [Fact]
    public void RadialGaugeAndMaskCutTheirPicturesWhereTheySay()
    {
        var canvas = Shoot();
        var radial = Scene.RadialRect;
        float q = radial.Width / 4f;
        AssertAt(canvas, radial.Center.X + q, radial.Center.Y + q, Scene.RadialColour);
        AssertAt(canvas, radial.Center.X - q, radial.Center.Y + q, Scene.Background);
        AssertAt(canvas, radial.Center.X - q, radial.Center.Y - q, Scene.Background);
        AssertAt(canvas, radial.Center.X + q, radial.Center.Y - q, Scene.Background);

        // The picture under the mask is twice its size: it shows exactly over the mask's window.
        AssertFilled(canvas, Scene.MaskRect, Scene.MaskedColour);
        AssertOutsideIs(canvas, Scene.MaskRect, Scene.Background);
    }

    [Fact]
    public void CanvasGroupFadesAndLongTextWrapsInsideItsWidth()
    {
        var canvas = Shoot();
        var bg = Picture.Rgb(Scene.Background);
        var half = ((byte)((255 + bg.R) / 2), (byte)((255 + bg.G) / 2), (byte)((255 + bg.B) / 2));
        var faded = Scene.FadedRect.Center;
        Assert.True(canvas.Distance(PixelX(faded.X), PixelY(faded.Y), half) <= Near, $"{canvas[PixelX(faded.X), PixelY(faded.Y)]}, not {half}");

        var box = Scene.WrappedRect;
        var ink = canvas.Differing(PixelY(box.YMax) - 20, PixelY(box.Y) + 20, bg, 60).Where(p => p.X >= PixelX(box.X) - 20).ToList();
        Assert.All(ink, p => Assert.InRange(p.X, PixelX(box.X), PixelX(box.XMax)));
        Assert.All(ink, p => Assert.InRange(p.Y, PixelY(box.YMax), PixelY(box.Y)));
        // A second line: the ink stands well over one line of 24-unit glyphs.
        int height = ink.Max(p => p.Y) - ink.Min(p => p.Y) + 1;
        Assert.True(height > 1.5f * 24f * Ppu, $"ink is {height} px high: one line");
    }

    private static void AssertAt(Picture canvas, float screenX, float screenY, uint colour)
    {
        int x = PixelX(screenX), y = PixelY(screenY);
        Assert.True(canvas.Distance(x, y, Picture.Rgb(colour)) <= Near, $"({x}, {y}) is {canvas[x, y]}, not {Picture.Rgb(colour)}");
    }

    private Picture Shoot()
    {
        var path = Path.Combine(folder, "still.png");
        var run = DesktopRun.Start(display, ["--scene", Scene.Name, "--screenshot", path, "--frames", "2"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Output);
        return Picture.Load(path);
    }

    // Samples a grid a few pixels inside the rectangle's edges, clear of rounded corners.
    private static void AssertFilled(Picture canvas, Rect rect, uint colour)
    {
        int inset = 20;
        int left = PixelX(rect.X) + 3, right = PixelX(rect.XMax) - 4, top = PixelY(rect.YMax) + 3, bottom = PixelY(rect.Y) - 4;
        foreach (var (x, y) in new[]
                 {
                     (left + inset, top), (right - inset, top), (left + inset, bottom), (right - inset, bottom),
                     (left, top + inset), (right, bottom - inset), (PixelX(rect.Center.X), PixelY(rect.Center.Y)),
                 })
        {
            Assert.True(canvas.Distance(x, y, Picture.Rgb(colour)) <= Near, $"({x}, {y}) is {canvas[x, y]}, not {Picture.Rgb(colour)}");
        }
    }

    private static void AssertOutsideIs(Picture canvas, Rect rect, uint colour)
    {
        int cx = PixelX(rect.Center.X), cy = PixelY(rect.Center.Y);
        foreach (var (x, y) in new[] { (PixelX(rect.X) - 3, cy), (PixelX(rect.XMax) + 3, cy), (cx, PixelY(rect.YMax) - 3), (cx, PixelY(rect.Y) + 3) })
        {
            Assert.True(canvas.Distance(x, y, Picture.Rgb(colour)) <= Near, $"({x}, {y}) is {canvas[x, y]}, not {Picture.Rgb(colour)}");
        }
    }

    private static int PixelX(float screenX) => (int)MathF.Round(screenX * Ppu);

    private static int PixelY(float screenY) => (int)MathF.Round((960f - screenY) * Ppu);
}
