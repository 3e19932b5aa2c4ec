/*
 * Feeds broken input to the page serializer, the talk library, the content index, the cast
 * catalogue, the folder asset source and the YAML compiler, then checks what survives and what is
 * reported. Tests of the readers that log build their input in memory, run the reader against this
 * instance's log, and look at the kept items and at Errors. The compiler tests use no log and read
 * the Diagnostics of the returned result instead. Where good and bad entries are mixed, an exact
 * error count ties one message to one bad entry, so a new bad entry means a new count.
 */
using Noctavel.ContentTool;

namespace Noctavel.Tests.Content;

/// <summary>What each content reader does with the damage that used to crash it: reports it and keeps the rest.</summary>
public class DamagedContentTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log starts without
    /// entries from other cases and the exact counts below hold.
    /// </summary>
    private readonly Runtime runtime = new();

    private GameLog Log => runtime.Log;

    /// <summary>
    /// Filtered again on every read, so it must be read after the call under test; the array is a
    /// snapshot of the messages at that moment.
    /// </summary>
    private string[] Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>
    /// The doubled backslash leaves a JSON escape in the input: the JSON is well formed, and only
    /// decoding the escape shows half of a surrogate pair. One bad field makes the whole page null,
    /// and the reason has to name that field.
    /// </summary>
    [Theory]
    [InlineData("{\"Text\":\"\\ud800\"}", "Text is not valid Unicode text")]
    [InlineData("{\"Text\":\"a\\udc00b\"}", "Text is not valid Unicode text")]
    [InlineData("{\"Speaker\":12345}", "Speaker 12345 is not a known value")]
    [InlineData("{\"Speaker\":1e400}", "Speaker is not a whole number")]
    [InlineData("{\"ListPreETypes\":[null]}", "ListPreETypes holds something other than whole numbers")]
    [InlineData("{\"ListRideCharactor\":{}}", "ListRideCharactor is not a list")]
    [InlineData("{\"Text\":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}", "not JSON")]
    [InlineData("null", "not a JSON object")]
    public void APageThatIsNotInTheFormatIsUnreadableWithTheReason(string json, string reason)
    {
        Assert.Null(new TalkDataSerializer(Log).ConvertPage(json));

        Assert.Contains(Errors, e => e.Contains(reason));
    }

    [Fact]
    public void ALoneSurrogateDeepInsideALibraryCostsOnlyItsConversation()
    {
        var good = TalkDataJson.WriteTalkData(TalkData.Builder.Instance.AddPage(Page.Builder.Instance.SetText("やあ").BuildPage()).BuildTalkData(), () => { });
        // Works only while the writer leaves the Japanese text unescaped. If it escaped it,
        // nothing would be replaced, both conversations would load and Assert.Single would fail.
        var bad = good.Replace("やあ", "\\ud800");
        // A conversation is stored as a JSON string inside JSON. Serializing it again escapes the
        // backslash, so the outer entry stays valid and the damage appears only when the inner
        // text is parsed. Type 0 is the Colisioned key looked up below.
        var packers = new[] { good, bad }.Select(t => "{\"TalkData_String\":" + System.Text.Json.JsonSerializer.Serialize(t) + ",\"TalkDataType\":0}");
        var asset = new TextAsset("talk/Test.txt", Encrypter.EncryptString(TalkDataJson.WriteListString(packers)));
        var library = runtime.Scene.CreateObject("Library").AddComponent<TalkDataBase>();
        library.ListText = new List<TextAsset> { asset };

        library.SetUpTalkData();

        Assert.Equal("やあ", Assert.Single(library.DicTalkData[TalkDataType.Colisioned]).ListPages[0].Text);
        Assert.Contains(Errors, e => e.Contains("talk/Test.txt") && e.Contains("not valid Unicode"));
    }

    [Fact]
    public void ATalkLibraryThatDeciphersToNothingIsNamedAsUnreadable()
    {
        var library = runtime.Scene.CreateObject("Library").AddComponent<TalkDataBase>();
        library.ListText = new List<TextAsset> { new("talk/Cut.txt", Encrypter.EncryptString("")) };

        library.SetUpTalkData();

        // No key is added for the failed asset, not even one with an empty list.
        Assert.Empty(library.DicTalkData);
        Assert.Contains(Errors, e => e.Contains("talk/Cut.txt") && e.Contains("empty text"));
    }

    [Fact]
    public void AContentIndexEntryThatIsNullOrOfTheWrongKindIsLeftOutAndTheRestLoads()
    {
        var source = new MemoryAssetSource();
        source.Files["talk/Anton.txt"] = "sign";
        source.Files["story/a.txt"] = "story";
        source.Files[ContentAssets.IndexName] = """
            {"Talk": [null, {"Asset": null, "Kind": "Sign"}, {"Asset": "talk/Anton.txt", "Kind": "Sign"},
                      {"Asset": "talk/x.txt", "Kind": "Passenger", "Charactor": "\ud800"},
                      {"Asset": "talk/g.txt", "Kind": "Group", "Group": [null]}, {"Asset": 7, "Kind": "Sign"}],
             "Stories": [null, 5, "story/a.txt"], "Progress": {}, "Uwasa": {}}
            """;

        var content = ContentAssets.Read(source, Log);

        // Of the six Talk entries only talk/Anton.txt is usable, and of the three Stories entries
        // only the last.
        Assert.Equal("sign", Assert.Single(content.Sign).Text);
        Assert.Equal("story", Assert.Single(content.Stories).Text);
        Assert.Empty(content.Groups);
        Assert.Null(content.Uwasa);
        // Nine faults, one message each: five Talk entries (null, null asset, lone surrogate, null
        // group member, numeric asset), two Stories entries (null and 5), and the objects given
        // for Progress and Uwasa.
        Assert.Equal(9, Errors.Count(e => e.Contains(ContentAssets.IndexName)));
    }

    /// <summary>
    /// Covers a null root, an array root, text cut off midway and a string root that cannot be
    /// decoded. Read still returns a content object, so callers get empty lists and not null.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"Talk\": [")]
    [InlineData("\"\\ud800\"")]
    public void AContentIndexThatIsNotAnObjectLoadsNothingAndSaysSo(string index)
    {
        var source = new MemoryAssetSource();
        source.Files[ContentAssets.IndexName] = index;

        var content = ContentAssets.Read(source, Log);

        Assert.Empty(content.Sign);
        Assert.Contains(Errors, e => e.Contains(ContentAssets.IndexName));
    }

    [Fact]
    public void ACastEntryThatIsNullUnknownOrOutOfRangeIsLeftOut()
    {
        var source = new MemoryAssetSource();
        source.Files[CastCatalogue.CastAsset] = """
            [null, 3, {"CharactorType": "Nothing"}, {"CharactorType": 99}, {"CharactorType": "Genta", "CustomerName": null},
             {"CharactorType": "Genta", "CustomerName": "\ud800"}, {"CharactorType": "Genta", "Nausea": 1e30},
             {"CharactorType": "Genta", "Nausea": 1e400}, {"CharactorType": "Genta", "ListUwasaKnow": [999]},
             {"CharactorType": "Genta", "CustomerName": "ゲンタ", "Nausea": 0.5}]
            """;
        source.Files[CastCatalogue.FiguresAsset] = """[{"FigureType": "Genta", "CameraSize": 0}, null, {"FigureType": "Genta", "FIgureName": "ゲンタ"}]""";
        var list = runtime.Scene.CreateObject("Cast").AddComponent<CustomerListCR>();

        CastCatalogue.Fill(list, source, null, Log);

        // The template is checked through a created passenger, because the name is visible only on
        // what Create builds.
        Assert.Equal("ゲンタ", Assert.Single(list.ListCustomerTemplate).Create(runtime.Scene).CustomerName);
        Assert.Equal("ゲンタ", Assert.Single(list.ListFigureTemplate).Create(runtime.Scene).FIgureName);
        // Ten entries, of which only the last is good. The 1e30 case fits in a float, so it is
        // refused for its range, while 1e400 is too large even for a double.
        Assert.Equal(9, Errors.Count(e => e.Contains(CastCatalogue.CastAsset)));
        // The zero CameraSize and the null entry; the third figure is kept.
        Assert.Equal(2, Errors.Count(e => e.Contains(CastCatalogue.FiguresAsset)));
    }

    [Fact]
    public void ACastEntrySetsOnlyThePassengersTraitsAndEachPassengerKnowsItsOwnRumours()
    {
        // Names of passenger state beside the traits: the file must not reach them.
        var source = new MemoryAssetSource();
        source.Files[CastCatalogue.CastAsset] = """
            [{"CharactorType": "Genta", "CustomerName": "ゲンタ", "ListUwasaKnow": ["Bread_01"],
              "Enabled": false, "Emotion": "GakuGakuBuruBuru", "CollisionLayer": "Default", "SortingOrder": 99}]
            """;
        var list = runtime.Scene.CreateObject("Cast").AddComponent<CustomerListCR>();

        CastCatalogue.Fill(list, source, null, Log);
        var template = Assert.Single(list.ListCustomerTemplate);
        var first = template.Create(runtime.Scene);
        var second = template.Create(runtime.Scene);
        // Both passengers exist before this call. If they shared one list, clearing it here would
        // also empty the second passenger's and fail the last assertion.
        first.ListUwasaKnow.Clear();

        // The extra names are passed over without an error, and the entry still yields its
        // template.
        Assert.DoesNotContain(Errors, e => e.Contains(CastCatalogue.CastAsset));
        Assert.Equal("ゲンタ", second.CustomerName);
        Assert.True(second.Enabled);
        Assert.Equal(CustomerCR.EmotionType.Normal, second.Emotion);
        Assert.NotEqual(99, second.SortingOrder);
        Assert.Equal(new[] { UwasaType.Bread_01 }, second.ListUwasaKnow);
    }

    [Fact]
    public void AnAssetFileThatIsNotUtf8OrBadlyNamedReadsAsNoneAndAByteOrderMarkIsSkipped()
    {
        var folder = Directory.CreateTempSubdirectory("noctavel-assets-");
        try
        {
            // The byte 0xFF cannot occur in UTF-8, so the file as a whole reads as null and not as
            // text with a replacement character.
            File.WriteAllBytes(Path.Combine(folder.FullName, "bad.json"), [0x7B, 0xFF, 0x7D]);
            File.WriteAllBytes(Path.Combine(folder.FullName, "bom.json"), [0xEF, 0xBB, 0xBF, 0x7B, 0x7D]);
            var source = new FolderAssetSource(folder.FullName);

            Assert.Null(source.ReadText("bad.json"));
            Assert.Equal("{}", source.ReadText("bom.json"));
            Assert.Null(source.ReadText("bo\0m.json"));
            Assert.Null(source.ReadText(null));
            // Resolves to the asset folder itself: up one level, back in by name, then bom.json
            // cancelled by the last step. It names no file, so the result is null.
            Assert.Null(source.ReadText("../" + folder.Name + "/bom.json/.."));
        }
        finally
        {
            // Runs even when an assertion throws, so a failing run leaves no temporary folder
            // behind.
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("kind: sign\ntalks:\n  Opening01: [{text: やあ\n- b\n", 3)]
    [InlineData("kind: sign\ntalks:\n  - {text: やあ\n-", 3)]
    public void AThreeLineFileWithAnUnclosedFlowIsAnErrorAtItsLine(string yaml, int line)
    {
        var result = ContentCompiler.Compile(new Dictionary<string, string> { ["talk/A.yaml"] = yaml }, font: null);

        // Assert.Single also proves that one broken flow brings no follow-on errors.
        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Equal(("talk/A.yaml", line), (error.File, error.Line));
        Assert.Contains("not valid YAML", error.Message);
    }

    /// <summary>
    /// .NET cannot catch a stack overflow, so unlimited recursion here would end the whole test
    /// process and not just fail this test.
    /// </summary>
    [Fact]
    public void NestingDeeperThanAnyContentIsAnErrorNotAStackOverflow()
    {
        var yaml = "kind: sign\ntalks:\n  Opening01: " + new string('[', 200_000) + "\n";

        var result = ContentCompiler.Compile(new Dictionary<string, string> { ["talk/A.yaml"] = yaml }, font: null);

        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Equal(("talk/A.yaml", 3), (error.File, error.Line));
        // The brackets are never closed either, so this wording shows that the depth limit stopped
        // the reading before the missing ends were reported.
        Assert.Contains("nested more than", error.Message);
    }

    [Fact]
    public void QuestionsNestedPastTheLimitAreAnErrorInsteadOfACompileThatNeverEnds()
    {
        var talk = "[x]";
        // Each turn wraps the previous talk in the answer of a new question, giving one question
        // more than the limit. With a limit of 2, for example, it would run three times.
        for (int i = 0; i < ContentReader.MaxQuestionDepth + 1; i++)
        {
            talk = "{pages: [q], question: {title: t, answers: [{answer: a, talk: " + talk + "}]}}";
        }

        var result = ContentCompiler.Compile(new Dictionary<string, string> { ["talk/A.yaml"] = "kind: sign\ntalks:\n  Opening01: [" + talk + "]\n" }, font: null);

        // Looks for the message among the errors, so others may stand beside it.
        Assert.Contains(result.Diagnostics.Errors, e => e.File == "talk/A.yaml" && e.Message.Contains("questions nest more than"));
    }
}
