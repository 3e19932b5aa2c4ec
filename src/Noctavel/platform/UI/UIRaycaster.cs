namespace Noctavel.Platform;

/// <summary>
/// Drawing order and hit testing of every canvas of a run. Canvas layers go bottom to top by sorting order;
/// inside a layer, an object is drawn before its children and children in sibling order, so later siblings
/// are on top. A hit is the topmost element that is a live ray target with rays let through by its groups,
/// under the point and inside every mask above it.
/// </summary>
public static class UIRaycaster
{
    /// <summary>Live elements of every canvas layer, back to front.</summary>
    public static List<UIElement> DrawOrder(Runtime runtime)
    {
        var list = new List<UIElement>();
        DrawOrder(runtime, list);
        return list;
    }

    /// <summary>Fills <paramref name="list"/> with the live elements of every canvas layer, back to front.</summary>
    public static void DrawOrder(Runtime runtime, List<UIElement> list)
    {
        list.Clear();
        var layers = runtime.RaycastLayers;
        Canvas.Layers(runtime, layers);
        foreach (var canvas in layers)
        {
            Collect(canvas.GameObject, canvas, list);
        }
    }

    // Whether the object and what is under it belong to the layer being walked.
    private static bool InLayer(SceneObject obj, Canvas layer)
    {
        if (!obj.ActiveInHierarchy || obj.IsMarkedForDestroy)
        {
            return false;
        }
        var canvas = obj.GetComponent<Canvas>();
        return canvas == null || canvas == layer || !canvas.IsLayer || !canvas.Enabled;
    }

    private static void Collect(SceneObject obj, Canvas layer, List<UIElement> list)
    {
        if (!InLayer(obj, layer))
        {
            return;
        }
        foreach (var c in obj.ComponentList)
        {
            if (c is UIElement element && !c.IsDestroyed && element.IsActiveAndEnabled)
            {
                list.Add(element);
            }
        }
        foreach (var child in obj.ChildList)
        {
            Collect(child, layer, list);
        }
    }

    /// <summary>The topmost element taking a touch at the screen point, or null.</summary>
    public static UIElement Raycast(Runtime runtime, Vector2 screen)
    {
        var layers = runtime.RaycastLayers;
        Canvas.Layers(runtime, layers);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var hit = TopmostHit(layers[i].GameObject, layers[i], screen);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    // The drawing order walked backwards: later children (and what is under them) first, then the object's own elements, last first.
    private static UIElement TopmostHit(SceneObject obj, Canvas layer, Vector2 screen)
    {
        if (!InLayer(obj, layer))
        {
            return null;
        }
        var children = obj.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostHit(children[i], layer, screen);
            if (hit != null)
            {
                return hit;
            }
        }
        var components = obj.ComponentList;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIElement element && !element.IsDestroyed && element.IsActiveAndEnabled && element.HitTest(screen))
            {
                return element;
            }
        }
        return null;
    }

    /// <summary>The first component implementing <typeparamref name="T"/> on the element's object or above it.</summary>
    public static T HandlerFor<T>(UIElement hit) where T : class
    {
        for (var o = hit?.GameObject; o != null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }
}
