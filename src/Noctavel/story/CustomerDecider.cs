namespace Noctavel.Story;

/// <summary>
/// Decides which passenger groups may be picked up next, from the progress tables and exclusion rules
/// (enciphered text assets, loaded once on first use): <see cref="ListCS_InProgress"/>, groups whose
/// next story section is due, and <see cref="ListCS_Random"/>, groups already ridden with, for free
/// rides; at most three each, trimmed at random. Arcs found complete are remembered in
/// <see cref="CompletedStoryGroup"/> for the decider's life. An asset that cannot be read is reported
/// as an error naming it and skipped.
/// </summary>
public partial class CustomerDecider : Component
{
    public const int MaxGroups = 3;
    public const string ProgressAssetKind = "progress";
    public const string ExclutionAssetKind = "exclusion";

    private StoryInfoList storyInfoList;
    private ProgressDataSerializer progressDataSerializer;
    private ExclutionInfoSerializer exclutionInfoSerializer;
    private CipherSettings cipher;
    private Dictionary<SeriesType, List<ProgressData>> dicProgressData;
    private Dictionary<SeriesType, List<ExclutionInfo>> dicExclutionInfos;
    private List<CustomerSchedule> listCS_InProgress = new();
    private List<CustomerSchedule> listCS_Random = new();
    private bool computed;

    /// <summary>The story catalogue; the one on this object unless set.</summary>
    public StoryInfoList StoryInfoList
    {
        get => storyInfoList ??= GameObject?.GetComponent<StoryInfoList>();
        set => storyInfoList = value;
    }

    public ProgressDataSerializer ProgressDataSerializer
    {
        get => progressDataSerializer ??= new ProgressDataSerializer(Log, Cipher);
        set => progressDataSerializer = value;
    }

    public ExclutionInfoSerializer ExclutionInfoSerializer
    {
        get => exclutionInfoSerializer ??= new ExclutionInfoSerializer(Log, Cipher);
        set => exclutionInfoSerializer = value;
    }

    /// <summary>The cipher of the assets; the run's save cipher unless set.</summary>
    public CipherSettings Cipher
    {
        get => cipher ??= CipherSettings.Resolve(Runtime.Services.Config);
        set => cipher = value;
    }

    /// <summary>Progress table assets, one table each, set when the scene is assembled.</summary>
    public List<TextAsset> ListProgressDataSource { get; set; } = new();

    /// <summary>Exclusion rule assets, set when the scene is assembled.</summary>
    public List<TextAsset> ListExclutionInfoDataSource { get; set; } = new();

    public Dictionary<SeriesType, List<ProgressData>> DicProgressData => dicProgressData ??= LoadProgressData();

    public Dictionary<SeriesType, List<ExclutionInfo>> DicExclutionInfos => dicExclutionInfos ??= LoadExclutionInfos();

    /// <summary>Story groups whose arcs are done; only grows.</summary>
    public List<StoryGroupType> CompletedStoryGroup { get; } = new();

    /// <summary>Groups whose next story section is due; null when the series has no progress tables. Computed for the current game on first read.</summary>
    public List<CustomerSchedule> ListCS_InProgress
    {
        get
        {
            EnsureComputed();
            return listCS_InProgress;
        }
    }

    /// <summary>Groups offered for free rides. Computed for the current game on first read.</summary>
    public List<CustomerSchedule> ListCS_Random
    {
        get
        {
            EnsureComputed();
            return listCS_Random;
        }
    }

    /// <summary>The series' progress tables in asset order, or null.</summary>
    public List<ProgressData> GetListProgress(SeriesType series) => DicProgressData.TryGetValue(series, out var list) ? list : null;

    /// <summary>Recomputes both lists from the player's story records; a group due as a story ride is not also a free ride.</summary>
    public void ReloadListCS(SeriesType series, IReadOnlyDictionary<StoryID, StoryRecord> storyRecords)
    {
        // Set first: a series without tables leaves the due list absent, and reading it must not recompute every time.
        computed = true;
        listCS_InProgress = GetCustomers_InProgress(series, storyRecords);
        listCS_Random = GetCustomers_Random(series, storyRecords);
        if (listCS_InProgress == null)
        {
            return;
        }
        for (int i = listCS_InProgress.Count - 1; i >= 0; i--)
        {
            listCS_Random.Remove(listCS_InProgress[i]);
        }
    }

    /// <summary>The groups of the due stories of each arc's current step, at most three; null when the series has no tables.</summary>
    public List<CustomerSchedule> GetCustomers_InProgress(SeriesType series, IReadOnlyDictionary<StoryID, StoryRecord> records)
    {
        records ??= new Dictionary<StoryID, StoryRecord>();
        var tables = GetListProgress(series);
        if (tables == null)
        {
            Log.Error("No ProgressData was found = " + series);
            return null;
        }
        var result = new List<CustomerSchedule>();
        foreach (var table in tables)
        {
            if (CompletedStoryGroup.Contains(table.StoryGroup))
            {
                continue;
            }
            var step = table.GetCurrentStep(records);
            if (step == null)
            {
                Log.Log("All Story was done ");
                CompletedStoryGroup.Add(table.StoryGroup);
                continue;
            }
            foreach (var due in step.Where(p => p != null && !p.IsMet(records) && !p.DontCallQuest))
            {
                var group = FindGroup(due.StoryID);
                if (group != null && !result.Contains(group))
                {
                    result.Add(group.Clone());
                }
            }
        }
        TrimAtRandom(result);
        return result;
    }

    /// <summary>Groups of the started stories of the series, less those an exclusion rule holds back now, at most three.</summary>
    public List<CustomerSchedule> GetCustomers_Random(SeriesType series, IReadOnlyDictionary<StoryID, StoryRecord> records)
    {
        records ??= new Dictionary<StoryID, StoryRecord>();
        var result = new List<CustomerSchedule>();
        var catalogue = StoryInfoList;
        if (catalogue == null)
        {
            Log.Error("StoryInfoList is null.");
            return result;
        }
        var started = catalogue.GetStoryIDs(series)
            .Where(id => records.TryGetValue(id, out var r) && r != null && r.FinishedSection > 0)
            .ToList();
        foreach (var story in catalogue.GetStoryInfos(started))
        {
            if (!result.Contains(story.CustomerSchedule))
            {
                result.Add(story.CustomerSchedule.Clone());
            }
        }
        var rules = DicExclutionInfos.TryGetValue(series, out var list) ? list : new List<ExclutionInfo>();
        foreach (var rule in rules)
        {
            if (result.Contains(rule.CustomerSchedule) && rule.IsExcluding(records))
            {
                result.Remove(rule.CustomerSchedule);
            }
        }
        TrimAtRandom(result);
        return result;
    }

    private CustomerSchedule FindGroup(StoryID id)
    {
        var catalogue = StoryInfoList;
        if (catalogue == null)
        {
            Log.Error("StoryInfoList is null.");
        }
        var story = catalogue?.GetStoryInfo(id);
        if (story == null)
        {
            Log.Log("StoryInfo not found = " + id);
        }
        return story?.CustomerSchedule;
    }

    private void TrimAtRandom(List<CustomerSchedule> list)
    {
        while (list.Count > MaxGroups)
        {
            list.RemoveAt(Random.Range(0, list.Count));
        }
    }

    private void EnsureComputed()
    {
        if (computed)
        {
            return;
        }
        var data = Runtime.Singleton<DataCR>();
        ReloadListCS(data.Series, data.GetStoryRecords());
    }
}
