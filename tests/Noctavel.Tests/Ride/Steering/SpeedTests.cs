/*
 * Checks how hits, misses and the item move the panel's target speed, and how the real speed
 * follows it. A test starts a SteeringRig with Run, sets Speed and TargetSpeed by hand, then sends
 * hits or a time-out. Those change the target at once, while Speed moves only as the host steps,
 * by 5.5 m/s per second. Tests of the target alone therefore never step the host after Run.
 */
namespace Noctavel.Tests.Ride.Steering;

// Every save here is fresh: engine, tire and item levels 1, so the top speed is 19.0551 m/s and a
// speed-up multiplies by 1.2183673.
public class SpeedTests
{
    /// <summary>
    /// Rounded to four decimals, so computed speeds are compared with a tolerance; a constant
    /// because the attributes below use it.
    /// </summary>
    private const float TopSpeed = 19.0551f;

    [Theory]
    [InlineData(10f, 12.183673f, SpeedEffectCR.StatusType.SpeedUp)]
    [InlineData(16f, TopSpeed, SpeedEffectCR.StatusType.SpeedMax)]
    [InlineData(TopSpeed, TopSpeed, SpeedEffectCR.StatusType.SpeedMax)]
    public void FifthComboRaisesTheTargetByTheTireRateUpToTheTopSpeed(float speed, float target, SpeedEffectCR.StatusType banner)
    {
        var rig = new SteeringRig().Run();
        rig.Panel.Speed = speed;
        rig.Hit(4);
        // Four hits leave the target at cruising speed; only the fifth raises it.
        Assert.Equal(Constants.SPEED_NAGASU, rig.Panel.TargetSpeed);
        rig.Hit();

        // The rate multiplies the current speed, not the old target: 10 gives 12.18. From 16 it
        // would give 19.49, which is cut to the top speed and shows the SpeedMax banner.
        Assert.Equal(target, rig.Panel.TargetSpeed, 3);
        Assert.Equal(banner, rig.Panel.SpeedEffect.Status);
        Assert.Equal(banner == SpeedEffectCR.StatusType.SpeedMax ? 1 : 0, rig.Probe.Count("SE(SpeedMax)"));
        Assert.Equal("COMBO:5", rig.Panel.TextCombo.Text);
    }

    [Fact]
    public void SpeedUpAboveTheTopSpeedOnlyPlaysTheSound()
    {
        var rig = new SteeringRig().Run();
        rig.Panel.Speed = 25f;
        rig.Hit(5);
        // At 25 the taxi is already faster than a speed-up may make it, so the target keeps its
        // old value and the banner's trigger stays unset.
        Assert.Equal(Constants.SPEED_NAGASU, rig.Panel.TargetSpeed);
        Assert.Equal(1, rig.Probe.Count("SE(SpeedUp)"));
        Assert.False(rig.Panel.SpeedEffect.Animator.GetTrigger(SpeedEffectCR.TriggerName));
    }

    [Theory]
    [InlineData(10f, 12f, 8f)]                  // a fifth off
    [InlineData(5f, 12f, Constants.SPEED_NAGASU)] // never below cruising
    [InlineData(10f, 19.3f, TopSpeed)]          // from over-speed straight back to the top speed
    public void MissLowersTheTarget(float speed, float target, float expected)
    {
        var rig = new SteeringRig().Run();
        rig.Panel.Speed = speed;
        rig.Panel.TargetSpeed = target;
        rig.TimeOut();
        // The fifth is taken off the current speed: 10 gives 8, though the target was 12. From 5
        // it would give 4, so cruising speed applies. A target of 19.3 lies above the top speed
        // and drops to that, not to 8.
        Assert.Equal(expected, rig.Panel.TargetSpeed, 4);
        Assert.Equal(SpeedEffectCR.StatusType.SpeedDown, rig.Panel.SpeedEffect.Status);
        Assert.Contains("RemoveParticle(Speed01)", rig.Probe.Calls);
    }

