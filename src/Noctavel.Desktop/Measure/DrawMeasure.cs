#if !WITHOUT_GALLERY
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Measure;

/// <summary>
/// The program's own measure of its drawing for the window benchmark (<c>--measure</c>): the steady
/// states (<see cref="SteadyStateRun"/>) drawn in the real window, each for a run of frames, with
/// the main thread's CPU time and the bytes allocated while drawing; a tour of every gallery moment
/// for texture bytes and RSS after play; or the time to the first presented frame. Prints one
/// <c>measure: {json}</c> line per result on stdout.
/// </summary>
public sealed class DrawMeasure
{
    public const string Steady = "steady";
    public const string Play = "play";
    public const string Start = "start";

    /// <summary>The steady states, one frame each drawn with a count of the pixels every object covers.</summary>
    public const string Areas = "areas";



    public const int WarmFrames = 30;
    public const int MeasuredFrames = 120;
    public const int TourFrames = 8;

    private readonly string kind;
    private readonly ITextMeasurer measurer;
    private readonly bool reportMemory;
    private readonly Queue<(string State, Func<(Runtime Run, Action Step)> Reach, int Frames)> plan = new();
    private Runtime run;
    private Action step;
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
    private int madeBefore;
    private int framesAllocating;
    private int madeAtStart;
    private int firstUseFrames;
    private int steadyFrames;
    private int madeWhileMeasured;
    private double wallTotalMs;
    private double longestMs;
    private readonly LongMeasure longPlay;
    private readonly NoctavelGame game;

    public DrawMeasure(string kind, ITextMeasurer measurer, bool reportMemory = false, NoctavelGame game = null)
    {
        this.kind = kind;
        this.reportMemory = reportMemory;
        this.measurer = measurer;
        this.game = game;
        if (DesktopOptions.LongMinutes(kind) is { } minutes)
        {
            longPlay = new LongMeasure(minutes, measurer, game?.Audio);
        }
        else if (kind == Steady || kind == Areas)
        {
            foreach (var state in Enum.GetValues<SteadyState>())
            {
                plan.Enqueue((state.ToString().ToLowerInvariant(), () => ReachSteady(state), WarmFrames + MeasuredFrames));
            }
        }
        else if (kind == Play)
        {
            var moments = GalleryMoments.All().ToList();
            foreach (var moment in moments)
            {
                plan.Enqueue((moment.Name, () => ReachMoment(moment), TourFrames));
            }
        }
    }

    /// <summary>The run to draw this frame; null draws the program's own.</summary>
    public Runtime Runtime => longPlay != null ? longPlay.Runtime : run;

    /// <summary>The run whose sounds are played: the long play's (it is played as a player would); null for the program's own.</summary>
    public Runtime SoundRuntime => longPlay?.Runtime;

    /// <summary>True once every planned state has been drawn: the program then exits.</summary>
    public bool Done { get; private set; }

    /// <summary>The program's frames presented so far (every frame, not only measured ones).</summary>
    public int Presented => presented;

    /// <summary>Advances the measured run one step, moving to the next state when this one has had its frames.</summary>
    public void Step()
    {
        if (longPlay != null)
        {
            longPlay.Step();
            return;
        }
        if (kind == Start || Done)
        {
            return;
        }
        if (run == null || frame >= frames)
        {
            Finish();
            if (!Next())
            {
                Done = true;
                return;
            }
        }
        step();
    }

    /// <summary>Bytes allocated by each drawn component type while measuring; the renderer adds to it.</summary>
    // Room from the start: the dictionary's own first entries must not count as the drawing's bytes.
    public Dictionary<Type, long> Allocations { get; } = new(64);

