/*
 * Supplies the gallery moments for the play settings, history, pause card, hidden interface and
 * large text. Comforts pairs a name and a description with a script that brings the game to the
 * state to be pictured. The scripts join their steps with &&, so the first step that fails ends
 * the script with false and later steps do not run. Several moments build on another's script,
 * such as the key card on the open settings and the count-in on a paused ride.
 */
namespace Noctavel.Desktop.Gallery;

public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Comforts()
    {
        yield return new("comforts-settings", "the play settings from the garage's settings menu, a window of its own size beside it", ComfortSettings);
        yield return new("comforts-key-help", "the key card of the play settings", s => ComfortSettings(s) && Press(s, "ButtonKeyHelp"));
        yield return new("comforts-history", "the history read back by the wheel over a bubble", ComfortHistory);
        yield return new("comforts-pause", "a ride paused behind the pause card", s => PausedRide(s, timeOut: false));
        yield return new("comforts-pause-give-up", "the pause card of a ride whose time ran out, offering to give up", s => PausedRide(s, timeOut: true));
        yield return new("comforts-count-in", "the count-in back to a paused ride", s => PausedRide(s, timeOut: false) && Press(s, "ButtonResume") && Settle(s, 20));
        yield return new("comforts-hidden", "a pick-up talk with the interface hidden to look at the scene", s => PickUpTalk(s, 3) && Hidden(s));
        yield return new("comforts-large-text", "a bubble in the large text size", s => LargeText(s) && PickUpTalk(s, 1));
    }

    /// <summary>A window that says what a 540×960 one on a 1280×1024 display would.</summary>
    private sealed class GalleryWindow : IWindowControl
    {
        public bool Fullscreen { get; set; }

        public (int Width, int Height) Size => (540, 960);

        /// <summary>
        /// The choices are worked out from a fixed display area rather than the machine's own, so
        /// the settings picture does not vary with the screen it is made on.
        /// </summary>
        public IReadOnlyList<(int Width, int Height)> Sizes { get; } = DesktopWindow.Fitting(DesktopWindow.Candidates, [new(0, 0, 1280, 1024)]);

        /// <summary>
        /// Does nothing, so Size stays 540×960 whatever is chosen.
        /// </summary>
        public void SetSize(int width, int height) { }
    }

    /// <summary>
    /// The fixed window goes in before the menus open. Each later step waits for its menu to show,
    /// and the submenu must also settle before its button is pressed.
    /// </summary>
    private static bool ComfortSettings(GameScript s)
    {
        s.Host.Runtime.Services.Window = new GalleryWindow();
        return InGarage(s) && s.Press("ButtonSetting", 20) && s.Wait(() => s.Showing(UIType.PanelSubMenu02), 10, "the settings submenu")
            && MenuSettled(s, UIType.PanelSubMenu02) && s.Press("ButtonPlayerSettings", 20)
            && s.Wait(() => ComfortsCR.Of(s.Host.Runtime).SettingsShowing, 10, "the play settings") && Settle(s, 20);
    }

    private static bool Press(GameScript s, string button) => s.Press(button, 10) && Settle(s, 10);

    /// <summary>The pick-up talk of a free group, read to its <paramref name="page"/>th page.</summary>
    private static bool PickUpTalk(GameScript s, int page)
    {
        if (!s.OpenDetail(FreeGroup(s)) || !s.Press("ButtonPickUp", 20))
        {
            return false;
        }
        // OnPage keeps its count in these two variables across polls. A page counts once, when its
        // object differs from the last one seen, however many polls it stays up.
        int read = 0;
        Page last = null;
        bool OnPage()
        {
            var bubble = s.Runner.ListFukidashi.LastOrDefault(b => b.GameObject.ActiveInHierarchy && b.CurrentPageOnScreen != null);
            if (bubble?.CurrentPageOnScreen is { } shown && !ReferenceEquals(shown, last))
            {
                last = shown;
                read++;
            }
            // Being on the wanted page is not enough: its text must also have finished typing. For
            // page 3, the pages counted 1 and 2 are each tapped away when complete, and the third
            // is left on screen.
            return read >= page && bubble != null && bubble.IsCompleteDisplayText;
        }
        // Taps only once a page is complete, so every page goes into the history whole.
        return s.Wait(() =>
        {
            if (OnPage())
            {
                return true;
            }
            var bubble = s.Runner.ListFukidashi.LastOrDefault(b => b.GameObject.ActiveInHierarchy && b.CurrentPageOnScreen != null);
            if (bubble != null && bubble.IsCompleteDisplayText)
            {
                s.Host.Tap(GameScript.Middle);
            }
            // A tap does not end the wait; the page it brings is counted by OnPage on a later
            // poll.
            return false;
        }, 60, $"page {page} of the pick-up talk") && Settle(s, 20);
    }

    /// <summary>
    /// Reads five pages first so the history has something to go back to, then turns the wheel at
    /// the centre of the bubble's image. Last expects an active bubble, which PickUpTalk has just
    /// waited for.
    /// </summary>
    private static bool ComfortHistory(GameScript s)
    {
        if (!PickUpTalk(s, 5))
        {
            return false;
        }
        var comforts = ComfortsCR.Of(s.Host.Runtime);
        var bubble = s.Runner.ListFukidashi.Last(b => b.GameObject.ActiveInHierarchy);
        var over = bubble.FukidashiChaserCR.Image_Fukidashi.RectTransform.GetWorldRect().Center;
        return comforts.TakeWheel(over, 1f) && Settle(s, 10);
    }

    private static bool Hidden(GameScript s)
    {
        // This is a toggle, so the state is read back: had the interface been hidden already, it
        // would now be showing and the moment would fail.
        ComfortsCR.Of(s.Host.Runtime).ToggleInterface();
        return ComfortsCR.Of(s.Host.Runtime).InterfaceHidden && Settle(s, 5);
    }

    /// <summary>
    /// Changes a copy of the settings and hands it to the save. It runs ahead of PickUpTalk in its
    /// moment, so the size is stored before the bubble opens.
    /// </summary>
    private static bool LargeText(GameScript s)
    {
        var data = s.Host.Runtime.Singleton<DataCR>();
        var settings = data.PlayerSettings.Copy();
        settings.BubbleTextSize = BubbleTextSizeType.Large;
        data.SavePlayerSettings(settings);
        return true;
    }

    private static bool PausedRide(GameScript s, bool timeOut)
    {
        // Twenty times the distance keeps the end of the course far off while the combo builds up.
        var panel = StartRide(s, course => course.Distance *= 20f);
        if (panel == null)
        {
            return false;
        }
        var driver = new HeadlessDriver(s.Host, panel);
        s.Steer(driver, () => panel.ComboCount >= 2, 60, "a combo under way");
        driver.Idle(0);
        if (timeOut)
        {
            // Running the clock out has to come before the pause, and the wait lets the game
            // notice it and offer giving up.
            panel.LeftTime = 0f;
            if (!s.Wait(() => ComfortsCR.Of(s.Host.Runtime).CanGiveUp, 10, "the give-up button"))
            {
                return false;
            }
        }
        return ComfortsCR.Of(s.Host.Runtime).Pause() && Settle(s, 10);
    }
}
