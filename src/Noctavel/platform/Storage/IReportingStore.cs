namespace Noctavel.Platform;

/// <summary>
/// A settings store that has things to tell (a damaged file recovered, a failed write, read-only mode).
/// It may be opened before the run's log exists, and it writes on a thread of its own: what it found
/// meanwhile reaches the log and the notices on attach and on each <see cref="DeliverReports"/>.
/// </summary>
public interface IReportingStore
{
    void AttachReports(GameLog log, IList<string> notices);

    /// <summary>Passes on what the store found since the last call; call on the thread that attached.</summary>
    void DeliverReports();
}

/// <summary>
/// A settings store that keeps the state before its last write and a place for values the game cannot read,
/// so one damaged record can be put aside and taken from the earlier state instead.
/// </summary>
public interface IRecoveringStore
{
    /// <summary>The key's value in the state before the last write, when there is such a state and it holds the key.</summary>
    bool TryGetBackupValue(string key, out string value);

    /// <summary>
    /// Moves the key's value out of the store to where damaged data is kept (named with <paramref name="utcNow"/>), and
    /// keeps the current backup through the next write, since the stored state held a value the game could not read.
    /// Returns where the value went, or null when it could not be kept.
    /// </summary>
    string SetAside(string key, DateTime utcNow);
}
