/*
 * Checks the finished content set for rules that one entry's reader does not cover, and adds
 * findings without changing the content. Validate looks for duplicates first, then applies the
 * rules of each kind of content, and last compares the texts with the font if there is one.
 * AllPages and AllTexts walk a conversation through its question into the follow-up talks;
 * ContentReader.MaxQuestionDepth keeps that recursion shallow for content read from files.
 */
namespace Noctavel.ContentTool;

/// <summary>The checks whose failure breaks the game: duplicates, malformed groups, glyphs the font lacks.</summary>
public static class ContentValidator
{
    /// <summary>About as much as a bubble holds; longer pages still build but are flagged.</summary>
    public const int BubbleCharacters = 40;

    public static void Validate(ContentSet content, FontCoverage font, Diagnostics d)
    {
        // Groups are kept out because the reader never sets their Charactor: they would all share
        // one key. They are compared by their passengers instead. Sign libraries all carry
        // Sign_Inside, so a second one is a duplicate.
        Unique(content.Libraries.Where(l => l.Kind != LibraryKind.Group), l => l.Charactor.ToString(), l => (l.File, l.Line), "talk library for", d);
        Unique(content.Libraries.Where(l => l.Kind == LibraryKind.Group), l => GroupKey(l.Group), l => (l.File, l.Line), "group library for", d);
        // Entries without an id share the substitute NotSet, so two of them are reported as
        // duplicates as well.
        Unique(content.Stories, s => s.Id.ToString(), s => (s.File, s.Line), "story", d);
        Unique(content.Progress, p => p.Group.ToString(), p => (p.File, p.Line), "progress table", d);
        Unique(content.Uwasa, u => u.Type.ToString(), u => (content.UwasaFile, u.Line), "rumour", d);
        Unique(content.Cast, c => c.Charactor.ToString(), c => (content.CastFile, c.Line), "passenger", d);
        Unique(content.Figures, f => f.Figure.ToString(), f => (content.FiguresFile, f.Line), "figure", d);

        foreach (var u in content.Uwasa.Where(u => u.Type == UwasaType.NotSet))
        {
            d.Error(content.UwasaFile, u.Line, "NotSet is not a rumour");
        }
        foreach (var s in content.Stories)
        {
            if (s.Group.Count is < 1 or > 3)
            {
                d.Error(s.File, s.Line, "a story's group has one to three passengers");
            }
            foreach (var pre in s.Pre)
            {
                SeatsTheGroup(s.File, pre, d);
            }
            if (s.Prizes.Contains(PrizeType.Figure) && s.Figures.Count == 0)
            {
                d.Error(s.File, s.Line, "a Figure prize needs 'figures'");
            }
        }
        // The same rule as for stories above; a rumour can give prizes too.
        foreach (var u in content.Uwasa.Where(u => u.Prizes.Contains(PrizeType.Figure) && u.Figures.Count == 0))
        {
            d.Error(content.UwasaFile, u.Line, "a Figure prize needs 'figures'");
        }
        foreach (var rule in content.Exclusions.Where(r => r.Group.Count == 0))
        {
            d.Error(content.ExclusionFile, rule.Line, "an exclusion rule needs a group");
        }
        foreach (var table in content.Progress)
        {
            foreach (var cell in table.Steps.SelectMany(s => s).Where(c => c.Need < 1))
            {
                d.Error(table.File, cell.Line, "'need' counts finished sections and is at least 1");
            }
        }
        foreach (var lib in content.Libraries)
        {
            foreach (var (type, talk) in lib.Talks)
            {
                // The 'or' belongs to the pattern and binds before &&, so the text test applies to
                // both moments. A marker in the question title is enough to satisfy it, which is
                // why the next test looks at the title separately.
                if (type is TalkDataType.LoadData or TalkDataType.ConfirmDeleteData && !AllTexts(talk.Talk).Any(t => t.Contains("[REPLACE]")))
                {
                    d.Warning(lib.File, talk.Line, $"{type} does not say which slot: put [REPLACE] where its number goes");
                }
                if (type is TalkDataType.LoadData or TalkDataType.ConfirmDeleteData && talk.Talk.QAInfo?.QATitle?.Contains("[REPLACE]") == true)
                {
                    d.Warning(lib.File, talk.Line, $"{type}: only page texts get the slot number; the question title keeps [REPLACE]");
                }
                if (type == TalkDataType.PreTalk)
                {
                    SeatsTheGroup(lib.File, talk, d);
                }
            }
        }
        // Without a font the check is left out here, and Compile adds a warning that says so.
        if (font != null)
        {
            CheckGlyphs(content, font, d);
        }
    }

