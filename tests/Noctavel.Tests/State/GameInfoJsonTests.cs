/*
 * Pins the exact JSON text that GameInfo and FixedInfo write, and checks how they read text that
 * is partial, duplicated or broken. Some tests save through a StateFixture and decipher the stored
 * value. Others call GameInfo.FromJson directly and use ReadyForFromJson and ReadyForToJson to
 * move records between the string lists and the dictionaries. Tests share only the FreshSlot
 * constant, so they can run in any order.
 */
namespace Noctavel.Tests.State;

public class GameInfoJsonTests
{
    /// <summary>
    /// Compared as whole text, so field order, spacing and the misspelt names are part of the
    /// stored format. Renaming or reordering a field in GameInfo breaks this comparison.
    /// </summary>
    private const string FreshSlot =
        "{\"Series\":0,\"ListUpgradeLevel\":[1,150],\"ListFigure_Owned\":[],\"ListFigure_Equiped\":[],\"ListUwasa_Known\":[]," +
        "\"ListCustomerRecordString\":[],\"ListStoryRecordString\":[],\"ListUwasaRecordString\":[],\"Money\":0,\"UwasaCount\":0," +
        "\"BodyColor\":0,\"SeatColor\":0,\"OmotenashiMAX\":0,\"PayDouble\":0,\"DriverHat\":0,\"ListFlags\":[]}";

    [Fact]
    public void FreshSlotAfterReadingCleanlinessIsWrittenExactly()
    {
        var f = new StateFixture();
        // This read belongs to the scenario and must stay before the save: the same 150 is
        // expected as the second entry of ListUpgradeLevel.
        Assert.Equal(150, f.Data.Dirty);
        f.Data.SaveGameInfo(false);

        Assert.Equal(FreshSlot, f.StoredJson("GameInfo"));
    }

    [Fact]
    public void FixedInfoDefaultsAreWrittenCompactInFieldOrder()
    {
        Assert.Equal("{\"NowSaveDataNo\":0,\"Volume_SE\":0.5,\"Volume_BGM\":0.5}", new FixedInfo().ToJson());
    }

    [Fact]
    public void RecordStringsAreJsonObjectsEscapedInsideTheSlotText()
    {
        var f = new StateFixture();
        var c = f.Data.GetCustomerRecord(CharactorType.Driver);
        // The record is changed after it was fetched and never handed back, so GetCustomerRecord
        // must return the live object that the save writes.
        c.NumberOfRide = 3;
        f.Data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 2;
        f.Data.SetUwasaType(CharactorType.Driver, UwasaType.TimeMachine_01);
        f.Data.SaveGameInfo(false);

        var json = f.StoredJson("GameInfo");
        // There are two layers of quoting: a record is JSON text held as a string inside the
        // slot's JSON, so its quotes appear there as backslash-quote.
        Assert.Contains("\"ListCustomerRecordString\":[\"{\\\"CharactorType\\\":1,\\\"NumberOfRide\\\":3,\\\"NumberOfItemUse\\\":0,\\\"Level\\\":1,\\\"Exp\\\":0,\\\"UwasaCount\\\":0}\"]", json);
        Assert.Contains("\"ListStoryRecordString\":[\"{\\\"StoryID\\\":1,\\\"FinishedSection\\\":2}\"]", json);
        Assert.Contains("\"ListUwasaRecordString\":[\"{\\\"CharactorType\\\":1,\\\"UwasaType\\\":2}\"]", json);
    }

    [Fact]
    public void DuplicateStoryKeysKeepTheFirstAndWriteBackOneEntry()
    {
        var info = GameInfo.FromJson("{\"ListStoryRecordString\":[\"{\\\"StoryID\\\":1,\\\"FinishedSection\\\":1}\",\"{\\\"StoryID\\\":1,\\\"FinishedSection\\\":0}\"]}");
        info.ReadyForFromJson();
        Assert.Equal(1, info.DicStoryRecord[StoryID.Anna_Seriese01_01].FinishedSection);

        info.ReadyForToJson();
        Assert.Equal(new[] { "{\"StoryID\":1,\"FinishedSection\":1}" }, info.ListStoryRecordString);
    }

