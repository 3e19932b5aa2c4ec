/*
 * Exercises the story catalogue: lookup by customer group and by series, progress ratios, and
 * loading from assets with faults in them. Each test adds assets and, where needed, finished
 * sections to the fixture, and only then touches Catalogue, whose first use builds it. Progress is
 * finished sections divided by existing sections, with the records supplying the upper number and
 * the loaded stories the lower. Faulty or missing data is expected to leave an error in the log
 * while the rest keeps working.
 */
namespace Noctavel.Tests.Story;

public class StoryInfoListTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so assets, records and log
    /// entries don't carry over.
    /// </summary>
    private readonly StoryFixture f = new();

    [Fact]
    public void StoriesOfOneGroupAreListedInAssetOrderWhateverTheMemberOrder()
    {
        // The first and third stories have the same two members in opposite order and must land in
        // one group. Genta alone is a different group, so the story between them must not appear
        // in it.
        f.AddStory(StoryID.Genta_MM_Seriese01_01, 2, CharactorType.Genta, CharactorType.MM)
         .AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta)
         .AddStory(StoryID.Jane_MM_Seriese01_01, 1, CharactorType.MM, CharactorType.Genta);

        var expected = new[] { StoryID.Genta_MM_Seriese01_01, StoryID.Jane_MM_Seriese01_01 };
        Assert.Equal(expected, f.Catalogue.GetStoryIDs(CharactorType.MM, CharactorType.Genta));
        Assert.Equal(expected, f.Catalogue.GetStoryInfos(StoryFixture.Group(CharactorType.Genta, CharactorType.MM)).Select(s => s.StoryID));
        Assert.Equal(new[] { StoryID.Genta_Series01_01 }, f.Catalogue.GetStoryIDs(CharactorType.Genta));
        Assert.Equal(2, f.Catalogue.GetNumberOfStory(new CustomerSchedule(CharactorType.MM, CharactorType.Genta)));
        // The pair's two stories have 2 and 1 sections, which makes 3; Genta's own story is left
        // out.
        Assert.Equal(3, f.Catalogue.GetNumberOfSectionsTotal(new CustomerSchedule(CharactorType.Genta, CharactorType.MM)));
    }

    [Fact]
    public void ProgressOfOneStoryIsAFloatRatio()
    {
        f.AddStory(StoryID.Hatue_Seriese01_01, 3, CharactorType.Hatuse);
        f.SetFinished(StoryID.Hatue_Seriese01_01, 2);

        // 2 finished of 3 sections as a float. Integer division would give 0.
        Assert.Equal(0.6666667f, f.Catalogue.GetProgress(StoryID.Hatue_Seriese01_01));
    }

    [Fact]
    public void SeriesWhoseRecordsCoverEverySectionIsExactlyComplete()
    {
        // The stories have 3, 3 and 4 sections and the records finish them all: 10 / 10. The
        // comparison has no tolerance, so a ratio that falls short of 1 by a rounding error would
        // fail.
        f.AddStory(StoryID.Genta_Series01_01, 3, CharactorType.Genta)
         .AddStory(StoryID.Hatue_Seriese01_01, 3, CharactorType.Hatuse)
         .AddStory(StoryID.MM_Seriese01_01, 4, CharactorType.MM)
         .AddTable(StoryGroupType.Genta_Hatsue_MM_01,
             new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 3), StoryFixture.Need(StoryID.Hatue_Seriese01_01, 3) },
             new[] { StoryFixture.Need(StoryID.MM_Seriese01_01, 4) });
        f.SetFinished(StoryID.Genta_Series01_01, 3);
        f.SetFinished(StoryID.Hatue_Seriese01_01, 3);
        f.SetFinished(StoryID.MM_Seriese01_01, 4);

        Assert.Equal(1.0f, f.Catalogue.GetProgress(SeriesType.Seriese_01));
    }

    [Fact]
    public void RecordOfAStoryThatIsNotLoadedCountsOnlyAboveTheLine()
    {
        // The table names a story no asset defines: its sections are unknown, its record still counts.
        f.AddStory(StoryID.Genta_Series01_01, 4, CharactorType.Genta)
         .AddTable(StoryGroupType.Genta_Hatsue_MM_01,
             new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 4), StoryFixture.Need(StoryID.Hatue_Seriese01_01, 1) });
        f.SetFinished(StoryID.Genta_Series01_01, 1);
        f.SetFinished(StoryID.Hatue_Seriese01_01, 1);

        Assert.Equal(0.5f, f.Catalogue.GetProgress(SeriesType.Seriese_01));
    }

    [Fact]
    public void GroupWithoutStoriesHasNoIDsAndProgressZeroOverZero()
    {
        // One unrelated story is loaded, so the empty results come from the group and not from an
        // empty catalogue.
        f.AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta);

        Assert.Empty(f.Catalogue.GetStoryIDs(CharactorType.Bomb));
        // Float division 0 / 0 gives NaN and doesn't throw. Code that uses this value must test
        // with IsNaN, because every == comparison with NaN is false.
        Assert.True(float.IsNaN(f.Catalogue.GetProgress(CharactorType.Bomb)));
        Assert.Equal(0, f.Catalogue.GetNumberOfStory(new CustomerSchedule(CharactorType.Bomb, CharactorType.Kuma)));
        // An unknown group is logged with its member names, and the count is still returned as 0.
        Assert.True(f.Logged("DicCS has no key = [Bomb,Kuma]", LogLevel.Error));
    }

    [Fact]
    public void StoryWithoutRecordIsLoggedAndTheSumGoesOn()
    {
        f.AddStory(StoryID.Genta_Series01_01, 2, CharactorType.Genta).AddStory(StoryID.MM_Seriese01_01, 2, CharactorType.MM);
        var stories = f.Catalogue.GetStoryInfos(new List<StoryID> { StoryID.Genta_Series01_01, StoryID.MM_Seriese01_01 });
        // The records are passed in directly, so DataCR has no part in the result. Only the first
        // of the two stories has one.
        var records = new List<StoryRecord> { new() { StoryID = StoryID.Genta_Series01_01, FinishedSection = 1 } };

        // The story without a record adds nothing above the line but keeps its sections below: (1
        // + 0) / (2 + 2) = 0.25.
        Assert.Equal(0.25f, f.Catalogue.GetProgressStoryCommon(stories, records));
        Assert.True(f.Logged("No Record was found = MM_Seriese01_01", LogLevel.Error));
    }

    [Fact]
    public void SeriesListsItsStoriesInOrderOfFirstMentionAcrossTables()
    {
        // Walking the tables step by step gives Anna, MM, Genta, then Anna again, Jane_MM, and MM
        // again. Repeats are dropped at their later place, which leaves four IDs. No story assets
        // are added, so the list comes from the tables alone.
        f.AddTable(StoryGroupType.Genta_Hatsue_MM_01,
                new[] { StoryFixture.Need(StoryID.Anna_Seriese01_01, 1, dontCallQuest: true) },
                new[] { StoryFixture.Need(StoryID.MM_Seriese01_01, 1), StoryFixture.Need(StoryID.Genta_Series01_01, 1) })
         .AddTable(StoryGroupType.Jane_MM_01,
                new[] { StoryFixture.Need(StoryID.Anna_Seriese01_01, 1) },
                new[] { StoryFixture.Need(StoryID.Jane_MM_Seriese01_01, 1), StoryFixture.Need(StoryID.MM_Seriese01_01, 2) });

        var ids = f.Catalogue.GetStoryIDs(SeriesType.Seriese_01);

        Assert.Equal(new[] { StoryID.Anna_Seriese01_01, StoryID.MM_Seriese01_01, StoryID.Genta_Series01_01, StoryID.Jane_MM_Seriese01_01 }, ids);
        // The second call returns the very same list object, so a caller that changed it would
        // change what later callers see.
        Assert.Same(ids, f.Catalogue.GetStoryIDs(SeriesType.Seriese_01));
        Assert.Equal(SeriesType.Seriese_01, f.Catalogue.GetSeriesType(StoryID.Jane_MM_Seriese01_01));
        // The fallback for an unknown story also returns Seriese_01, so the missing error is what
        // proves that the series was really found.
        Assert.False(f.Logged("Cant find serieseType.", LogLevel.Error));
    }

    [Fact]
    public void StoryNoTableMentionsFallsBackToTheFirstSeriesWithAnError()
    {
        f.AddTable(StoryGroupType.Jane_MM_01, new[] { StoryFixture.Need(StoryID.Jane_MM_Seriese01_01, 1) });

        // The returned value alone can't tell a fallback from a true match; the logged error is
        // the only sign.
        Assert.Equal(SeriesType.Seriese_01, f.Catalogue.GetSeriesType(StoryID.Saito_Seriese01_01));
        Assert.True(f.Logged("Cant find serieseType.", LogLevel.Error));
    }

    /// <summary>
    /// One case for each stage at which loading can stop: the Base64 decoding, the deciphering, the
    /// outer JSON, a conversation nested in it, and an asset with no text at all. Each reason must
    /// name its own stage.
    /// </summary>
    public static TheoryData<string, string> BadAssets => new()
    {
        { "not enciphered at all", "not Base64" },
        { "QUJDREVGR0hJSktMTU5PUA==", "does not decipher" },
        { StoryFixture.Encipher("{\"StoryID\":"), "not JSON" },
        { StoryFixture.Encipher("{\"StoryID\":5,\"ListTalkData_PreEvent_String\":[\"{broken\"]}"), "pre-ride talk 0" },
        { null, "no text" },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void BadAssetIsReportedByNameAndTheRestLoads(string text, string reason)
    {
        f.AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta);
        // The bad asset is put between two good ones, so the count of 2 shows that loading went on
        // past it.
        f.Stories.Add(new TextAsset("story/bad.txt", text));
        f.AddStory(StoryID.MM_Seriese01_01, 1, CharactorType.MM);

        Assert.Equal(2, f.Catalogue.DicID.Count);
        // Exactly one error may be logged for a bad asset, and it carries the asset's name so that
        // the faulty one can be found.
        var error = Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Unreadable story asset = story/bad.txt (", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void SecondStoryWithAnIDAlreadyLoadedIsReportedAndTheFirstKept()
    {
        f.AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta);
        // The copy differs from the first story in having no sections and another group, so the
        // checks below can tell which of the two was kept.
        var copy = StoryInfo.Builder.Instance.SetStoryID(StoryID.Genta_Series01_01).SetCustomerSchesdule(new CustomerSchedule(CharactorType.MM)).Build();
        f.Stories.Add(new TextAsset("story/copy.txt", StoryFixture.Encipher(new TalkDataSerializer().Convert(copy))));

        Assert.Equal(1, f.Catalogue.GetStoryInfo(StoryID.Genta_Series01_01).NumberOfSection);
        // The skipped story must not be left behind in the group lookup either; its group stays
        // without IDs.
        Assert.Empty(f.Catalogue.GetStoryIDs(CharactorType.MM));
        Assert.True(f.Logged("Duplicate story ID skipped = Genta_Series01_01 in story/copy.txt", LogLevel.Error));
    }

    [Fact]
    public void StoriesLoadFromAFolderOfTheAssetSource()
    {
        var source = new MemoryAssetSource();
        // This second fixture only produces enciphered texts; its own catalogue is never built.
        var g = new StoryFixture().AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta).AddStory(StoryID.MM_Seriese01_01, 1, CharactorType.MM);
        // b is stored before a, and the later-named file holds Genta's story, so order of
        // insertion and order of name give different results.
        source.Files["story/b.txt"] = g.Stories[0].Text;
        source.Files["story/a.txt"] = g.Stories[1].Text;
        source.Files["talk/x.txt"] = "ignored";

        f.Stories.AddRange(TextAsset.ListFrom(source, "story"));

        Assert.Equal(new[] { "story/a.txt", "story/b.txt" }, f.Stories.Select(a => a.Name));
        // Stories are loaded in the order of the listing, so the file names decide the order of
        // the catalogue.
        Assert.Equal(new[] { StoryID.MM_Seriese01_01, StoryID.Genta_Series01_01 }, f.Catalogue.DicID.Keys);
    }
}
