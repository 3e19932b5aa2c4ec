namespace Noctavel.Platform;

/// <summary>
/// Log lines and player notices of a store. They reach the log and the notice list on the thread that
/// attached them (the game's): what was found before attaching, or on the writer thread, waits until
/// <see cref="Deliver"/> or the next report made on that thread.
/// </summary>
internal sealed class StoreReports
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> heldLines = new();
    private readonly List<string> heldNotices = new();
    private GameLog log;
    private IList<string> notices;
    private int ownerThread = -1;
    private volatile bool anyHeld;

    public void Attach(GameLog toLog, IList<string> toNotices)
    {
        lock (gate)
        {
            log = toLog;
            notices = toNotices;
            ownerThread = Environment.CurrentManagedThreadId;
        }
        Deliver();
    }

    /// <summary>Passes on what was held; does nothing off the attaching thread.</summary>
    public void Deliver()
    {
        if (!anyHeld || !OnOwnerThread)
        {
            return;
        }
        List<(LogLevel, string)> lines;
        List<string> texts;
        lock (gate)
        {
            lines = new List<(LogLevel, string)>(heldLines);
            texts = new List<string>(heldNotices);
            heldLines.Clear();
            heldNotices.Clear();
            anyHeld = false;
        }
        foreach (var (level, message) in lines)
        {
            log?.Write(level, message);
        }
        foreach (var text in texts)
        {
            notices?.Add(text);
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (OnOwnerThread)
        {
            Deliver();
            log.Write(level, message);
            return;
        }
        lock (gate)
        {
            heldLines.Add((level, message));
            anyHeld = true;
        }
    }

    public void Notice(string text)
    {
        if (OnOwnerThread)
        {
            Deliver();
            notices?.Add(text);
            return;
        }
        lock (gate)
        {
            heldNotices.Add(text);
            anyHeld = true;
        }
    }

    private bool OnOwnerThread
    {
        get
        {
            lock (gate)
            {
                return log != null && ownerThread == Environment.CurrentManagedThreadId;
            }
        }
    }
}
