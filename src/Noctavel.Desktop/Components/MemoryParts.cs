using System.Runtime.InteropServices;

namespace Noctavel.Desktop.Components;

/// <summary>
/// What the process's memory is made of, in bytes: resident (anonymous and file-backed), the managed heap, the C
/// heap (Skia, Mesa and the rest allocate there), and the game's own large holdings: the art's textures, the font
/// atlases, the canvas, the sounds and Skia's caches (in the C heap). On software GL the textures live in the anonymous part.
/// </summary>
public static class MemoryParts
{
    public static Dictionary<string, long> Of(NoctavelGame game)
    {
        var gc = GC.GetGCMemoryInfo();
        var canvas = game.CanvasIfMade;
        var parts = new Dictionary<string, long>
        {
            ["rss"] = Environment.WorkingSet,
            ["rssAnon"] = StatusKiB("RssAnon:") * 1024,
            ["rssFile"] = StatusKiB("RssFile:") * 1024,
            ["managedHeap"] = gc.HeapSizeBytes,
            ["managedCommitted"] = gc.TotalCommittedBytes,
            ["artTextures"] = game.Art?.Bytes ?? 0,
            ["fontAtlases"] = game.Text?.AtlasBytes ?? 0,
            ["canvas"] = canvas == null ? 0 : (long)canvas.Width * canvas.Height * 4 * (canvas.LevelCount > 1 ? 4 : 3) / 3,
            ["sounds"] = game.Audio?.Bank?.Bytes ?? 0,
            ["skiaCaches"] = SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() + SkiaSharp.SKGraphics.GetFontCacheUsed(),
        };
        if (CHeap() is { } heap)
        {
            parts["cHeapInUse"] = heap.InUse;
            parts["cHeapFree"] = heap.Free;
        }
        return parts;
    }

    /// <summary>One line of the parts in MB.</summary>
    public static string Line(Dictionary<string, long> parts) =>
        string.Join(", ", parts.Select(p => $"{p.Key} {p.Value / 1e6:F1} MB"));

    private static long StatusKiB(string name)
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal));
            return line != null && long.TryParse(line[name.Length..].Trim().Split(' ')[0], out long kib) ? kib : -1;
        }
        catch (IOException)
        {
            return -1;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallInfo();

    // glibc's own count: blocks in use (mapped ones included) and freed but kept.
    private static (long InUse, long Free)? CHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var info = MallInfo();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