    /// <summary>Call as the frame's drawing starts.</summary>
    public void DrawStarting(Art.ArtTextures art)
    {
        longPlay?.DrawStarting(art);
        wallStart = Stopwatch.GetTimestamp();
        madeAtStart = art.Changes;
        if (Measuring)
        {
            cpuStart = ThreadCpuTicks();
            allocStart = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Call when the renderer has drawn the run, before the canvas goes to the window.</summary>
    public void Rendered(Art.ArtTextures art)
    {
        if (Measuring)
        {
            long spent = GC.GetAllocatedBytesForCurrentThread() - allocStart;
            if (art.Changes != madeAtStart)
            {
                // A picture asked for or made for the first time: its pixels are the frame's allocation, counted apart.
                firstUseFrames++;
                return;
            }
            allocated += spent;
            steadyFrames++;
            if (spent > 0)
            {
                framesAllocating++;
            }
        }
    }

    /// <summary>Call after the frame was presented.</summary>
    public void FramePresented(Art.ArtTextures art)
    {
        presented++;
        if (longPlay != null)
        {
            longPlay.FramePresented(game);
            Done = longPlay.Done;
            return;
        }
        if (kind == Start && firstPresented < 0)
        {
            firstPresented = presented;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            StartClock.Mark("present");
            Print(new Dictionary<string, object> { ["kind"] = Start, ["firstFrameMs"] = since.TotalMilliseconds, ["steps"] = StartClock.Steps().ToDictionary(s => s.Step, s => Math.Round(s.Ms, 1)) });
            Done = true;
            return;
        }
        double ms = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
        if (run != null)
        {
            longestMs = Math.Max(longestMs, ms);
        }
        if (reportMemory && run != null && frame == frames - 1)
        {
            Console.WriteLine($"memory: {state}: {art.Report()}; largest {string.Join(", ", art.Largest(12))}");
        }
        if (run != null && frame == WarmFrames)
        {
            madeBefore = art.Made;
        }
        if (run != null && frame == frames - 1)
        {
            madeWhileMeasured = art.Made - madeBefore;
        }
        if (Measuring)
        {
            cpuTotal += ThreadCpuTicks() - cpuStart;
            wallTotalMs += ms;
        }
        if (run != null)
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
                // Anonymous (heaps, textures in software GL) against file-backed (the runtime's and drivers' code).
                ["rssAnonKiB"] = StatusField("RssAnon:"),
                ["rssFileKiB"] = StatusField("RssFile:"),
                ["gcHeapBytes"] = GC.GetGCMemoryInfo().HeapSizeBytes,
                ["managedBytes"] = GC.GetTotalMemory(false),
                ["longestMs"] = longestMs,
            });
        }
    }

    /// <summary>Pixels each drawn object covered, by its type and object name, when this frame counts them (else null).</summary>
    public Dictionary<string, long> AreasWanted => kind == Areas && run != null && frame == WarmFrames ? areas : null;

    private readonly Dictionary<string, long> areas = new();

    /// <summary>Call after a frame drawn with <see cref="AreasWanted"/>: prints what each object covered, as shares of the canvas.</summary>
    public void AreasCounted(int canvasPixels)
    {
        if (areas.Count == 0)
        {
            return;
        }
        double total = 0;
        var shares = new Dictionary<string, double>();
        foreach (var (name, pixels) in areas.OrderByDescending(a => a.Value))
        {
            shares[name] = Math.Round(pixels / (double)canvasPixels, 4);
            total += pixels;
        }
        Print(new Dictionary<string, object> { ["kind"] = Areas, ["state"] = state, ["total"] = Math.Round(total / canvasPixels, 3), ["byObject"] = shares });
        areas.Clear();
    }

    public bool Measuring => kind == Steady && run != null && frame >= WarmFrames && frame < frames;

    private bool Next()
    {
        while (plan.TryDequeue(out var next))
        {
            try
            {
                (run, step) = next.Reach();
            }
            catch (TimeoutException e)
            {
                Console.Error.WriteLine($"measure: {next.State} not reached: {e.Message}");
                continue;
            }
            if (run == null)
            {
                continue;
            }
            state = next.State;
            frames = next.Frames;
            frame = 0;
            allocated = 0;
            framesAllocating = 0;
            firstUseFrames = 0;
            steadyFrames = 0;
            Allocations.Clear();
            cpuTotal = 0;
            wallTotalMs = 0;
            if (kind == Steady)
            {
                longestMs = 0;
            }
            return true;
        }
        return false;
    }

    private (Runtime, Action) ReachSteady(SteadyState state)
    {
        var reached = SteadyStateRun.Reach(state);
        if (measurer != null)
        {
            reached.Runtime.Singleton<TextMeasurement>().Measurer = measurer;
        }
        return (reached.Runtime, reached.Frame);
    }

    private (Runtime, Action) ReachMoment(GalleryMoment moment)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        if (measurer != null)
        {
            host.Runtime.Singleton<TextMeasurement>().Measurer = measurer;
        }
        var s = new GameScript(host, GalleryMoments.StartsNew(moment) ? null : GalleryMoments.TutorialDone);
        if (!moment.Play(s))
        {
            Console.Error.WriteLine($"measure: {moment.Name} not reached: {s.Stalled}");
            return (null, null);
        }
        return (host.Runtime, () => host.Step());
    }

    private void Finish()
    {
        if (run == null || kind != Steady)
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
            ["texturesMade"] = madeWhileMeasured,
            // A picture used for the first time allocates once; a steady frame allocates nothing.
            ["framesAllocating"] = framesAllocating,
            ["longestMs"] = longestMs,
            ["drawBytesPerFrame"] = steadyFrames == 0 ? 0.0 : (double)allocated / steadyFrames,
            ["firstUseFrames"] = firstUseFrames,
            ["drawBytesByType"] = Allocations.OrderByDescending(a => a.Value).Take(6).ToDictionary(a => a.Key.Name, a => a.Value),
        });
    }

    private static long StatusField(string name)
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal));
            return line != null && long.TryParse(line[name.Length..].Trim().Split(' ')[0], out long kib) ? kib : -1;
        }
        catch (IOException)
        {
            return -1;
        }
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
    internal static long ThreadCpuTicks() =>
        ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000L + t.Nanoseconds : 0;
}
#endif
