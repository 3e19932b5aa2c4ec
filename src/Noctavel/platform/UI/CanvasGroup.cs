namespace Noctavel.Platform;

/// <summary>
/// Alpha, interactivity and ray blocking for a whole subtree. Groups multiply their alpha down the
/// tree and any group saying no to interaction or rays says no for everything below it, up to a group
/// that ignores its parents. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one are not consulted.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Product of the alphas of the groups on the object and above it.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            bool stop = false;
            foreach (var c in o.ComponentList)
            {
                if (c is CanvasGroup g && !g.IsDestroyed && g.Enabled)
                {
                    a *= g.alpha;
                    stop |= g.IgnoreParentGroups;
                }
            }
            if (stop)
            {
                break;
            }
        }
        return a;
    }

    public static bool IsInteractable(SceneObject obj) => AllSay(obj, interactable: true);

    public static bool BlocksRaycastsAt(SceneObject obj) => AllSay(obj, interactable: false);

    // Asks the enabled groups from the object up; stops at the first "no" or a group ignoring its parents.
    private static bool AllSay(SceneObject obj, bool interactable)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            bool stop = false;
            foreach (var c in o.ComponentList)
            {
                if (c is not CanvasGroup g || g.IsDestroyed || !g.Enabled)
                {
                    continue;
                }
                if (!(interactable ? g.Interactable : g.BlocksRaycasts))
                {
                    return false;
                }
                stop |= g.IgnoreParentGroups;
            }
            if (stop)
            {
                break;
            }
        }
        return true;
    }
}
