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
        Walk(obj, g =>
        {
            a *= g.alpha;
            return true;
        });
        return a;
    }

    public static bool IsInteractable(SceneObject obj) => Walk(obj, g => g.Interactable);

    public static bool BlocksRaycastsAt(SceneObject obj) => Walk(obj, g => g.BlocksRaycasts);

    // Visits the enabled groups from the object up; stops at the first "false" or a group ignoring its parents.
    private static bool Walk(SceneObject obj, Func<CanvasGroup, bool> visit)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            bool stop = false;
            foreach (var g in o.GetComponents<CanvasGroup>())
            {
                if (!g.Enabled)
                {
                    continue;
                }
                if (!visit(g))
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
