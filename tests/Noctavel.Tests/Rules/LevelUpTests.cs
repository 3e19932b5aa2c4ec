/*
 * Checks the averages over customer records and the level-up rule, which needs at least 3
 * experience and a level below 99. IsLevelUp only asks, while LevelUp changes the records it is
 * given and logs each rise.
 */
using static Noctavel.Tests.Rules.RulesFixture;

namespace Noctavel.Tests.Rules;

public class LevelUpTests
{
    private static CustomerRecord Record(int level, int exp, CharactorType who = CharactorType.Genta) =>
        new() { CharactorType = who, Level = level, Exp = exp };

    /// <summary>
    /// 61 / 3 is cut to 20 and 3 / 2 to 1; an empty set gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 5)]
    [InlineData(new[] { 1, 2 }, 1)]
    [InlineData(new[] { 10, 20, 31 }, 20)]
    [InlineData(new int[0], 0)]
    public void AverageLevelIsTheIntegerMean(int[] levels, int expected) =>
        Assert.Equal(expected, Constants.GetAverageLevel(levels.Select(l => Record(l, 0))));

    [Fact]
    public void AverageExpIsTheIntegerMean() =>
        Assert.Equal(1, Constants.GetAvarageEXP(new[] { Record(1, 1), Record(1, 2) }));

    /// <summary>
    /// Each false case breaks just one condition: 2 experience is one short, and level 99 is
    /// already the top.
    /// </summary>
    [Theory]
    [InlineData(98, 3, true)]
    [InlineData(1, 5, true)]
    [InlineData(98, 2, false)]
    [InlineData(99, 3, false)]
    public void LevelUpIsDueBelowTheTopLevelWithFullExperience(int level, int exp, bool expected) =>
        Assert.Equal(expected, Constants.IsLevelUp(new[] { Record(level, exp) }));

    [Fact]
    public void NoRecordsAreNeverDueForALevelUp()
    {
        Assert.False(Constants.IsLevelUp(Array.Empty<CustomerRecord>()));
        Assert.False(Constants.IsLevelUp(null));
    }

    [Fact]
    public void LevelUpRaisesEachDueRecordByOneLevelAndLogsIt()
    {
        var constants = NewConstants();
        var genta = Record(98, 3);
        // With 7 experience this record still gains one level only and ends at 0, so the 4 beyond
        // the needed 3 are lost.
        var mm = Record(4, 7, CharactorType.MM);
        var top = Record(99, 3, CharactorType.Hime);
        var short_ = Record(10, 2, CharactorType.Jane);

        constants.LevelUp(new[] { genta, mm, top, short_ });

        Assert.Equal((99, 0), (genta.Level, genta.Exp));
        Assert.Equal((5, 0), (mm.Level, mm.Exp));
        Assert.Equal((99, 3), (top.Level, top.Exp));
        Assert.Equal((10, 2), (short_.Level, short_.Exp));
        var log = constants.Runtime.Log;
        Assert.True(log.Contains("LevelUp GentaLevel:99", LogLevel.Log));
        Assert.True(log.Contains("LevelUp MMLevel:5", LogLevel.Log));
        // A record at the top level keeps its 3 experience and must not be logged as rising to
        // 100.
        Assert.Equal(0, log.Count("LevelUp HimeLevel:100"));
    }
}
