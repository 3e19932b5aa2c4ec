using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Measure;

/// <summary>
/// The program's own measure of its drawing for the window benchmark (<c>--measure</c>): the steady
/// states played to by gallery scripts and drawn in the real window, each for a run of frames, with
/// the main thread's CPU time and the bytes allocated while drawing; a tour of every gallery moment
/// for texture bytes and RSS after play; or the time to the first presented frame. Prints one
/// <c>measure: {json}</c> line per result on stdout.
/// </summary>
public sealed class DrawMeasure
{
    public const string Steady = "steady";
    public const string Play = "play";
    public const string Start = "start";
    public static readonly string[] Kinds = [Steady, Play, Start];

    /// <summary>The steady states and the gallery moment each starts from.</summary>
    public static readonly (string State, string Moment)[] SteadyStates =
        [("ride", "steering-combo"), ("talk", "bubble-normal"), ("garage", "garage-main-menu"), ("selection", "selection")];

    public const int WarmFrames = 30;
    public const int MeasuredFrames = 120;
    public const int TourFrames = 8;

    private readonly string kind;
    private readonly ITextMeasurer measurer;
    private readonly bool reportMemory;
    private readonly Queue<(string State, GalleryMoment Moment, int Frames)> plan = new();
    private GameScript script;
    private HeadlessDriver driver;
    private string state;
    private int frame;
    private int frames;
    private int presented;
    private long allocated;
    private long cpuStart;
    private long allocStart;
    private long cpuTotal;
    private int firstPresented = -1;
    private long wallStart;
    private double wallTotalMs;
    private double longestMs;

    public DrawMeasure(string kind, ITextMeasurer measurer, bool reportMemory = false)
    {
        this.kind = kind;
        this.reportMemory = reportMemory;
        this.measurer = measurer;
        var moments = GalleryMoments.All().ToList();
        if (kind == Steady)
        {
            foreach (var (s, name) in SteadyStates)
            {
                plan.Enqueue((s, moments.First(m => m.Name == name), WarmFrames + MeasuredFrames));
            }
        }
        else if (kind == Play)
        {
            foreach (var moment in moments)
            {
                plan.Enqueue((moment.Name, moment, TourFrames));
            }
        }
    }

    /// <summary>The run to draw this frame; null draws the program's own.</summary>
    public Runtime Runtime => script?.Host.Runtime;

    /// <summary>True once every planned state has been drawn: the program then exits.</summary>
    public bool Done { get; private set; }

    /// <summary>The program's frames presented so far (every frame, not only measured ones).</summary>
    public int Presented => presented;

    /// <summary>Advances the measured run one step, moving to the next state when this one has had its frames.</summary>
    public void Step()
    {
        if (kind == Start || Done)
        {
            return;
        }
        if (script == null || frame >= frames)
        {
            Finish();
            if (!Next())
            {
                Done = true;
                return;
            }
        }
        if (driver != null && !driver.Finished)
        {
            int once = 0;
            driver.DriveWhile(() => once++ == 0, 1);
        }
        else
        {
            script.Host.Step();
        }
    }

    /// <summary>Call as the frame's drawing starts.</summary>
    public void DrawStarting()
    {
        wallStart = Stopwatch.GetTimestamp();
        if (Measuring)
        {
            cpuStart = ThreadCpuTicks();
            allocStart = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Call when the renderer has drawn the run, before the canvas goes to the window.</summary>
    public void Rendered()
    {
        if (Measuring)
        {
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocStart;
        }
    }

    /// <summary>Call after the frame was presented.</summary>
    public void FramePresented(Art.ArtTextures art)
    {
        presented++;
        if (kind == Start && firstPresented < 0)
        {
            firstPresented = presented;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Print(new Dictionary<string, object> { ["kind"] = Start, ["firstFrameMs"] = since.TotalMilliseconds });
            Done = true;
            return;
        }
        double ms = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
        if (script != null)
        {
            longestMs = Math.Max(longestMs, ms);
        }
        if (reportMemory && script != null && frame == frames - 1)
        {
            Console.WriteLine($"memory: {state}: {art.Report()}; largest {string.Join(", ", art.Largest(12))}");
        }
        if (Measuring)
        {
            cpuTotal += ThreadCpuTicks() - cpuStart;
            wallTotalMs += ms;
        }
        if (script != null)
        {
            frame++;
        }
        if (Done && kind == Play)
        {
            long bytes = art.Bytes;
            int count = art.Count;
            Print(new Dictionary<string, object>
            {
                ["kind"] = Play,
                ["moments"] = GalleryMoments.All().Count(),
                ["textureBytes"] = bytes,
                ["textures"] = count,
                ["rssBytes"] = Environment.WorkingSet,
                ["managedBytes"] = GC.GetTotalMemory(false),
                ["longestMs"] = longestMs,
            });
        }
    }

    private bool Measuring => kind == Steady && script != null && frame >= WarmFrames && frame < frames;

    private bool Next()
    {
        while (plan.TryDequeue(out var next))
        {
            var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
            if (measurer != null)
            {
                host.Runtime.Singleton<TextMeasurement>().Measurer = measurer;
            }
            var s = new GameScript(host, GalleryMoments.StartsNew(next.Moment) ? null : GalleryMoments.TutorialDone);
            if (!next.Moment.Play(s))
            {
                Console.Error.WriteLine($"measure: {next.State} not reached: {s.Stalled}");
                continue;
            }
            script = s;
            state = next.State;
            frames = next.Frames;
            frame = 0;
            allocated = 0;
            cpuTotal = 0;
            wallTotalMs = 0;
            if (kind == Steady)
            {
                longestMs = 0;
            }
            driver = s.UI.PanelHandle is { } panel && panel.GameObject.ActiveInHierarchy ? new HeadlessDriver(host, panel) : null;
            return true;
        }
        return false;
    }

    private void Finish()
    {
        if (script == null || kind != Steady)
        {
            return;
        }
        Print(new Dictionary<string, object>
        {
            ["kind"] = Steady,
            ["state"] = state,
            // Frames counted from the program's first presented one, for matching per-frame GL counters.
            ["firstFrame"] = presented - frames + WarmFrames + 1,
            ["frames"] = MeasuredFrames,
            ["cpuMsPerFrame"] = cpuTotal / 1e6 / MeasuredFrames,
            ["wallMsPerFrame"] = wallTotalMs / MeasuredFrames,
            ["longestMs"] = longestMs,
            ["drawBytesPerFrame"] = (double)allocated / MeasuredFrames,
        });
    }

    private static void Print(Dictionary<string, object> figures) =>
        Console.WriteLine("measure: " + JsonSerializer.Serialize(figures));

    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // Nanoseconds of CPU this thread has used: with llvmpipe single-threaded it includes the rasterising.
    private static long ThreadCpuTicks() =>
        ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000L + t.Nanoseconds : 0;
}
