using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Art;

/// <summary>One picture rasterised at one pixel size.</summary>
public readonly record struct RasterKey(ArtKey Key, int Width, int Height);

/// <summary>
/// A picture made ready for upload off the game thread: read from the disk cache or drawn, its inked part found
/// and cut out, its opaque rows counted. Only the texture itself is left for the game thread. Its pixels are
/// native memory: dispose of it once uploaded.
/// </summary>
public sealed class PreparedArt : IDisposable
{
    public RasterKey Raster { get; init; }

    /// <summary>False for a key the library does not know.</summary>
    public bool Found { get; init; }

    /// <summary>The part with ink, in the raster's pixels; the whole raster for a stretchable picture; empty for a picture with no ink.</summary>
    public Rectangle Ink { get; init; }

    /// <summary>The ink's pixels, premultiplied RGBA, rows top-down; null when there is no ink.</summary>
    public PixelBuffer Pixels { get; init; }

    /// <summary>The longest run of rows opaque from edge to edge (first row, count) of the whole raster.</summary>
    public (int First, int Count) OpaqueRows { get; init; }

    public void Dispose() => Pixels?.Dispose();

    /// <summary>Rectangles of fully opaque pixels in the raster, largest first; null for a picture too small to search.</summary>
    public List<Rectangle> OpaqueParts { get; init; }

    /// <summary>The inked parts of the raster (only they are drawn); null when not searched or not worth the cuts.</summary>
    public List<Rectangle> InkParts { get; init; }

    // Pictures smaller than this many pixels are not searched for opaque parts, nor for their inked parts.
    private const int OpaqueSearchArea = 64 * 64;
    private const int InkSearchArea = 128 * 128;

    /// <summary>The work of making it, as a worker would do it; any thread.</summary>
    public static PreparedArt Make(ArtDiskCache cache, RasterKey raster)
    {
        int w = raster.Width, h = raster.Height;
        var image = cache.Library.TryGet(raster.Key, out var entry) && w > 0 && h > 0 ? cache.Get(raster.Key, w, h) : null;
        if (image == null)
        {
            return new PreparedArt { Raster = raster, Found = false };
        }
        // Stretchable pictures are cut into nine by their borders: they stay whole.
        var ink = entry.IsStretchable ? new Rectangle(0, 0, w, h) : image.InkBounds(pad: 1);
        // Opaque parts hide what is drawn under them: only big ones are worth the search and the cuts.
        var parts = (long)w * h >= OpaqueSearchArea
            ? image.OpaqueRects(most: 6, least: Math.Max(OpaqueSearchArea / 4, w * h / 100), cell: Math.Max(4, (Math.Max(w, h) + 95) / 96))
            : null;
        // Only the inked parts are drawn: a ring's middle or a lamp post's sides cost nothing.
        var inked = !entry.IsStretchable && (long)ink.Width * ink.Height >= InkSearchArea
            ? image.InkParts(ink, cell: Math.Max(8, Math.Max(ink.Width, ink.Height) / 96), most: 16)
            : null;
        PixelBuffer pixels = null;
        if (ink.Width > 0 && ink.Height > 0)
        {
            pixels = new PixelBuffer(ink.Width, ink.Height);
            var to = pixels.Span;
            for (int y = 0; y < ink.Height; y++)
            {
                image.Pixels.AsSpan(((ink.Y + y) * w + ink.X) * 4, ink.Width * 4).CopyTo(to.Slice(y * ink.Width * 4));
            }
        }
        return new PreparedArt
        {
            Raster = raster,
            Found = true,
            Ink = ink,
            Pixels = pixels,
            OpaqueRows = entry.IsStretchable ? (0, 0) : image.OpaqueRows(),
            OpaqueParts = parts,
            InkParts = inked,
        };
    }
}

