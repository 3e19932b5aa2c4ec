/*
 * Checks the sign's talks: remarks on a streak, the pause between remarks, the slot number filled
 * into a question, and finish events on answers. Each test gets a fresh runtime and library from
 * Sign, and time moves only when Wait steps the runtime, so the pause is tested without real
 * waiting.
 */
namespace Noctavel.Tests.Story;

public class TalkData_AntonTests
{
    /// <summary>
    /// The position in Combo matters, as the streak divided by five selects the entry. [REPLACE]
    /// marks where the slot number goes.
    /// </summary>
    private const string ComboLibrary = """
        kind: sign
        talks:
          Combo: [[zero], [one], [two]]
          ItemUseAfter: [[item]]
          LoadData:
            - pages: ["[REPLACE]番を読みこむ？", "[REPLACE]番だよ"]
          GetOmotenashiMAX_Success:
            - pages: [どうする？]
              question:
                title: どっち？
                answers:
                  - {answer: A, talk: [a]}
                  - {answer: B, talk: [b]}
        """;

    private static (TalkFixture Fixture, TalkData_Anton Anton) Sign()
    {
        var fixture = new TalkFixture();
        return (fixture, fixture.Library<TalkData_Anton>(ComboLibrary));
    }

    private static void Wait(TalkFixture fixture, float seconds) => fixture.Runtime.Step(seconds);

    /// <summary>
    /// 5 / 5 picks entry 1 and 10 / 5 entry 2; 25 / 5 would be entry 5, past the end, so the last
    /// one is used.
    /// </summary>
    [Theory]
    [InlineData(5, "one")]
    [InlineData(10, "two")]
    [InlineData(25, "two")]
    public void AStreakOnAMultipleOfFivePicksTheEntryForItsFifth(int combo, string expected)
    {
        var (_, anton) = Sign();

        var talk = anton.GetTalkData_Combo(combo);

        Assert.Equal(expected, talk.ListPages[0].Text);
        Assert.True(talk.AutoClose);
    }

    /// <summary>
    /// 4 and 0 are refused with the count logged, while 7 is refused without that message. Zero is
    /// a multiple of five but still gets no remark.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void AStreakBelowFiveOrOffTheFivesGetsNoRemark(int combo, bool logsCount)
    {
        var (fixture, anton) = Sign();

        Assert.Null(anton.GetTalkData_Combo(combo));
        Assert.Equal(logsCount, fixture.Logged("ComboCount = " + combo).Length == 1);
    }

    [Fact]
    public void ASecondRemarkWaitsTwoSecondsOfGameTime()
    {
        var (fixture, anton) = Sign();
        Assert.NotNull(anton.GetTalkData_Combo(5));

        Wait(fixture, 1.5f);
        Assert.Null(anton.GetTalkData_Combo(10));
        Assert.Single(fixture.Logged("TooShortTime ts = 1.5"));

        // 1.5 + 0.5 reaches exactly two seconds, which is enough. The refused request in between
        // did not restart the wait.
        Wait(fixture, 0.5f);
        Assert.Equal("two", anton.GetTalkData_Combo(10).ListPages[0].Text);
    }

    [Fact]
    public void ARideRemarkAlsoHoldsBackTheNextComboRemark()
    {
        var (fixture, anton) = Sign();

        // An item remark starts the same pause as a combo remark, so 1.9 seconds later a streak of
        // 5 still gets nothing.
        var item = anton.GetTalkData(TalkDataType.ItemUseAfter);
        Wait(fixture, 1.9f);

        Assert.True(item.AutoClose);
        Assert.Null(anton.GetTalkData_Combo(5));
    }

    [Fact]
    public void TheSlotQuestionComesBackAsACopyWithTheSlotNumber()
    {
        var (fixture, anton) = Sign();
        anton.Constants = fixture.Runtime.Singleton<Constants>();
        // SelectedNo counts from zero while the text counts from one, so 2 is spoken as 3.
        anton.Constants.SelectedNo = 2;

        var talk = anton.GetTalkData(TalkDataType.LoadData);

        Assert.Equal(new[] { "3番を読みこむ？", "3番だよ" }, talk.ListPages.Select(p => p.Text));
        var own = anton.DicTalkData[TalkDataType.LoadData][0];
        Assert.NotSame(own, talk);
        // The stored text must keep its marker; if it were overwritten, a later request for
        // another slot would repeat the number 3.
        Assert.Equal("[REPLACE]番を読みこむ？", own.ListPages[0].Text);
    }

    [Fact]
    public void FinishEventsOfAQuestionLandOnEveryAnswerOnce()
    {
        var (_, anton) = Sign();

        anton.GetTalkData(TalkDataType.GetOmotenashiMAX_Success);
        var talk = anton.GetTalkData(TalkDataType.GetOmotenashiMAX_Success);

        // With a question, the events go to the conversation of each answer and the asking talk
        // keeps none. Exact equality after two requests rules out duplicates.
        var expected = new[] { TalkFinishEvent.AddOmotenashiMAX, TalkFinishEvent.PanelCustomerSelect_Appear };
        Assert.Empty(talk.ListTalkFinishEvent);
        Assert.All(talk.QAInfo.ListAnswer, a => Assert.Equal(expected, a.TalkData.ListTalkFinishEvent));
    }
}
