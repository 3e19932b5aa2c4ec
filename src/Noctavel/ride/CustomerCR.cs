namespace Noctavel.Ride;

/// <summary>A seated passenger.</summary>
public class CustomerCR : Component
{
    public enum EmotionType
    {
        Normal = 0,
        GakuGakuBuruBuru = 1,
    }

    public enum MoveType
    {
        MoveToLeft = 0,
        MoveToRight = 1,
        Rotate = 2,
        SmashToLeft = 3,
        SmashToRight = 4,
        Launch = 5,
    }

    public enum ColorType
    {
        Normal = 0,
        Blue = 1,
    }
}
