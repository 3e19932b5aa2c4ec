namespace Noctavel.Story;

/// <summary>
/// The rumour catalogue of the scene: loads its enciphered text asset on first use and answers lookups
/// by rumour type and by series. Loading never fails as a whole: an asset that does not decipher or
/// parse, a malformed entry or a repeated rumour type is logged as an error naming the asset and the
/// entry, and everything else loads. The catalogue never changes after loading.
/// </summary>
public class UwasaInfoListCR : Component
{
    private Dictionary<UwasaType, UwasaInfo> dicUwasaInfo;
    private Dictionary<SeriesType, List<UwasaInfo>> dicSeriese;
    private List<UwasaInfo> ordered;

    /// <summary>The text asset, set in the scene.</summary>
    public TextAsset TextDataSource { get; set; }

    /// <summary>The cipher of shipped content; the built-in one unless a test sets another.</summary>
    public CipherSettings Cipher { get; set; }

    /// <summary>The save store asked whether a rumour is known; the run's <see cref="DataCR"/> when not set.</summary>
    public DataCR Data { get; set; }

    public Dictionary<UwasaType, UwasaInfo> DicUwasaInfo
    {
        get
        {
            Load();
            return dicUwasaInfo;
        }
    }

    public Dictionary<SeriesType, List<UwasaInfo>> DicSeriese
    {
        get
        {
            Load();
            return dicSeriese;
        }
    }

    /// <summary>The rumour of that type, or null with the error "UwasaInfo not found " and the type's name.</summary>
    public UwasaInfo GetUwasaInfo(UwasaType type)
    {
        if (DicUwasaInfo.TryGetValue(type, out var info))
        {
            return info;
        }
        Log.Error("UwasaInfo not found " + type);
        return null;
    }

    /// <summary>The series' rumours in asset order; a new empty list for a series without any.</summary>
    public List<UwasaInfo> GetUwasaInfoList(SeriesType series) =>
        DicSeriese.TryGetValue(series, out var list) ? list : new List<UwasaInfo>();

    /// <summary>True when every rumour of the series is known. A series with no rumours has nothing to complete.</summary>
    public bool IsUwasaCompleted(SeriesType series)
    {
        var list = GetUwasaInfoList(series);
        if (list.Count == 0)
        {
            return false;
        }
        var data = Data ?? Runtime.Singleton<DataCR>();
        foreach (var info in list)
        {
            if (!data.IsUwasa_Known(info.UwasaType))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A rumour drawn uniformly from the whole catalogue; null (logged) when it is empty.</summary>
    public UwasaInfo GetRandomUwasaInfo()
    {
        Load();
        if (ordered.Count == 0)
        {
            Log.Error("UwasaInfo catalogue is empty.");
            return null;
        }
        return ordered[Random.Range(0, ordered.Count)];
    }

    /// <summary>Rumour texts to rumours; an entry that does not parse is logged and left out.</summary>
    public List<UwasaInfo> ConvertToUwasaInfo(List<string> texts) => Parse(texts).Select(p => p.Info).ToList();

    private IEnumerable<(int Index, UwasaInfo Info)> Parse(List<string> texts)
    {
        for (int i = 0; i < (texts?.Count ?? 0); i++)
        {
            var info = UwasaInfoSerializer.FromJson(texts[i], out var reason);
            if (info == null)
            {
                TextAssetReader.Report(Log, "rumour", TextDataSource, i.ToString(System.Globalization.CultureInfo.InvariantCulture), reason);
                continue;
            }
            yield return (i, info);
        }
    }

    private void Load()
    {
        if (dicUwasaInfo != null)
        {
            return;
        }
        dicUwasaInfo = new Dictionary<UwasaType, UwasaInfo>();
        dicSeriese = new Dictionary<SeriesType, List<UwasaInfo>>();
        ordered = new List<UwasaInfo>();
        if (!TextAssetReader.TryDecipher(TextDataSource, Cipher, Log, "rumour", out var json))
        {
            return;
        }
        var texts = UwasaInfoSerializer.ReadTextList(json, out var reason);
        if (texts == null)
        {
            TextAssetReader.Report(Log, "rumour", TextDataSource, null, reason);
            return;
        }
        foreach (var (index, info) in Parse(texts))
        {
            if (!dicUwasaInfo.TryAdd(info.UwasaType, info))
            {
                // The first definition stays: a later one would silently change a rumour already known.
                TextAssetReader.Report(Log, "rumour", TextDataSource, index.ToString(System.Globalization.CultureInfo.InvariantCulture), "repeats " + info.UwasaType + "; the first one is kept");
                continue;
            }
            if (!dicSeriese.TryGetValue(info.SeriesType, out var list))
            {
                list = new List<UwasaInfo>();
                dicSeriese[info.SeriesType] = list;
            }
            list.Add(info);
            ordered.Add(info);
        }
    }
}
