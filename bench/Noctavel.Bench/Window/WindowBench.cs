/*
 * Runs the desktop program and an empty window as child processes on a private virtual display,
 * and turns the JSON they print into rows for the goals table. Run checks that both programs
 * exist, starts the display and makes a temporary folder, then leaves the launches to Measure.
 * Launch reads one child's output to its end, and Measure picks the wanted values and passes them
 * through Row. The launches go one after another, and their order matters: the warm starts need an
 * earlier start in the same home folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Noctavel.Bench.Budget;

namespace Noctavel.Bench.Window;

/// <summary>
/// The window measures: the desktop program run under Xvfb with software GL (llvmpipe) at a 1080×1920
/// window, asked to measure itself (<c>--measure</c>), and an empty MonoGame window as the start-up
/// yardstick. Each figure goes into the run's goals table as a ratio or a count.
/// </summary>
public sealed class WindowBench : IMeasure
{
    public const int Width = 1080;
    public const int Height = 1920;
    private const double FrameMs = 1000.0 / 60.0;
    private const int StartRuns = 5;
    // The long play lasts ten minutes of the clock, and longer on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(25);

    public IEnumerable<BudgetRow> Run()
    {
        var bin = AppContext.BaseDirectory;
        var program = Path.Combine(bin, "Noctavel.Desktop.dll");
        var empty = Path.Combine(bin, "Noctavel.EmptyWindow.dll");
        // A row without a figure never counts as within its goal, so a missing program shows in
        // the table as missed instead of dropping out silently.
        if (!File.Exists(program) || !File.Exists(empty))
        {
            return [new BudgetRow($"window measures (missing {program} or {empty})", null, 0)];
        }
        using var display = Xvfb.Start(Width + 100, Height + 100);
        if (display == null)
        {
            return [new BudgetRow("window measures (no Xvfb: apt-get install xvfb)", null, 0)];
        }
        var work = Directory.CreateTempSubdirectory("noctavel-window-bench").FullName;
        try
        {
            // Measure returns a finished list, not a lazy sequence, so every child has ended
            // before the folder is deleted and the display stopped.
            return Measure(display.Name, program, empty, work);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static List<BudgetRow> Measure(string display, string program, string empty, string work)
    {
        var rows = new List<BudgetRow>();
        // Shared by both steady runs, the empty window and the warm starts; the tour, the long
        // play and each cold start get folders of their own.
        var warmHome = Path.Combine(work, "warm");

        // Single-threaded llvmpipe: the main thread's CPU time per frame is a cost the machine's load does not change.
        var hud = Path.Combine(work, "hud");
        Directory.CreateDirectory(hud);
        var steady = Launch(display, program, ["--measure", "steady"], warmHome, new()
        {
            ["LP_NUM_THREADS"] = "0",
            ["GALLIUM_HUD"] = "ps-invocations",
            ["GALLIUM_HUD_VISIBLE"] = "false",
            ["GALLIUM_HUD_DUMP_DIR"] = hud,
            ["GALLIUM_HUD_PERIOD"] = "0",
        });
        // The HUD query is spelled with a hyphen, but its dump file is read with an underscore.
        var fragments = ReadCounts(Path.Combine(hud, "ps_invocations"));
        double pixels = (double)Width * Height;
        foreach (var state in steady.Where(m => Kind(m) == "steady"))
        {
            string name = state.GetProperty("state").GetString();
            int first = state.GetProperty("firstFrame").GetInt32(), count = state.GetProperty("frames").GetInt32();
            double perPixel = Median(fragments.Skip(first - 1).Take(count)) / pixels;
            double cpu = state.GetProperty("cpuMsPerFrame").GetDouble();
            if (name == "ride")
            {
                rows.Add(Row("overdraw, ride (fragments ÷ canvas pixels)", perPixel, 2.5, ""));
                rows.Add(Row("drawn frame, ride, llvmpipe 1 thread, CPU ms ÷ 16.7", cpu / FrameMs, 0.25, ""));
            }
            else
            {
                rows.Add(Row($"overdraw, {name}", perPixel, 2.5, ""));
                rows.Add(Row($"drawn frame, {name}, CPU ms ÷ 16.7", cpu / FrameMs, 0.25, ""));
            }
            // With a goal of 0, any allocation at all while drawing misses.
            rows.Add(Row($"bytes allocated per drawn frame, {name}", state.GetProperty("drawBytesPerFrame").GetDouble(), 0, "B"));
            rows.Add(Row($"longest frame on first use, {name}, ms", state.GetProperty("longestMs").GetDouble(), 16, ""));
        }

        // The default llvmpipe (a thread per core): the wall time a player with no GPU driver waits per frame.
        foreach (var state in Launch(display, program, ["--measure", "steady"], warmHome).Where(m => Kind(m) == "steady"))
        {
            rows.Add(Row($"drawn frame, {state.GetProperty("state").GetString()}, llvmpipe threaded, wall ms ÷ 16.7",
                state.GetProperty("wallMsPerFrame").GetDouble() / FrameMs, 0.25, ""));
        }

        foreach (var play in Launch(display, program, ["--measure", "play"], Path.Combine(work, "play")).Where(m => Kind(m) == "play"))
        {
            // Megabytes here are decimal, 1,000,000 bytes each, as in the other memory rows.
            rows.Add(Row($"texture MB after a tour of {play.GetProperty("moments").GetInt32()} moments", play.GetProperty("textureBytes").GetInt64() / 1e6, 120, ""));
            rows.Add(Row("RSS MB after the tour", play.GetProperty("rssBytes").GetInt64() / 1e6, 250, ""));
            rows.Add(Row("longest frame on first use, tour, ms", play.GetProperty("longestMs").GetDouble(), 16, ""));
        }

        // A player's evening: ten minutes of rides and garage visits, played one step a frame with its sounds.
        foreach (var play in Launch(display, program, ["--measure", "long"], Path.Combine(work, "long")).Where(m => Kind(m) == "long"))
        {
            double minutes = play.GetProperty("minutes").GetDouble();
            var memory = play.GetProperty("memory");
            rows.Add(Row($"RSS MB after {minutes:F0} minutes of play", memory.GetProperty("rss").GetInt64() / 1e6, 250, ""));
            rows.Add(Row($"texture MB after {minutes:F0} minutes of play", play.GetProperty("textureBytes").GetInt64() / 1e6, 120, ""));
            rows.Add(Row("longest frame of the play, CPU ms (step, drawing, uploads)", play.GetProperty("longestFrameCpuMs").GetDouble(), 16, ""));
        }

        // The empty window takes its size as two plain arguments, since Launch adds the --window
        // option only for the desktop program.
        var emptyMs = Median(Enumerable.Range(0, StartRuns).Select(_ => FirstFrame(Launch(display, empty, [Width.ToString(CultureInfo.InvariantCulture), Height.ToString(CultureInfo.InvariantCulture)], warmHome))));
        // One start fills the art cache; the warm starts read it.
        FirstFrame(Launch(display, program, ["--measure", "start"], warmHome));
        var warmMs = Median(Enumerable.Range(0, StartRuns).Select(_ => FirstFrame(Launch(display, program, ["--measure", "start"], warmHome))));
        // A new home folder for each run keeps one cold start from filling the cache for the next.
        var coldMs = Median(Enumerable.Range(0, StartRuns).Select(i => FirstFrame(Launch(display, program, ["--measure", "start"], Path.Combine(work, "cold" + i)))));
        // Dividing by the empty window's time takes out much of the machine's own speed: 600 ms
        // against 400 ms gives 1.5, just within the goal. If either median is NaN the ratio is
        // too, and the row reads as not measured.
        rows.Add(Row($"start-up, warm art cache ({warmMs:F0} ms) ÷ empty window ({emptyMs:F0} ms)", warmMs / emptyMs, 1.5, ""));
        rows.Add(Row($"start-up, cold art cache ({coldMs:F0} ms) ÷ empty window", coldMs / emptyMs, 2.5, ""));

        return rows;
    }

    /// <summary>
    /// NaN stands for a missing value throughout the calculations and becomes null only here, which
    /// the table prints as not measured and counts as missed.
    /// </summary>
    private static BudgetRow Row(string what, double value, double goal, string unit) =>
        new("window: " + what, double.IsNaN(value) ? null : value, goal, unit);

    /// <summary>
    /// GetProperty throws when the name is absent, so every measure line of a launch filtered by
    /// kind must carry one. An exception here leaves Run, and the table then gets a single failed
    /// row in place of all the window rows.
    /// </summary>
    private static string Kind(JsonElement m) => m.GetProperty("kind").GetString();

    /// <summary>
    /// Takes the first measure that has the property; DefaultIfEmpty supplies NaN when none has, so
    /// First cannot throw and Median leaves that run out.
    /// </summary>
    private static double FirstFrame(List<JsonElement> measures) =>
        measures.Where(m => m.TryGetProperty("firstFrameMs", out _)).Select(m => m.GetProperty("firstFrameMs").GetDouble()).DefaultIfEmpty(double.NaN).First();

    /// <summary>
    /// Drops NaN values first, then takes the upper middle one when the count is even: of four
    /// values the third, of five also the third.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    /// <summary>
    /// An unreadable line becomes NaN rather than being skipped, because a line's position is its
    /// frame number and dropping one would shift all later frames.
    /// </summary>
    private static List<double> ReadCounts(string path) =>
        File.Exists(path)
            ? File.ReadLines(path).Select(l => double.TryParse(l.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN).ToList()
            : new List<double>();

    /// <summary>Runs one program to its end and returns its <c>measure:</c> lines; a data folder of its own keeps the player's art cache and saves out.</summary>
    private static List<JsonElement> Launch(string display, string dll, string[] args, string home, Dictionary<string, string> environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        if (dll.EndsWith("Noctavel.Desktop.dll", StringComparison.Ordinal))
        {
            start.ArgumentList.Add("--window");
            start.ArgumentList.Add($"{Width}x{Height}");
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        Directory.CreateDirectory(home);
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment["NOCTAVEL_DATA_DIR"] = Path.Combine(home, "saves");
        // Applied last, so a caller's variable replaces a default of the same name set above.
        foreach (var (name, value) in environment ?? new())
        {
            start.Environment[name] = value;
        }
        var lines = new List<JsonElement>();
        using var child = Process.Start(start);
        // Standard error is drained in the background while the loop below reads standard output;
        // otherwise a child that filled the error pipe would block. Only its measure lines are
        // passed on to the console.
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("measure:", StringComparison.Ordinal) == true)
            {
                Console.Error.WriteLine(e.Data);
            }
        };
        child.BeginErrorReadLine();
        string line;
        // ReadLine gives null only once the output is closed, so the loop normally lasts as long
        // as the child runs.
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith("measure: ", StringComparison.Ordinal))
            {
                // Clone detaches the element from its JsonDocument, so it can be kept in the list
                // after the document is gone.
                lines.Add(JsonDocument.Parse(line["measure: ".Length..]).RootElement.Clone());
            }
        }
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
        }
        return lines;
    }
}
