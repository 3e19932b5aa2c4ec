/*
 * Walks through the database screens from series to list to description and back, pressing the
 * real buttons by name. OpenSeries opens the first screen from the menu; OpenList builds on it by
 * pressing the series button. OpenedList and OpenedDescription do not open anything: they fetch
 * the panel a press has just brought up, initialise it and let a second pass, so the press must
 * come first. Two rumours are known from the start, and the counts, names and locks that the tests
 * expect follow from them.
 */
namespace Noctavel.Tests.Rumours;

/// <summary>The rumour database screens on the shipped scene: series, pages of 20 and a known rumour's description.</summary>
public class RumourDatabaseTests
{
    private readonly RumourScene s = new(data =>
    {
        data.AddUwasa_Known(UwasaType.Bread_01);
        data.AddUwasa_Known(UwasaType.TimeMachine_01);
    });

    /// <summary>
    /// Reads the series from the catalogue in its own order, which is also the order the rows are
    /// expected in.
    /// </summary>
    private List<UwasaInfo> Series01 => s.Catalogue.GetUwasaInfoList(SeriesType.Seriese_01);

    // The flow controller is to initialise each screen it opens with the scene's catalogues, as done here.
    private PanelUwasaDB_SerieseCR OpenSeries()
    {
        s.UI.PanelMenuAppear_UwasaDB_Seriese();
        var panel = (PanelUwasaDB_SerieseCR)s.Showing(UIType.PanelUwasaDB_Seriese);
        panel.Init(s.Catalogue);
        s.Host.StepSeconds(1);
        return panel;
    }

    private PanelUwasaDB_ListCR OpenedList(SeriesType series)
    {
        var panel = (PanelUwasaDB_ListCR)s.Showing(UIType.PanelUwasaDB_List);
        panel.Init(s.Catalogue, series);
        s.Host.StepSeconds(1);
        return panel;
    }

    private PanelUwasaDB_ListCR OpenList()
    {
        OpenSeries();
        s.Host.Press("ButtonSeriese_Seriese_01");
        return OpenedList(SeriesType.Seriese_01);
    }

    private PanelUwasaDB_DescCR OpenedDescription(UwasaType type)
    {
        var panel = (PanelUwasaDB_DescCR)s.Showing(UIType.PanelUwasaDB_Description);
        panel.Init(s.Param.CustomerList, s.Catalogue, type);
        s.Host.StepSeconds(1);
        return panel;
    }

    /// <summary>
    /// The list's items are filtered down to the rumour rows, keeping their order, so other kinds
    /// of item do not disturb the counts.
    /// </summary>
    private static List<ButtonUwasaDB_List> Rows(PanelUwasaDB_ListCR list) => list.ListItems.OfType<ButtonUwasaDB_List>().ToList();

    [Fact]
    public void EachSeriesShowsHowManyOfItsRumoursAreKnown()
    {
        var panel = OpenSeries();

        var button = Assert.IsType<ButtonUwasaDB_Seriese>(Assert.Single(panel.ListItems));
        Assert.Equal(SeriesType.Seriese_01, button.Series);
        Assert.Equal("中央区のウワサ", button.TextSeriseName.Text);
        Assert.Equal("2/42", button.TextCount.Text);
        // The gauge measures rumours, not a percentage: 2 known out of a maximum of 42.
        Assert.Equal(42f, button.GuageMain.MAX_VALUE);
        Assert.Equal(2f, button.GuageMain.NowValue);
        Assert.Equal(2, panel.GetNowCount(Series01));
    }

    [Fact]
    public void ASeriesOpensItsFirstPageOfTwentyWithKnownRumoursNamedAndTheOthersLocked()
    {
        var list = OpenList();

        Assert.Null(s.Showing(UIType.PanelUwasaDB_Seriese));
        // 42 rumours at 20 a page make three pages, of 20, 20 and 2.
        Assert.Equal("中央区 ページ(1/3)", list.WriterTitle.TargetString);
        var rows = Rows(list);
        Assert.Equal(Series01.Take(20).Select(u => u.UwasaType), rows.Select(r => r.UwasaType));
        var bread = rows.Single(r => r.UwasaType == UwasaType.Bread_01);
        Assert.Equal("百年もつパン", bread.WriterMain.TargetString);
        // A locked row is recognised by having no writer at all, so code that reads a row's name
        // has to allow for null.
        Assert.All(rows.Where(r => r.UwasaType is not (UwasaType.Bread_01 or UwasaType.TimeMachine_01)), r => Assert.Null(r.WriterMain));
    }

