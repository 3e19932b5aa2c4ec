using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

/// <summary>
/// Gives the window the game's own icon (the title bar and the taskbar show it) through the SDL library
/// MonoGame loaded; MonoGame would otherwise show its own logo. False, and no harm, when SDL cannot be found.
/// </summary>
public static class SdlWindowIcon
{
    // SDL_PIXELFORMAT_ABGR8888: R, G, B, A bytes in memory on a little-endian machine.
    private const uint RgbaBytes = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>Sets the icon from straight RGBA bytes, rows top-down, <paramref name="size"/> square.</summary>
    public static bool Set(IntPtr window, byte[] rgba, int size)
    {
        if (window == IntPtr.Zero || rgba.Length != size * size * 4 || !BitConverter.IsLittleEndian || !SdlWindowQueries.TryLoadSdl(out var lib))
        {
            return false;
        }
        var create = SdlWindowQueries.Export<CreateSurfaceFrom>(lib, "SDL_CreateRGBSurfaceWithFormatFrom");
        var set = SdlWindowQueries.Export<SetWindowIcon>(lib, "SDL_SetWindowIcon");
        var free = SdlWindowQueries.Export<FreeSurface>(lib, "SDL_FreeSurface");
        if (create == null || set == null || free == null)
        {
            return false;
        }
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var surface = create(pinned.AddrOfPinnedObject(), size, size, 32, size * 4, RgbaBytes);
            if (surface == IntPtr.Zero)
            {
                return false;
            }
            // SDL copies the pixels into the window's icon, so the surface can go at once.
            set(window, surface);
            free(surface);
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }
}
