namespace Noctavel.Screens;

/// <summary>
/// Keeps a panel on the screen's safe area: whenever the safe area differs from the one last applied (at
/// first the zero rectangle), the anchors become the safe area in fractions of the screen.
/// </summary>
public class SetCanvasBounds : Component
{
    public Rect LastSafeArea { get; private set; } = Rect.Zero;

    protected internal override void Update() => Apply();

    public void Apply()
    {
        var area = Runtime.Screen.SafeArea;
        if (area == LastSafeArea)
        {
            return;
        }
        float w = Runtime.Screen.Width;
        float h = Runtime.Screen.Height;
        if (w <= 0f || h <= 0f)
        {
            return;
        }
        var rt = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(area.X / w, area.Y / h);
        rt.AnchorMax = new Vector2(area.XMax / w, area.YMax / h);
        LastSafeArea = area;
    }
}
