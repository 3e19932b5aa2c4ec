using System.Globalization;

namespace Noctavel.Platform;

/// <summary>
/// Breaks text into lines no wider than a width, for bubbles and panels, with the Japanese rules (kinsoku):
/// closing marks, small kana, the long-vowel mark and middle dots never start a line; opening brackets never
/// end one; runs of Latin letters and digits stay whole when they can; a line ends at a comma or full stop when one
/// falls in its last stretch, rather than mid-phrase. '\n' (and "\r\n" or a lone '\r') always
/// breaks. Lines are cut between text elements only, so a surrogate pair or a combining mark is never split.
/// A line always holds at least one text element, however narrow the width; where the rules cannot all be kept
/// (a width too narrow for them), the line is cut at the width.
/// </summary>
public static class JapaneseLineBreaker
{
    private const string NoStart =
        "。、，．・：；？！‼⁇⁈⁉ー～…‥」』）〕］｝〉》】〙〗〟’”»" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々ゝゞヽヾ" +
        ")]},.:;!?%";

    private const string NoEnd = "「『（〔［｛〈《【〘〖〝‘“«([{";

    /// <summary>The lines of <paramref name="text"/> for <paramref name="maxWidth"/>, as spans of the original string; <paramref name="measure"/> gives the width of a piece of text.</summary>
    public static IReadOnlyList<TextLine> Break(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<TextLine>();
        if (text == null || measure == null)
        {
            return lines;
        }
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n' || text[i] == '\r')
            {
                BreakParagraph(text, start, i, maxWidth, measure, lines);
                if (i < text.Length && text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                {
                    i++;
                }
                start = i + 1;
            }
        }
        return lines;
    }

    /// <summary>The lines as strings.</summary>
    public static List<string> BreakToStrings(string text, float maxWidth, Func<string, float> measure) =>
        Break(text, maxWidth, measure).Select(line => line.Of(text)).ToList();

    public static bool CannotStartLine(string element) => element.Length == 1 && NoStart.Contains(element[0]);

    public static bool CannotEndLine(string element) => element.Length == 1 && NoEnd.Contains(element[0]);

    private static void BreakParagraph(string text, int from, int to, float maxWidth, Func<string, float> measure, List<TextLine> lines)
    {
        var elements = Elements(text, from, to);
        if (elements.Count == 0)
        {
            lines.Add(new TextLine(from, 0));
            return;
        }
        int first = 0;
        while (first < elements.Count)
        {
            int fit = first + 1;
            while (fit < elements.Count && measure(Span(text, elements, first, fit + 1)) <= maxWidth)
            {
                fit++;
            }
            int next = fit == elements.Count ? fit : ChooseBreak(text, elements, first, fit, measure);
            int startOffset = elements[first].Start;
            int endOffset = elements[next - 1].Start + elements[next - 1].Length;
            lines.Add(new TextLine(startOffset, endOffset - startOffset));
            first = next;
        }
    }

    /// <summary>Where the next line starts: as late as the width allows, moved back until the rules hold, then back
    /// to a comma or full stop close before it, so a phrase is not cut in the middle when a pause is near.</summary>
    private static int ChooseBreak(string text, List<TextLine> elements, int first, int fit, Func<string, float> measure)
    {
        int chosen = RuleBreak(text, elements, first, fit);
        return chosen < 0 ? fit : PauseBefore(text, elements, first, chosen, measure);
    }

    // The latest break the rules allow (words kept whole if they can be), or -1 when none does.
    private static int RuleBreak(string text, List<TextLine> elements, int first, int fit)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int next = fit; next > first; next--)
            {
                if (Allowed(text, elements, next, keepWords: pass == 0))
                {
                    return next;
                }
            }
        }
        return -1;
    }

    // A break at a pause close before <paramref name="chosen"/>, else <paramref name="chosen"/> itself.
    private static int PauseBefore(string text, List<TextLine> elements, int first, int chosen, Func<string, float> measure)
    {
        float full = measure(Span(text, elements, first, chosen));
        for (int next = chosen - 1; next > first + 1; next--)
        {
            if (!EndsPhrase(text, elements, next))
            {
                continue;
            }
            if (measure(Span(text, elements, first, next)) < MinPhraseLine * full)
            {
                break;
            }
            if (Allowed(text, elements, next, keepWords: true))
            {
                return next;
            }
        }
        return chosen;
    }

    // A line cut at a pause may be this much shorter than the full line; shorter still reads as ragged.
    private const float MinPhraseLine = 0.7f;

    private const string PhraseEnd = "、。，．！？";

    /// <summary>Whether a line ending before element <paramref name="next"/> ends on a pause (closing marks after it included).</summary>
    private static bool EndsPhrase(string text, List<TextLine> elements, int next)
    {
        for (int i = next - 1; i >= 0; i--)
        {
            string element = elements[i].Of(text);
            if (element.Length == 1 && PhraseEnd.Contains(element[0]))
            {
                return true;
            }
            if (!CannotStartLine(element))
            {
                return false;
            }
        }
        return false;
    }

    private static bool Allowed(string text, List<TextLine> elements, int next, bool keepWords)
    {
        string after = elements[next].Of(text);
        string before = elements[next - 1].Of(text);
        if (CannotStartLine(after) || CannotEndLine(before))
        {
            return false;
        }
        return !keepWords || !(IsWordPart(before) && IsWordPart(after));
    }

    private static bool IsWordPart(string element) => element.Length == 1 && char.IsAsciiLetterOrDigit(element[0]);

    private static List<TextLine> Elements(string text, int from, int to)
    {
        var elements = new List<TextLine>();
        int i = from;
        while (i < to)
        {
            int length = Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i, to - i)));
            elements.Add(new TextLine(i, length));
            i += length;
        }
        return elements;
    }

    private static string Span(string text, List<TextLine> elements, int first, int end)
    {
        int start = elements[first].Start;
        return text.Substring(start, elements[end - 1].Start + elements[end - 1].Length - start);
    }
}
