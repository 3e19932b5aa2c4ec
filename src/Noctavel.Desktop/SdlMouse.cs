using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Noctavel.Desktop;

/// <summary>
/// The mouse as SDL's own events saw it. MonoGame reads the pointer through SDL's global mouse state,
/// which on X11 is a cached value that can stay at the press point for a whole drag; the window-relative
/// state SDL keeps from motion events follows the pointer. An event watch also passes every left-button
/// press and release to a <see cref="PressLatch"/>, so clicks shorter than a frame are not lost, and counts
/// the middle and right buttons' presses. When the
/// SDL library cannot be found, <see cref="TryGetPosition"/> answers false and nothing is watched.
/// </summary>
public static class SdlMouse
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    // Offsets in SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseState(out int x, out int y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userdata);

    private static readonly Lazy<(GetMouseState state, AddEventWatch watch)> Sdl = new(Bind);

    // Kept alive for as long as SDL may call it.
    private static EventFilter filter;
    private static PressLatch watched;

    /// <summary>The pointer in window pixels from SDL's motion events.</summary>
    public static bool TryGetPosition(out Point window)
    {
        window = Point.Zero;
        if (Sdl.Value.state == null)
        {
            return false;
        }
        Sdl.Value.state(out int x, out int y);
        window = new Point(x, y);
        return true;
    }

    /// <summary>Feeds the latch from SDL's event queue from now on; false when SDL is not available. Once per run.</summary>
    public static bool Watch(PressLatch latch)
    {
        if (Sdl.Value.watch == null || filter != null)
        {
            return false;
        }
        watched = latch;
        filter = OnEvent;
        Sdl.Value.watch(Marshal.GetFunctionPointerForDelegate(filter), IntPtr.Zero);
        return true;
    }

    private const byte MiddleButton = 2;
    private const byte RightButton = 3;
    private static int middlePresses;
    private static int rightPresses;

    /// <summary>Middle-button presses since the last call (none when SDL is not watched).</summary>
    public static int TakeMiddlePresses() => Interlocked.Exchange(ref middlePresses, 0);

    /// <summary>Right-button presses since the last call.</summary>
    public static int TakeRightPresses() => Interlocked.Exchange(ref rightPresses, 0);

    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) is MiddleButton or RightButton)
        {
            if (Marshal.ReadByte(sdlEvent, ButtonOffset) == MiddleButton)
            {
                Interlocked.Increment(ref middlePresses);
            }
            else
            {
                Interlocked.Increment(ref rightPresses);
            }
        }
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            if (type == MouseButtonDown)
            {
                watched?.Press(new Point(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset)));
            }
            else
            {
                watched?.Release();
            }
        }
        return 1;
    }

    private static (GetMouseState, AddEventWatch) Bind()
    {
        if (!SdlWindowQueries.TryLoadSdl(out var lib))
        {
            return (null, null);
        }
        return (SdlWindowQueries.Export<GetMouseState>(lib, "SDL_GetMouseState"), SdlWindowQueries.Export<AddEventWatch>(lib, "SDL_AddEventWatch"));
    }
}
