/*
 * Builds the content model from parsed YAML nodes. Read goes through the files and picks a method
 * by folder prefix or exact name; the methods for libraries and stories call ReadTalk, which reads
 * pages and, through ReadQuestion, calls itself for the talks that follow an answer. Problems go
 * to the Diagnostics object that the parser also gets, and reading goes on with a substitute such
 * as Nothing or NotSet, so a model with errors is complete in shape but not in meaning. In each
 * map the keys are looked up first and CheckKnownKeys is called last; new keys belong before that
 * call.
 */
namespace Noctavel.ContentTool;

/// <summary>
/// Reads the YAML sources of content/ (relative path → text) into a <see cref="ContentSet"/>,
/// recording every malformed entry with its file and line and carrying on with the rest.
/// </summary>
public sealed class ContentReader
{
    /// <summary>
    /// The folder prefixes also name the output folders in ContentCompiler, whose OwnedFolders
    /// repeats them as literals; a change here has to be made there too.
    /// </summary>
    public const string TalkFolder = "talk/";
    public const string StoryFolder = "story/";
    public const string ProgressFolder = "progress/";
    public const string ExclusionFile = "exclusion.yaml";
    public const string UwasaFile = "uwasa.yaml";
    public const string CastFile = "cast.yaml";
    public const string FiguresFile = "figures.yaml";

    private readonly Diagnostics diagnostics;

    public ContentReader(Diagnostics diagnostics) => this.diagnostics = diagnostics;

    public ContentSet Read(IReadOnlyDictionary<string, string> files)
    {
        var set = new ContentSet();
        // Ordinal order makes the model's lists, and with them the index and the choice of which
        // duplicate counts as first, independent of dictionary order and culture.
        foreach (var (name, text) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            if (!name.EndsWith(".yaml", StringComparison.Ordinal))
            {
                continue;
            }
            var root = YNode.Parse(name, text, diagnostics);
            // An unreadable file is skipped whole. For the single files this also leaves the
            // matching file name in the set null, and Compile then writes no exclusion or rumour
            // asset.
            if (root == null)
            {
                continue;
            }
            // Folder prefixes are tested before exact names, so talk/cast.yaml is a talk library,
            // and cast.yaml is the passenger list only at the top of the content folder.
            if (name.StartsWith(TalkFolder, StringComparison.Ordinal))
            {
                set.Libraries.Add(ReadLibrary(root, name));
            }
            else if (name.StartsWith(StoryFolder, StringComparison.Ordinal))
            {
                set.Stories.Add(ReadStory(root, name));
            }
            else if (name.StartsWith(ProgressFolder, StringComparison.Ordinal))
            {
                set.Progress.Add(ReadProgress(root, name));
            }
            else if (name == ExclusionFile)
            {
                // Set even when the list turns out empty, because Compile uses it to decide
                // whether the asset is written.
                set.ExclusionFile = name;
                set.Exclusions.AddRange(ReadList(root, "rules", ReadExclusion));
            }
            else if (name == UwasaFile)
            {
                set.UwasaFile = name;
                set.Uwasa.AddRange(ReadList(root, "rumours", ReadUwasa));
            }
            else if (name == CastFile)
            {
                set.CastFile = name;
                set.Cast.AddRange(ReadList(root, "passengers", ReadCast));
            }
            else if (name == FiguresFile)
            {
                set.FiguresFile = name;
                set.Figures.AddRange(ReadList(root, "figures", ReadFigure));
            }
            else
            {
                diagnostics.Warning(name, 1, "not a content file the compiler knows; ignored");
            }
        }
        return set;
    }

    /// <summary>
    /// A missing key gives an empty list, not null. ToList makes the entries be read at once,
    /// before CheckKnownKeys and not later when the caller enumerates.
    /// </summary>
    private static List<T> ReadList<T>(YNode root, string key, Func<YNode, T> read)
    {
        var list = root.Require(key)?.Items.Select(read).ToList() ?? new List<T>();
        root.CheckKnownKeys();
        return list;
    }

