using Noctavel.ContentTool;

namespace Noctavel.Tests.Content;

/// <summary>The committed content/ sources and assets/: they build cleanly and never drift apart.</summary>
public class ShippedContentTests
{
    private static readonly Lazy<CompileResult> Compiled = new(() =>
    {
        using var font = FontCoverage.Open(Path.Combine(Repository.Root, "assets", "fonts"));
        return ContentCompiler.Compile(ContentCompiler.ReadSources(Path.Combine(Repository.Root, "content")), font);
    });

    [Fact]
    public void The_committed_assets_are_what_the_sources_compile_to()
    {
        var stale = ContentCompiler.StaleAssets(Compiled.Value, ContentCompiler.ReadOwnedAssets(Path.Combine(Repository.Root, "assets")));

        Assert.True(stale.Count == 0, "Run `dotnet run --project tools/Noctavel.ContentTool -- build`: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_sources_have_no_errors()
    {
        Assert.Empty(Compiled.Value.Diagnostics.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void The_first_night_has_every_conversation_it_asks_for()
    {
        var gaps = Compiled.Value.Diagnostics.Gaps.Select(g => g.ToString()).ToList();

        Assert.DoesNotContain(gaps, g => g.StartsWith("talk/Anton.yaml", StringComparison.Ordinal));
        foreach (var who in new[] { "Anna", "Genta", "Hatuse" })
        {
            Assert.DoesNotContain(gaps, g => g.StartsWith($"talk/{who}.yaml", StringComparison.Ordinal) || g.StartsWith($"talk/Group_{who}.yaml", StringComparison.Ordinal));
        }
        Assert.DoesNotContain(gaps, g => g.Contains("the rumour") || g.Contains("the figure ") || g.Contains("passenger traits"));
    }

    [Fact]
    public void The_shipped_sign_library_and_rumours_load_in_the_game()
    {
        var fixture = new Noctavel.Tests.Story.TalkFixture();
        var assets = Compiled.Value.Assets;
        var anton = fixture.Runtime.Scene.CreateObject("Anton").AddComponent<TalkData_Anton>();
        anton.ListText = new List<(string, string)> { ("talk/Anton.txt", assets["talk/Anton.txt"]) };
        var rumours = fixture.Runtime.Scene.CreateObject("Uwasa").AddComponent<UwasaInfoListCR>();
        rumours.TextDataSource = (ContentCompiler.UwasaAsset, assets[ContentCompiler.UwasaAsset]);

        var opening = anton.GetTalkData(TalkDataType.Opening02);

        Assert.Equal(2, opening.QAInfo.ListAnswer.Count);
        Assert.Contains(TalkFinishEvent.PanelQA_Opening, opening.QAInfo.ListAnswer[1].TalkData.ListTalkFinishEvent);
        Assert.Equal(42, rumours.GetUwasaInfoList(SeriesType.Seriese_01).Count);
        Assert.DoesNotContain(fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
