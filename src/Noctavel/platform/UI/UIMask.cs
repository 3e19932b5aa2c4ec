namespace Noctavel.Platform;

/// <summary>Clips the drawing and the hit testing of everything below its object to the object's rectangle (a scroll view's viewport).</summary>
public sealed class UIMask : Component
{
    /// <summary>The screen rectangle everything under <paramref name="obj"/> is clipped to, or null when no mask is above it.</summary>
    public static Rect? ClipRectFor(SceneObject obj)
    {
        Rect? clip = null;
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            var mask = o.GetComponent<UIMask>();
            var rt = o.GetComponent<RectTransform>();
            if (mask == null || !mask.Enabled || rt == null)
            {
                continue;
            }
            var r = rt.GetWorldRect();
            clip = clip is { } c ? Intersect(c, r) : r;
        }
        return clip;
    }

    /// <summary>Whether a screen point passes every mask above <paramref name="obj"/>.</summary>
    public static bool PassesMasks(SceneObject obj, Vector2 screen)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            var mask = o.GetComponent<UIMask>();
            if (mask == null || !mask.Enabled)
            {
                continue;
            }
            var rt = o.GetComponent<RectTransform>();
            if (rt != null && !rt.ContainsScreenPoint(screen))
            {
                return false;
            }
        }
        return true;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X);
        float y = MathF.Max(a.Y, b.Y);
        float xMax = MathF.Min(a.XMax, b.XMax);
        float yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
