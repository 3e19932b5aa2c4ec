using System.Globalization;

namespace Noctavel.Services;

/// <summary>
/// The other-games list for the whole run (one instance, kept across scene reloads). On its first frame it
/// asks the backend once for every object of class "ADRenkei", reads each into an <see cref="ADRenkeiInfo"/>,
/// loads each icon from the cache folder or the web, and when every entry has its icon or has given up on it,
/// builds the list panel under <see cref="Parent"/>. With no backend, a failed query or no entries the panel is
/// built all the same and says so, so the other-games button always leads somewhere. The panel is shown while
/// <see cref="Panel_Active"/> is set and hidden when it is cleared. The backend chooses what it sends, so the list
/// is bounded: at most <see cref="MaxEntries"/> entries, names and texts cut to their caps, at most
/// <see cref="IconStepsPerFrame"/> icon reads, downloads or cache writes a frame, and the settings keep a time
/// only for the apps listed now.
/// </summary>
public partial class ADRenkeiCR : Component
{
    public const string CLASS_NAME = "ADRenkei";

    /// <summary>The field of a backend object holding its own update date.</summary>
    public const string KEY_UPDATE_DATE = "updateDate";

    /// <summary>Setting naming the platform whose store links are opened: "iPhone" for the iOS links.</summary>
    public const string CONFIG_PLATFORM = "Platform";

    public const string MESSAGE_NO_BACKEND = "ほかのゲームの一覧は\nこの環境では読み込めません。";
    public const string MESSAGE_FAILED = "ほかのゲームの一覧を読み込めませんでした。\n次の起動で もう一度読み込みます。";
    public const string MESSAGE_EMPTY = "いまは ご紹介できる\nゲームがありません。";
    public const string MESSAGE_ICON_FAILED = "読み込めなかったアイコンがあります。";

    /// <summary>More apps than any maker lists; the rest of a longer answer is not read.</summary>
    public const int MaxEntries = 100;

    /// <summary>An app's name also names its settings key: longer ones, or ones with control characters, are refused.</summary>
    public const int MaxAppName = 64;

    public const int MaxDescription = 200;
    public const int MaxDescriptionLong = 2000;
    public const int MaxUrl = 2048;

    /// <summary>Icon steps (a cache read, a download started, a download stored) run per frame, so a long list never costs one frame much.</summary>
    public const int IconStepsPerFrame = 8;

    /// <summary>The settings key listing, one per line, the apps whose time is remembered, so the keys of apps gone from the list can be removed.</summary>
    public const string KEY_LISTED_APPS = "ADRenkei_ListedApps";

    /// <summary>How far the list got.</summary>
    public enum StatusType
    {
        Waiting = 0,
        Fetching = 1,
        Loaded = 2,
        NoBackend = 3,
        Failed = 4,
    }

    private PanelADRenkeiCR panel;
    private bool stray;

    /// <summary>The interface parent the list panel is shown under (the scene's canvas).</summary>
    public SceneObject Parent { get; set; }

    /// <summary>The UI flow controller's object: the panel reports its closing there.</summary>
    public SceneObject EventReceiver { get; set; }

    public Template<PanelADRenkeiCR> TemplatePanelADRenkeiCR { get; set; } = OnlineTemplates.PanelADRenkei;

    public string Key_ImageIconURL { get; set; } = "ImageIconURL";
    public string Key_AppName { get; set; } = "AppName";
    public string Key_Description { get; set; } = "Description";
    public string Key_Description_Long { get; set; } = "Description_Long";
    public string Key_IosURL { get; set; } = "iOSURL";
    public string Key_AndroidURL { get; set; } = "AndroidURL";
    public string Key_ShowOrder { get; set; } = "ShowOrder";

    public List<ADRenkeiInfo> ListInfo { get; } = new();

    /// <summary>Icon address → its picture, for the icons loaded so far.</summary>
    public Dictionary<string, RawPicture> DicIconImage { get; } = new();

    /// <summary>How many entries are expected to get an icon.</summary>
    public int ItemCount { get; private set; }

    /// <summary>Entries whose icon could not be had this run.</summary>
    public int FailedIconCount { get; private set; }

    public StatusType Status { get; private set; }

    /// <summary>The list should be on screen (set by the UI flow controller, cleared by the panel's close button).</summary>
    public bool Panel_Active { get; set; }

    /// <summary>Put the panel first among the parent's children when it is attached.</summary>
    public bool Panel_SetFirst { get; set; }

    /// <summary>Put the panel last (drawn in front) among the parent's children when it is attached.</summary>
    public bool Panel_SetLast { get; set; }

