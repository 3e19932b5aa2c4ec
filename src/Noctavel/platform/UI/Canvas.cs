namespace Noctavel.Platform;

/// <summary>
/// The root of an interface tree. A root canvas (no canvas above it) covers the screen: its rectangle is the
/// screen's size with the pivot in the middle, and it stands at the screen's centre, so canvas-local
/// coordinates run from (−w/2, −h/2) to (w/2, h/2) and world coordinates under it are screen units. Keep root
/// canvases at the scene root (or under untransformed objects). Canvases draw and take touches in
/// <see cref="SortingOrder"/> order, higher on top; a nested canvas with <see cref="OverrideSorting"/> is a
/// layer of its own, otherwise it is part of the canvas above it.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw as a layer of its own at <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool IsRootCanvas => GameObject.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>Whether this canvas is drawn as its own layer.</summary>
    public bool IsLayer => IsRootCanvas || OverrideSorting;

    protected internal override void Awake()
    {
        Runtime.Singleton<UIEventSystem>();
        Layout();
    }

    protected internal override void LateUpdate() => Layout();

    /// <summary>Fits a root canvas to the screen, re-anchors safe areas and writes every rectangle's position.</summary>
    public void Layout()
    {
        var rt = RectTransform;
        if (IsRootCanvas)
        {
            var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
            var centre = new Vector2(0.5f, 0.5f);
            if (rt.SizeDelta != screen || rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero || rt.Pivot != centre
                || rt.AnchoredPosition != screen / 2f)
            {
                rt.Place(Vector2.Zero, Vector2.Zero, centre, screen / 2f, screen);
            }
        }
        foreach (var fitter in GameObject.GetComponentsInChildren<SafeAreaFitter>())
        {
            fitter.Apply();
        }
        rt.SyncTree();
    }

    /// <summary>The canvases of the run that are drawn as layers, bottom first.</summary>
    public static List<Canvas> Layers(Runtime runtime)
    {
        var list = new List<Canvas>();
        foreach (var scene in new[] { runtime.PersistentScene, runtime.Scene })
        {
            foreach (var c in scene.FindComponents<Canvas>())
            {
                if (c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && c.IsLayer)
                {
                    list.Add(c);
                }
            }
        }
        // A stable sort: equal orders keep creation order, later on top.
        return list.Select((c, i) => (c, i)).OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
    }
}