/// <summary>
/// Threads that make pictures ready (<see cref="PreparedArt.Make"/>) ahead of the game thread, which asks with
/// <see cref="Request"/> and collects with <see cref="TryTake"/>. What a frame is drawing goes before what is
/// only foreseen; a picture asked for twice is made once.
/// </summary>
public sealed class ArtWorkers : IDisposable
{
    private readonly ArtDiskCache cache;
    private readonly LinkedList<RasterKey> urgent = new();
    private readonly LinkedList<RasterKey> foreseen = new();
    private readonly Dictionary<RasterKey, LinkedListNode<RasterKey>> queued = new();
    private readonly Queue<PreparedArt> done = new();
    private readonly List<Thread> threads = new();
    private int busy;
    private int busyUrgent;
    private bool stopping;

    public ArtWorkers(ArtDiskCache cache, int threads)
    {
        this.cache = cache;
        for (int i = 0; i < Math.Max(1, threads); i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = "Art" };
            this.threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>A sensible number of threads for this machine: most of its cores, leaving the game's own and GL's.</summary>
    public static int DefaultThreads => Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    /// <summary>Pictures asked for and not yet taken.</summary>
    public int Outstanding
    {
        get
        {
            lock (queued)
            {
                return queued.Count + busy + done.Count;
            }
        }
    }

    /// <summary>Asks for a picture; <paramref name="now"/> when a frame is waiting to draw it. False when it was already asked for.</summary>
    public bool Request(RasterKey raster, bool now)
    {
        lock (queued)
        {
            if (queued.TryGetValue(raster, out var node))
            {
                if (now && node.List == foreseen)
                {
                    foreseen.Remove(node);
                    urgent.AddLast(node);
                }
                return false;
            }
            queued[raster] = (now ? urgent : foreseen).AddLast(raster);
            Monitor.PulseAll(queued);
            return true;
        }
    }

    /// <summary>Drops a foreseen picture nobody has started on (it was let go before it was wanted).</summary>
    public bool Cancel(RasterKey raster)
    {
        lock (queued)
        {
            if (!queued.TryGetValue(raster, out var node) || node.List != foreseen)
            {
                return false;
            }
            foreseen.Remove(node);
            queued.Remove(raster);
            return true;
        }
    }

    /// <summary>A picture made ready, in the order they were finished; false when none is waiting.</summary>
    public bool TryTake(out PreparedArt art)
    {
        lock (queued)
        {
            return done.TryDequeue(out art);
        }
    }

    /// <summary>Blocks until every picture a frame asked for so far is ready to take (the foreseen ones may still be under way).</summary>
    public void WaitForAsked()
    {
        lock (queued)
        {
            while (urgent.Count > 0 || busyUrgent > 0)
            {
                Monitor.Wait(queued);
            }
        }
    }

    public void Dispose()
    {
        lock (queued)
        {
            stopping = true;
            Monitor.PulseAll(queued);
            while (done.TryDequeue(out var art))
            {
                art.Dispose();
            }
        }
    }

    private void Work()
    {
        while (true)
        {
            RasterKey raster;
            bool now;
            lock (queued)
            {
                while (!stopping && urgent.Count == 0 && foreseen.Count == 0)
                {
                    Monitor.Wait(queued);
                }
                if (stopping)
                {
                    return;
                }
                now = urgent.Count > 0;
                var list = now ? urgent : foreseen;
                raster = list.First.Value;
                list.RemoveFirst();
                queued.Remove(raster);
                busy++;
                busyUrgent += now ? 1 : 0;
            }
            PreparedArt art;
            try
            {
                art = PreparedArt.Make(cache, raster);
            }
            catch (Exception e)
            {
                // A drawing routine that throws loses its picture, not the game.
                cache.Log?.Error($"Art could not be drawn: {raster.Key} {raster.Width}x{raster.Height} ({e.Message})");
                art = new PreparedArt { Raster = raster, Found = false };
            }
            lock (queued)
            {
                busy--;
                busyUrgent -= now ? 1 : 0;
                done.Enqueue(art);
                Monitor.PulseAll(queued);
            }
        }
    }
}
