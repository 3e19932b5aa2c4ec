using System.Text.Json;

namespace Noctavel.Story;

/// <summary>Reads stored conversation lists: JSON records nested as JSON text inside string fields.</summary>
public class TalkDataSerializer
{
    /// <summary>The packers of a list-of-strings text; null when the text is not such a list. An entry that does not read stays as null.</summary>
    public List<TalkDataPacker> Convert_ListTalkDataPacker(string text)
    {
        var strings = ReadStrings(text, "ListString");
        return strings?.Select(ConvertTalkDataPacker).ToList();
    }

    public TalkDataPacker ConvertTalkDataPacker(string text) => Read(text, root => new TalkDataPacker
    {
        TalkData = ConvertTalkData(Str(root, "TalkData_String")),
        CharactorType = (CharactorType)Int(root, "CharactorType"),
        TalkDataType = (TalkDataType)Int(root, "TalkDataType"),
        ListCharactors = Ints(root, "ListCharactors").Select(i => (CharactorType)i).ToList(),
    });

    public TalkData ConvertTalkData(string text) => Read(text, root =>
    {
        var talk = new TalkData { AutoClose = Bool(root, "AutoClose") };
        talk.ListTalkFinishEvent.AddRange(Ints(root, "ListTalkFinishEvent").Select(i => (TalkFinishEvent)i));
        foreach (var page in StrArray(root, "ListPages_String").Select(ConvertPage).Where(p => p != null))
        {
            talk.AddPage(page);
        }
        talk.QAInfo = ConvertQAInfo(Str(root, "QAInfo_String"));
        talk.ListCharactor_RemoveInStart.AddRange(Ints(root, "ListCharactor_RemoveInStart").Select(i => (CharactorType)i));
        return talk;
    });

    private Page ConvertPage(string text) => Read(text, root => new Page
    {
        Text = Str(root, "Text"),
        ListPreETypes = Ints(root, "ListPreETypes").Select(i => (FukidashiEventType)i).ToList(),
        ListAfterETypes = Ints(root, "ListAfterETypes").Select(i => (FukidashiEventType)i).ToList(),
        Speaker = (CharactorType)Int(root, "Speaker"),
        DisplayType = (DisplayType)Int(root, "DisplayType"),
        EyePosition = (EyePositionType)Int(root, "EyePosition"),
        OutSide = Bool(root, "OutSide"),
        CameraPosition = (CameraPositionType)Int(root, "CameraPosition"),
        TaxiAlphaInside = (TaxiAlphaInsideType)Int(root, "TaxiAlphaInside"),
        SignStatus = (SignStatusType)Int(root, "SignStatus"),
        FukidashiShape = (FukidashiShapeType)Int(root, "FukidashiShape"),
        KuchipakuAnimation = Bool(root, "KuchipakuAnimation"),
        ParticleType = (ParticleType)Int(root, "ParticleType"),
        ListRideCharactor = Ints(root, "ListRideCharactor").Select(i => (CharactorType)i).ToList(),
    });

    private QAInfo ConvertQAInfo(string text) => string.IsNullOrEmpty(text) ? null : Read(text, root =>
    {
        var qa = new QAInfo
        {
            QATitle = Str(root, "QATitle"),
            Speaker = (CharactorType)Int(root, "Speaker"),
            DisplayType = (DisplayType)Int(root, "DisplayType"),
            EyePositionType = (EyePositionType)Int(root, "EyePositionType"),
        };
        foreach (var answer in StrArray(root, "ListAnswer_String"))
        {
            var a = Read(answer, r => new QAAnswerInfo { Answer = Str(r, "Answer"), TalkData = ConvertTalkData(Str(r, "TalkData_String")) });
            if (a != null)
            {
                qa.AddAnswerInfo(a);
            }
        }
        return qa;
    });

    private static T Read<T>(string text, Func<JsonElement, T> build) where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? build(doc.RootElement) : null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static List<string> ReadStrings(string text, string member) => Read(text, root => StrArray(root, member).ToList());

    private static bool Has(JsonElement root, string name, JsonValueKind kind, out JsonElement value) =>
        root.TryGetProperty(name, out value) && value.ValueKind == kind;

    private static string Str(JsonElement root, string name) => Has(root, name, JsonValueKind.String, out var v) ? v.GetString() : "";

    private static int Int(JsonElement root, string name) => Has(root, name, JsonValueKind.Number, out var v) && v.TryGetInt32(out var i) ? i : 0;

    private static bool Bool(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    private static IEnumerable<int> Ints(JsonElement root, string name) =>
        Has(root, name, JsonValueKind.Array, out var v)
            ? v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _)).Select(e => e.GetInt32()).ToList()
            : new List<int>();

    private static IEnumerable<string> StrArray(JsonElement root, string name) =>
        Has(root, name, JsonValueKind.Array, out var v)
            ? v.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToList()
            : new List<string>();
}
