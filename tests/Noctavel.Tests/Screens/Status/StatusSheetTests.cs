/*
 * Opens the status sheet from a save with known values and compares each row's text with that save
 * and with the catalogues of the first series. The constructor callback fills the save, and since
 * xUnit builds the class anew per test, both tests start from the same numbers. Expected totals
 * are read from the catalogues, so adding a figure or rumour does not break the tests. The second
 * test initialises the sheet without catalogues and checks the log and the rows that remain.
 */
namespace Noctavel.Tests.Menus;

/// <summary>The status sheet's rows on the shipped scene, and what a row does without its catalogue.</summary>
public class StatusSheetTests
{
    private readonly MenuScene s = new(data =>
    {
        data.Money = 4321;
        data.OmotenashiMAX = 2;
        data.PayDouble = 5;
        data.Engine = 3;
        data.AddUwasa_Known(UwasaType.Bread_01);
        data.AddUwasa_Known(UwasaType.TimeMachine_01);
    });

    private PanelStatusCR Open() => s.Open<PanelStatusCR>(UIType.PanelStatus, ui => ui.PanelMenuAppear_Status());

    [Fact]
    public void EveryRowShowsTheSavedState()
    {
        // Any figure of the series will do; the first is taken so that exactly one is owned.
        var figure = s.Main.Param.CustomerList.GetFigureTemplates(SeriesType.Seriese_01)[0].Prototype.FigureType;
        s.Data.AddFigure_Own(figure);
        int figures = s.Main.Param.CustomerList.GetFigureCount_Total(SeriesType.Seriese_01);
        int rumours = s.Main.Param.UwasaInfoList.GetUwasaInfoList(SeriesType.Seriese_01).Count;
        // The cast drops the fraction instead of rounding, so a progress of 0.456 is shown as 45.
        int progress = (int)(s.Main.Param.StoryInfoList.GetProgress(SeriesType.Seriese_01) * 100f);

        // The figure is added before opening, because the rows take their text from the save when
        // the sheet is set up.
        var panel = Open();

        Assert.Equal("4321", panel.Money01.WriterMoney.TargetString);
        Assert.Equal("進捗【中央区】", panel.Progress_Seriese01.WriterTitle.TargetString);
        Assert.Equal(100f, panel.Progress_Seriese01.Guage.MAX_VALUE);
        Assert.Equal(progress, panel.Progress_Seriese01.Guage.NowValue);
        // The expected texts use the same formatter as the panel, so this proves that each writer
        // gets its own upgrade, not that the wording is right.
        Assert.Equal(
            new[] { UpgradeType.Dirty, UpgradeType.FrontGril, UpgradeType.Tire, UpgradeType.Sus, UpgradeType.ItemLevel, UpgradeType.Engine }
                .Select(t => Constants.GetString_Upgrade_Status(t, s.Data.GetUpgradeLevel(t))),
            new[] { panel.Upgrade.WriterDirty, panel.Upgrade.WriterGrill, panel.Upgrade.WriterTire, panel.Upgrade.WriterSus,
                panel.Upgrade.WriterOmotenashi, panel.Upgrade.WriterEngine }.Select(w => w.TargetString));
        // Pins the number itself: the save's engine level of 3 must reach the text.
        Assert.EndsWith(":3", panel.Upgrade.WriterEngine.TargetString);
        Assert.Equal("中央区:1/" + figures, panel.Figure.WriterSeriese01.TargetString);
        // The 2 counts the two rumours added in the constructor callback.
        Assert.Equal("中央区:2/" + rumours, panel.Uwasa.WriterSeriese01.TargetString);
        // The field and the dictionary entry must be one object, or text written through one would
        // not show in the other.
        Assert.Same(panel.Uwasa.WriterSeriese01, panel.Uwasa.DicWriters[SeriesType.Seriese_01]);
        Assert.Equal("オモテナシイキナリMAX:2", panel.Other.TextOmotenashiMax.Text);
        Assert.Equal("料金2倍ゲット:5", panel.Other.TextPayDouble.Text);
        Assert.All(panel.ListItems, row => Assert.True(row.IsDrawing));
    }

    [Fact]
    public void RowsWithoutTheirCatalogueStayEmptyAndSayWhichOneIsMissing()
    {
        s.UI.PanelMenuAppear_Status();
        var panel = (PanelStatusCR)s.Showing(UIType.PanelStatus);
        // Runs Init again with nulls before this test's step, so the rows start without any
        // catalogue.
        panel.Init(null, null, null);
        s.Host.Step();

        Assert.True(s.Host.Log.Contains("StoryInfoList is null", LogLevel.Error));
        Assert.True(s.Host.Log.Contains("CustomerList is null.", LogLevel.Error));
        // The missing rumour list is an ordinary log entry, while the other two are errors.
        Assert.True(s.Host.Log.Contains("UwasaInfoList is null.", LogLevel.Log));
        Assert.Equal("", panel.Progress_Seriese01.WriterTitle.TargetString);
        Assert.Equal("", panel.Figure.WriterSeriese01.TargetString);
        Assert.Equal("", panel.Uwasa.WriterSeriese01.TargetString);
        // The money row needs only the save, so a missing catalogue must not stop it.
        Assert.Equal("4321", panel.Money01.WriterMoney.TargetString);
    }
}
