/*
 * Pins the scoring rules behind the result screen, without a scene. The private Ride helper makes
 * a record, RunResultScore turns it into ratios, grades, line values and bonuses, and
 * RunResultSheet.Of puts these together into the weight, rank and fare of a whole ride. The early
 * tests check the single steps with the numbers on both sides of a limit, and the later ones run
 * complete records through the sheet. Fractions are cut off rather than rounded in the ratios,
 * bonuses and fares, so many cases are picked to land just below a whole number.
 */
using static Noctavel.Ride.PanelRunResultCR;

namespace Noctavel.Tests.Results;

public class RunResultScoreTests
{
    // A ride record without a scene: the passengers only count for the full health.
    private static RunResult Ride(float distance = 1000f, float target = 60f, float timeLeft = 30f, float distanceLeft = 0f,
        int hit = 10, int timeOut = 0, int abrupt = 0, int combo = 0, float topSpeed = 0f, params float[] hp)
    {
        // With the default arguments this is an arrived ride: 30 s left of 60, no distance left,
        // ten hits and no miss.
        var result = new RunResult
        {
            CourceInfo = new CourceInfo { Distance = distance, TargetTime = target },
            ResultTime = timeLeft,
            ResultDistance = distanceLeft,
            HitCursolCount = hit,
            CursolTimeOutCount = timeOut,
            AdruptSteeringCount = abrupt,
            MaxComboCount = combo,
            TopSpeed = topSpeed,
        };
        // Without hp values there is one passenger at full health. At most three values fit, since
        // each takes the next entry of cast.
        hp = hp.Length == 0 ? new[] { 100f } : hp;
        var cast = new[] { CharactorType.Genta, CharactorType.Hatuse, CharactorType.Nobu };
        for (int i = 0; i < hp.Length; i++)
        {
            result.listCustomer.Add(null);
            result.DicHP[cast[i]] = hp[i];
        }
        return result;
    }

    /// <summary>
    /// Limits belong to the better grade: 80 is still A and 79 is B. S needs the full 100.
    /// </summary>
    [Theory]
    [InlineData(100, RankType.S)]
    [InlineData(99, RankType.A)]
    [InlineData(80, RankType.A)]
    [InlineData(79, RankType.B)]
    [InlineData(50, RankType.B)]
    [InlineData(49, RankType.C)]
    [InlineData(20, RankType.C)]
    [InlineData(19, RankType.D)]
    [InlineData(0, RankType.D)]
    public void GentlenessGradesAt100805020(int ratio, RankType rank) => Assert.Equal(rank, RunResultScore.GentryRank(ratio));

    /// <summary>
    /// The same limits as for gentleness except the lowest: C starts at 30 here, not at 20.
    /// </summary>
    [Theory]
    [InlineData(100, RankType.S)]
    [InlineData(80, RankType.A)]
    [InlineData(50, RankType.B)]
    [InlineData(30, RankType.C)]
    [InlineData(29, RankType.D)]
    public void NauseaGradesAt100805030(int ratio, RankType rank) => Assert.Equal(rank, RunResultScore.NauseaRank(ratio));

    /// <summary>
    /// The outcome is decided before the ratio, so even a ratio of 100 grades E when the ride did
    /// not arrive. For rides that did, B starts at 60 and C at 40, unlike the other two scales.
    /// </summary>
    [Theory]
    [InlineData(100, RunResultType.Success, RankType.S)]
    [InlineData(80, RunResultType.Success, RankType.A)]
    [InlineData(60, RunResultType.Success, RankType.B)]
    [InlineData(59, RunResultType.Success, RankType.C)]
    [InlineData(40, RunResultType.Success, RankType.C)]
    [InlineData(39, RunResultType.Success, RankType.D)]
    [InlineData(100, RunResultType.TimeOver, RankType.E)]
    [InlineData(100, RunResultType.GiveUp, RankType.E)]
    public void TimeGradesAt100806040AndIsEUnlessArrived(int ratio, RunResultType outcome, RankType rank) =>
        Assert.Equal(rank, RunResultScore.TimeRank(ratio, outcome));

