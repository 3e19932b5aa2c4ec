/*
 * Starts a virtual X server on the first usable display number from 140 to 199 and waits until its
 * socket appears. The caller gets an object whose Name goes into a child's DISPLAY, and must
 * dispose it to end the server.
 */
using System.Diagnostics;

namespace Noctavel.Bench.Window;

/// <summary>An Xvfb server of its own on a free display number, big enough for the measured window; stopped on dispose.</summary>
public sealed class Xvfb : IDisposable
{
    private readonly Process server;

    private Xvfb(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The started server, or null when Xvfb is not installed or does not come up.</summary>
    public static Xvfb Start(int width, int height)
    {
        for (int number = 140; number < 200; number++)
        {
            // A socket or a lock file marks the number as taken.
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            Process server;
            try
            {
                server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 {width}x{height}x24 -nolisten tcp")
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Thrown when the executable cannot be started; another number would not help, so
                // the search ends.
                return null;
            }
            var ready = Stopwatch.StartNew();
            // Stops early if the server exits, for instance because another one took the number
            // meanwhile; the outer loop then tries the next.
            while (!server.HasExited && ready.Elapsed < TimeSpan.FromSeconds(30))
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new Xvfb(server, $":{number}");
                }
                Thread.Sleep(50);
            }
            if (!server.HasExited)
            {
                server.Kill();
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            // Kill only requests the end, so wait for it before releasing the handle.
            server.WaitForExit();
        }
        server.Dispose();
    }
}
