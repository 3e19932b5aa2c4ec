/*
 * Drives the settings screen, the conversation history and the hidden interface through a headless
 * host, by button presses, taps, drags and wheel turns. Settings tests start from a MenuScene and
 * go through OpenFromGarage; history and hiding tests play pages in a ConversationScene. Both
 * reach the feature through the ComfortsCR of the host's runtime. Input takes effect as frames are
 * stepped, so most checks follow a Step, and the bubble's current page shows whether an input
 * leaked through to the conversation.
 */
using Noctavel.Tests.Conversation;
using Noctavel.Tests.Menus;

namespace Noctavel.Tests.Comforts;

/// <summary>The settings screen, the history and the hidden interface as the player reaches them.</summary>
public class ComfortScreensTests
{
    /// <summary>
    /// Stands in for the desktop window, keeping its state in memory so a test can read back what
    /// the settings rows asked for.
    /// </summary>
    private sealed class FakeWindow : IWindowControl
    {
        public bool Fullscreen { get; set; }

        public (int Width, int Height) Size { get; private set; } = (540, 960);

        public IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(540, 960), (720, 1280), (1280, 720)];

        /// <summary>
        /// Choosing a size also leaves fullscreen, so the two states never hold together after this
        /// call.
        /// </summary>
        public void SetSize(int width, int height)
        {
            Fullscreen = false;
            Size = (width, height);
        }
    }

    private static ComfortsCR Comforts(HeadlessHost host) => ComfortsCR.Of(host.Runtime);

    /// <summary>
    /// Takes the player's route: the garage's settings menu first, then its button, then two frames
    /// before the screen must report itself as showing. Callers get the open panel.
    /// </summary>
    private static PanelPlayerSettingsCR OpenFromGarage(MenuScene s)
    {
        s.Open<PanelSubMenu01>(UIType.PanelSubMenu02, ui => ui.PanelMenuAppear_SubMenu02());
        s.Host.Press("ButtonPlayerSettings");
        s.Host.Step(2);
        Assert.True(Comforts(s.Host).SettingsShowing);
        return Comforts(s.Host).PlayerSettings;
    }

    [Fact]
    public void EveryChoiceOfTheSettingsScreenAppliesAtOnceAndIsKeptUnderItsOwnKey()
    {
        var s = new MenuScene();
        OpenFromGarage(s);
        // The number ending each button name is the value chosen: ButtonTextSpeed_3 gives Instant
        // and is stored as 3, while ButtonReducedMotion_1 is stored as true.
        foreach (var button in new[] { "ButtonTextSpeed_3", "ButtonAutoAdvance_2", "ButtonSkipMode_1", "ButtonPauseOnFocusLoss_0",
                     "ButtonReducedMotion_1", "ButtonBubbleTextSize_1" })
        {
            s.Host.Press(button);
        }
        var settings = s.Data.PlayerSettings;
        Assert.Equal(TextSpeedType.Instant, settings.TextSpeed);
        Assert.Equal(AutoAdvanceType.Normal, settings.AutoAdvance);
        Assert.Equal(SkipModeType.All, settings.SkipMode);
        Assert.Equal(FocusPauseType.Never, settings.PauseOnFocusLoss);
        Assert.True(settings.ReducedMotion);
        Assert.Equal(BubbleTextSizeType.Large, settings.BubbleTextSize);

        // The settings object is checked straight after the presses, but the store only after 40
        // more frames. The exact text also pins the order and names of the stored fields.
        s.Host.Step(40);
        var store = s.Host.Runtime.Services.Settings;
        Assert.Equal("{\"TextSpeed\":3,\"AutoAdvance\":2,\"SkipMode\":1,\"PauseOnFocusLoss\":0,\"ReducedMotion\":true,\"BubbleTextSize\":1}",
            Encrypter.DecryptString(store.Get(DataCR.Key_PlayerSettings)));
        // The player's choices must stay out of the other record, which has its own key.
        Assert.DoesNotContain("TextSpeed", Encrypter.DecryptString(store.Get(DataCR.Key_FixedInfo)));
    }

    [Fact]
    public void TheSettingsScreenLeadsBackToTheSettingsMenuItCameFrom()
    {
        var s = new MenuScene();
        OpenFromGarage(s);
        s.Host.Press("ButtonBack");
        s.Host.StepSeconds(0.5);

        Assert.False(Comforts(s.Host).SettingsShowing);
        Assert.NotNull(s.Showing(UIType.PanelSubMenu02));
    }

    [Fact]
    public void TheWindowRowsDriveTheWindowAndStandGreyedWithoutOne()
    {
        var s = new MenuScene();
        var window = new FakeWindow();
        s.Host.Runtime.Services.Window = window;
        OpenFromGarage(s);

        // The fake window starts at 540x960, the first of its sizes, so one step larger is the
        // second, 720x1280.
        s.Host.Press("ButtonWindowSize_Larger");
        Assert.Equal((720, 1280), window.Size);
        s.Host.Press("ButtonWindowMode_1");
        Assert.True(window.Fullscreen);
        // In fullscreen the size row is greyed, though the window is still there.
        Assert.False(s.Host.Buttons().Single(b => b.Name == "ButtonWindowSize_Larger").IsInteractable);

        s.Host.Runtime.Services.Window = null;
        // The panel is already open when the window is taken away, so it is refreshed before its
        // buttons are read.
        Comforts(s.Host).PlayerSettings.Refresh();
        Assert.False(s.Host.Buttons().Single(b => b.Name == "ButtonWindowMode_0").IsInteractable);
    }

    [Fact]
    public void TheHistoryOpensByTheWheelOverABubbleScrollsBackAndClosesPastItsNewestPageChangingNothing()
    {
        var s = new ConversationScene();
        var pages = Enumerable.Range(1, 40).Select(i => ConversationScene.Line($"{i}ばんめの ことば。ちょっと ながめの ぶんしょうです。", CharactorType.Genta).BuildPage()).ToArray();
        s.Play(ConversationScene.Conversation(pages));
        // Finishing pages 1 to 39 leaves page 40 showing and unfinished, so the later checks can
        // tell whether the history moved the conversation on.
        for (int i = 1; i < 40; i++)
        {
            s.FinishPage().WaitForPage(i + 1);
        }
        s.StepSeconds(0.5);
        var comforts = Comforts(s.Host);
        var bubble = s.Bubble;
        var over = bubble.FukidashiChaserCR.Image_Fukidashi.RectTransform.GetWorldRect().Center;
        double time = s.Host.Seconds;

        // A wheel turn away from the bubble is not taken; the same turn over its centre is, and
        // opens the history.
        Assert.False(comforts.TakeWheel(new Vector2(5f, 5f), 1f));
        Assert.True(comforts.TakeWheel(over, 1f));
        s.Host.Step();
        Assert.True(comforts.HistoryShowing);
        var history = comforts.History;
        // Rows count from zero, so the fortieth page is row 39. Top is above zero because the list
        // is too long to show whole, which leaves room to scroll.
        Assert.Equal(39, history.Bottom);
        int top = history.Top;
        Assert.True(top > 0);
        // One speaker throughout: the name heads the top row only, never drawn over the lines beneath it.
        var shown = history.Rows.Where(r => r.Rect.GameObject.ActiveSelf).ToList();
        Assert.True(shown.Count > 1);
        Assert.True(shown[0].Name.GameObject.ActiveSelf);
        Assert.All(shown.Skip(1), r => Assert.False(r.Name.GameObject.ActiveSelf));

        // Three wheel units move the list by three rows, and the opposite turn brings it back to
        // where it began.
        comforts.TakeWheel(over, 3f);
        Assert.Equal(top - 3, history.Top);
        comforts.TakeWheel(over, -3f);
        Assert.Equal(top, history.Top);
        // A drag down the list shows older pages, as on a phone.
        s.Host.Drag(new[] { new Vector2(270f, 500f), new Vector2(270f, 470f), new Vector2(270f, 400f), new Vector2(270f, 330f) });
        Assert.Equal(top - 3, history.Top);
        // The same path in reverse: 170 units down moved three rows back, and 170 up must undo
        // exactly that.
        s.Host.Drag(new[] { new Vector2(270f, 330f), new Vector2(270f, 360f), new Vector2(270f, 430f), new Vector2(270f, 500f) });
        Assert.Equal(top, history.Top);
        // A tap that would normally read the bubble on must do nothing here. Game time also stands
        // still through the 60 frames, so it equals the value taken before opening.
        s.Host.Tap(ConversationScene.Middle);
        s.Host.Step(60);
        Assert.Equal(time, s.Host.Seconds);
        Assert.Equal(40, bubble._CurrentPage);

        // The list is already at its newest page, so one more turn that way closes the history and
        // unfreezes the runtime.
        comforts.TakeWheel(over, -1f);
        Assert.False(comforts.HistoryShowing);
        Assert.False(s.Host.Runtime.Frozen);
        Assert.Equal(40, bubble._CurrentPage);
        // Skipping 39 must leave nothing: at most one page-ended message for each page finished in
        // the loop, none caused by the history.
        Assert.Empty(s.Sent("FukidashiPageEnded(page, sender)").Skip(39));
    }

    [Fact]
    public void TheHistoryButtonOfATalkOpensTheHistoryWithoutReadingTheBubbleOn()
    {
        var s = new ConversationScene();
        // A second page is needed, since a press that leaked through to the bubble would show as
        // page 2.
        s.Play(ConversationScene.Conversation(ConversationScene.Line("いち", CharactorType.Genta).BuildPage(),
            ConversationScene.Line("に", CharactorType.Genta).BuildPage()));
        s.StepSeconds(0.5);

        s.Host.Press("ButtonHistory");
        s.Host.Step();

        Assert.True(Comforts(s.Host).HistoryShowing);
        Assert.Equal(1, s.Bubble._CurrentPage);
        s.Host.Press("ButtonCloseHistory");
        s.Host.Step(30);
        Assert.Equal(1, s.Bubble._CurrentPage);
        Assert.False(Comforts(s.Host).HistoryShowing);
    }

    [Fact]
    public void ATapOnTheHiddenInterfaceBringsItBackAndDoesNothingElse()
    {
        var s = new ConversationScene();
        s.Play(ConversationScene.Conversation(ConversationScene.Line("いち", CharactorType.Genta).BuildPage(),
            ConversationScene.Line("に", CharactorType.Genta).BuildPage()));
        s.StepSeconds(0.5);
        var comforts = Comforts(s.Host);

        comforts.ToggleInterface();
        Assert.True(comforts.InterfaceHidden);
        s.StepSeconds(1);
        // The first tap only restores the interface. The second, at the same spot, turns to page
        // 2, which proves that the first would have done so had it reached the bubble.
        s.Host.Tap(ConversationScene.Middle);

        Assert.False(comforts.InterfaceHidden);
        Assert.Equal(1, s.Bubble._CurrentPage);
        s.Host.Tap(ConversationScene.Middle);
        Assert.Equal(2, s.Bubble._CurrentPage);
    }
}