    /// <summary>
    /// The input is the sum of three weights of at most 100, so S needs the best grade in all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(300, RankType.S)]
    [InlineData(299, RankType.A)]
    [InlineData(200, RankType.A)]
    [InlineData(120, RankType.B)]
    [InlineData(119, RankType.C)]
    [InlineData(50, RankType.C)]
    [InlineData(49, RankType.D)]
    public void TotalGradesAt30020012050(int weight, RankType rank) => Assert.Equal(rank, RunResultScore.TotalRank(weight));

    /// <summary>
    /// The arguments are weights already derived from the grades, not ratios. An arrived ride gets
    /// their plain sum; otherwise the sum is halved, as in (80 + 50 + 0) / 2 = 65.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, RunResultType.Success, 300)]
    [InlineData(100, 100, 0, RunResultType.TimeOver, 100)]
    [InlineData(80, 50, 0, RunResultType.GiveUp, 65)]
    [InlineData(20, 0, 0, RunResultType.GiveUp, 10)]
    public void TotalWeightIsHalvedForARideThatDidNotArrive(int g, int h, int t, RunResultType outcome, int total) =>
        Assert.Equal(total, RunResultScore.TotalWeight(g, h, t, outcome));

    /// <summary>
    /// The factors are 1.5 for S, 1.2 for A, 1.1 for B, 1.05 for C and 1 for D and E. So 1001 × 1.2
    /// = 1201.2 pays 1201, and 333 × 1.1 × 2 = 732.6 pays 732. A negative sum pays 0 instead of
    /// charging the player.
    /// </summary>
    [Theory]
    [InlineData(1000, RankType.S, false, 1500)]
    [InlineData(1000, RankType.S, true, 3000)]
    [InlineData(1001, RankType.A, false, 1201)]
    [InlineData(100, RankType.C, false, 105)]
    [InlineData(333, RankType.C, false, 349)]
    [InlineData(333, RankType.B, true, 732)]
    [InlineData(77, RankType.D, false, 77)]
    [InlineData(77, RankType.E, false, 77)]
    [InlineData(-500, RankType.S, true, 0)]
    [InlineData(0, RankType.S, false, 0)]
    public void FareMultipliesByRankDoublesAndNeverGoesNegative(int sum, RankType rank, bool payDouble, int fare) =>
        Assert.Equal(fare, RunResultScore.Fare(sum, rank, payDouble));

    /// <summary>
    /// Cursors are hits plus time-outs, and abrupt steerings are taken off that number before
    /// dividing. For 2 hits, 1 time-out and 1 abrupt steering this is (3 - 1) / 3, cut to 66. A
    /// time-out alone does not lower the ratio. More abrupt steerings than cursors give 0, as does
    /// a ride without cursors.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 100)]
    [InlineData(4, 1, 1, 80)]
    [InlineData(2, 1, 1, 66)]
    [InlineData(3, 0, 5, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 3, 0)]
    public void GentlenessRatioIsTheTruncatedShareOfCursorsWithoutAbruptSteering(int hit, int timeOut, int abrupt, int ratio) =>
        Assert.Equal(ratio, RunResultScore.GentryRatio(Ride(hit: hit, timeOut: timeOut, abrupt: abrupt)));

    /// <summary>
    /// The health is added up and divided by 100 for each passenger: (33.3 + 50 + 0) / 300 is 27.8
    /// %, cut to 27.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f }, 100)]
    [InlineData(new[] { 80f, 100f }, 90)]
    [InlineData(new[] { 33.3f, 50f, 0f }, 27)]
    [InlineData(new[] { 79.99f }, 79)]
    public void HealthRatioIsTheTruncatedShareOfFullHealth(float[] hp, int ratio) =>
        Assert.Equal(ratio, RunResultScore.HPRatio(Ride(hp: hp)));

