/*
 * Pins the formulas that turn passengers, ride kind and progress into a course: distance, target
 * time, cursor time difficulty and curve count. The single formulas are tested first, then
 * GetCourceInfo, which joins them and feeds the drawn distance into the time. ScriptedRandom
 * returns a fixed point of each range it is asked for, Low the bottom and High the top, and
 * records the ranges in FloatDraws, so the expected values can be exact.
 */
using static Noctavel.Tests.Rules.RulesFixture;

namespace Noctavel.Tests.Rules;

public class CourceFormulaTests
{
    /// <summary>
    /// The trait means are 150, 10, 3 and 3.5, the last to show integer division. In the distance
    /// test k comes to 1.5 on a story ride and 0.5 on a free one: 127.5 × 1.75 = 223.125 and 127.5
    /// × 1.25 = 159.375.
    /// </summary>
    private static readonly CustomerCR[] TwoPassengers =
    {
        Passenger(distanceAverage: 100f, needTimeLevel: 10f, handleTimeDifficulty: 2f, handleCountDifficulty: 3),
        Passenger(distanceAverage: 200f, needTimeLevel: 10f, handleTimeDifficulty: 4f, handleCountDifficulty: 4),
    };

    // Lowest draws 85 and 170, mean 127.5, then lengthened by (1 + k × progress).
    [Theory]
    [InlineData(true, 0.5f, 223.125f)]
    [InlineData(false, 0.5f, 159.375f)]
    [InlineData(true, 0f, 127.5f)]
    public void DistanceIsTheMeanDrawLengthenedByProgress(bool isQuest, float progress, float expected) =>
        Assert.Equal(expected, NewConstants().GetDistance(TwoPassengers, isQuest, progress, ScriptedRandom.Low), 3);

    [Theory]
    [InlineData(0f, 85f)]
    [InlineData(1f, 120f)]
    public void OneDistanceDrawSpans85To120PercentOfTheAverage(float at, float expected) =>
        Assert.Equal(expected, NewConstants().GetDistance(100f, new ScriptedRandom(at)), 3);

    // b = 0.07 × 10 = 0.7; lowest draw 0.7 × 0.85 × 100 = 59.5, then shortened by (1 − k × progress).
    [Theory]
    [InlineData(true, 0.5f, 47.6f)]
    [InlineData(false, 0.5f, 53.55f)]
    [InlineData(false, 0f, 59.5f)]
    public void TargetTimeShrinksWithProgressMoreOnAStoryRide(bool isQuest, float progress, float expected) =>
        Assert.Equal(expected, NewConstants().GetTargetTime(TwoPassengers, 100f, isQuest, progress, ScriptedRandom.Low), 3);

