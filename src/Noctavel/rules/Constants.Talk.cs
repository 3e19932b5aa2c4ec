namespace Noctavel.Rules;

public partial class Constants
{
    /// <summary>
    /// Replaces every occurrence of <paramref name="before"/> (exact, case-sensitive) in the text of every page.
    /// With <paramref name="makeClone"/> the work is done on a copy and the library's conversation stays untouched;
    /// otherwise the given conversation itself changes. Returns the conversation worked on; none gives none.
    /// </summary>
    public static TalkData ReplaceAllText(TalkData talkData, string before, string after, bool makeClone)
    {
        if (talkData == null)
        {
            return null;
        }
        var target = makeClone ? talkData.Clone() : talkData;
        // An empty search text would match between every character.
        if (string.IsNullOrEmpty(before))
        {
            return target;
        }
        foreach (var page in target.ListPages)
        {
            if (page?.Text != null)
            {
                page.Text = page.Text.Replace(before, after ?? "", StringComparison.Ordinal);
            }
        }
        return target;
    }

    public static string GetSTringGetUwasa(UwasaInfo uwasaInfo, float rate) => GetSTringGetUwasa(uwasaInfo?.UwasaName, rate);

    public static string GetString_UwasaGot(UwasaInfo uwasaInfo) => GetString_UwasaGot(uwasaInfo?.UwasaName);

    public static string GetString_UwasaGot_Info(UwasaInfo uwasaInfo) => GetString_UwasaGot_Info(uwasaInfo?.UwasaAnswer);

    public static string GetString_PanelInfoUwasaTitle(UwasaInfo uwasaInfo) => GetString_PanelInfoUwasaTitle(uwasaInfo?.UwasaName);

    /// <summary>How often this passenger and everyone together have told rumours; the rumour itself is not named.</summary>
    public static string GetString_PanelInfoUwasaDescription(UwasaInfo uwasaInfo, CustomerCR customer, CustomerRecord record, int total) =>
        GetString_PanelInfoUwasaDescription(customer, record, total);
}
