namespace Noctavel.Desktop.Audio;

/// <summary>Wave shapes the effect voices are built from; all are band-limited enough not to fizz.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// The building blocks of the synthesised effects: tones with a glide and an envelope, filtered
/// noise, and the final level and 16-bit conversion. Mono at <see cref="SampleRate"/>; every
/// random choice comes from a seed, so a sound is the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    // Ends of every tone fade over this long so nothing starts or stops with a click.
    private const double EdgeFade = 0.004;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * SampleRate)];

    public static double Midi(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    /// <summary>One period of <paramref name="wave"/> at phase 0..1 (any real: it wraps).</summary>
    public static float Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        double x = 2.0 * Math.PI * p;
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(x),
            Wave.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            // A few odd or all harmonics: bright, but without the aliasing of a hard edge.
            Wave.Square => (float)((Math.Sin(x) + Math.Sin(3 * x) / 3 + Math.Sin(5 * x) / 5 + Math.Sin(7 * x) / 7) * 1.1),
            Wave.Saw => (float)((Math.Sin(x) - Math.Sin(2 * x) / 2 + Math.Sin(3 * x) / 3 - Math.Sin(4 * x) / 4 + Math.Sin(5 * x) / 5) * 0.6),
            _ => 0f,
        };
    }

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds, gliding
    /// exponentially from <paramref name="from"/> to <paramref name="to"/> Hz, rising over
    /// <paramref name="attack"/> and then decaying with time constant <paramref name="decay"/>
    /// (0: held to the end). <paramref name="vibrato"/> is a depth in semitones at 6 Hz.
    /// </summary>
    public static void Tone(float[] buffer, double start, double length, double from, double to, float amp,
        Wave wave = Wave.Sine, double attack = 0.003, double decay = 0, double vibrato = 0)
    {
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        double phase = 0;
        double glide = count > 0 ? Math.Pow(to / from, 1.0 / count) : 1.0;
        double f = from;
        for (int i = 0; i < count; i++, f *= glide)
        {
            double t = i / (double)SampleRate;
            double wobble = vibrato > 0 ? Math.Pow(2.0, vibrato * Math.Sin(2 * Math.PI * 6 * t) / 12.0) : 1.0;
            phase += f * wobble / SampleRate;
            buffer[first + i] += amp * Envelope(t, length, attack, decay) * Shape(wave, phase);
        }
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre slides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; <paramref name="q"/> narrows the band (1 wide, 8 a whistle).
    /// </summary>
    public static void Noise(float[] buffer, double start, double length, double fromHz, double toHz, float amp,
        int seed, double attack = 0.003, double decay = 0, double q = 1.5)
    {
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var random = new Random(seed);
        double low = 0, band = 0;
        double glide = count > 0 ? Math.Pow(toHz / fromHz, 1.0 / count) : 1.0;
        double centre = fromHz;
        for (int i = 0; i < count; i++, centre *= glide)
        {
            double t = i / (double)SampleRate;
            // State-variable filter: stable while the tuning term stays below ~1.
            double tune = Math.Min(2.0 * Math.Sin(Math.PI * centre / SampleRate), 1.2);
            double white = random.NextDouble() * 2.0 - 1.0;
            low += tune * band;
            double high = white - low - band / q;
            band += tune * high;
            buffer[first + i] += (float)(amp * Envelope(t, length, attack, decay) * band);
        }
    }

    /// <summary>Attack ramp, exponential decay, and a short fade at both ends.</summary>
    public static float Envelope(double t, double length, double attack, double decay)
    {
        double a = attack > 0 ? Math.Min(1.0, t / attack) : 1.0;
        double d = decay > 0 ? Math.Exp(-t / decay) : 1.0;
        double edge = Math.Clamp(Math.Min(t, length - t) / EdgeFade, 0.0, 1.0);
        return (float)(a * d * edge);
    }

    /// <summary>16-bit signed little-endian PCM, as <c>SoundEffect</c> takes it; samples beyond ±1 are held at full scale.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        WritePcm16(samples, bytes);
        return bytes;
    }

    public static void WritePcm16(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
    }
}
