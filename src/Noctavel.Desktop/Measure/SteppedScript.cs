#if !WITHOUT_GALLERY
namespace Noctavel.Desktop.Measure;

/// <summary>
/// Runs a player's script (the <see cref="GameScript"/> verbs, which step their run as fast as they can) one frame
/// per frame of the window: the script runs on a thread of its own and is held at the start of each of its run's
/// steps until <see cref="Advance"/> lets it take the next. The window's thread and the script never touch the run
/// at once: between two advances the script is held.
/// </summary>
public sealed class SteppedScript : IDisposable
{
    private readonly SemaphoreSlim mayRun = new(0);
    private readonly SemaphoreSlim held = new(0);
    private readonly Thread thread;
    private Runtime run;
    private volatile bool stopping;
    private long cpu;

    /// <param name="play">The script: given a callback to announce its run once made (the first step is held there).</param>
    public SteppedScript(Action<Action<Runtime>> play)
    {
        thread = new Thread(() =>
        {
            mayRun.Wait();
            try
            {
                play(Attach);
            }
            catch (StopException)
            {
                // Stopped from outside mid-script.
            }
            catch (Exception e)
            {
                Failure = e;
            }
            Finished = true;
            Interlocked.Exchange(ref cpu, DrawMeasure.ThreadCpuTicks());
            held.Release();
        })
        {
            IsBackground = true,
            Name = "Scripted play",
        };
        thread.Start();
    }

    /// <summary>The script's run, once it has made one.</summary>
    public Runtime Runtime => run;

    public bool Finished { get; private set; }

    /// <summary>What the script threw, if it did.</summary>
    public Exception Failure { get; private set; }

    /// <summary>Lets the script go on to the start of its next step (or its end); true while it has not finished.</summary>
    public bool Advance()
    {
        if (Finished)
        {
            return false;
        }
        mayRun.Release();
        held.Wait();
        return !Finished;
    }

    public void Dispose()
    {
        stopping = true;
        if (!Finished)
        {
            mayRun.Release();
            held.Wait(TimeSpan.FromSeconds(10));
        }
    }

    private void Attach(Runtime runtime)
    {
        run = runtime;
        runtime.InputSampled += Hold;
    }

    /// <summary>CPU nanoseconds the script's thread has used up to its last hold.</summary>
    public static long CpuOf(SteppedScript script) => Interlocked.Read(ref script.cpu);

    private void Hold()
    {
        Interlocked.Exchange(ref cpu, DrawMeasure.ThreadCpuTicks());
        held.Release();
        mayRun.Wait();
        if (stopping)
        {
            throw new StopException();
        }
    }

    private sealed class StopException : Exception
    {
    }
}
#endif
