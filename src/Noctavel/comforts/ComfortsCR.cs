using System.Runtime.CompilerServices;

namespace Noctavel.Comforts;

/// <summary>
/// The player's comforts over the game, on a canvas of their own that keeps running while the game is frozen: the
/// pause card of a ride (Esc, P, Start or the window losing focus) with its count-in back, the history, the settings
/// screen and its key card, the history button beside a talk, and hiding the whole interface to look at the scene.
/// While the pause card, its count-in or the history is up the game is frozen (<see cref="Runtime.Frozen"/>): its
/// clock, physics, cursors and delayed calls stand still and nothing beneath sees a touch. The hosts drive it by
/// these operations, between frames; presses on its own buttons do the same.
/// </summary>
public sealed class ComfortsCR : Component
{
    /// <summary>Seconds each number of the count-in stands.</summary>
    public const float COUNT_IN_STEP = 0.5f;

    public const int COUNT_IN_FROM = 3;

    private static readonly ConditionalWeakTable<Runtime, ComfortsCR> current = new();

    private Runtime subscribed;
    private UIEventSystem events;
    private TouchClaim touches;
    private float countInLeft = -1f;
    private bool settingsFromPause;
    private bool historyFreezes;

    public MainSceneCR Main { get; set; }

    public ReaderCR Reader { get; set; }

    public UIButton ButtonHistory { get; set; }

    /// <summary>A clear layer over everything while the interface is hidden: the press that brings it back presses nothing else.</summary>
    public SceneObject Catcher { get; set; }

    public SceneObject PanelPause { get; set; }

    public SceneObject CountIn { get; set; }

    public UIText CountInText { get; set; }

    public PanelHistoryCR History { get; set; }

    public PanelPlayerSettingsCR PlayerSettings { get; set; }

    public SceneObject KeyHelp { get; set; }

    /// <summary>The comforts of the run's main scene, or null in a scene without them.</summary>
    public static ComfortsCR Of(Runtime runtime) =>
        runtime != null && current.TryGetValue(runtime, out var c) && !c.IsDestroyed ? c : null;

    /// <summary>Bubbles and panels are not drawn; any input brings them back.</summary>
    public bool InterfaceHidden { get; private set; }

    public bool Paused => PanelPause != null && PanelPause.ActiveSelf;

    public bool CountingIn => countInLeft >= 0f;

    public bool HistoryShowing => History != null && History.GameObject.ActiveSelf;

    public bool SettingsShowing => PlayerSettings != null && PlayerSettings.GameObject.ActiveSelf;

    public bool KeyHelpShowing => KeyHelp != null && KeyHelp.ActiveSelf;

    /// <summary>One of the comforts' cards is up (the game beneath takes no touch).</summary>
    public bool AnyOpen => Paused || CountingIn || HistoryShowing || SettingsShowing || KeyHelpShowing;

    private MainScene_UICR UI => Main?.Param.UICR;

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>The ride's steering is on screen and not over: it may be paused.</summary>
    public bool CanPause
    {
        get
        {
            var handle = UI?.PanelHandle;
            return handle != null && !handle.IsDestroyed && handle.GameObject.ActiveInHierarchy
                && handle.StatusNow is not (PanelHandleCR.StatusType.Goal or PanelHandleCR.StatusType.Gero);
        }
    }

    /// <summary>The ride's give-up button takes a press now (the pause card then offers it).</summary>
    public bool CanGiveUp => UI?.PanelHandle?.ButtonGiveUp?.Button is { } b && b.IsInteractable && b.IsVisible;

    protected internal override void Awake()
    {
        current.AddOrUpdate(Runtime, this);
        subscribed = Runtime;
        subscribed.InputSampled += TakeTouches;
        subscribed.Suspending += OnSuspending;
    }

