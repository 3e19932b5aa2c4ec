namespace Noctavel.Conversation;

/// <summary>
/// The conversation runner: cuts a conversation into bubbles (one speaker and shape each, broken wherever the
/// scene must change), opens them at their speakers, waits for the camera and for scripted animations, skips on
/// request while still replaying the page events that matter, and reports everything to one receiver object.
/// </summary>
public class FukidashiManager : Component
{
    /// <summary>Page events after which the flow waits for a scripted animation to report its end.</summary>
    public static readonly IReadOnlyList<FukidashiEventType> EventTypes_Break = new[]
    {
        FukidashiEventType.IntroductionAnimation,
        FukidashiEventType.Blackout_Talk,
        FukidashiEventType.Car01Appear,
        FukidashiEventType.Whiteout_Talk_Ending01,
    };

    private const float SKIP_STEP_SECONDS = 0.01f;

    private readonly Dictionary<CharactorType, SceneObject> dicCharactor = new();
    private readonly Dictionary<CharactorType, SceneObject> dicCharactorOnUI = new();
    private readonly List<FukidashiCR> listFukidashi = new();
    private List<Page> listSkipPages = new();
    private int listSkipIndex;
    // A held camera page was announced when the camera set off: a skip only ends it.
    private Page skipAnnouncedPage;
    // A camera or animation that reports in while the skip replays must not open the skipped pages.
    private bool skipping;

    public Template<FukidashiCR> Template_Normal { get; set; } = FukidashiTemplates.Normal;

    public Template<FukidashiCR> Template_Hard { get; set; } = FukidashiTemplates.Hard;

    public Template<FukidashiCR> Template_MokuMoku { get; set; } = FukidashiTemplates.MokuMoku;

    /// <summary>The screen layer bubbles are placed on.</summary>
    public SceneObject Canvas { get; set; }

    public SceneObject EventReceiver { get; set; }

    /// <summary>The band of the screen new bubbles keep their bodies in (see <see cref="FukidashiChaserCR.ClearArea"/>); none for the whole canvas.</summary>
    public Func<(float Bottom, float Top)> TalkArea { get; set; }

    /// <summary>Taps inside this rectangle never advance a bubble (the skip button or its confirmation).</summary>
    public RectTransform IgnoreRect { get; private set; }

    public IReadOnlyDictionary<CharactorType, SceneObject> DicCharactor => dicCharactor;

    public IReadOnlyDictionary<CharactorType, SceneObject> DicCharactorOnUI => dicCharactorOnUI;

    /// <summary>The speakers inside the taxi (driver, signs, seated passengers), by their objects.</summary>
    public IReadOnlyList<SceneObject> Charactors => dicCharactor.Values.ToList();

    /// <summary>The conversation being played, or none.</summary>
    public TalkData TalkData { get; private set; }

    public TalkData NowTalkData => TalkData;

    /// <summary>Index of the first page not yet handed to a bubble.</summary>
    public int CurrentPage { get; private set; }

    public IReadOnlyList<FukidashiCR> ListFukidashi => listFukidashi;

    public bool Waiting { get; private set; }

    public bool WaitingCamera { get; private set; }

    public List<Page> TaihiPages { get; private set; } = new();

    /// <summary>A bubble was made for the runner's pages, before its first page is set (the reading settings apply here).</summary>
    public event Action<FukidashiCR> BubbleOpened;

    /// <summary>A bubble of this runner set a page on screen.</summary>
    public event Action<FukidashiCR, Page> PageShown;

    /// <summary>A bubble of this runner ended the page it showed (a skip's replayed pages are not ended by a bubble).</summary>
    public event Action<FukidashiCR, Page> PageEnded;

    internal void OnBubblePageShown(FukidashiCR bubble, Page page) => PageShown?.Invoke(bubble, page);

    internal void OnBubblePageEnded(FukidashiCR bubble, Page page) => PageEnded?.Invoke(bubble, page);

