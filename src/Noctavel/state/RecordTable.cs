using System.Text.Json.Serialization.Metadata;

namespace Noctavel.State;

/// <summary>
/// One keyed table of a slot, held as a dictionary in memory and stored as a list of JSON strings.
/// Building keeps the first record of each key. Strings that cannot be read are kept as they are and
/// written back after the readable entries, so a damaged entry is reported but never silently lost.
/// </summary>
internal sealed class RecordTable<TKey, TRecord> where TRecord : class
{
    private readonly Func<TRecord, TKey> keyOf;
    private readonly JsonTypeInfo<TRecord> info;
    private Dictionary<TKey, TRecord> table;
    private List<string> unreadable = new();

    public RecordTable(Func<TRecord, TKey> keyOf, JsonTypeInfo<TRecord> info)
    {
        this.keyOf = keyOf;
        this.info = info;
    }

    public Dictionary<TKey, TRecord> Get(List<string> source, Action<string> onUnreadable)
    {
        if (table == null)
        {
            Build(source, onUnreadable);
        }
        return table;
    }

    public void Build(List<string> source, Action<string> onUnreadable)
    {
        table = new Dictionary<TKey, TRecord>();
        unreadable = new List<string>();
        if (source == null)
        {
            return;
        }
        foreach (var text in source)
        {
            if (!SaveJson.TryRead(text, info, out var record, out _))
            {
                if (text != null)
                {
                    unreadable.Add(text);
                }
                onUnreadable?.Invoke(text ?? "null");
                continue;
            }
            table.TryAdd(keyOf(record), record);
        }
    }

    /// <summary>The string list for writing: each entry in table order, then the unreadable strings.</summary>
    public List<string> ToStrings(List<string> source, Action<string> onUnreadable)
    {
        var list = new List<string>(Get(source, onUnreadable).Count + unreadable.Count);
        foreach (var record in table.Values)
        {
            list.Add(SaveJson.Write(record, info));
        }
        list.AddRange(unreadable);
        return list;
    }
}
