namespace Noctavel.Conversation;

/// <summary>
/// A speech bubble: types each of its pages out, advances on the player's tap, reports every page's start and
/// end and each typing step to its receiver, and closes after its last page (or by itself with auto-close).
/// Its appear clip calls <see cref="SetNextLine"/> at its end; its close clip removes the bubble.
/// </summary>
public class FukidashiCR : Component
{
    public const string WARNING_NO_PAGES = "FukidashiController PageList is Null!";
    public const string WARNING_CLOSING = "吹き出しは消えるところです。新しく生成してね。";
    public const string CANT_HANDLE = "IReceiveFukidashiEvent Cant't Handle Event!";

    private List<Page> listPages;

    // The page whose automatic step is under way (0: none).
    private int autoStepPage;

    public SceneObject EventReceiver { get; set; }

    public FukidashiManager FukidashiManager { get; set; }

    public FukidashiChaserCR FukidashiChaserCR => GetComponent<FukidashiChaserCR>();

    /// <summary>Screen rectangle whose taps are not taps for this bubble.</summary>
    public RectTransform IgnoreTouch { get; set; }

    /// <summary>Where the text is drawn.</summary>
    public UIText TextElement { get; set; }

    public bool IsShowing { get; private set; }

    public int _CurrentPage { get; private set; }

    public float _IntervalForCharacterDisplay { get; set; } = 0.05f;

    public string _CurrentText { get; private set; } = "";

    public float _TimeUntilDisplay { get; private set; }

    public double _TimeElapsed { get; private set; } = 1;

    public int _LastUpdateCharacter { get; private set; } = -1;

    public bool FukidashiIsAlive { get; private set; } = true;

    public bool CloseAtEnd { get; set; } = true;

    public float CloseTimeForAtEnd { get; set; }

    public bool Untouchable { get; set; }

    public bool AutoClose { get; set; }

    public float CloseTimeForAutoClose { get; set; } = 2f;

    public Animator Animator => GetComponent<Animator>();

    /// <summary>The bubble's pages; setting them starts the bubble.</summary>
    public List<Page> ListPages
    {
        get => listPages;
        set
        {
            listPages = value;
            if (value == null || value.Count == 0)
            {
                Log.Warning(WARNING_NO_PAGES);
                return;
            }
            if (!FukidashiIsAlive)
            {
                Log.Warning(WARNING_CLOSING);
                return;
            }
            _CurrentPage = 0;
            autoStepPage = 0;
            if (TextElement != null)
            {
                TextElement.GameObject.SetActive(true);
            }
            if (IsShowing)
            {
                SetNextLine();
            }
            else
            {
                Show();
            }
        }
    }

    /// <summary>The page on screen, or none before the first page is set.</summary>
    public Page CurrentPageOnScreen => listPages != null && _CurrentPage > 0 ? listPages[_CurrentPage - 1] : null;

    public bool IsCompleteDisplayText => Time.Time > _TimeElapsed + _TimeUntilDisplay;

    public void Show()
    {
        IsShowing = true;
        Animator?.SetBool("Show", true);
    }

    /// <summary>Sets the next page: announces it (camera pages were announced by the runner) and starts typing it.</summary>
    public void SetNextLine()
    {
        if (listPages == null || _CurrentPage >= listPages.Count)
        {
            return;
        }
        var page = listPages[_CurrentPage];
        if (EventReceiver != null && page.CameraPosition == CameraPositionType.NotSet)
        {
            Events.Send<IRecieveFukidashiEvent>(Runtime, EventReceiver, r => r.FukidashiNewPageSet(page, GameObject),
                "FukidashiNewPageSet(page, sender)", CANT_HANDLE);
        }
        FukidashiChaserCR?.NewPageWasSet();
        FukidashiManager?.OnBubblePageShown(this, page);
        _CurrentText = string.IsNullOrEmpty(page.Text) ? " " : page.Text;
        _CurrentPage++;
        _TimeUntilDisplay = _CurrentText.Length * _IntervalForCharacterDisplay;
        _TimeElapsed = Time.Time;
        _LastUpdateCharacter = -1;
        if (TextElement != null)
        {
            TextElement.Text = _CurrentText;
            TextElement.MaxVisibleCharacters = 0;
        }
    }

    protected internal override void Update()
    {
        if (listPages == null || !IsShowing || string.IsNullOrEmpty(_CurrentText))
        {
            return;
        }
        bool tapped = AppUtil.GetTouch(Runtime) == TouchInfo.Began && !IsTapIgnored();
        if (IsCompleteDisplayText && AutoClose && autoStepPage != _CurrentPage)
        {
            AutoStep();
        }
        if (tapped)
        {
            Tapped();
        }
        TypingStep();
    }

