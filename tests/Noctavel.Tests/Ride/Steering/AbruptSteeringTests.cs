/*
 * Checks how wheel movement becomes an abrupt steering, what one costs the player, and when it
 * goes uncounted. A test starts a SteeringRig and turns the wheel either through Handle.Steer,
 * with no host step between calls, or through finger drags that run with the host's frames.
 * Results are then read from the counters in rig.Result, the panel's own state and the calls kept
 * by rig.Probe. Timing matters throughout, because degrees add up only until the next physics
 * step.
 */
namespace Noctavel.Tests.Ride.Steering;

public class AbruptSteeringTests
{
    // The rig is built and started; 0.2 s later the wheel's rate window restarts at every physics step.
    private static SteeringRig StartedRig(IRandom random = null)
    {
        var rig = new SteeringRig(random: random).Run();
        rig.Host.StepSeconds(0.2);
        return rig;
    }

    // Finger down and a first move that only takes the angle, then one step of the given size.
    private static void Jerk(SteeringRig rig, float degrees, float from = 150f) =>
        WheelTouch.Drag(rig.Host, rig.Panel.Handle, from - 5f, from, from + degrees);

    [Theory]
    [InlineData(new[] { 27f }, 0)]
    [InlineData(new[] { 28f }, 1)]
    [InlineData(new[] { 20f, 7f }, 0)]
    [InlineData(new[] { 20f, 8f }, 1)]
    [InlineData(new[] { 20f, -8f }, 1)]   // back and forth counts both ways
    public void TwentyEightDegreesBetweenTwoPhysicsStepsIsAbrupt(float[] steps, int expected)
    {
        var rig = StartedRig();
        var handle = rig.Panel.Handle;
        float angle = 150f;
        // The first Steer only takes the angle, so 150 itself adds nothing. No host step follows,
        // which keeps all later steps in one window: 20 then -8 ends just 12 degrees away but sums
        // to 28 and counts.
        handle.Steer(angle);
        foreach (var step in steps)
        {
            angle += step;
            handle.Steer(angle);
        }
        Assert.Equal(expected, rig.Result.AdruptSteeringCount);
        Assert.Equal(expected, rig.Probe.Count("TaxiAbruptSteering"));
    }

    [Fact]
    public void StepsAddUpOnlyWhenNoPhysicsStepRunsBetweenThem()
    {
        var rig = StartedRig();
        var handle = rig.Panel.Handle;
        var time = rig.Host.Runtime.Time;
        WheelTouch.Drag(rig.Host, handle, 95f, 100f);

        // At 60 frames a second against 50 physics steps, one frame in six runs no step: only there do
        // two 15-degree steps fall into one window.
        int? firstFrameWithoutStep = null, firstAbruptFrame = null;
        // Angles run from 115 to 325, short of the seam at 360, where a step would look like a
        // huge jump the other way.
        for (int frame = 0; frame < 15; frame++)
        {
            double fixedBefore = time.FixedTime;
            rig.Host.PointerDown(WheelTouch.At(handle, 100f + 15f * (frame + 1))).Step();
            // An unchanged FixedTime means this frame ran no physics step, so its 15 degrees join
            // the previous frame's 15: 30, over the limit of 28.
            if (time.FixedTime == fixedBefore)
            {
                firstFrameWithoutStep ??= frame;
            }
            if (rig.Result.AdruptSteeringCount > 0)
            {
                firstAbruptFrame ??= frame;
            }
        }
        // Needed because two nulls would compare equal below and pass without anything having been
        // detected.
        Assert.NotNull(firstFrameWithoutStep);
        Assert.Equal(firstFrameWithoutStep, firstAbruptFrame);
    }

    [Fact]
    public void SecondAbruptSteeringWithinASecondIsNotCounted()
    {
        var rig = StartedRig();
        Jerk(rig, 30f);
        rig.Host.PointerUp(Vector2.Zero).Step();
        rig.Host.StepSeconds(0.5);
        Jerk(rig, 30f);
        Assert.Equal(1, rig.Result.AdruptSteeringCount);
        Assert.False(rig.Panel.EnableHandleFastCheck);

        rig.Host.PointerUp(Vector2.Zero).Step();
        // 0.5 + 0.6 s is past the second counted from the first jerk. The ignored jerk must not
        // restart the wait, or only 0.6 s would have gone by and the check would still be off.
        rig.Host.StepSeconds(0.6);
        Assert.True(rig.Panel.EnableHandleFastCheck);
        Jerk(rig, 30f);
        Assert.Equal(2, rig.Result.AdruptSteeringCount);
    }

    [Fact]
    public void AbruptSteeringIsNotDetectedWhileTheItemRuns()
    {
        var rig = StartedRig();
        rig.Panel.UseItem_Toggle(true);
        // 40 degrees is far over the limit of 28, so a count of zero can only come from the
        // running item.
        Jerk(rig, 40f);
        Assert.Equal(0, rig.Result.AdruptSteeringCount);
    }

    [Fact]
    public void AbruptSteeringBreaksTheComboButKeepsItsText()
    {
        var rig = StartedRig(Rules.ScriptedRandom.Low);
        rig.Hit(6);
        // Genta is the rig's only passenger by default, so this damage of 8 is what takes HP()
        // from 100 to 92.
        float damage = rig.Panel.DicDamage[CharactorType.Genta];
        Jerk(rig, 30f);

        Assert.Equal(0, rig.Panel.ComboCount);
        Assert.Equal(0, rig.Panel.Animator.GetInteger("ComboCount"));
        Assert.Equal("COMBO:5", rig.Panel.TextCombo.Text);
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Bad, rig.Panel.DriveSignCR.Status);
        Assert.True(rig.Panel.Animator.GetTrigger("TextAbruptSteeringAppear"));
        Assert.Equal(Constants.DIRTY_BASE_VALUE_RUNRESULT + Constants.DiartyIncrementValue, rig.Result.Dirty);
        Assert.Equal(8f, damage, 3);
        Assert.Equal(100f - damage, rig.HP(), 3);
        Assert.Contains("SE(HandleMiss)", rig.Probe.Calls);
        Assert.Contains("SE(TireSlip)", rig.Probe.Calls);
    }

    [Fact]
    public void AbruptSteeringInTheSecondTutorialAsksToSteerMoreSlowly()
    {
        // StartedRig always starts in Running, so the tutorial status needs its own start with the
        // same 0.2 s wait.
        var rig = new SteeringRig().Run(PanelHandleCR.StatusType.Tutrial02);
        rig.Host.StepSeconds(0.2);
        Jerk(rig, 30f);
        Assert.Contains("Talk_Anton(HandleMoreSlowly)", rig.Probe.Calls);
        // Health is spent only on the real drive; the dirt counts all the same.
        Assert.Equal(100f, rig.HP());
        Assert.Equal(15, rig.Result.Dirty);
    }
}
