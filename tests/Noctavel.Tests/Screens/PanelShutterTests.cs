/*
 * Runs the shutter panel alone in a small scene and reads the host's event trace to see what it
 * asks for once its appearing clip has ended.
 */
namespace Noctavel.Tests.Screens;

public class PanelShutterTests
{
    private static (HeadlessHost Host, PanelBaseCR Shutter) Shutter()
    {
        PanelBaseCR shutter = null;
        var host = new HeadlessHost().Load("Shutter", (runtime, scene) =>
        {
            var template = PanelTemplates.All().First(t => t.Prototype.UIType == UIType.PanelShutter);
            shutter = template.Create(scene, null);
            // A bare object serves as receiver: it has no component to take the events, yet the
            // attempts still show up in the trace.
            shutter.EventReceiver = scene.CreateObject("NoReceiver");
            shutter.Show();
            return shutter;
        });
        return (host, shutter);
    }

    [Fact]
    public void TheShutterOnceDownAsksForTheGameOverChoiceAndSendsNothingMoreToAReceiverThatCannotTakeIt()
    {
        var (host, shutter) = Shutter();
        Assert.IsType<PanelShutterCR>(shutter);

        // The extra 0.1 s carries the animation past the end of the clip, where the request for
        // the game-over choice is made.
        host.StepSeconds(PanelClips.APPEAR_TIME + 0.1f);

        var sent = host.Runtime.Trace.Names(TraceKind.Event).ToList();
        Assert.Contains("IReceiveMainSceneEvent.SE(soundType)", sent);
        Assert.Contains("IReceiveMainSceneUIEvent.PanelMenuAppear_GameOverSelect()", sent);
        Assert.DoesNotContain(sent, n => n.Contains("TaxiParticleDestroy"));
        Assert.Equal("Shown", shutter.Animator.CurrentState);
    }
}
