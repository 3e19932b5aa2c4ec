using System.Security.Cryptography;
using System.Text;

namespace Noctavel.Services;

/// <summary>
/// The other-games icons kept in the cache folder. A file's name is made from the icon's address (a hash, a
/// fixed prefix and extension), never taken from what the backend sends, so no entry can name a path.
/// Read and write failures are logged and reported as "no icon"; nothing throws.
/// </summary>
public sealed class ADRenkeiIconCache
{
    private const string PREFIX = "ADRenkei_";
    private const string EXTENSION = "_Icon.png";

    /// <summary>The most an icon file may hold.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    private readonly GameLog log;

    public ADRenkeiIconCache(string directory, GameLog log)
    {
        Directory = string.IsNullOrEmpty(directory) ? Path.Combine(Path.GetTempPath(), "Noctavel") : directory;
        this.log = log;
    }

    public string Directory { get; }

    /// <summary>The cache file of an icon address.</summary>
    public string PathFor(string iconUrl)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(iconUrl ?? ""));
        return Path.Combine(Directory, PREFIX + Convert.ToHexString(hash, 0, 16).ToLowerInvariant() + EXTENSION);
    }

    public bool Has(string iconUrl) => File.Exists(PathFor(iconUrl));

    /// <summary>The cached picture, or null when the file cannot be read or is not a PNG (a damaged file is removed).</summary>
    public RawPicture Read(string iconUrl)
    {
        string path = PathFor(iconUrl);
        byte[] bytes;
        try
        {
            // No icon download is larger; a bigger file here is not one this cache wrote.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                log.Warning("ADRenkei: the cached icon is too large and was removed.");
                AtomicFile.TryDelete(path);
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("ADRenkei: the cached icon could not be read: " + e.Message);
            return null;
        }
        var picture = RawPicture.FromPng(bytes);
        if (picture == null)
        {
            log.Warning("ADRenkei: the cached icon is not a PNG and was removed.");
            AtomicFile.TryDelete(path);
        }
        return picture;
    }

    /// <summary>Stores the picture under its address; false (and a warning) when the folder cannot be written.</summary>
    public bool Write(string iconUrl, RawPicture picture)
    {
        string path = PathFor(iconUrl);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            AtomicFile.Write(path, path + ".tmp", picture.Png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("ADRenkei: the icon could not be cached: " + e.Message);
            return false;
        }
    }
}
