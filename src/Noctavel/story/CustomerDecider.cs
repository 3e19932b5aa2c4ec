namespace Noctavel.Story;

/// <summary>Decides the passenger groups offered for the next ride.</summary>
public class CustomerDecider
{
    public int ReloadCount { get; private set; }

    public void ReloadListCS(SeriesType series, IReadOnlyDictionary<StoryID, StoryRecord> storyRecords) => ReloadCount++;
}