    /// <summary>
    /// 0.7 × 1.2 × 100 = 84; this overload takes no progress. In the test above k comes to 0.4 on a
    /// story ride and 0.2 on a free one, so 59.5 becomes 47.6 or 53.55 at half progress.
    /// </summary>
    [Fact]
    public void TargetTimeUpperDrawIs120Percent() =>
        Assert.Equal(84f, NewConstants().GetTargetTime(10f, 100f, ScriptedRandom.High), 3);

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(10f, 0f)]
    public void TargetTimeNeverFallsBelowAThirdOfASecond(float needTime, float distance)
    {
        var p = new[] { Passenger(needTimeLevel: needTime) };
        // Either zero makes the product 0, which is lifted to the floor of exactly 0.3, so no
        // tolerance is needed.
        Assert.Equal(0.3f, NewConstants().GetTargetTime(p, distance, true, 1f, ScriptedRandom.High));
    }

    // Mean cursor time difficulty 3.
    [Theory]
    [InlineData(true, 1f, 1.5f)]
    [InlineData(false, 1f, 2.55f)]
    [InlineData(false, 0f, 3f)]
    public void CursorTimeDifficultyFallsWithProgress(bool isQuest, float progress, float expected) =>
        Assert.Equal(expected, Constants.GetHandleTimeDifficulty(TwoPassengers, isQuest, progress), 4);

    /// <summary>
    /// Full progress on a story ride halves the value, as 3 becomes 1.5 above, so 1 would give 0.5
    /// and the floor raises it to 1.1.
    /// </summary>
    [Fact]
    public void CursorTimeDifficultyNeverFallsBelowOnePointOne() =>
        Assert.Equal(1.1f, Constants.GetHandleTimeDifficulty(new[] { Passenger(handleTimeDifficulty: 1f) }, true, 1f));

    // Traits 3 and 4: integer mean 3 (the half is dropped before progress is applied).
    [Theory]
    [InlineData(3, 4, false, 0.5f, 3)]
    [InlineData(3, 4, true, 0.5f, 4)]
    [InlineData(3, 4, true, 1f, 6)]
    [InlineData(3, 4, false, 0f, 3)]
    [InlineData(6, 6, false, 1f, 8)]
    [InlineData(6, 6, false, 0.75f, 7)]
    public void CurveCountUsesTheIntegerMeanAndTruncates(int first, int second, bool isQuest, float progress, int expected)
    {
        // Keeping the half would show: full progress on a story ride at least doubles the mean, so
        // 3.5 would give 7 or more, not 6.
        var passengers = new[] { Passenger(handleCountDifficulty: first), Passenger(handleCountDifficulty: second) };
        Assert.Equal(expected, Constants.GetHandleCountDifficuty(passengers, isQuest, progress));
    }

    [Fact]
    public void CourseDrawsEachPassengersDistanceInOrderThenTheTime()
    {
        var random = ScriptedRandom.Low;
        var info = NewConstants().GetCourceInfo(TwoPassengers, false, 0f, random);

        // Distances are drawn in passenger order, each from 85% to 120% of its own average, and
        // the time is drawn third because it needs their mean.
        Assert.Equal(new[] { (85f, 120f), (170f, 240f) }, random.FloatDraws.Take(2).Select(Round));
        Assert.Equal(3, random.FloatDraws.Count);
        Assert.Equal(127.5f, info.Distance, 3);
        Assert.Equal(0.7f * 0.85f * 127.5f, info.TargetTime, 3);
        Assert.Equal(3f, info.HandleTimeDifficulty, 4);
        Assert.Equal(3, info.HandleCountDifficulty);
        Assert.False(info.QuestMarkOn);
        Assert.Equal(0f, info.progress);
    }

    [Fact]
    public void FixedShortCourseIsTenMetresWithAThousandSecondsAndNormalDifficulties()
    {
        var constants = NewConstants();
        // The switch replaces only distance and time, so no draw is made; the difficulties still
        // follow the formulas, hence the curve count of 4.
        constants.Fix100m = true;
        var random = ScriptedRandom.Low;

        var info = constants.GetCourceInfo(TwoPassengers, true, 0.5f, random);

        Assert.Equal(10f, info.Distance);
        Assert.Equal(1000f, info.TargetTime);
        Assert.Empty(random.FloatDraws);
        Assert.Equal(Constants.GetHandleTimeDifficulty(TwoPassengers, true, 0.5f), info.HandleTimeDifficulty);
        Assert.Equal(4, info.HandleCountDifficulty);
        Assert.Equal(0.5f, info.progress);
    }

    [Fact]
    public void TemplatesGiveTheSameCourseAsTheirPassengers()
    {
        var template = new Template<CustomerCR>("Genta", root =>
        {
            var c = root.AddComponent<CustomerCR>();
            c.DistanceAverage = 100f;
            c.NeedTimeLevel = 10f;
            c.HandleTimeDifficulty = 2f;
            c.HandleCountDifficulty = 3;
            return c;
        });

        // The null entry is left out of the mean as well; counted as a passenger it would halve 85
        // to 42.5.
        var info = NewConstants().GetCourceInfo(new[] { template, null }, false, 0f, ScriptedRandom.Low);

        Assert.Equal(85f, info.Distance, 3);
        Assert.Equal(2f, info.HandleTimeDifficulty);
        Assert.Equal(3, info.HandleCountDifficulty);
    }

    [Fact]
    public void NoPassengersGiveAnEmptyCourseInsteadOfFailing()
    {
        // With nobody to average, the means are 0 instead of a division by zero; the floors then
        // lift time to 0.3 and cursor time to 1.1, while the curve count stays at 0.
        var info = NewConstants().GetCourceInfo(Array.Empty<CustomerCR>(), true, 0.5f, ScriptedRandom.High);

        Assert.Equal(0f, info.Distance);
        Assert.Equal(0.3f, info.TargetTime);
        Assert.Equal(1.1f, info.HandleTimeDifficulty);
        Assert.Equal(0, info.HandleCountDifficulty);
    }

    /// <summary>
    /// Tuples are compared exactly, so float noise is rounded off first.
    /// </summary>
    private static (float, float) Round((float Min, float Max) d) => (MathF.Round(d.Min, 3), MathF.Round(d.Max, 3));
}
