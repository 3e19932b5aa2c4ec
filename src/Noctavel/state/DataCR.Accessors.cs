/*
 * Gives the game typed access to two in-memory records: _GameInfo for the loaded slot and
 * _FixedInfo for settings held apart from it. While a record is missing, reads fall back to a
 * default, an empty collection or null, and writes are dropped without an error. Several reads
 * also change the slot, because Grow lengthens short lists and GetOrAdd creates missing records.
 * Changes stay in memory until the slot is saved, as the free cleaning does by setting Dirty and
 * then calling SaveGameInfo.
 */
namespace Noctavel.State;

// Accessors of the in-memory records, with their clamps and on-demand growth.
public partial class DataCR
{
    public int NowSaveDataNo
    {
        get => _FixedInfo?.NowSaveDataNo ?? 0;
        // Out-of-range numbers move to the nearest slot: −1 becomes 0, and SAVE_DATA_COUNT becomes
        // the last slot. Only the number changes; the slot in memory is not switched here.
        set
        {
            if (_FixedInfo != null)
            {
                _FixedInfo.NowSaveDataNo = Math.Clamp(value, 0, SAVE_DATA_COUNT - 1);
            }
        }
    }

    /// <summary>
    /// Stored as given, without a clamp; AudioChannel.Volume limits its own value to 0..1. The 0.5
    /// is only the answer while no settings are in memory.
    /// </summary>
    public float Volume_SE
    {
        get => _FixedInfo?.Volume_SE ?? 0.5f;
        set => SetFixed(f => f.Volume_SE = value);
    }

    public float Volume_BGM
    {
        get => _FixedInfo?.Volume_BGM ?? 0.5f;
        set => SetFixed(f => f.Volume_BGM = value);
    }

    /// <summary>
    /// With no slot in memory this reads as the enum's zero value, as do the colours and the hat
    /// below.
    /// </summary>
    public SeriesType Series
    {
        get => _GameInfo?.Series ?? default;
        set => SetGame(g => g.Series = value);
    }

    /// <summary>
    /// The slot's own count, separate from CustomerRecord.UwasaCount; setting one does not touch
    /// the other.
    /// </summary>
    public int UwasaCount
    {
        get => _GameInfo?.UwasaCount ?? 0;
        set => SetGame(g => g.UwasaCount = value);
    }

    /// <summary>Money; setting clamps to 0..999999.</summary>
    public int Money
    {
        get => _GameInfo?.Money ?? 0;
        // Spending more than is held gives no error: 300 − 500 is stored as 0. A caller that must
        // refuse a purchase has to compare the price first.
        set => SetGame(g => g.Money = Math.Clamp(value, 0, MAX_MONEY));
    }

    public BodyColorType BodyColor
    {
        get => _GameInfo?.BodyColor ?? default;
        set => SetGame(g => g.BodyColor = value);
    }

    public SeatColorType SeatColor
    {
        get => _GameInfo?.SeatColor ?? default;
        set => SetGame(g => g.SeatColor = value);
    }

    public DriverHatType DriverHat
    {
        get => _GameInfo?.DriverHat ?? default;
        set => SetGame(g => g.DriverHat = value);
    }

    public int OmotenashiMAX
    {
        get => _GameInfo?.OmotenashiMAX ?? 0;
        set => SetGame(g => g.OmotenashiMAX = value);
    }

    public int PayDouble
    {
        get => _GameInfo?.PayDouble ?? 0;
        set => SetGame(g => g.PayDouble = value);
    }

    // ---- upgrades ----------------------------------------------------------------------------

    /// <summary>The level of an upgrade; a fresh slot reads cleanliness 150 and every other level 1.</summary>
    public int GetUpgradeLevel(UpgradeType type)
    {
        var list = _GameInfo?.ListUpgradeLevel;
        // With no slot, or an index that Grow refuses, every type reads as 1, cleanliness
        // included; the fresh 150 comes only from a list that was grown.
        if (list == null || !GrowUpgrades(list, type))
        {
            return MIN_UPGRADE_LEVEL;
        }
        // The enum's number is the position in the list, so renumbering UpgradeType would give
        // stored levels to other upgrades. The level is clamped when set, not here.
        return list[(int)type];
    }

