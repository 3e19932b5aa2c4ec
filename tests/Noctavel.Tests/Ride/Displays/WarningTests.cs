/*
 * Checks the displays that warn or inform the player by state, text and sound: time warning,
 * distance text, speed banner, clock, count-down and anti-nausea timer. Each is configured in its
 * initialiser and then added through DisplayRig. Sounds go to rig.Main, where the RideProbe lists
 * them as "SE(...)". The host is not stepped here, because the displays react within the setter or
 * method that is called.
 */
namespace Noctavel.Tests.Results;

public class WarningTests
{
    /// <summary>
    /// The sound belongs to entering the warning state. A series of 20, 19, 5 sounds once; 15, 25,
    /// 15 leaves the state and enters it again, so it sounds twice; going straight to 0 skips the
    /// warning and stays silent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30f }, TimeCautionCR.StatusType.Hide, 0)]
    [InlineData(new[] { 30f, 20f }, TimeCautionCR.StatusType.TimeCaution, 1)]
    [InlineData(new[] { 30f, 20f, 19f, 5f }, TimeCautionCR.StatusType.TimeCaution, 1)]
    [InlineData(new[] { 30f, 20f, 0f }, TimeCautionCR.StatusType.ButtonGiveUp, 1)]
    [InlineData(new[] { 0f }, TimeCautionCR.StatusType.ButtonGiveUp, 0)]
    [InlineData(new[] { 15f, 25f, 15f }, TimeCautionCR.StatusType.TimeCaution, 2)]
    public void TheTimeWarningSoundsOnceOnEntering20SAndOffersGiveUpAt0(float[] times, TimeCautionCR.StatusType status, int warnings)
    {
        var rig = new DisplayRig();
        var caution = rig.Add(new TimeCautionCR { EventReceiver = rig.Main });

        foreach (var t in times)
        {
            caution.LeftTime = t;
        }

        Assert.Equal(status, caution.Status);
        // The animator gets the status as an integer, so the numeric values of the enum have to
        // match its states.
        Assert.Equal((int)status, caution.Animator.GetInteger("TimeCaution"));
        Assert.Equal(warnings, rig.Probe.Count("SE(Warning)"));
    }

    /// <summary>
    /// 30 percent of 1000 is 300, and that value itself already counts as big. Distances below zero
    /// hide the text just as zero does.
    /// </summary>
    [Theory]
    [InlineData(301f, LeftDistanceCR.StatusType.Show)]
    [InlineData(300f, LeftDistanceCR.StatusType.Big)]
    [InlineData(0.5f, LeftDistanceCR.StatusType.Big)]
    [InlineData(0f, LeftDistanceCR.StatusType.Hide)]
    [InlineData(-3f, LeftDistanceCR.StatusType.Hide)]
    public void TheDistanceTextIsBigFrom30PercentAndHiddenAt0(float distance, LeftDistanceCR.StatusType status)
    {
        var rig = new DisplayRig();
        var left = rig.Add(new LeftDistanceCR { MaxDistance = 1000f, TextDistance = new UIText() });

        left.Distance = distance;

        Assert.Equal(status, left.Status);
        Assert.Equal((int)status, left.Animator.GetInteger(LeftDistanceCR.Key));
    }

    [Fact]
    public void TheDistanceTextShowsWholeMetres()
    {
        var rig = new DisplayRig();
        var left = rig.Add(new LeftDistanceCR { MaxDistance = 1000f, TextDistance = new UIText() });

        left.Distance = 123.9f;

        // The fraction is dropped: rounding would give 124m.
        Assert.Equal("123m", left.TextDistance.Text);
    }

    [Fact]
    public void TheSpeedBannerWritesItsTextsAndARepeatedTopSpeedIsLeftAlone()
    {
        var rig = new DisplayRig();
        var banner = rig.Add(new SpeedEffectCR { TextSpeedUp = new UIText(), TextSpeedDown = new UIText() });

        banner.Show(SpeedEffectCR.StatusType.SpeedUp, 10f);
        // The banner multiplies metres per second by 3.6, so 10 reads 36 and 5 reads 18.
        Assert.Equal("スピードアップ 36km/h", banner.TextSpeedUp.Text);
        banner.Show(SpeedEffectCR.StatusType.SpeedDown, 5f);
        Assert.Equal("スピードダウン18km/h", banner.TextSpeedDown.Text);
        Assert.Equal(SpeedEffectCR.StatusType.SpeedDown, banner.Status);

        banner.Show(SpeedEffectCR.StatusType.SpeedMax, 20f);
        Assert.Equal(SpeedEffectCR.StatusType.SpeedMax, banner.Status);
        // Cleared by hand so that the next check can tell whether the repeated call sets the
        // trigger again.
        banner.Animator.ResetTrigger(SpeedEffectCR.TriggerName);
        banner.Show(SpeedEffectCR.StatusType.SpeedMax, 20f);
        Assert.False(banner.Animator.GetTrigger(SpeedEffectCR.TriggerName));
        // SpeedMax at 20 does not write into this text, or it would read 72; it still holds the
        // value from the SpeedUp call.
        Assert.Equal("スピードアップ 36km/h", banner.TextSpeedUp.Text);
    }

    /// <summary>
    /// 59.99 must stay at 00:59 instead of rounding up to a full minute.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-2f, "00:00")]
    public void TheClockShowsWholeMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, LeftTimeClockCR.Format(seconds));

    /// <summary>
    /// Each call plays at most one cue, the lowest one due and not yet played. After 3.5 the two
    /// calls at 0.5 play the 1 s and 2 s cues; the first call at 0 plays the end cue ahead of the
    /// overdue 3 s cue, which follows on the second.
    /// </summary>
    [Fact]
    public void AJumpFrom35To05SSoundsThe1SCueThenThe2SCueThenZero()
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
    public void TheAntiNauseaCountDownShowsOnlyWhileShowing()
    {
        var rig = new DisplayRig();
        var display = rig.Add(new AntiMotionSicknessCR { TextCountDown = new UIText() });

        // A time set before the texts are shown must not appear.
        display.LeftTime = 3f;
        Assert.Equal("", display.TextCountDown.Text);

        display.OnShowAllTexts();
        display.LeftTime = 12.5f;
        // Three digits before the point and three after it keep the text at one width: 12.5
        // becomes 012.500.
        Assert.Equal("012.500", display.TextCountDown.Text);

        display.OnResetAllTexts();
        Assert.False(display.NowShowing);
        Assert.Equal("", display.TextCountDown.Text);
    }
}
