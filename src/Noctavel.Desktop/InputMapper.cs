using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>
/// The one place where the desktop's devices become the game's input: the left mouse button is the
/// first touch, in screen units through the letterbox; the wheel over the canvas gives scroll steps;
/// F11 and Alt+Enter ask for fullscreen.
/// Sample once per update: the devices are polled, not evented.
/// </summary>
public sealed class InputMapper
{
    private KeyboardState previousKeys;
    private bool touching;
    private bool buttonWasDown;
    private int? lastWheel;

    /// <summary>One notch of a mouse wheel in <see cref="MouseState.ScrollWheelValue"/>.</summary>
    public const int WheelNotch = 120;

    /// <summary>Wheel steps of the last <see cref="Update"/> (positive: rolled away from the player); zero off the canvas.</summary>
    public float WheelSteps { get; private set; }

    /// <summary>Where the pointer was for <see cref="WheelSteps"/>, in screen units.</summary>
    public Vector2 WheelPoint { get; private set; }

    /// <summary>Set by the last <see cref="Update"/> when the player asked to switch fullscreen.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    public void Update(TouchInput touch, Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        MapPointer(touch, mouse.LeftButton == ButtonState.Pressed, mouse.Position, letterbox, windowActive);
        MapWheel(mouse.ScrollWheelValue, mouse.Position, letterbox, windowActive);

        var keys = Keyboard.GetState();
        FullscreenToggleRequested = windowActive && WantsFullscreenToggle(keys, previousKeys);
        previousKeys = keys;
    }

    /// <summary>
    /// A touch begins only where the button goes down on the canvas (a press on the bars stays no
    /// touch even when it slides onto the canvas); once begun it follows the pointer anywhere,
    /// clamped to the canvas. Losing the window mid-press cancels the touch.
    /// </summary>
    public void MapPointer(TouchInput touch, bool buttonDown, Point window, Letterbox letterbox, bool windowActive)
    {
        if (!windowActive)
        {
            if (touching)
            {
                touch.Cancel();
                touching = false;
            }
            buttonWasDown = false;
            return;
        }
        bool pressedNow = buttonDown && !buttonWasDown;
        buttonWasDown = buttonDown;
        touching = buttonDown && (touching || (pressedNow && letterbox.Contains(window)));
        touch.SetPointer(touching, letterbox.ToScreen(window));
    }

    /// <summary>
    /// Turns the wheel's running total into steps since the last call. The first reading only sets the
    /// baseline; turns while the window is inactive or the pointer is off the canvas are dropped.
    /// </summary>
    public void MapWheel(int wheelValue, Point window, Letterbox letterbox, bool windowActive)
    {
        int delta = lastWheel is { } last ? wheelValue - last : 0;
        lastWheel = wheelValue;
        bool over = windowActive && letterbox.Contains(window);
        WheelSteps = over ? delta / (float)WheelNotch : 0f;
        WheelPoint = over ? letterbox.ToScreen(window) : Vector2.Zero;
    }

    public static bool WantsFullscreenToggle(KeyboardState now, KeyboardState before)
    {
        bool Pressed(Keys key) => now.IsKeyDown(key) && !before.IsKeyDown(key);
        bool alt = now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt);
        return Pressed(Keys.F11) || (alt && Pressed(Keys.Enter));
    }
}
