namespace Noctavel.Platform;

/// <summary>
/// The engine of one run: time, random source, log, delayed calls, input, screen, services, the
/// persistent objects that survive reloads, and the loaded scene. <see cref="Step"/> runs one frame:
/// input → first-frame calls → physics steps due → every-frame calls → clips and their events →
/// delayed calls due → after-all-updates calls → destruction → reload if one was asked for.
/// </summary>
public sealed class Runtime
{
    private static readonly Lazy<Scene> prototypeScene = new(() => new Runtime(new RuntimeOptions()).CreateDetachedScene("Prototypes"));

    private readonly Dictionary<Type, Component> singletons = new();
    private Func<Runtime, Scene, object> assembly;
    private string pendingReload;

    public Runtime(RuntimeOptions options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Time = new GameTime();
        Log = new GameLog(() => Time.FrameCount, options.LogCapacity);
        Random = options.Random ?? new GameRandom(options.Seed);
        Scheduler = new Scheduler();
        Trace = new Trace { Enabled = options.TraceEnabled };
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Input = new TouchInput();
        Services = options.Services ?? new PlatformServices();
        PersistentScene = new Scene(this, "DontDestroyOnLoad", persistent: true);
        Scene = new Scene(this, "Empty");
        Physics = new PhysicsWorld(this);
    }

    /// <summary>Templates' never-waking copies live here, shared by every run.</summary>
    internal static Scene PrototypeScene => prototypeScene.Value;

    public RuntimeOptions Options { get; }

    public GameTime Time { get; }

    public GameLog Log { get; }

    public IRandom Random { get; }

    public Scheduler Scheduler { get; }

    public Trace Trace { get; }

    public ScreenInfo Screen { get; }

    public TouchInput Input { get; }

    public PlatformServices Services { get; }

    public PhysicsWorld Physics { get; private set; }

    /// <summary>The scene being played.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Objects that live for the whole run.</summary>
    public Scene PersistentScene { get; }

    /// <summary>What the last scene assembly returned (the main scene's root component, for example).</summary>
    public object SceneRoot { get; private set; }

    internal Scene CreateDetachedScene(string name) => new(this, name);

    /// <summary>Grows whenever the interface's tree changes shape (an object moves parent, a rectangle is added): canvases lay themselves out again.</summary>
    internal int LayoutVersion { get; set; }

    /// <summary>The raycaster's list of canvas layers, filled anew by each hit test.</summary>
    internal List<Canvas> RaycastLayers { get; } = new();

    /// <summary>
    /// The run-wide instance of <typeparamref name="T"/>, created on first use as an object of its
    /// own name in the persistent scene.
    /// </summary>
    public T Singleton<T>() where T : Component, new()
    {
        if (singletons.TryGetValue(typeof(T), out var existing) && !existing.IsDestroyed)
        {
            return (T)existing;
        }
        var obj = PersistentScene.CreateObject(typeof(T).Name);
        var c = new T();
        singletons[typeof(T)] = c;
        obj.AddComponent(c);
        return c;
    }

    public bool HasSingleton<T>() where T : Component => singletons.ContainsKey(typeof(T));

    /// <summary>Sets the scene assembly and builds the scene with it.</summary>
    public void LoadScene(string name, Func<Runtime, Scene, object> build)
    {
        assembly = build;
        BuildScene(name);
    }

    /// <summary>Asks for the scene to be thrown away and assembled again at the end of this frame.</summary>
    public void ReloadScene(string name = null) => pendingReload = name ?? Scene.Name;

    public bool ReloadPending => pendingReload != null;

    private void BuildScene(string name)
    {
        var old = Scene;
        // A finger held through the reload pressed the old scene; the new one never sees it.
        Input.DropCurrentTouch();
        Scheduler.DropOwnedBy(o => o.Scene == old);
        old.DestroyAll();
        Physics.Dispose();
        Physics = new PhysicsWorld(this);
        Scene = new Scene(this, name);
        using (Scene.Constructing())
        {
            SceneRoot = assembly?.Invoke(this, Scene);
        }
    }

    /// <summary>Called each frame right after input is sampled, before any game code runs (the interface's pointer pass).</summary>
    public event Action InputSampled;

    /// <summary>
    /// The program went to the background (false: focus lost or minimised) or is closing (true): what must
    /// survive a kill or a power cut goes to disk now.
    /// </summary>
    public event Action<bool> Suspending;

    /// <summary>The host tells the game it goes to the background or closes; see <see cref="Suspending"/>.</summary>
    public void Suspend(bool closing) => Suspending?.Invoke(closing);

    /// <summary>
    /// While true, game time stands still: no physics step, no delayed call, no clip and no frame call runs, except on
    /// objects that <see cref="SceneObject.RunsWhileFrozen"/> (the pause card over the game). Input is still sampled
    /// and the interface still takes presses.
    /// </summary>
    public bool Frozen { get; set; }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (the host's fixed step by default).</summary>
    public void Step(float? deltaTime = null)
    {
        float dt = deltaTime ?? Options.FrameTime;
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledTime += dt;
        // While frozen only what runs while frozen takes its frame, on the host's time; the game's clock does not
        // move. The persistent objects (the save store's writes among them) are no part of the game being paused.
        bool frozen = Frozen;
        Time.DeltaTime = frozen ? 0f : dt;
        Input.BeginFrame();
        InputSampled?.Invoke();

        RunStarts();

        // Physics runs at its own rate: some frames take no step, some take one or more.
        double frameEnd = frozen ? Time.Time : Time.Time + dt;
        while (!frozen && Time.FixedTime + Time.FixedDeltaTime <= frameEnd + 1e-9)
        {
            Time.FixedTime += Time.FixedDeltaTime;
            RunPass(Scene.Pass.FixedUpdate, frozen);
            Physics.Step(Time.FixedDeltaTime);
        }

        RunPass(Scene.Pass.Update, frozen);
        PersistentScene.AdvanceAnimators(dt);
        Scene.AdvanceAnimators(dt, frozen);
        Time.Time = frameEnd;
        if (!frozen)
        {
            Scheduler.RunDue(Time.Time);
        }
        RunStarts();
        RunPass(Scene.Pass.LateUpdate, frozen);
        PersistentScene.FlushDestroyed();
        Scene.FlushDestroyed();
        Time.FrameCount++;

        if (pendingReload != null)
        {
            var name = pendingReload;
            pendingReload = null;
            // A new scene starts running, whatever froze the old one.
            Frozen = false;
            BuildScene(name);
        }
    }

    private void RunStarts()
    {
        PersistentScene.RunStarts();
        Scene.RunStarts();
    }

    private void RunPass(Scene.Pass pass, bool frozen)
    {
        PersistentScene.Run(pass);
        Scene.Run(pass, frozen);
    }
}

/// <summary>How a run is set up: frame time, seed, screen size, services.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Portrait reference size of the canvas; the screen of the game is this many units.</summary>
    public const int ReferenceWidth = 540;
    public const int ReferenceHeight = 960;

    public float FrameTime { get; set; } = GameTime.DefaultFrameTime;

    public int? Seed { get; set; }

    public IRandom Random { get; set; }

    public int ScreenWidth { get; set; } = ReferenceWidth;

    public int ScreenHeight { get; set; } = ReferenceHeight;

    public PlatformServices Services { get; set; }

    public bool TraceEnabled { get; set; } = true;

    public int LogCapacity { get; set; } = 20000;
}
