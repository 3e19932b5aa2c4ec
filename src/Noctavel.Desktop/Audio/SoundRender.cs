using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Noctavel.Desktop.Audio;

/// <summary>
/// Takes the place of the sound device for an offline render: the same calls the game makes on
/// <see cref="DesktopAudio"/>, with the same 16-bit samples it hands the device, summed in float
/// at each call's volume and pitch into one track. Nothing is held at full scale here, so a mix
/// that would clip shows as a peak above 0 dBFS.
/// </summary>
public sealed class MixRecorder : IAudioOut, IMusicOut
{
    private readonly Func<double> clock;
    private readonly List<(double At, float[] Samples, float Volume, float Pitch)> shots = new();
    private readonly List<(double From, double Until, double ThemeAt, float Volume)> music = new();
    private (double From, double ThemeAt, float Volume)? playing;

    public MixRecorder(Func<double> clock) => this.clock = clock;

    /// <summary>The sound names played, in order.</summary>
    public List<string> Played { get; } = new();

    public void Play(string sound, float volume, float pitch)
    {
        if (Enum.TryParse<SoundCR.SoundType>(sound, out var type) && EffectSynth.RenderPcm(type) is { } pcm)
        {
            shots.Add((clock(), FromPcm16(pcm), Math.Clamp(volume, 0f, 1f), PitchRatio(pitch)));
            Played.Add(sound);
        }
    }

    // The render measures single sounds: a loop is heard once.
    public int StartLoop(string sound, float volume, float pitch)
    {
        Play(sound, volume, pitch);
        return Played.Count;
    }

    public void SetLoop(int handle, float volume, float pitch)
    {
    }

    public void StopLoop(int handle)
    {
    }

    public void StartMusic(string clip, float atSeconds, float volume, float pitch)
    {
        EndMusic();
        if (clip == nameof(SoundCR.SoundType.BGM_MainTheme))
        {
            playing = (clock(), atSeconds, Math.Clamp(volume, 0f, 1f));
            Played.Add(clip);
        }
    }

    public void SetMusic(float volume, float pitch)
    {
        if (playing is { } p && Math.Clamp(volume, 0f, 1f) != p.Volume)
        {
            double now = clock();
            EndMusic();
            playing = (now, p.ThemeAt + (now - p.From), Math.Clamp(volume, 0f, 1f));
        }
    }

    public void PauseMusic() => EndMusic();

    /// <summary>The mix from time 0 to <paramref name="seconds"/>, mono at <see cref="Synth.SampleRate"/>.</summary>
    public float[] Mix(double seconds)
    {
        EndMusic();
        var mix = Synth.Buffer(seconds);
        foreach (var (at, samples, volume, pitch) in shots)
        {
            int first = (int)Math.Round(at * Synth.SampleRate);
            for (int i = first; i < mix.Length; i++)
            {
                // The device resamples by the pitch ratio; linear interpolation is close enough to measure.
                double source = (i - first) * (double)pitch;
                int s = (int)source;
                if (s + 1 >= samples.Length)
                {
                    break;
                }
                double f = source - s;
                mix[i] += volume * (float)(samples[s] * (1 - f) + samples[s + 1] * f);
            }
        }
        foreach (var (from, until, themeAt, volume) in music)
        {
            int first = (int)Math.Round(from * Synth.SampleRate);
            int count = Math.Min(mix.Length, (int)Math.Round(until * Synth.SampleRate)) - first;
            if (count <= 0)
            {
                continue;
            }
            var theme = new float[count];
            var generator = new ThemeGenerator();
            generator.Seek(themeAt);
            var pcm = new byte[count * 2];
            generator.ReadPcm16(pcm);
            var decoded = FromPcm16(pcm);
            for (int i = 0; i < count; i++)
            {
                mix[first + i] += volume * decoded[i];
            }
        }
        return mix;
    }

    private void EndMusic()
    {
        if (playing is { } p)
        {
            music.Add((p.From, clock(), p.ThemeAt, p.Volume));
            playing = null;
        }
    }

    private static float PitchRatio(float pitch) => MathF.Pow(2f, AudioPitch.ToOctaves(pitch));

    public static float[] FromPcm16(byte[] pcm)
    {
        var samples = new float[pcm.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.AsSpan(2 * i)) / 32768f;
        }
        return samples;
    }
}

/// <summary>
/// The <c>--sound-render DIR</c> command: plays every sound, one at a time, through the game's own
/// sound controller and channel sync into a <see cref="MixRecorder"/> (the theme for one whole
/// loop), writes each as <c>DIR/NAME.wav</c> and a table of peak and loudness as
/// <c>DIR/levels.md</c>. Fails when any sound reaches full scale.
/// </summary>
public static class SoundRender
{
    /// <summary>Loudest peak allowed: one decibel of headroom for the device's own resampling.</summary>
    public const double PeakCeilingDbfs = -1.0;

