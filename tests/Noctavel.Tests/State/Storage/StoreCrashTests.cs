using System.Diagnostics;
using System.Globalization;

namespace Noctavel.Tests.State.Storage;

/// <summary>
/// A child process writes saves and is killed at a random instant; the next start must find a whole state
/// the child completed, no damage reported, and a backup no newer than the file. The kills per lane are fit
/// for CI; <c>NOCTAVEL_CRASH_KILLS</c> asks for another number per lane in a long run.
/// </summary>
public class StoreCrashTests
{
    public const string KillsVariable = "NOCTAVEL_CRASH_KILLS";

    private static int KillsPerLane(int ci) =>
        int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var asked) && asked > 0 ? asked : ci;

    /// <summary>
    /// The store alone flushes states 1, 2, 3… and prints each number once its flush has returned; killed a
    /// few milliseconds in, it is usually in the middle of a write. The store must then load exactly the last
    /// state printed or the one being written, never a torn, older or damaged one.
    /// </summary>
    [Fact]
    public void AStoreKilledAtRandomPointsHoldsTheLastOrThePreviousCompleteState()
    {
        var failures = Lanes(lanes: 4, killsPerLane: KillsPerLane(75), (folder, random) =>
        {
            var child = Child.Run("flush", folder, random.Next(0, 40));
            if (child.Problem != null)
            {
                return child.Problem;
            }
            int last = Math.Max(child.Numbers.DefaultIfEmpty(-1).Max(), child.Started);
            var notices = new List<string>();
            using var store = new FileKeyValueStore(folder);
            store.AttachReports(new GameLog(), notices);
            int loaded = int.Parse(store.Get("counter", "0"), CultureInfo.InvariantCulture);
            if (loaded != last && loaded != last + 1)
            {
                return $"loaded state {loaded}, last flushed {last}";
            }
            if (store.Get("blob", CrashState.Blob(0)) != CrashState.Blob(loaded))
            {
                return $"state {loaded} has a torn payload";
            }
            return notices.Count > 0 ? "damage reported after a kill: " + notices[0] : null;
        });
        Assert.Empty(failures);
    }

    /// <summary>
    /// The game's own save path, at the game's pace: records through the save store, written by its flush
    /// policy while play goes on, killed anywhere within two seconds of play. The next start must load a
    /// whole state the child saved, at most a second of play older than the last one it saved, with no damage
    /// reported, and the backup must hold no newer state than the file.
    /// </summary>
    [Fact]
    public void PlayKilledAtRandomMomentsLosesAtMostTheLastSecond()
    {
        var failures = Lanes(lanes: 8, killsPerLane: KillsPerLane(12), (folder, random) =>
        {
            var backupPath = Path.Combine(folder, FileKeyValueStore.FileName + ".bak");
            var child = Child.Run("play", folder, random.Next(0, 2000));
            if (child.Problem != null)
            {
                return child.Problem;
            }
            var backup = File.Exists(backupPath) ? Money(File.ReadAllBytes(backupPath)) : 0;

            var services = new PlatformServices { Settings = new FileKeyValueStore(folder) };
            using var store = (FileKeyValueStore)services.Settings;
            var (loaded, torn) = CrashState.Read(new Runtime(new RuntimeOptions { Services = services, LogCapacity = 100 }).Singleton<DataCR>());
            if (torn != null || services.Notices.Count > 0)
            {
                return torn ?? "damage reported after a kill: " + services.Notices[0];
            }
            int last = child.Saved.Select(s => s.N).DefaultIfEmpty(child.Started).Max();
            // Play the child had a second or more before it was killed must be on disk.
            int due = child.Saved.Where(s => s.Frame <= child.LastFrame - 60).Select(s => s.N).DefaultIfEmpty(child.Started).Max();
            if (loaded < due || loaded > last + 1)
            {
                return $"loaded state {loaded}; saved {due} a second before the kill (frame {child.LastFrame}) and {last} last";
            }
            return backup > loaded ? $"the backup holds state {backup}, newer than the file's {loaded}" : null;
        });
        Assert.Empty(failures);
    }

    private static int Money(byte[] file)
    {
        Assert.True(StoreFileFormat.TryDecode(file, out var values, out var reason), "the backup is damaged: " + reason);
        return values.TryGetValue("GameInfo", out var slot) ? GameInfo.FromJson(Encrypter.DecryptString(slot)).Money : 0;
    }

    private static List<string> Lanes(int lanes, int killsPerLane, Func<string, Random, string> killOnce)
    {
        var failures = new List<string>();
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            using var folder = new TempFolder();
            var random = new Random(lane);
            for (int kill = 0; kill < killsPerLane; kill++)
            {
                var problem = killOnce(folder.Path, random);
                if (problem != null)
                {
                    lock (failures)
                    {
                        failures.Add($"lane {lane}, kill {kill}: {problem}");
                    }
                    return;
                }
            }
        });
        return failures;
    }

    /// <summary>One run of the crasher, killed after the given time from its start, and what it printed.</summary>
    private sealed class Child
    {
        public int Started { get; private set; } = -1;

        public List<int> Numbers { get; } = new();

        public List<(int N, long Frame)> Saved { get; } = new();

        public long LastFrame { get; private set; } = -1;

        public string Problem { get; private set; }

        public static Child Run(string mode, string folder, int millisecondsBeforeKill)
        {
            var result = new Child();
            var other = new List<string>();
            var ready = new ManualResetEventSlim();
            var crasher = Path.Combine(AppContext.BaseDirectory, "Noctavel.StoreCrasher.dll");
            using var child = new Process { StartInfo = ChildStart(crasher, mode, folder) };
            child.OutputDataReceived += (_, e) =>
            {
                var parts = e.Data?.Split(' ');
                switch (parts?[0])
                {
                    case null:
                        return;
                    case "start":
                        result.Started = int.Parse(parts[1], CultureInfo.InvariantCulture);
                        ready.Set();
                        break;
                    case "saved":
                        result.Saved.Add((int.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[2], CultureInfo.InvariantCulture)));
                        break;
                    case "frame":
                        result.LastFrame = long.Parse(parts[1], CultureInfo.InvariantCulture);
                        break;
                    default:
                        if (int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                        {
                            result.Numbers.Add(n);
                        }
                        else
                        {
                            other.Add(e.Data);
                            ready.Set();
                        }
                        break;
                }
            };
            if (!File.Exists(crasher))
            {
                result.Problem = "crasher not built next to the tests: " + crasher;
                return result;
            }
            child.Start();
            child.BeginOutputReadLine();
            if (!ready.Wait(TimeSpan.FromSeconds(300)))
            {
                child.Kill(entireProcessTree: true);
                result.Problem = "child never started";
                return result;
            }
            Thread.Sleep(millisecondsBeforeKill);
            try
            {
                child.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
            }
            child.WaitForExit();
            if (other.Count > 0)
            {
                result.Problem = "child said " + string.Join(" / ", other);
            }
            return result;
        }

        private static ProcessStartInfo ChildStart(string crasher, string mode, string folder)
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (string.IsNullOrEmpty(host) || !File.Exists(host))
            {
                host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
            }
            var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(crasher);
            start.ArgumentList.Add(mode);
            start.ArgumentList.Add(folder);
            return start;
        }
    }
}