    private CLibrary ReadLibrary(YNode root, string file)
    {
        var lib = new CLibrary
        {
            File = file,
            Line = root.Line,
            Name = Path.GetFileNameWithoutExtension(file),
        };
        // A missing or unknown kind does not end the reading: Kind stays at Sign, the enum's first
        // value, and the talks are still read so that their errors appear in the same run.
        var kind = root.Require("kind")?.Text;
        switch (kind)
        {
            case "sign":
                lib.Kind = LibraryKind.Sign;
                lib.Charactor = CharactorType.Sign_Inside;
                break;
            case "passenger":
                lib.Kind = LibraryKind.Passenger;
                // Require gives null for a missing key; the ?? turns that into Nothing, as the
                // field cannot hold null.
                lib.Charactor = root.Require("charactor")?.AsEnum(CharactorType.Nothing) ?? CharactorType.Nothing;
                break;
            case "group":
                lib.Kind = LibraryKind.Group;
                lib.Group = root.EnumList<CharactorType>("group");
                // The group is kept as read, even with no passengers or four. If the key itself is
                // missing, the finding points at the root of the file instead.
                if (lib.Group.Count is < 1 or > 3)
                {
                    diagnostics.Error(root["group"] ?? root, "a group has one to three passengers");
                }
                // The current value is handed over as the fallback, so a group without 'class'
                // keeps the default set in CLibrary.
                lib.Class = root.Str("class", lib.Class);
                if (!LibraryClasses.Group.Contains(lib.Class))
                {
                    diagnostics.Error(root["class"], $"unknown group library class '{lib.Class}'");
                }
                break;
            case null:
                break;
            default:
                diagnostics.Error(root["kind"], $"kind must be sign, passenger or group, not '{kind}'");
                break;
        }
        // Read after the switch, whatever the order of keys in the file, because ReadStages
        // depends on Kind and Class.
        var talks = root.Require("talks");
        if (talks != null)
        {
            foreach (var (key, value) in talks.Pairs)
            {
                var type = key.AsEnum(TalkDataType.Colisioned);
                // A map under a moment means chats written by stage; a list holds plain
                // conversations, filed under that moment in file order.
                if (value.IsMap)
                {
                    ReadStages(lib, type, value);
                    continue;
                }
                foreach (var item in value.Items)
                {
                    lib.Talks.Add((type, ReadTalk(item)));
                }
            }
        }
        root.CheckKnownKeys();
        return lib;
    }

    /// <summary>
    /// A story-aware chat list written by stage (first, second, done) is laid out in the threes the library
    /// reads; a shorter stage repeats its chats so every three stays whole.
    /// </summary>
    private void ReadStages(CLibrary lib, TalkDataType type, YNode value)
    {
        // Checked before anything is read, so chats under a misplaced stage map produce this one
        // finding and are not added to the library.
        if (lib.Kind != LibraryKind.Group || !LibraryClasses.IsStoryAware(lib.Class) || type is not (TalkDataType.PreTalk or TalkDataType.AfterTalk))
        {
            diagnostics.Error(value, "only a story-aware library's PreTalk and AfterTalk are written by stage");
            return;
        }
        // ToArray forces all three stages to be read before CheckKnownKeys. A missing stage
        // becomes an empty list, which the next test rejects.
        var stages = new[] { "first", "second", "done" }.Select(k => value.Require(k)?.Items.Select(ReadTalk).ToList() ?? new List<CTalk>()).ToArray();
        value.CheckKnownKeys();
        // This also protects the loop below, where r % stage.Count would divide by zero for an
        // empty stage.
        if (stages.Any(s => s.Count == 0))
        {
            diagnostics.Error(value, "write at least one chat for each stage: first, second and done");
            return;
        }
        // The longest stage sets the number of threes. With 2 first, 1 second and 3 done chats
        // there are 3 rounds: f0 s0 d0, f1 s0 d1, f0 s0 d2, nine entries in all. A repeated chat
        // is the same CTalk object, not a copy.
        int rounds = stages.Max(s => s.Count);
        for (int r = 0; r < rounds; r++)
        {
            foreach (var stage in stages)
            {
                lib.Talks.Add((type, stage[r % stage.Count]));
            }
        }
    }

    /// <summary>
    /// How deep questions may nest inside answers: each level nests the stored text once more, doubling its
    /// escapes, so a file of endless questions would never finish compiling.
    /// </summary>
    public const int MaxQuestionDepth = 4;

