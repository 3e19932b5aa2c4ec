using Microsoft.Xna.Framework;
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
        game.ExitCode = gallery.Write(folder) ? 0 : 1;
        game.Exit();
    }
}
