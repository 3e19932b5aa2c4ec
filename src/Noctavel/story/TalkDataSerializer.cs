namespace Noctavel.Story;

/// <summary>
/// Conversions between conversations, packers, stories and their stored JSON text. Writing an absent
/// conversation or packer logs "TalkData is null." and writes an empty text in its place; reading an
/// empty text logs "json is null." and gives null. Text that is not in the format gives null too and
/// is logged as an error saying what could not be read and why; nothing is thrown.
/// </summary>
public partial class TalkDataSerializer : ContentSerializer
{
    public const string TalkDataIsNull = "TalkData is null.";
    public const string JsonIsNull = "json is null.";
    public const string UnreadablePrefix = "Unreadable content = ";

    public TalkDataSerializer(GameLog log = null, CipherSettings cipher = null) : base(log, cipher)
    {
    }

    // ---- packers ---------------------------------------------------------------------------------

    public string Convert(TalkDataPacker packer)
    {
        if (packer == null)
        {
            Log?.Log(TalkDataIsNull);
            return "";
        }
        return TalkDataJson.WritePacker(packer, Missing);
    }

    public TalkDataPacker ConvertTalkDataPacker(string json) => Read(json, "conversation entry", TalkDataJson.ReadPacker);

    /// <summary>One list-of-strings text whose strings are packer texts.</summary>
    public string Convert(List<TalkDataPacker> list) =>
        TalkDataJson.WriteListString((list ?? new()).Select(Convert));

    /// <summary>The packers of a list text; an entry that cannot be read stays in its place as null. Null when the list itself cannot be read.</summary>
    public List<TalkDataPacker> Convert_ListTalkDataPacker(string json, string source = null)
    {
        var texts = Read(json, Where(source, "conversation list"), TalkDataJson.ReadListString);
        return texts?.Select((text, i) => Read(text, Where(source, "conversation list entry " + i), TalkDataJson.ReadPacker)).ToList();
    }

    public List<TalkDataPacker> Convert(List<string> list) => (list ?? new()).Select(ConvertTalkDataPacker).ToList();

    // ---- conversations and pages -----------------------------------------------------------------

    public string Convert(TalkData talkData) => TalkDataJson.WriteTalkDataOrEmpty(talkData, Missing);

    public List<string> Convert(List<TalkData> list) => (list ?? new()).Select(Convert).ToList();

    public TalkData ConvertTalkData(string json) => Read(json, "conversation", TalkDataJson.ReadTalkData);

    public List<TalkData> ConvertListTalkData(List<string> list) => (list ?? new()).Select(ConvertTalkData).ToList();

    public string Convert(Page page)
    {
        if (page == null)
        {
            Log?.Log(TalkDataIsNull);
            return "";
        }
        return TalkDataJson.WritePage(page);
    }

    public Page ConvertPage(string json) => Read(json, "page", TalkDataJson.ReadPage);

    // ---- stories ---------------------------------------------------------------------------------

    public string Convert(StoryInfo storyInfo)
    {
        if (storyInfo == null)
        {
            Log?.Log("StoryInfo is null.");
            return "";
        }
        return StoryInfoJson.Write(storyInfo, Missing);
    }

    public StoryInfo Convert(string json) => Read(json, "story", StoryInfoJson.Read);

    /// <summary>Reads a story without logging; false with the reason when the text is empty or not a story.</summary>
    public bool TryConvertStoryInfo(string json, out StoryInfo storyInfo, out string reason) =>
        TryRead(json, StoryInfoJson.Read, out storyInfo, out reason);

    // ---- shared ----------------------------------------------------------------------------------

    private void Missing() => Log?.Log(TalkDataIsNull);

    private static string Where(string source, string what) => source == null ? what : source + " " + what;

    private T Read<T>(string json, string what, Func<string, T> read) where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            Log?.Log(JsonIsNull);
            return null;
        }
        if (!TryRead(json, read, out var value, out var reason))
        {
            Log?.Error(UnreadablePrefix + what + " (" + reason + ")");
        }
        return value;
    }

    internal static bool TryRead<T>(string json, Func<string, T> read, out T value, out string reason) where T : class
    {
        value = null;
        if (string.IsNullOrEmpty(json))
        {
            reason = "empty text";
            return false;
        }
        try
        {
            value = read(json);
            reason = null;
            return true;
        }
        catch (ContentFormatException e)
        {
            reason = e.Message;
            return false;
        }
    }
}