    /// <summary>
    /// How many questions enclose the node being read: 0 for a top-level conversation, raised by
    /// one while a question's answers are read. As it is shared by the whole reader, one instance
    /// cannot read conversations on several threads.
    /// </summary>
    private int questionDepth;

    /// <summary>A conversation: a map with pages and options, or just its list of pages.</summary>
    public CTalk ReadTalk(YNode node)
    {
        // Still being filled while ReadQuestion calls this method again for follow-up talks, so
        // the code relies on Instance giving each call a builder of its own.
        var builder = TalkData.Builder.Instance;
        var pages = new List<Page>();
        if (node.IsList)
        {
            pages = node.Items.Select(ReadPage).ToList();
        }
        else if (node.IsMap)
        {
            // Without 'pages' the empty list stays in place, so the count test below reports it
            // and nothing has to deal with null.
            pages = node.Require("pages")?.Items.Select(ReadPage).ToList() ?? pages;
            builder.SetListTalkFinishEvent(node.EnumList<TalkFinishEvent>("finish"))
                .SetAutoClose(node.Bool("autoClose", false))
                .SetListCharactor_RemoveInStart(node.EnumList<CharactorType>("removeInStart"));
            var question = node["question"];
            // The outermost question sees depth 0 and the fourth sees 3; a fifth finds 4, is
            // reported, and its answers are not read at all. That bounds the recursion, and the
            // conversation around it is kept without the question.
            if (question != null && questionDepth >= MaxQuestionDepth)
            {
                diagnostics.Error(question, $"questions nest more than {MaxQuestionDepth} deep");
            }
            else if (question != null)
            {
                // Raised only around the nested read, so sibling answers, and the next
                // conversation, start from the same depth.
                questionDepth++;
                builder.SetQAInfo(ReadQuestion(question));
                questionDepth--;
            }
            node.CheckKnownKeys();
        }
        else
        {
            diagnostics.Error(node, "a conversation is a list of pages or a map with 'pages'");
        }
        // Also reached by a plain text node, which thus gets two findings: the wrong form and the
        // lack of pages.
        if (pages.Count == 0)
        {
            diagnostics.Error(node, "a conversation needs at least one page");
        }
        // A conversation is returned even after errors, so callers can add the result without a
        // null test.
        return new CTalk(node.Line, builder.SetListPages(pages).BuildTalkData());
    }

    /// <summary>
    /// Half of a recursion with ReadTalk: an answer's 'talk' is a full conversation that may ask
    /// again. ReadTalk limits the depth, so call this only from there.
    /// </summary>
    private QAInfo ReadQuestion(YNode node)
    {
        var builder = QAInfo.Builder.Instance
            .SetQATitle(node.Require("title")?.Text ?? "")
            .SetSpeaker(node.Enum("speaker", CharactorType.Nothing))
            .SetDisplayType(node.Enum("face", DisplayType.NotSet))
            .SetEyePositionType(node.Enum("eyes", EyePositionType.NotSet));
        var answers = node.Require("answers")?.Items ?? Array.Empty<YNode>();
        foreach (var a in answers)
        {
            var answer = QAAnswerInfo.Builder.Instance.SetAnswer(a.Require("answer")?.Text ?? "");
            var follow = a.Require("talk");
            // An answer without a follow-up is still added, with no talk data set. The walks in
            // ContentValidator accept null at that place.
            if (follow != null)
            {
                answer.SetTalkData(ReadTalk(follow).Talk);
            }
            a.CheckKnownKeys();
            builder.AddAnswerInfo(answer.BuildAnswerInfo());
        }
        // Tests the written entries, so an answer that is itself malformed still counts.
        if (answers.Count == 0)
        {
            diagnostics.Error(node, "a question needs at least one answer");
        }
        node.CheckKnownKeys();
        return builder.BuildQAInfo();
    }

