namespace Noctavel.Platform;

/// <summary>
/// The first touch, in screen units (origin bottom-left, y up). The host says where the pointer is
/// and whether it is down; the phase of the frame follows from the last frame.
/// </summary>
public sealed class TouchInput
{
    private bool hostDown;
    private Vector2 hostPosition;
    private bool wasDown;
    private bool pressedSinceLastFrame;
    private bool releasedSinceLastFrame;
    private Vector2 lastPosition;
    private bool dropped;

    public TouchInfo Phase { get; private set; } = TouchInfo.None;

    public Vector2 Position { get; private set; }

    public Vector2 DeltaPosition { get; private set; }

    /// <summary>Mouse or finger state, set by the host any time before the frame.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        if (down && !hostDown)
        {
            pressedSinceLastFrame = true;
        }
        if (!down && hostDown)
        {
            releasedSinceLastFrame = true;
        }
        hostDown = down;
        hostPosition = position;
    }

    /// <summary>A cancelled touch (the window lost focus mid-drag).</summary>
    public void Cancel()
    {
        if (hostDown || wasDown)
        {
            hostDown = false;
            Phase = TouchInfo.Canceled;
            wasDown = false;
        }
    }

    /// <summary>
    /// The touch held now belongs to the scene it began in (a reload is replacing it): nothing more of it is
    /// reported, so its release is no tap in the new scene. The next touch is reported as usual.
    /// </summary>
    public void DropCurrentTouch()
    {
        if (hostDown || wasDown)
        {
            dropped = true;
        }
    }

    internal void BeginFrame()
    {
        if (dropped)
        {
            if (pressedSinceLastFrame)
            {
                // Let go and pressed again since: a touch of its own.
                dropped = false;
                wasDown = false;
            }
            else
            {
                // Still the old touch, or its release.
                if (!hostDown)
                {
                    dropped = false;
                    wasDown = false;
                }
                Phase = TouchInfo.None;
                DeltaPosition = Vector2.Zero;
                lastPosition = hostPosition;
                releasedSinceLastFrame = false;
                return;
            }
        }
        var previous = wasDown ? lastPosition : hostPosition;
        if (hostDown)
        {
            if (!wasDown || (pressedSinceLastFrame && releasedSinceLastFrame))
            {
                Phase = TouchInfo.Began;
                DeltaPosition = Vector2.Zero;
            }
            else
            {
                DeltaPosition = hostPosition - previous;
                Phase = DeltaPosition == Vector2.Zero ? TouchInfo.Stationary : TouchInfo.Moved;
            }
            Position = hostPosition;
            wasDown = true;
        }
        else if (wasDown || pressedSinceLastFrame)
        {
            // A tap shorter than a frame still ends: it is reported as ended where it was let go.
            Phase = TouchInfo.Ended;
            DeltaPosition = hostPosition - previous;
            Position = hostPosition;
            wasDown = false;
        }
        else
        {
            Phase = TouchInfo.None;
            DeltaPosition = Vector2.Zero;
        }
        lastPosition = hostPosition;
        pressedSinceLastFrame = false;
        releasedSinceLastFrame = false;
    }

    /// <summary>
    /// Hides this frame's touch from everything that reads it from now on: the interface has had it already.
    /// A card over the whole game takes the touches meant for it this way.
    /// </summary>
    public void Withhold()
    {
        Phase = TouchInfo.None;
        DeltaPosition = Vector2.Zero;
    }

    public bool IsTouching => Phase != TouchInfo.None;
}

/// <summary>
/// A touch claimed by a card over the game: from the frame it is claimed to the frame it ends, it is withheld from
/// everything that reads the input after the interface's pointer pass, so the press that meets a card never also
/// taps what lies beneath it.
/// </summary>
public struct TouchClaim
{
    private bool claimed;

    /// <summary>Claims the touch under way (if any) when <paramref name="claim"/> is true, then withholds a claimed touch.</summary>
    public void Take(TouchInput input, bool claim)
    {
        claimed |= claim && input.IsTouching;
        if (!claimed)
        {
            return;
        }
        if (input.Phase is TouchInfo.None or TouchInfo.Ended or TouchInfo.Canceled)
        {
            claimed = false;
        }
        input.Withhold();
    }
}
