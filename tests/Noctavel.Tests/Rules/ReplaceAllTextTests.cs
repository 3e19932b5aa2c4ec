/*
 * Checks how Constants.ReplaceAllText swaps a placeholder in the pages of a conversation, and how
 * rumour texts are put together from a rumour's name and answer. The replacement tests build a
 * conversation with Talk, then look at both the returned object and the one passed in, because
 * makeClone decides whether these are two objects or one.
 */
namespace Noctavel.Tests.Rules;

public class ReplaceAllTextTests
{
    /// <summary>
    /// Makes one page per text in argument order, so ListPages[0] holds the first text given.
    /// </summary>
    private static TalkData Talk(params string[] texts)
    {
        var b = TalkData.Builder.Instance;
        foreach (var t in texts)
        {
            b.AddPage(Page.Builder.Instance.SetText(t).BuildPage());
        }
        return b.BuildTalkData();
    }

    [Fact]
    public void CloneIsChangedAndTheLibrarysCopyIsLeftAlone()
    {
        // The second page needs both of its placeholders replaced, and the third has none and must
        // come through unchanged.
        var library = Talk("セーブデータ[REPLACE]をロードする？", "[REPLACE]と[REPLACE]", "なし");

        var copy = Constants.ReplaceAllText(library, Constants.String_ReplaceWord_SaveDataNo, "3", makeClone: true);

        Assert.NotSame(library, copy);
        Assert.Equal(new[] { "セーブデータ3をロードする？", "3と3", "なし" }, copy.ListPages.Select(p => p.Text));
        // The clone has to reach down to the pages: a copy that shared its Page objects would
        // alter this text too.
        Assert.Equal("セーブデータ[REPLACE]をロードする？", library.ListPages[0].Text);
    }

    [Fact]
    public void WithoutACloneTheGivenConversationChanges()
    {
        var talk = Talk("[REPLACE_DESC]らしいよ");

        var result = Constants.ReplaceAllText(talk, Constants.String_ReplaceWord_UwasaDesc, "パンが空を飛ぶ", makeClone: false);

        Assert.Same(talk, result);
        Assert.Equal("パンが空を飛ぶらしいよ", talk.ListPages[0].Text);
    }

    [Fact]
    public void MatchingIsCaseSensitive()
    {
        var talk = Talk("[replace] [REPLACE]");
        Assert.Equal("[replace] 1", Constants.ReplaceAllText(talk, "[REPLACE]", "1", true).ListPages[0].Text);
    }

    [Fact]
    public void MissingConversationOrSearchTextChangesNothing()
    {
        Assert.Null(Constants.ReplaceAllText(null, "[REPLACE]", "1", true));
        // string.Replace throws on an empty search text, so that case has to be dealt with before
        // any replacing starts.
        var talk = Talk("そのまま");
        Assert.Equal("そのまま", Constants.ReplaceAllText(talk, "", "1", false).ListPages[0].Text);
    }

    [Fact]
    public void RumourTextsReadTheRumoursNameAndAnswer()
    {
        var uwasa = new UwasaInfo { UwasaName = "パン", UwasaAnswer = "焼きたて" };
        Assert.Equal("「パン」について聞く(90%)", Constants.GetSTringGetUwasa(uwasa, 0.9f));
        Assert.Equal("「パン」のウワサを仕入れた！", Constants.GetString_UwasaGot(uwasa));
        Assert.Equal("焼きたてらしい", Constants.GetString_UwasaGot_Info(uwasa));
        Assert.Equal("「パン」のウワサ", Constants.GetString_PanelInfoUwasaTitle(uwasa));
        Assert.Equal(
            "ウワサ回数(ゲンタ様):1\nウワサ回数(ぜんたい):4",
            Constants.GetString_PanelInfoUwasaDescription(uwasa, new CustomerCR { CustomerName = "ゲンタ" }, new CustomerRecord { UwasaCount = 1 }, 4));
    }
}
