/*
 * Builds the animator controller that both service panels return from CreateController: the "Show"
 * flag drives it from hidden through the caller's appearing clip to shown, and back out through a
 * shared disappearing clip.
 */
namespace Noctavel.Ride;

/// <summary>The show/hide machine of the ride's start and finish panels, with their own appearing clip.</summary>
internal static class ServicePanelClips
{
    /// <summary>
    /// Clearing "Show" during the appearing clip cuts to disappearing without passing Shown.
    /// Setting it again while disappearing has no transition of its own, so the panel reaches
    /// Hidden first and then replays the whole appearing clip.
    /// </summary>
    public static AnimatorController Controller(string name, Clip appear)
    {
        static bool Showing(Animator a) => a.GetBool("Show");
        return new AnimatorController(name)
            .State(PanelClips.Hidden, Clip.Hold)
            .State(PanelClips.Appear, appear)
            .State(PanelClips.Shown, Clip.Hold)
            .State(PanelClips.Dissapear, new Clip(PanelClips.DISSAPEAR_TIME).AtEnd(nameof(PanelBaseCR.OnDissapearAnimationFinished)))
            .When(PanelClips.Hidden, PanelClips.Appear, Showing)
            .When(PanelClips.Appear, PanelClips.Dissapear, a => !Showing(a))
            .When(PanelClips.Shown, PanelClips.Dissapear, a => !Showing(a))
            .AtEnd(PanelClips.Appear, PanelClips.Shown)
            .AtEnd(PanelClips.Dissapear, PanelClips.Hidden);
    }
}
