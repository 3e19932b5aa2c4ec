/*
 * Checks how the desktop program's command line is read, at two levels. Most tests hand arguments
 * to DesktopOptions.Parse and look at the values it returns and at Errors, where bad input is
 * collected instead of thrown. The others go through the Answer helper, which runs
 * DesktopCommandLine with captured writers and gives back the exit code, the output and the error
 * text. A null code there means the command line was not answered and the game is to run.
 */
namespace Noctavel.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsPlaysInTheProgramsOwnWindow()
    {
        var options = DesktopOptions.Parse([]);

        Assert.Empty(options.Errors);
        Assert.Null(options.WindowSize);
        Assert.False(options.IsScreenshotRun);
    }

    [Fact]
    public void ScreenshotRunTakesItsPathsFramesAndWindow()
    {
        // The size is written with a capital X and must be read just like 1280x720.
        var options = DesktopOptions.Parse(
            ["--screenshot", "a.png", "--window-screenshot", "b.png", "--frames", "7", "--window", "1280X720"]);

        Assert.Empty(options.Errors);
        Assert.True(options.IsScreenshotRun);
        Assert.Equal(("a.png", "b.png", 7), (options.ScreenshotPath, options.WindowScreenshotPath, options.Frames));
        Assert.Equal((1280, 720), options.WindowSize);
    }

    [Fact]
    public void ArtSheetsTakeAFolderAndAreNoScreenshotRun()
    {
        var options = DesktopOptions.Parse(["--art-sheets", "out/sheets"]);

        Assert.Empty(options.Errors);
        Assert.Equal("out/sheets", options.ArtSheetsPath);
        Assert.False(options.IsScreenshotRun);
    }

    [Fact]
    public void GalleryTakesAFolderAndRunsWithoutWaitingForTheMonitor()
    {
        var options = DesktopOptions.Parse(["--gallery", "out/gallery"]);

        Assert.Empty(options.Errors);
        Assert.Equal("out/gallery", options.GalleryPath);
        // A gallery counts as a screenshot run although no screenshot path is given, unlike the
        // art sheets.
        Assert.True(options.IsScreenshotRun);
        Assert.Contains(DesktopOptions.Parse(["--gallery"]).Errors, e => e.Contains("--gallery"));
    }

    [Fact]
    public void PanelReportIsAFlagThatTakesNoValue()
    {
        // The flag stands before another option on purpose: if it took a value it would swallow
        // --window, and the size checked below would be lost.
        var options = DesktopOptions.Parse(["--report-panels", "--window", "540x960"]);

        Assert.Empty(options.Errors);
        Assert.True(options.ReportPanels);
        Assert.Equal((540, 960), options.WindowSize);
        Assert.False(DesktopOptions.Parse([]).ReportPanels);
    }

    [Fact]
    public void FramesDefaultWhenOnlyAScreenshotIsAsked()
    {
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, DesktopOptions.Parse(["--screenshot", "a.png"]).Frames);
    }

    /// <summary>
    /// The refused values are counts below 1 or not numeric, sizes with one or three parts, a side
    /// that is zero or too large, an unknown scene and an empty folder.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "0x720")]
    [InlineData("--window", "1280x720x3")]
    [InlineData("--window", "99999x720")]
    [InlineData("--scene", "../secret")]
    [InlineData("--data-dir", "")]
    public void BadValuesAreReportedNotThrown(string name, string value)
    {
        var options = DesktopOptions.Parse([name, value]);

        // Exactly one error: the bad value must not be reported a second time as an unknown
        // argument.
        Assert.Single(options.Errors);
    }

    [Fact]
    public void UnknownOptionsAreReportedByName()
    {
        var options = DesktopOptions.Parse(["--fullscreen", "--frames", "2"]);

        Assert.Contains(options.Errors, e => e.Contains("--fullscreen"));
        // Parsing goes on past the unknown option, so what follows it still takes effect.
        Assert.Equal(2, options.Frames);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsReported()
    {
        var options = DesktopOptions.Parse(["--screenshot"]);

        Assert.Single(options.Errors);
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void SoundCheckTakesTheNamedSoundsInOrder()
    {
        // The space after the first comma is ignored, and the second Money is kept: the result is
        // a sequence to play, not a set.
        var options = DesktopOptions.Parse(["--sound-check", "Money, HandleSuccess,BGM_MainTheme,Money"]);

        Assert.Empty(options.Errors);
        Assert.Equal(
            [SoundCR.SoundType.Money, SoundCR.SoundType.HandleSuccess, SoundCR.SoundType.BGM_MainTheme, SoundCR.SoundType.Money],
            options.SoundCheck);
        // Null, rather than an empty list, says that no sound check was asked for.
        Assert.Null(DesktopOptions.Parse([]).SoundCheck);
    }

    /// <summary>
    /// Enum.TryParse by itself would accept "5" as a value, so the parser has to refuse numbers
    /// separately. A lone comma is not an empty value, yet it holds no name, hence the request for
    /// at least one.
    /// </summary>
    [Theory]
    [InlineData("Money,Moneys", "Moneys")]
    [InlineData("5", "5")]            // numbers are not names
    [InlineData("money", "money")]    // names are exact
    [InlineData(",", "at least one")]
    public void SoundCheckReportsWhatItCannotPlay(string value, string reported)
    {
        var options = DesktopOptions.Parse(["--sound-check", value]);

        Assert.Contains(options.Errors, e => e.Contains(reported));
    }

    [Theory]
    [InlineData(new string[0], "main")]
    [InlineData(new[] { "--scene", "drawing-check" }, "drawing-check")]
    [InlineData(new[] { "--scene", "bubble-test" }, "bubble-test")]
    public void SceneIsTheMainOneUnlessAnotherIsNamed(string[] args, string scene)
    {
        var options = DesktopOptions.Parse(args);

        Assert.Empty(options.Errors);
        Assert.Equal(scene, options.Scene);
    }

    [Fact]
    public void UnknownSceneIsAnError()
    {
        var options = DesktopOptions.Parse(["--scene", "../secret"]);

        // The message must name a scene that does exist, so the user can see what to choose from.
        Assert.Contains(options.Errors, e => e.Contains("--scene") && e.Contains("drawing-check"));
        // Even after the error Scene holds a usable value, the main one.
        Assert.Equal(DesktopOptions.MainScene, options.Scene);
    }

    [Fact]
    public void DataFolderIsMadeAbsolute()
    {
        var options = DesktopOptions.Parse(["--data-dir", "saves-here"]);

        Assert.Empty(options.Errors);
        // Both sides resolve against the current directory, so the test holds wherever it is run
        // from.
        Assert.Equal(Path.GetFullPath("saves-here"), options.DataFolder);
        Assert.Null(DesktopOptions.Parse([]).DataFolder);
    }

    [Fact]
    public void HelpListsEveryOptionOnALineOfItsOwn()
    {
        var (code, output, error) = Answer("--help");

        Assert.Equal(0, code);
        Assert.Empty(error);
        // This list is kept by hand: a new option is checked only once it is added here.
        string[] options = ["--window", "--screenshot", "--window-screenshot", "--frames", "--sound-check", "--art-sheets",
            "--gallery", "--scene", "--report-panels", "--data-dir", "--help", "--version"];
        var lines = output.Split('\n').Select(l => l.Trim()).ToList();
        foreach (var option in options)
        {
            // An option is found as the first word of a line, less a trailing comma, or after a
            // short form and a comma. Whole names are compared because a plain search for --window
            // would also hit --window-screenshot, and Assert.Single would fail on two lines.
            var line = Assert.Single(lines, l => l.Split(' ', 2)[0].TrimEnd(',') == option || l.Contains(", " + option + " "));
            // The name, its value and a description, all on the one line.
            Assert.True(line.Length > option.Length + 12, line);
        }
        // Nothing wrapped onto a line of its own.
        Assert.All(lines.SkipWhile(l => l != "Options:").Skip(1).Where(l => l != ""), l => Assert.StartsWith("-", l));
    }

    [Fact]
    public void VersionIsTheGamesOwn()
    {
        var (code, output, _) = Answer("--version");

        Assert.Equal(0, code);
        Assert.Equal(GameVersion.Text, output.Trim());
        // There is no end anchor, so a suffix may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }

    [Theory]
    [InlineData(new[] { "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "--frames", "many" }, "many")]
    [InlineData(new[] { "--window" }, "--window")]
    [InlineData(new[] { "--scene", "nowhere" }, "nowhere")]
    public void ABadCommandLineSaysWhatIsWrongWithTheUsageLine(string[] args, string named)
    {
        var (code, output, error) = Answer(args);

        Assert.Equal(DesktopCommandLine.UsageExitCode, code);
        // Complaints go to the error writer alone, so redirected output stays empty.
        Assert.Empty(output);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith("noctavel: ") && l.Contains(named));
        // Contains on an array compares whole elements, so the usage text must fill a line by
        // itself, exactly as UsageLine returns it.
        Assert.Contains($"usage: {new DesktopCommandLine().UsageLine()}", lines);
        Assert.Contains("[options]", new DesktopCommandLine().UsageLine());
    }

    [Fact]
    public void APlayableCommandLineIsLeftToTheGame()
    {
        var (code, output, error) = Answer("--window", "540x960", "--report-panels");

        Assert.Null(code);
        Assert.Empty(output + error);
    }

    /// <summary>
    /// The options go back to the same DesktopCommandLine that parsed them, and the writers are new
    /// on each call, so nothing printed by one call shows up in another.
    /// </summary>
    private static (int? Code, string Output, string Error) Answer(params string[] args)
    {
        var line = new DesktopCommandLine();
        var output = new System.IO.StringWriter();
        var error = new System.IO.StringWriter();
        var code = line.Answer(line.Parse(args), output, error);
        return (code, output.ToString(), error.ToString());
    }
}
