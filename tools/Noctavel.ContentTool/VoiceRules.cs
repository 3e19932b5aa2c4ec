namespace Noctavel.ContentTool;

/// <summary>
/// Checks that a line is said by someone who can say it and fits where it is shown: the rumour answers,
/// the sign's own talks, bubble length, the style sheet's
/// spellings and the spread of the story-aware chats.
/// </summary>
public static class VoiceRules
{
    /// <summary>About as much as a bubble holds comfortably, for one page.</summary>
    public const int PageCharacters = 40;

    /// <summary>A rumour's answer shares its page with the sign's few words around it.</summary>
    public const int AnswerCharacters = 34;

    /// <summary>The rumour talks where the game fills in the answer.</summary>
    public static readonly IReadOnlyList<TalkDataType> AnswerTypes = new[]
    {
        TalkDataType.ThankyouForUwasa, TalkDataType.Uwasa_Success, TalkDataType.AnythingUwasa_Success,
    };

    /// <summary>A passenger's rumour talks: the passenger is the one asked, so the passenger opens them.</summary>
    public static readonly IReadOnlyList<TalkDataType> RumourTypes = new[]
    {
        TalkDataType.UwasaDoYouKnow, TalkDataType.ThankyouForUwasa, TalkDataType.Uwasa_Success, TalkDataType.Uwasa_Failed,
        TalkDataType.AnythingUwasa_Success, TalkDataType.AnythingUwasa_Failed,
    };

    public static void Check(ContentSet content, Diagnostics d)
    {
        foreach (var lib in content.Libraries)
        {
            foreach (var (type, talk) in lib.Talks)
            {
                Talk(content, lib.File, talk, d);
                Moment(lib, type, talk, d);
            }
        }
        foreach (var s in content.Stories)
        {
            Slips(content, s.File, s.Line, s.Title, d);
            foreach (var talk in s.Pre.Concat(s.After))
            {
                Talk(content, s.File, talk, d);
                if (ContentValidator.AllTexts(talk.Talk).Any(t => t.Contains("[REPLACE_DESC]")))
                {
                    d.Error(s.File, talk.Line, "[REPLACE_DESC] is filled in only in the rumour talks; here it would show as it stands");
                }
            }
        }
        foreach (var u in content.Uwasa)
        {
            Slips(content, content.UwasaFile, u.Line, u.Name + "\n" + u.Text + "\n" + u.Answer, d);
            if (u.Answer.Length > AnswerCharacters)
            {
                d.Warning(content.UwasaFile, u.Line, $"the answer has {u.Answer.Length} characters: with the sign's framing it outgrows a bubble (about {AnswerCharacters})");
            }
            if (u.Answer.Length > 0 && "。！？!?".Contains(u.Answer[^1]))
            {
                d.Warning(content.UwasaFile, u.Line, "the pop-up adds らしい after the answer: end it without a mark");
            }
        }
        foreach (var c in content.Cast)
        {
            Slips(content, content.CastFile, c.Line, c.CustomerTitle + "\n" + c.CustomerName, d);
            var about = content.Uwasa.Where(u => u.About.Contains(c.Charactor) && c.ListUwasaKnow.Contains(u.Type));
            foreach (var u in about)
            {
                d.Error(content.CastFile, c.Line, $"{c.Charactor} knows the rumour {u.Type} as hearsay, but it is about {c.Charactor}");
            }
        }
        foreach (var f in content.Figures)
        {
            Slips(content, content.FiguresFile, f.Line, f.FIgureName + "\n" + f.FigureDescription, d);
        }
        StoryAwareSpread(content, d);
        Unridden(content, d);
    }

    /// <summary>What holds for every conversation wherever it is: who tells a rumour's answer, page length, spellings.</summary>
    private static void Talk(ContentSet content, string file, CTalk talk, Diagnostics d)
    {
        foreach (var (page, speaker) in Spoken(talk.Talk))
        {
            var text = page.Text ?? "";
            if (text.Contains("[REPLACE_DESC]") && speaker != CharactorType.Sign_Inside)
            {
                // The answer is one text for every teller; only the sign, who heard it, says it in his own voice.
                d.Error(file, talk.Line, $"a rumour's answer is told by Sign_Inside, not {speaker}");
            }
            var shown = text.Replace("\n", "");
            if (!shown.Contains('[') && shown.Length > PageCharacters)
            {
                d.Warning(file, talk.Line, $"a page of {shown.Length} characters (about {PageCharacters} fit a bubble): \"{shown}\"");
            }
        }
        foreach (var text in ContentValidator.AllTexts(talk.Talk))
        {
            Slips(content, file, talk.Line, text, d);
        }
    }

