namespace Noctavel.Desktop;

/// <summary>The bundled Japanese font, read from the assets folder next to the program.</summary>
public static class GameFonts
{
    public const string RelativePath = "assets/fonts/BIZUDPGothic-Regular.ttf";

    public static string FullPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    /// <summary>The font file's bytes, or null (logged as an error) when it cannot be read.</summary>
    public static byte[] Load(GameLog log)
    {
        try
        {
            return File.ReadAllBytes(FullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Font missing: {FullPath} ({e.Message})");
            return null;
        }
    }
}
