/*
 * Checks what DataCR writes to the store, what it logs, and what the next run reads back. Records
 * are enciphered JSON, one key for the shared settings and one for each save slot, and the current
 * slot number is part of the settings. Changes live in memory until a save call puts them in the
 * store, and the flush follows on the next step. Restart starts a new run on what was stored,
 * while StoreJson plants a record before f.Data is first read.
 */
namespace Noctavel.Tests.State;

public class DataCRPersistenceTests
{
    [Fact]
    public void ASavedSlotLoadsBackInTheNextRun()
    {
        var f = new StateFixture();
        f.Data.Money = 777;
        f.Data.Engine = 12;
        f.Data.GetCustomerRecord(CharactorType.Driver).Exp = 2;
        f.Data.SaveGameInfo(true);

        var next = f.Restart();
        Assert.Equal(777, next.Data.Money);
        Assert.Equal(12, next.Data.Engine);
        Assert.Equal(2, next.Data.GetCustomerRecord(CharactorType.Driver).Exp);
        // The logged size is that of the deciphered JSON, not of the longer Base64 text in the
        // store.
        Assert.True(next.Runtime.Log.Contains($"Load GameInfo from GameInfo: {f.StoredJson("GameInfo").Length} characters"));
    }

    [Fact]
    public void StoredValueIsBase64OfTheEncipheredJson()
    {
        var f = new StateFixture();
        f.Data.Volume_BGM = 0.25f;
        f.Data.SaveFixedInfo(false);

        var stored = f.Store.Get("FixedInfo");
        // Compares whole strings, so the field order and the number format of the JSON are part of
        // what is checked.
        Assert.Equal(Encrypter.EncryptString("{\"NowSaveDataNo\":0,\"Volume_SE\":0.5,\"Volume_BGM\":0.25}"), stored);
        Assert.Equal(0, Convert.FromBase64String(stored).Length % 16);
    }

    [Fact]
    public void SavesAndLoadsLogTheirSlotAndSizeButNeverTheText()
    {
        var f = new StateFixture();
        // A number unlikely to turn up in a log by chance, so the search below can look for it in
        // each message.
        f.Data.Money = 4321;
        f.Data.SaveGameInfo(false);
        f.Data.SaveFixedInfo(false);
        f.Data.LoadGameInfo();

        int length = f.StoredJson("GameInfo").Length;
        Assert.True(f.Runtime.Log.Contains($"Saved GameInfo to slot 0: {length} characters"));
        Assert.True(f.Runtime.Log.Contains($"Saved FixedInfo: {f.StoredJson("FixedInfo").Length} characters"));
        Assert.True(f.Runtime.Log.Contains($"Load GameInfo from GameInfo: {length} characters"));
        Assert.DoesNotContain(f.Runtime.Log.Entries, e => e.Message.Contains("4321") || e.Message.Contains("Volume_SE"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void OnlyASaveNowSaysItIsPersistedThoughBothAreWritten(bool now, int said)
    {
        var f = new StateFixture();
        f.Data.SaveGameInfo(now);
        f.Data.SaveFixedInfo(now);
        Assert.Equal(said, f.Runtime.Log.Count("データが永続化されました"));
        // Both saves are still waiting here, so one step writes them with a single flush,
        // whichever value now has.
        f.Runtime.Step();
        Assert.Equal(1, f.Store.FlushCount);
    }

    [Fact]
    public void SwitchingSlotsSavesToTheChosenSlotsKey()
    {
        var f = new StateFixture();
        f.Data.Money = 10;
        f.Data.SaveGameInfo(false);

        f.Data.NowSaveDataNo = 2;
        // The slot number is kept in the settings, so without this save the next run would not
        // open on slot index 2.
        f.Data.SaveFixedInfo(true);
        // Nothing is stored under GameInfo_3 yet, so loading replaces the record in memory with a
        // fresh one and Money drops from 10 to 0.
        f.Data.LoadGameInfo();
        Assert.Equal(0, f.Data.Money);
        f.Data.Money = 30;
        f.Data.SaveGameInfo(false);

        Assert.True(f.Store.Has("GameInfo_3"));
        Assert.Equal(10, f.Data.GetGameInfo(0).Money);
        var next = f.Restart();
        Assert.Equal(2, next.Data.NowSaveDataNo);
        Assert.Equal(30, next.Data.Money);
    }

    [Fact]
    public void PreviewOfASlotReadsItWithoutMakingItCurrent()
    {
        var f = new StateFixture();
        f.StoreJson("GameInfo_6", "{\"Money\":5,\"ListStoryRecordString\":[\"{\\\"StoryID\\\":2,\\\"FinishedSection\\\":4}\"]}");

        // Index 5 maps to GameInfo_6. A preview can read it although the current slot number is
        // limited to 4.
        var preview = f.Data.GetGameInfo(5);
        Assert.Equal(5, preview.Money);
        Assert.Equal(4, preview.DicStoryRecord[StoryID.Genta_Series01_01].FinishedSection);
        Assert.Equal(0, f.Data.Money);
        Assert.True(f.Data.IsExistGameInfo(5));
        Assert.Null(f.Data.GetGameInfo(1));
        Assert.Null(f.Data.GetGameInfo(6));
        Assert.False(f.Data.IsExistGameInfo(-1));
    }

    [Fact]
    public void DeletingANeverWrittenSlotStillFlushesAndLogsNothing()
    {
        var f = new StateFixture();
        int before = f.Runtime.Log.Entries.Count;
        f.Data.DeleteGameInfo(3);
        f.Data.DeleteGameInfo(9);
        Assert.Equal(before, f.Runtime.Log.Entries.Count);
        // The two deletes found nothing to remove but still asked for a write, and they share one
        // flush.
        f.Runtime.Step();
        Assert.Equal(1, f.Store.FlushCount);
    }

    [Fact]
    public void DeletingASlotRemovesItsKeyButNotTheRecordInMemory()
    {
        var f = new StateFixture();
        f.Data.Money = 50;
        f.Data.SaveGameInfo(false);
        f.Data.DeleteGameInfo(0);

        Assert.False(f.Store.Has("GameInfo"));
        Assert.True(f.Runtime.Log.Contains("GameInfo削除 = 0", LogLevel.Log));
        Assert.Equal(50, f.Data.Money);
        // Only a reload drops the record in memory; with the key gone it starts again from zero.
        f.Data.LoadGameInfo();
        Assert.Equal(0, f.Data.Money);
    }

    [Fact]
    public void SavedSlotNumberOutsideTheFiveSlotsIsClampedOnLoad()
    {
        var f = new StateFixture();
        f.StoreJson("FixedInfo", "{\"NowSaveDataNo\":9,\"Volume_SE\":0.25}");
        // The stored 9 becomes 4, the highest index of five slots. Volume_BGM is missing from the
        // JSON and keeps its default of 0.5.
        Assert.Equal(4, f.Data.NowSaveDataNo);
        Assert.Equal(0.25f, f.Data.Volume_SE);
        Assert.Equal(0.5f, f.Data.Volume_BGM);
    }

    [Fact]
    public void LoadingFixedInfoTwiceKeepsTheRecordInMemory()
    {
        var f = new StateFixture();
        // Reading f.Data here already loads the settings, so the 0.1 stored next comes too late
        // and the second load must not overwrite 0.9.
        f.Data.Volume_SE = 0.9f;
        f.StoreJson("FixedInfo", "{\"Volume_SE\":0.1}");
        f.Data.LoadFixedInfo();
        Assert.Equal(0.9f, f.Data.Volume_SE);
    }
}
