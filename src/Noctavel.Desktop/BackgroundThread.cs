using System.Runtime.InteropServices;

namespace Noctavel.Desktop;

/// <summary>
/// Threads for work off the game thread; those for work that may wait (sound synthesis) run below the game's own
/// threads, so on a busy machine they take what the window and the game leave. .NET's thread priority does nothing on Linux; the thread's nice
/// value does it there.
/// </summary>
public static class BackgroundThread
{
    private const int NiceOfWaitingWork = 10;

    /// <summary>Starts <paramref name="work"/> on a background thread, of low priority unless <paramref name="lower"/> is false.</summary>
    public static Thread Start(string name, Action work, bool lower = true)
    {
        var thread = new Thread(() =>
        {
            if (lower)
            {
                Lower();
            }
            work();
        })
        {
            IsBackground = true,
            Name = name,
        };
        if (lower && !OperatingSystem.IsLinux())
        {
            thread.Priority = ThreadPriority.BelowNormal;
        }
        thread.Start();
        return thread;
    }

    private static void Lower()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            // Lowering one's own priority needs no privilege; a failure only leaves it as it was.
            _ = SetPriority(0, GetTid(), NiceOfWaitingWork);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);
}
