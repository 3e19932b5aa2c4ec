/*
 * Checks that the file store survives its process being killed while it writes. Several lanes run
 * in parallel, each with its own folder, and each repeatedly starts a child, follows its printed
 * counter, kills it and opens the store that is left. A lane's folder is kept between kills, so
 * every child continues from what the previous kill left behind. RunAndKill returns null on
 * success or a description of the problem, and the test passes if no lane reported one.
 */
using System.Diagnostics;
using System.Globalization;

namespace Noctavel.Tests.State.Storage;

public class StoreCrashTests
{
    private const int Lanes = 4;
    /// <summary>
    /// With 4 lanes this makes 300 kills in all.
    /// </summary>
    private const int KillsPerLane = 75;

    /// <summary>
    /// A child process flushes states 1, 2, 3… and prints each number once its flush has returned; it is
    /// killed at a random instant, usually in the middle of a write. The store must then load exactly
    /// the last state printed or the one being written, never a torn, older or damaged one.
    /// </summary>
    [Fact]
    public void AStoreKilledAtRandomPointsHoldsTheLastOrThePreviousCompleteState()
    {
        var crasher = Path.Combine(AppContext.BaseDirectory, "Noctavel.StoreCrasher.dll");
        Assert.True(File.Exists(crasher), "crasher not built next to the tests: " + crasher);

        var failures = new List<string>();
        Parallel.For(0, Lanes, lane =>
        {
            using var folder = new TempFolder();
            // Seeding by lane repeats the same delays on each run, though where in a write the
            // kill lands still depends on timing.
            var random = new Random(lane);
            for (int kill = 0; kill < KillsPerLane; kill++)
            {
                var problem = RunAndKill(crasher, folder.Path, random.Next(0, 40));
                if (problem != null)
                {
                    // The lanes share this list, and List is not safe for concurrent adds.
                    lock (failures)
                    {
                        failures.Add($"lane {lane}, kill {kill}: {problem}");
                    }
                    // Ends this lane only; the others carry on.
                    return;
                }
            }
        });
        Assert.Empty(failures);
    }

    private static string RunAndKill(string crasher, string folder, int millisecondsBeforeKill)
    {
        int started = -1;
        int lastFlushed = -1;
        var ready = new ManualResetEventSlim();
        var other = new List<string>();
        using var child = new Process { StartInfo = ChildStart(crasher, folder) };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }
            if (e.Data.StartsWith("start ", StringComparison.Ordinal))
            {
                started = int.Parse(e.Data[6..], CultureInfo.InvariantCulture);
                ready.Set();
            }
            else if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                lastFlushed = n;
            }
            else
            {
                other.Add(e.Data);
                // Unexpected output also releases the wait, so an error message from the child is
                // reported at once instead of after 20 seconds.
                ready.Set();
            }
        };
        child.Start();
        child.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(20)))
        {
            child.Kill(entireProcessTree: true);
            return "child never started";
        }
        // The delay counts from the child's first line, so its startup time does not use it up.
        Thread.Sleep(millisecondsBeforeKill);
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
        // Without a timeout, this also waits until the redirected output has been fully handled,
        // so lastFlushed and other are final when read below.
        child.WaitForExit();
        if (other.Count > 0)
        {
            return "child said " + string.Join(" / ", other);
        }

        // A child killed before printing any flush leaves lastFlushed at -1, so the state it
        // started from counts. With started at 12, loading 12 or 13 is accepted: state 13 may be
        // on disk although its number was not printed.
        int last = Math.Max(lastFlushed, started);
        var notices = new List<string>();
        using var store = new FileKeyValueStore(folder);
        store.AttachReports(new GameLog(), notices);
        int loaded = int.Parse(store.Get("counter", "0"), CultureInfo.InvariantCulture);
        if (loaded != last && loaded != last + 1)
        {
            return $"loaded state {loaded}, last flushed {last}";
        }
        // Counter and blob belong to the same state, so a mismatch means two states were mixed.
        // The default lets a store that was killed before its first flush pass as state 0.
        if (store.Get("blob", CrashState.Blob(0)) != CrashState.Blob(loaded))
        {
            return $"state {loaded} has a torn payload";
        }
        return notices.Count > 0 ? "damage reported after a kill: " + notices[0] : null;
    }

    private static ProcessStartInfo ChildStart(string crasher, string folder)
    {
        // Uses the host named by the environment if that file exists, then the current process if
        // it is dotnet itself, and otherwise relies on the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
        {
            host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        }
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(crasher);
        start.ArgumentList.Add(folder);
        return start;
    }
}
