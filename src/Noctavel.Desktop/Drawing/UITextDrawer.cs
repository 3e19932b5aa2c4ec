using FontStashSharp;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws an interface text with the bundled font: wrapped to its rectangle by the game's line breaker, placed
/// by its alignment, its size fitted when it auto-sizes. The whole text is laid out and only
/// <see cref="UIText.VisibleText"/> drawn, so a typewriter never reflows its lines as it types.
/// Text past the rectangle's foot still draws (a mask clips it when one is wanted).
/// </summary>
public sealed class UITextDrawer : IDrawer<UIText>
{
    // Eight neighbours two canvas pixels out: one reference unit at the 2x canvas.
    private static readonly XnaVector2[] RingOffsets =
        [new(-2, 0), new(2, 0), new(0, -2), new(0, 2), new(-1.5f, -1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(1.5f, 1.5f)];

    public void Draw(UIText text, DrawContext context)
    {
        var layout = context.Text;
        if (layout == null || !layout.Available || text.Text.Length == 0)
        {
            return;
        }
        var rect = text.RectTransform.GetUprightWorldRect();
        float spacing = text.LineSpacing;
        float size = text.BestFitSize((t, s, w) => layout.Measure(t, s, w, spacing));
        var font = layout.Font(size);
        if (font == null)
        {
            return;
        }
        string all = text.Text;
        var lines = layout.Lines(all, size, rect.Width);
        int visible = text.VisibleText.Length;
        float lineHeight = font.LineHeight * spacing;
        var box = context.ToCanvas(rect);
        float blockHeight = lines.Count * lineHeight;
        int row = (int)text.Alignment / 3, column = (int)text.Alignment % 3;
        float y = box.Y + row switch
        {
            0 => 0f,
            1 => (box.Height - blockHeight) / 2f,
            _ => box.Height - blockHeight,
        };
        float alpha = CanvasGroup.EffectiveAlpha(text.GameObject);
        var colour = DrawColors.Premultiplied(text.Color, alpha);
        var ring = text.Outline is { } outline ? DrawColors.Premultiplied(outline, alpha * text.Color.A) : (Microsoft.Xna.Framework.Color?)null;
        foreach (var line in lines)
        {
            if (line.Start >= visible)
            {
                break;
            }
            string whole = line.Of(all);
            float width = font.MeasureString(whole).X;
            float x = box.X + column switch
            {
                0 => 0f,
                1 => (box.Width - width) / 2f,
                _ => box.Width - width,
            };
            int shown = Math.Min(line.Length, visible - line.Start);
            var position = new XnaVector2(MathF.Round(x), MathF.Round(y));
            string part = shown == line.Length ? whole : whole[..shown];
            if (ring is { } ringColour)
            {
                foreach (var offset in RingOffsets)
                {
                    context.Batch.DrawString(font, part, position + offset, ringColour);
                }
            }
            context.Batch.DrawString(font, part, position, colour);
            y += lineHeight;
        }
    }
}
