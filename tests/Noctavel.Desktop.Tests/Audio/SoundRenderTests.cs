/*
 * Checks the rendering of sounds to wave files with a table of levels, and the recorder that mixes
 * played sounds in memory. xUnit makes a new instance for each test, so each gets its own randomly
 * named folder path, and Dispose clears it afterwards. The path starts out absent: the render run
 * has to create the folder itself.
 */
using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class SoundRenderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-render-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and Delete would throw on a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EverySoundIsWrittenAndNoneClips()
    {
        var output = new System.IO.StringWriter();
        var log = new GameLog();

        int code = SoundRender.Run(folder, output, log);

        Assert.True(code == 0, output + string.Join("\n", log.Entries.Select(e => e.Message)));
        foreach (var type in SoundRender.Sounds)
        {
            var wave = WaveFile.Load(Path.Combine(folder, type + ".wav"));
            Assert.Equal(Synth.SampleRate, wave.SampleRate);
            // A twentieth of a second, the same 0.05 s minimum that the effect tests set.
            Assert.True(wave.Samples.Length > Synth.SampleRate / 20, $"{type} is {wave.Samples.Length} samples");
            Assert.Contains($"| {type} |", output.ToString());
        }
        Assert.Equal(output.ToString(), File.ReadAllText(Path.Combine(folder, "levels.md")));
    }

    [Fact]
    public void TheThemeSitsNearMinusSixteenLufsWithHeadroom()
    {
        var level = SoundRender.Measure("theme", SoundRender.Render(SoundCR.SoundType.BGM_MainTheme, musicSeconds: 60));

        Assert.InRange(level.Reading.IntegratedLufs, -17.0, -15.0);
        Assert.False(level.Clips, $"peak {level.Reading.PeakDbfs:F1} dBFS");
    }

    [Fact]
    public void TheCursorHitRisesWithTheComboAsTheDeviceWouldPlayIt()
    {
        // The clock stays at zero, so both hits start at the beginning of their mixes and their
        // end positions can be compared directly.
        var time = 0.0;
        var recorder = new MixRecorder(() => time);
        recorder.Play(nameof(SoundCR.SoundType.HandleSuccess), 1f, 1f);
        var plain = recorder.Mix(0.6);
        // A fresh recorder keeps the plain hit out of the second mix.
        recorder = new MixRecorder(() => time);
        recorder.Play(nameof(SoundCR.SoundType.HandleSuccess), 1f, 1.5f);
        var raised = recorder.Mix(0.6);

        // A fifth up plays faster: it ends in two thirds of the time.
        Assert.InRange(Audible(raised) / (double)Audible(plain), 0.6, 0.72);
    }

    [Fact]
    public void SoundsPlayedTogetherAddUpAndAMixPastFullScaleShowsAsClipping()
    {
        var time = 0.0;
        var recorder = new MixRecorder(() => time);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            recorder.Play(nameof(SoundCR.SoundType.Bonnet), 1f, 1f);
        }

        var level = SoundRender.Measure("three bonnets", recorder.Mix(1.0));

        Assert.True(level.Clips);
        // Three identical sounds starting together triple the amplitude, which adds 20 * log10(3)
        // = 9.5 dB: -1 + 9.5 = 8.5 dBFS.
        Assert.InRange(level.Reading.PeakDbfs, 7.0, 9.0); // three times -1 dBFS
    }

    [Fact]
    public void AFolderThatCannotBeWrittenFailsWithAMessage()
    {
        // A plain file at the path keeps a folder from being created there. Dispose removes only
        // directories, so the test deletes this file itself.
        File.WriteAllText(folder, "a file where the folder should be");
        var log = new GameLog();
        try
        {
            Assert.Equal(1, SoundRender.Run(folder, TextWriter.Null, log));
            Assert.Contains(log.Entries, e => e.Message.Contains("could not be written"));
        }
        finally
        {
            File.Delete(folder);
        }
    }

    /// <summary>
    /// Length up to the last sample above 1e-4, so the silence that fills out the mix does not
    /// count: 0, 0.5, 0, 0 gives 2. With no such sample FindLastIndex returns -1, and the result is
    /// 0.
    /// </summary>
    private static int Audible(float[] samples) => Array.FindLastIndex(samples, s => Math.Abs(s) > 1e-4f) + 1;
}
