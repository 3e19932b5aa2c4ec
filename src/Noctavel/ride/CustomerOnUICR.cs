namespace Noctavel.Ride;

/// <summary>
/// A passenger waiting at the roadside, drawn on the interface: where it stands (integer "Position",
/// with a hop "Jump" on every move), whether it shows (flag "Show") and its leaving (flag "Destroy",
/// whose clip removes it).
/// </summary>
public class CustomerOnUICR : CustomerCR_Base
{
    public enum PositionType
    {
        OutOfScreen = 0,
        Center = 1,
        Left = 2,
        Right = 3,
    }

    public const float JUMP_TIME = 0.3f;
    public const float DESTROY_TIME = 0.4f;

    public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;

    public PositionType Position
    {
        get => (PositionType)(Animator?.GetInteger("Position") ?? 0);
        set
        {
            Animator?.SetTrigger("Jump");
            Animator?.SetInteger("Position", (int)value);
        }
    }

    /// <summary>True shows the figure (the flag is named "Show").</summary>
    public bool Hide
    {
        get => Animator?.GetBool("Show") ?? false;
        set => Animator?.SetBool("Show", value);
    }

    protected override AnimatorController CreateController() => new AnimatorController("CustomerOnUI")
        .State("Idle", Clip.Hold)
        .State("Jump", new Clip(JUMP_TIME))
        .State("Destroy", new Clip(DESTROY_TIME).AtEnd(nameof(OnDestroyAnimationFinished)))
        .When(AnimatorController.AnyState, "Destroy", a => a.GetBool("Destroy"))
        .OnTrigger("Idle", "Jump", "Jump")
        .OnTrigger("Jump", "Jump", "Jump")
        .AtEnd("Jump", "Idle");

    public void Jump() => Animator?.SetTrigger("Jump");

    /// <summary>Leaves; the clip removes the figure at its end.</summary>
    public void DestroySelf() => Animator?.SetBool("Destroy", true);

    public void OnDestroyAnimationFinished() => GameObject.Destroy();
}
