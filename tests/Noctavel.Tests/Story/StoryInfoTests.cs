/*
 * Checks a single story: its exact stored form, the defaults its builder fills in, and its
 * enciphered files on disk. The overloads of Convert go both ways, from story to text and from
 * text to story, so nested calls make a round trip. Ride_Start is the recurring rule: a pre-ride
 * conversation has it once, whether the story was built or read, while an after-ride conversation
 * is left as it was.
 */
namespace Noctavel.Tests.Story;

public class StoryInfoTests
{
    /// <summary>
    /// The empty title and both empty conversation lists are written out rather than left out, so
    /// the stored form has the same fields for a story without content.
    /// </summary>
    private const string StoryExample =
        "{\"StoryID\":2,\"ListFigure\":[1],\"ListCustomerShcedule\":[4],\"StoryTitle\":\"\",\"ListTalkData_PreEvent_String\":[],\"ListTalkData_AfterEvent_String\":[],\"ListPrize\":[1]}";

    private readonly GameLog log = new();

    /// <summary>
    /// Each access makes a new serializer on the one log, so the round trips can't lean on state
    /// kept from an earlier call.
    /// </summary>
    private TalkDataSerializer Serializer => new(log);

    [Fact]
    public void StoryExampleIsWrittenAndReadBackByteForByte()
    {
        var story = StoryInfo.Builder.Instance
            .SetStoryID((StoryID)2)
            .AddFigureType((FigureType)1)
            .SetCustomerSchesdule(new CustomerSchedule(CharactorType.Genta))
            .SetStoryTitle("")
            .AddPrizeType((PrizeType)1)
            .Build();

        Assert.Equal(StoryExample, Serializer.Convert(story));
        Assert.Equal(StoryExample, Serializer.Convert(Serializer.Convert(StoryExample)));
    }

    [Fact]
    public void PreRideTalkReadWithoutRideStartGainsItAndAfterRideTalkStaysAsStored()
    {
        // The conversation is put into the text by hand, because going through the builder would
        // add Ride_Start before the reader had its chance to.
        var stored = StoryInfo.Builder.Instance.SetStoryID(StoryID.Genta_Series01_01).Build();
        var json = Serializer.Convert(stored).Replace(
            "\"ListTalkData_PreEvent_String\":[]",
            "\"ListTalkData_PreEvent_String\":[" + StoryFixture.Quote(Serializer.Convert(TalkSamples.Simple("乗って", (TalkFinishEvent)3))) + "]").Replace(
            "\"ListTalkData_AfterEvent_String\":[]",
            "\"ListTalkData_AfterEvent_String\":[" + StoryFixture.Quote(Serializer.Convert(TalkSamples.Simple("またね", (TalkFinishEvent)3))) + "]");

        var story = Serializer.Convert(json);

        // The added event comes after the stored one, so the stored order of finish events is
        // kept.
        Assert.Equal(new[] { (TalkFinishEvent)3, TalkFinishEvent.Ride_Start }, story.ListTalkData_PreEvent[0].ListTalkFinishEvent);
        Assert.Equal(new[] { (TalkFinishEvent)3 }, story.ListTalkData_AfterEvent[0].ListTalkFinishEvent);
    }

    [Fact]
    public void StoryRoundTripsItsGroupOrderTitleAndConversations()
    {
        var story = StoryInfo.Builder.Instance
            .SetStoryID(StoryID.Genta_MM_Seriese01_01)
            .SetCustomerSchesdule(new CustomerSchedule(CharactorType.MM, CharactorType.Genta))
            .SetStoryTitle("ゲンタとMM")
            .SetListTalkData_PreEvent(new List<TalkData> { TalkSamples.Rich(), TalkSamples.Simple("二") })
            .SetListTalkData_AfterEvent(new List<TalkData> { TalkSamples.Simple("後一"), TalkSamples.Simple("後二") })
            .SetListFigure(new List<FigureType> { (FigureType)3, (FigureType)1 })
            .SetListPrize(new List<PrizeType> { PrizeType.Figure, PrizeType.Money_100 })
            .Build();

        var back = Serializer.Convert(Serializer.Convert(story));

        Assert.Equal(new[] { CharactorType.MM, CharactorType.Genta }, back.CustomerSchedule.CharactorTypes);
        Assert.Equal("ゲンタとMM", back.StoryTitle);
        // Two pre-ride and two after-ride conversations make two sections, not four.
        Assert.Equal(2, back.NumberOfSection);
        Assert.Equal(story.ListFigure, back.ListFigure);
        Assert.Equal(story.ListPrize, back.ListPrize);
        TalkSamples.AssertSameTalk(story.ListTalkData_PreEvent[0], back.ListTalkData_PreEvent[0]);
        TalkSamples.AssertSameTalk(story.ListTalkData_AfterEvent[1], back.ListTalkData_AfterEvent[1]);
    }