    [Fact]
    public void ThePagesTurnRoundFromTheLastToTheFirstAndBack()
    {
        var list = OpenList();

        s.Host.Press("ButtonRight");
        Assert.Equal("中央区 ページ(2/3)", list.WriterTitle.TargetString);
        s.Host.Press("ButtonRight");
        Assert.Equal("中央区 ページ(3/3)", list.WriterTitle.TargetString);
        s.Host.Step();
        // The third page starts after 40 rumours and holds the remaining two.
        Assert.Equal(Series01.Skip(40).Select(u => u.UwasaType), Rows(list).Select(r => r.UwasaType));
        s.Host.Press("ButtonRight");
        // NowPage counts from 0 while the title counts from 1. Turning right from page 2 wraps to
        // 0, and turning left from 0 wraps to 2.
        Assert.Equal(0, list.NowPage);
        s.Host.Press("ButtonLeft");
        Assert.Equal(2, list.NowPage);
        Assert.Equal(2, Rows(list).Count);
    }

    [Fact]
    public void ALockedEntryOpensNothing()
    {
        OpenList();
        // Taken from the first twenty so that its button is on the page now open.
        var locked = Series01.Take(20).First(u => !s.Data.IsUwasa_Known(u.UwasaType)).UwasaType;

        s.Host.Press("ButtonUwasa_" + locked);
        s.Host.Step();

        Assert.Null(s.Showing(UIType.PanelUwasaDB_Description));
    }

    [Theory]
    [InlineData(UwasaType.Bread_01, "とくべつほうしゅうフィギュア->終末のバゲット")]
    [InlineData(UwasaType.TimeMachine_01, "")]
    public void AKnownRumourShowsItsStoryAnswerAndFigurePrize(UwasaType type, string prize)
    {
        var list = OpenList();

        // The button's name ends in the enum member's name, so renaming a rumour type changes the
        // name to press.
        s.Host.Press("ButtonUwasa_" + type);
        var desc = OpenedDescription(type);

        var info = s.Rumour(type);
        Assert.Equal(info.UwasaName, desc.WriterUwasaName.TargetString);
        Assert.Equal(info.UwasaText, desc.WriterUwasaText.TargetString);
        Assert.Equal(info.UwasaAnswer, desc.WriterUwasaAnswer.TargetString);
        Assert.Equal(prize, desc.WriterPrize.TargetString);
        // The list stays open beneath the description, with its rows disabled so that they cannot
        // be pressed meanwhile.
        Assert.All(Rows(list), r => Assert.False(r.Button.Interactable));
    }

    [Fact]
    public void BackFromTheDescriptionGivesTheListItsButtonsAndBackFromTheListReopensTheSeries()
    {
        var list = OpenList();
        s.Host.Press("ButtonUwasa_" + UwasaType.Bread_01);
        OpenedDescription(UwasaType.Bread_01);

        // The two steps back differ. The list was only disabled under the description, so it gets
        // its buttons back; the series panel was closed when the list opened, so it has to be
        // opened again.
        s.Host.Press("ButtonBack");
        s.Host.StepSeconds(1);

        Assert.Null(s.Showing(UIType.PanelUwasaDB_Description));
        Assert.True(list.ButtonLeft.Interactable);
        Assert.True(Rows(list)[0].Button.Interactable);

        s.Host.Press("ButtonBack");
        s.Host.StepSeconds(1);

        Assert.Null(s.Showing(UIType.PanelUwasaDB_List));
        Assert.NotNull(s.Showing(UIType.PanelUwasaDB_Seriese));
    }
}
