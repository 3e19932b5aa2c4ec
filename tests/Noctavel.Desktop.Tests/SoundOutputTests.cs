using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests;

/// <summary>The real program making real sound: OpenAL's wave writer records the mix to a file.</summary>
[Collection(WindowCollection.Name)]
public sealed class SoundOutputTests : IDisposable
{
    /// <summary>
    /// Six names, one of them music, which is why the first test expects 5 effects; the repeated
    /// name counts twice. The factor 6 in the expected duration is the length of this list, so
    /// change them together.
    /// </summary>
    private const string Sounds = "ButtonPushed,HandleSuccess,HandleSuccess,Money,BGM_MainTheme,Talk_Male";

    private readonly XDisplay display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-sound-" + Guid.NewGuid().ToString("N"));

    public SoundOutputTests(XDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SoundCheckPlaysItsSoundsIntoTheDevice()
    {
        var wav = Path.Combine(folder, "mix.wav");
        var conf = Path.Combine(folder, "alsoft.conf");
        // OpenAL Soft reads the configuration named by ALSOFT_CONF, and its wave driver writes to
        // the path given under [wave].
        File.WriteAllText(conf, $"[wave]\nfile={wav}\n");

        var run = DesktopRun.Start(display, ["--sound-check", Sounds], soundDriver: "wave",
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Sound check finished: 5 effects played", run.Output);
        Assert.DoesNotContain("[Warning]", run.Output);
        var mix = WaveFile.Load(wav);
        // The run lasts about as long as its sounds: they are played in real time.
        double expected = SoundCheck.FirstAt + 6 * SoundCheck.Gap + SoundCheck.Linger;
        Assert.True(mix.Seconds > expected * 0.8, $"{mix.Seconds:F2} s recorded");
        float peak = mix.Samples.Max(Math.Abs);
        // The lower bound rejects a nearly silent mix, the upper one a mix that reaches full scale
        // and may be clipped.
        Assert.InRange(peak, 0.05f, 0.99f);
        // Sound all through the music's part, not one stray blip.
        int loud = mix.Samples.Count(s => Math.Abs(s) > 0.01f);
        // Both counts include all channels, so the quarter means the same for mono and stereo.
        Assert.True(loud > mix.Samples.Length / 4, $"{loud} of {mix.Samples.Length} samples audible");
    }

    [Theory]
    [InlineData(SoundCR.SoundType.Money)]
    [InlineData(SoundCR.SoundType.Talk_Female)]
    public void TheOfflineRenderMeasuresWhatTheDevicePlays(SoundCR.SoundType sound)
    {
        var wav = Path.Combine(folder, sound + ".wav");
        var conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, $"[wave]\nfile={wav}\n");

        var run = DesktopRun.Start(display, ["--sound-check", sound.ToString()], soundDriver: "wave",
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });

        Assert.True(run.ExitCode == 0, run.ToString());
        var device = WaveFile.Load(wav);
        var heard = Loudness.Measure(device.Samples, device.Channels, device.SampleRate);
        var rendered = Loudness.Measure(SoundRender.Render(sound));
        // The device pans the mono sound to the middle of its two channels, a pan law that takes
        // about 1.5 dB off every sound alike (give or take half a decibel of block
        // alignment on a sound this short); anything more is the render mismeasuring.
        Assert.InRange(heard.IntegratedLufs - rendered.IntegratedLufs, -2.5, 0.0);
        // Its resampling can round a sharp peak off, never raise it past the render's.
        Assert.True(heard.PeakDbfs < rendered.PeakDbfs + 0.5, $"device {heard.PeakDbfs:F1} dBFS, render {rendered.PeakDbfs:F1} dBFS");
    }

    [Fact]
    public void SoundCheckWithoutASoundDeviceFinishesSilently()
    {
        var run = DesktopRun.Start(display, ["--sound-check", Sounds], soundDriver: "no-such-driver");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(AudioDevice.SilentMessage, run.Output);
        Assert.Contains("Sound check finished: 0 effects played (silent)", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
    }
}
