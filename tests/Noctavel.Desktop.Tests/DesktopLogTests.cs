/*
 * Exercises DesktopLog against real files and a captured stderr writer. Each test builds a log
 * over a path of its own in the temp directory, writes entries, closes the log and then checks the
 * file, the stderr text or both. xUnit makes a new instance of the class for each test, so the
 * folder field differs between tests and Dispose cleans up after each one. The results are looked
 * at only after the log is disposed, so the checks do not depend on when lines are written out.
 */
namespace Noctavel.Desktop.Tests;

public sealed class DesktopLogTests : IDisposable
{
    /// <summary>
    /// Only a path: a test may create it, leave that to the log, or put a plain file in its place.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and not every test leaves a folder behind.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EachLineHasTimeLevelFrameAndMessageInTheFileAndOnStderr()
    {
        var error = new System.IO.StringWriter();
        using (var log = new DesktopLog(folder, error))
        {
            // The callback supplies the frame number, so the constant 42 must come back as #42 in
            // the file.
            var game = new GameLog(() => 42);
            game.Written += log.Write;
            game.Log("cab started");
            game.Warning("tyre low");
            game.Error("engine stalled");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, DesktopLog.FileName));
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[INF\] #42 cab started$", lines[0]);
        Assert.Contains("[WRN] #42 tyre low", lines[1]);
        Assert.Contains("[ERR] #42 engine stalled", lines[2]);
        // Stderr gets a shorter form, without time or frame. Trimming also drops the carriage
        // return where lines end in \r\n.
        Assert.Equal(["[Log] cab started", "[Warning] tyre low", "[Error] engine stalled"],
            error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    // /dev/full takes the file's opening and refuses every write, as a full disk does.
    [Fact]
    public void AFullDiskUnderTheLogFileNeverEndsTheProgram()
    {
        Assert.True(File.Exists("/dev/full"), "no /dev/full on this machine");
        Directory.CreateDirectory(folder);
        // The link has to exist before the log is built, under the very name the log opens, so
        // that its writes reach the device.
        File.CreateSymbolicLink(Path.Combine(folder, DesktopLog.FileName), "/dev/full");
        var error = new System.IO.StringWriter();
        var log = new DesktopLog(folder, error);
        log.Write(new LogEntry(LogLevel.Log, "cab started", 1));

        log.Dispose();

        Assert.Contains("[Log] cab started", error.ToString());
        Assert.Contains("[Warning] The log file's last lines are lost", error.ToString());
    }

    [Fact]
    public void FilesRotateAtTheirSizeAndOnlyTheNewestFewAreKept()
    {
        const long limit = 4096;
        const int kept = 3;
        using (var log = new DesktopLog(folder, TextWriter.Null, limit, kept))
        {
            // A line takes about 130 bytes, so 400 of them make some 52,000: over twelve times the
            // limit, enough to push old files out.
            for (int i = 0; i < 400; i++)
            {
                log.Write(new LogEntry(LogLevel.Log, $"line {i} " + new string('x', 80), i));
            }
        }

        var files = Directory.GetFiles(folder).Select(p => new FileInfo(p)).ToList();
        Assert.Equal(kept, files.Count);
        // The 200 spare bytes allow for a file that passes the limit by its last line; the lower
        // bound of 1 rejects an empty file.
        Assert.All(files, f => Assert.InRange(f.Length, 1, limit + 200));
        // The last line written is in the newest file; the first went with the oldest.
        var all = string.Join("\n", files.Select(f => File.ReadAllText(f.FullName)));
        Assert.Contains("line 399 ", all);
        Assert.DoesNotContain("line 0 ", all);
    }

    [Fact]
    public void SecretsNeverReachTheFileOrStderr()
    {
        const string key = "k3y-Of-The-Backend";
        var error = new System.IO.StringWriter();
        using (var log = new DesktopLog(folder, error))
        {
            log.ConcealSecretsOf(new Dictionary<string, string>
            {
                ["BackendUrl"] = "https://example.test",
                ["BackendApplicationKey"] = key,
                ["BackendRestApiKey"] = "rest-" + key,
            });
            log.Write(new LogEntry(LogLevel.Error, $"request with {key} and rest-{key} refused", 1));
            log.Fatal("stopped", new InvalidOperationException($"header X-Key: {key}"));
        }

        var written = File.ReadAllText(Path.Combine(folder, DesktopLog.FileName)) + error;
        Assert.DoesNotContain(key, written);
        // The second secret contains the first. Replacing the shorter one first would leave
        // "rest-" in front of the mark, and this check would fail.
        Assert.Contains($"request with {DesktopLog.Hidden} and {DesktopLog.Hidden} refused", written);
        Assert.Contains($"header X-Key: {DesktopLog.Hidden}", written);
        // The rest of the error stays readable.
        Assert.Contains("InvalidOperationException", written);
    }

    [Theory]
    [InlineData("BackendApplicationKey", true)]
    [InlineData("BackendRestApiKey", true)]
    [InlineData("BackendApplicationId", true)]
    [InlineData("ClientSecret", true)]
    [InlineData("AccessToken", true)]
    [InlineData("BackendUrl", false)]
    [InlineData("ContactTwitterUrl", false)]
    public void SettingsNamedAsKeysAreSecret(string name, bool secret) => Assert.Equal(secret, DesktopLog.IsSecretName(name));

    [Fact]
    public void AFolderThatCannotBeMadeLeavesStderrWorking()
    {
        // A plain file where the parent folder should be makes creating "logs" below it fail,
        // whatever rights the user has.
        File.WriteAllText(folder, "");
        try
        {
            var error = new System.IO.StringWriter();
            using (var log = new DesktopLog(Path.Combine(folder, "logs"), error))
            {
                log.Write(new LogEntry(LogLevel.Log, "still heard", 0));
            }

            Assert.Contains("No log file", error.ToString());
            Assert.Contains("[Log] still heard", error.ToString());
        }
        finally
        {
            // Dispose would leave this behind, as Directory.Exists is false for a file.
            File.Delete(folder);
        }
    }
}
