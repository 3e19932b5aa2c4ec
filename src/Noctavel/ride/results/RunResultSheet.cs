namespace Noctavel.Ride;

/// <summary>One scored line of a ride: its value and how it reads, how full its gauge is and what it adds to the fare.</summary>
public sealed record RunResultLine(RunResultParameterType Type, int Value, string Text, float Gauge, int Bonus);

/// <summary>
/// Everything the result screen shows for one ride, worked out at once from the record, the saved
/// cleanliness and the double-pay state: the lines, the three ratios with their grades, the total and the fare.
/// </summary>
public sealed class RunResultSheet
{
    public RunResultType Outcome { get; private init; }

    public IReadOnlyList<RunResultLine> Lines { get; private init; }

    /// <summary>The fare bonuses of the lines summed, before the rank multiplier.</summary>
    public int BonusSum { get; private init; }

    public int GentryRatio { get; private init; }

    public int HPRatio { get; private init; }

    public int TimeRatio { get; private init; }

    public PanelRunResultCR.RankType GentryRank { get; private init; }

    public PanelRunResultCR.RankType NauseaRank { get; private init; }

    public PanelRunResultCR.RankType TimeRank { get; private init; }

    public PanelRunResultCR.RankType TotalRank { get; private init; }

    public int TotalWeight { get; private init; }

    public bool PayDouble { get; private init; }

    /// <summary>What the ride pays.</summary>
    public int BonusTotal { get; private init; }

    public static RunResultSheet Of(RunResult result, int savedDirty, bool payDouble)
    {
        var lines = RunResultScore.ParameterLines.Select(type =>
        {
            int value = RunResultScore.LineValue(result, type, savedDirty);
            return new RunResultLine(type, value, RunResultScore.LineText(result, type, value), RunResultScore.LineGauge(type, value),
                RunResultScore.LineBonus(result, type, savedDirty));
        }).ToList();
        var outcome = result.GetResult;
        int gentry = RunResultScore.GentryRatio(result);
        int hp = RunResultScore.HPRatio(result);
        int time = RunResultScore.TimeRatio(result);
        var gentryRank = RunResultScore.GentryRank(gentry);
        var nauseaRank = RunResultScore.NauseaRank(hp);
        var timeRank = RunResultScore.TimeRank(time, outcome);
        int total = RunResultScore.TotalWeight(RunResultScore.Weight(gentryRank), RunResultScore.Weight(nauseaRank), RunResultScore.Weight(timeRank), outcome);
        var totalRank = RunResultScore.TotalRank(total);
        int sum = lines.Sum(l => l.Bonus);
        return new RunResultSheet
        {
            Outcome = outcome,
            Lines = lines,
            BonusSum = sum,
            GentryRatio = gentry,
            HPRatio = hp,
            TimeRatio = time,
            GentryRank = gentryRank,
            NauseaRank = nauseaRank,
            TimeRank = timeRank,
            TotalWeight = total,
            TotalRank = totalRank,
            PayDouble = payDouble,
            BonusTotal = RunResultScore.Fare(sum, totalRank, payDouble),
        };
    }
}
