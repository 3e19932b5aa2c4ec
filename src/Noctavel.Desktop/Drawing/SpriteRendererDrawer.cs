using Microsoft.Xna.Framework;
using Vector4 = System.Numerics.Vector4;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws a world sprite: its art picture stretched over <see cref="SpriteRenderer.Size"/> (times the
/// object's scale) centred on the object, turned with it and tinted with its colour. A key with no picture
/// yet draws a plain box of the same size instead; an untinted box takes a colour of its own from its key,
/// so different stand-ins stay told apart.
/// </summary>
public sealed class SpriteRendererDrawer : IDrawer<SpriteRenderer>, IOpaqueDrawer<SpriteRenderer>
{
    public void Draw(SpriteRenderer sprite, DrawContext context)
    {
        var obj = sprite.GameObject;
        var scale = obj.LossyScale;
        var size = new XnaVector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Y)) * context.PixelsPerWorldUnit;
        if (size.X <= 0f || size.Y <= 0f || sprite.Color.W <= 0f)
        {
            return;
        }
        var centre = context.WorldToCanvas(obj.Position);
        // Canvas y runs down, so a turn that is anticlockwise in the world is clockwise here.
        float rotation = -MathHelper.ToRadians(obj.Rotation);
        var effects = (scale.X < 0f ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
            | (scale.Y < 0f ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var texture = context.Art?.Get(sprite.Sprite);
        if (texture != null)
        {
            var origin = new XnaVector2(texture.Width / 2f, texture.Height / 2f);
            var stretch = new XnaVector2(size.X / texture.Width, size.Y / texture.Height);
            texture.Draw(context, centre, null, DrawColors.Premultiplied(sprite.Color), rotation, origin, stretch, effects);
            return;
        }
        var colour = sprite.Color;
        if (colour.X >= 1f && colour.Y >= 1f && colour.Z >= 1f && !string.IsNullOrEmpty(sprite.Sprite))
        {
            colour = StandInColour(sprite.Sprite, colour.W);
        }
        context.Batch.Draw(context.Shapes.Pixel, centre, null, DrawColors.Premultiplied(colour), rotation, new XnaVector2(0.5f), size, SpriteEffects.None, 0f);
    }

    /// <summary>The opaque parts of an unfaded, unmirrored-upside-down picture (a stand-in box says nothing).</summary>
    public void Cover(SpriteRenderer sprite, DrawContext context, Occlusion into)
    {
        var obj = sprite.GameObject;
        var scale = obj.LossyScale;
        if (sprite.Color.W < 1f || scale.Y < 0f || context.Art?.Get(sprite.Sprite) is not { } texture)
        {
            return;
        }
        var size = new XnaVector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * scale.Y) * context.PixelsPerWorldUnit;
        Objects.WorldArt.Cover(texture, context.WorldToCanvas(obj.Position), size, into, -MathHelper.ToRadians(obj.Rotation), scale.X < 0f);
    }

    /// <summary>A steady, fairly bright colour for a key (the same on every run).</summary>
    public static Vector4 StandInColour(string key, float alpha)
    {
        uint hash = 2166136261;
        foreach (char c in key)
        {
            hash = (hash ^ c) * 16777619;
        }
        float hue = hash % 360 / 60f;
        float x = 1f - MathF.Abs(hue % 2f - 1f);
        var (r, g, b) = (int)hue switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Vector4(0.35f + 0.55f * r, 0.35f + 0.55f * g, 0.35f + 0.55f * b, alpha);
    }
}
