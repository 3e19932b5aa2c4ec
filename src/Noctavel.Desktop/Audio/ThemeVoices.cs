namespace Noctavel.Desktop.Audio;

/// <summary>
/// The theme's instruments as pure functions of time: a note's sample depends only on the note
/// and how many samples ago it started, so the theme can be rendered from any point, in any
/// slices, and come out the same.
/// </summary>
public static class ThemeVoices
{
    private const double Tau = 2.0 * Math.PI;

    // Every note reaches exactly zero over its last few milliseconds.
    private const int EndFade = Synth.SampleRate * 5 / 1000;

    /// <summary>Deterministic noise in [−1, 1) for a seed and a sample number.</summary>
    public static float Hash(int seed, long n)
    {
        ulong x = (ulong)n * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL;
        x ^= x >> 31;
        x *= 0x94D049BB133111EBUL;
        x ^= x >> 29;
        return (x >> 40) / (float)(1UL << 23) - 1f;
    }

    /// <summary>The note's sample <paramref name="n"/> samples after its start; <paramref name="inLoop"/> is the sample's place in the loop.</summary>
    public static float Sample(in ThemeNote note, int n, long inLoop)
    {
        int end = note.Length + ThemeScore.Tail(note.Voice);
        if (n < 0 || n >= end)
        {
            return 0f;
        }
        double t = n / (double)Synth.SampleRate;
        float edge = Math.Min(1f, (end - n) / (float)EndFade);
        return edge * note.Velocity * note.Voice switch
        {
            ThemeVoice.Keys => Keys(note, t, inLoop),
            ThemeVoice.Bass => Bass(note, t),
            ThemeVoice.Lead => Lead(note, t),
            ThemeVoice.Kick => Kick(t),
            ThemeVoice.Brush => Brush(note, n, t),
            ThemeVoice.Hat => Hat(note, n, t),
            _ => 0f,
        };
    }

    /// <summary>An electric piano: a soft FM bell whose brightness fades, a slightly detuned twin, a tine's tick and a slow tremolo.</summary>
    private static float Keys(in ThemeNote note, double t, long inLoop)
    {
        double cycles = note.Frequency * t;
        float index = 0.9f * MathF.Exp((float)(-t / 0.35)) + 0.15f;
        // Phase modulation in cycles: index radians are index / 2π cycles.
        float body = Cycle(cycles + index / (float)Tau * Cycle(cycles));
        float twin = Cycle(cycles * 1.003 + index / (float)Tau * Cycle(cycles * 1.003));
        float tine = t < 0.15 ? Cycle(cycles * 15) * MathF.Exp((float)(-t / 0.02)) * 0.08f : 0f;
        float tremolo = 1f + 0.12f * Cycle(4.0 * inLoop / Synth.SampleRate);
        float env = (float)(Math.Min(1.0, t / 0.004) * Release(note, t, 0.12)) * MathF.Exp((float)(-t / 1.6));
        return (body * 0.65f + twin * 0.35f + tine) * env * tremolo;
    }

    /// <summary>A round, plucked upright-like bass.</summary>
    private static float Bass(in ThemeNote note, double t)
    {
        double cycles = note.Frequency * t;
        float tone = Cycle(cycles) + 0.3f * Cycle(2 * cycles) + 0.1f * Cycle(3 * cycles);
        float env = (float)(Math.Min(1.0, t / 0.006) * Release(note, t, 0.05)) * MathF.Exp((float)(-t / 0.5));
        return tone * env;
    }

    /// <summary>A mellow, flute-like lead with a gentle vibrato.</summary>
    private static float Lead(in ThemeNote note, double t)
    {
        const double rate = 5.0;
        const double depth = 0.004;
        double f = note.Frequency;
        // The integral of f·(1 + depth·sin(2π·rate·t)): the phase of a vibrato without drift.
        double cycles = f * t + f * depth * (1 - Math.Cos(Tau * rate * t)) / (Tau * rate);
        float tone = Cycle(cycles) + 0.25f * Cycle(2 * cycles) + 0.08f * Cycle(3 * cycles);
        float env = (float)(Math.Min(1.0, t / 0.025) * Release(note, t, 0.15)) * MathF.Exp((float)(-t / 2.5));
        return tone * env;
    }

    /// <summary>A soft kick: a sine falling from about 140 Hz to 45 Hz.</summary>
    private static float Kick(double t)
    {
        double phase = Tau * (45 * t + 95 * 0.035 * (1 - Math.Exp(-t / 0.035)));
        return (float)(Math.Sin(phase) * Math.Exp(-t / 0.18));
    }

    /// <summary>A brush on the snare: a swish of band-limited noise.</summary>
    private static float Brush(in ThemeNote note, int n, double t)
    {
        float noise = (Hash(note.Seed, n) - Hash(note.Seed, n - 2)) * 0.5f;
        double env = Math.Min(1.0, t / 0.008) * Math.Exp(-t / 0.13);
        return (float)(noise * env);
    }

    /// <summary>A brushed cymbal tick on the eighths.</summary>
    private static float Hat(in ThemeNote note, int n, double t)
    {
        float noise = (Hash(note.Seed, n) - Hash(note.Seed, n - 1)) * 0.5f;
        return (float)(noise * Math.Exp(-t / 0.025));
    }

    /// <summary>sin(2π·<paramref name="cycles"/>): the whole turns are dropped in double precision first, so long notes stay in tune.</summary>
    private static float Cycle(double cycles) => MathF.Sin((float)(Tau * (cycles - Math.Floor(cycles))));

    private static double Release(in ThemeNote note, double t, double time)
    {
        double held = note.Length / (double)Synth.SampleRate;
        return t < held ? 1.0 : Math.Exp(-(t - held) / time);
    }
}
