/*
 * Checks that ArtDiskCache gives the same pixels as drawing directly, whether the picture comes
 * from disk, from a fresh drawing or from a cache that cannot write. Each test points new cache
 * instances at one temporary folder, so what a later instance knows can only come from the files.
 * The Drawn counter tells a disk read (0) from a drawing.
 */
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Tests.Art;

public sealed class ArtDiskCacheTests : IDisposable
{
    private static readonly ArtLibrary Library = ArtLibrary.CreateDefault();
    private static readonly ArtKey Key = SignArt.FaceKey(DisplayType.IHEHE);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case its own
    /// empty cache. The folder is only named here, not created.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-art-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public void Dispose()
    {
        // A test that stores nothing leaves no folder, and Directory.Delete would throw on a
        // missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASecondStartReadsThePictureFromDisk()
    {
        var first = new ArtDiskCache(Library, folder, log).Get(Key, 64, 40);

        var second = new ArtDiskCache(Library, folder, log);
        var again = second.Get(Key, 64, 40);

        // Equal pixels alone would also pass if the second cache had drawn the picture again; the
        // zero proves the read.
        Assert.Equal(0, second.Drawn);
        Assert.Equal(first.Pixels, again.Pixels);
        Assert.Equal(Library.Rasterise(Key, 64, 40).Pixels, again.Pixels);
    }

    [Fact]
    public void EachSizeIsItsOwnFile()
    {
        var cache = new ArtDiskCache(Library, folder, log);

        cache.Get(Key, 64, 40);
        cache.Get(Key, 128, 80);
        // The call without a size must count as a third one, so the picture's default size has to
        // differ from 64 x 40 and 128 x 80.
        cache.Get(Key);

        Assert.Equal(3, cache.Drawn);
        Assert.Equal(3, Directory.GetFiles(folder, "*.art").Length);
        Assert.NotEqual(cache.PathFor(Key, 64, 40), cache.PathFor(SignArt.FaceKey(DisplayType.Normal), 64, 40));
    }

    public enum Damage { Truncated, FlippedPixel, Garbage, Empty, WrongSize }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.FlippedPixel)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.WrongSize)]
    public void ADamagedFileIsDrawnAgainAndRewritten(Damage damage)
    {
        var path = new ArtDiskCache(Library, folder, log).PathFor(Key, 64, 40);
        new ArtDiskCache(Library, folder, log).Get(Key, 64, 40);
        var bytes = File.ReadAllBytes(path);
        // Each case overwrites the valid file: half its length, one changed byte near the end, 500
        // unrelated bytes, nothing at all, or a changed byte at index 4.
        File.WriteAllBytes(path, damage switch
        {
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            Damage.FlippedPixel => Flip(bytes, bytes.Length - 5),
            Damage.Garbage => Enumerable.Range(0, 500).Select(i => (byte)(i * 7)).ToArray(),
            Damage.Empty => [],
            _ => Flip(bytes, 4),
        });

        var cache = new ArtDiskCache(Library, folder, log);
        var image = cache.Get(Key, 64, 40);

        Assert.Equal(1, cache.Drawn);
        Assert.Equal(Library.Rasterise(Key, 64, 40).Pixels, image.Pixels);
        // A third instance that draws nothing shows that the second one replaced the damaged file
        // as well as returning a good picture.
        var healed = new ArtDiskCache(Library, folder, log);
        healed.Get(Key, 64, 40);
        Assert.Equal(0, healed.Drawn);
    }

    [Fact]
    public void AnUnwritableCacheStillGivesThePicture()
    {
        // A file where the folder should be: nothing can be stored, the game carries on.
        File.WriteAllText(folder, "not a folder");
        try
        {
            var image = new ArtDiskCache(Library, folder, log).Get(Key, 64, 40);

            Assert.Equal(Library.Rasterise(Key, 64, 40).Pixels, image.Pixels);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Art cache not written"));
        }
        finally
        {
            // Dispose looks only for a directory, so this plain file has to be removed here.
            File.Delete(folder);
        }
    }

    [Fact]
    public void UnknownKeysAreNotStored()
    {
        var cache = new ArtDiskCache(Library, folder, log);

        Assert.Null(cache.Get(new ArtKey("nope", "nothing"), 10, 10));
        // Neither creating the cache nor a failed lookup may create the folder.
        Assert.False(Directory.Exists(folder));
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a nonzero value changes the byte whatever it held, so the copy is sure to
        // differ from the input.
        copy[index] ^= 0x5A;
        return copy;
    }
}
