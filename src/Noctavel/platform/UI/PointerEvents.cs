namespace Noctavel.Platform;

/// <summary>What the pointer pass tells a handler about the first touch.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in screen units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    private UIElement over;
    private Runtime overRuntime;

    /// <summary>The element the touch is over now (null over nothing).</summary>
    public UIElement Over
    {
        get
        {
            // A held touch is hit-tested when someone asks, not every frame it is held.
            if (overRuntime != null)
            {
                over = UIRaycaster.Raycast(overRuntime, Position);
                overRuntime = null;
            }
            return over;
        }
        internal set
        {
            over = value;
            overRuntime = null;
        }
    }

    /// <summary>Hit-tests <see cref="Position"/> on the first read of <see cref="Over"/>.</summary>
    internal void HitTestOnRead(Runtime runtime) => overRuntime = runtime;

    /// <summary>True once the touch has travelled past the drag threshold towards a drag handler.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel steps, positive away from the player (towards the top of a list).</summary>
    public float ScrollDelta { get; internal set; }
}

/// <summary>Told when the touch goes down over its object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Told when a touch that went down on it is let go, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Told when a touch goes down and is let go over it, without turning into a drag elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told of a touch that went down over it and moved past the drag threshold; every later move, then the end.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);

    void OnBeginDrag(PointerEventData data) { }

    void OnEndDrag(PointerEventData data) { }
}

/// <summary>Told of wheel input over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
