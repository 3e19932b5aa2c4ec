/*
 * Exercises the skip button and its confirmation panel over a running three-page conversation.
 * Tests start the talk, put a panel up through Show, press a button by name, and then read the
 * sounds, sent messages and recorded UI events. Show has to follow Play because it registers the
 * panel with the scene's talk runner.
 */
namespace Noctavel.Tests.Conversation;

public class SkipControlsTests
{
    private static T Show<T>(ConversationScene scene, Template<T> template) where T : PanelBaseCR
    {
        // Where the flow puts the skip controls: over the bubbles.
        var panel = template.Create(scene.Host.Scene, scene.UICR.Param.PanelOverTalk);
        panel.EventReceiver = scene.Main.GameObject;
        // Registers the panel's area with the runner so that a press on it is not also taken as a
        // tap on the bubble.
        scene.Runner.AddIgnoreTouchUI(panel.GetComponent<RectTransform>());
        scene.Host.Step();
        return panel;
    }

    /// <summary>
    /// Only the last page carries an after-event, so its sound tells whether a skip from the first
    /// page ran the events still ahead.
    /// </summary>
    private static TalkData ThreePages() => ConversationScene.Conversation(
        ConversationScene.Line("一", CharactorType.Driver).BuildPage(),
        ConversationScene.Line("二").BuildPage(),
        ConversationScene.Line("三").AddAfterEtype(FukidashiEventType.SE_Shakin).BuildPage());

    [Fact]
    public void PressingSkipLocksTheButtonAsksForConfirmationAndDoesNotTouchTheBubble()
    {
        var scene = new ConversationScene().Play(ThreePages());
        var button = Show(scene, SkipPanelTemplates.ButtonSkip);

        scene.Host.Press("ButtonSkip");

        Assert.False(button.GetComponent<UIButton>().Interactable);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelConfirmSkip));
        // A press that leaked through to the bubble would have disturbed its page.
        Assert.Equal(1, scene.Bubble._CurrentPage);
        Assert.Contains("ButtonPushed", scene.Sounds);
    }

    [Fact]
    public void ConfirmingTheSkipRunsTheRemainingEventsAndFinishesTheConversation()
    {
        var scene = new ConversationScene().Play(ThreePages());
        Show(scene, SkipPanelTemplates.PanelConfirmSkip);

        scene.Host.Press("ButtonSkip");
        scene.StepSeconds(0.1);

        Assert.Contains("Shakin", scene.Sounds);
        Assert.Single(scene.Sent("TalkDataFinished"));
        Assert.Empty(scene.Runner.ListFukidashi);
    }

    [Fact]
    public void CancellingClosesTheConfirmationAndBringsTheSkipButtonBack()
    {
        var scene = new ConversationScene().Play(ThreePages());
        var confirm = Show(scene, SkipPanelTemplates.PanelConfirmSkip);
        // Drops the events recorded so far, because the assertion below compares the exact list
        // that cancelling produces.
        scene.UIEvents.Calls.Clear();

        scene.Host.Press("ButtonCancel");

        Assert.Equal(new[] { "PanelMenuDissapear(PanelConfirmSkip)", "ButtonSkip_Appear" }, scene.UIEvents.Calls);
        Assert.All(confirm.GameObject.GetComponentsInChildren<UIButton>(), b => Assert.False(b.Interactable));
        Assert.Contains("Cancel", scene.Sounds);
        Assert.Empty(scene.Sent("TalkDataFinished"));
    }
}
