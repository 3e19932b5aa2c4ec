#if !WITHOUT_GALLERY
using System.Diagnostics;
using Noctavel.Desktop.Components;
using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Measure;

/// <summary>
/// <c>--measure long</c>: <see cref="LongPlay"/> played in the window for a number of minutes of the clock, one step
/// a frame, its sounds played, then the process's memory (<see cref="MemoryParts"/>) and the costliest frames. A
/// frame's cost is the CPU time of its step (on the script's thread) and of its drawing, uploads and present (on
/// the window's): what one game thread would spend on it, whatever the machine's load. Every minute a memory line
/// goes to stderr.
/// </summary>
public sealed class LongMeasure : IDisposable
{
    private readonly SteppedScript script;
    private readonly TimeSpan length;
    private readonly Stopwatch clock = new();
    private readonly List<(double Ms, double StepMs, double UploadMs, long Frame, int Changes, int Collections)> costliest = new();
    private int collectionsAtStart;
    private string stalled;
    private long frames;
    private long drawStart;
    private long stepCpu;
    private int changesAtStart;
    private long waitingFrames;
    private int waitingRun;
    private int longestWait;
    private int minute;

    public LongMeasure(double minutes, ITextMeasurer measurer, IAudioOut audio)
    {
        length = TimeSpan.FromMinutes(minutes);
        script = new SteppedScript(attach =>
        {
            var host = new HeadlessHost(new RuntimeOptions
            {
                Seed = 1,
                TraceEnabled = false,
                Services = new PlatformServices { Assets = FolderAssetSource.FindDefault(), Audio = audio },
            });
            if (measurer != null)
            {
                host.Runtime.Singleton<TextMeasurement>().Measurer = measurer;
            }
            attach(host.Runtime);
            var s = new GameScript(host, GalleryMoments.TutorialDone);
            clock.Start();
            stalled = LongPlay.Play(s, () => clock.Elapsed < length);
        });
    }

    /// <summary>The run being played; null until the script has made it.</summary>
    public Runtime Runtime => script.Runtime;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done)
        {
            return;
        }
        collectionsAtStart = GC.CollectionCount(0) + GC.CollectionCount(1) * 100 + GC.CollectionCount(2) * 10000;
        long before = SteppedScript.CpuOf(script);
        if (!script.Advance())
        {
            Done = true;
        }
        stepCpu = SteppedScript.CpuOf(script) - before;
    }

    public void DrawStarting(Art.ArtTextures art)
    {
        drawStart = DrawMeasure.ThreadCpuTicks();
        changesAtStart = art.Changes;
    }

    /// <summary>Call after the frame was presented; prints the results once the play is over.</summary>
    public void FramePresented(NoctavelGame game)
    {
        var art = game.Art;
        long cpu = DrawMeasure.ThreadCpuTicks() - drawStart + stepCpu;
        frames++;
        // The first frame builds the played run's scene: the program's start, not play.
        if (frames > 1)
        {
            int collections = GC.CollectionCount(0) + GC.CollectionCount(1) * 100 + GC.CollectionCount(2) * 10000 - collectionsAtStart;
            Note(cpu / 1e6, stepCpu / 1e6, art.LastUpload.TotalMilliseconds, art.Changes - changesAtStart, collections);
        }
        if (art.Waiting > 0)
        {
            waitingFrames++;
            longestWait = Math.Max(longestWait, ++waitingRun);
        }
        else
        {
            waitingRun = 0;
        }
        if (clock.Elapsed.TotalMinutes >= minute + 1)
        {
            minute++;
            Console.Error.WriteLine($"measure: minute {minute}, frame {frames}: {MemoryParts.Line(MemoryParts.Of(game))}");
        }
        if (Done)
        {
            Print(game);
        }
    }

    public void Dispose() => script.Dispose();

    // "12.3 ms at frame 456 (step 2.1 ms, 3 picture changes, a gen 1 collection)".
    private static string Describe((double Ms, double StepMs, double UploadMs, long Frame, int Changes, int Collections) c)
    {
        var notes = new List<string> { $"step {c.StepMs:F1} ms", $"uploads {c.UploadMs:F1} ms (wall)" };
        if (c.Changes > 0)
        {
            notes.Add($"{c.Changes} picture changes");
        }
        if (c.Collections > 0)
        {
            notes.Add(c.Collections >= 10000 ? "a full collection" : c.Collections >= 100 ? "a gen 1 collection" : "a gen 0 collection");
        }
        return $"{c.Ms:F1} ms at frame {c.Frame} ({string.Join(", ", notes)})";
    }

    private void Note(double ms, double stepMs, double uploadMs, int changes, int collections)
    {
        costliest.Add((ms, stepMs, uploadMs, frames, changes, collections));
        if (costliest.Count > 8)
        {
            costliest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            costliest.RemoveAt(costliest.Count - 1);
        }
    }

    private void Print(NoctavelGame game)
    {
        costliest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
        var figures = new Dictionary<string, object>
        {
            ["kind"] = "long",
            ["minutes"] = clock.Elapsed.TotalMinutes,
            ["frames"] = frames,
            ["gameSeconds"] = Runtime?.Time.Time ?? 0,
            ["stalled"] = stalled ?? script.Failure?.Message,
            ["longestFrameCpuMs"] = costliest.Count > 0 ? costliest[0].Ms : 0,
            ["costliestFrames"] = costliest.Select(Describe).ToList(),
            ["framesWaitingForPictures"] = waitingFrames,
            ["longestWaitFrames"] = longestWait,
            ["textureBytes"] = game.Art.Bytes,
            ["texturePeakBytes"] = game.Art.PeakBytes,
            ["memory"] = MemoryParts.Of(game),
        };
        Console.WriteLine("measure: " + System.Text.Json.JsonSerializer.Serialize(figures));
    }
}
#endif
