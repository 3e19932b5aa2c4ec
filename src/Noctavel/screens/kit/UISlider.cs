namespace Noctavel.Screens;

/// <summary>
/// A horizontal slider from 0 to 1 over its own rectangle: a touch that goes down on it, and every drag after,
/// sets the value from the touch's position along the rectangle. <see cref="Fill"/> shows the value as a
/// horizontal fill and <see cref="Handle"/> is anchored at it. <see cref="OnValueChanged"/> is told of every
/// change made by the player or by <see cref="Value"/>; <see cref="SetValueWithoutNotify"/> tells nobody.
/// </summary>
public sealed class UISlider : Component, IPointerDownHandler, IDragHandler
{
    private float value;

    public bool Interactable { get; set; } = true;

    public UIImage Fill { get; set; }

    public RectTransform Handle { get; set; }

    public event Action<float> OnValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float old = this.value;
            SetValueWithoutNotify(value);
            if (this.value != old)
            {
                OnValueChanged?.Invoke(this.value);
            }
        }
    }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && !GameObject.IsMarkedForDestroy && CanvasGroup.IsInteractable(GameObject);

    public void SetValueWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (Fill != null)
        {
            Fill.FillAmount = value;
        }
        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(value, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(value, Handle.AnchorMax.Y);
        }
    }

    /// <summary>The value a screen point stands for along the slider (0 at its left edge, 1 at its right).</summary>
    public float ValueAt(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null)
        {
            return value;
        }
        var rect = rt.Rect;
        return rect.Width <= 0f ? value : (rt.ScreenToLocal(screen).X - rect.X) / rect.Width;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => Follow(data);

    void IDragHandler.OnDrag(PointerEventData data) => Follow(data);

    private void Follow(PointerEventData data)
    {
        if (IsInteractable)
        {
            Value = ValueAt(data.Position);
        }
    }
}
