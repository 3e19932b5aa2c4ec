/*
 * Builds release archives with ReleaseBuilder and checks what is inside them. The Linux archive is
 * unzipped and run through Start, which fixes the environment and hands the process to DesktopRun;
 * the Windows and macOS archives are only read as zip entries. A third test runs the install
 * script with sh against a hand-made folder. Everything a test writes goes under one randomly
 * named temporary folder, which Dispose removes; xUnit makes a new instance for each test, so no
 * two share it.
 */
using System.Diagnostics;
using System.IO.Compression;
using Noctavel.Desktop.Art;
using Noctavel.Release;
using Xunit.Abstractions;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// The Linux release as a player gets it: built by the release tool, unzipped outside the repository, and started
/// from there, so a file the release forgot makes it fail.
/// </summary>
[Collection(WindowCollection.Name)]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ReleaseTests(XDisplay display, ITestOutputHelper output) : IDisposable
{
    private const string Runtime = "linux-x64";

    /// <summary>
    /// Only a path at this point: the folder comes into being when a test first writes below it, so
    /// Dispose has to check that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-release-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheLinuxReleaseStartsFromItsUnzippedFolderAndDraws()
    {
        var repository = ReleaseBuilder.FindRepository(AppContext.BaseDirectory);
        Assert.NotNull(repository);
        var log = new System.IO.StringWriter();
        var built = new ReleaseBuilder(repository, Path.Combine(folder, "out"), log).Build([Runtime]);
        // Written before the assertions, so the build log is in the test output when one of them
        // fails.
        output.WriteLine(log.ToString());
        var archive = Assert.Single(built);
        Assert.Equal($"noctavel-{GameVersion.Text}-{Runtime}.zip", Path.GetFileName(archive.Zip));

        var unpacked = Path.Combine(folder, "player", "downloads");
        ZipFile.ExtractToDirectory(archive.Zip, unpacked);
        var home = Path.Combine(unpacked, ReleaseBuilder.NameOf(Runtime));
        var program = Path.Combine(home, ReleaseBuilder.ProgramName);
        // On Unix, ExtractToDirectory applies the permission bits stored in the zip, so this fails
        // if the archive was written without them.
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "the program is not executable after unzipping");
        foreach (var file in new[] { ReleaseBuilder.FontLicence, "assets/fonts/OFL.txt", GameFonts.RelativePath, ReleaseBuilder.DesktopEntry, "README.md" })
        {
            Assert.True(File.Exists(Path.Combine(home, file)), $"{file} missing from the release");
        }
        foreach (int size in AppIcon.Sizes)
        {
            Assert.True(File.Exists(Path.Combine(home, "icons", "hicolor", $"{size}x{size}", "apps", "noctavel.png")), $"no {size} icon");
        }

        var version = Start(program, home, ["--version"]);
        Assert.True(version.ExitCode == 0, version.ToString());
        Assert.Equal(GameVersion.Text, version.Output.Trim());

        // The gallery stays with the developers.
        var help = Start(program, home, ["--help"]);
        Assert.DoesNotContain("--gallery", help.Output);
        Assert.Equal(DesktopCommandLine.UsageExitCode, Start(program, home, ["--gallery", folder]).ExitCode);

        // The same path that Start puts in the environment, so the option and the variable agree
        // on where the log is found below.
        var data = Path.Combine(folder, "player", "data");
        var shot = Path.Combine(folder, "first-frames.png");
        var run = Start(program, home, ["--screenshot", shot, "--frames", "3", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[Error]", run.Output);
        // Loading the picture shows that a readable image was written, which the exit code alone
        // does not.
        Assert.True(Picture.Load(shot).Width > 0, run.ToString());
        Assert.Contains("Screenshot written", File.ReadAllText(Path.Combine(data, DesktopLog.FolderName, DesktopLog.FileName)));
    }

    // Not started here (no Windows or macOS), but each archive must hold a program that can start there.
    [Fact]
    public void TheWindowsAndMacArchivesHoldTheProgramTheAssetsAndTheLicence()
    {
        string[] others = ["win-x64", "osx-arm64", "osx-x64"];
        var log = new System.IO.StringWriter();
        var built = new ReleaseBuilder(ReleaseBuilder.FindRepository(AppContext.BaseDirectory), Path.Combine(folder, "out"), log).Build(others);
        output.WriteLine(log.ToString());

        // Compares order as well as content: the results must come back in the order the runtimes
        // were asked for.
        Assert.Equal(others, built.Select(b => b.Runtime));
        foreach (var archive in built)
        {
            Assert.Equal($"noctavel-{GameVersion.Text}-{archive.Runtime}.zip", Path.GetFileName(archive.Zip));
            using var zip = ZipFile.OpenRead(archive.Zip);
            // Zip entry names use forward slashes on every system, so the prefix is joined by hand
            // and not with Path.Combine.
            var root = ReleaseBuilder.NameOf(archive.Runtime) + "/";
            // ToDictionary throws on a repeated key, so an archive holding the same entry twice
            // fails here.
            var entries = zip.Entries.ToDictionary(e => e.FullName);
            foreach (var file in new[] { ReleaseBuilder.FontLicence, GameFonts.RelativePath, "Noctavel.Desktop.dll", "README.md" })
            {
                Assert.True(entries.ContainsKey(root + file), $"{file} missing from {archive.Runtime}");
            }
            if (archive.Runtime.StartsWith("win", StringComparison.Ordinal))
            {
                // An entry is read from its start as a stream; the first 4096 bytes must reach
                // past the PE header fields that Subsystem reads.
                using var exe = new BinaryReader(entries[root + ReleaseBuilder.ProgramName + ".exe"].Open());
                Assert.Equal(WindowsGui, Subsystem(exe.ReadBytes(4096)));
            }
            else
            {
                var program = entries[root + ReleaseBuilder.ProgramName];
                // The upper 16 bits of the attributes hold the Unix mode, and the mask is the
                // owner's execute bit: 0755 is 111_101_101 and passes, 0644 is 110_100_100 and
                // fails.
                Assert.True(((program.ExternalAttributes >> 16) & 0b001_000_000) != 0, $"{archive.Runtime}'s program is not executable");
            }
        }
    }

    private const int WindowsGui = 2;

    // The PE header's subsystem: 2 opens no console window, 3 does.
    private static int Subsystem(byte[] head)
    {
        // The four bytes at 0x3C of the DOS header give the offset of the PE signature.
        int pe = BitConverter.ToInt32(head, 0x3C);
        // Skips the 4-byte signature and 20-byte file header, then 68 bytes into the optional
        // header, an offset that is the same for 32-bit and 64-bit programs. With the signature at
        // 128, the field is read at 220.
        return BitConverter.ToUInt16(head, pe + 24 + 68);
    }

    [Fact]
    public void TheInstallScriptPutsTheEntryAndIconsInTheUsersMenu()
    {
        // The script only needs the folder's entry and icons, so a hand-made folder stands in for a build.
        var home = Path.Combine(folder, "unzipped here");
        Directory.CreateDirectory(home);
        // Has to write the install script as well as the entry and icons, since the script is
        // started from this folder below.
        ReleaseBuilder.WriteDesktopEntry(home, ArtLibrary.CreateDefault());
        var menu = Path.Combine(folder, "xdg");

        var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(home, ReleaseBuilder.InstallScript));
        // Sends the installed files to the test's folder and leaves the menu of the user running
        // the tests alone.
        start.Environment["XDG_DATA_HOME"] = menu;
        var run = DesktopRun.Run(start);

        Assert.True(run.ExitCode == 0, run.ToString());
        var entry = File.ReadAllLines(Path.Combine(menu, "applications", ReleaseBuilder.DesktopEntry));
        // The folder's name contains a space, so the program's path must be quoted here to stay
        // one argument; the Path line below takes it bare.
        Assert.Contains($"Exec=\"{home}/{ReleaseBuilder.ProgramName}\"", entry);
        Assert.Contains($"Path={home}", entry);
        Assert.Contains("Icon=noctavel", entry);
        Assert.Contains($"StartupWMClass={SdlHints.WindowClass}", entry);
        foreach (int size in AppIcon.Sizes)
        {
            Assert.True(File.Exists(Path.Combine(menu, "icons", "hicolor", $"{size}x{size}", "apps", "noctavel.png")), $"no {size} icon installed");
        }
    }

    /// <summary>
    /// Runs the unzipped program with its output captured. The working directory must already
    /// exist, which holds once the archive has been built and unpacked under it.
    /// </summary>
    private DesktopRun Start(string program, string home, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Outside the repository: nothing of the developer's build can stand in for a missing file.
            WorkingDirectory = folder,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        // Makes Mesa draw in software, so the run does not depend on a graphics card; the next
        // line likewise picks OpenAL's null output in place of a sound device.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        // Covers the runs that pass no data folder option, keeping them off the user's own saves.
        start.Environment[FileKeyValueStore.DataFolderVariable] = Path.Combine(folder, "player", "data");
        // A self-contained build needs no installed .NET: none is offered.
        start.Environment.Remove("DOTNET_ROOT");
        return DesktopRun.Run(start);
    }
}
