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
        foreach (var canvas in Canvas.Layers(runtime))
        {
            Collect(canvas.GameObject, canvas, list);
        }
        return list;
    }

    private static void Collect(SceneObject obj, Canvas layer, List<UIElement> list)
    {
        if (!obj.ActiveInHierarchy || obj.IsMarkedForDestroy)
        {
            return;
        }
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas != layer && canvas.IsLayer && canvas.Enabled)
        {
            return;
        }
        foreach (var element in obj.GetComponents<UIElement>())
        {
            if (element.IsActiveAndEnabled)
            {
                list.Add(element);
            }
        }
        foreach (var child in obj.Children)
        {
            Collect(child, layer, list);
        }
    }

    /// <summary>The topmost element taking a touch at the screen point, or null.</summary>
    public static UIElement Raycast(Runtime runtime, Vector2 screen)
    {
        var order = DrawOrder(runtime);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].HitTest(screen))
            {
                return order[i];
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
