namespace Noctavel.Platform;

/// <summary>
/// What is drawn over an element: the visible pieces drawn after it that overlap its rectangle, as a player
/// sees them in the picture. Pieces that draw nothing (an empty text, a clear backdrop) and outlines marked
/// <see cref="SeeThrough"/> hide nothing; the element's own children are part of it.
/// </summary>
public static class UICoverage
{
    /// <summary>The first piece drawn over the element that overlaps it by more than <paramref name="tolerance"/> screen units each way; null when none.</summary>
    public static UIElement CoveredBy(Runtime runtime, UIElement target, float tolerance = 2f) =>
        target == null ? null : CoveredBy(UIRaycaster.DrawOrder(runtime), target, target.GameObject, tolerance);

    /// <summary>As <see cref="CoveredBy(Runtime, UIElement, float)"/> for the element in a draw order already taken, its subtree rooted at <paramref name="whole"/>.</summary>
    public static UIElement CoveredBy(IReadOnlyList<UIElement> order, UIElement target, SceneObject whole, float tolerance = 2f)
    {
        int index = -1;
        for (int i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], target))
            {
                index = i;
                break;
            }
        }
        if (index < 0)
        {
            return null;
        }
        // Pictures are drawn upright at their own size (see RectTransform.GetUprightWorldRect).
        var rect = target.RectTransform.GetUprightWorldRect();
        for (int i = index + 1; i < order.Count; i++)
        {
            var e = order[i];
            if (!Draws(e) || e.GameObject.IsDescendantOf(whole) || e.GetComponent<SeeThrough>() != null)
            {
                continue;
            }
            var r = e.RectTransform.GetUprightWorldRect();
            if (e.ClipRect is { } clip)
            {
                r = Intersect(r, clip);
            }
            var overlap = Intersect(rect, r);
            if (overlap.Width > tolerance && overlap.Height > tolerance)
            {
                return e;
            }
        }
        return null;
    }

    /// <summary>Whether the element puts anything on the screen now.</summary>
    public static bool Draws(UIElement e) => e.IsVisible && e switch
    {
        UIText text => !string.IsNullOrEmpty(text.Text) && text.MaxVisibleCharacters != 0,
        _ => true,
    };

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - x;
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - y;
        return new Rect(x, y, MathF.Max(0f, w), MathF.Max(0f, h));
    }
}
