namespace Noctavel.Tests.Ride.Steering;

public class WheelAngleTests
{
    [Theory]
    [InlineData(0f, -1f, 360f)]   // straight below, on the right-hand branch
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, 1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, -1f, 45f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(-0.01f, -1f, 0.57f)]
    public void TouchAngleRunsClockwiseFromTheBottom(float x, float y, float expected)
    {
        Assert.Equal(expected, HandleCR.TouchAngle(new Vector2(3f + x, 5f + y), new Vector2(3f, 5f)), 1);
    }

    [Theory]
    // turning left, no seam: last <= angle <= now
    [InlineData(20f, 30f, 10f, true, true)]
    [InlineData(10f, 30f, 10f, true, true)]
    [InlineData(31f, 30f, 10f, true, false)]
    // turning left across 360: angle <= now or angle >= last
    [InlineData(355f, 5f, 350f, true, true)]
    [InlineData(2f, 5f, 350f, true, true)]
    [InlineData(180f, 5f, 350f, true, false)]
    // turning right, no seam: now <= angle <= last
    [InlineData(20f, 10f, 30f, false, true)]
    [InlineData(5f, 10f, 30f, false, false)]
    // turning right across 0: angle >= now or angle <= last
    [InlineData(358f, 350f, 4f, false, true)]
    [InlineData(3f, 350f, 4f, false, true)]
    [InlineData(100f, 350f, 4f, false, false)]
    public void SweepCoversTheMarksBetweenItsEnds(float mark, float now, float last, bool turnLeft, bool hit)
    {
        Assert.Equal(hit, HandleCR.IsSwept(mark, now, last, turnLeft));
    }

    [Fact]
    public void SweepAcrossTheSeamHitsCursorsOnBothSides()
    {
        var rig = new SteeringRig(SteeringRig.Course(count: 3)).Run();
        var panel = rig.Panel;
        panel.ListCursol.ToList().ForEach(c => c.AngleDigree = 180f);
        var right = panel.ListCursol[0];
        var left = panel.ListCursol[1];
        right.AngleDigree = 355f;
        left.AngleDigree = 3f;

        // Finger clockwise 8 degrees: the wheel turns right from 0 to 352, past the cursor at 355.
        WheelTouch.Drag(rig.Host, panel.Handle, 170f, 180f, 188f);
        Assert.Equal(352f, panel.Handle.WheelRotation, 2);
        Assert.DoesNotContain(right, panel.ListCursol);
        Assert.Contains(left, panel.ListCursol);

        // Back 12 degrees: the wheel turns left from 352 across 360 to 4, past the cursor at 3.
        rig.Host.PointerDown(WheelTouch.At(panel.Handle, 176f)).Step();
        Assert.Equal(4f, panel.Handle.WheelRotation, 2);
        Assert.DoesNotContain(left, panel.ListCursol);
        Assert.Equal(0, rig.Result.AdruptSteeringCount);
    }

    [Fact]
    public void StepJumpingMoreThan200DegreesTurnsTheWheelButHitsNothing()
    {
        var rig = new SteeringRig(SteeringRig.Course(count: 1)).Run();
        var panel = rig.Panel;
        panel.ListCursol[0].AngleDigree = 345f;

        // Across the bottom of the ring: touch angle 350 to 10 is a step of -340.
        WheelTouch.Drag(rig.Host, panel.Handle, 345f, 350f, 10f);

        Assert.Equal(340f, panel.Handle.WheelRotation, 2);
        Assert.Equal(0, rig.Result.HitCursolCount);
        Assert.Equal(0f, panel.Handle.AngleCounter);
        Assert.Equal(0f, panel.Handle.LastEulerAngle);
    }

    [Theory]
    [InlineData(5f, false)]    // 0.05 world units: inside the dead zone
    [InlineData(30f, true)]    // 0.31 world units
    public void TouchesNearTheCentreDoNothingAndRestartTheDrag(float radius, bool turns)
    {
        var rig = new SteeringRig().Run();
        var handle = rig.Panel.Handle;
        rig.Host.PointerDown(WheelTouch.At(handle, 180f, radius)).Step();
        rig.Host.PointerDown(WheelTouch.At(handle, 181f, radius)).Step();
        rig.Host.PointerDown(WheelTouch.At(handle, 191f, radius)).Step();

        Assert.Equal(turns ? 350f : 0f, handle.WheelRotation, 1);
        Assert.Equal(turns ? 191f : 0f, handle.LastAngle, 1);
    }

    // The cursors sit on a ring just outside the wheel's square: a finger following them passes beside the
    // square at the left, right, top and bottom, and the wheel must keep turning there.
    [Theory]
    [InlineData(255f)]   // across the right-hand side
    [InlineData(165f)]   // across the top
    public void DragAlongTheCursorRingTurnsTheWheelAllTheWay(float from)
    {
        var rig = new SteeringRig().Run();
        var handle = rig.Panel.Handle;
        float ring = rig.Panel.Handle_Radius;
        Assert.True(ring > handle.RectTransform.GetWorldRect().Width / 2f);

        rig.Host.PointerDown(WheelTouch.At(handle, from, ring)).Step();
        for (float a = from + 2f; a <= from + 30f; a += 2f)
        {
            rig.Host.PointerDown(WheelTouch.At(handle, a, ring)).Step();
        }

        // The first move only takes the angle: 28 of the finger's 30 degrees turn the wheel (clockwise).
        Assert.Equal(HandleCR.Normalize(-28f), handle.WheelRotation, 1);
    }

    [Fact]
    public void PausedWheelTakesNoDrags()
    {
        var rig = new SteeringRig().Run();
        rig.Panel.Pause = true;
        WheelTouch.Drag(rig.Host, rig.Panel.Handle, 180f, 181f, 191f);
        Assert.Equal(0f, rig.Panel.Handle.WheelRotation);
    }

    [Fact]
    public void DragOutsideTheWheelRestartsTheDrag()
    {
        var rig = new SteeringRig().Run();
        var handle = rig.Panel.Handle;
        WheelTouch.Drag(rig.Host, handle, 180f, 181f);
        rig.Host.PointerDown(handle.ScreenCenter + new Vector2(0f, 400f)).Step();
        Assert.Equal(0f, handle.LastAngle);
        // Back on the wheel the drag starts afresh: the first step only takes the angle.
        rig.Host.PointerDown(WheelTouch.At(handle, 200f)).Step();
        Assert.Equal(0f, handle.WheelRotation);
        rig.Host.PointerDown(WheelTouch.At(handle, 210f)).Step();
        Assert.Equal(350f, handle.WheelRotation, 1);
    }
}
