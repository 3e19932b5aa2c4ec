using Microsoft.Xna.Framework.Input;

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
        return intent;
    }
}
