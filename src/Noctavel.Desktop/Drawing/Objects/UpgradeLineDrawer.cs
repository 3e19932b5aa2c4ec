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
        if (Ends(line, SceneRenderer.FindCamera(line.Runtime)) is not var (start, end))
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

    /// <summary>
    /// Where the line runs in screen units: from the point of its button's rectangle nearest the part to the
    /// part. None without a live target, a button or a camera, or while the part lies under the button.
    /// </summary>
    public static (System.Numerics.Vector2 Start, System.Numerics.Vector2 End)? Ends(UpgradeLineCR line, OrthoCamera camera)
    {
        var target = line.Target;
        if (camera == null || target == null || target.IsDestroyed || !target.ActiveInHierarchy || line.StartRect is not { } rect)
        {
            return null;
        }
        var screen = camera.WorldToScreenPoint(target.Position);
        var end = new System.Numerics.Vector2(screen.X, screen.Y);
        var start = new System.Numerics.Vector2(Math.Clamp(end.X, rect.X, rect.XMax), Math.Clamp(end.Y, rect.Y, rect.YMax));
        return start == end ? null : (start, end);
    }
}
