namespace Noctavel.Tests.Results;

public class GuageTests
{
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
    public void A_value_above_the_maximum_shows_the_maximum()
    {
        var (_, guage) = Guage();

        guage.NowValue = 150f;

        Assert.Equal(100f, guage.NowValue);
        Assert.Equal("100/100", guage.Text.Text);
    }

    [Fact]
    public void Filling_half_the_bar_takes_100_frames_and_then_stops()
    {
        var (rig, guage) = Guage();
        guage.NowValue = 50f;

        rig.Host.Step(99);
        Assert.True(guage.FillAmount < 0.5f);
        Assert.True(guage._NeedUpdate);

        rig.Host.Step(2);
        Assert.Equal(0.5f, guage.FillAmount);
        Assert.False(guage._NeedUpdate);
        Assert.Equal("50/100", guage.Text.Text);
    }

    [Fact]
    public void While_moving_without_the_total_the_text_is_a_percentage()
    {
        var (rig, guage) = Guage(total: false);
        guage.NowValue = 80f;

        rig.Host.Step(20);

        Assert.Equal("10", guage.Text.Text);
    }

    [Fact]
    public void A_falling_gauge_steps_down_and_a_paused_one_stays()
    {
        var (rig, guage) = Guage();
        guage.SetValueImmediate(100f);
        guage.NowValue = 0f;
        rig.Host.Step(10);
        Assert.Equal(0.95f, guage.FillAmount, 4);

        guage.PauseUpdate = true;
        rig.Host.Step(10);
        Assert.Equal(0.95f, guage.FillAmount, 4);
    }

    [Fact]
    public void Rising_ticks_at_once_and_then_every_40_ms()
    {
        var (rig, guage) = Guage(sound: true);
        guage.NowValue = 100f;

        rig.Host.Step();
        Assert.Equal(1, rig.Probe.Count("SE(Guage)"));

        rig.Host.StepSeconds(0.2);
        int ticks = rig.Probe.Count("SE(Guage)");
        Assert.InRange(ticks, 4, 6);
    }

    [Fact]
    public void Without_a_receiver_the_frames_that_would_tick_do_not_move()
    {
        var (rig, guage) = Guage(sound: true, receiver: false);
        guage.NowValue = 100f;

        rig.Host.Step(5);

        // Frames 1 and 4 try to tick and are skipped; 2, 3 and 5 step.
        Assert.Equal(3 * GuageCR.FILL_SPEED, guage.FillAmount, 5);
        Assert.Equal(2, rig.Host.Log.Count(Events.CantHandle));
    }

    [Fact]
    public void SetValueImmediate_takes_the_value_unclamped_with_no_animation()
    {
        var (_, guage) = Guage();

        guage.SetValueImmediate(120f);

        Assert.Equal(120f, guage.NowValue);
        Assert.Equal(1f, guage.FillAmount);
        Assert.False(guage._NeedUpdate);
        Assert.Equal("120/100", guage.Text.Text);
    }
}
