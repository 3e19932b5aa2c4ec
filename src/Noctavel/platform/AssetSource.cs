using System.Text;

namespace Noctavel.Platform;

/// <summary>Read-only access to the game's shipped text assets by relative name ("talk/Anton.txt").</summary>
public interface IAssetSource
{
    /// <summary>The asset's text, or null (and nothing thrown) when it cannot be read.</summary>
    string ReadText(string name);

    /// <summary>Names of the assets under a folder, sorted.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>Assets from a folder on disk: the program's own assets/ folder, or the repository's when run from source.</summary>
public sealed class FolderAssetSource : IAssetSource
{
    public FolderAssetSource(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The assets/ folder next to the program, else the first one found walking up from it.</summary>
    public static FolderAssetSource FindDefault()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(candidate))
            {
                return new FolderAssetSource(candidate);
            }
        }
        return new FolderAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    private string Resolve(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(Root, name));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        // Names come from our own index, but never let one step outside the assets folder.
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a UTF-8 file (a leading byte-order mark skipped); null when it is missing, unreadable or not UTF-8.</summary>
    public string ReadText(string name)
    {
        var path = Resolve(name);
        try
        {
            if (path == null || !File.Exists(path))
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    public IReadOnlyList<string> List(string folder)
    {
        var path = Resolve(folder);
        if (path == null || !Directory.Exists(path))
        {
            return Array.Empty<string>();
        }
        return Directory.GetFiles(path)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToList();
    }
}

/// <summary>Assets held in memory, for tests.</summary>
public sealed class MemoryAssetSource : IAssetSource
{
    public Dictionary<string, string> Files { get; } = new();

    public string ReadText(string name) => Files.TryGetValue(name, out var t) ? t : null;

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return Files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();
    }
}
