namespace Noctavel.Story;

/// <summary>
/// A talk library: conversations filed by the moment they are meant for (<see cref="TalkDataType"/>),
/// read from enciphered text assets. A conversation handed out is the library's own object, first
/// adjusted for its moment (<see cref="CheckTalkData"/>); the adjustments are idempotent. An asset that
/// does not decipher or parse is logged as an error naming it and skipped; the rest still loads.
/// </summary>
public class TalkDataBase : Component
{
    private Dictionary<TalkDataType, List<TalkData>> dicTalkData;

    /// <summary>The moments played as ride remarks that close by themselves, whatever their content says.</summary>
    public static readonly IReadOnlySet<TalkDataType> AutoCloseMoments = new HashSet<TalkDataType>
    {
        TalkDataType.Colisioned, TalkDataType.UseItem, TalkDataType.ItemUseAfter, TalkDataType.ItemUseTimeLimit,
        TalkDataType.AlmostThere, TalkDataType.CustomerIsDying, TalkDataType.Combo,
    };

    /// <summary>The library's text assets, set in the scene.</summary>
    public List<TextAsset> ListText { get; set; } = new();

    /// <summary>The reader of the assets; one reporting to this run's log unless set.</summary>
    public TalkDataSerializer Serializer { get; set; }

    /// <summary>The cipher of shipped content; the built-in one unless a test sets another.</summary>
    public CipherSettings Cipher { get; set; }

    /// <summary>The library's conversations by type, built on first read (and again while empty).</summary>
    public Dictionary<TalkDataType, List<TalkData>> DicTalkData
    {
        get
        {
            if (dicTalkData == null || dicTalkData.Count == 0)
            {
                SetUpTalkData();
            }
            return dicTalkData;
        }
        protected set => dicTalkData = value;
    }

    /// <summary>(Re)builds the library from <see cref="ListText"/>, in asset order then list order.</summary>
    public virtual void SetUpTalkData()
    {
        dicTalkData = new Dictionary<TalkDataType, List<TalkData>>();
        Serializer ??= new TalkDataSerializer(Log, Cipher);
        foreach (var asset in ListText ?? new List<TextAsset>())
        {
            if (!TextAssetReader.TryDecipher(asset, Cipher, Log, "talk", out var json))
            {
                continue;
            }
            // The content tool never writes an empty library: one that deciphers to nothing was cut.
            if (json.Length == 0)
            {
                TextAssetReader.Report(Log, "talk", asset, null, "empty text");
                continue;
            }
            // A list that does not parse is reported by the serializer, naming the asset.
            var packers = Serializer.Convert_ListTalkDataPacker(json, asset.Name);
            if (packers == null)
            {
                continue;
            }
            foreach (var packer in packers)
            {
                if (packer == null)
                {
                    Log.Log("Bad text data exist!");
                    continue;
                }
                if (!dicTalkData.TryGetValue(packer.TalkDataType, out var list))
                {
                    list = new List<TalkData>();
                    dicTalkData[packer.TalkDataType] = list;
                }
                if (packer.TalkData != null)
                {
                    list.Add(packer.TalkData);
                }
                else
                {
                    Log.Log("Bad text data exist!");
                }
            }
        }
    }

    /// <summary>One conversation of that type, picked uniformly and adjusted for its moment; none when the type has none.</summary>
    public virtual TalkData GetTalkData(TalkDataType talkDataType)
    {
        if (!DicTalkData.TryGetValue(talkDataType, out var list) || list.Count == 0)
        {
            return null;
        }
        return CheckTalkData(talkDataType, list[Random.Range(0, list.Count)]);
    }

    /// <summary>The adjustments of each moment, so the stored content only needs the lines themselves.</summary>
    protected TalkData CheckTalkData(TalkDataType talkDataType, TalkData talkData)
    {
        if (talkData == null)
        {
            return null;
        }
        if (AutoCloseMoments.Contains(talkDataType))
        {
            talkData.AutoClose = true;
        }
        switch (talkDataType)
        {
            case TalkDataType.UseItemFirst:
                talkData.AddPreEvent(0, FukidashiEventType.SortCustomers, Log);
                Add(talkData, TalkFinishEvent.RideEventMode_Running, TalkFinishEvent.StartUseItem);
                break;
            case TalkDataType.Gero:
                MarkGeroPage(talkData);
                break;
            case TalkDataType.PreTalk:
                Add(talkData, TalkFinishEvent.Ride_Start);
                break;
            case TalkDataType.AfterTalk:
                Add(talkData, TalkFinishEvent.Customers_GetOut);
                talkData.AddPreEvent(0, FukidashiEventType.StopTaxi, Log);
                break;
            case TalkDataType.FailedTalk:
                Add(talkData, TalkFinishEvent.PanelInfoShow, TalkFinishEvent.Customers_GetOut);
                break;
            case TalkDataType.UwasaDoYouKnow:
                Add(talkData, TalkFinishEvent.PanelQAUwasa_Appear);
                break;
            case TalkDataType.ThankyouForUwasa:
                Add(talkData, TalkFinishEvent.CreatePanelInfo_Uwasa, TalkFinishEvent.PanelInfoShow);
                break;
            case TalkDataType.AnythingUwasa_Success:
            case TalkDataType.Uwasa_Success:
                Add(talkData, TalkFinishEvent.CreatePanelInfo_UwasaGot, TalkFinishEvent.PanelInfoShow);
                break;
            case TalkDataType.AnythingUwasa_Failed:
            case TalkDataType.Uwasa_Failed:
                Add(talkData, TalkFinishEvent.PanelInfoShow);
                break;
        }
        return talkData;
    }

    /// <summary>Adds finish events in order (skipping ones already there, into every answer when there is a question).</summary>
    protected static void Add(TalkData talkData, params TalkFinishEvent[] events)
    {
        foreach (var e in events)
        {
            talkData.AddTalkFinishEvent(e, talkData);
        }
    }

    /// <summary>The camera turns to the sick passenger on the page that makes them sick; the last page when none does.</summary>
    private static void MarkGeroPage(TalkData talkData)
    {
        var pages = talkData.ListPages;
        if (pages.Count == 0)
        {
            return;
        }
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].ListPreETypes.Contains(FukidashiEventType.Gero) || pages[i].ListAfterETypes.Contains(FukidashiEventType.Gero))
            {
                pages[i].CameraPosition = CameraPositionType.GeroCustomer;
                return;
            }
        }
        var last = pages[^1];
        last.ListPreETypes.Add(FukidashiEventType.Gero);
        last.CameraPosition = CameraPositionType.GeroCustomer;
    }
}
