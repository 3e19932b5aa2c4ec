/*
 * Checks that the theme music comes out the same however it is read, loops without a gap or click,
 * and stays within its loudness limits. Read makes a fresh ThemeGenerator, seeks and reads once,
 * which gives the reference that other ways of reading are compared with. Sample comparisons are
 * exact, so the generator's output may depend only on the position in the song. One test inspects
 * ThemeScore's notes directly instead of the sound made from them.
 */
using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class ThemeGeneratorTests
{
    private const int Rate = Synth.SampleRate;

    [Fact]
    public void SlicesOfAnySizeJoinIntoTheSameSamplesAsOneLongRead()
    {
        var whole = Read(SoundCR.BGM_START_TIME, 3 * Rate);

        var generator = new ThemeGenerator();
        generator.Seek(SoundCR.BGM_START_TIME);
        var sliced = new float[whole.Length];
        int at = 0;
        // Odd sizes, a single sample, and a slice that starts at 204.05 s, just past a bar line
        // while the last bar's chord still rings.
        foreach (int size in new[] { 4410, 1, 777, 2205, 13, 10675, 40000 })
        {
            // The six sizes before 40000 add up to 18081 samples, and that sum is what places the
            // last slice just past the bar line. Changing one of them loses the case.
            generator.Read(sliced.AsSpan(at, size));
            at += size;
        }
        generator.Read(sliced.AsSpan(at));

        Assert.Equal(whole, sliced);
        // Position counts samples from the start of the song, not from the last seek.
        Assert.Equal((long)Math.Round(SoundCR.BGM_START_TIME * Rate) + whole.Length, generator.Position);
    }

    [Fact]
    public void StartingAtAnOffsetContinuesExactlyWhereTheSongWouldBe()
    {
        var fromEarlier = Read(200.0, 6 * Rate);
        var fromOffset = Read(SoundCR.BGM_START_TIME, 2 * Rate);

        // From 200 s to a start time of 203.64 s is 3.64 s of samples. The earlier read lasts 6 s,
        // enough for that skip and the 2 s compared after it.
        int skip = (int)Math.Round(SoundCR.BGM_START_TIME * Rate) - 200 * Rate;
        Assert.Equal(fromEarlier.AsSpan(skip, fromOffset.Length).ToArray(), fromOffset);
        Assert.True(Rms(fromOffset) > 0.03, "the music should be playing where the game starts it");
    }

    [Fact]
    public void TheLoopRepeatsTheSongAndRingsOnAcrossItsEnd()
    {
        // Past the first two bars nothing differs between the first pass and the second.
        Assert.Equal(Read(7.0, Rate), Read(ThemeGenerator.LoopSeconds + 7.0, Rate));

        // The read is centred on the loop point: its first half second is the song's end and its
        // second half is the next pass.
        var acrossTheEnd = Read(ThemeGenerator.LoopSeconds - 0.5, Rate);
        Assert.True(Rms(acrossTheEnd.AsSpan(0, Rate / 2)) > 0.02);
        Assert.True(Rms(acrossTheEnd.AsSpan(Rate / 2)) > 0.02, "silence after the loop point");
        Assert.True(MaxStep(acrossTheEnd) < 0.3f, "a click at the loop point");
    }

    [Fact]
    public void TheWholeSongIsAudibleAndNeverNearFullScale()
    {
        // Two seconds out of every twenty-four: every part of the arrangement once.
        for (double t = 0; t < ThemeGenerator.LoopSeconds; t += 24)
        {
            var samples = Read(t, 2 * Rate);

            Assert.True(Rms(samples) > 0.02, $"nearly silent at {t} s");
            Assert.True(samples.Max(Math.Abs) < 0.9f, $"peak {samples.Max(Math.Abs):F2} at {t} s");
        }
    }

    [Fact]
    public void NoNoteRingsPastTheTwoBarsTheRendererLooksBack()
    {
        for (int bar = 0; bar < ThemeScore.LoopBars; bar++)
        {
            foreach (var note in ThemeScore.Bar(bar).ToArray())
            {
                Assert.InRange(note.Offset, 0, ThemeScore.BarSamples - 1);
                // Offset counts from the note's own bar. A note on the bar's last sample therefore
                // has one bar and one sample left for its length and tail together.
                Assert.True(note.Offset + note.Length + ThemeScore.Tail(note.Voice) <= 2 * ThemeScore.BarSamples, $"{note} in bar {bar}");
            }
        }
    }

    [Fact]
    public void TheLoopIsLongerThanTheGamesStartTime()
    {
        Assert.True(ThemeGenerator.LoopSeconds > SoundCR.BGM_START_TIME);
    }

    [Fact]
    public void PcmReadsTheSameSamplesAsFloatReads()
    {
        var generator = new ThemeGenerator();
        generator.Seek(SoundCR.BGM_START_TIME);
        var pcm = new byte[2 * 4410];
        generator.ReadPcm16(pcm);
        // The second read overwrites the first, so the buffer ends up with samples 4410 to 8819.
        // This shows that PCM reads move the position on as float reads do.
        generator.ReadPcm16(pcm);

        var expected = Synth.ToPcm16(Read(SoundCR.BGM_START_TIME, 2 * 4410).AsSpan(4410));
        Assert.Equal(expected, pcm);
    }

    [Fact]
    public void SeekingBeforeTheStartStartsAtTheStart()
    {
        var generator = new ThemeGenerator();
        generator.Seek(-5);

        Assert.Equal(0, generator.Position);
    }

    private static float[] Read(double seconds, int count)
    {
        var generator = new ThemeGenerator();
        generator.Seek(seconds);
        var samples = new float[count];
        generator.Read(samples);
        return samples;
    }

    /// <summary>
    /// Root mean square, a measure of loudness. The span must not be empty, as the sum is divided
    /// by its length.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The largest jump between neighbouring samples; a click shows up as one big step. Fewer than
    /// two samples give 0.
    /// </summary>
    private static float MaxStep(float[] samples)
    {
        float max = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            max = Math.Max(max, Math.Abs(samples[i] - samples[i - 1]));
        }
        return max;
    }
}
