namespace Noctavel.Desktop;

/// <summary>
/// The keyboard's and pad's way to the buttons. A move lights the next (or previous) button a tap would
/// press, in reading order (top to bottom, then left to right), wrapping at the ends; Enter, Space or A then
/// press the lit button instead of tapping the talk on. A scrolling list's buttons are read together where the
/// list stands, including those scrolled out of sight, and lighting one scrolls it into view. The light goes
/// out when its button stops taking taps (hidden, disabled, covered, gone), when a talk shows a new page (so the
/// next press reads it on rather than pressing the button again) and when the mouse is used, so a mouse player
/// never sees it.
/// </summary>
public sealed class KeyFocus
{
    // Centres this close in height count as one row, read left to right.
    private const float RowTolerance = 8f;

    private UIButton lit;

    // The talk's page on screen when last looked at, while a button was lit.
    private object pageShown;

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
        if (lit != null)
        {
            var page = TalkPage(runtime);
            if (page != null && !ReferenceEquals(page, pageShown))
            {
                lit = null;
            }
            pageShown = page;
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
        pageShown = TalkPage(runtime);
        if (HiddenIn(runtime, lit) is { } list)
        {
            Reveal(list, lit);
        }
    }

    /// <summary>Every button a tap at its centre would press now, or would once its list scrolled it into view, in reading order.</summary>
    public static List<UIButton> Pressable(Runtime runtime)
    {
        var buttons = new List<UIButton>();
        foreach (var element in UIRaycaster.DrawOrder(runtime))
        {
            var button = element.GameObject.GetComponentInParent<UIButton>();
            if (button != null && !buttons.Contains(button) && (Takes(runtime, button) || HiddenIn(runtime, button) != null))
            {
                buttons.Add(button);
            }
        }
        return InReadingOrder(buttons);
    }

    /// <summary>The talk's page a bubble shows now, or null; what the conversation shows unless set.</summary>
    public Func<Runtime, object> TalkPage { get; set; } = ShownPage;

    // A bubble already closed may linger in the conversation's list: only one showing a page counts.
    private static object ShownPage(Runtime runtime)
    {
        var bubbles = runtime.Scene?.FindComponent<FukidashiManager>()?.ListFukidashi;
        for (int i = 0; bubbles != null && i < bubbles.Count; i++)
        {
            if (bubbles[i] is { IsDestroyed: false, IsShowing: true, CurrentPageOnScreen: { } page })
            {
                return page;
            }
        }
        return null;
    }

    private static bool Takes(Runtime runtime, UIButton button) =>
        Live(button) && ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, button.ScreenCenter)), button);

    private static bool Live(UIButton button) => !button.IsDestroyed && button.IsVisible && button.IsInteractable;

    // The list a live button is scrolled out of, when that list itself is in reach of a tap; else null.
    private static UIScrollView HiddenIn(Runtime runtime, UIButton button)
    {
        if (!Live(button) || ListOf(button) is not { } list)
        {
            return null;
        }
        var view = list.Viewport.GetWorldRect();
        if (view.Contains(button.ScreenCenter))
        {
            return null;
        }
        for (var o = UIRaycaster.Raycast(runtime, view.Center)?.GameObject; o != null; o = o.Parent)
        {
            if (o == list.Viewport.GameObject || o == list.GameObject)
            {
                return list;
            }
        }
        return null;
    }

    private static UIScrollView ListOf(UIButton button)
    {
        var list = button.GameObject.GetComponentInParent<UIScrollView>();
        return list != null && list.IsActiveAndEnabled && list.Viewport != null && list.Content != null ? list : null;
    }

    // Scrolls the list just far enough that the button lies inside its view.
    private static void Reveal(UIScrollView list, UIButton button)
    {
        var view = list.Viewport.GetWorldRect();
        var r = button.GetComponent<RectTransform>().GetWorldRect();
        float dx = r.X < view.X ? view.X - r.X : r.XMax > view.XMax ? view.XMax - r.XMax : 0f;
        float dy = r.Y < view.Y ? view.Y - r.Y : r.YMax > view.YMax ? view.YMax - r.YMax : 0f;
        var vp = list.Viewport;
        list.ScrollBy(vp.ScreenToLocal(view.Center + new Vector2(dx, dy)) - vp.ScreenToLocal(view.Center));
    }

    // Screen y grows upwards: the highest row reads first. Rows are cut where centres fall apart by more than the
    // tolerance. A list's buttons stand together at the top of its view, in their own reading order.
    private static List<UIButton> InReadingOrder(List<UIButton> buttons)
    {
        var entries = new List<(Vector2 At, List<UIButton> Buttons)>();
        var lists = new Dictionary<UIScrollView, List<UIButton>>();
        foreach (var b in buttons)
        {
            if (ListOf(b) is { } list)
            {
                if (!lists.TryGetValue(list, out var members))
                {
                    var view = list.Viewport.GetWorldRect();
                    lists[list] = members = [];
                    entries.Add((new Vector2(view.X, view.YMax), members));
                }
                members.Add(b);
            }
            else
            {
                entries.Add((b.ScreenCenter, [b]));
            }
        }
        var ordered = new List<UIButton>();
        foreach (var entry in Rows(entries, e => e.At))
        {
            ordered.AddRange(entry.Buttons.Count == 1 ? entry.Buttons : Rows(entry.Buttons, b => b.ScreenCenter));
        }
        return ordered;
    }

    private static IEnumerable<T> Rows<T>(List<T> items, Func<T, Vector2> at)
    {
        var byHeight = items.OrderByDescending(i => at(i).Y).ToList();
        var rows = new List<(T Item, int Row, float X)>();
        int row = 0;
        for (int i = 0; i < byHeight.Count; i++)
        {
            if (i > 0 && at(byHeight[i - 1]).Y - at(byHeight[i]).Y > RowTolerance)
            {
                row++;
            }
            rows.Add((byHeight[i], row, at(byHeight[i]).X));
        }
        return rows.OrderBy(e => e.Row).ThenBy(e => e.X).Select(e => e.Item);
    }
}
