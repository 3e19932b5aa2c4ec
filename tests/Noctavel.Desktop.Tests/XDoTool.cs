using System.Diagnostics;
using System.Globalization;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// Real X pointer events through the xdotool program (XTEST, as a mouse would make them), on one window of
/// the test display. <see cref="Path"/> is null when xdotool is not installed.
/// </summary>
public sealed class XDoTool
{
    public static readonly string Path = Environment.GetEnvironmentVariable("PATH")?
        .Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => System.IO.Path.Combine(dir, "xdotool"))
        .FirstOrDefault(File.Exists);

    private readonly XDisplay display;

    public XDoTool(XDisplay display) => this.display = display;

    /// <summary>
    /// The first window the process shows whose size can be read, or null when none appears in time. A window found
    /// in the moment the program replaces it (as the window system settles it) is looked for again.
    /// </summary>
    public string WindowOf(int pid, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var found = Run("search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .FirstOrDefault();
            if (found != null && TrySize(found) != null)
            {
                return found;
            }
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>The first window of a window class (programs that do not name their process), or null when none appears in time.</summary>
    public string WindowOfClass(string windowClass, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var found = Run("search", "--onlyvisible", "--class", windowClass)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (found != null)
            {
                return found;
            }
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>The window's client size in pixels.</summary>
    public (int Width, int Height) Size(string window) =>
        TrySize(window) ?? throw new InvalidOperationException("xdotool could not read the size of window " + window);

    private (int Width, int Height)? TrySize(string window)
    {
        var shell = Run("getwindowgeometry", "--shell", window).Split('\n');
        int? Value(string name) => shell.FirstOrDefault(l => l.StartsWith(name + "=", StringComparison.Ordinal)) is { } line
            && int.TryParse(line[(name.Length + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : null;
        return Value("WIDTH") is { } width && Value("HEIGHT") is { } height ? (width, height) : null;
    }

    /// <summary>Moves the pointer to the window pixel and clicks: press and release with no pause between, as a touchpad tap.</summary>
    public void Click(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    /// <summary>Presses at the first window pixel, moves to the second in small steps with the button held, and lets go there.</summary>
    public void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        Run("mousemove", "--window", window, N(from.X), N(from.Y));
        Run("mousedown", "1");
        for (int i = 1; i <= steps; i++)
        {
            Thread.Sleep(40);
            Run("mousemove", "--window", window, N(from.X + (to.X - from.X) * i / steps), N(from.Y + (to.Y - from.Y) * i / steps));
        }
        Thread.Sleep(100);
        Run("mouseup", "1");
    }

    /// <summary>Moves the pointer to the window pixel and presses the left button there, holding it.</summary>
    public void Press(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");

    /// <summary>Moves the pointer to the window pixel, the buttons as they are.</summary>
    public void MoveTo(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Lets go of the left button where the pointer is.</summary>
    public void Release() => Run("mouseup", "1");

    /// <summary>Gives the window the keyboard and holds the key down (an X key name such as "Right" or "a"), as a real key would.</summary>
    public void KeyDown(string window, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("keydown", key);
    }

    public void KeyUp(string key) => Run("keyup", key);

    /// <summary>Gives the window the keyboard and taps the key (down and up), as a real key would.</summary>
    public void Key(string window, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("key", "--clearmodifiers", key);
    }

    /// <summary>Moves the pointer to the window pixel and clicks a button there: 2 middle, 3 right, 4 wheel up, 5 wheel down.</summary>
    public void Button(string window, int x, int y, int button) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "click", button.ToString(CultureInfo.InvariantCulture));

    /// <summary>Gives another window the keyboard: the program's own loses its focus.</summary>
    public void Focus(string window) => Run("windowfocus", "--sync", window);

    private string Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start);
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        // Generous: a busy machine can take seconds to start a small program.
        process.WaitForExit(60000);
        return output.Wait(5000) ? output.Result : "";
    }
}

/// <summary>A fact that is skipped, saying why, where xdotool is not installed.</summary>
public sealed class XDoToolFactAttribute : FactAttribute
{
    public XDoToolFactAttribute()
    {
        if (XDoTool.Path == null)
        {
            Skip = "xdotool is not installed (apt-get install xdotool): the real-pointer play-through needs it";
        }
    }
}

/// <summary>A theory that is skipped, saying why, where xdotool is not installed.</summary>
public sealed class XDoToolTheoryAttribute : TheoryAttribute
{
    public XDoToolTheoryAttribute()
    {
        if (XDoTool.Path == null)
        {
            Skip = "xdotool is not installed (apt-get install xdotool): clicking the real window needs it";
        }
    }
}
