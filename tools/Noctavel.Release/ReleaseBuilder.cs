using System.Diagnostics;
using System.IO.Compression;
using Noctavel.Desktop;
using Noctavel.Desktop.Art;

namespace Noctavel.Release;

/// <summary>One system's build: its folder and the zip of it.</summary>
public sealed record ReleaseArchive(string Runtime, string Folder, string Zip);

/// <summary>
/// Publishes the desktop program self-contained for each system into <c>noctavel-VERSION-RID/</c> (the program as
/// <c>Noctavel</c> or <c>Noctavel.exe</c>, the assets, the font's licence, the README; on Linux also the icons, a
/// desktop entry and a script that installs both for the user) and zips each folder beside it. The gallery, a
/// developer's tool, is left out of the program. Intermediate
/// files go to a build folder of its own, so the developer's bin and obj folders are never touched.
/// </summary>
public sealed class ReleaseBuilder(string repository, string output, TextWriter log)
{
    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    public const string ProgramName = "Noctavel";

    public const string DesktopEntry = "noctavel.desktop";

    public const string InstallScript = "install-desktop-entry.sh";

    public const string IconName = "noctavel";

    public const string FontLicence = "FONT-LICENSE.txt";

    private const string BuiltName = "Noctavel.Desktop";

    public static string Version => GameVersion.Text;

    public static string NameOf(string runtime) => $"noctavel-{Version}-{runtime}";

    /// <summary>The folder holding Noctavel.sln at or above <paramref name="start"/>, or null.</summary>
    public static string FindRepository(string start)
    {
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Noctavel.sln")))
            {
                return d.FullName;
            }
        }
        return null;
    }

    /// <summary>Builds each system in turn; one that fails is reported and left out, the rest go on.</summary>
    public IReadOnlyList<ReleaseArchive> Build(IEnumerable<string> runtimes)
    {
        Directory.CreateDirectory(output);
        var built = new List<ReleaseArchive>();
        foreach (var runtime in runtimes)
        {
            try
            {
                built.Add(BuildOne(runtime));
            }
            catch (ReleaseException e)
            {
                log.WriteLine($"release: {runtime} not built: {e.Message}");
            }
        }
        return built;
    }

    private ReleaseArchive BuildOne(string runtime)
    {
        var name = NameOf(runtime);
        var folder = Path.Combine(output, name);
        var zip = folder + ".zip";
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        File.Delete(zip);
        var library = ArtLibrary.CreateDefault();
        bool windows = runtime.StartsWith("win", StringComparison.Ordinal);

        var publish = new List<string>
        {
            "publish", Path.Combine(repository, "src", "Noctavel.Desktop", "Noctavel.Desktop.csproj"),
            "-c", "Release", "-r", runtime, "--self-contained", "true", "-o", folder,
            "--artifacts-path", Path.Combine(output, ".build"), "-nologo", "-v", "q", "-p:WithoutGallery=true",
        };
        if (windows)
        {
            // The program file itself carries the icon on Windows.
            var ico = Path.Combine(output, ".build", "noctavel.ico");
            Directory.CreateDirectory(Path.GetDirectoryName(ico));
            File.WriteAllBytes(ico, AppIcon.Ico(library));
            publish.Add($"-p:ApplicationIcon={ico}");
        }
        log.WriteLine($"release: publishing {name}");
        Run(Dotnet(), publish);

        // The native library's debug symbols are larger than the game; ours stay for readable stacks in the log.
        foreach (var symbols in Directory.GetFiles(folder, "*.pdb").Where(p => !Path.GetFileName(p).StartsWith("Noctavel", StringComparison.Ordinal)))
        {
            File.Delete(symbols);
        }
        var program = Path.Combine(folder, BuiltName + (windows ? ".exe" : ""));
        if (!File.Exists(program))
        {
            throw new ReleaseException($"the publish left no {Path.GetFileName(program)}");
        }
        File.Move(program, Path.Combine(folder, ProgramName + (windows ? ".exe" : "")));
        File.Copy(Path.Combine(repository, "assets", "fonts", "OFL.txt"), Path.Combine(folder, FontLicence));
        File.Copy(Path.Combine(repository, "README.md"), Path.Combine(folder, "README.md"));
        if (runtime.StartsWith("linux", StringComparison.Ordinal))
        {
            WriteDesktopEntry(folder, library);
        }

        ZipFile.CreateFromDirectory(folder, zip, CompressionLevel.Optimal, includeBaseDirectory: true);
        log.WriteLine($"release: {Path.GetFileName(zip)} written");
        return new ReleaseArchive(runtime, folder, zip);
    }

    /// <summary>The icon at every size in the freedesktop layout, the entry, and the script that puts both in the user's menu.</summary>
    public static void WriteDesktopEntry(string folder, ArtLibrary library)
    {
        foreach (int size in AppIcon.Sizes)
        {
            var apps = Path.Combine(folder, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, IconName + ".png"), AppIcon.Png(library, size));
        }
        File.WriteAllText(Path.Combine(folder, DesktopEntry), Entry($"Exec={ProgramName}"));
        var script = Path.Combine(folder, InstallScript);
        File.WriteAllText(script, Script());
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(script, File.GetUnixFileMode(script) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        }
    }

    private static string Entry(string exec) => string.Join("\n",
        "[Desktop Entry]",
        "Type=Application",
        "Name=NOCTAVEL",
        "Name[ja]=ノクタヴェル",
        "Comment=A story game about a talking night taxi",
        "Comment[ja]=しゃべるタクシーの夜の物語",
        exec,
        $"Icon={IconName}",
        "Terminal=false",
        "Categories=Game;AdventureGame;",
        $"StartupWMClass={SdlHints.WindowClass}",
        "");

    // The entry in the folder cannot know where the player unzipped it; the script writes one that does.
    private static string Script() => string.Join("\n",
        "#!/bin/sh",
        "# Adds NOCTAVEL to this user's application menu, with its icon, for the folder this script is in.",
        "# Run it again after moving the folder.",
        "set -eu",
        "here=$(cd \"$(dirname \"$0\")\" && pwd)",
        "data=${XDG_DATA_HOME:-$HOME/.local/share}",
        "for icon in \"$here\"/icons/hicolor/*/apps/" + IconName + ".png; do",
        "  size=$(basename \"$(dirname \"$(dirname \"$icon\")\")\")",
        "  mkdir -p \"$data/icons/hicolor/$size/apps\"",
        "  cp \"$icon\" \"$data/icons/hicolor/$size/apps/\"",
        "done",
        "mkdir -p \"$data/applications\"",
        "sed -e \"s|^Exec=.*|Exec=\\\"$here/" + ProgramName + "\\\"\\nPath=$here|\" \"$here/" + DesktopEntry + "\" > \"$data/applications/" + DesktopEntry + "\"",
        "echo \"NOCTAVEL added to the application menu: $data/applications/" + DesktopEntry + "\"",
        "");

    private static string Dotnet()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private void Run(string exe, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // A test host's MSBuild settings would steer the child's build; it starts clean.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase) || k == "MSBUILD_EXE_PATH").ToList())
        {
            start.Environment.Remove(key);
        }
        using var process = Process.Start(start) ?? throw new ReleaseException($"cannot start {exe}");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var printed = (stdout.Result + stderr.Result).Split('\n').Where(l => l.Contains("error", StringComparison.OrdinalIgnoreCase)).Distinct().Take(20);
        if (process.ExitCode != 0)
        {
            throw new ReleaseException($"dotnet {args[0]} failed ({process.ExitCode}):\n{string.Join("\n", printed)}");
        }
    }
}

public sealed class ReleaseException(string message) : Exception(message);
