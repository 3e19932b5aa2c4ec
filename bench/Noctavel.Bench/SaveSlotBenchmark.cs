/*
 * Times one save and one load of a DataCR as a pair. Setup fills the object once, with entries for
 * every value of several enums, and each run then works on that same object, so its state carries
 * over from run to run.
 */
using BenchmarkDotNet.Attributes;

namespace Noctavel.Bench;

/// <summary>Saving a well-played slot enciphered and loading it back, as a slot switch or ride result does.</summary>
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
        // Slots 0 to 5 take the FigureType values numbered 0 to 5, so slot 3 holds (FigureType)3.
        for (int slot = 0; slot < 6; slot++)
        {
            data.SetFigure_Equiped((FigureType)slot, slot);
        }
    }

    [Benchmark]
    public int SaveEncipheredAndLoadBack()
    {
        // The save comes first so the load has this data to read; returning Money gives
        // BenchmarkDotNet a result to consume.
        data.SaveGameInfo(false);
        data.LoadGameInfo();
        return data.Money;
    }
}
