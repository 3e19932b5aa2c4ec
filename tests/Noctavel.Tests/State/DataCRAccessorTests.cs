/*
 * Covers the accessors through which the game reads and changes the current save slot in memory.
 * Setters clamp numbers into range, and lists indexed by enum value grow on demand with a filler
 * for the gaps. Some getters create a missing record while others only report a default, and the
 * tests pin down which does which. All of them work on a DataCR from a fresh fixture, so a test
 * starts as a new game.
 */
namespace Noctavel.Tests.State;

public class DataCRAccessorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no state passes between
    /// cases.
    /// </summary>
    private readonly StateFixture f = new();

    private DataCR Data => f.Data;

    /// <summary>
    /// Slot numbers run from 0 to 4: 7 becomes 4 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void SaveSlotNumberIsClampedToTheFiveSlots(int set, int stored)
    {
        Data.NowSaveDataNo = set;
        Assert.Equal(stored, Data.NowSaveDataNo);
    }

    /// <summary>
    /// Money stays within 0 to 999999; a value outside is moved to the nearer end, not refused.
    /// </summary>
    [Theory]
    [InlineData(1_200_000, 999999)]
    [InlineData(-5, 0)]
    [InlineData(4321, 4321)]
    public void MoneyIsClamped(int set, int stored)
    {
        Data.Money = set;
        Assert.Equal(stored, Data.Money);
    }

    /// <summary>
    /// The lower limit for Tire is 1, so 0 is raised, while Engine is cut from 500 to 200.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Tire, 0, 1)]
    [InlineData(UpgradeType.Engine, 500, 200)]
    [InlineData(UpgradeType.Dirty, 37, 37)]
    public void UpgradeLevelsAreClamped(UpgradeType type, int set, int stored)
    {
        Data.SetUpgradeLevel(type, set);
        Assert.Equal(stored, Data.GetUpgradeLevel(type));
    }

    [Fact]
    public void NewGameReadsCleanliness150AndEveryOtherUpgrade1()
    {
        Assert.Equal(new[] { 150, 1, 1, 1, 1, 1 }, new[] { Data.Dirty, Data.Tire, Data.Sus, Data.Engine, Data.FrontGrill, Data.ItemLevel });
    }

    /// <summary>
    /// Even a read extends the list. Sus sits at index 3, so four entries appear, each with its own
    /// type's default, which is why index 1 holds the 150 of Dirty.
    /// </summary>
    [Fact]
    public void ReadingOneUpgradeGrowsTheListOnlyToItsIndex()
    {
        Assert.Equal(1, Data.Sus);
        Assert.Equal(new[] { 1, 150, 1, 1 }, Data.CurrentGameInfo.ListUpgradeLevel);
    }

    /// <summary>
    /// Placing at index 2 of an empty list fills 0 and 1 with Nothing. Reads outside the list, at 5
    /// or -1, give Nothing too, and a figure that is not placed has index -1.
    /// </summary>
    [Fact]
    public void PlacingAFigurePastTheEndFillsTheSlotsBeforeWithNothing()
    {
        Data.SetFigure_Equiped(FigureType.Nobu, 2);
        Assert.Equal(new[] { FigureType.Nothing, FigureType.Nothing, FigureType.Nobu }, Data.GetFigures_Set());
        Assert.Equal(2, Data.GetFigureSetIndex(FigureType.Nobu));
        Assert.Equal(-1, Data.GetFigureSetIndex(FigureType.Genta));
        Assert.True(Data.IsFigure_Set(FigureType.Nobu));
        Assert.Equal(FigureType.Nothing, Data.GetFigure_Set(5));
        Assert.Equal(FigureType.Nothing, Data.GetFigure_Set(-1));
    }

    /// <summary>
    /// Hatue has index 2 and AcidPond_01 index 3, so the lists end up three and four entries long,
    /// with false in front.
    /// </summary>
    [Fact]
    public void OwnedFiguresAndKnownRumoursGrowWithFalse()
    {
        Data.AddFigure_Own(FigureType.Hatue);
        Data.AddUwasa_Known(UwasaType.AcidPond_01);
        Assert.True(Data.IsFigure_Own(FigureType.Hatue));
        Assert.False(Data.IsFigure_Own(FigureType.Genta));
        Assert.False(Data.IsUwasa_Known(UwasaType.Bread_01));
        Assert.Equal(new[] { false, false, true }, Data.CurrentGameInfo.ListFigure_Owned);
        Assert.Equal(new[] { false, false, false, true }, Data.CurrentGameInfo.ListUwasa_Known);
    }

    /// <summary>
    /// Lists grow up to the index asked for, so a huge number must be refused before growth starts.
    /// Reads then give the default, writes change nothing, and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void ANumberNoEnumerationHasIsRefusedWithAWarning(int number)
    {
        Data.SetUpgradeLevel((UpgradeType)number, 50);
        Data.AddFigure_Own((FigureType)number);
        Assert.Equal(1, Data.GetUpgradeLevel((UpgradeType)number));
        Assert.False(Data.IsFigure_Own((FigureType)number));
        // Here the figure is valid and the position is the bad number.
        Data.SetFigure_Equiped(FigureType.Genta, number);
        Assert.Empty(Data.CurrentGameInfo.ListFigure_Owned);
        Assert.Empty(Data.GetFigures_Set());
        Assert.Contains(f.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Index out of range"));
    }

    /// <summary>
    /// This read must not create a record, unlike GetStoryRecords with a list of ids.
    /// </summary>
    [Fact]
    public void FinishedSectionOfAStoryWithoutRecordIsZeroAndAddsNothing()
    {
        Assert.Equal(0, Data.GetFinishedSection(StoryID.Genta_Series01_01));
        Assert.Empty(Data.GetStoryRecords());
    }

    /// <summary>
    /// The missing record is added to the slot with section 0, so asking for it changes what the
    /// next save writes.
    /// </summary>
    [Fact]
    public void GettingAMissingStoryRecordAddsOneThatIsSavedWithTheSlot()
    {
        var records = Data.GetStoryRecords(new List<StoryID> { StoryID.Hatue_Seriese01_01 });
        Assert.Equal(0, Assert.Single(records).FinishedSection);
        Data.SaveGameInfo(false);
        Assert.Contains("\"ListStoryRecordString\":[\"{\\\"StoryID\\\":3,\\\"FinishedSection\\\":0}\"]", f.StoredJson("GameInfo"));
    }

    /// <summary>
    /// Passenger a has no record and gets level 1, while b keeps its stored 9. The result follows
    /// the passenger order, 7 before 5, not the numeric order of the types.
    /// </summary>
    [Fact]
    public void MissingCustomerRecordsAreCreatedAtLevelOneInPassengerOrder()
    {
        var a = Data.Runtime.Scene.CreateObject("A").AddComponent<CustomerCR>();
        a.CharactorType = (CharactorType)7;
        var b = Data.Runtime.Scene.CreateObject("B").AddComponent<CustomerCR>();
        b.CharactorType = (CharactorType)5;
        Data.SetCustomerRecord(new CustomerRecord { CharactorType = (CharactorType)5, Level = 9 });

        var records = Data.GetCustomerRecords(new List<CustomerCR> { a, b });
        Assert.Equal(new[] { 1, 9 }, records.Select(r => r.Level));
        // The created record is the stored one and not a copy, so changes to it reach the slot.
        Assert.Same(records[0], Data.GetCustomerRecord((CharactorType)7));
    }

    /// <summary>
    /// A second rumour for the same character replaces the first, leaving one record.
    /// </summary>
    [Fact]
    public void RumourRecordsAreCreatedOverwrittenAndRemovedWithALog()
    {
        Assert.Equal(UwasaType.NotSet, Data.GetUwasaType_Record(CharactorType.Driver));
        Data.SetUwasaType(CharactorType.Driver, UwasaType.Bread_01);
        Data.SetUwasaType(CharactorType.Driver, UwasaType.AcidPond_01);
        Assert.Equal(UwasaType.AcidPond_01, Data.GetUwasaType_Record(CharactorType.Driver));
        Assert.Single(Data.GetDicUwasaRecord());

        Data.RemoveUwasaRecord(CharactorType.Driver);
        // The repeated removal finds nothing and stays silent, so the log count below is 1.
        Data.RemoveUwasaRecord(CharactorType.Driver);
        Assert.Equal(1, f.Runtime.Log.Count("UwasaRecord Deleted = Driver"));
        Assert.Empty(Data.GetDicUwasaRecord());
    }

    /// <summary>
    /// Adding a flag twice must not leave two entries in the saved list.
    /// </summary>
    [Fact]
    public void FlagsAreAddedOnce()
    {
        Assert.False(Data.IsFlagOn(GameFlag.FirstTimeGarage));
        Data.AddFlag(GameFlag.FirstTimeGarage);
        Data.AddFlag(GameFlag.FirstTimeGarage);
        Assert.True(Data.IsFlagOn(GameFlag.FirstTimeGarage));
        Assert.Single(Data.CurrentGameInfo.ListFlags);
    }

    /// <summary>
    /// No scene with a CustomerListCR is loaded here, so the count has nothing to go through.
    /// </summary>
    [Fact]
    public void OwnedFigureCountWithoutACatalogueIsZeroWithALog()
    {
        Assert.Equal(0, Data.GetFigureOwnedCount(BasementPositionType.Seriese01_02));
        Assert.True(f.Runtime.Log.Contains("CusteomerList failed to get.", LogLevel.Log));
    }

    /// <summary>
    /// The shelf has Genta and Hatue, while Nobu stands on another. Owning Hatue and Nobu therefore
    /// counts 1, and adding Genta makes it 2.
    /// </summary>
    [Fact]
    public void OwnedFigureCountCountsTheShelfsOwnedFiguresAndSurvivesASceneReload()
    {
        var shelf = BasementPositionType.Seriese01_02;
        // Gives the scene a catalogue of three figure templates, each with a type and a shelf.
        void Build(Runtime r, Scene s)
        {
            var list = s.CreateObject("CustomerList").AddComponent<CustomerListCR>();
            foreach (var (figure, pos) in new[] { (FigureType.Genta, shelf), (FigureType.Hatue, shelf), (FigureType.Nobu, BasementPositionType.Seriese01_03) })
            {
                list.ListFigureTemplate.Add(new Template<FigureCR>(figure.ToString(), root =>
                {
                    var c = root.AddComponent<FigureCR>();
                    c.FigureType = figure;
                    c.BasementPosition = pos;
                    return c;
                }));
            }
        }
        f.Runtime.LoadScene("Main", (r, s) => { Build(r, s); return null; });
        Data.AddFigure_Own(FigureType.Hatue);
        Data.AddFigure_Own(FigureType.Nobu);
        Assert.Equal(1, Data.GetFigureOwnedCount(shelf));

        // Ownership lives in Data but the catalogue belongs to the scene, so the second count must
        // work with the list rebuilt by the reload.
        f.Runtime.ReloadScene();
        f.Runtime.Step();
        Data.AddFigure_Own(FigureType.Genta);
        Assert.Equal(2, Data.GetFigureOwnedCount(shelf));
    }
}
