/*
 * Turns conversations into JSON text and back, holding no state of its own. Writing runs from
 * packer to conversation, then to its pages and question, its answers and their follow-ups, which
 * are conversations again. Each inner record becomes a complete JSON text stored as a string in
 * the outer one. Reading mirrors that path, with ReadPart labelling faults at every step inward.
 * Property names are the contract between each writer and its reader, so a name changed on one
 * side must change on the other, and stored content with it.
 */
namespace Noctavel.Story;

/// <summary>
/// The stored form of conversations, field order fixed: a page, a conversation (its pages and question
/// as JSON text inside strings), a question (its answers likewise), an answer (its follow-up likewise),
/// a packer and a list of strings. Readers throw <see cref="ContentFormatException"/> on text that is
/// not in the format; the serializer catches and reports.
/// </summary>
internal static class TalkDataJson
{
    /// <summary>
    /// Dereferences the page at once, so a null must be filtered out before the call, as
    /// WriteTalkData does.
    /// </summary>
    public static string WritePage(Page p) => ContentJson.Write(w =>
    {
        ContentJson.Text(w, "Text", p.Text);
        ContentJson.Numbers(w, "ListPreETypes", p.ListPreETypes);
        ContentJson.Numbers(w, "ListAfterETypes", p.ListAfterETypes);
        ContentJson.Number(w, "Speaker", p.Speaker);
        ContentJson.Number(w, "DisplayType", p.DisplayType);
        ContentJson.Number(w, "EyePosition", p.EyePosition);
        w.WriteBoolean("OutSide", p.OutSide);
        ContentJson.Number(w, "CameraPosition", p.CameraPosition);
        ContentJson.Number(w, "TaxiAlphaInside", p.TaxiAlphaInside);
        ContentJson.Number(w, "SignStatus", p.SignStatus);
        ContentJson.Number(w, "FukidashiShape", p.FukidashiShape);
        w.WriteBoolean("KuchipakuAnimation", p.KuchipakuAnimation);
        ContentJson.Number(w, "ParticleType", p.ParticleType);
        ContentJson.Numbers(w, "ListRideCharactor", p.ListRideCharactor);
    });

    /// <summary>
    /// Looks up each property by the name WritePage gave it; a new page field needs a line in both
    /// methods and a builder setter.
    /// </summary>
    public static Page ReadPage(string json) => ContentJson.Read(json, o => Page.Builder.Instance
        .SetText(ContentJson.ReadText(o, "Text"))
        .SetListPreETypes(ContentJson.ReadEnums<FukidashiEventType>(o, "ListPreETypes"))
        .SetListAfterEtype(ContentJson.ReadEnums<FukidashiEventType>(o, "ListAfterETypes"))
        .SetSpeaker(ContentJson.ReadEnum<CharactorType>(o, "Speaker"))
        .SetDisplayType(ContentJson.ReadEnum<DisplayType>(o, "DisplayType"))
        .SetEyePosition(ContentJson.ReadEnum<EyePositionType>(o, "EyePosition"))
        .SetOutSide(ContentJson.ReadBool(o, "OutSide"))
        .SetCameraPosition(ContentJson.ReadEnum<CameraPositionType>(o, "CameraPosition"))
        .SetTaxiAlphaInside(ContentJson.ReadEnum<TaxiAlphaInsideType>(o, "TaxiAlphaInside"))
        .SetSignStatus(ContentJson.ReadEnum<SignStatusType>(o, "SignStatus"))
        .SetFukidashiShape(ContentJson.ReadEnum<FukidashiShapeType>(o, "FukidashiShape"))
        .SetKuchipakuAnimation(ContentJson.ReadBool(o, "KuchipakuAnimation"))
        .SetParticleType(ContentJson.ReadEnum<ParticleType>(o, "ParticleType"))
        .SetListRideCharactor(ContentJson.ReadEnums<CharactorType>(o, "ListRideCharactor"))
        .BuildPage());

    /// <summary>A conversation's text; a missing follow-up of an answer is reported through <paramref name="missing"/>.</summary>
    public static string WriteTalkData(TalkData t, Action missing) => ContentJson.Write(w =>
    {
        ContentJson.Numbers(w, "ListTalkFinishEvent", t.ListTalkFinishEvent);
        // A null page leaves an empty string in its slot, so the pages after it keep their
        // indexes. Each level of nesting escapes the text again: a page in an answer's follow-up
        // within a packer sits five strings deep.
        ContentJson.Strings(w, "ListPages_String", t.ListPages.Select(p => p == null ? "" : WritePage(p)));
        w.WriteBoolean("AutoClose", t.AutoClose);
        ContentJson.Text(w, "QAInfo_String", t.QAInfo == null ? "" : WriteQAInfo(t.QAInfo, missing));
        ContentJson.Numbers(w, "ListCharactor_RemoveInStart", t.ListCharactor_RemoveInStart);
    });

    public static TalkData ReadTalkData(string json) => ContentJson.Read(json, o =>
    {
        // Fetched first because its length decides the case: empty text means no question and
        // gives a null QAInfo, which finish events depend on to land on this conversation rather
        // than on its answers.
        var qa = ContentJson.ReadText(o, "QAInfo_String");
        // ToList reads the pages here and now, so a bad one throws while the enclosing ReadPart
        // can still add its label.
        return TalkData.Builder.Instance
            .SetListTalkFinishEvent(ContentJson.ReadEnums<TalkFinishEvent>(o, "ListTalkFinishEvent"))
            .SetListPages(ContentJson.ReadTexts(o, "ListPages_String").Select((text, i) => ReadPart(text, "page " + i, ReadPage)).ToList())
            .SetAutoClose(ContentJson.ReadBool(o, "AutoClose"))
            .SetQAInfo(qa.Length == 0 ? null : ReadPart(qa, "question", ReadQAInfo))
            .SetListCharactor_RemoveInStart(ContentJson.ReadEnums<CharactorType>(o, "ListCharactor_RemoveInStart"))
            .BuildTalkData();
    });

