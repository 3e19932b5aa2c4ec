/*
 * Turns the command line into one release build and reports the outcome as the process exit code.
 * The action settles the repository, output folder and list of systems first, and only then hands
 * them to ReleaseBuilder, so a bad request ends before a build starts.
 */
using System.CommandLine;

namespace Noctavel.Release;

/// <summary>
/// <c>dotnet run --project tools/Noctavel.Release</c>: self-contained builds of the game for every system it
/// ships on, each a folder and a zip named with the version, in <c>out/release</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = new Option<string>("--out")
        {
            HelpName = "DIR",
            Description = "Where the folders and archives go (out/release in the repository unless told).",
        };
        var runtimes = new Option<string[]>("--rid")
        {
            HelpName = "RID",
            Description = $"Build only these systems ({string.Join(", ", ReleaseBuilder.Runtimes)} unless told).",
            AllowMultipleArgumentsPerToken = true,
        };
        var root = new RootCommand("Builds the release archives of NOCTAVEL.") { output, runtimes };
        root.SetAction(result =>
        {
            // The program's own folder is tried first, so the current folder matters only when
            // that search finds nothing.
            var repository = ReleaseBuilder.FindRepository(AppContext.BaseDirectory) ?? ReleaseBuilder.FindRepository(Environment.CurrentDirectory);
            if (repository == null)
            {
                Console.Error.WriteLine("release: cannot find the repository (Noctavel.sln) above this program or the current folder");
                return 1;
            }
            // A relative --out resolves against the current folder, while the default lies under
            // the repository.
            var folder = Path.GetFullPath(result.GetValue(output) ?? Path.Combine(repository, "out", "release"));
            var asked = result.GetValue(runtimes) is { Length: > 0 } r ? r : ReleaseBuilder.Runtimes;
            // The match is case-sensitive, and one unknown name refuses the whole request.
            var unknown = asked.Except(ReleaseBuilder.Runtimes).ToList();
            if (unknown.Count > 0)
            {
                Console.Error.WriteLine($"release: unknown system {string.Join(", ", unknown)}; known: {string.Join(", ", ReleaseBuilder.Runtimes)}");
                return 2;
            }
            var builder = new ReleaseBuilder(repository, folder, Console.Out);
            var built = builder.Build(asked);
            foreach (var archive in built)
            {
                // Integer division drops the fraction: 1.9 MiB prints as 1.
                Console.WriteLine($"release: {archive.Zip} ({new FileInfo(archive.Zip).Length / (1024 * 1024)} MiB)");
            }
            // A partial result still fails: two archives for three requested systems are listed,
            // yet the exit code is 1.
            return built.Count == asked.Length ? 0 : 1;
        });
        return root.Parse(args).Invoke();
    }
}
