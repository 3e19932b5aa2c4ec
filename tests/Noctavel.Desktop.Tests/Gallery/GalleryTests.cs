using Noctavel.Desktop.Gallery;
using Xunit.Abstractions;

namespace Noctavel.Desktop.Tests;

/// <summary>The gallery command on a real display: every scripted moment reached and drawn.</summary>
[Collection(DrawnFramesWindowCollection.Name)]
public sealed class GalleryTests(XDisplay display, ITestOutputHelper output)
{
    // Kept with the test output so that a CI run can publish the pictures.
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "gallery");

    [Fact]
    public void GalleryWritesEveryMomentAndSheetAsADrawnPicture()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        var run = DesktopRun.Start(display, ["--gallery", Folder]);
        output.WriteLine($"gallery pictures: {Folder}");
        output.WriteLine(run.Output);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("not reached", run.Output);
        foreach (var name in GalleryRun.ExpectedFiles())
        {
            var path = Path.Combine(Folder, name);
            Assert.True(File.Exists(path), $"{name} missing\n{run}");
            Assert.True(Colours(Picture.Load(path)) >= 8, $"{name} is (nearly) one colour");
        }
    }

    [Fact]
    public void GalleryIntoAFolderThatCannotBeMadeFails()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "noctavel-gallery-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "");
        try
        {
            var run = DesktopRun.Start(display, ["--gallery", Path.Combine(blocker, "pictures")]);
            Assert.True(run.ExitCode == 1, run.ToString());
            Assert.Contains("gallery: cannot create", run.Output);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    // Distinct colours on a coarse grid: a black or single-colour frame has one or two.
    private static int Colours(Picture picture)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < picture.Height; y += Math.Max(1, picture.Height / 40))
        {
            for (int x = 0; x < picture.Width; x += Math.Max(1, picture.Width / 40))
            {
                seen.Add(picture[x, y]);
            }
        }
        return seen.Count;
    }
}
