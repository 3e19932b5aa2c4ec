/*
 * Drives CameraCR in a world whose taxi is a bare object carrying the camera markers. NewCamera
 * returns the camera after one step, with no position chosen yet. Tests of the choice of target
 * and zoom assert right after setting Position, since those change in the setter, while tests of
 * movement step the host and then read the camera's place and size. Arrival is observed by
 * counting the calls sent to the event receiver.
 */
namespace Noctavel.Tests.Ride;

public class CameraTests
{
    /// <summary>
    /// Must match the recorded call text exactly, or CountSent finds nothing.
    /// </summary>
    private const string Arrived = "IReceiveMainSceneUIEvent.OnCameraOnPosition()";

    private static (World W, CameraCR Camera, SceneObject Taxi) NewCamera()
    {
        var w = new World();
        var taxi = w.Scene.CreateObject("Taxi");
        WorldTemplates.CameraMarkers(taxi);
        var camera = WorldTemplates.Camera().Create(w.Scene);
        camera.EventReceiver = w.Main;
        w.Host.Step();
        return (w, camera, taxi);
    }

    [Theory]
    [InlineData(CameraPositionType.OverView, 5.5f)]
    [InlineData(CameraPositionType.CustomerAndDriver, 3f)]
    [InlineData(CameraPositionType.OutSide01, 3f)]
    [InlineData(CameraPositionType.SignOutSide, 3f)]
    [InlineData(CameraPositionType.SignOutSide_Zoom, 1.5f)]
    [InlineData(CameraPositionType.CustomerAndDriver_Zoom01, 1.5f)]
    [InlineData(CameraPositionType.Garage_Shutter_Front, 6f)]
    [InlineData(CameraPositionType.Garage_Center, 7f)]
    [InlineData(CameraPositionType.DriverAndAnton, 2f)]
    [InlineData(CameraPositionType.SignInside, 2f)]
    [InlineData(CameraPositionType.SignInside_Zoom01, 1f)]
    [InlineData(CameraPositionType.TaxiConsole, 2f)]
    [InlineData(CameraPositionType.Driver, 1.5f)]
    [InlineData(CameraPositionType.OverView_Under, 4f)]
    [InlineData(CameraPositionType.TaxiUnder, 7f)]
    [InlineData(CameraPositionType.Customer01, 2f)]
    [InlineData(CameraPositionType.GeroCustomer, 2f)]
    public void PositionChoosesItsZoomOrKeepsTheLastOne(CameraPositionType position, float zoom)
    {
        var (_, camera, _) = NewCamera();
        // Leaves a target zoom of 2 behind, so a position without a zoom of its own must still
        // show 2, while any other number has to come from the position itself: OverView ends at
        // 5.5.
        camera.Position = CameraPositionType.DriverAndAnton;
        camera.Position = position;
        Assert.Equal(zoom, camera.TargetOrthographicSize);
        Assert.Equal(position, camera.Position);
    }

    [Theory]
    [InlineData(CameraPositionType.SignOutSide_Zoom, CameraPositionType.SignOutSide)]
    [InlineData(CameraPositionType.SignInside_Zoom01, CameraPositionType.SignInside)]
    [InlineData(CameraPositionType.CustomerAndDriver_Zoom01, CameraPositionType.CustomerAndDriver)]
    public void ZoomedPositionsUseTheirBaseMarker(CameraPositionType zoomed, CameraPositionType marker)
    {
        var (_, camera, taxi) = NewCamera();
        camera.Position = zoomed;
        // Markers are named by prefix and position, so SignOutSide_Zoom must resolve to
        // CameraTarget_SignOutSide and differ from SignOutSide by zoom alone, 1.5 against 3.
        Assert.Same(taxi.Find("CameraTarget_" + marker), camera.NowTarget);
    }

    [Fact]
    public void MarkersAreIndexedAndHidden()
    {
        var (_, camera, taxi) = NewCamera();
        Assert.Equal(WorldTemplates.CameraMarkerPositions.Count, camera.DicTarget.Count);
        // Hidden markers still serve as targets: only their transforms are needed.
        Assert.All(camera.DicTarget.Values, m => Assert.False(m.GameObject.ActiveSelf));
    }

    [Fact]
    public void PositionWithoutMarkerKeepsTheTarget()
    {
        var (_, camera, taxi) = NewCamera();
        camera.Position = CameraPositionType.Driver;
        var target = camera.NowTarget;
        // Relies on the template having no marker for Customer02; adding one there would change
        // the target and fail this test.
        camera.Position = CameraPositionType.Customer02;
        Assert.Same(target, camera.NowTarget);
    }

