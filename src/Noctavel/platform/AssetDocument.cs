using System.Text.Json;

namespace Noctavel.Platform;

/// <summary>Shipped assets read as JSON documents: what cannot be read is logged with its name, never thrown.</summary>
public static class AssetDocument
{
    /// <summary>
    /// The parsed asset, or null after logging '<paramref name="label"/> "name" is missing or not UTF-8 text' or
    /// '… is malformed (why)', each followed by <paramref name="consequence"/>. The caller disposes the document.
    /// </summary>
    public static JsonDocument Read(IAssetSource source, string name, GameLog log, string label, string consequence = "")
    {
        var text = source?.ReadText(name);
        if (text == null)
        {
            log.Error($"{label} \"{name}\" is missing or not UTF-8 text{consequence}.");
            return null;
        }
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            log.Error($"{label} \"{name}\" is malformed ({e.Message}){consequence}.");
            return null;
        }
    }
}
