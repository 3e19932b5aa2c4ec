/*
 * Measures framing by projecting world points to screen pixels and checking where they land. Each
 * test calls Framed, which builds a fresh world with a taxi, sends the camera to one position and
 * lets it settle. It then passes points through OnScreen, which fails the test by itself when a
 * point lies off the screen and returns the projected point for finer checks.
 */
namespace Noctavel.Tests.Ride;

/// <summary>What the camera positions on the taxi bring into view, seen through the scene camera once it has arrived.</summary>
public class CameraFramingTests
{
    /// <summary>
    /// The markers are put on the taxi before the camera is created, and one step runs before
    /// Position is set, so the camera has its markers indexed when it has to look one up.
    /// </summary>
    private static (World W, TaxiCR Taxi, CameraCR Camera) Framed(CameraPositionType position)
    {
        var w = new World();
        var taxi = w.Taxi();
        WorldTemplates.CameraMarkers(taxi.GameObject);
        var camera = WorldTemplates.Camera().Create(w.Scene);
        camera.EventReceiver = w.Main;
        w.Host.Step();
        camera.Position = position;
        w.Host.StepUntil(() => camera.OnPositionNoticed, 300, "the camera on " + position);
        // Arrival is noticed within a tolerance, not at the exact spot, so another second lets the
        // camera cover what remains before anything is measured.
        w.Host.StepSeconds(1.0);
        return (w, taxi, camera);
    }

    /// <summary>
    /// Points exactly on the screen's edge count as inside. Depth is not checked, only returned.
    /// </summary>
    private static Vector3 OnScreen(World w, CameraCR camera, Vector3 world)
    {
        var p = camera.Camera.WorldToScreenPoint(world);
        var screen = w.Host.Runtime.Screen;
        Assert.InRange(p.X, 0f, screen.Width);
        Assert.InRange(p.Y, 0f, screen.Height);
        return p;
    }

    [Fact]
    public void TheConsoleViewShowsEveryPlaceAndTheWaitingFigureWhole()
    {
        var (w, taxi, camera) = Framed(CameraPositionType.TaxiConsole);
        var manager = taxi.GetComponent<TaxiFigureManager>();
        var size = new Vector3(FigureTemplates.FIGURE_SIZE, 0f);
        // The free position goes last, because the Take below relies on the places coming first.
        var feet = manager.ListFigurePositions.Select(p => p.Position).Append(manager.FigureFreePosition).ToList();
        foreach (var foot in feet)
        {
            // A figure stands on the middle of its lower edge, so its lower left and upper right
            // corners together bound all of it.
            OnScreen(w, camera, foot - new Vector3(size.X / 2f, 0f, 0f));
            OnScreen(w, camera, foot + new Vector3(size.X / 2f, size.Y, 0f));
        }
        // The waiting figure stands clear of the places, so it can be picked up on its own.
        var places = feet.Take(manager.ListFigurePositions.Count).ToList();
        Assert.All(places, p => Assert.True(Vector3.Distance(p, manager.FigureFreePosition) >= size.X, "free position clear of " + p));
    }

    [Fact]
    public void TheRoadsideViewKeepsTheRoofSignWithinReachOfABubbleTail()
    {
        var (w, taxi, camera) = Framed(CameraPositionType.OutSide01);
        var anchor = taxi.SignOutSide.GameObject.Children.First(c => c.Tag == WorldTemplates.TAG_ANCHOR_UP);
        var p = OnScreen(w, camera, anchor.Position);
        var chaser = new FukidashiChaserCR();
        // The chaser is created only to read its limits: the sign's distance from the shifted
        // screen middle must fit the cursor's range.
        float middle = w.Host.Runtime.Screen.Width / 2f + chaser.Fukidashi_X;
        Assert.InRange(p.X - middle, chaser.Cursol_Min_X, chaser.Cursol_Max_X);
    }

    [Fact]
    public void EveryPartGridHasItsOwnSpotInsideTheUpgradeChoiceView()
    {
        var (w, taxi, camera) = Framed(CameraPositionType.OverView);
        taxi.GridCR.CreateAllGrid();
        var spots = taxi.GridCR.DicGridNow.ToDictionary(g => g.Key, g => OnScreen(w, camera, g.Value.GameObject.Position));
        // One member of UpgradeType is expected to have no grid.
        Assert.Equal(Enum.GetValues<UpgradeType>().Length - 1, spots.Count);
        foreach (var (type, at) in spots)
        {
            // Comparing only with higher keys takes each pair once and no grid with itself: three
            // grids give three comparisons.
            foreach (var (other, there) in spots.Where(s => s.Key > type))
            {
                Assert.True(Vector3.Distance(at, there) >= 30f, $"{type} and {other} grids {Vector3.Distance(at, there)} units apart");
            }
        }
    }

    // The wheel panel covers the lower half of the screen while steering: its cuts keep their subject above it.
    [Theory]
    [InlineData(CameraPositionType.DriverAndAnton, "Driver")]
    [InlineData(CameraPositionType.Driver, "Driver")]
    [InlineData(CameraPositionType.SignInside_Zoom01, "SignInside")]
    [InlineData(CameraPositionType.OverView_Under, "SignOutSide")]
    [InlineData(CameraPositionType.OverView_Under, "Seat")]
    [InlineData(CameraPositionType.CustomerAndDriver_Zoom01, "Seat")]
    public void ASteeringCutShowsItsSubjectAboveTheWheelPanel(CameraPositionType position, string subject)
    {
        var (w, taxi, camera) = Framed(position);
        var p = OnScreen(w, camera, taxi.GameObject.FindDeep(subject).Position);
        // Screen height grows upwards, so the upper half is everything beyond half the height.
        Assert.True(p.Y > w.Host.Runtime.Screen.Height / 2f, $"{subject} at height {p.Y}");
    }
}
