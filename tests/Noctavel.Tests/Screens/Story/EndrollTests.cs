/*
 * Covers the end credits, from the text on their last card to the touch that ends them. The panel
 * starts in Animating, turns to FInished when the scroll ends, and moves to Dissapear when a touch
 * is lifted after that, which reports the end to the ride once. A held finger speeds up the
 * animator but does not itself end the credits. Open builds the scene without the opening, shows
 * the panel and steps once, so each test starts with a scroll that is already running.
 */
namespace Noctavel.Tests.Screens.Title;

public class EndrollTests
{
    private static (TitleScene Scene, PanelEndrollCR Panel) Open()
    {
        var s = new TitleScene(opening: false);
        s.UI.PanelMenuAppear_EndrollSeriese01();
        var panel = s.Showing<PanelEndrollCR>(UIType.Endroll_Seriese01);
        Assert.NotNull(panel);
        s.Host.Step();
        return (s, panel);
    }

    [Fact]
    public void InitWritesTheSeriesStandingAndTheSavedMoneyAndLevels()
    {
        var (s, panel) = Open();
        // The save is filled after the panel was opened, so Init is called again below to write
        // the new values.
        s.Main.Test_SetTestData();
        var figures = s.Param.CustomerList.GetFigureTemplates(SeriesType.Seriese_01);
        // With a single figure, owning one would read 1/1 and could not show owned and total
        // apart.
        Assert.True(figures.Count > 1);
        s.Data.AddFigure_Own(figures[0].Prototype.FigureType);

        panel.Init(SeriesType.Seriese_01, s.Param.StoryInfoList, s.Param.CustomerList);

        Assert.Equal("しんちょく:0％", panel.TextProgress.Text);
        Assert.Equal($"フィギュア:1/{figures.Count}", panel.TextFigure.Text);
        // The money and levels from here down are the values that Test_SetTestData puts in the
        // save; changing that method means changing these lines.
        Assert.Equal("2000", panel.TextMoney.Text);
        Assert.Equal("せいけつさ:10", panel.TextDirty.Text);
        Assert.Equal("暗黒物質収集機:90", panel.TextGrill.Text);
        Assert.Equal("タイヤ:30", panel.TextTire.Text);
        Assert.Equal("サスペンション:50", panel.TextSus.Text);
        Assert.Equal("オモテナシ:110", panel.TextOmotenashi.Text);
        Assert.Equal("エンジン:70", panel.TextEngine.Text);
    }

    [Fact]
    public void InitWithoutCataloguesShowsNothingWonRatherThanFailing()
    {
        var (_, panel) = Open();

        panel.Init(SeriesType.Seriese_01, null, null);

        Assert.Equal("しんちょく:0％", panel.TextProgress.Text);
        // Missing catalogues count as zero owned of zero, so the card still has a text and no
        // division or lookup fails.
        Assert.Equal("フィギュア:0/0", panel.TextFigure.Text);
    }

    [Fact]
    public void AHeldFingerPlaysTheCreditsFiveTimesAsFastUntilItIsLifted()
    {
        var (s, panel) = Open();

        s.Host.PointerDown(TitleScene.Middle).Step(3);
        Assert.Equal(PanelEndrollCR.FAST_SPEED, panel.Animator.Speed);

        s.Host.PointerUp(TitleScene.Middle).Step();
        // Lifting the finger restores normal speed but, while the mode is Animating, does not
        // finish the credits.
        Assert.Equal(1f, panel.Animator.Speed);
        Assert.Equal(PanelEndrollCR.ModeType.Animating, panel.Mode);
        Assert.Equal(0, s.Ride.FinishEndrollCount);
    }

    [Fact]
    public void HoldingTheFingerDownReachesTheEndInAFifthOfTheTime()
    {
        var (s, panel) = Open();

        s.Host.PointerDown(TitleScene.Middle);
        // The 0.1 second on top covers the steps in which the press is noticed and the end is
        // handled.
        s.Host.StepSeconds(PanelEndrollCR.SCROLL_TIME / PanelEndrollCR.FAST_SPEED + 0.1);

        Assert.Equal(PanelEndrollCR.ModeType.FInished, panel.Mode);
        // The scroll is over but the finger is still down, so nothing is reported until it is
        // lifted.
        Assert.Equal(0, s.Ride.FinishEndrollCount);
    }

