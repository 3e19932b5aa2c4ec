namespace Noctavel.Ride;

/// <summary>
/// The sign on the taxi's roof, where the character starts. Its appear clip also starts the pick-up
/// stop (<see cref="OnPickUpStart"/>); "HiddenStart" hides it at once without a clip until the
/// character next arrives or leaves.
/// </summary>
public class SignOutSideCR : SignBaseCR
{
    protected override SignStatusType OwnSide => SignStatusType.OutSide;

    protected override AnimatorController CreateController() =>
        SideController("SignOutSide", startsShown: true, appear => appear.On(APPEAR_TIME * 0.5f, nameof(OnPickUpStart)))
            .State(States.Hidden, Clip.Hold)
            .OnTrigger(AnimatorController.AnyState, States.Hidden, "HiddenStart")
            .OnTrigger(States.Hidden, States.Hidden, "HiddenStart")
            .When(States.Hidden, States.Away, a => !IsHere(a))
            .When(States.Hidden, States.Appear, a => IsHere(a) && a.GetBool(Parameters.HideDisplay));

    public void HiddenStart() => Animator?.SetTrigger("HiddenStart");

    /// <summary>Marks the roof sign hidden without moving the character or its face.</summary>
    public void SetSignStatus_Hide() => Animator?.SetInteger("Position", (int)SignStatusType.Hidden);

    /// <summary>From the appear clip: the sign is back on the roof, the pick-up stop may begin.</summary>
    public void OnPickUpStart() =>
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.OnSignOutsideAppearAnimationFinished());
}
