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

    /// <summary>
    /// Up to <paramref name="most"/> rectangles of fully opaque pixels, largest first, each at least
    /// <paramref name="least"/> pixels. Found on a grid of <paramref name="cell"/>-pixel cells, then moved a pixel in
    /// from every edge that is not the picture's own, where filtering blends in the pixels beyond.
    /// </summary>
    public List<Microsoft.Xna.Framework.Rectangle> OpaqueRects(int most, int least, int cell)
    {
        int gw = (Width + cell - 1) / cell, gh = (Height + cell - 1) / cell;
        var opaque = new bool[gw * gh];
        Array.Fill(opaque, true);
        int stride = Width * 4;
        for (int y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * stride, stride);
            int cy = y / cell * gw;
            for (int cx = 0; cx < gw; cx++)
            {
                if (!opaque[cy + cx])
                {
                    continue;
                }
                int end = Math.Min(Width, (cx + 1) * cell) * 4;
                for (int i = cx * cell * 4 + 3; i < end; i += 4)
                {
                    if (row[i] != 255)
                    {
                        opaque[cy + cx] = false;
                        break;
                    }
                }
            }
        }
        var found = new List<Microsoft.Xna.Framework.Rectangle>();
        var heights = new int[gw];
        var stack = new int[gw + 1];
        while (found.Count < most && LargestRect(opaque, gw, gh, heights, stack) is { } best)
        {
            int x0 = best.X * cell, y0 = best.Y * cell;
            int x1 = Math.Min(Width, best.Right * cell), y1 = Math.Min(Height, best.Bottom * cell);
            if (x0 > 0) x0++;
            if (y0 > 0) y0++;
            if (x1 < Width) x1--;
            if (y1 < Height) y1--;
            if ((x1 - x0) * (y1 - y0) < least)
            {
                break;
            }
            found.Add(new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0));
            for (int cy = best.Y; cy < best.Bottom; cy++)
            {
                Array.Fill(opaque, false, cy * gw + best.X, best.Width);
            }
        }
        return found;
    }

    /// <summary>
    /// Rectangles of <paramref name="bounds"/> (whole <paramref name="cell"/>-pixel cells, apart from each other) that hold every
    /// pixel with ink or within a pixel of it, where filtering reaches; null when they would not save a sixth of the
    /// bounds or need more than <paramref name="most"/> rectangles.
    /// </summary>
    public List<Microsoft.Xna.Framework.Rectangle> InkParts(Microsoft.Xna.Framework.Rectangle bounds, int cell, int most)
    {
        int gw = (bounds.Width + cell - 1) / cell, gh = (bounds.Height + cell - 1) / cell;
        if (gw < 2 && gh < 2)
        {
            return null;
        }
        var needed = new bool[gw * gh];
        var row = new bool[gw];
        int stride = Width * 4;
        for (int y = bounds.Top; y < bounds.Bottom; y++)
        {
            Array.Clear(row);
            bool any = false;
            var pixels = Pixels.AsSpan(y * stride, stride);
            for (int x = bounds.Left; x < bounds.Right; x++)
            {
                if (pixels[x * 4 + 3] != 0)
                {
                    any = true;
                    // The texel and its neighbours: filtering at either side of a cell's edge reaches across it.
                    row[Math.Max(0, x - 1 - bounds.Left) / cell] = true;
                    row[(x - bounds.Left) / cell] = true;
                    row[Math.Min(bounds.Width - 1, x + 1 - bounds.Left) / cell] = true;
                }
            }
            if (!any)
            {
                continue;
            }
            int c0 = Math.Max(0, y - 1 - bounds.Top) / cell, c1 = Math.Min(bounds.Height - 1, y + 1 - bounds.Top) / cell;
            for (int cy = c0; cy <= c1; cy++)
            {
                for (int cx = 0; cx < gw; cx++)
                {
                    needed[cy * gw + cx] |= row[cx];
                }
            }
        }
        // Bands of rows, each a few runs across; bands that run alike merge down. Coarser bands until few enough.
        for (int band = 1; band <= gh; band *= 2)
        {
            var parts = Runs(needed, gw, gh, band, most);
            if (parts == null)
            {
                continue;
            }
            long area = 0;
            var found = new List<Microsoft.Xna.Framework.Rectangle>(parts.Count);
            foreach (var p in parts)
            {
                int x0 = bounds.X + p.X * cell, y0 = bounds.Y + p.Y * cell;
                int x1 = Math.Min(bounds.Right, bounds.X + p.Right * cell), y1 = Math.Min(bounds.Bottom, bounds.Y + p.Bottom * cell);
                found.Add(new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0));
                area += (long)(x1 - x0) * (y1 - y0);
            }
            return area * 6 <= (long)bounds.Width * bounds.Height * 5 ? found : null;
        }
        return null;
    }

    // Runs of needed cells across each band of rows (one cell's gap bridged), bands with the same runs merged; null past most.
    private static List<Microsoft.Xna.Framework.Rectangle> Runs(bool[] needed, int gw, int gh, int band, int most)
    {
        var rects = new List<Microsoft.Xna.Framework.Rectangle>();
        var open = new List<Microsoft.Xna.Framework.Rectangle>();
        var runs = new List<(int Start, int End)>();
        for (int top = 0; top < gh; top += band)
        {
            int bottom = Math.Min(gh, top + band);
            runs.Clear();
            int start = -1, gap = 0;
            for (int cx = 0; cx <= gw; cx++)
            {
                bool on = false;
                for (int cy = top; cx < gw && cy < bottom && !on; cy++)
                {
                    on = needed[cy * gw + cx];
                }
                if (on)
                {
                    if (start < 0)
                    {
                        start = cx;
                    }
                    gap = 0;
                    continue;
                }
                if (start >= 0 && (++gap > 1 || cx == gw))
                {
                    runs.Add((start, cx - gap + 1));
                    start = -1;
                    gap = 0;
                }
            }
            // A run that goes on exactly as in the band above grows that rectangle down.
            var next = new List<Microsoft.Xna.Framework.Rectangle>();
            foreach (var (s, e) in runs)
            {
                int match = open.FindIndex(r => r.X == s && r.Right == e && r.Bottom == top);
                if (match >= 0)
                {
                    var r = open[match];
                    open.RemoveAt(match);
                    next.Add(new Microsoft.Xna.Framework.Rectangle(r.X, r.Y, r.Width, bottom - r.Y));
                }
                else
                {
                    next.Add(new Microsoft.Xna.Framework.Rectangle(s, top, e - s, bottom - top));
                }
            }
            rects.AddRange(open);
            open = next;
            if (rects.Count + open.Count > most)
            {
                return null;
            }
        }
        rects.AddRange(open);
        return rects;
    }

    // The largest rectangle of true cells (in cells), by the histogram of each row's runs upward; null when none.
    private static Microsoft.Xna.Framework.Rectangle? LargestRect(bool[] cells, int gw, int gh, int[] heights, int[] stack)
    {
        Array.Clear(heights);
        Microsoft.Xna.Framework.Rectangle? best = null;
        int bestArea = 0;
        for (int y = 0; y < gh; y++)
        {
            for (int x = 0; x < gw; x++)
            {
                heights[x] = cells[y * gw + x] ? heights[x] + 1 : 0;
            }
            int top = 0;
            for (int x = 0; x <= gw; x++)
            {
                int h = x < gw ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    int height = heights[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    int area = height * (x - left);
                    if (height > 0 && area > bestArea)
                    {
                        bestArea = area;
                        best = new Microsoft.Xna.Framework.Rectangle(left, y - height + 1, x - left, height);
                    }
                }
                stack[top++] = x;
            }
        }
        return best;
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
