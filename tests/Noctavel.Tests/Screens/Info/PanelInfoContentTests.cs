/*
 * Checks the content of the information pop-ups: gauges, pictures, rows, texts and the figure on
 * show. A test sets up the save data, has the UI create a pop-up, and picks it from the end of the
 * queue with Queued. Content is filled in at creation and can be read at once, while anything
 * animated, such as a moving gauge, typed text or a level-up flourish, begins only after
 * PanelInfoShow and some steps of the host. Catalogues must therefore be set or removed before the
 * pop-up is created.
 */
using Noctavel.Tests.Story;

namespace Noctavel.Tests.Screens;

public class PanelInfoContentTests
{
    /// <summary>
    /// Takes the newest pop-up in the queue, so it must be called right after the one wanted is
    /// created and before another is added. The cast fails the test if the newest is of a different
    /// type.
    /// </summary>
    private static T Queued<T>(UIScene s) where T : PanelInfoBase => (T)s.Queue.ListPanels.Last();

    private static bool[] VisibleSlots(IEnumerable<UIImage> slots) => slots.Select(i => i.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void ThePointGaugeStandsAtTheMoneyAgainstOnePointThreeTimesIt()
    {
        var s = new UIScene();
        s.Data.Money = 1000;

        s.UI.CreatePanelInfo_Point(100);

        var point = Queued<PanelInfo_PointCR>(s);
        // The maximum is 1.3 times the money: 1000 gives 1300. The 100 points appear only in the
        // text.
        Assert.Equal(1300f, point.GuageMain.MAX_VALUE, 3);
        Assert.Equal(1000f, point.GuageMain.NowValue);
        Assert.Equal("+100", point.WriterMain.TargetString);
        s.Queue.PanelInfoShow();
        // The fill moves towards its target as the host steps, and _NeedUpdate turns false once it
        // is there, at 1000 / 1300, about 0.769.
        s.Host.StepUntil(() => !point.GuageMain._NeedUpdate, 400, "the gauge to fill");
        Assert.Equal(1f / 1.3f, point.GuageMain.FillAmount, 3);
    }

    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { true, false, true })]
    [InlineData(3, new[] { true, true, true })]
    public void TheExperiencePicturesFillTheSlotsByGroupSize(int size, bool[] visible)
    {
        var s = new UIScene();
        var seated = s.Seat(UIScene.Cast.Take(size).ToArray());

        s.UI.CreatePanelInfo_EXP(seated.ToList(), 3);

        var exp = Queued<PanelInfo_EXPCR>(s);
        Assert.Equal(visible, VisibleSlots(exp.ImageCharactors));
        Assert.Equal("EXP +3", exp.WriterMain.TargetString);
    }

    [Theory]
    [InlineData(5, 3, "Level:6", true)]
    [InlineData(5, 2, "Level:5", false)]
    [InlineData(99, 3, "Level:99", false)]
    public void ALevelUpRowShowsTheComingLevelOnlyWhenOneIsDue(int level, int exp, string text, bool levelUp)
    {
        var s = new UIScene();

        s.UI.CreatePanelInfo_LevelUp(new List<CustomerRecord> { new() { CharactorType = CharactorType.Genta, Level = level, Exp = exp } });

        var cell = Assert.Single(Queued<PanelInfo_LevelUpCR>(s).Cells);
        Assert.Equal(text, cell.TextLevel.TargetString);
        Assert.Equal(levelUp, cell.LevelUp);
        Assert.Equal(levelUp, cell.LevelUpBadge.ActiveSelf);
        Assert.Equal("TGentaGenta", cell.TextCustomerName.TargetString);
        // The gauge shows the experience as it stands, without taking off what a level costs, and
        // is held still at this stage.
        Assert.Equal(exp, cell.Guage.NowValue);
        Assert.True(cell.Guage.PauseUpdate);
    }

    [Fact]
    public void ADueLevelUpRowPlaysItsFlourishOnceDrawn()
    {
        var s = new UIScene();
        // Only the first record has enough experience for a level, so the second row serves as the
        // one that must stay quiet.
        s.UI.CreatePanelInfo_LevelUp(new List<CustomerRecord>
        {
            new() { CharactorType = CharactorType.Genta, Level = 1, Exp = 3 },
            new() { CharactorType = CharactorType.Nobu, Level = 1, Exp = 0 },
        });
        var panel = Queued<PanelInfo_LevelUpCR>(s);

        s.Queue.PanelInfoShow();
        s.Host.StepUntil(() => panel.Cells[0].Animator.CurrentState == "LevelUp", 120, "the level-up flourish");
        s.StepSeconds(0.5);

        // Requires that this sound was played exactly once; other sounds in the list do not
        // matter.
        Assert.Single(s.Sounds, nameof(SoundCR.SoundType.Shakin));
        Assert.NotEqual("LevelUp", panel.Cells[1].Animator.CurrentState);
        // The panel draws its items in row order, using the rows' own animators.
        Assert.Equal(panel.Cells.Select(c => c.UIAnimator), panel.ListItems);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheLevelUpCardGrowsToHoldEveryRow(int rows)
    {
        var s = new UIScene();
        var records = UIScene.Cast.Take(rows).Select(c => new CustomerRecord { CharactorType = c, Level = 1 }).ToList();

        s.UI.CreatePanelInfo_LevelUp(records);

        var panel = Queued<PanelInfo_LevelUpCR>(s);
        // Measured in world space, because the rows and the card sit at different depths of the
        // hierarchy and their local rectangles cannot be compared.
        var card = panel.Card.GetWorldRect();
        Assert.Equal(rows, panel.Cells.Count);
        foreach (var cell in panel.Cells)
        {
            var row = cell.GetComponent<RectTransform>().GetWorldRect();
            // All four edges of the row must lie within the card, so a card that grows too little
            // fails on its outermost row.
            Assert.True(row.Y >= card.Y && row.YMax <= card.YMax && row.X >= card.X && row.XMax <= card.XMax,
                $"row {row} is outside the card {card}");
        }
        // No empty space left for rows that are not there.
        Assert.True(card.Height <= PanelInfoTemplates.LEVELUP_CARD_BASE + rows * PanelInfo_LevelUpCR.ROW_HEIGHT + 1f);
    }

    [Fact]
    public void ALevelUpPopUpWithoutCatalogueLogsAnErrorAndShowsNoRows()
    {
        var s = new UIScene();
        // Removed before creation, since that is when the rows are built from the catalogue. The
        // pop-up is still queued, only without rows.
        s.UI.Param.CustomerListCR = null;

        s.UI.CreatePanelInfo_LevelUp(new List<CustomerRecord> { new() { CharactorType = CharactorType.Genta } });

        Assert.True(s.Log.Contains("CustomerList is null!", LogLevel.Error));
        Assert.Empty(Queued<PanelInfo_LevelUpCR>(s).Cells);
    }

    [Fact]
    public void TheProgressPopUpNamesTheStoryAndSeriesAndShowsBothProgresses()
    {
        // The only story of the series: four sections, one played.
        var story = StoryInfo.Builder.Instance.SetStoryID(StoryID.Genta_Series01_01).SetStoryTitle("はじまり")
            .SetCustomerSchesdule(new CustomerSchedule { CharactorTypes = { CharactorType.Genta, CharactorType.Hatuse, CharactorType.Nobu } });
        // Each pass adds one talk before and one after the ride, which together make a section, so
        // four passes give four sections.
        for (int i = 0; i < 4; i++)
        {
            story.AddTalkData_PreEvent(StoryFixture.Talk("前")).AddTalkData_AfterEvent(StoryFixture.Talk("後"));
        }
        // The scene reads stories from enciphered text assets, so the built story is serialised
        // and enciphered before it takes the place of the shipped ones.
        var asset = new TextAsset("story/Genta.txt", StoryFixture.Encipher(new TalkDataSerializer().Convert(story.Build())));
        var s = new UIScene(main => main.Param.StoryInfoList.ListStoryText = new List<TextAsset> { asset });
        var record = s.Data.GetStoryRecord(StoryID.Genta_Series01_01);
        // One of four sections played is 25%.
        record.FinishedSection = 1;

        s.UI.CreatePanelInfo_Progress(record, SeriesType.Seriese_01);

        var p = Queued<PanelInfo_ProgressCR>(s);
        Assert.Equal("「はじまり」", p.Writer_StoryName.TargetString);
        Assert.Equal("「中央区」", p.Writer_SerieseName.TargetString);
        Assert.Equal(new[] { true, true, true }, VisibleSlots(p.ImageCharactors));
        // NowValue is in percent, while FillAmount runs from 0 to 1, so the same progress reads 25
        // and 0.25.
        Assert.Equal(25f, p.Guage_Story.NowValue, 3);
        Assert.Equal(0.25f, p.Guage_Story.FillAmount, 3);
        // The series holds this one story, so its progress equals the story's.
        Assert.Equal(25f, p.Guage_Seriese.NowValue, 3);
    }

    [Fact]
    public void AProgressPopUpWithoutStoryCatalogueLogsAndStaysEmpty()
    {
        var s = new UIScene();
        s.UI.Param.StoryInfoList = null;

        s.UI.CreatePanelInfo_Progress(new StoryRecord { StoryID = StoryID.Anna_Seriese01_01 }, SeriesType.Seriese_01);

        Assert.True(s.Log.Contains("StoryInfo of CustomerList is null.", LogLevel.Log));
        // The pop-up is queued all the same, with its writers left empty.
        Assert.Equal("", Queued<PanelInfo_ProgressCR>(s).Writer_StoryName.TargetString);
    }

    [Fact]
    public void TheRumourPopUpsSayWhatWasToldAndHowOften()
    {
        var s = new UIScene();
        var genta = s.Seat(CharactorType.Genta)[0];
        // The two counts differ so that a mix-up between the passenger's own and the overall
        // number would show.
        s.Data.GetCustomerRecord(CharactorType.Genta).UwasaCount = 2;
        s.Data.UwasaCount = 7;

        var uwasa = new UwasaInfo { UwasaName = "タイムマシン", UwasaAnswer = "駅前にある" };

        s.UI.CreatePanelInfo_Uwasa(genta, uwasa);
        // Fetched before the next pop-up is created, because Queued would then return that one.
        var answered = Queued<PanelInfo_UwasaAnsweredCR>(s);
        s.UI.CreatePanelInfo_UwasaGot(uwasa);
        var got = Queued<PanelInfo_UwasaGotCR>(s);

        Assert.Equal("「タイムマシン」のウワサ", answered.WriterMain.TargetString);
        Assert.Equal("ウワサ回数(Genta様):2\nウワサ回数(ぜんたい):7", answered.WriterDescription.TargetString);
        Assert.Equal("「タイムマシン」のウワサを仕入れた！", got.WriterMain.TargetString);
        // The answer is passed on as hearsay: "らしい" is added to its end.
        Assert.Equal("駅前にあるらしい", got.WriterInfo.TargetString);
    }

    [Fact]
    public void TheSeriesPopUpsNameTheSeries()
    {
        var s = new UIScene();

        s.UI.CreatePanelInfo_SeriseComplete(SeriesType.Seriese_01);
        var stories = Queued<PanelInfo_SerieseCompleteCR>(s);
        s.UI.CreatePanelInfo_UwasaComplete(SeriesType.Seriese_01);
        var rumours = Queued<PanelInfo_UwasaCompleteCR>(s);

        Assert.Equal("シリーズ「中央区」のストーリーを完了しました！", stories.WriterMain.TargetString);
        Assert.Equal("シリーズ「中央区」のウワサをすべて集めました！", rumours.WriterMain.TargetString);
    }

    [Fact]
    public void TextsStartTypingOnceThePopUpHasAppeared()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_SeriseComplete(SeriesType.Seriese_01);
        var popUp = Queued<PanelInfo_SerieseCompleteCR>(s);
        s.StepSeconds(0.5);
        // Waiting in the queue does not start the typing, however long it lasts.
        Assert.Equal("", popUp.WriterMain.TextElement.Text);

        s.Queue.PanelInfoShow();
        s.UntilShown(popUp);
        s.StepSeconds(0.3);

        Assert.Equal(popUp.WriterMain.TargetString, popUp.WriterMain.TextElement.Text);
        // The whole text is set at once and the typing only raises the number of visible
        // characters. The range from 1 to one short of the full length catches it midway, so
        // changing the typing speed or the wait above can break this.
        Assert.InRange(popUp.WriterMain.TextElement.MaxVisibleCharacters, 1, popUp.WriterMain.TargetString.Length - 1);
    }

    [Fact]
    public void ANewFigureWaitsHiddenThenShowsWithTheCameraOnItAndGoesWithItsPopUp()
    {
        var s = new UIScene();

        s.UI.CreatePanelInfo_NewFigure(FigureType.Genta);

        var panel = Queued<PanelNewFigureCR>(s);
        var figure = panel.Figure;
        // The figure is created together with the pop-up but kept inactive until its turn comes.
        // It stands at the origin under the main scene's object, not under the panel, so closing
        // the panel has to remove it separately.
        Assert.False(figure.GameObject.ActiveSelf);
        Assert.Same(s.Main.GameObject, figure.GameObject.Parent);
        Assert.Equal(Vector3.Zero, figure.GameObject.Position);
        Assert.Equal("げんた", panel.TextFigureName.TargetString);
        Assert.Equal("ロボ", panel.TextDescription.TargetString);
        Assert.Equal(Constants.GetBasementPositionName(BasementPositionType.Seriese01_01), panel.TextSerieseName.TargetString);

        s.Queue.PanelInfoShow();
        s.Host.Step(2);
        Assert.True(figure.GameObject.ActiveSelf);
        Assert.Contains(nameof(SoundCR.SoundType.FigureGet), s.Sounds);
        // The camera is turned to the figure when the pop-up shows, not when it is created.
        Assert.Same(figure.GameObject, s.Param.MainCamera.NowTarget);

        s.UI.PanelMenuDissapear(UIType.PanelNewFigure);
        s.UntilDestroyed(figure);
    }

    [Fact]
    public void AFigureWithoutTemplateGivesThePopUpNoFigure()
    {
        var s = new UIScene();

        // Nothing has no figure template, so the pop-up is still queued and its Figure is null,
        // which code using it must allow for.
        s.UI.CreatePanelInfo_NewFigure(FigureType.Nothing);

        Assert.Null(Queued<PanelNewFigureCR>(s).Figure);
    }
}
