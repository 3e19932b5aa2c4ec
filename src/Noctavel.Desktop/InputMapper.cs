using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>
/// The one place where the desktop's devices become the game's input: the left mouse button is the
/// first touch, in screen units through the letterbox; the wheel over the canvas gives scroll steps;
/// F11 and Alt+Enter ask for fullscreen; other keys and the pad become <see cref="DeskIntent"/>s, and a
/// tap they ask for (<see cref="QueueTap"/>) is played as a virtual finger: down one frame, up the next.
/// Sample once per update: the devices are polled, and presses too short for a poll to see (a quick
/// click in <see cref="Presses"/>, a key in <see cref="KeyWentDown"/>) are played as if held for a frame.
/// </summary>
public sealed class InputMapper
{
    private KeyboardState previousKeys;
    private bool touching;
    private bool buttonWasDown;
    private int? lastWheel;
    private GamePadState previousPad;
    private Vector2? queuedTap;
    private bool virtualDown;
    private Vector2? heldFinger;
    private Vector2 lastHeld;
    private bool heldDown;
    private readonly HashSet<Keys> keysWentDown = new();

    /// <summary>Left-button presses from the window system's events, between two updates.</summary>
    public PressLatch Presses { get; } = new();

    /// <summary>A key went down since the last update (from the window's key events): it counts as pressed even if already let go.</summary>
    public void KeyWentDown(Keys key) => keysWentDown.Add(key);

    /// <summary>One notch of a mouse wheel in <see cref="MouseState.ScrollWheelValue"/>.</summary>
    public const int WheelNotch = 120;

    /// <summary>Wheel steps of the last <see cref="Update"/> (positive: rolled away from the player); zero off the canvas.</summary>
    public float WheelSteps { get; private set; }

    /// <summary>Where the pointer was for <see cref="WheelSteps"/>, in screen units.</summary>
    public Vector2 WheelPoint { get; private set; }

    /// <summary>Set by the last <see cref="Update"/> when the player asked to switch fullscreen.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    /// <summary>The intents of the last <see cref="Update"/>; none while the window is inactive.</summary>
    public DeskIntent Intents { get; private set; }

    /// <summary>Taps the screen point on the next frames the mouse is up; a newer tap replaces one not yet begun.</summary>
    public void QueueTap(Vector2 screen) => queuedTap = screen;

    /// <summary>Which way the steering keys of the last <see cref="Update"/> turn the wheel (see <see cref="DeskIntents.KeyTurn"/>).</summary>
    public int KeyTurn { get; private set; }

    /// <summary>The keys of the last <see cref="Update"/> (those that went down and up since included) and of the one before; none while the window is inactive.</summary>
    public KeyboardState KeyState { get; private set; }

    public KeyboardState KeyStateBefore { get; private set; }

    /// <summary>The pad of the last <see cref="Update"/> and of the one before.</summary>
    public GamePadState PadState { get; private set; }

    public GamePadState PadStateBefore { get; private set; }

    /// <summary>The left stick or d-pad direction of the last <see cref="Update"/>, or null.</summary>
    public Vector2? SteerDirection { get; private set; }

    /// <summary>
    /// Holds a virtual finger at the screen point from the next frame (the stick steering the wheel),
    /// or lets it go with null. The mouse and queued taps come first.
    /// </summary>
    public void HoldFinger(Vector2? screen) => heldFinger = screen;

    /// <summary>Set by the last <see cref="Update"/> when the mouse moved or its button went down (the first reading only sets the baseline).</summary>
    public bool MouseUsed { get; private set; }

    private Point? lastMouse;

    public void Update(TouchInput touch, Letterbox letterbox, bool windowActive)
    {
        var mouse = Mouse.GetState();
        var position = SdlMouse.TryGetPosition(out var tracked) ? tracked : mouse.Position;
        var (pressedAt, released) = Presses.Take();
        MouseUsed = SawMouse(position, pressedAt != null || mouse.LeftButton == ButtonState.Pressed);
        MapPointer(touch, mouse.LeftButton == ButtonState.Pressed, position, letterbox, windowActive, released ? pressedAt : null, pressedAt);
        MapWheel(mouse.ScrollWheelValue, position, letterbox, windowActive);
        MapKeys(Keyboard.GetState(), GamePad.GetState(0), windowActive);
    }