    [Fact]
    public void AfterAMissTheSpeedFallsAtFiveAndAHalfPerSecondWhileTheTaxiDrivesOn()
    {
        var rig = new SteeringRig().Run();
        rig.Panel.Speed = 10f;
        rig.Panel.TargetSpeed = 10f;
        rig.TimeOut();
        float distance = rig.Panel.Distance;

        // Twelve steps are 0.2 s, so the speed falls by 1.1 to 8.9.
        rig.Host.Step(12);
        Assert.Equal(10f - 5.5f * 0.2f, rig.Panel.Speed, 3);
        // Distance is what is left to drive. The speed was never below 8.9 in these 0.2 s, so more
        // than 1.78 m must be gone.
        Assert.True(rig.Panel.Distance < distance - 8.9f * 0.2f);

        // (10 − 8) ÷ 5.5 = 0.36 s after the miss the target is reached, and the speed stays there.
        rig.Host.StepSeconds(0.2);
        // Compared without tolerance: the last step has to land on the target, not swing past it.
        Assert.Equal(8f, rig.Panel.Speed);
        rig.Host.StepSeconds(1.0);
        Assert.Equal(8f, rig.Panel.Speed);
    }

    [Fact]
    public void SpeedRisesTowardsTheTargetAndTheTopSpeedIsRecorded()
    {
        var rig = new SteeringRig().Run();
        rig.Host.StepSeconds(0.5);
        Assert.Equal(5.5f * 0.5f, rig.Panel.Speed, 2);
        // While the speed rises, the record, the value sent to the receiver and the label all have
        // to match it in the same frame.
        Assert.Equal(rig.Panel.Speed, rig.Result.TopSpeed);
        Assert.Equal(rig.Panel.Speed, rig.Probe.LastSpeed);
        Assert.Equal(Constants.GetString_Speed(rig.Panel.Speed), rig.Panel.TextSpeed.Text);

        rig.Host.StepSeconds(1.0);
        Assert.Equal(Constants.SPEED_NAGASU, rig.Panel.Speed);
        rig.Panel.TargetSpeed = 3f;
        rig.Host.StepSeconds(2.0);
        Assert.Equal(3f, rig.Panel.Speed);
        // The record keeps the highest speed reached, although the taxi has slowed to 3 since.
        Assert.Equal(Constants.SPEED_NAGASU, rig.Result.TopSpeed);
    }

    [Fact]
    public void HitsWhileTheItemRunsAtTopSpeedPushBeyondIt()
    {
        var rig = new SteeringRig().Run();
        float top = rig.Panel.MaxSpeed;
        Assert.Equal(TopSpeed, top, 4);
        rig.Panel.UseItem_Toggle(true);
        rig.Panel.Speed = top;
        rig.Panel.TargetSpeed = top;
        // Two hits stay short of the fifth combo, so the tire rate plays no part and the rise
        // comes from the over-speed steps alone.
        rig.Hit(2);

        Assert.Equal(top + 2 * PanelHandleCR.OverSpeedStep, rig.Panel.TargetSpeed, 4);
        Assert.True(rig.Panel.OverSpeedCR.Show);
        Assert.True(rig.Panel.OverSpeedCR.Animator.GetTrigger("OverSpeedEffect"));
        Assert.Equal(2, rig.Probe.Count("ParticleShow(Speed01)"));

        rig.TimeOut();
        // A miss takes away the whole surplus at once, not one step of it.
        Assert.Equal(top, rig.Panel.TargetSpeed);
        Assert.False(rig.Panel.OverSpeedCR.Show);
    }

    [Theory]
    [InlineData(PanelHandleCR.StatusType.Running, true)]
    [InlineData(PanelHandleCR.StatusType.Tutrial02, false)]
    [InlineData(PanelHandleCR.StatusType.WatingStart, false)]
    public void DistanceAndTimeRunOnlyOnTheRealDrive(PanelHandleCR.StatusType status, bool runs)
    {
        var rig = new SteeringRig(SteeringRig.Course(distance: 500f, time: 60f)).Run(status);
        rig.Host.StepSeconds(2.0);
        // The taxi speeds up in all three states, so an unchanged distance is due to the state and
        // not to standing still.
        Assert.True(rig.Panel.Speed > 0f);
        Assert.Equal(runs, rig.Panel.Distance < 500f);
        Assert.Equal(runs, rig.Panel.LeftTime < 60f);
        // Two of the 60 seconds have run on the real drive; in the other states the clock keeps
        // its full time.
        Assert.Equal(runs ? "00:58" : "01:00", rig.Panel.LeftTimeClock.Text);
    }
}
