/*
 * Runs the garage's upgrade pages through their buttons and compares the save, the texts on the
 * page and the sign's answer. Parked prepares a save and drives the taxi in, OpenDetail goes to
 * the page of one part, and PressWhenReady does the buying or leaving. Cleaning shares the page
 * with the real upgrades but has its own price, step and refusal text. Levels and cleanliness both
 * end at 200.
 */
namespace Noctavel.Tests.Garage;

/// <summary>Buying upgrades and cleanings on the detail page of the shipped garage, and saving on the way out.</summary>
public class UpgradeTests
{
    /// <summary>
    /// The extra changes run last, so a test can override what the visit and the money have set.
    /// </summary>
    private static GarageScene Parked(int money, Action<DataCR> more = null) => new GarageScene(d =>
    {
        GarageScene.VisitedBefore(d);
        d.Money = money;
        more?.Invoke(d);
    }).DriveIn();

    /// <summary>
    /// Reads the text the writer is heading for, so a check need not wait until it is typed out.
    /// </summary>
    private static string Text(SimpleTextTypeWriter writer) => writer.TargetString;

    [Fact]
    public void ABoughtUpgradeIsChargedSavedAtOnceAndWrittenOnceMoreWhenLeavingTheChoice()
    {
        var s = Parked(1000);
        var detail = s.OpenDetail(UpgradeType.Tire);
        // The prices seen in these tests fit 200 + 25 × level: 225 at level 1, 250 at level 2 and
        // 5175 at level 199. The purchase leaves 1000 - 225 = 775.
        Assert.Equal("225", Text(detail.WriterCost));

        s.PressWhenReady("ButtonUpgrade");
        Assert.Equal(775, s.Data.Money);
        Assert.Equal(2, s.Data.GetUpgradeLevel(UpgradeType.Tire));
        Assert.Equal("-225", detail.TextEffectMoney.Text);
        Assert.Equal("775", Text(detail.WriterMoney));
        Assert.Equal("250", Text(detail.WriterCost));
        Assert.Equal(2f, detail.GuageLevel.NowValue);
        // Paid for and stored at once: a crash in the garage keeps the purchase.
        Assert.Equal(775, s.Data.GetGameInfo(s.Data.NowSaveDataNo)?.Money);

        s.PressWhenReady("ButtonBack");
        s.Host.StepUntil(() => s.Showing(UIType.PanelUpgrade_Select) != null, 300, "the choice shows again");
        var store = (MemoryKeyValueStore)s.Host.Runtime.Services.Settings;
        // The count is taken after the purchase has been written and before the second press, so
        // the one extra flush belongs to leaving the choice.
        int flushes = store.FlushCount;
        s.PressWhenReady("ButtonBack");
        // Within the flush policy's half second of the purchase's write.
        s.Host.StepSeconds(DataCR.FLUSH_GAP);
        Assert.Equal(flushes + 1, store.FlushCount);
        var saved = s.Data.GetGameInfo(s.Data.NowSaveDataNo);
        Assert.Equal(775, saved.Money);
        // The saved levels are a list indexed by the numeric value of the upgrade type.
        Assert.Equal(2, saved.ListUpgradeLevel[(int)UpgradeType.Tire]);
        Assert.NotNull(s.Showing(UIType.PanelMainMenu));
        Assert.Equal(MainScene_GarageEventCR.ModeType.Garage, s.Garage.Mode);
        Assert.Empty(s.Param.Taxi.GridCR.DicGridNow);
    }

    /// <summary>
    /// Both rows are one short of the price, 224 against 225 and 99 against 100. Cleanliness 150
    /// keeps the second row below the top, so the refusal can only be about money.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Engine, 224, 150)]
    [InlineData(UpgradeType.Dirty, 99, 150)]
    public void WithoutEnoughMoneyTheSignSaysSoAndNothingChanges(UpgradeType type, int money, int dirty)
    {
        var s = Parked(money, d => d.Dirty = dirty);
        var detail = s.OpenDetail(type);
        int level = s.Data.GetUpgradeLevel(type);
        s.PressWhenReady("ButtonUpgrade");
        Assert.True(s.SignSays(TalkDataType.MoneyNotEnough));
        Assert.Equal(money, s.Data.Money);
        Assert.Equal(level, s.Data.GetUpgradeLevel(type));
        Assert.Equal(UpgradeType.Dirty == type ? "100" : "225", Text(detail.WriterCost));
    }

    [Theory]
    [InlineData(UpgradeType.Sus, TalkDataType.UpgradeIsMaxLevel)]
    [InlineData(UpgradeType.Dirty, TalkDataType.PikaPikaDaze)]
    public void AtTheMaximumLevelTheSignRefusesAndThePriceReadsMax(UpgradeType type, TalkDataType talk)
    {
        // 9000 covers even the dearest level at 5175, so the refusal cannot come from the money.
        // SetUpgradeLevel takes Dirty like any part, which sets the cleanliness to its top.
        var s = Parked(9000, d => d.SetUpgradeLevel(type, Constants.MAX_UPGRADE_LEVEL));
        var detail = s.OpenDetail(type);
        Assert.Equal("MAX", Text(detail.WriterCost));
        // At the top the button reads the upgrade text on the cleaning page too, while below the
        // top that page shows the cleaning text.
        Assert.Equal(Constants.StringUpgrade, Text(detail.WriterUpgradeButton));
        s.PressWhenReady("ButtonUpgrade");
        Assert.True(s.SignSays(talk));
        Assert.Equal(9000, s.Data.Money);
        Assert.Equal(Constants.MAX_UPGRADE_LEVEL, s.Data.GetUpgradeLevel(type));
    }