    [Fact]
    public void BuilderGivesRideStartOnceAndKeepsTheSectionCountToItself()
    {
        // The first conversation already ends with Ride_Start and the second doesn't; after Build
        // both must have it exactly once.
        var already = TalkSamples.Simple("a", TalkFinishEvent.Ride_Start);
        var builder = StoryInfo.Builder.Instance.SetNumberOfSection(5)
            .SetListTalkData_PreEvent(new List<TalkData> { already })
            .AddTalkData_PreEvent(TalkSamples.Simple("b"));

        var story = builder.Build();

        Assert.Equal(new[] { TalkFinishEvent.Ride_Start }, story.ListTalkData_PreEvent[0].ListTalkFinishEvent);
        Assert.Equal(new[] { TalkFinishEvent.Ride_Start }, story.ListTalkData_PreEvent[1].ListTalkFinishEvent);
        // The story's count follows from its two pre-ride conversations and not from the 5 set on
        // the builder.
        Assert.Equal(2, story.NumberOfSection);
        // Build leaves the builder's own number as it was set.
        Assert.Equal(5, builder.NumberOfSection);
    }

    [Fact]
    public void StoryWithoutGroupGetsAnEmptyOne()
    {
        // A builder with nothing set must still give a usable story: an empty schedule instead of
        // null, so its members can be counted without a null check.
        var story = StoryInfo.Builder.Instance.Build();

        Assert.NotNull(story.CustomerSchedule);
        Assert.Equal(0, story.CustomerSchedule.GetCharactorCount());
        Assert.Equal(StoryID.NotSet, story.StoryID);
    }

    /// <summary>
    /// The reason gives the list and the zero-based place. In the second case entry 0 is a readable
    /// {}, so the fault is at 1; in the third a string stands where a list is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"ListTalkData_PreEvent_String\":[\"\"]}", "pre-ride talk 0: empty text")]
    [InlineData("{\"ListTalkData_AfterEvent_String\":[\"{}\",\"{\\\"AutoClose\\\":1}\"]}", "after-ride talk 1: AutoClose")]
    [InlineData("{\"ListCustomerShcedule\":\"4\"}", "ListCustomerShcedule")]
    public void StoryWithAnUnreadablePartIsNotReadAtAll(string json, string reason)
    {
        Assert.False(Serializer.TryConvertStoryInfo(json, out var story, out var why));

        // One unreadable part is enough to give no story, so a caller never gets a half-filled
        // one.
        Assert.Null(story);
        Assert.Contains(reason, why);
    }

    [Fact]
    public void EncipheredFilesRoundTripAndAMissingFileGivesNothing()
    {
        // A new GUID in the name keeps runs at the same time from sharing a folder.
        var dir = Path.Combine(Path.GetTempPath(), "noctavel-story-" + Guid.NewGuid().ToString("N"));
        try
        {
            var packers = new List<TalkDataPacker> { TalkDataPacker.Builder.Instance.SetTalkData(TalkSamples.Rich()).Build() };
            var story = StoryInfo.Builder.Instance.SetStoryID(StoryID.Anna_Seriese01_01).AddTalkData_PreEvent(TalkSamples.Simple("ようこそ")).Build();

            Assert.True(Serializer.SaveListTalkDataPacker(packers, dir, "list.txt"));
            Assert.True(Serializer.SaveStoryInfo(story, dir, "story.txt"));

            var text = File.ReadAllText(Path.Combine(dir, "list.txt"));
            // The line break follows the cipher text and isn't part of it, so it is trimmed before
            // DecryptString is called directly.
            Assert.EndsWith("\n", text);
            Assert.Equal(Serializer.Convert(packers), Encrypter.DecryptString(text.TrimEnd('\n')));
            TalkSamples.AssertSameTalk(packers[0].TalkData, Serializer.LoadListTalkDataPacker(dir, "list.txt")[0].TalkData);
            Assert.Equal("ようこそ", Serializer.LoadStoryInfo(dir, "story.txt").ListTalkData_PreEvent[0].ListPages[0].Text);

            // The full name is needed to tell this type from System.IO.StringWriter. The folder
            // "deeper" doesn't exist yet, so the write has to create it.
            Assert.True(Noctavel.Story.StringWriter.WriteTextFile("一行", Path.Combine(dir, "deeper", "note.txt")));
            Assert.Equal("一行\n", File.ReadAllText(Path.Combine(dir, "deeper", "note.txt")));

            // Loading from a folder that doesn't exist gives null and creates the folder as a side
            // effect, but no exception.
            var missingDir = Path.Combine(dir, "new");
            Assert.Null(Serializer.LoadTalkDataPacker(missingDir, "none.txt"));
            Assert.True(Directory.Exists(missingDir));
        }
        finally
        {
            // In a finally block so that the files go even when an assertion above fails.
            Directory.Delete(dir, recursive: true);
        }
    }
}
