using System.Globalization;

namespace Noctavel.Comforts;

/// <summary>
/// Which pages the player has read, in every slot together: per conversation (<see cref="TalkIdentity"/>) the
/// numbers of its pages read. Stored as <see cref="ReadPagesJson"/>: conversation identities as 16 hexadecimal
/// digits, each with its page numbers in ascending order.
/// </summary>
public sealed class ReadPageRecord
{
    private readonly Dictionary<ulong, HashSet<int>> talks = new();

    public int TalkCount => talks.Count;

    public bool IsRead(ulong talk, int page) => page >= 0 && talks.TryGetValue(talk, out var pages) && pages.Contains(page);

    /// <summary>True when the page was not yet marked.</summary>
    public bool MarkRead(ulong talk, int page)
    {
        if (page < 0)
        {
            return false;
        }
        if (!talks.TryGetValue(talk, out var pages))
        {
            talks[talk] = pages = new HashSet<int>();
        }
        return pages.Add(page);
    }

    public ReadPagesJson ToJson() => new()
    {
        Talks = talks.OrderBy(t => t.Key).ToDictionary(t => t.Key.ToString("x16", CultureInfo.InvariantCulture), t => t.Value.Order().ToArray()),
    };

    /// <summary>The record of a stored text's fields; entries that name no conversation or no page are left out.</summary>
    public static ReadPageRecord FromJson(ReadPagesJson json)
    {
        var record = new ReadPageRecord();
        foreach (var (key, pages) in json?.Talks ?? new())
        {
            if (pages == null || !ulong.TryParse(key, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var talk))
            {
                continue;
            }
            foreach (var page in pages)
            {
                record.MarkRead(talk, page);
            }
        }
        return record;
    }
}

/// <summary>The stored form of <see cref="ReadPageRecord"/>.</summary>
public sealed class ReadPagesJson
{
    public int Version { get; set; } = 1;

    public Dictionary<string, int[]> Talks { get; set; } = new();
}

/// <summary>
/// A conversation's identity for the read record: a 64-bit FNV-1a hash of its page texts in order. The same lines in
/// any slot, or a conversation handed out again as a copy, are the same conversation; a line changed by a new version
/// of the story makes it one not read yet.
/// </summary>
public static class TalkIdentity
{
    private const ulong OFFSET = 14695981039346656037UL;
    private const ulong PRIME = 1099511628211UL;

    public static ulong Of(TalkData talk)
    {
        ulong hash = OFFSET;
        var pages = talk?.ListPages;
        if (pages == null)
        {
            return hash;
        }
        for (int i = 0; i < pages.Count; i++)
        {
            var text = pages[i]?.Text ?? "";
            foreach (char c in text)
            {
                hash = (hash ^ c) * PRIME;
            }
            // A separator that no text holds: "ab","c" is not "a","bc".
            hash = (hash ^ 0xFFFF) * PRIME;
        }
        return hash;
    }
}
