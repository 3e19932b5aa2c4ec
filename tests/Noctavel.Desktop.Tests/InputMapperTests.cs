/*
 * Checks how window input (pointer, wheel, keys, queued taps and a held finger) becomes a single
 * touch, wheel steps and desk intents. Most pointer tests go through Frame, which maps one polled
 * mouse state into the runtime's input and then steps the runtime, so the phase asserted is the
 * one seen after that step. The mapper carries state from one call to the next, such as the last
 * wheel reading, a waiting tap or a recorded key press, so the order of calls in a test is part of
 * what it checks. Events that fall between two polls enter through Presses and KeyWentDown before
 * the mapping call that uses them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>The mouse as the first touch, in a 1280x720 window (canvas at x 437..841, 0.75 px per unit).</summary>
public sealed class InputMapperTests
{
    /// <summary>
    /// The height limits the scale: 720 / 960 = 0.75, so the canvas is 540 × 0.75 = 405 px wide and
    /// the rest of the 1280 goes to the side bars.
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(1280, 720, 540, 960);
    /// <summary>
    /// Not exactly the middle: (639 - 437) / 0.75 is about 269 units, not 270, hence the 1.5 unit
    /// tolerance where positions are compared.
    /// </summary>
    private static readonly Point Centre = new(639, 360);
    /// <summary>
    /// x 100 lies left of 437, so this point is on the left bar.
    /// </summary>
    private static readonly Point OnBar = new(100, 360);

    /// <summary>
    /// xUnit builds a new instance for each test case, so no touch, wheel reading or queued tap
    /// carries over from another one.
    /// </summary>
    private readonly Runtime runtime = new();
    private readonly InputMapper mapper = new();

    [Fact]
    public void PressOnTheCanvasBeginsATouchWhereItIs()
    {
        Frame(true, Centre);

        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);
        Assert.InRange(Vector2.Distance(new Vector2(270, 480), runtime.Input.Position), 0f, 1.5f);
    }

    [Fact]
    public void PressOnTheBarsIsNoTouch()
    {
        Frame(true, OnBar);
        // The button is still down as the pointer slides onto the canvas: a touch has to start
        // there, so a press begun on a bar stays without one.
        Frame(true, Centre);

        Assert.Equal(TouchInfo.None, runtime.Input.Phase);
    }

    [Fact]
    public void DragLeavingTheCanvasKeepsTouchingAtItsEdgeThenEnds()
    {
        Frame(true, Centre);
        Frame(true, OnBar);

        Assert.Equal(TouchInfo.Moved, runtime.Input.Phase);
        // x 100 would map to a negative canvas position; it is held at the left edge, 0.
        Assert.Equal(0f, runtime.Input.Position.X);

        Frame(false, OnBar);
        Assert.Equal(TouchInfo.Ended, runtime.Input.Phase);
    }

    [Fact]
    public void LosingTheWindowMidPressCancelsTheTouch()
    {
        Frame(true, Centre);

        // Mapped without Frame, because Canceled has to be read before the step: after it the
        // phase is None.
        mapper.MapPointer(runtime.Input, true, Centre, Box, windowActive: false);

        Assert.Equal(TouchInfo.Canceled, runtime.Input.Phase);
        runtime.Step();
        Assert.Equal(TouchInfo.None, runtime.Input.Phase);
    }

    [Theory]
    [InlineData(new[] { Keys.F11 }, new Keys[0], true)]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, new[] { Keys.LeftAlt }, true)]
    [InlineData(new[] { Keys.RightAlt, Keys.Enter }, new Keys[0], true)]
    [InlineData(new[] { Keys.F11 }, new[] { Keys.F11 }, false)]                              // held, not pressed again
    [InlineData(new[] { Keys.Enter }, new Keys[0], false)]                                   // Enter alone is not fullscreen
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, new[] { Keys.LeftAlt, Keys.Enter }, false)]
    public void FullscreenIsF11OrAltEnterOnThePress(Keys[] now, Keys[] before, bool toggles)
    {
        // Both snapshots decide: the combination must be complete now and not have been before.
        // Alt held earlier with Enter newly down counts, as in the second row.
        Assert.Equal(toggles, InputMapper.WantsFullscreenToggle(new KeyboardState(now), new KeyboardState(before)));
    }

    /// <summary>
    /// One update: mapping comes before the step, so the step works on this frame's pointer.
    /// </summary>
    private void Frame(bool down, Point window)
    {
        mapper.MapPointer(runtime.Input, down, window, Box, windowActive: true);
        runtime.Step();
    }

    [Fact]
    public void WheelGivesNotchesSinceTheLastReadingWherePointed()
    {
        // The first reading only sets the baseline, so a counter already at 480 scrolls nothing.
        mapper.MapWheel(480, Centre, Box, windowActive: true);
        Assert.Equal(0f, mapper.WheelSteps);

        // 720 - 480 = 240 gives two steps, so one step is 120 units; going back to 600 below gives
        // -1.
        mapper.MapWheel(720, Centre, Box, windowActive: true);
        Assert.Equal(2f, mapper.WheelSteps);
        Assert.InRange(Vector2.Distance(new Vector2(270, 480), mapper.WheelPoint), 0f, 1.5f);

        mapper.MapWheel(600, Centre, Box, windowActive: true);
        Assert.Equal(-1f, mapper.WheelSteps);
    }

    /// <summary>
    /// Each row breaks one condition only: the pointer on a bar in an active window, then the
    /// pointer on the canvas in an inactive one.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WheelOffTheCanvasOrInAnInactiveWindowScrollsNothing(bool onBar, bool active)
    {
        mapper.MapWheel(0, Centre, Box, windowActive: true);
        mapper.MapWheel(InputMapper.WheelNotch, onBar ? OnBar : Centre, Box, active);

        Assert.Equal(0f, mapper.WheelSteps);
    }

    [Fact]
    public void QueuedTapGoesDownThenUpWhereAsked()
    {
        // Canvas units, not window pixels: the touch reports this very point, with no letterbox
        // conversion.
        var point = new Vector2(100, 200);
        mapper.QueueTap(point);

        Frame(false, Centre);
        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);
        Assert.Equal(point, runtime.Input.Position);

        Frame(false, Centre);
        Assert.Equal(TouchInfo.Ended, runtime.Input.Phase);

        Frame(false, Centre);
        Assert.Equal(TouchInfo.None, runtime.Input.Phase);
    }

    [Fact]
    public void QueuedTapWaitsWhileTheMouseHoldsTheTouch()
    {
        Frame(true, Centre);
        mapper.QueueTap(new Vector2(100, 200));

        // The tap must not disturb the mouse's touch: it stays Stationary, ends on release, and
        // only the frame after that begins the tap.
        Frame(true, Centre);
        Assert.Equal(TouchInfo.Stationary, runtime.Input.Phase);
        Frame(false, Centre);
        Assert.Equal(TouchInfo.Ended, runtime.Input.Phase);

        Frame(false, Centre);
        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);
        Assert.Equal(new Vector2(100, 200), runtime.Input.Position);
    }

    // A touchpad tap or a quick click on a slow frame: both button events come between two polls.
    [Fact]
    public void PressLetGoBetweenTwoUpdatesTouchesWhereItWasMadeForOneFrame()
    {
        var pressed = new Point(700, 300);
        mapper.Presses.Press(pressed);
        mapper.Presses.Release();

        // The poll says the button is up and the pointer is at Centre, so the touch can only come
        // from the latched press.
        mapper.MapPointer(runtime.Input, false, Centre, Box, true, mapper.Presses.TakeQuickPress());
        runtime.Step();
        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);
        Assert.Equal(Box.ToScreen(pressed), runtime.Input.Position);

        // The latch is empty now, so null is passed and the touch begun a frame ago ends.
        mapper.MapPointer(runtime.Input, false, Centre, Box, true, mapper.Presses.TakeQuickPress());
        runtime.Step();
        Assert.Equal(TouchInfo.Ended, runtime.Input.Phase);
        Frame(false, Centre);
        Assert.Equal(TouchInfo.None, runtime.Input.Phase);
    }

    // The button event can come before the motion that led to it: the touch begins where the button went down.
    [Fact]
    public void APressStillHeldBeginsWhereItsButtonWentDownNotWhereThePointerWasLastSeen()
    {
        var pressed = new Point(700, 300);
        mapper.Presses.Press(pressed);

        var (at, released) = mapper.Presses.Take();
        // Not released yet, so no quick press is passed; the last argument gives the place where
        // the held touch begins.
        mapper.MapPointer(runtime.Input, true, Centre, Box, true, released ? at : null, at);
        runtime.Step();
        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);
        Assert.Equal(Box.ToScreen(pressed), runtime.Input.Position);

        // With no press position passed, the touch follows the polled pointer, and the jump from
        // the press point shows as Moved.
        Frame(true, Centre);
        Assert.Equal(TouchInfo.Moved, runtime.Input.Phase);
        Assert.Equal(Box.ToScreen(Centre), runtime.Input.Position);
    }

    [Fact]
    public void APressStillHeldOrAlreadyHandedOverIsNotReplayed()
    {
        var latch = new PressLatch();
        latch.Press(Centre);
        Assert.Null(latch.TakeQuickPress());    // still held: the poll sees it

        latch.Press(Centre);
        latch.Release();
        Assert.Equal(Centre, latch.TakeQuickPress());
        Assert.Null(latch.TakeQuickPress());    // once only

        latch.Release();
        Assert.Null(latch.TakeQuickPress());    // a release with no press since
    }

    [Fact]
    public void QuickPressOnTheBarsIsNoTouch()
    {
        // The polled pointer is on the canvas, but the place of the quick press decides.
        mapper.MapPointer(runtime.Input, false, Centre, Box, true, OnBar);
        runtime.Step();

        Assert.Equal(TouchInfo.None, runtime.Input.Phase);
    }

    // xdotool's key, and a fast typist on a slow frame: down and up before the poll.
    [Theory]
    [InlineData(Keys.Space, DeskIntent.Advance)]
    [InlineData(Keys.Enter, DeskIntent.Advance)]
    [InlineData(Keys.Escape, DeskIntent.Back)]
    public void KeyLetGoBeforeTheUpdateStillAsksOnce(Keys key, DeskIntent intent)
    {
        mapper.KeyWentDown(key);
        // The empty keyboard state stands for a key already up at the poll, so only the recorded
        // event can raise the intent. Intents belong to one mapping call and are None after the
        // next.
        mapper.MapKeys(new KeyboardState(), new GamePadState(), windowActive: true);
        Assert.Equal(intent, mapper.Intents);

        mapper.MapKeys(new KeyboardState(), new GamePadState(), windowActive: true);
        Assert.Equal(DeskIntent.None, mapper.Intents);
    }

    [Fact]
    public void KeyRepeatsWhileHeldAskOnlyOnce()
    {
        mapper.KeyWentDown(Keys.Space);
        mapper.MapKeys(new KeyboardState(Keys.Space), new GamePadState(), windowActive: true);
        // A held key sends further down events; as the previous poll already had Space down, this
        // one must not count as a new press.
        mapper.KeyWentDown(Keys.Space);
        mapper.MapKeys(new KeyboardState(Keys.Space), new GamePadState(), windowActive: true);

        Assert.Equal(DeskIntent.None, mapper.Intents);
    }

    [Fact]
    public void QuickF11SwitchesFullscreen()
    {
        mapper.KeyWentDown(Keys.F11);
        mapper.MapKeys(new KeyboardState(), new GamePadState(), windowActive: true);

        Assert.True(mapper.FullscreenToggleRequested);
    }

    [Fact]
    public void TheMouseCountsAsUsedWhenItMovesOrPressesNotWhenItRestsOrJitters()
    {
        Assert.False(mapper.SawMouse(Centre, false));                            // the first reading is the baseline
        // A shift of two pixels across and one up is taken as jitter, while 30 pixels count as a
        // move.
        Assert.False(mapper.SawMouse(new Point(Centre.X + 2, Centre.Y - 1), false));
        Assert.True(mapper.SawMouse(new Point(Centre.X + 30, Centre.Y), false));
        Assert.False(mapper.SawMouse(new Point(Centre.X + 30, Centre.Y), false));
        // The pointer rests here, so the press alone makes it count.
        Assert.True(mapper.SawMouse(new Point(Centre.X + 30, Centre.Y), true));
    }

    [Fact]
    public void HeldFingerTouchesUntilLetGo()
    {
        // The finger stays down across frames until null is passed, though the mouse button is up
        // throughout; its position is in canvas units.
        mapper.HoldFinger(new Vector2(300, 200));
        Frame(false, Centre);
        Assert.Equal(TouchInfo.Began, runtime.Input.Phase);

        mapper.HoldFinger(new Vector2(270, 230));
        Frame(false, Centre);
        Assert.Equal(TouchInfo.Moved, runtime.Input.Phase);
        Assert.Equal(new Vector2(270, 230), runtime.Input.Position);

        mapper.HoldFinger(null);
        Frame(false, Centre);
        Assert.Equal(TouchInfo.Ended, runtime.Input.Phase);
    }
}
