/*
 * Drives the pop-up queue in a UIScene, a new one for each test case. Creating a pop-up only adds
 * it to ListPanels; PanelInfoShow takes the head, registers it in DicPanelShowing and, with
 * nothing queued, tells the ride that the pop-ups are finished. ShowFirst has to run before
 * WaitOutLockAndTap, because the tap is timed from a pop-up that has fully appeared. Tests that
 * look at the successor then wait for UntilDestroyed, since the end of one pop-up's closing is
 * what calls for the next.
 */
namespace Noctavel.Tests.Screens;

/// <summary>
/// Pop-ups are queued hidden and shown one at a time:
/// appear (0.35 s) → locked 1.2 s → a tap closes → closing (0.25 s) → the next one shows.
/// </summary>
public class PanelInfoQueueTests
{
    private static PanelInfoBase ShowFirst(UIScene s)
    {
        s.Queue.PanelInfoShow();
        // Single throws on zero or several registered pop-ups, so this line also enforces the
        // one-at-a-time rule. The queue must hold something before the call.
        var shown = (PanelInfoBase)s.UI.DicPanelShowing.Values.OfType<PanelInfoBase>().Single();
        s.UntilShown(shown);
        return shown;
    }

    /// <summary>
    /// Expects a pop-up that has already appeared. The extra 0.1 s puts the tap clearly past the
    /// lock instead of on its last frame.
    /// </summary>
    private static void WaitOutLockAndTap(UIScene s)
    {
        s.StepSeconds(PanelInfoBase.CLOSE_LOCK_TIME + 0.1);
        s.Host.TapScreen();
    }

    [Fact]
    public void PopUpsShowOneAtATimeInQueueOrder()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(100);
        s.UI.CreatePanelInfo_SeriseComplete(SeriesType.Seriese_01);
        var point = s.Queue.ListPanels[0];
        var series = s.Queue.ListPanels[1];
        Assert.Empty(s.UI.DicPanelShowing);
        Assert.False(point.IsShowing);

        Assert.Same(point, ShowFirst(s));
        Assert.False(series.IsShowing);
        // Showing takes the head out of the list, so what remains is only what still waits.
        Assert.Equal(new[] { series }, s.Queue.ListPanels);
        var skip = s.Showing(UIType.ButtonSkip_PanelInfo);
        // The pop-up is given the skip button's rectangle as an area to ignore; without it, one
        // touch on the button would count as a closing tap too.
        Assert.Same(skip.GetComponent<RectTransform>(), point.IgnoreTouch);

        WaitOutLockAndTap(s);
        // The registration ends with the tap, while the object lives on through its closing
        // animation. That is why the next check has to wait for the destruction.
        Assert.Null(s.Showing(UIType.PanelInfo_Point));
        s.UntilDestroyed(point);

