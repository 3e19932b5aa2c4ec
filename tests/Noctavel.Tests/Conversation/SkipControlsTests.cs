namespace Noctavel.Tests.Conversation;

public class SkipControlsTests
{
    private static T Panel<T>(ConversationScene scene, UIType type) where T : PanelBaseCR, new()
    {
        var obj = scene.Canvas.CreateChild(type.ToString());
        obj.AddComponent<RectTransform>();
        obj.CreateChild("Button").AddComponent<UIButton>();
        return obj.AddComponent(new T { UIType = type, EventReceiver = scene.Main.GameObject });
    }

    private static TalkData ThreePages() => ConversationScene.Conversation(
        ConversationScene.Line("一", CharactorType.Driver).BuildPage(),
        ConversationScene.Line("二").BuildPage(),
        ConversationScene.Line("三").AddAfterEtype(FukidashiEventType.SE_Shakin).BuildPage());

    [Fact]
    public void The_skip_button_locks_itself_and_asks_for_confirmation()
    {
        var scene = new ConversationScene().Play(ThreePages());
        var button = Panel<ButtonSkipCR>(scene, UIType.ButtonSkip);

        button.OnButtonPushed();

        Assert.False(button.GameObject.GetComponentInChildren<UIButton>().Interactable);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelConfirmSkip));
    }

    [Fact]
    public void Confirming_the_skip_runs_the_remaining_events_and_finishes_the_conversation()
    {
        var scene = new ConversationScene().Play(ThreePages());
        var confirm = Panel<PanelConfirmSkipCR>(scene, UIType.PanelConfirmSkip);

        confirm.OnButtonSkipPushed();
        scene.StepSeconds(0.1);

        Assert.Contains("Shakin", scene.Sounds);
        Assert.Single(scene.Sent("TalkDataFinished"));
        Assert.Empty(scene.Runner.ListFukidashi);
    }

    [Fact]
    public void Cancelling_closes_the_confirmation_and_brings_the_skip_button_back()
    {
        var scene = new ConversationScene().Play(ThreePages());
        var confirm = Panel<PanelConfirmSkipCR>(scene, UIType.PanelConfirmSkip);
        scene.UIEvents.Calls.Clear();

        confirm.OnButtonCancelPushed();

        Assert.Equal(new[] { "PanelMenuDissapear(PanelConfirmSkip)", "ButtonSkip_Appear" }, scene.UIEvents.Calls);
        Assert.Empty(scene.Sent("TalkDataFinished"));
    }
}
