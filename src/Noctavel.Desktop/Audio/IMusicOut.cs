namespace Noctavel.Desktop.Audio;

/// <summary>Where the music channel plays: one streamed piece that can start anywhere in its clip.</summary>
public interface IMusicOut
{
    /// <summary>Starts <paramref name="clip"/> from <paramref name="atSeconds"/> into it, replacing whatever played.</summary>
    void StartMusic(string clip, float atSeconds, float volume, float pitch);

    void SetMusic(float volume, float pitch);

    void PauseMusic();

    /// <summary>Plays on from where <see cref="PauseMusic"/> stopped it.</summary>
    void ResumeMusic() { }
}
