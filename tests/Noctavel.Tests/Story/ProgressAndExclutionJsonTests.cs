/*
 * Pins down the nested JSON in which story progress tables and exclusion rules are stored. Two
 * literal examples are compared as exact text after writing and again after a read and a second
 * write, so both directions must agree with the stored form. The remaining tests cover bad
 * content: a progress table with one bad step is refused whole, while an unreadable exclusion rule
 * is skipped and logged.
 */
namespace Noctavel.Tests.Story;

public class ProgressAndExclutionJsonTests
{
    /// <summary>
    /// Three levels of JSON: the table holds each step as a string, and each step holds its
    /// requirements as strings. Every level escapes the one inside it, so a quote around StoryID
    /// carries three backslashes in the stored text.
    /// </summary>
    private const string ProgressExample =
        "{\"StoryGroup\":0,\"Series\":0,\"ListProgressData_String\":[\"{\\\"ListString\\\":[\\\"{\\\\\\\"StoryID\\\\\\\":2,\\\\\\\"NeedSection\\\\\\\":1,\\\\\\\"DontCallQuest\\\\\\\":false}\\\"]}\"]}";

    /// <summary>
    /// Conditions are nested one level deep only. The two list names end differently, and the
    /// comparison is exact, so changing a single letter in either name breaks this test.
    /// </summary>
    private const string RuleExample =
        "{\"CharactorTypes\":[10],\"ListStartCondition_Stirng\":[\"{\\\"StoryID\\\":14,\\\"Section\\\":0}\"],\"ListFinishedCondition_String\":[\"{\\\"StoryID\\\":14,\\\"Section\\\":2}\"]}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so log entries do not carry over
    /// from one test to another.
    /// </summary>
    private readonly GameLog log = new();

    [Fact]
    public void ProgressStepExampleIsWrittenAndReadBackByteForByte()
    {
        var serializer = new ProgressDataSerializer(log);
        var table = new ProgressData
        {
            StoryGroup = (StoryGroupType)0,
            Series = SeriesType.Seriese_01,
            ListStoryProgress = { new List<StoryProgress> { StoryFixture.Need((StoryID)2, 1) } },
        };

        Assert.Equal(ProgressExample, serializer.ProgressDataToJson(table));
        var back = serializer.ProgressDataFromJson(ProgressExample);
        // Writing the table that was just read shows that reading lost nothing the text holds.
        Assert.Equal(ProgressExample, serializer.ProgressDataToJson(back));
        Assert.Equal((StoryID)2, back.ListStoryProgress[0][0].StoryID);
    }

    [Fact]
    public void StepsRoundTripWithTheirFlags()
    {
        var serializer = new ProgressDataSerializer(log);
        // The empty middle step must survive as an entry of its own, giving counts 1, 0, 2;
        // dropping it would move the third step to index 1.
        var steps = new List<List<StoryProgress>>
        {
            new() { StoryFixture.Need(StoryID.Anna_Seriese01_01, 1, dontCallQuest: true) },
            new(),
            new() { StoryFixture.Need(StoryID.Genta_Series01_01, 2), StoryFixture.Need(StoryID.MM_Seriese01_01, 3) },
        };

        var back = serializer.ListInListStoryProgressFromListString(serializer.ListInListStoryProgressToListString(steps));

        Assert.Equal(new[] { 1, 0, 2 }, back.Select(s => s.Count));
        Assert.True(back[0][0].DontCallQuest);
        Assert.Equal((StoryID.MM_Seriese01_01, 3, false), (back[2][1].StoryID, back[2][1].NeedSection, back[2][1].DontCallQuest));
    }

    /// <summary>
    /// Positions in the reasons count from zero: "nope" is the second requirement of the first
    /// step, hence "step 0: requirement 1".
    /// </summary>
    [Theory]
    [InlineData("{\"ListProgressData_String\":[\"{\\\"ListString\\\":[\\\"{}\\\",\\\"nope\\\"]}\"]}", "step 0: requirement 1")]
    [InlineData("{\"StoryGroup\":\"Jane\"}", "StoryGroup")]
    // One damaged letter in a list's name must not pass as a table or a step with nothing in it.
    [InlineData("{\"StoryGroup\":0,\"ListRrogressData_String\":[]}", "ListProgressData_String is missing")]
    [InlineData("{\"ListProgressData_String\":[\"{\\\"ListStrimg\\\":[]}\"]}", "step 0: ListString is missing")]
    public void TableWithABadStepIsRejectedAsAWhole(string json, string reason)
    {
        Assert.False(new ProgressDataSerializer().TryProgressDataFromJson(json, out var table, out var why));
        Assert.Null(table);
        Assert.Contains(reason, why);
    }

    [Fact]
    public void ExclusionRuleExampleIsWrittenAndReadBackByteForByte()
    {
        var serializer = new ExclutionInfoSerializer(log);
        var rule = StoryFixture.Rule(new CustomerSchedule(CharactorType.MM), new[] { ((StoryID)14, 0) }, new[] { ((StoryID)14, 2) });

        Assert.Equal(RuleExample, serializer.Convert(rule));
        // Convert is overloaded: the inner call turns the list into asset text and the outer one
        // reads that text back into rules.
        var back = serializer.Convert(serializer.Convert(new List<ExclutionInfo> { rule }));
        Assert.Equal(RuleExample, serializer.Convert(Assert.Single(back)));
        // The rule text has no member for the series, so this value does not come from the JSON.
        Assert.Equal(SeriesType.Seriese_01, back[0].Series);
    }

    [Fact]
    public void ExclusionAssetKeepsRuleOrderAndSkipsAnUnreadableRule()
    {
        var serializer = new ExclutionInfoSerializer(log);
        // The middle entry is valid JSON with a string where the list of characters belongs. Quote
        // makes each rule a string element, as the asset requires.
        var json = "{\"ListString\":[" + StoryFixture.Quote(RuleExample) + ",\"{\\\"CharactorTypes\\\":\\\"x\\\"}\"," +
                   StoryFixture.Quote("{\"CharactorTypes\":[4,10],\"ListStartCondition_Stirng\":[],\"ListFinishedCondition_String\":[]}") + "]}";

        var rules = serializer.Convert(Encrypter.EncryptString(json));

        // Counts 1 and 2 belong to entries 0 and 2, so the rules around the bad one keep their
        // order.
        Assert.Equal(new[] { 1, 2 }, rules.Select(r => r.CustomerSchedule.GetCharactorCount()));
        Assert.Equal(new[] { CharactorType.Genta, CharactorType.MM }, rules[1].CustomerSchedule.CharactorTypes);
        Assert.StartsWith("Unreadable content = exclusion rules entry 1 (", log.Entries.Single(e => e.Level == LogLevel.Error).Message);
    }
}
