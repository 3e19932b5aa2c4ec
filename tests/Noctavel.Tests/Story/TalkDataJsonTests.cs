/*
 * Checks the JSON form of pages, conversations, questions and packers, where each inner object is
 * stored as a string within its parent. Exact examples fix the written form, and round trips show
 * which fields survive it. Reading is lenient about field order, unknown fields and missing
 * fields, but a wrong type or broken text makes the whole conversation null with one logged error.
 * A list of packers differs in that a bad entry becomes null in its place and the others are kept.
 */
namespace Noctavel.Tests.Story;

public class TalkDataJsonTests
{
    /// <summary>
    /// Enums are written as numbers. DisplayType.NotSet is the 999 here, as a later test confirms
    /// by reading this text back.
    /// </summary>
    private const string PageExample =
        "{\"Text\":\"\",\"ListPreETypes\":[],\"ListAfterETypes\":[],\"Speaker\":4,\"DisplayType\":999,\"EyePosition\":999,\"OutSide\":false,\"CameraPosition\":0,\"TaxiAlphaInside\":999,\"SignStatus\":999,\"FukidashiShape\":1,\"KuchipakuAnimation\":true,\"ParticleType\":0,\"ListRideCharactor\":[]}";

    /// <summary>
    /// The page example nested as a string, with one more level of escapes; a change to the page
    /// form has to be made in both texts.
    /// </summary>
    private const string ConversationExample =
        "{\"ListTalkFinishEvent\":[0],\"ListPages_String\":[\"{\\\"Text\\\":\\\"\\\",\\\"ListPreETypes\\\":[],\\\"ListAfterETypes\\\":[],\\\"Speaker\\\":4,\\\"DisplayType\\\":999,\\\"EyePosition\\\":999,\\\"OutSide\\\":false,\\\"CameraPosition\\\":0,\\\"TaxiAlphaInside\\\":999,\\\"SignStatus\\\":999,\\\"FukidashiShape\\\":1,\\\"KuchipakuAnimation\\\":true,\\\"ParticleType\\\":0,\\\"ListRideCharactor\\\":[]}\"],\"AutoClose\":false,\"QAInfo_String\":\"\",\"ListCharactor_RemoveInStart\":[]}";

    private readonly GameLog log = new();

    private TalkDataSerializer Serializer => new(log);

    /// <summary>
    /// Sets only text, speaker and bubble shape; the other values in the example are the defaults
    /// of the page builder.
    /// </summary>
    private static Page ExamplePage() =>
        Page.Builder.Instance.SetText("").SetSpeaker((CharactorType)4).SetFukidashiShape((FukidashiShapeType)1).BuildPage();

    [Fact]
    public void PageExampleIsWrittenAndReadBackByteForByte()
    {
        Assert.Equal(PageExample, Serializer.Convert(ExamplePage()));
        // Reads and writes again, so a field that the reader dropped or changed would make the
        // text differ.
        Assert.Equal(PageExample, Serializer.Convert(Serializer.ConvertPage(PageExample)));
    }

    [Fact]
    public void ConversationExampleIsWrittenAndReadBackByteForByte()
    {
        var talk = TalkData.Builder.Instance.AddTalkFinishEvent((TalkFinishEvent)0).AddPage(ExamplePage()).BuildTalkData();

        Assert.Equal(ConversationExample, Serializer.Convert(talk));
        Assert.Equal(ConversationExample, Serializer.Convert(Serializer.ConvertTalkData(ConversationExample)));
    }

