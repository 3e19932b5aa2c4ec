/*
 * Takes a free ride to its rumour question and checks where each answer leads: back to the
 * question, to the reward pop-ups, or to the end of the event. FreeRide finishes the ride and its
 * pop-ups, TapUntilQuestion taps on to the revealed panel, and Choose presses an answer and waits
 * for the panel to close; they have to be called in that order. Records set before the scene
 * starts fix who asks about what, and known rumours decide which answers are offered.
 */
namespace Noctavel.Tests.Rumours;

/// <summary>The rumour question of a free ride on the shipped scene, from the asking line to its pop-ups.</summary>
public class RumourQuestionFlowTests
{
    private static readonly CharactorType[] Genta = { CharactorType.Genta };

    [Fact]
    public void AFreeRidesWrapUpHasThePassengerAskAboutARumourThatStaysInTheSave()
    {
        // With no record prepared the rumour is picked by the game, so the expectations are built
        // from the question found and not from a fixed name.
        var s = new RumourScene();

        s.FreeRide(Genta);

        var question = s.Uwasa.UwasaInfo_Question;
        Assert.NotNull(question);
        // The record is written as soon as the passenger asks, before any answer is given.
        Assert.Equal(question.UwasaType, s.Data.GetUwasaType_Record(CharactorType.Genta));
        Assert.Equal("ねえねえ、「" + question.UwasaName + "」って知ってる？", s.Saying);

        var panel = s.TapUntilQuestion();

        Assert.Equal(Constants.String_NowQuestion + "ねえねえ、「" + question.UwasaName + "」って知ってる？", panel.QAInfo.QATitle);
        Assert.Equal(CharactorType.Genta, panel.QAInfo.Speaker);
        // The first answer says the question cannot be answered because the rumour is unknown; a
        // known one turns it into "質問に答える".
        Assert.Equal(new[] { "質問に答えられない・・・", "ウワサを集める", "質問を変えてもらう", "なにもしない" }, s.Answers);
        // The ride stands still while the question is open.
        Assert.Equal(0f, s.Flow.Main.Speed);
    }

    [Fact]
    public void ThePassengerLaterInTheTaxiWithARecordAsksAgain()
    {
        var s = new RumourScene(data =>
        {
            data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01);
            data.SetUwasaType(CharactorType.Hatuse, UwasaType.Curry_01);
        });

        // Both passengers have a record. The one named later, Hatuse, is the one who asks, with
        // the curry rumour from that record.
        s.FreeRide(CharactorType.Genta, CharactorType.Hatuse);

        Assert.Equal(CharactorType.Hatuse, s.Uwasa.Customer.CharactorType);
        Assert.Equal(UwasaType.Curry_01, s.Uwasa.UwasaInfo_Question.UwasaType);
    }

    [Fact]
    public void NotKnowingTheRumourLeadsBackToTheSameQuestion()
    {
        var s = new RumourScene(data => data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01));
        s.FreeRide(Genta);
        s.TapUntilQuestion();

        s.Choose("質問に答えられない・・・");

        Assert.Equal("知らないウワサだね…。", s.Saying);
        s.TapUntilQuestion();
        Assert.Equal(new[] { "質問に答えられない・・・", "ウワサを集める", "質問を変えてもらう", "なにもしない" }, s.Answers);
        // Failing to answer keeps the record, so the same question can be asked again.
        Assert.Equal(UwasaType.Pet_01, s.Data.GetUwasaType_Record(CharactorType.Genta));
    }

    [Fact]
    public void AnsweringAKnownRumourCountsItPaysItsPrizeAndAnnouncesIt()
    {
        var s = new RumourScene(data =>
        {
            data.SetUwasaType(CharactorType.Genta, UwasaType.Bread_01);
            data.AddUwasa_Known(UwasaType.Bread_01);
        });
        var bread = s.Rumour(UwasaType.Bread_01);
        s.FreeRide(Genta);
        s.TapUntilQuestion();

        s.Choose("質問に答える");

        // Several openings are shipped for this talk and any may be picked, so the line only has
        // to be one of them.
        Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.ThankyouForUwasa, bread));
        var told = s.Runner.TalkData.ListPages.Select(p => p.Text).ToList();
        Assert.Contains(told, t => t.StartsWith(bread.UwasaAnswer, StringComparison.Ordinal));
        // The rumour's placeholders must be filled in before the talk starts, on all of its pages
        // and not just the first.
        Assert.DoesNotContain(told, t => t.Contains("[REPLACE", StringComparison.Ordinal));
        s.TapUntil(() => s.Showing(UIType.PanelInfo_UwasaAnswered) != null, "the answered pop-up");

        Assert.Equal(1, s.Data.UwasaCount);
        Assert.Equal(1, s.Data.GetCustomerRecord(CharactorType.Genta).UwasaCount);
        // An answered question is cleared back to NotSet, unlike one that is put off or failed.
        Assert.Equal(UwasaType.NotSet, s.Data.GetUwasaType_Record(CharactorType.Genta));
        Assert.True(s.Flow.Logged("UwasaRecord Deleted = Genta"));
        Assert.True(s.Data.IsFigure_Own(FigureType.Bread01));
        var stored = s.Data.GetGameInfo(s.Data.NowSaveDataNo);
        // Looks in the saved slot as well as the live data, so the count and the figure must have
        // been stored by the time the pop-up shows.
        Assert.Equal((1, true), (stored.UwasaCount, stored.ListFigure_Owned[(int)FigureType.Bread01]));
        var answered = (PanelInfo_UwasaAnsweredCR)s.Showing(UIType.PanelInfo_UwasaAnswered);
        Assert.Equal("「百年もつパン」のウワサ", answered.WriterMain.TargetString);
        // The answered pop-up is showing and no longer in the queue; the figure and then the
        // level-up wait behind it in this order.
        Assert.Equal(new[] { typeof(PanelNewFigureCR), typeof(PanelInfo_LevelUpCR) }, s.UI.PanelInfoManager.ListPanels.Select(p => p.GetType()));
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level == LogLevel.Error || e.Message.StartsWith("Cant't Handle Event!", StringComparison.Ordinal));
    }

    [Fact]
    public void DoingNothingKeepsTheQuestionForNextTimeAndEndsTheEvent()
    {
        var s = new RumourScene(data => data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01));
        s.FreeRide(Genta);
        s.TapUntilQuestion();

        s.Choose("なにもしない");
        s.TapUntil(() => !s.Flow.Ride.UwasaEventStarted, "the event ends");

        Assert.Equal(UwasaType.Pet_01, s.Data.GetUwasaType_Record(CharactorType.Genta));
        Assert.Equal(0, s.Data.UwasaCount);
    }

    [Fact]
    public void WhenEveryRumourOfTheSeriesIsKnownCollectingIsNotOfferedButAnsweringIs()
    {
        var s = new RumourScene(data =>
        {
            // NotSet marks the lack of a rumour and is left out, so exactly the real ones become
            // known.
            foreach (var type in Enum.GetValues<UwasaType>().Where(t => t != UwasaType.NotSet))
            {
                data.AddUwasa_Known(type);
            }
            data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01);
        });
        s.FreeRide(Genta);

        s.TapUntilQuestion();

        // With nothing left to learn the collecting answer is dropped, and the known pet rumour
        // makes the first answer a real one.
        Assert.Equal(new[] { "質問に答える", "質問を変えてもらう", "なにもしない" }, s.Answers);
    }
}
