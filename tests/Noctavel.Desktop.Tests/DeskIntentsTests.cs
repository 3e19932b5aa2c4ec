/*
 * Checks how DeskIntents turns input states into menu intents, a steering direction and focus
 * steps, using built states and no window. Map compares the present state with the previous one
 * and returns flags for what has just gone down. FocusSteps then turns those flags into a signed
 * move, depending on whether the wheel is being steered. SteerDirection stands apart: it reads
 * only the present pad state, because steering goes on while the stick is held.
 */
using Microsoft.Xna.Framework.Input;

namespace Noctavel.Desktop.Tests;

/// <summary>Keys and pad buttons to intents: each fires on the frame it goes down, never while held.</summary>
public sealed class DeskIntentsTests
{
    /// <summary>
    /// A modifier stands in both arrays because it was down before the key it changes. Alt held as
    /// Enter goes down gives nothing, while Shift held as Tab goes down turns Next into Previous.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Space }, new Keys[0], DeskIntent.Advance)]
    [InlineData(new[] { Keys.Enter }, new Keys[0], DeskIntent.Advance)]
    [InlineData(new[] { Keys.Escape }, new Keys[0], DeskIntent.Back)]
    [InlineData(new[] { Keys.Space, Keys.Escape }, new Keys[0], DeskIntent.Advance | DeskIntent.Back)]
    [InlineData(new[] { Keys.Space }, new[] { Keys.Space }, DeskIntent.None)]                   // held
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, new[] { Keys.LeftAlt }, DeskIntent.None)]   // fullscreen, not a tap
    [InlineData(new[] { Keys.A, Keys.D }, new Keys[0], DeskIntent.None)]                        // letters only steer
    [InlineData(new[] { Keys.Down }, new Keys[0], DeskIntent.Next)]
    [InlineData(new[] { Keys.Tab }, new Keys[0], DeskIntent.Next)]
    [InlineData(new[] { Keys.Up }, new Keys[0], DeskIntent.Previous)]
    [InlineData(new[] { Keys.LeftShift, Keys.Tab }, new[] { Keys.LeftShift }, DeskIntent.Previous)]
    [InlineData(new[] { Keys.Right }, new Keys[0], DeskIntent.NextOffWheel)]
    [InlineData(new[] { Keys.Left }, new Keys[0], DeskIntent.PreviousOffWheel)]
    [InlineData(new[] { Keys.Down }, new[] { Keys.Down }, DeskIntent.None)]                     // held
    public void KeysMapToIntentsOnThePress(Keys[] now, Keys[] before, DeskIntent expected)
    {
        var intent = DeskIntents.Map(new KeyboardState(now), new KeyboardState(before), default, default);

        Assert.Equal(expected, intent);
    }

    /// <summary>
    /// Down on the d-pad gives NextOffWheel, although the Down key gives plain Next. The d-pad also
    /// steers, so its moves must be ones that the wheel can suppress.
    /// </summary>
    [Theory]
    [InlineData(Buttons.A, (Buttons)0, DeskIntent.Advance)]
    [InlineData(Buttons.B, (Buttons)0, DeskIntent.Back)]
    [InlineData(Buttons.Back, (Buttons)0, DeskIntent.Back)]
    [InlineData(Buttons.A, Buttons.A, DeskIntent.None)]
    [InlineData(Buttons.X | Buttons.Y, (Buttons)0, DeskIntent.None)]
    [InlineData(Buttons.DPadDown, (Buttons)0, DeskIntent.NextOffWheel)]
    [InlineData(Buttons.DPadLeft, (Buttons)0, DeskIntent.PreviousOffWheel)]
    public void PadButtonsMapToIntentsOnThePress(Buttons now, Buttons before, DeskIntent expected)
    {
        var intent = DeskIntents.Map(default, default, Pad(now), Pad(before));

        Assert.Equal(expected, intent);
    }

    /// <summary>
    /// The result has length 1 however far the stick leans: -0.9 becomes -1, and right with up
    /// gives 1/√2, about 0.7071, on each axis. In the third row the lean of about 0.28 is ignored
    /// and the d-pad decides.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]           // stick right
    [InlineData(0f, -0.9f, 0f, 0f, 0f, -1f)]       // stick down, y up like the screen
    [InlineData(0.2f, 0.2f, 0f, 1f, 0f, 1f)]        // stick in its dead zone: the d-pad's up
    [InlineData(0f, 0f, 1f, 1f, 0.7071f, 0.7071f)]  // d-pad right and up
    public void StickOrDPadGivesTheSteeringDirection(float sx, float sy, float right, float up, float ex, float ey)
    {
        // The constructor takes up, down, left, right in that order; down and left stay released
        // in these rows.
        var dpad = new GamePadDPad(up > 0 ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released,
            ButtonState.Released, right > 0 ? ButtonState.Pressed : ButtonState.Released);
        var pad = new GamePadState(new GamePadThumbSticks(new Microsoft.Xna.Framework.Vector2(sx, sy), default),
            default(GamePadTriggers), default(GamePadButtons), dpad);

        var direction = DeskIntents.SteerDirection(pad).Value;

        Assert.Equal(ex, direction.X, 3);
        Assert.Equal(ey, direction.Y, 3);
    }

    /// <summary>
    /// No direction is null and not a zero vector, so a caller can tell "not steering" from a
    /// direction.
    /// </summary>
    [Fact]
    public void NoLeanNoSteering() => Assert.Null(DeskIntents.SteerDirection(default));

    /// <summary>
    /// Flags add up, so PreviousOffWheel with Previous gives -2. While the wheel steers only the
    /// off-wheel flags drop to 0; a plain Previous still moves by -1.
    /// </summary>
    [Theory]
    [InlineData(DeskIntent.Next, false, 1)]
    [InlineData(DeskIntent.Previous, true, -1)]
    [InlineData(DeskIntent.NextOffWheel, false, 1)]
    [InlineData(DeskIntent.NextOffWheel, true, 0)]          // the arrow turns the wheel instead
    [InlineData(DeskIntent.PreviousOffWheel | DeskIntent.Previous, false, -2)]
    [InlineData(DeskIntent.Advance, false, 0)]
    public void FocusKeysMoveTheLightSidewaysOnlyOffTheWheel(DeskIntent intent, bool wheelSteers, int steps)
    {
        Assert.Equal(steps, DeskIntents.FocusSteps(intent, wheelSteers));
    }

    /// <summary>
    /// D-pad rows reach Map as button flags here, since the GamePadDPad part is left at its
    /// default. The steering test fills that part in instead.
    /// </summary>
    private static GamePadState Pad(Buttons buttons) =>
        new(default(GamePadThumbSticks), default(GamePadTriggers), new GamePadButtons(buttons), default(GamePadDPad));
}
