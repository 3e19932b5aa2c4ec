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

    /// <summary>Makes pages with the defaults of a fresh page.</summary>
    public class Builder
    {
        private readonly Page page = new() { ListPreETypes = null, ListAfterETypes = null, ListRideCharactor = null };

        public static Builder Instance => new();

        public Builder SetText(string text) { page.Text = text; return this; }
        public Builder SetListPreETypes(List<FukidashiEventType> list) { page.ListPreETypes = list; return this; }
        public Builder AddPreEtype(FukidashiEventType type) { (page.ListPreETypes ??= new()).Add(type); return this; }
        public Builder SetListAfterEtype(List<FukidashiEventType> list) { page.ListAfterETypes = list; return this; }
        public Builder AddAfterEtype(FukidashiEventType type) { (page.ListAfterETypes ??= new()).Add(type); return this; }
        public Builder SetSpeaker(CharactorType speaker) { page.Speaker = speaker; return this; }
        public Builder SetDisplayType(DisplayType type) { page.DisplayType = type; return this; }
        public Builder SetEyePosition(EyePositionType type) { page.EyePosition = type; return this; }
        public Builder SetOutSide(bool outSide) { page.OutSide = outSide; return this; }
        public Builder SetCameraPosition(CameraPositionType type) { page.CameraPosition = type; return this; }
        public Builder SetTaxiAlphaInside(TaxiAlphaInsideType type) { page.TaxiAlphaInside = type; return this; }
        public Builder SetSignStatus(SignStatusType type) { page.SignStatus = type; return this; }
        public Builder SetFukidashiShape(FukidashiShapeType type) { page.FukidashiShape = type; return this; }
        public Builder SetKuchipakuAnimation(bool on) { page.KuchipakuAnimation = on; return this; }
        public Builder SetParticleType(ParticleType type) { page.ParticleType = type; return this; }
        public Builder SetListRideCharactor(List<CharactorType> list) { page.ListRideCharactor = list; return this; }

        public Builder AddRideCharactor(CharactorType type)
        {
            page.ListRideCharactor ??= new();
            if (!page.ListRideCharactor.Contains(type))
            {
                page.ListRideCharactor.Add(type);
            }
            return this;
        }

        public Page BuildPage()
        {
            page.ListPreETypes ??= new();
            page.ListAfterETypes ??= new();
            page.ListRideCharactor ??= new();
            return page;
        }
    }
}
