using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws an upgrade button's line: from the point of its button nearest its part to where the part of the
/// taxi is on screen (through the scene's camera), ending in a dot on the part. Nothing without a target or
/// camera, or while the part lies under the button.
/// </summary>
public sealed class UpgradeLineDrawer : IDrawer<UpgradeLineCR>
{
    public static readonly Color LineColour = new(0x4F, 0xE3, 0xFF);
    public const float Thickness = 2.5f;
    public const float DotSize = 7f;

    public void Draw(UpgradeLineCR line, DrawContext context)
    {
        var target = line.Target;
        var startRect = line.StartRect;
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy || startRect is not { } rect)
        {
            return;
        }
        var camera = SceneRenderer.FindCamera(line.Runtime);
        if (camera == null)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(target.Position);
        var end = new System.Numerics.Vector2(screen.X, screen.Y);
        var start = new System.Numerics.Vector2(Math.Clamp(end.X, rect.X, rect.XMax), Math.Clamp(end.Y, rect.Y, rect.YMax));
        if (start == end)
        {
            return;
        }
        var from = context.ToCanvas(start);
        var to = context.ToCanvas(end);
        var colour = LineColour * line.EffectiveAlpha;
        float scale = context.PixelsPerUnit;
        var along = to - from;
        float length = along.Length();
        if (length > 1f)
        {
            float angle = MathF.Atan2(along.Y, along.X);
            context.Batch.Draw(context.Shapes.Pixel, from, null, colour, angle, new XnaVector2(0f, 0.5f),
                new XnaVector2(length, Thickness * scale), SpriteEffects.None, 0f);
        }
        float dot = DotSize * scale;
        context.Shapes.FillRoundedRect(context.Batch, new PixelRect(to.X - dot / 2f, to.Y - dot / 2f, dot, dot), dot / 2f, colour);
    }
}
