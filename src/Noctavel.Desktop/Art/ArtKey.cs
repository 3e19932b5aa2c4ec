namespace Noctavel.Desktop.Art;

/// <summary>
/// Names one picture of the art library: a family ("sign.face", "passenger", "taxi.body") and a
/// slash-separated name inside it ("Angry/center/closed"). The text form is "family/name", which is
/// also the sprite key interface images carry.
/// </summary>
public readonly record struct ArtKey(string Family, string Name)
{
    public override string ToString() => $"{Family}/{Name}";

    /// <summary>Reads "family/name"; false for text with no family or no name.</summary>
    public static bool TryParse(string text, out ArtKey key)
    {
        key = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        int slash = text.IndexOf('/');
        if (slash <= 0 || slash == text.Length - 1)
        {
            return false;
        }
        key = new ArtKey(text[..slash], text[(slash + 1)..]);
        return true;
    }

    public static ArtKey Of(string family, params object[] parts) =>
        new(family, string.Join('/', parts.Select(p => p.ToString())));
}
