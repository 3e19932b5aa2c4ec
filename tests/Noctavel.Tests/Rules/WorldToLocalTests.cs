/*
 * Checks how a world point is turned, through an orthographic camera, into the local coordinates
 * of a UI area. Each placed test builds its own Runtime, camera and area, and differs in how the
 * area gets its place: by a plain Position or by a RectTransform laid out under a Canvas.
 */
namespace Noctavel.Tests.Rules;

public class WorldToLocalTests
{
    // Camera at the origin showing 10 world units over 960 screen units: 96 screen units per world unit.
    [Fact]
    public void WorldPointLandsInTheAreasLocalCoordinates()
    {
        var runtime = new Runtime();
        var camera = runtime.Scene.CreateObject("MainCamera").AddComponent<OrthoCamera>();
        camera.OrthographicSize = 5f;
        var area = runtime.Scene.CreateObject("CanvasArea");
        // This is the screen point where the camera's centre falls, so only the scaled offset
        // remains: 1 × 96 = 96 and -2 × 96 = -192.
        area.Position = new Vector3(270f, 480f, 0f);

        var local = Constants.WorldToLocalPosition(new Vector2(1f, -2f), area, camera);

        Assert.Equal(96f, local.X, 3);
        Assert.Equal(-192f, local.Y, 3);
    }

    [Fact]
    public void PanelAreaUnderACanvasUsesItsLaidOutRectangle()
    {
        var runtime = new Runtime();
        var camera = runtime.Scene.CreateObject("MainCamera").AddComponent<OrthoCamera>();
        camera.OrthographicSize = 5f;
        var canvas = runtime.Scene.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = runtime.Scene.CreateObject("Panel", canvas.GameObject);
        // A full-screen panel: its origin (centre pivot) is the screen's centre.
        panel.AddComponent<RectTransform>().Stretch();

        var local = Constants.WorldToLocalPosition(new Vector2(0f, 1f), panel, camera);

        Assert.Equal(0f, local.X, 3);
        Assert.Equal(96f, local.Y, 3);
    }

    /// <summary>
    /// The camera is null as well, so the missing area has to be noticed before the camera is used.
    /// </summary>
    [Fact]
    public void NoAreaGivesTheOrigin() =>
        Assert.Equal(Vector2.Zero, Constants.WorldToLocalPosition(new Vector2(1f, 1f), null, null));
}
