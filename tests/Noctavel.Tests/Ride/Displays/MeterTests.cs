/*
 * Checks the speed needle, the destination marker and the over-speed display, each alone on a
 * DisplayRig. The needle moves in frame updates, so its tests step the host; the other two react
 * as soon as a property is set or a method is called.
 */
namespace Noctavel.Tests.Results;

public class MeterTests
{
    [Fact]
    public void TheNeedleTurnsAt30DegreesASecondOnEverySecondFrameTowardsItsValue()
    {
        var rig = new DisplayRig();
        var needle = rig.Host.Scene.CreateObject("Needle");
        var meter = rig.Add(new MeterCR { Needle = needle, MinAngle = 120f, MaxAngle = -120f, MaxValue = 40f, TargetValue = 20f });
        rig.Host.Step();
        float start = meter.Angle;

        rig.Host.Step(60);

        float dt = rig.Host.Runtime.Time.DeltaTime;
        // Of 60 frames 30 move the needle, each by 30 degrees times the frame time. The target, 20
        // of 40, lies halfway between the end angles, too far away to be reached in that time.
        Assert.Equal(start - 30 * 30f * dt, meter.Angle, 3);
        Assert.Equal(meter.Angle, needle.LocalRotation, 3);
    }

    [Fact]
    public void TheNeedleNeverPassesItsEndAngles()
    {
        var rig = new DisplayRig();
        // The target is ten times MaxValue and the turning speed is huge, so the needle would
        // overshoot -120 if the angle were not limited.
        var meter = rig.Add(new MeterCR { MinAngle = 120f, MaxAngle = -120f, MaxValue = 40f, TargetValue = 400f, MoveAnglePerSec = 10000f });

        rig.Host.Step(20);

        Assert.Equal(-120f, meter.Angle);
    }

    /// <summary>
    /// The road is 200 wide, so the offset is (distance / 1000 - 1) * 200: 500 gives -100. A
    /// negative distance stays at the left end, -200.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(500f, -100f)]
    [InlineData(0f, -200f)]
    [InlineData(-50f, -200f)]
    public void TheDestinationMarkerSlidesLeftAlongTheRoadAsTheDistanceShrinks(float distance, float x)
    {
        var rig = new DisplayRig();
        var canvas = rig.Host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var road = canvas.CreateChild("Road").AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(200f, 10f));
        var marker = canvas.CreateChild("Marker");
        // The height of 7 is there to show that only X changes.
        marker.LocalPosition = new Vector3(0f, 7f, 0f);
        var bar = rig.Add(new LeftForDestinationCR { TaxiMarker = marker, Road = road });

        bar.MaxDistance = 1000f;
        bar.Distance = distance;

        Assert.Equal(new Vector3(x, 7f, 0f), marker.LocalPosition);
    }

    [Fact]
    public void TheOverSpeedDisplayShowsItsSpeedAndFlashes()
    {
        var rig = new DisplayRig();
        var over = rig.Add(new OverSpeedCR { TextSpeed = new UIText() });

        over.Show = true;
        over.Speed = 25f;
        over.Effect();

        Assert.True(over.Animator.GetBool("OverSpeed"));
        // Speed is given in metres per second and shown times 3.6: 25 becomes 90.
        Assert.Equal("90km/h", over.TextSpeed.Text);
        Assert.True(over.Animator.GetTrigger("OverSpeedEffect"));
    }
}
