using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Noctavel.Desktop;

/// <summary>
/// The two window facts MonoGame does not expose: whether the window is minimised and where the displays
/// are. Read from the SDL library MonoGame has already loaded; when it cannot be found the answers are
/// "not minimised" and "only the primary display" (no crash, the game just keeps stepping).
/// </summary>
public static class SdlWindowQueries
{
    private const uint WindowMinimised = 0x40;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplays();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBounds(int index, out SdlRect rect);

    private static readonly Lazy<(GetWindowFlags flags, GetNumVideoDisplays count, GetDisplayBounds bounds)> Sdl = new(Bind);

    public static bool IsMinimised(IntPtr windowHandle) =>
        Sdl.Value.flags != null && windowHandle != IntPtr.Zero && (Sdl.Value.flags(windowHandle) & WindowMinimised) != 0;

    /// <summary>Every display's bounds in desktop pixels; empty when SDL cannot say.</summary>
    public static List<Rectangle> Displays()
    {
        var list = new List<Rectangle>();
        var (_, count, bounds) = Sdl.Value;
        if (count == null || bounds == null)
        {
            return list;
        }
        int n = count();
        for (int i = 0; i < n; i++)
        {
            if (bounds(i, out var r) == 0 && r.W > 0 && r.H > 0)
            {
                list.Add(new Rectangle(r.X, r.Y, r.W, r.H));
            }
        }
        return list;
    }

    private static (GetWindowFlags, GetNumVideoDisplays, GetDisplayBounds) Bind()
    {
        if (TryLoadSdl(out var lib))
        {
            return (Export<GetWindowFlags>(lib, "SDL_GetWindowFlags"),
                Export<GetNumVideoDisplays>(lib, "SDL_GetNumVideoDisplays"),
                Export<GetDisplayBounds>(lib, "SDL_GetDisplayBounds"));
        }
        return (null, null, null);
    }

    /// <summary>The SDL library MonoGame loaded, by the names it goes by on each system.</summary>
    internal static bool TryLoadSdl(out IntPtr lib)
    {
        string[] names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out lib))
            {
                return true;
            }
        }
        lib = IntPtr.Zero;
        return false;
    }

    internal static T Export<T>(IntPtr lib, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(lib, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;
}
