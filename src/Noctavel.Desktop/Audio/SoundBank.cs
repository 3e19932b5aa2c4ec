namespace Noctavel.Desktop.Audio;

/// <summary>
/// Every effect's samples, made by <see cref="EffectSynth"/> on worker threads from the start, the sounds of the
/// title and the first taps first. The game thread never waits for one: <see cref="TryGet"/> says whether it is
/// made yet, and a sound asked for early moves to the front of what is still to make.
/// </summary>
public sealed class SoundBank
{
    // Heard in the first seconds: the title, a tap, a menu, the first words.
    private static readonly SoundCR.SoundType[] First =
    [
        SoundCR.SoundType.Title, SoundCR.SoundType.ButtonPushed, SoundCR.SoundType.OpenMenu, SoundCR.SoundType.Cancel,
        SoundCR.SoundType.Talk_Anton, SoundCR.SoundType.Talk_Male, SoundCR.SoundType.Talk_Female,
    ];

    private readonly Func<SoundCR.SoundType, byte[]> render;
    private readonly GameLog log;
    private readonly byte[][] made;
    private readonly bool[] done;
    private readonly LinkedList<SoundCR.SoundType> waiting = new();
    private int working;

    /// <summary>Starts making every effect on up to <paramref name="workers"/> threads.</summary>
    public SoundBank(GameLog log, int workers = 2, Func<SoundCR.SoundType, byte[]> render = null)
    {
        this.log = log;
        this.render = render ?? EffectSynth.RenderPcm;
        var types = Enum.GetValues<SoundCR.SoundType>();
        int size = types.Max(t => (int)t) + 1;
        made = new byte[size][];
        done = new bool[size];
        foreach (var type in First.Concat(types.Except(First)))
        {
            waiting.AddLast(type);
        }
        working = Math.Max(1, workers);
        for (int i = 0; i < working; i++)
        {
            BackgroundThread.Start("Sound synthesis", Work);
        }
    }

    /// <summary>Bytes of the samples made so far.</summary>
    public long Bytes
    {
        get
        {
            lock (waiting)
            {
                return made.Sum(m => (long)(m?.Length ?? 0));
            }
        }
    }

    /// <summary>True once every effect is made.</summary>
    public bool Complete
    {
        get
        {
            lock (waiting)
            {
                return working == 0;
            }
        }
    }

    /// <summary>
    /// The effect's 16-bit PCM when it is made (null samples for a type without a sound); false while it is still
    /// to make, and then it is made next.
    /// </summary>
    public bool TryGet(SoundCR.SoundType type, out byte[] pcm)
    {
        lock (waiting)
        {
            pcm = made[(int)type];
            if (done[(int)type])
            {
                return true;
            }
            if (waiting.Remove(type))
            {
                waiting.AddFirst(type);
            }
            return false;
        }
    }

    /// <summary>Waits until every effect is made (tests and tools; the game never waits).</summary>
    public void WaitAll()
    {
        lock (waiting)
        {
            while (working > 0)
            {
                Monitor.Wait(waiting);
            }
        }
    }

    private void Work()
    {
        while (true)
        {
            SoundCR.SoundType type;
            lock (waiting)
            {
                if (waiting.First is not { } next)
                {
                    working--;
                    Monitor.PulseAll(waiting);
                    return;
                }
                type = next.Value;
                waiting.RemoveFirst();
            }
            byte[] pcm = null;
            try
            {
                pcm = render(type);
            }
            catch (Exception e)
            {
                // A recipe that fails leaves its sound silent rather than the others or the game.
                log?.Error($"Sound {type} could not be made: {e.Message}");
            }
            lock (waiting)
            {
                made[(int)type] = pcm;
                done[(int)type] = true;
            }
        }
    }
}
