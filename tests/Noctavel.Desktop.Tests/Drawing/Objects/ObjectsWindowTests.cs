/*
 * Runs the desktop program on the objects' check scene, takes a screenshot and looks for each
 * object's colours in the pixels. Shoot produces the picture, Share measures how much of a
 * rectangle is near a colour, and IsNear tests a single point. Scene rectangles have y pointing up
 * and picture rows run down, so coordinates go through PixelX and PixelY before a pixel is read.
 * The display comes from the window collection, while the folder belongs to one test and is
 * deleted in Dispose.
 */
using Noctavel.Desktop.Art;
using SkiaSharp;
using Scene = Noctavel.Desktop.Drawing.Objects.ObjectsCheckScene;

namespace Noctavel.Desktop.Tests.Drawing.Objects;

/// <summary>The objects' still scene in a real window: each object's own colours show inside its rectangle.</summary>
[Collection(WindowCollection.Name)]
public sealed class ObjectsWindowTests : IDisposable
{
    private const int Ppu = NoctavelGame.CanvasPixelsPerUnit;
    /// <summary>
    /// The largest colour distance that still counts as a match; raising it makes the share checks
    /// easier to pass and the round-corner check harder.
    /// </summary>
    private const int Near = 40;

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-objects-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until the first Shoot. xUnit creates an instance per test, so this saves repeated runs
    /// within one test, not across tests.
    /// </summary>
    private Picture canvas;

    public ObjectsWindowTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryObjectShowsItsOwnColoursInsideItsRectangle()
    {
        var picture = Shoot();
        // The sign is mostly its dark screen, and the passenger's pale head shows through the faint roof glass: smaller shares for them.
        foreach (var (name, rect, colour, least) in new[]
                 {
                     ("taxi", Scene.TaxiRect, TaxiColors.Body(BodyColorType.Normal), 0.2f),
                     ("sign", Scene.SignRect, Palette.TaxiYellow, 0.01f),
                     ("sign's screen", Scene.SignRect, Palette.Screen, 0.1f),
                     ("passenger", Scene.PassengerRect, new SKColor(0xC6, 0xD8, 0xEC), 0.03f),
                     ("bubble", Scene.BubbleRect, BubbleArt.Fill(FukidashiShapeType.Normal), 0.5f),
                     ("road", Scene.RoadRect, Palette.Asphalt, 0.2f),
                 })
        {
            // The least shares are floors for the colour's part of the rectangle: 0.2 for the taxi
            // asks for a fifth of the sampled pixels, leaving room for windows, outlines and
            // overlapping objects.
            float share = Share(picture, rect, colour);
            Assert.True(share >= least, $"{name}: only {share:P1} of {rect} is near {colour}");
        }
    }

    [Fact]
    public void BubbleStretchesOverItsWholeRectangleWithItsCornersRound()
    {
        var picture = Shoot();
        var bubble = Scene.BubbleRect;
        var cream = BubbleArt.Fill(FukidashiShapeType.Normal);

        // Filled near both ends of its middle line: the 9-slice stretches rather than fitting a square.
        Assert.True(IsNear(picture, bubble.X + 20f, bubble.Center.Y, cream));
        Assert.True(IsNear(picture, bubble.XMax - 20f, bubble.Center.Y, cream));
        // One unit in from the top-left corner must not be cream, as it would be if the bubble
        // were a plain filled box.
        Assert.False(IsNear(picture, bubble.X + 1f, bubble.YMax - 1f, cream));
    }

    [Fact]
    public void CursorsShowTheLookOfTheirState()
    {
        var picture = Shoot();
        var looks = new Dictionary<CursolHandleCR.StatusType, SKColor>
        {
            [CursolHandleCR.StatusType.Next] = Palette.TaxiYellow,
            [CursolHandleCR.StatusType.Wating] = Palette.NeonPink,
            [CursolHandleCR.StatusType.Fail] = Palette.Red,
        };
        for (int i = 0; i < Scene.Cursors.Length; i++)
        {
            var c = Scene.CursorCentre(i);
            // A box of 48 by 48 units centred on the cursor; more than 3% of its samples must have
            // the colour of that cursor's status.
            var box = new Rect(c.X - 24f, c.Y - 24f, 48f, 48f);
            var colour = looks[Scene.Cursors[i].Status];
            Assert.True(Share(picture, box, colour) > 0.03f, $"cursor {i} ({Scene.Cursors[i].Status}) lacks {colour}");
        }
    }

    /// <summary>
    /// The exit code alone is not enough: a run can end normally and still have logged an error or
    /// missing art, so the output is searched for both before the picture is accepted.
    /// </summary>
    private Picture Shoot()
    {
        if (canvas != null)
        {
            return canvas;
        }
        var path = Path.Combine(folder, "objects.png");
        var run = DesktopRun.Start(display, ["--scene", Scene.Name, "--screenshot", path, "--frames", "3"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Output);
        Assert.DoesNotContain("Art missing", run.Output);
        return canvas = Picture.Load(path);
    }

    /// <summary>
    /// Samples every second pixel in both directions, about a quarter of the area. The rows start
    /// at YMax because the highest screen y is the topmost row. A rectangle that covers no pixels
    /// gives 0, so it fails a minimum share instead of dividing by zero.
    /// </summary>
    private static float Share(Picture picture, Rect rect, SKColor colour)
    {
        int hits = 0, all = 0;
        for (int y = PixelY(rect.YMax); y < PixelY(rect.Y); y += 2)
        {
            for (int x = PixelX(rect.X); x < PixelX(rect.XMax); x += 2)
            {
                all++;
                hits += picture.Distance(x, y, (colour.Red, colour.Green, colour.Blue)) <= Near ? 1 : 0;
            }
        }
        return all == 0 ? 0f : hits / (float)all;
    }

    private static bool IsNear(Picture picture, float x, float y, SKColor colour) =>
        picture.Distance(PixelX(x), PixelY(y), (colour.Red, colour.Green, colour.Blue)) <= Near;

    /// <summary>
    /// Clamping keeps a rectangle that reaches the screen's edge inside the picture's 1080 columns.
    /// </summary>
    private static int PixelX(float screenX) => Math.Clamp((int)MathF.Round(screenX * Ppu), 0, 1079);

    /// <summary>
    /// Flips the axis: screen y 960 becomes row 0, and screen y 0 lands on the bottom edge, where
    /// the clamp holds it to row 1919.
    /// </summary>
    private static int PixelY(float screenY) => Math.Clamp((int)MathF.Round((960f - screenY) * Ppu), 0, 1919);
}
