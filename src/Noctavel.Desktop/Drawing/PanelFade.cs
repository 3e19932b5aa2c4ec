namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Panels ease in and out as their show and hide clips play: a panel fades in on a quick ease-out while it
/// appears and fades away on an ease-in while it closes, over the clip's own length, so no panel pops.
/// Applied by the interface drawers on top of the canvas groups' alpha; a panel at rest is untouched.
/// </summary>
public static class PanelFade
{
    /// <summary>A clip longer than this (a scroll, a long show) fades only over its first or last this many seconds.</summary>
    public const float LongClip = 1.5f;
    public const float LongFade = 0.4f;

    /// <summary>The product of the fades of every panel <paramref name="obj"/> sits in.</summary>
    public static float Alpha(SceneObject obj)
    {
        float alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            // Only read: a panel without its animator yet is at rest.
            if (o.GetComponent<PanelBaseCR>() != null && o.GetComponent<Animator>() is { CurrentClip: { } clip } animator)
            {
                alpha *= Of(animator.CurrentState, animator.StateTime, clip.Duration);
            }
        }
        return alpha;
    }

    /// <summary>The fade of a panel <paramref name="seconds"/> into a show or hide clip <paramref name="duration"/> long.</summary>
    public static float Of(string state, float seconds, float duration)
    {
        if (duration <= 0f)
        {
            return 1f;
        }
        float fade = duration > LongClip ? LongFade : duration;
        return state switch
        {
            PanelClips.Appear => EaseOut(seconds / fade),
            PanelClips.Dissapear => EaseOut((duration - seconds) / fade),
            _ => 1f,
        };
    }

    private static float EaseOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t) * (1f - t);
    }
}
