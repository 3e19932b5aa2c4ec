namespace Noctavel.Desktop.Art;

/// <summary>
/// How one passenger picture is drawn: seated (upper body, 120 × 140 units) or waiting at the roadside
/// (full figure, 120 × 250), shivering (<c>GakuGakuBuruBuru</c>), tinted blue (sick), and for ゲンタ the head open.
/// The head's centre and radius are the same in both boxes, so a drawer can swap them.
/// </summary>
public readonly record struct PassengerPose(bool Full, bool Shiver, bool Blue, bool Open = false)
{
    public const float Width = 120f;
    public const float SeatedHeight = 140f;
    public const float FullHeight = 250f;

    public const float HeadX = 60f;
    public const float HeadY = 50f;
    public const float HeadR = 26f;

    public const float ShoulderY = 84f;
    public const float HipY = 150f;
    public const float FeetY = 244f;

    public float Height => Full ? FullHeight : SeatedHeight;
}
