namespace Noctavel.Tests.Results;

public class WarningTests
{
    [Theory]
    [InlineData(new[] { 30f }, TimeCautionCR.StatusType.Hide, 0)]
    [InlineData(new[] { 30f, 20f }, TimeCautionCR.StatusType.TimeCaution, 1)]
    [InlineData(new[] { 30f, 20f, 19f, 5f }, TimeCautionCR.StatusType.TimeCaution, 1)]
    [InlineData(new[] { 30f, 20f, 0f }, TimeCautionCR.StatusType.ButtonGiveUp, 1)]
    [InlineData(new[] { 0f }, TimeCautionCR.StatusType.ButtonGiveUp, 0)]
    [InlineData(new[] { 15f, 25f, 15f }, TimeCautionCR.StatusType.TimeCaution, 2)]
    public void The_time_warning_sounds_once_on_entering_20_s_and_offers_give_up_at_0(float[] times, TimeCautionCR.StatusType status, int warnings)
    {
        var rig = new DisplayRig();
        var caution = rig.Add(new TimeCautionCR { EventReceiver = rig.Main });

        foreach (var t in times)
        {
            caution.LeftTime = t;
        }

        Assert.Equal(status, caution.Status);
        Assert.Equal((int)status, caution.Animator.GetInteger("TimeCaution"));
        Assert.Equal(warnings, rig.Probe.Count("SE(Warning)"));
    }

    [Theory]
    [InlineData(301f, LeftDistanceCR.StatusType.Show)]
    [InlineData(300f, LeftDistanceCR.StatusType.Big)]
    [InlineData(0.5f, LeftDistanceCR.StatusType.Big)]
    [InlineData(0f, LeftDistanceCR.StatusType.Hide)]
    [InlineData(-3f, LeftDistanceCR.StatusType.Hide)]
    public void The_distance_text_is_big_from_30_percent_and_hidden_at_0(float distance, LeftDistanceCR.StatusType status)
    {
        var rig = new DisplayRig();
        var left = rig.Add(new LeftDistanceCR { MaxDistance = 1000f, TextDistance = new UIText() });

        left.Distance = distance;

        Assert.Equal(status, left.Status);
        Assert.Equal((int)status, left.Animator.GetInteger(LeftDistanceCR.Key));
    }

    [Fact]
    public void The_distance_text_shows_whole_metres()
    {
        var rig = new DisplayRig();
        var left = rig.Add(new LeftDistanceCR { MaxDistance = 1000f, TextDistance = new UIText() });

        left.Distance = 123.9f;

        Assert.Equal("123m", left.TextDistance.Text);
    }

    [Fact]
    public void The_speed_banner_writes_its_texts_and_a_repeated_top_speed_is_left_alone()
    {
        var rig = new DisplayRig();
        var banner = rig.Add(new SpeedEffectCR { TextSpeedUp = new UIText(), TextSpeedDown = new UIText() });

        banner.Show(SpeedEffectCR.StatusType.SpeedUp, 10f);
        Assert.Equal("スピードアップ 36km/h", banner.TextSpeedUp.Text);
        banner.Show(SpeedEffectCR.StatusType.SpeedDown, 5f);
        Assert.Equal("スピードダウン18km/h", banner.TextSpeedDown.Text);
        Assert.Equal(SpeedEffectCR.StatusType.SpeedDown, banner.Status);

        banner.Show(SpeedEffectCR.StatusType.SpeedMax, 20f);
        Assert.Equal(SpeedEffectCR.StatusType.SpeedMax, banner.Status);
        banner.Animator.ResetTrigger(SpeedEffectCR.TriggerName);
        banner.Show(SpeedEffectCR.StatusType.SpeedMax, 20f);
        Assert.False(banner.Animator.GetTrigger(SpeedEffectCR.TriggerName));
        Assert.Equal("スピードアップ 36km/h", banner.TextSpeedUp.Text);
    }

    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-2f, "00:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, LeftTimeClockCR.Format(seconds));

    [Fact]
    public void A_jump_from_3_5_to_0_5_s_sounds_the_1_s_cue_then_the_2_s_cue_then_zero()
    {
        var rig = new DisplayRig();
        var sounder = rig.Add(new CountDownSounder { EventReceiver = rig.Main });

        sounder.PlaySound(3.5f);
        Assert.Empty(rig.Probe.Calls);
        sounder.PlaySound(0.5f);
        Assert.Equal(new[] { true, false, false }, new[] { sounder.Flags[1], sounder.Flags[2], sounder.Flags[3] });
        sounder.PlaySound(0.5f);
        Assert.True(sounder.Flags[2]);
        sounder.PlaySound(0f);
        sounder.PlaySound(0f);

        Assert.Equal(new[] { "SE(CountDown)", "SE(CountDown)", "SE(PIPIPIPI)", "SE(CountDown)" }, rig.Probe.Calls);
        Assert.All(sounder.Flags, Assert.True);

        sounder.ResetSounder();
        Assert.All(sounder.Flags, Assert.False);
    }

    [Fact]
    public void The_anti_nausea_count_down_shows_only_while_showing()
    {
        var rig = new DisplayRig();
        var display = rig.Add(new AntiMotionSicknessCR { TextCountDown = new UIText() });

        display.LeftTime = 3f;
        Assert.Equal("", display.TextCountDown.Text);

        display.OnShowAllTexts();
        display.LeftTime = 12.5f;
        Assert.Equal("012.500", display.TextCountDown.Text);

        display.OnResetAllTexts();
        Assert.False(display.NowShowing);
        Assert.Equal("", display.TextCountDown.Text);
    }
}
