namespace Noctavel.Story;

/// <summary>
/// The stored form of a story: ID, figures, the group's characters in order, title, one conversation
/// text per section before and after the ride, prizes. Reading throws <see cref="ContentFormatException"/>
/// on text that is not in the format, including any conversation that cannot be read or is empty.
/// </summary>
internal static class StoryInfoJson
{
    public static string Write(StoryInfo s, Action missing) => ContentJson.Write(w =>
    {
        ContentJson.Number(w, "StoryID", s.StoryID);
        ContentJson.Numbers(w, "ListFigure", s.ListFigure);
        ContentJson.Numbers(w, "ListCustomerShcedule", s.CustomerSchedule?.CharactorTypes);
        ContentJson.Text(w, "StoryTitle", s.StoryTitle);
        ContentJson.Strings(w, "ListTalkData_PreEvent_String", s.ListTalkData_PreEvent.Select(t => TalkDataJson.WriteTalkDataOrEmpty(t, missing)));
        ContentJson.Strings(w, "ListTalkData_AfterEvent_String", s.ListTalkData_AfterEvent.Select(t => TalkDataJson.WriteTalkDataOrEmpty(t, missing)));
        ContentJson.Numbers(w, "ListPrize", s.ListPrize);
    });

    public static StoryInfo Read(string json) => ContentJson.Read(json, o =>
    {
        var group = CustomerSchedule.Builder.Instance.Build();
        // Appended as listed: the stored order is the group's order.
        group.CharactorTypes.AddRange(ContentJson.ReadEnums<CharactorType>(o, "ListCustomerShcedule"));
        return StoryInfo.Builder.Instance
            .SetStoryID(ContentJson.ReadEnum<StoryID>(o, "StoryID"))
            .SetListFigure(ContentJson.ReadEnums<FigureType>(o, "ListFigure"))
            .SetCustomerSchesdule(group)
            .SetStoryTitle(ContentJson.ReadText(o, "StoryTitle"))
            .SetListTalkData_PreEvent(ReadTalks(o, "ListTalkData_PreEvent_String", "pre-ride talk "))
            .SetListTalkData_AfterEvent(ReadTalks(o, "ListTalkData_AfterEvent_String", "after-ride talk "))
            .SetListPrize(ContentJson.ReadEnums<PrizeType>(o, "ListPrize"))
            .Build();
    });

    private static List<TalkData> ReadTalks(System.Text.Json.JsonElement o, string name, string what) =>
        ContentJson.ReadTexts(o, name).Select((text, i) => TalkDataJson.ReadPart(text, what + i, TalkDataJson.ReadTalkData)).ToList();
}
