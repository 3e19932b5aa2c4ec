namespace Noctavel.Screens;

/// <summary>
/// Base of the other-games panels: shows and hides through its animation bool "Show"; when the closing
/// animation ends the object deactivates itself (it is kept to be shown again, not destroyed).
/// </summary>
public class AnimationCanvasGroupCR : Component
{
    public Animator Animator => GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    /// <summary>"Show" is on: appearing or shown.</summary>
    public bool IsShown => Animator.GetBool("Show");

    protected internal override void Awake() => Animator.Controller ??= PanelClips.Panel(GetType().Name);

    public void Show() => Animator.SetBool("Show", true);

    public void Hide() => Animator.SetBool("Show", false);

    public virtual void ButtonClosePushed() => Animator.SetBool("Show", false);

    public void SetActiveFalse_Self() => GameObject.SetActive(false);

    /// <summary>End of the closing animation.</summary>
    public void OnDissapearAnimationFinished() => SetActiveFalse_Self();

    /// <summary>The other-games panels enable their buttons themselves.</summary>
    public virtual void ButtonAllActive()
    {
    }
}
