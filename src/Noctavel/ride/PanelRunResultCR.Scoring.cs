namespace Noctavel.Ride;

/// <summary>
/// The result screen's arithmetic, apart from its lines: the fare bonus of each result line, the three
/// graded ratios (gentleness, nausea, time), their ranks and weights, the total rank and the fare.
/// Everything here is a pure function of the ride's record and the saved cleanliness and double-pay state.
/// </summary>
public partial class PanelRunResultCR
{
    public enum RankType
    {
        S = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
    }

    /// <summary>Weight of each grade; <see cref="RankType.E"/> has none and counts as 0.</summary>
    public static IReadOnlyDictionary<RankType, int> Weights { get; } = new Dictionary<RankType, int>
    {
        [RankType.S] = 100,
        [RankType.A] = 80,
        [RankType.B] = 50,
        [RankType.C] = 20,
        [RankType.D] = 0,
    };

    /// <summary>Fare multiplier of each total rank.</summary>
    public static IReadOnlyDictionary<RankType, float> RankBonuses { get; } = new Dictionary<RankType, float>
    {
        [RankType.S] = 1.5f,
        [RankType.A] = 1.2f,
        [RankType.B] = 1.1f,
        [RankType.C] = 1.05f,
        [RankType.D] = 1.0f,
        [RankType.E] = 1.0f,
    };

    /// <summary>The full scale of the cleanliness line's gauge.</summary>
    public const int CleanlinessScale = Constants.MAX_UPGRADE_LEVEL - Constants.DIRTY_BASE_VALUE_RUNRESULT;

    /// <summary>The taxi's cleanliness after the ride, 0..200.</summary>
    public static int CleanlinessAfter(RunResult result, int savedDirty) =>
        Math.Clamp(savedDirty - result.Dirty, 0, Constants.MAX_UPGRADE_LEVEL);

    /// <summary>The value a measured line shows.</summary>
    public static int LineValue(RunResultParameterType type, RunResult result, int savedDirty) =>
        type == RunResultParameterType.Dirty ? CleanlinessAfter(result, savedDirty) : result.GetInteger(type);

    /// <summary>How full a measured line's gauge is, 0..1.</summary>
    public static float LineGauge(RunResultParameterType type, RunResult result, int savedDirty)
    {
        float scale = type == RunResultParameterType.Dirty ? CleanlinessScale : Constants.GetInteger_RunResultMaxP(type);
        return scale <= 0f ? 0f : Math.Clamp(LineValue(type, result, savedDirty) / scale, 0f, 1f);
    }

    /// <summary>
    /// The fare bonus of a measured line: half the course length; the value itself for hits, combo and top
    /// speed; a tip for a clean taxi; penalties for misses, each kind capped at a quarter of the course length.
    /// </summary>
    public static int LineBonus(RunResultParameterType type, RunResult result, int savedDirty)
    {
        int distance = result.GetInteger(RunResultParameterType.Distance);
        switch (type)
        {
            case RunResultParameterType.Distance:
                return (int)((result.CourceInfo?.Distance ?? 0f) * 0.5f);
            case RunResultParameterType.CursolTimeOut:
                return Math.Clamp(-100 * result.CursolTimeOutCount, -(distance / 4), 0);
            case RunResultParameterType.AdruptSteering:
                return Math.Clamp(-200 * result.AdruptSteeringCount, -(distance / 4), 0);
            case RunResultParameterType.HitCursol:
            case RunResultParameterType.MaxCombo:
            case RunResultParameterType.TopSpeed:
                return result.GetInteger(type);
            case RunResultParameterType.Dirty:
                return (int)MathF.Max((savedDirty - result.Dirty) * 0.9f, 0f);
            default:
                return 0;
        }
    }

    /// <summary>The lines that carry a fare bonus, in the order they are shown.</summary>
    public static IEnumerable<RunResultParameterType> BonusLines() =>
        Enum.GetValues<RunResultParameterType>().Where(t => t != RunResultParameterType.Time && t != RunResultParameterType.CustomerInfo);

    /// <summary>Gentleness: the share of curves taken without an abrupt steering, 0 with no curves at all.</summary>
    public static int GentryRatio(RunResult result)
    {
        int curves = result.HitCursolCount + result.CursolTimeOutCount;
        if (curves == 0)
        {
            return 0;
        }
        return (int)((1f - Math.Clamp(result.AdruptSteeringCount / (float)curves, 0f, 1f)) * 100f);
    }

    /// <summary>The passengers' health left, in percent of full health.</summary>
    public static int HPRatio(RunResult result) =>
        result.TotalHP <= 0f ? 0 : (int)(result.ResultHP / result.TotalHP * 100f);

    /// <summary>Time ratio; as the time left never exceeds the limit, this is 100 for every ride.</summary>
    public static int TimeRatio(RunResult result)
    {
        float target = result.CourceInfo?.TargetTime ?? 0f;
        if (target <= 0f)
        {
            return 100;
        }
        return (int)((1f - MathF.Max(0f, result.ResultTime - target) / target) * 100f);
    }

    public static RankType GentryRank(int ratio) => Grade(ratio, 100, 80, 50, 20);

    public static RankType NauseaRank(int ratio) => Grade(ratio, 100, 80, 50, 30);

    /// <summary>Time grade; a ride that did not succeed gets <see cref="RankType.E"/>.</summary>
    public static RankType TimeRank(int ratio, RunResultType outcome) =>
        outcome != RunResultType.Success ? RankType.E : Grade(ratio, 100, 80, 60, 40);

    public static RankType TotalRank(int weight) => Grade(weight, 300, 200, 120, 50);

    public static int Weight(RankType rank) => Weights.TryGetValue(rank, out int w) ? w : 0;

    /// <summary>The sum of the three grades' weights, halved (integer division) when the ride did not succeed.</summary>
    public static int TotalWeight(RunResult result)
    {
        var outcome = result.GetResult;
        int total = Weight(GentryRank(GentryRatio(result))) + Weight(NauseaRank(HPRatio(result)))
            + Weight(TimeRank(TimeRatio(result), outcome));
        return outcome == RunResultType.Success ? total : total / 2;
    }

    /// <summary>The fare: the summed line bonuses times the total rank's multiplier, doubled with double pay, never negative.</summary>
    public static int Fare(int bonusSum, RankType totalRank, bool payDouble)
    {
        float fare = bonusSum * (RankBonuses.TryGetValue(totalRank, out float k) ? k : 1f);
        if (payDouble)
        {
            fare *= 2f;
        }
        return Math.Max((int)fare, 0);
    }

    /// <summary>The whole fare of a ride.</summary>
    public static int BonusTotal(RunResult result, int savedDirty, bool payDouble)
    {
        int sum = BonusLines().Sum(t => LineBonus(t, result, savedDirty));
        return Fare(sum, TotalRank(TotalWeight(result)), payDouble);
    }

    public static string RankLetter(RankType rank) => rank.ToString();

    private static RankType Grade(int value, int s, int a, int b, int c) =>
        value >= s ? RankType.S : value >= a ? RankType.A : value >= b ? RankType.B : value >= c ? RankType.C : RankType.D;
}
