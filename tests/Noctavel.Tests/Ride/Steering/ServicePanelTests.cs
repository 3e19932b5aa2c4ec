/*
 * Runs the banners before and after a ride on a SelectionScene and checks that each tells the ride
 * exactly once when its animation ends. Time moves only through StepSeconds, so the waits decide
 * what has happened at each assert.
 */
namespace Noctavel.Tests.Selection;

public class ServicePanelTests
{
    private readonly SelectionScene s = new();

    [Fact]
    public void StartPanelTypesTheCourseCountsDownAndThenTellsTheRide()
    {
        var panel = s.Create<PanelServiceStartCR>(SelectionTemplates.PanelServiceStart);
        var cource = new CourceInfo { Distance = 1200f, TargetTime = 60f, HandleTimeDifficulty = 1.5f, HandleCountDifficulty = 3 };
        var ride = new RunResult { CourceInfo = cource };
        // The customer's name in the typed text comes from this list.
        ride.listCustomer.Add(s.CustomerList.GetCustomerTemplate(CharactorType.Genta).Prototype);
        panel.Init(ride);

        Assert.StartsWith("お客様:Genta様\n距離:1200m", panel.WriterCourceInfo.TargetString);
        s.Host.StepSeconds(1.0);
        Assert.Equal("2", panel.TextCountDown.Text);
        s.Host.StepSeconds(1.1);
        Assert.Equal("0", panel.TextCountDown.Text);
        // 2.1 s in, the count already reads 0 but the ride has heard nothing; the message arrives
        // during the next second.
        Assert.Empty(s.Sent("IReceiveRideEvent"));

        s.Host.StepSeconds(1.0);
        Assert.Single(s.Sent("IReceiveRideEvent.OnPanelServiceStartAnimationFinished"));
    }

    [Theory]
    [InlineData(UIType.PanelServiceFinished)]
    [InlineData(UIType.PanelServiceFinished_TimeOver)]
    [InlineData(UIType.PanelServiceFinished_GiveUp)]
    public void FinishPanelsTellTheRideOnceTheirAnimationEnds(UIType type)
    {
        var panel = s.Create<PanelServiceFinishedCR>(SelectionTemplates.PanelServiceFinished(type));

        s.Host.StepSeconds(PanelServiceFinishedCR.APPEAR_TIME + 0.1);

        Assert.Equal(type, panel.UIType);
        Assert.Single(s.Sent("IReceiveRideEvent.OnPanelServiceFinishedAnimationFinished"));
    }
}
