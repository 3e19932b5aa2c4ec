namespace Noctavel.Comforts;

/// <summary>One page as the history shows it.</summary>
public readonly record struct BacklogEntry(CharactorType Speaker, string Name, UIColor Colour, string Text);

/// <summary>
/// The history of the current play: the last <see cref="CAPACITY"/> pages shown in bubbles, oldest first, with who
/// said them. It lives for the whole run (slot loads reload the scene) and starts again when another slot is played.
/// Reading it changes nothing in the game.
/// </summary>
public sealed class Backlog : Component
{
    public const int CAPACITY = 300;

    private readonly BacklogEntry[] ring = new BacklogEntry[CAPACITY];
    private int start;
    private int slot = -1;

    public int Count { get; private set; }

    /// <summary>Grows with every page added, so a reader can tell that the list moved under it.</summary>
    public int Version { get; private set; }

    /// <summary>Entry <paramref name="index"/>, 0 the oldest kept.</summary>
    public BacklogEntry this[int index] => ring[(start + index) % CAPACITY];

    public void Add(BacklogEntry entry, int saveSlot)
    {
        if (saveSlot != slot)
        {
            Clear();
            slot = saveSlot;
        }
        if (Count < CAPACITY)
        {
            ring[(start + Count) % CAPACITY] = entry;
            Count++;
        }
        else
        {
            ring[start] = entry;
            start = (start + 1) % CAPACITY;
        }
        Version++;
    }

    public void Clear()
    {
        Array.Clear(ring);
        start = 0;
        Count = 0;
        Version++;
    }

    /// <summary>The texts kept, oldest first (for tests and tools).</summary>
    public List<string> Texts() => Enumerable.Range(0, Count).Select(i => this[i].Text).ToList();
}
