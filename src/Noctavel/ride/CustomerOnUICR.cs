namespace Noctavel.Ride;

/// <summary>A passenger waiting at the roadside, drawn on the interface.</summary>
public class CustomerOnUICR : Component, ICharactor
{
    public enum PositionType
    {
        OutOfScreen = 0,
        Center = 1,
        Left = 2,
        Right = 3,
    }

    public CharactorType CharactorType { get; set; }

    public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;
}
