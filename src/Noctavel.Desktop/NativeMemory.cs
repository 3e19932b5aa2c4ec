using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

/// <summary>
/// glibc's allocator raises its mmap threshold after each large free, so the next big pictures (rasterised art,
/// software GL textures) land in the heap and are never handed back: resident memory only grows. A fixed
/// threshold keeps big blocks in their own mappings, returned to the system when freed. The art's and the
/// sound's worker threads would each get an arena of their own, and every arena keeps what was freed in it: two
/// arenas for the whole process keep that down.
/// </summary>
public static class NativeMemory
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int Arenas = 2;
    private const int OneMebibyte = 1 << 20;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Call first thing; false where the C library is not glibc.</summary>
    public static bool KeepLargeBlocksReturnable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return MallOpt(MmapThreshold, OneMebibyte) == 1 & MallOpt(ArenaMax, Arenas) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Hands freed heap pages back to the system (after a scene of pictures was let go).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to hand back this way.
        }
    }
}
