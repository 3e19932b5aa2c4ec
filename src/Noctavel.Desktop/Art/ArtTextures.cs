using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The MonoGame side of the art: turns pictures from the disk cache into textures on first use. With
/// <see cref="ArtWorkers"/> a picture is made ready on their threads and uploaded in slices of at most
/// <see cref="UploadBudget"/> a frame: until then it is returned not <see cref="ArtTexture.Ready"/> and draws as
/// nothing, so no frame waits for one; without workers it is made when asked. A picture is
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

    /// <summary>Upload time a frame may spend on pictures that became ready; a larger one goes up in slices over frames.</summary>
    public static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);

    /// <summary>Bytes uploaded in one go: a slice of a large picture.</summary>
    public const int SliceBytes = 1 << 20;

    /// <summary>How many of the pictures that followed a picture in the last run are made ready when it is asked for.</summary>
    public const int Foresight = 16;

    private const int SaveOrderFrames = 1800;

    private const int TrimFrames = 600;

    private GraphicsDevice device;
    private readonly ArtDiskCache cache;
    private readonly GameLog log;
    private readonly Dictionary<ArtKey, List<Held>> held = new();
    private readonly Dictionary<(ArtKey Key, int Width, int Height), ArtTexture> views = new();
    private readonly Dictionary<string, ArtKey?> parsed = new();
    private readonly HashSet<ArtKey> missing = new();
    private readonly List<(ArtKey, int, int)> stale = new();
    private readonly ArtWorkers workers;
    private readonly ArtOrder order;
    private int foreseenTo = -1;
    private int firstDraws;
    private int slicesUploaded;
    private int promoted;
    private readonly Dictionary<RasterKey, Asked> asked = new();
    private readonly Dictionary<RasterKey, Held> substitutes = new();
    private Uploading uploading;
    private byte[] slice = [];
    private long frame;
    private bool warnedBudget;

    /// <summary>Pictures made when asked, on the game thread (<paramref name="workers"/> null), or by workers ahead of it.</summary>
    /// <param name="order">With workers: the last run's order, to make ready what usually comes next (and this run's, noted).</param>
    public ArtTextures(GraphicsDevice device, ArtDiskCache cache, GameLog log, long budget = DefaultBudget, ArtWorkers workers = null, ArtOrder order = null)
    {
        this.device = device;
        this.cache = cache;
        this.log = log;
        this.workers = workers;
        this.order = workers == null ? null : order;
        Budget = budget;
        // What the last run drew first, the title: ready by the first frame.
        ForeseeTo(Foresight - 1);
    }

    public long Budget { get; }

    /// <summary>
    /// The device textures go up to. Made without one (on another thread, while the window is still being made), the
    /// art starts making the last run's first pictures at once; the device is given before the first frame.
    /// </summary>
    public GraphicsDevice Device
    {
        get => device;
        set => device = value;
    }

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

    /// <summary>How many pictures were asked of the workers (for a frame or foreseen) so far.</summary>
    public int Requests { get; private set; }

    /// <summary>
    /// Grows whenever a picture is asked for (or a foreseen one is wanted now), made, uploaded (each slice) or drawn
    /// for the first time since it became ready: a frame in which it grows does work a steady frame does not.
    /// </summary>
    public int Changes => Requests + promoted + Made + slicesUploaded + firstDraws;

    /// <summary>Pictures asked for that are not yet textures.</summary>
    public int Waiting => asked.Values.Count(a => !a.Foreseen);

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

    /// <summary>
    /// Call once a frame before drawing: uploads pictures the workers made ready, for at most <see cref="UploadBudget"/>
    /// (<paramref name="all"/>: everything ready, however long it takes).
    /// </summary>
    public void BeginFrame(bool all = false)
    {
        if (workers == null)
        {
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Upload(all, start);
        }
        finally
        {
            LastUpload = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>How long the last <see cref="BeginFrame"/> spent uploading.</summary>
    public TimeSpan LastUpload { get; private set; }

    private void Upload(bool all, long start)
    {
        while (all || System.Diagnostics.Stopwatch.GetElapsedTime(start) < UploadBudget)
        {
            if (uploading == null)
            {
                if (!workers.TryTake(out var art))
                {
                    return;
                }
                uploading = Begin(art);
                if (uploading == null)
                {
                    continue;
                }
            }
            if (UploadSlice(uploading))
            {
                Finish(uploading);
                uploading = null;
            }
        }
    }

    /// <summary>Waits for every picture drawing asked for and uploads them all: for a frame that must show them (the first).</summary>
    public void CatchUp()
    {
        if (workers == null || asked.Count == 0)
        {
            return;
        }
        workers.WaitForAsked();
        BeginFrame(all: true);
    }

    /// <summary>Call once a frame after drawing: lets go of what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SaveOrderFrames == 0 && order is { Unsaved: true } toSave)
        {
            // A run that ends by a crash or a kill still leaves its order for the next one.
            Task.Run(toSave.Save);
        }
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
            // A view still asked for every frame stays, though what it shows is not made yet (or was let go):
            // dropping it would only make it again next frame. One at a size left behind (a zoom) goes once unused,
            // even while other sizes still draw the texture it shares.
            if ((view.Held == null || view.Held.Released) && frame - view.LastFetched > GraceFrames || frame - view.LastFetched > UnusedFrames)
            {
                stale.Add(id);
            }
        }
        foreach (var id in stale)
        {
            views.Remove(id);
        }
        if (frame % TrimFrames == 0)
        {
            // What was let go is handed back to the system off this thread (a walk over the C heap).
            Task.Run(NativeMemory.Trim);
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
        workers?.Dispose();
        uploading?.Texture?.Dispose();
        uploading?.Art.Dispose();
        uploading = null;
        asked.Clear();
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
            if (Peeking)
            {
                // A look-ahead at a size nothing draws yet finds nothing held; a view made for it would hold nothing,
                // be dropped within ten frames and be made again, allocating every time.
                return null;
            }
            float s = Math.Min(width / entry.Width, height / entry.Height);
            var content = new PixelRect((width - entry.Width * s) / 2f, (height - entry.Height * s) / 2f, entry.Width * s, entry.Height * s);
            view = new ArtTexture(width, height, content);
            views[(key, width, height)] = view;
        }
        if (!Peeking)
        {
            view.LastFetched = frame;
        }
        if (view.Held is not { Released: false } h)
        {
            if (Peeking)
            {
                return null;
            }
            view.Held = null;
            h = entry.IsStretchable ? Exact(key, entry, width, height) : Resolve(key, entry, view.Content.Width / entry.Width);
            if (h == null)
            {
                // Still being made: drawn as nothing until it is.
                return IsAsked(key, entry, width, height, view) ? view : null;
            }
            view.Held = h;
            firstDraws++;
        }
        if (!Peeking)
        {
            h.LastUsed = frame;
        }
        return view;
    }

    private bool IsAsked(ArtKey key, ArtEntry entry, int width, int height, ArtTexture view)
    {
        if (workers == null)
        {
            return false;
        }
        if (entry.IsStretchable)
        {
            return asked.ContainsKey(new RasterKey(key, width, height));
        }
        var (w, h) = LevelPixels(entry, TopLevel(entry, view.Content.Width / entry.Width));
        var raster = new RasterKey(key, w, h);
        return asked.ContainsKey(raster) || substitutes.TryGetValue(raster, out var coarser) && coarser == null;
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
        if (workers != null)
        {
            Ask(new RasterKey(key, width, height), new Asked(key, entry, 0, Exact: true));
            return null;
        }
        var made = Make(key, entry, width, height);
        if (made != null)
        {
            levels.Add(made);
            MakeRoom(made);
        }
        return made;
    }

    // The level a new density of a picture is made at: the first at least s that fits a texture.
    private static int TopLevel(ArtEntry entry, float s)
    {
        int level = LevelFor(entry, s);
        while (level > -4 * LevelsPerOctave && !FitsSide(entry, level))
        {
            level--;
        }
        return level;
    }

    private void Ask(RasterKey raster, Asked what)
    {
        if (asked.TryGetValue(raster, out var before))
        {
            if (before.Foreseen)
            {
                // Foreseen, and now a frame waits for it: first in the queue.
                asked[raster] = before with { Foreseen = false };
                promoted++;
                workers.Request(raster, now: true);
            }
            return;
        }
        asked[raster] = what;
        Requests++;
        workers.Request(raster, now: true);
        if (order != null)
        {
            order.Record(raster);
            int i = order.IndexOf(raster);
            if (i >= 0)
            {
                ForeseeTo(i + Foresight);
            }
        }
    }

    // Makes ready the last run's pictures up to its entry <paramref name="last"/>, those not held or asked for already.
    private void ForeseeTo(int last)
    {
        if (order == null)
        {
            return;
        }
        last = Math.Min(last, order.Previous.Count - 1);
        for (int i = foreseenTo + 1; i <= last; i++)
        {
            var raster = order.Previous[i];
            if (asked.ContainsKey(raster) || !cache.Library.TryGet(raster.Key, out var entry) || IsHeld(raster))
            {
                continue;
            }
            if (entry.IsStretchable)
            {
                asked[raster] = new Asked(raster.Key, entry, 0, Exact: true, Foreseen: true);
            }
            else if (LevelOf(entry, raster.Width, raster.Height) is { } level)
            {
                asked[raster] = new Asked(raster.Key, entry, level, Exact: false, Foreseen: true);
            }
            else
            {
                continue;
            }
            Requests++;
            workers.Request(raster, now: false);
        }
        foreseenTo = Math.Max(foreseenTo, last);
    }

    private bool IsHeld(RasterKey raster) =>
        held.TryGetValue(raster.Key, out var levels) && levels.Exists(l => l.RasterWidth == raster.Width && l.RasterHeight == raster.Height);

    // The level a raster of this size is; null for a size no level has (a file from another art version).
    private static int? LevelOf(ArtEntry entry, int width, int height)
    {
        float scale = Math.Min(width / entry.Width, height / entry.Height);
        int guess = (int)MathF.Round(LevelsPerOctave * MathF.Log2(scale / ArtLibrary.PixelsPerUnit));
        for (int level = guess - 2; level <= guess + 2; level++)
        {
            if (LevelPixels(entry, level) == (width, height))
            {
                return level;
            }
        }
        return null;
    }

    /// <summary>Writes this run's order of pictures beside the disk cache, for the next run to foresee; false when it could not.</summary>
    public bool SaveOrder() => order?.Save() ?? true;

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
        int level = TopLevel(entry, s);
        if (workers != null)
        {
            var (w, h) = LevelPixels(entry, level);
            var raster = new RasterKey(key, w, h);
            if (substitutes.TryGetValue(raster, out var coarser))
            {
                if (coarser == null)
                {
                    return null;
                }
                if (!coarser.Released)
                {
                    return coarser;
                }
                substitutes.Remove(raster);
            }
            Ask(raster, new Asked(key, entry, level, Exact: false));
            return null;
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
        using var art = PreparedArt.Make(cache, new RasterKey(key, w, h));
        Made++;
        if (!art.Found)
        {
            Missing(key);
            return null;
        }
        var made = Describe(key, entry, art);
        if (made.Bytes > 0)
        {
            var up = new Uploading(art, default, made) { Texture = new Texture2D(device, art.Ink.Width, art.Ink.Height, false, SurfaceFormat.Color) };
            while (!UploadSlice(up))
            {
            }
            made.Texture = up.Texture;
            Hold(made);
        }
        return made;
    }

    // The held texture's description, before its pixels go up.
    private Held Describe(ArtKey key, ArtEntry entry, PreparedArt art)
    {
        int w = art.Raster.Width, h = art.Raster.Height;
        float c = Math.Min(w / entry.Width, h / entry.Height);
        float offX = (w - entry.Width * c) / 2f, offY = (h - entry.Height * c) / 2f;
        var ink = art.Ink;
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
            var (first, count) = art.OpaqueRows;
            // A row in from an inner edge, where filtering blends in the rows beyond; none at the picture's own edges.
            int top = first == 0 ? 0 : first + 1, bottom = first + count == h ? h : first + count - 1;
            made.Opaque = bottom - top > 1 ? ((top - offY) / c, (bottom - offY) / c) : null;
        }
        if (art.OpaqueParts is { } parts)
        {
            made.OpaqueParts = new PixelRect[parts.Count];
            for (int i = 0; i < parts.Count; i++)
            {
                var r = parts[i];
                made.OpaqueParts[i] = new PixelRect((r.X - offX) / c, (r.Y - offY) / c, r.Width / c, r.Height / c);
            }
        }
        if (art.InkParts is { } inked)
        {
            made.InkParts = new Rectangle[inked.Count];
            for (int i = 0; i < inked.Count; i++)
            {
                made.InkParts[i] = new Rectangle(inked[i].X - ink.X, inked[i].Y - ink.Y, inked[i].Width, inked[i].Height);
            }
        }
        made.Bytes = (long)ink.Width * ink.Height * 4;
        return made;
    }

    private void Hold(Held made)
    {
        Bytes += made.Bytes;
        Count++;
        PeakBytes = Math.Max(PeakBytes, Bytes);
    }

    // A picture the workers made ready starts its upload; null when nobody waits for it any more or it has no ink.
    private Uploading Begin(PreparedArt art)
    {
        // Still counted as asked while its rows go up, so it draws as nothing rather than as missing.
        if (!asked.TryGetValue(art.Raster, out var what))
        {
            art.Dispose();
            return null;
        }
        Made++;
        if (!art.Found)
        {
            asked.Remove(art.Raster);
            art.Dispose();
            Missing(what.Key);
            return null;
        }
        var made = Describe(what.Key, what.Entry, art);
        made.LastUsed = frame;
        var up = new Uploading(art, what, made);
        if (made.Bytes == 0)
        {
            // Nothing to upload: held as an empty picture, drawn as nothing.
            Finish(up);
            return null;
        }
        up.Texture = new Texture2D(device, art.Ink.Width, art.Ink.Height, false, SurfaceFormat.Color);
        return up;
    }

    // Uploads the next rows of a picture (through one reused array: MonoGame takes arrays only); true once all of it is up.
    private bool UploadSlice(Uploading up)
    {
        int width = up.Art.Ink.Width, height = up.Art.Ink.Height;
        int rowBytes = width * 4;
        int rows = Math.Min(height - up.NextRow, Math.Max(1, SliceBytes / rowBytes));
        int count = rows * rowBytes;
        slicesUploaded++;
        if (slice.Length < count)
        {
            slice = new byte[count];
        }
        up.Art.Pixels.Span.Slice(up.NextRow * rowBytes, count).CopyTo(slice);
        up.Texture.SetData(0, new Rectangle(0, up.NextRow, width, rows), slice, 0, count);
        up.NextRow += rows;
        if (up.NextRow < height)
        {
            return false;
        }
        up.Art.Dispose();
        return true;
    }

    private void Finish(Uploading up)
    {
        asked.Remove(up.Art.Raster);
        var made = up.Held;
        made.Texture = up.Texture;
        if (!held.TryGetValue(made.Key, out var levels))
        {
            levels = new List<Held>();
            held[made.Key] = levels;
        }
        levels.Add(made);
        if (made.Bytes > 0)
        {
            Hold(made);
        }
        if (up.What.InsteadOf is { } fine)
        {
            substitutes[fine] = made;
        }
        if (MakeRoom(made) || up.What.Exact || made.Bytes == 0)
        {
            return;
        }
        // Everything held is being drawn: this one an octave coarser rather than past the budget.
        if (up.What.Level - LevelsPerOctave > -4 * LevelsPerOctave)
        {
            var (w, h) = LevelPixels(up.What.Entry, up.What.Level - LevelsPerOctave);
            var coarse = new RasterKey(made.Key, w, h);
            var wanted = up.What.InsteadOf ?? up.Art.Raster;
            Release(levels, levels.IndexOf(made));
            Ask(coarse, up.What with { Level = up.What.Level - LevelsPerOctave, InsteadOf = wanted });
            // Asked for again at the wanted size, it gets the coarser one (null while that one is made).
            substitutes[wanted] = null;
        }
        if (Bytes > Budget && !warnedBudget)
        {
            warnedBudget = true;
            log.Warning($"Art textures over their budget: {Bytes / 1_000_000} MB of {Budget / 1_000_000} MB");
        }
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

    /// <summary>What a picture asked of the workers is for: the level it holds, or the exact size of a stretchable one.</summary>
    private readonly record struct Asked(ArtKey Key, ArtEntry Entry, int Level, bool Exact, RasterKey? InsteadOf = null, bool Foreseen = false);

    /// <summary>A picture whose rows are going up over frames.</summary>
    private sealed class Uploading(PreparedArt art, Asked what, Held held)
    {
        public PreparedArt Art { get; } = art;
        public Asked What { get; } = what;
        public Held Held { get; } = held;
        public Texture2D Texture { get; set; }
        public int NextRow { get; set; }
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
