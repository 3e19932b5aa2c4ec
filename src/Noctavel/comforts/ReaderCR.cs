namespace Noctavel.Comforts;

/// <summary>
/// The reader's side of the conversation runner: gives each new bubble the player's typing speed and text size,
/// keeps the history of pages shown (<see cref="Backlog"/>) and the record of pages read, reads completed pages on
/// by itself when auto-advance is on, and while the skip control is held moves on through read pages (or all
/// pages) at <see cref="SKIP_STEP"/> seconds a step, stopping at the first unread one. It only does what taps do:
/// the runner and its bubbles run as they always do, and with every setting at its default nothing changes.
/// </summary>
public sealed class ReaderCR : Component
{
    /// <summary>Seconds between two steps of the skip (a step completes a page's typing or ends the page).</summary>
    public const float SKIP_STEP = 0.1f;

    private FukidashiManager runner;
    private TalkData identified;
    private ulong identity;
    private FukidashiCR seenBubble;
    private Page seenPage;
    private int seenIndex = -1;
    private bool seenRead;
    private double completeSince = double.NaN;
    private float skipTimer = SKIP_STEP;
    private bool forcingUnread;

    /// <summary>The runner whose bubbles this reads; set once, before the scene wakes.</summary>
    public FukidashiManager Runner
    {
        get => runner;
        set
        {
            Unsubscribe();
            runner = value;
            if (runner != null)
            {
                runner.BubbleOpened += OnBubbleOpened;
                runner.PageShown += OnPageShown;
                runner.PageEnded += OnPageEnded;
            }
        }
    }

    /// <summary>Where speakers' names come from.</summary>
    public CustomerListCR Cast { get; set; }

    /// <summary>The player holds the skip control (Ctrl, a shoulder button).</summary>
    public bool SkipHeld { get; set; }

    /// <summary>True while the skip moves through pages; false when it waits at an unread page or is not held.</summary>
    public bool Skipping { get; private set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    private PlayerSettings Settings => Data.PlayerSettings;

    protected internal override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (runner != null)
        {
            runner.BubbleOpened -= OnBubbleOpened;
            runner.PageShown -= OnPageShown;
            runner.PageEnded -= OnPageEnded;
        }
    }

    /// <summary>Whether a page of the runner's conversation has been read, in any slot.</summary>
    public bool IsRead(Page page)
    {
        int index = IndexOf(page);
        return index >= 0 && Data.ReadPages.IsRead(Identity(), index);
    }

    /// <summary>The open bubbles take the settings as they are now (typing speed from their next page on).</summary>
    public void ApplySettings()
    {
        if (runner == null)
        {
            return;
        }
        var bubbles = runner.ListFukidashi;
        for (int i = 0; i < bubbles.Count; i++)
        {
            Configure(bubbles[i]);
        }
    }

    private void OnBubbleOpened(FukidashiCR bubble) => Configure(bubble);

    private void Configure(FukidashiCR bubble)
    {
        var settings = Settings;
        bubble._IntervalForCharacterDisplay = settings.CharacterInterval;
        if (bubble.FukidashiChaserCR is { } chaser)
        {
            chaser.Max_FontSize = settings.BubbleFontMax;
            chaser.Min_FontSize = settings.BubbleFontMin;
            if (chaser.Text != null && (chaser.Text.FontSize > chaser.Max_FontSize || chaser.Text.FontSize < chaser.Min_FontSize))
            {
                chaser.NewPageWasSet();
            }
        }
    }

    private void OnPageShown(FukidashiCR bubble, Page page)
    {
        var speaker = page.Speaker != CharactorType.Nothing ? page.Speaker
            : bubble.ListPages is { Count: > 0 } pages ? pages[0].Speaker : CharactorType.Nothing;
        var text = string.IsNullOrEmpty(page.Text) ? "" : page.Text;
        Runtime.Singleton<Backlog>().Add(new BacklogEntry(speaker, Speakers.Name(speaker, Cast), Speakers.Colour(speaker), text), Data.NowSaveDataNo);
    }

    private void OnPageEnded(FukidashiCR bubble, Page page)
    {
        // Passed over unread by a skip of everything: not read.
        if (forcingUnread)
        {
            return;
        }
        int index = IndexOf(page);
        if (index >= 0)
        {
            Data.MarkPageRead(Identity(), index);
            if (ReferenceEquals(page, seenPage))
            {
                seenRead = true;
            }
        }
    }

    protected internal override void Update()
    {
        var bubble = CurrentBubble();
        var page = bubble?.CurrentPageOnScreen;
        if (page == null)
        {
            Skipping = false;
            seenBubble = null;
            seenPage = null;
            return;
        }
        if (!ReferenceEquals(bubble, seenBubble) || !ReferenceEquals(page, seenPage))
        {
            seenBubble = bubble;
            seenPage = page;
            seenIndex = IndexOf(page);
            seenRead = seenIndex >= 0 && Data.ReadPages.IsRead(Identity(), seenIndex);
            completeSince = double.NaN;
        }
        if (SkipHeld)
        {
            SkipStep(bubble);
            return;
        }
        Skipping = false;
        skipTimer = SKIP_STEP;
        AutoStep(bubble);
    }

    private void SkipStep(FukidashiCR bubble)
    {
        bool read = seenRead;
        if (!read && Settings.SkipMode == SkipModeType.ReadOnly)
        {
            // Held at an unread page: the player reads it, and the skip goes on from the next read one at once.
            Skipping = false;
            skipTimer = SKIP_STEP;
            return;
        }
        Skipping = true;
        skipTimer += Time.DeltaTime;
        if (skipTimer < SKIP_STEP - 1e-6f)
        {
            return;
        }
        skipTimer = 0f;
        forcingUnread = !read;
        try
        {
            bubble.Advance();
        }
        finally
        {
            forcingUnread = false;
        }
    }

    private void AutoStep(FukidashiCR bubble)
    {
        // An auto-closing bubble reads itself on already.
        if (bubble.AutoClose || bubble.Untouchable || Settings.AutoWait(bubble._CurrentText.Length) is not { } wait)
        {
            return;
        }
        if (!bubble.IsCompleteDisplayText)
        {
            completeSince = double.NaN;
            return;
        }
        if (double.IsNaN(completeSince))
        {
            completeSince = Time.Time;
        }
        if (Time.Time - completeSince >= wait - 1e-6)
        {
            completeSince = double.NaN;
            bubble.Advance();
        }
    }

    /// <summary>The newest bubble showing a page, or null.</summary>
    private FukidashiCR CurrentBubble()
    {
        if (runner == null)
        {
            return null;
        }
        var bubbles = runner.ListFukidashi;
        for (int i = bubbles.Count - 1; i >= 0; i--)
        {
            var b = bubbles[i];
            if (!b.IsDestroyed && b.IsShowing && b.FukidashiIsAlive && b.CurrentPageOnScreen != null)
            {
                return b;
            }
        }
        return null;
    }

    private ulong Identity()
    {
        var talk = runner?.TalkData;
        if (!ReferenceEquals(talk, identified))
        {
            identified = talk;
            identity = TalkIdentity.Of(talk);
        }
        return identity;
    }

    private int IndexOf(Page page)
    {
        var pages = runner?.TalkData?.ListPages;
        if (pages == null || page == null)
        {
            return -1;
        }
        for (int i = 0; i < pages.Count; i++)
        {
            if (ReferenceEquals(pages[i], page))
            {
                return i;
            }
        }
        return -1;
    }
}
