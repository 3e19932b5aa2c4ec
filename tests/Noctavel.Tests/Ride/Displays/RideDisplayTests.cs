/*
 * Checks limits, cut-off digits and one-time sounds of single displays, each on a fresh host built
 * by Display<T>. The RideProbe made beside the display records the sounds sent to it, but only
 * once a test sets the display's EventReceiver to the probe's object. Everything except the needle
 * reacts inside the setter or method called, so those tests assert at once without stepping the
 * host.
 */
namespace Noctavel.Tests.Ride.Steering;

/// <summary>The small displays the steering panel drives: clock, distance, time warning, count-down sounds, needle.</summary>
public class RideDisplayTests
{
    /// <summary>
    /// The probe is returned unconnected, so tests that need no sounds can ignore it.
    /// </summary>
    private static (HeadlessHost host, T display, RideProbe probe) Display<T>() where T : Component, new()
    {
        var host = new HeadlessHost();
        var probe = host.Scene.CreateObject("MainScene").AddComponent<RideProbe>();
        var display = host.Scene.CreateObject(typeof(T).Name).AddComponent<T>();
        return (host, display, probe);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 75.9 becomes 75, which is 01:15. Negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(600f, "10:00")]
    public void ClockShowsMinutesAndWholeSeconds(float seconds, string text)
    {
        Assert.Equal(text, LeftTimeClockCR.Format(seconds));
    }

    /// <summary>
    /// With a maximum of 100, the big text starts at exactly 30. At 0.5 the text already reads 0m
    /// but the status stays Big, because the status is judged on the uncut distance.
    /// </summary>
    [Theory]
    [InlineData(31f, LeftDistanceCR.StatusType.Show, "31m")]
    [InlineData(30f, LeftDistanceCR.StatusType.Big, "30m")]
    [InlineData(0.5f, LeftDistanceCR.StatusType.Big, "0m")]
    [InlineData(0f, LeftDistanceCR.StatusType.Hide, "0m")]
    public void DistanceTextGrowsForTheLastThirtyPercent(float distance, LeftDistanceCR.StatusType status, string text)
    {
        var (_, display, _) = Display<LeftDistanceCR>();
        display.TextDistance = display.GameObject.AddComponent<UIText>();
        display.MaxDistance = 100f;
        display.Distance = distance;
        Assert.Equal(status, display.Status);
        Assert.Equal((int)status, display.Animator.GetInteger(LeftDistanceCR.Key));
        Assert.Equal(text, display.TextDistance.Text);
    }

    [Fact]
    public void TimeWarningSoundsOnceAndTurnsIntoTheGiveUpButtonAtZero()
    {
        var (_, caution, probe) = Display<TimeCautionCR>();
        caution.EventReceiver = probe.GameObject;
        caution.LeftTime = 25f;
        Assert.Equal(TimeCautionCR.StatusType.Hide, caution.Status);
        // Reaching exactly 20 enters the warning and sounds it; going on to 10 stays in the same
        // state and is silent.
        caution.LeftTime = 20f;
        caution.LeftTime = 10f;
        Assert.Equal(TimeCautionCR.StatusType.TimeCaution, caution.Status);
        Assert.Equal(1, probe.Count("SE(Warning)"));
        caution.LeftTime = 0f;
        Assert.Equal(TimeCautionCR.StatusType.ButtonGiveUp, caution.Status);
    }

    [Fact]
    public void CountDownSoundsEachThresholdOnceAtMostOnePerFrame()
    {
        var (_, sounder, probe) = Display<CountDownSounder>();
        sounder.EventReceiver = probe.GameObject;
        // 3.5 lies above the highest limit, 3 s, so no cue is due yet.
        sounder.PlaySound(3.5f);
        Assert.Empty(probe.Calls);
        sounder.PlaySound(0.5f);
        sounder.PlaySound(0.49f);
        sounder.PlaySound(0.48f);
        // Jumping from 3.5 to 0.5 s sounds the 1 s cue first, the 2 s and 3 s cues on the next frames.
        Assert.Equal(new[] { false, true, true, true }, sounder.Flags);
        // Flags are indexed by the second they stand for; index 0 is the end cue, which has its
        // own sound.
        sounder.PlaySound(0f);
        Assert.Equal(new[] { "SE(CountDown)", "SE(CountDown)", "SE(CountDown)", "SE(PIPIPIPI)" }, probe.Calls);
        // After the reset the cues can sound again. At 2 s both the 2 s and 3 s cues are due, but
        // one call plays one sound, so the total goes from 4 to 5.
        sounder.ResetSounder();
        sounder.PlaySound(2f);
        Assert.Equal(5, probe.Calls.Count);
    }

    [Fact]
    public void NeedleTurnsTowardsTheSpeedEverySecondFrame()
    {
        var (host, meter, _) = Display<MeterCR>();
        meter.MinAngle = 120f;
        meter.MaxAngle = -120f;
        meter.MaxValue = 100f;
        meter.TargetValue = 50f;
        host.Step(60);
        // 30 moves of 0.5 degrees in 60 frames.
        Assert.Equal(105f, meter.Angle, 2);
        // The needle needs 210 more moves of 0.5 degrees to get from 105 to 0; 600 frames give
        // 300, so it must have arrived and stayed.
        host.Step(600);
        Assert.InRange(meter.Angle, -0.5f, 0.5f);
    }
}
