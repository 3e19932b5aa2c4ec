/*
 * Runs the main menu's face on a canvas with no main scene around it, with random draws the test
 * controls. The constructor loads the menu and steps until it is shown, and xUnit builds a new
 * instance for each case, so every test starts from a menu that has just appeared. Tests queue a
 * draw, step time and read the last eye trigger.
 */
namespace Noctavel.Tests.Menus;

/// <summary>The hologram face of the main menu on a bare canvas: eyes on after appearing, a drawn eye animation every 3 s, dark while closing.</summary>
public class HologramFaceTests
{
    /// <summary>Integer draws come from the queue (0 once it is empty).</summary>
    private sealed class QueuedRandom : IRandom
    {
        public Queue<int> Ints { get; } = new();

        /// <summary>
        /// A queued number is returned without a range check, so a test must queue one that fits
        /// the caller's range.
        /// </summary>
        public int Range(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : min;

        public float Range(float min, float max) => min;

        public float Value => 0f;
    }

    private readonly QueuedRandom random = new();
    private readonly HeadlessHost host;
    private readonly PanelMainMenuCR menu;

    public HologramFaceTests()
    {
        host = new HeadlessHost(new RuntimeOptions { Random = random });
        // A readonly field cannot be assigned inside a lambda, so this local carries the menu out
        // of the load callback.
        PanelMainMenuCR panel = null;
        host.Load("Hologram", (_, scene) =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            panel = (PanelMainMenuCR)MenuTemplates.PanelMainMenu.Create(scene, canvas);
            return panel;
        });
        menu = panel;
        host.StepUntil(() => menu.Animator.CurrentState == PanelClips.Shown, 120, "the menu appears");
    }

    [Fact]
    public void TheEyesAndHologramComeOnWhenTheMenuHasAppeared()
    {
        Assert.True(menu.Show_Eye);
        Assert.True(menu.Show_Horo);
        Assert.Null(menu.LastEyeTrigger);
    }

    [Theory]
    [InlineData(0, "Blink")]
    [InlineData(1, "Eye_Down")]
    [InlineData(2, "Eye_Left")]
    public void EveryThreeSecondsOneDrawnEyeAnimationPlays(int draw, string trigger)
    {
        random.Ints.Enqueue(draw);

        // 2.9 s stays short of the 3 s interval and the next 0.15 s crosses it, ending near 3.05
        // s. The counter has then restarted and is still below 0.2.
        host.StepSeconds(2.9);
        Assert.Null(menu.LastEyeTrigger);
        host.StepSeconds(0.15);

        Assert.Equal(trigger, menu.LastEyeTrigger);
        Assert.True(menu.Animator.GetTrigger(trigger));
        Assert.True(menu.EyeAnimationIntervalCounter < 0.2f);
    }

    [Fact]
    public void ClosingTurnsTheFaceDarkAndTheEyesStop()
    {
        menu.Hide();
        host.Step(2);

        Assert.False(menu.Show_Eye);
        Assert.False(menu.Show_Horo);
        // Longer than a whole interval, so a timer still running would have fired.
        host.StepSeconds(3.5);
        Assert.Null(menu.LastEyeTrigger);
    }
}
