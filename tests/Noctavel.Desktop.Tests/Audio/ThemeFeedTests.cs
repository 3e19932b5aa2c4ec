/*
 * Checks that the theme's buffers, rendered ahead in the background, join up without gaps and
 * follow a seek. Each test takes buffers from a feed and compares them byte for byte with
 * Expected, which renders the same stretch directly from the generator. WaitFor brings the
 * background renderer to a known state first, where a test depends on one.
 */
using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class ThemeFeedTests
{
    private const int Samples = 4410;

    // Generous: the machine may be busy with other builds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuffersFollowOnAsTheSongDoesWhetherRenderedAheadOrWhenAsked(bool waitForTheRenderer)
    {
        using var feed = new ThemeFeed(Samples, SoundCR.BGM_START_TIME);
        long start = (long)Math.Round((double)SoundCR.BGM_START_TIME * Synth.SampleRate);
        var pcm = new byte[Samples * 2];

        // Three times the queue's depth, so the run goes well past the first filling and depends
        // on buffers being replaced.
        for (int i = 0; i < 3 * ThemeFeed.Ahead; i++)
        {
            if (waitForTheRenderer)
            {
                WaitFor(() => feed.Ready > 0);
            }
            feed.Next(pcm);

            Assert.Equal(Expected(start + i * (long)Samples), pcm);
        }
    }

    [Fact]
    public void AfterASeekTheSongPlaysFromThereAndNothingRenderedForBeforeIsHeard()
    {
        using var feed = new ThemeFeed(Samples, SoundCR.BGM_START_TIME);
        var pcm = new byte[Samples * 2];
        // A full queue ensures that stale buffers exist when the seek comes.
        WaitFor(() => feed.Ready == ThemeFeed.Ahead);
        feed.Next(pcm);

        feed.Seek(12.0);
        // Full again before one buffer is taken, so at least Ahead - 1 remain if the second seek
        // drops nothing.
        WaitFor(() => feed.Ready == ThemeFeed.Ahead);
        feed.Next(pcm);
        Assert.Equal(Expected(12 * Synth.SampleRate), pcm);

        // Seeking to where it already is keeps what was rendered.
        feed.Seek(12.0 + (double)Samples / Synth.SampleRate);
        // (The renderer may have topped it up meanwhile; a dropped queue would be near empty.)
        Assert.InRange(feed.Ready, ThemeFeed.Ahead - 1, ThemeFeed.Ahead);
        feed.Next(pcm);
        Assert.Equal(Expected(12 * Synth.SampleRate + Samples), pcm);
    }

    private static byte[] Expected(long start)
    {
        var floats = new float[Samples];
        ThemeGenerator.Render(floats, start);
        var pcm = new byte[Samples * 2];
        Synth.WritePcm16(floats, pcm);
        return pcm;
    }

    private static void WaitFor(Func<bool> condition)
    {
        // SpinUntil returns false on timeout, so a stalled renderer fails the test with a message
        // instead of hanging it.
        Assert.True(SpinWait.SpinUntil(condition, Patience), "the theme's renderer did not catch up");
    }
}
