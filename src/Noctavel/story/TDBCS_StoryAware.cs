namespace Noctavel.Story;

/// <summary>
/// A group library whose pre- and after-ride chat follows one story. The type's list is laid out in
/// threes: position 0, 3, 6… are the chats of entry 0, 1, 4, 7… those of entry 1 (played when
/// <see cref="PicksSecond"/> holds for that story's finished sections, a missing record counting as 0),
/// and 2, 5, 8… extra chats for once the story is complete. One chat of the stage is drawn at random, so a
/// two-entry list plays exactly entry 0 or entry 1. Other types are picked at random as usual.
/// </summary>
public abstract class TDBCS_StoryAware : TalkData_CustomerSchedule
{
    /// <summary>Where a chat for after the story's last section sits in the list's threes.</summary>
    public const int AfterArcStage = 2;

    /// <summary>The story whose progress chooses the chat.</summary>
    public abstract StoryID ConsultedStory { get; }

    /// <summary>Whether the second entry plays at this many finished sections.</summary>
    public abstract bool PicksSecond(int finishedSection);

    /// <summary>The save store read for the story's progress; the run's <see cref="DataCR"/> when not set.</summary>
    public DataCR Data { get; set; }

    /// <summary>The story catalogue that says when the story is complete; without it the after-the-story chats never play.</summary>
    public StoryInfoList Stories { get; set; }

    public override TalkData GetTalkData(TalkDataType talkDataType)
    {
        if (talkDataType != TalkDataType.PreTalk && talkDataType != TalkDataType.AfterTalk)
        {
            return base.GetTalkData(talkDataType);
        }
        if (!DicTalkData.TryGetValue(talkDataType, out var list) || list.Count == 0)
        {
            return null;
        }
        var finished = (Data ?? Runtime.Singleton<DataCR>()).GetStoryRecord(ConsultedStory)?.FinishedSection ?? 0;
        int stage = PicksSecond(finished) ? 1 : 0;
        var picks = Stage(list.Count, stage);
        if (Stories?.GetStoryInfo(ConsultedStory) is { NumberOfSection: > 0 } story && finished >= story.NumberOfSection)
        {
            picks.AddRange(Stage(list.Count, AfterArcStage));
        }
        if (picks.Count == 0)
        {
            // The shipped data has both entries; a short list still gets a line rather than silence.
            Log.Warning($"{GetType().Name} has no {talkDataType} entry {stage}; entry {list.Count - 1} plays.");
            return CheckTalkData(talkDataType, list[list.Count - 1]);
        }
        int index = picks.Count == 1 ? picks[0] : picks[Random.Range(0, picks.Count)];
        return CheckTalkData(talkDataType, list[index]);
    }

    private static List<int> Stage(int count, int stage)
    {
        var positions = new List<int>();
        for (int i = stage; i < count; i += 3)
        {
            positions.Add(i);
        }
        return positions;
    }
}
