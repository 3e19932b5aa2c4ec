using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The program's icon: アントンくん winking, drawn by the art library at the usual icon sizes. From 48 pixels up
/// he stands on his lantern; below that the lantern would be a blur, so his screen alone fills the square.
/// Pixels are straight (not premultiplied) RGBA, as icon files and SDL expect.
/// </summary>
public static class AppIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes a Windows icon file holds.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The size the window shows in its title bar and the taskbar.</summary>
    public const int WindowSize = 128;

    public const DisplayType Face = DisplayType.WinkMu;

    private const int SmallestOnLantern = 48;

    /// <summary>The icon as RGBA bytes, rows top-down, <paramref name="size"/> square.</summary>
    public static byte[] Pixels(ArtLibrary library, int size)
    {
        using var bitmap = Draw(library, size);
        return bitmap.Bytes;
    }

    public static byte[] Png(ArtLibrary library, int size)
    {
        using var bitmap = Draw(library, size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows .ico holding every size of <see cref="IcoSizes"/> as PNG images (Vista and later read them).</summary>
    public static byte[] Ico(ArtLibrary library)
    {
        var images = IcoSizes.Select(size => Png(library, size)).ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            int size = IcoSizes[i];
            // 0 stands for 256 in the one-byte sizes.
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images)
        {
            writer.Write(image);
        }
        writer.Flush();
        return stream.ToArray();
    }

    private static SKBitmap Draw(ArtLibrary library, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var box = new SKRect(0, 0, size, size);
        if (size >= SmallestOnLantern)
        {
            ArtSheets.SignOnLantern(library, canvas, box, Face);
        }
        else
        {
            // The screen is wider than tall: centred, it leaves clear bands above and below.
            library.DrawInto(canvas, SignArt.FaceKey(Face), box);
        }
        canvas.Flush();
        return bitmap;
    }
}
