/*
 * Writes gallery pictures as PNG files and draws the card shown for a moment that was not reached.
 * Both Save overloads end in Write, which opens the file, passes its stream to the encoder and
 * reports the outcome as a bool. Placeholder returns a bitmap that the caller must dispose.
 */
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using SkiaSharp;

namespace Noctavel.Desktop.Gallery;

/// <summary>PNG writing for the gallery, and the labelled picture that stands in for a moment not reached.</summary>
public static class GalleryImage
{
    public static bool Save(Texture2D texture, string path, GameLog log) => Write(path, log, file => texture.SaveAsPng(file, texture.Width, texture.Height));

    /// <summary>
    /// Encodes before the file is opened, so a failed encoding leaves an existing picture at the
    /// path untouched.
    /// </summary>
    public static bool Save(SKBitmap bitmap, string path, GameLog log)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (data == null)
        {
            log.Error($"Gallery picture not written: {path} (PNG encoding failed)");
            return false;
        }
        return Write(path, log, data.SaveTo);
    }

    /// <summary>A striped card naming the moment and why it is missing, so a missing picture cannot pass for a drawn one.</summary>
    public static SKBitmap Placeholder(int width, int height, string name, string description, string reason)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(60, 20, 28));
        using var stripe = new SKPaint { Color = new SKColor(90, 30, 40), StrokeWidth = 40, IsAntialias = true };
        // Each stripe runs right by the full height as it falls, so starting at -height covers the
        // lower left: at height 1080 the first goes from (-1080, 0) to (0, 1080).
        for (int x = -height; x < width; x += 120)
        {
            canvas.DrawLine(x, 0, x + height, height, stripe);
        }
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var big = new SKFont(ArtFonts.Typeface, 64) { Embolden = true };
        using var small = new SKFont(ArtFonts.Typeface, 32);
        // Text baseline, advanced before each later line: at height 1080 the heading sits at 360,
        // the name at 450 and the first wrapped line at 500.
        float y = height / 3f;
        canvas.DrawText("NOT REACHED", width / 2f, y, SKTextAlign.Center, big, ink);
        canvas.DrawText(name, width / 2f, y += 90, SKTextAlign.Center, small, ink);
        foreach (var line in Wrap(description, 48).Concat(Wrap(reason, 48)))
        {
            canvas.DrawText(line, width / 2f, y += 50, SKTextAlign.Center, small, ink);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Counts characters, not drawn width: at 48, a 40-character line takes a 7-letter word (40 + 7
    /// + 1 = 48) but not an 8-letter one. A longer word stays whole on its own line; null or empty
    /// text yields no lines.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in (text ?? "").Split(' '))
        {
            if (line.Length > 0 && line.Length + word.Length + 1 > width)
            {
                yield return line;
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0)
        {
            yield return line;
        }
    }

    /// <summary>
    /// A missing folder raises an IOException subtype, so it is logged and gives false; exception
    /// types outside the filter reach the caller.
    /// </summary>
    private static bool Write(string path, GameLog log, Action<Stream> write)
    {
        try
        {
            using var file = File.Create(path);
            write(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Gallery picture not written: {path} ({e.Message})");
            return false;
        }
    }
}
