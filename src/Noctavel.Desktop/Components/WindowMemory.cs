using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Noctavel.Desktop.Components;

/// <summary>
/// The window's size, place and fullscreen: the start size, the switch to and from fullscreen, and the place
/// remembered in <c>window.json</c> between runs. Runs that size the window themselves (a given size, screenshots,
/// sound checks) neither read nor write the remembered place.
/// </summary>
public sealed class WindowMemory : GameComponent
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameLog log;
    private readonly Action refit;
    private readonly WindowSettings remembered;
    private Point windowedSize;
    private Point windowedPosition;
    private WindowSettings savedPlacement;
    private WindowSettings seenPlacement;
    private int placementSteadyFrames;

    /// <summary>Sets the window's first size; <paramref name="refit"/> fits the canvas again after a switch.</summary>
    public WindowMemory(Game game, GraphicsDeviceManager graphics, DesktopOptions options, GameLog log, Action refit) : base(game)
    {
        this.graphics = graphics;
        this.log = log;
        this.refit = refit;
        Remembers = options.WindowSize == null && !options.IsScreenshotRun && options.SoundCheck == null;
        remembered = Remembers ? WindowSettings.Load(WindowSettings.DefaultPath(), log) : null;
        windowedSize = remembered != null
            ? WindowPlacement.FitSize(new Point(remembered.Width, remembered.Height), SdlWindowQueries.Displays())
            : InitialWindowSize(options);
        graphics.PreferredBackBufferWidth = windowedSize.X;
        graphics.PreferredBackBufferHeight = windowedSize.Y;
        game.Exiting += (_, _) =>
        {
            if (Remembers)
            {
                SavePlacement(CurrentPlacement());
            }
        };
    }

    /// <summary>False for runs that size the window themselves.</summary>
    public bool Remembers { get; }

    /// <summary>Puts the window back where it was last run, kept on a display that exists now.</summary>
    public override void Initialize()
    {
        base.Initialize();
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
            Game.Window.Position = p.Location;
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
    public override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (!Remembers)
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

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>The window's size when windowed (in fullscreen, the size it returns to).</summary>
    public Point WindowedSize => graphics.IsFullScreen || Game.Window.ClientBounds.Width <= 0
        ? windowedSize
        : new Point(Game.Window.ClientBounds.Width, Game.Window.ClientBounds.Height);

    /// <summary>Leaves fullscreen if need be and gives the window that size; it is remembered like a resize by hand.</summary>
    public void SetWindowedSize(Point size)
    {
        if (graphics.IsFullScreen)
        {
            ToggleFullscreen();
        }
        windowedSize = size;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        refit();
    }

    public void ToggleFullscreen()
    {
        var window = Game.Window;
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
            windowedPosition = window.Position;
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
        refit();
        log.Log(graphics.IsFullScreen ? "Window: fullscreen" : "Window: windowed");
    }

    private void SavePlacement(WindowSettings place)
    {
        if (savedPlacement != null && place.SamePlace(savedPlacement))
        {
            return;
        }
        if (place.Save(WindowSettings.DefaultPath(), log))
        {
            savedPlacement = place;
        }
    }

    /// <summary>The windowed size and place to remember; in fullscreen, the ones it returns to.</summary>
    private WindowSettings CurrentPlacement()
    {
        var window = Game.Window;
        bool full = graphics.IsFullScreen;
        var client = new Point(window.ClientBounds.Width, window.ClientBounds.Height);
        // A window closed while minimised may report no area: keep the last real size.
        var size = full || client.X <= 0 || client.Y <= 0 ? windowedSize : client;
        var position = full ? windowedPosition : window.Position;
        return new WindowSettings { Width = size.X, Height = size.Y, X = position.X, Y = position.Y, Fullscreen = full };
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
