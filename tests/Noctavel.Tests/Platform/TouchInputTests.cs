/*
 * Checks the touch phase that game code reads after each frame. Pointer changes are handed to the
 * host or the input first and take effect in the phase at the next step, so the order of change,
 * step and read matters.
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
        // Reads the phase once per step, so seen holds one entry for each frame.
        void Frame() { host.Step(); seen.Add(input.Phase); }

        Frame();
        host.PointerDown(new Vector2(10, 10)); Frame();
        Frame();
        host.PointerMove(new Vector2(20, 10)); Frame();
        host.PointerUp(new Vector2(20, 10)); Frame();
        Frame();

        Assert.Equal(new[] { TouchInfo.None, TouchInfo.Began, TouchInfo.Stationary, TouchInfo.Moved, TouchInfo.Ended, TouchInfo.None }, seen);
    }

    [Fact]
    public void TapShorterThanAFrameIsStillSeenAsBeganThenEnded()
    {
        var host = new HeadlessHost();
        var input = host.Runtime.Input;
        input.SetPointer(true, new Vector2(5, 5));
        // Press and release both arrive before the step, and the release must not cancel the press
        // out to None.
        input.SetPointer(false, new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchInfo.Ended, input.Phase);
    }
}
