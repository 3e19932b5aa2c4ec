using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>What a key or pad button asks of the game, beyond the pointer.</summary>
[Flags]
public enum DeskIntent
{
    None = 0,
    /// <summary>Space, Enter or pad A: advance a bubble as a tap does.</summary>
    Advance = 1,
    /// <summary>Esc, pad B or Back: the showing panel's back or close button.</summary>
    Back = 2,
    /// <summary>Down arrow or Tab: light the next button.</summary>
    Next = 4,
    /// <summary>Up arrow or Shift+Tab: light the previous button.</summary>
    Previous = 8,
    /// <summary>Right arrow, pad d-pad down or right: the next button, when no wheel takes them for steering.</summary>
    NextOffWheel = 16,
    /// <summary>Left arrow, pad d-pad up or left: the previous button, when no wheel takes them for steering.</summary>
    PreviousOffWheel = 32,
}

/// <summary>The key and pad table: an intent fires on the frame its key or button goes down.</summary>
public static class DeskIntents
{
    public static DeskIntent Map(KeyboardState keys, KeyboardState keysBefore, GamePadState pad, GamePadState padBefore)
    {
        bool Key(Keys k) => keys.IsKeyDown(k) && !keysBefore.IsKeyDown(k);
        bool Pad(Buttons b) => pad.IsButtonDown(b) && !padBefore.IsButtonDown(b);
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);

        var intent = DeskIntent.None;
        // Alt+Enter is the fullscreen switch, not a tap.
        if (Key(Keys.Space) || (Key(Keys.Enter) && !alt) || Pad(Buttons.A))
        {
            intent |= DeskIntent.Advance;
        }
        if (Key(Keys.Escape) || Pad(Buttons.B) || Pad(Buttons.Back))
        {
            intent |= DeskIntent.Back;
        }
        bool shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
        if (Key(Keys.Down) || (Key(Keys.Tab) && !shift))
        {
            intent |= DeskIntent.Next;
        }
        if (Key(Keys.Up) || (Key(Keys.Tab) && shift))
        {
            intent |= DeskIntent.Previous;
        }
        if (Key(Keys.Right) || Pad(Buttons.DPadDown) || Pad(Buttons.DPadRight))
        {
            intent |= DeskIntent.NextOffWheel;
        }
        if (Key(Keys.Left) || Pad(Buttons.DPadUp) || Pad(Buttons.DPadLeft))
        {
            intent |= DeskIntent.PreviousOffWheel;
        }
        return intent;
    }

    /// <summary>How many buttons on the intents move the light; the sideways ones only when no wheel steers.</summary>
    public static int FocusSteps(DeskIntent intent, bool wheelSteers)
    {
        int steps = (intent.HasFlag(DeskIntent.Next) ? 1 : 0) - (intent.HasFlag(DeskIntent.Previous) ? 1 : 0);
        if (!wheelSteers)
        {
            steps += (intent.HasFlag(DeskIntent.NextOffWheel) ? 1 : 0) - (intent.HasFlag(DeskIntent.PreviousOffWheel) ? 1 : 0);
        }
        return steps;
    }

    /// <summary>
    /// Which way the held keys turn the wheel: −1 left (Left arrow or A), +1 right (Right arrow or D), 0 for
    /// neither or both.
    /// </summary>
    public static int KeyTurn(KeyboardState keys)
    {
        int left = keys.IsKeyDown(Keys.Left) || keys.IsKeyDown(Keys.A) ? 1 : 0;
        int right = keys.IsKeyDown(Keys.Right) || keys.IsKeyDown(Keys.D) ? 1 : 0;
        return right - left;
    }

    /// <summary>How far the stick must lean before it steers.</summary>
    public const float StickDeadZone = 0.5f;

    /// <summary>
    /// The direction the left stick or d-pad points (unit length, y up like the screen), or null when
    /// neither leans; the stick wins when both do.
    /// </summary>
    public static Vector2? SteerDirection(GamePadState pad)
    {
        var stick = pad.ThumbSticks.Left;
        var direction = new Vector2(stick.X, stick.Y);
        if (direction.Length() < StickDeadZone)
        {
            var d = pad.DPad;
            direction = new Vector2(
                (d.Right == ButtonState.Pressed ? 1 : 0) - (d.Left == ButtonState.Pressed ? 1 : 0),
                (d.Up == ButtonState.Pressed ? 1 : 0) - (d.Down == ButtonState.Pressed ? 1 : 0));
            if (direction == Vector2.Zero)
            {
                return null;
            }
        }
        return Vector2.Normalize(direction);
    }
}
