using Noctavel.Desktop.Components;

namespace Noctavel.Desktop.Tests;

/// <summary>An unexpected error in the real program: its stack in the log file, a message in the window, a failing exit.</summary>
[Collection(WindowCollection.Name)]
public sealed class CrashWindowTests(XDisplay display) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnErrorGoesToTheLogWithItsStackAndTheWindowSaysWhere()
    {
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "window.png");

        var run = DesktopRun.Start(display, ["--scene", CrashCheckScene.Name, "--window-screenshot", shot, "--window", "540x960"],
            environment: new Dictionary<string, string> { [FileKeyValueStore.DataFolderVariable] = data });

        Assert.True(run.ExitCode == NoctavelGame.CrashExitCode, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, DesktopLog.FolderName, DesktopLog.FileName));
        Assert.Contains("[FTL]", log);
        Assert.Contains($"InvalidOperationException: {CrashCheckScene.Message}", log);
        // The stack, down to the method that threw.
        Assert.Contains("at Noctavel.Desktop.Components.CrashCheckScene.FailsOnFirstFrame.Update()", log);
        Assert.Contains(CrashCheckScene.Message, run.Output);

        // The message in the window: the headline's colour on the crash screen's backdrop, in the upper half.
        var window = Picture.Load(shot);
        int headline = 0;
        for (int y = 0; y < window.Height / 2; y++)
        {
            for (int x = 0; x < window.Width; x++)
            {
                headline += window.Distance(x, y, (0xFF, 0xC8, 0x3D)) <= 60 ? 1 : 0;
            }
        }
        Assert.True(headline > 100, $"{headline} pixels of the headline's colour");
    }
}
