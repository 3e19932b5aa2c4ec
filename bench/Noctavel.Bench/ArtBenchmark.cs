using BenchmarkDotNet.Attributes;
using Noctavel.Desktop.Art;

namespace Noctavel.Bench;

/// <summary>
/// What a first and a second start pay for one picture: drawing a sign face and a waiting passenger at the
/// canvas's 2×, against reading the same picture back from the disk cache.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmark
{
    private readonly ArtLibrary library = ArtLibrary.CreateDefault();
    private readonly ArtKey face = SignArt.FaceKey(DisplayType.AngryIHEHETeleru);
    private readonly ArtKey passenger = PassengerArt.Key(CharactorType.Jane, waiting: true);
    private string folder;
    private ArtDiskCache cache;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "noctavel-bench-art-" + Guid.NewGuid().ToString("N"));
        cache = new ArtDiskCache(library, folder, new GameLog());
        cache.Get(face);
        cache.Get(passenger);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public ArtImage DrawFace() => library.Rasterise(face);

    [Benchmark]
    public ArtImage DrawPassenger() => library.Rasterise(passenger);

    [Benchmark]
    public ArtImage ReadFaceFromCache() => cache.Get(face);

    [Benchmark]
    public ArtImage ReadPassengerFromCache() => cache.Get(passenger);
}
