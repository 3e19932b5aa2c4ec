using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Noctavel.ContentTool;

/// <summary>
/// Writes content in the game's stored formats: compact JSON, fields in declaration order, every field
/// present, enumerations as numbers, inner records as JSON text inside string fields.
/// </summary>
public static class AssetJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Numbers<T>(Utf8JsonWriter w, string name, IEnumerable<T> values) where T : Enum
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteNumberValue(Convert.ToInt32(v));
        }
        w.WriteEndArray();
    }

    private static void Strings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteStringValue(v);
        }
        w.WriteEndArray();
    }

    public static string Page(CPage p) => Write(w =>
    {
        w.WriteString("Text", p.Text);
        Numbers(w, "ListPreETypes", p.Pre);
        Numbers(w, "ListAfterETypes", p.After);
        w.WriteNumber("Speaker", (int)p.Speaker);
        w.WriteNumber("DisplayType", (int)p.Face);
        w.WriteNumber("EyePosition", (int)p.Eyes);
        w.WriteBoolean("OutSide", p.OutSide);
        w.WriteNumber("CameraPosition", (int)p.Camera);
        w.WriteNumber("TaxiAlphaInside", (int)p.Roof);
        w.WriteNumber("SignStatus", (int)p.Sign);
        w.WriteNumber("FukidashiShape", (int)p.Shape);
        w.WriteBoolean("KuchipakuAnimation", p.Mouth);
        w.WriteNumber("ParticleType", (int)p.Particle);
        Numbers(w, "ListRideCharactor", p.Joins);
    });

    public static string Talk(CTalk t) => Write(w =>
    {
        Numbers(w, "ListTalkFinishEvent", t.Finish);
        Strings(w, "ListPages_String", t.Pages.Select(Page));
        w.WriteBoolean("AutoClose", t.AutoClose);
        w.WriteString("QAInfo_String", t.Question == null ? "" : Question(t.Question));
        Numbers(w, "ListCharactor_RemoveInStart", t.RemoveInStart);
    });

    public static string Question(CQuestion q) => Write(w =>
    {
        w.WriteString("QATitle", q.Title);
        Strings(w, "ListAnswer_String", q.Answers.Select(Answer));
        w.WriteNumber("Speaker", (int)q.Speaker);
        w.WriteNumber("DisplayType", (int)q.Face);
        w.WriteNumber("EyePositionType", (int)q.Eyes);
    });

    public static string Answer(CAnswer a) => Write(w =>
    {
        w.WriteString("Answer", a.Answer);
        w.WriteString("TalkData_String", a.Talk == null ? "" : Talk(a.Talk));
    });

    public static string Packer(CTalk t, CharactorType owner, TalkDataType type, IEnumerable<CharactorType> group) => Write(w =>
    {
        w.WriteString("TalkData_String", Talk(t));
        w.WriteNumber("CharactorType", (int)owner);
        w.WriteNumber("TalkDataType", (int)type);
        Numbers(w, "ListCharactors", group);
    });

    public static string ListString(IEnumerable<string> strings) => Write(w => Strings(w, "ListString", strings));

    public static string Library(CLibrary lib) =>
        ListString(lib.Talks.Select(t => Packer(t.Talk, lib.Charactor, t.Type, lib.Group)));

    public static string Story(CStory s) => Write(w =>
    {
        w.WriteNumber("StoryID", (int)s.Id);
        Numbers(w, "ListFigure", s.Figures);
        Numbers(w, "ListCustomerShcedule", s.Group);
        w.WriteString("StoryTitle", s.Title);
        Strings(w, "ListTalkData_PreEvent_String", s.Pre.Select(Talk));
        Strings(w, "ListTalkData_AfterEvent_String", s.After.Select(Talk));
        Numbers(w, "ListPrize", s.Prizes);
    });

    public static string Progress(CProgress p) => Write(w =>
    {
        w.WriteNumber("StoryGroup", (int)p.Group);
        w.WriteNumber("Series", (int)p.Series);
        Strings(w, "ListProgressData_String", p.Steps.Select(step => ListString(step.Select(StoryProgress))));
    });

    private static string StoryProgress(CStoryProgress c) => Write(w =>
    {
        w.WriteNumber("StoryID", (int)c.Story);
        w.WriteNumber("NeedSection", c.Need);
        w.WriteBoolean("DontCallQuest", c.DontCallQuest);
    });

    private static string Cell((StoryID Story, int Section) c) => Write(w =>
    {
        w.WriteNumber("StoryID", (int)c.Story);
        w.WriteNumber("Section", c.Section);
    });

    public static string Exclusions(IEnumerable<CExclusion> rules) => ListString(rules.Select(r => Write(w =>
    {
        Numbers(w, "CharactorTypes", r.Group);
        Strings(w, "ListStartCondition_Stirng", r.Start.Select(Cell));
        Strings(w, "ListFinishedCondition_String", r.End.Select(Cell));
    })));

    /// <summary>The rumour asset through the game's own writer.</summary>
    public static string UwasaList(IEnumerable<CUwasa> list) => UwasaInfoSerializer.ToAssetJson(list.Select(u => new UwasaInfo
    {
        SeriesType = u.Series,
        UwasaType = u.Type,
        UwasaName = u.Name,
        UwasaText = u.Text,
        UwasaAnswer = u.Answer,
        ListFigure = u.Figures,
        ListPrize = u.Prizes,
    }));
}
