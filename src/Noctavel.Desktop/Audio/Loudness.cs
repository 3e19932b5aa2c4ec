namespace Noctavel.Desktop.Audio;

/// <summary>Peak and loudness of a sound, as a mastering meter reads them.</summary>
/// <param name="PeakDbfs">Loudest sample, dB below full scale (0 is full scale).</param>
/// <param name="IntegratedLufs">Gated loudness of the whole sound (BS.1770 K-weighting, 400 ms blocks).</param>
/// <param name="MaxMomentaryLufs">Loudness of the loudest 400 ms.</param>
public readonly record struct LoudnessReading(double PeakDbfs, double IntegratedLufs, double MaxMomentaryLufs)
{
    /// <summary>The reading of silence.</summary>
    public const double Silence = -120.0;
}

/// <summary>
/// The BS.1770 loudness meter (the one behind LUFS figures): K-weighting, mean square over
/// 400 ms blocks every 100 ms, the −70 LUFS absolute and −10 LU relative gates. A sound shorter
/// than one block is measured as one block with silence after it, as a player hears it.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    /// <summary>Measures <paramref name="samples"/>, <paramref name="channels"/> interleaved, at <paramref name="rate"/> Hz.</summary>
    public static LoudnessReading Measure(ReadOnlySpan<float> samples, int channels = 1, int rate = Synth.SampleRate)
    {
        if (channels < 1 || rate < 8000)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "one channel or more at 8 kHz or more");
        }
        int frames = samples.Length / channels;
        float peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        int block = (int)Math.Round(BlockSeconds * rate);
        int step = (int)Math.Round(StepSeconds * rate);
        int padded = Math.Max(frames, block);
        // Summed K-weighted power of all channels per step-long slice; a block is four slices.
        int slices = (padded + step - 1) / step;
        var power = new double[slices];
        for (int c = 0; c < channels; c++)
        {
            var filter = new KWeighting(rate);
            for (int i = 0; i < slices * step; i++)
            {
                double x = i < frames ? samples[i * channels + c] : 0.0;
                double y = filter.Next(x);
                power[i / step] += y * y;
            }
        }

        int slicesPerBlock = block / step;
        int blocks = Math.Max(1, slices - slicesPerBlock + 1);
        var blockLoudness = new double[blocks];
        double maxMomentary = LoudnessReading.Silence;
        for (int b = 0; b < blocks; b++)
        {
            double sum = 0;
            for (int s = b; s < b + slicesPerBlock && s < slices; s++)
            {
                sum += power[s];
            }
            blockLoudness[b] = Lufs(sum / block);
            maxMomentary = Math.Max(maxMomentary, blockLoudness[b]);
        }

        double integrated = Gate(blockLoudness, -70.0, out double absoluteMean);
        if (!double.IsNaN(integrated))
        {
            integrated = Gate(blockLoudness, Math.Max(-70.0, Lufs(absoluteMean) - 10.0), out _);
        }
        return new LoudnessReading(
            peak > 0f ? 20.0 * Math.Log10(peak) : LoudnessReading.Silence,
            double.IsNaN(integrated) ? LoudnessReading.Silence : integrated,
            maxMomentary);
    }

    private static double Lufs(double meanSquare) =>
        meanSquare > 0 ? Math.Max(LoudnessReading.Silence, -0.691 + 10.0 * Math.Log10(meanSquare)) : LoudnessReading.Silence;

    // Mean power of the blocks louder than the gate, as LUFS (NaN when none passes).
    private static double Gate(double[] blocks, double gate, out double meanSquare)
    {
        double sum = 0;
        int count = 0;
        foreach (var l in blocks)
        {
            if (l > gate)
            {
                sum += Math.Pow(10.0, (l + 0.691) / 10.0);
                count++;
            }
        }
        meanSquare = count > 0 ? sum / count : 0;
        return count > 0 ? Lufs(meanSquare) : double.NaN;
    }

    /// <summary>The two filters of the K-weighting (a high shelf near 1.7 kHz, a high pass near 38 Hz), for any sample rate.</summary>
    private sealed class KWeighting
    {
        private readonly double b0, b1, b2, a1, a2, c1, c2;
        private double x1, x2, y1, y2, z1, z2;

        public KWeighting(int rate)
        {
            double f0 = 1681.974450955533, gain = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / rate);
            double vh = Math.Pow(10.0, gain / 20.0);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1.0 + k / q + k * k;
            b0 = (vh + vb * k / q + k * k) / a0;
            b1 = 2.0 * (k * k - vh) / a0;
            b2 = (vh - vb * k / q + k * k) / a0;
            a1 = 2.0 * (k * k - 1.0) / a0;
            a2 = (1.0 - k / q + k * k) / a0;

            f0 = 38.13547087602444;
            q = 0.5003270373238773;
            k = Math.Tan(Math.PI * f0 / rate);
            double d0 = 1.0 + k / q + k * k;
            c1 = 2.0 * (k * k - 1.0) / d0;
            c2 = (1.0 - k / q + k * k) / d0;
        }

        public double Next(double x)
        {
            double shelf = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = shelf;
            // High pass: numerator 1, −2, 1.
            double w = shelf - c1 * z1 - c2 * z2;
            double y = w - 2.0 * z1 + z2;
            z2 = z1;
            z1 = w;
            return y;
        }
    }
}
