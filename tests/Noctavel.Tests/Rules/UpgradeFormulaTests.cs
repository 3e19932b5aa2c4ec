/*
 * Pins the upgrade curves, costs, unit conversion and lookup tables of Constants with literal
 * expected values, so a changed coefficient fails even if the code stays consistent with itself.
 * Most tests call static members and need no setup. The last two need an instance: one takes it
 * from a HeadlessHost to see that it outlives a scene reload, the other from the fixture to read
 * its starting values.
 */
using static Noctavel.Tests.Rules.RulesFixture;

namespace Noctavel.Tests.Rules;

public class UpgradeFormulaTests
{
    /// <summary>
    /// Each level adds 123/98, about 1.2551: from 19.0551 at level 1, 98 steps give 142.0551 at
    /// level 99. Level 200 stays on the same line, so the level is not capped.
    /// </summary>
    [Theory]
    [InlineData(1, 19.0551f)]
    [InlineData(98, 140.8f)]
    [InlineData(99, 142.0551f)]
    [InlineData(200, 268.8204f)]
    public void MaxSpeedRisesLinearlyAndPassesTheTopSpeedAfterLevel98(int level, float expected) =>
        Assert.Equal(expected, Constants.GetMaxSpeed(level), 4);

    /// <summary>
    /// The curve is 10 plus 20/98 per level, so level 1 gives 10.20408 and level 99 gives 30.20408.
    /// </summary>
    [Theory]
    [InlineData(1, 10.20408f)]
    [InlineData(99, 30.20408f)]
    public void ItemEffectiveTimeFollowsTheCurve(int level, float expected) =>
        Assert.Equal(expected, Constants.GetItemEffectiveTime(level), 4);

    [Fact]
    public void SpeedUpRateAtLevelOne() => Assert.Equal(1.218367f, Constants.GetSpeedUpRate(1), 5);

    /// <summary>
    /// The grill level sets the total, 20 at level 98, and the curve count divides it: 5 curves
    /// give 4 each. Counts of 0 and -2 divide by one and so give the full 20.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 10.10204f / 4f)]
    [InlineData(98, 5, 4f)]
    [InlineData(98, 0, 20f)]
    [InlineData(98, -2, 20f)]
    public void ItemGaugeGainIsSharedAmongTheCurvesAndNeverDividedByLessThanOne(int grill, int curves, float expected) =>
        Assert.Equal(expected, Constants.GetGuageItemAddValue(grill, curves), 4);

    /// <summary>
    /// 200 plus 25 per level: 199 × 25 + 200 = 5175. Level 0 is accepted and costs the base 200.
    /// </summary>
    [Theory]
    [InlineData(1, 225)]
    [InlineData(199, 5175)]
    [InlineData(0, 200)]
    public void UpgradeCost(int level, int expected) => Assert.Equal(expected, Constants.GetUpgradeCost(level));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 36f)]
    [InlineData(27.77f, 99.972f)]
    public void MetresPerSecondToKilometresPerHour(float mps, float kmh) =>
        Assert.Equal(kmh, Constants.ConvertPerHourMeterFromPerSecondsKiloMeter(mps), 3);

    [Theory]
    [InlineData(RunResultParameterType.Distance, 2000)]
    [InlineData(RunResultParameterType.Time, 50)]
    [InlineData(RunResultParameterType.Dirty, 50)]
    [InlineData(RunResultParameterType.CustomerInfo, 50)]
    public void ResultGaugeFullScale(RunResultParameterType type, int expected) =>
        Assert.Equal(expected, Constants.GetInteger_RunResultMaxP(type));

    [Theory]
    [InlineData(SeriesType.Seriese_01, FigureType.Migie)]
    [InlineData(SeriesType.NotSet, FigureType.Nothing)]
    public void SeriesCompletionFigure(SeriesType series, FigureType expected) =>
        Assert.Equal(expected, Constants.GetFigureType_SerieseComplete(series));

    [Fact]
    public void AnyRumourQuestionSucceedsSixTimesInTen() => Assert.Equal(0.6f, Constants.UwasaAnythingRatio());

    [Fact]
    public void RunWideInstanceKeepsSlotChoiceAndSwitchesAcrossSceneReloads()
    {
        var host = new HeadlessHost();
        host.Load("MainScene", (_, _) => null);
        var constants = host.Runtime.Singleton<Constants>();
        // Both values differ from the starting 0 and false, so an instance created afresh by the
        // reload could not pass for this one.
        constants.SelectedNo = 3;
        constants.Fix100m = true;

        // A step runs after the reload so that the checks see a later frame and not just the
        // moment of the call.
        host.Runtime.ReloadScene();
        host.Step();

        Assert.Same(constants, host.Runtime.Singleton<Constants>());
        Assert.Equal(3, host.Runtime.Singleton<Constants>().SelectedNo);
        Assert.True(host.Runtime.Singleton<Constants>().Fix100m);
        Assert.Equal("Constants", constants.GameObject.Name);
    }

    [Fact]
    public void InstanceStartsWithTheDocumentedFieldValues()
    {
        var c = NewConstants();
        Assert.Equal(5.5f, c.AccelerationRatio);
        Assert.Equal(5.5f, c.DecelerationRatio);
        Assert.Equal(0, c.SelectedNo);
        Assert.False(c.ForceGotoGarage);
        Assert.False(c.Fix100m);
    }
}
