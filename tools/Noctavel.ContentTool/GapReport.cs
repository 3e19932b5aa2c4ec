/*
 * Collect compares the compiled content with what the enums and the progress tables call for, and
 * records each shortfall as a gap in the Diagnostics it is given. It goes through the sign, the
 * passengers, the groups, the stories, and then rumours, figures and passenger traits. Missing
 * does the per-library check for the first three, using the type lists declared at the top.
 * Because SignTypes is whatever the other two lists leave over, a new TalkDataType member is
 * expected of the sign until it is added to one of them.
 */
namespace Noctavel.ContentTool;

/// <summary>
/// Content the game will ask for but the sources do not have yet. The game survives every gap (it logs
/// and shows nothing), so gaps are listed, not fatal.
/// </summary>
public static class GapReport
{
    /// <summary>What the game asks a passenger's own library for.</summary>
    public static readonly IReadOnlyList<TalkDataType> PassengerTypes = new[]
    {
        TalkDataType.Colisioned, TalkDataType.UseItemFirst, TalkDataType.UseItem, TalkDataType.Gero, TalkDataType.FailedTalk,
        TalkDataType.UwasaDoYouKnow, TalkDataType.ThankyouForUwasa, TalkDataType.AnythingUwasa_Success,
        TalkDataType.AnythingUwasa_Failed, TalkDataType.Uwasa_Success, TalkDataType.Uwasa_Failed,
    };

    /// <summary>What the game asks a group's library for.</summary>
    public static readonly IReadOnlyList<TalkDataType> GroupTypes = new[] { TalkDataType.PreTalk, TalkDataType.AfterTalk };

    /// <summary>What the game asks the sign for: every moment that is neither a passenger's nor a group's.</summary>
    public static IEnumerable<TalkDataType> SignTypes =>
        Enum.GetValues<TalkDataType>().Where(t => !PassengerTypes.Contains(t) && !GroupTypes.Contains(t));

    /// <summary>The passengers: every character after the sign.</summary>
    public static IEnumerable<CharactorType> Passengers => Enum.GetValues<CharactorType>().Where(c => c >= CharactorType.Genta);

    /// <summary>
    /// Only adds gaps and changes nothing in the content, so the checks do not depend on each
    /// other, except that the group check of the stories needs the dictionary filled by the library
    /// loop.
    /// </summary>
    public static void Collect(ContentSet content, Diagnostics d)
    {
        // Only the first sign library is examined.
        var sign = content.Libraries.FirstOrDefault(l => l.Kind == LibraryKind.Sign);
        if (sign == null)
        {
            d.Gap(ContentReader.TalkFolder, 1, "no sign library (a talk/*.yaml with kind: sign)");
        }
        else
        {
            Missing(sign, SignTypes, d);
        }

        // ToDictionary throws on a repeated key, so there must be at most one passenger library
        // per character by this point.
        var passengers = content.Libraries.Where(l => l.Kind == LibraryKind.Passenger).ToDictionary(l => l.Charactor, l => l, EqualityComparer<CharactorType>.Default);
        foreach (var c in Passengers)
        {
            if (passengers.TryGetValue(c, out var lib))
            {
                Missing(lib, PassengerTypes, d);
            }
            else
            {
                // Point at the passenger's traits: that is where the writer meets this character.
                var traits = content.Cast.FirstOrDefault(t => t.Charactor == c);
                d.Gap(content.CastFile ?? ContentReader.CastFile, traits?.Line ?? 1, $"no talk library (talk/*.yaml, kind: passenger) for the passenger {c}");
            }
        }

        var groups = new Dictionary<string, CLibrary>();
        foreach (var lib in content.Libraries.Where(l => l.Kind == LibraryKind.Group))
        {
            // TryAdd keeps the first library for a group key and does not throw on a second one,
            // which is still checked below.
            groups.TryAdd(ContentValidator.GroupKey(lib.Group), lib);
            Missing(lib, GroupTypes, d);
            if (LibraryClasses.IsStoryAware(lib.Class))
            {
                // This comes on top of Missing. A story-aware library with one PreTalk and no
                // AfterTalk yields three gaps: AfterTalk missing, PreTalk "has 1" and AfterTalk
                // "has 0".
                foreach (var type in GroupTypes.Where(t => lib.Count(t) < 2))
                {
                    d.Gap(lib.File, lib.Line, $"{lib.Class} reads story progress and needs two {type} entries, has {lib.Count(type)}");
                }
            }
        }

        // Flattens tables, steps and cells into pairs, keeping the table beside each cell because
        // the file name comes from the table and the line from the cell.
        var mentioned = content.Progress.SelectMany(p => p.Steps.SelectMany(s => s).Select(c => (p, c))).ToList();
        // Grouping first lets two stories share an id without ToDictionary throwing.
        var stories = content.Stories.GroupBy(s => s.Id).ToDictionary(g => g.Key, g => g.First());
        // All is true for an empty list, so without any progress cells every story is reported.
        foreach (var s in content.Stories.Where(s => mentioned.All(m => m.c.Story != s.Id)))
        {
            d.Gap(s.File, s.Line, $"no progress table reaches the story {s.Id}");
        }
        // The opposite direction: a story id without a source is reported once, at the first cell
        // that calls it, however many cells do.
        foreach (var (table, cell) in mentioned.Where(m => !stories.ContainsKey(m.c.Story)).DistinctBy(m => m.c.Story))
        {
            d.Gap(table.File, cell.Line, $"the table calls the story {cell.Story}, which has no source in story/");
        }
        // Every started story's group rides free afterwards and chats from its group library.
        foreach (var s in content.Stories.Where(s => s.Group.Count > 0).DistinctBy(s => ContentValidator.GroupKey(s.Group)))
        {
            // The key must be built by GroupKey on both sides, or a group would not find its
            // library.
            if (!groups.ContainsKey(ContentValidator.GroupKey(s.Group)))
            {
                d.Gap(s.File, s.Line, $"the group {ContentValidator.GroupKey(s.Group)} rides free after this story but has no group library");
            }
        }

        var uwasaFile = content.UwasaFile ?? ContentReader.UwasaFile;
        var rumours = content.Uwasa.Select(u => u.Type).ToHashSet();
        // NotSet is a member of the enum but not a rumour to be written, so it is left out, as
        // Nothing is for the figures.
        foreach (var t in Enum.GetValues<UwasaType>().Where(t => t != UwasaType.NotSet && !rumours.Contains(t)))
        {
            d.Gap(uwasaFile, 1, $"the rumour {t} is missing");
        }
        var figuresFile = content.FiguresFile ?? ContentReader.FiguresFile;
        var figures = content.Figures.Select(f => f.Figure).ToHashSet();
        foreach (var f in Enum.GetValues<FigureType>().Where(f => f != FigureType.Nothing && !figures.Contains(f)))
        {
            d.Gap(figuresFile, 1, $"the figure {f} is missing");
        }
        var castFile = content.CastFile ?? ContentReader.CastFile;
        var cast = content.Cast.Select(c => c.Charactor).ToHashSet();
        foreach (var c in Passengers.Where(c => !cast.Contains(c)))
        {
            d.Gap(castFile, 1, $"the passenger traits of {c} are missing");
        }
    }

    /// <summary>
    /// Reports only types with no entry at all, each at the line of the library itself.
    /// </summary>
    private static void Missing(CLibrary lib, IEnumerable<TalkDataType> wanted, Diagnostics d)
    {
        foreach (var type in wanted.Where(t => lib.Count(t) == 0))
        {
            d.Gap(lib.File, lib.Line, $"the library has no {type} conversation");
        }
    }
}
