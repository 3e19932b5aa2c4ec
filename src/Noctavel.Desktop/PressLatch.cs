using Microsoft.Xna.Framework;

namespace Noctavel.Desktop;

/// <summary>
/// Remembers a left-button press that came and went between two samples of the mouse (a touchpad tap,
/// a quick click on a slow frame), which polling alone never sees. Fed from the window system's event
/// thread-safely; <see cref="TakeQuickPress"/> hands it over once.
/// </summary>
public sealed class PressLatch
{
    private readonly object gate = new();
    private Point? pressedAt;
    private bool released;

    public void Press(Point window)
    {
        lock (gate)
        {
            // The first press since the last sample is the one the player meant.
            if (pressedAt == null || released)
            {
                pressedAt = window;
                released = false;
            }
        }
    }

    public void Release()
    {
        lock (gate)
        {
            if (pressedAt != null)
            {
                released = true;
            }
        }
    }

    /// <summary>Where a press since the last call was made when it has also been let go; null otherwise. Clears the latch.</summary>
    public Point? TakeQuickPress()
    {
        var (at, released) = Take();
        return released ? at : null;
    }

    /// <summary>The first press since the last call (null for none) and whether it has been let go already. Clears the latch.</summary>
    public (Point? At, bool Released) Take()
    {
        lock (gate)
        {
            var result = (pressedAt, released && pressedAt != null);
            pressedAt = null;
            released = false;
            return result;
        }
    }
}
