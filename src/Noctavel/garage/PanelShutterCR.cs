namespace Noctavel.Garage;

/// <summary>
/// The shutter that comes down over a ride lost to nausea. Its closing sound plays as it starts; when it is
/// down it brings out the game-over choice and clears the taxi's effects.
/// </summary>
public class PanelShutterCR : PanelBaseCR
{
    public override void OnAppearAnimationFinished() => OnPanelShutterAnimationFinished();

    /// <summary>The shutter is down: the game-over choice, then the taxi's effects go (neither without the first receiver).</summary>
    public void OnPanelShutterAnimationFinished()
    {
        if (!Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_GameOverSelect()))
        {
            return;
        }
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TaxiParticleDestroy());
    }

    public void OnSEGameOver() => SE(SoundCR.SoundType.Shutter);
}
