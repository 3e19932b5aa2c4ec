using System.Text.Json;

namespace Noctavel.Story;

/// <summary>
/// The rumour asset's JSON: an object with "ListUwasaInfo_string", an array of texts, each one rumour's
/// object with its members in field order. Reading accepts any member order, ignores unknown members
/// and leaves missing ones at a new rumour's values; it never throws.
/// </summary>
public static class UwasaInfoSerializer
{
    public const string ListMember = "ListUwasaInfo_string";

    /// <summary>One rumour's JSON object, every member present.</summary>
    public static string ToJson(UwasaInfo info) => ContentJson.Write(w =>
    {
        ContentJson.Number(w, nameof(UwasaInfo.SeriesType), info.SeriesType);
        ContentJson.Number(w, nameof(UwasaInfo.UwasaType), info.UwasaType);
        ContentJson.Text(w, nameof(UwasaInfo.UwasaName), info.UwasaName);
        ContentJson.Text(w, nameof(UwasaInfo.UwasaText), info.UwasaText);
        ContentJson.Text(w, nameof(UwasaInfo.UwasaAnswer), info.UwasaAnswer);
        ContentJson.Numbers(w, nameof(UwasaInfo.ListFigure), info.ListFigure);
        ContentJson.Numbers(w, nameof(UwasaInfo.ListPrize), info.ListPrize);
    });

    /// <summary>Rumours to their texts, in list order.</summary>
    public static List<string> ToTextList(IEnumerable<UwasaInfo> list) => list.Select(ToJson).ToList();

    /// <summary>The deciphered asset text: the outer object around the rumour texts.</summary>
    public static string ToAssetJson(IEnumerable<UwasaInfo> list) => ContentJson.Write(w => ContentJson.Strings(w, ListMember, ToTextList(list)));

    /// <summary>The rumour texts of the outer object, or null with the reason.</summary>
    public static List<string> ReadTextList(string json, out string reason) =>
        Try(json, root => root.TryGetProperty(ListMember, out _)
            ? ContentJson.ReadTexts(root, ListMember)
            : throw new ContentFormatException($"has no \"{ListMember}\" list"), out reason);

    /// <summary>One rumour from its text, or null with the reason.</summary>
    public static UwasaInfo FromJson(string json, out string reason) => Try(json, root => new UwasaInfo
    {
        SeriesType = ContentJson.ReadEnum<SeriesType>(root, nameof(UwasaInfo.SeriesType)),
        UwasaType = ContentJson.ReadEnum<UwasaType>(root, nameof(UwasaInfo.UwasaType)),
        UwasaName = TextOrNone(root, nameof(UwasaInfo.UwasaName)),
        UwasaText = TextOrNone(root, nameof(UwasaInfo.UwasaText)),
        UwasaAnswer = TextOrNone(root, nameof(UwasaInfo.UwasaAnswer)),
        ListFigure = ContentJson.ReadEnums<FigureType>(root, nameof(UwasaInfo.ListFigure)),
        ListPrize = ContentJson.ReadEnums<PrizeType>(root, nameof(UwasaInfo.ListPrize)),
    }, out reason);

    // A missing text stays absent, as on a new rumour.
    private static string TextOrNone(JsonElement root, string name) => root.TryGetProperty(name, out _) ? ContentJson.ReadText(root, name) : null;

    private static T Try<T>(string json, Func<JsonElement, T> read, out string reason) where T : class
    {
        if (TalkDataSerializer.TryRead(json, text => ContentJson.Read(text, read), out var value, out reason))
        {
            return value;
        }
        return null;
    }
}
