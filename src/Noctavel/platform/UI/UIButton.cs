namespace Noctavel.Platform;

/// <summary>What a button looks like now, for the drawer.</summary>
public enum UIButtonState
{
    Normal = 0,
    Pressed = 1,
    Disabled = 2,
}

/// <summary>
/// A pressable element. It reacts only while interactable (its own flag, the component enabled and every
/// canvas group above allowing it): <see cref="OnDown"/> when a touch goes down on it, <see cref="OnUp"/> when
/// that touch is let go, <see cref="OnClick"/> when it is let go over it; a touch that went down while it was
/// not pressable never clicks it. The touch reaches it through a ray
/// target on its object or below (its picture, typically).
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public event Action OnClick;

    // The touch went down on it while it was pressable: only such a touch may click it.
    private bool armed;

    public event Action OnDown;

    public event Action OnUp;

    /// <summary>Held down by a touch that started on it.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable =>
        Interactable && IsActiveAndEnabled && !GameObject.IsMarkedForDestroy && CanvasGroup.IsInteractable(GameObject);

    public UIButtonState State => !IsInteractable ? UIButtonState.Disabled : IsPressed ? UIButtonState.Pressed : UIButtonState.Normal;

    /// <summary>Active, enabled, on a canvas and not faded out by its groups.</summary>
    public bool IsVisible =>
        IsActiveAndEnabled && !GameObject.IsMarkedForDestroy && GameObject.GetComponentInParent<Canvas>() != null
        && CanvasGroup.EffectiveAlpha(GameObject) > 0f;

    /// <summary>Screen centre of the button's rectangle (the object's position without one).</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            if (rt != null)
            {
                return rt.GetWorldRect().Center;
            }
            var p = GameObject.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        armed = IsInteractable;
        if (!IsInteractable)
        {
            return;
        }
        IsPressed = true;
        OnDown?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        if (!IsPressed)
        {
            return;
        }
        IsPressed = false;
        OnUp?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        bool wasArmed = armed;
        armed = false;
        if (wasArmed && IsInteractable)
        {
            OnClick?.Invoke();
        }
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        armed = false;
    }
}
