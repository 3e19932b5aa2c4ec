/*
 * Drives a headless run with simulated touches and checks what reaches buttons and raw pointer
 * handlers. Most tests build a UIFixture, place elements at screen rectangles and send presses,
 * moves and releases through the host, stepping frames so that the UI takes them in. Counts
 * listens to a button's three events, so it has to be created before the gesture it measures.
 * Taken together, the tests hold that a click needs a press that began on a pressable button and a
 * release over that same button.
 */
namespace Noctavel.Tests.Platform.UI;

public class PointerTests
{
    /// <summary>
    /// The tallies start at zero and are not reset, so an assertion reads the total since
    /// construction and not the count for one gesture.
    /// </summary>
    private sealed class Counts
    {
        public int Click, Down, Up;

        public Counts(UIButton button)
        {
            button.OnClick += () => Click++;
            button.OnDown += () => Down++;
            button.OnUp += () => Up++;
        }
    }

    /// <summary>
    /// The centre of the 100×100 button placed at (100, 100), which spans 100 to 200 on both axes.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 150);

    [Fact]
    public void PressAndReleaseOnTheSameButtonClicksOnceAndShowsPressedMeanwhile()
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var counts = new Counts(button);

        ui.Host.PointerDown(OnButton).Step();
        Assert.Equal(UIButtonState.Pressed, button.State);
        Assert.Equal((1, 0, 0), (counts.Down, counts.Up, counts.Click));

        // The finger is already down, so this second PointerDown is a move. From 150 to 170 it
        // stays inside 100..200: Down remains 1 and the release still clicks.
        ui.Host.PointerDown(OnButton + new Vector2(20, 0)).Step();
        ui.Host.PointerUp(OnButton + new Vector2(20, 0)).Step();

