using BenchmarkDotNet.Running;

namespace Noctavel.Bench;

/// <summary>Runs the benchmarks of this assembly picked on the command line (all with <c>--filter *</c>).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
