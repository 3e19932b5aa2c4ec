/*
 * Decodes the given picture files and draws them into a grid of equal cells, ten to a row, each
 * with its name centred beneath, then saves the grid as one image. Write does it all in a single
 * pass and returns what the save reports; FileName only builds a name from a size.
 */
using Noctavel.Desktop.Art;
using SkiaSharp;

namespace Noctavel.Desktop.Gallery;

/// <summary>Every gallery picture small on one sheet, each named under it: the whole game at a glance, to compare before and after a change.</summary>
public static class GalleryContactSheet
{
    private const int Columns = 10;
    private const int CellHeight = 320;
    private const int Label = 28;
    private const int Gap = 8;

    public static string FileName(int width, int height) => $"contact-{width}x{height}.png";

    public static bool Write(IReadOnlyList<(string Name, string Path)> pictures, string path, GameLog log)
    {
        // No pictures means no sheet is written, yet this counts as success.
        if (pictures.Count == 0)
        {
            return true;
        }
        var images = pictures.Select(p => (p.Name, Image: SKBitmap.Decode(p.Path))).ToList();
        try
        {
            // The first picture that decoded sets the shape of all cells, so one of another shape
            // is stretched to fit. When none decoded, 9:16 is used: 320 high gives 180 wide.
            var first = images.FirstOrDefault(i => i.Image != null).Image;
            float aspect = first == null ? 9f / 16f : first.Width / (float)first.Height;
            int cellWidth = (int)(CellHeight * aspect);
            // Rounds up, so 23 pictures take (23 + 9) / 10 = 3 rows.
            int rows = (images.Count + Columns - 1) / Columns;
            using var sheet = new SKBitmap(Columns * (cellWidth + Gap) + Gap, rows * (CellHeight + Label + Gap) + Gap);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(24, 24, 30));
            using var paint = new SKPaint { IsAntialias = true };
            using var ink = new SKPaint { Color = new SKColor(220, 220, 230), IsAntialias = true };
            using var font = new SKFont(ArtFonts.Typeface, 16);
            for (int i = 0; i < images.Count; i++)
            {
                float x = Gap + i % Columns * (cellWidth + Gap);
                float y = Gap + i / Columns * (CellHeight + Label + Gap);
                if (images[i].Image is { } image)
                {
                    using var picture = SKImage.FromBitmap(image);
                    canvas.DrawImage(picture, SKRect.Create(x, y, cellWidth, CellHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                }
                // A picture that did not decode keeps its cell and name, so the gap shows which
                // one is missing.
                canvas.DrawText(images[i].Name, x + cellWidth / 2f, y + CellHeight + 20, SKTextAlign.Center, font, ink);
            }
            canvas.Flush();
            return GalleryImage.Save(sheet, path, log);
        }
        finally
        {
            foreach (var (_, image) in images)
            {
                image?.Dispose();
            }
        }
    }
}
