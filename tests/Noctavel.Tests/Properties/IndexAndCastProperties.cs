/*
 * Fuzzes the content index and the two cast files. Damaged mutates a shipped file and decodes it
 * strictly, and WithOne serves that text in place of the shipped one while other assets pass
 * through. Each test loads through this source into a new runtime, then checks that the surviving
 * entries can be used and that certain damage was logged with the file's name.
 */
using CsCheck;
using Noctavel.Tests.Content;

namespace Noctavel.Tests.Properties;

/// <summary>
/// The content index and the cast files read from damaged copies of the shipped ones: no throw, bounded
/// time and memory, what cannot be read reported as an error naming the file, and only usable entries kept.
/// </summary>
public class IndexAndCastProperties
{
    private static readonly FolderAssetSource Shipped = new(Path.Combine(Repository.Root, "assets"));

    /// <summary>The shipped assets with one file's text replaced.</summary>
    private sealed class WithOne(string name, string text) : IAssetSource
    {
        /// <summary>
        /// A null replacement is returned as null and does not fall back to the shipped text, which
        /// is how a file that is not UTF-8 reaches the loader.
        /// </summary>
        public string ReadText(string asset) => asset == name ? text : Shipped.ReadText(asset);

        public IReadOnlyList<string> List(string folder) => Shipped.List(folder);
    }

    /// <summary>A damaged copy of a shipped file, as the game's asset source reads it: no text at all when it is not UTF-8.</summary>
    private static Gen<(JsonMutations.Mutated Mutated, string Text)> Damaged(string name)
    {
        var original = Shipped.ReadText(name);
        // The second argument makes invalid bytes throw. The default would put replacement
        // characters in their place and hide the damage.
        var strict = new System.Text.UTF8Encoding(false, true);
        // Bytes and text are both kept, because the limits are measured by byte length even when
        // there is no text.
        return JsonMutations.Some.Select(m => JsonMutations.Apply(original, m)).Select(m =>
        {
            try
            {
                return (m, strict.GetString(m.Bytes));
            }
            catch (System.Text.DecoderFallbackException)
            {
                return (m, (string)null);
            }
        });
    }

    private static string Print((JsonMutations.Mutated Mutated, string Text) d) =>
        (d.Mutated.Damaged ? "(certainly damaged) " : "") + (d.Text == null ? "(not UTF-8)" : d.Text.Length <= 800 ? d.Text : d.Text[..800] + "…");

    private static Runtime NewRuntime() => new(new RuntimeOptions { Services = new PlatformServices { Settings = new MemoryKeyValueStore() }, Seed = 5 });

    [Fact]
    public void ADamagedContentIndexWiresOnlyTheEntriesItCanRead()
    {
        Damaged(ContentAssets.IndexName).Fuzz(d =>
        {
            var runtime = NewRuntime();
            var registry = runtime.Scene.CreateObject("TalkDataList").AddComponent<TalkDataList>();
            registry.TalkData_Anton = registry.GameObject.CreateChild("TalkData_Anton").AddComponent<TalkData_Anton>();
            var rumours = runtime.Scene.CreateObject("Uwasa").AddComponent<UwasaInfoListCR>();
            var obj = runtime.Scene.CreateObject("StoryInfoList");
            obj.AddComponent<CustomerDecider>();
            var stories = obj.AddComponent<StoryInfoList>();

            // Reading, wiring and a first lookup share one bounded call, since a bad entry may
            // cause trouble only once it is used.
            var content = ReaderCheck.Bounded(() =>
            {
                var read = ContentAssets.Read(new WithOne(ContentAssets.IndexName, d.Text), runtime.Log);
                read.Wire(registry, rumours, stories);
                registry.GetTalkData_Opening(0);
                return read;
            }, d.Mutated.Bytes.Length);

            Assert.All(content.Sign.Concat(content.Stories).Concat(content.Progress).Concat(content.Exclusion).Concat(content.Groups.Select(g => g.Asset)),
                asset => Assert.False(string.IsNullOrEmpty(asset.Name)));
            // A group must name at least one character, and each must be a defined enum value.
            Assert.All(content.Groups, g => Assert.True(g.Charactors.Count > 0 && g.Charactors.All(c => Enum.IsDefined(c))));
            // The index is read by entry kind: a text the entry's kind never reads may be damaged unnoticed.
            if (d.Mutated.Damaged && d.Text?.Contains("\\ud", StringComparison.OrdinalIgnoreCase) != true)
            {
                Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(ContentAssets.IndexName));
            }
        }, print: Print);
    }

    [Theory]
    [InlineData(CastCatalogue.CastAsset)]
    [InlineData(CastCatalogue.FiguresAsset)]
    public void ADamagedCastFileKeepsOnlyEntriesThatMakeWorkingTemplates(string file)
    {
        // Read once from the undamaged index and shared by the samples, so the cast file is the
        // only thing that varies.
        var content = ContentAssets.Read(Shipped, new GameLog());
        Damaged(file).Fuzz(d =>
        {
            var runtime = NewRuntime();
            var list = runtime.Scene.CreateObject("CustomerList").AddComponent<CustomerListCR>();

            ReaderCheck.Bounded(() => CastCatalogue.Fill(list, new WithOne(file, d.Text), content, runtime.Log), d.Mutated.Bytes.Length);

            // Templates are built and not just counted, because a bad number shows only on the
            // created customer, where NaN or infinity fails the check.
            foreach (var template in list.ListCustomerTemplate)
            {
                var customer = template.Create(runtime.Scene);
                Assert.True(float.IsFinite(customer.Nausea) && float.IsFinite(customer.DistanceAverage) && customer.CustomerName != null);
            }
            foreach (var template in list.ListFigureTemplate)
            {
                Assert.True(float.IsFinite(template.Create(runtime.Scene).CameraSize));
            }
            // Unlike the index test this makes no exception for surrogate escapes: certain damage
            // to a cast file has to be logged.
            if (d.Mutated.Damaged)
            {
                Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(file));
            }
        }, ci: 150, print: Print);
    }
}
