namespace Noctavel.Platform;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

/// <summary>
/// A text on the canvas. <see cref="MaxVisibleCharacters"/> cuts what is shown for typewriters (counted in
/// UTF-16 units, never splitting a surrogate pair); the drawer shrinks a text that does not fit its rectangle
/// (<see cref="BestFitSize"/>), between <see cref="AutoSizeMin"/> and <see cref="AutoSizeMax"/> with <see cref="AutoSize"/>. Texts do not take touches unless asked, so labels never hide their buttons.
/// </summary>
public sealed class UIText : UIElement
{
    private string text = "";
    private char[] chars;
    private int charCount;
    private int maxVisibleCharacters = int.MaxValue;

    public override bool RaycastTarget { get; set; }

    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set => text = value ?? "";
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>
    /// Sets the text from characters (a number formatted into a buffer): the same characters again change nothing,
    /// and no string is made until <see cref="Text"/> is read, so a figure counting every frame makes no garbage.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars))
        {
            return;
        }
        if (chars == null || chars.Length < value.Length)
        {
            chars = new char[Math.Max(16, value.Length * 2)];
        }
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
    }

    public float FontSize { get; set; } = 20f;

    /// <summary>A thin ring of this colour round each glyph, for text over busy or same-coloured art; none when null.</summary>
    public UIColor? Outline { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplier of the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>How many characters show; anything at or above the length shows all, below 0 counts as 0.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set => maxVisibleCharacters = Math.Max(0, value);
    }

    public bool AutoSize { get; set; }

    public float AutoSizeMin { get; set; } = 10f;

    public float AutoSizeMax { get; set; } = 20f;

    /// <summary>The shown part of <see cref="Text"/>.</summary>
    public string VisibleText
    {
        get
        {
            var all = Text;
            int n = VisibleLength;
            return n >= all.Length ? all : all[..n];
        }
    }

    /// <summary>The length of <see cref="VisibleText"/>, without making it (never half a surrogate pair).</summary>
    public int VisibleLength
    {
        get
        {
            var all = Text;
            if (maxVisibleCharacters >= all.Length)
            {
                return all.Length;
            }
            int n = Math.Max(0, maxVisibleCharacters);
            return n > 0 && char.IsHighSurrogate(all[n - 1]) ? n - 1 : n;
        }
    }

    public bool IsFullyVisible => maxVisibleCharacters >= Chars.Length;

    /// <summary>The smallest share of <see cref="FontSize"/> a text that does not fit its box shrinks to.</summary>
    public const float FIT_FLOOR_SHARE = 0.7f;

    /// <summary>A text shrinking to fit goes no smaller than this (unless set smaller to begin with).</summary>
    public const float FIT_FLOOR_MIN = 12f;

    /// <summary>
    /// The size the text is drawn at: the largest whole size from the top (<see cref="AutoSizeMax"/> with
    /// <see cref="AutoSize"/>, else <see cref="FontSize"/>) down to the floor whose measured block (text, size,
    /// rectangle width → block size, wrapped) fits the rectangle; the floor when none does. The floor is
    /// <see cref="AutoSizeMin"/> with <see cref="AutoSize"/>, else <see cref="FIT_FLOOR_SHARE"/> of the size but
    /// not under <see cref="FIT_FLOOR_MIN"/>, so a label too long for its box shrinks a little before it wraps
    /// or runs out of it. Without a measure, <see cref="FontSize"/>.
    /// </summary>
    public float BestFitSize(Func<string, float, float, Vector2> measure)
    {
        if (measure == null)
        {
            return FontSize;
        }
        var box = RectTransform.Size;
        float top = AutoSize ? MathF.Floor(AutoSizeMax) : FontSize;
        float floor = AutoSize ? MathF.Min(AutoSizeMin, AutoSizeMax) : MathF.Min(FontSize, MathF.Max(FontSize * FIT_FLOOR_SHARE, FIT_FLOOR_MIN));
        // Whole sizes below the top one.
        for (float size = top; size > floor; size = MathF.Ceiling(size) - 1f)
        {
            var block = measure(Text, size, box.X);
            if (block.X <= box.X && block.Y <= box.Y)
            {
                return size;
            }
        }
        return floor;
    }
}
