namespace Noctavel.Desktop.Audio;

/// <summary>
/// The theme's next buffers of 16-bit PCM, rendered by <see cref="ThemeGenerator.Render"/> on a thread of their own
/// a few buffers ahead of play, so the game thread only hands them on. A buffer asked for before it is ready (just
/// after a jump to another point of the song) is rendered where it is asked for.
/// </summary>
public sealed class ThemeFeed : IDisposable
{
    /// <summary>Buffers kept rendered ahead.</summary>
    public const int Ahead = 4;

    private readonly int samples;
    private readonly object gate = new();
    private readonly Queue<(long Start, byte[] Pcm)> ready = new();
    private readonly Stack<byte[]> spare = new();
    private readonly float[] scratch;
    private readonly float[] askedScratch;
    private long nextToRender;
    private long nextToPlay;
    private bool disposed;

    /// <param name="bufferSamples">Samples per buffer.</param>
    /// <param name="startSeconds">Where in the song the first buffers are rendered from.</param>
    public ThemeFeed(int bufferSamples, double startSeconds)
    {
        samples = bufferSamples;
        scratch = new float[bufferSamples];
        askedScratch = new float[bufferSamples];
        nextToRender = nextToPlay = SampleAt(startSeconds);
        BackgroundThread.Start("Theme", Render, lower: false);
    }

    /// <summary>Buffers rendered and waiting (for tests).</summary>
    public int Ready
    {
        get
        {
            lock (gate)
            {
                return ready.Count;
            }
        }
    }

    /// <summary>Plays on from <paramref name="seconds"/> into the song: what was rendered for elsewhere is dropped.</summary>
    public void Seek(double seconds)
    {
        long at = SampleAt(seconds);
        lock (gate)
        {
            if (at == nextToPlay)
            {
                return;
            }
            while (ready.TryDequeue(out var stale))
            {
                spare.Push(stale.Pcm);
            }
            nextToPlay = nextToRender = at;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Copies the next buffer into <paramref name="pcm"/> (its length is the buffer's, in bytes) and moves on; one thread asks (the game's).</summary>
    public void Next(byte[] pcm)
    {
        byte[] made = null;
        long at;
        lock (gate)
        {
            at = nextToPlay;
            while (ready.TryPeek(out var old) && old.Start < at)
            {
                spare.Push(ready.Dequeue().Pcm);
            }
            if (ready.TryPeek(out var head) && head.Start == at)
            {
                made = ready.Dequeue().Pcm;
            }
            nextToPlay += samples;
            nextToRender = Math.Max(nextToRender, nextToPlay);
            Monitor.PulseAll(gate);
        }
        if (made == null)
        {
            // Not rendered yet: here and now, as the stream used to.
            ThemeGenerator.Render(askedScratch, at);
            Synth.WritePcm16(askedScratch, pcm);
            return;
        }
        made.CopyTo(pcm, 0);
        lock (gate)
        {
            spare.Push(made);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }
    }

    private static long SampleAt(double seconds) => (long)Math.Round(Math.Max(0.0, seconds) * Synth.SampleRate);

    private void Render()
    {
        while (true)
        {
            long at;
            byte[] pcm;
            lock (gate)
            {
                while (!disposed && ready.Count >= Ahead)
                {
                    Monitor.Wait(gate);
                }
                if (disposed)
                {
                    return;
                }
                at = nextToRender;
                nextToRender += samples;
                pcm = spare.Count > 0 ? spare.Pop() : new byte[samples * 2];
            }
            ThemeGenerator.Render(scratch, at);
            Synth.WritePcm16(scratch, pcm);
            lock (gate)
            {
                // A seek since, or the game thread rendered it itself: not wanted any more.
                long expected = nextToPlay + ready.Count * (long)samples;
                if (at == expected)
                {
                    ready.Enqueue((at, pcm));
                }
                else
                {
                    spare.Push(pcm);
                }
            }
        }
    }
}
