namespace Noctavel.Ride;

/// <summary>
/// The taxi: body, cabin, driver, the two signs, the effects it plays and its looks. Every look is an
/// animation parameter on its <see cref="Animator"/> ("Speed", "BodyColor", "SeatColor", "DriverHat",
/// "Alpha_Inside", "Position", "DriverStatus", "BonnetOpen", "RoofOpen" and the triggers
/// "SmoothSteering", "AbruptSteering", "BackSheet_Launch"); its clips report the end of the
/// get-in drive, the extremes of an abrupt swerve and the bonnet opening to the main scene object.
/// </summary>
public partial class TaxiCR : Component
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

    /// <summary>What the body is doing: cruising, swaying after a smooth steering, or swerving after an abrupt one.</summary>
    public enum BodyBounceType
    {
        Normal = 0,
        Smooth = 1,
        Abrupt = 2,
    }

    private readonly Dictionary<ParticleType, Template<ParticleCR>> dicParticle = new();
    private SceneObject eventReceiver;
    private float speed;
    private int beautifulLevel = Constants.MAX_UPGRADE_LEVEL;
    private Animator body;

    /// <summary>Object that receives the taxi's events (the main scene object); the signs and side colliders report there too.</summary>
    public SceneObject EventReceiver
    {
        get => eventReceiver;
        set
        {
            eventReceiver = value;
            ShareReceiver();
        }
    }

    /// <summary>The driver, a speaker of conversations.</summary>
    public SceneObject Driver { get; set; }

    /// <summary>The sign in the cabin, a speaker.</summary>
    public SignInsideCR SignInside { get; set; }

    /// <summary>The sign on the roof, a speaker.</summary>
    public SignOutSideCR SignOutSide { get; set; }

    /// <summary>Parent of the seated passengers and of the effects.</summary>
    public SceneObject Body_Front { get; set; }

    /// <summary>The part grids shown in the garage.</summary>
    public Taxi_GridCR GridCR { get; set; }

    /// <summary>The dirt drawing; found on the taxi when not set.</summary>
    public ITaxiDirtOverlay YogoreCR { get; set; }

    /// <summary>The saved cleanliness level, read when the roof's see-through changes; the save store's by default.</summary>
    public Func<int> SavedDirtyLevel { get; set; }

    /// <summary>Effect templates, one per particle type.</summary>
    public List<Template<ParticleCR>> ListParticle { get; set; } = new();

    /// <summary>Effects playing now, oldest first.</summary>
    public List<ParticleCR> ListParticleNow { get; } = new();

    /// <summary>The types of the effects playing now, in order.</summary>
    public IReadOnlyList<ParticleType> ListParticleShowing => ListParticleNow.Select(p => p.ParticleType).Distinct().ToList();

    public Animator Animator { get; private set; }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= CreateController();
        body = AnimatorLayer.Add(GameObject, Layers.BodyBounce, CreateBodyController());
        AnimatorLayer.Add(GameObject, Layers.Bonnet, CreateBonnetController());
        AnimatorLayer.Add(GameObject, Layers.Roof, AnimatorLayer.Toggle("Taxi.Roof", () => AlphaInside == TaxiAlphaInsideType.RoofSkel, ROOF_FADE_TIME));
        foreach (var template in ListParticle)
        {
            var type = template.Prototype.ParticleType;
            if (!dicParticle.TryAdd(type, template))
            {
                Log.Error("Particle template duplicated. = " + type);
            }
        }
        YogoreCR ??= GameObject.GetComponentInChildren<ITaxiDirtOverlay>(includeInactive: true);
        if (SignInside != null && SignOutSide != null)
        {
            SignInside.OtherSideSignCR = SignOutSide;
            SignOutSide.OtherSideSignCR = SignInside;
        }
        ShareReceiver();
    }

    private void ShareReceiver()
    {
        if (eventReceiver == null)
        {
            return;
        }
        foreach (var sign in new SignBaseCR[] { SignInside, SignOutSide })
        {
            if (sign != null)
            {
                sign.EventReceiver ??= eventReceiver;
            }
        }
        if (SignInside != null)
        {
            SignInside.UICR ??= eventReceiver;
        }
    }

    protected internal override void Update()
    {
        for (int i = ListParticleNow.Count - 1; i >= 0; i--)
        {
            var p = ListParticleNow[i];
            if (!IsPlaying(p))
            {
                ListParticleNow.RemoveAt(i);
                Destroy(p);
            }
        }
    }

    // An effect has stopped once its object is gone or off, or its own clip has run out.
    private static bool IsPlaying(ParticleCR p)
    {
        if (p == null || p.IsDestroyed || p.GameObject.IsMarkedForDestroy || !p.GameObject.ActiveInHierarchy)
        {
            return false;
        }
        var clip = p.GetComponent<Animator>()?.CurrentClip;
        return clip == null || clip.Loop || p.GetComponent<Animator>().NormalizedTime < 1f;
    }

    // ---- looks ---------------------------------------------------------------------------------

    /// <summary>Metres per second; the parameter "Speed" is the share of the top speed, 0 to 1.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            Animator?.SetFloat(Parameters.Speed, Math.Clamp(value / Constants.MAX_TOPSPEED, 0f, 1f));
        }
    }

    public BodyColorType BodyColor
    {
        get => (BodyColorType)(Animator?.GetInteger("BodyColor") ?? 0);
        set => Animator?.SetInteger("BodyColor", (int)value);
    }

    public SeatColorType SeatColor
    {
        get => (SeatColorType)(Animator?.GetInteger("SeatColor") ?? 0);
        set => Animator?.SetInteger("SeatColor", (int)value);
    }

    public DriverHatType DriverHat
    {
        get => (DriverHatType)(Animator?.GetInteger("DriverHat") ?? 0);
        set => Animator?.SetInteger("DriverHat", (int)value);
    }

    public bool BonnetOpen
    {
        get => Animator?.GetBool("BonnetOpen") ?? false;
        set => Animator?.SetBool("BonnetOpen", value);
    }

    public bool RoofOpen
    {
        get => Animator?.GetBool("RoofOpen") ?? false;
        set => Animator?.SetBool("RoofOpen", value);
    }

    public DriverStatusType DriverStatus
    {
        get => (DriverStatusType)(Animator?.GetInteger("DriverStatus") ?? 0);
        set => Animator?.SetInteger("DriverStatus", (int)value);
    }

    public PositionType Position
    {
        get => (PositionType)(Animator?.GetInteger("Position") ?? 0);
        set => Animator?.SetInteger("Position", (int)value);
    }

    /// <summary>Roof see-through; the dirt drawing is refreshed with the saved level and follows the roof.</summary>
    public TaxiAlphaInsideType AlphaInside
    {
        get => (TaxiAlphaInsideType)(Animator?.GetInteger("Alpha_Inside") ?? 0);
        set
        {
            if (value == TaxiAlphaInsideType.NotSet || Animator == null)
            {
                return;
            }
            Animator.SetInteger("Alpha_Inside", (int)value);
            if (YogoreCR != null)
            {
                YogoreCR.BeautifulLevel = SavedDirtyLevel?.Invoke() ?? Runtime.Singleton<DataCR>().Dirty;
                YogoreCR.AlphaInside = value;
            }
        }
    }

    /// <summary>Cleanliness level, 0 to 200, passed to the dirt drawing.</summary>
    public int BeautifulLevel
    {
        get => beautifulLevel;
        set
        {
            beautifulLevel = value;
            if (YogoreCR != null)
            {
                YogoreCR.BeautifulLevel = value;
            }
        }
    }

    public BodyBounceType BodyBounce => body?.CurrentState switch
    {
        States.Smooth => BodyBounceType.Smooth,
        States.Abrupt => BodyBounceType.Abrupt,
        _ => BodyBounceType.Normal,
    };

    public void ResetSteeringTriggers()
    {
        Animator?.ResetTrigger("SmoothSteering");
        Animator?.ResetTrigger("AbruptSteering");
    }

    public void SmoothSteering() => Animator?.SetTrigger("SmoothSteering");

    public void AbruptSteering() => Animator?.SetTrigger("AbruptSteering");

    public void BackSheat_Launch() => Animator?.SetTrigger("BackSheet_Launch");

    // ---- signs ---------------------------------------------------------------------------------

    /// <summary>Moves the sign character by telling the sign it leaves; reading gives the roof sign's status.</summary>
    public SignStatusType SignStatus
    {
        get => SignOutSide?.SignStatus ?? SignStatusType.OutSide;
        set
        {
            if (value == SignStatusType.Inside && SignOutSide != null && SignOutSide.SignStatus != SignStatusType.Inside)
            {
                SignOutSide.SignStatus = SignStatusType.Inside;
            }
            else if (value == SignStatusType.OutSide && SignInside != null && SignInside.SignStatus != SignStatusType.OutSide)
            {
                SignInside.SignStatus = SignStatusType.OutSide;
            }
        }
    }

    /// <summary>The face on both signs; reading gives the roof sign's face.</summary>
    public DisplayType SignDisplayType
    {
        get => SignOutSide?.DisplayTypeNow ?? DisplayType.Nothing;
        set
        {
            if (value == DisplayType.NotSet)
            {
                return;
            }
            ForBothSigns(s => s.Display = value);
        }
    }

    public EyePositionType SignEyePositionType
    {
        get => SignOutSide?.EyePosition ?? EyePositionType.Center;
        set
        {
            if (value == EyePositionType.NotSet)
            {
                return;
            }
            ForBothSigns(s => s.EyePosition = value);
        }
    }

    public bool FreezeEyeBlink
    {
        get => SignOutSide?.FreezeEyeBlink ?? false;
        set => ForBothSigns(s => s.FreezeEyeBlink = value);
    }

    /// <summary>The cabin sign open or closed.</summary>
    public bool SignBodyOpen
    {
        get => SignInside?.Open ?? false;
        set
        {
            if (SignInside != null)
            {
                SignInside.Open = value;
            }
        }
    }

    /// <summary>The sign character moves into the cabin and its sign opens, as for the menus and the garage.</summary>
    public void SignInsideAndOpen()
    {
        SignStatus = SignStatusType.Inside;
        SignBodyOpen = true;
    }

    public void SignOutSide_HiddenStart() => SignOutSide?.HiddenStart();

    /// <summary>One mouth movement of the cabin sign or the roof sign.</summary>
    public void Kuchipaku(bool inside) => (inside ? SignInside : (SignBaseCR)SignOutSide)?.Kuchipaku();

    private void ForBothSigns(Action<SignBaseCR> action)
    {
        if (SignOutSide != null)
        {
            action(SignOutSide);
        }
        if (SignInside != null)
        {
            action(SignInside);
        }
    }

    // ---- effects -------------------------------------------------------------------------------

    public ParticleCR Particle_Show(ParticleType type) => Particle_Show(type, null);

    /// <summary>Plays the effect of that type on the body, at the target's position when one is given; types without a template do nothing.</summary>
    public ParticleCR Particle_Show(ParticleType type, SceneObject target)
    {
        if (!dicParticle.TryGetValue(type, out var template))
        {
            return null;
        }
        var effect = Instantiate(template, Body_Front ?? GameObject);
        if (target != null)
        {
            effect.GameObject.Position = target.Position;
        }
        ListParticleNow.Add(effect);
        return effect;
    }

    /// <summary>Removes every playing effect, newest first.</summary>
    public void Particle_Destroy()
    {
        for (int i = ListParticleNow.Count - 1; i >= 0; i--)
        {
            Destroy(ListParticleNow[i]);
        }
        ListParticleNow.Clear();
    }

    public void Particle_Destroy(ParticleType type)
    {
        for (int i = ListParticleNow.Count - 1; i >= 0; i--)
        {
            if (ListParticleNow[i] == null || ListParticleNow[i].ParticleType == type)
            {
                Destroy(ListParticleNow[i]);
                ListParticleNow.RemoveAt(i);
            }
        }
    }

    // ---- events --------------------------------------------------------------------------------

    public void SE(SoundCR.SoundType soundType) => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(soundType));

    /// <summary>End of the drive back from the kerb (or into the garage).</summary>
    public void GetInAnimationFinished()
    {
        SE(SoundCR.SoundType.CarBrake);
        Send<IReceiveRideEvent>(EventReceiver, r => r.GetInAnimationFinished());
        Send<IReceiveGarageEvent>(EventReceiver, r => r.TaxiGetInAnimationFinished());
    }

    /// <summary>The swerve reaches its right extreme: the passengers are thrown to the left.</summary>
    public void OnAdruptToRight() => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CustomersSmashToLeft());

    public void OnAdruptToLeft() => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CustomersSmashToRight());

    public void OnBonnetOpen() => SE(SoundCR.SoundType.Bonnet);

    /// <summary>A passenger came into the seat area.</summary>
    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other?.GameObject?.GetComponent<CustomerCR>() != null)
        {
            Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CustomerOnPosition(other));
        }
    }
}
