namespace Noctavel.Platform;

/// <summary>
/// Runs the game with no window: a fixed frame time, a seeded random source, scripted touches.
/// The desktop program steps the same runtime; tests read what the scene's objects state.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(RuntimeOptions options = null)
    {
        options ??= new RuntimeOptions { Seed = 1 };
        options.Seed ??= 1;
        // The shipped content, so a headless run plays the real game.
        options.Services ??= new PlatformServices { Assets = FolderAssetSource.FindDefault() };
        Runtime = new Runtime(options);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public GameLog Log => Runtime.Log;

    public long Frame => Runtime.Time.FrameCount;

    public double Seconds => Runtime.Time.Time;

    public HeadlessHost Load(string sceneName, Func<Runtime, Scene, object> assembly)
    {
        Runtime.LoadScene(sceneName, assembly);
        return this;
    }

    public HeadlessHost Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step();
        }
        return this;
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public HeadlessHost StepSeconds(double seconds)
    {
        double end = Seconds + seconds - 1e-9;
        while (Seconds < end)
        {
            Runtime.Step();
        }
        return this;
    }

    /// <summary>Steps until the condition holds; fails with what it waited for after <paramref name="maxFrames"/>.</summary>
    public HeadlessHost StepUntil(Func<bool> condition, int maxFrames = 600, string waitingFor = null)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return this;
            }
            Runtime.Step();
        }
        throw new TimeoutException($"Still waiting after {maxFrames} frames for: {waitingFor ?? "condition"} (frame {Frame}, {Seconds:0.00}s)");
    }

    // ---- touches -------------------------------------------------------------------------------

    /// <summary>The finger is down at the point: a press when it was up, a move when it was already down.</summary>
    public HeadlessHost PointerDown(Vector2 screen)
    {
        Runtime.Input.SetPointer(true, screen);
        return this;
    }

    public HeadlessHost PointerUp(Vector2 screen)
    {
        Runtime.Input.SetPointer(false, screen);
        return this;
    }

    /// <summary>Finger down for one frame, up the next: Began then Ended at the point.</summary>
    public HeadlessHost Tap(Vector2 screen, int holdFrames = 1)
    {
        PointerDown(screen).Step(Math.Max(1, holdFrames));
        PointerUp(screen).Step();
        return this;
    }

    public HeadlessHost Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Tap the middle of the screen.</summary>
    public HeadlessHost TapScreen() => Tap(new Vector2(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f));

    /// <summary>Presses at the first point, moves through the others one frame each, releases at the last.</summary>
    public HeadlessHost Drag(IReadOnlyList<Vector2> path, bool release = true)
    {
        if (path.Count == 0)
        {
            return this;
        }
        PointerDown(path[0]).Step();
        for (int i = 1; i < path.Count; i++)
        {
            PointerDown(path[i]).Step();
        }
        if (release)
        {
            PointerUp(path[^1]).Step();
        }
        return this;
    }

    // ---- interface -----------------------------------------------------------------------------

    /// <summary>Buttons on a canvas that are active, enabled and not faded out, in drawing order.</summary>
    public List<UIButton> Buttons() =>
        AllComponents<UIButton>().Where(b => b.IsVisible).OrderBy(DrawIndex).ToList();

    /// <summary>Texts on a canvas that are visible, in drawing order.</summary>
    public List<UIText> Texts() => UIRaycaster.DrawOrder(Runtime).OfType<UIText>().Where(t => t.IsVisible).ToList();

    /// <summary>
    /// Taps the centre of the topmost visible, interactable button with that object name. Fails, naming the
    /// visible buttons, when there is none, and names what is on top when something else would take the tap.
    /// </summary>
    public HeadlessHost Press(string buttonName)
    {
        var visible = Buttons();
        var button = visible.LastOrDefault(b => b.Name == buttonName && b.IsInteractable);
        if (button == null)
        {
            var names = visible.Select(b => b.IsInteractable ? b.Name : $"{b.Name} (not interactable)");
            throw new InvalidOperationException(
                $"No visible, interactable button '{buttonName}' (frame {Frame}). Visible buttons: {string.Join(", ", names.DefaultIfEmpty("none"))}");
        }
        var centre = button.ScreenCenter;
        var hit = UIRaycaster.Raycast(Runtime, centre);
        if (!ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(hit), button))
        {
            throw new InvalidOperationException(
                $"Button '{buttonName}' at ({centre.X:0.#}, {centre.Y:0.#}) is covered by '{hit?.Name ?? "nothing that takes touches"}'");
        }
        int clicks = 0;
        void Count() => clicks++;
        button.OnClick += Count;
        try
        {
            Tap(centre);
        }
        finally
        {
            button.OnClick -= Count;
        }
        if (clicks == 0)
        {
            throw new InvalidOperationException($"Tapping button '{buttonName}' at ({centre.X:0.#}, {centre.Y:0.#}) did not click it");
        }
        return this;
    }

    /// <summary>Wheel steps at a screen point (positive: towards the top of a list), handled in the next frame.</summary>
    public HeadlessHost Wheel(Vector2 screen, float steps)
    {
        Runtime.Singleton<UIEventSystem>().QueueScroll(screen, steps);
        return Step();
    }

    private IEnumerable<T> AllComponents<T>() where T : class =>
        Runtime.PersistentScene.FindComponents<T>().Concat(Runtime.Scene.FindComponents<T>());

    // Buttons have no picture of their own: order them by the first drawn element on or under them.
    private Func<UIButton, int> DrawIndex
    {
        get
        {
            var order = UIRaycaster.DrawOrder(Runtime);
            var index = new Dictionary<SceneObject, int>();
            for (int i = 0; i < order.Count; i++)
            {
                index.TryAdd(order[i].GameObject, i);
            }
            return b =>
            {
                for (var o = b.GameObject; o != null; o = o.Parent)
                {
                    if (index.TryGetValue(o, out int i))
                    {
                        return i;
                    }
                }
                return -1;
            };
        }
    }
}
