/*
 * Drives the passenger introduction card, the ending white-out and the credits screen on a
 * TitleScene whose opening is switched off. Each test opens its panel through the scene's UI,
 * fetches it with Showing, steps the host and then reads the panel, the sounds or the traced
 * events. The timed tests stop just before and just after the panels' own time constants, so they
 * pin when a change happens. Showing gives null once a panel has closed, though its object may
 * live on until IsDestroyed.
 */
namespace Noctavel.Tests.Screens.Title;

public class StoryCardTests
{
    [Theory]
    [InlineData("", "\nげんた")]
    [InlineData("ロボの", "ロボの\nげんた")]
    public void TheIntroductionCardTypesThePassengersTitleAndNameOnTwoLines(string title, string expected)
    {
        var s = new TitleScene(opening: false);
        s.Main.CreateCustomer_Inside(CharactorType.Genta);
        var customer = s.Param.ListCustomer[0];
        customer.CustomerTitle = title;
        customer.CustomerName = "げんた";
        s.UI.PanelIntroduction_Appear(customer);
        var card = s.Showing<PanelCharactorIntroductionCR>(UIType.PanelCharactorIntroduction);

        card.SetCustomerCR(customer);
        // A tenth of a second before APPEAR_TIME the typing is done and the card still shows; the
        // next test finds it gone a tenth after.
        s.Host.StepSeconds(PanelCharactorIntroductionCR.APPEAR_TIME - 0.1);

        Assert.Equal(expected, card.WriterName.TextElement.Text);
        Assert.Equal(Constants.String_NewCustomer, card.WriterNewCustomer.TextElement.Text);
        Assert.Equal(PanelParts.Picture(customer), card.ImageCharactor.Sprite);
        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.PIPIPIPI));
    }

    [Fact]
    public void TheIntroductionCardClosesAtItsEndAndLetsTheWaitingTalkGoOn()
    {
        var s = new TitleScene(opening: false);
        s.Main.CreateCustomer_Inside(CharactorType.Genta);
        s.UI.PanelIntroduction_Appear(s.Param.ListCustomer[0]);
        var card = s.Showing<PanelCharactorIntroductionCR>(UIType.PanelCharactorIntroduction);

        // The flow controller handed the passenger over; no passenger leaves the card as it is.
        var given = card.WriterName.TargetString;
        card.SetCustomerCR(null);
        Assert.Equal(given, card.WriterName.TargetString);

        s.Host.StepSeconds(PanelCharactorIntroductionCR.APPEAR_TIME + 0.1);
        Assert.Null(s.Showing<PanelBaseCR>(UIType.PanelCharactorIntroduction));
        // CountSent looks for the text inside the traced event names, so exactly one match means
        // the talk was released once and not on each frame.
        Assert.Equal(1, s.CountSent("OnWaitingFinished()"));
        s.Host.StepUntil(() => card.IsDestroyed, 60, "the card's closing");
        s.AssertNoErrors();
    }

    [Fact]
    public void TheEndingWhiteoutSeatsAnnaWhileWhiteAndLetsTheTalkGoOnAtItsEnd()
    {
        var s = new TitleScene(opening: false);
        // Starts from a standstill, so the speed read later must come from the white-out.
        s.Main.SetSpeed(0f);
        s.UI.PanelMenuAppear_Whiteout_Talk_Ending01();
        var whiteout = s.Showing<PanelWhiteout_Ending01CR>(UIType.PanelWhiteout_Talk_Ending01);

        s.Host.StepSeconds(PanelWhiteout_Ending01CR.WHITE_TIME - 0.1);
        Assert.Empty(s.Param.ListCustomer);

        // Moves from 0.1 s before WHITE_TIME to 0.1 s after it, so Anna's seating falls inside
        // this step.
        s.Host.StepSeconds(0.2);
        Assert.Equal(CharactorType.Anna, Assert.Single(s.Param.ListCustomer).CharactorType);
        Assert.Equal(DisplayType.IHEHE, s.Param.Taxi.SignDisplayType);
        Assert.Equal(Constants.SPEED_NAGASU, s.Main.Speed);
        Assert.Equal(0, s.CountSent("OnWaitingFinished()"));

        // The clock stands at WHITE_TIME + 0.1; adding the difference brings it to APPEAR_TIME +
        // 0.1, just past the end.
        s.Host.StepSeconds(PanelWhiteout_Ending01CR.APPEAR_TIME - PanelWhiteout_Ending01CR.WHITE_TIME);
        Assert.Null(s.Showing<PanelBaseCR>(UIType.PanelWhiteout_Talk_Ending01));
        Assert.Equal(1, s.CountSent("OnWaitingFinished()"));
        s.Host.StepUntil(() => whiteout.IsDestroyed, 60, "the white-out's closing");
        s.AssertNoErrors();
    }

    [Fact]
    public void TheCreditsScreenRevealsItsLinesAndItsBackButtonReturnsToTheInformationMenu()
    {
        var s = new TitleScene(opening: false);
        s.UI.PanelMenuAppear_Credit();
        var credit = s.Showing<PanelCreditCR>(UIType.PanelCredit);
        // All is true for an empty list, so without this check the wait below could pass with no
        // lines.
        Assert.NotEmpty(credit.ListItems);

        s.Host.StepUntil(() => credit.ListItems.All(i => i.IsDrawing), 300, "every credit line drawn");
        s.Host.Press("ButtonBack");

        Assert.Equal(1, s.SoundCount(SoundCR.SoundType.Cancel));
        Assert.Null(s.Showing<PanelBaseCR>(UIType.PanelCredit));
        Assert.NotNull(s.Showing<PanelBaseCR>(UIType.PanelSubMenu01));
        s.AssertNoErrors();
    }
}
