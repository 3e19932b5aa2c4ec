namespace Noctavel.Desktop.Audio;

/// <summary>Bells, sparkles and the short jingles.</summary>
internal static class ChimeEffects
{
    /// <summary>A bright pling; the cursor channel raises its pitch step by step through a combo.</summary>
    public static float[] HandleSuccess()
    {
        var b = Synth.Buffer(0.4);
        Bell(b, 0, 0.4, Synth.Midi(91), 0.8f, 0.12);
        return b;
    }

    /// <summary>Cash register: the drawer's clack, then two bells and a ringing "ching".</summary>
    public static float[] Money()
    {
        var b = Synth.Buffer(0.85);
        Synth.Noise(b, 0, 0.05, 2500, 1800, 0.6f, seed: 5, decay: 0.012, q: 2);
        Synth.Tone(b, 0, 0.06, 200, 120, 0.4f, Wave.Sine, decay: 0.02);
        Bell(b, 0.05, 0.3, Synth.Midi(96), 0.5f, 0.08);
        Bell(b, 0.13, 0.72, Synth.Midi(100), 0.6f, 0.25);
        Synth.Noise(b, 0.13, 0.4, 7000, 9000, 0.15f, seed: 6, decay: 0.08, q: 6);
        return b;
    }

    public static float[] FigureGet()
    {
        var b = Synth.Buffer(1.0);
        Arpeggio(b, new[] { 84, 88, 91, 96, 100 }, step: 0.06, length: 0.7, amp: 0.45f, decay: 0.18);
        Twinkles(b, 0.25, 0.7, seed: 19);
        return b;
    }

    /// <summary>A flash: a quick bright sweep with a glint on top.</summary>
    public static float[] Shakin()
    {
        var b = Synth.Buffer(0.4);
        Synth.Noise(b, 0, 0.2, 3000, 9000, 0.5f, seed: 12, attack: 0.02, decay: 0.08, q: 3);
        Synth.Tone(b, 0.03, 0.35, 2800, 4200, 0.35f, Wave.Sine, decay: 0.09);
        Bell(b, 0.08, 0.3, Synth.Midi(103), 0.25f, 0.08);
        return b;
    }

    public static float[] PositiveInfo()
    {
        var b = Synth.Buffer(0.5);
        Bell(b, 0, 0.25, Synth.Midi(88), 0.5f, 0.1);
        Bell(b, 0.1, 0.4, Synth.Midi(95), 0.55f, 0.15);
        return b;
    }

    public static float[] OmotenashiReady()
    {
        var b = Synth.Buffer(0.8);
        Arpeggio(b, new[] { 79, 84, 88 }, step: 0.08, length: 0.6, amp: 0.5f, decay: 0.2);
        Twinkles(b, 0.2, 0.55, seed: 23);
        return b;
    }

    /// <summary>A ride well done: a rising arpeggio landing on a warm chord.</summary>
    public static float[] ServiceFinished()
    {
        var b = Synth.Buffer(1.2);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            Keys(b, i * 0.09, 0.3, Synth.Midi(notes[i]), 0.5f);
        }
        foreach (int n in new[] { 72, 76, 79, 83, 88 })
        {
            Keys(b, 0.36, 0.8, Synth.Midi(n), 0.3f);
        }
        return b;
    }

    /// <summary>The title: a slow spread of a major-ninth chord on electric piano, under one bell.</summary>
    public static float[] Title()
    {
        var b = Synth.Buffer(2.4);
        int[] notes = { 53, 60, 64, 67, 69, 72, 76 };
        for (int i = 0; i < notes.Length; i++)
        {
            Keys(b, i * 0.11, 2.4 - i * 0.11, Synth.Midi(notes[i]), 0.32f);
        }
        Bell(b, 0.8, 1.5, Synth.Midi(88), 0.25f, 0.5);
        return b;
    }

    /// <summary>Failure: three falling notes and a long sagging one.</summary>
    public static float[] Fail()
    {
        var b = Synth.Buffer(1.4);
        double[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Synth.Midi(notes[i]);
            Synth.Tone(b, i * 0.25, 0.24, f, f, 0.5f, Wave.Triangle, attack: 0.01, decay: 0.3);
        }
        Synth.Tone(b, 0.75, 0.65, Synth.Midi(64), Synth.Midi(63.3), 0.55f, Wave.Triangle, attack: 0.01, decay: 0.5, vibrato: 0.3);
        return b;
    }

    /// <summary>Struck metal: a sine with a faint inharmonic partial that dies sooner.</summary>
    internal static void Bell(float[] b, double start, double length, double f, float amp, double decay)
    {
        Synth.Tone(b, start, length, f, f, amp, Wave.Sine, attack: 0.001, decay: decay);
        Synth.Tone(b, start, length, f * 2.76, f * 2.76, amp * 0.3f, Wave.Sine, attack: 0.001, decay: decay * 0.4);
    }

    /// <summary>An electric-piano note: the tone and a soft octave, rounded attack, long fall.</summary>
    internal static void Keys(float[] b, double start, double length, double f, float amp)
    {
        Synth.Tone(b, start, length, f, f, amp, Wave.Sine, attack: 0.004, decay: 0.7);
        Synth.Tone(b, start, length, f * 2, f * 2, amp * 0.25f, Wave.Sine, attack: 0.002, decay: 0.25);
        Synth.Tone(b, start, Math.Min(length, 0.2), f * 7, f * 7, amp * 0.05f, Wave.Sine, attack: 0.001, decay: 0.03);
    }

    private static void Arpeggio(float[] b, int[] notes, double step, double length, float amp, double decay)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            Bell(b, i * step, length, Synth.Midi(notes[i]), amp, decay);
        }
    }

    private static void Twinkles(float[] b, double from, double until, int seed)
    {
        var random = new Random(seed);
        for (double t = from; t < until; t += 0.045)
        {
            double f = Synth.Midi(100 + random.Next(0, 10));
            Synth.Tone(b, t, 0.08, f, f, 0.12f, Wave.Sine, attack: 0.001, decay: 0.025);
        }
    }
}
