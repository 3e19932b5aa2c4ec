/*
 * Synthesizes the interface's short sounds as float samples instead of loading recordings. Each
 * method sizes a buffer in seconds, layers Synth tones or noise into it by start, length, start
 * and end pitch, level and wave, and returns it. The methods share no state, so they can be called
 * in any order. Each layer ends no later than its buffer does, so delaying or lengthening one
 * means checking the buffer's length too.
 */
namespace Noctavel.Desktop.Audio;

/// <summary>Interface blips, beeps and the steering challenge's misses.</summary>
internal static class UiEffects
{
    public static float[] ButtonPushed()
    {
        var b = Synth.Buffer(0.09);
        Synth.Tone(b, 0, 0.035, 1320, 1400, 0.8f, Wave.Square, decay: 0.02);
        // Starts 5 ms before the square blip ends, so the two run together without a gap.
        Synth.Tone(b, 0.03, 0.06, 1760, 1760, 0.6f, Wave.Sine, decay: 0.02);
        return b;
    }

    public static float[] Cancel()
    {
        var b = Synth.Buffer(0.14);
        Synth.Tone(b, 0, 0.05, 880, 860, 0.7f, Wave.Square, decay: 0.025);
        Synth.Tone(b, 0.055, 0.08, 620, 560, 0.7f, Wave.Square, decay: 0.03);
        return b;
    }

    public static float[] ShowItem()
    {
        var b = Synth.Buffer(0.12);
        Synth.Tone(b, 0, 0.1, 520, 980, 0.8f, Wave.Sine, decay: 0.03);
        Synth.Noise(b, 0, 0.015, 4000, 4000, 0.3f, seed: 3, decay: 0.004);
        return b;
    }

    public static float[] OpenMenu()
    {
        var b = Synth.Buffer(0.28);
        Synth.Tone(b, 0, 0.1, 500, 560, 0.6f, Wave.Triangle, decay: 0.05);
        Synth.Tone(b, 0.08, 0.2, 800, 800, 0.6f, Wave.Sine, decay: 0.07);
        // An octave over the second tone with a shorter decay, so the brightness fades first.
        Synth.Tone(b, 0.08, 0.2, 1600, 1600, 0.15f, Wave.Sine, decay: 0.04);
        return b;
    }

    public static float[] FigureSet()
    {
        // A wooden knock: two short hollow taps over a soft thump.
        var b = Synth.Buffer(0.2);
        Synth.Tone(b, 0, 0.12, 160, 90, 0.7f, Wave.Sine, decay: 0.04);
        Synth.Tone(b, 0, 0.05, 820, 780, 0.5f, Wave.Triangle, decay: 0.012);
        Synth.Tone(b, 0.06, 0.05, 980, 940, 0.35f, Wave.Triangle, decay: 0.012);
        return b;
    }

    public static float[] FigureTouch()
    {
        var b = Synth.Buffer(0.14);
        Synth.Tone(b, 0, 0.13, 700, 1150, 0.7f, Wave.Sine, decay: 0.05);
        return b;
    }

    public static float[] Analyze()
    {
        // Scanning: quick high blips on a seeded walk.
        var b = Synth.Buffer(0.5);
        // The fixed seed restarts the same walk on each call, so the scan sounds the same every
        // time.
        var random = new Random(44);
        for (int i = 0; i < 9; i++)
        {
            // The upper bound is exclusive: draws of 0 to 7 give 1200 to 2250 Hz in steps of 150,
            // so a 3 gives 1650.
            double f = 1200 + random.Next(0, 8) * 150;
            Synth.Tone(b, i * 0.05, 0.035, f, f, i % 2 == 0 ? 0.5f : 0.35f, Wave.Square, decay: 0.03);
        }
        return b;
    }

    public static float[] Pipipipi()
    {
        var b = Synth.Buffer(0.42);
        for (int i = 0; i < 4; i++)
        {
            Synth.Tone(b, i * 0.1, 0.06, 2000, 2000, 0.5f, Wave.Square, attack: 0.002);
        }
        return b;
    }

    public static float[] Poroporo()
    {
        // Little marimba drops on a pentatonic scale.
        var b = Synth.Buffer(0.55);
        int[] notes = { 84, 81, 79, 76, 79 };
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Synth.Midi(notes[i]);
            // Notes start 0.07 s apart but last 0.2 s, so up to three ring at once; the fifth runs
            // from 0.28 to 0.48 s, inside the 0.55 s buffer.
            Synth.Tone(b, i * 0.07, 0.2, f, f, 0.6f, Wave.Sine, decay: 0.05);
            Synth.Tone(b, i * 0.07, 0.05, f * 4, f * 4, 0.1f, Wave.Sine, decay: 0.01);
        }
        return b;
    }

    public static float[] CountDown()
    {
        var b = Synth.Buffer(0.2);
        Synth.Tone(b, 0, 0.18, 1046.5, 1046.5, 0.6f, Wave.Square, decay: 0.12);
        return b;
    }

    public static float[] Warning()
    {
        var b = Synth.Buffer(0.42);
        Synth.Tone(b, 0, 0.14, 880, 880, 0.6f, Wave.Square);
        // Starting at 0.22 s leaves 0.08 s of silence after the first beep, which keeps the two
        // distinct.
        Synth.Tone(b, 0.22, 0.14, 880, 880, 0.6f, Wave.Square);
        return b;
    }

    public static float[] HandleMiss()
    {
        var b = Synth.Buffer(0.26);
        Synth.Tone(b, 0, 0.25, 150, 55, 0.9f, Wave.Sine, decay: 0.07);
        Synth.Noise(b, 0, 0.08, 300, 150, 0.8f, seed: 7, decay: 0.03);
        return b;
    }

    public static float[] CursolFailed()
    {
        var b = Synth.Buffer(0.36);
        Synth.Tone(b, 0, 0.2, 130, 60, 0.8f, Wave.Sine, decay: 0.06);
        // Enters 0.04 s after the thump and lasts until 0.34 s, outliving the thump's 0.2 s.
        Synth.Tone(b, 0.04, 0.3, 220, 100, 0.3f, Wave.Square, decay: 0.12);
        Synth.Noise(b, 0, 0.06, 250, 120, 0.6f, seed: 8, decay: 0.02);
        return b;
    }
}