    [Fact]
    public void TapsWhileScrollingDoNotFinishTheCredits()
    {
        var (s, panel) = Open();

        for (int i = 0; i < 5; i++)
        {
            s.Host.Tap(TitleScene.Middle);
            s.Host.StepSeconds(1);
        }

        Assert.Equal(PanelEndrollCR.ModeType.Animating, panel.Mode);
        Assert.Equal(0, s.Ride.FinishEndrollCount);
        // Ignored taps must be silent too, since a button sound would suggest that they had done
        // something.
        Assert.Equal(0, s.SoundCount(SoundCR.SoundType.ButtonPushed));
    }

    [Fact]
    public void AfterTheScrollATouchThatEndsReportsTheEndOnceWithTheButtonSound()
    {
        var (s, panel) = Open();
        s.Host.StepSeconds(PanelEndrollCR.SCROLL_TIME + 0.1);
        Assert.Equal(PanelEndrollCR.ModeType.FInished, panel.Mode);

        // Five steps with the finger down show that the press alone is not enough; the lift below
        // is what counts.
        s.Host.PointerDown(TitleScene.Middle).Step(5);
        Assert.Equal(0, s.Ride.FinishEndrollCount);

        s.Host.PointerUp(TitleScene.Middle).Step();
        Assert.Equal(PanelEndrollCR.ModeType.Dissapear, panel.Mode);
        Assert.Equal(1, s.Ride.FinishEndrollCount);
        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.ButtonPushed));

        // A further tap finds the mode already at Dissapear, so it must not report the end again.
        s.Host.Tap(TitleScene.Middle);
        Assert.Equal(PanelEndrollCR.ModeType.Dissapear, panel.Mode);
        Assert.Equal(1, s.Ride.FinishEndrollCount);
        s.AssertNoErrors();
    }

    [Fact]
    public void TheEndOfTheScrollingAfterTheCreditsWereFinishedLeavesTheModeAlone()
    {
        var (s, panel) = Open();
        s.Host.StepSeconds(PanelEndrollCR.SCROLL_TIME + 0.1);
        s.Host.Tap(TitleScene.Middle);

        // Calls the animation's callback by hand to imitate one that arrives late. If it set
        // FInished unconditionally, the next touch would report the end a second time.
        panel.OnAnimationFinished();

        Assert.Equal(PanelEndrollCR.ModeType.Dissapear, panel.Mode);
    }

    [Fact]
    public void TheCreditsRiseFromBelowTheirViewAndStopOnTheStandingCard()
    {
        var (s, panel) = Open();
        var view = panel.Content.GameObject.Parent.GetComponent<RectTransform>();

        // The top of the credits may overlap the lower edge of the view by up to 10 units and
        // still count as below it.
        Assert.True(panel.Content.GetWorldRect().YMax <= view.GetWorldRect().Y + 10f);

        s.Host.StepSeconds(PanelEndrollCR.SCROLL_TIME / 2);
        var middle = panel.Content.GetWorldRect();
        // Two ranges overlap when each starts before the other ends, so some part of the credits
        // is in view halfway through.
        Assert.True(middle.Y < view.GetWorldRect().YMax && middle.YMax > view.GetWorldRect().Y);

        s.Host.StepSeconds(PanelEndrollCR.SCROLL_TIME / 2 + 0.1);
        var card = panel.LastCard.GetWorldRect();
        // The card must stop within one unit of the view's vertical centre.
        Assert.InRange(card.Center.Y, view.GetWorldRect().Center.Y - 1f, view.GetWorldRect().Center.Y + 1f);
        // The whole card and every line of the standing are inside the view at the end.
        Assert.True(card.Y >= view.GetWorldRect().Y && card.YMax <= view.GetWorldRect().YMax, $"card {card}, view {view.GetWorldRect()}");
        foreach (var line in new[] { panel.TextProgress, panel.TextEngine })
        {
            Assert.True(line.RectTransform.GetWorldRect().Y >= card.Y && line.RectTransform.GetWorldRect().YMax <= card.YMax);
        }
    }
}
