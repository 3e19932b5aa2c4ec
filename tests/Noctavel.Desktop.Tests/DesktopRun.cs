using System.Diagnostics;
using System.Text;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// Runs the desktop program as a child process on an X display, with software GL and a null sound
/// driver, and returns how it ended with everything it printed. A hung child is killed.
/// </summary>
public sealed record DesktopRun(int ExitCode, string Output)
{
    // Generous: a busy machine (builds running beside the tests) slows software GL many times over.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(600);

    public static DesktopRun Start(XDisplay display, IEnumerable<string> args, string soundDriver = "null",
        IReadOnlyDictionary<string, string> environment = null)
    {
        var start = StartInfo(display, args, soundDriver,
            // Never touch the real player's saves from a test.
            Path.Combine(Path.GetTempPath(), "noctavel-desktop-tests", Guid.NewGuid().ToString("N")));
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        return Run(start);
    }

    /// <summary>Runs a prepared start to its end (killed when it hangs), keeping everything it printed.</summary>
    public static DesktopRun Run(ProcessStartInfo start)
    {
        var output = new StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => Append(output, e.Data);
        child.ErrorDataReceived += (_, e) => Append(output, e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(Timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return new DesktopRun(-1, $"killed after {Timeout.TotalSeconds} s\n{Read(output)}");
        }
        child.WaitForExit();
        return new DesktopRun(child.ExitCode, Read(output));
    }

    /// <summary>How the program is started: this build's program on the display, software GL, the sound driver, its own data folder.</summary>
    public static ProcessStartInfo StartInfo(XDisplay display, IEnumerable<string> args, string soundDriver, string dataFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Noctavel.Desktop.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ALSOFT_DRIVERS"] = soundDriver;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["NOCTAVEL_DATA_DIR"] = dataFolder;
        return start;
    }

    public override string ToString() => $"exit code {ExitCode}, output:\n{Output}";

    private static void Append(StringBuilder output, string line)
    {
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Read(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
