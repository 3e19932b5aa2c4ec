namespace Noctavel.Desktop.Audio;

/// <summary>
/// Once a frame, makes the audio output follow <see cref="SoundCR"/>'s channels: the effect
/// channel's loop (<c>SELoopStart</c> / <c>SELoopEnd</c>) and the music channel's play, pause,
/// start time and volume. One-shots do not pass through here: the controller hands them to
/// <see cref="Runtime.Services"/>' audio as they are asked for. When the controller goes away
/// (or a reload brings a new one) its loop stops and its music pauses.
/// </summary>
public sealed class SoundSync
{
    private readonly IAudioOut effects;
    private readonly IMusicOut music;

    private SoundCR followed;
    private int loopHandle;
    private string loopClip;
    private int loopPlayCount;
    private int musicPlayCount;
    private bool musicPlaying;
    private bool held;

    public SoundSync(IAudioOut effects, IMusicOut music)
    {
        this.effects = effects;
        this.music = music;
    }

    /// <summary>
    /// Follows <paramref name="sound"/>, the scene's sound controller, or nothing when it is null. While
    /// <paramref name="held"/> (the game is paused) the music pauses where it is and the loop falls silent; both go
    /// on from there when it is let go.
    /// </summary>
    public void Follow(SoundCR sound, bool held = false)
    {
        if (held != this.held)
        {
            this.held = held;
            if (held)
            {
                if (musicPlaying)
                {
                    music.PauseMusic();
                }
                if (loopHandle != 0)
                {
                    effects.SetLoop(loopHandle, 0f, 1f);
                }
            }
            else if (musicPlaying && ReferenceEquals(sound, followed))
            {
                music.ResumeMusic();
            }
        }
        if (held && ReferenceEquals(sound, followed))
        {
            return;
        }
        if (!ReferenceEquals(sound, followed))
        {
            StopLoop();
            PauseMusic();
            followed = sound;
            // A new controller's channels count their plays from zero again.
            musicPlayCount = 0;
        }
        if (sound == null)
        {
            return;
        }
        FollowLoop(sound.Audio_SE);
        FollowMusic(sound.Audio_BGM);
    }

    private void FollowLoop(AudioChannel channel)
    {
        if (!channel.Loop || !channel.IsPlaying || string.IsNullOrEmpty(channel.Clip))
        {
            StopLoop();
            return;
        }
        if (loopHandle != 0 && loopClip == channel.Clip && loopPlayCount == channel.PlayCount)
        {
            effects.SetLoop(loopHandle, channel.Volume, channel.Pitch);
            return;
        }
        // A new clip, or the same one started again: from its beginning.
        StopLoop();
        loopHandle = effects.StartLoop(channel.Clip, channel.Volume, channel.Pitch);
        loopClip = channel.Clip;
        loopPlayCount = channel.PlayCount;
    }

    private void FollowMusic(AudioChannel channel)
    {
        if (!channel.IsPlaying || string.IsNullOrEmpty(channel.Clip))
        {
            PauseMusic();
            return;
        }
        if (channel.PlayCount != musicPlayCount || !musicPlaying)
        {
            // Every Play on the channel starts from the channel's start time.
            music.StartMusic(channel.Clip, channel.Time, channel.Volume, channel.Pitch);
            musicPlayCount = channel.PlayCount;
            musicPlaying = true;
            return;
        }
        music.SetMusic(channel.Volume, channel.Pitch);
    }

    private void StopLoop()
    {
        if (loopHandle != 0)
        {
            effects.StopLoop(loopHandle);
            loopHandle = 0;
            loopClip = null;
        }
    }

    private void PauseMusic()
    {
        if (musicPlaying)
        {
            music.PauseMusic();
            musicPlaying = false;
        }
    }
}
