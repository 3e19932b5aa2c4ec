/*
 * Exercises the speech bubble's page cycle: typing the text out, taking taps, closing by itself,
 * removing itself, and refusing an empty page list, with one test for the separate typewriter
 * component. Tests mostly build a ConversationScene, play a talk on it, advance simulated time
 * with StepSeconds and then read the bubble, the recorded sounds and the sent messages. Taps and
 * time steps change the same scene, so the order of the steps within a test is part of what it
 * checks.
 */
namespace Noctavel.Tests.Conversation;

public class FukidashiCRTests
{
    /// <summary>
    /// The after-event works as a marker: its Shakin sound is heard when the page ends, which lets
    /// a test tell a tap that completes the text from one that ends the page.
    /// </summary>
    private static TalkData OnePage(string text, bool autoClose = false) =>
        TalkData.Builder.Instance
            .AddPage(ConversationScene.Line(text, CharactorType.Driver).AddAfterEtype(FukidashiEventType.SE_Shakin).BuildPage())
            .SetAutoClose(autoClose)
            .BuildTalkData();

    [Fact]
    public void TwentyCharactersTypeOutInOneSecond()
    {
        var scene = new ConversationScene().Play(OnePage(new string('あ', 20)));
        var text = scene.Bubble.TextElement;

        // The pace is 20 characters a second, so half a second should show 10; the range of 9 to
        // 11 allows for a frame either way.
        scene.StepSeconds(0.5);
        Assert.InRange(text.MaxVisibleCharacters, 9, 11);
        Assert.False(scene.Bubble.IsCompleteDisplayText);

        scene.StepSeconds(0.55);
        Assert.Equal(20, text.MaxVisibleCharacters);
        Assert.True(scene.Bubble.IsCompleteDisplayText);
    }

    [Fact]
    public void ATapWhileTypingShowsTheWholeTextAndTheNextTapEndsThePage()
    {
        var scene = new ConversationScene().Play(OnePage(new string('あ', 20)));
        var bubble = scene.Bubble;
        // At 20 characters a second about 6 of the 20 are visible here, so the first tap lands
        // while the text is still typing.
        scene.StepSeconds(0.3);

        scene.Host.Tap(ConversationScene.Middle);
        Assert.Equal(20, scene.Bubble.TextElement.MaxVisibleCharacters);
        Assert.DoesNotContain("Shakin", scene.Sounds);

        scene.Host.Tap(ConversationScene.Middle);
        Assert.Contains("Shakin", scene.Sounds);
        // The page was the only one, so ending it also leaves the bubble refusing touches and no
        // longer alive.
        Assert.True(bubble.Untouchable);
        Assert.False(bubble.FukidashiIsAlive);
    }

    [Fact]
    public void AnEmptyPageShowsOneSpaceAndStillWaitsForATap()
    {
        var scene = new ConversationScene().Play(OnePage(""));
        scene.StepSeconds(1);

        // Empty text is displayed as a single space, and without auto-close even a full second
        // does not end the page.
        Assert.Equal(" ", scene.Bubble.TextElement.Text);
        Assert.Empty(scene.Sent("FukidashiPageEnded"));

        scene.Host.Tap(ConversationScene.Middle);
        Assert.Single(scene.Sent("FukidashiPageEnded"));
    }

    [Fact]
    public void TapsInsideTheIgnoreRectangleNeitherCompleteTheTextNorEndThePage()
    {
        var scene = new ConversationScene();
        // Position (440, 880) and size 100 by 80 cover x from 440 to 540 and y from 880 to 960, so
        // a tap at (480, 900) falls inside.
        var skipButton = scene.Canvas.CreateChild("ButtonSkip").AddComponent<RectTransform>()
            .Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(440f, 880f), new Vector2(100f, 80f));
        scene.Runner.AddIgnoreTouchUI(skipButton);
        scene.Play(OnePage(new string('あ', 40)));
        var text = scene.Bubble.TextElement;

        scene.Host.Tap(new Vector2(480f, 900f));
        Assert.True(text.MaxVisibleCharacters < 40);
        // Forty characters need about 2 seconds, so the text is complete by now and the second tap
        // tests page ending rather than text completion.
        scene.StepSeconds(2.5);
        scene.Host.Tap(new Vector2(480f, 900f));
        Assert.Empty(scene.Sent("FukidashiPageEnded"));

