namespace Noctavel.Desktop.Audio;

/// <summary>The blips that sound as a speech bubble types: one per character, so each is very short.</summary>
internal static class TalkEffects
{
    /// <summary>The taxi sign: chirpy and electronic, a square blip that jumps up.</summary>
    public static float[] Anton()
    {
        var b = Synth.Buffer(0.07);
        Synth.Tone(b, 0, 0.03, 1250, 1250, 0.6f, Wave.Square);
        Synth.Tone(b, 0.03, 0.04, 1660, 1700, 0.5f, Wave.Square, decay: 0.02);
        return b;
    }

    /// <summary>The driver and most passengers: low and rounded.</summary>
    public static float[] Male() => Voiced(150, 140);

    /// <summary>Passengers whose template names the higher voice.</summary>
    public static float[] Female() => Voiced(310, 295);

    // A pitched blip with a hint of a vowel's formant over it.
    private static float[] Voiced(double from, double to)
    {
        var b = Synth.Buffer(0.075);
        Synth.Tone(b, 0, 0.075, from, to, 0.6f, Wave.Triangle, attack: 0.006, decay: 0.04);
        Synth.Tone(b, 0, 0.075, from * 2, to * 2, 0.25f, Wave.Sine, attack: 0.006, decay: 0.03);
        Synth.Tone(b, 0, 0.06, from * 5, to * 5, 0.08f, Wave.Sine, attack: 0.006, decay: 0.02);
        return b;
    }
}
