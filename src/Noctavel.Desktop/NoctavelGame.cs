using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using Noctavel.Desktop.Audio;
using Noctavel.Desktop.Drawing;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Noctavel.Desktop;

/// <summary>
/// The desktop program's window and loop. It owns the window, a fixed 60 Hz update that steps the
/// game's <see cref="Runtime"/> exactly as the headless host does, the canvas render target
/// letterboxed into the window, and input mapping. It draws through the <see cref="SceneRenderer"/>;
/// it decides nothing about the game.
/// </summary>
public sealed class NoctavelGame : Game
{
    /// <summary>The canvas is rendered at this many pixels per screen unit, then scaled into the window.</summary>
    public const int CanvasPixelsPerUnit = 2;

    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputMapper input = new();
    private SpriteBatch spriteBatch;
    private RenderTarget2D canvas;
    private TextLayout text;
    private SceneRenderer renderer;
    private Letterbox letterbox;
    private LetterboxBackdrop backdrop;
    private Point windowedSize;
    private Point windowedPosition;
    private DesktopAudio audio;
    private Online.DesktopWebClient web;
    private SoundSync soundSync;
    private SoundCheck soundCheck;
    private int framesDrawn;
    private bool galleryWritten;
    private readonly WindowSettings remembered;
    private bool paused;
    private WindowSettings savedPlacement;
    private WindowSettings seenPlacement;
    private int placementSteadyFrames;
    private readonly PanelReport panelReport;
    private volatile string closeSignal;
    private Measure.DrawMeasure measure;

    public NoctavelGame(DesktopOptions options)
    {
        this.options = options;
        Runtime = new Runtime(new RuntimeOptions { Services = CreateServices(), TraceEnabled = false });
        Runtime.Log.Written += ConsoleLog.Write;
        Runtime.Services.Ads = new IntermissionAds(Runtime);
        ConnectOnline();
        panelReport = options.ReportPanels ? new PanelReport(Console.Out.WriteLine) : null;

        graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            // A screenshot run must not wait for a monitor's refresh.
            SynchronizeWithVerticalRetrace = !options.IsScreenshotRun,
        };
        remembered = RemembersWindow ? WindowSettings.Load(WindowSettings.DefaultPath(), Runtime.Log) : null;
        windowedSize = remembered != null ? new Point(remembered.Width, remembered.Height) : InitialWindowSize(options);
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;

        // One update per frame in a screenshot run, so N frames are N steps whatever the machine's speed.
        IsFixedTimeStep = !options.IsScreenshotRun;
        TargetElapsedTime = TimeSpan.FromSeconds(Platform.GameTime.DefaultFrameTime);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "NOCTAVEL ノクタヴェル";
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// Asks the program to close as if its window were closed (the save flushed, the place remembered) from
    /// any thread: Ctrl+C or a terminating signal must not lose a ride that is saved but not yet written.
    /// </summary>
    public void RequestClose(string why) => closeSignal = why;

    /// <summary>Runs that size the window themselves (a given size, screenshots, sound checks) neither read nor write the remembered place.</summary>
    private bool RemembersWindow => options.WindowSize == null && !options.IsScreenshotRun && options.SoundCheck == null;

    public bool AudioAvailable { get; private set; }

    /// <summary>The pictures as textures, drawn or read from the disk cache on first use; for the drawers.</summary>
    public ArtTextures Art { get; private set; }

    /// <summary>What <c>Main</c> returns: non-zero when a screenshot or a gallery picture could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Drawers by presentation type: later kinds of object register theirs here.</summary>
    public SceneRenderer Renderer => renderer;

