namespace Noctavel.Platform;

/// <summary>
/// A list that scrolls: <see cref="Content"/> (a direct child of <see cref="Viewport"/>) moves under the
/// viewport by drags of the first touch and by wheel steps, on the enabled axes only, and is always clamped so
/// that no gap opens inside the viewport (content smaller than the viewport stays put at its pivot side).
/// The viewport masks drawing and touches. Normalised positions: horizontal 0 = left end shown, vertical
/// 1 = top end shown. No inertia, no elastic overshoot.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler, IScrollHandler
{
    private RectTransform viewport;

    public RectTransform Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set. Setting it adds a mask to it.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? GetComponent<RectTransform>();
        set
        {
            viewport = value;
            if (value != null && value.GetComponent<UIMask>() == null)
            {
                value.GameObject.AddComponent<UIMask>();
            }
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    protected internal override void Awake()
    {
        var vp = Viewport;
        if (vp != null && vp.GetComponent<UIMask>() == null)
        {
            vp.GameObject.AddComponent<UIMask>();
        }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Moves the content by a delta in the viewport's local units on the enabled axes, then clamps.</summary>
    public void ScrollBy(Vector2 localDelta)
    {
        if (!Ready)
        {
            return;
        }
        var move = new Vector2(Horizontal ? localDelta.X : 0f, Vertical ? localDelta.Y : 0f);
        Content.AnchoredPosition += move;
        Clamp();
    }

    /// <summary>Puts the content back inside its limits on the enabled axes.</summary>
    public void Clamp()
    {
        if (!Ready)
        {
            return;
        }
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float viewMin = Min(view, axis), viewMax = Max(view, axis);
            float min = Min(content, axis), max = Max(content, axis);
            float minOffset = viewMin - min;
            float maxOffset = viewMax - max;
            float o = minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0f;
            if (axis == 0) offset.X = Horizontal ? o : 0f;
            else offset.Y = Vertical ? o : 0f;
        }
        if (offset != Vector2.Zero)
        {
            Content.AnchoredPosition += offset;
        }
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        if (!Ready || !IsActiveAndEnabled)
        {
            return;
        }
        var vp = Viewport;
        var before = vp.ScreenToLocal(data.Position - data.Delta);
        var after = vp.ScreenToLocal(data.Position);
        ScrollBy(after - before);
    }

    void IScrollHandler.OnScroll(PointerEventData data)
    {
        if (!Ready || !IsActiveAndEnabled)
        {
            return;
        }
        float d = data.ScrollDelta * ScrollSensitivity;
        // A step away from the player shows what lies above (or to the left): the content moves down (or right).
        ScrollBy(Vertical ? new Vector2(0f, -d) : new Vector2(d, 0f));
    }

    private bool Ready => Content != null && !Content.IsDestroyed && Viewport != null;

    private float GetNormalized(int axis)
    {
        if (!Ready)
        {
            return 0f;
        }
        var (view, content) = Bounds();
        float spare = Size(content, axis) - Size(view, axis);
        if (spare <= 0f)
        {
            return Min(view, axis) > Min(content, axis) ? 1f : 0f;
        }
        float t = (Min(view, axis) - Min(content, axis)) / spare;
        return t;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Ready || float.IsNaN(value))
        {
            return;
        }
        value = Math.Clamp(value, 0f, 1f);
        var (view, content) = Bounds();
        float spare = Size(content, axis) - Size(view, axis);
        float wantedMin = Min(view, axis) - value * spare;
        float delta = wantedMin - Min(content, axis);
        var d = axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta);
        Content.AnchoredPosition += d;
        Clamp();
    }

    // The viewport's rectangle and the content's bounds, both in the viewport's local space; content smaller
    // than the view is widened to the view's size about its pivot, so it stays where its pivot puts it.
    private (Rect view, Rect content) Bounds()
    {
        var vp = Viewport;
        var view = vp.Rect;
        var world = Content.GetWorldRect();
        var a = vp.ScreenToLocal(new Vector2(world.X, world.Y));
        var b = vp.ScreenToLocal(new Vector2(world.XMax, world.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var size = max - min;
        var pivot = Content.Pivot;
        if (size.X < view.Width)
        {
            float excess = view.Width - size.X;
            min.X -= excess * pivot.X;
            max.X += excess * (1f - pivot.X);
        }
        if (size.Y < view.Height)
        {
            float excess = view.Height - size.Y;
            min.Y -= excess * pivot.Y;
            max.Y += excess * (1f - pivot.Y);
        }
        return (view, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    private static float Min(Rect r, int axis) => axis == 0 ? r.X : r.Y;

    private static float Max(Rect r, int axis) => axis == 0 ? r.XMax : r.YMax;

    private static float Size(Rect r, int axis) => axis == 0 ? r.Width : r.Height;
}
