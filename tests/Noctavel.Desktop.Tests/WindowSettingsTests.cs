/*
 * Exercises WindowSettings.Save and Load against real files in a temporary folder. One test saves
 * a place and loads it back, and the others put a bad file, or none, at the same path and expect
 * null. The log separates the two kinds of null: a missing file adds no entry, a rejected one adds
 * exactly one.
 */
namespace Noctavel.Desktop.Tests;

/// <summary>The remembered window place on disk: round trip, and files that must be ignored.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder,
    /// which does not exist until something creates it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-window-tests", Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    private string FilePath => Path.Combine(folder, WindowSettings.FileName);

    public void Dispose()
    {
        // A test that loads a missing file never creates the folder, and Directory.Delete would
        // throw on it.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SavedPlaceLoadsBack()
    {
        var saved = new WindowSettings { Width = 600, Height = 1000, X = -1200, Y = 40, Fullscreen = true };

        // Nothing has created the folder yet, so Save has to do that itself.
        Assert.True(saved.Save(FilePath, log));
        var loaded = WindowSettings.Load(FilePath, log);

        Assert.Equal((600, 1000, -1200, 40, true), (loaded.Width, loaded.Height, loaded.X, loaded.Y, loaded.Fullscreen));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void MissingFileLoadsNothingQuietly()
    {
        Assert.Null(WindowSettings.Load(FilePath, log));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("{ \"Width\": 600, \"Hei")]
    [InlineData("not json")]
    [InlineData("{ \"Width\": \"wide\", \"Height\": 800 }")]
    [InlineData("{ \"Width\": 0, \"Height\": 800 }")]
    [InlineData("{ \"Width\": 600, \"Height\": 99999999 }")]
    [InlineData("null")]
    [InlineData("{ \"Width\": 600, \"Height\": 800, \"X\": 2000000000 }")]
    [InlineData("{ \"Width\": 1e400, \"Height\": 800 }")]
    [InlineData("{ \"\\ud800\": 1, \"Width\": 600, \"Height\": 800 }")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void DamagedOrNonsenseFileIsIgnoredWithALogLine(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, text);

        Assert.Null(WindowSettings.Load(FilePath, log));
        Assert.Single(log.Entries);
        Assert.Contains("Window settings ignored", log.Entries[0].Message);
    }

    [Fact]
    public void AFileLargerThanAnyWindowPlaceIsIgnoredWithoutReadingIt()
    {
        Directory.CreateDirectory(folder);
        using (var file = File.Create(FilePath))
        {
            // 3L << 30 is 3,221,225,472 bytes, more than an int can hold; SetLength reaches it
            // without writing content.
            file.SetLength(3L << 30);
        }

        Assert.Null(WindowSettings.Load(FilePath, log));
        Assert.Contains("larger than 4 KiB", Assert.Single(log.Entries).Message);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsIgnored()
    {
        Directory.CreateDirectory(folder);
        // The byte 0xFF cannot occur in UTF-8. Width and height are valid here, so only that byte,
        // inside a property name, gives a reason to reject.
        File.WriteAllBytes(FilePath, [.. "{ \"Width\": 600, \"Height\": 800, \""u8, 0xFF, .. "\": 1 }"u8]);

        Assert.Null(WindowSettings.Load(FilePath, log));
        Assert.Contains("not UTF-8 text", Assert.Single(log.Entries).Message);
    }
}