        Assert.Same(series, s.Showing(UIType.PanelInfo_SerieseComplete));
        Assert.True(series.IsShowing);
        // The second pop-up is still up, so the ride must not have been told yet.
        Assert.Equal(0, s.Ride.PanelInfoFinishedCount);
    }

    // Queued behind the closing talk, a pop-up drawn early covers the bubbles and ignores the taps that read them.
    [Fact]
    public void QueuedPopUpsAreNotSeenUntilTheirTurn()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(100);
        s.UI.CreatePanelInfo_SeriseComplete(SeriesType.Seriese_01);
        var point = s.Queue.ListPanels[0];
        var series = s.Queue.ListPanels[1];
        // One second is well over the 0.35 s of the appear animation, so a pop-up that had started
        // it on creation would be visible by now.
        s.StepSeconds(1);

        static bool Seen(PanelInfoBase panel) => panel.GameObject.GetComponentsInChildren<UIElement>().Any(e => e.IsVisible);
        Assert.False(Seen(point));
        Assert.False(Seen(series));

        ShowFirst(s);
        Assert.True(Seen(point));
        Assert.False(Seen(series));
    }

    [Fact]
    public void AQueuedPopUpDrawsNothingUntilItsTurn()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(100);
        s.UI.CreatePanelInfo_SeriseComplete(SeriesType.Seriese_01);
        var series = s.Queue.ListPanels[1];
        s.Host.Step();
        Assert.DoesNotContain(series.GameObject.GetComponentsInChildren<UIElement>(), e => e.IsVisible);

        var point = ShowFirst(s);
        Assert.Contains(point.GameObject.GetComponentsInChildren<UIImage>(), e => e.IsVisible);
        Assert.DoesNotContain(series.GameObject.GetComponentsInChildren<UIElement>(), e => e.IsVisible);

        WaitOutLockAndTap(s);
        s.UntilDestroyed(point);
        // One frame after the first is destroyed is enough for the next to draw; no second
        // PanelInfoShow call is needed.
        s.Host.Step();
        Assert.Contains(series.GameObject.GetComponentsInChildren<UIImage>(), e => e.IsVisible);
    }

    [Fact]
    public void AfterTheLastPopUpClosesTheRideIsToldAndTheSkipButtonCloses()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(10);
        var point = ShowFirst(s);

        WaitOutLockAndTap(s);
        s.UntilDestroyed(point);

        Assert.Equal(1, s.Ride.PanelInfoFinishedCount);
        Assert.Null(s.Showing(UIType.ButtonSkip_PanelInfo));
    }

    [Fact]
    public void WithAnEmptyQueueShowingTellsTheRideAtOnce()
    {
        var s = new UIScene();
        // The button is opened by hand because no pop-up has been shown to bring it up. Otherwise
        // the final null check would pass without proving that the queue closed it.
        s.UI.PanelMenuAppear_Common(UIType.ButtonSkip_PanelInfo, true);

        s.Queue.PanelInfoShow();

        Assert.Equal(1, s.Ride.PanelInfoFinishedCount);
        Assert.Null(s.Showing(UIType.ButtonSkip_PanelInfo));
    }

    [Fact]
    public void ATapInsideTheLockTimeDoesNotCloseThePopUp()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(10);
        var point = ShowFirst(s);

        // 0.5 s after appearing is inside the 1.2 s lock, so the tap has to be ignored.
        s.StepSeconds(0.5);
        s.Host.TapScreen();

        Assert.Same(point, s.Showing(UIType.PanelInfo_Point));
        Assert.True(point.IsShowing);
    }

    [Fact]
    public void TheSkipButtonDropsTheQueueClosesEverythingAndTellsTheRideOnce()
    {
        var s = new UIScene();
        s.UI.CreatePanelInfo_Point(10);
        s.UI.CreatePanelInfo_UwasaComplete(SeriesType.Seriese_01);
        var point = ShowFirst(s);
        // ShowFirst has already removed the first pop-up, so index 0 is now the second one
        // created.
        var queued = s.Queue.ListPanels[0];
        // With the lock over, a tap could close the pop-up. Pressed earlier, the lock alone would
        // hide a touch that counted twice.
        s.StepSeconds(PanelInfoBase.CLOSE_LOCK_TIME + 0.1);

        s.Host.Press(nameof(UIType.ButtonSkip_PanelInfo));

        // The tap on the skip button is not also a tap that closes the pop-up.
        Assert.Single(s.Sounds, nameof(SoundCR.SoundType.ButtonPushed));
        Assert.True(s.Queue.Skipped);
        // The ride's wrap-up may start the sign's closing talk (with its own skip button); no pop-up stays.
        Assert.Empty(s.UI.DicPanelShowing.Values.OfType<PanelInfoBase>());
        Assert.Null(s.Showing(UIType.ButtonSkip_PanelInfo));
        Assert.Empty(s.Queue.ListPanels);
        s.UntilDestroyed(point);
        Assert.True(queued.IsDestroyed);
        // The skipped pop-up's closing end asks for the next one: nothing more happens.
        Assert.Equal(1, s.Ride.PanelInfoFinishedCount);
        Assert.Empty(s.UI.DicPanelShowing.Values.OfType<PanelInfoBase>());
    }

    [Fact]
    public void QueuingANewPopUpClearsTheSkip()
    {
        var s = new UIScene();
        s.Queue.SkipPanelInfo();

        s.UI.CreatePanelInfo_Point(1);

        Assert.False(s.Queue.Skipped);
    }

    [Theory]
    [InlineData(UIType.PanelInfo_UwasaGot, true)]
    [InlineData(UIType.PanelInfo_UwasaAnswered, true)]
    [InlineData(UIType.PanelInfo_Point, false)]
    public void RumourNewsPlaysThePositiveSoundWhenShown(UIType type, bool sound)
    {
        var s = new UIScene();
        s.UI.CreatePanelInfoCommon<PanelInfoBase>(type);

        s.Queue.PanelInfoShow();

        Assert.Equal(sound, s.Sounds.Contains(nameof(SoundCR.SoundType.PositiveInfo)));
    }

    [Fact]
    public void APopUpWithoutReceiverLogsOnATapAndStays()
    {
        var s = new UIScene();
        var template = s.UI.DicPanelTemplate[UIType.PanelInfo_Point];
        // Building straight from the template bypasses the UI's create methods, so the pop-up has
        // no event receiver and enters neither the queue nor DicPanelShowing.
        var popUp = (PanelInfoBase)template.Create(s.Host.Scene, s.UI.Param.Canvas);
        popUp.Show();
        s.UntilShown(popUp);
        // Taken as a baseline, since the check below asks only for a rise and not for an exact
        // number.
        int before = s.Log.Count(Events.CantHandle);

        WaitOutLockAndTap(s);

        Assert.True(s.Log.Count(Events.CantHandle) > before);
        // Shows that the lock had run out, so the pop-up stayed for want of a receiver and not
        // because the tap came too early.
        Assert.True(popUp.EnableClose);
        Assert.True(popUp.IsShowing);
        Assert.Empty(s.UI.DicPanelShowing);
    }
}
