/*
 * Covers panels that are reserved while driving and held inactive until the taxi's sign opens. A
 * reserve call creates the panel and puts it in ListReservedUI; OpenUI_Reserved, or the sign
 * opening, activates what is in the list, and closing a panel takes it out. The customer selection
 * also has a flag, ReservedCustomerSelect, that must follow the list.
 */
namespace Noctavel.Tests.Screens;

public class ReserveTests
{
    [Fact]
    public void AReservedSelectionIsRegisteredButInactiveAndASecondReservationChangesNothing()
    {
        var s = new UIScene();

        s.UI.PanelMenuReserve_CustomerSelect();
        var reserved = s.Showing(UIType.PanelCustomerSelect);
        s.UI.PanelMenuReserve_CustomerSelect();

        Assert.NotNull(reserved);
        Assert.False(reserved.GameObject.ActiveSelf);
        // The list still holds the one panel from the first call, so the second neither added nor
        // replaced anything.
        Assert.Equal(new[] { reserved }, s.UI.ListReservedUI);
        Assert.Same(reserved, s.Showing(UIType.PanelCustomerSelect));
        Assert.True(s.UI.ReservedCustomerSelect);
    }

    [Fact]
    public void AResultScreenIsAlwaysReserved()
    {
        var s = new UIScene();
        s.UI.PanelMenuReserve_CustomerSelect();

        s.UI.PanelMenuReserve_RunResult(new RunResult());

        // The result is appended behind the selection, so an earlier reservation does not block
        // it.
        Assert.Equal(2, s.UI.ListReservedUI.Count);
        Assert.Equal(UIType.PanelRunResult, s.UI.ListReservedUI[1].UIType);
    }

    [Fact]
    public void TheSignOpeningMakesTheReservedPanelsAppear()
    {
        var s = new UIScene();
        s.UI.PanelMenuReserve_CustomerSelect();
        var panel = s.UI.ListReservedUI[0];
        // Time alone must not open the panel; this half second passes with the sign still closed.
        s.StepSeconds(0.5);
        Assert.False(panel.GameObject.ActiveSelf);

        s.Param.Taxi.SignStatus = SignStatusType.Inside;
        s.Param.Taxi.SignBodyOpen = true;
        // The opening is driven from the scene's own updates, so the test waits up to 120 steps
        // for it and does not call OpenUI_Reserved.
        s.Host.StepUntil(() => panel.GameObject.ActiveSelf, 120, "the reserved panel to open");

        Assert.Empty(s.UI.ListReservedUI);
        Assert.False(s.UI.ReservedCustomerSelect);
        s.UntilShown(panel);
        Assert.Same(panel, s.Showing(UIType.PanelCustomerSelect));
    }

    [Fact]
    public void OpeningTheReservedPanelsTakesThemLastReservedFirst()
    {
        var s = new UIScene();
        s.UI.PanelMenuReserve_CustomerSelect();
        s.UI.PanelMenuReserve_RunResult(new RunResult());
        var order = new List<UIType>();
        foreach (var p in s.UI.ListReservedUI)
        {
            var panel = p;
            // The probe records the type at the moment of activation, which shows the order of
            // opening that the final state would hide.
            panel.GameObject.AddComponent(new EnableProbe { OnEnabled = () => order.Add(panel.UIType) });
        }

        s.UI.OpenUI_Reserved();

        // Reserved as selection then result, the list is walked from its end: index 1 opens first,
        // then index 0.
        Assert.Equal(new[] { UIType.PanelRunResult, UIType.PanelCustomerSelect }, order);
    }

    [Fact]
    public void ClosingAReservedPanelDestroysItAtOnceAndFreesTheReservation()
    {
        var s = new UIScene();
        s.UI.PanelMenuReserve_CustomerSelect();
        var panel = s.UI.ListReservedUI[0];

        s.UI.PanelMenuDissapear(UIType.PanelCustomerSelect);
        s.Host.Step();

        Assert.True(panel.IsDestroyed);
        Assert.Empty(s.UI.ListReservedUI);
        // With the list empty this call has nothing to open. The reservation after it must
        // succeed, which proves that closing also cleared what would refuse a second one.
        s.UI.OpenUI_Reserved();
        s.UI.PanelMenuReserve_CustomerSelect();
        Assert.Single(s.UI.ListReservedUI);
    }

    private sealed class EnableProbe : Component
    {
        public Action OnEnabled { get; set; }

        // Added while the panel is put away, so its first enable is the opening.
        protected internal override void OnEnable() => OnEnabled?.Invoke();
    }
}
