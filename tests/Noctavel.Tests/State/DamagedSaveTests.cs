/*
 * Checks how DataCR treats stored records it cannot read: the raw value is moved to a name of its
 * own, the damage is reported, and intact records still load. The first class works on an
 * in-memory store through StateFixture, whose clock gives moved keys a predictable suffix. Loading
 * happens on the first read of f.Data, so a broken value must be in the store before that. The
 * second class uses real files, where a backup beside the main file may supply a good copy of the
 * record.
 */
namespace Noctavel.Tests.State;

public class DamagedSaveTests
{
    /// <summary>
    /// Each row fails at a later stage of reading: Base64, deciphering, then JSON. The 16 bytes
    /// have a length that enciphered values can have, so length alone does not give them away. The
    /// last two decipher well, but one is cut-off JSON and the other an array where an object is
    /// expected.
    /// </summary>
    public static TheoryData<string, string> DamagedValues() => new()
    {
        { "not Base64 at all!", "not Base64" },
        { Convert.ToBase64String(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 }), "does not decipher" },
        { Encrypter.EncryptString("{\"Money\":12"), "not a record" },
        { Encrypter.EncryptString("[]"), "not a record" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void DamagedSlotIsKeptAsideReportedAndStartsFresh(string stored, string reason)
    {
        var store = new MemoryKeyValueStore();
        store.Set("GameInfo", stored);
        var f = new StateFixture(store);

        Assert.Equal(0, f.Data.Money);
        Assert.Equal(150, f.Data.Dirty);
        Assert.False(store.Has("GameInfo"));
        Assert.Equal(stored, store.Get("GameInfo.damaged-20261224T213005Z"));
        // The match stops after the reason, so any detail that follows it in the message is left
        // open.
        Assert.Contains(f.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Damaged save data moved aside = GameInfo -> GameInfo.damaged-20261224T213005Z (" + reason));
        Assert.Equal("セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。", Assert.Single(f.Services.Notices));
        Assert.True(store.FlushCount > 0);
    }

    [Fact]
    public void DamagedSettingsFallBackToDefaultsAndTheSlotStillLoads()
    {
        var f = new StateFixture();
        f.Store.Set("FixedInfo", "%%%");
        // An intact slot next to the broken settings shows that damage to one record does not
        // spread to the other.
        f.StoreJson("GameInfo", "{\"Money\":3}");

        Assert.Equal(0.5f, f.Data.Volume_SE);
        Assert.Equal(3, f.Data.Money);
        Assert.Equal("%%%", f.Store.Get("FixedInfo.damaged-20261224T213005Z"));
        Assert.StartsWith("設定データが壊れていた", Assert.Single(f.Services.Notices));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondGetsItsOwnKey()
    {
        var f = new StateFixture();
        f.Store.Set("GameInfo_2", "bad one");
        // Occupies the name the moved value would get, so the new one must take the suffix -2 and
        // leave the earlier value alone.
        f.Store.Set("GameInfo_2.damaged-20261224T213005Z", "earlier");

        // Slot indexes count from 0 and keys from 1, so index 1 reads GameInfo_2.
        Assert.Null(f.Data.GetGameInfo(1));
        Assert.Equal("earlier", f.Store.Get("GameInfo_2.damaged-20261224T213005Z"));
        Assert.Equal("bad one", f.Store.Get("GameInfo_2.damaged-20261224T213005Z-2"));
        Assert.False(f.Data.IsExistGameInfo(1));
    }

    [Fact]
    public void AnUnreadableRecordStringIsLoggedAndKeptInTheSlot()
    {
        var f = new StateFixture();
        f.StoreJson("GameInfo", "{\"ListCustomerRecordString\":[\"{\\\"CharactorType\\\":4,\\\"Level\\\":3}\",\"garbage\"]}");

        Assert.Equal(3, f.Data.GetCustomerRecord((CharactorType)4).Level);
        Assert.True(f.Runtime.Log.Contains("Unreadable record kept as it is = garbage", LogLevel.Error));
        f.Data.SaveGameInfo(false);
        // Cuts the JSON at the next field, leaving the customer list at the end; the unreadable
        // entry must still be its last element after the save.
        Assert.EndsWith("\",\"garbage\"]", f.StoredJson("GameInfo").Split(",\"ListStoryRecordString\"")[0]);
    }
}

/// <summary>
/// One damaged record inside a whole, checksummed settings file, with the file's backup beside it: the record
/// comes back from the backup when the backup's copy reads, and the write that follows keeps that backup.
/// </summary>
public class DamagedRecordTests : IDisposable
{
    private const string Undecipherable = "AAECAwQFBgcICQoLDA0ODw==";
    /// <summary>
    /// The text deciphers and its escape is well-formed JSON, but half a surrogate pair is not
    /// valid Unicode, so the failure comes only when the string is read. Attributes take constants
    /// only, so rows name this case by a label that the test swaps for the value.
    /// </summary>
    private static readonly string LoneSurrogate = Encrypter.EncryptString("{\"Money\":5,\"ListStoryRecordString\":[\"\\ud800\"]}");

    private readonly Storage.TempFolder folder = new();
    private FileKeyValueStore store;

    public void Dispose()
    {
        // The store goes first so that it is done with its files before the folder is disposed. It
        // is null if the test never opened it or has already closed it.
        store?.Dispose();
        folder.Dispose();
    }

    public enum BackupCopy { Good, Missing, SameDamage }

    /// <summary>
    /// Returns a new dictionary on each call, so the main and backup copies can be damaged
    /// separately. The values differ from the defaults (0.25 against 0.5, 100 against 0), which
    /// tells a restored record from a fresh one.
    /// </summary>
    private static Dictionary<string, string> GoodState() => new()
    {
        ["FixedInfo"] = Encrypter.EncryptString("{\"NowSaveDataNo\":0,\"Volume_SE\":0.25,\"Volume_BGM\":0.5}"),
        ["GameInfo"] = Encrypter.EncryptString("{\"Money\":100}"),
        ["GameInfo_3"] = Encrypter.EncryptString("{\"Money\":300}"),
    };

    [Theory]
    [InlineData("GameInfo", Undecipherable, BackupCopy.Good, "セーブデータ1が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。")]
    [InlineData("GameInfo", "lone surrogate", BackupCopy.Good, "セーブデータ1が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。")]
    [InlineData("GameInfo", Undecipherable, BackupCopy.Missing, "セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。")]
    [InlineData("GameInfo", Undecipherable, BackupCopy.SameDamage, "セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。")]
    [InlineData("FixedInfo", Undecipherable, BackupCopy.Good, "設定データが壊れていたため、ひとつ前に保存した設定に戻しました。壊れたデータは別に保管してあります。")]
    [InlineData("GameInfo_3", Undecipherable, BackupCopy.Good, "セーブデータ3が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。")]
    [InlineData("GameInfo_3", "lone surrogate", BackupCopy.Missing, "セーブデータ3が壊れていて読み込めなかったため、空きスロットにしました。壊れたデータは別に保管してあります。")]
    public void ADamagedRecordComesBackFromTheBackupAndTheBackupIsKept(string key, string damage, BackupCopy copy, string seen)
    {
        var bad = damage == "lone surrogate" ? LoneSurrogate : damage;
        var main = GoodState();
        main[key] = bad;
        var backup = GoodState();
        if (copy == BackupCopy.Missing) backup.Remove(key);
        if (copy == BackupCopy.SameDamage) backup[key] = bad;
        var path = folder.File(FileKeyValueStore.FileName);
        File.WriteAllBytes(path, StoreFileFormat.Encode(main));
        var backupBytes = StoreFileFormat.Encode(backup);
        File.WriteAllBytes(path + ".bak", backupBytes);

        store = new FileKeyValueStore(folder.Path);
        var services = new PlatformServices { Settings = store, Clock = new StateFixture.FixedClock() };
        var run = new Runtime(new RuntimeOptions { Services = services });
        var data = run.Singleton<DataCR>();

        bool restored = copy == BackupCopy.Good;
        // Comparing the whole list also proves that the undamaged records raise no notice.
        Assert.Equal(new[] { seen }, services.Notices);
        Assert.Equal(key == "FixedInfo" && !restored ? 0.5f : 0.25f, data.Volume_SE);
        Assert.Equal(key == "GameInfo" && !restored ? 0 : 100, data.Money);
        // Index 2 is GameInfo_3. With no backup copy the slot reads as empty, so null is expected;
        // in rows that damage another key it stays 300.
        Assert.Equal(key == "GameInfo_3" && !restored ? null : 300, data.GetGameInfo(2)?.Money);
        // With the file store, the damaged value lands as plain text in its own file beside the
        // main one.
        var aside = path + "." + key + ".damaged-20261224T213005Z";
        Assert.Equal(bad, File.ReadAllText(aside));

        // The step lets the wanted write begin, and disposing the store finishes it before the
        // files are read.
        run.Step();
        store.Dispose();
        Assert.Equal(backupBytes, File.ReadAllBytes(path + ".bak"));
        Assert.True(StoreFileFormat.TryDecode(File.ReadAllBytes(path), out var written, out _));
        // The good value is enciphered anew here, so equality relies on the same text always
        // giving the same cipher text. A record that was not restored must be absent from the new
        // file.
        Assert.Equal(restored ? GoodState()[key] : null, written.GetValueOrDefault(key));
        store = null;
    }
}
