using System.Globalization;

namespace Noctavel.Platform;

/// <summary>
/// The persistent settings store: one file in the per-user data folder. <see cref="Flush"/> is
/// atomic and keeps the previous good file as a backup; a damaged file (checked by its checksum) is
/// moved aside under a dated name and the backup is loaded; temporary files are never loaded; a failed
/// write keeps the old file and returns false. One running copy owns the folder through a lock file;
/// a second copy runs read-only in memory. Dispose to release the lock.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IReportingStore, IDisposable
{
    /// <summary>Overrides the data folder (tests, the desktop program's command line).</summary>
    public const string DataFolderVariable = "NOCTAVEL_DATA_DIR";
    public const string FileName = "settings.store";
    public const string DamagedSuffix = ".damaged-";

    private const string ReadOnlyNotice = "ゲームがもう一つ起動しているため、このウィンドウでの進行は保存されません。";
    private const string RecoveredNotice = "保存データが壊れていたため、ひとつ前の保存内容を読み込みました。壊れたファイルは別に保管してあります。";
    private const string LostNotice = "保存データが壊れていて読み込めなかったため、新しく始めます。壊れたファイルは別に保管してあります。";
    private const string WriteFailedNotice = "データを保存できませんでした。ディスクの空き容量や書き込みの権限を確かめてください。";

    private readonly Dictionary<string, string> values = new();
    private readonly StoreReports reports = new();
    private readonly Func<DateTime> utcNow;
    private FileStream lockStream;
    private byte[] fileBytes;
    private byte[] backupBytes;
    private bool lastFlushFailed;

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

    public bool Flush()
    {
        if (IsReadOnly)
        {
            reports.Write(LogLevel.Warning, "Settings store is read-only; nothing was written to " + FilePath);
            return false;
        }
        var bytes = StoreFileFormat.Encode(values);
        if (fileBytes != null && bytes.AsSpan().SequenceEqual(fileBytes))
        {
            return true;
        }
        try
        {
            // The backup always holds the file as it was before this write.
            if (fileBytes != null && (backupBytes == null || !fileBytes.AsSpan().SequenceEqual(backupBytes)))
            {
                AtomicFile.Write(BackupPath, BackupTempPath, fileBytes);
                backupBytes = fileBytes;
            }
            AtomicFile.Write(FilePath, TempPath, bytes);
            fileBytes = bytes;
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

    public void Dispose()
    {
        lockStream?.Dispose();
        lockStream = null;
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
        if (main.Bytes == null && backup.Bytes == null)
        {
            return;
        }
        if (main.Bytes != null)
        {
            SetAside(FilePath, main.Reason);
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
            SetAside(BackupPath, backup.Reason);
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

    private (byte[] Bytes, Dictionary<string, string> Values, string Reason) ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return (null, null, null);
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (Array.Empty<byte>(), null, e.Message);
        }
        return StoreFileFormat.TryDecode(bytes, out var loaded, out var reason) ? (bytes, loaded, null) : (bytes, null, reason);
    }

    private void SetAside(string path, string reason)
    {
        if (IsReadOnly)
        {
            // The owning copy decides what happens to its files.
            reports.Write(LogLevel.Error, "Settings file damaged (" + reason + "), left to the running copy = " + path);
            return;
        }
        var stamp = utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + DamagedSuffix + stamp;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = path + DamagedSuffix + stamp + "-" + n;
        }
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
