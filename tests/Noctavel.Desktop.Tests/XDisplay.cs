using System.Diagnostics;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// An X display for one collection of window tests: an Xvfb of its own, started on a free display and stopped
/// afterwards, so collections that play side by side never share a pointer, a keyboard or the focus; the one in
/// DISPLAY only where Xvfb is not installed.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);

    private readonly Process xvfb;

    public XDisplay()
    {
        var exe = FindOnPath("Xvfb");
        if (exe == null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing ? existing
                : throw new InvalidOperationException(
                    "The window tests need an X server: Xvfb is not installed (apt-get install xvfb) and DISPLAY is not set.");
            return;
        }

        // -displayfd makes Xvfb pick a free display itself and print its number once it accepts clients.
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        xvfb = Process.Start(start);
        var errors = xvfb.StandardError.ReadToEndAsync();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result?.Trim(), out int number))
        {
            Stop();
            throw new InvalidOperationException(
                $"Xvfb did not report a display within {StartTimeout.TotalSeconds} s. Its output:\n{Tail(errors)}");
        }
        Name = ":" + number;
    }

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Name { get; }

    public void Dispose() => Stop();

    private void Stop()
    {
        if (xvfb == null)
        {
            return;
        }
        try
        {
            if (!xvfb.HasExited)
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        xvfb.Dispose();
    }

    private static string Tail(Task<string> text) => text.Wait(TimeSpan.FromSeconds(2)) ? text.Result : "(no output)";

    private static string FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "Window";
}

// The window tests that play for minutes, each collection on a display of its own beside the others.
[CollectionDefinition(Name)]
public sealed class LessonsWindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "Window: lessons";
}

[CollectionDefinition(Name)]
public sealed class FreeRideWindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "Window: free ride and play-through";
}

[CollectionDefinition(Name)]
public sealed class DrawnFramesWindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "Window: drawn frames and gallery";
}
