/*
 * Opens the upgrade panels through the UI controller and the reward event instead of pressing
 * buttons, then checks what the panels were given. Each test parks a taxi in the garage with a
 * prepared save, makes one opening or cleaning call, and reads the panel that is showing. The
 * assertions follow the call directly, so the values must be in place without a further frame.
 */
namespace Noctavel.Tests.Garage;

/// <summary>What the flow controller hands the upgrade panels when it opens them, and the video cleaning on the real detail page.</summary>
public class UpgradePanelOpeningTests
{
    /// <summary>
    /// The extra changes run after VisitedBefore, so a test's own values win over that preparation.
    /// </summary>
    private static GarageScene Parked(Action<DataCR> more = null) => new GarageScene(d =>
    {
        GarageScene.VisitedBefore(d);
        more?.Invoke(d);
    }).DriveIn();

    [Theory]
    [InlineData(UpgradeType.Engine)]
    [InlineData(UpgradeType.Dirty)]
    public void OpeningTheDetailShowsTheAskedPartWithItsLevelAndPrice(UpgradeType type)
    {
        var s = Parked(d => d.SetUpgradeLevel(UpgradeType.Engine, 9));

        s.UI.PanelMenuAppear_UpgradeDetail(type);

        var detail = (PanelUpgrade_DetailCR)s.Showing(UIType.PanelUpgrade_Detail);
        Assert.Equal(type, detail.UpgradeType);
        Assert.Equal(Constants.GetString_UpgradeSelect(type), detail.WriterSelection.TargetString);
        Assert.Equal(s.Data.GetUpgradeLevel(type), detail.GuageLevel.NowValue);
        Assert.Equal(type == UpgradeType.Dirty ? "100" : Constants.GetUpgradeCost(9).ToString(), detail.WriterCost.TargetString);
    }

    [Fact]
    public void OpeningTheChoiceGivesItTheCanvasAndAimsEachPartsLineAtThatPartsSpot()
    {
        var s = Parked();

        s.UI.PanelMenuAppear_UpgradeSelect();

        // Straight from the opening call, before the panel's own first frame.
        var select = (PanelUpgrade_SelectCR)s.Showing(UIType.PanelUpgrade_Select);
        var grid = s.Param.Taxi.GridCR;
        foreach (var button in select.ListButtons)
        {
            Assert.Same(s.UI.Param.Canvas, button.Line.Canvas);
            if (button.UpgradeType != UpgradeType.NotSet)
            {
                // Checked separately because Assert.Same would also pass if both the line's target
                // and the grid's transform were null.
                Assert.NotNull(button.Line.Target);
                Assert.Same(grid.GetTransform(button.UpgradeType), button.Line.Target);
            }
        }
    }

    /// <summary>
    /// With a detail page open, the cleaning must keep both the panel and its part; with none open,
    /// it has to open one on the cleanliness part.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Tire, UpgradeType.Tire)]
    [InlineData(null, UpgradeType.Dirty)]
    public void AWatchedCleaningVideoCleansOnTheDetailPageForFreeKeepingItsPart(UpgradeType? showing, UpgradeType shown)
    {
        var s = Parked(d =>
        {
            // A paid cleaning adds 50 and would stop at 170, and no money is available for it, so
            // reaching the maximum proves the free path ran.
            d.Dirty = 120;
            d.Money = 0;
        });
        PanelUpgrade_DetailCR detail = showing is { } part ? s.OpenDetail(part) : null;

        s.Param.RewardEventCR.Cleaning();

        // Only the case without an open page fetches the panel here. In the other case the earlier
        // reference is kept, so the next check proves that no second panel replaced it.
        detail ??= (PanelUpgrade_DetailCR)s.Showing(UIType.PanelUpgrade_Detail);
        Assert.Same(detail, s.Showing(UIType.PanelUpgrade_Detail));
        Assert.Equal(shown, detail.UpgradeType);
        Assert.Equal(Constants.MAX_UPGRADE_LEVEL, s.Data.Dirty);
        Assert.Equal(0, s.Data.Money);
        // The panel's own purchase show ran: nothing spent, and the video offer is gone.
        Assert.Equal("0", detail.TextEffectMoney.Text);
        Assert.False(detail.ButtonRewardClean.Button.Interactable);
    }
}
