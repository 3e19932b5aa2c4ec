/*
 * Follows a new save from tap-to-start through the first opening talk and the title to the second
 * talk, using only touches and time. A tap marks the panel as started and sounds at once, but the
 * talk begins when that panel has finished closing, so tests wait for IsDestroyed or for the
 * runner's TalkData. The blackout stays over the first talk and is gone by the time the title
 * shows. Each wait has a step limit, so a broken chain fails instead of hanging.
 */
namespace Noctavel.Tests.Screens.Title;

public class OpeningFlowTests
{
    [Fact]
    public void ANewSaveStartsBehindTheOpeningBlackoutWithTapToStartShowing()
    {
        var s = new TitleScene();

        Assert.NotNull(s.Showing<PanelBaseCR>(UIType.PanelBlackout_Opening));
        var tap = s.Showing<PanelTapToStartCR>(UIType.PanelTapToStart);
        Assert.NotNull(tap);
        Assert.False(tap.Started);
        // No talk may run yet; the opening waits for the touch.
        Assert.Null(s.Runner.TalkData);
        s.AssertNoErrors();
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(5f, 5f)]
    [InlineData(535f, 955f)]
    public void ATapAnywhereClosesTapToStartWithOneButtonSoundAndStartsTheFirstOpeningTalk(float x, float y)
    {
        var s = new TitleScene();
        var tap = s.Showing<PanelTapToStartCR>(UIType.PanelTapToStart);

        // The three points are the middle and two opposite corners, so the whole screen has to
        // react and not just a button.
        s.Host.Tap(x, y);

        Assert.True(tap.Started);
        Assert.Null(s.Showing<PanelTapToStartCR>(UIType.PanelTapToStart));
        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.ButtonPushed));
        // The panel no longer counts as showing, yet it is still closing, and the talk must not
        // start before that ends.
        Assert.Null(s.Runner.TalkData);

        s.Host.StepUntil(() => tap.IsDestroyed, 60, "the tap-to-start panel's closing");
        Assert.Same(s.Param.TalkDataList.GetTalkData_Opening(0), s.Runner.TalkData);
        // Counts the messages, because a second start would leave the same talk in the runner and
        // go unnoticed above.
        Assert.Equal(1, s.CountSent("StartOpeningEvent()"));
        Assert.Equal(Constants.SPEED_NAGASU, s.Main.Speed);
        Assert.Equal(SignStatusType.OutSide, s.Param.Taxi.SignStatus);
        Assert.NotNull(s.Showing<PanelBaseCR>(UIType.PanelBlackout_Opening));
    }

    [Fact]
    public void TouchesAfterTheFirstNeitherSoundNorStartTheOpeningAgain()
    {
        var s = new TitleScene();
        var tap = s.Showing<PanelTapToStartCR>(UIType.PanelTapToStart);

        s.Host.Tap(TitleScene.Middle);
        s.Host.Tap(TitleScene.Middle);
        // Waits for the closing, since the start message is sent only then; counting earlier would
        // miss a duplicate.
        s.Host.StepUntil(() => tap.IsDestroyed, 60, "the tap-to-start panel's closing");

        Assert.Equal(1, s.CountSent("StartOpeningEvent()"));
        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.ButtonPushed));
    }

    [Fact]
    public void AFingerStillDownDoesNotStartTheGame()
    {
        var s = new TitleScene();

        s.Host.PointerDown(TitleScene.Middle).Step(10);

        // The panel reacts to the lift, so ten steps with the finger down leave it unstarted.
        Assert.False(s.Showing<PanelTapToStartCR>(UIType.PanelTapToStart).Started);
        Assert.Equal(0, s.SoundCount(SoundCR.SoundType.ButtonPushed));
    }

    [Fact]
    public void TapsAlonePlayTheFirstOpeningTalkToTheTitleWhoseEndStartsTheSecond()
    {
        var s = new TitleScene();
        s.Host.Tap(TitleScene.Middle);
        var opening01 = s.Param.TalkDataList.GetTalkData_Opening(0);
        s.Host.StepUntil(() => s.Runner.TalkData == opening01, 60, "Opening01");

        PanelTitleCR title = null;
        // The number of taps depends on the length of the talk, so the loop ends at the title and
        // 300 is only a limit against a talk that never ends.
        for (int taps = 0; taps < 300 && title == null; taps++)
        {
            s.Host.Tap(TitleScene.Middle);
            // Five steps between taps give the talk time to react before the next one.
            s.Host.Step(5);
            title = s.Showing<PanelTitleCR>(UIType.PanelTitle);
        }

        Assert.NotNull(title);
        Assert.Null(s.Showing<PanelBaseCR>(UIType.PanelBlackout_Opening));
        // The logo is lettering of its own, shown as far as the title has typed.
        var logo = title.GameObject.FindDeep("Logo").GetComponent<UIImage>();
        Assert.Equal(TitleTemplates.SPRITE_LOGO, logo.Sprite);
        // Looks while the title is still typing; a full logo here would mean that it does not
        // follow the text.
        Assert.True(logo.FillAmount < 1f);
        Assert.True(s.Param.Taxi.FreezeEyeBlink);
        // The title holds the taxi still, and the speed returns once it has gone.
        Assert.Equal(0f, s.Main.Speed);

        // The title types both lines and sounds once while it shows.
        s.Host.StepSeconds(PanelTitleCR.APPEAR_TIME - 0.2);
        // The wait stops 0.2 seconds short of the title's time, so the texts are complete while
        // the panel is still up.
        Assert.Same(title, s.Showing<PanelTitleCR>(UIType.PanelTitle));
        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.Title));
        Assert.Equal(Constants.String_Title_Main, title.WriterMain.TextElement.Text);
        Assert.Equal(Constants.String_Title_Sub, title.WriterSub.TextElement.Text);
        Assert.All(title.ListTexts, w => Assert.True(w.IsCompleteDisplayText));
        Assert.Equal(1f, logo.FillAmount);

        var opening02 = s.Param.TalkDataList.GetTalkData_Opening(1);
        // No tap is given here: the end of the title's own time must start the second talk.
        s.Host.StepUntil(() => s.Runner.TalkData == opening02, 30, "Opening02 after the title");
        Assert.Null(s.Showing<PanelTitleCR>(UIType.PanelTitle));
        Assert.Equal(Constants.SPEED_NAGASU, s.Main.Speed);
        Assert.False(s.Param.Taxi.FreezeEyeBlink);
        // The title stops counting as showing before its object is destroyed, so the closing is
        // run to its end before errors are checked.
        s.Host.StepUntil(() => title.IsDestroyed, 60, "the title's closing");
        s.AssertNoErrors();
    }
}
