/*
 * Checks how the TDBCS libraries choose a conversation from the progress of a story. Each test
 * compiles a small YAML source into an asset, sets the number of finished sections, then asks for
 * a talk and compares the text of its first page. The last test runs on a StoryFixture instead of
 * a TalkFixture, because its "done" chats depend on the story's total number of sections.
 */
namespace Noctavel.Tests.Story;

public class TDBCS_Tests
{
    /// <summary>
    /// Both talk types hold the same two entries, so one expected text serves for both. The Genta
    /// test reuses this source through two case-sensitive replacements: "IWata" does not match
    /// inside "TDBCS_Iwata", so the class name needs its own.
    /// </summary>
    private const string Chat = """
        kind: group
        group: [IWata]
        class: TDBCS_Iwata
        talks:
          PreTalk: [[first], [second]]
          AfterTalk: [[first], [second]]
        """;

    /// <summary>
    /// 4 and 5 are the two sides of the switch: four finished sections still give the first entry,
    /// five give the second.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(4, "first")]
    [InlineData(5, "second")]
    public void IwataChatsFromTheSecondEntryOnceHisStoryIsPastSectionFour(int finished, string expected)
    {
        var fixture = new TalkFixture();
        fixture.Data.GetStoryRecord(StoryID.Iwata_Seriese_01).FinishedSection = finished;
        var library = fixture.Library<TDBCS_Iwata>(Chat);

        Assert.Equal(expected, library.GetTalkData(TalkDataType.PreTalk).ListPages[0].Text);
        var after = library.GetTalkData(TalkDataType.AfterTalk);
        Assert.Equal(expected, after.ListPages[0].Text);
        Assert.Equal(new[] { TalkFinishEvent.Customers_GetOut }, after.ListTalkFinishEvent);
    }

    /// <summary>
    /// The switch runs the other way from Iwata's: the second entry comes first, and one finished
    /// section of the shared story moves to the first entry.
    /// </summary>
    [Theory]
    [InlineData(0, "second")]
    [InlineData(1, "first")]
    public void GentaChatsFromTheSecondEntryUntilTheThreeSetOutTogether(int finished, string expected)
    {
        var fixture = new TalkFixture();
        fixture.Data.GetStoryRecord(StoryID.Genta_Hatue_MM_Seriese01_01).FinishedSection = finished;
        var library = fixture.Library<TDBCS_Genta>(Chat.Replace("IWata", "Genta").Replace("TDBCS_Iwata", "TDBCS_Genta"));

        Assert.Equal(expected, library.GetTalkData(TalkDataType.PreTalk).ListPages[0].Text);
    }

    [Fact]
    public void AListWithOneEntryStillGivesALineAndSaysSo()
    {
        var fixture = new TalkFixture();
        // Five finished sections call for the second entry, which this list lacks; the only entry
        // is used instead and a warning is logged.
        fixture.Data.GetStoryRecord(StoryID.Iwata_Seriese_01).FinishedSection = 5;
        var library = fixture.Library<TDBCS_Iwata>("kind: group\ngroup: [IWata]\nclass: TDBCS_Iwata\ntalks:\n  PreTalk: [[only]]\n");

        Assert.Equal("only", library.GetTalkData(TalkDataType.PreTalk).ListPages[0].Text);
        Assert.Contains(fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Here the stages are named keys, each with its own list of chats, instead of two entries told
    /// apart by position.
    /// </summary>
    private const string Staged = """
        kind: group
        group: [IWata]
        class: TDBCS_Iwata
        talks:
          PreTalk:
            first: [[first a], [first b]]
            second: [[second a], [second b]]
            done: [[done]]
        """;

    /// <summary>
    /// The story has 6 sections, so 5 is past the switch but incomplete, and 6 adds "done" to the
    /// second stage's chats without replacing them.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "first a", "first b" })]
    [InlineData(5, new[] { "second a", "second b" })]
    [InlineData(6, new[] { "second a", "second b", "done" })]
    public void AStageWithSeveralChatsDrawsAmongThemAndTheDoneChatsJoinOnceTheStoryIsComplete(int finished, string[] expected)
    {
        var fixture = new StoryFixture().AddStory(StoryID.Iwata_Seriese_01, 6, CharactorType.IWata);
        fixture.SetFinished(StoryID.Iwata_Seriese_01, finished);
        var library = fixture.Runtime.Scene.CreateObject("TDBCS_Iwata").AddComponent<TDBCS_Iwata>();
        library.ListText = new List<TextAsset> { new("talk/Test.txt", TalkFixture.Asset(Staged)) };
        library.Stories = fixture.Catalogue;

        // Sixty draws make a missed chat very unlikely: with three even chances the odds are below
        // one in a billion. Comparing sets also fails the test if a chat from another stage turns
        // up.
        var heard = Enumerable.Range(0, 60).Select(_ => library.GetTalkData(TalkDataType.PreTalk).ListPages[0].Text).ToHashSet();

        Assert.Equal(expected.OrderBy(t => t), heard.OrderBy(t => t));
    }
}
