namespace Noctavel.Ride;

/// <summary>
/// The arithmetic of the result screen as pure functions: every line's value, gauge and fare bonus, the
/// three ratios and their grades, the total grade and the fare. Ratios and bonuses are computed exactly
/// (integers or decimals), then truncated, so a boundary such as 80 % is never lost to rounding.
/// </summary>
public static class RunResultScore
{
    /// <summary>The share of the target time left at the goal that makes a full time ratio.</summary>
    public const decimal TIME_FULL_SHARE = 0.5m;

    /// <summary>The fare bonus of every ride line, in the order the screen shows them.</summary>
    public static IReadOnlyList<RunResultParameterType> ParameterLines { get; } = Enum.GetValues<RunResultParameterType>()
        .Where(t => t != RunResultParameterType.Time && t != RunResultParameterType.CustomerInfo)
        .OrderBy(t => (int)t)
        .ToList();

    public static IReadOnlyDictionary<PanelRunResultCR.RankType, int> DicWeight { get; } = new Dictionary<PanelRunResultCR.RankType, int>
    {
        [PanelRunResultCR.RankType.S] = 100,
        [PanelRunResultCR.RankType.A] = 80,
        [PanelRunResultCR.RankType.B] = 50,
        [PanelRunResultCR.RankType.C] = 20,
        [PanelRunResultCR.RankType.D] = 0,
    };

    public static IReadOnlyDictionary<PanelRunResultCR.RankType, decimal> DicRankBonus { get; } = new Dictionary<PanelRunResultCR.RankType, decimal>
    {
        [PanelRunResultCR.RankType.S] = 1.5m,
        [PanelRunResultCR.RankType.A] = 1.2m,
        [PanelRunResultCR.RankType.B] = 1.1m,
        [PanelRunResultCR.RankType.C] = 1.05m,
        [PanelRunResultCR.RankType.D] = 1.0m,
        [PanelRunResultCR.RankType.E] = 1.0m,
    };

    /// <summary>Cleanliness after the ride: the saved level less this ride's dirt, kept to 0..200.</summary>
    public static int CleanlinessAfter(int savedDirty, int rideDirty) => Math.Clamp(savedDirty - rideDirty, 0, Constants.MAX_UPGRADE_LEVEL);

    /// <summary>The tip for a clean taxi: 90 % of what cleanliness is left, truncated, never negative.</summary>
    public static int CleanlinessBonus(int savedDirty, int rideDirty)
    {
        int left = savedDirty - rideDirty;
        return left > 0 ? left * 9 / 10 : 0;
    }

    /// <summary>The number a line shows: the cleanliness left for <see cref="RunResultParameterType.Dirty"/>, else the record's integer.</summary>
    public static int LineValue(RunResult result, RunResultParameterType type, int savedDirty) =>
        type == RunResultParameterType.Dirty ? CleanlinessAfter(savedDirty, result.Dirty) : result.GetInteger(type);

    /// <summary>How a line's value reads: the top speed in km/h as the ride's meter showed it, the others as plain numbers.</summary>
    public static string LineText(RunResult result, RunResultParameterType type, int value) =>
        type == RunResultParameterType.TopSpeed ? Constants.GetString_Speed(result.TopSpeed) : NumberText.Plain(value);

    /// <summary>The fill of a line's gauge, 0..1.</summary>
    public static float LineGauge(RunResultParameterType type, int value)
    {
        float max = type == RunResultParameterType.Dirty
            ? Constants.MAX_UPGRADE_LEVEL - Constants.DIRTY_BASE_VALUE_RUNRESULT
            : Constants.GetInteger_RunResultMaxP(type);
        return max <= 0f ? 0f : Math.Clamp(value / max, 0f, 1f);
    }

