using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using Noctavel.Desktop.Audio;
using Noctavel.Desktop.Components;
using Noctavel.Desktop.Drawing;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Noctavel.Desktop;

/// <summary>
/// The desktop program's window and loop. It owns the window, a fixed 60 Hz update that steps the
/// game's <see cref="Runtime"/> exactly as the headless host does, the canvas render target
/// letterboxed into the window, and input mapping. It draws through the <see cref="SceneRenderer"/>;
/// it decides nothing about the game. The rest plugs in as components: the window's remembered place
/// (<see cref="WindowMemory"/>), the screenshot, gallery and sound-check runs, the memory report and the crash screen.
/// </summary>
public sealed class NoctavelGame : Game
{
    /// <summary>The canvas is rendered at this many pixels per screen unit, then scaled into the window.</summary>
    public const int CanvasPixelsPerUnit = 2;

    // Sprites one batch holds before it grows.
    private const int BatchCapacity = 4096;

    /// <summary>What <c>Main</c> returns after the game failed with an unexpected error.</summary>
    public const int CrashExitCode = 70;

    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputMapper input = new();
    private readonly ComfortControls comforts = new();
    private bool screenshotWanted;
    private readonly WindowMemory window;
    private readonly SoundCheckExit soundCheck;
    private readonly CrashScreen crashScreen;
    private SpriteBatch spriteBatch;
    private Letterbox letterbox;
    private LetterboxBackdrop backdrop;
    private Online.DesktopWebClient web;
    private SoundSync soundSync;
    private bool paused;
    private readonly PanelReport panelReport;
    private readonly ComfortsReport comfortsReport;
    private volatile string closeSignal;
#if !WITHOUT_GALLERY
    private Measure.DrawMeasure measure;
#endif

    public NoctavelGame(DesktopOptions options, DesktopLog log)
    {
        this.options = options;
        DesktopLog = log;
        StartClock.Mark("options");
        Runtime = new Runtime(new RuntimeOptions { Services = CreateServices(), TraceEnabled = false });
        StartClock.Mark("runtime");
        Runtime.Log.Written += log.Write;
        Runtime.Services.Ads = new IntermissionAds(Runtime);
        ConnectOnline();
        StartClock.Mark("online");
        panelReport = options.ReportPanels ? new PanelReport(Console.Out.WriteLine) : null;
        comfortsReport = options.ReportPanels ? new ComfortsReport(Console.Out.WriteLine) : null;

        graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            // A screenshot run must not wait for a monitor's refresh.
            SynchronizeWithVerticalRetrace = !options.IsScreenshotRun,
        };
        if (options.Measure == "areas")
        {
            // Counting the pixels each object covers takes occlusion queries.
            graphics.GraphicsProfile = GraphicsProfile.HiDef;
        }
        window = new WindowMemory(this, graphics, options, Runtime.Log, UpdateLetterbox);
        Components.Add(window);
        Runtime.Services.Window = new DesktopWindow(window);
        crashScreen = new CrashScreen(this, () => Text, log.Folder);
        Components.Add(crashScreen);
        if (options.SoundCheck != null)
        {
            Components.Add(soundCheck = new SoundCheckExit(this, options.SoundCheck));
        }
#if !WITHOUT_GALLERY
        if (options.GalleryPath != null)
        {
            Components.Add(new Gallery.GalleryExit(this, options.GalleryPath));
        }
#endif
        if (options.ReportMemory)
        {
            Components.Add(new MemoryReport(this));
        }
        if (options.ScreenshotPath != null || options.WindowScreenshotPath != null)
        {
            Components.Add(new ScreenshotExit(this, options));
        }

        // One update per frame in a screenshot run, so N frames are N steps whatever the machine's speed.
        IsFixedTimeStep = !options.IsScreenshotRun;
        TargetElapsedTime = TimeSpan.FromSeconds(Platform.GameTime.DefaultFrameTime);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "NOCTAVEL ノクタヴェル";

