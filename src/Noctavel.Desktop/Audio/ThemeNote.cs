namespace Noctavel.Desktop.Audio;

/// <summary>The instruments of the night-drive theme.</summary>
public enum ThemeVoice
{
    Keys,
    Bass,
    Lead,
    Kick,
    Brush,
    Hat,
}

/// <summary>
/// One note of the theme: which instrument, when in its bar it starts and how long it is held
/// (samples), its pitch and loudness, and the seed of its noise.
/// </summary>
public readonly record struct ThemeNote(ThemeVoice Voice, int Offset, int Length, float Frequency, float Velocity, int Seed);
