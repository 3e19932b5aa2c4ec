using BenchmarkDotNet.Attributes;
using Noctavel.Bench.Budget;

namespace Noctavel.Bench;

/// <summary>
/// One frame of game logic (everything <c>Runtime.Step</c> runs, headless, as the program runs it) in each
/// state the game sits in for long. 12000 frames a measurement, so the lightest state's still takes over
/// 0.1 s; the state must outlast the run, and cleanup fails the benchmark when it did not. The goals table
/// takes its bytes from <see cref="SteadyFrameAllocations"/>, which counts the game thread alone.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(12000)]
public class SteadyFrameBenchmark
{
    private SteadyStateRun run;

    [Params(SteadyState.Ride, SteadyState.Talk, SteadyState.Garage, SteadyState.Selection)]
    public SteadyState State { get; set; }

    [GlobalSetup]
    public void Setup() => run = SteadyStateRun.Reach(State);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (run.Left() is { } left)
        {
            throw new InvalidOperationException($"{State} did not last the benchmark: {left}");
        }
    }

    [Benchmark]
    [Goal("Game logic per 1/60 s step, ride with three passengers, ÷ 16.7 ms", Figure.FrameShare, 0.005, Case = "State=Ride")]
    public void Frame() => run.Frame();
}
