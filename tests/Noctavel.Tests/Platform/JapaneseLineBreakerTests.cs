using System.Globalization;

namespace Noctavel.Tests.Platform;

public class JapaneseLineBreakerTests
{
    // Every text element is one unit wide, so the width is a count of characters as a reader sees them.
    private static float Measure(string s) => new StringInfo(s).LengthInTextElements;

    private static string Lines(string text, float width) => string.Join("|", JapaneseLineBreaker.BreakToStrings(text, width, Measure));

    [Theory]
    [InlineData("あいうえお", 3, "あいう|えお")]
    [InlineData("あいうえお", 5, "あいうえお")]
    [InlineData("あいうえお", 99, "あいうえお")]
    // 。 would start the second line: う goes down with it.
    [InlineData("あいう。えお", 3, "あい|う。え|お")]
    [InlineData("あいう、えお", 3, "あい|う、え|お")]
    // A run of closing marks moves as one.
    [InlineData("あい」。うえ", 3, "あ|い」。|うえ")]
    [InlineData("すごい！？ね", 4, "すご|い！？ね")]
    [InlineData("タクシー", 3, "タク|シー")]
    [InlineData("あちょっと", 3, "あ|ちょっ|と")]
    [InlineData("キャッチ", 1, "キ|ャ|ッ|チ")]
    [InlineData("あいう・えお", 3, "あい|う・え|お")]
    [InlineData("まって…ね", 3, "まっ|て…ね")]
    // An opening bracket never ends a line: it goes down with what it opens.
    [InlineData("あい「うえ」", 3, "あい|「う|え」")]
    [InlineData("あ『い』", 2, "あ|『い|』")]
    [InlineData("（笑）です", 3, "（笑）|です")]
    public void KinsokuKeepsMarksOffTheWrongEnd(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    // A pause in the line's last stretch ends it, rather than a cut mid-phrase.
    [InlineData("犬のほうは、となりでだまって", 8, "犬のほうは、|となりでだまって")]
    [InlineData("あいうえおかきく、けこさしす", 10, "あいうえおかきく、|けこさしす")]
    [InlineData("きいて！」えっと", 6, "きいて！」|えっと")]
    // A pause too early in the line would leave it ragged: the width decides.
    [InlineData("あい、うえおかきくけこさし", 10, "あい、うえおかきくけ|こさし")]
    // The last line is never cut short.
    [InlineData("あいうえお、かき", 10, "あいうえお、かき")]
    public void LinesEndAtAPauseWhenOneIsNear(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("あい\nう", 10, "あい|う")]
    [InlineData("あ\n\nい", 10, "あ||い")]
    [InlineData("あ\r\nい\rう", 10, "あ|い|う")]
    [InlineData("あいうえ\nお", 2, "あい|うえ|お")]
    [InlineData("\n", 10, "|")]
    [InlineData("", 10, "")]
    public void NewlinesAlwaysBreakAndAreNotPartOfALine(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    // "𠮷" is a surrogate pair and "が" written as か + combining mark: each is one element.
    [InlineData("𠮷野家の𠮷", 2, "𠮷野|家の|𠮷")]
    [InlineData("か\u3099か\u3099か\u3099", 2, "か\u3099か\u3099|か\u3099")]
    [InlineData("😀😀😀", 1, "😀|😀|😀")]
    public void TextElementsAreNeverSplit(string text, float width, string expected)
    {
        var lines = JapaneseLineBreaker.BreakToStrings(text, width, Measure);

        Assert.Equal(expected, string.Join("|", lines));
        Assert.All(lines, l => Assert.False(l.Length > 0 && (char.IsLowSurrogate(l[0]) || char.IsHighSurrogate(l[^1]))));
    }

    [Theory]
    [InlineData("ab cdef", 5, "ab |cdef")]
    [InlineData("料金は100円です", 5, "料金は|100円で|す")]
    // A word longer than the line has to be cut.
    [InlineData("abcdefgh", 3, "abc|def|gh")]
    public void LatinWordsAndNumbersStayWholeWhenTheyFit(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    // Too narrow to keep the rules: cut at the width rather than loop or drop text.
    [InlineData("あ。", 1, "あ|。")]
    [InlineData("「あ", 1, "「|あ")]
    [InlineData("あいう", 0, "あ|い|う")]
    [InlineData("あいう", -5, "あ|い|う")]
    public void ANarrowWidthStillPutsOneElementOnEveryLine(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void LinesAreSpansOfTheOriginalText()
    {
        const string text = "ねえ、\r\nきいて「イヒヒ」";

        var lines = JapaneseLineBreaker.Break(text, 4, Measure);

        Assert.Equal([new TextLine(0, 3), new TextLine(5, 3), new TextLine(8, 3), new TextLine(11, 2)], lines);
    }

    [Fact]
    public void MissingTextOrMeasureGivesNoLines()
    {
        Assert.Empty(JapaneseLineBreaker.Break(null, 10, Measure));
        Assert.Empty(JapaneseLineBreaker.Break("あ", 10, null));
    }

    [Fact]
    public void ProportionalWidthsAreHonoured()
    {
        // Narrow Latin, wide kana: the measure decides, not the character count.
        float Proportional(string s) => s.Sum(c => c < 128 ? 0.5f : 1f);

        Assert.Equal(["abcdあ", "い"], JapaneseLineBreaker.BreakToStrings("abcdあい", 3, Proportional));
    }
}
