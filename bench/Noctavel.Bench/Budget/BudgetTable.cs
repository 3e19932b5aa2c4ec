using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Reports;

namespace Noctavel.Bench.Budget;

/// <summary>One line of the final table: a figure against the most it may be.</summary>
public sealed record BudgetRow(string Measure, double? Figure, double AtMost, string Unit = "")
{
    public bool Within => Figure is double f && f <= AtMost;
}

/// <summary>What a <see cref="GoalAttribute"/> reads off a benchmark.</summary>
public enum Figure
{
    /// <summary>Mean time ÷ 16.7 ms.</summary>
    FrameShare,

    /// <summary>Bytes allocated per call.</summary>
    BytesPerCall,
}

/// <summary>
/// Puts a benchmark in the final table: its <see cref="Figure"/> must be at most <see cref="AtMost"/>. With
/// <see cref="Case"/> only the case whose parameters read so (e.g. "State=Ride") is meant.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class GoalAttribute(string measure, Figure figure, double atMost) : Attribute
{
    public string Measure { get; } = measure;

    public Figure Figure { get; } = figure;

    public double AtMost { get; } = atMost;

    public string Case { get; init; }
}

/// <summary>
/// A measure taken outside BenchmarkDotNet (a window, a process start): the program finds every class that
/// implements it, runs it after the benchmarks (when the filter lets its name through) and adds its rows.
/// </summary>
public interface IMeasure
{
    IEnumerable<BudgetRow> Run();
}

/// <summary>The rows of every goal met or missed in one run, printed as one table.</summary>
public sealed class BudgetTable
{
    private readonly List<BudgetRow> rows = new();

    public IReadOnlyList<BudgetRow> Rows => rows;

    public void Add(BudgetRow row) => rows.Add(row);

    public void AddGoals(IEnumerable<Summary> summaries)
    {
        foreach (var summary in summaries)
        {
            foreach (var benchmark in summary.BenchmarksCases)
            {
                var method = benchmark.Descriptor.WorkloadMethod;
                foreach (var goal in method.GetCustomAttributes<GoalAttribute>())
                {
                    if (goal.Case != null && !benchmark.Parameters.PrintInfo.Contains(goal.Case, StringComparison.Ordinal))
                    {
                        continue;
                    }
                    var figure = goal.Figure == Figure.FrameShare ? FrameBudget.Share(summary, benchmark) : FrameBudget.BytesPerCall(summary, benchmark);
                    rows.Add(new BudgetRow(goal.Measure, figure, goal.AtMost, goal.Figure == Figure.BytesPerCall ? "B" : ""));
                }
            }
        }
    }

    /// <summary>Runs the measures outside BenchmarkDotNet whose full names the filters let through (none: all).</summary>
    public void AddMeasures(Assembly assembly, IReadOnlyList<string> filters)
    {
        var types = assembly.GetTypes()
            .Where(t => typeof(IMeasure).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Where(t => filters.Count == 0 || filters.Any(f => Matches(f, t.FullName)))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in types)
        {
            var measure = (IMeasure)Activator.CreateInstance(type);
            try
            {
                rows.AddRange(measure.Run());
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{type.Name} failed: {e}");
                rows.Add(new BudgetRow(type.Name + " (failed: " + e.Message + ")", null, 0));
            }
        }
    }

    // The same wildcards as BenchmarkDotNet's --filter: * any run of characters, ? one.
    private static bool Matches(string glob, string name) =>
        Regex.IsMatch(name, "^" + Regex.Escape(glob).Replace(@"\*", ".*").Replace(@"\?", ".") + "$", RegexOptions.IgnoreCase);

    public string ToMarkdown()
    {
        var s = new StringBuilder();
        s.AppendLine("| Measure | Figure | Goal | |");
        s.AppendLine("|---|---:|---:|---|");
        foreach (var row in rows)
        {
            s.AppendLine($"| {row.Measure} | {Format(row.Figure, row.Unit)} | ≤ {Format(row.AtMost, row.Unit)} | {(row.Within ? "within" : "MISSED")} |");
        }
        return s.ToString();
    }

    private static string Format(double? value, string unit) => value switch
    {
        null => "not measured",
        double v when unit == "B" => v.ToString("0.##", CultureInfo.InvariantCulture) + " B",
        double v when Math.Abs(v) >= 100 => v.ToString("0", CultureInfo.InvariantCulture) + (unit == "" ? "" : " " + unit),
        double v => v.ToString("0.#####", CultureInfo.InvariantCulture) + (unit == "" ? "" : " " + unit),
    };
}
