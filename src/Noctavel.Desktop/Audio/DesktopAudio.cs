using Microsoft.Xna.Framework.Audio;

namespace Noctavel.Desktop.Audio;

/// <summary>
/// The game's sounds through MonoGame: one-shots and loops as <see cref="SoundEffect"/>s of
/// <see cref="EffectSynth"/>'s samples (made by <see cref="SoundBank"/> in the background from the start; a
/// sound asked for before its samples are made plays as soon as they are, up to <see cref="LateLimit"/> late),
/// the music streamed by <see cref="ThemeStream"/>. The device is probed off the game thread too.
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

    /// <summary>A one-shot whose samples are not made this long after it was asked for is not played at all.</summary>
    public static readonly TimeSpan LateLimit = TimeSpan.FromSeconds(1);

    private readonly GameLog log;
    private readonly Task<bool> device;
    private readonly Task<SoundBank> bank;
    private readonly Task<ThemeFeed> feed;
    private readonly Dictionary<SoundCR.SoundType, SoundEffect> effects = new();
    private readonly Dictionary<int, SoundEffectInstance> loops = new();
    private readonly List<(SoundCR.SoundType Type, float Volume, float Pitch, long Asked)> late = new();
    private readonly Dictionary<int, (SoundCR.SoundType Type, float Volume, float Pitch)> lateLoops = new();
    private readonly HashSet<string> unknown = new();
    private ThemeStream theme;
    private int nextHandle = 1;
    private bool refusalLogged;
    private bool failed;

    /// <summary>The sounds of a device that <paramref name="probe"/> finds (or not), probed and made on worker threads.</summary>
    public DesktopAudio(Func<bool> probe, GameLog log)
    {
        this.log = log;
        device = Task.Run(probe);
        // Nothing to make for a machine without sound. The theme's first buffers are rendered from where it starts.
        bank = device.ContinueWith(d => d.Result ? new SoundBank(log) : null, TaskContinuationOptions.ExecuteSynchronously);
        feed = device.ContinueWith(d => d.Result ? new ThemeFeed(ThemeStream.BufferSamples, SoundCR.BGM_START_TIME) : null, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>True when nothing is played: no device at start (waits for the probe, a few milliseconds), or it failed since.</summary>
    public bool IsSilent => failed || !device.Result;

    /// <summary>The effects' samples; null when silent.</summary>
    public SoundBank Bank => IsSilent ? null : bank.Result;

    /// <summary>How many one-shots were handed to the device (for the sound check).</summary>
    public int Played { get; private set; }

    public void Play(string sound, float volume, float pitch)
    {
        if (!Known(sound, out var type) || volume <= 0f)
        {
            return;
        }
        Guard(() =>
        {
            if (!TryEffect(type, out var effect))
            {
                late.Add((type, volume, pitch, System.Diagnostics.Stopwatch.GetTimestamp()));
            }
            else
            {
                PlayNow(effect, volume, pitch);
            }
        });
    }

    /// <summary>Once a frame on the game thread: plays what was asked for before its samples were made.</summary>
    public void Update()
    {
        if (late.Count == 0 && lateLoops.Count == 0)
        {
            return;
        }
        Guard(() =>
        {
            for (int i = 0; i < late.Count; i++)
            {
                var (type, volume, pitch, asked) = late[i];
                bool ready = TryEffect(type, out var effect);
                if (ready || System.Diagnostics.Stopwatch.GetElapsedTime(asked) > LateLimit)
                {
                    late.RemoveAt(i--);
                    if (ready)
                    {
                        PlayNow(effect, volume, pitch);
                    }
                }
            }
            foreach (var (handle, (type, volume, pitch)) in lateLoops)
            {
                if (TryEffect(type, out var effect))
                {
                    lateLoops.Remove(handle);
                    if (effect != null)
                    {
                        loops[handle] = Loop(effect, volume, pitch);
                    }
                }
            }
        });
    }

    private void PlayNow(SoundEffect effect, float volume, float pitch)
    {
        if (effect != null && effect.Play(Math.Clamp(volume, 0f, 1f), AudioPitch.ToOctaves(pitch), 0f))
        {
            Played++;
        }
    }

    public int StartLoop(string sound, float volume, float pitch)
    {
        int handle = 0;
        if (!Known(sound, out var type))
        {
            return handle;
        }
        Guard(() =>
        {
            if (!TryEffect(type, out var effect))
            {
                // Started once its samples are made; the handle holds its place meanwhile.
                handle = nextHandle++;
                lateLoops[handle] = (type, volume, pitch);
                return;
            }
            if (effect == null)
            {
                return;
            }
            var instance = Loop(effect, volume, pitch);
            handle = nextHandle++;
            loops[handle] = instance;
        });
        return handle;
    }

    private static SoundEffectInstance Loop(SoundEffect effect, float volume, float pitch)
    {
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
        return instance;
    }

    public void SetLoop(int handle, float volume, float pitch)
    {
        if (loops.TryGetValue(handle, out var instance))
        {
            Guard(() => SetInstance(instance, volume, pitch));
        }
        else if (lateLoops.TryGetValue(handle, out var waiting))
        {
            lateLoops[handle] = (waiting.Type, volume, pitch);
        }
    }

    public void StopLoop(int handle)
    {
        lateLoops.Remove(handle);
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
            theme ??= new ThemeStream(feed.Result);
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
        // Its thread is stopped even when the probe is still running.
        feed.ContinueWith(f => f.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    private bool Known(string sound, out SoundCR.SoundType type)
    {
        if (sound != null && ByName.TryGetValue(sound, out type))
        {
            return true;
        }
        Warn(sound);
        type = default;
        return false;
    }

    // False while the samples are still being made; a null effect for a type with no sound.
    private bool TryEffect(SoundCR.SoundType type, out SoundEffect effect)
    {
        if (effects.TryGetValue(type, out effect))
        {
            return true;
        }
        if (bank.Result is not { } made || !made.TryGet(type, out var bytes))
        {
            return false;
        }
        effect = bytes == null ? null : new SoundEffect(bytes, Synth.SampleRate, AudioChannels.Mono);
        effects[type] = effect;
        return true;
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
            failed = true;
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