        // While the window and its GL context are made on this thread, the game, its font, its pictures and its
        // sounds get ready on others: the first frame waits only for what it draws.
        Audio = new DesktopAudio(() => AudioDevice.Probe(Runtime.Log), Runtime.Log);
        Runtime.Services.Audio = Audio;
        soundSync = new SoundSync(Audio, Audio);
        library = Task.Run(ArtLibrary.CreateDefault);
        art = library.ContinueWith(l => MakeArt(l.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        icon = library.ContinueWith(l => AppIcon.Pixels(l.Result, AppIcon.WindowSize), TaskContinuationOptions.OnlyOnRanToCompletion);
        text = Task.Run(() => TextLayout.Load(Runtime.Log, CanvasPixelsPerUnit));
        firstStep = Task.Factory.StartNew(TakeFirstStep, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        StartClock.Mark("window");
    }

    private readonly Task<ArtLibrary> library;
    private readonly Task<ArtTextures> art;
    private readonly Task<byte[]> icon;
    private readonly Task<TextLayout> text;
    private readonly Task firstStep;
    private bool iconSet;

    // The pictures, without their device yet: the last run's first ones are made while the window is.
    private ArtTextures MakeArt(ArtLibrary pictures)
    {
        var cache = new ArtDiskCache(pictures, ArtDiskCache.DefaultFolder, Runtime.Log);
        // Pictures written to files show every picture at once; play never waits for one.
        if (options.ScreenshotPath != null || options.WindowScreenshotPath != null || options.GalleryPath != null)
        {
            return new ArtTextures(null, cache, Runtime.Log);
        }
        return new ArtTextures(null, cache, Runtime.Log, workers: new ArtWorkers(cache, ArtWorkers.DefaultThreads), order: ArtOrder.Load(cache.Folder));
    }

    /// <summary>
    /// The scene loaded and its first frame stepped, off the main thread, measuring with the game's font. Nothing
    /// else touches the run until <see cref="Initialize"/> has waited for this.
    /// </summary>
    private void TakeFirstStep()
    {
        var layout = text.GetAwaiter().GetResult();
        if (layout.Available)
        {
            // Fitting in the game then measures with the font it is drawn in.
            Runtime.Singleton<TextMeasurement>().Measurer = new FontTextMeasurer(layout);
        }
        if (soundCheck != null)
        {
            soundCheck.LoadScene();
        }
        else
        {
            DesktopScenes.Load(Runtime, options.Scene);
        }
        StartClock.Mark("scene");
        try
        {
            Runtime.Step();
        }
        catch (Exception e)
        {
            // An error of the game's own first frame is a crash of that frame: the crash screen shows it.
            firstStepFailure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
        }
        StartClock.Mark("first step");
    }

    private System.Runtime.ExceptionServices.ExceptionDispatchInfo firstStepFailure;

    public Runtime Runtime { get; }

    /// <summary>The log's files and stderr; the crash screen names its file.</summary>
    public DesktopLog DesktopLog { get; }

    /// <summary>
    /// Asks the program to close as if its window were closed (the save flushed, the place remembered) from
    /// any thread: Ctrl+C or a terminating signal must not lose a ride that is saved but not yet written.
    /// </summary>
    public void RequestClose(string why) => closeSignal = why;

    public DesktopAudio Audio { get; private set; }

    /// <summary>The pictures as textures, drawn or read from the disk cache on first use; for the drawers.</summary>
    public ArtTextures Art { get; private set; }

    /// <summary>
    /// The canvas the game is drawn into, at <see cref="CanvasPixelsPerUnit"/> pixels per screen unit; made when first
    /// asked for (a window the canvas fills exactly is drawn into without one).
    /// </summary>
    public RenderTarget2D Canvas => canvas ??= MakeCanvas();

    /// <summary>The canvas when it has been made; null otherwise (for reports, which must not make one).</summary>
    public RenderTarget2D CanvasIfMade => canvas;

    private RenderTarget2D canvas;

    public TextLayout Text { get; private set; }

    /// <summary>What <c>Main</c> returns: non-zero when a screenshot or a gallery picture could not be written, or the game failed.</summary>
    public int ExitCode { get; set; }

    /// <summary>True once the game has failed and the crash screen has taken the window.</summary>
    public bool Crashed => crashScreen.Showing;

    /// <summary>Drawers by presentation type: later kinds of object register theirs here.</summary>
    public SceneRenderer Renderer { get; private set; }

    /// <summary>The real services: the settings file in the player's data folder (NOCTAVEL_DATA_DIR overrides) and the shipped assets.</summary>
    private static PlatformServices CreateServices() => new()
    {
        Settings = new FileKeyValueStore(),
        Assets = FolderAssetSource.FindDefault(),
        KeyboardSteering = true,
    };

    /// <summary>
    /// The named settings of the data folder's config.json, the browser, the web, and the backend when the
    /// settings name one (none otherwise: the other-games list then says it cannot be had).
    /// </summary>
    private void ConnectOnline()
    {
        var services = Runtime.Services;
        services.Config = Online.DesktopConfig.Load(Online.DesktopConfig.DefaultPath(), Runtime.Log);
        // Before anything can log them: the backend's keys never reach the log.
        DesktopLog.ConcealSecretsOf(services.Config);
        services.Browser = new Online.DesktopBrowser(Runtime.Log);
        web = new Online.DesktopWebClient();
        services.Web = web;
        services.Backend = Online.RestBackendClient.FromConfig(services.Config, web, Runtime.Log);
    }

    protected override void Initialize()
    {
        StartClock.Mark("device");
        Window.ClientSizeChanged += (_, _) => UpdateLetterbox();
        // A program in the background may be killed or its machine switched off without warning.
        Deactivated += (_, _) => Runtime.Suspend(closing: false);
        // Presses shorter than a frame would slip between two polls.
        Window.KeyDown += (_, e) => input.KeyWentDown(e.Key);
        SdlMouse.Watch(input.Presses);
        base.Initialize();
        UpdateLetterbox();
        StartClock.Mark("content");
        // A scene that fails to load fails the start here, as it would have on this thread.
        firstStep.GetAwaiter().GetResult();
        StartClock.Mark("waited");
    }

    protected override void LoadContent()
    {
        // Room for the pieces pictures are cut into from the start: a batch that grows mid-play allocates in a drawn frame.
        spriteBatch = new SpriteBatch(GraphicsDevice, BatchCapacity);
        StartClock.Mark("canvas");
        Art = art.GetAwaiter().GetResult();
        Art.Device = GraphicsDevice;
        StartClock.Mark("art");
        Text = text.GetAwaiter().GetResult();
        StartClock.Mark("font");
        Renderer = Drawing.Objects.ObjectDrawers.Register(new SceneRenderer(GraphicsDevice, spriteBatch, Art, Text, CanvasPixelsPerUnit));
        Renderer.Focus = keyFocus.LitRect;
        Renderer.HideInterface = run => ComfortsCR.Of(run)?.InterfaceHidden == true;
#if !WITHOUT_GALLERY
        if (options.Measure != null)
        {
            measure = new Measure.DrawMeasure(options.Measure, Text.Available ? new FontTextMeasurer(Text) : null, options.ReportMemory, this);
        }
#endif
    }

    protected override void UnloadContent()
    {
        Renderer?.Dispose();
        Text?.Dispose();
        Art?.Dispose();
        canvas?.Dispose();
        backdrop?.Dispose();
        spriteBatch?.Dispose();
        Audio?.Dispose();
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (closeSignal is { } why)
        {
            closeSignal = null;
            Runtime.Log.Log($"Closing: {why}");
            Exit();
        }
        Guarded(gameTime, StepGame, base.Update);
    }

    protected override void Draw(XnaGameTime gameTime) => Guarded(gameTime, DrawGame, base.Draw);

    /// <summary>
    /// Runs the game's part of a frame; an error in it hands the window to the crash screen. Once crashed, only
    /// the components still standing run.
    /// </summary>
    private void Guarded(XnaGameTime gameTime, Action<XnaGameTime> part, Action<XnaGameTime> components)
    {
        if (Crashed)
        {
            components(gameTime);
            return;
        }
        try
        {
            part(gameTime);
        }
        catch (Exception e)
        {
            Crash(e);
            // This very frame shows the message rather than whatever the failed step or drawing left.
            components(gameTime);
        }
    }

    private void StepGame(XnaGameTime gameTime)
    {
        if (!WindowPlacement.ShouldStep(SdlWindowQueries.IsMinimised(Window.Handle), Window.ClientBounds.Width, Window.ClientBounds.Height))
        {
            if (!paused)
            {
                // Let go of any held touch so the game does not see it still down on return.
                input.Update(Runtime.Input, letterbox, windowActive: false);
                paused = true;
                Runtime.Suspend(closing: false);
            }
            SuppressDraw();
            base.Update(gameTime);
            return;
        }
        if (paused)
        {
            // No burst of catch-up steps for the time spent minimised.
            paused = false;
            ResetElapsedTime();
        }
        input.Update(Runtime.Input, letterbox, IsActive);
        int right = SdlMouse.TakeRightPresses(), middle = SdlMouse.TakeMiddlePresses();
        comforts.Step(input, Runtime, IsActive ? right : 0, IsActive ? middle : 0);
        screenshotWanted |= comforts.ScreenshotWanted;
        if (input.WheelSteps != 0f && !ComfortControls.TakeWheel(Runtime, input.WheelPoint, input.WheelSteps))
        {
            Runtime.PersistentScene.FindComponent<UIEventSystem>()?.QueueScroll(input.WheelPoint, input.WheelSteps);
        }
        RunIntents();
        if (input.FullscreenToggleRequested)
        {
            window.ToggleFullscreen();
        }
        web?.Deliver();
        // The first frame was stepped while the window was being made.
        bool stepped = firstUpdate;
        firstUpdate = false;
        if (stepped)
        {
            firstStepFailure?.Throw();
        }
#if !WITHOUT_GALLERY
        measure?.Step();
        if (measure?.Runtime == null && !stepped)
        {
            Runtime.Step();
        }
#else
        if (!stepped)
        {
            Runtime.Step();
        }
#endif
        panelReport?.Follow(Runtime);
        comfortsReport?.Follow(Runtime);
#if !WITHOUT_GALLERY
        soundSync.Follow((measure?.SoundRuntime ?? Runtime).Scene.FindComponent<SoundCR>(), held: (measure?.SoundRuntime ?? Runtime).Frozen);
#else
        soundSync.Follow(Runtime.Scene.FindComponent<SoundCR>(), held: Runtime.Frozen);
#endif
        Audio.Update();
        SetIcon();
        base.Update(gameTime);
    }

    private void DrawGame(XnaGameTime gameTime)
    {
#if !WITHOUT_GALLERY
        measure?.DrawStarting(Art);
        Renderer.Allocations = measure is { Measuring: true } ? measure.Allocations : null;
        Renderer.Areas = measure?.AreasWanted;
        var run = measure?.Runtime ?? Runtime;
#else
        var run = Runtime;
#endif
        bool shot = screenshotWanted;
        screenshotWanted = false;
        Art.BeginFrame();
        GraphicsDevice.SetRenderTarget(DrawsStraightToWindow && !shot ? null : Canvas);
        Renderer.Render(run);
        if (!drawnOnce)
        {
            StartClock.Mark("first render");
            if (Art.Waiting > 0)
            {
                // The first frame shows the game as it is, its pictures made together on the art's threads.
                Art.CatchUp();
                StartClock.Mark("pictures");
                Renderer.Render(run);
                StartClock.Mark("render");
            }
        }
        drawnOnce = true;
        GraphicsDevice.SetRenderTarget(null);
        if (shot)
        {
            PlayerScreenshot.Save(Canvas, Runtime);
        }
#if !WITHOUT_GALLERY
        measure?.Rendered(Art);
        if (Renderer.Areas != null)
        {
            measure.AreasCounted(GraphicsDevice.Viewport.Width * GraphicsDevice.Viewport.Height);
        }
#endif
        if (!DrawsStraightToWindow || shot)
        {
            PresentCanvas();
        }
        Art.EndFrame();

        base.Draw(gameTime);
    }

    /// <summary>
    /// An error the game did not expect: written to the log with its stack, then the crash screen takes the
    /// window. Only the components that still make sense go on: the window's place, the screenshot of a
    /// screenshot run (which then ends) and the crash screen itself.
    /// </summary>
    private void Crash(Exception e)
    {
        DesktopLog.Fatal("The game stopped because of an unexpected error.", e, Runtime.Time.FrameCount);
        ExitCode = CrashExitCode;
        // The game steps no more, so a save still waiting for its write would wait until the window closes.
        Runtime.Suspend(closing: false);
        foreach (var component in Components.Where(c => c is not (WindowMemory or ScreenshotExit or CrashScreen)).ToList())
        {
            Components.Remove(component);
        }
        // A drawing that failed half-way may leave a batch open; the crash screen brings its own.
        spriteBatch = new SpriteBatch(GraphicsDevice);
        crashScreen.Show();
        if (options.IsScreenshotRun && !Components.OfType<ScreenshotExit>().Any())
        {
            Exit();
        }
    }

#if !WITHOUT_GALLERY
    protected override void EndDraw()
    {
        base.EndDraw();
        if (measure != null)
        {
            measure.FramePresented(Art);
            if (measure.Done)
            {
                Exit();
            }
        }
    }
#endif

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Art?.SaveOrder();
        Runtime.Suspend(closing: true);
        // Waits for the writes still under way.
        (Runtime.Services.Settings as IDisposable)?.Dispose();
        web?.Dispose();
        base.OnExiting(sender, args);
    }

    private readonly KeySteering keySteering = new();
    private readonly KeyFocus keyFocus = new();
    private bool firstUpdate = true;
    private bool drawnOnce;

    // The window's own icon, once drawn; MonoGame's stands until then.
    private void SetIcon()
    {
        if (!iconSet && icon.IsCompleted)
        {
            iconSet = true;
            if (icon.IsCompletedSuccessfully)
            {
                SdlWindowIcon.Set(Window.Handle, icon.Result, AppIcon.WindowSize);
            }
        }
    }

    private void RunIntents()
    {
        // A frozen game takes no steering: the wheel must not jump by the turns made while it stood still.
        var direction = Runtime.Frozen ? (System.Numerics.Vector2?)null : keySteering.Step(input.KeyTurn, Runtime.Options.FrameTime) ?? input.SteerDirection;
        input.HoldFinger(direction is { } d ? IntentTargets.SteerPoint(Runtime, d) : null);
        var cards = ComfortsCR.Of(Runtime);
        bool keysTaken = cards != null && (cards.HistoryShowing || cards.InterfaceHidden);
        bool back = (input.Intents.HasFlag(DeskIntent.Back) && !comforts.BackTaken) || comforts.RightClickBack;
        if (back && IntentTargets.BackButton(Runtime) is { } backButton)
        {
            input.QueueTap(backButton.ScreenCenter);
        }
        else if (input.Intents.HasFlag(DeskIntent.Advance) && !keysTaken && keyFocus.Lit(Runtime) is { } lit)
        {
            // The comforts' cards (settings, pause) take Space from the talk, not from the button the keys lit on them.
            input.QueueTap(lit.ScreenCenter);
        }
        else if (input.Intents.HasFlag(DeskIntent.Advance) && !comforts.AdvanceTaken && IntentTargets.NeutralPoint(Runtime) is { } point)
        {
            input.QueueTap(point);
        }
        // The history moves with the arrows, and a hidden interface shows nothing to light.
        if (keysTaken)
        {
            keyFocus.PutOut();
        }
        else
        {
            keyFocus.Follow(Runtime, input);
        }
    }

    /// <summary>Where the canvas sits in the window now.</summary>
    internal Letterbox Letterbox => letterbox;

    /// <summary>Draws the canvas as the window shows it (the backdrop around it, the canvas in its place) into the window, or into <paramref name="target"/> of the window's size.</summary>
    internal void PresentCanvas(RenderTarget2D target = null)
    {
        backdrop ??= new LetterboxBackdrop(GraphicsDevice);
        backdrop.Prepare(spriteBatch, Canvas, letterbox);
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Color.Black);
        backdrop.Draw(spriteBatch, letterbox);
        spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        spriteBatch.Draw(Canvas, letterbox.Destination, Color.White);
        spriteBatch.End();
    }

    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, Runtime.Screen.Width, Runtime.Screen.Height);
        if (canvas != null && (canvas.LevelCount > 1 != CanvasNeedsMipmaps || DrawsStraightToWindow))
        {
            // Made again, as the window now needs it, when next asked for.
            canvas.Dispose();
            canvas = null;
        }
    }

    /// <summary>
    /// The canvas, at <see cref="CanvasPixelsPerUnit"/>. Mipmaps (rebuilt every frame it is drawn) only when the window
    /// shrinks it by more than half or the backdrop blurs it beside the canvas.
    /// </summary>
    private RenderTarget2D MakeCanvas() =>
        new RenderTarget2D(
            GraphicsDevice,
            Runtime.Screen.Width * CanvasPixelsPerUnit,
            Runtime.Screen.Height * CanvasPixelsPerUnit,
            mipMap: CanvasNeedsMipmaps,
            SurfaceFormat.Color,
            DepthFormat.None);

    private bool CanvasNeedsMipmaps =>
        letterbox.IsEmpty || letterbox.Bars.Count > 0
        || letterbox.Destination.Height * 2 < Runtime.Screen.Height * CanvasPixelsPerUnit;

    /// <summary>A window the canvas fills exactly is drawn into straight away: no canvas copy. Screenshots and the gallery read the canvas.</summary>
    private bool DrawsStraightToWindow =>
        options.ScreenshotPath == null && options.WindowScreenshotPath == null && options.GalleryPath == null && !Crashed
        && !letterbox.IsEmpty && letterbox.Bars.Count == 0
        && letterbox.Destination == new Rectangle(0, 0, Runtime.Screen.Width * CanvasPixelsPerUnit, Runtime.Screen.Height * CanvasPixelsPerUnit);
}
