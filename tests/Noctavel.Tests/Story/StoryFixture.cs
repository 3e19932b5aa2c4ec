/*
 * Supplies the story tests with a runtime, enciphered assets and small builders for story data. A
 * test first adds stories, tables and exclusions through the chainable Add methods, then reads
 * Catalogue or Decider, which creates one scene object holding both components and handing them
 * the asset lists. Finished sections go into the DataCR singleton of the same runtime, and
 * messages are checked through its log. ScriptedRandom can take the place of the seeded random
 * source when a test has to dictate the draws.
 */
namespace Noctavel.Tests.Story;

/// <summary>
/// A run with an in-memory save store and a catalogue object carrying the story list and the customer
/// decider, fed with assets enciphered here. The random source replays scripted draws when given some.
/// </summary>
internal sealed class StoryFixture
{
    public StoryFixture(IRandom random = null)
    {
        // Without a given source the seed is fixed at 1, so that repeated runs draw the same
        // numbers.
        Runtime = new Runtime(new RuntimeOptions
        {
            Services = new PlatformServices { Settings = new MemoryKeyValueStore() },
            Random = random ?? new GameRandom(1),
        });
    }

    public Runtime Runtime { get; }

    public GameLog Log => Runtime.Log;

    public DataCR Data => Runtime.Singleton<DataCR>();

    public List<TextAsset> Stories { get; } = new();

    public List<TextAsset> Progress { get; } = new();

    public List<TextAsset> Exclusions { get; } = new();

    /// <summary>The catalogue and decider, built on first use from the assets added so far.</summary>
    public StoryInfoList Catalogue => catalogue ??= Build();

    /// <summary>
    /// Goes through Catalogue so that the shared object exists before its component is looked up;
    /// asking for the decider first therefore builds both.
    /// </summary>
    public CustomerDecider Decider => Catalogue.GetComponent<CustomerDecider>();

    private StoryInfoList catalogue;

    private StoryInfoList Build()
    {
        var obj = Runtime.PersistentScene.CreateObject("StoryInfoList");
        var list = obj.AddComponent(new StoryInfoList { ListStoryText = Stories });
        // The decider must sit on the same object as the list, because Decider finds it with
        // GetComponent from there.
        obj.AddComponent(new CustomerDecider { ListProgressDataSource = Progress, ListExclutionInfoDataSource = Exclusions });
        return list;
    }

    public static string Encipher(string json) => Encrypter.EncryptString(json);

    /// <summary>The text as one JSON string, to nest it by hand.</summary>
    public static string Quote(string json) => System.Text.Json.JsonSerializer.Serialize(json);

    /// <summary>
    /// Gives the story one pre-ride and one after-ride conversation per section, so sections = 2
    /// makes two of each. The numbered texts keep them apart. With no group members the story gets
    /// an empty schedule.
    /// </summary>
    public StoryFixture AddStory(StoryID id, int sections, params CharactorType[] group)
    {
        var builder = StoryInfo.Builder.Instance.SetStoryID(id).SetCustomerSchesdule(Group(group));
        for (int i = 0; i < sections; i++)
        {
            builder.AddTalkData_PreEvent(Talk("前 " + i)).AddTalkData_AfterEvent(Talk("後 " + i));
        }
        var json = new TalkDataSerializer().Convert(builder.Build());
        Stories.Add(new TextAsset("story/" + id + ".txt", Encipher(json)));
        return this;
    }

    /// <summary>A table of the steps given, each step a list of requirements.</summary>
    public StoryFixture AddTable(StoryGroupType group, params StoryProgress[][] steps)
    {
        // Each table made here belongs to Seriese_01; only the group and the steps vary.
        var table = new ProgressData { StoryGroup = group, Series = SeriesType.Seriese_01, ListStoryProgress = steps.Select(s => s.ToList()).ToList() };
        Progress.Add(new TextAsset("progress/" + group + ".txt", Encipher(new ProgressDataSerializer().ProgressDataToJson(table))));
        return this;
    }

    public StoryFixture AddExclusions(params ExclutionInfo[] rules)
    {
        // Not passed through Encipher as the other assets are: the list overload of Convert
        // already returns text in the form its reader expects.
        Exclusions.Add(new TextAsset("exclusion/Seriese_01.txt", new ExclutionInfoSerializer().Convert(rules.ToList())));
        return this;
    }

    public static StoryProgress Need(StoryID id, int section, bool dontCallQuest = false) =>
        StoryProgress.Builder.Instance.SetStoryID(id).SetNeedSection(section).SetDontCallQuest(dontCallQuest).Build();

    /// <summary>
    /// Start and end conditions are pairs of story and section, kept in the order given; an empty
    /// array gives an empty list, not null.
    /// </summary>
    public static ExclutionInfo Rule(CustomerSchedule group, (StoryID Id, int Section)[] start, (StoryID Id, int Section)[] end) => new()
    {
        CustomerSchedule = group,
        ListStartConditions = start.Select(c => new ExclutionInfo_Cell { StoryID = c.Id, Section = c.Section }).ToList(),
        ListEndConditions = end.Select(c => new ExclutionInfo_Cell { StoryID = c.Id, Section = c.Section }).ToList(),
    };

    /// <summary>
    /// Members are added in argument order, which lets tests build the same group in different
    /// orders.
    /// </summary>
    public static CustomerSchedule Group(params CharactorType[] members)
    {
        var b = CustomerSchedule.Builder.Instance;
        foreach (var m in members)
        {
            b.AddCharactor(m);
        }
        return b.Build();
    }

    public static TalkData Talk(string text) =>
        TalkData.Builder.Instance.AddPage(Page.Builder.Instance.SetText(text).BuildPage()).BuildTalkData();

    /// <summary>
    /// ToDictionary throws when the same story is given twice, so each ID may appear once.
    /// </summary>
    public static Dictionary<StoryID, StoryRecord> Records(params (StoryID Id, int Finished)[] records) =>
        records.ToDictionary(r => r.Id, r => new StoryRecord { StoryID = r.Id, FinishedSection = r.Finished });

    public void SetFinished(StoryID id, int finished) => Data.SetStoryRecord(new StoryRecord { StoryID = id, FinishedSection = finished });

    public bool Logged(string message, LogLevel level) => Log.Contains(message, level);

    /// <summary>
    /// For messages whose tail varies, such as a reason in brackets; level and prefix must match on
    /// the same entry.
    /// </summary>
    public bool LoggedStartingWith(string prefix, LogLevel level) =>
        Log.Entries.Any(e => e.Level == level && e.Message.StartsWith(prefix, StringComparison.Ordinal));
}

/// <summary>Replays the given draws in order; a test that draws more than it scripted fails.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> draws;

    public ScriptedRandom(params int[] draws) => this.draws = new Queue<int>(draws);

    /// <summary>
    /// The bounds of each integer draw, in order, so a test can check what was asked as well as
    /// what came of it.
    /// </summary>
    public List<(int Min, int Max)> Asked { get; } = new();

    public int Range(int min, int max)
    {
        // Noted before the dequeue, so a draw beyond the script is still recorded when the empty
        // queue throws InvalidOperationException. The scripted number is returned as it is,
        // without a check against min and max.
        Asked.Add((min, max));
        return draws.Dequeue();
    }

    /// <summary>
    /// Float draws use up no scripted number and are not recorded; they give the lower bound, so
    /// only integer draws need scripting.
    /// </summary>
    public float Range(float min, float max) => min;

    public float Value => 0f;
}