    [Fact]
    public void TheLastLevelCosts5175AndThenThePriceReadsMax()
    {
        // Level 199 is one below the maximum, so this purchase is the last: 6000 - 5175 leaves
        // 825, and there is no next price to show.
        var s = Parked(6000, d => d.SetUpgradeLevel(UpgradeType.Engine, 199));
        var detail = s.OpenDetail(UpgradeType.Engine);
        Assert.Equal("5175", Text(detail.WriterCost));
        s.PressWhenReady("ButtonUpgrade");
        Assert.Equal(825, s.Data.Money);
        Assert.Equal("MAX", Text(detail.WriterCost));
        Assert.Equal(Constants.StringUpgrade, Text(detail.WriterUpgradeButton));
    }

    [Fact]
    public void APaidCleaningIsClampedAtTheTopChargesAHundredAndHidesTheVideoOffer()
    {
        // 160 + 50 would be 210 and is cut to 200, yet the full 100 is charged. Reaching the top
        // is also what takes the video offer away.
        var s = Parked(500, d => d.Dirty = 160);
        var detail = s.OpenDetail(UpgradeType.Dirty);
        Assert.Equal(Constants.StringCleaning, Text(detail.WriterUpgradeButton));
        Assert.True(detail.ButtonRewardClean.GameObject.ActiveSelf);
        s.PressWhenReady("ButtonUpgrade");
        Assert.Equal(200, s.Data.Dirty);
        Assert.Equal(400, s.Data.Money);
        Assert.Equal("-100", detail.TextEffectMoney.Text);
        Assert.False(detail.ButtonRewardClean.GameObject.ActiveSelf);
        Assert.Equal("MAX", Text(detail.WriterCost));
    }

    [Fact]
    public void APaidCleaningBelowTheTopAddsFifty()
    {
        var s = Parked(500, d => d.Dirty = 100);
        s.OpenDetail(UpgradeType.Dirty);
        s.PressWhenReady("ButtonUpgrade");
        Assert.Equal(150, s.Data.Dirty);
        Assert.Equal(400, s.Data.Money);
    }

    [Fact]
    public void AFreeCleaningMakesTheTaxiSpotlessAtNoCost()
    {
        var s = Parked(0, d => d.Dirty = 30);
        var detail = s.OpenDetail(UpgradeType.Dirty);
        // Called directly with true for a free cleaning, which fills 30 up to 200 instead of
        // adding 50. The money effect then reads a bare 0 with no minus sign.
        detail.Cleaning(true);
        Assert.Equal(200, s.Data.Dirty);
        Assert.Equal(0, s.Data.Money);
        Assert.Equal("0", detail.TextEffectMoney.Text);
    }

    /// <summary>
    /// The first two rows cross the join between ItemLevel and Tire in opposite directions; the
    /// third shows that Dirty is a stop among the parts.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.ItemLevel, true, UpgradeType.Tire)]
    [InlineData(UpgradeType.Tire, false, UpgradeType.ItemLevel)]
    [InlineData(UpgradeType.FrontGril, true, UpgradeType.Dirty)]
    public void TheArrowsStepThroughThePartsAndWrapAround(UpgradeType from, bool right, UpgradeType to)
    {
        var s = Parked(0);
        var detail = s.OpenDetail(from);
        s.PressWhenReady(right ? "ButtonRight" : "ButtonLeft");
        Assert.Equal(to, detail.UpgradeType);
        Assert.Equal(Constants.GetString_UpgradeSelect(to), Text(detail.WriterSelection));
    }

    /// <summary>
    /// The offer needs both conditions: the second row fails on cleanliness, the third on the page
    /// although the taxi is dirty enough.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Dirty, 150, true)]
    [InlineData(UpgradeType.Dirty, 200, false)]
    [InlineData(UpgradeType.Tire, 150, false)]
    public void TheVideoCleaningIsOfferedOnlyOnTheCleanlinessPageBelowTheTop(UpgradeType page, int dirty, bool offered)
    {
        var s = Parked(0, d => d.Dirty = dirty);
        var detail = s.OpenDetail(page);
        Assert.Equal(offered, detail.ButtonRewardClean.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheChoiceShowsEachPartsLevelAndMoneyWithLinesToThePartGrids()
    {
        var s = Parked(1234, d => d.SetUpgradeLevel(UpgradeType.Sus, 7));
        s.PressWhenReady("ButtonUpgrade");
        s.Host.StepUntil(() => s.Showing(UIType.PanelUpgrade_Select) != null, 300, "the upgrade choice shows");
        s.Host.Step();
        var select = (PanelUpgrade_SelectCR)s.Showing(UIType.PanelUpgrade_Select);
        // Levels are padded to two digits, so 7 reads 07, while the money is written plainly.
        Assert.Equal("LEVEL:07", select.DicButtons[UpgradeType.Sus].WriterLevel.TargetString);
        Assert.Equal("1234", select.WriterMoney.TargetString);
        Assert.NotNull(select.DicButtons[UpgradeType.Tire].Line.Target);
    }
}