    private Page ReadPage(YNode node)
    {
        // A bare string is the short form of a page that has only a text; the other settings stay
        // as the builder starts them. A list, like a map, goes on to the keyed reads.
        if (!node.IsMap && !node.IsList)
        {
            return Page.Builder.Instance.SetText(CleanText(node.Text)).BuildPage();
        }
        // An absent key gets the fallback given here. Note that 'mouth' falls back to true, while
        // 'outside' falls back to false.
        var page = Page.Builder.Instance
            .SetText(CleanText(node.Str("text")))
            .SetListPreETypes(node.EnumList<FukidashiEventType>("pre"))
            .SetListAfterEtype(node.EnumList<FukidashiEventType>("after"))
            .SetSpeaker(node.Enum("speaker", CharactorType.Nothing))
            .SetDisplayType(node.Enum("face", DisplayType.NotSet))
            .SetEyePosition(node.Enum("eyes", EyePositionType.NotSet))
            .SetOutSide(node.Bool("outside", false))
            .SetCameraPosition(node.Enum("camera", CameraPositionType.NotSet))
            .SetTaxiAlphaInside(node.Enum("roof", TaxiAlphaInsideType.NotSet))
            .SetSignStatus(node.Enum("sign", SignStatusType.NotSet))
            .SetFukidashiShape(node.Enum("shape", FukidashiShapeType.NotSet))
            .SetKuchipakuAnimation(node.Bool("mouth", true))
            .SetParticleType(node.Enum("particle", ParticleType.NotSet))
            .SetListRideCharactor(node.EnumList<CharactorType>("joins"))
            .BuildPage();
        node.CheckKnownKeys();
        return page;
    }

    /// <summary>Bubble text: block scalars end with a line feed the writer did not mean; carriage returns never reach a bubble.</summary>
    private static string CleanText(string text) => (text ?? "").Replace("\r", "").TrimEnd('\n');

    private CStory ReadStory(YNode root, string file)
    {
        var story = new CStory
        {
            File = file,
            Line = root.Line,
            Id = root.Require("id")?.AsEnum(StoryID.NotSet) ?? StoryID.NotSet,
            Title = root.Str("title"),
            Group = root.EnumList<CharactorType>("group"),
            Figures = root.EnumList<FigureType>("figures"),
            Prizes = root.EnumList<PrizeType>("prizes"),
        };
        var sections = root.Require("sections");
        // Pre- and after-ride talks are written as pairs, so the two lists can only differ through a missing twin.
        foreach (var section in sections?.Items ?? Array.Empty<YNode>())
        {
            var pre = section["pre"];
            var after = section["after"];
            // The talk that is present is still read below, so its own errors are found too. With
            // both missing, only the message about the pre-ride talk is given.
            if (pre == null || after == null)
            {
                diagnostics.Error(section, pre == null
                    ? "a section's after-ride talk has no pre-ride twin: write 'pre' and 'after' together"
                    : "a section's pre-ride talk has no after-ride twin: write 'pre' and 'after' together");
            }
            if (pre != null)
            {
                story.Pre.Add(ReadTalk(pre));
            }
            if (after != null)
            {
                story.After.Add(ReadTalk(after));
            }
            section.CheckKnownKeys();
        }
        // Only pre-ride talks are counted, so a story whose sections have nothing but 'after' gets
        // this finding on top of those about the missing twins.
        if (story.Pre.Count == 0)
        {
            diagnostics.Error(sections ?? root, "a story needs at least one section");
        }
        root.CheckKnownKeys();
        return story;
    }

    private CProgress ReadProgress(YNode root, string file)
    {
        var progress = new CProgress
        {
            File = file,
            Line = root.Line,
            Group = root.Require("storyGroup")?.AsEnum(StoryGroupType.Genta_Hatsue_MM_01) ?? default,
            Series = root.Enum("series", SeriesType.Seriese_01),
        };
        // Each step is itself a list of cells. An empty step still adds an empty list, so the
        // later steps keep their positions.
        foreach (var step in root.Require("steps")?.Items ?? Array.Empty<YNode>())
        {
            var cells = new List<CStoryProgress>();
            foreach (var cell in step.Items)
            {
                // Values are stored as read: an absent 'need' becomes 1, while a written 0 is kept
                // here and reported by ContentValidator.
                cells.Add(new CStoryProgress
                {
                    Line = cell.Line,
                    Story = cell.Require("story")?.AsEnum(StoryID.NotSet) ?? StoryID.NotSet,
                    Need = cell.Int("need", 1),
                    DontCallQuest = cell.Bool("dontCallQuest", false),
                });
                cell.CheckKnownKeys();
            }
            progress.Steps.Add(cells);
        }
        root.CheckKnownKeys();
        return progress;
    }

