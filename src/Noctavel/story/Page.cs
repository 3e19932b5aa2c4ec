namespace Noctavel.Story;

/// <summary>
/// One speech-bubble page: the line, who says it, the events run when it is set and when it closes,
/// and the sign, camera, taxi and bubble settings to apply with it. The NotSet values leave things as
/// they are. A new page has the builder's defaults and empty lists.
/// </summary>
public class Page
{
    public string Text { get; set; }

    public List<FukidashiEventType> ListPreETypes { get; set; } = new();

    public List<FukidashiEventType> ListAfterETypes { get; set; } = new();

    /// <summary>Who speaks; Nothing means the nearest earlier page's speaker.</summary>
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

    /// <summary>Characters who join the ride when this page opens a bubble.</summary>
    public List<CharactorType> ListRideCharactor { get; set; } = new();

    /// <summary>A page with every field copied and its own copies of the three lists.</summary>
    public Page Clone()
    {
        var copy = (Page)MemberwiseClone();
        copy.ListPreETypes = ListPreETypes == null ? null : new List<FukidashiEventType>(ListPreETypes);
        copy.ListAfterETypes = ListAfterETypes == null ? null : new List<FukidashiEventType>(ListAfterETypes);
        copy.ListRideCharactor = ListRideCharactor == null ? null : new List<CharactorType>(ListRideCharactor);
        return copy;
    }

    /// <summary>
    /// Makes a page. Defaults: no text and no lists, speaker Nothing, face, eyes, see-through and sign
    /// NotSet (999), camera, shape and particle NotSet (0), not outside, mouth animated. Lists given to
    /// the setters are stored as they are, not copied.
    /// </summary>
    public class Builder
    {
        private string text;
        private List<FukidashiEventType> listPreETypes;
        private List<FukidashiEventType> listAfterETypes;
        private CharactorType speaker = CharactorType.Nothing;
        private DisplayType displayType = DisplayType.NotSet;
        private EyePositionType eyePosition = EyePositionType.NotSet;
        private bool outSide;
        private CameraPositionType cameraPosition = CameraPositionType.NotSet;
        private TaxiAlphaInsideType taxiAlphaInside = TaxiAlphaInsideType.NotSet;
        private SignStatusType signStatus = SignStatusType.NotSet;
        private FukidashiShapeType fukidashiShape = FukidashiShapeType.NotSet;
        private bool kuchipakuAnimation = true;
        private ParticleType particleType = ParticleType.NotSet;
        private List<CharactorType> listRideCharactor;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetText(string value) { text = value; return this; }

        public Builder SetListPreETypes(List<FukidashiEventType> list) { listPreETypes = list; return this; }

        /// <summary>Appends the event; the same event may come twice.</summary>
        public Builder AddPreEtype(FukidashiEventType type) { (listPreETypes ??= new()).Add(type); return this; }

        public Builder SetListAfterEtype(List<FukidashiEventType> list) { listAfterETypes = list; return this; }

        /// <summary>Appends the event; the same event may come twice.</summary>
        public Builder AddAfterEtype(FukidashiEventType type) { (listAfterETypes ??= new()).Add(type); return this; }

        public Builder SetSpeaker(CharactorType value) { speaker = value; return this; }

        public Builder SetDisplayType(DisplayType value) { displayType = value; return this; }

        public Builder SetEyePosition(EyePositionType value) { eyePosition = value; return this; }

        public Builder SetOutSide(bool value) { outSide = value; return this; }

        public Builder SetCameraPosition(CameraPositionType value) { cameraPosition = value; return this; }

        public Builder SetTaxiAlphaInside(TaxiAlphaInsideType value) { taxiAlphaInside = value; return this; }

        public Builder SetSignStatus(SignStatusType value) { signStatus = value; return this; }

        public Builder SetFukidashiShape(FukidashiShapeType value) { fukidashiShape = value; return this; }

        public Builder SetKuchipakuAnimation(bool value) { kuchipakuAnimation = value; return this; }

        public Builder SetParticleType(ParticleType value) { particleType = value; return this; }

        /// <summary>Adds a character who joins on this page, once.</summary>
        public Builder AddRideCharactor(CharactorType type)
        {
            ListOnce.Add(ref listRideCharactor, type);
            return this;
        }

        public Builder SetListRideCharactor(List<CharactorType> list) { listRideCharactor = list; return this; }

        /// <summary>The page; absent lists become empty ones.</summary>
        public Page BuildPage() => new()
        {
            Text = text,
            ListPreETypes = listPreETypes ?? new(),
            ListAfterETypes = listAfterETypes ?? new(),
            Speaker = speaker,
            DisplayType = displayType,
            EyePosition = eyePosition,
            OutSide = outSide,
            CameraPosition = cameraPosition,
            TaxiAlphaInside = taxiAlphaInside,
            SignStatus = signStatus,
            FukidashiShape = fukidashiShape,
            KuchipakuAnimation = kuchipakuAnimation,
            ParticleType = particleType,
            ListRideCharactor = listRideCharactor ?? new(),
        };
    }
}
