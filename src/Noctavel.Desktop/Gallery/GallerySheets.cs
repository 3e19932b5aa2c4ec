/*
 * Renders the pages of each stack's art sheets and copies them one below another into a single
 * bitmap, lazily: a stack is drawn only when the caller's enumeration reaches it.
 */
using Noctavel.Desktop.Art;
using SkiaSharp;

namespace Noctavel.Desktop.Gallery;

/// <summary>The gallery's contact sheets: the art library's sheets, every page of a family stacked into one picture.</summary>
public static class GallerySheets
{
    // Gallery name and the art sheets it stacks.
    private static readonly (string Name, string[] Sheets)[] Stacks =
    [
        ("sheet-sign-faces", ["sign-faces"]),
        ("sheet-passengers", ["passengers"]),
        ("sheet-taxi-looks", ["taxi-bodies", "taxi-seats", "taxi-hats"]),
    ];

    public static IEnumerable<string> Names => Stacks.Select(s => s.Name);

    public static IEnumerable<(string Name, SKBitmap Bitmap)> Render(ArtLibrary library)
    {
        // A duplicate sheet name throws here; a stack part with no matching sheet throws at the
        // lookup below.
        var sheets = ArtSheets.Sheets(library).ToDictionary(s => s.Name, s => s.Sheet);
        foreach (var (name, parts) in Stacks)
        {
            var pages = parts.SelectMany(p => Enumerable.Range(0, sheets[p].Pages).Select(i => sheets[p].Render(i))).ToList();
            yield return (name, Stack(pages));
        }
    }

    private static SKBitmap Stack(List<SKBitmap> pages)
    {
        // Widest page by summed heights: 300x200 and 500x100 give 500x300, with the background
        // showing right of the narrower page.
        var bitmap = new SKBitmap(new SKImageInfo(pages.Max(p => p.Width), pages.Sum(p => p.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Hex(0x23203A));
        float y = 0;
        foreach (var page in pages)
        {
            canvas.DrawBitmap(page, 0, y, SKSamplingOptions.Default);
            y += page.Height;
            // Stack owns the pages it is given; the returned bitmap is the caller's to dispose.
            page.Dispose();
        }
        canvas.Flush();
        return bitmap;
    }
}
