/*
 * Lowers the shutter panel in the running main scene and checks that the game-over choice is
 * absent at first and opens once the appear clip has played, firing its sound event.
 */
namespace Noctavel.Tests.Garage;

public class PanelShutterTests
{
    [Fact]
    public void TheShutterDownOpensTheGameOverChoiceWithItsSound()
    {
        var s = new GarageScene();
        var sounds = s.Host.Runtime.Trace;
        s.UI.PanelMenuAppear_Shutter();
        Assert.Null(s.Showing(UIType.PanelGameOverSelect));
        s.Host.StepSeconds(PanelClips.APPEAR_TIME + 0.1f);
        Assert.IsType<PanelShutterCR>(s.Showing(UIType.PanelShutter));
        Assert.NotNull(s.Showing(UIType.PanelGameOverSelect));
        Assert.Contains(nameof(PanelShutterCR.OnSEGameOver), sounds.Names(TraceKind.ClipEvent));
    }
}
