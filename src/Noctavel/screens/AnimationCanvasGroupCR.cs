namespace Noctavel.Screens;

/// <summary>Base of the other-games panels: shows and hides through its animation bool "Show".</summary>
public class AnimationCanvasGroupCR : Component
{
    public Animator Animator => GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    public void Hide() => Animator.SetBool("Show", false);

    public void ButtonClosePushed() => Animator.SetBool("Show", false);

    public void SetActiveFalse_Self() => GameObject.SetActive(false);

    /// <summary>The other-games panels enable their buttons themselves.</summary>
    public virtual void ButtonAllActive()
    {
    }
}
