using BenchmarkDotNet.Attributes;
using Noctavel.Desktop.Audio;

namespace Noctavel.Bench;

/// <summary>
/// The sound work done on the game thread: one streamed buffer of the theme (100 ms of music, due
/// about every sixth frame) must cost a small part of a frame; an effect is rendered once, on first use.
/// </summary>
[MemoryDiagnoser]
public class SoundSynthBenchmark
{
    private readonly ThemeGenerator generator = new();
    private readonly byte[] buffer = new byte[(int)(Synth.SampleRate * ThemeStream.BufferSeconds) * 2];

    [GlobalSetup]
    public void Setup() => generator.Seek(SoundCR.BGM_START_TIME);

    [Benchmark]
    public void ThemeBuffer() => generator.ReadPcm16(buffer);

    [Benchmark]
    public byte[] TitleJingle() => EffectSynth.RenderPcm(SoundCR.SoundType.Title);

    [Benchmark]
    public byte[] ButtonBlip() => EffectSynth.RenderPcm(SoundCR.SoundType.ButtonPushed);
}
