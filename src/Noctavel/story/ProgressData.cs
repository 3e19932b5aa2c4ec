namespace Noctavel.Story;

/// <summary>
/// The progress table of one story group: its arc as steps in order, each a list of requirements. A
/// step is done when all of its requirements are met; the first step not done is the current one.
/// </summary>
public class ProgressData
{
    public StoryGroupType StoryGroup { get; set; }

    public SeriesType Series { get; set; }

    public List<List<StoryProgress>> ListStoryProgress { get; set; } = new();

    /// <summary>The first step not done, or null when every step is done (an empty step is done).</summary>
    public List<StoryProgress> GetCurrentStep(IReadOnlyDictionary<StoryID, StoryRecord> records) =>
        (ListStoryProgress ?? new()).FirstOrDefault(step => step != null && !step.All(p => p == null || p.IsMet(records)));

    /// <summary>Every story the table mentions, in order of first mention.</summary>
    public IEnumerable<StoryID> MentionedStories() =>
        (ListStoryProgress ?? new()).Where(s => s != null).SelectMany(s => s).Where(p => p != null).Select(p => p.StoryID).Distinct();
}
