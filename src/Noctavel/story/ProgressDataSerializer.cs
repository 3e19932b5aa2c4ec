namespace Noctavel.Story;

/// <summary>
/// The stored form of a progress table: group and series as numbers and one list-of-strings text per
/// step whose strings are requirement texts. Text that is not in the format gives null and is logged
/// as an error; nothing is thrown.
/// </summary>
public class ProgressDataSerializer : ContentSerializer
{
    public ProgressDataSerializer(GameLog log = null, CipherSettings cipher = null) : base(log, cipher)
    {
    }

    public string ProgressDataToJson(ProgressData pd) => ContentJson.Write(w =>
    {
        ContentJson.Number(w, "StoryGroup", pd.StoryGroup);
        ContentJson.Number(w, "Series", pd.Series);
        ContentJson.Strings(w, "ListProgressData_String", ListInListStoryProgressToListString(pd.ListStoryProgress));
    });

    public ProgressData ProgressDataFromJson(string json)
    {
        if (!TryProgressDataFromJson(json, out var pd, out var reason))
        {
            Log?.Error(TalkDataSerializer.UnreadablePrefix + "progress table (" + reason + ")");
        }
        return pd;
    }

    /// <summary>Reads a table without logging; false with the reason when the text is empty or not a table.</summary>
    public bool TryProgressDataFromJson(string json, out ProgressData pd, out string reason) =>
        TalkDataSerializer.TryRead(json, ReadTable, out pd, out reason);

    public List<string> ListInListStoryProgressToListString(List<List<StoryProgress>> steps) =>
        (steps ?? new()).Select(step => TalkDataJson.WriteListString((step ?? new()).Select(WriteProgress))).ToList();

    /// <summary>The steps of the step texts; null (logged) when any of them is not in the format.</summary>
    public List<List<StoryProgress>> ListInListStoryProgressFromListString(List<string> list)
    {
        try
        {
            return ReadSteps(list ?? new());
        }
        catch (ContentFormatException e)
        {
            Log?.Error(TalkDataSerializer.UnreadablePrefix + "progress steps (" + e.Message + ")");
            return null;
        }
    }

    public bool Save(ProgressData pd, string path, string fileName) =>
        EncipheredFile.Save(ProgressDataToJson(pd), path, fileName, Cipher, Log);

    public ProgressData Load(string path, string fileName) =>
        EncipheredFile.Load(path, fileName, Cipher, Log, ProgressDataFromJson);

    private static string WriteProgress(StoryProgress p) => ContentJson.Write(w =>
    {
        ContentJson.Number(w, "StoryID", p.StoryID);
        w.WriteNumber("NeedSection", p.NeedSection);
        w.WriteBoolean("DontCallQuest", p.DontCallQuest);
    });

    private static StoryProgress ReadProgress(string json) => ContentJson.Read(json, o => StoryProgress.Builder.Instance
        .SetStoryID(ContentJson.ReadEnum<StoryID>(o, "StoryID"))
        .SetNeedSection(ContentJson.ReadInt(o, "NeedSection"))
        .SetDontCallQuest(ContentJson.ReadBool(o, "DontCallQuest"))
        .Build());

    private static ProgressData ReadTable(string json) => ContentJson.Read(json, o => new ProgressData
    {
        StoryGroup = ContentJson.ReadEnum<StoryGroupType>(o, "StoryGroup"),
        Series = ContentJson.ReadEnum<SeriesType>(o, "Series"),
        ListStoryProgress = ReadSteps(ContentJson.ReadRequiredTexts(o, "ListProgressData_String")),
    });

    // A table with a step missing would unlock the arc in the wrong order: any bad step rejects the table, and so
    // do steps or requirements whose list is missing rather than empty (a damaged name, never what the tool writes).
    private static List<List<StoryProgress>> ReadSteps(List<string> list) =>
        list.Select((text, i) => TalkDataJson.ReadPart(text, "step " + i,
            stepJson => ContentJson.Read(stepJson, o => ContentJson.ReadRequiredTexts(o, "ListString"))
                .Select((p, j) => TalkDataJson.ReadPart(p, "requirement " + j, ReadProgress)).ToList())).ToList();
}
