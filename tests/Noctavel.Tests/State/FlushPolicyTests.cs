/*
 * Checks when wanted saves reach the disk. A save only marks a write as wanted; the runtime's step
 * begins it, at least 30 frames after the previous one, so saves made in between share it.
 * Suspending the runtime skips that gap, and closing also waits for the write to end. The tests
 * count flushes around each step on an in-memory or a lagging store, and the last one reads real
 * files back.
 */
namespace Noctavel.Tests.State;

public class FlushPolicyTests
{
    // Frames are 1/60 s, so the half-second gap between two writes is 30 frames.
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 10 }, new[] { 0, 30 })]
    [InlineData(new[] { 0, 10, 20, 29 }, new[] { 0, 30 })]
    [InlineData(new[] { 0, 45 }, new[] { 0, 45 })]
    [InlineData(new[] { 5, 31, 40, 70 }, new[] { 5, 35, 65, 95 })]
    public void SavesAreWrittenAtTheFramesEndAndBurstsShareAWrite(int[] saveFrames, int[] expectedWriteFrames)
    {
        // In the last row the save at 5 is written at once. The one at 31 waits until 35, the one
        // at 40 until 65 and the one at 70 until 95, each 30 frames after the write before.
        var f = new StateFixture();
        var writes = new List<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (var _ in saveFrames.Where(s => s == frame))
            {
                f.Data.Money += 1;
                f.Data.SaveGameInfo(false);
            }
            // Taken after the saves and before the step, so only flushes begun by the step itself
            // are counted.
            int before = f.Store.FlushCount;
            f.Runtime.Step();
            if (f.Store.FlushCount > before)
            {
                writes.Add(frame);
            }
        }
        Assert.Equal(expectedWriteFrames, writes);
        // States the rule behind the rows: each save is followed by a write in its own frame or at
        // most 30 frames later.
        Assert.All(saveFrames, s => Assert.Contains(writes, w => w >= s && w - s <= 30));
    }

    // A writer that lags (a slow disk, or the game catching up frames after a stall) is waited for once the next
    // write may begin, so no save stays off the disk for more than a second of play; one that never ends is logged.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteStillRunningWhenTheNextMayBeginIsWaitedFor(bool writeEnds)
    {
        var store = new LaggingStore { WriteEnds = writeEnds };
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } });
        var data = run.Singleton<DataCR>();
        // The store exists before the runtime, so its frame source can only be set now, and it
        // must be in place before the first wait.
        store.Frame = () => run.Time.FrameCount;
        var writes = new List<long>();
        for (int frame = 0; frame < 90; frame++)
        {
            if (frame is 0 or 10)
            {
                data.Money += 1;
                data.SaveGameInfo(false);
            }
            int before = store.Writes;
            run.Step();
            if (store.Writes > before)
            {
                writes.Add(frame);
            }
        }

        Assert.Equal(new long[] { 0, 30 }, writes);
        // The write of frame 0 is waited for at 30, just before the second begins, and that one at
        // 60, though no save is pending by then. If neither ends, both waits log a warning, yet
        // the write at 30 still starts.
        Assert.Equal(new long[] { 30, 60 }, store.Waits);
        Assert.Equal(writeEnds ? 0 : 2, run.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("still running")));
    }

    /// <summary>
    /// Keeps values in memory but only counts the writes begun. A wait returns at once with
    /// WriteEnds whatever the timeout, so a write that never ends costs the test no real time.
    /// </summary>
    private sealed class LaggingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore values = new();

        public bool WriteEnds { get; init; }

        public Func<long> Frame { get; set; }

        public int Writes { get; private set; }

        public List<long> Waits { get; } = new();

        public bool Has(string key) => values.Has(key);

        public string Get(string key, string fallback = "") => values.Get(key, fallback);

        public void Set(string key, string value) => values.Set(key, value);

        public void Delete(string key) => values.Delete(key);

        public bool Flush() => true;

        public void BeginFlush() => Writes++;

        public bool WaitForWrites(TimeSpan timeout)
        {
            Waits.Add(Frame());
            return WriteEnds;
        }
    }

    [Fact]
    public void GoingToTheBackgroundBeginsAWantedWriteAtOnceAndClosingWaitsForOne()
    {
        var f = new StateFixture();
        f.Runtime.Suspend(closing: false);
        // No save was asked for, so suspending has nothing to write.
        Assert.Equal(0, f.Store.FlushCount);

        f.Data.SaveFixedInfo(false);
        f.Runtime.Suspend(closing: false);
        Assert.Equal(1, f.Store.FlushCount);
        f.Runtime.Step();
        // The write already began on suspending, so the step must not repeat it.
        Assert.Equal(1, f.Store.FlushCount);

        f.Data.DeleteGameInfo(2);
        // The delete wants a write too, and closing makes it at once although no 30 frames have
        // passed since the last.
        f.Runtime.Suspend(closing: true);
        Assert.Equal(2, f.Store.FlushCount);
        Assert.False(f.Data.IsWritePending);
    }

    [Fact]
    public void AClosedProgramFindsEverySaveOnDisk()
    {
        using var folder = new Storage.TempFolder();
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = new FileKeyValueStore(folder.Path) } });
        var data = run.Singleton<DataCR>();
        data.Money = 10;
        data.SaveGameInfo(false);
        // Writes the 10 and starts the gap that holds back the next save.
        run.Step();
        // Within the gap: this one waits for the next write, which closing brings forward.
        data.Money = 20;
        data.SaveGameInfo(false);
        run.Step();
        run.Suspend(closing: true);
        ((FileKeyValueStore)run.Services.Settings).Dispose();

        // A second store on the same folder knows only what the files hold, so reading 20 proves
        // that the last save got there.
        using var again = new FileKeyValueStore(folder.Path);
        var next = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = again } });
        Assert.Equal(20, next.Singleton<DataCR>().Money);
    }
}