    [Fact]
    public void HealthRatioWithoutPassengersIsZero()
    {
        var result = Ride();
        // Only the list is emptied and DicHP keeps its entry, so the passenger count is 0 and a
        // plain division by it would fail.
        result.listCustomer.Clear();
        Assert.Equal(0, RunResultScore.HPRatio(result));
    }

    // A ride steered without a miss leaves a little over half its time; one that keeps losing its combo, a tenth.
    [Theory]
    [InlineData(60f, 30f, 100)]
    [InlineData(60f, 45f, 100)]
    [InlineData(60f, 24f, 80)]
    [InlineData(60f, 12f, 40)]
    [InlineData(60f, 5.99f, 19)]
    [InlineData(60f, 0f, 0)]
    [InlineData(0f, 0f, 0)]
    public void TimeRatioGrowsWithTheTimeLeftAndIsFullAtHalfTheTarget(float target, float left, int ratio) =>
        Assert.Equal(ratio, RunResultScore.TimeRatio(Ride(target: target, timeLeft: left)));

    /// <summary>
    /// Distance pays half its metres. A timed-out cursor costs 100 and an abrupt steering 200, each
    /// kind capped on its own at a quarter of the distance: three time-outs on 1000 m cost 250, not
    /// 300. On 3 m the cap is 0.75, cut to 0, so misses cost nothing there.
    /// </summary>
    [Theory]
    [InlineData(RunResultParameterType.Distance, 1000f, 0, 0, 500)]
    [InlineData(RunResultParameterType.Distance, 1001f, 0, 0, 500)]
    [InlineData(RunResultParameterType.CursolTimeOut, 1000f, 2, 0, -200)]
    [InlineData(RunResultParameterType.CursolTimeOut, 1000f, 3, 0, -250)]
    [InlineData(RunResultParameterType.CursolTimeOut, 1003f, 30, 0, -250)]
    [InlineData(RunResultParameterType.AdruptSteering, 1000f, 0, 1, -200)]
    [InlineData(RunResultParameterType.AdruptSteering, 1000f, 0, 2, -250)]
    [InlineData(RunResultParameterType.AdruptSteering, 3f, 0, 2, 0)]
    public void MissesCost100Or200EachButAtMostAQuarterOfTheDistance(RunResultParameterType type, float distance, int timeOut, int abrupt, int bonus) =>
        Assert.Equal(bonus, RunResultScore.LineBonus(Ride(distance: distance, timeOut: timeOut, abrupt: abrupt), type, 200));

    /// <summary>
    /// The speed pays its raw value cut to a whole number, 19.9 giving 19, while the screen's row
    /// shows the converted speed in km/h.
    /// </summary>
    [Fact]
    public void HitsComboAndTopSpeedPayTheirOwnValue()
    {
        var result = Ride(hit: 12, combo: 7, topSpeed: 19.9f);
        Assert.Equal(12, RunResultScore.LineBonus(result, RunResultParameterType.HitCursol, 200));
        Assert.Equal(7, RunResultScore.LineBonus(result, RunResultParameterType.MaxCombo, 200));
        Assert.Equal(19, RunResultScore.LineBonus(result, RunResultParameterType.TopSpeed, 200));
    }

    /// <summary>
    /// The ride's dirt is taken off the saved cleanliness. The shown value is held between 0 and
    /// 200, but the tip is worked out before the upper limit applies: 260 - 10 = 250 shows 200 and
    /// tips 225. A remainder of 1 tips 0.9, cut to 0, and a negative remainder tips nothing.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 190, 171)]
    [InlineData(200, 15, 185, 166)]
    [InlineData(11, 10, 1, 0)]
    [InlineData(5, 30, 0, 0)]
    [InlineData(260, 10, 200, 225)]
    public void CleanlinessShows0To200AndTipsNinetyPercentOfWhatIsLeft(int saved, int dirt, int shown, int tip)
    {
        var result = Ride();
        result.Dirty = dirt;
        Assert.Equal(shown, RunResultScore.LineValue(result, RunResultParameterType.Dirty, saved));
        Assert.Equal(tip, RunResultScore.LineBonus(result, RunResultParameterType.Dirty, saved));
    }

