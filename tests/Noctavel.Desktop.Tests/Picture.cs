using SkiaSharp;

namespace Noctavel.Desktop.Tests;

/// <summary>A decoded PNG as RGBA bytes, with the few pixel questions the window tests ask.</summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    /// <summary>0xRRGGBB as the colour triple the pixel questions take.</summary>
    public static (byte R, byte G, byte B) Rgb(uint rgb) => ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"not a picture: {path}");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return new Picture(info.Width, info.Height, bitmap.Bytes);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>Sum of the channel differences from <paramref name="colour"/>.</summary>
    public int Distance(int x, int y, (byte R, byte G, byte B) colour)
    {
        var p = this[x, y];
        return Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B);
    }

    /// <summary>Pixels in the rows [top, bottom) that differ from <paramref name="colour"/> by more than <paramref name="tolerance"/>.</summary>
    public IEnumerable<(int X, int Y)> Differing(int top, int bottom, (byte R, byte G, byte B) colour, int tolerance = 0)
    {
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Distance(x, y, colour) > tolerance)
                {
                    yield return (x, y);
                }
            }
        }
    }
}
