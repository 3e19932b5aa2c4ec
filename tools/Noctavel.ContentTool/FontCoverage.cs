using SkiaSharp;

namespace Noctavel.ContentTool;

/// <summary>Which characters the bundled font can draw; a missing glyph would show as a blank in a bubble.</summary>
public sealed class FontCoverage : IDisposable
{
    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly Dictionary<int, bool> cache = new();

    private FontCoverage(SKTypeface typeface, string path)
    {
        this.typeface = typeface;
        font = new SKFont(typeface);
        Path = path;
    }

    public string Path { get; }

    /// <summary>The first .ttf/.otf under the folder, or null when there is none or it does not load.</summary>
    public static FontCoverage Open(string fontFolder)
    {
        if (fontFolder == null || !Directory.Exists(fontFolder))
        {
            return null;
        }
        var file = Directory.GetFiles(fontFolder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        var typeface = file == null ? null : SKTypeface.FromFile(file);
        return typeface == null ? null : new FontCoverage(typeface, file);
    }

    /// <summary>The characters of <paramref name="text"/> the font lacks, each once, in order of appearance.</summary>
    public IEnumerable<string> Missing(string text)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < (text?.Length ?? 0); i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(text, i);
            if (cp == '\n' || !seen.Add(cp))
            {
                continue;
            }
            if (!cache.TryGetValue(cp, out var has))
            {
                has = font.ContainsGlyphs(char.ConvertFromUtf32(cp));
                cache[cp] = has;
            }
            if (!has)
            {
                yield return char.ConvertFromUtf32(cp);
            }
        }
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
