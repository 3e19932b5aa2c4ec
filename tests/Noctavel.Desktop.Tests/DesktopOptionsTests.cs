/*
 * Checks how DesktopOptions.Parse turns command line arguments into settings. Parse does not throw
 * on the bad input tried here: it collects messages in Errors, and the other properties keep their
 * parsed or default values. The tests therefore look at Errors first and then at the values.
 * Options that take a value, a flag without one, and names checked against a fixed set are covered
 * in turn.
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
        // The capital X in the window size is deliberate input: the separator is accepted in
        // either case, as 540x960 below shows.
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
        // A gallery counts as a screenshot run although no screenshot path is given, whereas art
        // sheets do not.
        Assert.True(options.IsScreenshotRun);
        Assert.Contains("--gallery needs a value", DesktopOptions.Parse(["--gallery"]).Errors);
    }

    [Fact]
    public void PanelReportIsAFlagThatTakesNoValue()
    {
        // The flag stands directly before another option, so if it took a value it would swallow
        // --window and the size would be lost.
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
    /// The frame counts are zero, negative and not a number. The window sizes have one part, a zero
    /// side, three parts and a side that is too large.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "0x720")]
    [InlineData("--window", "1280x720x3")]
    [InlineData("--window", "99999x720")]
    public void BadValuesAreReportedNotThrown(string name, string value)
    {
        var options = DesktopOptions.Parse([name, value]);

        // Exactly one error is wanted, so a bad value must not also be reported as an unknown
        // option.
        Assert.Single(options.Errors);
    }

    [Fact]
    public void UnknownOptionsAreReportedByName()
    {
        // The unknown option comes first to show that parsing carries on after it and still reads
        // --frames.
        var options = DesktopOptions.Parse(["--fullscreen", "--frames", "2"]);

        Assert.Contains(options.Errors, e => e.Contains("--fullscreen"));
        Assert.Equal(2, options.Frames);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsReported()
    {
        var options = DesktopOptions.Parse(["--screenshot"]);

        Assert.Single(options.Errors);
        // The path stays null, so a missing value cannot be mistaken for an empty path.
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void SoundCheckTakesTheNamedSoundsInOrder()
    {
        // The space after the first comma is trimmed, and the repeated Money is kept, since the
        // list is a playing order and not a set.
        var options = DesktopOptions.Parse(["--sound-check", "Money, HandleSuccess,BGM_MainTheme,Money"]);

        Assert.Empty(options.Errors);
        Assert.Equal(
            [SoundCR.SoundType.Money, SoundCR.SoundType.HandleSuccess, SoundCR.SoundType.BGM_MainTheme, SoundCR.SoundType.Money],
            options.SoundCheck);
        // Without the option the list is null, not empty.
        Assert.Null(DesktopOptions.Parse([]).SoundCheck);
    }

    /// <summary>
    /// Enum parsing in .NET accepts numeric text such as "5", so names need a check of their own. A
    /// lone comma holds no names and gets its own message.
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

        // The message names both the option and a scene that exists, so the user can see what to
        // type.
        Assert.Contains(options.Errors, e => e.Contains("--scene") && e.Contains("drawing-check"));
        // Parse falls back to the main scene, so the rejected text never ends up in Scene.
        Assert.Equal(DesktopOptions.MainScene, options.Scene);
    }
}
