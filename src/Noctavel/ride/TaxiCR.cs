namespace Noctavel.Ride;

/// <summary>
/// The taxi: body, cabin, driver, the two signs and their looks. The look is plain state that the
/// drawer reads; setting it also writes the animation parameters the taxi's clips use.
/// </summary>
public class TaxiCR : Component
{
    public enum PositionType
    {
        Center = 0,
        GetOut = 1,
    }

    public enum DriverStatusType
    {
        Normal = 0,
        Sleep = 1,
    }

    private float speed;
    private PositionType position;

    /// <summary>Object that receives the taxi's events (the main scene object).</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The driver, a speaker of conversations.</summary>
    public SceneObject Driver { get; set; }

    /// <summary>The sign in the cabin, a speaker.</summary>
    public SceneObject SignInside { get; set; }

    /// <summary>The sign on the roof, a speaker.</summary>
    public SceneObject SignOutSide { get; set; }

    /// <summary>Parent of the seated passengers.</summary>
    public SceneObject Body_Front { get; set; }

    /// <summary>The upgrade grid shown in the garage.</summary>
    public GridCR GridCR { get; set; }

    public Animator Animator => GetComponent<Animator>();

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            Animator?.SetFloat("Speed", value);
        }
    }

    public BodyColorType BodyColor { get; set; }

    public SeatColorType SeatColor { get; set; }

    public DriverHatType DriverHat { get; set; }

    /// <summary>Cleanliness level (dirt overlay follows it).</summary>
    public int BeautifulLevel { get; set; }

    public SignStatusType SignStatus { get; set; } = SignStatusType.OutSide;

    public bool SignBodyOpen { get; set; }

    public TaxiAlphaInsideType AlphaInside { get; set; }

    public PositionType Position
    {
        get => position;
        set
        {
            position = value;
            Animator?.SetInteger("Position", (int)value);
        }
    }

    public DisplayType SignDisplayType { get; set; } = DisplayType.Taxi;

    public EyePositionType SignEyePositionType { get; set; } = EyePositionType.Center;

    public bool FreezeEyeBlink { get; set; }

    public DriverStatusType DriverStatus { get; set; }

    public bool BonnetOpen { get; set; }

    /// <summary>How many smooth and abrupt steering cues the taxi has shown (the body's sway reads them).</summary>
    public int SmoothSteeringCount { get; private set; }

    public int AbruptSteeringCount { get; private set; }

    public void SmoothSteering()
    {
        SmoothSteeringCount++;
        Animator?.SetTrigger("SmoothSteering");
    }

    public void AbruptSteering()
    {
        AbruptSteeringCount++;
        Animator?.SetTrigger("AbruptSteering");
    }

    /// <summary>Destroys the particle effects attached to the taxi.</summary>
    public void Particle_Destroy()
    {
        listParticleShowing.Clear();
        foreach (var p in GameObject.GetComponentsInChildren<ParticleCR>(includeInactive: true))
        {
            p.GameObject.Destroy();
        }
    }

    private readonly List<ParticleType> listParticleShowing = new();

    /// <summary>Whether the roof is opened (talk events open and close it).</summary>
    public bool RoofOpen
    {
        get => Animator?.GetBool("RoofOpen") ?? roofOpen;
        set
        {
            roofOpen = value;
            Animator?.SetBool("RoofOpen", value);
        }
    }

    private bool roofOpen;

    /// <summary>The particle effects started on the taxi, in order (the drawer shows them).</summary>
    public IReadOnlyList<ParticleType> ListParticleShowing => listParticleShowing;

    public void Particle_Show(ParticleType type)
    {
        if (!listParticleShowing.Contains(type))
        {
            listParticleShowing.Add(type);
        }
    }

    /// <summary>How many times the back seat has thrown its passengers out.</summary>
    public int BackSheatLaunchCount { get; private set; }

    public void BackSheat_Launch()
    {
        BackSheatLaunchCount++;
        Animator?.SetTrigger("BackSheat_Launch");
    }

    public int KuchipakuCount_SignInside { get; private set; }

    public int KuchipakuCount_SignOutSide { get; private set; }

    /// <summary>One mouth movement of the inside or the outside sign.</summary>
    public void Kuchipaku(bool inside)
    {
        if (inside)
        {
            KuchipakuCount_SignInside++;
        }
        else
        {
            KuchipakuCount_SignOutSide++;
        }
        (inside ? SignInside : SignOutSide)?.GetComponent<Animator>()?.SetTrigger("Kuchipaku");
    }
}
