namespace Noctavel.Core;

/// <summary>
/// The main scene controller: chooses between the first-play opening and customer selection, eases
/// the taxi's speed towards its target every frame, seats and unloads passengers, and carries out the
/// scene-wide requests of panels and scene objects on the taxi, the road, the camera and the sound.
/// </summary>
public partial class MainSceneCR : Component, IReceiveMainSceneEvent
{
    /// <summary>Above this speed (100 km/h) braking takes half the remaining difference per second.</summary>
    public const float ProportionalBrakingSpeed = 27.77f;

    public const string TAGNAME_FUKIDASHIANCHOR_DOWN = "FukidashiAnchor_Down";

    public MainSceneParam Param { get; set; } = new();

    /// <summary>
    /// Opens customer selection whatever the story progress, skipping the story-list reload and the
    /// camera move of the normal path.
    /// </summary>
    public bool Test_CusotomerSelectStart { get; set; }

    public bool Test_ForceGotoGarage { get; set; }

    /// <summary>
    /// Checked before the other opening switches; it ends ChooseOpening before any panel appears.
    /// </summary>
    public bool Test_TalkDataEditStart { get; set; }

    /// <summary>
    /// Does not replace the opening: it sets Constants.Fix100m and the normal choice follows. The
    /// two switches checked earlier return first, so with either of them on this one has no effect.
    /// </summary>
    public bool Test_100mFix { get; set; }

    /// <summary>The speed the taxi eases towards, metres per second.</summary>
    public float TargetSpeed { get; set; }

    /// <summary>Set for 0.5 s after a collision remark so remarks do not pile up.</summary>
    public bool StopCollisionTalk { get; private set; }

    /// <summary>Camera size when an upgrade spot is shown.</summary>
    public Dictionary<UpgradeType, float> DicOrth { get; } = new()
    {
        [UpgradeType.Tire] = 1.5f,
        [UpgradeType.FrontGril] = 1.5f,
        [UpgradeType.Dirty] = 5.5f,
        [UpgradeType.ItemLevel] = 1.0f,
        [UpgradeType.Sus] = 1.5f,
        [UpgradeType.Engine] = 3.0f,
    };

    /// <summary>Seat positions in the front body's coordinates, by number of passengers.</summary>
    public List<List<Vector3>> ListSortPosition { get; } = new()
    {
        new() { new Vector3(0.983557f, 0.77f, 0f) },
        new() { new Vector3(0.6415151f, 0.77f, 0f), new Vector3(1.335999f, 0.77f, 0f) },
        new() { new Vector3(0.5851912f, 0.77f, 0f), new Vector3(1.071f, 0.77f, 0f), new Vector3(1.573f, 0.77f, 0f) },
    };

    /// <summary>
    /// The order matters: AdvanceTestCharactor steps through it and wraps at the end.
    /// </summary>
    public List<CharactorType> ListTestCharactor { get; } = new()
    {
        CharactorType.Anna, CharactorType.Genta, CharactorType.Hatuse, CharactorType.IWata, CharactorType.Nobu,
        CharactorType.Pierre, CharactorType.Kuma, CharactorType.MM, CharactorType.Jane, CharactorType.Hime,
        CharactorType.Mint, CharactorType.Saito,
    };

    public CharactorType TestCharactor { get; set; } = CharactorType.Anna;

    private DataCR Data => Runtime.Singleton<DataCR>();

    private Constants Constants => Runtime.Singleton<Constants>();

    // ---- start-up -----------------------------------------------------------------------------

    protected internal override void Awake() => Time.TargetFrameRate = 60;

    protected internal override void Start()
    {
        var data = Data;
        var sound = Param.SoundCR;
        if (sound != null)
        {
            sound.Audio_SE.Volume = data.Volume_SE;
            // The cursor source shares the sound-effect volume; there is no separate setting for
            // it here.
            sound.Audio_Cursol.Volume = data.Volume_SE;
            sound.Audio_BGM.Volume = data.Volume_BGM;
        }

        var taxi = Param.Taxi;
        var runner = Param.FukidashiManager;
        if (taxi != null && runner != null)
        {
            runner.AddCharactor(taxi.Driver);
            runner.AddCharactor(taxi.SignInside?.GameObject);
            runner.AddCharactor(taxi.SignOutSide?.GameObject);
        }

        Param.Environment?.DrawEnvironmentAll();
        // Written through Speed rather than TargetSpeed, so the scene begins at this speed instead
        // of accelerating to it.
        Speed = Constants.SPEED_NAGASU;

        if (taxi != null)
        {
            taxi.BodyColor = data.BodyColor;
            taxi.SeatColor = data.SeatColor;
            taxi.DriverHat = data.DriverHat;
        }

        // Clearing first drops entries from an earlier run. If two templates share a type, the
        // later one in the list wins, because the indexer overwrites.
        Param.DicParticleTemplate.Clear();
        foreach (var t in Param.ListParticle)
        {
            Param.DicParticleTemplate[t.Prototype.ParticleType] = t;
        }
        Param.DicOtherObjectTemplate.Clear();
        foreach (var t in Param.ListOtherObjectTemplate)
        {
            Param.DicOtherObjectTemplate[t.Prototype.OtherObjectType] = t;
        }

        if (taxi != null)
        {
            taxi.BeautifulLevel = data.Dirty;
        }

        if (Test_ForceGotoGarage)
        {
            Log.Warning("Test ForceGotoGarage is On!");
            Constants.ForceGotoGarage = true;
        }

        ChooseOpening();
    }

