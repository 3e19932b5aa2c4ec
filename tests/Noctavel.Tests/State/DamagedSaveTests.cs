/*
 * Feeds unreadable values into the settings store and checks that nothing is lost when they are
 * loaded. A damaged value is moved to a key of its own, reported in the log and as a player
 * notice, and replaced by defaults. A single bad record inside a readable slot is handled more
 * gently: it is logged and written back unchanged.
 */
namespace Noctavel.Tests.State;

public class DamagedSaveTests
{
    /// <summary>
    /// Each case fails at a later stage: decoding, deciphering, then reading the JSON. The sixteen
    /// bytes make one full cipher block, so their length alone does not give them away; the last
    /// two decipher well but are cut short or an array.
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
        // The new key is the old one plus a UTC time stamp, and it holds the damaged text byte for
        // byte.
        Assert.Equal(stored, store.Get("GameInfo.damaged-20261224T213005Z"));
        Assert.Contains(f.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Damaged save data moved aside = GameInfo -> GameInfo.damaged-20261224T213005Z (" + reason));
        Assert.Equal("セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。", Assert.Single(f.Services.Notices));
        Assert.True(store.FlushCount > 0);
    }

    [Fact]
    public void DamagedSettingsFallBackToDefaultsAndTheSlotStillLoads()
    {
        var f = new StateFixture();
        // Values may be stored after the fixture is made, as loading waits until Data is first
        // used.
        f.Store.Set("FixedInfo", "%%%");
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
        // The key the move would choose is already taken, so the new damage gets the suffix -2 and
        // the earlier copy survives.
        f.Store.Set("GameInfo_2.damaged-20261224T213005Z", "earlier");

        Assert.Null(f.Data.GetGameInfo(1));
        Assert.Equal("earlier", f.Store.Get("GameInfo_2.damaged-20261224T213005Z"));
        Assert.Equal("bad one", f.Store.Get("GameInfo_2.damaged-20261224T213005Z-2"));
        Assert.False(f.Data.IsExistGameInfo(1));
    }

    [Fact]
    public void AnUnreadableRecordStringIsLoggedAndKeptInTheSlot()
    {
        var f = new StateFixture();
        // Records are JSON strings inside the JSON, hence the double escaping; the first is valid
        // and the second is not.
        f.StoreJson("GameInfo", "{\"ListCustomerRecordString\":[\"{\\\"CharactorType\\\":4,\\\"Level\\\":3}\",\"garbage\"]}");

        Assert.Equal(3, f.Data.GetCustomerRecord((CharactorType)4).Level);
        Assert.True(f.Runtime.Log.Contains("Unreadable record kept as it is = garbage", LogLevel.Error));
        f.Data.SaveGameInfo(false);
        // Cutting at the next field isolates the customer list, whose last entry must still be the
        // unreadable string after a save.
        Assert.EndsWith("\",\"garbage\"]", f.StoredJson("GameInfo").Split(",\"ListStoryRecordString\"")[0]);
    }
}