    public PanelADRenkeiCR Panel => panel != null && !panel.IsDestroyed && !panel.GameObject.IsMarkedForDestroy ? panel : null;

    /// <summary>Every icon has loaded or failed, or the list ended before any entry (no backend, failure, none).</summary>
    public bool LoadingIsComplete => Status is StatusType.NoBackend or StatusType.Failed
        || (Status == StatusType.Loaded && loadedIcons + FailedIconCount >= ItemCount);

    /// <summary>The list panel exists (built now if loading is complete and it is missing, as after a scene reload).</summary>
    public bool PanelIsReady
    {
        get
        {
            BuildPanelIfComplete();
            return Panel != null;
        }
    }

    /// <summary>The panel is built, active and under <see cref="Parent"/>.</summary>
    public bool PanelIsActive => Panel is { } p && p.GameObject.ActiveInHierarchy && p.GameObject.Parent == Parent;

    /// <summary>The store link for this platform: the iOS one on an iPhone, the Android one elsewhere.</summary>
    public bool IsIPhone => Runtime.Services.Config.TryGetValue(CONFIG_PLATFORM, out var p) && p == "iPhone";

    /// <summary>The text the panel shows above (or instead of) the list, or empty.</summary>
    public string Message => Status switch
    {
        StatusType.NoBackend => MESSAGE_NO_BACKEND,
        StatusType.Failed => MESSAGE_FAILED,
        StatusType.Loaded when ListInfo.Count == 0 => MESSAGE_EMPTY,
        StatusType.Loaded when FailedIconCount > 0 => MESSAGE_ICON_FAILED,
        _ => "",
    };

    protected internal override void Awake()
    {
        // One per run: a stray second copy goes away.
        if (Runtime.HasSingleton<ADRenkeiCR>() && Runtime.Singleton<ADRenkeiCR>() != this)
        {
            stray = true;
            GameObject.Destroy();
        }
    }

    protected internal override void Start()
    {
        if (!stray && ListInfo.Count == 0 && Status == StatusType.Waiting)
        {
            Fetch();
        }
    }

    protected internal override void Update()
    {
        if (stray)
        {
            return;
        }
        RunIconSteps();
        BuildPanelIfComplete();
        var p = Panel;
        if (Panel_Active)
        {
            if (Parent == null || Parent.IsDestroyed || p == null)
            {
                return;
            }
            if (p.GameObject.Parent != Parent)
            {
                p.GameObject.SetActive(false);
                p.GameObject.SetParent(Parent, false);
                if (Panel_SetFirst)
                {
                    p.GameObject.SetAsFirstSibling();
                }
                if (Panel_SetLast)
                {
                    p.GameObject.SetAsLastSibling();
                }
            }
            if (!p.GameObject.ActiveSelf)
            {
                p.GameObject.SetActive(true);
                p.Show();
                p.ButtonAllActive();
            }
        }
        else if (p != null && p.GameObject.ActiveSelf && p.IsShown)
        {
            p.Hide();
        }
    }

    /// <summary>A new scene's interface: the panel is rebuilt under it when first needed, and starts closed.</summary>
    public void Attach(SceneObject parent, SceneObject eventReceiver)
    {
        Parent = parent;
        EventReceiver = eventReceiver;
        Panel_Active = false;
        if (Panel != null && Panel.GameObject.Parent != parent)
        {
            Panel.GameObject.Destroy();
            panel = null;
        }
    }

    private void Fetch()
    {
        Log.Log("ADRenkei: cache folder = " + Cache.Directory);
        var backend = Runtime.Services.Backend;
        if (backend == null)
        {
            Log.Log("ADRenkei: no backend is configured.");
            Status = StatusType.NoBackend;
            return;
        }
        Status = StatusType.Fetching;
        try
        {
            backend.QueryAll(CLASS_NAME, (ok, objects) =>
            {
                if (IsDestroyed || Status != StatusType.Fetching)
                {
                    return;
                }
                if (!ok || objects == null)
                {
                    Log.Warning("ADRenkei: fetch failed.");
                    Status = StatusType.Failed;
                    return;
                }
                ReadObjects(objects);
            });
        }
        catch (Exception e)
        {
            // Whatever the backend client does wrong, the list ends as a failed fetch, not a list loading forever.
            Log.Warning("ADRenkei: fetch failed (" + e.GetType().Name + ").");
            Status = StatusType.Failed;
        }
    }