    private void ChooseOpening()
    {
        if (Test_TalkDataEditStart)
        {
            Log.Warning("TalkDataEditStart On!");
            return;
        }
        if (Test_CusotomerSelectStart)
        {
            Log.Log("Text CustomerSelect On!");
            Param.UICR?.PanelMenuReserve_CustomerSelect();
            Param.Taxi?.SignInsideAndOpen();
            return;
        }
        if (Test_100mFix)
        {
            Log.Warning("Test100m On!");
            Constants.Fix100m = true;
        }
        var data = Data;
        Param.StoryInfoList?.CustomerDecider?.ReloadListCS(data.Series, data.GetStoryRecords());
        // A first session closed after the consent but before the tutorial's end goes on from the selection.
        if (data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection <= 0 && !data.IsFlagOn(GameFlag.PrivacyPolicyAgreed))
        {
            CameraPosition(CameraPositionType.SignOutSide_Zoom);
            Param.UICR?.PanelBlackout_Opening_Appear();
            Param.UICR?.PanelTapToStart_Appear();
        }
        else
        {
            Param.UICR?.PanelMenuReserve_CustomerSelect();
            Param.Taxi?.SignInsideAndOpen();
            CameraPosition(CameraPositionType.DriverAndAnton);
        }
    }

    /// <summary>First step of the first-play opening, after the tap-to-start panel has closed.</summary>
    public void StartOpeningEvent()
    {
        Speed = Constants.SPEED_NAGASU;
        CameraPosition(CameraPositionType.SignOutSide_Zoom);
        if (Param.Taxi != null)
        {
            // The sign is put outside to match the camera position chosen above.
            Param.Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
            Param.Taxi.SignStatus = SignStatusType.OutSide;
        }
        TemaeItemAlphaZero(true);
        TalkOpening(0);
    }

    /// <summary>Second step of the opening, after the title.</summary>
    public void StartOpeningEvent02() => TalkOpening(1);

    /// <summary>
    /// Index 0 is the talk before the title and 1 the one after it; if the talk is missing, nothing
    /// is said.
    /// </summary>
    private void TalkOpening(int index)
    {
        var talk = Param.TalkDataList?.GetTalkData_Opening(index);
        if (talk != null)
        {
            Param.FukidashiManager?.Talk(talk);
        }
    }

    // ---- speed --------------------------------------------------------------------------------

    /// <summary>The road's current speed; writing it changes everything at once, with no easing.</summary>
    public float Speed
    {
        // The environment is the only store read back, so without one the speed reads as 0.
        get => Param.Environment?.Speed ?? 0f;
        set
        {
            // The target must move too, or the next EaseSpeed would pull the speed back towards
            // the old one.
            TargetSpeed = value;
            PushSpeed(value);
        }
    }

    public void SetSpeed(float speed) => Speed = speed;

    /// <summary>
    /// Leaves TargetSpeed alone, which lets EaseSpeed push intermediate values without losing its
    /// goal.
    /// </summary>
    private void PushSpeed(float value)
    {
        if (Param.Environment != null)
        {
            Param.Environment.Speed = value;
        }
        if (Param.Taxi != null)
        {
            Param.Taxi.Speed = value;
        }
        if (Param.SoundCR != null)
        {
            Param.SoundCR.Speed = value;
        }
    }

    protected internal override void Update() => EaseSpeed(Time.DeltaTime);

    /// <summary>One frame of easing the speed towards <see cref="TargetSpeed"/>.</summary>
    public void EaseSpeed(float dt)
    {
        float s = Speed;
        float t = TargetSpeed;
        // Exact comparison is enough because both branches below finish by assigning the target
        // itself.
        if (t == s)
        {
            return;
        }
        if (t > s)
        {
            float step = Constants.AccelerationRatio * dt;
            // Lands on the target instead of passing it: with a step of 0.05, 9.98 heading for 10
            // becomes 10, not 10.03.
            if (t - s < step)
            {
                Speed = t;
            }
            else
            {
                PushSpeed(s + step);
            }
        }
        else
        {
            // From 40 towards 20 with dt 0.02, the step is 20 * 0.5 * 0.02 = 0.2, giving 39.8. At
            // 27.77 or below, the step no longer depends on the gap. A target above 27.77 is
            // approached ever more slowly, as the step shrinks with the gap.
            float step = s > ProportionalBrakingSpeed ? (s - t) * 0.5f * dt : Constants.DecelerationRatio * dt;
            // Stops the speed from dropping below the target; the proportional step alone would
            // need a frame longer than 2 s to do so.
            if (step > s - t)
            {
                Speed = t;
            }
            else
            {
                PushSpeed(s - step);
            }
        }
    }
}
