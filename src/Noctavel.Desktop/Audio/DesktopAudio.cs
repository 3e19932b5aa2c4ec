using Microsoft.Xna.Framework.Audio;

namespace Noctavel.Desktop.Audio;

/// <summary>
/// The game's sounds through MonoGame: one-shots and loops as <see cref="SoundEffect"/>s of
/// <see cref="EffectSynth"/>'s samples (rendered in the background at start), the music streamed
/// by <see cref="ThemeStream"/>.
/// Sounds are named as the sound controller names its clips (the <see cref="SoundCR.SoundType"/>
/// member's name). Without a sound device, or after the device fails once, everything is a
/// silent no-op; a sound the device refuses, or one too many at once, is skipped.
/// </summary>
public sealed class DesktopAudio : IAudioOut, IMusicOut, IDisposable
{
    public const string FailedMessage = "Sound output failed: running silent";

    public const string RefusedMessage = "A sound could not be played";

    // The controller names each clip after its type; exact names only.
    private static readonly Dictionary<string, SoundCR.SoundType> ByName =
        Enum.GetValues<SoundCR.SoundType>().ToDictionary(t => t.ToString());

    private readonly GameLog log;
    private readonly Dictionary<SoundCR.SoundType, Lazy<byte[]>> pcm = new();
    private readonly Dictionary<SoundCR.SoundType, SoundEffect> effects = new();
    private readonly Dictionary<int, SoundEffectInstance> loops = new();
    private readonly HashSet<string> unknown = new();
    private ThemeStream theme;
    private int nextHandle = 1;
    private bool refusalLogged;

    public DesktopAudio(bool deviceAvailable, GameLog log)
    {
        this.log = log;
        IsSilent = !deviceAvailable;
        foreach (var type in Enum.GetValues<SoundCR.SoundType>())
        {
            pcm[type] = new Lazy<byte[]>(() => EffectSynth.RenderPcm(type), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        if (!IsSilent)
        {
            // Synthesis is pure arithmetic: done off the game thread ahead of first use, so the
            // first title jingle does not cost a frame. A sound asked for sooner waits for its own.
            Task.Run(() =>
            {
                foreach (var samples in pcm.Values)
                {
                    _ = samples.Value;
                }
            });
        }
    }

    /// <summary>True when nothing is played: no device at start, or it failed since.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>How many one-shots were handed to the device (for the sound check).</summary>
    public int Played { get; private set; }

    public void Play(string sound, float volume, float pitch)
    {
        Guard(() =>
        {
            var effect = Effect(sound);
            if (effect != null && volume > 0f && effect.Play(Math.Clamp(volume, 0f, 1f), AudioPitch.ToOctaves(pitch), 0f))
            {
                Played++;
            }
        });
    }

    public int StartLoop(string sound, float volume, float pitch)
    {
        int handle = 0;
        Guard(() =>
        {
            var effect = Effect(sound);
            if (effect == null)
            {
                return;
            }
            var instance = effect.CreateInstance();
            try
            {
                // Looping must be set before playing.
                instance.IsLooped = true;
                SetInstance(instance, volume, pitch);
                instance.Play();
            }
            catch
            {
                instance.Dispose();
                throw;
            }
            handle = nextHandle++;
            loops[handle] = instance;
        });
        return handle;
    }

    public void SetLoop(int handle, float volume, float pitch)
    {
        if (loops.TryGetValue(handle, out var instance))
        {
            Guard(() => SetInstance(instance, volume, pitch));
        }
    }

    public void StopLoop(int handle)
    {
        if (loops.Remove(handle, out var instance))
        {
            Guard(() => instance.Stop());
            instance.Dispose();
        }
    }

    public void StartMusic(string clip, float atSeconds, float volume, float pitch)
    {
        if (clip != nameof(SoundCR.SoundType.BGM_MainTheme))
        {
            Warn(clip);
            return;
        }
        Guard(() =>
        {
            theme ??= new ThemeStream();
            theme.Start(atSeconds, volume, pitch);
        });
    }

    public void SetMusic(float volume, float pitch)
    {
        if (theme != null)
        {
            Guard(() => theme.Set(volume, pitch));
        }
    }

    public void PauseMusic()
    {
        if (theme != null)
        {
            Guard(() => theme.Pause());
        }
    }

    public void ResumeMusic()
    {
        if (theme != null)
        {
            Guard(() => theme.Resume());
        }
    }

    public void Dispose()
    {
        foreach (var instance in loops.Values)
        {
            instance.Dispose();
        }
        loops.Clear();
        theme?.Dispose();
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    private SoundEffect Effect(string sound)
    {
        if (sound == null || !ByName.TryGetValue(sound, out var type))
        {
            Warn(sound);
            return null;
        }
        if (!effects.TryGetValue(type, out var effect))
        {
            var bytes = pcm[type].Value;
            effect = bytes == null ? null : new SoundEffect(bytes, Synth.SampleRate, AudioChannels.Mono);
            effects[type] = effect;
        }
        return effect;
    }

    private static void SetInstance(SoundEffectInstance instance, float volume, float pitch)
    {
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Pitch = AudioPitch.ToOctaves(pitch);
    }

    // The device can vanish or refuse at any time: the game goes on without sound.
    private void Guard(Action action)
    {
        if (IsSilent)
        {
            return;
        }
        try
        {
            action();
        }
        catch (InstancePlayLimitException)
        {
            // Every voice is busy: this sound is simply not heard.
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            IsSilent = true;
            log.Warning($"{FailedMessage} ({e.Message})");
        }
        catch (InvalidOperationException e)
        {
            // OpenAL refused this one request; the device itself is still there.
            if (!refusalLogged)
            {
                refusalLogged = true;
                log.Warning($"{RefusedMessage} ({e.Message})");
            }
        }
    }

    private void Warn(string sound)
    {
        if (unknown.Add(sound ?? ""))
        {
            log.Warning($"Unknown sound: {sound}");
        }
    }
}
