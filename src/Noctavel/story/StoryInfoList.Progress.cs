namespace Noctavel.Story;

// Progress ratios: finished sections over sections, as 32-bit floats (1.0 = complete).
public partial class StoryInfoList
{
    private DataCR dataCR;

    /// <summary>The save store the records come from; the run's one unless set.</summary>
    public DataCR DataCR
    {
        get => dataCR ??= Runtime.Singleton<DataCR>();
        set => dataCR = value;
    }

    /// <summary>
    /// The story's finished sections over its sections. A story that is not in the catalogue logs
    /// "StoryInfo not found = " and the ID, and has progress 0.
    /// </summary>
    public float GetProgress(StoryID id)
    {
        var story = GetStoryInfo(id);
        if (story == null)
        {
            Log.Error("StoryInfo not found = " + id);
            return 0f;
        }
        return (float)DataCR.GetFinishedSection(id) / (float)story.NumberOfSection;
    }

    public float GetProgress(SeriesType series) => GetProgressOf(GetStoryIDs(series));

    public float GetProgress(CustomerSchedule cs) => GetProgressOf(GetStoryIDs(cs));

    public float GetProgress(CharactorType charactor) => GetProgressOf(GetStoryIDs(charactor));

    /// <summary>
    /// Finished sections of the records over sections of the stories. A record counts even when its
    /// story is not loaded; a story without a record logs "No Record was found = " and its ID. With no
    /// stories the result is 0 ÷ 0, not a number.
    /// </summary>
    public float GetProgressStoryCommon(List<StoryInfo> stories, List<StoryRecord> records)
    {
        stories ??= new();
        records ??= new();
        foreach (var story in stories)
        {
            if (!records.Any(r => r != null && r.StoryID == story.StoryID))
            {
                Log.Error("No Record was found = " + story.StoryID);
            }
        }
        int total = stories.Sum(s => s.NumberOfSection);
        int done = records.Where(r => r != null).Sum(r => r.FinishedSection);
        return (float)done / (float)total;
    }

    private float GetProgressOf(List<StoryID> ids) =>
        GetProgressStoryCommon(GetStoryInfos(ids), DataCR.GetStoryRecords(ids));
}