        scene.Host.Tap(ConversationScene.Middle);
        Assert.Single(scene.Sent("FukidashiPageEnded"));
    }

    [Fact]
    public void AnAutoCloseBubbleEndsItsPageTwoSecondsAfterTheTextCompletesAndTheRunnerFinishes()
    {
        var scene = new ConversationScene().Play(OnePage("short", autoClose: true));
        // Five characters take about 0.25 seconds to type, which puts the end of the page near
        // 2.25. This stops at 2.2, and the next step carries on to 2.4.
        scene.StepSeconds(0.3 + 1.9);
        Assert.Empty(scene.Sent("FukidashiPageEnded"));

        scene.StepSeconds(0.2);
        Assert.Single(scene.Sent("FukidashiPageEnded"));
        Assert.Single(scene.Sent("TalkDataFinished"));
    }

    [Fact]
    public void AnAutoCloseBubbleShowsEachOfItsPagesInTurnThenCloses()
    {
        // One speaker, so both lines share the bubble; collision remarks have this shape.
        var talk = TalkData.Builder.Instance
            .AddPage(ConversationScene.Line("いてっ", CharactorType.Driver).AddAfterEtype(FukidashiEventType.SE_Shakin).BuildPage())
            .AddPage(ConversationScene.Line("もう！", CharactorType.Driver).AddAfterEtype(FukidashiEventType.AdruptStreeing).BuildPage())
            .SetAutoClose(true)
            .BuildTalkData();
        var scene = new ConversationScene().Play(talk);
        var bubble = scene.Bubble;
        Assert.Equal(2, bubble.ListPages.Count);

        // Three characters take about 0.15 seconds and the wait adds 2, so 2.4 seconds is past the
        // end of the first page but well inside the second.
        scene.StepSeconds(0.3 + 2.1);
        Assert.Equal("もう！", bubble.TextElement.Text);
        Assert.Equal(new[] { "Shakin" }, scene.Sounds);
        Assert.Empty(scene.Sent("TalkDataFinished"));

        scene.StepSeconds(0.3 + 2.1);
        Assert.Equal(new[] { "Shakin", "TireSlip" }, scene.Sounds);
        Assert.Single(scene.Sent("TalkDataFinished"));
    }

    [Fact]
    public void ATapWhileAnAutoCloseBubbleWaitsDoesNotEndThePageTwice()
    {
        var scene = new ConversationScene().Play(OnePage("short", autoClose: true));
        scene.StepSeconds(0.5);

        scene.Host.Tap(ConversationScene.Middle);
        // The tap came during the two-second wait. Running past the moment that wait would have
        // expired shows that it does not fire the after-event or finish the talk a second time.
        scene.StepSeconds(2.5);

        Assert.Single(scene.Sounds, "Shakin");
        Assert.Single(scene.Sent("TalkDataFinished"));
    }

    [Fact]
    public void TheLastTapClosesTheBubbleAndTheCloseClipRemovesIt()
    {
        var scene = new ConversationScene().Play(OnePage("bye"));
        // The reference is taken before closing because the bubble's object is destroyed by the
        // time it is examined.
        var bubble = scene.Bubble;
        scene.StepSeconds(0.3);

        scene.FinishPage();
        scene.StepSeconds(0.5);

        Assert.False(bubble.IsShowing);
        Assert.True(bubble.GameObject.IsDestroyed);
        Assert.Empty(scene.Runner.ListFukidashi);
    }

    [Fact]
    public void ABubbleGivenNoPagesWarnsAndStaysIdle()
    {
        var scene = new ConversationScene();
        var bubble = FukidashiTemplates.Normal.Create(scene.Host.Scene, scene.Canvas);

        // Assigning the list is itself the trigger: an empty one logs the warning at once and the
        // bubble is not shown.
        bubble.ListPages = new List<Page>();

        Assert.True(scene.Host.Log.Contains(FukidashiCR.WARNING_NO_PAGES, LogLevel.Warning));
        Assert.False(bubble.IsShowing);
    }

    [Fact]
    public void TheTypewriterRevealsItsTargetAndCanBeFinishedAtOnce()
    {
        var scene = new ConversationScene();
        var obj = scene.Canvas.CreateChild("Title");
        var writer = obj.AddComponent(new SimpleTextTypeWriter { TextElement = obj.AddComponent<UIText>(), TargetString = "ノクタヴェル" });

        writer.StartWriting();
        scene.StepSeconds(0.1);
        Assert.InRange(writer.TextElement.MaxVisibleCharacters, 1, 3);

        writer.ForceFinishWriting();
        // The full text is only required after one more step, not at the moment ForceFinishWriting
        // returns.
        scene.Host.Step();
        Assert.Equal(6, writer.TextElement.MaxVisibleCharacters);
        Assert.True(writer.IsCompleteDisplayText);
    }
}
