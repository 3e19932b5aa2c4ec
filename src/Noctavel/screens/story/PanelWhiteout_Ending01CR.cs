namespace Noctavel.Screens;

/// <summary>
/// The white-out of the series ending. While the screen is fully white Anna is seated, the sign grins and the
/// taxi cruises; when the animation ends the panel closes and the waiting conversation goes on.
/// </summary>
public class PanelWhiteout_Ending01CR : PanelBaseCR
{
    public const float APPEAR_TIME = 3f;

    /// <summary>The moment the screen is fully white.</summary>
    public const float WHITE_TIME = 1.2f;

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(APPEAR_TIME)
            .On(WHITE_TIME, nameof(OnWhiteOut))
            .AtEnd(nameof(OnPanelWhiteoutAnimationFinished)));

    public void OnWhiteOut() => Send<IReceiveMainSceneEvent>(EventReceiver, r =>
    {
        r.CreateCustomer_Inside(CharactorType.Anna);
        r.SetSignDisplayType(DisplayType.IHEHE, EyePositionType.Center);
        r.SetSpeed(Constants.SPEED_NAGASU);
    });

    public void OnPanelWhiteoutAnimationFinished() => Send<IReceiveMainSceneUIEvent>(EventReceiver, r =>
    {
        r.PanelMenuDissapear(UIType.PanelWhiteout_Talk_Ending01);
        r.OnWaitingFinished();
    });
}
