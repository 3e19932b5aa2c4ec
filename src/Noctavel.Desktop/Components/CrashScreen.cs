using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Components;

/// <summary>
/// What the player sees when the game has failed while its window still stands: a short message that says
/// where the log is, in place of the game, until the window is closed or Escape is pressed. The error itself,
/// with its stack, has gone to the log already.
/// </summary>
public sealed class CrashScreen : DrawableGameComponent
{
    public const string Headline = "NOCTAVEL stopped because of an error.";

    private static readonly Color Backdrop = new(0x14, 0x10, 0x22);

    private readonly Func<TextLayout> text;
    private readonly string logFolder;
    private SpriteBatch batch;

    public CrashScreen(Game game, Func<TextLayout> text, string logFolder) : base(game)
    {
        this.text = text;
        this.logFolder = logFolder;
        Enabled = Visible = false;
    }

    /// <summary>The lines shown: the headline, what was saved, and where the log is for a bug report.</summary>
    public IReadOnlyList<string> Lines => new[]
    {
        Headline,
        "Your progress up to the last save is kept.",
        "The details are in the newest log file in",
        logFolder,
        "Close this window (or press Escape) to quit.",
    };

    /// <summary>Takes the window over from the game.</summary>
    public void Show() => Enabled = Visible = true;

    public bool Showing => Visible;

    public override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (Game.IsActive && Keyboard.GetState().IsKeyDown(Keys.Escape))
        {
            Game.Exit();
        }
    }

    public override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        var device = GraphicsDevice;
        device.SetRenderTarget(null);
        device.Clear(Backdrop);
        var layout = text();
        if (layout is not { Available: true })
        {
            // Without the font the colour alone says that the game is not running.
            return;
        }
        batch ??= new SpriteBatch(device);
        var pp = device.PresentationParameters;
        float size = Math.Clamp(pp.BackBufferWidth / 28f, 14f, 30f);
        var font = layout.Font(size / layout.PixelsPerUnit);
        if (font == null)
        {
            return;
        }
        float y = pp.BackBufferHeight * 0.3f;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var line in Lines)
        {
            var width = font.MeasureString(line).X;
            // A long path is drawn from its left edge so that its end, the file's name, stays in view when it can.
            float x = width < pp.BackBufferWidth - 2 * size ? (pp.BackBufferWidth - width) / 2f : size;
            font.DrawText(batch, line, new Microsoft.Xna.Framework.Vector2(x, y), line == Headline ? new Color(0xFF, 0xC8, 0x3D) : Color.White);
            y += size * 1.8f;
        }
        batch.End();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
