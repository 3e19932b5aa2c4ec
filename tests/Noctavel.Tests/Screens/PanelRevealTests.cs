/*
 * Measures in frames how a panel reveals its items and how a held finger speeds this up.
 * MenuWithItems swaps the panel's items and indicator for its own before any frame has run, and
 * each test then waits with UntilShown so that counting starts at the end of the appearing clip.
 * The reveal is followed through IsDrawing on the items, StartButtonCreate, and the speed of the
 * panel's animator.
 */
namespace Noctavel.Tests.Screens;

/// <summary>
/// A menu with four items: after its appearing clip the items start drawing one per 0.05 s
/// (three 1/60 s frames), the first on the frame after the clip's end.
/// </summary>
public class PanelRevealTests
{
    private static (UIScene s, PanelAnimationBase panel, SceneObject cursor) MenuWithItems(int count)
    {
        var s = new UIScene();
        var panel = (PanelAnimationBase)s.UI.PanelMenuAppear_Common(UIType.PanelStatus, true);
        // Only the items made here, whatever rows the panel brings.
        panel.ListItems.Clear();
        for (int i = 0; i < count; i++)
        {
            panel.ListItems.Add(panel.GameObject.CreateChild("Item" + i).AddComponent<UIAnimator_Base>());
        }
        var cursor = panel.GameObject.CreateChild("FastFoward");
        // Starts switched off, so finding it active later means that the panel turned it on.
        cursor.SetActive(false);
        panel.FastFowardCursol = cursor;
        return (s, panel, cursor);
    }

    private static int Drawn(PanelAnimationBase panel) => panel.ListItems.Count(i => i.IsDrawing);

    [Fact]
    public void ItemsStartDrawingOnePerIntervalAfterThePanelHasAppeared()
    {
        var (s, panel, _) = MenuWithItems(4);
        s.UntilShown(panel);
        Assert.True(panel.StartButtonCreate);
        Assert.Contains(nameof(SoundCR.SoundType.POROPORO), s.Sounds);
        Assert.Equal(0, Drawn(panel));

        var frames = new List<long>();
        int last = 0;
        s.Host.StepUntil(() =>
        {
            // Records a frame once per increase. Two items starting together would give one entry
            // too few, and the gap list below would no longer have three values.
            if (Drawn(panel) > last)
            {
                last = Drawn(panel);
                frames.Add(s.Host.Frame);
            }
            return last == 4;
        }, 60, "all items drawn");

        // Four starts give three gaps, each 0.05 s × 60 frames = 3 frames.
        Assert.Equal(new long[] { 3, 3, 3 }, frames.Zip(frames.Skip(1), (a, b) => b - a));
        // The panel ends its reveal, and the first item reaches its Drawing state, no later than
        // one frame after the last item starts.
        s.Host.Step();
        Assert.False(panel.StartButtonCreate);
        Assert.Equal(PanelClips.Drawing, panel.ListItems[0].Animator.CurrentState);
    }

    [Fact]
    public void AFingerDownSpeedsTheAnimationAndShowsTheIndicatorUntilTheLastItem()
    {
        var (s, panel, cursor) = MenuWithItems(4);
        s.UntilShown(panel);

        s.Host.PointerDown(new Vector2(270f, 480f)).Step(2);
        Assert.Equal(PanelAnimationBase.FAST_ANIMATION_SPEED, panel.Animator.Speed);
        Assert.True(cursor.ActiveSelf);

        s.Host.StepUntil(() => Drawn(panel) == 4, 60, "all items drawn");
        // The finger is still down here and lifts only at the end, so it is the last item, not the
        // release, that restores the speed and hides the indicator.
        Assert.Equal(1f, panel.Animator.Speed);
        Assert.False(cursor.ActiveSelf);
        s.Host.PointerUp(new Vector2(270f, 480f)).Step();
    }

    [Fact]
    public void WithoutAFingerTheAnimationPlaysAtNormalSpeed()
    {
        var (s, panel, cursor) = MenuWithItems(4);
        s.UntilShown(panel);

        // Items start on frames 1, 4, 7 and 10, so after four frames the reveal is still running
        // and normal speed cannot come from its having ended.
        s.Host.Step(4);

        Assert.Equal(1f, panel.Animator.Speed);
        Assert.False(cursor.ActiveSelf);
    }
}
