/*
 * Maps the content tool's parsed records onto the game's runtime records and returns each asset as
 * plain JSON text. Talks, stories, progress tables and rumours go straight through a game
 * serializer, while exclusion rules are serialized one by one and then wrapped by ListString.
 * Nothing is enciphered here, so a caller that needs a real asset passes the result to Encrypter,
 * as the test fixture does with Library.
 */
namespace Noctavel.ContentTool;

/// <summary>
/// Turns the sources into the game's own records and writes them with the game's serializers, so the
/// assets are exactly what the game reads (and what its authoring tools would have saved).
/// </summary>
public static class AssetJson
{
    private static readonly TalkDataSerializer Talks = new();
    private static readonly ProgressDataSerializer Tables = new();
    private static readonly ExclutionInfoSerializer Rules = new();

    /// <summary>
    /// Adds the members in source order. An empty sequence still gives a schedule object, not null.
    /// </summary>
    private static CustomerSchedule ToGroup(IEnumerable<CharactorType> members)
    {
        var builder = CustomerSchedule.Builder.Instance;
        foreach (var c in members)
        {
            builder.AddCharactor(c);
        }
        return builder.Build();
    }

    public static string Page(Page p) => Talks.Convert(p);

    public static string Talk(TalkData t) => Talks.Convert(t);

    /// <summary>
    /// Each talk becomes a packer of its own that repeats the library's character and group, so
    /// every entry can be read without its neighbours. The group is copied per packer, so no two of
    /// them share a list.
    /// </summary>
    public static string Library(CLibrary lib) => Talks.Convert(lib.Talks.Select(t => TalkDataPacker.Builder.Instance
        .SetTalkData(t.Talk.Talk)
        .SetCharactorType(lib.Charactor)
        .SetTalkDataType(t.Type)
        .SetListCharactors(new List<CharactorType>(lib.Group))
        .Build()).ToList());

    /// <summary>
    /// The source lists are copied so that the story record does not hold the tool's own lists.
    /// Talks are unwrapped once here but twice in Library, where each entry also carries a talk
    /// type.
    /// </summary>
    public static string Story(CStory s) => Talks.Convert(StoryInfo.Builder.Instance
        .SetStoryID(s.Id)
        .SetListFigure(new List<FigureType>(s.Figures))
        .SetCustomerSchesdule(ToGroup(s.Group))
        .SetStoryTitle(s.Title)
        .SetListTalkData_PreEvent(s.Pre.Select(t => t.Talk).ToList())
        .SetListTalkData_AfterEvent(s.After.Select(t => t.Talk).ToList())
        .SetListPrize(new List<PrizeType>(s.Prizes))
        .Build());

    /// <summary>
    /// The nesting is kept: the outer list holds the steps in order and each inner list holds the
    /// stories of one step.
    /// </summary>
    public static string Progress(CProgress p) => Tables.ProgressDataToJson(new ProgressData
    {
        StoryGroup = p.Group,
        Series = p.Series,
        ListStoryProgress = p.Steps.Select(step => step.Select(c => StoryProgress.Builder.Instance
            .SetStoryID(c.Story).SetNeedSection(c.Need).SetDontCallQuest(c.DontCallQuest).Build()).ToList()).ToList(),
    });

    /// <summary>The deciphered exclusion asset: the rules' texts in a list-of-strings object.</summary>
    public static string Exclusions(IEnumerable<CExclusion> rules) => ListString(rules.Select(r => Rules.Convert(new ExclutionInfo
    {
        CustomerSchedule = ToGroup(r.Group),
        ListStartConditions = r.Start.Select(c => new ExclutionInfo_Cell { StoryID = c.Story, Section = c.Section }).ToList(),
        ListEndConditions = r.End.Select(c => new ExclutionInfo_Cell { StoryID = c.Story, Section = c.Section }).ToList(),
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

    private static string ListString(IEnumerable<string> strings)
    {
        using var stream = new MemoryStream();
        // The inner using block must end before the stream is read, because the writer buffers its
        // output and flushes the remainder on disposal; reading earlier would give cut-off or
        // empty text.
        using (var w = new System.Text.Json.Utf8JsonWriter(stream, new System.Text.Json.JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartArray("ListString");
            foreach (var s in strings)
            {
                w.WriteStringValue(s);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
