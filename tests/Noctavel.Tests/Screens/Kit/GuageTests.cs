/*
 * Checks the two ways a gauge takes a value: NowValue clamps to MAX_VALUE and lets the fill follow
 * by a fixed step per frame, while SetValueImmediate puts value, fill and text in place at once.
 * Guage() builds a gauge with a maximum of 100 on a DisplayRig; the tests set a value, step the
 * rig's host and read the results.
 */
namespace Noctavel.Tests.Results;

public class GuageTests
{
    /// <summary>
    /// With receiver false the gauge has nobody to send its tick sounds to, which matters only when
    /// sound is on.
    /// </summary>
    private static (DisplayRig Rig, GuageCR Guage) Guage(bool total = true, bool sound = false, bool receiver = true)
    {
        var rig = new DisplayRig();
        var guage = rig.Add(new GuageCR
        {
            MAX_VALUE = 100f,
            ShowTextTotal = total,
            _EnableSound = sound,
            Fill = new UIImage(),
            Text = new UIText(),
            EventReceiver = receiver ? rig.Main : null,
        });
        return (rig, guage);
    }

    [Fact]
    public void AValueAboveTheMaximumShowsTheMaximum()
    {
        var (_, guage) = Guage();

        guage.NowValue = 150f;

        Assert.Equal(100f, guage.NowValue);
        Assert.Equal("100/100", guage.Text.Text);
    }

    [Fact]
    public void FillingHalfTheBarTakes100FramesAndThenStops()
    {
        var (rig, guage) = Guage();
        guage.NowValue = 50f;

        // The fill moves 0.005 a frame, so 0.5 needs 100 frames and 99 reach about 0.495. The two
        // further frames leave one spare for float rounding.
        rig.Host.Step(99);
        Assert.True(guage.FillAmount < 0.5f);
        Assert.True(guage._NeedUpdate);

        rig.Host.Step(2);
        Assert.Equal(0.5f, guage.FillAmount);
        Assert.False(guage._NeedUpdate);
        Assert.Equal("50/100", guage.Text.Text);
    }

    [Fact]
    public void WhileMovingWithoutTheTotalTheTextIsAPercentage()
    {
        var (rig, guage) = Guage(total: false);
        guage.NowValue = 80f;

        rig.Host.Step(20);

        // 20 frames of 0.005 give a fill of 0.10, so the text follows the moving fill and not the
        // target of 80.
        Assert.Equal("10", guage.Text.Text);
    }

    [Fact]
    public void AFallingGaugeStepsDownAndAPausedOneStays()
    {
        var (rig, guage) = Guage();
        guage.SetValueImmediate(100f);
        guage.NowValue = 0f;
        rig.Host.Step(10);
        // Ten steps down from full: 1 - 10 * 0.005 = 0.95.
        Assert.Equal(0.95f, guage.FillAmount, 4);

        guage.PauseUpdate = true;
        rig.Host.Step(10);
        Assert.Equal(0.95f, guage.FillAmount, 4);
    }

    [Fact]
    public void RisingTicksAtOnceAndThenEvery40Ms()
    {
        var (rig, guage) = Guage(sound: true);
        guage.NowValue = 100f;

        rig.Host.Step();
        Assert.Equal(1, rig.Probe.Count("SE(Guage)"));

        rig.Host.StepSeconds(0.2);
        int ticks = rig.Probe.Count("SE(Guage)");
        // 0.2 s holds five 40 ms intervals, so with the first tick six is the ceiling. Ticks fall
        // on whole frames, which stretches the interval and lowers the count.
        Assert.InRange(ticks, 4, 6);
    }

    [Fact]
    public void WithoutAReceiverTheFramesThatWouldTickDoNotMove()
    {
        var (rig, guage) = Guage(sound: true, receiver: false);
        guage.NowValue = 100f;

        rig.Host.Step(5);

        // Frames 1 and 4 try to tick and are skipped; 2, 3 and 5 step.
        Assert.Equal(3 * GuageCR.FILL_SPEED, guage.FillAmount, 5);
        Assert.Equal(2, rig.Host.Log.Count(Events.CantHandle));
    }

    [Fact]
    public void SetValueImmediateTakesTheValueUnclampedWithNoAnimation()
    {
        var (_, guage) = Guage();

        guage.SetValueImmediate(120f);

        Assert.Equal(120f, guage.NowValue);
        // The fill stops at full even though the value and the text keep 120.
        Assert.Equal(1f, guage.FillAmount);
        Assert.False(guage._NeedUpdate);
        Assert.Equal("120/100", guage.Text.Text);
    }
}
