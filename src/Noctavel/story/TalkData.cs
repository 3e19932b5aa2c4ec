namespace Noctavel.Story;

/// <summary>One conversation: its pages, finish events and optional question.</summary>
public class TalkData
{
    public List<TalkFinishEvent> ListTalkFinishEvent { get; private set; } = new();
    public List<Page> ListPages { get; private set; } = new();
    public bool AutoClose { get; set; }
    public QAInfo QAInfo { get; set; }
    public List<CharactorType> ListCharactor_RemoveInStart { get; private set; } = new();
    public UwasaInfo UwasaInfo { get; set; }

    public void AddPage(Page page) => ListPages.Add(page);

    public void AddTalkFinishEvent(TalkFinishEvent e) => AddTalkFinishEvent(e, this);

    /// <summary>Adds the event to the conversations that really end the exchange: each answer's follow-up when there is a question.</summary>
    public void AddTalkFinishEvent(TalkFinishEvent e, TalkData talkData)
    {
        if (talkData == null)
        {
            return;
        }
        if (talkData.QAInfo != null)
        {
            foreach (var answer in talkData.QAInfo.ListAnswer)
            {
                AddTalkFinishEvent(e, answer.TalkData);
            }
            return;
        }
        if (!talkData.ListTalkFinishEvent.Contains(e))
        {
            talkData.ListTalkFinishEvent.Add(e);
        }
    }

    public void AddPreEvent(int pageIndex, FukidashiEventType e) => AddPageEvent(pageIndex, e, p => p.ListPreETypes);

    public void AddAfterEvent(int pageIndex, FukidashiEventType e) => AddPageEvent(pageIndex, e, p => p.ListAfterETypes);

    private void AddPageEvent(int pageIndex, FukidashiEventType e, Func<Page, List<FukidashiEventType>> list)
    {
        if (pageIndex < 0 || pageIndex >= ListPages.Count)
        {
            return;
        }
        var events = list(ListPages[pageIndex]);
        if (!events.Contains(e))
        {
            events.Add(e);
        }
    }

    /// <summary>A copy with its own pages and lists, sharing the question, without the rumour.</summary>
    public TalkData Clone() => new()
    {
        ListTalkFinishEvent = new List<TalkFinishEvent>(ListTalkFinishEvent),
        ListPages = ListPages.Select(p => p.Clone()).ToList(),
        AutoClose = AutoClose,
        QAInfo = QAInfo,
        ListCharactor_RemoveInStart = new List<CharactorType>(ListCharactor_RemoveInStart),
    };
}
