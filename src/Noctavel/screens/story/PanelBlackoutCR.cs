namespace Noctavel.Screens;

/// <summary>The blackout during a conversation: when its animation ends it closes itself and lets the waiting conversation go on.</summary>
public class PanelBlackoutCR : PanelBaseCR
{
    public override void OnAppearAnimationFinished()
    {
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r =>
        {
            r.PanelMenuDissapear(UIType.PanelBlackout_Talk);
            r.OnWaitingFinished();
        });
    }
}
