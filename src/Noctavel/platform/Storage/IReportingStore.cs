namespace Noctavel.Platform;

/// <summary>
/// A settings store that has things to tell (a damaged file recovered, a failed write, read-only mode).
/// It may be opened before the run's log exists: what it found until then is replayed on attach.
/// </summary>
public interface IReportingStore
{
    void AttachReports(GameLog log, IList<string> notices);
}