    public sealed record Level(string Sound, double Seconds, LoudnessReading Reading, double CentroidHz)
    {
        public bool Clips => Reading.PeakDbfs > PeakCeilingDbfs;
    }

    /// <summary>Every sound that has samples: the effects, then the theme.</summary>
    public static IReadOnlyList<SoundCR.SoundType> Sounds { get; } = Enum.GetValues<SoundCR.SoundType>()
        .Where(t => t != SoundCR.SoundType.Guage)
        .OrderBy(t => t == SoundCR.SoundType.BGM_MainTheme)
        .ToArray();

    /// <summary>Renders <paramref name="type"/> through the controller; the theme for <paramref name="musicSeconds"/>.</summary>
    public static float[] Render(SoundCR.SoundType type, double musicSeconds = ThemeGenerator.LoopSeconds)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        var recorder = new MixRecorder(() => host.Seconds);
        host.Runtime.Services.Audio = recorder;
        var sync = new SoundSync(recorder, recorder);
        SoundCheck check = null;
        host.Load(SoundCheck.SceneName, (_, scene) => check = SoundCheck.Create(scene, [type]));
        double start = SoundCheck.FirstAt;
        double end = type == SoundCR.SoundType.BGM_MainTheme ? start + musicSeconds : 0;
        while (check is not { Finished: true } || host.Seconds < end)
        {
            host.Step();
            sync.Follow(check?.Sound);
        }
        var mix = recorder.Mix(host.Seconds);
        // The render starts where the sound does and ends where it falls silent.
        int first = 0;
        while (first < mix.Length && Math.Abs(mix[first]) < 1e-5f)
        {
            first++;
        }
        int last = mix.Length;
        while (last > first && Math.Abs(mix[last - 1]) < 1e-5f)
        {
            last--;
        }
        return mix[first..last];
    }

    public static Level Measure(string name, float[] samples) =>
        new(name, samples.Length / (double)Synth.SampleRate, Loudness.Measure(samples), Centroid(samples));

    /// <summary>Writes the files and the table; the exit code is 1 when a sound clips or cannot be written.</summary>
    public static int Run(string folder, TextWriter output, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var levels = new List<Level>();
            foreach (var type in Sounds)
            {
                var samples = Render(type);
                WriteWave(Path.Combine(folder, type + ".wav"), samples);
                levels.Add(Measure(type.ToString(), samples));
            }
            var table = Table(levels);
            File.WriteAllText(Path.Combine(folder, "levels.md"), table);
            output.Write(table);
            foreach (var clipping in levels.Where(l => l.Clips))
            {
                log.Error($"{clipping.Sound} peaks at {clipping.Reading.PeakDbfs:0.0} dBFS, above {PeakCeilingDbfs} dBFS");
            }
            return levels.Any(l => l.Clips) ? 1 : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The sounds could not be written to {folder}: {e.Message}");
            return 1;
        }
    }

    public static string Table(IEnumerable<Level> levels)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine("| sound | length s | peak dBFS | integrated LUFS | max momentary LUFS | centroid Hz |");
        text.AppendLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var l in levels)
        {
            text.AppendLine(string.Format(c, "| {0} | {1:0.00} | {2:0.0} | {3:0.0} | {4:0.0} | {5:0} |",
                l.Sound, l.Seconds, l.Reading.PeakDbfs, l.Reading.IntegratedLufs, l.Reading.MaxMomentaryLufs, l.CentroidHz));
        }
        return text.ToString();
    }

    /// <summary>16-bit mono WAV at the game's rate; samples past full scale are held there.</summary>
    public static void WriteWave(string path, float[] samples)
    {
        var pcm = Synth.ToPcm16(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + pcm.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(Synth.SampleRate);
        file.Write(Synth.SampleRate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(pcm.Length);
        file.Write(pcm);
    }

    // Brightness: the mean frequency weighted by zero-crossing rate per 10 ms, by energy.
    private static double Centroid(float[] samples)
    {
        int window = Synth.SampleRate / 100;
        double weighted = 0, energy = 0;
        for (int w = 0; w + window <= samples.Length; w += window)
        {
            int crossings = 0;
            double e = 0;
            for (int i = w + 1; i < w + window; i++)
            {
                if ((samples[i - 1] < 0) != (samples[i] < 0))
                {
                    crossings++;
                }
                e += samples[i] * samples[i];
            }
            weighted += e * crossings * 50.0;
            energy += e;
        }
        return energy > 0 ? weighted / energy : 0;
    }
}
