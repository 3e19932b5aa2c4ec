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
    public Microsoft.Xna.Framework.Rectangle InkBounds(int pad)
    {
        int top = -1, bottom = -1, left = Width, right = -1;
        int stride = Width * 4;
        for (int y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * stride, stride);
            int first = -1, last = -1;
            for (int x = 0; x < Width; x++)
            {
                if (row[x * 4 + 3] != 0)
                {
                    first = x;
                    break;
                }
            }
            if (first < 0)
            {
                continue;
            }
            for (int x = Width - 1; x >= first; x--)
            {
                if (row[x * 4 + 3] != 0)
                {
                    last = x;
                    break;
                }
            }
            if (top < 0)
            {
                top = y;
            }
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        if (top < 0)
        {
            return Microsoft.Xna.Framework.Rectangle.Empty;
        }
        int x0 = Math.Max(0, left - pad), y0 = Math.Max(0, top - pad);
        int x1 = Math.Min(Width, right + 1 + pad), y1 = Math.Min(Height, bottom + 1 + pad);
        return new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The longest run of rows opaque from edge to edge (first row, row count); (0, 0) when none is.</summary>
    public (int First, int Count) OpaqueRows()
    {
        int stride = Width * 4;
        int bestFirst = 0, best = 0, runFirst = 0, run = 0;
        for (int y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * stride, stride);
            bool opaque = true;
            for (int i = 3; i < row.Length; i += 4)
            {
                if (row[i] != 255)
                {
                    opaque = false;
                    break;
                }
            }
            if (!opaque)
            {
                run = 0;
                continue;
            }
            if (run++ == 0)
            {
                runFirst = y;
            }
            if (run > best)
            {
                best = run;
                bestFirst = runFirst;
            }
        }
        return (bestFirst, best);
    }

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
