namespace Noctavel.Tests.Ride.Steering;

/// <summary>The first ride's tutorial: each stage pauses the panel and hands over to the sign's talk, whose end sets the next stage.</summary>
public class TutorialTests
{
    [Fact]
    public void FifthComboOfTheSecondStageStartsTheThird()
    {
        var rig = new SteeringRig().Run(PanelHandleCR.StatusType.Tutrial02);
        rig.Hit(4);
        Assert.False(rig.Panel.Pause);
        rig.Hit();
        Assert.True(rig.Panel.Pause);
        Assert.Contains("PanelMenuDissapear(PanelTutrial02_Action)", rig.Probe.Calls);
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(Tutrial03)"));
        // Combo talks belong to the real drive only.
        Assert.DoesNotContain(rig.Probe.Calls, c => c.StartsWith("Talk_ComboCount"));
    }

    [Fact]
    public void FullGaugeInTheThirdStageStartsTheFourth()
    {
        var rig = new SteeringRig().Run(PanelHandleCR.StatusType.Tutrial03);
        rig.Hit(20);
        Assert.True(rig.Panel.Pause);
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(Tutrial04)"));
        Assert.Equal(ButtonItemCR.StatusType.Opened, rig.Panel.ButtonItem.Status);
    }

    [Fact]
    public void ItemRunningOutInTheFourthStageStartsTheFifthAndFinishingResetsTheDrive()
    {
        var rig = new SteeringRig().Run(PanelHandleCR.StatusType.Tutrial03);
        rig.Hit(20);
        // The talk's end event sets the fourth stage and unpauses.
        rig.Run(PanelHandleCR.StatusType.Tutrial04);
        rig.Host.Press("ButtonItem");
        Assert.Contains("PanelMenuDissapear(PanelTutrial04_Action)", rig.Probe.Calls);
        Assert.True(rig.Panel.NowItemUsing);

        rig.Host.StepSeconds(10.5);
        Assert.False(rig.Panel.NowItemUsing);
        Assert.True(rig.Panel.Pause);
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(Tutrial05)"));

        rig.Panel.TargetSpeed = 12f;
        rig.Panel.FinishTutrial();
        Assert.Equal(0, rig.Panel.ComboCount);
        Assert.Equal(Constants.SPEED_NAGASU, rig.Panel.TargetSpeed);
        Assert.Contains("RemoveParticle(Speed01)", rig.Probe.Calls);
    }
}