    /// <summary>A conversation is on screen or paused for the camera, an animation or a skip: taps belong to it.</summary>
    public bool IsTalking => listFukidashi.Count > 0 || WaitingCamera || Waiting || skipping;

    // ---- starting and advancing -----------------------------------------------------------------

    public virtual void Talk(TalkData talkData)
    {
        Runtime.Trace.RecordTalk(talkData, Name, Time.FrameCount);
        if (talkData?.ListPages == null || talkData.ListPages.Count == 0)
        {
            Log.Log("Bad TalkData");
            return;
        }
        TalkData = talkData;
        CurrentPage = 0;
        DestroyAllFukidashi();
        SetNextPages();
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.ButtonSkip_Appear());
    }

    public void SetNextPages()
    {
        if (WaitingCamera || Waiting || skipping)
        {
            return;
        }
        if (TaihiPages.Count > 0)
        {
            var held = TaihiPages;
            TaihiPages = new List<Page>();
            Waiting |= HasBreakEvent(held[^1]);
            Talk(held);
            return;
        }
        var pages = GetNextListPages();
        if (pages.Count == 0)
        {
            Finish();
            return;
        }
        if (pages[^1].CameraPosition != CameraPositionType.NotSet)
        {
            WaitingCamera = true;
            TaihiPages = pages;
            var first = pages[0];
            Send<IRecieveFukidashiEvent>(EventReceiver, r => r.FukidashiNewPageSet(first, null));
            return;
        }
        Waiting |= HasBreakEvent(pages[^1]);
        Talk(pages);
    }

    private void Finish()
    {
        var finished = TalkData;
        if (!Send<IRecieveFukidashiEvent>(EventReceiver, r => r.TalkDataFinished(finished)))
        {
            return;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.ButtonSkip));
        // A finish event may have started another conversation: its question is the one to ask.
        var qa = TalkData?.QAInfo;
        if (qa != null)
        {
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelQA_Appear(qa));
        }
    }

    /// <summary>The next bubble's pages: one speaker and shape, stopping at camera moves, riders and break events.</summary>
    public List<Page> GetNextListPages()
    {
        var group = new List<Page>();
        var pages = TalkData?.ListPages;
        if (pages == null || CurrentPage >= pages.Count)
        {
            return group;
        }
        var speaker = ResolveSpeaker(pages, CurrentPage);
        var shape = pages[CurrentPage].FukidashiShape;
        while (CurrentPage < pages.Count)
        {
            var page = pages[CurrentPage];
            if ((page.Speaker != speaker && page.Speaker != CharactorType.Nothing)
                || (page.FukidashiShape != shape && page.FukidashiShape != FukidashiShapeType.NotSet))
            {
                break;
            }
            group.Add(page);
            CurrentPage++;
            var next = CurrentPage < pages.Count ? pages[CurrentPage] : null;
            if (HasBreakEvent(page) || page.CameraPosition != CameraPositionType.NotSet || page.ListRideCharactor.Count > 0
                || (next != null && (next.CameraPosition != CameraPositionType.NotSet || next.ListRideCharactor.Count > 0)))
            {
                break;
            }
        }
        if (group.Count > 0 && group[0].Speaker != speaker)
        {
            group[0].Speaker = speaker;
        }
        return group;
    }

    private static CharactorType ResolveSpeaker(IReadOnlyList<Page> pages, int from)
    {
        for (int i = from; i >= 0; i--)
        {
            if (pages[i].Speaker != CharactorType.Nothing)
            {
                return pages[i].Speaker;
            }
        }
        return CharactorType.Nothing;
    }

    /// <summary>Opens one bubble for the pages at the first page's speaker.</summary>
    public void Talk(List<Page> pages)
    {
        if (pages == null || pages.Count == 0)
        {
            return;
        }
        var first = pages[0];
        if (first.ListRideCharactor.Count > 0)
        {
            if (first.OutSide)
            {
                var schedule = new CustomerSchedule { CharactorTypes = new List<CharactorType>(first.ListRideCharactor) };
                Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.CreateCustomer_Outside(schedule));
            }
            else
            {
                foreach (var type in first.ListRideCharactor)
                {
                    Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CreateCustomer_Inside(type));
                }
            }
        }
        var anchor = first.OutSide && dicCharactorOnUI.TryGetValue(first.Speaker, out var outside) ? outside
            : dicCharactor.GetValueOrDefault(first.Speaker);
        var template = first.FukidashiShape switch
        {
            FukidashiShapeType.MokuMoku => Template_MokuMoku,
            FukidashiShapeType.Hard => Template_Hard,
            _ => Template_Normal,
        };
        var bubble = Instantiate(template, Canvas);
        bubble.EventReceiver = EventReceiver;
        bubble.FukidashiManager = this;
        bubble.AutoClose = TalkData?.AutoClose ?? false;
        bubble.IgnoreTouch = IgnoreRect;
        listFukidashi.Add(bubble);
        var chaser = bubble.FukidashiChaserCR;
        if (chaser != null)
        {
            chaser.ClearArea = TalkArea;
            chaser.Canvas = Canvas;
            chaser.Speaker = anchor;
        }
        BubbleOpened?.Invoke(bubble);
        bubble.ListPages = pages;
    }

    // ---- waits ------------------------------------------------------------------------------------

    public void OnWatingFinished()
    {
        if (Waiting)
        {
            Waiting = false;
            SetNextPages();
        }
    }

    public void OnCameraOnPosition()
    {
        if (WaitingCamera)
        {
            WaitingCamera = false;
            SetNextPages();
        }
    }

    public static bool HasBreakEvent(Page page) =>
        page.ListPreETypes.Any(EventTypes_Break.Contains) || page.ListAfterETypes.Any(EventTypes_Break.Contains);

    // ---- skipping ---------------------------------------------------------------------------------

    public void SkipTalk()
    {
        skipping = true;
        listSkipPages = new List<Page>();
        for (int i = listFukidashi.Count - 1; i >= 0; i--)
        {
            var bubble = listFukidashi[i];
            bubble.FukidashiManager = null;
            bubble.EventReceiver = null;
            listFukidashi.RemoveAt(i);
            var pages = bubble.ListPages ?? new List<Page>();
            int shown = bubble._CurrentPage - 1;
            if (shown >= 0 && shown < pages.Count)
            {
                var ended = CreateNoBreakEventPage(pages[shown]);
                Send<IRecieveFukidashiEvent>(EventReceiver, r => r.FukidashiPageEnded(ended, null));
            }
            // A bubble still appearing has shown nothing yet: all of its pages are replayed.
            listSkipPages.AddRange(pages.Skip(Math.Max(0, shown + 1)));
            bubble.Hide();
        }
        // Pages held while the camera travels come before the rest; otherwise the finish would open them in a bubble.
        skipAnnouncedPage = TaihiPages.Count > 0 ? TaihiPages[0] : null;
        listSkipPages.AddRange(TaihiPages);
        TaihiPages = new List<Page>();
        if (TalkData != null)
        {
            listSkipPages.AddRange(TalkData.ListPages.Skip(CurrentPage));
        }
        listSkipIndex = 0;
        ExecuteSkipPageEvent();
    }

    public void ExecuteSkipPageEvent()
    {
        if (listSkipIndex >= listSkipPages.Count)
        {
            CurrentPage = int.MaxValue;
            Waiting = false;
            WaitingCamera = false;
            skipping = false;
            SetNextPages();
            return;
        }
        var page = listSkipPages[listSkipIndex];
        if (Events.HasReceiver<IRecieveFukidashiEvent>(EventReceiver))
        {
            bool announced = ReferenceEquals(page, skipAnnouncedPage);
            if (HasBreakEvent(page))
            {
                page = CreateNoBreakEventPage(page);
            }
            if (!announced)
            {
                Send<IRecieveFukidashiEvent>(EventReceiver, r => r.FukidashiNewPageSet(page, null));
            }
            Send<IRecieveFukidashiEvent>(EventReceiver, r => r.FukidashiPageEnded(page, null));
        }
        else
        {
            Log.Log(Events.CantHandle);
        }
        listSkipIndex++;
        DelayMethod(SKIP_STEP_SECONDS, ExecuteSkipPageEvent);
    }

    /// <summary>A copy of the page without the four break events, in no particular bubble shape.</summary>
    public static Page CreateNoBreakEventPage(Page page) =>
        Page.Builder.Instance
            .SetListPreETypes(page.ListPreETypes.Where(e => !EventTypes_Break.Contains(e)).ToList())
            .SetListAfterEtype(page.ListAfterETypes.Where(e => !EventTypes_Break.Contains(e)).ToList())
            .SetListRideCharactor(page.ListRideCharactor)
            .SetCameraPosition(page.CameraPosition)
            .SetDisplayType(page.DisplayType)
            .SetEyePosition(page.EyePosition)
            .SetKuchipakuAnimation(page.KuchipakuAnimation)
            .SetOutSide(page.OutSide)
            .SetParticleType(page.ParticleType)
            .SetSignStatus(page.SignStatus)
            .SetSpeaker(page.Speaker)
            .SetTaxiAlphaInside(page.TaxiAlphaInside)
            .SetText(page.Text)
            .BuildPage();

    // ---- paging -----------------------------------------------------------------------------------

    public void PageBack(int backCount)
    {
        if (TalkData == null)
        {
            return;
        }
        int onScreen = listFukidashi.Count > 0
            ? CurrentPage - listFukidashi[0].ListPages.Count + (listFukidashi[0]._CurrentPage - 1)
            : CurrentPage - 1;
        DestroyAllFukidashi();
        CurrentPage = Math.Max(0, onScreen - backCount);
        SetNextPages();
    }

    public void PageMove(int pageNo)
    {
        if (TalkData == null)
        {
            return;
        }
        DestroyAllFukidashi();
        CurrentPage = Math.Clamp(pageNo, 0, TalkData.ListPages.Count - 1);
        SetNextPages();
    }

    private void DestroyAllFukidashi()
    {
        foreach (var bubble in listFukidashi)
        {
            bubble.FukidashiManager = null;
            bubble.EventReceiver = null;
            bubble.GameObject.Destroy();
        }
        listFukidashi.Clear();
    }

    public void RemoveFukidashi(FukidashiCR bubble) => listFukidashi.Remove(bubble);

    // ---- speakers and touch ----------------------------------------------------------------------

    /// <summary>Registers a speaker; a character already registered keeps its first entry.</summary>
    public void AddCharactor(SceneObject charactor)
    {
        if (charactor == null)
        {
            return;
        }
        if (charactor.GetComponent<CustomerCR>() is { } customer)
        {
            dicCharactor.TryAdd(customer.CharactorType, charactor);
        }
        else if (charactor.GetComponent<CustomerOnUICR>() is { } onUI)
        {
            dicCharactorOnUI.TryAdd(onUI.CharactorType, charactor);
        }
        else if (charactor.GetComponent<CharactorAnchorCR>() is { } anchor)
        {
            dicCharactor.TryAdd(anchor.CharactorType, charactor);
        }
    }

    public void RemoveCharactor(CharactorType type) => dicCharactor.Remove(type);

    public void RemoveCharactorOnUI(CharactorType type) => dicCharactorOnUI.Remove(type);

    public SceneObject GetCharactor(CharactorType type) => dicCharactor.GetValueOrDefault(type);

    public void AddIgnoreTouchUI(RectTransform rect)
    {
        IgnoreRect = rect;
        foreach (var bubble in listFukidashi)
        {
            bubble.IgnoreTouch = rect;
        }
    }

    public void RemvoeIgnoreTouchUI(RectTransform rect)
    {
        foreach (var bubble in listFukidashi.Where(b => b.IgnoreTouch == rect))
        {
            bubble.IgnoreTouch = null;
        }
    }
}
