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
        data.Money = 123456;
        foreach (var upgrade in Enum.GetValues<UpgradeType>())
        {
            data.SetUpgradeLevel(upgrade, 40);
        }
        foreach (var figure in Enum.GetValues<FigureType>())
        {
            data.AddFigure_Own(figure);
        }
        foreach (var uwasa in Enum.GetValues<UwasaType>())
        {
            data.AddUwasa_Known(uwasa);
        }
        foreach (var charactor in Enum.GetValues<CharactorType>())
        {
            var record = data.GetCustomerRecord(charactor);
            record.NumberOfRide = 30;
            record.Level = 12;
            data.SetUwasaType(charactor, UwasaType.Bread_01);
        }
        foreach (var story in Enum.GetValues<StoryID>())
        {
            data.GetStoryRecord(story).FinishedSection = 3;
        }
        for (int slot = 0; slot < 6; slot++)
        {
            data.SetFigure_Equiped((FigureType)slot, slot);
        }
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
