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

    /// <summary>Like <see cref="Of"/>, each key made once: drawers name their pictures every frame.</summary>
    public static ArtKey Cached<T>(string family, T a) =>
        Cache<(string, T)>.Get((family, a), static k => Of(k.Item1, k.Item2));

    public static ArtKey Cached<T1, T2>(string family, T1 a, T2 b) =>
        Cache<(string, T1, T2)>.Get((family, a, b), static k => Of(k.Item1, k.Item2, k.Item3));

    public static ArtKey Cached<T1, T2, T3>(string family, T1 a, T2 b, T3 c) =>
        Cache<(string, T1, T2, T3)>.Get((family, a, b, c), static k => Of(k.Item1, k.Item2, k.Item3, k.Item4));

    private static class Cache<TKey>
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<TKey, ArtKey> Keys = new();

        public static ArtKey Get(TKey key, Func<TKey, ArtKey> make) => Keys.GetOrAdd(key, make);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ArtKey?> Parsed = new();

    /// <summary>Like <see cref="TryParse"/>, each text read once.</summary>
    public static bool TryParseCached(string text, out ArtKey key)
    {
        if (string.IsNullOrEmpty(text))
        {
            key = default;
            return false;
        }
        var found = Parsed.GetOrAdd(text, static t => TryParse(t, out var k) ? k : null);
        key = found ?? default;
        return found != null;
    }

    public static ArtKey Of(string family, params object[] parts) =>
        new(family, string.Join('/', parts.Select(p => p.ToString())));
}