    /// <summary>Whether the pointer moved more than a pixel or two since the last reading, or is pressed.</summary>
    public bool SawMouse(Point position, bool pressed)
    {
        bool moved = lastMouse is { } last && (Math.Abs(position.X - last.X) > 2 || Math.Abs(position.Y - last.Y) > 2);
        lastMouse = position;
        return moved || pressed;
    }

    /// <summary>Keys and pad into intents and the fullscreen switch; keys that went down since the last update count as pressed.</summary>
    public void MapKeys(KeyboardState keys, GamePadState pad, bool windowActive)
    {
        var seen = keysWentDown.Count == 0 ? keys : new KeyboardState(keys.GetPressedKeys().Union(keysWentDown).ToArray());
        keysWentDown.Clear();
        KeyState = windowActive ? seen : default;
        KeyStateBefore = previousKeys;
        PadState = windowActive ? pad : default;
        PadStateBefore = previousPad;
        FullscreenToggleRequested = windowActive && WantsFullscreenToggle(seen, previousKeys);
        Intents = windowActive ? DeskIntents.Map(seen, previousKeys, pad, previousPad) : DeskIntent.None;
        SteerDirection = windowActive ? DeskIntents.SteerDirection(pad) : null;
        KeyTurn = windowActive ? DeskIntents.KeyTurn(seen) : 0;
        // What is held now, not what was seen: a key already let go is not held into the next update.
        previousKeys = keys;
        previousPad = pad;
    }

    /// <summary>
    /// A touch begins only where the button goes down on the canvas (a press on the bars stays no
    /// touch even when it slides onto the canvas); once begun it follows the pointer anywhere,
    /// clamped to the canvas. Losing the window mid-press cancels the touch. A press already let go
    /// (<paramref name="quickPress"/>) is down for this update where it was made and up on the next. A press
    /// still held begins where its button event says (<paramref name="pressedAt"/>): the pointer's motion to it
    /// may not have been seen yet.
    /// </summary>
    public void MapPointer(TouchInput touch, bool buttonDown, Point window, Letterbox letterbox, bool windowActive, Point? quickPress = null,
        Point? pressedAt = null)
    {
        if (!windowActive)
        {
            if (touching)
            {
                touch.Cancel();
                touching = false;
            }
            buttonWasDown = false;
            virtualDown = false;
            queuedTap = null;
            heldFinger = null;
            heldDown = false;
            return;
        }
        if (!buttonDown && !buttonWasDown && quickPress is { } at)
        {
            buttonDown = true;
            window = at;
        }
        bool pressedNow = buttonDown && !buttonWasDown;
        if (pressedNow && quickPress == null && pressedAt is { } held)
        {
            window = held;
        }
        buttonWasDown = buttonDown;
        bool wasTouching = touching;
        touching = buttonDown && (touching || (pressedNow && letterbox.Contains(window)));
        // The mouse's own release gets its frame before a queued tap goes down.
        if (!touching && !wasTouching && (PlayVirtualTap(touch) || PlayHeldFinger(touch)))
        {
            return;
        }
        touch.SetPointer(touching, letterbox.ToScreen(window));
    }

    private bool PlayHeldFinger(TouchInput touch)
    {
        if (heldFinger is { } point)
        {
            heldDown = true;
            lastHeld = point;
            touch.SetPointer(true, point);
            return true;
        }
        if (heldDown)
        {
            heldDown = false;
            touch.SetPointer(false, lastHeld);
            return true;
        }
        return false;
    }

    /// <summary>Down on the frame after it was queued, up on the next; true while it holds the pointer.</summary>
    private bool PlayVirtualTap(TouchInput touch)
    {
        if (virtualDown)
        {
            virtualDown = false;
            touch.SetPointer(false, queuedTap.Value);
            queuedTap = null;
            return true;
        }
        if (queuedTap is { } point)
        {
            virtualDown = true;
            touch.SetPointer(true, point);
            return true;
        }
        return false;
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
