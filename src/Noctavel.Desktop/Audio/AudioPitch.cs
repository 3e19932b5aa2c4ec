namespace Noctavel.Desktop.Audio;

/// <summary>The game's pitch is a playback-rate ratio (2 = an octave up); MonoGame's is in octaves, −1..1.</summary>
public static class AudioPitch
{
    /// <summary>log2 of the ratio, held within an octave either way; a ratio that is not a positive number plays unchanged.</summary>
    public static float ToOctaves(float ratio)
    {
        if (!(ratio > 0f))
        {
            return 0f;
        }
        return Math.Clamp(MathF.Log2(ratio), -1f, 1f);
    }
}
