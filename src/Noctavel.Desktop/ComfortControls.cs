using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>What the keys, pad and the mouse's other buttons ask of the comforts in one update.</summary>
[Flags]
public enum ComfortCommand
{
    None = 0,
    /// <summary>Esc, pad B or Back, the right button.</summary>
    Back = 1 << 0,
    /// <summary>P or pad Start.</summary>
    Pause = 1 << 1,
    /// <summary>Page Up or pad Y.</summary>
    History = 1 << 2,
    /// <summary>H or the middle button.</summary>
    Hide = 1 << 3,
    /// <summary>F12 or S.</summary>
    Screenshot = 1 << 4,
    Older = 1 << 5,
    Newer = 1 << 6,
    PageOlder = 1 << 7,
    PageNewer = 1 << 8,
    Oldest = 1 << 9,
    Newest = 1 << 10,
    /// <summary>Pad Y, apart from Page Up: it closes the history it opened.</summary>
    PadY = 1 << 11,
    /// <summary>Any key or button went down.</summary>
    AnyPress = 1 << 12,
}

/// <summary>
/// The comforts' keys and buttons, by the conventions of story games on a desktop: Esc or the right button back (and
/// pause in a ride), P or Start pause, Page Up, Y or the wheel up over a bubble the history (arrows, Page keys, Home
/// and End move in it), Ctrl or a shoulder held skip, H or the middle button hide the interface (anything brings it
/// back), F12 or S a screenshot into the player's pictures folder.
/// </summary>
public sealed class ComfortControls
{
    /// <summary>The commands of one update: keys and pad buttons that went down, and the mouse buttons' presses.</summary>
    public static ComfortCommand Read(KeyboardState keys, KeyboardState before, GamePadState pad, GamePadState padBefore, int rightPresses, int middlePresses)
    {
        bool Key(Keys k) => keys.IsKeyDown(k) && !before.IsKeyDown(k);
        bool Pad(Buttons b) => pad.IsButtonDown(b) && !padBefore.IsButtonDown(b);
        var c = ComfortCommand.None;
        void When(bool yes, ComfortCommand command)
        {
            if (yes)
            {
                c |= command;
            }
        }
        When(Key(Keys.Escape) || Pad(Buttons.B) || Pad(Buttons.Back) || rightPresses > 0, ComfortCommand.Back);
        When(Key(Keys.P) || Pad(Buttons.Start), ComfortCommand.Pause);
        When(Key(Keys.PageUp) || Pad(Buttons.Y), ComfortCommand.History);
        When(Pad(Buttons.Y), ComfortCommand.PadY);
        When(Key(Keys.H) || middlePresses > 0, ComfortCommand.Hide);
        When(Key(Keys.F12) || Key(Keys.S), ComfortCommand.Screenshot);
        When(Key(Keys.Up), ComfortCommand.Older);
        When(Key(Keys.Down), ComfortCommand.Newer);
        When(Key(Keys.PageUp), ComfortCommand.PageOlder);
        When(Key(Keys.PageDown), ComfortCommand.PageNewer);
        When(Key(Keys.Home), ComfortCommand.Oldest);
        When(Key(Keys.End), ComfortCommand.Newest);
        bool anyKey = false;
        foreach (var k in keys.GetPressedKeys())
        {
            anyKey |= !before.IsKeyDown(k);
        }
        bool anyPad = false;
        foreach (var b in PadButtons)
        {
            anyPad |= Pad(b);
        }
        When(anyKey || anyPad || rightPresses > 0 || middlePresses > 0, ComfortCommand.AnyPress);
        return c;
    }

