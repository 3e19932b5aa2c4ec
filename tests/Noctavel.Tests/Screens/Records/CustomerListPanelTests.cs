/*
 * Drives the two levels of the customer list, the series panel and the character panel of one
 * series, and checks their rows, their texts and the calls that a press relays. Each panel is
 * created from a template, given its catalogue through Init and stepped once before a test reads
 * rows or presses a button by its object name. The scene belongs to the test instance, and xUnit
 * builds a new instance per test, so characters marked as carried do not leak into another test.
 */
namespace Noctavel.Tests.Selection;

public class CustomerListPanelTests
{
    private readonly SelectionScene s = new();

    private PanelCustomerList_ListCR Characters()
    {
        // A test that needs a carried character calls Carried before this helper, so the record is
        // there when Init and the step bring up the rows.
        var panel = s.Create<PanelCustomerList_ListCR>(CustomerRecordsTemplates.PanelCustomerList_List);
        panel.Init(SeriesType.Seriese_01, s.CustomerList);
        s.Host.Step();
        return panel;
    }

    [Fact]
    public void SeriesListOffersEverySeriesAndOpensItsCharacters()
    {
        var panel = s.Create<PanelCustomerList_SerieseCR>(CustomerRecordsTemplates.PanelCustomerList_Seriese);
        panel.Init(s.CustomerList);
        s.Host.Step();

        var button = Assert.IsType<ButtonCustomerList_SerieseCR>(Assert.Single(panel.ListItems));
        Assert.Equal(SeriesType.Seriese_01, button.Series);
        Assert.Equal(Constants.GetString_SerieseName_CustomerList(SeriesType.Seriese_01), button.WriterMain.TargetString);

        s.Host.Press("ButtonSeriese_Seriese_01");

        // The order matters: the old panel is told to go before the next one is asked for.
        Assert.Equal(new[] { "PanelMenuDissapear(PanelCustomerList_Seriese)", nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerList_List) }, s.Relay.Calls);
        Assert.False(button.Button.Interactable);
    }

    [Fact]
    public void CharacterListPagesThroughTheCastInCatalogueOrder()
    {
        s.Carried(CharactorType.Hatuse, level: 3);

        var rows = Characters().ListItems.Cast<ButtonCustomerList_ListCR>().ToList();

        // Four rows come back although one character was carried, so carrying changes how a row
        // looks and not whether it is listed.
        Assert.Equal(new[] { CharactorType.Genta, CharactorType.Hatuse, CharactorType.Nobu, CharactorType.Kuma }, rows.Select(r => r.CharactorType));
        var known = rows[1];
        Assert.Equal("Hatuse", known.TextMain.Text);
        // The level is padded to two digits, so 3 reads 03.
        Assert.Equal("LEVEL:03", known.TextLevel.Text);
        Assert.Equal(UIColor.White, known.ImageMain.Color);
        var unknown = rows[0];
        Assert.Equal("???", unknown.TextMain.Text);
        Assert.Equal("-", unknown.TextLevel.Text);
        Assert.Equal(UIColor.Black.WithAlpha(0.4f), unknown.ImageMain.Color);
    }

    [Fact]
    public void CharacterListTitleTypesTheSeriesNameOnceItHasAppeared()
    {
        var panel = Characters();

        s.Host.StepSeconds(2);

        // VisibleText holds what has been typed so far, so this fails if the typing has not ended
        // within the two seconds.
        Assert.Equal(Constants.GetString_SerieseName_CustomerList(SeriesType.Seriese_01), panel.WriterMain.TextElement.VisibleText);
    }

    [Fact]
    public void NeverCarriedCharacterOnlyAnswersWithTheCancelSound()
    {
        Characters();

        s.Host.Press("ButtonCustomer_Genta");

        Assert.Empty(s.Relay.Calls);
        Assert.Single(s.Sent("IReceiveMainSceneEvent.SE"));
    }

    [Fact]
    public void CarriedCharacterOpensItsDetailInListMode()
    {
        s.Carried(CharactorType.Nobu);
        var panel = Characters();

        s.Host.Press("ButtonCustomer_Nobu");

        Assert.Equal(new[] { "PanelMenuDissapear(PanelCustomerList_List)", nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerDetail) }, s.Relay.Calls);
        // One press locks the whole list, not just the pressed row, so a second character cannot
        // be chosen while the panel leaves.
        Assert.All(panel.ListItems.Cast<ButtonCustomerList_ListCR>(), r => Assert.False(r.Button.Interactable));
    }

    [Fact]
    public void CharacterListBackReturnsToTheSeriesList()
    {
        Characters();

        s.Host.Press("ButtonBack");

        Assert.Equal(new[] { "PanelMenuDissapear(PanelCustomerList_List)", nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerList_Seriese) }, s.Relay.Calls);
    }
}
