using BenchmarkDotNet.Running;

// Every benchmark class in this assembly is listed; pick with --filter. The window measures follow
// (--window-only runs just them, --no-window leaves them out).
bool windowOnly = args.Contains("--window-only");
if (!windowOnly)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Where(a => a != "--no-window").ToArray());
}
return args.Contains("--no-window") ? 0 : Noctavel.Bench.Window.WindowBench.Run();