    /// <summary>Ctrl or a shoulder button held: the skip runs.</summary>
    public static bool SkipHeld(KeyboardState keys, GamePadState pad) =>
        keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl)
        || pad.IsButtonDown(Buttons.LeftShoulder) || pad.IsButtonDown(Buttons.RightShoulder);

    private static readonly Buttons[] PadButtons =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    /// <summary>The Parts' Back (the showing panel's back button) is not to be pressed this update: the comforts took it.</summary>
    public bool BackTaken { get; private set; }

    /// <summary>Space, Enter and A are not to tap the game this update.</summary>
    public bool AdvanceTaken { get; private set; }

    /// <summary>The right button asks for the Parts' Back, as Esc does.</summary>
    public bool RightClickBack { get; private set; }

    /// <summary>A screenshot was asked for this update.</summary>
    public bool ScreenshotWanted { get; private set; }

    /// <summary>Turns this update's input into the comforts' operations (between two frames of the game).</summary>
    public void Step(InputMapper input, Runtime runtime, int rightPresses, int middlePresses)
    {
        BackTaken = AdvanceTaken = RightClickBack = ScreenshotWanted = false;
        var command = Read(input.KeyState, input.KeyStateBefore, input.PadState, input.PadStateBefore, rightPresses, middlePresses);
        ScreenshotWanted = command.HasFlag(ComfortCommand.Screenshot);
        var comforts = ComfortsCR.Of(runtime);
        if (comforts == null)
        {
            RightClickBack = rightPresses > 0;
            return;
        }
        comforts.Reader.SkipHeld = SkipHeld(input.KeyState, input.PadState) && !runtime.Frozen && !comforts.AnyOpen && !comforts.InterfaceHidden;
        if (comforts.InterfaceHidden)
        {
            // A screenshot of the clear scene is what hiding is for; anything else brings the interface back and only that.
            if (command.HasFlag(ComfortCommand.AnyPress) && !ScreenshotWanted)
            {
                comforts.ShowInterface();
            }
            BackTaken = AdvanceTaken = true;
            return;
        }
        if (command.HasFlag(ComfortCommand.Hide))
        {
            comforts.ToggleInterface();
            BackTaken = AdvanceTaken = comforts.InterfaceHidden;
            if (comforts.InterfaceHidden)
            {
                return;
            }
        }
        if (command.HasFlag(ComfortCommand.Back))
        {
            BackTaken = comforts.Back() || comforts.Pause();
            RightClickBack = !BackTaken && rightPresses > 0;
        }
        if (command.HasFlag(ComfortCommand.Pause))
        {
            if (comforts.Paused)
            {
                comforts.Resume();
            }
            else if (!comforts.CountingIn)
            {
                comforts.Pause();
            }
        }
        if (comforts.HistoryShowing)
        {
            MoveInHistory(comforts, command);
        }
        else if (command.HasFlag(ComfortCommand.History))
        {
            comforts.OpenHistory();
        }
        AdvanceTaken = comforts.AnyOpen;
    }

    private static void MoveInHistory(ComfortsCR comforts, ComfortCommand command)
    {
        var history = comforts.History;
        if (command.HasFlag(ComfortCommand.PadY))
        {
            comforts.CloseHistory();
            return;
        }
        if (command.HasFlag(ComfortCommand.Older))
        {
            history.MoveBy(-1);
        }
        if (command.HasFlag(ComfortCommand.Newer))
        {
            history.MoveBy(1);
        }
        if (command.HasFlag(ComfortCommand.PageOlder))
        {
            history.MoveBy(-history.PageSize);
        }
        if (command.HasFlag(ComfortCommand.PageNewer))
        {
            history.MoveBy(history.PageSize);
        }
        if (command.HasFlag(ComfortCommand.Oldest))
        {
            history.MoveToOldest();
        }
        if (command.HasFlag(ComfortCommand.Newest))
        {
            history.MoveToNewest();
        }
    }

    /// <summary>Wheel steps go to the comforts first (the history, or a step up over a bubble opening it); true when they took them.</summary>
    public static bool TakeWheel(Runtime runtime, Vector2 point, float steps) =>
        ComfortsCR.Of(runtime) is { } comforts && comforts.TakeWheel(point, steps);
}
