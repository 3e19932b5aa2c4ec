namespace Noctavel.Desktop;

/// <summary>
/// The keyboard's and pad's way to the buttons. A move lights the next (or previous) button a tap would
/// press, in reading order (top to bottom, then left to right), wrapping at the ends; Enter, Space or A then
/// press the lit button instead of tapping the talk on. The light goes out when its button stops taking taps
/// (hidden, disabled, covered, gone) and when the mouse is used, so a mouse player never sees it.
/// </summary>
public sealed class KeyFocus
{
    // Centres this close in height count as one row, read left to right.
    private const float RowTolerance = 8f;

    private UIButton lit;

    /// <summary>The lit button while it still takes a tap at its centre, else null (and the light is out).</summary>
    public UIButton Lit(Runtime runtime)
    {
        if (lit != null && !Takes(runtime, lit))
        {
            lit = null;
        }
        return lit;
    }

    /// <summary>The lit button's rectangle in screen units, for the drawing; null when none is lit.</summary>
    public Rect? LitRect(Runtime runtime) => Lit(runtime)?.GetComponent<RectTransform>()?.GetWorldRect();

    public void PutOut() => lit = null;

    /// <summary>After the frame's intents: the mouse puts the light out, the focus keys move it.</summary>
    public void Follow(Runtime runtime, InputMapper input)
    {
        if (input.MouseUsed)
        {
            lit = null;
        }
        if ((input.Intents & (DeskIntent.Next | DeskIntent.Previous | DeskIntent.NextOffWheel | DeskIntent.PreviousOffWheel)) != DeskIntent.None)
        {
            Move(runtime, DeskIntents.FocusSteps(input.Intents, IntentTargets.SteeringWheel(runtime) != null));
        }
    }

    /// <summary>Lights the button <paramref name="steps"/> on from the lit one (back when negative); the first or last when none is lit.</summary>
    public void Move(Runtime runtime, int steps)
    {
        if (steps == 0)
        {
            return;
        }
        var buttons = Pressable(runtime);
        if (buttons.Count == 0)
        {
            lit = null;
            return;
        }
        int at = Lit(runtime) is { } current ? buttons.IndexOf(current) : -1;
        int next = at < 0
            ? (steps > 0 ? steps - 1 : buttons.Count + steps)
            : at + steps;
        lit = buttons[((next % buttons.Count) + buttons.Count) % buttons.Count];
    }

    /// <summary>Every button a tap at its centre would press now, in reading order.</summary>
    public static List<UIButton> Pressable(Runtime runtime)
    {
        var buttons = new List<UIButton>();
        foreach (var element in UIRaycaster.DrawOrder(runtime))
        {
            var button = element.GameObject.GetComponentInParent<UIButton>();
            if (button != null && !buttons.Contains(button) && Takes(runtime, button))
            {
                buttons.Add(button);
            }
        }
        return InReadingOrder(buttons);
    }

    private static bool Takes(Runtime runtime, UIButton button) =>
        !button.IsDestroyed && button.IsVisible && button.IsInteractable
        && ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, button.ScreenCenter)), button);

    // Screen y grows upwards: the highest row reads first. Rows are cut where centres fall apart by more than the tolerance.
    private static List<UIButton> InReadingOrder(List<UIButton> buttons)
    {
        var byHeight = buttons.Select(b => (Button: b, Center: b.ScreenCenter)).OrderByDescending(e => e.Center.Y).ToList();
        var rows = new List<(UIButton Button, int Row, float X)>();
        int row = 0;
        for (int i = 0; i < byHeight.Count; i++)
        {
            if (i > 0 && byHeight[i - 1].Center.Y - byHeight[i].Center.Y > RowTolerance)
            {
                row++;
            }
            rows.Add((byHeight[i].Button, row, byHeight[i].Center.X));
        }
        return rows.OrderBy(e => e.Row).ThenBy(e => e.X).Select(e => e.Button).ToList();
    }
}
