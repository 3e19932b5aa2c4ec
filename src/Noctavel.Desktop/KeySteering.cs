using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop;

/// <summary>
/// The steering keys as a finger on the wheel: while a key is held the finger goes round the wheel at a
/// steady pace (right clockwise, left anticlockwise), starting at the top each time a key goes down; let go,
/// the finger lifts and the wheel holds still. The pace stays well under what counts as abrupt steering.
/// </summary>
public sealed class KeySteering
{
    /// <summary>Degrees a second the finger travels round the wheel.</summary>
    public const float DegreesPerSecond = 180f;

    private float? angle;

    /// <summary>The finger's direction from the wheel's centre (y up) after <paramref name="seconds"/> of <paramref name="turn"/>, or null with no key held.</summary>
    public Vector2? Step(int turn, float seconds)
    {
        if (turn == 0)
        {
            angle = null;
            return null;
        }
        // Right turns clockwise: with y up that is a falling angle.
        angle = (angle ?? 90f) - Math.Sign(turn) * DegreesPerSecond * seconds;
        float radians = angle.Value * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
