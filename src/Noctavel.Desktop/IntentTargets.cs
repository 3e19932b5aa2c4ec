namespace Noctavel.Desktop;

/// <summary>
/// Where a key's tap lands on the canvas. Advance taps the first of a few points in the lower middle of
/// the screen (where bubbles sit and the player's thumb would tap) that no button or other click handler
/// covers, so the tap reaches the conversation and presses nothing. Back taps the topmost visible,
/// interactable button whose object name contains "back", "close" or "cancel" (any case) or whose text reads
/// もどる, やめる or いいえ, and only when that button itself would take a tap at its centre. The left stick holds a finger on the steering
/// wheel's ring in the stick's direction, so circling the stick turns the wheel.
/// </summary>
public static class IntentTargets
{
    private static readonly string[] BackWords = ["back", "close", "cancel"];

    // Answers that step back, whatever their button is called (the question panels number theirs).
    private static readonly string[] BackLabels = ["もどる", "やめる", "いいえ"];

    /// <summary>Candidate points as fractions of the screen, tried in order.</summary>
    private static readonly Vector2[] NeutralFractions =
    [
        new(0.5f, 0.5f), new(0.5f, 0.4f), new(0.5f, 0.6f), new(0.25f, 0.5f), new(0.75f, 0.5f),
        new(0.5f, 0.3f), new(0.5f, 0.7f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.15f),
    ];

    /// <summary>
    /// A screen point where a tap presses nothing, or null when buttons cover every candidate. Where a panel's
    /// buttons cover them all (the save slots), a showing speech bubble is tapped itself, as the mouse would,
    /// even over a button the talk has switched off.
    /// </summary>
    public static Vector2? NeutralPoint(Runtime runtime)
    {
        foreach (var f in NeutralFractions)
        {
            var point = new Vector2(f.X * runtime.Screen.Width, f.Y * runtime.Screen.Height);
            if (PressesNothing(runtime, point))
            {
                return point;
            }
        }
        var bubbles = runtime.Scene?.FindComponent<FukidashiManager>()?.ListFukidashi;
        for (int i = 0; bubbles != null && i < bubbles.Count; i++)
        {
            var body = bubbles[i] is { IsDestroyed: false, IsShowing: true } bubble ? bubble.FukidashiChaserCR?.Image_Fukidashi : null;
            if (body != null && !body.IsDestroyed && body.GetComponent<RectTransform>() is { } rect
                && PressesNothing(runtime, rect.GetWorldRect().Center, disabledToo: true))
            {
                return rect.GetWorldRect().Center;
            }
        }
        return null;
    }

    // The bubble lets taps through to what lies under it; a button the talk has switched off takes them harmlessly.
    private static bool PressesNothing(Runtime runtime, Vector2 point, bool disabledToo = false) =>
        UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, point)) is not { } handler
        || (disabledToo && handler is UIButton { IsInteractable: false });

    public static bool IsBackName(string name) =>
        name != null && BackWords.Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase));

    /// <summary>A button whose own text reads as a step back.</summary>
    public static bool IsBackLabel(UIButton button)
    {
        var label = button.GameObject.GetComponentInChildren<UIText>();
        return label != null && BackLabels.Contains(label.Text?.Trim());
    }

    /// <summary>The button Esc presses now, or null.</summary>
    public static UIButton BackButton(Runtime runtime)
    {
        var candidates = UIRaycaster.DrawOrder(runtime)
            .Select(e => e.GameObject.GetComponentInParent<UIButton>())
            .Where(b => b != null && b.IsVisible && b.IsInteractable && (IsBackName(b.GameObject.Name) || IsBackLabel(b)))
            .Distinct()
            .ToList();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            var button = candidates[i];
            var hit = UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, button.ScreenCenter));
            if (ReferenceEquals(hit, button))
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>How far out on the wheel, as a share of its half-size, the stick's finger rests.</summary>
    public const float SteerReach = 0.8f;

    /// <summary>
    /// Where a finger pointing in the direction rests on the steering wheel, when a wheel takes steering
    /// now; null otherwise (so the stick does nothing on menus).
    /// </summary>
    public static Vector2? SteerPoint(Runtime runtime, Vector2 direction)
    {
        if (SteeringWheel(runtime) is not { } wheel)
        {
            return null;
        }
        var rect = wheel.RectTransform.GetWorldRect();
        float reach = MathF.Min(rect.Width, rect.Height) * 0.5f * SteerReach;
        return wheel.ScreenCenter + direction * reach;
    }

    /// <summary>The wheel when it takes steering now (the arrows and the d-pad then turn it), else null.</summary>
    public static HandleCR SteeringWheel(Runtime runtime)
    {
        var wheel = runtime.Scene?.FindComponent<HandleCR>();
        return wheel != null && wheel.AllowControl && wheel.IsActiveAndEnabled && wheel.GameObject.ActiveInHierarchy ? wheel : null;
    }
}
