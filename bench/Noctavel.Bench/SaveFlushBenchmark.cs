using BenchmarkDotNet.Attributes;
using Noctavel.Bench.Budget;

namespace Noctavel.Bench;

/// <summary>
/// Writing a long game's settings file, as the flush policy does after a save: five full slots, the settings
/// and the other-games list's keys, in a folder of the temporary directory. The game thread only takes the
/// store as it stands and hands it to the store's writer; the writer's own work (the file and its backup,
/// each forced to disk) is measured apart, waited for.
/// </summary>
[MemoryDiagnoser]
public class SaveFlushBenchmark
{
    private string folder;
    private FileKeyValueStore store;
    private string[] slotValues;
    private int turn;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "noctavel-bench-flush-" + Guid.NewGuid().ToString("N"));
        store = new FileKeyValueStore(folder);
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store }, LogCapacity = 200 });
        var data = run.Singleton<DataCR>();
        LongGame.Fill(data);
        data.SaveGameInfo(false);
        data.SaveFixedInfo(false);
        foreach (var slot in new[] { "GameInfo_2", "GameInfo_3", "GameInfo_4", "GameInfo_5" })
        {
            store.Set(slot, store.Get("GameInfo"));
        }
        for (int app = 0; app < 30; app++)
        {
            store.Set("App" + app + "_PrefKey", "5249283400000000000");
        }
        // Two slot texts in turn, so no write is skipped as unchanged.
        data.Money = 654321;
        data.SaveGameInfo(false);
        slotValues = new[] { store.Get("GameInfo_2"), store.Get("GameInfo") };
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Change() => store.Set("GameInfo", slotValues[turn++ & 1]);

    [Benchmark]
    [Goal("Game thread's part of a long game's flush, ÷ 16.7 ms", Figure.FrameShare, 0.03)]
    public void StartWrite()
    {
        Change();
        // What the flush policy runs at the end of a frame that saved (the save itself is SaveSlotBenchmark's).
        store.BeginFlush();
    }

    [Benchmark]
    public bool WriteAndWait()
    {
        Change();
        return store.Flush();
    }
}
