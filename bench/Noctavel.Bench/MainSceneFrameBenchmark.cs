using BenchmarkDotNet.Attributes;

namespace Noctavel.Bench;

/// <summary>One headless frame of the main scene at rest (cruising, opening panels up).</summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    private HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        host.Step(10);
    }

    [Benchmark]
    public void OneFrame() => host.Step();
}
