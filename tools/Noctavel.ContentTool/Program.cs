/*
 * Main picks the command and returns the exit code: 0 for success, 1 when the content or the file
 * given is at fault, 2 when the command cannot start. build and check share Build, which compiles
 * and reports in the same way for both and parts ways only once there are no errors. Gaps and
 * warnings are printed but do not affect the exit code.
 */
namespace Noctavel.ContentTool;

/// <summary>
/// build: compile content/ into assets/. check: validate and print the gap report. decompile FILE: print an asset.
/// The repository is found by walking up from the working folder to Noctavel.sln.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        var root = FindRepository(Directory.GetCurrentDirectory());
        if (root == null && command != "decompile")
        {
            Console.Error.WriteLine("Noctavel.sln not found above the working folder.");
            return 2;
        }
        switch (command)
        {
            case "build":
                return Build(root, write: true);
            case "check":
                return Build(root, write: false);
            // Without exactly one file argument this case does not match and the usage text is
            // shown.
            case "decompile" when args.Length == 2:
                return Decompile(args[1]);
            default:
                Console.Error.WriteLine("usage: Noctavel.ContentTool build | check | decompile FILE");
                return 2;
        }
    }

    /// <summary>
    /// Checks the start folder first and then each parent, so the nearest match wins; null once the
    /// drive root has been passed.
    /// </summary>
    private static string FindRepository(string start)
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

    private static int Build(string root, bool write)
    {
        var assets = Path.Combine(root, "assets");
        // The font may be null when none can be opened; using accepts that.
        using var font = FontCoverage.Open(Path.Combine(assets, "fonts"));
        var result = ContentCompiler.Compile(ContentCompiler.ReadSources(Path.Combine(root, "content")), font);
        var d = result.Diagnostics;
        foreach (var item in d.Errors.Concat(d.Warnings))
        {
            Console.Error.WriteLine("content/" + item);
        }
        // Sorted by file and line so that the list does not depend on the order in which the
        // checks ran.
        var gaps = d.Gaps.OrderBy(g => g.File, StringComparer.Ordinal).ThenBy(g => g.Line).ToList();
        Console.WriteLine($"Gaps ({gaps.Count}):");
        foreach (var gap in gaps)
        {
            Console.WriteLine("  content/" + gap);
        }
        var errors = d.Errors.Count();
        Console.WriteLine($"{errors} error(s), {d.Warnings.Count()} warning(s), {gaps.Count} gap(s).");
        // Leaves before anything is deleted or written, so a failed build keeps the existing
        // assets.
        if (errors > 0)
        {
            return 1;
        }
        if (!write)
        {
            // check compares the compiled result with the files on disk and fails if any is stale,
            // without touching them.
            var stale = ContentCompiler.StaleAssets(result, ContentCompiler.ReadOwnedAssets(assets));
            foreach (var s in stale)
            {
                Console.Error.WriteLine("assets/" + s + ": run build");
            }
            return stale.Count == 0 ? 0 : 1;
        }
        // Removes owned assets that this compile no longer produces, such as those of a deleted
        // source.
        foreach (var old in ContentCompiler.ReadOwnedAssets(assets).Keys.Where(k => !result.Assets.ContainsKey(k)))
        {
            File.Delete(Path.Combine(assets, old));
        }
        foreach (var (name, text) in result.Assets)
        {
            var path = Path.Combine(assets, name);
            // An asset name may contain subfolders; creating one that already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        Console.WriteLine($"Wrote {result.Assets.Count} assets to assets/.");
        return 0;
    }

    private static int Decompile(string file)
    {
        if (!File.Exists(file))
        {
            Console.Error.WriteLine(file + ": no such file");
            return 2;
        }
        var text = Decompiler.Decompile(File.ReadAllText(file), CipherSettings.BuiltIn, out var reason);
        // A null text means failure, with the cause in reason; a JSON null arrives as the text
        // "null" and is printed.
        if (text == null)
        {
            Console.Error.WriteLine(file + ": " + reason);
            return 1;
        }
        Console.WriteLine(text);
        return 0;
    }
}
