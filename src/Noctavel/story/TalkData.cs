namespace Noctavel.Story;

/// <summary>One conversation: its pages, finish events and optional question.</summary>
public class TalkData
{
    private List<TalkFinishEvent> listTalkFinishEvent = new();
    private List<Page> listPages = new();

    public IReadOnlyList<TalkFinishEvent> ListTalkFinishEvent => listTalkFinishEvent;

    public IReadOnlyList<Page> ListPages => listPages;

    public bool AutoClose { get; set; }

    public QAInfo QAInfo { get; set; }

    public List<CharactorType> ListCharactor_RemoveInStart { get; set; } = new();

    public void AddPage(Page page) => listPages.Add(page);

    public void AddTalkFinishEvent(TalkFinishEvent finishEvent) => AddTalkFinishEvent(finishEvent, this);

    /// <summary>Lands the event on the conversations that really end the exchange: the answers' follow-ups when there is a question.</summary>
    public void AddTalkFinishEvent(TalkFinishEvent finishEvent, TalkData talkData)
    {
        if (talkData == null)
        {
            return;
        }
        if (talkData.QAInfo != null)
        {
            foreach (var answer in talkData.QAInfo.ListAnswer)
            {
                AddTalkFinishEvent(finishEvent, answer.TalkData);
            }
            return;
        }
        if (!talkData.listTalkFinishEvent.Contains(finishEvent))
        {
            talkData.listTalkFinishEvent.Add(finishEvent);
        }
    }

    /// <summary>Makes conversations with the defaults of a fresh one.</summary>
    public class Builder
    {
        private readonly TalkData talkData = new() { ListCharactor_RemoveInStart = null };

        public static Builder Instance => new();

        public Builder SetListTalkFinishEvent(List<TalkFinishEvent> list) { talkData.listTalkFinishEvent = list ?? new(); return this; }
        public Builder AddTalkFinishEvent(TalkFinishEvent finishEvent) { talkData.listTalkFinishEvent.Add(finishEvent); return this; }
        public Builder SetListPages(List<Page> list) { talkData.listPages = list ?? new(); return this; }
        public Builder AddPage(Page page) { talkData.listPages.Add(page); return this; }
        public Builder SetAutoClose(bool autoClose) { talkData.AutoClose = autoClose; return this; }
        public Builder SetQAInfo(QAInfo qaInfo) { talkData.QAInfo = qaInfo; return this; }
        public Builder SetListCharactor_RemoveInStart(List<CharactorType> list) { talkData.ListCharactor_RemoveInStart = list; return this; }

        public Builder AddCharactor_RemoveInSTart(CharactorType type)
        {
            talkData.ListCharactor_RemoveInStart ??= new();
            if (!talkData.ListCharactor_RemoveInStart.Contains(type))
            {
                talkData.ListCharactor_RemoveInStart.Add(type);
            }
            return this;
        }

        public TalkData BuildTalkData()
        {
            talkData.ListCharactor_RemoveInStart ??= new();
            return talkData;
        }
    }
}
