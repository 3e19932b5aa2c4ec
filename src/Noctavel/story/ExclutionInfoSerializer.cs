namespace Noctavel.Story;

/// <summary>
/// The stored form of exclusion rules. One asset is the enciphered text of a list-of-strings object
/// (<c>ListStringPacker</c>: "ListString") whose strings are rule texts (<c>ExclutionInfoPacker</c>:
/// "CharactorTypes", "ListStartCondition_Stirng", "ListFinishedCondition_String", the conditions as
/// cell texts "StoryID", "Section"). The series is not stored: every rule read is for Seriese_01.
/// </summary>
public class ExclutionInfoSerializer : ContentSerializer
{
    public ExclutionInfoSerializer(GameLog log = null, CipherSettings cipher = null) : base(log, cipher)
    {
    }

    /// <summary>The enciphered text of one exclusion asset holding the rules in order.</summary>
    public string Convert(List<ExclutionInfo> list) =>
        Encrypter.EncryptString(TalkDataJson.WriteListString((list ?? new()).Select(Convert)), Cipher);

    /// <summary>The plain text of one rule.</summary>
    public string Convert(ExclutionInfo info) => ContentJson.Write(w =>
    {
        ContentJson.Numbers(w, "CharactorTypes", info.CustomerSchedule?.CharactorTypes);
        ContentJson.Strings(w, "ListStartCondition_Stirng", (info.ListStartConditions ?? new()).Select(WriteCell));
        ContentJson.Strings(w, "ListFinishedCondition_String", (info.ListEndConditions ?? new()).Select(WriteCell));
    });

    /// <summary>The rules of an enciphered asset text; what cannot be read is logged and skipped.</summary>
    public List<ExclutionInfo> Convert(string text)
    {
        TryConvert(text, out var rules, out var problems);
        foreach (var (entry, reason) in problems)
        {
            Log?.Error(TalkDataSerializer.UnreadablePrefix + "exclusion rules" + (entry == null ? "" : " entry " + entry) + " (" + reason + ")");
        }
        return rules;
    }

    /// <summary>
    /// Deciphers and reads the rules without logging. False when the text as a whole cannot be read
    /// (no rules, one problem without an entry); a single rule that cannot be read is left out and
    /// named in <paramref name="problems"/> by its index.
    /// </summary>
    public bool TryConvert(string text, out List<ExclutionInfo> rules, out List<(string Entry, string Reason)> problems)
    {
        rules = new();
        problems = new();
        if (!Encrypter.TryDecryptString(text, Cipher, out var json, out var reason)
            || !TalkDataSerializer.TryRead(json, TalkDataJson.ReadListString, out var texts, out reason))
        {
            problems.Add((null, reason));
            return false;
        }
        for (int i = 0; i < texts.Count; i++)
        {
            if (TalkDataSerializer.TryRead(texts[i], ReadRule, out var rule, out reason))
            {
                rules.Add(rule);
            }
            else
            {
                problems.Add((i.ToString(), reason));
            }
        }
        return true;
    }

    private static string WriteCell(ExclutionInfo_Cell cell) => ContentJson.Write(w =>
    {
        ContentJson.Number(w, "StoryID", cell.StoryID);
        w.WriteNumber("Section", cell.Section);
    });

    private static ExclutionInfo_Cell ReadCell(string json) => ContentJson.Read(json, o => new ExclutionInfo_Cell
    {
        StoryID = ContentJson.ReadEnum<StoryID>(o, "StoryID"),
        Section = ContentJson.ReadInt(o, "Section"),
    });

    private static ExclutionInfo ReadRule(string json) => ContentJson.Read(json, o =>
    {
        var rule = new ExclutionInfo();
        rule.CustomerSchedule.CharactorTypes.AddRange(ContentJson.ReadEnums<CharactorType>(o, "CharactorTypes"));
        rule.ListStartConditions.AddRange(ReadCells(o, "ListStartCondition_Stirng", "start condition "));
        rule.ListEndConditions.AddRange(ReadCells(o, "ListFinishedCondition_String", "end condition "));
        return rule;
    });

    private static IEnumerable<ExclutionInfo_Cell> ReadCells(System.Text.Json.JsonElement o, string name, string what) =>
        ContentJson.ReadTexts(o, name).Select((text, i) => TalkDataJson.ReadPart(text, what + i, ReadCell)).ToList();
}