    protected internal override void Start() => events = Runtime.PersistentScene.FindComponent<UIEventSystem>();

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.InputSampled -= TakeTouches;
            subscribed.Suspending -= OnSuspending;
            subscribed.Frozen = false;
            if (current.TryGetValue(subscribed, out var c) && ReferenceEquals(c, this))
            {
                current.Remove(subscribed);
            }
        }
    }

    // ---- pause ----------------------------------------------------------------------------------

    /// <summary>Pauses the ride behind the pause card (nothing outside a ride, or when already paused).</summary>
    public bool Pause() => Pause(anywhere: false);

    private bool Pause(bool anywhere)
    {
        if (Paused || (!CanPause && !anywhere))
        {
            return false;
        }
        countInLeft = -1f;
        CountIn?.SetActive(false);
        ShowInterface();
        if (HistoryShowing)
        {
            History.GameObject.SetActive(false);
        }
        PanelPause.SetActive(true);
        ComfortsTemplates.LayoutPause(PanelPause, CanGiveUp);
        Refreeze();
        Log.Log("Game paused");
        return true;
    }

    /// <summary>Leaves the pause card: the game counts in from <see cref="COUNT_IN_FROM"/> and then runs on.</summary>
    public void Resume()
    {
        if (!Paused)
        {
            return;
        }
        PanelPause.SetActive(false);
        countInLeft = COUNT_IN_FROM * COUNT_IN_STEP;
        CountIn?.SetActive(true);
        ShowCountIn();
        Refreeze();
    }

    /// <summary>The pause card's give-up: the ride's own give-up button, pressed at once.</summary>
    public void GiveUp()
    {
        if (!Paused || !CanGiveUp)
        {
            return;
        }
        var button = UI.PanelHandle.ButtonGiveUp;
        PanelPause.SetActive(false);
        Refreeze();
        Log.Log("Ride given up from the pause card");
        button.OnPushed();
    }

    private void OnSuspending(bool closing)
    {
        if (closing)
        {
            return;
        }
        var when = Data.PlayerSettings.PauseOnFocusLoss;
        if (when == FocusPauseType.Always || (when == FocusPauseType.DuringRide && CanPause))
        {
            // A count-in under way starts over behind the card.
            Pause(anywhere: when == FocusPauseType.Always);
        }
    }

    // ---- history --------------------------------------------------------------------------------

    /// <summary>Opens the history at its newest page (the game waits while it is read).</summary>
    public bool OpenHistory()
    {
        if (HistoryShowing || SettingsShowing || KeyHelpShowing || Runtime.Singleton<Backlog>().Count == 0)
        {
            return false;
        }
        ShowInterface();
        historyFreezes = !Paused;
        History.GameObject.SetActive(true);
        History.ShowNewest();
        Refreeze();
        return true;
    }

    public void CloseHistory()
    {
        if (!HistoryShowing)
        {
            return;
        }
        History.GameObject.SetActive(false);
        Refreeze();
    }

    /// <summary>
    /// Wheel steps at a screen point, before the interface's lists get them: they scroll the history while it is
    /// open (closing it past its newest page), and a step up over a bubble opens it. True when taken.
    /// </summary>
    public bool TakeWheel(Vector2 screen, float steps)
    {
        if (steps == 0f)
        {
            return false;
        }
        if (InterfaceHidden)
        {
            ShowInterface();
            return true;
        }
        if (HistoryShowing)
        {
            if (!History.Scroll(steps))
            {
                CloseHistory();
            }
            return true;
        }
        if (AnyOpen)
        {
            return false;
        }
        return steps > 0f && IsOverBubble(screen) && OpenHistory();
    }

    private bool IsOverBubble(Vector2 screen)
    {
        var bubbles = Main?.Param.FukidashiManager?.ListFukidashi;
        if (bubbles == null)
        {
            return false;
        }
        for (int i = 0; i < bubbles.Count; i++)
        {
            var image = bubbles[i].FukidashiChaserCR?.Image_Fukidashi;
            if (image != null && image.IsVisible && image.RectTransform.ContainsScreenPoint(screen))
            {
                return true;
            }
        }
        return false;
    }

    // ---- settings -------------------------------------------------------------------------------

    /// <summary>The settings screen from the garage's settings menu; its back returns there.</summary>
    public void OpenSettingsFromGarage() => OpenSettings(fromPause: false);

    /// <summary>The pause card's settings; its back returns to the card.</summary>
    public void OpenSettingsFromPause()
    {
        if (Paused)
        {
            OpenSettings(fromPause: true);
        }
    }

    private void OpenSettings(bool fromPause)
    {
        settingsFromPause = fromPause;
        ShowInterface();
        PlayerSettings.GameObject.SetActive(true);
        PlayerSettings.Refresh();
    }

    public void CloseSettings()
    {
        if (!SettingsShowing)
        {
            return;
        }
        PlayerSettings.GameObject.SetActive(false);
        Main?.Param.SoundCR?.PlayOneShot(SoundCR.SoundType.Cancel);
        if (!settingsFromPause)
        {
            UI?.PanelMenuAppear_SubMenu02();
        }
    }

    /// <summary>The key card, in the settings screen's place until it is closed.</summary>
    public void OpenKeyHelp()
    {
        if (SettingsShowing)
        {
            PlayerSettings.GameObject.SetActive(false);
            KeyHelp.SetActive(true);
        }
    }

    public void CloseKeyHelp()
    {
        if (KeyHelpShowing)
        {
            KeyHelp.SetActive(false);
            PlayerSettings.GameObject.SetActive(true);
            PlayerSettings.Refresh();
        }
    }

    /// <summary>A setting changed: what it governs takes it now.</summary>
    internal void SettingsChanged()
    {
        Reader?.ApplySettings();
        Main?.Param.SoundCR?.PlayOneShot(SoundCR.SoundType.ButtonPushed);
    }

    // ---- back, hiding ---------------------------------------------------------------------------

    /// <summary>Esc, right click or B: closes the topmost card of the comforts (the pause card resumes). False when none is up.</summary>
    public bool Back()
    {
        if (InterfaceHidden)
        {
            ShowInterface();
            return true;
        }
        if (KeyHelpShowing)
        {
            CloseKeyHelp();
            return true;
        }
        if (SettingsShowing)
        {
            CloseSettings();
            return true;
        }
        if (HistoryShowing)
        {
            CloseHistory();
            return true;
        }
        if (Paused)
        {
            Resume();
            return true;
        }
        return CountingIn;
    }

    /// <summary>H or the middle button: hides bubbles and panels, or brings them back. Not while the ride's steering runs.</summary>
    public void ToggleInterface()
    {
        if (InterfaceHidden)
        {
            ShowInterface();
        }
        else if (!CanPause || Runtime.Frozen)
        {
            InterfaceHidden = true;
            Catcher?.SetActive(true);
        }
    }

    public void ShowInterface()
    {
        InterfaceHidden = false;
        Catcher?.SetActive(false);
    }

    // ---- frames ---------------------------------------------------------------------------------

    protected internal override void Update()
    {
        // A message to read brings the interface back.
        if (InterfaceHidden && Runtime.Services.Notices.Count > 0)
        {
            ShowInterface();
        }
        if (CountingIn)
        {
            countInLeft -= Time.UnscaledDeltaTime;
            if (countInLeft <= 0f)
            {
                countInLeft = -1f;
                CountIn.SetActive(false);
                Refreeze();
                Log.Log("Game resumed");
            }
            else
            {
                ShowCountIn();
            }
        }
        if (ButtonHistory != null)
        {
            // Beside the talk's skip button, in the row bubbles keep clear of; not over the ride's displays, where Y,
            // Page Up and the wheel reach the history.
            bool show = UI?.GetPanelShowing(UIType.ButtonSkip) is { } skip && skip.GameObject.ActiveInHierarchy
                && Runtime.Singleton<Backlog>().Count > 0 && !AnyOpen && !CanPause;
            if (ButtonHistory.GameObject.ActiveSelf != show)
            {
                ButtonHistory.GameObject.SetActive(show);
            }
        }
    }

    private void ShowCountIn()
    {
        int n = Math.Clamp((int)MathF.Ceiling(countInLeft / COUNT_IN_STEP), 1, COUNT_IN_FROM);
        if (CountInText != null && (CountInText.Text.Length != 1 || CountInText.Text[0] != (char)('0' + n)))
        {
            CountInText.Text = Digits[n];
        }
    }

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private void Refreeze() => Runtime.Frozen = Paused || CountingIn || (HistoryShowing && historyFreezes);

    // The press that closes a card must not also tap what is beneath it, nor a press on the history button read a bubble on.
    private void TakeTouches()
    {
        var input = Runtime.Input;
        bool began = input.Phase == TouchInfo.Began;
        bool claim = began && (InterfaceHidden || AnyOpen || (events?.PressedObject is { } pressed && pressed.IsDescendantOf(GameObject)));
        if (began && InterfaceHidden)
        {
            ShowInterface();
        }
        touches.Take(input, claim);
    }
}
