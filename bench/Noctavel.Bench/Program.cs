using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Noctavel.Bench.Budget;

// No arguments: every benchmark and every other measure, then one table of the goals. Arguments go to
// BenchmarkDotNet (--filter '*Steady*' picks benchmarks; the same filter picks the other measures by name).
var assembly = typeof(FrameBudget).Assembly;
var filters = Filters(args);
var config = DefaultConfig.Instance
    .AddDiagnoser(MemoryDiagnoser.Default)
    .AddColumn(new FrameBudgetColumn())
    .AddJob(Job.Default.WithWarmupCount(4).WithIterationCount(12).AsDefault());
var summaries = BenchmarkSwitcher.FromAssembly(assembly).Run(args.Length == 0 ? ["--filter", "*"] : args, config);

var table = new BudgetTable();
table.AddGoals(summaries);
table.AddMeasures(assembly, filters);
var text = table.ToMarkdown();
Console.WriteLine();
Console.WriteLine("Goals of this run:");
Console.WriteLine(text);
var folder = Path.Combine(config.ArtifactsPath ?? "BenchmarkDotNet.Artifacts", "results");
Directory.CreateDirectory(folder);
File.WriteAllText(Path.Combine(folder, "goals.md"), text);
Console.WriteLine("Written to " + Path.GetFullPath(Path.Combine(folder, "goals.md")));


static List<string> Filters(string[] args)
{
    var list = new List<string>();
    for (int i = 0; i < args.Length; i++)
    {
        if (args[i] is "--filter" or "-f")
        {
            for (i++; i < args.Length && !args[i].StartsWith('-'); i++)
            {
                list.Add(args[i]);
            }
            i--;
        }
    }
    return list;
}
