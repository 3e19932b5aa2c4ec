using Microsoft.Xna.Framework.Audio;

namespace Noctavel.Desktop.Audio;

/// <summary>
/// Streams <see cref="ThemeGenerator"/> through a <see cref="DynamicSoundEffectInstance"/>: the
/// framework asks for the next buffer on the game thread and one reused array is filled and
/// submitted (the framework copies it), so the four-minute theme is never rendered ahead.
/// </summary>
public sealed class ThemeStream : IDisposable
{
    /// <summary>Length of one submitted buffer; the framework keeps about three queued.</summary>
    public const double BufferSeconds = 0.1;

    private readonly DynamicSoundEffectInstance instance;
    private readonly ThemeGenerator generator = new();
    private readonly byte[] buffer = new byte[(int)(Synth.SampleRate * BufferSeconds) * 2];

    public ThemeStream()
    {
        instance = new DynamicSoundEffectInstance(Synth.SampleRate, AudioChannels.Mono);
        instance.BufferNeeded += (_, _) => Submit();
    }

    public bool IsPlaying => instance.State == SoundState.Playing;

    /// <summary>Plays from <paramref name="seconds"/> into the theme, dropping whatever was queued.</summary>
    public void Start(double seconds, float volume, float pitch)
    {
        instance.Stop();
        generator.Seek(seconds);
        Set(volume, pitch);
        // Two buffers queued before playing, so the first frame has sound to play.
        Submit();
        Submit();
        instance.Play();
    }

    public void Set(float volume, float pitch)
    {
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Pitch = AudioPitch.ToOctaves(pitch);
    }

    public void Pause()
    {
        if (instance.State == SoundState.Playing)
        {
            instance.Pause();
        }
    }

    public void Resume()
    {
        if (instance.State == SoundState.Paused)
        {
            instance.Resume();
        }
    }

    public void Dispose() => instance.Dispose();

    private void Submit()
    {
        generator.ReadPcm16(buffer);
        instance.SubmitBuffer(buffer);
    }
}
