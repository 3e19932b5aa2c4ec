namespace Noctavel.Ride;

/// <summary>
/// Lights the steering panel's displays a lesson talks about: each frame sits round the named display of
/// the showing steering panel (its rectangle grown by <see cref="PADDING"/>), and hides while that display is
/// not there. Only its own frames move.
/// </summary>
public class TutorialHighlightCR : Component
{
    public const float PADDING = 8f;

    private PanelHandleCR panel;

    /// <summary>Each frame with the name of the display it goes round.</summary>
    public List<(string Target, RectTransform Frame)> Frames { get; } = new();

    protected internal override void LateUpdate()
    {
        if (panel == null || panel.IsDestroyed)
        {
            panel = GameObject.Scene.FindComponent<PanelHandleCR>();
        }
        foreach (var (target, frame) in Frames)
        {
            var display = panel?.GameObject.FindDeep(target);
            bool there = display != null && display.ActiveInHierarchy && display.GetComponent<RectTransform>() != null;
            frame.GameObject.SetActive(there);
            if (!there)
            {
                continue;
            }
            var r = display.GetComponent<RectTransform>().GetWorldRect();
            frame.AnchorMin = frame.AnchorMax = Vector2.Zero;
            frame.Pivot = new Vector2(0.5f, 0.5f);
            frame.AnchoredPosition = r.Center;
            frame.SizeDelta = new Vector2(r.Width + 2f * PADDING, r.Height + 2f * PADDING);
        }
    }
}
