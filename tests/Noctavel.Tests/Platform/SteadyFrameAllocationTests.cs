namespace Noctavel.Tests.Platform;

/// <summary>
/// The states the game sits in for long make no garbage: a few hundred frames of each, played headless as the
/// program runs them, allocate not one byte on the game thread (the bench measures the same frames' time).
/// </summary>
/// <remarks>
/// Measured with no other test running: while tests beside it make the runtime collect, the game thread's count
/// grows by up to one 8 KB allocation chunk in frames that allocate nothing (seen at random places, from physics
/// to bubbles, whenever another test forced collections, even of gen 0 only; never with this test alone).
/// </remarks>
[Collection(Alone.Name)]
public class SteadyFrameAllocationTests
{
    private const int Frames = 300;

    [Theory]
    [InlineData(SteadyState.Ride)]
    [InlineData(SteadyState.Talk)]
    [InlineData(SteadyState.Garage)]
    [InlineData(SteadyState.Selection)]
    public void ASteadyFrameAllocatesNothing(SteadyState state)
    {
        var run = SteadyStateRun.Reach(state);
        // Lists reach their working size in the state's first frames.
        for (int i = 0; i < 60; i++)
        {
            run.Frame();
        }

        long total = 0;
        var allocating = new List<string>();
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0 && allocating.Count < 5)
            {
                allocating.Add($"frame {run.Host.Frame}: {bytes} B");
            }
        }

        Assert.Null(run.Left());
        Assert.True(total == 0, $"{state}: {total} bytes over {Frames} frames ({string.Join(", ", allocating)})");
    }
}

/// <summary>Tests that run with no other test of this assembly beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
