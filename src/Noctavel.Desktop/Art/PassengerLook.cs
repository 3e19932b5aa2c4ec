using SkiaSharp;

namespace Noctavel.Desktop.Art;

public enum PassengerEyes { Round, Calm, Tired, Dots, Lamp, Deadpan, Shades, Sparkle, Shy }

public enum PassengerMouth { Smile, Small, Flat, Open, Grin, Pout }

/// <summary>
/// One member of the cast as the rig draws them: palette, eyes and mouth, and the routines for what makes
/// them themselves (hair behind and in front of the head, what sits on the face, clothes details, props).
/// <see cref="Custom"/> replaces the whole rig for those who are not people (ボム, イワタ).
/// </summary>
public sealed record PassengerLook(CharactorType Who, string Name)
{
    public SKColor Skin { get; init; } = Palette.Skin;
    public SKColor Top { get; init; } = Palette.Cream;
    public SKColor Bottom { get; init; } = Palette.Outline;
    public SKColor Shoes { get; init; } = Palette.Hex(0x3A2E2A);
    public bool Skirt { get; init; }
    public bool RoundHead { get; init; } = true;
    public float Bulk { get; init; } = 1f;
    public PassengerEyes Eyes { get; init; } = PassengerEyes.Round;
    public PassengerMouth Mouth { get; init; } = PassengerMouth.Smile;
    public bool Cheeks { get; init; }

    /// <summary>How far down the head sits in the waiting pose, for short figures that stand on the ground (ボム).</summary>
    public float FullHeadDrop { get; init; }

    public Action<SKCanvas, PassengerPose> Back { get; init; }
    public Action<SKCanvas, PassengerPose> Clothes { get; init; }
    public Action<SKCanvas, PassengerPose> UnderFace { get; init; }
    public Action<SKCanvas, PassengerPose> Front { get; init; }
    public Action<SKCanvas, PassengerPose> Prop { get; init; }
    public Action<SKCanvas, PassengerPose> Custom { get; init; }
}
