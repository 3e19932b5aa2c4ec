namespace Noctavel.Platform;

/// <summary>Measures the block a text takes at a font size when wrapped to a width (canvas units).</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, float maxWidth);
}

/// <summary>
/// A font-free measurer for headless runs: full-width characters are one em wide, half-width ones half an em,
/// lines wrap per character and on '\n', and each line is 1.2 em high. Deterministic on every machine.
/// </summary>
public sealed class FullWidthTextMeasurer : ITextMeasurer
{
    public const float LINE_HEIGHT = 1.2f;

    public Vector2 Measure(string text, float fontSize, float maxWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f)
        {
            return Vector2.Zero;
        }
        int lines = 1;
        float x = 0f, widest = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                x = 0f;
                continue;
            }
            float w = (IsHalfWidth(c) ? 0.5f : 1f) * fontSize;
            if (x > 0f && x + w > maxWidth)
            {
                lines++;
                x = 0f;
            }
            x += w;
            widest = MathF.Max(widest, x);
        }
        return new Vector2(widest, lines * fontSize * LINE_HEIGHT);
    }

    private static bool IsHalfWidth(char c) => c < 0x1100 || (c >= 0xFF61 && c <= 0xFFDC);
}

/// <summary>The run's text measurer; the desktop program puts the real font's measurer here.</summary>
public sealed class TextMeasurement : Component
{
    public ITextMeasurer Measurer { get; set; } = new FullWidthTextMeasurer();
}
