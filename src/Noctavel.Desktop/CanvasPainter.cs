using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop;

/// <summary>
/// Paints the portrait canvas: the night sky and, for now, the title line centred on it. Works in
/// render-target pixels; <c>pixelsPerUnit</c> turns the game's screen units into them.
/// Without its font it paints the sky alone.
/// </summary>
public sealed class CanvasPainter : IDisposable
{
    public const string TitleLine = "ノクタヴェル — 夜のタクシー";

    /// <summary>Title size in screen units.</summary>
    public const float TitleSize = 32f;

    public static readonly Color NightSky = new(14, 18, 40);

    public static readonly Color TaxiLight = new(255, 214, 120);

    private readonly FontSystem fonts;

    private CanvasPainter(FontSystem fonts)
    {
        this.fonts = fonts;
    }

    public static CanvasPainter Create(GameLog log)
    {
        var bytes = GameFonts.Load(log);
        if (bytes == null)
        {
            return new CanvasPainter(null);
        }
        // Japanese needs thousands of glyphs: a large atlas keeps them on one texture.
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        fonts.AddFont(bytes);
        return new CanvasPainter(fonts);
    }

    public void Paint(GraphicsDevice device, SpriteBatch batch, float pixelsPerUnit)
    {
        device.Clear(NightSky);
        if (fonts == null)
        {
            return;
        }
        var font = fonts.GetFont(TitleSize * pixelsPerUnit);
        var size = font.MeasureString(TitleLine);
        var viewport = device.Viewport;
        var position = new XnaVector2(
            MathF.Round((viewport.Width - size.X) / 2f),
            MathF.Round((viewport.Height - font.LineHeight) / 2f));
        batch.Begin();
        batch.DrawString(font, TitleLine, position, TaxiLight);
        batch.End();
    }

    public void Dispose() => fonts?.Dispose();
}