    /// <summary>
    /// The fare bonus of a line: half the course distance, the count itself for hits, combos and top speed,
    /// 100 off per time-out and 200 off per abrupt steering (each kind at most a quarter of the distance),
    /// the cleanliness tip.
    /// </summary>
    public static int LineBonus(RunResult result, RunResultParameterType type, int savedDirty)
    {
        int distance = result.GetInteger(RunResultParameterType.Distance);
        switch (type)
        {
            case RunResultParameterType.Distance:
                return (int)((decimal)(result.CourceInfo?.Distance ?? 0f) * 0.5m);
            case RunResultParameterType.CursolTimeOut:
                return Penalty(100, result.CursolTimeOutCount, distance);
            case RunResultParameterType.AdruptSteering:
                return Penalty(200, result.AdruptSteeringCount, distance);
            case RunResultParameterType.HitCursol:
            case RunResultParameterType.MaxCombo:
            case RunResultParameterType.TopSpeed:
                return result.GetInteger(type);
            case RunResultParameterType.Dirty:
                return CleanlinessBonus(savedDirty, result.Dirty);
            default:
                return 0;
        }
    }

    private static int Penalty(int each, int count, int distance)
    {
        int floor = Math.Min(0, -(distance / 4));
        return (int)Math.Clamp(-(long)each * count, floor, 0);
    }

    /// <summary>Hits and time-outs without abrupt steering, as a whole percentage; 0 when there was no cursor at all.</summary>
    public static int GentryRatio(RunResult result)
    {
        int cursors = result.HitCursolCount + result.CursolTimeOutCount;
        if (cursors <= 0)
        {
            return 0;
        }
        int abrupt = Math.Clamp(result.AdruptSteeringCount, 0, cursors);
        return (int)((long)(cursors - abrupt) * 100 / cursors);
    }

    /// <summary>The passengers' health left as a whole percentage of full health; 0 without passengers.</summary>
    public static int HPRatio(RunResult result)
    {
        double total = result.TotalHP;
        return total <= 0 ? 0 : (int)((decimal)result.ResultHP * 100m / (decimal)total);
    }

    /// <summary>
    /// The time left at the goal against the course's target time, as a whole percentage of half that time:
    /// a ride steered without a miss leaves about half, so it is full (100) there and 0 with nothing left.
    /// </summary>
    public static int TimeRatio(RunResult result)
    {
        decimal half = (decimal)(result.CourceInfo?.TargetTime ?? 0f) * TIME_FULL_SHARE;
        if (half <= 0m)
        {
            return 0;
        }
        return (int)(Math.Clamp((decimal)result.ResultTime / half, 0m, 1m) * 100m);
    }

    public static PanelRunResultCR.RankType GentryRank(int ratio) => Grade(ratio, 100, 80, 50, 20);

    public static PanelRunResultCR.RankType NauseaRank(int ratio) => Grade(ratio, 100, 80, 50, 30);

    /// <summary>E for a ride that did not arrive; else graded on the time ratio.</summary>
    public static PanelRunResultCR.RankType TimeRank(int ratio, RunResultType outcome) =>
        outcome != RunResultType.Success ? PanelRunResultCR.RankType.E : Grade(ratio, 100, 80, 60, 40);

    public static int Weight(PanelRunResultCR.RankType rank) => DicWeight.TryGetValue(rank, out var w) ? w : 0;

    /// <summary>The three weights summed, halved (whole) for a ride that did not arrive.</summary>
    public static int TotalWeight(int gentryWeight, int hpWeight, int timeWeight, RunResultType outcome)
    {
        int sum = gentryWeight + hpWeight + timeWeight;
        return outcome == RunResultType.Success ? sum : sum / 2;
    }

    public static PanelRunResultCR.RankType TotalRank(int totalWeight) => Grade(totalWeight, 300, 200, 120, 50);

    /// <summary>The fare: the summed bonuses times the total rank's multiplier, doubled with double pay, truncated, never negative.</summary>
    public static int Fare(int bonusSum, PanelRunResultCR.RankType totalRank, bool payDouble)
    {
        decimal fare = bonusSum * (DicRankBonus.TryGetValue(totalRank, out var m) ? m : 1m);
        if (payDouble)
        {
            fare *= 2m;
        }
        return (int)Math.Max(0m, decimal.Truncate(fare));
    }

    /// <summary>The rank letter shown on a line.</summary>
    public static string Letter(PanelRunResultCR.RankType rank) => rank.ToString();

    private static PanelRunResultCR.RankType Grade(int value, int s, int a, int b, int c) =>
        value >= s ? PanelRunResultCR.RankType.S
        : value >= a ? PanelRunResultCR.RankType.A
        : value >= b ? PanelRunResultCR.RankType.B
        : value >= c ? PanelRunResultCR.RankType.C
        : PanelRunResultCR.RankType.D;
}