    /// <summary>
    /// What a tap on the bubble does, asked for by the player's other controls (auto-advance, the skip key): the
    /// typing completes, or the page on screen ends. Nothing while the bubble is untouchable or has no page up.
    /// </summary>
    public void Advance()
    {
        if (listPages != null && IsShowing && !string.IsNullOrEmpty(_CurrentText) && !Untouchable)
        {
            Tapped();
        }
    }

    private void Tapped()
    {
        if (!IsCompleteDisplayText)
        {
            _TimeUntilDisplay = 0f;
            return;
        }
        if (_CurrentPage < listPages.Count)
        {
            var shown = listPages[_CurrentPage - 1];
            SendPageEnded();
            if (!shown.ListAfterETypes.Contains(FukidashiEventType.IntroductionAnimation))
            {
                SetNextLine();
            }
        }
        else if (FukidashiIsAlive)
        {
            // A bubble already closing (auto-close) must not end its page a second time.
            FukidashiIsAlive = false;
            SendPageEnded();
            Untouchable = true;
            if (CloseAtEnd)
            {
                DelayMethod(CloseTimeForAtEnd, Hide);
            }
        }
    }

    // An auto-close bubble reads itself on: each page waits its delay, then the next is set; the last one closes it.
    private void AutoStep()
    {
        int page = _CurrentPage;
        var pages = listPages;
        autoStepPage = page;
        bool last = page >= listPages.Count;
        if (last)
        {
            AutoClose = false;
            FukidashiIsAlive = false;
        }
        DelayMethod(CloseTimeForAutoClose, () =>
        {
            // A tap has already moved this page on, or the bubble was given other pages.
            if (_CurrentPage != page || !ReferenceEquals(listPages, pages))
            {
                return;
            }
            SendPageEnded();
            if (last)
            {
                Hide();
            }
            else if (!pages[page - 1].ListAfterETypes.Contains(FukidashiEventType.IntroductionAnimation))
            {
                SetNextLine();
            }
        });
    }

    private bool IsTapIgnored()
    {
        if (Untouchable)
        {
            return true;
        }
        if (IgnoreTouch == null || IgnoreTouch.IsDestroyed)
        {
            return false;
        }
        var p = AppUtil.GetTouchPosition(Runtime);
        return IgnoreTouch.ContainsScreenPoint(new Vector2(p.X, p.Y));
    }

    private void TypingStep()
    {
        int visible = TypeWriting.VisibleCharacters(Time.Time, _TimeElapsed, _TimeUntilDisplay, _CurrentText.Length);
        if (visible <= 0 || visible == _LastUpdateCharacter)
        {
            return;
        }
        _LastUpdateCharacter = visible;
        if (TextElement != null)
        {
            TextElement.MaxVisibleCharacters = visible;
        }
        if (EventReceiver != null)
        {
            // Sent for every character typed: the arguments travel as state, so no closure is made each time.
            Events.Send<IRecieveFukidashiEvent, (SceneObject Sender, Page Page)>(Runtime, EventReceiver, (GameObject, CurrentPageOnScreen),
                static (r, e) => r.FukidashiTextUpdate(e.Sender, e.Page), "FukidashiTextUpdate(sender, page)", CANT_HANDLE);
        }
    }

    private void SendPageEnded()
    {
        if (listPages == null || !Events.HasReceiver<IRecieveFukidashiEvent>(EventReceiver))
        {
            return;
        }
        var page = listPages[Math.Max(0, _CurrentPage - 1)];
        FukidashiManager?.OnBubblePageEnded(this, page);
        Events.Send<IRecieveFukidashiEvent>(Runtime, EventReceiver, r => r.FukidashiPageEnded(page, GameObject),
            "FukidashiPageEnded(page, sender)", CANT_HANDLE);
    }

    /// <summary>Empties the bubble, tells its runner (once) and plays the close clip.</summary>
    public void Hide()
    {
        _LastUpdateCharacter = -1;
        _CurrentText = "";
        if (TextElement != null)
        {
            TextElement.Text = "";
        }
        var manager = FukidashiManager;
        FukidashiManager = null;
        if (manager != null)
        {
            manager.RemoveFukidashi(this);
            manager.SetNextPages();
        }
        IsShowing = false;
        Animator?.SetBool("Show", false);
    }

    /// <summary>End of the close clip: the hidden bubble is removed.</summary>
    public void OnCloseAnimationFinished() => GameObject.Destroy();
}