    /// <summary>What the moment a conversation is filed under asks of it.</summary>
    private static void Moment(CLibrary lib, TalkDataType type, CTalk talk, Diagnostics d)
    {
        var pages = talk.Talk.ListPages;
        if (lib.Kind == LibraryKind.Sign)
        {
            foreach (var (_, speaker) in Spoken(talk.Talk).Where(s => s.Speaker >= CharactorType.Genta))
            {
                d.Error(lib.File, talk.Line, $"{type} is the sign's talk, spoken here by the passenger {speaker}");
            }
        }
        if (lib.Kind == LibraryKind.Passenger && RumourTypes.Contains(type) && pages.Count > 0 && pages[0].Speaker != lib.Charactor)
        {
            d.Error(lib.File, talk.Line, $"{type} is {lib.Charactor}'s answer to the driver: {lib.Charactor} speaks its first page, not {pages[0].Speaker}");
        }
        if (!AnswerTypes.Contains(type) && ContentValidator.AllTexts(talk.Talk).Any(t => t.Contains("[REPLACE_DESC]")))
        {
            d.Error(lib.File, talk.Line, $"[REPLACE_DESC] is filled in only in {string.Join(", ", AnswerTypes)}; in {type} it shows as it stands");
        }
    }

    /// <summary>A story-aware library should not say the same thing every ride of a stage.</summary>
    private static void StoryAwareSpread(ContentSet content, Diagnostics d)
    {
        foreach (var lib in content.Libraries.Where(l => l.Kind == LibraryKind.Group && LibraryClasses.IsStoryAware(l.Class)))
        {
            foreach (var type in GapReport.GroupTypes)
            {
                var talks = lib.Talks.Where(t => t.Type == type).Select(t => t.Talk).ToList();
                if (talks.Count < 2)
                {
                    continue; // the gap report already asks for both entries
                }
                for (int stage = 0; stage < 3; stage++)
                {
                    int distinct = talks.Where((_, i) => i % 3 == stage).Distinct().Count();
                    if (stage < 2 && distinct < 2)
                    {
                        d.Warning(lib.File, lib.Line, $"{type} has {distinct} chat for stage {(stage == 0 ? "first" : "second")}: every ride of that stage says the same");
                    }
                    else if (stage == 2 && distinct == 0)
                    {
                        d.Warning(lib.File, lib.Line, $"{type} has no chat for after the story is done ('done')");
                    }
                }
            }
        }
    }

    /// <summary>A group rides free only after a story of its own has started; a library for any other group is never heard.</summary>
    private static void Unridden(ContentSet content, Diagnostics d)
    {
        if (content.Stories.Count == 0)
        {
            return;
        }
        var ridden = content.Stories.Select(s => ContentValidator.GroupKey(s.Group)).ToHashSet();
        foreach (var lib in content.Libraries.Where(l => l.Kind == LibraryKind.Group && !ridden.Contains(ContentValidator.GroupKey(l.Group))))
        {
            d.Warning(lib.File, lib.Line, $"no story rides the group {ContentValidator.GroupKey(lib.Group)}, so this library is never offered");
        }
    }

    private static void Slips(ContentSet content, string file, int line, string text, Diagnostics d)
    {
        foreach (var (avoid, write) in content.Style.Slips(text))
        {
            d.Warning(file, line, $"STYLE.md: write \"{write}\", not \"{avoid}\"");
        }
    }

    /// <summary>Every page with the speaker it is shown for: an unnamed speaker carries over from the page before.</summary>
    public static IEnumerable<(Page Page, CharactorType Speaker)> Spoken(TalkData talk)
    {
        if (talk == null)
        {
            yield break;
        }
        var speaker = CharactorType.Nothing;
        foreach (var page in talk.ListPages)
        {
            if (page.Speaker != CharactorType.Nothing)
            {
                speaker = page.Speaker;
            }
            yield return (page, speaker);
        }
        foreach (var follow in talk.QAInfo?.ListAnswer ?? new List<QAAnswerInfo>())
        {
            foreach (var spoken in Spoken(follow.TalkData))
            {
                yield return spoken;
            }
        }
    }
}
