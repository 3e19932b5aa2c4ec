namespace Noctavel.Screens;

/// <summary>
/// The tap-to-start screen of the first play. The first touch that ends anywhere while it shows plays the
/// button sound and closes it; later touches do nothing. When its closing animation ends the opening starts
/// (<see cref="IReceiveMainSceneEvent.StartOpeningEvent"/>).
/// </summary>
public class PanelTapToStartCR : PanelBaseCR
{
    /// <summary>The tap has been taken; shadows the engine's own first-frame flag on purpose.</summary>
    public new bool Started { get; set; }

    protected internal override void Update()
    {
        if (Started || Runtime.Input.Phase != TouchInfo.Ended)
        {
            return;
        }
        SE(SoundCR.SoundType.ButtonPushed);
        Started = true;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelTapToStart));
    }

    public override void OnDissapearAnimationFinished()
    {
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.StartOpeningEvent());
        base.OnDissapearAnimationFinished();
    }
}
