namespace Noctavel.Platform;

/// <summary>What happened in which frame: sent events and fired clip events, for tests to read in order.</summary>
public sealed class Trace
{
    private readonly List<TraceEntry> entries = new();

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// A live view of the list, not a copy: later records show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<TraceEntry> Entries => entries;

    public void Record(SentEvent e)
    {
        if (Enabled)
        {
            entries.Add(new TraceEntry(TraceKind.Event, e.Interface + "." + e.Operation, e.Receiver, e.Frame));
        }
    }

    public void RecordClipEvent(string objectName, string state, string eventName, long frame)
    {
        if (Enabled)
        {
            // Object and state share one field, so "Door" in "Open" is stored as "Door:Open".
            entries.Add(new TraceEntry(TraceKind.ClipEvent, eventName, objectName + ":" + state, frame));
        }
    }

    public void Note(string what, long frame)
    {
        if (Enabled)
        {
            entries.Add(new TraceEntry(TraceKind.Note, what, null, frame));
        }
    }

    /// <summary>A conversation handed to the bubbles, refused ones included.</summary>
    public void RecordTalk(object talk, string speaker, long frame)
    {
        if (Enabled)
        {
            entries.Add(new TraceEntry(TraceKind.Talk, "Talk", speaker, frame, talk));
        }
    }

    /// <summary>
    /// Evaluated lazily, so recording or clearing while enumerating throws; a null kind keeps every
    /// entry.
    /// </summary>
    public IEnumerable<string> Names(TraceKind? kind = null) =>
        entries.Where(e => kind == null || e.Kind == kind).Select(e => e.Name);

    public void Clear() => entries.Clear();
}

public enum TraceKind
{
    Event,
    ClipEvent,
    Note,
    Talk,
}

/// <summary>One line of the trace; <see cref="Subject"/> is the thing it is about where a name is not enough (the conversation of a talk).</summary>
public readonly record struct TraceEntry(TraceKind Kind, string Name, string Where, long Frame, object Subject = null);
