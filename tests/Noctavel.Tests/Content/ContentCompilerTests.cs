/*
 * Feeds small YAML sources to ContentCompiler and checks what comes back: errors with file and
 * line, warnings on style, gaps the game would run into, and the compiled assets. Most cases live
 * in memory through the Compile helper; the font and repeatability tests read the repository's own
 * files. Errors, warnings and gaps are separate lists of one Diagnostics, so a source can have
 * gaps and still be free of errors. A second class compares compiled assets with those on disk.
 */
using Noctavel.ContentTool;

namespace Noctavel.Tests.Content;

public class ContentCompilerTests
{
    /// <summary>
    /// Takes the sources as name and text, where the name decides how a file is read. A name given
    /// twice throws in ToDictionary. Passing no font leaves out the check for characters it cannot
    /// draw.
    /// </summary>
    private static CompileResult Compile(params (string Name, string Text)[] files) =>
        ContentCompiler.Compile(files.ToDictionary(f => f.Name, f => f.Text), font: null);

    /// <summary>
    /// Lines count from 1 within the source text: in the first row the speaker stands on the fifth.
    /// The bare [REPLACE] breaks the YAML because square brackets cannot stand in an unquoted text
    /// inside braces, and face: 4 fails because enum values are given by name.
    /// </summary>
    [Theory]
    [InlineData("talk/A.yaml", "kind: sign\ntalks:\n  Opening01:\n    - pages:\n        - {speaker: Anton, text: やあ}\n", 5, "unknown CharactorType 'Anton'")]
    [InlineData("talk/A.yaml", "kind: sign\ntalks:\n  Openin01: [[やあ]]\n", 3, "unknown TalkDataType 'Openin01'")]
    [InlineData("talk/A.yaml", "kind: sign\ntalks:\n  Opening01:\n    - pages: [やあ]\n      finsh: [PanelTitle_Appear]\n", 5, "unknown field 'finsh'")]
    [InlineData("talk/A.yaml", "kind: sign\ntalks:\n  Opening01:\n    - pages: [{text: 「[REPLACE]」}]\n", 4, "not valid YAML")]
    [InlineData("talk/A.yaml", "kind: sign\ntalks:\n  Opening01:\n    - pages: [{text: やあ, face: 4}]\n", 4, "unknown DisplayType '4'")]
    [InlineData("story/S.yaml", "id: Anna_Seriese01_01\ngroup: [Anna]\nsections:\n  - pre: [[こんばんは]]\n", 4, "no after-ride twin")]
    [InlineData("uwasa.yaml", "rumours:\n  - {type: Bread_01, name: a, text: b, answer: c}\n  - {type: Bread_01, name: a, text: b, answer: c}\n", 3, "duplicate rumour Bread_01 (first at uwasa.yaml:2)")]
    public void ABrokenSourceFailsWithItsFileAndLine(string file, string text, int line, string message)
    {
        var result = Compile((file, text));

        // One mistake must give exactly one error, with no follow-up errors from the same cause.
        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Equal(file, error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }

    // A remark that closes by itself reads on unattended mid-ride: nothing answers its question or ends a scripted scene.
    [Theory]
    [InlineData("kind: sign\ntalks:\n  HandleMoreSlowly:\n    - autoClose: true\n      pages: [わっ]\n      question: {title: どう？, answers: [{answer: はい, talk: [うん]}]}\n", 4, "asks a question")]
    [InlineData("kind: sign\ntalks:\n  Combo:\n    - pages: [いいね]\n      question: {title: どう？, answers: [{answer: はい, talk: [うん]}]}\n", 4, "asks a question")]
    [InlineData("kind: passenger\ncharactor: Genta\ntalks:\n  Colisioned:\n    - pages:\n        - いてっ\n        - {text: もう, after: [IntroductionAnimation]}\n", 5, "IntroductionAnimation")]
    public void ATalkThatClosesByItselfCannotWaitForThePlayer(string text, int line, string message)
    {
        var result = Compile(("talk/T.yaml", text));

        // The error points at the start of the conversation, not at the offending page: in the
        // Colisioned row the animation stands on the seventh line and is reported on the fifth.
        // Combo and Colisioned are judged by their type, without an autoClose field in the source.
        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The counterpart to the errors above: several pages do not stop a remark from closing by
    /// itself, as long as nothing in it waits for the player.
    /// </summary>
    [Fact]
    public void ARideRemarkOfSeveralPagesIsFineSinceEachPageIsShownInTurn()
    {
        var result = Compile(("talk/Genta.yaml", "kind: passenger\ncharactor: Genta\ntalks:\n  Colisioned:\n    - [{speaker: Genta, text: ガシャン！}, {text: いたい}]\n"));

        Assert.Empty(result.Diagnostics.Errors);
    }

    [Fact]
    public void AStoryWhoseSectionListsDifferInLengthIsAnError()
    {
        var result = Compile(("story/S.yaml", "id: Anna_Seriese01_01\ngroup: [Anna]\nsections:\n  - pre: [[a]]\n    after: [[b]]\n  - pre: [[c]]\n"));

        var error = Assert.Single(result.Diagnostics.Errors);
        // The first section is complete, so the error has to name the line of the second, where
        // the pre talk has no after talk.
        Assert.Equal(6, error.Line);
        Assert.Contains("no after-ride twin", error.Message);
    }

    /// <summary>
    /// Four sources that are valid but sparse. The compiler reports what is lacking as gaps, and
    /// the error list stays empty.
    /// </summary>
    [Fact]
    public void TheGapReportListsWhatTheGameWillAskForAndDoesNotFind()
    {
        var result = Compile(
            ("talk/Anton.yaml", "kind: sign\ntalks:\n  Opening01: [[a]]\n"),
            ("talk/Genta.yaml", "kind: passenger\ncharactor: Genta\ntalks:\n  Colisioned: [[a]]\n"),
            ("talk/Group_Hatuse.yaml", "kind: group\ngroup: [Hatuse]\nclass: TDBCS_Hatue\ntalks:\n  PreTalk: [[a]]\n  AfterTalk: [[a], [b]]\n"),
            ("story/Genta.yaml", "id: Genta_Series01_01\ngroup: [Genta]\nsections:\n  - {pre: [[a]], after: [[b]]}\n"));

        var gaps = result.Diagnostics.Gaps.Select(g => g.ToString()).ToList();

        Assert.Empty(result.Diagnostics.Errors);
        Assert.Contains("talk/Anton.yaml:1: gap: the library has no Opening02 conversation", gaps);
        Assert.Contains("talk/Genta.yaml:1: gap: the library has no UseItemFirst conversation", gaps);
        Assert.Contains("talk/Group_Hatuse.yaml:1: gap: TDBCS_Hatue reads story progress and needs two PreTalk entries, has 1", gaps);
        Assert.Contains("story/Genta.yaml:1: gap: no progress table reaches the story Genta_Series01_01", gaps);
        Assert.Contains("story/Genta.yaml:1: gap: the group Genta rides free after this story but has no group library", gaps);
        // No uwasa.yaml or figures.yaml is given; the gap names the file where the entry would
        // belong, at its first line.
        Assert.Contains("uwasa.yaml:1: gap: the rumour VendingMachineLife_01 is missing", gaps);
        Assert.Contains("figures.yaml:1: gap: the figure TV is missing", gaps);
        // With no rumour or figure source given, every one asked for is missing, so these are the
        // full numbers the compiler looks for. They have to be changed when a rumour or figure is
        // added.
        Assert.Equal(42, gaps.Count(g => g.Contains("the rumour")));
        Assert.Equal(34, gaps.Count(g => g.Contains("the figure ")));
        // The source for Genta supplies a passenger library, so no gap may claim that it is
        // lacking.
        Assert.DoesNotContain(gaps, g => g.Contains("for the passenger Genta"));
    }

    [Fact]
    public void ACharacterTheBundledFontCannotDrawIsAnErrorAtItsConversation()
    {
        using var font = FontCoverage.Open(Path.Combine(Repository.Root, "assets", "fonts"));
        // Compile takes a null font as no check at all, so a font that failed to open would
        // otherwise show up as a missing error further down.
        Assert.NotNull(font);
        var result = ContentCompiler.Compile(new Dictionary<string, string>
        {
            ["talk/Anton.yaml"] = "kind: sign\ntalks:\n  Opening01: [[こんばんは]]\n  Opening02: [[\"\uE000\"]]\n",
        }, font);

        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Equal(("talk/Anton.yaml", 4), (error.File, error.Line));
        // U+E000 lies in Unicode's private use area, where no standard character is assigned. The
        // message gives the code point, since the character itself could not be read.
        Assert.Contains("U+E000", error.Message);
    }

    /// <summary>
    /// Compiles the repository's real content twice. StaleAssets compares compiled text with the
    /// files on disk, so output that varied between runs would make unchanged assets look out of
    /// date.
    /// </summary>
    [Fact]
    public void TheSameSourcesCompileToTheSameBytes()
    {
        var sources = ContentCompiler.ReadSources(Path.Combine(Repository.Root, "content"));

        var first = ContentCompiler.Compile(sources, null).Assets;
        var second = ContentCompiler.Compile(sources, null).Assets;

        Assert.Equal(first, second);
    }

    [Fact]
    public void ACompiledConversationDecompilesToItsTextAndNamedEvents()
    {
        var asset = Compile(("talk/Anton.yaml", "kind: sign\ntalks:\n  Opening01:\n    - finish: [PanelTitle_Appear]\n      pages: [{text: やあ, face: IHEHE}]\n"))
            .Assets["talk/Anton.txt"];

        var text = Decompiler.Decompile(asset, CipherSettings.BuiltIn, out _);

        Assert.Contains("\"Text\": \"やあ\"", text);
        Assert.Contains("PanelTitle_Appear (2)", text);
        Assert.Contains("IHEHE (100)", text);
        Assert.Contains("Opening01 (1)", text);
    }

    /// <summary>
    /// Only the table under Spellings holds rules, and " / " separates several spellings to avoid.
    /// The row under Other looks like a rule and would match 海のいき, so it shows that other sections
    /// are ignored.
    /// </summary>
    private const string Style = "# Style\n## Spellings\n| avoid | write |\n|---|---|\n| 海の息 / 海のいき | 海の吐息 |\n## Other\n| 海の | not a rule |\n";

    /// <summary>
    /// Errors mark talk given to the wrong speaker or a placeholder used where nothing fills it;
    /// warnings mark what reads badly. The long page is four runs of ten characters and one more,
    /// 41. In the last row the plain PreTalk list puts a in stage first and b in second, against
    /// two AfterTalk chats for first.
    /// </summary>
    [Theory]
    [InlineData("talk/Genta.yaml", "kind: passenger\ncharactor: Genta\ntalks:\n  Uwasa_Success:\n    - [{speaker: Genta, text: 知ってる！}, {text: \"[REPLACE_DESC]\"}]\n",
        Severity.Error, "a rumour's answer is told by Sign_Inside, not Genta")]
    [InlineData("talk/Genta.yaml", "kind: passenger\ncharactor: Genta\ntalks:\n  UwasaDoYouKnow:\n    - [{speaker: Sign_Inside, text: \"「[REPLACE]」？\"}]\n",
        Severity.Error, "Genta speaks its first page, not Sign_Inside")]
    [InlineData("talk/Anton.yaml", "kind: sign\ntalks:\n  DoNothingUwasa:\n    - [{speaker: Sign_Inside, text: ふうん}, {speaker: Genta, text: ぼくが言うよ}]\n",
        Severity.Error, "DoNothingUwasa is the sign's talk, spoken here by the passenger Genta")]
    [InlineData("talk/Anton.yaml", "kind: sign\ntalks:\n  DoNothingUwasa:\n    - [{speaker: Sign_Inside, text: \"[REPLACE_DESC]\"}]\n",
        Severity.Error, "[REPLACE_DESC] is filled in only in")]
    [InlineData("talk/Anton.yaml", "kind: sign\ntalks:\n  DoNothingUwasa:\n    - [{speaker: Sign_Inside, text: あいうえおかきくけこあいうえおかきくけこあいうえおかきくけこあいうえおかきくけこあ}]\n",
        Severity.Warning, "a page of 41 characters")]
    [InlineData("talk/Anton.yaml", "kind: sign\ntalks:\n  DoNothingUwasa:\n    - [{speaker: Sign_Inside, text: ぼくの「海のいき」！}]\n",
        Severity.Warning, "STYLE.md: write \"海の吐息\", not \"海のいき\"")]
    [InlineData("talk/Group_Iwata.yaml", "kind: group\ngroup: [IWata]\nclass: TDBCS_Iwata\ntalks:\n  PreTalk: [[a], [b]]\n  AfterTalk: {first: [[a], [b]], second: [[c], [d]], done: [[e]]}\n",
        Severity.Warning, "PreTalk has 1 chat for stage first")]
    public void TheVoiceRulesNameWhatReadsWrong(string file, string text, Severity severity, string message)
    {
        var result = Compile((file, text), ("STYLE.md", Style));

        // Other diagnostics may come along with these short sources, so the list is narrowed to
        // the expected severity and message. The assertion prints all of them when the count is
        // not one.
        var found = result.Diagnostics.Items.Where(d => d.Severity == severity && d.Message.Contains(message)).ToList();
        Assert.True(found.Count == 1, string.Join("\n", result.Diagnostics.Items));
        Assert.Equal(file, found[0].File);
    }

    [Fact]
    public void ARumourPassesAsHearsayOnlyFromSomeoneItIsNotAboutAndAGroupNoStoryRidesIsFlagged()
    {
        var result = Compile(
            ("uwasa.yaml", "rumours:\n  - {type: Robot_01, name: a, text: b, answer: c, about: [Genta]}\n"),
            ("cast.yaml", "passengers:\n  - {charactor: Genta, name: ゲンタ, uwasaKnow: [Robot_01]}\n  - {charactor: Hatuse, name: ハツエ, uwasaKnow: [Robot_01]}\n"),
            ("story/Genta.yaml", "id: Genta_Series01_01\ngroup: [Genta]\nsections:\n  - {pre: [[a]], after: [[b]]}\n"),
            ("talk/Group_Bomb.yaml", "kind: group\ngroup: [Bomb]\ntalks:\n  PreTalk: [[a]]\n"));

        // Both passengers list Robot_01, which is about Genta. The single error shows that Hatuse
        // may pass it on as hearsay while Genta may not.
        var error = Assert.Single(result.Diagnostics.Errors);
        Assert.Contains("Genta knows the rumour Robot_01 as hearsay, but it is about Genta", error.Message);
        Assert.Contains(result.Diagnostics.Warnings, w => w.File == "talk/Group_Bomb.yaml" && w.Message.Contains("no story rides the group Bomb"));
    }

    [Fact]
    public void ChatsWrittenByStageAreLaidOutInTheThreesTheLibraryReads()
    {
        var result = Compile(("talk/Group_Iwata.yaml",
            "kind: group\ngroup: [IWata]\nclass: TDBCS_Iwata\ntalks:\n  PreTalk: {first: [[a1], [a2]], second: [[b1], [b2]], done: [[c1]]}\n"));

        var lib = Assert.Single(result.Content.Libraries);
        var texts = lib.Talks.Select(t => t.Talk.Talk.ListPages[0].Text).ToArray();
        // The library reads one chat each of first, second and done, then the next round. The
        // stage done has one chat, so c1 is repeated to fill the second group of three.
        Assert.Equal(new[] { "a1", "b1", "c1", "a2", "b2", "c1" }, texts);
        Assert.Empty(result.Diagnostics.Errors);
    }
}

/// <summary>
/// Checks the report of assets on disk that no longer match the sources, with one asset of each
/// kind.
/// </summary>
public class StaleAssetTests
{
    [Fact]
    public void ChangedMissingAndOrphanedAssetsAreAllReported()
    {
        var compiled = ContentCompiler.Compile(new Dictionary<string, string>
        {
            ["talk/A.yaml"] = "kind: sign\ntalks:\n  Opening01: [[a]]\n",
            ["story/S.yaml"] = "id: Anna_Seriese01_01\ngroup: [Anna]\nsections:\n  - {pre: [[a]], after: [[b]]}\n",
        }, null);
        // A copy, so the changes below leave the compiled result as it was and the two can differ.
        var disk = new Dictionary<string, string>(compiled.Assets);
        disk["talk/A.txt"] = "old";
        // A story asset is named after the story's id, not after its source S.yaml, whereas
        // talk/A.yaml becomes talk/A.txt.
        disk.Remove("story/Anna_Seriese01_01.txt");
        disk["story/Gone.txt"] = "x";

        var stale = ContentCompiler.StaleAssets(compiled, disk);

        // The order is checked too: compiled assets that are missing or changed come first, then
        // files on disk that no source produces.
        Assert.Equal(new[] { "story/Anna_Seriese01_01.txt (missing)", "talk/A.txt (out of date)", "story/Gone.txt (no source)" }, stale);
    }
}
