using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Keeps rasterised pictures on disk so the second start does not draw them again. A file is named by
/// a hash of the art version, the key and the pixel size, and holds the size and the pixels in a zlib
/// stream, whose Adler-32 the inflater checks as it reads (a hash of every pixel cost more than drawing
/// some pictures). Anything wrong with a file (missing, short, wrong size, bad checksum) means the picture
/// is drawn again and the file rewritten; a cache that cannot be written only costs speed. Any thread.
/// </summary>
public sealed class ArtDiskCache
{
    // "NART" files (SHA-256 and raw deflate) are read as damaged and replaced.
    private static readonly byte[] Magic = "NAR2"u8.ToArray();

    private readonly ArtLibrary library;
    private int drawn;
    private readonly GameLog log;

    /// <summary>The library the pictures come from.</summary>
    public ArtLibrary Library => library;

    /// <summary>Where a cache that cannot be written says so.</summary>
    public GameLog Log => log;

    public ArtDiskCache(ArtLibrary library, string folder, GameLog log)
    {
        this.library = library;
        Folder = folder;
        this.log = log;
    }

    /// <summary>The per-user cache folder: LocalApplicationData/Noctavel/art-cache (the temporary folder when the user has none).</summary>
    public static string DefaultFolder
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(string.IsNullOrEmpty(root) ? Path.GetTempPath() : root, "Noctavel", "art-cache");
        }
    }

    public string Folder { get; }

    /// <summary>How many pictures were drawn (not read from disk) by this cache; for tests and the start-up log.</summary>
    public int Drawn => drawn;

    public string PathFor(ArtKey key, int width, int height)
    {
        var name = $"{ArtLibrary.Version}|{key}|{width}x{height}";
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name))).ToLowerInvariant();
        return Path.Combine(Folder, hash + ".art");
    }

    /// <summary>The picture from disk, or drawn and stored; null for a key the library does not know.</summary>
    public ArtImage Get(ArtKey key, int width, int height)
    {
        if (!library.TryGet(key, out _) || width < 1 || height < 1)
        {
            return null;
        }
        var path = PathFor(key, width, height);
        var pixels = new byte[width * height * 4];
        if (TryRead(path, width, height, pixels))
        {
            return new ArtImage(width, height, pixels);
        }
        var image = library.Rasterise(key, width, height);
        Interlocked.Increment(ref drawn);
        TryWrite(path, width, height, image.Pixels);
        return image;
    }

    /// <summary>Like <see cref="Get(ArtKey, int, int)"/> into a buffer of the picture's size (the texture path: no managed pixels); false for an unknown key.</summary>
    public bool GetInto(ArtKey key, PixelBuffer buffer)
    {
        if (!library.TryGet(key, out _))
        {
            return false;
        }
        var path = PathFor(key, buffer.Width, buffer.Height);
        if (TryRead(path, buffer.Width, buffer.Height, buffer.Span))
        {
            return true;
        }
        library.RasteriseInto(key, buffer);
        Interlocked.Increment(ref drawn);
        TryWrite(path, buffer.Width, buffer.Height, buffer.Span);
        return true;
    }

    /// <summary>The picture at its design size, from disk or drawn.</summary>
    public ArtImage Get(ArtKey key)
    {
        if (!library.TryGet(key, out var entry))
        {
            return null;
        }
        var (width, height) = ArtLibrary.DesignPixels(entry);
        return Get(key, width, height);
    }

    private static bool TryRead(string path, int width, int height, Span<byte> pixels)
    {
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)
                || reader.ReadInt32() != width
                || reader.ReadInt32() != height)
            {
                return false;
            }
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(pixels);
            // Reading past the pixels makes the inflater check the stream's checksum.
            return inflate.Read(stackalloc byte[1]) == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    private void TryWrite(string path, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Written beside the final name and moved over it, so a reader never sees half a file.
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = File.Create(temporary))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(width);
                writer.Write(height);
                writer.Flush();
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                {
                    deflate.Write(pixels);
                }
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Art cache not written: {path} ({e.Message})");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file is never read; it does no harm.
            }
        }
    }
}
