using System.Diagnostics;

namespace Noctavel.Desktop;

/// <summary>
/// Milliseconds from the process's start to each step of the program's start-up, for the start-up log line and
/// the start measure: a start that grows slow shows where.
/// </summary>
public static class StartClock
{
    private static readonly DateTime ProcessStart = ReadProcessStart();
    private static readonly List<(string Step, double Ms)> Marks = new();

    /// <summary>Milliseconds since the process started.</summary>
    public static double Now => (DateTime.Now - ProcessStart).TotalMilliseconds;

    public static void Mark(string step)
    {
        lock (Marks)
        {
            Marks.Add((step, Now));
        }
    }

    /// <summary>Each step with the milliseconds from the process's start to its end (steps on other threads overlap).</summary>
    public static IReadOnlyList<(string Step, double Ms)> Steps()
    {
        lock (Marks)
        {
            return Marks.ToList();
        }
    }

    private static DateTime ReadProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime;
    }
}
