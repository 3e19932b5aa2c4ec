/*
 * Checks the arithmetic of the result panel: the value, bonus and gauge of a line, the three
 * grades, the total rank and the fare. The scoring methods are called statically with a RunResult,
 * so no scene, panel or host is built. Ride makes that result from defaults that describe a
 * perfect drive, and a test changes only the figures it is about. The taxi's saved cleanliness is
 * passed separately, because it belongs to the save and not to the ride.
 */
using Rank = Noctavel.Ride.PanelRunResultCR.RankType;
using Scoring = Noctavel.Ride.PanelRunResultCR;

namespace Noctavel.Tests.Ride.Steering;

public class RunResultScoringTests
{
    /// <summary>
    /// The defaults give 100 for time, gentleness and health, so a lower grade in a test comes from
    /// the argument it passed. At most three hp values fit, one for each seat.
    /// </summary>
    private static RunResult Ride(float distance = 1000f, float time = 100f, int hits = 20, int timeOuts = 0, int abrupt = 0,
        int combo = 20, float topSpeed = 15.7f, float resultTime = 30f, float resultDistance = 0f, params float[] hp)
    {
        var r = new RunResult
        {
            CourceInfo = new CourceInfo { Distance = distance, TargetTime = time },
            HitCursolCount = hits,
            CursolTimeOutCount = timeOuts,
            AdruptSteeringCount = abrupt,
            MaxComboCount = combo,
            TopSpeed = topSpeed,
            ResultTime = resultTime,
            ResultDistance = resultDistance,
        };
        // Adds to the dirt a new RunResult already has, so misses soil the taxi as they would in a
        // drive. Tests that need an exact figure overwrite Dirty afterwards.
        r.Dirty += Constants.DiartyIncrementValue * (timeOuts + abrupt);
        var seats = new[] { CharactorType.Genta, CharactorType.Hime, CharactorType.IWata };
        // No hp argument means one passenger in full health, not an empty taxi.
        var health = hp.Length == 0 ? new[] { 100f } : hp;
        for (int i = 0; i < health.Length; i++)
        {
            r.listCustomer.Add(new CustomerCR { CharactorType = seats[i] });
            // The health is keyed by the same character type as the passenger added above; the two
            // must agree for the health to be found.
            r.DicHP[seats[i]] = health[i];
        }
        return r;
    }

    [Theory]
    [InlineData(RunResultParameterType.Distance, 0, 0, 500)]
    [InlineData(RunResultParameterType.HitCursol, 0, 0, 20)]
    [InlineData(RunResultParameterType.TopSpeed, 0, 0, 15)]
    [InlineData(RunResultParameterType.CursolTimeOut, 2, 0, -200)]
    [InlineData(RunResultParameterType.CursolTimeOut, 9, 0, -250)]     // capped at a quarter of 1000 m
    [InlineData(RunResultParameterType.AdruptSteering, 0, 1, -200)]
    [InlineData(RunResultParameterType.AdruptSteering, 0, 2, -250)]
    [InlineData(RunResultParameterType.Time, 0, 0, 0)]
    public void LineBonusesFollowTheRide(RunResultParameterType type, int timeOuts, int abrupt, int bonus)
    {
        // On the 1000 m course distance pays half, 500. A time-out costs 100 and a jerk 200, each
        // kind stopping at 250: two jerks would cost 400 but give -250. The top speed of 15.7
        // loses its fraction and pays 15.
        Assert.Equal(bonus, Scoring.LineBonus(type, Ride(timeOuts: timeOuts, abrupt: abrupt), savedDirty: 150));
    }

    [Theory]
    [InlineData(150, 10, 140, 126)]
    [InlineData(5, 10, 0, 0)]        // never below 0, and no negative tip
    [InlineData(200, 0, 200, 180)]
    public void CleanlinessLineShowsTheTaxiAfterTheRideAndTipsForIt(int savedDirty, int rideDirt, int shown, int tip)
    {
        var r = Ride();
        r.Dirty = rideDirt;
        // Shown is the saved cleanliness less the ride's dirt: 150 - 10 = 140, while 5 - 10 stops
        // at 0. The tip is nine tenths of that, 126 for 140.
        Assert.Equal(shown, Scoring.LineValue(RunResultParameterType.Dirty, r, savedDirty));
        Assert.Equal(tip, Scoring.LineBonus(RunResultParameterType.Dirty, r, savedDirty));
        // The gauge is full at 190, so 140 fills about 0.737 of it and 200 is held at 1.
        Assert.Equal(Math.Min(shown / 190f, 1f), Scoring.LineGauge(RunResultParameterType.Dirty, r, savedDirty), 4);
    }

