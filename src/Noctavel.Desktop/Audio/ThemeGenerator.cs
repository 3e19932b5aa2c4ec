namespace Noctavel.Desktop.Audio;

/// <summary>
/// Plays <see cref="ThemeScore"/> from any point in time without rendering it ahead: each slice
/// is computed from the notes that sound in it. Slices join seamlessly and the loop wraps
/// seamlessly (a note still ringing at the loop's end rings on into its start). Mono,
/// <see cref="Synth.SampleRate"/>; never reaches full scale.
/// </summary>
public sealed class ThemeGenerator
{
    public const double LoopSeconds = ThemeScore.LoopSamples / (double)Synth.SampleRate;

    // Level into the soft limiter and its ceiling: loud passages bend gently instead of
    // clipping, and the song sits near -16 LUFS with a decibel of headroom.
    private const float Drive = 1.2f;
    private const float Ceiling = 0.89f;

    private float[] scratch = Array.Empty<float>();

    /// <summary>The next sample to be read, counted from the song's start; it keeps counting past the loop.</summary>
    public long Position { get; private set; }

    /// <summary>Moves to <paramref name="seconds"/> into the song (negative counts as 0).</summary>
    public void Seek(double seconds) => Position = (long)Math.Round(Math.Max(0.0, seconds) * Synth.SampleRate);

    /// <summary>Fills <paramref name="output"/> with the next samples and moves on.</summary>
    public void Read(Span<float> output)
    {
        Render(output, Position);
        Position += output.Length;
    }

    /// <summary>Fills <paramref name="pcm"/> with the next samples as 16-bit PCM and moves on.</summary>
    public void ReadPcm16(byte[] pcm)
    {
        int count = pcm.Length / 2;
        if (scratch.Length != count)
        {
            scratch = new float[count];
        }
        Read(scratch);
        Synth.WritePcm16(scratch, pcm);
    }

    /// <summary>The song's samples from sample <paramref name="start"/> on.</summary>
    public static void Render(Span<float> output, long start)
    {
        output.Clear();
        if (output.Length == 0)
        {
            return;
        }
        long end = start + output.Length;
        // No note sounds longer than two bars, so notes of earlier bars cannot reach this slice.
        long firstBar = Math.Max(0, start / ThemeScore.BarSamples - 2);
        long lastBar = (end - 1) / ThemeScore.BarSamples;
        for (long bar = firstBar; bar <= lastBar; bar++)
        {
            long barStart = bar * ThemeScore.BarSamples;
            foreach (ref readonly var note in ThemeScore.Bar((int)(bar % ThemeScore.LoopBars)))
            {
                long noteStart = barStart + note.Offset;
                long noteEnd = noteStart + note.Length + ThemeScore.Tail(note.Voice);
                long from = Math.Max(noteStart, start);
                long until = Math.Min(noteEnd, end);
                for (long s = from; s < until; s++)
                {
                    output[(int)(s - start)] += ThemeVoices.Sample(note, (int)(s - noteStart), s % ThemeScore.LoopSamples);
                }
            }
        }
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Ceiling * MathF.Tanh(output[i] * Drive + Crackle(start + i));
        }
    }

    // The faint dust of an old record: a rare, tiny tick.
    private static float Crackle(long s)
    {
        float h = ThemeVoices.Hash(0x5EED, s % ThemeScore.LoopSamples);
        return h > 0.99993f ? 0.05f : h < -0.99993f ? -0.05f : 0f;
    }
}
