namespace Noctavel.Tests.Ride.Steering;

/// <summary>The steering keys' card: on the first steering panel of a run where keys steer, until the wheel has been turned.</summary>
public class SteeringKeyHelpTests
{
    private static SteeringKeyHelpCR Help(SteeringRig rig) => rig.Panel.GameObject.FindDeep("SteeringKeyHelp").GetComponent<SteeringKeyHelpCR>();

    private static SteeringRig Rig(bool keys) => new(save: d => d.Runtime.Services.KeyboardSteering = keys);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheCardShowsOnTheFirstPanelOnlyWhereKeysSteer(bool keys, bool shown)
    {
        var rig = Rig(keys);
        Assert.Equal(shown, Help(rig).Showing);
        Assert.Equal(shown, CanvasGroup.EffectiveAlpha(Help(rig).GameObject) > 0f);
    }

    [Fact]
    public void TurningTheWheelAGoodWayPutsTheCardAwayAndALaterPanelOfTheRunDoesNotShowIt()
    {
        var rig = Rig(true).Run();
        // Waiting behind the count-down or a talk does not use the card up.
        rig.Panel.Pause = true;
        rig.Host.StepSeconds(SteeringKeyHelpCR.SHOWN_SECONDS + 1);
        Assert.True(Help(rig).Showing);

        rig.Panel.Pause = false;
        for (int i = 0; i < 40; i++)
        {
            rig.Panel.Handle.Wheel.LocalRotation += 4f;
            rig.Host.Step();
        }
        Assert.False(Help(rig).Showing);

        var later = PanelHandleTemplate.Panel().Create(rig.Host.Scene, rig.Panel.GameObject.Parent);
        rig.Host.Step();
        Assert.False(later.GameObject.FindDeep("SteeringKeyHelp").GetComponent<SteeringKeyHelpCR>().Showing);
    }
}
