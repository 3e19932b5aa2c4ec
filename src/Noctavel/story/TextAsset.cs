namespace Noctavel.Story;

/// <summary>
/// A shipped text asset handed to a content loader: its name (for reports) and its enciphered text
/// (null when it could not be read).
/// </summary>
public sealed record TextAsset(string Name, string Text)
{
    /// <summary>The assets of a folder of <paramref name="source"/>, in name order.</summary>
    public static List<TextAsset> ListFrom(IAssetSource source, string folder) =>
        source == null ? new() : source.List(folder).Select(name => new TextAsset(name, source.ReadText(name))).ToList();
}
