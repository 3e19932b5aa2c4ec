namespace Noctavel.Desktop.Audio;

/// <summary>The taxi's own noises: tyres, engine, brakes, bonnet, the garage shutter, the sign's flight and the speed cues.</summary>
internal static class CarEffects
{
    /// <summary>Tyre squeal: a narrow, wavering whistle over road hiss.</summary>
    public static float[] TireSlip()
    {
        var b = Synth.Buffer(0.75);
        Synth.Noise(b, 0, 0.75, 1100, 950, 0.9f, seed: 10, attack: 0.03, decay: 0.45, q: 14);
        Synth.Tone(b, 0, 0.7, 1050, 930, 0.12f, Wave.Sine, attack: 0.03, decay: 0.4, vibrato: 0.6);
        Synth.Noise(b, 0, 0.5, 600, 400, 0.2f, seed: 11, attack: 0.02, decay: 0.2);
        return b;
    }

    /// <summary>The taxi setting off: an engine revving up with a push of air.</summary>
    public static float[] RocketStart()
    {
        var b = Synth.Buffer(1.1);
        Synth.Tone(b, 0, 1.05, 55, 200, 0.5f, Wave.Saw, attack: 0.05, decay: 0.8);
        Synth.Tone(b, 0, 1.05, 110, 400, 0.2f, Wave.Square, attack: 0.08, decay: 0.5);
        Synth.Noise(b, 0, 1.0, 300, 2500, 0.5f, seed: 13, attack: 0.1, decay: 0.5);
        return b;
    }

    public static float[] CarBrake()
    {
        var b = Synth.Buffer(0.6);
        Synth.Noise(b, 0, 0.55, 1500, 1000, 0.7f, seed: 14, attack: 0.02, decay: 0.25, q: 10);
        Synth.Noise(b, 0, 0.5, 500, 250, 0.35f, seed: 15, attack: 0.01, decay: 0.2);
        return b;
    }

    /// <summary>The bonnet: a dull clunk and a short ring of sheet metal.</summary>
    public static float[] Bonnet()
    {
        var b = Synth.Buffer(0.4);
        Synth.Tone(b, 0, 0.2, 110, 60, 0.9f, Wave.Sine, decay: 0.06);
        Synth.Noise(b, 0, 0.05, 800, 400, 0.6f, seed: 16, decay: 0.015);
        Synth.Tone(b, 0.005, 0.35, 420, 415, 0.2f, Wave.Sine, decay: 0.08);
        Synth.Tone(b, 0.005, 0.3, 633, 630, 0.12f, Wave.Sine, decay: 0.05);
        return b;
    }

    /// <summary>The garage shutter rolling: slats clattering past, slowing at the end.</summary>
    public static float[] Shutter()
    {
        var b = Synth.Buffer(1.0);
        var random = new Random(17);
        int slat = 0;
        for (double t = 0; t < 0.9; t += 0.035 + t * 0.02)
        {
            float amp = (float)(0.5 + random.NextDouble() * 0.3) * (float)Math.Min(1.0, (0.95 - t) * 4);
            Synth.Noise(b, t, 0.04, 1800, 1400, amp, seed: 100 + slat++, decay: 0.008, q: 3);
            Synth.Tone(b, t, 0.05, 310 + random.Next(0, 60), 300, amp * 0.3f, Wave.Triangle, decay: 0.015);
        }
        Synth.Noise(b, 0, 0.95, 400, 300, 0.15f, seed: 18, attack: 0.05);
        return b;
    }

    /// <summary>The sign flying between roof and cabin: a band of air sweeping up and back.</summary>
    public static float[] AntonMove()
    {
        var b = Synth.Buffer(0.55);
        Synth.Noise(b, 0, 0.3, 400, 2200, 0.8f, seed: 20, attack: 0.12, q: 2);
        Synth.Noise(b, 0.25, 0.3, 2200, 700, 0.8f, seed: 21, decay: 0.1, q: 2);
        return b;
    }

    public static float[] SpeedUp() => Swoosh(500, 1100, seed: 30);

    public static float[] SpeedDown() => Swoosh(1100, 420, seed: 31);

    /// <summary>Top speed: the rising swoosh crowned by a bright double chime.</summary>
    public static float[] SpeedMax()
    {
        var b = Synth.Buffer(0.75);
        Synth.Noise(b, 0, 0.4, 800, 4000, 0.6f, seed: 32, attack: 0.15, decay: 0.2, q: 2.5);
        Synth.Tone(b, 0, 0.35, 600, 1300, 0.3f, Wave.Triangle, attack: 0.05);
        ChimeEffects.Bell(b, 0.3, 0.45, Synth.Midi(91), 0.5f, 0.12);
        ChimeEffects.Bell(b, 0.38, 0.37, Synth.Midi(96), 0.45f, 0.12);
        return b;
    }

    private static float[] Swoosh(double from, double to, int seed)
    {
        var b = Synth.Buffer(0.42);
        Synth.Noise(b, 0, 0.4, from * 2, to * 2, 0.6f, seed, attack: 0.12, decay: 0.15, q: 2.5);
        Synth.Tone(b, 0, 0.38, from, to, 0.35f, Wave.Triangle, attack: 0.06, decay: 0.15);
        return b;
    }
}
