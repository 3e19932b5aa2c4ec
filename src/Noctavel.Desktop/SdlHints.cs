using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

/// <summary>SDL settings that must be given before MonoGame starts SDL.</summary>
public static class SdlHints
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    /// <summary>
    /// SDL would take Ctrl+C and SIGTERM for itself (as a quit event the game may not see in time); the
    /// program's own handlers close it through its exit so the save is written. False when SDL is not found.
    /// </summary>
    public static bool LeaveSignalsToTheProgram()
    {
        if (!SdlWindowQueries.TryLoadSdl(out var lib))
        {
            return false;
        }
        var setHint = SdlWindowQueries.Export<SetHint>(lib, "SDL_SetHint");
        return setHint != null && setHint("SDL_NO_SIGNAL_HANDLERS", "1") != 0;
    }

    /// <summary>The X window class the desktop entry's StartupWMClass names, so the taskbar groups the window under its entry and icon.</summary>
    public const string WindowClass = "Noctavel";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    /// <summary>
    /// SDL names the window's class after the executable ("dotnet" for a developer's run) unless its variable says
    /// otherwise, and it reads the C library's environment, which .NET's own variables do not reach.
    /// </summary>
    public static bool NameTheWindowClass()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }
        foreach (var name in new[] { "libc.so.6", "libc" })
        {
            if (NativeLibrary.TryLoad(name, out var libc)
                && SdlWindowQueries.Export<SetEnv>(libc, "setenv") is { } setEnv)
            {
                // A class the player chose themselves stays.
                return setEnv("SDL_VIDEO_X11_WMCLASS", WindowClass, 0) == 0;
            }
        }
        return false;
    }
}
