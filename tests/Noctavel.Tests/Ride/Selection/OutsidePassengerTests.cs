/*
 * Checks how a group becomes figures waiting outside the taxi, and how they are shown and sent
 * off. Places follow the number of figures left after removals, and the figures are registered by
 * character in the FukidashiManager. Destroying empties both collections at once, while the
 * objects live on until DESTROY_TIME has passed.
 */
namespace Noctavel.Tests.Screens;

public class OutsidePassengerTests
{
    private static CustomerSchedule Group(int count) => new() { CharactorTypes = UIScene.Cast.Take(count).ToList() };

    /// <summary>
    /// A group of four has no layout, so nobody is placed and the expected list is empty.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { CustomerOnUICR.PositionType.Center })]
    [InlineData(2, new[] { CustomerOnUICR.PositionType.Left, CustomerOnUICR.PositionType.Right })]
    [InlineData(3, new[] { CustomerOnUICR.PositionType.Left, CustomerOnUICR.PositionType.Center, CustomerOnUICR.PositionType.Right })]
    [InlineData(4, new CustomerOnUICR.PositionType[0])]
    public void WaitingPassengersStandByGroupSize(int count, CustomerOnUICR.PositionType[] positions)
    {
        var s = new UIScene();

        s.UI.CreateCustomer_Outside(Group(count));

        Assert.Equal(positions, s.UI.Param.ListCustomer.Select(c => c.Position));
        Assert.All(s.UI.Param.ListCustomer, c => Assert.Same(s.Main.GameObject, c.EventReceiver));
        Assert.All(s.UI.Param.ListCustomer, c => Assert.Same(c.GameObject, s.Param.FukidashiManager.DicCharactorOnUI[c.CharactorType]));
    }

    [Fact]
    public void RemovedCharactersAreLeftOutAndTheRestStandByTheReducedCount()
    {
        var s = new UIScene();

        // Three members less Hatuse leave two, so the layout for two applies: Genta left, Nobu
        // right.
        s.UI.CreateCustomer_Outside(Group(3), new List<CharactorType> { CharactorType.Hatuse });

        Assert.Equal(new[] { CharactorType.Genta, CharactorType.Nobu }, s.UI.Param.ListCustomer.Select(c => c.CharactorType));
        Assert.Equal(new[] { CustomerOnUICR.PositionType.Left, CustomerOnUICR.PositionType.Right }, s.UI.Param.ListCustomer.Select(c => c.Position));
    }

    [Fact]
    public void ShowingSetsEveryWaitingPassengersFlagAndDestroyingSendsThemOff()
    {
        var s = new UIScene();
        s.UI.CreateCustomer_Outside(Group(2));
        // A copy is needed because CustomerOutside_Destroy empties the live list, and the figures
        // must still be reachable afterwards.
        var waiting = s.UI.Param.ListCustomer.ToList();

        s.UI.CustomerOutside_Show(true);
        Assert.All(waiting, c => Assert.True(c.Animator.GetBool("Show")));
        s.UI.CustomerOutside_Destroy();

        Assert.Empty(s.UI.Param.ListCustomer);
        Assert.Empty(s.Param.FukidashiManager.DicCharactorOnUI);
        s.StepSeconds(CustomerOnUICR.DESTROY_TIME + 0.1);
        Assert.All(waiting, c => Assert.True(c.IsDestroyed));
    }
}
