/*
 * Checks the app icon as a PNG of a given size, as raw window pixels and as an icon file holding
 * several images. Each test draws from one art library made once for the class, then decodes or
 * walks the resulting bytes, so it judges the output and not the drawing steps.
 */
using Noctavel.Desktop.Art;
using SkiaSharp;

namespace Noctavel.Desktop.Tests.Art;

public sealed class AppIconTests
{
    private static readonly ArtLibrary Library = ArtLibrary.CreateDefault();

    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void EachSizeIsTheSignOnAClearSquare(int size)
    {
        using var png = SKBitmap.Decode(AppIcon.Png(Library, size));

        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        // Most of the middle row is drawn: the face at small sizes, the lantern at large ones.
        int inked = Enumerable.Range(0, size).Count(x => png.GetPixel(x, size / 2).Alpha > 200);
        Assert.True(inked > size / 2, $"{inked} of {size} pixels drawn across the middle");
    }

    [Fact]
    public void WindowPixelsAreStraightRgbaOfTheWholeSquare()
    {
        var pixels = AppIcon.Pixels(Library, AppIcon.WindowSize);

        Assert.Equal(AppIcon.WindowSize * AppIcon.WindowSize * 4, pixels.Length);
        Assert.Contains(pixels.Chunk(4), p => p[3] == 255);
    }

    [Fact]
    public void TheWindowsIconHoldsEverySizeAsAPngItsDirectoryPointsAt()
    {
        var ico = AppIcon.Ico(Library);

        using var reader = new BinaryReader(new MemoryStream(ico));
        Assert.Equal((0, 1), (reader.ReadUInt16(), reader.ReadUInt16()));
        int count = reader.ReadUInt16();
        Assert.Equal(AppIcon.IcoSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            int width = reader.ReadByte(), height = reader.ReadByte();
            // Skips colour count, reserved byte, planes and bit depth (1 + 1 + 2 + 2 bytes), so
            // the next reads land on the image's length and offset.
            reader.ReadBytes(6);
            int length = reader.ReadInt32(), offset = reader.ReadInt32();
            using var image = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
            int size = AppIcon.IcoSizes[i];
            // A directory entry has one byte per side, and the format writes 256 as 0: 256 % 256 =
            // 0, while 48 % 256 = 48. The decoded image must still have the full size.
            Assert.Equal((size % 256, size % 256), (width, height));
            Assert.Equal((size, size), (image.Width, image.Height));
        }
    }
}
