namespace Noctavel.Story;

/// <summary>
/// Deciphers shipped text assets for the content loaders and reports, as errors naming the asset (and
/// the entry), whatever cannot be read, so one bad asset is skipped and the rest loads.
/// </summary>
public static class TextAssetReader
{
    /// <summary>The deciphered text; false (reported) when the asset has no text or does not decipher.</summary>
    public static bool TryDecipher(TextAsset asset, CipherSettings cipher, GameLog log, string kind, out string json)
    {
        json = null;
        if (asset?.Text == null)
        {
            Report(log, kind, asset, null, "no text");
            return false;
        }
        if (!Encrypter.TryDecryptString(asset.Text, cipher ?? CipherSettings.BuiltIn, out json, out var reason))
        {
            Report(log, kind, asset, null, reason);
            return false;
        }
        return true;
    }

    /// <summary>Logs "Unreadable {kind} asset = {name}[ entry {entry}] ({reason})" as an error.</summary>
    public static void Report(GameLog log, string kind, TextAsset asset, string entry, string reason) =>
        log?.Error("Unreadable " + kind + " asset = " + (asset?.Name ?? "(none)") + (entry == null ? "" : " entry " + entry) + " (" + reason + ")");
}
