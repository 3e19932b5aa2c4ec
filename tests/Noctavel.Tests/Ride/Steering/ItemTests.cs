/*
 * Follows the item from filling its gauge to the end of its effect. Hits raise the gauge, a full
 * gauge opens the button, and a press sends Talk_UseItem to the probe, which starts the effect
 * unless StartItemOnUse is false. While the effect runs the cursors blink, the health gauges are
 * frozen and hits add nothing. When its time is up the gauge is emptied and the rest is switched
 * back.
 */
namespace Noctavel.Tests.Ride.Steering;

// Front grill level 1 on a course of two cursors: each hit adds (10 + 10/98) / 2 = 5.051 to the gauge,
// so the 20th hit fills it. The item lasts 10.204 s at item level 1.
public class ItemTests
{
    /// <summary>
    /// The bracket is the gain for the grill level, shared between the two cursors of the course.
    /// </summary>
    private const float Gain = (10f + 10f / 98f) / 2f;

    /// <summary>
    /// Twenty hits are the fewest that fill the gauge: 19 give 95.97 and the 20th would give
    /// 101.02, which is held at 100.
    /// </summary>
    private static SteeringRig FullGauge()
    {
        var rig = new SteeringRig().Run();
        rig.Hit(20);
        return rig;
    }

    [Fact]
    public void HitsFillTheGaugeAndAFullGaugeOpensTheButtonOnce()
    {
        var rig = new SteeringRig().Run();
        Assert.Equal(Gain, rig.Panel.GuageItemAddValue, 4);
        rig.Hit(19);
        Assert.Equal(19 * Gain, rig.Panel.GuageItem.NowValue, 3);
        Assert.Equal(ButtonItemCR.StatusType.Closed, rig.Panel.ButtonItem.Status);

        // One hit more than needed, to show that the value stays at 100 and the ready sound is not
        // played twice.
        rig.Hit(2);
        rig.Host.Step();
        Assert.Equal(100f, rig.Panel.GuageItem.NowValue);
        Assert.Equal(100f, rig.Panel.GuageItem.Animator.GetFloat("NowItemValue"));
        Assert.Equal(ButtonItemCR.StatusType.Opened, rig.Panel.ButtonItem.Status);
        Assert.True(rig.Panel.ButtonItem.Button.IsInteractable);
        Assert.True(rig.Panel.Animator.GetBool("OmotenashiReady"));
        Assert.Equal(1, rig.Probe.Count("SE(OmotenashiReady)"));
    }

    /// <summary>
    /// The gain depends on the panel's status: a hit in Tutorial02 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(PanelHandleCR.StatusType.Running, true)]
    [InlineData(PanelHandleCR.StatusType.Tutrial03, true)]
    [InlineData(PanelHandleCR.StatusType.Tutrial02, false)]
    public void OnlyTheDriveAndTheThirdTutorialFillTheGauge(PanelHandleCR.StatusType status, bool fills)
    {
        var rig = new SteeringRig().Run(status);
        rig.Hit();
        Assert.Equal(fills ? Gain : 0f, rig.Panel.GuageItem.NowValue, 4);
    }

    [Fact]
    public void ItemButtonCannotBePressedBeforeTheGaugeIsFull()
    {
        var rig = new SteeringRig().Run();
        // A closed button refuses the press with an exception, so no talk is started.
        Assert.Throws<InvalidOperationException>(() => rig.Host.Press("ButtonItem"));
        Assert.Equal(0, rig.Probe.Count("Talk_UseItem"));
    }

    [Fact]
    public void PressingTheItemStartsTheEffectThroughTheRideController()
    {
        var rig = FullGauge();
        rig.Host.Press("ButtonItem");

        Assert.Equal(1, rig.Probe.Count("Talk_UseItem"));
        Assert.Equal(ButtonItemCR.StatusType.Pushed, rig.Panel.ButtonItem.Status);
        Assert.False(rig.Panel.ButtonItem.Button.IsInteractable);
        Assert.False(rig.Panel.Animator.GetBool("OmotenashiReady"));
        Assert.True(rig.Panel.NowItemUsing);
        Assert.Contains("HPGuage_Freeze(True)", rig.Probe.Calls);
        Assert.All(rig.Panel.ListCursol, c => Assert.True(c.PikaPika));
        Assert.True(rig.Panel.AntiMotionSickness.NowShowing);

        // Hits no longer fill the gauge while the item runs; new cursors blink too.
        rig.Hit(3);
        // The gauge stays full during the effect and is emptied at its end, not at the press.
        Assert.Equal(100f, rig.Panel.GuageItem.NowValue);
        Assert.All(rig.Panel.ListCursol, c => Assert.True(c.PikaPika));

        rig.Host.StepSeconds(2.0);
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(ItemUseAfter)"));
    }

    [Fact]
    public void ItemRunsItsTimeWithCountDownThenEndsAndEmptiesTheGauge()
    {
        var rig = FullGauge();
        // Put in by hand so that the end of the effect has a particle to take away.
        rig.Panel.ListParticleItem.Add(ParticleType.Fragrance01);
        rig.Host.Press("ButtonItem");
        Assert.Equal(10.204f, rig.Panel.ItemEffectiveTime, 3);
        // Taken before time is advanced and read afterwards, so the later checks rely on this
        // being the probe's live list and not a snapshot.
        var calls = rig.Probe.Calls;

        // 10.204 - 7.0 leaves 3.204 s, too early for the remark; 0.4 s more leaves 2.804 s, and it
        // has been made.
        rig.Host.StepSeconds(7.0);
        Assert.Equal(0, rig.Probe.Count("Talk_Anton(ItemUseTimeLimit)"));
        rig.Host.StepSeconds(0.4);
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(ItemUseTimeLimit)"));
        Assert.True(rig.Panel.Animator.GetBool("AntiMotionSicknessRed"));

        // 10.4 s in total is past the end. The three count-down sounds belong to 3, 2 and 1 s, the
        // last sound to zero.
        rig.Host.StepSeconds(3.0);
        Assert.False(rig.Panel.NowItemUsing);
        Assert.Equal(0f, rig.Panel.GuageItem.NowValue);
        Assert.Equal(3, rig.Probe.Count("SE(CountDown)"));
        Assert.Equal(1, rig.Probe.Count("SE(PIPIPIPI)"));
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(ItemUseTimeLimit)"));
        Assert.Contains("Ride.RemoveParticle(Fragrance01)", calls);
        Assert.Empty(rig.Panel.ListParticleItem);
        Assert.All(rig.Panel.ListCursol, c => Assert.False(c.PikaPika));
        Assert.Contains("HPGuage_Freeze(False)", calls);
        Assert.False(rig.Panel.AntiMotionSickness.NowShowing);
    }

    [Fact]
    public void RemarkAfterTheItemIsSkippedWhenThePanelIsPaused()
    {
        var rig = FullGauge();
        // Keeps the probe from starting the effect on Talk_UseItem, so the press alone is in play.
        rig.Probe.StartItemOnUse = false;
        rig.Host.Press("ButtonItem");
        // A first-time passenger's talk pauses the panel; the effect starts when that talk ends.
        rig.Panel.Pause = true;
        // Longer than the 2 s after which the remark is made when the panel is not paused.
        rig.Host.StepSeconds(2.5);
        Assert.Equal(0, rig.Probe.Count("Talk_Anton(ItemUseAfter)"));
        Assert.False(rig.Panel.NowItemUsing);
    }
}
