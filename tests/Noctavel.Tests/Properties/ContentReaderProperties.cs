/*
 * Fuzzes the loaders of the talk, story, progress, exclusion and uwasa assets. Asset picks a
 * shipped file of one folder and damages either its JSON, which is then enciphered again, or the
 * cipher text. Each test hands the result to a loader in a new runtime, runs it under
 * ReaderCheck.Bounded and inspects what was kept. AssertWhole checks conversations, and
 * AssertReported looks for the error in that runtime's log.
 */
using System.Security.Cryptography;
using CsCheck;
using Noctavel.Tests.Content;
using static Noctavel.Tests.Properties.JsonMutations;

namespace Noctavel.Tests.Properties;

/// <summary>
/// Every kind of shipped content read from damaged copies of the real assets: the loaders never throw, stay
/// within their time and memory bounds, report what they could not read as an error naming the asset, and
/// hand out only whole records (no absent page, answer, group or conversation for the game to trip on).
/// </summary>
public class ContentReaderProperties
{
    private static readonly FolderAssetSource Shipped = new(Path.Combine(Repository.Root, "assets"));

    /// <summary>
    /// Deciphers the five folders once, on first use, and maps asset name to JSON. ToDictionary
    /// throws on a repeated name, so names must be unique across the folders.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Plain = new(() =>
        Shipped.List("talk").Concat(Shipped.List("story")).Concat(Shipped.List("progress")).Concat(Shipped.List("exclusion")).Concat(Shipped.List("uwasa"))
            .ToDictionary(n => n, n => Encrypter.DecryptString(Shipped.ReadText(n).Trim())));

    /// <summary>A damaged asset of one folder: its JSON mutated before enciphering, or its cipher text damaged.</summary>
    private sealed record Damaged(string Name, string Text, bool Certain, string Plain);

    /// <summary>
    /// Names are sorted because a dictionary promises no order, and a drawn index should mean the
    /// same file in each run. The folder must hold at least one asset, or the index range would be
    /// 0 to -1.
    /// </summary>
    private static Gen<Damaged> Asset(string folder)
    {
        var names = Plain.Value.Keys.Where(n => n.StartsWith(folder + "/", StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        // The damage is done before enciphering, so the text still deciphers and the fault reaches
        // the JSON reader instead of stopping at the cipher.
        var inner = Gen.Select(Gen.Int[0, names.Length - 1], Some, (i, m) =>
        {
            var mutated = JsonMutations.Apply(Plain.Value[names[i]], m);
            return new Damaged(names[i], Encipher(mutated.Bytes), mutated.Damaged, mutated.Text);
        });
        // The cipher text itself cut, flipped or with bytes that are not UTF-8 (which never decode as Base64).
        var outer = Gen.Select(Gen.Int[0, names.Length - 1], Gen.OneOf(Gen.Const(Kind.Truncate), Gen.Const(Kind.FlipByte), Gen.Const(Kind.InvalidUtf8)), One,
            (i, kind, m) => new Damaged(names[i], JsonMutations.Apply(Shipped.ReadText(names[i]), new[] { m with { Kind = kind } }).Text, kind == Kind.InvalidUtf8, null));
        // On average four samples in five damage the JSON and one the cipher text.
        return Gen.Frequency((4, inner), (1, outer));
    }

    /// <summary>
    /// Samples with damaged cipher text carry no plain text, so the cipher text is printed for
    /// them.
    /// </summary>
    private static string Print(Damaged d) => d.Name + (d.Certain ? " (certainly damaged): " : ": ") + Shorten(d.Plain ?? d.Text);

    private static string Shorten(string s) => s.Length <= 600 ? s : s[..600] + "…";

    /// <summary>Enciphers raw bytes as the content tool does its UTF-8 text, so the plain text may be invalid UTF-8.</summary>
    internal static string Encipher(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = CipherSettings.BuiltIn.Key;
        // Key, IV, mode and padding must match what the loaders decipher with; otherwise every
        // sample would fail there and the JSON damage would go untested.
        return Convert.ToBase64String(aes.EncryptCbc(plain, CipherSettings.BuiltIn.IV, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Settings kept in memory and a fixed seed make samples independent of each other and
    /// repeatable.
    /// </summary>
    private static Runtime NewRuntime() => new(new RuntimeOptions { Services = new PlatformServices { Settings = new MemoryKeyValueStore() }, Seed = 3 });

    /// <summary>
    /// Damage that is not certain passes without a check, because a flipped byte can still leave
    /// readable content and no error would then be due.
    /// </summary>
    private static void AssertReported(Runtime runtime, Damaged d)
    {
        if (d.Certain)
        {
            Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(d.Name));
        }
    }

    /// <summary>
    /// Follows each answer into the conversation it leads to and stops where an answer has no
    /// TalkData, so the data must not loop back on itself. A missing QAInfo is allowed, but one
    /// that is present must have a title and no null answers.
    /// </summary>
    private static void AssertWhole(TalkData talk, int depth = 0)
    {
        Assert.NotNull(talk);
        Assert.NotNull(talk.ListTalkFinishEvent);
        Assert.NotNull(talk.ListCharactor_RemoveInStart);
        Assert.All(talk.ListPages, page =>
        {
            Assert.NotNull(page);
            Assert.NotNull(page.Text);
            Assert.NotNull(page.ListPreETypes);
            Assert.NotNull(page.ListAfterETypes);
            Assert.NotNull(page.ListRideCharactor);
            // A C# enum can hold a number that none of its names stands for, so a bad value read
            // from JSON would not show up as an exception.
            Assert.True(Enum.IsDefined(page.Speaker) && Enum.IsDefined(page.DisplayType) && Enum.IsDefined(page.CameraPosition), "a page holds an unknown value");
        });
        if (talk.QAInfo != null)
        {
            Assert.NotNull(talk.QAInfo.QATitle);
            Assert.All(talk.QAInfo.ListAnswer, answer =>
            {
                Assert.NotNull(answer);
                if (answer.TalkData != null)
                {
                    AssertWhole(answer.TalkData, depth + 1);
                }
            });
        }
    }

    [Fact]
    public void ADamagedTalkLibraryLoadsOnlyWholeConversationsAndNamesTheAsset()
    {
        Asset("talk").Fuzz(d =>
        {
            var runtime = NewRuntime();
            var library = runtime.Scene.CreateObject("Library").AddComponent<TalkDataBase>();
            library.ListText = new List<TextAsset> { new(d.Name, d.Text) };

            // The limits scale with the length of the damaged text, and the set-up is what they
            // measure; the checks below run outside them.
            ReaderCheck.Bounded(library.SetUpTalkData, d.Text.Length);

            Assert.All(library.DicTalkData.Values.SelectMany(list => list), talk => AssertWhole(talk));
            AssertReported(runtime, d);
        }, print: Print);
    }

    [Fact]
    public void ADamagedStoryIsLeftOutAndNamedWhileTheOthersLoad()
    {
        // An untouched story loaded beside the damaged one, so the result can never rightly be
        // empty. The sample may have damaged this same asset, in which case both copies are listed
        // under one name.
        var good = Plain.Value.Keys.First(n => n.StartsWith("story/", StringComparison.Ordinal));
        Asset("story").Fuzz(d =>
        {
            var runtime = NewRuntime();
            var obj = runtime.PersistentScene.CreateObject("StoryInfoList");
            var catalogue = obj.AddComponent(new StoryInfoList
            {
                ListStoryText = new List<TextAsset> { new(d.Name, d.Text), new(good, Shipped.ReadText(good)) },
            });
            obj.AddComponent(new CustomerDecider());

            // ToList runs the lookups inside the bounded call; a lazy query would do its work
            // later, outside the limits. An id without a story yields null and is dropped.
            var stories = ReaderCheck.Bounded(() => Enum.GetValues<StoryID>().Select(catalogue.GetStoryInfo).Where(s => s != null).ToList(), d.Text.Length);

            Assert.NotEmpty(stories);
            Assert.All(stories, story =>
            {
                Assert.NotNull(story.CustomerSchedule);
                Assert.All(story.ListTalkData_PreEvent.Concat(story.ListTalkData_AfterEvent), talk => AssertWhole(talk));
            });
            AssertReported(runtime, d);
        }, print: Print);
    }

    [Theory]
    [InlineData("progress")]
    [InlineData("exclusion")]
    public void DamagedProgressTablesAndExclusionRulesAreReportedAndTheDeciderStillAnswers(string folder)
    {
        Asset(folder).Fuzz(d =>
        {
            var runtime = NewRuntime();
            var obj = runtime.PersistentScene.CreateObject("StoryInfoList");
            var catalogue = obj.AddComponent(new StoryInfoList { ListStoryText = TextAsset.ListFrom(Shipped, "story") });
            var damaged = new List<TextAsset> { new(d.Name, d.Text) };
            // Only the list for the folder under test is swapped for the single damaged file; the
            // other list and the stories stay as shipped, so a logged error that names the asset
            // comes from the damage.
            var decider = obj.AddComponent(new CustomerDecider
            {
                ListProgressDataSource = folder == "progress" ? damaged : TextAsset.ListFrom(Shipped, "progress"),
                ListExclutionInfoDataSource = folder == "exclusion" ? damaged : TextAsset.ListFrom(Shipped, "exclusion"),
            });
            // Gives each story 0, 1 or 2 finished sections by its id, for example 4 % 3 = 1, so
            // the decider works on mixed progress.
            var records = Enum.GetValues<StoryID>().ToDictionary(id => id, id => new StoryRecord { StoryID = id, FinishedSection = (int)id % 3 });

            // The list is read after the reload and still inside the bound, so work done by the
            // getter is measured too.
            ReaderCheck.Bounded(() =>
            {
                decider.ReloadListCS(SeriesType.Seriese_01, records);
                return decider.ListCS_Random;
            }, d.Text.Length);

            Assert.All(decider.DicProgressData.Values.SelectMany(t => t), table => Assert.All(table.ListStoryProgress, step => Assert.All(step, Assert.NotNull)));
            Assert.All(decider.DicExclutionInfos.Values.SelectMany(r => r), rule => Assert.NotNull(rule.CustomerSchedule));
            AssertReported(runtime, d);
        }, ci: 150, print: Print);
    }

    [Fact]
    public void ADamagedRumourCatalogueKeepsWhatItCanReadAndNamesTheRest()
    {
        Asset("uwasa").Fuzz(d =>
        {
            var runtime = NewRuntime();
            var catalogue = runtime.Scene.CreateObject("Uwasa").AddComponent<UwasaInfoListCR>();
            catalogue.TextDataSource = new TextAsset(d.Name, d.Text);

            // The first read after the text source is set, so loading that happens on access falls
            // within the limits.
            var all = ReaderCheck.Bounded(() => catalogue.DicUwasaInfo.Values.ToList(), d.Text.Length);

            Assert.All(all, info => Assert.True(Enum.IsDefined(info.UwasaType) && info.ListFigure != null && info.ListPrize != null));
            // Damage may leave the catalogue empty, so a random pick is asked for only when there
            // is something to pick.
            if (all.Count > 0)
            {
                Assert.NotNull(catalogue.GetRandomUwasaInfo());
            }
            AssertReported(runtime, d);
        }, print: Print);
    }
}
