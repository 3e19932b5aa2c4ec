namespace Noctavel.Story;

/// <summary>
/// An exclusion rule: keeps its group off the free rides once all start conditions are met and until
/// all end conditions are met. An empty condition list counts as met, so a rule without end
/// conditions never excludes anything.
/// </summary>
public class ExclutionInfo
{
    public SeriesType Series { get; set; } = SeriesType.Seriese_01;

    public CustomerSchedule CustomerSchedule { get; set; } = new();

    public List<ExclutionInfo_Cell> ListStartConditions { get; set; } = new();

    public List<ExclutionInfo_Cell> ListEndConditions { get; set; } = new();

    public bool IsStarted(IReadOnlyDictionary<StoryID, StoryRecord> records) => AllMet(ListStartConditions, records);

    public bool IsFinished(IReadOnlyDictionary<StoryID, StoryRecord> records) => AllMet(ListEndConditions, records);

    /// <summary>Whether the rule keeps its group off the free rides now.</summary>
    public bool IsExcluding(IReadOnlyDictionary<StoryID, StoryRecord> records) => IsStarted(records) && !IsFinished(records);

    private static bool AllMet(List<ExclutionInfo_Cell> cells, IReadOnlyDictionary<StoryID, StoryRecord> records) =>
        (cells ?? new()).All(c => c == null || c.IsMet(records));
}