    /// <summary>The scene the program plays: the main scene's assembly, or the drawers' still scene when asked.</summary>
    private void LoadScene()
    {
        if (options.Scene == DrawingCheckScene.Name)
        {
            Runtime.LoadScene(DrawingCheckScene.Name, DrawingCheckScene.Build);
        }
        else if (options.Scene == Drawing.Objects.ObjectsCheckScene.Name)
        {
            Runtime.LoadScene(Drawing.Objects.ObjectsCheckScene.Name, Drawing.Objects.ObjectsCheckScene.Build);
        }
        else if (options.Scene == DesktopOptions.BubbleTestScene)
        {
            Runtime.LoadScene(TestSceneAssembly.SceneName, TestSceneAssembly.BuildTalking);
        }
        else
        {
            Runtime.LoadScene(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        }
    }

    /// <summary>The real services: the settings file in the player's data folder (NOCTAVEL_DATA_DIR overrides) and the shipped assets.</summary>
    private static PlatformServices CreateServices() => new()
    {
        Settings = new FileKeyValueStore(),
        Assets = FolderAssetSource.FindDefault(),
    };

    /// <summary>
    /// The named settings of the data folder's config.json, the browser, the web, and the backend when the
    /// settings name one (none otherwise: the other-games list then says it cannot be had).
    /// </summary>
    private void ConnectOnline()
    {
        var services = Runtime.Services;
        services.Config = Online.DesktopConfig.Load(Online.DesktopConfig.DefaultPath(), Runtime.Log);
        services.Browser = new Online.DesktopBrowser(Runtime.Log);
        web = new Online.DesktopWebClient();
        services.Web = web;
        services.Backend = Online.RestBackendClient.FromConfig(services.Config, web, Runtime.Log);
    }

    protected override void Initialize()
    {
        AudioAvailable = AudioDevice.Probe(Runtime.Log);
        audio = new DesktopAudio(AudioAvailable, Runtime.Log);
        Runtime.Services.Audio = audio;
        soundSync = new SoundSync(audio, audio);
        Window.ClientSizeChanged += (_, _) => UpdateLetterbox();
        // Presses shorter than a frame would slip between two polls.
        Window.KeyDown += (_, e) => input.KeyWentDown(e.Key);
        SdlMouse.Watch(input.Presses);
        base.Initialize();
        RestoreWindow();
        UpdateLetterbox();
        if (options.SoundCheck != null)
        {
            // A scene of its own, so nothing but the asked-for sounds is heard.
            Runtime.LoadScene(SoundCheck.SceneName, (_, scene) => soundCheck = SoundCheck.Create(scene, options.SoundCheck));
        }
        else
        {
            LoadScene();
        }
    }

    protected override void LoadContent()
    {
        spriteBatch = new SpriteBatch(GraphicsDevice);
        MakeCanvas();
        backdrop = new LetterboxBackdrop(GraphicsDevice);
        Art = new ArtTextures(GraphicsDevice, new ArtDiskCache(ArtLibrary.CreateDefault(), ArtDiskCache.DefaultFolder, Runtime.Log), Runtime.Log);
        text = TextLayout.Load(Runtime.Log, CanvasPixelsPerUnit);
        if (text.Available)
        {
            // Fitting in the game then measures with the font it is drawn in.
            Runtime.Singleton<TextMeasurement>().Measurer = new FontTextMeasurer(text);
        }
        renderer = Drawing.Objects.ObjectDrawers.Register(new SceneRenderer(GraphicsDevice, spriteBatch, Art, text, CanvasPixelsPerUnit));
        if (options.Measure != null)
        {
            measure = new Measure.DrawMeasure(options.Measure, text.Available ? new FontTextMeasurer(text) : null, options.ReportMemory);
        }
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        text?.Dispose();
        Art?.Dispose();
        canvas?.Dispose();
        backdrop?.Dispose();
        spriteBatch?.Dispose();
        audio?.Dispose();
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (closeSignal is { } why)
        {
            closeSignal = null;
            Runtime.Log.Log($"Closing: {why}");
            Exit();
        }
        if (!WindowPlacement.ShouldStep(SdlWindowQueries.IsMinimised(Window.Handle), Window.ClientBounds.Width, Window.ClientBounds.Height))
        {
            if (!paused)
            {
                // Let go of any held touch so the game does not see it still down on return.
                input.Update(Runtime.Input, letterbox, windowActive: false);
                paused = true;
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
        if (input.WheelSteps != 0f)
        {
            Runtime.PersistentScene.FindComponent<UIEventSystem>()?.QueueScroll(input.WheelPoint, input.WheelSteps);
        }
        RunIntents();
        RememberPlacementWhenSettled();
        if (input.FullscreenToggleRequested)
        {
            ToggleFullscreen();
        }
        web?.Deliver();
        if (measure != null)
        {
            measure.Step();
        }
        if (measure?.Runtime == null)
        {
            Runtime.Step();
        }
        panelReport?.Follow(Runtime);
        soundSync.Follow(Runtime.Scene.FindComponent<SoundCR>());
        if (soundCheck is { Finished: true })
        {
            Runtime.Log.Log($"Sound check finished: {audio.Played} effects played{(audio.IsSilent ? " (silent)" : "")}");
            soundCheck = null;
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        measure?.DrawStarting();
        if (DrawsStraightToWindow)
        {
            GraphicsDevice.SetRenderTarget(null);
            renderer.Render(measure?.Runtime ?? Runtime);
            measure?.Rendered();
        }
        else
        {
            GraphicsDevice.SetRenderTarget(canvas);
            renderer.Render(measure?.Runtime ?? Runtime);
            GraphicsDevice.SetRenderTarget(null);
            measure?.Rendered();
            backdrop.Prepare(spriteBatch, canvas, letterbox);

            GraphicsDevice.Clear(Color.Black);
            backdrop.Draw(spriteBatch, letterbox);
            spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            spriteBatch.Draw(canvas, letterbox.Destination, Color.White);
            spriteBatch.End();
        }
        Art.EndFrame();

        base.Draw(gameTime);

        framesDrawn++;
        if (options.ReportMemory && framesDrawn % 600 == 1)
        {
            ReportMemory();
        }
        if (options.GalleryPath != null && !galleryWritten)
        {
            galleryWritten = true;
            var gallery = new Gallery.GalleryRun(GraphicsDevice, renderer, canvas, Art, text.Available ? new FontTextMeasurer(text) : null, Runtime.Log);
            ExitCode = gallery.Write(options.GalleryPath) ? 0 : 1;
            Exit();
        }
        else if (measure == null && options.IsScreenshotRun && framesDrawn >= options.Frames)
        {
            ExitCode = Screenshots.Write(GraphicsDevice, canvas, options, Runtime.Log) ? 0 : 1;
            Exit();
        }
    }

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

    /// <summary>Texture bytes against the art budget, the canvas, and the process's resident memory; the largest pictures held.</summary>
    private void ReportMemory()
    {
        long canvasBytes = canvas == null ? 0 : (long)canvas.Width * canvas.Height * 4 * (canvas.LevelCount > 1 ? 4 : 3) / 3;
        Console.WriteLine($"memory: {Art.Report()}, canvas {canvasBytes / 1e6:F1} MB, RSS {Environment.WorkingSet / 1e6:F0} MB");
        Console.WriteLine("memory: largest " + string.Join(", ", Art.Largest(8)));
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.ReportMemory && Art != null)
        {
            ReportMemory();
        }
        if (RemembersWindow)
        {
            SavePlacement(CurrentPlacement());
        }
        Runtime.Services.Settings?.Flush();
        (Runtime.Services.Settings as IDisposable)?.Dispose();
        web?.Dispose();
        base.OnExiting(sender, args);
    }

    private void RunIntents()
    {
        input.HoldFinger(input.SteerDirection is { } direction ? IntentTargets.SteerPoint(Runtime, direction) : null);
        if (input.Intents.HasFlag(DeskIntent.Back) && IntentTargets.BackButton(Runtime) is { } back)
        {
            input.QueueTap(back.ScreenCenter);
        }
        else if (input.Intents.HasFlag(DeskIntent.Advance) && IntentTargets.NeutralPoint(Runtime) is { } point)
        {
            input.QueueTap(point);
        }
    }

    /// <summary>Puts the window back where it was last run, kept on a display that exists now.</summary>
    private void RestoreWindow()
    {
        if (remembered == null)
        {
            return;
        }
        savedPlacement = remembered;
        var place = WindowPlacement.Clamp(
            new Rectangle(remembered.X, remembered.Y, remembered.Width, remembered.Height), SdlWindowQueries.Displays());
        if (place is { } p)
        {
            if (p.Width != windowedSize.X || p.Height != windowedSize.Y)
            {
                windowedSize = new Point(p.Width, p.Height);
                graphics.PreferredBackBufferWidth = p.Width;
                graphics.PreferredBackBufferHeight = p.Height;
                graphics.ApplyChanges();
            }
            Window.Position = p.Location;
        }
        if (remembered.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>
    /// Saves the place once it has stood still for a second after a move, resize or switch, so a crash
    /// or a killed process still finds it next time.
    /// </summary>
    private void RememberPlacementWhenSettled()
    {
        if (!RemembersWindow)
        {
            return;
        }
        var now = CurrentPlacement();
        if (seenPlacement == null || !now.SamePlace(seenPlacement))
        {
            seenPlacement = now;
            placementSteadyFrames = 0;
            return;
        }
        if (++placementSteadyFrames == (int)(1f / Platform.GameTime.DefaultFrameTime) && (savedPlacement == null || !now.SamePlace(savedPlacement)))
        {
            SavePlacement(now);
        }
    }

    private void SavePlacement(WindowSettings place)
    {
        if (savedPlacement != null && place.SamePlace(savedPlacement))
        {
            return;
        }
        if (place.Save(WindowSettings.DefaultPath(), Runtime.Log))
        {
            savedPlacement = place;
        }
    }

    /// <summary>The windowed size and place to remember; in fullscreen, the ones it returns to.</summary>
    private WindowSettings CurrentPlacement()
    {
        bool full = graphics.IsFullScreen;
        var client = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
        // A window closed while minimised may report no area: keep the last real size.
        var size = full || client.X <= 0 || client.Y <= 0 ? windowedSize : client;
        var position = full ? windowedPosition : Window.Position;
        return new WindowSettings { Width = size.X, Height = size.Y, X = position.X, Y = position.Y, Fullscreen = full };
    }

    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, Runtime.Screen.Width, Runtime.Screen.Height);
        if (canvas != null && canvas.LevelCount > 1 != CanvasNeedsMipmaps)
        {
            MakeCanvas();
        }
    }

    /// <summary>
    /// The canvas, at <see cref="CanvasPixelsPerUnit"/>. Mipmaps (rebuilt every frame it is drawn) only when the window
    /// shrinks it by more than half or the backdrop blurs it beside the canvas.
    /// </summary>
    private void MakeCanvas()
    {
        canvas?.Dispose();
        canvas = new RenderTarget2D(
            GraphicsDevice,
            Runtime.Screen.Width * CanvasPixelsPerUnit,
            Runtime.Screen.Height * CanvasPixelsPerUnit,
            mipMap: CanvasNeedsMipmaps,
            SurfaceFormat.Color,
            DepthFormat.None);
    }

    private bool CanvasNeedsMipmaps =>
        letterbox.IsEmpty || letterbox.Bars.Count > 0
        || letterbox.Destination.Height * 2 < Runtime.Screen.Height * CanvasPixelsPerUnit;

    /// <summary>A window the canvas fills exactly is drawn into straight away: no canvas copy. Screenshots still read the canvas.</summary>
    private bool DrawsStraightToWindow =>
        options.ScreenshotPath == null && options.GalleryPath == null && !letterbox.IsEmpty && letterbox.Bars.Count == 0
        && letterbox.Destination == new Rectangle(0, 0, Runtime.Screen.Width * CanvasPixelsPerUnit, Runtime.Screen.Height * CanvasPixelsPerUnit);

    private void ToggleFullscreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            windowedPosition = Window.Position;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        UpdateLetterbox();
    }

    /// <summary>The asked-for size, or the portrait canvas scaled to most of the display's height.</summary>
    private static Point InitialWindowSize(DesktopOptions options)
    {
        if (options.WindowSize is { } size)
        {
            return new Point(size.Width, size.Height);
        }
        int displayHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        int height = Math.Clamp((int)(displayHeight * 0.85f), 320, RuntimeOptions.ReferenceHeight);
        return new Point(height * RuntimeOptions.ReferenceWidth / RuntimeOptions.ReferenceHeight, height);
    }
}
