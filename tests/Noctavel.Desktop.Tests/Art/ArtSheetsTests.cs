/*
 * Runs the --art-sheets command inside the test process through Program.Main and checks its exit
 * code and the PNG files it leaves. xUnit makes a new instance per test, so the tests never share
 * a folder; the path is only named here, and it is the command that has to create it.
 */
namespace Noctavel.Desktop.Tests.Art;

public sealed class ArtSheetsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-sheets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheArtSheetsCommandWritesEveryFamilyAsPngWithoutAWindow()
    {
        int code = Program.Main(["--art-sheets", folder]);

        Assert.Equal(0, code);
        var names = Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).ToList();
        foreach (var family in new[] { "sign-faces", "passengers", "taxi-bodies", "taxi-seats", "taxi-hats", "bubbles", "particles", "interface", "road" })
        {
            Assert.Contains(names, n => n == family || n.StartsWith(family + "-"));
        }
        Assert.All(Directory.GetFiles(folder, "*.png"), path => Assert.True(Picture.Load(path).Width > 100));
    }

    [Fact]
    public void AFolderThatCannotBeMadeFailsTheCommand()
    {
        // A plain file takes the folder's name, so no directory can be made beneath it. Dispose
        // looks for a directory only, so the finally block has to delete this file.
        File.WriteAllText(folder, "in the way");
        try
        {
            Assert.Equal(1, Program.Main(["--art-sheets", Path.Combine(folder, "sheets")]));
        }
        finally
        {
            File.Delete(folder);
        }
    }
}
