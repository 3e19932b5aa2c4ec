using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Gallery;

/// <summary>The <c>--gallery</c> run: on the first frame, with the real renderer ready, draws every scripted moment into the folder and closes the program.</summary>
public sealed class GalleryExit : DrawableGameComponent
{
    private readonly NoctavelGame game;
    private readonly string folder;

    public GalleryExit(NoctavelGame game, string folder) : base(game)
    {
        this.game = game;
        this.folder = folder;
    }

    public override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        Enabled = Visible = false;
        var text = game.Text;
        var gallery = new GalleryRun(GraphicsDevice, game.Renderer, game.Canvas, game.Art, text.Available ? new FontTextMeasurer(text) : null, game.Runtime.Log);
        var pp = GraphicsDevice.PresentationParameters;
        RenderTarget2D window = null;
        if (game.Letterbox.Bars.Count > 0)
        {
            // A window of another shape than the canvas: each moment also as the window shows it.
            window = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
            gallery.Window = (window, () => game.PresentCanvas(window));
        }
        game.ExitCode = gallery.Write(folder) ? 0 : 1;
        window?.Dispose();
        game.Exit();
    }
}
