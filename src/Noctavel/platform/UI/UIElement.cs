namespace Noctavel.Platform;

/// <summary>
/// Something drawn on a canvas: a colour, whether it takes touches (<see cref="RaycastTarget"/>), and the
/// layout rectangle of its object. It is drawn and hit only while its object is active, the component is
/// enabled and it sits under a canvas; what it shows is for the drawer to read, never to decide.
/// </summary>
public abstract class UIElement : Component
{
    public UIColor Color { get; set; } = UIColor.White;

    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle, added when missing.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Colour alpha times the alpha of the canvas groups above: what the drawer multiplies by.</summary>
    public float EffectiveAlpha => Color.A * CanvasGroup.EffectiveAlpha(GameObject);

    /// <summary>Active, enabled, not being destroyed, on a canvas and not faded out by its groups.</summary>
    public bool IsVisible => IsLive && EffectiveAlpha > 0f;

    /// <summary>The screen rectangle it is clipped to by masks above it, or null when nothing clips it.</summary>
    public Rect? ClipRect => UIMask.ClipRectFor(GameObject);

    internal bool IsLive =>
        IsActiveAndEnabled && !GameObject.IsMarkedForDestroy && GameObject.GetComponentInParent<Canvas>() != null;

    /// <summary>Whether this element takes a touch at the screen point: a live ray target whose groups let rays through, inside its rectangle and every mask.</summary>
    public bool HitTest(Vector2 screen) =>
        RaycastTarget && IsLive && CanvasGroup.BlocksRaycastsAt(GameObject)
        && RectTransform.ContainsScreenPoint(screen) && UIMask.PassesMasks(GameObject, screen);
}
