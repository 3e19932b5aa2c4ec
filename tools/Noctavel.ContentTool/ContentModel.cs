namespace Noctavel.ContentTool;

/// <summary>One conversation as the game's own record, with the source line it was written at.</summary>
public sealed record CTalk(int Line, TalkData Talk);

/// <summary>Which kind of talk library a source file is.</summary>
public enum LibraryKind
{
    Sign,
    Passenger,
    Group,
}

/// <summary>A talk library: its conversations filed by moment, in file order.</summary>
public sealed class CLibrary
{
    public string Name;
    public string File;
    public int Line;
    public LibraryKind Kind;
    /// <summary>
    /// Set for sign and passenger libraries; a group library uses Group instead and leaves this at
    /// the enum's zero value.
    /// </summary>
    public CharactorType Charactor;
    public List<CharactorType> Group = new();
    public string Class = "TalkData_CustomerSchedule";
    /// <summary>
    /// A moment may occur many times, once per conversation, so this is a list of pairs and not a
    /// dictionary. Count walks it on each call.
    /// </summary>
    public List<(TalkDataType Type, CTalk Talk)> Talks = new();

    public int Count(TalkDataType type) => Talks.Count(t => t.Type == type);
}

public sealed class CStory
{
    public string File;
    public int Line;
    public StoryID Id;
    public string Title = "";
    public List<CharactorType> Group = new();
    public List<FigureType> Figures = new();
    public List<PrizeType> Prizes = new();
    /// <summary>
    /// Pre[i] and After[i] belong to the same section. That pairing holds only if every section had
    /// both talks; the reader records an error for one that did not, and the lists then differ in
    /// length or shift.
    /// </summary>
    public List<CTalk> Pre = new();
    public List<CTalk> After = new();
}

public sealed class CStoryProgress
{
    public StoryID Story;
    /// <summary>
    /// Number of finished sections asked for. The reader supplies 1 when the key is left out, and
    /// the validator rejects anything below 1.
    /// </summary>
    public int Need;
    public bool DontCallQuest;
    public int Line;
}

public sealed class CProgress
{
    public string File;
    public int Line;
    public StoryGroupType Group;
    public SeriesType Series;
    /// <summary>
    /// Outer list is the steps in file order, inner list the story cells of one step.
    /// </summary>
    public List<List<CStoryProgress>> Steps = new();
}

public sealed class CExclusion
{
    public int Line;
    public List<CharactorType> Group = new();
    public List<(StoryID Story, int Section)> Start = new();
    public List<(StoryID Story, int Section)> End = new();
}

public sealed class CUwasa
{
    public int Line;
    public SeriesType Series;
    public UwasaType Type;
    public string Name = "";
    public string Text = "";
    public string Answer = "";
    public List<FigureType> Figures = new();
    public List<PrizeType> Prizes = new();
    /// <summary>Who the rumour turns out to be about: they cannot pass it on as hearsay.</summary>
    public List<CharactorType> About = new();
}

/// <summary>A passenger's traits as the scene's passenger templates carry them.</summary>
public sealed class CCast
{
    public int Line;
    public CharactorType Charactor;
    public string CustomerTitle = "";
    public string CustomerName = "";
    public SeriesType Series;
    /// <summary>
    /// This default and the 1 below repeat the fallbacks in ReadCast, so change them together.
    /// </summary>
    public SoundCR.SoundType TalkSoundType = SoundCR.SoundType.Talk_Male;
    public float Nausea;
    public float DistanceAverage;
    public float NeedTimeLevel;
    public float HandleTimeDifficulty;
    public int HandleCountDifficulty = 1;
    public List<UwasaType> ListUwasaKnow = new();
}

public sealed class CFigure
{
    public int Line;
    public FigureType Figure;
    public string FIgureName = "";
    public string FigureDescription = "";
    public SeriesType Series;
    public BasementPositionType BasementPosition;
    public float CameraSize;
}

/// <summary>Everything read from content/.</summary>
public sealed class ContentSet
{
    public List<CLibrary> Libraries = new();
    public List<CStory> Stories = new();
    public List<CProgress> Progress = new();
    public List<CExclusion> Exclusions = new();
    public string ExclusionFile;
    public List<CUwasa> Uwasa = new();
    public string UwasaFile;
    public List<CCast> Cast = new();
    public string CastFile;
    public List<CFigure> Figures = new();
    public string FiguresFile;
    /// <summary>The spellings content/STYLE.md asks for; empty when there is no style sheet.</summary>
    public StyleGuide Style = StyleGuide.Empty;
}
