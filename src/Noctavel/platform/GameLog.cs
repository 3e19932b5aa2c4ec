namespace Noctavel.Platform;

public enum LogLevel
{
    Log = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of the log, with the frame it was written in.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);

/// <summary>
/// The game's log: three levels, a bounded in-memory tail that tests read, and optional sinks
/// (console, file) that see every line.
/// </summary>
public sealed class GameLog
{
    private readonly List<LogEntry> entries = new();
    private readonly Func<long> frame;

    public GameLog(Func<long> frame = null, int capacity = 20000)
    {
        this.frame = frame ?? (() => 0);
        Capacity = capacity;
    }

    /// <summary>How many lines are kept in memory; older ones are dropped first.</summary>
    public int Capacity { get; }

    public IReadOnlyList<LogEntry> Entries => entries;

    public event Action<LogEntry> Written;

    public void Log(string message) => Write(LogLevel.Log, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? "", frame());
        // Start-up work on other threads (the scene, the art, the sound) logs here too.
        lock (entries)
        {
            if (entries.Count >= Capacity)
            {
                entries.RemoveRange(0, Capacity / 10 + 1);
            }
            entries.Add(entry);
            Written?.Invoke(entry);
        }
    }

    public bool Contains(string message, LogLevel? level = null) =>
        entries.Any(e => e.Message == message && (level == null || e.Level == level));

    public int Count(string message) => entries.Count(e => e.Message == message);

    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }
}
