using System.Text.Json.Serialization;

namespace Noctavel.Comforts;

/// <summary>How fast a bubble types its text.</summary>
public enum TextSpeedType
{
    Slow = 0,
    /// <summary>0.05 s a text unit, as bubbles always typed.</summary>
    Normal = 1,
    Fast = 2,
    /// <summary>The whole page at once.</summary>
    Instant = 3,
}

/// <summary>Whether a completed page moves on by itself, and after how long a wait.</summary>
public enum AutoAdvanceType
{
    Off = 0,
    Slow = 1,
    Normal = 2,
    Fast = 3,
}

/// <summary>What holding the skip key passes over.</summary>
public enum SkipModeType
{
    /// <summary>Pages read before, in any slot; the first unread page stops it.</summary>
    ReadOnly = 0,
    All = 1,
}

/// <summary>When the game pauses itself as its window loses focus.</summary>
public enum FocusPauseType
{
    Never = 0,
    DuringRide = 1,
    Always = 2,
}

public enum BubbleTextSizeType
{
    Normal = 0,
    /// <summary>Larger type that wraps rather than shrinking below a readable floor.</summary>
    Large = 1,
}

/// <summary>
/// The player's reading and playing preferences, slot-independent, kept under their own key of the settings store
/// (never inside the slots' records). Every default is the game as it plays without them. Enumerations are stored
/// as numbers; a number the game does not know reads as the default.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>Seconds a text unit takes at <see cref="TextSpeedType.Normal"/>.</summary>
    public const float NORMAL_INTERVAL = 0.05f;

    /// <summary>Bubble font sizes: the fit starts at the first and never shrinks below the second.</summary>
    public const float NORMAL_FONT_MAX = 20f, NORMAL_FONT_MIN = 10f, LARGE_FONT_MAX = 26f, LARGE_FONT_MIN = 20f;

    public TextSpeedType TextSpeed { get; set; } = TextSpeedType.Normal;

    public AutoAdvanceType AutoAdvance { get; set; } = AutoAdvanceType.Off;

    public SkipModeType SkipMode { get; set; } = SkipModeType.ReadOnly;

    public FocusPauseType PauseOnFocusLoss { get; set; } = FocusPauseType.DuringRide;

    /// <summary>The taxi's jolts and the screen's flashes played softly.</summary>
    public bool ReducedMotion { get; set; }

    public BubbleTextSizeType BubbleTextSize { get; set; } = BubbleTextSizeType.Normal;

    /// <summary>Seconds a bubble takes per text unit.</summary>
    [JsonIgnore]
    public float CharacterInterval => TextSpeed switch
    {
        TextSpeedType.Slow => 0.08f,
        TextSpeedType.Fast => 0.025f,
        TextSpeedType.Instant => 0f,
        _ => NORMAL_INTERVAL,
    };

    /// <summary>Seconds a completed page of <paramref name="length"/> text units waits before it moves on; null when auto is off.</summary>
    public float? AutoWait(int length)
    {
        var (start, perUnit) = AutoAdvance switch
        {
            AutoAdvanceType.Slow => (1.5f, 0.12f),
            AutoAdvanceType.Normal => (1.0f, 0.08f),
            AutoAdvanceType.Fast => (0.5f, 0.04f),
            _ => (-1f, 0f),
        };
        return start < 0f ? null : start + perUnit * Math.Max(0, length);
    }

    [JsonIgnore]
    public float BubbleFontMax => BubbleTextSize == BubbleTextSizeType.Large ? LARGE_FONT_MAX : NORMAL_FONT_MAX;

    [JsonIgnore]
    public float BubbleFontMin => BubbleTextSize == BubbleTextSizeType.Large ? LARGE_FONT_MIN : NORMAL_FONT_MIN;

    /// <summary>Unknown numbers (a later version's choices, a hand-edited file) back to their defaults.</summary>
    public PlayerSettings Normalised()
    {
        var d = new PlayerSettings();
        return new PlayerSettings
        {
            TextSpeed = Enum.IsDefined(TextSpeed) ? TextSpeed : d.TextSpeed,
            AutoAdvance = Enum.IsDefined(AutoAdvance) ? AutoAdvance : d.AutoAdvance,
            SkipMode = Enum.IsDefined(SkipMode) ? SkipMode : d.SkipMode,
            PauseOnFocusLoss = Enum.IsDefined(PauseOnFocusLoss) ? PauseOnFocusLoss : d.PauseOnFocusLoss,
            ReducedMotion = ReducedMotion,
            BubbleTextSize = Enum.IsDefined(BubbleTextSize) ? BubbleTextSize : d.BubbleTextSize,
        };
    }

    public PlayerSettings Copy() => (PlayerSettings)MemberwiseClone();
}
