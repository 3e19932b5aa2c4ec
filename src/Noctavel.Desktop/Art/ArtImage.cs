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
