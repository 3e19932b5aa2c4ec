namespace Noctavel.Desktop.Drawing;

/// <summary>The game's text measurer backed by the real font and line breaker, so fitting matches what is drawn.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly TextLayout layout;

    public FontTextMeasurer(TextLayout layout)
    {
        this.layout = layout;
    }

    public Vector2 Measure(string text, float fontSize, float maxWidth) => layout.Measure(text, fontSize, maxWidth);
}
