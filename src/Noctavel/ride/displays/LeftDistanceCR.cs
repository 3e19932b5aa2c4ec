namespace Noctavel.Ride;

/// <summary>
/// The distance text: whole metres left, shown normally above 30 % of the course, big from 30 % down
/// to just above 0, hidden at 0 (integer "StatusLeftDistance").
/// </summary>
public class LeftDistanceCR : PresentationCR
{
    public enum StatusType
    {
        Hide = 0,
        Show = 1,
        Big = 2,
    }

    public const string Key = "StatusLeftDistance";

    public UIText TextDistance { get; set; }

    public float MaxDistance { get; set; } = 1f;

    public StatusType Status { get; private set; }

    public float Distance
    {
        set
        {
            if (TextDistance != null)
            {
                Span<char> text = stackalloc char[16];
                TextDistance.SetChars(text[..Constants.WriteRemainOfDistanceByMeter((int)value, text)]);
            }
            float q = MaxDistance == 0f ? 0f : value / MaxDistance;
            Status = q > 0.3f ? StatusType.Show : q > 0f ? StatusType.Big : StatusType.Hide;
            Animator.SetInteger(Key, (int)Status);
        }
    }
}
