/*
 * Buffers what a store reports before its log and notice list exist, which is needed because
 * FileKeyValueStore opens and loads its files in its constructor. Write and Notice each pass
 * straight through once their own target is set, and hold the entry otherwise.
 */
namespace Noctavel.Platform;

/// <summary>Log lines and player notices of a store, held until a log and a notice list are attached.</summary>
internal sealed class StoreReports
{
    private readonly List<(LogLevel Level, string Message)> heldLines = new();
    private readonly List<string> heldNotices = new();
    private GameLog log;
    private IList<string> notices;

    public void Attach(GameLog toLog, IList<string> toNotices)
    {
        log = toLog;
        notices = toNotices;
        // Replays in the order the entries were reported, all log lines before the notices.
        foreach (var (level, message) in heldLines)
        {
            log?.Write(level, message);
        }
        foreach (var notice in heldNotices)
        {
            notices?.Add(notice);
        }
        // Emptied so that a second Attach does not repeat them.
        heldLines.Clear();
        heldNotices.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        if (log != null)
        {
            log.Write(level, message);
        }
        else
        {
            heldLines.Add((level, message));
        }
    }

    public void Notice(string text)
    {
        if (notices != null)
        {
            notices.Add(text);
        }
        else
        {
            heldNotices.Add(text);
        }
    }
}
