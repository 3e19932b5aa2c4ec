namespace Noctavel.Story;

/// <summary>
/// The story catalogue: every story, loaded once from enciphered text assets, indexed by ID, by
/// passenger group (groups compare as unordered sets) and by series (from the progress tables of the
/// <see cref="CustomerDecider"/>, in order of first mention). An asset that cannot be read and a second
/// story with an ID already loaded are reported as errors naming the asset and skipped; the rest loads.
/// The stories are shared with the callers.
/// </summary>
public partial class StoryInfoList : Component
{
    public const string AssetKind = "story";

    private readonly Dictionary<StoryID, StoryInfo> dicID = new();
    private readonly Dictionary<CustomerSchedule, List<StoryID>> dicCS = new();
    private bool loaded;
    private TalkDataSerializer talkDataSerializer;
    private CustomerDecider customerDecider;
    private CipherSettings cipher;

    /// <summary>The story text assets, set when the scene is assembled.</summary>
    public List<TextAsset> ListStoryText { get; set; } = new();

    public TalkDataSerializer TalkDataSerializer
    {
        get => talkDataSerializer ??= new TalkDataSerializer(Log, Cipher);
        set => talkDataSerializer = value;
    }

    /// <summary>The decider whose progress tables define each series; the one on this object unless set.</summary>
    public CustomerDecider CustomerDecider
    {
        get => customerDecider ??= GameObject?.GetComponent<CustomerDecider>();
        set => customerDecider = value;
    }

    /// <summary>The cipher of the assets; the run's save cipher unless set.</summary>
    public CipherSettings Cipher
    {
        get => cipher ??= CipherSettings.Resolve(Runtime.Services.Config);
        set => cipher = value;
    }

    public IReadOnlyDictionary<StoryID, StoryInfo> DicID
    {
        get
        {
            EnsureLoaded();
            return dicID;
        }
    }

    public IReadOnlyDictionary<CustomerSchedule, List<StoryID>> DicCS
    {
        get
        {
            EnsureLoaded();
            return dicCS;
        }
    }

    /// <summary>Each series' story IDs, filled on the first query per series.</summary>
    public Dictionary<SeriesType, List<StoryID>> DicSeriese { get; } = new();

    protected internal override void Awake()
    {
        if (ListStoryText is { Count: > 0 })
        {
            EnsureLoaded();
        }
    }

    private void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }
        loaded = true;
        foreach (var asset in ListStoryText ?? new())
        {
            LoadAsset(asset);
        }
    }

    private void LoadAsset(TextAsset asset)
    {
        if (!TextAssetReader.TryDecipher(asset, Cipher, Log, AssetKind, out var json))
        {
            return;
        }
        if (!TalkDataSerializer.TryConvertStoryInfo(json, out var story, out var reason))
        {
            TextAssetReader.Report(Log, AssetKind, asset, null, reason);
            return;
        }
        if (!dicID.TryAdd(story.StoryID, story))
        {
            Log.Error("Duplicate story ID skipped = " + story.StoryID + " in " + asset.Name);
            return;
        }
        if (!dicCS.TryGetValue(story.CustomerSchedule, out var ids))
        {
            dicCS[story.CustomerSchedule] = new List<StoryID> { story.StoryID };
        }
        else if (!ids.Contains(story.StoryID))
        {
            ids.Add(story.StoryID);
        }
    }

    // ---- stories and IDs ---------------------------------------------------------------------------

    public StoryInfo GetStoryInfo(StoryID id) => DicID.TryGetValue(id, out var story) ? story : null;

    /// <summary>The stories of the IDs that exist, in list order.</summary>
    public List<StoryInfo> GetStoryInfos(List<StoryID> ids) =>
        (ids ?? new()).Select(GetStoryInfo).Where(s => s != null).ToList();

    public List<StoryInfo> GetStoryInfos(SeriesType series) => GetStoryInfos(GetStoryIDs(series));

    public List<StoryInfo> GetStoryInfos(CustomerSchedule cs) => GetStoryInfos(GetStoryIDs(cs));

    public List<StoryInfo> GetStoryInfos(CharactorType charactor) => GetStoryInfos(new CustomerSchedule(charactor));

    public List<StoryInfo> GetStoryInfos(CharactorType charactor01, CharactorType charactor02) =>
        GetStoryInfos(new CustomerSchedule(charactor01, charactor02));

    /// <summary>The catalogue's own ID list of the group (copy before changing it), or a new empty list.</summary>
    public List<StoryID> GetStoryIDs(CustomerSchedule cs) =>
        cs != null && DicCS.TryGetValue(cs, out var ids) ? ids : new List<StoryID>();

    public List<StoryID> GetStoryIDs(CharactorType charactor) => GetStoryIDs(new CustomerSchedule(charactor));

    public List<StoryID> GetStoryIDs(CharactorType charactor01, CharactorType charactor02) =>
        GetStoryIDs(new CustomerSchedule(charactor01, charactor02));

    /// <summary>
    /// The series' story IDs in order of first mention in its progress tables (cached). A series without
    /// tables has no stories.
    /// </summary>
    public List<StoryID> GetStoryIDs(SeriesType series)
    {
        if (DicSeriese.TryGetValue(series, out var cached))
        {
            return cached;
        }
        var decider = CustomerDecider;
        if (decider == null)
        {
            // Not cached: the scene may still add its decider.
            Log.Error("CustomerDecider is null.");
            return new List<StoryID>();
        }
        var ids = (decider.GetListProgress(series) ?? new()).SelectMany(t => t.MentionedStories()).Distinct().ToList();
        DicSeriese[series] = ids;
        return ids;
    }

    /// <summary>The first series, in numeric order, whose progress tables mention the story; else "Cant find serieseType." and Seriese_01.</summary>
    public SeriesType GetSeriesType(StoryID id)
    {
        foreach (var series in Enum.GetValues<SeriesType>().OrderBy(s => (int)s))
        {
            var tables = CustomerDecider?.GetListProgress(series);
            if (tables != null && tables.Any(t => t.MentionedStories().Contains(id)))
            {
                return series;
            }
        }
        Log.Error("Cant find serieseType.");
        return SeriesType.Seriese_01;
    }

    public int GetNumberOfStory(CustomerSchedule cs)
    {
        if (cs == null || !DicCS.TryGetValue(cs, out var ids))
        {
            Log.Error("DicCS has no key = " + cs);
            return 0;
        }
        return ids.Count;
    }

    /// <summary>The sections of the group's stories added up.</summary>
    public int GetNumberOfSectionsTotal(CustomerSchedule cs)
    {
        if (cs == null || !DicCS.TryGetValue(cs, out var ids))
        {
            Log.Error("DicCS has no key = " + cs);
            return 0;
        }
        return GetStoryInfos(ids).Sum(s => s.NumberOfSection);
    }
}
