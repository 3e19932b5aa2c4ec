namespace Noctavel.Desktop;

/// <summary>Mirrors the game's log to the terminal: errors and warnings to stderr, the rest to stdout.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        var line = $"[{entry.Level}] {entry.Message}";
        if (entry.Level == LogLevel.Log)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}
