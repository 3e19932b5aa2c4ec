using System.Diagnostics;
using System.Globalization;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// The desktop program running as a child process for as long as a test plays it: everything it prints is
/// kept line by line to wait on. Disposing ends the process if it is still running.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly Process child;
    private readonly List<string> lines = new();

    private DesktopSession(Process child) => this.child = child;

    public int Pid => child.Id;

    public bool HasExited => child.HasExited;

    /// <summary>
    /// Sends a signal (such as "TERM" or "INT") to the program while it still runs, and to nothing else: a
    /// finished program's number may already be another process's.
    /// </summary>
    public void Signal(string name)
    {
        int number = name switch
        {
            "INT" => 2,
            "TERM" => 15,
            _ => throw new ArgumentException("no such signal here: " + name, nameof(name)),
        };
        Assert.False(child.HasExited, "the program ended before it was sent SIG" + name + "\n" + this);
        Assert.True(Kill(child.Id, number) == 0, "SIG" + name + " could not be sent");
    }

    private const string Env = "/usr/bin/env";

    // Whether env can set a signal back to its default (coreutils 8.31 on): env then execs the program in its place.
    private static readonly Lazy<bool> DefaultInterrupt = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(Env, ["--default-signal=INT", "true"]) { UseShellExecute = false, RedirectStandardError = true });
            return probe.WaitForExit(60000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public static DesktopSession Start(XDisplay display, IEnumerable<string> args, string dataFolder,
        IReadOnlyDictionary<string, string> environment = null)
    {
        var start = DesktopRun.StartInfo(display, args, "null", dataFolder);
        // A test run started in the background (a CI job, a command ending in &) ignores SIGINT, and a program
        // inherits that: started through env with SIGINT at its default, it meets Ctrl+C as from a terminal.
        if (DefaultInterrupt.Value)
        {
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, "--default-signal=INT");
            start.FileName = Env;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        var child = new Process { StartInfo = start };
        var session = new DesktopSession(child);
        child.OutputDataReceived += (_, e) => session.Add(e.Data);
        child.ErrorDataReceived += (_, e) => session.Add(e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return session;
    }

    /// <summary>Everything printed so far.</summary>
    public List<string> Lines()
    {
        lock (lines)
        {
            return lines.ToList();
        }
    }

    /// <summary>The last printed line that starts with the prefix, or null.</summary>
    public string Last(string prefix)
    {
        // Looked up many times a second over tens of thousands of lines: from the end, without a copy.
        lock (lines)
        {
            for (int i = lines.Count - 1; i >= 0; i--)
            {
                if (lines[i].StartsWith(prefix, StringComparison.Ordinal))
                {
                    return lines[i];
                }
            }
            return null;
        }
    }

    /// <summary>Where the program (run with --report-panels) last reported the named button, in screen units; null when it is not pressable.</summary>
    public Vector2? ButtonAt(string name)
    {
        var line = Last(PanelReport.ButtonsPrefix);
        var entry = line?[PanelReport.ButtonsPrefix.Length..].Split("; ").FirstOrDefault(e => e.StartsWith(name + " ", StringComparison.Ordinal));
        if (entry == null)
        {
            return null;
        }
        var xy = entry[(name.Length + 1)..].Split(',');
        return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Polls until the condition holds, the program ends or the time is up; true when it held.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout, Action betweenPolls = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition())
            {
                return true;
            }
            if (child.HasExited)
            {
                return condition();
            }
            betweenPolls?.Invoke();
            Thread.Sleep(100);
        }
        return condition();
    }

    /// <summary>Waits for the program to end; its exit code, or null when it is still running after the timeout.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!child.WaitForExit(timeout))
        {
            return null;
        }
        child.WaitForExit();
        return child.ExitCode;
    }

    public override string ToString() => string.Join("\n", Lines().Where(l => !l.StartsWith("[Touch]")).TakeLast(60));

    public void Dispose()
    {
        try
        {
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit(10000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        child.Dispose();
    }

    private void Add(string line)
    {
        if (line == null)
        {
            return;
        }
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
