/*
 * Starts the real game on bad settings and window files and checks that it warns, keeps running
 * and falls back to usable values. Each test writes its files into a temporary folder before the
 * start, as the game gets that folder as its data folder. SavedWidth then polls the window file,
 * which the game itself rewrites, to learn when a usable window exists.
 */
namespace Noctavel.Desktop.Tests;

/// <summary>The real program started on settings and window files that are damaged, huge or out of range.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedSettingsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly XDisplay display;
    private readonly string folder = Directory.CreateTempSubdirectory("noctavel-damaged-settings-").FullName;

    public DamagedSettingsWindowTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string WindowFile => Path.Combine(folder, WindowSettings.FileName);

    [Fact]
    public void AThreeGigabyteSettingsFileIsIgnoredAndAWindowSavedAt16384PixelsOpensOnTheDisplay()
    {
        using (var huge = File.Create(Path.Combine(folder, Noctavel.Desktop.Online.DesktopConfig.FileName)))
        {
            // 3L << 30 is 3,221,225,472 bytes. The L is needed, since the same shift on an int
            // would overflow to a negative length.
            huge.SetLength(3L << 30);
        }
        File.WriteAllText(WindowFile, """{"Width": 16384, "Height": 16384, "X": 0, "Y": 0, "Fullscreen": false}""");

        using var session = DesktopSession.Start(display, ["--report-panels"], folder);

        // The place is written back once it has stood still: by then it is what the window really got.
        Assert.True(session.WaitUntil(() => SavedWidth() is > 0 and < 16384, Patience), string.Join("\n", session.Lines()));
        Assert.False(session.HasExited, string.Join("\n", session.Lines()));
        Assert.Contains(session.Lines(), l => l.Contains("[Warning]") && l.Contains("larger than 64 KiB"));
        var saved = WindowSettings.Load(WindowFile, new GameLog());
        // The wait above looked at the width; this holds the height to the same bound, below the
        // 16384 that was saved.
        Assert.InRange(saved.Height, 64, 16383);
    }

    /// <summary>
    /// The first row has a lone surrogate in JSON that also breaks off early, beside a width given
    /// as text. The second has very deeply nested arrays, beside a window file that is valid JSON
    /// but holds null.
    /// </summary>
    [Theory]
    [InlineData("""{"BackendUrl": "\ud800", "ContactBlogUrl": """, """{"Width": "\udc00"}""")]
    [InlineData("""[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]""", "null")]
    public void SettingsAndWindowFilesThatAreNotWhatTheyShouldBeLeaveTheGameRunningOnItsDefaults(string config, string window)
    {
        File.WriteAllText(Path.Combine(folder, Noctavel.Desktop.Online.DesktopConfig.FileName), config);
        File.WriteAllText(WindowFile, window);

        using var session = DesktopSession.Start(display, ["--report-panels"], folder);

        // Either sign will do as proof of a running game: a reported panel other than "(none)", or
        // a window size written over the bad file.
        Assert.True(session.WaitUntil(() => session.Last(PanelReport.Prefix) is { } showing && showing != PanelReport.Prefix + "(none)"
            || SavedWidth() > 0, Patience), string.Join("\n", session.Lines()));
        Assert.False(session.HasExited, string.Join("\n", session.Lines()));
        Assert.Contains(session.Lines(), l => l.Contains("[Warning]") && l.Contains(Noctavel.Desktop.Online.DesktopConfig.FileName));
        Assert.Contains(session.Lines(), l => l.Contains("[Warning]") && l.Contains("Window settings ignored"));
    }

    /// <summary>
    /// Gives 0 for "not yet", so callers can poll it: when the file is missing or can't be read at
    /// that moment, when it doesn't parse to settings, or while 16384 still stands anywhere in it,
    /// be it as width or height.
    /// </summary>
    private int SavedWidth()
    {
        try
        {
            var text = File.ReadAllText(WindowFile);
            return text.Contains("16384") ? 0 : WindowSettings.Parse(System.Text.Encoding.UTF8.GetBytes(text), WindowFile, new GameLog())?.Width ?? 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
