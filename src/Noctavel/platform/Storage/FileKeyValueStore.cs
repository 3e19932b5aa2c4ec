using System.Globalization;

namespace Noctavel.Platform;

/// <summary>
/// The persistent settings store: one file in the per-user data folder. Each write is atomic and keeps the
/// previous good file as a backup; a damaged file (checked by its checksum, or larger than
/// <see cref="MaxFileBytes"/>) is moved aside under a dated name and the backup is loaded; temporary files
/// are never loaded; a failed write keeps the old file. <see cref="BeginFlush"/> writes on a thread of the
/// store's own, one write after another in the order asked; <see cref="Flush"/> and <see cref="Dispose"/>
/// wait for them. One running copy owns the folder through a lock file; a second copy runs read-only in
/// memory. Dispose to release the lock.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IReportingStore, IRecoveringStore, IDisposable
{
    /// <summary>Overrides the data folder (tests, the desktop program's command line).</summary>
    public const string DataFolderVariable = "NOCTAVEL_DATA_DIR";
    public const string FileName = "settings.store";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>A long game's store is tens of kilobytes; a file beyond this is not one the game wrote.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private const string ReadOnlyNotice = "ゲームがもう一つ起動しているため、このウィンドウで遊んだ内容は保存されません。このウィンドウを閉じて、先に起動したほうで遊んでください。";
    private const string RecoveredNotice = "保存データのファイルが壊れていたため、ひとつ前に保存した内容を読み込みました。壊れたファイルは別に保管してあります。";
    private const string LostNotice = "保存データのファイルが壊れていて読み込めなかったため、新しく始めます。壊れたファイルは別に保管してあります。";
    private const string WriteFailedNotice = "データを保存できませんでした。ディスクの空き容量や書き込みの権限を確かめてください。";

    private readonly Dictionary<string, string> values = new();
    private readonly StoreReports reports = new();
    private readonly Func<DateTime> utcNow;

    // The writer's side: one write at a time, claimed under `queue`.
    private readonly object queue = new();
    private Dictionary<string, string> queued;
    private bool writing;
    private bool stopping;
    private Thread writer;
    private FileStream lockStream;
    private byte[] fileBytes;
    private byte[] backupBytes;
    private bool backupRead;
    private bool keepBackup;
    private bool lastFlushFailed;
    private bool readOnlyReported;

    /// <param name="folder">The data folder; null for <see cref="DefaultFolder"/>.</param>
    /// <param name="utcNow">The clock for dated names of damaged files.</param>
    public FileKeyValueStore(string folder = null, Func<DateTime> utcNow = null)
    {
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        Folder = Path.GetFullPath(folder ?? DefaultFolder());
        FilePath = Path.Combine(Folder, FileName);
        Open();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public string TempPath => FilePath + ".tmp";

    public string BackupTempPath => BackupPath + ".tmp";

    public string LockPath => Path.Combine(Folder, "settings.lock");

    /// <summary>True when another copy of the game owns the folder (or it cannot be used): nothing is written.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The folder from <see cref="DataFolderVariable"/>, else LocalApplicationData/Noctavel.</summary>
    public static string DefaultFolder() => ResolveFolder(Environment.GetEnvironmentVariable(DataFolderVariable),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    internal static string ResolveFolder(string fromVariable, string localApplicationData) =>
        !string.IsNullOrWhiteSpace(fromVariable) ? fromVariable
        : Path.Combine(string.IsNullOrEmpty(localApplicationData) ? Path.GetTempPath() : localApplicationData, "Noctavel");

    public void AttachReports(GameLog log, IList<string> notices) => reports.Attach(log, notices);

    public void DeliverReports() => reports.Deliver();

    public bool Has(string key) => key != null && values.ContainsKey(key);

    public string Get(string key, string fallback = "") => key != null && values.TryGetValue(key, out var v) ? v : fallback;

    public void Set(string key, string value)
    {
        if (key != null)
        {
            values[key] = value ?? "";
        }
    }

    public void Delete(string key)
    {
        if (key != null)
        {
            values.Remove(key);
        }
    }

    /// <summary>Writes the store as it stands now and waits for it (and for any write still running).</summary>
    public bool Flush()
    {
        if (IsReadOnly)
        {
            ReportReadOnlyOnce();
            return false;
        }
        var state = new Dictionary<string, string>(values);
        Claim(dropQueued: true);
        try
        {
            return Write(state);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Takes the store as it stands now and writes it on the store's own thread; a later call replaces a state still waiting.</summary>
    public void BeginFlush()
    {
        if (IsReadOnly)
        {
            ReportReadOnlyOnce();
            return;
        }
        var state = new Dictionary<string, string>(values);
        lock (queue)
        {
            queued = state;
            writer ??= StartWriter();
            Monitor.PulseAll(queue);
        }
    }

    public bool WaitForWrites(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (queue)
        {
            while (writing || queued != null)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(queue, (int)Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    public bool TryGetBackupValue(string key, out string value)
    {
        value = null;
        if (key == null)
        {
            return false;
        }
        Claim(dropQueued: false);
        try
        {
            if (!backupRead)
            {
                backupRead = true;
                var backup = ReadFile(BackupPath);
                backupBytes ??= backup.Values != null ? backup.Bytes : null;
            }
            return backupBytes != null && StoreFileFormat.TryDecode(backupBytes, out var old, out _) && old.TryGetValue(key, out value);
        }
        finally
        {
            Release();
        }
    }

    public string SetAside(string key, DateTime when)
    {
        if (key == null || !values.TryGetValue(key, out var value))
        {
            return null;
        }
        values.Remove(key);
        if (IsReadOnly)
        {
            reports.Write(LogLevel.Error, "Unreadable value of " + key + " left to the running copy");
            return null;
        }
        Claim(dropQueued: false);
        try
        {
            keepBackup = true;
        }
        finally
        {
            Release();
        }
        // Only the store's own keys come here, but a file name is no place for anything else.
        var safe = new string(key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_').ToArray());
        var aside = UniqueAside(Path.Combine(Folder, FileName + "." + safe), when);
        try
        {
            AtomicFile.Write(aside, aside + ".tmp", System.Text.Encoding.UTF8.GetBytes(StoreFileFormat.ValidText(value)));
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reports.Write(LogLevel.Error, "Unreadable value of " + key + " could not be kept aside = " + e.Message);
            return null;
        }
    }

    /// <summary>Waits for the writes asked for, then lets go of the folder.</summary>
    public void Dispose()
    {
        Thread running;
        lock (queue)
        {
            stopping = true;
            running = writer;
            Monitor.PulseAll(queue);
        }
        running?.Join();
        lockStream?.Dispose();
        lockStream = null;
    }

    private Thread StartWriter()
    {
        var thread = new Thread(WriteLoop) { IsBackground = true, Name = "Noctavel settings writer" };
        thread.Start();
        return thread;
    }

    // A kill may end this thread anywhere: each write is whole or absent on disk.
    private void WriteLoop()
    {
        while (true)
        {
            Dictionary<string, string> state;
            lock (queue)
            {
                while (queued == null ? !stopping : writing)
                {
                    Monitor.Wait(queue);
                }
                if (queued == null)
                {
                    return;
                }
                state = queued;
                queued = null;
                writing = true;
            }
            try
            {
                Write(state);
            }
            catch (Exception e)
            {
                // Nothing thrown here may end the game: the files stay as the last whole write left them.
                reports.Write(LogLevel.Error, "Settings store write failed unexpectedly, the previous file is kept = " + e);
            }
            finally
            {
                Release();
            }
        }
    }

    // Waits for the write running now, so whatever follows sees the files as that write left them.
    private void Claim(bool dropQueued)
    {
        lock (queue)
        {
            if (dropQueued)
            {
                queued = null;
            }
            while (writing)
            {
                Monitor.Wait(queue);
            }
            writing = true;
        }
    }

    private void Release()
    {
        lock (queue)
        {
            writing = false;
            Monitor.PulseAll(queue);
        }
    }

    private bool Write(Dictionary<string, string> state)
    {
        var bytes = StoreFileFormat.Encode(state);
        if (fileBytes != null && bytes.AsSpan().SequenceEqual(fileBytes))
        {
            return true;
        }
        try
        {
            // The backup holds the file as it was before this write, unless that file held a value the game could not read.
            if (fileBytes != null && !keepBackup && (backupBytes == null || !fileBytes.AsSpan().SequenceEqual(backupBytes)))
            {
                AtomicFile.Write(BackupPath, BackupTempPath, fileBytes);
                backupBytes = fileBytes;
                backupRead = true;
            }
            AtomicFile.Write(FilePath, TempPath, bytes);
            fileBytes = bytes;
            keepBackup = false;
            lastFlushFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reports.Write(LogLevel.Error, "Settings store write failed, the previous file is kept = " + e.Message);
            if (!lastFlushFailed)
            {
                reports.Notice(WriteFailedNotice);
            }
            lastFlushFailed = true;
            return false;
        }
    }

    private void ReportReadOnlyOnce()
    {
        if (!readOnlyReported)
        {
            readOnlyReported = true;
            reports.Write(LogLevel.Warning, "Settings store is read-only; nothing is written to " + FilePath);
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            lockStream = new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsReadOnly = true;
            reports.Write(LogLevel.Warning, "Settings store opened read-only (another copy is running or the folder is locked) = " + Folder);
            reports.Notice(ReadOnlyNotice);
        }
        if (!IsReadOnly)
        {
            // Left by a write that never finished: its content is not a state the game completed.
            foreach (var stray in new[] { TempPath, BackupTempPath }.Where(File.Exists))
            {
                reports.Write(LogLevel.Warning, "Stray temporary file ignored and removed = " + stray);
                AtomicFile.TryDelete(stray);
            }
        }
        Load();
    }

    private void Load()
    {
        var main = ReadFile(FilePath);
        if (main.Values != null)
        {
            Use(main.Values);
            fileBytes = main.Bytes;
            return;
        }
        var backup = ReadFile(BackupPath);
        backupRead = true;
        if (main.Bytes == null && backup.Bytes == null)
        {
            return;
        }
        if (main.Bytes != null)
        {
            MoveAside(FilePath, main.Reason);
        }
        if (backup.Values != null)
        {
            Use(backup.Values);
            backupBytes = backup.Bytes;
            if (main.Bytes != null)
            {
                reports.Notice(RecoveredNotice);
            }
            else
            {
                reports.Write(LogLevel.Warning, "Settings file missing, its backup was loaded = " + BackupPath);
            }
            return;
        }
        if (backup.Bytes != null)
        {
            MoveAside(BackupPath, backup.Reason);
        }
        reports.Notice(LostNotice);
    }

    private void Use(Dictionary<string, string> loaded)
    {
        foreach (var (key, value) in loaded)
        {
            values[key] = value;
        }
    }

    /// <summary>Bytes null: no file. Values null with bytes: damaged (the bytes are empty when the file was not read whole).</summary>
    private static (byte[] Bytes, Dictionary<string, string> Values, string Reason) ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return (null, null, null);
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                return (Array.Empty<byte>(), null, "larger than " + MaxFileBytes / (1024 * 1024) + " MB (" + stream.Length + " bytes)");
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (Array.Empty<byte>(), null, e.Message);
        }
        return StoreFileFormat.TryDecode(bytes, out var loaded, out var reason) ? (bytes, loaded, null) : (bytes, null, reason);
    }

    private string UniqueAside(string path, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = path + DamagedSuffix + stamp + "-" + n;
        }
        return aside;
    }

    private void MoveAside(string path, string reason)
    {
        if (IsReadOnly)
        {
            // The owning copy decides what happens to its files.
            reports.Write(LogLevel.Error, "Settings file damaged (" + reason + "), left to the running copy = " + path);
            return;
        }
        var aside = UniqueAside(path, utcNow());
        try
        {
            File.Move(path, aside);
            reports.Write(LogLevel.Error, "Settings file damaged (" + reason + "), moved aside = " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reports.Write(LogLevel.Error, "Settings file damaged (" + reason + ") and could not be moved aside = " + path + ": " + e.Message);
        }
    }
}
