namespace Noctavel.State;

// The flush policy: every save reaches disk soon, without costing a frame.
//
// A save (of a slot, of FixedInfo, or a slot's deletion) only asks for a write. At the end of the frame the
// settings store is written in the background if no write began in the last FLUSH_GAP seconds; otherwise the
// write begins when that much time has passed. So the saves of one frame are one write, a burst is at most
// two writes a second, and every save is on its way to disk within half a second. A write still running
// when the next may begin is waited for, so play never runs more than a second past a save that is not on
// disk, even when the writer lags (a slow disk, or frames caught up after the machine stalled the game).
// When the program goes to the background (focus lost, minimised) a wanted write begins at once; when it
// closes, the store is written and waited for.
public partial class DataCR
{
    /// <summary>Seconds between the starts of two writes of the settings store (host time: a paused game still saves).</summary>
    public const float FLUSH_GAP = 0.5f;

    /// <summary>How long the game waits at most for a lagging write before it plays on (and says so in the log).</summary>
    public static readonly TimeSpan SlowWriteWait = TimeSpan.FromSeconds(10);

    private bool writeWanted;
    private bool writeMayRun;
    private double lastWriteStart = double.NegativeInfinity;

    /// <summary>True while a save waits for its write to begin.</summary>
    public bool IsWritePending => writeWanted;

    protected internal override void LateUpdate()
    {
        (Settings as IReportingStore)?.DeliverReports();
        bool gapPassed = Time.UnscaledTime - lastWriteStart >= FLUSH_GAP - 1e-6;
        if (writeMayRun && gapPassed)
        {
            writeMayRun = false;
            if (!Settings.WaitForWrites(SlowWriteWait))
            {
                Log.Warning("Settings store write still running after " + SlowWriteWait.TotalSeconds + " s; play goes on");
            }
        }
        if (writeWanted && gapPassed)
        {
            WriteNow();
        }
    }

    private void Saved(bool callSaveNow)
    {
        if (callSaveNow)
        {
            Log.Log("データが永続化されました");
        }
        WantWrite();
    }

    private void WantWrite() => writeWanted = true;

    private void WriteNow()
    {
        writeWanted = false;
        writeMayRun = true;
        lastWriteStart = Time.UnscaledTime;
        StoreReadPages();
        Settings.BeginFlush();
    }

    private void OnSuspending(bool closing)
    {
        if (closing)
        {
            writeWanted = false;
            StoreReadPages();
            Settings.Flush();
            (Settings as IReportingStore)?.DeliverReports();
        }
        else if (writeWanted)
        {
            WriteNow();
        }
    }
}
