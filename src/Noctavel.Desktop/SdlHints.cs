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
}
