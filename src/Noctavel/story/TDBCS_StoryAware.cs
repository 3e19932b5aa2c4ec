namespace Noctavel.Story;

/// <summary>
/// A group library whose pre- and after-ride chat follows one story: entry 1 of the type's list when
/// <see cref="PicksSecond"/> holds for that story's finished sections (a missing record counts as 0),
/// entry 0 otherwise. Other types are picked at random as usual.
/// </summary>
public abstract class TDBCS_StoryAware : TalkData_CustomerSchedule
{
    /// <summary>The story whose progress chooses the chat.</summary>
    public abstract StoryID ConsultedStory { get; }

    /// <summary>Whether the second entry plays at this many finished sections.</summary>
    public abstract bool PicksSecond(int finishedSection);

    /// <summary>The save store read for the story's progress; the run's <see cref="DataCR"/> when not set.</summary>
    public DataCR Data { get; set; }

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
        int index = PicksSecond(finished) ? 1 : 0;
        if (index >= list.Count)
        {
            // The shipped data has both entries; a short list still gets a line rather than silence.
            Log.Warning($"{GetType().Name} has no {talkDataType} entry {index}; entry {list.Count - 1} plays.");
            index = list.Count - 1;
        }
        return CheckTalkData(talkDataType, list[index]);
    }
}
