using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Premultiplied RGBA pixels outside the managed heap, for pictures on their way to a texture: a picture's few
/// megabytes would otherwise land on the large-object heap, which is only gathered by full collections, and stay
/// there between them. Freed at once when disposed.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private byte* pixels;

    public PixelBuffer(int width, int height)
    {
        Width = width;
        Height = height;
        Length = checked(width * height * 4);
        pixels = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)Math.Max(1, Length));
    }

    ~PixelBuffer() => Free();

    public int Width { get; }

    public int Height { get; }

    public int Length { get; }

    public IntPtr Pointer => (IntPtr)pixels;

    public Span<byte> Span => pixels == null ? throw new ObjectDisposedException(nameof(PixelBuffer)) : new Span<byte>(pixels, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>A rectangle of the picture in a buffer of its own.</summary>
    public PixelBuffer Crop(Rectangle rect)
    {
        var part = new PixelBuffer(rect.Width, rect.Height);
        ReadOnlySpan<byte> from = Span;
        var to = part.Span;
        for (int y = 0; y < rect.Height; y++)
        {
            from.Slice(((rect.Y + y) * Width + rect.X) * 4, rect.Width * 4).CopyTo(to.Slice(y * rect.Width * 4));
        }
        return part;
    }

    private void Free()
    {
        if (pixels != null)
        {
            System.Runtime.InteropServices.NativeMemory.Free(pixels);
            pixels = null;
        }
    }
}

/// <summary>What the art looks for in a picture's pixels, for a managed array and a <see cref="PixelBuffer"/> alike.</summary>
public static class PixelScan
{
    /// <summary>
    /// The smallest rectangle holding every pixel with ink, widened by <paramref name="pad"/> clear pixels on each side
    /// (within the picture) so a filtered edge samples the same; empty for a picture with no ink.
    /// </summary>
    public static Rectangle InkBounds(ReadOnlySpan<byte> pixels, int width, int height, int pad)
    {
        int top = -1, bottom = -1, left = width, right = -1;
        int stride = width * 4;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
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
            for (int x = width - 1; x >= first; x--)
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
            return Rectangle.Empty;
        }
        int x0 = Math.Max(0, left - pad), y0 = Math.Max(0, top - pad);
        int x1 = Math.Min(width, right + 1 + pad), y1 = Math.Min(height, bottom + 1 + pad);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The longest run of rows opaque from edge to edge (first row, row count); (0, 0) when none is.</summary>
    public static (int First, int Count) OpaqueRows(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int stride = width * 4;
        int bestFirst = 0, best = 0, runFirst = 0, run = 0;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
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
}
