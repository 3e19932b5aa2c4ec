/*
 * Checks visibility by object name instead of by status values, so a panel whose state is right
 * but whose picture is wrong still fails. A test sets a state, through play or by assignment,
 * steps the host so that the look catches up, and then asks Alpha or Seen about named objects. The
 * names must match those in the panel's hierarchy.
 */
namespace Noctavel.Tests.Ride.Steering;

/// <summary>Which pieces of the steering panel show in which state: the look the drawer gets to draw.</summary>
public class PanelHandleLookTests
{
    /// <summary>
    /// Reads the effective alpha without looking at whether the object is active; Seen adds that
    /// test.
    /// </summary>
    private static float Alpha(SteeringRig rig, string name) => CanvasGroup.EffectiveAlpha(rig.Panel.GameObject.FindDeep(name));

    /// <summary>
    /// An object counts as seen when it is active along with its parents and its effective alpha is
    /// above zero; failing either hides it.
    /// </summary>
    private static bool Seen(SteeringRig rig, string name)
    {
        var obj = rig.Panel.GameObject.FindDeep(name);
        return obj.ActiveInHierarchy && CanvasGroup.EffectiveAlpha(obj) > 0f;
    }

    [Fact]
    public void TheSpeedBannerShowsOnlyTheLookOfItsStatusThenGoes()
    {
        var rig = new SteeringRig().Run();
        rig.Host.Step();
        Assert.False(Seen(rig, "SpeedEffect"));

        rig.TimeOut();
        rig.Host.Step();
        // The three looks are told apart by alpha, so exactly one may be opaque while the banner
        // is up.
        Assert.Equal(1f, Alpha(rig, "LookSpeedDown"));
        Assert.Equal(0f, Alpha(rig, "LookSpeedUp"));
        Assert.Equal(0f, Alpha(rig, "LookSpeedMax"));

        rig.Host.StepSeconds(3);
        Assert.False(Seen(rig, "SpeedEffect"));
    }

    [Fact]
    public void ASecondMissAtCruisingSpeedShowsItsBannerAgain()
    {
        var rig = new SteeringRig().Run();
        rig.TimeOut();
        rig.Host.StepSeconds(3);
        // Kept to show that the second miss writes the same text: the banner has to come back even
        // though its wording does not change.
        string text = rig.Panel.SpeedEffect.TextSpeedDown.Text;

        rig.TimeOut();
        rig.Host.Step();
        Assert.Equal(text, rig.Panel.SpeedEffect.TextSpeedDown.Text);
        Assert.True(Seen(rig, "LookSpeedDown"));
        // The banner also names the cause, and a time-out must not light the abrupt steering text.
        Assert.True(Seen(rig, "TextCursolTimeout"));
        Assert.False(Seen(rig, "TextAbruptSteering"));
    }

    /// <summary>
    /// The warning and the button exclude each other: 10 s shows the warning, 0 s the button alone,
    /// and 60 s neither.
    /// </summary>
    [Theory]
    [InlineData(60f, false, false)]
    [InlineData(10f, true, false)]
    [InlineData(0f, false, true)]
    public void TheTimeWarningShowsOnlyWhenTimeIsShortAndGivesWayToTheGiveUpButton(float left, bool warning, bool giveUp)
    {
        var rig = new SteeringRig().Run();
        rig.Panel.LeftTime = left;
        rig.Host.Step();
        Assert.Equal(warning, Seen(rig, "Warning"));
        Assert.Equal(giveUp, Seen(rig, "ButtonGiveUp"));
    }

    [Theory]
    [InlineData(PanelHandleDriveSignCR.StatusType.Nothing, "TextNothing")]
    [InlineData(PanelHandleDriveSignCR.StatusType.Good, "LookGood")]
    [InlineData(PanelHandleDriveSignCR.StatusType.Bad, "LookBad")]
    public void TheDriveSignLightsTheLookOfItsStatus(PanelHandleDriveSignCR.StatusType status, string look)
    {
        var rig = new SteeringRig().Run();
        rig.Panel.DriveSignCR.Status = status;
        rig.Host.Step();
        // Looking at the three names each time also catches a look left lit from another status;
        // Nothing has a look of its own.
        foreach (var name in new[] { "TextNothing", "LookGood", "LookBad" })
        {
            Assert.Equal(name == look, Seen(rig, name));
        }
    }

    [Fact]
    public void OnlyRewardsInStockShowTheirBadge()
    {
        // The save stocks one reward and leaves the other unset, which hides that badge.
        var rig = new SteeringRig(save: d => d.OmotenashiMAX = 2).Run();
        rig.Host.Step();
        Assert.True(Seen(rig, "RewardOmotenashiMAXBadge"));
        Assert.False(Seen(rig, "RewardPayDoubleBadge"));
    }

    [Fact]
    public void TheItemButtonLightsWhenItOpensAndStaysPressable()
    {
        var rig = new SteeringRig().Run();
        rig.Host.Step();
        Assert.False(Seen(rig, "LookOpened"));

        rig.Hit(20);
        rig.Host.Step();
        Assert.True(Seen(rig, "LookOpened"));
        Assert.False(Seen(rig, "LookUsing"));
        // A press throws if the button cannot be used, so this also proves that the opened look
        // does not block it.
        rig.Host.Press("ButtonItem");
        Assert.Equal(ButtonItemCR.StatusType.Pushed, rig.Panel.ButtonItem.Status);

        // The argument sets the state and does not flip it: the press has already started the
        // effect, and it is still on afterwards.
        rig.Panel.UseItem_Toggle(true);
        rig.Host.Step();
        Assert.False(Seen(rig, "LookOpened"));
        Assert.True(Seen(rig, "LookUsing"));
        Assert.True(Seen(rig, "AntiMotionSickness"));
    }
}
