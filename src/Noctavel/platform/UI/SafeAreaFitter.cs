namespace Noctavel.Platform;

/// <summary>
/// Keeps its rectangle on the screen's safe area: anchors set from <see cref="ScreenInfo.SafeArea"/> in the
/// parent rectangle (normally the canvas), no size delta, no offset. Applied at every canvas layout pass.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    private Rect appliedArea;
    private Rect appliedParent;
    private bool applied;

    protected internal override void Awake() => Apply();

    /// <summary>Re-anchors when the safe area or the parent rectangle moved since the last time.</summary>
    public void Apply()
    {
        var rt = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        var parent = GameObject.Parent?.GetComponent<RectTransform>();
        if (parent == null)
        {
            return;
        }
        var area = Runtime.Screen.SafeArea;
        var parentWorld = parent.GetWorldRect();
        if (applied && area == appliedArea && parentWorld == appliedParent)
        {
            return;
        }
        var pr = parent.Rect;
        Vector2 ToAnchor(float sx, float sy)
        {
            var local = parent.ScreenToLocal(new Vector2(sx, sy));
            return new Vector2(
                pr.Width == 0 ? 0f : (local.X - pr.X) / pr.Width,
                pr.Height == 0 ? 0f : (local.Y - pr.Y) / pr.Height);
        }
        var min = ToAnchor(area.X, area.Y);
        var max = ToAnchor(area.XMax, area.YMax);
        rt.Place(Vector2.Min(min, max), Vector2.Max(min, max), rt.Pivot, Vector2.Zero, Vector2.Zero);
        appliedArea = area;
        appliedParent = parentWorld;
        applied = true;
    }
}
