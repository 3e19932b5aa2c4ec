/*
 * Checks FileKeyValueStore against real files: what a start loads from the main file or its
 * backup, what it moves aside, how a flush replaces files, and how a second store on the same
 * folder behaves. Most tests open stores through Open, which remembers them for cleanup, and use
 * Close or Reopen to play the next start of the game. A store must be closed before its successor
 * opens, or the successor is read-only. StateBytes and Checksummed build file contents without a
 * store, and the property tests use Checksummed too.
 */
using System.Text;

namespace Noctavel.Tests.State.Storage;

public class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Handed to the stores as their clock, so the names of set-aside files end in
    /// 20261224T213005Z.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 24, 21, 30, 5, DateTimeKind.Utc);

    private readonly TempFolder folder = new();
    /// <summary>
    /// Stores not yet closed, in order of opening; Reopen relies on the last entry being the
    /// newest.
    /// </summary>
    private readonly List<FileKeyValueStore> opened = new();

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no files carry over.
    /// Stores go first because they still use the folder.
    /// </summary>
    public void Dispose()
    {
        opened.ForEach(s => s.Dispose());
        folder.Dispose();
    }

    /// <summary>
    /// Loading happens in the constructor, so files must be in place before this call. Pass a log
    /// or a notice list to inspect the reports; otherwise they go to throwaway ones.
    /// </summary>
    private FileKeyValueStore Open(GameLog log = null, List<string> notices = null)
    {
        var store = new FileKeyValueStore(folder.Path, () => Stamp);
        store.AttachReports(log ?? new GameLog(), notices ?? new List<string>());
        opened.Add(store);
        return store;
    }

    private void Close(FileKeyValueStore store)
    {
        store.Dispose();
        // Taken off the list so that Dispose doesn't dispose the store a second time.
        opened.Remove(store);
    }

    /// <summary>Writes "older" then "newer": the file then holds newer and the backup older.</summary>
    private void WriteTwoStates()
    {
        var store = Open();
        store.Set("slot", "older");
        Assert.True(store.Flush());
        store.Set("slot", "newer");
        store.Set("日本語", "セーブ");
        // The second flush is what creates the backup: it keeps the file holding "older" before
        // writing "newer".
        Assert.True(store.Flush());
        Close(store);
    }

    [Fact]
    public void FlushedValuesAreThereOnTheNextStart()
    {
        WriteTwoStates();
        var store = Open();
        Assert.Equal("newer", store.Get("slot"));
        Assert.Equal("セーブ", store.Get("日本語"));
        Assert.False(store.Has("missing"));
        Assert.Equal("x", store.Get("missing", "x"));
    }

    [Fact]
    public void UnflushedChangesAreNotWritten()
    {
        WriteTwoStates();
        var store = Open();
        store.Set("slot", "changed");
        store.Delete("日本語");
        // Disposing must not write changes that were set but never flushed. Writes already
        // requested with BeginFlush are different: they are finished on close.
        Close(store);
        Assert.Equal("newer", Open().Get("slot"));
    }

    /// <summary>
    /// The state of the main file at start. Missing is not damage: it gives no notice and nothing
    /// is set aside.
    /// </summary>
    public enum MainFile { Good, Missing, Empty, Truncated, FlippedByte, Garbage, LoneSurrogate, WrongVersion, Huge }

    // What the player reads on the card at start.
    public const string SeesEarlierSave = "保存データのファイルが壊れていたため、ひとつ前に保存した内容を読み込みました。壊れたファイルは別に保管してあります。";
    /// <summary>
    /// Shown when the backup is absent or damaged as well, so nothing could be loaded.
    /// </summary>
    public const string SeesNewGame = "保存データのファイルが壊れていて読み込めなかったため、新しく始めます。壊れたファイルは別に保管してあります。";

    private static byte[] StateBytes(string slot) => StoreFileFormat.Encode(new Dictionary<string, string> { ["slot"] = slot });

    /// <summary>A file whose header and checksum match its payload, whatever the payload holds.</summary>
    internal static byte[] Checksummed(string payload, string version = "1") => Checksummed(Encoding.UTF8.GetBytes(payload), version);

    internal static byte[] Checksummed(byte[] body, string version)
    {
        // The header holds a fixed word, the version, the payload length in bytes and its SHA-256
        // in lower-case hex, ended by a newline. The 16-byte payload {"slot":"newer"} gives
        // "NOCTAVEL-STORE 1 16" and then 64 hex digits.
        var header = Encoding.ASCII.GetBytes($"NOCTAVEL-STORE {version} {body.Length} {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body))}\n");
        return header.Concat(body).ToArray();
    }

    // The file holds "newer" (damaged as the row says), the backup "older" or nothing, and a stray
    // temporary file may hold a complete third state from a write that never finished: it must never load.
    [Theory]
    [InlineData(MainFile.Good, true, true, "newer", null)]
    [InlineData(MainFile.Empty, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.Empty, false, false, null, SeesNewGame)]
    [InlineData(MainFile.Truncated, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.Truncated, false, false, null, SeesNewGame)]
    [InlineData(MainFile.FlippedByte, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.FlippedByte, false, true, null, SeesNewGame)]
    [InlineData(MainFile.Garbage, true, true, "older", SeesEarlierSave)]
    [InlineData(MainFile.Garbage, false, false, null, SeesNewGame)]
    [InlineData(MainFile.LoneSurrogate, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.LoneSurrogate, false, false, null, SeesNewGame)]
    [InlineData(MainFile.WrongVersion, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.Huge, true, false, "older", SeesEarlierSave)]
    [InlineData(MainFile.Huge, false, false, null, SeesNewGame)]
    [InlineData(MainFile.Missing, true, true, "older", null)]
    [InlineData(MainFile.Missing, false, true, null, null)]
    public void DamagedFilesAreSetAsideAndTheBackupLoaded(MainFile main, bool backupKept, bool strayTemp, string expected, string seen)
    {
        var path = folder.File(FileKeyValueStore.FileName);
        var newer = StateBytes("newer");
        // Each damage is meant for a different check: Truncated breaks the length, FlippedByte
        // keeps the length but breaks the checksum, and LoneSurrogate passes both and fails only
        // as text. Missing and Huge give null; Huge is built below.
        byte[] written = main switch
        {
            MainFile.Good => newer,
            MainFile.Empty => Array.Empty<byte>(),
            MainFile.Truncated => newer[..^7],
            MainFile.FlippedByte => Flip(newer, newer.Length - 3),
            MainFile.Garbage => Encoding.UTF8.GetBytes("\u0000\u0001 not a settings file"),
            MainFile.LoneSurrogate => Checksummed("{\"slot\":\"new\\ud800er\"}"),
            MainFile.WrongVersion => Checksummed("{\"slot\":\"newer\"}", version: "2"),
            _ => null,
        };
        if (written != null) File.WriteAllBytes(path, written);
        if (main == MainFile.Huge)
        {
            using var huge = File.Create(path);
            huge.Write(newer);
            // Grows the file to one byte over the limit without building that many bytes in
            // memory.
            huge.SetLength(FileKeyValueStore.MaxFileBytes + 1);
        }
        if (backupKept) File.WriteAllBytes(path + ".bak", StateBytes("older"));
        if (strayTemp) File.WriteAllBytes(path + ".tmp", StateBytes("unfinished"));

        var log = new GameLog();
        var notices = new List<string>();
        var store = Open(log, notices);

        // A null expectation means the key must be absent, not stored as null.
        Assert.Equal(expected, store.Has("slot") ? store.Get("slot") : null);
        Assert.Equal(seen == null ? Array.Empty<string>() : new[] { seen }, notices);
        // A leftover temporary file is removed on opening, whether or not the main file was good.
        Assert.False(File.Exists(store.TempPath));
        bool damaged = main is not (MainFile.Good or MainFile.Missing);
        var aside = path + ".damaged-20261224T213005Z";
        Assert.Equal(damaged, File.Exists(aside));
        if (damaged)
        {
            // Huge has no byte array to compare with, so only the existence of its set-aside file
            // is checked.
            if (written != null)
            {
                Assert.Equal(written, File.ReadAllBytes(aside));
            }
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("moved aside = " + aside));
        }
        // Writes the recovered state and starts once more, so recovery must leave a folder that
        // loads the same value again.
        Assert.True(store.Flush());
        var again = Reopen();
        Assert.Equal(expected, again.Has("slot") ? again.Get("slot") : null);
    }

    private FileKeyValueStore Reopen()
    {
        // Close comes first, since a store opened beside a live one would be read-only.
        Close(opened[^1]);
        return Open();
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Toggles a single bit, so the byte is sure to change: 'e' (0x65) becomes 'E' (0x45).
        // Working on a copy leaves the caller's array intact.
        copy[at] ^= 0x20;
        return copy;
    }

    [Fact]
    public void BackgroundWritesLandInOrderAndTheBackupIsNeverNewer()
    {
        var store = Open();
        store.Set("slot", "0");
        // Puts one state on disk first, so a backup must exist at the end however many of the
        // background states are skipped.
        Assert.True(store.Flush());
        // Asks faster than the disk: states still waiting are replaced by newer ones, never written after them.
        for (int n = 1; n <= 200; n++)
        {
            store.Set("slot", n.ToString());
            store.BeginFlush();
        }
        store.Set("slot", "last");
        store.BeginFlush();
        // No Flush precedes this, so closing has to wait until the last requested state is
        // written.
        Close(store);

        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(store.FilePath), out var written, out _));
        Assert.Equal("last", written["slot"]);
        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(store.BackupPath), out var backup, out _));
        // How many states reach the disk depends on timing, so the exact number isn't checked. Any
        // number from 0 to 200 is earlier than "last", which doesn't parse.
        Assert.True(int.TryParse(backup["slot"], out _), "the backup holds an earlier state, not " + backup["slot"]);
    }

    [Fact]
    public void EachFlushKeepsThePreviousFileAsBackup()
    {
        WriteTwoStates();
        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(folder.File(FileKeyValueStore.FileName + ".bak")), out var backup, out _));
        Assert.Equal("older", backup["slot"]);
    }

    [Fact]
    public void ADamagedBackupBesideADamagedFileIsSetAsideTooAndTheStoreStartsEmpty()
    {
        var path = folder.File(FileKeyValueStore.FileName);
        File.WriteAllText(path, "junk");
        File.WriteAllText(path + ".bak", "more junk");
        var notices = new List<string>();
        var store = Open(notices: notices);

        Assert.False(store.Has("slot"));
        Assert.True(File.Exists(path + ".damaged-20261224T213005Z"));
        // The backup keeps .bak in its set-aside name, so the two files don't collide even with
        // the same stamp.
        Assert.True(File.Exists(path + ".bak.damaged-20261224T213005Z"));
        // Two damaged files still give the player a single notice.
        Assert.StartsWith("保存データのファイルが壊れていて読み込めなかった", Assert.Single(notices));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndReportsOnce()
    {
        WriteTwoStates();
        var log = new GameLog();
        var notices = new List<string>();
        var store = Open(log, notices);
        var before = File.ReadAllBytes(store.FilePath);
        // A folder where the temporary file must go makes every write fail, even for root.
        Directory.CreateDirectory(store.TempPath);

        store.Set("slot", "lost?");
        Assert.False(store.Flush());
        Assert.False(store.Flush());
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // The player is told once, while the log gets an error for each of the two failed
        // attempts.
        Assert.Single(notices);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Settings store write failed")));
        // A failed write doesn't undo the change in memory, so the flush after the obstacle is
        // gone can still save it.
        Assert.Equal("lost?", store.Get("slot"));

        Directory.Delete(store.TempPath);
        Assert.True(store.Flush());
        Assert.Equal("lost?", Reopen().Get("slot"));
    }

    [Fact]
    public void ASecondCopyRunsReadOnlyInMemoryAndSaysSo()
    {
        WriteTwoStates();
        var first = Open();
        var notices = new List<string>();
        // Opened while the first store is live, which is what makes it read-only. It still loads
        // the file's values and accepts changes in memory.
        var second = Open(notices: notices);

        Assert.False(first.IsReadOnly);
        Assert.True(second.IsReadOnly);
        Assert.Equal("newer", second.Get("slot"));
        second.Set("slot", "from the second copy");
        Assert.False(second.Flush());
        // One notice covers both the read-only start and the refused flush.
        Assert.Single(notices);

        first.Set("slot", "from the first copy");
        Assert.True(first.Flush());
        Close(second);
        Close(first);
        // With both stores closed the folder is free again, so the third is writable and sees only
        // what the first one flushed.
        var third = Open();
        Assert.False(third.IsReadOnly);
        Assert.Equal("from the first copy", third.Get("slot"));
    }

    [Fact]
    public void ReportsFoundBeforeAttachingAreReplayed()
    {
        File.WriteAllText(folder.File(FileKeyValueStore.FileName), "junk");
        // The constructor has already met the junk file here, before any log or notice list is
        // attached, so it must hold its findings until AttachReports.
        var store = new FileKeyValueStore(folder.Path, () => Stamp);
        opened.Add(store);
        var log = new GameLog();
        var notices = new List<string>();
        store.AttachReports(log, notices);

        Assert.Single(notices);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("/data/override", "/home/p/.local/share", "/data/override")]
    [InlineData("", "/home/p/.local/share", "/home/p/.local/share/Noctavel")]
    [InlineData(null, "/home/p/.local/share", "/home/p/.local/share/Noctavel")]
    public void TheDataFolderComesFromTheVariableElseThePerUserFolder(string variable, string local, string expected)
    {
        // An empty variable counts as unset. Separators are unified on both sides because Path
        // methods use backslashes on Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), FileKeyValueStore.ResolveFolder(variable, local).Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void TheSaveStoreKeepsItsSlotsInTheFile()
    {
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = Open() } });
        run.Singleton<DataCR>().Money = 4242;
        run.Singleton<DataCR>().SaveGameInfo(false);
        // The save and the step must come before the close, since closing alone doesn't write
        // unflushed changes. No explicit Flush is called, so the test relies on these two getting
        // the value to the file.
        run.Step();
        Close(opened[^1]);

        // A new runtime on a newly opened store shares no memory with the first, so 4242 can come
        // only from the file.
        var next = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = Open() } });
        Assert.Equal(4242, next.Singleton<DataCR>().Money);
    }
}
