using CsCheck;

namespace Noctavel.Tests.Properties;

/// <summary>
/// How the readers' property tests run: a few hundred inputs by default, fit for CI;
/// <c>NOCTAVEL_PROPERTY_ITERATIONS</c> (as for the save store's property tests), or CsCheck's own <c>CsCheck_Iter</c>
/// or <c>CsCheck_Time</c> (seconds), raises it for a long run, and <c>CsCheck_Seed</c> replays a failure. Each read must end within a deadline far beyond its normal
/// milliseconds (a hang, not a speed measure) and allocate no more than a fixed multiple of its input.
/// </summary>
public static class ReaderCheck
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(300);

    /// <summary>The iteration count to pass to CsCheck: ours for CI unless the environment asks for another.</summary>
    public const string IterationsVariable = "NOCTAVEL_PROPERTY_ITERATIONS";

    public static long Iterations(long ci = 300) =>
        long.TryParse(Environment.GetEnvironmentVariable(IterationsVariable), out var asked) && asked > 0 ? asked
        : !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CsCheck_Iter")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CsCheck_Time")) ? -1
        : ci;

    /// <summary>Samples <paramref name="gen"/> with the run's iteration count.</summary>
    public static void Fuzz<T>(this Gen<T> gen, Action<T> assert, long ci = 300, Func<T, string> print = null) =>
        gen.Sample(assert, iter: Iterations(ci), print: print);

    /// <summary>
    /// Runs one read; fails when it throws, passes the deadline, or allocates more than
    /// <paramref name="perInputByte"/> bytes per input byte plus a fixed allowance.
    /// </summary>
    public static T Bounded<T>(Func<T> read, long inputBytes, long perInputByte = 200, long allowance = 16 << 20)
    {
        // A thread of its own, and the clock started once the read runs: on the shared pool, with every test's
        // thread blocked in a wait like this one, a read could queue for longer than the deadline on a busy machine.
        using var started = new ManualResetEventSlim();
        var run = Task.Factory.StartNew(() =>
        {
            started.Set();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var result = read();
            return (result, GC.GetAllocatedBytesForCurrentThread() - before);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        started.Wait();
        if (!run.Wait(Deadline))
        {
            throw new TimeoutException($"the read did not end within {Deadline.TotalSeconds} s");
        }
        var (value, allocated) = run.Result;
        long limit = perInputByte * Math.Max(inputBytes, 1) + allowance;
        if (allocated > limit)
        {
            throw new InsufficientMemoryException($"the read allocated {allocated:N0} bytes for {inputBytes:N0} input bytes (limit {limit:N0})");
        }
        return value;
    }

    public static void Bounded(Action read, long inputBytes, long perInputByte = 200, long allowance = 16 << 20) =>
        Bounded(() =>
        {
            read();
            return 0;
        }, inputBytes, perInputByte, allowance);
}
