using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws interface images with the game's art (panels, buttons, bubbles and their tails); the steering wheel is
/// drawn inside its ring and turned by its angle, so is the speed dial's needle, and a steering cursor shows the look of its state (waiting, next, missed,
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

    /// <summary>
    /// The canvas rows (top, bottom) a plain image covers opaquely across the whole canvas width, for the renderer
    /// to leave out what lies under them; null for anything else (turned, faded, masked, filled, special images).
    /// </summary>
    public static (float Top, float Bottom)? Cover(UIElement element, DrawContext context)
    {
        if (element is not UIImage image || IsSpecial(image) || image.FillMethod != FillMethod.None || image.GetComponent<UIButton>() != null
            || image.Color.A * CanvasGroup.EffectiveAlpha(image.GameObject) < 0.999f)
        {
            return null;
        }
        for (var o = image.GameObject; o != null; o = o.Parent)
        {
            if (o.LocalRotation != 0f)
            {
                return null;
            }
        }
        var full = context.ToCanvas(image.RectTransform.GetWorldRect());
        if (full.X > 0.5f || full.Right < context.Device.Viewport.Width - 0.5f || element.ClipRect != null)
        {
            return null;
        }
        string sprite = image.Sprite;
        if (string.IsNullOrEmpty(sprite))
        {
            return (full.Y, full.Bottom);
        }
        if (context.Art == null || !ArtKey.TryParseCached(sprite, out var key) || context.Art.SliceOf(key) != null)
        {
            return null;
        }
        var picture = UIImageDrawer.Picture(context, sprite, full);
        if (picture?.OpaqueRows() is not { } rows)
        {
            return null;
        }
        float perPixel = full.Height / picture.Height;
        return (full.Y + rows.Top * perPixel, full.Y + rows.Bottom * perPixel);
    }

    // Images drawn by a look of their own rather than as a plain picture.
    private static bool IsSpecial(UIImage image) =>
        image.GetComponent<CursolHandleCR>() is { } cursor && cursor.ImageMain == image
        || image.GetComponent<CustomerOnUICR>() != null
        || image.GetComponent<PanelShutterCR>() != null
        || image.GameObject.Parent?.GetComponent<HandleCR>() is { } handle && handle.Wheel == image.GameObject
        || image.GameObject.Parent?.GetComponent<MeterCR>() is { } meter && meter.Needle == image.GameObject;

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
            alpha = 0.7f + 0.3f * WorldArt.Wave(cursor.Runtime, BlinkPerSecond);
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
