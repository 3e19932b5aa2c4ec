using System.Text.Json;

namespace Noctavel.Story;

/// <summary>
/// The shipped story content as listed in the assets' index ("content.json", written by the content
/// tool): which text asset belongs to the sign, to each passenger and to each group (with its library
/// class), and the story, progress, exclusion and rumour assets. Reads through the run's asset source;
/// a missing or unreadable index or asset is logged as an error and left out, never thrown.
/// </summary>
public sealed class ContentAssets
{
    public const string IndexName = "content.json";

    /// <summary>One group library: its characters, its class name and its asset.</summary>
    public sealed record GroupLibrary(List<CharactorType> Charactors, string Class, TextAsset Asset);

    private readonly Dictionary<CharactorType, List<TextAsset>> passengers = new();

    public List<TextAsset> Sign { get; } = new();

    public List<GroupLibrary> Groups { get; } = new();

    public List<TextAsset> Stories { get; } = new();

    public List<TextAsset> Progress { get; } = new();

    public List<TextAsset> Exclusion { get; } = new();

    public TextAsset Uwasa { get; private set; }

    /// <summary>A passenger's talk assets; an empty list for one without a library yet.</summary>
    public List<TextAsset> Passenger(CharactorType type) =>
        passengers.TryGetValue(type, out var list) ? list : new List<TextAsset>();

    public static ContentAssets Read(IAssetSource source, GameLog log)
    {
        var content = new ContentAssets();
        var index = source?.ReadText(IndexName);
        if (index == null)
        {
            log.Error($"Content index \"{IndexName}\" is missing; no story content loaded.");
            return content;
        }
        try
        {
            using var doc = JsonDocument.Parse(index);
            var root = doc.RootElement;
            TextAsset Load(string name)
            {
                var text = source.ReadText(name);
                if (text == null)
                {
                    log.Error($"Content asset \"{name}\" is missing.");
                }
                return new TextAsset(name, text);
            }
            foreach (var lib in Array(root, "Talk"))
            {
                var asset = Load(lib.GetProperty("Asset").GetString());
                switch (lib.GetProperty("Kind").GetString())
                {
                    case "Sign":
                        content.Sign.Add(asset);
                        break;
                    case "Passenger" when System.Enum.TryParse<CharactorType>(lib.GetProperty("Charactor").GetString(), out var who):
                        if (!content.passengers.TryGetValue(who, out var list))
                        {
                            content.passengers[who] = list = new List<TextAsset>();
                        }
                        list.Add(asset);
                        break;
                    case "Group":
                        var group = Array(lib, "Group").Select(e => System.Enum.TryParse<CharactorType>(e.GetString(), out var c) ? c : CharactorType.Nothing).ToList();
                        content.Groups.Add(new GroupLibrary(group, lib.GetProperty("Class").GetString(), asset));
                        break;
                }
            }
            content.Stories.AddRange(Array(root, "Stories").Select(e => Load(e.GetString())));
            content.Progress.AddRange(Array(root, "Progress").Select(e => Load(e.GetString())));
            content.Exclusion.AddRange(Array(root, "Exclusion").Select(e => Load(e.GetString())));
            if (root.TryGetProperty("Uwasa", out var uwasa) && uwasa.ValueKind == JsonValueKind.String)
            {
                content.Uwasa = Load(uwasa.GetString());
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            log.Error($"Content index \"{IndexName}\" is malformed ({e.Message}); what was read so far is kept.");
        }
        return content;
    }

    /// <summary>
    /// Gives the sign its assets, creates the group libraries under the registry, points the rumour
    /// catalogue at its asset and the story catalogue and its decider at theirs. Call before their first use.
    /// </summary>
    public void Wire(TalkDataList talkDataList, UwasaInfoListCR uwasaInfoList, StoryInfoList storyInfoList = null)
    {
        if (storyInfoList != null)
        {
            storyInfoList.ListStoryText = new List<TextAsset>(Stories);
            if (storyInfoList.CustomerDecider != null)
            {
                storyInfoList.CustomerDecider.ListProgressDataSource = new List<TextAsset>(Progress);
                storyInfoList.CustomerDecider.ListExclutionInfoDataSource = new List<TextAsset>(Exclusion);
            }
        }
        if (talkDataList != null)
        {
            if (talkDataList.TalkData_Anton != null)
            {
                talkDataList.TalkData_Anton.ListText = new List<TextAsset>(Sign);
            }
            foreach (var group in Groups)
            {
                var library = CreateGroupLibrary(talkDataList.GameObject.CreateChild("TalkData_CS_" + string.Join("_", group.Charactors)), group.Class);
                library.ListCharactor = new List<CharactorType>(group.Charactors);
                library.ListText = new List<TextAsset> { group.Asset };
                if (library is TDBCS_StoryAware aware)
                {
                    aware.Stories = storyInfoList;
                }
                talkDataList.ListTalkData_CS.Add(library);
            }
        }
        if (uwasaInfoList != null)
        {
            uwasaInfoList.TextDataSource = Uwasa;
        }
    }

    private static TalkData_CustomerSchedule CreateGroupLibrary(SceneObject obj, string cls) => cls switch
    {
        nameof(TDBCS_Genta) => obj.AddComponent<TDBCS_Genta>(),
        nameof(TDBCS_GentaMM) => obj.AddComponent<TDBCS_GentaMM>(),
        nameof(TDBCS_Hatue) => obj.AddComponent<TDBCS_Hatue>(),
        nameof(TDBCS_Iwata) => obj.AddComponent<TDBCS_Iwata>(),
        nameof(TDBCS_IwataMM) => obj.AddComponent<TDBCS_IwataMM>(),
        nameof(TDBCS_MintIwata) => obj.AddComponent<TDBCS_MintIwata>(),
        _ => obj.AddComponent<TalkData_CustomerSchedule>(),
    };

    private static IEnumerable<JsonElement> Array(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var a) && a.ValueKind == JsonValueKind.Array ? a.EnumerateArray().ToList() : Enumerable.Empty<JsonElement>();
}
