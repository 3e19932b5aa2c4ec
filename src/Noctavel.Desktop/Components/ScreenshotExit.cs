using Microsoft.Xna.Framework;

namespace Noctavel.Desktop.Components;

/// <summary>
/// The screenshot run's end: once the game has drawn <see cref="DesktopOptions.Frames"/> frames, writes the
/// pictures the options ask for and closes the program, non-zero when one could not be written.
/// Drawn last, so the window it reads is complete.
/// </summary>
public sealed class ScreenshotExit : DrawableGameComponent
{
    private readonly NoctavelGame game;
    private readonly DesktopOptions options;
    private int framesDrawn;

    public ScreenshotExit(NoctavelGame game, DesktopOptions options) : base(game)
    {
        this.game = game;
        this.options = options;
        DrawOrder = int.MaxValue;
    }

    public override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (++framesDrawn < options.Frames)
        {
            return;
        }
        bool written = Screenshots.Write(GraphicsDevice, game.Canvas, options, game.Runtime.Log);
        if (game.ExitCode == 0 && !written)
        {
            game.ExitCode = 1;
        }
        Enabled = Visible = false;
        game.Exit();
    }
}
