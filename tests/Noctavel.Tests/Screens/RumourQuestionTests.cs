/*
 * Covers the question panel, the title and the passenger introduction as the scene's UI opens
 * them. A question saves the taxi's speed in SpeedOrg, stops the taxi, freezes the sign's blinking
 * and clears the view, and OnPanelQADissapeared undoes the stop and the freeze. The other tests
 * check which answers can be pressed, where the camera goes for a known speaker, and what is
 * logged when the passenger is missing.
 */
namespace Noctavel.Tests.Screens;

public class RumourQuestionTests
{
    [Fact]
    public void TheQuestionStopsTheTaxiAndFramesTheSceneUntilItCloses()
    {
        var s = new UIScene();
        s.Main.Speed = 12f;
        var qa = new QAInfo { DisplayType = DisplayType.Komaru, EyePositionType = EyePositionType.NotSet };
        // Taken before the panel opens, because the question's NotSet must leave the eye position
        // as it was, whatever that is.
        var eyes = s.Param.Taxi.SignEyePositionType;

        s.UI.PanelQA_Appear(qa);

        Assert.NotNull(s.Showing(UIType.PanelQA));
        Assert.Equal(12f, s.UI.SpeedOrg);
        Assert.Equal(0f, s.Main.Speed);
        Assert.True(s.Param.Taxi.FreezeEyeBlink);
        Assert.Equal(DisplayType.Komaru, s.Param.Taxi.SignDisplayType);
        Assert.Equal(eyes, s.Param.Taxi.SignEyePositionType);
        Assert.Equal(TaxiAlphaInsideType.RoofSkel, s.Param.Taxi.AlphaInside);
        // Road slots may be empty, so those without an item are skipped.
        Assert.All(s.Param.Environment.Roads.Where(r => r?.Item != null), r => Assert.True(r.Item.TemaeItemAlphaZero));

        s.UI.OnPanelQADissapeared();

        Assert.Equal(12f, s.Main.Speed);
        Assert.False(s.Param.Taxi.FreezeEyeBlink);
        // Once the speed has been handed back, SpeedOrg returns to the cruising default, so the 12
        // of this question cannot be restored by a later one.
        Assert.Equal(Constants.SPEED_NAGASU, s.UI.SpeedOrg);
    }

    // The consent question: without a policy address the "read it" answer cannot be kept.
    [Theory]
    [InlineData(null, false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/privacy", true)]
    public void AnAnswerThatOpensThePrivacyPolicyIsOfferedOnlyWithAnAddress(string address, bool offered)
    {
        var s = new UIScene();
        if (address != null)
        {
            // Left unset for the null case, so a missing setting and an unusable one are both
            // tried; each must give the same disabled answer.
            s.Host.Runtime.Services.Config = new Dictionary<string, string> { [MainScene_FukidashiEventReceiver.CONFIG_PRIVACY_POLICY_URL] = address };
        }
        // The answer is recognised by the finish event of its talk, not by its label.
        var read = TalkData.Builder.Instance.AddPage(Page.Builder.Instance.SetText("開くね").BuildPage())
            .AddTalkFinishEvent(TalkFinishEvent.OpenPrivacyPolicy).BuildTalkData();
        var qa = QAInfo.Builder.Instance.SetQATitle("同意してね").SetListAnswer(new List<QAAnswerInfo>
        {
            QAAnswerInfo.Builder.Instance.SetAnswer("同意する").SetTalkData(TalkData.Builder.Instance.BuildTalkData()).BuildAnswerInfo(),
            QAAnswerInfo.Builder.Instance.SetAnswer("ポリシーを読む").SetTalkData(read).BuildAnswerInfo(),
        }).BuildQAInfo();

        s.UI.PanelQA_Appear(qa);
        var panel = (PanelQACR)s.Showing(UIType.PanelQA);
        // Buttons are created over several steps, so the count alone is not enough: creation must
        // have ended and both must be drawing.
        s.Host.StepUntil(() => panel.ListButtons.Count == 2 && panel.ListButtons.All(b => b.IsDrawing) && !panel.StartButtonCreate, 300, "the answers are drawn");
        // Lets the draw animation run out, so that a button which is not interactable by now is
        // withheld and not merely late.
        s.Host.StepSeconds(PanelClips.ITEM_DRAW_TIME + 0.1);

        // The first answer has no policy event and stays available in all three cases.
        Assert.True(panel.ListButtons[0].Button.Interactable);
        Assert.Equal(offered, panel.ListButtons[1].Button.Interactable);
        // A withheld answer stays in the list with a suffix on its text, so the player still sees
        // that it exists.
        Assert.Equal(offered ? "ポリシーを読む" : "ポリシーを読む（準備中）", panel.ListButtons[1].WriterMain.TargetString);
    }

    [Fact]
    public void TheCameraGoesToTheSpeakerTheRunnerKnows()
    {
        var s = new UIScene();
        // The speaker has to be seated before the question opens, as the camera can only go to a
        // character that is in the scene.
        var genta = s.Seat(CharactorType.Genta)[0];

        s.UI.PanelQA_Appear(new QAInfo { Speaker = CharactorType.Genta });

        // The target may be the character or a part below it, so both are accepted.
        Assert.True(s.Param.MainCamera.NowTarget == genta.GameObject || s.Param.MainCamera.NowTarget.IsDescendantOf(genta.GameObject));
        Assert.Equal(CameraCR.QA_ORTHOGRAPHIC_SIZE, s.Param.MainCamera.TargetOrthographicSize);
    }

    [Fact]
    public void TheTitleOpensWithTheSignBlinkingFrozen()
    {
        var s = new UIScene();

        s.UI.PanelTitle_Appear();

        Assert.True(s.Param.Taxi.FreezeEyeBlink);
        Assert.NotNull(s.Showing(UIType.PanelTitle));
    }

    [Fact]
    public void AnIntroductionWithoutPassengerLogsAnErrorAndOpensNothing()
    {
        var s = new UIScene();

        s.UI.PanelIntroduction_Appear(null);

        // A null passenger is reported as an error and not thrown, and the panel is not created.
        Assert.True(s.Log.Contains("CustomerCR is null!", LogLevel.Error));
        Assert.Null(s.Showing(UIType.PanelCharactorIntroduction));
    }
}
