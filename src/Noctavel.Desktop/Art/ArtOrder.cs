using System.Globalization;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The order in which a run first asked for its pictures, kept beside the disk cache for the next run: play goes
/// the same way each time (title, opening, selection, pick-up, ride, result, garage), so the pictures that
/// followed one last time are the ones to make ready when it is asked for again. A missing or damaged file is
/// an empty order; one that cannot be written is forgotten.
/// </summary>
public sealed class ArtOrder
{
    public const string FileName = "order.txt";

    /// <summary>Pictures kept in the file; a longer run keeps its first ones.</summary>
    public const int MaxEntries = 4000;

    private const long MaxBytes = 1 << 20;

    private readonly List<RasterKey> previous;
    private readonly Dictionary<RasterKey, int> index = new();
    private readonly List<RasterKey> now = new();
    private readonly HashSet<RasterKey> seen = new();
    private readonly object gate = new();
    private int saved;

    private ArtOrder(string path, List<RasterKey> previous)
    {
        Path = path;
        this.previous = previous;
        for (int i = 0; i < previous.Count; i++)
        {
            index.TryAdd(previous[i], i);
        }
    }

    public string Path { get; }

    /// <summary>The last run's pictures in the order it first asked for them.</summary>
    public IReadOnlyList<RasterKey> Previous => previous;

    /// <summary>This run's pictures so far, in the order first asked for.</summary>
    public IReadOnlyList<RasterKey> Now
    {
        get
        {
            lock (gate)
            {
                return now.ToList();
            }
        }
    }

    /// <summary>Reads the order kept in <paramref name="folder"/>; empty when there is none or it cannot be read.</summary>
    public static ArtOrder Load(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        var list = new List<RasterKey>();
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length <= MaxBytes)
            {
                foreach (var line in File.ReadLines(path))
                {
                    if (list.Count >= MaxEntries)
                    {
                        break;
                    }
                    if (TryParse(line, out var raster))
                    {
                        list.Add(raster);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            list.Clear();
        }
        return new ArtOrder(path, list);
    }

    /// <summary>Where the last run first asked for <paramref name="raster"/>; -1 when it did not.</summary>
    public int IndexOf(RasterKey raster) => index.TryGetValue(raster, out int i) ? i : -1;

    /// <summary>Notes that this run asked for <paramref name="raster"/> (only its first ask counts).</summary>
    public void Record(RasterKey raster)
    {
        lock (gate)
        {
            if (now.Count < MaxEntries && seen.Add(raster))
            {
                now.Add(raster);
            }
        }
    }

    /// <summary>True when this run has asked for pictures the file does not yet hold.</summary>
    public bool Unsaved
    {
        get
        {
            lock (gate)
            {
                return now.Count != saved;
            }
        }
    }

    /// <summary>Writes this run's order over the file (through a temporary one); false when it could not.</summary>
    public bool Save()
    {
        List<RasterKey> order;
        lock (gate)
        {
            order = now.ToList();
        }
        if (order.Count == 0)
        {
            return true;
        }
        var temporary = Path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path));
            File.WriteAllLines(temporary, order.Select(Format));
            File.Move(temporary, Path, overwrite: true);
            lock (gate)
            {
                saved = order.Count;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file is never read.
            }
            return false;
        }
    }

    private static string Format(RasterKey r) =>
        string.Create(CultureInfo.InvariantCulture, $"{r.Width}\t{r.Height}\t{r.Key}");

    private static bool TryParse(string line, out RasterKey raster)
    {
        raster = default;
        var parts = line.Split('\t', 3);
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 1 || h < 1 || w > ArtTextures.MaxSide || h > ArtTextures.MaxSide
            || !ArtKey.TryParse(parts[2], out var key))
        {
            return false;
        }
        raster = new RasterKey(key, w, h);
        return true;
    }
}
