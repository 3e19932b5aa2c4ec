using System.Text.Json.Serialization;

namespace Noctavel.State;

/// <summary>
/// The state of one save slot. The three keyed tables live in memory as dictionaries and are stored
/// as lists of record strings: <see cref="ReadyForFromJson"/> rebuilds the tables after reading,
/// <see cref="ReadyForToJson"/> rewrites the string lists before writing. Between the two, changes
/// go to the tables and the string lists are stale.
/// </summary>
public sealed class GameInfo
{
    private readonly RecordTable<CharactorType, CustomerRecord> customers =
        new(r => r.CharactorType, SaveJsonContext.Shared.CustomerRecord);
    private readonly RecordTable<StoryID, StoryRecord> stories =
        new(r => r.StoryID, SaveJsonContext.Shared.StoryRecord);
    private readonly RecordTable<CharactorType, UwasaRecord> uwasas =
        new(r => r.CharactorType, SaveJsonContext.Shared.UwasaRecord);

    public SeriesType Series { get; set; }

    /// <summary>Level of each <see cref="UpgradeType"/>, indexed by the type's number.</summary>
    public List<int> ListUpgradeLevel { get; set; } = new();

    /// <summary>Whether each <see cref="FigureType"/> is owned, indexed by the type's number.</summary>
    public List<bool> ListFigure_Owned { get; set; } = new();

    /// <summary>Figures placed on the taxi by placement slot; <see cref="FigureType.Nothing"/> marks an empty slot.</summary>
    public List<FigureType> ListFigure_Equiped { get; set; } = new();

    /// <summary>Whether each <see cref="UwasaType"/> is known, indexed by the type's number.</summary>
    public List<bool> ListUwasa_Known { get; set; } = new();

    public List<string> ListCustomerRecordString { get; set; } = new();

    public List<string> ListStoryRecordString { get; set; } = new();

    public List<string> ListUwasaRecordString { get; set; } = new();

    public int Money { get; set; }

    public int UwasaCount { get; set; }

    public BodyColorType BodyColor { get; set; }

    public SeatColorType SeatColor { get; set; }

    /// <summary>Stock of rides that start with a full item gauge.</summary>
    public int OmotenashiMAX { get; set; }

    /// <summary>Stock of rides paid double.</summary>
    public int PayDouble { get; set; }

    public DriverHatType DriverHat { get; set; }

    /// <summary>One-time facts that are true for this slot, each at most once.</summary>
    public List<GameFlag> ListFlags { get; set; } = new();

    /// <summary>Called with each record string that cannot be read while a table is built.</summary>
    [JsonIgnore]
    public Action<string> OnUnreadableRecord { get; set; }

    [JsonIgnore]
    public Dictionary<CharactorType, CustomerRecord> DicCustomerRecord => customers.Get(ListCustomerRecordString, OnUnreadableRecord);

    [JsonIgnore]
    public Dictionary<StoryID, StoryRecord> DicStoryRecord => stories.Get(ListStoryRecordString, OnUnreadableRecord);

    [JsonIgnore]
    public Dictionary<CharactorType, UwasaRecord> DicUwasaRecord => uwasas.Get(ListUwasaRecordString, OnUnreadableRecord);

    /// <summary>Rebuilds the customer and story tables from their strings; the rumour table builds on first use.</summary>
    public void ReadyForFromJson()
    {
        customers.Build(ListCustomerRecordString, OnUnreadableRecord);
        stories.Build(ListStoryRecordString, OnUnreadableRecord);
    }

    /// <summary>Replaces the three string lists by the tables' entries in table order.</summary>
    public void ReadyForToJson()
    {
        ListCustomerRecordString = customers.ToStrings(ListCustomerRecordString, OnUnreadableRecord);
        ListStoryRecordString = stories.ToStrings(ListStoryRecordString, OnUnreadableRecord);
        ListUwasaRecordString = uwasas.ToStrings(ListUwasaRecordString, OnUnreadableRecord);
    }

    /// <summary>The slot's text as it stands; call <see cref="ReadyForToJson"/> first to bring the string lists up to date.</summary>
    public string ToJson() => SaveJson.Write(this, SaveJsonContext.Shared.GameInfo);

    /// <summary>The record read from <paramref name="json"/> (tables not built), or null when the text is not a slot.</summary>
    public static GameInfo FromJson(string json) => TryFromJson(json, out var info, out _) ? info : null;

    internal static bool TryFromJson(string json, out GameInfo info, out string reason)
    {
        if (!SaveJson.TryRead(json, SaveJsonContext.Shared.GameInfo, out info, out reason))
        {
            return false;
        }
        info.FillMissingLists();
        return true;
    }

    // "null" for a list in a hand-edited or foreign file reads as an empty list.
    private void FillMissingLists()
    {
        ListUpgradeLevel ??= new();
        ListFigure_Owned ??= new();
        ListFigure_Equiped ??= new();
        ListUwasa_Known ??= new();
        ListCustomerRecordString ??= new();
        ListStoryRecordString ??= new();
        ListUwasaRecordString ??= new();
        ListFlags ??= new();
    }
}
