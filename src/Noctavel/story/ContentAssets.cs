/*
 * Turns one JSON index into lists of text assets and hands them to the objects that use them, in
 * two stages. Read parses the index, loads the text of each well-formed entry and collects the
 * results in a new instance; ReadLibrary sorts the "Talk" entries by their "Kind". Wire then
 * copies the collected lists into the catalogues it is given and creates one scene component per
 * group. Passenger talk is not wired: callers fetch it by character through Passenger. The small
 * JSON helpers at the end turn bad values into null or an empty sequence, so one bad entry does
 * not stop the loop.
 */
using System.Text.Json;

namespace Noctavel.Story;

/// <summary>
/// The shipped story content as listed in the assets' index ("content.json", written by the content
/// tool): which text asset belongs to the sign, to each passenger and to each group (with its library
/// class), and the story, progress, exclusion and rumour assets. Reads through the run's asset source;
/// a missing or unreadable index or asset is logged as an error and left out, never thrown. A malformed
/// entry of the index is logged and left out; the other entries still load.
/// </summary>
public sealed class ContentAssets
{
    public const string IndexName = "content.json";

    /// <summary>One group library: its characters, its class name and its asset.</summary>
    public sealed record GroupLibrary(List<CharactorType> Charactors, string Class, TextAsset Asset);

    /// <summary>
    /// Passenger returns the stored list itself, so a caller's changes to it stay; for a character
    /// without an entry it returns a new list that is not kept here.
    /// </summary>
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
        var doc = AssetDocument.Read(source, IndexName, log, "Content index", "; no story content loaded");
        if (doc == null)
        {
            // An instance with empty lists, not null, so the caller can still use Wire and
            // Passenger.
            return content;
        }
        // JsonElement values are readable only while the document is open, so everything kept from
        // it must be a string, enum value or TextAsset by the end of this block.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on an element that is not an object, so the kind is checked
            // before any property is looked up.
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error($"Content index \"{IndexName}\" is not a JSON object; no story content loaded.");
                return content;
            }
            void Bad(string where, string why) => log.Error($"Content index \"{IndexName}\": {where} {why}; left out.");
            TextAsset Load(string name)
            {
                var text = source.ReadText(name);
                if (text == null)
                {
                    log.Error($"Content asset \"{name}\" is missing or not UTF-8 text.");
                }
                // Returned even when the text is null: the entry keeps its name and its place in
                // the list, and users of the asset must expect a null text.
                return new TextAsset(name, text);
            }
            int i = 0;
            foreach (var lib in Array(root, "Talk", Bad))
            {
                // The number counts from 0 and rises for rejected entries too, so "Talk entry 2"
                // is the third element of the array.
                content.ReadLibrary(lib, "Talk entry " + i++, Load, Bad);
            }
            foreach (var (list, name) in new[] { (content.Stories, "Stories"), (content.Progress, "Progress"), (content.Exclusion, "Exclusion") })
            {
                i = 0;
                foreach (var item in Array(root, name, Bad))
                {
                    if (AssetName(item) is { } asset)
                    {
                        list.Add(Load(asset));
                    }
                    else
                    {
                        Bad(name + " entry " + i, "is not an asset name");
                    }
                    i++;
                }
            }
            // An absent or null rumour asset is allowed without a log line and leaves Uwasa null.
            if (root.TryGetProperty("Uwasa", out var uwasa) && uwasa.ValueKind != JsonValueKind.Null)
            {
                if (AssetName(uwasa) is { } asset)
                {
                    content.Uwasa = Load(asset);
                }
                else
                {
                    Bad("Uwasa", "is not an asset name");
                }
            }
        }
        return content;
    }

    private void ReadLibrary(JsonElement lib, string where, Func<string, TextAsset> load, Action<string, string> bad)
    {
        // The kind test must come first, because TryGetProperty throws on a non-object.
        if (lib.ValueKind != JsonValueKind.Object || !lib.TryGetProperty("Asset", out var assetName) || AssetName(assetName) is not { } name)
        {
            bad(where, "has no asset name");
            return;
        }
        switch (Text(lib, "Kind"))
        {
            case "Sign":
                Sign.Add(load(name));
                break;
            case "Passenger":
                if (Charactor(Text(lib, "Charactor")) is not { } who)
                {
                    bad(where, "names no character");
                    return;
                }
                // Several entries may name the same character; their assets gather in one list in
                // index order.
                if (!passengers.TryGetValue(who, out var list))
                {
                    passengers[who] = list = new List<TextAsset>();
                }
                list.Add(load(name));
                break;
            case "Group":
                var group = new List<CharactorType>();
                // The lambda puts the entry in front of the property, giving "Talk entry 3 Group
                // is not a list". The empty sequence that follows then also triggers "has no
                // group" below.
                foreach (var member in Array(lib, "Group", (_, why) => bad(where, "Group " + why)))
                {
                    // One unknown member rejects the whole group, before its asset is loaded.
                    if (Charactor(member.ValueKind == JsonValueKind.String ? Text(member) : null) is not { } c)
                    {
                        bad(where, "names a group member that is not a character");
                        return;
                    }
                    group.Add(c);
                }
                if (group.Count == 0)
                {
                    bad(where, "has no group");
                    return;
                }
                Groups.Add(new GroupLibrary(group, Text(lib, "Class"), load(name)));
                break;
            default:
                bad(where, "is not a sign, passenger or group library");
                break;
        }
    }

    /// <summary>
    /// Gives the sign its assets, creates the group libraries under the registry, points the rumour
    /// catalogue at its asset and the story catalogue and its decider at theirs. Call before their first use.
    /// </summary>
    public void Wire(TalkDataList talkDataList, UwasaInfoListCR uwasaInfoList, StoryInfoList storyInfoList = null)
    {
        // The lists are copied, so later changes in a catalogue do not reach this object.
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
                // Each call adds new children and libraries to the registry, so a second call on
                // the same registry would double the groups.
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

    /// <summary>
    /// The index must spell the class name exactly, including case; a null or unknown name gets the
    /// plain base library without a log line.
    /// </summary>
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

    private static IEnumerable<JsonElement> Array(JsonElement obj, string name, Action<string, string> bad)
    {
        // Absent and null both count as an empty list; only a value of another kind is reported.
        if (!obj.TryGetProperty(name, out var a) || a.ValueKind == JsonValueKind.Null)
        {
            return Enumerable.Empty<JsonElement>();
        }
        if (a.ValueKind != JsonValueKind.Array)
        {
            bad(name, "is not a list");
            return Enumerable.Empty<JsonElement>();
        }
        return a.EnumerateArray().ToList();
    }

    private static string Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? Text(v) : null;

    // GetString throws InvalidOperationException for an escaped half of a surrogate pair.
    private static string Text(JsonElement v)
    {
        try
        {
            return v.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string AssetName(JsonElement v) =>
        v.ValueKind == JsonValueKind.String && Text(v) is { Length: > 0 } name ? name : null;

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "3" would pass as the character with value 3; the
    /// digit test refuses it. An empty name fails there too, since All is true for no characters.
    /// </summary>
    private static CharactorType? Charactor(string name) =>
        name != null && !name.All(char.IsDigit) && System.Enum.TryParse<CharactorType>(name, out var c) && System.Enum.IsDefined(c) ? c : null;
}
