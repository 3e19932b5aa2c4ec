using BenchmarkDotNet.Attributes;
using Noctavel.Bench.Budget;

namespace Noctavel.Bench;

/// <summary>
/// Saving a long game's slot enciphered, and loading it back, as a ride's result or a slot switch does
/// (in memory: what the disk costs is the store's own benchmark).
/// </summary>
[MemoryDiagnoser]
public class SaveSlotBenchmark
{
    private DataCR data;

    [GlobalSetup]
    public void Setup()
    {
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = new MemoryKeyValueStore() }, LogCapacity = 200 });
        data = run.Singleton<DataCR>();
        LongGame.Fill(data);
        data.SaveGameInfo(false);
    }

    [Benchmark]
    [Goal("Save of a long game, ÷ 16.7 ms", Figure.FrameShare, 1)]
    public void Save() => data.SaveGameInfo(false);

    [Benchmark]
    [Goal("Load of a long game, ÷ 16.7 ms", Figure.FrameShare, 1)]
    public int Load()
    {
        data.LoadGameInfo();
        return data.Money;
    }
}
