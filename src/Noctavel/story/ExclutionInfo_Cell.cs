namespace Noctavel.Story;

/// <summary>A condition of an exclusion rule: met once the story's record exists and has more than <see cref="Section"/> finished sections.</summary>
public class ExclutionInfo_Cell
{
    public StoryID StoryID { get; set; }

    public int Section { get; set; }

    public bool IsMet(IReadOnlyDictionary<StoryID, StoryRecord> records) =>
        records != null && records.TryGetValue(StoryID, out var record) && record != null && record.FinishedSection > Section;
}
