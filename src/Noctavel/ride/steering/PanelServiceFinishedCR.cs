namespace Noctavel.Ride;

/// <summary>
/// The banner at the end of the steering challenge (finished, time-over or give-up, told apart by
/// <see cref="PanelBaseCR.UIType"/>); when its appearing animation ends the ride controller is told.
/// </summary>
public class PanelServiceFinishedCR : PanelBaseCR
{
    public const float APPEAR_TIME = 1.5f;

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(APPEAR_TIME).AtEnd(nameof(OnPanelServiceAnimationFinished)));

    public void OnPanelServiceAnimationFinished() =>
        Send<IReceiveRideEvent>(EventReceiver, r => r.OnPanelServiceFinishedAnimationFinished());
}
