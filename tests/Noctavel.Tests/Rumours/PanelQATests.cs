/*
 * Checks the question panel on its own, without a ride leading up to it. Show builds a question,
 * opens it through the UI and initialises it, then hands the live panel to the test, which steps
 * the headless host and reads the panel's items, animator and buttons. The scene in s is shared by
 * Show and the test body only, because xUnit makes a new instance of the class for each test.
 */
namespace Noctavel.Tests.Rumours;

/// <summary>The question panel itself: the reveal, the held-touch speed-up, and choosing an answer.</summary>
public class PanelQATests
{
    private readonly RumourScene s = new();

    private static TalkData Said(string text)
    {
        var talk = new TalkData();
        talk.AddPage(new Page { Speaker = CharactorType.Sign_Inside, Text = text });
        return talk;
    }

    private PanelQACR Show(params string[] answers)
    {
        var builder = QAInfo.Builder.Instance.SetQATitle("どうする？").SetSpeaker(CharactorType.Sign_Inside);
        foreach (var answer in answers)
        {
            // Every answer carries a one-page talk made from its own label, so the talk played
            // after a choice can be traced back to the answer pressed.
            builder.AddAnswerInfo(QAAnswerInfo.Builder.Instance.SetAnswer(answer).SetTalkData(Said(answer + "！")).BuildAnswerInfo());
        }
        var qa = builder.BuildQAInfo();
        s.UI.PanelQA_Appear(qa);
        // As the flow controller is to initialise it; a second call for the same question changes nothing.
        s.Question.Init(qa);
        s.Question.Init(qa);
        return s.Question;
    }

    [Fact]
    public void TheTitleAndEachAnswerAreRevealedATwentiethOfASecondApartAfterThePanelAppears()
    {
        var panel = Show("はい", "いいえ");
        Assert.Equal(3, panel.ListItems.Count);
        Assert.Same(panel.TitleQA, panel.ListItems[0]);
        Assert.Equal("どうする？", panel.TitleQA.WriterMain.TargetString);
        Assert.Equal(new[] { "はい", "いいえ" }, panel.ListButtons.Select(b => b.WriterMain.TargetString));

        // Zero stands for "not seen drawing yet", so each slot keeps the host time of the first
        // check that finds its item drawing and later checks leave it alone.
        var drawnAt = new double[3];
        s.Host.StepUntil(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                if (drawnAt[i] == 0 && panel.ListItems[i].IsDrawing)
                {
                    drawnAt[i] = s.Host.Seconds;
                }
            }
            return drawnAt.All(t => t > 0);
        }, 120, "every item drawn");

        // The last argument is a number of decimal places, so the gap must come to 0.050 when
        // rounded to three.
        Assert.Equal(0.05, drawnAt[1] - drawnAt[0], 3);
        Assert.Equal(0.05, drawnAt[2] - drawnAt[1], 3);
        // The last item has only begun to draw here, and no answer may be pressed before the
        // drawing time has passed.
        Assert.All(panel.ListButtons, b => Assert.False(b.Button.Interactable));
        s.Host.StepSeconds(PanelClips.ITEM_DRAW_TIME + 0.05);
        Assert.All(panel.ListButtons, b => Assert.True(b.Button.Interactable));
    }

    [Fact]
    public void AHeldTouchPlaysThePanelFiveTimesAsFastAndShowsTheMarkerDuringTheReveal()
    {
        var panel = Show("はい", "いいえ", "たぶん");
        // The touch has to land while StartButtonCreate is true, since the marker belongs to the
        // reveal.
        s.Host.StepUntil(() => panel.StartButtonCreate, 60, "the reveal starts");

        s.Host.PointerDown(new Vector2(5f, 955f)).Step();

        Assert.Equal(5f, panel.Animator.Speed);
        Assert.True(panel.FastFowardCursol.ActiveSelf);

        s.Host.PointerUp(new Vector2(5f, 955f)).Step(2);

        Assert.Equal(1f, panel.Animator.Speed);
        Assert.False(panel.FastFowardCursol.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnAnswerDarkensTheOthersAndItsConversationPlaysOnceThePanelHasGone()
    {
        // A recognisable speed, so the check at the end can tell that choosing an answer and
        // closing the panel left it as it was.
        s.Flow.Main.Speed = 7f;
        var panel = Show("はい", "いいえ", "たぶん");
        s.Host.StepSeconds(1);

        // Button names count from zero, so this presses "いいえ", the second of the three.
        s.Host.Press("ButtonQA_1");

        Assert.False(panel.ListButtons[1].Button.Interactable);
        Assert.All(new[] { panel.ListButtons[0], panel.ListButtons[2] }, b =>
        {
            Assert.False(b.Button.Interactable);
            Assert.Equal(ButtonQACR.Disabled, b.Animator.CurrentState);
        });
        s.Host.StepUntil(() => panel.IsDestroyed, 120, "the panel goes");

        Assert.Same(panel.QAInfo.ListAnswer[1].TalkData, panel.TalkData_Answer);
        Assert.Same(panel.TalkData_Answer, s.Runner.TalkData);
        Assert.Equal(7f, s.Flow.Main.Speed);
        Assert.Null(s.Showing(UIType.PanelQA));
    }
}
