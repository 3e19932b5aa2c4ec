using Microsoft.Xna.Framework.Audio;

namespace Noctavel.Desktop.Audio;

/// <summary>
/// Streams <see cref="ThemeGenerator"/> through a <see cref="DynamicSoundEffectInstance"/>: the
/// framework asks for the next buffer on the game thread and one reused array is filled from the
/// <see cref="ThemeFeed"/> (rendered a few buffers ahead on its own thread) and submitted (the
/// framework copies it), so the four-minute theme is never rendered whole.
/// </summary>
public sealed class ThemeStream : IDisposable
{
    /// <summary>Length of one submitted buffer; the framework keeps about three queued.</summary>
    public const double BufferSeconds = 0.1;

    /// <summary>Samples in one buffer.</summary>
    public static readonly int BufferSamples = (int)(Synth.SampleRate * BufferSeconds);

    private readonly DynamicSoundEffectInstance instance;
    private readonly ThemeFeed feed;
    private readonly byte[] buffer = new byte[BufferSamples * 2];

    public ThemeStream(ThemeFeed feed)
    {
        this.feed = feed;
        instance = new DynamicSoundEffectInstance(Synth.SampleRate, AudioChannels.Mono);
        instance.BufferNeeded += (_, _) => Submit();
    }

    public bool IsPlaying => instance.State == SoundState.Playing;

    /// <summary>Plays from <paramref name="seconds"/> into the theme, dropping whatever was queued.</summary>
    public void Start(double seconds, float volume, float pitch)
    {
        instance.Stop();
        feed.Seek(seconds);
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
        feed.Next(buffer);
        instance.SubmitBuffer(buffer);
    }
}