    private CExclusion ReadExclusion(YNode node)
    {
        var rule = new CExclusion { Line = node.Line, Group = node.EnumList<CharactorType>("group") };
        // Both ends are optional: for an absent key ReadCells gets null and yields nothing.
        rule.Start.AddRange(ReadCells(node["start"]));
        rule.End.AddRange(ReadCells(node["end"]));
        node.CheckKnownKeys();
        return rule;
    }

    /// <summary>
    /// A lazy iterator: cells are read, and their findings recorded, while the caller enumerates.
    /// Enumerate the result once, as AddRange does, or the same cells are read again.
    /// </summary>
    private static IEnumerable<(StoryID, int)> ReadCells(YNode list)
    {
        foreach (var cell in list?.Items ?? Array.Empty<YNode>())
        {
            var id = cell.Require("story")?.AsEnum(StoryID.NotSet) ?? StoryID.NotSet;
            var section = cell.Int("section", 0);
            cell.CheckKnownKeys();
            yield return (id, section);
        }
    }

    private CUwasa ReadUwasa(YNode node)
    {
        // CleanText turns null into an empty string, so a missing name, text or answer needs no
        // fallback of its own.
        var u = new CUwasa
        {
            Line = node.Line,
            Type = node.Require("type")?.AsEnum(UwasaType.NotSet) ?? UwasaType.NotSet,
            Series = node.Enum("series", SeriesType.Seriese_01),
            Name = CleanText(node.Require("name")?.Text),
            Text = CleanText(node.Require("text")?.Text),
            Answer = CleanText(node.Require("answer")?.Text),
            Figures = node.EnumList<FigureType>("figures"),
            Prizes = node.EnumList<PrizeType>("prizes"),
            About = node.EnumList<CharactorType>("about"),
        };
        node.CheckKnownKeys();
        return u;
    }

    private CCast ReadCast(YNode node)
    {
        // Each field of CCast is assigned here, so for an absent key the fallbacks in these calls
        // count and not the initializers in the class. Change both together.
        var c = new CCast
        {
            Line = node.Line,
            Charactor = node.Require("charactor")?.AsEnum(CharactorType.Nothing) ?? CharactorType.Nothing,
            CustomerTitle = node.Str("title"),
            CustomerName = node.Require("name")?.Text ?? "",
            Series = node.Enum("series", SeriesType.Seriese_01),
            TalkSoundType = node.Enum("talkSound", SoundCR.SoundType.Talk_Male),
            Nausea = node.Float("nausea", 0),
            DistanceAverage = node.Float("distanceAverage", 0),
            NeedTimeLevel = node.Float("needTimeLevel", 0),
            HandleTimeDifficulty = node.Float("handleTimeDifficulty", 0),
            HandleCountDifficulty = node.Int("handleCountDifficulty", 1),
            ListUwasaKnow = node.EnumList<UwasaType>("uwasaKnow"),
        };
        node.CheckKnownKeys();
        return c;
    }

    private CFigure ReadFigure(YNode node)
    {
        var f = new CFigure
        {
            Line = node.Line,
            Figure = node.Require("figure")?.AsEnum(FigureType.Nothing) ?? FigureType.Nothing,
            FIgureName = node.Require("name")?.Text ?? "",
            FigureDescription = CleanText(node.Str("description")),
            Series = node.Enum("series", SeriesType.Seriese_01),
            BasementPosition = node.Enum("shelf", BasementPositionType.Seriese01_01),
            CameraSize = node.Float("cameraSize", 1f),
        };
        // Count is a member of the enum, so it reads as a valid shelf name and has to be ruled out
        // by hand. The fallback is a real shelf, so 'shelf' is present whenever this is reached
        // through the file.
        if (f.BasementPosition == BasementPositionType.Count)
        {
            diagnostics.Error(node["shelf"], "Count is the number of shelves, not a shelf");
        }
        node.CheckKnownKeys();
        return f;
    }
}