    [Fact]
    public void ArrivalIsReportedOnceAfterBothDistanceAndZoomAreReached()
    {
        var (w, camera, taxi) = NewCamera();
        // Moves the markers along with the taxi, so the camera has a long way to go and distance
        // and zoom need not finish together.
        taxi.LocalPosition = new Vector3(30f, 0f, 0f);
        camera.Position = CameraPositionType.OverView;
        var size = camera.Camera;
        float overViewZoom = CameraCR.ZoomByPosition[CameraPositionType.OverView];
        bool reportedEarly = false;
        for (int i = 0; i < 240; i++)
        {
            w.Host.Step();
            // Z is left out because the camera keeps its own depth in front of the target.
            bool there = Vector2.Distance(new Vector2(camera.GameObject.Position.X, camera.GameObject.Position.Y),
                new Vector2(camera.NowTarget.Position.X, camera.NowTarget.Position.Y)) <= CameraCR.DistanceOnPosition;
            // The count stays above zero after the report, so this also requires the camera to
            // remain in place for the rest of the loop. The zoom is compared exactly: it must land
            // on its value, not just come near.
            if (w.CountSent(Arrived) > 0 && !(there && size.OrthographicSize == overViewZoom))
            {
                reportedEarly = true;
            }
        }
        Assert.False(reportedEarly);
        // Also rules out that the loop passed only because nothing was ever reported.
        Assert.Equal(1, w.CountSent(Arrived));
        Assert.Equal(overViewZoom, size.OrthographicSize);

        camera.Position = CameraPositionType.Driver;
        w.Host.StepSeconds(3);
        // A new position arms the report again, which gives one more call and not one per step.
        Assert.Equal(2, w.CountSent(Arrived));
        Assert.Equal(1.5f, size.OrthographicSize);
    }

    [Fact]
    public void ZoomMovesAtTwentyUnitsPerSecondOrSixtyInFastMode()
    {
        var (w, camera, taxi) = NewCamera();
        var target = w.Scene.CreateObject("Figure");
        // Starting 6 below the target keeps a single step from reaching it, so the change shows
        // the pure speed. With a step of 0.05 s, a speed of 20 would give 2 and a speed of 60
        // would give 4.
        camera.Camera.OrthographicSize = 1f;
        camera.SetTargetTransform(target, 7f, chaseFastMode: false);
        w.Host.Step();
        Assert.Equal(1f + CameraCR.CAMERA_ZOOM_SPEED * w.Dt, camera.Camera.OrthographicSize, 4);

        camera.Camera.OrthographicSize = 1f;
        camera.SetTargetTransform(target, 7f, chaseFastMode: true);
        w.Host.Step();
        Assert.Equal(1f + CameraCR.CAMERA_ZOOM_SPEED_Fast * w.Dt, camera.Camera.OrthographicSize, 4);
        // Following an object is not a named position, so Position reads NotSet.
        Assert.Equal(CameraPositionType.NotSet, camera.Position);
    }

    [Fact]
    public void LockedCameraOnPositionSticksToAMovingTarget()
    {
        var (w, camera, taxi) = NewCamera();
        var target = w.Scene.CreateObject("Passenger");
        camera.SetTargetTransform(target, 3f, false);
        // Lets the camera arrive first, as the lock is tested on a camera already in position.
        w.Host.StepSeconds(1);
        camera.CameraLock = true;

        target.Position = new Vector3(0.4f, 0.2f, 0f);
        w.Host.Step();
        // One step must close the whole gap, with no easing left, while Z stays at the camera's
        // own depth.
        Assert.Equal(0.4f, camera.GameObject.Position.X, 5);
        Assert.Equal(WorldTemplates.CAMERA_Z, camera.GameObject.Position.Z, 5);

        camera.Position = CameraPositionType.Driver;
        // Choosing a named position releases the lock.
        Assert.False(camera.CameraLock);
    }

    [Fact]
    public void QuestionFramingTargetsTheLowerAnchorCloseWithThePanelOffset()
    {
        var (w, camera, taxi) = NewCamera();
        var speaker = w.Scene.CreateObject("Speaker");
        speaker.Position = new Vector3(2f, 1f, 0f);
        WorldTemplates.AddAnchors(speaker, 0.5f, -0.3f);

        camera.TargetCharactor_QA = speaker;
        Assert.Equal(WorldTemplates.TAG_ANCHOR_DOWN, camera.NowTarget.Tag);
        Assert.Equal(CameraCR.QA_ORTHOGRAPHIC_SIZE, camera.TargetOrthographicSize);
        Assert.True(camera.ChaseFastMode);
        w.Host.StepSeconds(2);

        var p = camera.GameObject.Position;
        Assert.Equal(2f + CameraCR.PanelQAOffset.X, p.X, 3);
        // The lower anchor sits 0.3 below the speaker's Y of 1, so the camera settles at 0.7 plus
        // the panel offset.
        Assert.Equal(1f - 0.3f + CameraCR.PanelQAOffset.Y, p.Y, 3);
    }
}