    /// <summary>
    /// The gauge is the value over its line's full mark, 95 / 190 = 0.5, held between 0 and 1. The
    /// trailing 5 is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(RunResultParameterType.Dirty, 95, 0.5f)]
    [InlineData(RunResultParameterType.Distance, 1000, 0.5f)]
    [InlineData(RunResultParameterType.Distance, 5000, 1f)]
    [InlineData(RunResultParameterType.HitCursol, 25, 0.5f)]
    [InlineData(RunResultParameterType.MaxCombo, -3, 0f)]
    public void LineGaugesUse190ForCleanliness2000ForDistanceAnd50Otherwise(RunResultParameterType type, int value, float gauge) =>
        Assert.Equal(gauge, RunResultScore.LineGauge(type, value), 5);

    [Fact]
    public void APerfectRideRanksSAndPaysOneAndAHalfTheBonuses()
    {
        // The helper's defaults supply the rest: no misses, full health and half the time left
        // make all three ratios 100.
        var result = Ride(distance: 1000f, hit: 20, combo: 20, topSpeed: 25f);
        var sheet = RunResultSheet.Of(result, 200, payDouble: false);

        Assert.Equal(300, sheet.TotalWeight);
        Assert.Equal(RankType.S, sheet.TotalRank);
        // 500 distance + 20 hits + 20 combo + 25 speed + 171 tip.
        Assert.Equal(736, sheet.BonusSum);
        Assert.Equal(1104, sheet.BonusTotal);
        Assert.Equal(2208, RunResultSheet.Of(result, 200, payDouble: true).BonusTotal);
    }

    /// <summary>
    /// No time left makes the first case a time-over, and distance left makes the second a give-up.
    /// Gentleness and health weigh 100 each and the E for time adds nothing, even with 30 s left,
    /// so the halved sum is 100. That lies between the limits 50 and 120, which is rank C.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 120f)]
    public void ATimeOverOrGiveUpAtBestWeighs100AndRanksC(float timeLeft, float distanceLeft)
    {
        var sheet = RunResultSheet.Of(Ride(timeLeft: timeLeft, distanceLeft: distanceLeft), 200, false);

        Assert.NotEqual(RunResultType.Success, sheet.Outcome);
        Assert.Equal(RankType.E, sheet.TimeRank);
        Assert.Equal(100, sheet.TotalWeight);
        Assert.Equal(RankType.C, sheet.TotalRank);
    }

    [Fact]
    public void ManyMissesOnAShortCourseCancelTheDistancePay()
    {
        // Hits are set to 0 because the helper's default of ten would pay 10.
        var result = Ride(distance: 100f, hit: 0, timeOut: 10, abrupt: 10, hp: 10f);
        // More dirt than the saved 20 leaves nothing to tip on.
        result.Dirty = 60;
        var sheet = RunResultSheet.Of(result, 20, false);

        // 50 for the distance, each kind of miss capped at 25 off, no tip.
        Assert.Equal(0, sheet.BonusSum);
        Assert.Equal(0, sheet.BonusTotal);
    }

    /// <summary>
    /// The result screen's parameter lines are picked by index in its own tests, so a changed order
    /// here moves those as well.
    /// </summary>
    [Fact]
    public void LinesFollowTheParameterOrderWithoutTimeOrPassengers()
    {
        var types = RunResultSheet.Of(Ride(), 200, false).Lines.Select(l => l.Type);

        Assert.Equal(new[]
        {
            RunResultParameterType.Distance, RunResultParameterType.HitCursol, RunResultParameterType.CursolTimeOut,
            RunResultParameterType.AdruptSteering, RunResultParameterType.MaxCombo, RunResultParameterType.TopSpeed,
            RunResultParameterType.Dirty,
        }, types);
    }
}