    private void ReadObjects(IReadOnlyList<IReadOnlyDictionary<string, object>> objects)
    {
        if (objects.Count > MaxEntries)
        {
            Log.Warning($"ADRenkei: the backend lists {objects.Count} entries; the first {MaxEntries} are read.");
        }
        var entries = new List<ADRenkeiInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var fields in objects.Take(MaxEntries))
        {
            string missing = fields == null ? Key_ImageIconURL : Keys.FirstOrDefault(k => !fields.ContainsKey(k));
            if (missing != null)
            {
                Log.Warning("ADRenkei: an entry lacks the key " + missing + ".");
                continue;
            }
            var info = ReadEntry(fields);
            if (!UsableName(info.AppName))
            {
                Log.Warning("ADRenkei: an entry's app name is empty, too long or holds control characters.");
                continue;
            }
            if (!names.Add(info.AppName))
            {
                Log.Warning("ADRenkei: an entry repeats the app name " + info.AppName + "; the first is kept.");
                continue;
            }
            entries.Add(info);
        }
        ItemCount = entries.Count;
        ListInfo.AddRange(entries);
        Status = StatusType.Loaded;
        ForgetUnlistedApps(names);
        foreach (var info in entries)
        {
            iconSteps.Enqueue(() => FetchIcon(info));
        }
        OnIconSettled();
    }

    private static bool UsableName(string name) =>
        name.Length is > 0 and <= MaxAppName && !name.Any(c => char.IsControl(c) || c == '\uFFFD');

    // Characters outside the first plane come as surrogate pairs; only an unpaired half is refused.
    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(s[i]))
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerable<string> Keys => new[] { Key_ImageIconURL, Key_AppName, Key_Description, Key_Description_Long, Key_IosURL, Key_AndroidURL, Key_ShowOrder };

    private ADRenkeiInfo ReadEntry(IReadOnlyDictionary<string, object> fields) => new()
    {
        ImageIconURL = Url(fields[Key_ImageIconURL]),
        AppName = Text(fields[Key_AppName]),
        Description = Cut(Text(fields[Key_Description]), MaxDescription),
        Description_Long = Cut(Text(fields[Key_Description_Long]), MaxDescriptionLong),
        IosURL = Url(fields[Key_IosURL]),
        AndroidURL = Url(fields[Key_AndroidURL]),
        ShowOrder = Order(fields[Key_ShowOrder]),
        UpdateDateTime = fields.TryGetValue(KEY_UPDATE_DATE, out var date) && Date(date) is { } d ? d : Runtime.Services.Clock.UtcNow,
    };

    private static string Text(object value) => Clean(value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    });

    /// <summary>The text as the panel can draw it: unpaired surrogate halves and control characters other than line breaks replaced.</summary>
    private static string Clean(string text)
    {
        if (!HasLoneSurrogate(text) && !text.Any(c => char.IsControl(c) && c != '\n'))
        {
            return text;
        }
        var clean = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                clean.Append(c).Append(text[++i]);
            }
            else
            {
                clean.Append(char.IsSurrogate(c) ? '\uFFFD' : char.IsControl(c) && c != '\n' ? ' ' : c);
            }
        }
        return clean.ToString();
    }

    // A cut address would lead somewhere else: a too long one is no address.
    private static string Url(object value) => Text(value) is { Length: <= MaxUrl } url ? url : "";

    private static string Cut(string text, int max)
    {
        if (text.Length <= max)
        {
            return text;
        }
        int end = char.IsHighSurrogate(text[max - 1]) ? max - 2 : max - 1;
        return text[..end] + "…";
    }

    private static int Order(object value) => value switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        double d when d is >= int.MinValue and <= int.MaxValue && Math.Floor(d) == d => (int)d,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) => n,
        _ => ADRenkeiInfo.DEFAULT_SHOW_ORDER,
    };

    private static DateTime? Date(object value) => value switch
    {
        DateTime d => d.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(d, DateTimeKind.Utc) : d.ToUniversalTime(),
        DateTimeOffset o => o.UtcDateTime,
        string s when DateTime.TryParse(s, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed) => parsed,
        _ => null,
    };

    private void BuildPanelIfComplete()
    {
        if (Panel != null || !LoadingIsComplete || Parent == null || Parent.IsDestroyed || TemplatePanelADRenkeiCR == null)
        {
            return;
        }
        panel = TemplatePanelADRenkeiCR.Create(Parent.Scene, Parent);
        panel.GameObject.SetActive(false);
        panel.Owner = this;
        panel.EventReceiver = EventReceiver;
        panel.SetInfo(ListInfo, DicIconImage);
        panel.SetMessage(Message);
    }
}