    /// <summary>Stores an upgrade level clamped to 1..200.</summary>
    public void SetUpgradeLevel(UpgradeType type, int level)
    {
        var list = _GameInfo?.ListUpgradeLevel;
        if (list != null && GrowUpgrades(list, type))
        {
            list[(int)type] = Math.Clamp(level, MIN_UPGRADE_LEVEL, MAX_UPGRADE_LEVEL);
        }
    }

    /// <summary>
    /// The fill value depends on the position being filled, not on the type asked for. Reading a
    /// type that lies beyond Dirty in an empty list therefore still puts 150 in Dirty's place and 1
    /// in the others.
    /// </summary>
    private bool GrowUpgrades(List<int> list, UpgradeType type) =>
        Grow(list, (int)type, nameof(UpgradeType), at => at == (int)UpgradeType.Dirty ? DIRTY_FRESH_LEVEL : MIN_UPGRADE_LEVEL);

    /// <summary>
    /// A higher value means cleaner, despite the name: the free cleaning stores MAX_UPGRADE_LEVEL.
    /// </summary>
    public int Dirty
    {
        get => GetUpgradeLevel(UpgradeType.Dirty);
        set => SetUpgradeLevel(UpgradeType.Dirty, value);
    }

    public int Tire
    {
        get => GetUpgradeLevel(UpgradeType.Tire);
        set => SetUpgradeLevel(UpgradeType.Tire, value);
    }

    public int Sus
    {
        get => GetUpgradeLevel(UpgradeType.Sus);
        set => SetUpgradeLevel(UpgradeType.Sus, value);
    }

    public int Engine
    {
        get => GetUpgradeLevel(UpgradeType.Engine);
        set => SetUpgradeLevel(UpgradeType.Engine, value);
    }

    public int FrontGrill
    {
        get => GetUpgradeLevel(UpgradeType.FrontGril);
        set => SetUpgradeLevel(UpgradeType.FrontGril, value);
    }

    public int ItemLevel
    {
        get => GetUpgradeLevel(UpgradeType.ItemLevel);
        set => SetUpgradeLevel(UpgradeType.ItemLevel, value);
    }

    // ---- customers and stories ------------------------------------------------------------------

    /// <summary>The passenger's record, created (level 1, counts 0) when missing; null with no slot in memory.</summary>
    public CustomerRecord GetCustomerRecord(CharactorType charactor) =>
        GetOrAdd(_GameInfo?.DicCustomerRecord, charactor, () => new CustomerRecord { CharactorType = charactor });

    /// <summary>
    /// Keeps the object itself and replaces any earlier record of that passenger. A record from
    /// GetCustomerRecord is already the stored one, so changing it needs no call here.
    /// </summary>
    public void SetCustomerRecord(CustomerRecord record)
    {
        if (_GameInfo != null && record != null)
        {
            _GameInfo.DicCustomerRecord[record.CharactorType] = record;
        }
    }

    /// <summary>The record of each passenger's character, in list order; missing records are created.</summary>
    public List<CustomerRecord> GetCustomerRecords(List<CustomerCR> customers) =>
        _GameInfo == null || customers == null
            ? new List<CustomerRecord>()
            : customers.Where(c => c != null).Select(c => GetCustomerRecord(c.CharactorType)).ToList();

    /// <summary>
    /// The live table, in which changes reach the slot. With no slot it is a new dictionary each
    /// time, and anything added to that is lost.
    /// </summary>
    public Dictionary<StoryID, StoryRecord> GetStoryRecords() => _GameInfo?.DicStoryRecord ?? new Dictionary<StoryID, StoryRecord>();

    /// <summary>The record of each story in order; missing records are created.</summary>
    public List<StoryRecord> GetStoryRecords(List<StoryID> storyIds) =>
        _GameInfo == null || storyIds == null ? new List<StoryRecord>() : storyIds.Select(GetStoryRecord).ToList();

    /// <summary>The story's record, created at section 0 when missing (and then saved with the slot).</summary>
    public StoryRecord GetStoryRecord(StoryID storyId) =>
        GetOrAdd(_GameInfo?.DicStoryRecord, storyId, () => new StoryRecord { StoryID = storyId });