        Assert.Equal((1, 1, 1), (counts.Down, counts.Up, counts.Click));
        Assert.Equal(UIButtonState.Normal, button.State);
    }

    [Fact]
    public void ReleasingOverTheButtonsOwnLabelStillClicks()
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var label = UIFixture.At(button.GameObject, "Label", 0, 0, 100, 50).GameObject.AddComponent<UIText>();
        // The label now takes the hit itself. It covers x 100..200 and y 100..150 on the screen,
        // so the tap at (150, 120) lands on it and the click has to find its way to the parent
        // button.
        label.RaycastTarget = true;
        var counts = new Counts(button);

        ui.Host.Tap(new Vector2(150, 120));

        Assert.Equal(1, counts.Click);
    }

    [Fact]
    public void ReleasingElsewhereEndsThePressWithoutAClick()
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var other = ui.Button("Other", 300, 100, 100, 100);
        var counts = new Counts(button);
        var otherCounts = new Counts(other);

        // The path starts on Ok, crosses the gap between x 200 and 300, and ends on Other. Ok
        // still gets its Up so that Down is paired, while Other hears nothing because the press
        // did not begin there.
        ui.Host.Drag(new[] { OnButton, new Vector2(250, 150), new Vector2(350, 150) });

        Assert.Equal((1, 1, 0), (counts.Down, counts.Up, counts.Click));
        Assert.Equal((0, 0, 0), (otherCounts.Down, otherCounts.Up, otherCounts.Click));
        Assert.Equal(UIButtonState.Normal, button.State);
    }

    [Theory]
    [InlineData("flag off")]
    [InlineData("group not interactable")]
    [InlineData("component disabled")]
    public void NonInteractableButtonDoesNothing(string how)
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var counts = new Counts(button);
        // Three separate routes to the same result: the button's own flag, a CanvasGroup on an
        // ancestor, and the component's Enabled. There is no default, so a misspelt case would
        // leave the button live and fail the assertions.
        switch (how)
        {
            case "flag off": button.Interactable = false; break;
            case "group not interactable": ui.Root.AddComponent<CanvasGroup>().Interactable = false; break;
            case "component disabled": button.Enabled = false; break;
        }

        ui.Host.Tap(OnButton);

        Assert.Equal((0, 0, 0), (counts.Down, counts.Up, counts.Click));
        Assert.Equal(UIButtonState.Disabled, button.State);
    }

    [Fact]
    public void ButtonMadeNonInteractableWhileHeldDoesNotClick()
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var counts = new Counts(button);

        ui.Host.PointerDown(OnButton).Step();
        // Down has already been delivered here, so Up must still follow to close the press; only
        // the click is withheld.
        button.Interactable = false;
        ui.Host.PointerUp(OnButton).Step();

        Assert.Equal((1, 1, 0), (counts.Down, counts.Up, counts.Click));
    }

    // A panel that comes up under a finger already down (the one that closed a talk) is not pressed by its release.
    [Theory]
    [InlineData("flag off")]
    [InlineData("group not interactable")]
    [InlineData("not yet shown")]
    public void APressThatBeganBeforeTheButtonWasPressableDoesNotClickIt(string how)
    {
        var ui = new UIFixture();
        var button = ui.Button("Ok", 100, 100, 100, 100);
        var counts = new Counts(button);
        var group = ui.Root.AddComponent<CanvasGroup>();
        // Switches the one condition under test, so the same button is first blocked and later
        // pressable with nothing else changed.
        void Pressable(bool on)
        {
            switch (how)
            {
                case "flag off": button.Interactable = on; break;
                case "group not interactable": group.Interactable = on; break;
                case "not yet shown": button.GameObject.SetActive(on); break;
            }
        }
        Pressable(false);

        ui.Host.PointerDown(OnButton).Step();
        Pressable(true);
        // Frames pass with the finger still held over the now pressable button, which must not
        // turn the old touch into a new press.
        ui.Host.Step(3);
        ui.Host.PointerUp(OnButton).Step();
        Assert.Equal(0, counts.Click);

        // A fresh tap shows that the button works, so the zero above comes from the early press
        // and not from a dead button.
        ui.Host.Tap(OnButton);
        Assert.Equal(1, counts.Click);
    }

    [Fact]
    public void AReloadMidPressDropsThePressAndTheRebuiltSceneTakesTouches()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        // Captured by the loader, which runs again on reload: the first build names its button Ok1
        // and the second Ok2, so the click list tells which scene was hit.
        int build = 0;
        host.Load("UI", (rt, scene) =>
        {
            var name = $"Ok{++build}";
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            var button = UIFixture.At(canvas.GameObject, name, 100, 100, 100, 100).GameObject;
            button.AddComponent<UIImage>();
            button.AddComponent<UIButton>().OnClick += () => clicks.Add(name);
            return canvas;
        });

        host.PointerDown(OnButton).Step();
        host.Runtime.ReloadScene();
        host.Step();
        // This release belongs to the press on Ok1, whose scene is gone, and must click nothing.
        // The tap after it accounts for the single Ok2.
        host.PointerUp(OnButton).Step();
        host.Tap(OnButton);

        Assert.Equal(new[] { "Ok2" }, clicks);
    }

    [Fact]
    public void TapShorterThanAFrameClicks()
    {
        var ui = new UIFixture();
        var counts = new Counts(ui.Button("Ok", 100, 100, 100, 100));

        // Both changes arrive before one Step, so no frame sees the finger held; the input has to
        // remember the press for the click to happen.
        ui.Host.Runtime.Input.SetPointer(true, OnButton);
        ui.Host.Runtime.Input.SetPointer(false, OnButton);
        ui.Host.Step();

        Assert.Equal(1, counts.Click);
    }

    [Fact]
    public void GameCodeSeesTheClickInTheFrameOfTheRelease()
    {
        var ui = new UIFixture();
        int clicks = 0;
        ui.Button("Ok", 100, 100, 100, 100).OnClick += () => clicks++;
        var probe = ui.Root.AddComponent<ReleaseProbe>();
        probe.Clicks = () => clicks;
        ui.Host.Step();

        ui.Host.Tap(OnButton);

        Assert.Equal(1, probe.ClicksSeenAtRelease);
    }

    /// <summary>
    /// Notes how many clicks were counted when its Update runs in the frame whose phase is Ended. A
    /// late click would give 0, and -1 means that no such frame was seen.
    /// </summary>
    private sealed class ReleaseProbe : Component
    {
        public Func<int> Clicks;
        public int ClicksSeenAtRelease = -1;

        protected internal override void Update()
        {
            if (Runtime.Input.Phase == TouchInfo.Ended)
            {
                ClicksSeenAtRelease = Clicks();
            }
        }
    }

    /// <summary>
    /// Logs callbacks as text in the order they arrive, with absolute X for down and up but Delta
    /// for drag, so one list comparison checks order and values together.
    /// </summary>
    private sealed class RawHandler : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public readonly List<string> Seen = new();

        public void OnPointerDown(PointerEventData data) => Seen.Add($"down {data.Position.X}");

        public void OnPointerUp(PointerEventData data) => Seen.Add($"up {data.Position.X}");

        public void OnDrag(PointerEventData data) => Seen.Add($"drag {data.Delta.X}");

        public void OnBeginDrag(PointerEventData data) => Seen.Add("begin");

        public void OnEndDrag(PointerEventData data) => Seen.Add("end");
    }

    [Fact]
    public void RawHandlersHearDownDragsPastTheThresholdAndUp()
    {
        var ui = new UIFixture();
        var wheel = ui.Image("Wheel", 100, 100, 200, 200).GameObject.AddComponent<RawHandler>();

        // The moves are 5, 20 and 20 units. The first drag reports 20 and not 25, so the distance
        // spent under the threshold is not added to it.
        ui.Host.Drag(new[] { new Vector2(150, 150), new Vector2(155, 150), new Vector2(175, 150), new Vector2(195, 150) });

        // The first 5 units stay under the threshold; the move that crosses it already drags.
        Assert.Equal(new[] { "down 150", "begin", "drag 20", "drag 20", "end", "up 195" }, wheel.Seen);
    }
}
