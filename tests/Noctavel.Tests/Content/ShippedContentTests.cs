/*
 * Compiles the content sources once and checks the result from several sides: against the
 * committed assets, for errors and gaps, and by loading it as the game does. The loading tests
 * copy the compiled texts into a memory source, let ContentAssets read them and wire them into
 * scene components, then query those components. They therefore test the compiler's output, and
 * the comparison with the committed assets is what ties that output to the assets folder. The
 * missing index test needs no compiled content.
 */
using Noctavel.ContentTool;

namespace Noctavel.Tests.Content;

/// <summary>The committed content/ sources and assets/: they build cleanly and never drift apart.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Static and lazy, so the instances xUnit makes for each test share one compile. An exception
    /// in it is cached too and fails every test that reads Value. Tests must not change the shared
    /// result.
    /// </summary>
    private static readonly Lazy<CompileResult> Compiled = new(() =>
    {
        using var font = FontCoverage.Open(Path.Combine(Repository.Root, "assets", "fonts"));
        return ContentCompiler.Compile(ContentCompiler.ReadSources(Path.Combine(Repository.Root, "content")), font);
    });

    [Fact]
    public void TheCommittedAssetsAreWhatTheSourcesCompileTo()
    {
        // Any difference counts as stale, so an edited source needs a new build before this
        // passes; the message gives the command and the names.
        var stale = ContentCompiler.StaleAssets(Compiled.Value, ContentCompiler.ReadOwnedAssets(Path.Combine(Repository.Root, "assets")));

        Assert.True(stale.Count == 0, "Run `dotnet run --project tools/Noctavel.ContentTool -- build`: " + string.Join(", ", stale));
    }

    [Fact]
    public void TheSourcesHaveNoErrors()
    {
        // Turned into text so that a failure prints the messages.
        Assert.Empty(Compiled.Value.Diagnostics.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void TheFirstNightHasEveryConversationItAsksFor()
    {
        // Gaps are kept apart from errors: content may be unfinished elsewhere, and only the gaps
        // named below fail the test.
        var gaps = Compiled.Value.Diagnostics.Gaps.Select(g => g.ToString()).ToList();

        Assert.DoesNotContain(gaps, g => g.StartsWith("talk/Anton.yaml", StringComparison.Ordinal));
        foreach (var who in new[] { "Anna", "Genta", "Hatuse" })
        {
            // A passenger has two sources to check, one for riding alone and one for the group, as
            // in talk/Anna.yaml and talk/Group_Anna.yaml. The match relies on a gap's text
            // starting with its path.
            Assert.DoesNotContain(gaps, g => g.StartsWith($"talk/{who}.yaml", StringComparison.Ordinal) || g.StartsWith($"talk/Group_{who}.yaml", StringComparison.Ordinal));
        }
        Assert.DoesNotContain(gaps, g => g.Contains("the rumour") || g.Contains("the figure ") || g.Contains("passenger traits"));
    }

    [Fact]
    public void TheShippedAssetsWireIntoTheRegistryAndTheRumourCatalogue()
    {
        var fixture = new Noctavel.Tests.Story.TalkFixture();
        var source = new MemoryAssetSource();
        foreach (var (name, text) in Compiled.Value.Assets)
        {
            source.Files[name] = text;
        }
        var registry = fixture.Runtime.Scene.CreateObject("TalkDataList").AddComponent<TalkDataList>();
        registry.TalkData_Anton = registry.GameObject.CreateChild("TalkData_Anton").AddComponent<TalkData_Anton>();
        var rumours = fixture.Runtime.Scene.CreateObject("Uwasa").AddComponent<UwasaInfoListCR>();

        var content = ContentAssets.Read(source, fixture.Runtime.Log);
        content.Wire(registry, rumours);

        var opening = registry.GetTalkData_Opening(1);
        // Index 1 is the second answer to the opening question; the event must hang on that
        // answer's own talk.
        Assert.Contains(TalkFinishEvent.PanelQA_Opening, opening.QAInfo.ListAnswer[1].TalkData.ListTalkFinishEvent);
        var genta = new CustomerSchedule { CharactorTypes = new List<CharactorType> { CharactorType.Genta } };
        // IsType accepts only this exact class, so a base or derived library for Genta would fail.
        Assert.IsType<TDBCS_Genta>(registry.GetTalkData_CustomerSchedule(genta));
        Assert.NotNull(registry.GetTalkData_CustomerSchedule(genta).GetTalkData(TalkDataType.PreTalk));
        Assert.Single(content.Passenger(CharactorType.Anna));
        // Equal counts show that no compiled story was dropped while reading.
        Assert.Equal(Compiled.Value.Content.Stories.Count, content.Stories.Count);
        // A fixed total, to be changed together with the number of rumours in the series.
        Assert.Equal(42, rumours.GetUwasaInfoList(SeriesType.Seriese_01).Count);
        Assert.DoesNotContain(fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingIndexIsReportedAndLeavesNoContent()
    {
        var fixture = new Noctavel.Tests.Story.TalkFixture();

        // An empty source has no index, yet Read returns a content object with an empty sign list
        // and logs the error without throwing.
        var content = ContentAssets.Read(new MemoryAssetSource(), fixture.Runtime.Log);

        Assert.Empty(content.Sign);
        Assert.Contains(fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(ContentAssets.IndexName));
    }

    [Fact]
    public void ANewGameOffersOnlyTheTutorialAndThenTheFirstTwoStoriesAndAnnaRidingFree()
    {
        var fixture = new Noctavel.Tests.Story.TalkFixture();
        var source = new MemoryAssetSource();
        foreach (var (name, text) in Compiled.Value.Assets)
        {
            source.Files[name] = text;
        }
        var obj = fixture.Runtime.Scene.CreateObject("StoryInfoList");
        var decider = obj.AddComponent<CustomerDecider>();
        var stories = obj.AddComponent<StoryInfoList>();
        // Only the stories are wired; Wire accepts null for the registry and the rumours.
        ContentAssets.Read(source, fixture.Runtime.Log).Wire(null, null, stories);
        var records = new Dictionary<StoryID, StoryRecord>();
        // Joins a group's members with a plus, so Genta and Hime together would read "Genta+Hime".
        // A bare name in the expected lists thus also proves that the passenger rides alone.
        string[] Names(List<CustomerSchedule> groups) => groups.Select(g => string.Join("+", g.CharactorTypes)).ToArray();

        // No records at all stands for a new game.
        decider.ReloadListCS(SeriesType.Seriese_01, records);
        Assert.Equal(new[] { "Anna" }, Names(decider.ListCS_InProgress));
        Assert.Empty(decider.ListCS_Random);

        records[StoryID.Anna_Seriese01_01] = new StoryRecord { StoryID = StoryID.Anna_Seriese01_01, FinishedSection = 1 };
        // The lists reflect the records only as of the last reload, so it is repeated after the
        // change.
        decider.ReloadListCS(SeriesType.Seriese_01, records);
        Assert.Equal(new[] { "Genta", "Hatuse" }, Names(decider.ListCS_InProgress));
        // One finished section moves Anna from the due list to the free one. The comparisons above
        // and here also fix the order of the groups.
        Assert.Equal(new[] { "Anna" }, Names(decider.ListCS_Random));
    }
}
