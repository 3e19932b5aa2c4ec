/*
 * Plays a new save's opening from the tap-to-start panel to the title with screen taps alone, then
 * checks what is left showing. The scene helper supplies the host, the panels and the talk runner.
 * The panel's closing and the opening event are triggered by hand before the taps begin.
 */
namespace Noctavel.Tests.Conversation;

public class OpeningTests
{
    [Fact]
    public void ANewSaveStartsTheShippedOpeningAndTapsAlonePlayItUpToTheTitle()
    {
        var scene = new ConversationScene(shippedSign: true);
        var opening = scene.Param.TalkDataList.GetTalkData_Opening(0);
        Assert.NotNull(opening);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelBlackout_Opening));
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelTapToStart));

        // The tap-to-start panel's closing sends this; the panel itself belongs to the title screens.
        scene.UICR.PanelMenuDissapear(UIType.PanelTapToStart);
        scene.Main.StartOpeningEvent();
        // The cap of 300 taps, five frames apart, makes a stalled opening fail at the title
        // assertion instead of looping forever.
        for (int taps = 0; taps < 300 && scene.UICR.GetPanelShowing(UIType.PanelTitle) == null; taps++)
        {
            scene.Host.Tap(ConversationScene.Middle);
            scene.Host.Step(5);
        }

        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelTitle));
        Assert.Same(opening, scene.Runner.TalkData);
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelBlackout_Opening));
        Assert.Equal(0f, scene.Main.Speed);
        // Comparing counts catches a page that never ended or one that ended twice.
        Assert.Equal(opening.ListPages.Count, scene.Sent("FukidashiPageEnded").Count());
        Assert.DoesNotContain(scene.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
