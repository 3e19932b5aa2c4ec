using FontStashSharp;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// The bundled font at canvas resolution and the game's own line breaking (Japanese rules) measured with it.
/// Sizes are in screen units; fonts are cached per whole canvas-pixel size. Without the font nothing is
/// <see cref="Available"/> and every measure is empty.
/// </summary>
public sealed class TextLayout : IDisposable
{
    private const int CachedLayouts = 512;

    private readonly FontSystem fonts;
    private readonly Dictionary<(string, int, int), IReadOnlyList<TextLine>> layouts = new();

    public TextLayout(FontSystem fonts, float pixelsPerUnit)
    {
        this.fonts = fonts;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The bundled font in a large atlas (Japanese needs thousands of glyphs), or null when it is missing.</summary>
    public static TextLayout Load(GameLog log, float pixelsPerUnit)
    {
        var bytes = GameFonts.Load(log);
        if (bytes == null)
        {
            return new TextLayout(null, pixelsPerUnit);
        }
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        fonts.AddFont(bytes);
        return new TextLayout(fonts, pixelsPerUnit);
    }

    public bool Available => fonts != null;

    /// <summary>Bytes of the glyph atlases made so far (textures of their own).</summary>
    public long AtlasBytes => fonts == null ? 0 : fonts.Atlases.Sum(a => (long)a.Width * a.Height * 4);

    public float PixelsPerUnit { get; }

    /// <summary>The font for a size in screen units, or null without the font or for a size under one pixel.</summary>
    public DynamicSpriteFont Font(float fontSize)
    {
        int pixels = PixelSize(fontSize);
        return fonts == null || pixels < 1 ? null : fonts.GetFont(pixels);
    }

    /// <summary>The lines of a text wrapped to a width in screen units (the line breaker's rules; '\n' always breaks).</summary>
    public IReadOnlyList<TextLine> Lines(string text, float fontSize, float maxWidth)
    {
        var font = Font(fontSize);
        if (font == null || string.IsNullOrEmpty(text))
        {
            return [];
        }
        var key = (text, PixelSize(fontSize), (int)MathF.Floor(maxWidth * PixelsPerUnit));
        if (layouts.TryGetValue(key, out var lines))
        {
            return lines;
        }
        lines = JapaneseLineBreaker.Break(text, key.Item3, s => font.MeasureString(s).X);
        if (layouts.Count >= CachedLayouts)
        {
            layouts.Clear();
        }
        layouts[key] = lines;
        return lines;
    }

    /// <summary>Width of one line in screen units.</summary>
    public float LineWidth(string line, float fontSize)
    {
        var font = Font(fontSize);
        return font == null || line.Length == 0 ? 0f : font.MeasureString(line).X / PixelsPerUnit;
    }

    /// <summary>Height of one line in screen units before line spacing.</summary>
    public float LineHeight(float fontSize)
    {
        var font = Font(fontSize);
        return font == null ? 0f : font.LineHeight / PixelsPerUnit;
    }

    /// <summary>The block a text takes wrapped to a width: widest line by lines × line height, in screen units.</summary>
    public Vector2 Measure(string text, float fontSize, float maxWidth, float lineSpacing = 1f)
    {
        var lines = Lines(text, fontSize, maxWidth);
        if (lines.Count == 0)
        {
            return Vector2.Zero;
        }
        float widest = lines.Max(line => LineWidth(line.Of(text), fontSize));
        return new Vector2(widest, lines.Count * LineHeight(fontSize) * lineSpacing);
    }

    public void Dispose() => fonts?.Dispose();

    private int PixelSize(float fontSize) =>
        float.IsFinite(fontSize) ? (int)MathF.Round(Math.Clamp(fontSize, 0f, 1000f) * PixelsPerUnit) : 0;
}
