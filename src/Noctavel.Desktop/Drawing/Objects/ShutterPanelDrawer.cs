using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the game-over shutter: a steel shop shutter that rolls down over the whole screen through the panel's
/// appear clip, stays down while shown and rolls back up as it goes.
/// </summary>
public sealed class ShutterPanelDrawer : ILookDrawer<UIImage, PanelShutterCR>
{
    public static readonly ArtKey Art = new("ui.shutter", "normal");

    private readonly UIImageDrawer images = new();

    public bool Decides(PanelShutterCR shutter, UIImage image) => true;

    public void Draw(PanelShutterCR shutter, UIImage image, DrawContext context)
    {
        float down = Down(image.GameObject);
        if (down <= 0f)
        {
            return;
        }
        var full = context.ToCanvas(image.RectTransform.GetWorldRect());
        var texture = context.Art?.Get(Art, Math.Max(4, (int)full.Width), Math.Max(4, (int)full.Height));
        if (texture == null)
        {
            images.Draw(image, context);
            return;
        }
        // The shutter's bottom edge comes down from the top of the screen.
        float shown = full.Height * down;
        var centre = new XnaVector2(full.X + full.Width / 2f, full.Y + shown - full.Height / 2f);
        var tint = DrawColors.Premultiplied(image.Color, CanvasGroup.EffectiveAlpha(image.GameObject));
        WorldArt.Quad(context, texture, centre, new XnaVector2(full.Width, full.Height), 0f, tint);
    }

    /// <summary>How far down the shutter is, 0 to 1, from the panel's clip (eased so it lands with weight).</summary>
    public static float Down(SceneObject panel)
    {
        var (state, t) = WorldArt.Layer(panel);
        float eased = t * t;
        return state switch
        {
            PanelClips.Appear => eased,
            PanelClips.Shown or PanelClips.Invisible => 1f,
            PanelClips.Dissapear => 1f - t,
            PanelClips.Hidden => 0f,
            _ => 1f,
        };
    }
}
