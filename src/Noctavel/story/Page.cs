namespace Noctavel.Story;

/// <summary>One page of a conversation: a speaker's text and the events around it.</summary>
public class Page
{
    public string Text { get; set; }
    public List<FukidashiEventType> ListPreETypes { get; set; } = new();
    public List<FukidashiEventType> ListAfterETypes { get; set; } = new();
    public CharactorType Speaker { get; set; }
    public DisplayType DisplayType { get; set; } = DisplayType.NotSet;
    public EyePositionType EyePosition { get; set; } = EyePositionType.NotSet;
    public bool OutSide { get; set; }
    public CameraPositionType CameraPosition { get; set; }
    public TaxiAlphaInsideType TaxiAlphaInside { get; set; } = TaxiAlphaInsideType.NotSet;
    public SignStatusType SignStatus { get; set; } = SignStatusType.NotSet;
    public FukidashiShapeType FukidashiShape { get; set; }
    public bool KuchipakuAnimation { get; set; } = true;
    public ParticleType ParticleType { get; set; }
    public List<CharactorType> ListRideCharactor { get; set; } = new();

    /// <summary>A copy with its own event and rider lists.</summary>
    public Page Clone()
    {
        var copy = (Page)MemberwiseClone();
        copy.ListPreETypes = new List<FukidashiEventType>(ListPreETypes);
        copy.ListAfterETypes = new List<FukidashiEventType>(ListAfterETypes);
        copy.ListRideCharactor = new List<CharactorType>(ListRideCharactor);
        return copy;
    }
}
