using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>A grid of labelled tiles on a dark card, written as one PNG: the reviewer's view of a family.</summary>
public sealed class ContactSheet
{
    private const float Pad = 12f;
    private const float LabelHeight = 22f;
    private const float TitleHeight = 44f;

    private readonly List<(string Label, Action<SKCanvas, SKRect> Draw)> tiles = new();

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

    public SKBitmap Render()
    {
        int rows = Math.Max(1, (tiles.Count + Columns - 1) / Columns);
        int width = (int)(Pad + Columns * (TileWidth + Pad));
        int height = (int)(TitleHeight + rows * (TileHeight + LabelHeight + Pad) + Pad);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Hex(0x23203A));
        using var title = new SKFont(ArtFonts.Typeface, 22) { Embolden = true };
        using var label = new SKFont(ArtFonts.Typeface, 13);
        using var ink = Pen.Fill(Palette.Cream);
        using var dim = Pen.Fill(Palette.Cream.WithAlpha(170));
        canvas.DrawText(Title, Pad, 30, SKTextAlign.Left, title, ink);
        using var cell = Pen.Fill(Palette.Hex(0x34304F));
        for (int i = 0; i < tiles.Count; i++)
        {
            float x = Pad + i % Columns * (TileWidth + Pad);
            float y = TitleHeight + i / Columns * (TileHeight + LabelHeight + Pad);
            var box = new SKRect(x, y, x + TileWidth, y + TileHeight);
            canvas.DrawRoundRect(box, 8, 8, cell);
            canvas.Save();
            canvas.ClipRect(box);
            tiles[i].Draw(canvas, SKRect.Inflate(box, -6, -6));
            canvas.Restore();
            canvas.DrawText(tiles[i].Label, x + 2, y + TileHeight + 16, SKTextAlign.Left, label, dim);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the sheet as PNG; false (and the reason logged) when it cannot.</summary>
    public bool Save(string path, GameLog log)
    {
        try
        {
            using var bitmap = Render();
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            data.SaveTo(file);
            log.Log($"Art sheet written: {path} ({bitmap.Width}x{bitmap.Height}, {tiles.Count} pictures)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art sheet not written: {path} ({e.Message})");
            return false;
        }
    }
}
