using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>The bundled Japanese font as a SkiaSharp typeface (the system default when the file is missing).</summary>
public static class ArtFonts
{
    private static readonly Lazy<SKTypeface> Bundled = new(() =>
        File.Exists(GameFonts.FullPath) ? SKTypeface.FromFile(GameFonts.FullPath) ?? SKTypeface.Default : SKTypeface.Default);

    public static SKTypeface Typeface => Bundled.Value;
}