    /// <summary>A pre-ride talk must seat the passengers, or the ride starts with them still at the roadside.</summary>
    private static void SeatsTheGroup(string file, CTalk talk, Diagnostics d)
    {
        // Searches only the talk's own pages, before and after their text; a Customer_GetIn in the
        // follow-up of an answer does not count.
        if (!talk.Talk.ListPages.Any(p => p.ListPreETypes.Contains(FukidashiEventType.Customer_GetIn) || p.ListAfterETypes.Contains(FukidashiEventType.Customer_GetIn)))
        {
            d.Warning(file, talk.Line, "a pre-ride talk without Customer_GetIn leaves the passengers at the roadside");
        }
    }

    /// <summary>The unordered form of a group, so Genta+MM and MM+Genta are one key.</summary>
    public static string GroupKey(IEnumerable<CharactorType> group) => string.Join("+", group.OrderBy(c => c).Select(c => c.ToString()));

    /// <summary>
    /// The first entry with a key stays in the dictionary and later ones are reported against it,
    /// so three copies give two errors that both name the first place.
    /// </summary>
    private static void Unique<T>(IEnumerable<T> items, Func<T, string> key, Func<T, (string File, int Line)> at, string what, Diagnostics d)
    {
        var seen = new Dictionary<string, (string File, int Line)>();
        foreach (var item in items)
        {
            var k = key(item);
            var where = at(item);
            if (seen.TryGetValue(k, out var first))
            {
                d.Error(where.File, where.Line, $"duplicate {what} {k} (first at {first.File}:{first.Line})");
            }
            else
            {
                seen[k] = where;
            }
        }
    }

    /// <summary>Every page of a conversation and of the follow-ups of its answers.</summary>
    public static IEnumerable<Page> AllPages(TalkData talk)
    {
        // An answer without a follow-up passes null, which ends the recursion.
        if (talk == null)
        {
            return Enumerable.Empty<Page>();
        }
        // The cast gives both sides of ?? a common type; a talk without a question has no answers
        // to descend into.
        var answers = talk.QAInfo?.ListAnswer ?? (IEnumerable<QAAnswerInfo>)Array.Empty<QAAnswerInfo>();
        return talk.ListPages.Concat(answers.SelectMany(a => AllPages(a.TalkData)));
    }

    /// <summary>Every text the player can read in a conversation: pages, question titles and answers, follow-ups included.</summary>
    public static IEnumerable<string> AllTexts(TalkData talk)
    {
        if (talk == null)
        {
            yield break;
        }
        foreach (var p in talk.ListPages)
        {
            yield return p.Text ?? "";
        }
        if (talk.QAInfo == null)
        {
            yield break;
        }
        // Texts come in reading order: the pages, the title, then each answer directly followed by
        // its follow-up talk. Nulls become empty strings, so callers can search or join the texts
        // without a test.
        yield return talk.QAInfo.QATitle ?? "";
        foreach (var a in talk.QAInfo.ListAnswer)
        {
            yield return a.Answer ?? "";
            foreach (var t in AllTexts(a.TalkData))
            {
                yield return t;
            }
        }
    }

    private static void CheckGlyphs(ContentSet content, FontCoverage font, Diagnostics d)
    {
        void Check(string file, int line, string text)
        {
            foreach (var ch in font.Missing(text))
            {
                // ConvertToUtf32 joins a surrogate pair into one code point, so an emoji is shown
                // as U+1F600 and not by its first half, D83D.
                d.Error(file, line, $"the bundled font cannot draw '{ch}' (U+{char.ConvertToUtf32(ch, 0):X4})");
            }
        }
        foreach (var lib in content.Libraries)
        {
            foreach (var (_, talk) in lib.Talks)
            {
                // The whole conversation is checked as one string, so a finding points at the line
                // of the talk and not at the page.
                Check(lib.File, talk.Line, string.Concat(AllTexts(talk.Talk)));
            }
        }
        foreach (var s in content.Stories)
        {
            Check(s.File, s.Line, s.Title);
            foreach (var talk in s.Pre.Concat(s.After))
            {
                Check(s.File, talk.Line, string.Concat(AllTexts(talk.Talk)));
            }
        }
        foreach (var u in content.Uwasa)
        {
            // Joining with + treats null as empty, so a missing part does not matter here.
            Check(content.UwasaFile, u.Line, u.Name + u.Text + u.Answer);
        }
        foreach (var c in content.Cast)
        {
            Check(content.CastFile, c.Line, c.CustomerTitle + c.CustomerName);
        }
        foreach (var f in content.Figures)
        {
            Check(content.FiguresFile, f.Line, f.FIgureName + f.FigureDescription);
        }
    }
}
