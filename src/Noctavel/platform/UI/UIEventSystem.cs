namespace Noctavel.Platform;

/// <summary>
/// The pointer pass of a run (one per run, made by the first canvas): every frame, right after input is
/// sampled and before any game code, it lays the canvases out and turns the first touch into pointer events.
/// A touch that begins over an element goes down on the nearest down handler above it; letting it go tells
/// that handler it is up and clicks the click handler it began on when it is let go over that same handler.
/// Moving further than <see cref="DragThreshold"/> starts a drag on the nearest drag handler; a drag taken by
/// another object than the pressed one ends the press without a click. Wheel steps fed by the host go to the
/// scroll handler under their point.
/// </summary>
public sealed class UIEventSystem : Component
{
    private readonly PointerEventData data = new();
    private readonly List<Canvas> layers = new();
    private readonly List<(Vector2 point, float steps)> wheel = new();
    private Runtime subscribed;
    private bool down;
    private float travelled;
    private Component pressed;
    private IPointerClickHandler clickTarget;
    private IDragHandler dragTarget;
    private IDragHandler dragging;

    /// <summary>Screen units a touch moves before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object a held touch went down on (its down or click handler), or null.</summary>
    public SceneObject PressedObject => pressed?.GameObject;

    protected internal override void Awake()
    {
        subscribed = Runtime;
        subscribed.InputSampled += Process;
    }

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.InputSampled -= Process;
        }
    }

    /// <summary>Wheel steps at a screen point, handled in the next pointer pass (positive: towards the top).</summary>
    public void QueueScroll(Vector2 screen, float steps) => wheel.Add((screen, steps));

    private void Process()
    {
        if (IsDestroyed)
        {
            return;
        }
        Canvas.Layers(Runtime, layers);
        foreach (var canvas in layers)
        {
            canvas.LayoutIfChanged();
        }
        var input = Runtime.Input;
        data.Position = input.Position;
        data.Delta = input.DeltaPosition;
        switch (input.Phase)
        {
            case TouchInfo.Began:
                if (down)
                {
                    Cancel();
                }
                Press();
                break;
            case TouchInfo.Moved:
            case TouchInfo.Stationary:
                if (!down)
                {
                    // The touch began while nothing listened (before the first canvas existed).
                    break;
                }
                Move();
                break;
            case TouchInfo.Ended:
                if (!down)
                {
                    // Down and up between two frames: still a tap where it was let go.
                    Press();
                }
                Release();
                break;
            case TouchInfo.Canceled:
            case TouchInfo.None:
                if (down)
                {
                    Cancel();
                }
                break;
        }
        RunWheel();
    }

    private void Press()
    {
        down = true;
        travelled = 0f;
        data.PressPosition = data.Position;
        data.Dragging = false;
        data.Over = UIRaycaster.Raycast(Runtime, data.Position);
        var downHandler = UIRaycaster.HandlerFor<IPointerDownHandler>(data.Over);
        clickTarget = UIRaycaster.HandlerFor<IPointerClickHandler>(data.Over);
        dragTarget = UIRaycaster.HandlerFor<IDragHandler>(data.Over);
        pressed = (Component)downHandler ?? (Component)clickTarget;
        downHandler?.OnPointerDown(data);
    }

    private void Move()
    {
        travelled += data.Delta.Length();
        data.HitTestOnRead(Runtime);
        if (dragging == null && dragTarget != null && travelled > DragThreshold && IsLive(dragTarget))
        {
            dragging = dragTarget;
            data.Dragging = true;
            if (pressed != null && ((Component)dragTarget).GameObject != pressed.GameObject)
            {
                (pressed as IPointerUpHandler)?.OnPointerUp(data);
                pressed = null;
                clickTarget = null;
            }
            dragging.OnBeginDrag(data);
        }
        if (dragging != null && data.Delta != Vector2.Zero && IsLive(dragging))
        {
            dragging.OnDrag(data);
        }
    }

    private void Release()
    {
        data.Over = UIRaycaster.Raycast(Runtime, data.Position);
        if (dragging != null && IsLive(dragging))
        {
            dragging.OnEndDrag(data);
        }
        if (pressed != null && !pressed.IsDestroyed)
        {
            (pressed as IPointerUpHandler)?.OnPointerUp(data);
        }
        var releasedOn = UIRaycaster.HandlerFor<IPointerClickHandler>(data.Over);
        var click = clickTarget;
        Reset();
        if (click != null && ReferenceEquals(click, releasedOn))
        {
            click.OnPointerClick(data);
        }
    }

    private void Cancel()
    {
        if (dragging != null && IsLive(dragging))
        {
            dragging.OnEndDrag(data);
        }
        if (pressed != null && !pressed.IsDestroyed)
        {
            (pressed as IPointerUpHandler)?.OnPointerUp(data);
        }
        Reset();
    }

    private void Reset()
    {
        down = false;
        pressed = null;
        clickTarget = null;
        dragTarget = null;
        dragging = null;
        data.Dragging = false;
    }

    private void RunWheel()
    {
        if (wheel.Count == 0)
        {
            return;
        }
        var steps = wheel.ToList();
        wheel.Clear();
        foreach (var (point, amount) in steps)
        {
            var over = UIRaycaster.Raycast(Runtime, point);
            var handler = UIRaycaster.HandlerFor<IScrollHandler>(over);
            if (handler == null)
            {
                continue;
            }
            data.Over = over;
            data.ScrollDelta = amount;
            handler.OnScroll(data);
            data.ScrollDelta = 0f;
        }
    }

    private static bool IsLive(object handler) => handler is Component c && c.IsActiveAndEnabled;
}