    [Theory]
    [InlineData(20, 0, 0, 100, Rank.S)]
    [InlineData(8, 2, 2, 80, Rank.A)]
    [InlineData(5, 5, 5, 50, Rank.B)]
    [InlineData(0, 0, 0, 0, Rank.D)]    // no curves at all
    [InlineData(2, 0, 9, 0, Rank.D)]    // more jerks than curves
    public void GentlenessIsTheShareOfCurvesWithoutAJerk(int hits, int timeOuts, int abrupt, int ratio, Rank rank)
    {
        var r = Ride(hits: hits, timeOuts: timeOuts, abrupt: abrupt);
        // Hits and time-outs together are the curves: 8 + 2 curves with 2 jerks leave 8 of 10, or
        // 80. With no curves there is nothing to divide by and the ratio is 0; 2 curves with 9
        // jerks would be negative and also gives 0.
        Assert.Equal(ratio, Scoring.GentryRatio(r));
        Assert.Equal(rank, Scoring.GentryRank(ratio));
    }

    [Theory]
    [InlineData(new[] { 100f, 100f }, 100, Rank.S)]
    [InlineData(new[] { 100f, 60f }, 80, Rank.A)]
    [InlineData(new[] { 30f }, 30, Rank.C)]
    [InlineData(new[] { 29f }, 29, Rank.D)]
    public void NauseaGradeReadsTheHealthLeft(float[] hp, int ratio, Rank rank)
    {
        var r = Ride(hp: hp);
        // The ratio is the passengers' average: 100 and 60 give 80. The rows with 30 and 29 fix
        // the lower edge of rank C.
        Assert.Equal(ratio, Scoring.HPRatio(r));
        Assert.Equal(rank, Scoring.NauseaRank(ratio));
    }

    [Theory]
    [InlineData(300, Rank.S)]
    [InlineData(299, Rank.A)]
    [InlineData(120, Rank.B)]
    [InlineData(100, Rank.C)]
    [InlineData(49, Rank.D)]
    public void TotalRankFromTheSummedWeights(int weight, Rank rank) => Assert.Equal(rank, Scoring.TotalRank(weight));

    [Theory]
    [InlineData(0f, 0f)]      // time-over
    [InlineData(120f, 5f)]    // give-up
    public void FailedRideGetsTimeRankEAndHalfTheWeight(float resultDistance, float resultTime)
    {
        var r = Ride(resultDistance: resultDistance, resultTime: resultTime);
        Assert.Equal(Rank.E, Scoring.TimeRank(Scoring.TimeRatio(r), r.GetResult));
        // Gentleness and health are still perfect here, so the drop from 300 to 100 comes from the
        // lost time grade and the halving.
        Assert.Equal(100, Scoring.TotalWeight(r));
        Assert.Equal(Rank.C, Scoring.TotalRank(Scoring.TotalWeight(r)));
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 3f)]
    public void PerfectRidePaysOneAndAHalfTimesTheBonuses(bool payDouble, float factor)
    {
        var r = Ride();
        Assert.Equal(100, Scoring.TimeRatio(r));
        // 300 is also the lowest weight that earns rank S, so a single weaker grade would lose the
        // factor tested below.
        Assert.Equal(300, Scoring.TotalWeight(r));
        // 500 distance + 20 hits + 20 combo + 15 top speed + 126 tip.
        int sum = 500 + 20 + 20 + 15 + 126;
        // The sum is 681. Times 1.5 it is 1021.5, cut to 1021; with double pay it is 2043.
        Assert.Equal((int)(sum * factor), Scoring.BonusTotal(r, savedDirty: 150, payDouble));
    }

    [Fact]
    public void MissPenaltiesNeverOutweighTheDistanceAndANegativeSumPaysNothing()
    {
        // Each kind of miss costs at most a quarter of the course: half the course's bonus is always left.
        var r = Ride(distance: 100f, hits: 0, timeOuts: 10, abrupt: 10, combo: 0, topSpeed: 0f, hp: 0f);
        // Distance pays 50, and the two penalties stop at 25 each, so the lines add up to exactly
        // 0. Hits, combo, top speed and cleanliness are all zero and add nothing.
        Assert.Equal(0, Scoring.BonusLines().Sum(t => Scoring.LineBonus(t, r, savedDirty: 0)));
        Assert.Equal(0, Scoring.Fare(-40, Rank.S, payDouble: true));
    }

    [Fact]
    public void UnknownParameterReadsZeroAndIsLogged()
    {
        var log = new GameLog(() => 0, 10);
        // Time has no integer reading in GetInteger, which makes it a handy unknown parameter: the
        // call returns 0 and writes a message instead of throwing.
        Assert.Equal(0, Ride().GetInteger(RunResultParameterType.Time, log));
        Assert.True(log.Contains("GetInteger NotSet Parameter!", LogLevel.Log));
    }
}
