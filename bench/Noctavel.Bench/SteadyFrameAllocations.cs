using Noctavel.Bench.Budget;

namespace Noctavel.Bench;

/// <summary>
/// The bytes a steady frame allocates, counted on the game's own thread over a few thousand frames of each
/// state. BenchmarkDotNet's Allocated column counts every thread of its process, so a runtime thread can show
/// there as a byte a frame; this count is exact, as the test's is.
/// </summary>
public sealed class SteadyFrameAllocations : IMeasure
{
    private const int Frames = 6000;

    public IEnumerable<BudgetRow> Run()
    {
        foreach (var state in Enum.GetValues<SteadyState>())
        {
            var run = SteadyStateRun.Reach(state);
            for (int i = 0; i < 120; i++)
            {
                run.Frame();
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++)
            {
                run.Frame();
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var left = run.Left();
            yield return new BudgetRow(
                $"Bytes allocated per steady frame, {state.ToString().ToLowerInvariant()} (game thread, {Frames} frames{(left == null ? "" : "; left the state: " + left)})",
                left == null ? bytes / (double)Frames : null, 0, "B");
        }
    }
}
