namespace Noctavel.Desktop.Art;

/// <summary>A rasterised picture: premultiplied RGBA bytes, rows top-down, exactly Width × Height × 4 long.</summary>
public sealed class ArtImage
{
    public ArtImage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// The smallest rectangle holding every pixel with ink, widened by <paramref name="pad"/> clear pixels on each side
    /// (within the picture) so a filtered edge samples the same; empty for a picture with no ink.
    /// </summary>
    public Microsoft.Xna.Framework.Rectangle InkBounds(int pad) => PixelScan.InkBounds(Pixels, Width, Height, pad);

    /// <summary>The longest run of rows opaque from edge to edge (first row, row count); (0, 0) when none is.</summary>
    public (int First, int Count) OpaqueRows() => PixelScan.OpaqueRows(Pixels, Width, Height);

    /// <summary>The pixels of a rectangle inside the picture, rows top-down.</summary>
    public byte[] Crop(Microsoft.Xna.Framework.Rectangle rect)
    {
        var pixels = new byte[rect.Width * rect.Height * 4];
        for (int y = 0; y < rect.Height; y++)
        {
            Pixels.AsSpan(((rect.Y + y) * Width + rect.X) * 4, rect.Width * 4).CopyTo(pixels.AsSpan(y * rect.Width * 4));
        }
        return pixels;
    }

    /// <summary>Number of pixels that are not fully transparent.</summary>
    public int CountInk()
    {
        int count = 0;
        for (int i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] != 0)
            {
                count++;
            }
        }
        return count;
    }
}
