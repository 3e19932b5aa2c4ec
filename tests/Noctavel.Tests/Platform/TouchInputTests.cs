/*
 * Checks which touch phase the input reports after each frame for a given run of pointer events.
 * Pointer changes are set between frames and take effect in the next Step, after which the tests
 * read input.Phase. They cover an ordinary press, a tap that begins and ends between two frames,
 * and a touch dropped while held.
 */
namespace Noctavel.Tests.Platform;

public class TouchInputTests
{
    [Fact]
    public void PhasesFollowThePointerFrameByFrame()
    {
        var host = new HeadlessHost();
        var input = host.Runtime.Input;
        var seen = new List<TouchInfo>();
        void Frame() { host.Step(); seen.Add(input.Phase); }

        Frame();
        host.PointerDown(new Vector2(10, 10)); Frame();
        Frame();
        // A second PointerDown without a release is a move of the held pointer, hence Moved and
        // not another Began.
        host.PointerDown(new Vector2(20, 10)); Frame();
        host.PointerUp(new Vector2(20, 10)); Frame();
        Frame();

        Assert.Equal(new[] { TouchInfo.None, TouchInfo.Began, TouchInfo.Stationary, TouchInfo.Moved, TouchInfo.Ended, TouchInfo.None }, seen);
    }

    [Fact]
    public void TapShorterThanAFrameIsStillSeenAsBeganThenEnded()
    {
        var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // Press and release both arrive before the one Step, yet the phase afterwards is Ended and
        // not None.
        input.SetPointer(true, new Vector2(5, 5));
        input.SetPointer(false, new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchInfo.Ended, input.Phase);
    }

    // A touch held through a scene reload is not seen again; the next one is.
    [Theory]
    [InlineData("held, let go, pressed again", "None None None Began Ended")]
    [InlineData("let go and tapped between two frames", "None None Ended")]
    public void ADroppedTouchReportsNothingUntilANewTouch(string how, string phases)
    {
        var host = new HeadlessHost();
        var input = host.Runtime.Input;
        var seen = new List<TouchInfo>();
        var at = new Vector2(10, 10);
        void Frame() { host.Step(); seen.Add(input.Phase); }
        // This frame is stepped without Frame, so the dropped touch's own beginning is not in the
        // list.
        host.PointerDown(at).Step();
        input.DropCurrentTouch();

        Frame();
        if (how.StartsWith("held"))
        {
            // Moving and then releasing the dropped touch both give None; the press after that is
            // a new touch and gives Began.
            host.PointerDown(at + new Vector2(30, 0)); Frame();
            host.PointerUp(at); Frame();
            host.PointerDown(at); Frame();
            host.PointerUp(at); Frame();
        }
        else
        {
            host.PointerUp(at); Frame();
            input.SetPointer(true, at);
            input.SetPointer(false, at);
            Frame();
        }

        Assert.Equal(phases, string.Join(" ", seen));
    }
}
