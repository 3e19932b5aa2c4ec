using System.Runtime.CompilerServices;
using System.Text;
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

    // Weak keys: a text of a run nobody keeps (a gallery moment, an old scene) goes with it.
    private readonly ConditionalWeakTable<UIText, Layout> laidOut = new();

    private static void Write(DrawContext context, SpriteFontBase font, StringBuilder part, XnaVector2 position, Microsoft.Xna.Framework.Color colour, Microsoft.Xna.Framework.Color? ring)
    {
        if (ring is { } ringColour)
        {
            foreach (var offset in RingOffsets)
            {
                font.DrawText(context.Batch, part, position + offset, ringColour);
            }
        }
        font.DrawText(context.Batch, part, position, colour);
    }

    // The fitted size, lines and their widths are worked out again only when the text, its box or its spacing change.
    private Layout Laid(UIText text, TextLayout layout, float width)
    {
        if (!laidOut.TryGetValue(text, out var laid))
        {
            laid = new Layout();
            laidOut.Add(text, laid);
        }
        var size = text.RectTransform.Size;
        if (!ReferenceEquals(laid.Text, text.Text) || laid.Width != width || laid.Box != size || laid.Spacing != text.LineSpacing
            || laid.AutoSize != text.AutoSize || laid.FontSize != text.FontSize)
        {
            Relayout(laid, text, layout, width, size);
        }
        return laid;
    }

    // Apart from Laid: the lambdas' captures would otherwise be allocated on every call.
    private static void Relayout(Layout laid, UIText text, TextLayout layout, float width, System.Numerics.Vector2 size)
    {
        {
            float spacing = text.LineSpacing;
            float fitted = text.BestFitSize((t, s, w) => layout.Measure(t, s, w, spacing));
            laid.Text = text.Text;
            laid.Width = width;
            laid.Box = size;
            laid.Spacing = spacing;
            laid.AutoSize = text.AutoSize;
            laid.FontSize = text.FontSize;
            laid.Font = layout.Font(fitted);
            laid.Lines = layout.Lines(text.Text, fitted, width);
            laid.Texts = laid.Lines.Select(l => l.Of(text.Text)).ToArray();
            laid.Widths = laid.Texts.Select(t => laid.Font?.MeasureString(t).X ?? 0f).ToArray();
            int longest = 0;
            foreach (var line in laid.Texts)
            {
                longest = Math.Max(longest, line.Length);
            }
            laid.Part.EnsureCapacity(longest);
        }
    }

    private sealed class Layout
    {
        public string Text;
        public float Width;
        public System.Numerics.Vector2 Box;
        public float Spacing;
        public bool AutoSize;
        public float FontSize;
        public SpriteFontBase Font;
        public IReadOnlyList<TextLine> Lines;
        public string[] Texts;
        public float[] Widths;
        // Room for a long line from the start: a typing line that outgrows it would allocate as it types.
        public readonly StringBuilder Part = new(256);
    }

    public void Draw(UIText text, DrawContext context)
    {
        var layout = context.Text;
        if (layout == null || !layout.Available || text.Text.Length == 0)
        {
            return;
        }
        var rect = text.RectTransform.GetUprightWorldRect();
        var laid = Laid(text, layout, rect.Width);
        var font = laid.Font;
        if (font == null)
        {
            return;
        }
        float spacing = text.LineSpacing;
        var lines = laid.Lines;
        int visible = text.VisibleLength;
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
        float alpha = CanvasGroup.EffectiveAlpha(text.GameObject) * PanelFade.Alpha(text.GameObject);
        var colour = DrawColors.Premultiplied(text.Color, alpha);
        var ring = text.Outline is { } outline ? DrawColors.Premultiplied(outline, alpha * text.Color.A) : (Microsoft.Xna.Framework.Color?)null;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Start >= visible)
            {
                break;
            }
            string whole = laid.Texts[i];
            float width = laid.Widths[i];
            float x = box.X + column switch
            {
                0 => 0f,
                1 => (box.Width - width) / 2f,
                _ => box.Width - width,
            };
            int shown = Math.Min(line.Length, visible - line.Start);
            var position = new XnaVector2(MathF.Round(x), MathF.Round(y));
            // The shown part (a line may still be typing) without a new string each frame.
            laid.Part.Clear().Append(whole, 0, shown);
            Write(context, font, laid.Part, position, colour, ring);
            y += lineHeight;
        }
    }
}
