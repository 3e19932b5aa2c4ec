using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws interface images with the game's art: names go through the <see cref="SpriteKeyMap"/> (panels,
/// buttons, bubbles and their tails), the steering wheel is drawn inside its ring and turned by its angle,
/// so is the speed dial's needle, and a steering cursor shows the look of its state (waiting, next, missed,
/// taken) with its count-down as a radial fill over a faint copy of itself, blinking while the item works.
/// Waiting figures and the game-over shutter have drawers of their own.
/// </summary>
public sealed class GameImageDrawer : IDrawer<UIImage>
{
    public const float CursorBackAlpha = 0.35f;
    public const float BlinkPerSecond = 4f;

    /// <summary>Where the ring picture's outer track runs, as a share of its half-size: the cursors ride on it.</summary>
    public const float RingTrack = 0.9f;

    private readonly UIImageDrawer images = new();

    public void Draw(UIImage image, DrawContext context)
    {
        var cursor = image.GetComponent<CursolHandleCR>();
        if (cursor != null && cursor.ImageMain == image)
        {
            DrawCursor(cursor, image, context);
            return;
        }
        if (image.GetComponent<CustomerOnUICR>() is { } figure)
        {
            WaitingFigureDrawer.Draw(figure, image, images, context);
            return;
        }
        if (image.GetComponent<PanelShutterCR>() != null)
        {
            ShutterPanelDrawer.Draw(image, images, context);
            return;
        }
        var handle = image.GameObject.Parent?.GetComponent<HandleCR>();
        if (handle != null && handle.Wheel == image.GameObject)
        {
            DrawWheel(handle, image, context);
            return;
        }
        var meter = image.GameObject.Parent?.GetComponent<MeterCR>();
        if (meter != null && meter.Needle == image.GameObject)
        {
            DrawTurned(image, context, new ArtKey("hud.meter", "needle"));
            return;
        }
        images.Draw(image, context);
    }

    /// <summary>The cursor picture for its state: a timed-out cursor is hidden too, but shows its miss while it goes.</summary>
    public static string CursorLook(CursolHandleCR cursor) =>
        cursor.Status == CursolHandleCR.StatusType.Fail ? "ui.cursor/miss"
        : !cursor.Show ? "ui.cursor/hit"
        : cursor.Status == CursolHandleCR.StatusType.Next ? "ui.cursor/near"
        : "ui.cursor/normal";

    private void DrawCursor(CursolHandleCR cursor, UIImage image, DrawContext context)
    {
        float alpha = 1f;
        if (cursor.PikaPika)
        {
            // Reduced motion keeps the blink to a soft pulse.
            float depth = 0.3f * Motion.Scale(cursor.Runtime);
            alpha = 1f - depth + depth * WorldArt.Wave(cursor.Runtime, BlinkPerSecond);
        }
        string look = CursorLook(cursor);
        images.Draw(image, context, look, alpha * CursorBackAlpha, whole: true);
        images.Draw(image, context, look, alpha);
    }

    private void DrawWheel(HandleCR handle, UIImage image, DrawContext context)
    {
        var (centre, rect, tint) = Turned(image, context);
        // The cursors' path: the panel's ring radius, or just outside the wheel when there is no panel.
        float radius = handle.PanelHandle != null && handle.PanelHandle.Handle_Radius > 0f
            ? handle.PanelHandle.Handle_Radius * context.PixelsPerUnit
            : (rect.Width + PanelHandleTemplate.CursolSize * context.PixelsPerUnit) / 2f;
        float ringSize = radius * 2f / RingTrack;
        var ring = Picture(context, new ArtKey("ui.ring", "normal"), ringSize, ringSize);
        WorldArt.Quad(context, ring, centre, new XnaVector2(ringSize), 0f, tint);
        DrawTurned(image, context, new ArtKey("ui.wheel", "normal"));
    }

    // The world rectangle of a turned image is its bounding box: its own size about the same middle.
    private static (XnaVector2 Centre, PixelRect Rect, Color Tint) Turned(UIImage image, DrawContext context)
    {
        var bounds = context.ToCanvas(image.RectTransform.GetWorldRect());
        var centre = new XnaVector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        var size = image.RectTransform.Size * context.PixelsPerUnit;
        var rect = new PixelRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        return (centre, rect, DrawColors.Premultiplied(image.Color, CanvasGroup.EffectiveAlpha(image.GameObject)));
    }

    private static void DrawTurned(UIImage image, DrawContext context, ArtKey key)
    {
        var (centre, rect, tint) = Turned(image, context);
        var picture = Picture(context, key, rect.Width, rect.Height);
        // Canvas y runs down: an anticlockwise turn on the screen is clockwise here.
        float turn = -MathHelper.ToRadians(image.GameObject.Rotation);
        WorldArt.Quad(context, picture, centre, new XnaVector2(rect.Width, rect.Height), turn, tint);
    }

    private static ArtTexture Picture(DrawContext context, ArtKey key, float width, float height) =>
        context.Art?.Get(key, Math.Max(4, (int)MathF.Round(width / 4f) * 4), Math.Max(4, (int)MathF.Round(height / 4f) * 4));
}
