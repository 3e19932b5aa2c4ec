namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a steering cursor's main image in the look of its state (waiting, next, missed, taken), with its
/// count-down as a radial fill over a faint copy of itself, blinking while the item works.
/// </summary>
public sealed class CursorDrawer : ILookDrawer<UIImage, CursolHandleCR>
{
    public const float CursorBackAlpha = 0.35f;
    public const float BlinkPerSecond = 4f;

    private readonly UIImageDrawer images = new();

    public bool Decides(CursolHandleCR cursor, UIImage image) => cursor.ImageMain == image;

    /// <summary>The cursor picture for its state: a timed-out cursor is hidden too, but shows its miss while it goes.</summary>
    public static string CursorLook(CursolHandleCR cursor) =>
        cursor.Status == CursolHandleCR.StatusType.Fail ? "ui.cursor/miss"
        : !cursor.Show ? "ui.cursor/hit"
        : cursor.Status == CursolHandleCR.StatusType.Next ? "ui.cursor/near"
        : "ui.cursor/normal";

    public void Draw(CursolHandleCR cursor, UIImage image, DrawContext context)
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
}
