using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Noctavel.Bench.Budget;

/// <summary>The time one frame has at 60 frames a second.</summary>
public static class FrameBudget
{
    public const double Milliseconds = 1000.0 / 60.0;

    public const double Nanoseconds = Milliseconds * 1e6;

    /// <summary>A benchmark's mean time as a share of the frame; null when it did not run.</summary>
    public static double? Share(Summary summary, BenchmarkCase benchmark) =>
        summary[benchmark]?.ResultStatistics?.Mean is double ns ? ns / Nanoseconds : null;

    /// <summary>Bytes a benchmark allocates per call; null when it did not run.</summary>
    public static double? BytesPerCall(Summary summary, BenchmarkCase benchmark) =>
        summary[benchmark]?.GcStats.GetBytesAllocatedPerOperation(benchmark);
}

/// <summary>Every benchmark's mean as a share of the 16.7 ms frame.</summary>
public sealed class FrameBudgetColumn : IColumn
{
    public string Id => "FrameShare";

    public string ColumnName => "÷ 16.7 ms";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Mean time as a share of one 60 Hz frame (16.7 ms)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        FrameBudget.Share(summary, benchmarkCase) is double share ? share.ToString("0.00000") : "-";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
