using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Tests.Drawing.Objects;

/// <summary>Where an upgrade button's line runs: from its button's nearest edge to its part of the taxi on screen.</summary>
public sealed class UpgradeLineDrawerTests
{
    private readonly HeadlessHost host = new();
    private SceneObject canvas;
    private OrthoCamera camera;

    public UpgradeLineDrawerTests() => host.Load("Garage", (_, scene) =>
    {
        camera = scene.CreateObject("Camera").AddComponent<OrthoCamera>();
        canvas = scene.CreateObject("Canvas").AddComponent<Canvas>().GameObject;
        return camera;
    });

    // A 200×80 button at the bottom-left corner (x 20..220, y 100..180) and its line to a part at the world point.
    private UpgradeLineCR Line(Vector3? part)
    {
        var button = canvas.CreateChild("Button");
        button.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20f, 100f), new Vector2(200f, 80f));
        var line = canvas.CreateChild("Line").AddComponent(new UpgradeLineCR { From = button });
        if (part is { } at)
        {
            line.Target = host.Scene.CreateObject("Part");
            line.Target.Position = at;
        }
        host.Step();
        return line;
    }

    private Vector2 OnScreen(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void TheLineRunsFromTheButtonsEdgeNearestThePartToThePart()
    {
        var part = camera.ScreenToWorldPoint(new Vector3(400f, 500f, 0f));
        var line = Line(part);

        var (start, end) = Assert.NotNull(UpgradeLineDrawer.Ends(line, camera));

        Assert.Equal(OnScreen(part), end);
        // Above and to the right of the button: its top-right corner.
        Assert.Equal(220f, start.X, 3);
        Assert.Equal(180f, start.Y, 3);
    }

    [Fact]
    public void APartStraightBelowTheButtonIsReachedFromTheButtonsBottomEdge()
    {
        var part = camera.ScreenToWorldPoint(new Vector3(120f, 40f, 0f));

        var (start, _) = Assert.NotNull(UpgradeLineDrawer.Ends(Line(part), camera));

        Assert.Equal(120f, start.X, 3);
        Assert.Equal(100f, start.Y, 3);
    }

    [Fact]
    public void NoLineWithoutAPartOrWhileThePartIsUnderTheButton()
    {
        Assert.Null(UpgradeLineDrawer.Ends(Line(null), camera));
        Assert.Null(UpgradeLineDrawer.Ends(Line(camera.ScreenToWorldPoint(new Vector3(120f, 140f, 0f))), camera));
    }
}
