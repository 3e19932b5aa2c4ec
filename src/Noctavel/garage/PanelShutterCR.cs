namespace Noctavel.Garage;

/// <summary>
/// The shutter that rolls down over the screen at a game over: its sound as it starts, and once it is
/// down the game-over choice opens and the taxi's effects are cleared.
/// </summary>
public class PanelShutterCR : PanelBaseCR
{
    public override void OnAppearAnimationFinished()
    {
        base.OnAppearAnimationFinished();
        OnPanelShutterAnimationFinished();
    }

    public void OnPanelShutterAnimationFinished()
    {
        if (Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_GameOverSelect()))
        {
            Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TaxiParticleDestroy());
        }
    }

    public void OnSEGameOver() => SE(SoundCR.SoundType.Shutter);
}