    public void SetStoryRecord(StoryRecord record)
    {
        if (_GameInfo != null && record != null)
        {
            _GameInfo.DicStoryRecord[record.StoryID] = record;
        }
    }

    /// <summary>Sections of the story already played; 0 when it has no record (none is created).</summary>
    public int GetFinishedSection(StoryID storyId) =>
        _GameInfo != null && _GameInfo.DicStoryRecord.TryGetValue(storyId, out var record) ? record.FinishedSection : 0;

    // ---- rumours, figures, flags ----------------------------------------------------------------

    public void AddUwasa_Known(UwasaType type) => SetFlagAt(_GameInfo?.ListUwasa_Known, (int)type, nameof(UwasaType));

    /// <summary>
    /// Asking about a rumour past the end of the list lengthens the list with false entries before
    /// answering.
    /// </summary>
    public bool IsUwasa_Known(UwasaType type) => GetFlagAt(_GameInfo?.ListUwasa_Known, (int)type, nameof(UwasaType));

    /// <summary>
    /// Marks ownership only; placing a figure is kept separately in ListFigure_Equiped.
    /// </summary>
    public void AddFigure_Own(FigureType type) => SetFlagAt(_GameInfo?.ListFigure_Owned, (int)type, nameof(FigureType));

    public bool IsFigure_Own(FigureType type) => GetFlagAt(_GameInfo?.ListFigure_Owned, (int)type, nameof(FigureType));

    /// <summary>
    /// Gaps are stored as entries too, so asking for FigureType.Nothing tells whether the list
    /// holds an empty slot.
    /// </summary>
    public bool IsFigure_Set(FigureType type) => _GameInfo?.ListFigure_Equiped.Contains(type) ?? false;

    /// <summary>The placed-figure list itself, by placement slot.</summary>
    public List<FigureType> GetFigures_Set() => _GameInfo?.ListFigure_Equiped ?? new List<FigureType>();

    /// <summary>
    /// The given list becomes the slot's own, so the caller's later changes to it show up here.
    /// Null is stored as an empty list because IsFigure_Set and GetFigureSetIndex use the list
    /// without checking it.
    /// </summary>
    public void SetFigure_Equiped(List<FigureType> figures) => SetGame(g => g.ListFigure_Equiped = figures ?? new List<FigureType>());

    /// <summary>Places a figure in slot <paramref name="index"/>, filling the slots before it with <see cref="FigureType.Nothing"/>.</summary>
    public void SetFigure_Equiped(FigureType figure, int index)
    {
        var list = _GameInfo?.ListFigure_Equiped;
        // With one figure placed, index 3 fills 1 and 2 with Nothing and then stores the new
        // figure at 3. Other slots stay as they are, so moving a figure also means setting its old
        // slot to Nothing.
        if (list != null && Grow(list, index, "figure slot", _ => FigureType.Nothing))
        {
            list[index] = figure;
        }
    }

    /// <summary>First placement slot of the figure, −1 when it is not placed.</summary>
    public int GetFigureSetIndex(FigureType figure) => _GameInfo?.ListFigure_Equiped.IndexOf(figure) ?? -1;

    /// <summary>The figure in a placement slot; <see cref="FigureType.Nothing"/> past the end.</summary>
    public FigureType GetFigure_Set(int index)
    {
        var list = _GameInfo?.ListFigure_Equiped;
        // Unlike the setter, reading does not lengthen the list; a negative index also gives
        // Nothing.
        return list != null && index >= 0 && index < list.Count ? list[index] : FigureType.Nothing;
    }

    /// <summary>How many figures of a basement shelf are owned; 0 when the figure catalogue cannot be found.</summary>
    public int GetFigureOwnedCount(BasementPositionType position)
    {
        // A scene reload destroys the catalogue this store outlives: look it up again then.
        if (CustomerList == null || CustomerList.IsDestroyed)
        {
            // The lookup goes by the scene object's name. A hit is kept for later calls, while a
            // miss leaves null and the next call searches again.
            CustomerList = Runtime.Scene.Find("CustomerList")?.GetComponent<CustomerListCR>();
        }
        if (CustomerList == null)
        {
            Log.Log("CusteomerList failed to get.");
            return 0;
        }
        // Counts catalogue entries whose figure is owned, so a shelf of five with two owned gives
        // 2. A position without templates gives 0.
        return CustomerList.GetFigureTemplates(position)?.Count(t => IsFigure_Own(t.Prototype.FigureType)) ?? 0;
    }

