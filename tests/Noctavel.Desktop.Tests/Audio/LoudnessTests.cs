using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class LoudnessTests
{
    private const int Rate = Synth.SampleRate;

    // The meter's calibration: a full-scale 997 Hz sine in one channel reads -3.01 LUFS.
    [Theory]
    [InlineData(1.0, 1, -3.01)]
    [InlineData(0.1, 1, -23.01)]
    [InlineData(1.0, 2, -0.0)] // the same sine in both channels adds their powers
    public void ASineReadsItsCalibratedLoudness(double amplitude, int channels, double lufs)
    {
        var samples = Interleave(Sine(997, amplitude, 3.0), channels);

        var reading = Loudness.Measure(samples, channels);

        Assert.InRange(reading.IntegratedLufs, lufs - 0.1, lufs + 0.1);
        Assert.InRange(reading.PeakDbfs, 20 * Math.Log10(amplitude) - 0.01, 20 * Math.Log10(amplitude) + 0.01);
    }

    [Fact]
    public void LongSilenceAroundASoundDoesNotLowerItsIntegratedLoudness()
    {
        var tone = Sine(440, 0.5, 2.0);
        var padded = new float[tone.Length + 10 * Rate];
        tone.CopyTo(padded, 4 * Rate);

        // Ungated, ten seconds of silence would take 7.8 LU off; only the blocks at the edges count.
        Assert.InRange(Loudness.Measure(padded).IntegratedLufs - Loudness.Measure(tone).IntegratedLufs, -0.8, 0.1);
    }

    [Fact]
    public void AQuietTailBelowTheRelativeGateIsLeftOut()
    {
        var loud = Sine(1000, 0.5, 2.0);
        var withTail = loud.Concat(Sine(1000, 0.005, 20.0)).ToArray();

        // 40 dB down: heard, but not counted (ungated it would take 10 LU off).
        Assert.InRange(Loudness.Measure(withTail).IntegratedLufs - Loudness.Measure(loud).IntegratedLufs, -0.5, 0.1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void SilenceAndEmptySoundsReadAsSilence(int length)
    {
        var reading = Loudness.Measure(new float[length]);

        Assert.Equal(LoudnessReading.Silence, reading.IntegratedLufs);
        Assert.Equal(LoudnessReading.Silence, reading.PeakDbfs);
    }

    [Fact]
    public void LowRumbleWeighsLessThanPresence()
    {
        // The K-weighting: 30 Hz is cut, 3 kHz lifted by the shelf.
        double low = Loudness.Measure(Sine(30, 0.5, 2.0)).IntegratedLufs;
        double mid = Loudness.Measure(Sine(1000, 0.5, 2.0)).IntegratedLufs;
        double high = Loudness.Measure(Sine(3000, 0.5, 2.0)).IntegratedLufs;

        Assert.True(low < mid - 1.0, $"30 Hz {low:F1}, 1 kHz {mid:F1}");
        Assert.True(high > mid + 2.0, $"3 kHz {high:F1}, 1 kHz {mid:F1}");
    }

    private static float[] Sine(double hz, double amplitude, double seconds) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate))).ToArray();

    private static float[] Interleave(float[] mono, int channels) =>
        mono.SelectMany(s => Enumerable.Repeat(s, channels)).ToArray();
}