    [Fact]
    public void UntouchedTablesAreRewrittenInTableOrderWithoutDuplicates()
    {
        // Strings stored with extra whitespace and a duplicate: the rewrite is canonical and first-wins.
        var info = GameInfo.FromJson("{\"ListCustomerRecordString\":[\"{ \\\"CharactorType\\\": 5, \\\"Level\\\": 7 }\",\"{\\\"CharactorType\\\":4}\",\"{\\\"CharactorType\\\":5,\\\"Level\\\":2}\"]," +
            "\"ListUwasaRecordString\":[\"{\\\"CharactorType\\\":4,\\\"UwasaType\\\":3}\"]}");
        // ReadyForToJson is called with no earlier ReadyForFromJson, and must still parse the
        // strings before rewriting them. Type 5 comes before 4 because first appearance sets the
        // order, and its Level 7 beats the later 2.
        info.ReadyForToJson();

        Assert.Equal(new[]
        {
            "{\"CharactorType\":5,\"NumberOfRide\":0,\"NumberOfItemUse\":0,\"Level\":7,\"Exp\":0,\"UwasaCount\":0}",
            "{\"CharactorType\":4,\"NumberOfRide\":0,\"NumberOfItemUse\":0,\"Level\":1,\"Exp\":0,\"UwasaCount\":0}",
        }, info.ListCustomerRecordString);
        Assert.Equal(new[] { "{\"CharactorType\":4,\"UwasaType\":3}" }, info.ListUwasaRecordString);
    }

    [Fact]
    public void ReadingKeepsDefaultsForAbsentFieldsAndIgnoresUnknownNames()
    {
        var info = GameInfo.FromJson("{\"Money\":120,\"Colour\":\"red\",\"ListFlags\":null}");
        Assert.Equal(120, info.Money);
        // An explicit null for a list must read as an empty list, so callers need no null check.
        Assert.Empty(info.ListFlags);
        Assert.Empty(info.ListUpgradeLevel);

        var record = GameInfo.FromJson("{\"ListCustomerRecordString\":[\"{\\\"CharactorType\\\":6}\"]}").DicCustomerRecord[(CharactorType)6];
        Assert.Equal(1, record.Level);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(0.70000005f)]
    [InlineData(1e-8f)]
    [InlineData(float.NaN)]
    public void VolumesReadBackToTheSameFloat(float volume)
    {
        var json = new FixedInfo { Volume_SE = volume, Volume_BGM = 1 - volume }.ToJson();
        var back = FixedInfo.FromJson(json);
        // Comparing bits also covers NaN and demands that no digit is lost. For 1e-8 the other
        // volume, 1 - 1e-8, rounds to exactly 1 as a float.
        Assert.Equal(BitConverter.SingleToInt32Bits(volume), BitConverter.SingleToInt32Bits(back.Volume_SE));
        Assert.Equal(BitConverter.SingleToInt32Bits(1 - volume), BitConverter.SingleToInt32Bits(back.Volume_BGM));
    }

    [Fact]
    public void UnreadableRecordStringIsReportedAndWrittenBackUnchanged()
    {
        var reported = new List<string>();
        var info = GameInfo.FromJson("{\"ListStoryRecordString\":[\"{\\\"StoryID\\\":2,\\\"FinishedSection\\\":3}\",\"{oops\"]}");
        // Must be set before ReadyForFromJson, which parses the strings and reports the bad one.
        info.OnUnreadableRecord = reported.Add;
        info.ReadyForFromJson();
        info.ReadyForToJson();

        Assert.Equal(new[] { "{oops" }, reported);
        Assert.Equal(new[] { "{\"StoryID\":2,\"FinishedSection\":3}", "{oops" }, info.ListStoryRecordString);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"Money\":\"lots\"}")]
    [InlineData("{\"Money\":99999999999}")]
    public void TextThatIsNotASlotReadsAsNone(string json)
    {
        // One field of the wrong type or beyond its range, such as 99999999999 for Money, rejects
        // the whole slot, whereas an unknown name is merely ignored.
        Assert.Null(GameInfo.FromJson(json));
    }
}