    /// <summary>
    /// Calls itself indirectly through answers and follow-ups, ending where a conversation has no
    /// question. Follow-ups must therefore never lead back to a conversation already being written,
    /// or the recursion would not end.
    /// </summary>
    public static string WriteQAInfo(QAInfo q, Action missing) => ContentJson.Write(w =>
    {
        ContentJson.Text(w, "QATitle", q.QATitle);
        // A null answer keeps its slot as an empty string and does not trigger the missing
        // callback; only an answer without a follow-up does.
        ContentJson.Strings(w, "ListAnswer_String", q.ListAnswer.Select(a => a == null ? "" : WriteAnswer(a, missing)));
        ContentJson.Number(w, "Speaker", q.Speaker);
        ContentJson.Number(w, "DisplayType", q.DisplayType);
        // The stored name differs from the page's, which is EyePosition, so the two are not
        // interchangeable.
        ContentJson.Number(w, "EyePositionType", q.EyePositionType);
    });

    public static QAInfo ReadQAInfo(string json) => ContentJson.Read(json, o => QAInfo.Builder.Instance
        .SetQATitle(ContentJson.ReadText(o, "QATitle"))
        .SetListAnswer(ContentJson.ReadTexts(o, "ListAnswer_String").Select((text, i) => ReadPart(text, "answer " + i, ReadAnswer)).ToList())
        .SetSpeaker(ContentJson.ReadEnum<CharactorType>(o, "Speaker"))
        .SetDisplayType(ContentJson.ReadEnum<DisplayType>(o, "DisplayType"))
        .SetEyePositionType(ContentJson.ReadEnum<EyePositionType>(o, "EyePositionType"))
        .BuildQAInfo());

    public static string WriteAnswer(QAAnswerInfo a, Action missing) => ContentJson.Write(w =>
    {
        ContentJson.Text(w, "Answer", a.Answer);
        ContentJson.Text(w, "TalkData_String", WriteTalkDataOrEmpty(a.TalkData, missing));
    });

    public static QAAnswerInfo ReadAnswer(string json) => ContentJson.Read(json, o =>
    {
        // Empty text becomes a null follow-up, which AddTalkFinishEvent in TalkData skips.
        var talk = ContentJson.ReadText(o, "TalkData_String");
        return QAAnswerInfo.Builder.Instance
            .SetAnswer(ContentJson.ReadText(o, "Answer"))
            .SetTalkData(talk.Length == 0 ? null : ReadPart(talk, "follow-up", ReadTalkData))
            .BuildAnswerInfo();
    });

    public static string WritePacker(TalkDataPacker p, Action missing) => ContentJson.Write(w =>
    {
        ContentJson.Text(w, "TalkData_String", WriteTalkDataOrEmpty(p.TalkData, missing));
        ContentJson.Number(w, "CharactorType", p.CharactorType);
        ContentJson.Number(w, "TalkDataType", p.TalkDataType);
        ContentJson.Numbers(w, "ListCharactors", p.ListCharactors);
    });

    public static TalkDataPacker ReadPacker(string json) => ContentJson.Read(json, o =>
    {
        // Empty text yields a packer with no conversation instead of an error; SetUpTalkData in
        // TalkDataBase then logs the entry and adds nothing for it.
        var talk = ContentJson.ReadText(o, "TalkData_String");
        return TalkDataPacker.Builder.Instance
            .SetTalkData(talk.Length == 0 ? null : ReadPart(talk, "conversation", ReadTalkData))
            .SetCharactorType(ContentJson.ReadEnum<CharactorType>(o, "CharactorType"))
            .SetTalkDataType(ContentJson.ReadEnum<TalkDataType>(o, "TalkDataType"))
            .SetListCharactors(ContentJson.ReadEnums<CharactorType>(o, "ListCharactors"))
            .Build();
    });

    public static string WriteListString(IEnumerable<string> list) => ContentJson.Write(w => ContentJson.Strings(w, "ListString", list));

    /// <summary>
    /// Entries come back as plain text with their contents unchecked, so decoding each one, and
    /// handling its faults, is left to the caller.
    /// </summary>
    public static List<string> ReadListString(string json) => ContentJson.Read(json, o => ContentJson.ReadTexts(o, "ListString"));

    public static string WriteTalkDataOrEmpty(TalkData t, Action missing)
    {
        if (t == null)
        {
            // Runs once for each absent conversation and receives no position. With three answers,
            // two lacking follow-ups, it runs twice and the text is still produced.
            missing();
            return "";
        }
        return WriteTalkData(t, missing);
    }

    /// <summary>
    /// Reads an inner record; any fault in it makes the whole record unreadable, so a conversation is
    /// never played with a page, answer or follow-up silently missing. The reason names where it sits.
    /// </summary>
    public static T ReadPart<T>(string json, string where, Func<string, T> read)
    {
        try
        {
            // Only ContentFormatException gains a label; other exceptions pass through unchanged.
            return read(json);
        }
        catch (ContentFormatException e)
        {
            // Labels pile up from the inside out, and indexes start at 0. A fault in the third
            // page of the second answer's follow-up reads "conversation: question: answer 1:
            // follow-up: page 2: " and then the reason.
            throw new ContentFormatException(where + ": " + e.Message);
        }
    }
}
