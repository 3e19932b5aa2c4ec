using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The MonoGame side of the art: turns pictures from the disk cache into textures on first use. A picture is
/// held at a few densities a quarter-octave apart, shared by every size asked for near them (a smaller size
/// draws from a held one up to twice as fine), and only its inked part is uploaded. Textures not drawn for
/// <see cref="UnusedFrames"/> frames are let go, and the least recently drawn go first whenever the held bytes
/// pass the <see cref="Budget"/>; a picture that still does not fit is held coarser. Premultiplied RGBA uploads
/// unchanged, matching SpriteBatch's AlphaBlend. Main thread only. An unknown key gives null and is logged once.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>Texture bytes the art may hold (the window needs far less; this is the ceiling).</summary>
    public const long DefaultBudget = 120L * 1000 * 1000;

    /// <summary>No texture side is longer than this.</summary>
    public const int MaxSide = 4096;

    /// <summary>A texture not drawn for this many frames (ten seconds) is let go.</summary>
    public const int UnusedFrames = 600;

    /// <summary>Only a texture not drawn for this many frames makes room for another: what every frame draws is never let go.</summary>
    public const int GraceFrames = 5;

    /// <summary>Densities per octave: a held picture is at most this root of two finer than asked.</summary>
    public const int LevelsPerOctave = 4;

    private const float Slack = 0.98f;

    // Pictures smaller than this many pixels are not searched for opaque parts, nor for their inked parts.
    private const int OpaqueSearchArea = 64 * 64;
    private const int InkSearchArea = 128 * 128;

    private readonly GraphicsDevice device;
    private readonly ArtDiskCache cache;
    private readonly GameLog log;
    private readonly Dictionary<ArtKey, List<Held>> held = new();
    private readonly Dictionary<(ArtKey Key, int Width, int Height), ArtTexture> views = new();
    private readonly Dictionary<string, ArtKey?> parsed = new();
    private readonly HashSet<ArtKey> missing = new();
    private readonly List<(ArtKey, int, int)> stale = new();
    private long frame;
    private bool warnedBudget;

    public ArtTextures(GraphicsDevice device, ArtDiskCache cache, GameLog log, long budget = DefaultBudget)
    {
        this.device = device;
        this.cache = cache;
        this.log = log;
        Budget = budget;
    }

    public long Budget { get; }

    /// <summary>
    /// While set, a picture is given only when it is held already, and asking makes it no more recently used: a look
    /// ahead at what a frame will draw then leaves what is made and let go exactly as the drawing alone would.
    /// </summary>
    public bool Peeking { get; set; }

    /// <summary>Bytes of every texture held.</summary>
    public long Bytes { get; private set; }

    /// <summary>How many textures are held.</summary>
    public int Count { get; private set; }

    /// <summary>How many textures were made (drawn or read from the disk cache) so far.</summary>
    public int Made { get; private set; }

    /// <summary>The largest held bytes seen so far.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>The 9-slice borders of a stretchable picture, in design units; null for a picture that scales whole.</summary>
    public SkiaSharp.SKRect? SliceOf(ArtKey key) =>
        cache.Library.TryGet(key, out var entry) && entry.IsStretchable ? entry.Slice : null;

    /// <summary>The picture for an interface image's sprite key ("family/name") at its design size.</summary>
    public ArtTexture Get(string spriteKey)
    {
        if (spriteKey == null)
        {
            return null;
        }
        if (!parsed.TryGetValue(spriteKey, out var key))
        {
            key = ArtKey.TryParse(spriteKey, out var k) ? k : null;
            parsed[spriteKey] = key;
        }
        return key is { } found ? Get(found) : null;
    }

    /// <summary>The picture at its design size (<see cref="ArtLibrary.PixelsPerUnit"/> pixels per unit).</summary>
    public ArtTexture Get(ArtKey key)
    {
        if (!cache.Library.TryGet(key, out var entry))
        {
            return Missing(key);
        }
        var (w, h) = ArtLibrary.DesignPixels(entry);
        return Fetch(key, entry, w, h);
    }

    /// <summary>The picture fitted (keeping its shape, centred) into <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public ArtTexture Get(ArtKey key, int width, int height)
    {
        if (width < 1 || height < 1)
        {
            return null;
        }
        return cache.Library.TryGet(key, out var entry) ? Fetch(key, entry, width, height) : Missing(key);
    }

    /// <summary>
    /// The picture at about <paramref name="pixelsPerUnit"/> (the nearest half-octave density at least nine tenths
    /// of it), for pictures drawn at a zoom that changes: a zoom passes few densities.
    /// </summary>
    public ArtTexture AtDensity(ArtKey key, float pixelsPerUnit)
    {
        if (!cache.Library.TryGet(key, out var entry))
        {
            return Missing(key);
        }
        int level = LevelFor(entry, pixelsPerUnit, 0.9f);
        level += level & 1;
        while (level > -4 * LevelsPerOctave && !FitsSide(entry, level))
        {
            level--;
        }
        var (w, h) = LevelPixels(entry, level);
        return Fetch(key, entry, w, h);
    }

    /// <summary>The picture's design size in pixels without drawing it; false for an unknown key.</summary>
    public bool TryDesignPixels(ArtKey key, out int width, out int height)
    {
        width = height = 0;
        if (!cache.Library.TryGet(key, out var entry))
        {
            return false;
        }
        (width, height) = ArtLibrary.DesignPixels(entry);
        return true;
    }

    /// <summary>Call once a frame after drawing: lets go of what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 10 != 0)
        {
            return;
        }
        foreach (var levels in held.Values)
        {
            long newest = 0;
            foreach (var h in levels)
            {
                newest = Math.Max(newest, h.LastUsed);
            }
            for (int i = levels.Count - 1; i >= 0; i--)
            {
                // A density the picture has moved on from (after a zoom) goes soon; a picture not drawn at all, later.
                long idle = frame - levels[i].LastUsed;
                if (idle > UnusedFrames || levels[i].LastUsed < newest && idle > GraceFrames)
                {
                    Release(levels, i);
                }
            }
        }
        stale.Clear();
        foreach (var (id, view) in views)
        {
            if (view.Held == null || view.Held.Released)
            {
                stale.Add(id);
            }
        }
        foreach (var id in stale)
        {
            views.Remove(id);
        }
    }

    /// <summary>One line on the held textures against the budget, for <c>--report-memory</c>.</summary>
    public string Report() =>
        $"art textures {Bytes / 1e6:F1} MB of a {Budget / 1e6:F0} MB budget ({Count} textures, peak {PeakBytes / 1e6:F1} MB)";

    /// <summary>The largest textures held, for the memory report.</summary>
    public IEnumerable<string> Largest(int count) => held.Values.SelectMany(l => l)
        .Where(h => h.Texture != null)
        .OrderByDescending(h => h.Bytes)
        .Take(count)
        .Select(h => $"{h.Key} {h.Texture.Width}x{h.Texture.Height}");

    public void Dispose()
    {
        foreach (var levels in held.Values)
        {
            foreach (var h in levels)
            {
                h.Texture?.Dispose();
            }
        }
        held.Clear();
        views.Clear();
        Bytes = 0;
        Count = 0;
    }

    private ArtTexture Missing(ArtKey key)
    {
        if (missing.Add(key))
        {
            log.Warning($"Art missing: {key}");
        }
        return null;
    }

    private ArtTexture Fetch(ArtKey key, ArtEntry entry, int width, int height)
    {
        if (!views.TryGetValue((key, width, height), out var view))
        {
            float s = Math.Min(width / entry.Width, height / entry.Height);
            var content = new PixelRect((width - entry.Width * s) / 2f, (height - entry.Height * s) / 2f, entry.Width * s, entry.Height * s);
            view = new ArtTexture(width, height, content);
            views[(key, width, height)] = view;
        }
        if (view.Held is not { Released: false } h)
        {
            if (Peeking)
            {
                return null;
            }
            h = entry.IsStretchable ? Exact(key, entry, width, height) : Resolve(key, entry, view.Content.Width / entry.Width);
            if (h == null)
            {
                return null;
            }
            view.Held = h;
        }
        if (!Peeking)
        {
            h.LastUsed = frame;
        }
        return view;
    }

    // A stretchable picture is cut into nine by its borders in pixels: it is held at exactly the size asked for.
    private Held Exact(ArtKey key, ArtEntry entry, int width, int height)
    {
        if (!held.TryGetValue(key, out var levels))
        {
            levels = new List<Held>();
            held[key] = levels;
        }
        foreach (var l in levels)
        {
            if (l.RasterWidth == width && l.RasterHeight == height)
            {
                return l;
            }
        }
        var made = Make(key, entry, width, height);
        if (made != null)
        {
            levels.Add(made);
            MakeRoom(made);
        }
        return made;
    }

    // A held density from s up to twice s, else a new one at the first level at least s (coarser when over budget).
    private Held Resolve(ArtKey key, ArtEntry entry, float s)
    {
        if (!held.TryGetValue(key, out var levels))
        {
            levels = new List<Held>();
            held[key] = levels;
        }
        Held best = null;
        foreach (var l in levels)
        {
            if (l.Scale >= s * Slack && l.Scale <= s * 2f && (best == null || l.Scale < best.Scale))
            {
                best = l;
            }
        }
        if (best != null)
        {
            return best;
        }
        int level = LevelFor(entry, s);
        while (level > -4 * LevelsPerOctave && !FitsSide(entry, level))
        {
            level--;
        }
        var made = Make(key, entry, level);
        if (made == null)
        {
            return null;
        }
        levels.Add(made);
        if (!MakeRoom(made))
        {
            // Everything held is being drawn: hold this one an octave coarser rather than pass the budget.
            var coarse = made.Bytes > 0 ? Make(key, entry, level - LevelsPerOctave) : null;
            if (coarse != null)
            {
                Release(levels, levels.IndexOf(made));
                levels.Add(coarse);
                made = coarse;
                MakeRoom(made);
            }
            if (Bytes > Budget && !warnedBudget)
            {
                warnedBudget = true;
                log.Warning($"Art textures over their budget: {Bytes / 1_000_000} MB of {Budget / 1_000_000} MB");
            }
        }
        return made;
    }

    /// <summary>The pixels per design unit of a level: the design density times a quarter-octave step.</summary>
    public static float LevelDensity(int level) => ArtLibrary.PixelsPerUnit * MathF.Pow(2f, level / (float)LevelsPerOctave);

    /// <summary>The rasterised size of a picture at a level; level 0 is its design size.</summary>
    public static (int Width, int Height) LevelPixels(ArtEntry entry, int level)
    {
        float d = LevelDensity(level);
        return (Math.Max(1, (int)MathF.Ceiling(entry.Width * d - 1e-3f)), Math.Max(1, (int)MathF.Ceiling(entry.Height * d - 1e-3f)));
    }

    /// <summary>The coarsest level whose pixels per unit reach <paramref name="s"/> (within a hair).</summary>
    public static int LevelFor(ArtEntry entry, float s, float slack = Slack)
    {
        int level = (int)MathF.Floor(LevelsPerOctave * MathF.Log2(s / ArtLibrary.PixelsPerUnit) + 1e-3f);
        return ScaleOf(entry, level) >= s * slack ? level : level + 1;
    }

    private static float ScaleOf(ArtEntry entry, int level)
    {
        var (w, h) = LevelPixels(entry, level);
        return Math.Min(w / entry.Width, h / entry.Height);
    }

    private static bool FitsSide(ArtEntry entry, int level)
    {
        var (w, h) = LevelPixels(entry, level);
        return Math.Max(w, h) <= MaxSide;
    }

    private Held Make(ArtKey key, ArtEntry entry, int level)
    {
        var (w, h) = LevelPixels(entry, level);
        return Make(key, entry, w, h);
    }

    private Held Make(ArtKey key, ArtEntry entry, int w, int h)
    {
        var image = cache.Get(key, w, h);
        Made++;
        if (image == null)
        {
            Missing(key);
            return null;
        }
        float c = Math.Min(w / entry.Width, h / entry.Height);
        float offX = (w - entry.Width * c) / 2f, offY = (h - entry.Height * c) / 2f;
        // Stretchable pictures are cut into nine by their borders: they stay whole.
        var ink = entry.IsStretchable ? new Rectangle(0, 0, w, h) : image.InkBounds(pad: 1);
        var made = new Held
        {
            Key = key,
            RasterWidth = w,
            RasterHeight = h,
            Scale = c,
            DesignWidth = entry.Width,
            IsWhole = ink.Width == w && ink.Height == h,
            Part = new PixelRect((ink.X - offX) / c, (ink.Y - offY) / c, ink.Width / c, ink.Height / c),
            LastUsed = frame,
        };
        if (!entry.IsStretchable && MathF.Abs(entry.Width * c - w) < 1f)
        {
            // Rows opaque from edge to edge, in design units: what is under them never shows.
            var (first, count) = image.OpaqueRows();
            // A row in from an inner edge, where filtering blends in the rows beyond; none at the picture's own edges.
            int top = first == 0 ? 0 : first + 1, bottom = first + count == h ? h : first + count - 1;
            made.Opaque = bottom - top > 1 ? ((top - offY) / c, (bottom - offY) / c) : null;
        }
        if ((long)w * h >= OpaqueSearchArea)
        {
            // Opaque parts hide what is drawn under them: only big ones are worth the search and the cuts.
            var parts = image.OpaqueRects(most: 6, least: Math.Max(OpaqueSearchArea / 4, w * h / 100), cell: Math.Max(4, (Math.Max(w, h) + 95) / 96));
            made.OpaqueParts = new PixelRect[parts.Count];
            for (int i = 0; i < parts.Count; i++)
            {
                var r = parts[i];
                made.OpaqueParts[i] = new PixelRect((r.X - offX) / c, (r.Y - offY) / c, r.Width / c, r.Height / c);
            }
        }
        if (!entry.IsStretchable && (long)ink.Width * ink.Height >= InkSearchArea
            && image.InkParts(ink, cell: Math.Max(8, Math.Max(ink.Width, ink.Height) / 96), most: 16) is { } inked)
        {
            // Only the inked parts are drawn: a ring's middle or a lamp post's sides cost nothing.
            made.InkParts = new Rectangle[inked.Count];
            for (int i = 0; i < inked.Count; i++)
            {
                made.InkParts[i] = new Rectangle(inked[i].X - ink.X, inked[i].Y - ink.Y, inked[i].Width, inked[i].Height);
            }
        }
        if (ink.Width > 0 && ink.Height > 0)
        {
            var pixels = made.IsWhole ? image.Pixels : image.Crop(ink);
            made.Texture = new Texture2D(device, ink.Width, ink.Height, false, SurfaceFormat.Color);
            made.Texture.SetData(pixels);
            made.Bytes = (long)ink.Width * ink.Height * 4;
            Bytes += made.Bytes;
            Count++;
            PeakBytes = Math.Max(PeakBytes, Bytes);
        }
        return made;
    }

    // Lets go of the least recently drawn textures until the budget holds; false when what is left is all being drawn.
    private bool MakeRoom(Held keep)
    {
        while (Bytes > Budget)
        {
            Held oldest = null;
            List<Held> owner = null;
            foreach (var levels in held.Values)
            {
                foreach (var h in levels)
                {
                    if (h != keep && h.Texture != null && h.LastUsed < frame - GraceFrames && (oldest == null || h.LastUsed < oldest.LastUsed))
                    {
                        oldest = h;
                        owner = levels;
                    }
                }
            }
            if (oldest == null)
            {
                return false;
            }
            Release(owner, owner.IndexOf(oldest));
        }
        return true;
    }

    private void Release(List<Held> levels, int index)
    {
        var h = levels[index];
        levels.RemoveAt(index);
        h.Released = true;
        if (h.Texture != null)
        {
            Bytes -= h.Bytes;
            Count--;
            h.Texture.Dispose();
            h.Texture = null;
        }
    }

    /// <summary>One held texture: the inked part of a picture at one density.</summary>
    internal sealed class Held
    {
        public ArtKey Key;
        public Texture2D Texture;
        public int RasterWidth;
        public int RasterHeight;

        /// <summary>Pixels per design unit.</summary>
        public float Scale;
        public float DesignWidth;

        /// <summary>The part of the design box the texture holds, in design units.</summary>
        public PixelRect Part;
        public bool IsWhole;
        public long Bytes;
        public long LastUsed;
        public bool Released;

        /// <summary>A band of the design box opaque across its whole width (top and bottom in design units), a pixel in from its edges; null when none.</summary>
        public (float Top, float Bottom)? Opaque;

        /// <summary>The parts of the texture (its texels) with ink, apart from each other; empty when drawn whole.</summary>
        public Rectangle[] InkParts = [];

        /// <summary>The largest opaque rectangles of the design box (design units), a pixel in from their edges; empty when none was looked for.</summary>
        public PixelRect[] OpaqueParts = [];
    }
}
