/*
 * Collects labelled drawing callbacks and renders them as a paged grid of tiles, each page its own
 * bitmap. Callers build the sheet with chained Add calls, then call Save, which goes through the
 * pages and has SavePage render, encode and write each one. Nothing is drawn until Render runs, so
 * whatever a callback uses must still be usable then. Pages and Render both work from the tiles
 * present at that moment.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>A grid of labelled tiles on a dark card, written as one PNG: the reviewer's view of a family.</summary>
public sealed class ContactSheet
{
    private const float Pad = 12f;
    private const float LabelHeight = 22f;
    private const float TitleHeight = 44f;

    private readonly List<(string Label, Action<SKCanvas, SKRect> Draw)> tiles = new();

    /// <summary>
    /// Columns must be at least 1, because the row and page counts divide by it.
    /// </summary>
    public ContactSheet(string title, int columns, float tileWidth, float tileHeight)
    {
        Title = title;
        Columns = columns;
        TileWidth = tileWidth;
        TileHeight = tileHeight;
    }

    public string Title { get; }

    public int Columns { get; }

    public float TileWidth { get; }

    public float TileHeight { get; }

    public int Count => tiles.Count;

    public ContactSheet Add(string label, Action<SKCanvas, SKRect> draw)
    {
        tiles.Add((label, draw));
        return this;
    }

    public ContactSheet Add(string label, ArtLibrary library, ArtKey key) => Add(label, (c, box) => library.DrawInto(c, key, box));

    /// <summary>Rows per PNG: long families are split into pages a viewer can show at full size.</summary>
    public const int RowsPerPage = 7;

    /// <summary>
    /// Rounds up twice, tiles to rows and rows to pages: 30 tiles in 4 columns make 8 rows, so 2
    /// pages. An empty sheet still counts as one page.
    /// </summary>
    public int Pages => Math.Max(1, ((tiles.Count + Columns - 1) / Columns + RowsPerPage - 1) / RowsPerPage);

    /// <summary>
    /// Pages count from 0 here but from 1 in the title. A page past the end gives a sheet with one
    /// empty row. The caller owns the bitmap and must dispose it.
    /// </summary>
    public SKBitmap Render(int page = 0)
    {
        int first = page * RowsPerPage * Columns;
        var shown = tiles.Skip(first).Take(RowsPerPage * Columns).ToList();
        int rows = Math.Max(1, (shown.Count + Columns - 1) / Columns);
        int width = (int)(Pad + Columns * (TileWidth + Pad));
        int height = (int)(TitleHeight + rows * (TileHeight + LabelHeight + Pad) + Pad);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Hex(0x23203A));
        using var title = new SKFont(ArtFonts.Typeface, 22) { Embolden = true };
        using var label = new SKFont(ArtFonts.Typeface, 13);
        using var ink = Pen.Fill(Palette.Cream);
        using var dim = Pen.Fill(Palette.Cream.WithAlpha(170));
        canvas.DrawText(Pages > 1 ? $"{Title} ({page + 1}/{Pages})" : Title, Pad, 30, SKTextAlign.Left, title, ink);
        using var cell = Pen.Fill(Palette.Hex(0x34304F));
        for (int i = 0; i < shown.Count; i++)
        {
            // Integer remainder and division come before the scaling: with 4 columns, tile 5 lands
            // in column 1, row 1.
            float x = Pad + i % Columns * (TileWidth + Pad);
            float y = TitleHeight + i / Columns * (TileHeight + LabelHeight + Pad);
            var box = new SKRect(x, y, x + TileWidth, y + TileHeight);
            canvas.DrawRoundRect(box, 8, 8, cell);
            canvas.Save();
            // Keeps a callback from painting over its neighbours. It must be undone before the
            // label, which lies below the box. The callback gets the box less 6 units on each
            // side.
            canvas.ClipRect(box);
            shown[i].Draw(canvas, SKRect.Inflate(box, -6, -6));
            canvas.Restore();
            canvas.DrawText(shown[i].Label, x + 2, y + TileHeight + 16, SKTextAlign.Left, label, dim);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the sheet as <c>name.png</c>, or <c>name-1.png</c>, <c>name-2.png</c>… when it has pages; false (and the reason logged) when one cannot be written.</summary>
    public bool Save(string folder, string name, GameLog log)
    {
        bool ok = true;
        for (int page = 0; page < Pages; page++)
        {
            // The &= operator still calls SavePage after a failure, so one bad page does not stop
            // the rest.
            ok &= SavePage(Path.Combine(folder, Pages == 1 ? name + ".png" : $"{name}-{page + 1}.png"), page, log);
        }
        return ok;
    }

    /// <summary>
    /// Encodes before creating the file, so a failed encoding leaves none behind. I/O and access
    /// errors, a missing folder included, become a logged false; other exceptions reach the caller.
    /// </summary>
    private bool SavePage(string path, int page, GameLog log)
    {
        try
        {
            using var bitmap = Render(page);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            if (data == null)
            {
                log.Error($"Art sheet not written: {path} (PNG encoding failed)");
                return false;
            }
            using var file = File.Create(path);
            data.SaveTo(file);
            log.Log($"Art sheet written: {path} ({bitmap.Width}x{bitmap.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art sheet not written: {path} ({e.Message})");
            return false;
        }
    }
}
