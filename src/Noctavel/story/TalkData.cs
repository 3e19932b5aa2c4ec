namespace Noctavel.Story;

/// <summary>
/// One conversation: pages in reading order, the finish events run after the last page closes, an
/// optional question, and the passengers kept out of sight when it starts. Conversations are shared by
/// reference (a library hands out its own objects); work on <see cref="Clone"/> to keep the source as it is.
/// </summary>
public class TalkData
{
    private List<TalkFinishEvent> listTalkFinishEvent = new();
    private List<Page> listPages = new();

    public IReadOnlyList<TalkFinishEvent> ListTalkFinishEvent => listTalkFinishEvent;

    public IReadOnlyList<Page> ListPages => listPages;

    /// <summary>Each bubble closes by itself a fixed time after its text is complete.</summary>
    public bool AutoClose { get; set; }

    /// <summary>The question put to the player after the last page, or null.</summary>
    public QAInfo QAInfo { get; set; }

    /// <summary>Passengers not shown when the pre-ride conversation starts; never null.</summary>
    public List<CharactorType> ListCharactor_RemoveInStart { get; private set; } = new();

    /// <summary>The rumour this conversation hands over; set at run time, never stored, never cloned.</summary>
    public UwasaInfo UwasaInfo { get; set; }

    /// <summary>
    /// A new conversation with copies of both event lists, each page cloned, the same question object
    /// (shared) and no rumour.
    /// </summary>
    public TalkData Clone() => new()
    {
        listTalkFinishEvent = new List<TalkFinishEvent>(listTalkFinishEvent),
        listPages = listPages.Select(p => p?.Clone()).ToList(),
        AutoClose = AutoClose,
        QAInfo = QAInfo,
        ListCharactor_RemoveInStart = new List<CharactorType>(ListCharactor_RemoveInStart),
    };

    public void AddPage(Page page) => listPages.Add(page);

    /// <summary>Same as <c>AddTalkFinishEvent(finishEvent, this)</c>.</summary>
    public void AddTalkFinishEvent(TalkFinishEvent finishEvent) => AddTalkFinishEvent(finishEvent, this);

    /// <summary>
    /// Lands the event on the conversations that really end the exchange: with a question, on every
    /// answer's follow-up (recursively, in answer order) and not on <paramref name="talkData"/> itself;
    /// otherwise appended unless already listed. An answer without a follow-up is skipped.
    /// </summary>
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
                AddTalkFinishEvent(finishEvent, answer?.TalkData);
            }
            return;
        }
        ListOnce.Add(ref talkData.listTalkFinishEvent, finishEvent);
    }

    /// <summary>Adds a set-up event to a page unless already there; an index outside the pages logs "pageIndex out of range.".</summary>
    public void AddPreEvent(int pageIndex, FukidashiEventType type, GameLog log = null) =>
        AddPageEvent(pageIndex, type, log, page => page.ListPreETypes ??= new());

    /// <summary>Adds a closing event to a page unless already there; an index outside the pages logs "pageIndex out of range.".</summary>
    public void AddAfterEvent(int pageIndex, FukidashiEventType type, GameLog log = null) =>
        AddPageEvent(pageIndex, type, log, page => page.ListAfterETypes ??= new());

    private void AddPageEvent(int pageIndex, FukidashiEventType type, GameLog log, Func<Page, List<FukidashiEventType>> events)
    {
        // Negative indexes are as wrong as ones past the end: neither names a page.
        if (pageIndex < 0 || pageIndex >= listPages.Count || listPages[pageIndex] == null)
        {
            log?.Log("pageIndex out of range.");
            return;
        }
        var list = events(listPages[pageIndex]);
        ListOnce.Add(ref list, type);
    }

    /// <summary>
    /// Makes a conversation. Defaults: no finish events, no pages, no auto-close, no question. Lists given
    /// to the setters are stored as they are, not copied.
    /// </summary>
    public class Builder
    {
        private List<TalkFinishEvent> listTalkFinishEvent = new();
        private List<Page> listPages = new();
        private bool autoClose;
        private QAInfo qaInfo;
        private List<CharactorType> listCharactor_RemoveInStart;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetListTalkFinishEvent(List<TalkFinishEvent> list) { listTalkFinishEvent = list; return this; }

        /// <summary>Appends the event; the same event may come twice.</summary>
        public Builder AddTalkFinishEvent(TalkFinishEvent finishEvent) { (listTalkFinishEvent ??= new()).Add(finishEvent); return this; }

        public Builder SetListPages(List<Page> list) { listPages = list; return this; }

        public Builder AddPage(Page page) { (listPages ??= new()).Add(page); return this; }

        public Builder SetAutoClose(bool value) { autoClose = value; return this; }

        public Builder SetQAInfo(QAInfo qa) { qaInfo = qa; return this; }

        public Builder SetListCharactor_RemoveInStart(List<CharactorType> list) { listCharactor_RemoveInStart = list; return this; }

        /// <summary>Adds a passenger kept out of sight at the start, once.</summary>
        public Builder AddCharactor_RemoveInSTart(CharactorType type)
        {
            ListOnce.Add(ref listCharactor_RemoveInStart, type);
            return this;
        }

        /// <summary>The conversation; absent lists become empty ones and no rumour is attached.</summary>
        public TalkData BuildTalkData() => new()
        {
            listTalkFinishEvent = listTalkFinishEvent ?? new(),
            listPages = listPages ?? new(),
            AutoClose = autoClose,
            QAInfo = qaInfo,
            ListCharactor_RemoveInStart = listCharactor_RemoveInStart ?? new(),
        };
    }
}
