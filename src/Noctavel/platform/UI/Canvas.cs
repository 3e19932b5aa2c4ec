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

    private readonly List<SafeAreaFitter> fitters = new();
    private int laidOutVersion = -1;

    protected internal override void Awake()
    {
        Runtime.Singleton<UIEventSystem>();
        Layout();
    }

    protected internal override void LateUpdate() => LayoutIfChanged();

    /// <summary>Fits a root canvas to the screen, re-anchors safe areas and writes every rectangle's position.</summary>
    public void Layout()
    {
        laidOutVersion = -1;
        LayoutIfChanged();
    }

    /// <summary>
    /// The frame's layout: the root fitted to the screen and safe areas re-anchored when those moved, and the whole
    /// tree written again only when its shape changed since the last time. Rectangles write their own positions
    /// when their layout changes, and take outside moves in when read, so an unchanged tree has nothing to do.
    /// </summary>
    internal void LayoutIfChanged()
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
        int version = Runtime.LayoutVersion;
        bool reshaped = version != laidOutVersion;
        if (reshaped)
        {
            fitters.Clear();
            CollectFitters(GameObject);
        }
        foreach (var fitter in fitters)
        {
            if (!fitter.IsDestroyed && fitter.GameObject.ActiveInHierarchy)
            {
                fitter.Apply();
            }
        }
        if (reshaped)
        {
            rt.SyncTree();
            // Writing positions adds nothing to the tree, so the version read before still holds.
            laidOutVersion = version;
        }
    }

    // Depth first, inactive ones too: whether one is active is asked each frame.
    private void CollectFitters(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            if (c is SafeAreaFitter f && !f.IsDestroyed)
            {
                fitters.Add(f);
            }
        }
        foreach (var child in obj.ChildList)
        {
            CollectFitters(child);
        }
    }

    /// <summary>The canvases of the run that are drawn as layers, bottom first.</summary>
    public static List<Canvas> Layers(Runtime runtime)
    {
        var list = new List<Canvas>();
        Layers(runtime, list);
        return list;
    }

    /// <summary>Fills <paramref name="list"/> with the canvases drawn as layers, bottom first.</summary>
    public static void Layers(Runtime runtime, List<Canvas> list)
    {
        list.Clear();
        AddLayers(runtime.PersistentScene, list);
        AddLayers(runtime.Scene, list);
        // A stable insertion sort: equal orders keep creation order, later on top.
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortingOrder > c.SortingOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static void AddLayers(Scene scene, List<Canvas> list)
    {
        foreach (var c in scene.Canvases)
        {
            if (!c.IsDestroyed && c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && c.IsLayer)
            {
                list.Add(c);
            }
        }
    }
}