    /// <summary>The rumour the character is asking about; <see cref="UwasaType.NotSet"/> when none.</summary>
    public UwasaType GetUwasaType_Record(CharactorType charactor) =>
        _GameInfo != null && _GameInfo.DicUwasaRecord.TryGetValue(charactor, out var record) ? record.UwasaType : UwasaType.NotSet;

    public Dictionary<CharactorType, UwasaRecord> GetDicUwasaRecord() => _GameInfo?.DicUwasaRecord ?? new Dictionary<CharactorType, UwasaRecord>();

    public void SetUwasaType(CharactorType charactor, UwasaType uwasa)
    {
        var table = _GameInfo?.DicUwasaRecord;
        if (table == null)
        {
            return;
        }
        if (table.TryGetValue(charactor, out var record))
        {
            // The record is changed in place, so references taken from GetDicUwasaRecord see the
            // new rumour. Setting NotSet keeps the entry; only RemoveUwasaRecord takes it out,
            // though GetUwasaType_Record answers NotSet in both cases.
            record.UwasaType = uwasa;
        }
        else
        {
            table[charactor] = new UwasaRecord { CharactorType = charactor, UwasaType = uwasa };
        }
    }

    public void RemoveUwasaRecord(CharactorType charactor)
    {
        if (_GameInfo != null && _GameInfo.DicUwasaRecord.Remove(charactor))
        {
            Log.Log("UwasaRecord Deleted = " + charactor);
        }
    }

    public bool IsFlagOn(GameFlag flag) => _GameInfo?.ListFlags.Contains(flag) ?? false;

    public void AddFlag(GameFlag flag)
    {
        // Flags are stored as a list of those that are on, not by position, so this check keeps a
        // flag from being added twice.
        if (_GameInfo != null && !_GameInfo.ListFlags.Contains(flag))
        {
            _GameInfo.ListFlags.Add(flag);
        }
    }

    // ---- helpers ------------------------------------------------------------------------------------

    private static TRecord GetOrAdd<TKey, TRecord>(Dictionary<TKey, TRecord> table, TKey key, Func<TRecord> create) where TRecord : class
    {
        // A null table means no slot is in memory; callers pass that null on instead of a record.
        if (table == null)
        {
            return null;
        }
        if (!table.TryGetValue(key, out var record))
        {
            record = create();
            // Storing the new record makes the next call return the same object, so changes made
            // to it are kept.
            table[key] = record;
        }
        return record;
    }

    /// <summary>
    /// The change runs only when a slot is loaded, so the setters need no null check of their own.
    /// </summary>
    private void SetGame(Action<GameInfo> change)
    {
        if (_GameInfo != null)
        {
            change(_GameInfo);
        }
    }

    private void SetFixed(Action<FixedInfo> change)
    {
        if (_FixedInfo != null)
        {
            change(_FixedInfo);
        }
    }

    /// <summary>
    /// The order matters: the entry is read only after Grow has made sure it exists, and a refused
    /// index answers false instead of throwing.
    /// </summary>
    private bool GetFlagAt(List<bool> list, int index, string what) => list != null && Grow(list, index, what, _ => false) && list[index];

    private void SetFlagAt(List<bool> list, int index, string what)
    {
        if (list != null && Grow(list, index, what, _ => false))
        {
            list[index] = true;
        }
    }

    /// <summary>
    /// Makes list[index] valid before a caller touches it, and callers must skip the access when
    /// this returns false. The list must not be null, and what only names the index in the warning.
    /// </summary>
    private bool Grow<T>(List<T> list, int index, string what, Func<int, T> valueAt)
    {
        if (IndexedList.GrowTo(list, index, valueAt))
        {
            return true;
        }
        Log.Warning("Index out of range for " + what + " = " + index);
        return false;
    }
}