    [Fact]
    public void ConversationRoundTripsEveryFieldButTheRumourAndAnswerPlacements()
    {
        var source = TalkSamples.Rich();
        // Set so that there is something to lose: the rumour isn't stored, and it comes back as
        // null.
        source.UwasaInfo = new UwasaInfo { UwasaType = (UwasaType)3 };

        var back = Serializer.ConvertTalkData(Serializer.Convert(source));

        TalkSamples.AssertSameTalk(source, back);
        Assert.Null(back.UwasaInfo);
        // The placement of an answer isn't restored either; each answer reads back as NotSet.
        Assert.All(back.QAInfo.ListAnswer, a => Assert.Equal(AdsCR.PlacementType.NotSet, a.PlacementType));
        // Leaving these fields out is normal for the format and isn't logged.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void PackerListRoundTripsThroughTheNestedStrings()
    {
        var packers = new List<TalkDataPacker>
        {
            TalkDataPacker.Builder.Instance.SetTalkData(TalkSamples.Rich()).SetTalkDataType(TalkDataType.PreTalk)
                .SetCharactorType(CharactorType.Genta).AddCharactor(CharactorType.Genta).AddCharactor(CharactorType.MM).Build(),
            TalkDataPacker.Builder.Instance.SetTalkData(StoryFixture.Talk("二つ目")).SetTalkDataType(TalkDataType.Gero).Build(),
        };

        var back = Serializer.Convert_ListTalkDataPacker(Serializer.Convert(packers));

        Assert.Equal(2, back.Count);
        Assert.Equal(new[] { TalkDataType.PreTalk, TalkDataType.Gero }, back.Select(p => p.TalkDataType));
        // The list of characters keeps its order, apart from the single CharactorType, which is a
        // field of its own.
        Assert.Equal(new[] { CharactorType.Genta, CharactorType.MM }, back[0].ListCharactors);
        Assert.Equal(CharactorType.Genta, back[0].CharactorType);
        TalkSamples.AssertSameTalk(packers[0].TalkData, back[0].TalkData);
        Assert.Equal("二つ目", back[1].TalkData.ListPages[0].Text);
    }

    [Fact]
    public void ConversationWithoutQuestionWritesAnEmptyQuestionTextAndReadsBackWithout()
    {
        var json = Serializer.Convert(StoryFixture.Talk("やあ"));

        Assert.Contains("\"QAInfo_String\":\"\"", json);
        // An empty string stands for "no question" and reads back as null, not as a question
        // without answers.
        Assert.Null(Serializer.ConvertTalkData(json).QAInfo);
    }

    [Fact]
    public void MissingFieldsReadAsZeroNotAsTheBuilderDefaults()
    {
        // Only Text is present. The builder would give NotSet and a moving mouth (true), but the
        // reader leaves 0 and false, so a shortened text means something else than a freshly built
        // page.
        var page = Serializer.ConvertPage("{\"Text\":\"x\"}");

        Assert.Equal((DisplayType)0, page.DisplayType);
        Assert.Equal((SignStatusType)0, page.SignStatus);
        Assert.False(page.KuchipakuAnimation);
        // Missing lists become empty ones, so pages can be walked without null checks.
        Assert.Empty(page.ListPreETypes);
        Assert.Empty(page.ListRideCharactor);
        Assert.Equal(DisplayType.NotSet, Serializer.ConvertPage(PageExample).DisplayType);
    }

    [Fact]
    public void ReaderAcceptsAnyFieldOrderAndIgnoresUnknownFields()
    {
        // The unknown field comes first and holds a nested array and object, so the reader has to
        // skip a whole value to reach the known ones.
        var page = Serializer.ConvertPage("{\"Future\":[1,{\"a\":2}],\"Speaker\":10,\"Text\":\"まいど\"}");

        Assert.Equal(CharactorType.MM, page.Speaker);
        Assert.Equal("まいど", page.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyTextLogsJsonIsNullAndGivesNothing(string json)
    {
        Assert.Null(Serializer.ConvertTalkData(json));
        Assert.Null(Serializer.ConvertTalkDataPacker(json));
        // Each of the two calls logs once, for null just as for empty text.
        Assert.Equal(2, log.Count("json is null."));
    }

    /// <summary>
    /// The cases go from the outside in: text cut short, an array at the top, wrong types in plain
    /// and list fields, then faults in nested strings. In the last, the path "question: answer 0"
    /// leads to a number where the answer's conversation text should be.
    /// </summary>
    [Theory]
    [InlineData("{\"ListTalkFinishEvent\":[0", "not JSON")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("{\"AutoClose\":1}", "AutoClose")]
    [InlineData("{\"ListTalkFinishEvent\":[\"x\"]}", "ListTalkFinishEvent")]
    [InlineData("{\"ListPages_String\":[\"{oops\"]}", "page 0")]
    [InlineData("{\"ListPages_String\":[\"\"]}", "page 0")]
    [InlineData("{\"QAInfo_String\":\"{\\\"ListAnswer_String\\\":[\\\"{\\\\\\\"TalkData_String\\\\\\\":7}\\\"]}\"}", "question: answer 0")]
    public void MalformedConversationGivesNothingAndLogsWhatAndWhy(string json, string reason)
    {
        Assert.Null(Serializer.ConvertTalkData(json));

        // A fault deep inside is still logged once, under the outermost object, with the inner
        // path in the reason.
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Unreadable content = conversation (", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void AbsentConversationsAreWrittenAsEmptyTextsWithANote()
    {
        // The answer has a text but no conversation, which is allowed.
        var qa = QAInfo.Builder.Instance.AddAnswerInfo(QAAnswerInfo.Builder.Instance.SetAnswer("はい").BuildAnswerInfo()).BuildQAInfo();
        var talk = TalkData.Builder.Instance.SetQAInfo(qa).BuildTalkData();

        // The cast picks the packer overload; a bare null would fit several versions of Convert.
        Assert.Equal("", Serializer.Convert((TalkDataPacker)null));
        var json = Serializer.Convert(talk);

        // One note comes from the null packer above and one from the answer without a
        // conversation.
        Assert.Equal(2, log.Count("TalkData is null."));
        var back = Serializer.ConvertTalkData(json);
        Assert.Equal("はい", back.QAInfo.ListAnswer[0].Answer);
        Assert.Null(back.QAInfo.ListAnswer[0].TalkData);
    }

    [Fact]
    public void UnreadableEntryOfAPackerListStaysInItsPlaceAsNothing()
    {
        var good = Serializer.Convert(TalkDataPacker.Builder.Instance.SetTalkData(StoryFixture.Talk("a")).Build());
        // Put together by hand, with Quote nesting the good entries, since the serializer wouldn't
        // write a broken one.
        var list = "{\"ListString\":[" + StoryFixture.Quote(good) + ",\"{bad\"," + StoryFixture.Quote(good) + "]}";

        // The second argument names the source and appears at the start of the logged error,
        // before the entry's index.
        var back = Serializer.Convert_ListTalkDataPacker(list, "talk/Genta.txt");

        Assert.Equal(3, back.Count);
        Assert.NotNull(back[0]);
        // The bad entry is kept as null so that later entries keep their index; callers have to
        // expect gaps.
        Assert.Null(back[1]);
        Assert.NotNull(back[2]);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Unreadable content = talk/Genta.txt conversation list entry 1 ("));
    }

    [Fact]
    public void TextsNeedingEscapesSurviveThreeLevelsOfNesting()
    {
        // Quotes, a backslash and a line break each need escaping, and the escapes are escaped
        // again at each further level. One level too few or too many would change the text.
        const string tricky = "「\"引用\"」 \\ 改行\n終わり";
        var answerTalk = StoryFixture.Talk(tricky);
        var qa = QAInfo.Builder.Instance.SetQATitle(tricky)
            .AddAnswerInfo(QAAnswerInfo.Builder.Instance.SetAnswer(tricky).SetTalkData(answerTalk).BuildAnswerInfo()).BuildQAInfo();
        var packer = TalkDataPacker.Builder.Instance.SetTalkData(TalkData.Builder.Instance.SetQAInfo(qa).BuildTalkData()).Build();

        var back = Serializer.ConvertTalkDataPacker(Serializer.Convert(packer));

        Assert.Equal(tricky, back.TalkData.QAInfo.QATitle);
        Assert.Equal(tricky, back.TalkData.QAInfo.ListAnswer[0].Answer);
        // The deepest of the three places: a page in the conversation of an answer in the question
        // of the outer conversation.
        Assert.Equal(tricky, back.TalkData.QAInfo.ListAnswer[0].TalkData.ListPages[0].Text);
    }
}
