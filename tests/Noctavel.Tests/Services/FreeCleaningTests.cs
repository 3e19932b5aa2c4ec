/*
 * Checks that a watched cleaning reward reaches the upgrade detail panel that is showing, using a
 * panel that records the calls made on it in order.
 */
namespace Noctavel.Tests.Services;

public class FreeCleaningTests
{
    private sealed class CleaningPanel : PanelBaseCR, IRewardCleaningPanel
    {
        public List<string> Calls { get; } = new();

        public override void ButtonsEnable(bool enable) => Calls.Add("ButtonsEnable(" + enable + ")");

        public void DisableButtonReward() => Calls.Add("DisableButtonReward");

        public void Cleaning(bool free) => Calls.Add("Cleaning(" + free + ")");
    }

    [Fact]
    public void WatchedCleaningOnTheShowingDetailPanelEnablesItsButtonsAndCleansForFree()
    {
        // Index 0 puts this template ahead of those already in the list, so the menu creates the
        // recording panel; with another panel the cast below would fail.
        var scene = new AdsScene(wire: main => main.Param.UICR.Param.ListPanelTemplate.Insert(0,
            new Template<PanelBaseCR>("PanelUpgrade_Detail", root => root.AddComponent(new CleaningPanel { UIType = UIType.PanelUpgrade_Detail }))));
        scene.Param.UICR.PanelMenuAppear_UpgradeDetail(UpgradeType.Tire);
        var panel = (CleaningPanel)scene.Param.UICR.GetPanelShowing(UIType.PanelUpgrade_Detail);

        scene.Rewards.Cleaning();

        // The list compares order as well as content, and a repeated call would fail it too.
        Assert.Equal(new[] { "ButtonsEnable(True)", "DisableButtonReward", "Cleaning(True)" }, panel.Calls);
        Assert.Same(panel, scene.Param.UICR.GetPanelShowing(UIType.PanelUpgrade_Detail));
    }
}
