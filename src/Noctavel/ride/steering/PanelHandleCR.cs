namespace Noctavel.Ride;

/// <summary>
/// The steering panel of a ride. Cursors sit on a ring around the wheel, each with a count-down; the
/// player sweeps the wheel's top mark across them. Hits build the combo (every fifth step speeds the taxi
/// up) and fill the item gauge; time-outs and abrupt steering are misses that break the combo, slow the
/// taxi, dirty it and cost every passenger health. The drive ends at distance 0 or on giving up; the
/// panel fills <see cref="RunResult"/> and sends it to the ride controller with <c>Ride_Finished</c>.
/// Everything it shows is plain state and animator parameters on its objects.
/// </summary>
public partial class PanelHandleCR : PanelBaseCR
{
    public enum StatusType
    {
        WatingStart = 0,
        Running = 1,
        Goal = 2,
        Gero = 3,
        Tutrial02 = 4,
        Tutrial03 = 5,
        Tutrial04 = 6,
    }

    /// <summary>Added to half the wheel's width to give the cursor ring's radius.</summary>
    public const float RingMargin = 10f;

    private bool pause = true;

    // ---- presentation ----------------------------------------------------------------------

    public HandleCR Handle { get; set; }

    public Template<CursolHandleCR> CursolTemplate { get; set; }

    public LeftForDestinationCR LeftForDestinationCR { get; set; }

    public LeftDistanceCR LeftDistance { get; set; }

    public UIText TextCombo { get; set; }

    public UIText TextSpeed { get; set; }

    public PanelHandleDriveSignCR DriveSignCR { get; set; }

    public UIImage ImageConsole { get; set; }

    public MeterCR SpeedMeter { get; set; }

    public GuageItemCR GuageItem { get; set; }

    public ButtonItemCR ButtonItem { get; set; }

    public ButtonGiveUpCR ButtonGiveUp { get; set; }

    public AntiMotionSicknessCR AntiMotionSickness { get; set; }

    public LeftTimeClockCR LeftTimeClock { get; set; }

    public CountDownSounder CountDownSounder { get; set; }

    public SpeedEffectCR SpeedEffect { get; set; }

    public TimeCautionCR TimeCaution { get; set; }

    public SceneObject PanelPause { get; set; }

    public PanelHandle_CameraCR CameraCR { get; set; }

    public OverSpeedCR OverSpeedCR { get; set; }

    public RewardCountCR RewardOmotenashiMAX { get; set; }

    public RewardCountCR RewardPayDouble { get; set; }

    /// <summary>Parent of the cursors.</summary>
    public SceneObject Canvas08 { get; set; }

    // ---- state -----------------------------------------------------------------------------

    public float HPCautionStartValue { get; set; } = 30f;

    public float Handle_Radius { get; set; }

    public Vector3 Handle_AnchoredPosition { get; set; }

    /// <summary>Cursors on screen, oldest first.</summary>
    public List<CursolHandleCR> ListCursol { get; } = new();

    /// <summary>The lowest speed a miss can drop to.</summary>
    public float START_SPEED { get; set; } = Constants.SPEED_NAGASU;

    public float Speed { get; set; }

    public int ComboCount { get; set; }

    /// <summary>Metres left to the destination.</summary>
    public float Distance { get; set; }

    /// <summary>Seconds left on the ride's clock.</summary>
    public float LeftTime { get; set; }

    public float TargetSpeed { get; set; } = Constants.SPEED_NAGASU;

    public float Speed_Up_Rate { get; set; }

    public float GuageItemAddValue { get; set; }

    public float Speed_Down_Rate { get; set; } = 0.8f;

    public float MaxSpeed { get; set; }

    /// <summary>Health each passenger loses per miss, drawn once per ride.</summary>
    public Dictionary<CharactorType, float> DicDamage { get; set; } = new();

    public float ItemUseTimer { get; set; }

    public bool NowItemUsing { get; private set; }

    public float ItemEffectiveTime { get; set; }

    /// <summary>Taxi effects the item talks showed, removed when the item ends.</summary>
    public List<ParticleType> ListParticleItem { get; } = new();

    public StatusType StatusNow { get; set; } = StatusType.WatingStart;

    /// <summary>The result of this ride.</summary>
    public RunResult RunResult { get; } = new();

    /// <summary>The course being driven (the result's course).</summary>
    public CourceInfo CourceInfo
    {
        get => RunResult.CourceInfo;
        set => RunResult.CourceInfo = value;
    }

    public List<CustomerCR> ListCustomers { get; private set; } = new();

    public float CursolTime_Min { get; private set; }

    public float CursolTime_Max { get; private set; }

    public int CursolOnScreenCount { get; set; } = 2;

    public float SmoothSteeringTimer { get; set; }

    public float SmoothStreeringInterval { get; set; } = 1f;

    public float HANDLE_FAST_INTERVAL { get; set; } = 1f;

    public float Handle_Fast_Timer { get; private set; }

    /// <summary>False while abrupt steering is locked out after one was counted.</summary>
    public bool EnableHandleFastCheck { get; private set; } = true;

    private DataCR Data => Runtime.Singleton<DataCR>();

    private int HandleCountDifficulty => RunResult.CourceInfo?.HandleCountDifficulty ?? 0;

    /// <summary>
    /// While paused the cursors' count-downs stop, the wheel takes no drags and the item button cannot
    /// be pressed; unpausing restarts the leading cursors.
    /// </summary>
    public bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            if (ListCursol.Count > 0)
            {
                CursolTimerStart(!value);
            }
            if (Handle != null)
            {
                Handle.AllowControl = !value;
            }
            if (ButtonItem?.Button != null)
            {
                ButtonItem.Button.Interactable = ButtonItem.Status == ButtonItemCR.StatusType.Opened && !value;
            }
            Animator.SetBool("Pause", value);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        Pause = pause;
    }

    /// <summary>Sets the ride up for the seated passengers and the course.</summary>
    public void Init(List<CustomerCR> customers, CourceInfo cource)
    {
        if (cource == null)
        {
            Log.Warning("CourceInfo is null!");
            cource = new CourceInfo();
        }
        // The displays get their receiver first: a course of 20 s or less warns at once.
        if (CountDownSounder != null)
        {
            CountDownSounder.EventReceiver = EventReceiver;
        }
        if (CameraCR != null)
        {
            CameraCR.EventReceiver = EventReceiver;
        }
        if (TimeCaution != null)
        {
            TimeCaution.EventReceiver = EventReceiver;
        }
        if (customers is { Count: > 0 })
        {
            ListCustomers = customers.Where(c => c != null).ToList();
        }
        ShowLeftCount(RewardOmotenashiMAX, Data.OmotenashiMAX);
        ShowLeftCount(RewardPayDouble, Data.PayDouble);
        if (GuageItem != null)
        {
            GuageItem.NowValue = 0f;
        }
        RunResult.listCustomer = ListCustomers.ToList();
        RunResult.CourceInfo = cource;
        TargetSpeed = Constants.SPEED_NAGASU;
        Distance = cource.Distance;
        LeftTime = cource.TargetTime;
        if (TimeCaution != null)
        {
            TimeCaution.LeftTime = LeftTime;
        }
        // Shown from the start: a paused panel does not update them, and a blank clock reads as broken.
        LeftTimeClock?.UpdateTextTime(LeftTime);
        if (TextSpeed != null)
        {
            TextSpeed.Text = Constants.GetString_Speed(Speed);
        }
        if (LeftForDestinationCR != null)
        {
            LeftForDestinationCR.MaxDistance = Distance;
            LeftForDestinationCR.Distance = Distance;
        }
        if (LeftDistance != null)
        {
            LeftDistance.MaxDistance = Distance;
            LeftDistance.Distance = Distance;
        }
        CursolOnScreenCount = cource.HandleCountDifficulty;
        GuageItemAddValue = Constants.GetGuageItemAddValue(Data.FrontGrill, CursolOnScreenCount);
        DicDamage = CreateDicDamage(RunResult.listCustomer, Data.Sus, cource.progress);
        Log.Log("Distance = " + cource.Distance);
        Log.Log("TargetTime = " + cource.TargetTime);
        Log.Log("HandleTimeDiffculty = " + cource.HandleTimeDifficulty);
        Log.Log("HandleCountDifficulty = " + cource.HandleCountDifficulty);
        foreach (var c in RunResult.listCustomer)
        {
            RunResult.DicHP[c.CharactorType] = Constants.MAX_HP;
        }
    }

    /// <summary>One damage value per character of the list, drawn once for the ride.</summary>
    public Dictionary<CharactorType, float> CreateDicDamage(List<CustomerCR> customers, int sus, float progress)
    {
        var constants = Runtime.Singleton<Constants>();
        var dic = new Dictionary<CharactorType, float>();
        foreach (var c in customers ?? new List<CustomerCR>())
        {
            if (c != null && !dic.ContainsKey(c.CharactorType))
            {
                dic[c.CharactorType] = constants.GetDamage(c, sus, progress);
            }
        }
        return dic;
    }

    protected internal override void Start()
    {
        MaxSpeed = Constants.GetMaxSpeed(Data.Engine);
        ItemEffectiveTime = Constants.GetItemEffectiveTime(Data.ItemLevel);
        Speed_Up_Rate = Constants.GetSpeedUpRate(Data.Tire);
        if (GuageItem != null)
        {
            GuageItem.MAX_VALUE = 100f;
        }
        if (Handle != null)
        {
            var rt = Handle.RectTransform;
            Handle_Radius = RingMargin + 0.5f * rt.Size.X;
            Handle_AnchoredPosition = new Vector3(rt.AnchoredPosition, 0f);
        }
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        SmoothSteeringTimer += dt;
        if (Pause)
        {
            return;
        }
        if (NowItemUsing && (StatusNow == StatusType.Running || StatusNow == StatusType.Tutrial04))
        {
            RunItemTimer(dt);
        }
        ChangeSpeed(dt);
        if (Speed > 0f && StatusNow == StatusType.Running)
        {
            Drive(dt);
        }
        if (StatusNow == StatusType.Running && Distance <= 0f)
        {
            GoalEventStart();
        }
        LeftTimeClock?.UpdateTextTime(LeftTime);
        if (!EnableHandleFastCheck)
        {
            Handle_Fast_Timer += dt;
            if (Handle_Fast_Timer >= HANDLE_FAST_INTERVAL)
            {
                Handle_Fast_Timer = 0f;
                EnableHandleFastCheck = true;
            }
        }
    }

    private void Drive(float dt)
    {
        Distance = Math.Max(Distance - Speed * dt, 0f);
        if (LeftForDestinationCR != null)
        {
            LeftForDestinationCR.Distance = Distance;
        }
        if (LeftDistance != null)
        {
            var before = LeftDistance.Status;
            LeftDistance.Distance = Distance;
            if (before != LeftDistance.Status && LeftDistance.Status == LeftDistanceCR.StatusType.Big)
            {
                TalkAnton(TalkDataType.AlmostThere);
            }
        }
        LeftTime = Math.Max(LeftTime - dt, 0f);
        if (TimeCaution != null)
        {
            TimeCaution.LeftTime = LeftTime;
        }
    }

    /// <summary>The characters whose health is 0 or less.</summary>
    public List<CharactorType> GetHPZeroCharactors() =>
        RunResult.DicHP.Where(kv => kv.Value <= 0f).Select(kv => kv.Key).ToList();

    /// <summary>Sets one passenger's health (kept in 0..100).</summary>
    public void SetHP(CharactorType charactor, float value) => RunResult.DicHP[charactor] = Math.Clamp(value, 0f, Constants.MAX_HP);

    public void RewardOmotenashiMaxShow() => Animator.SetTrigger("RewardOmotenashiMax");

    public void RewardPayDoubleShow() => Animator.SetTrigger("RewardPayDouble");

    private static void ShowLeftCount(RewardCountCR counter, int count)
    {
        if (counter?.TextLeftCount != null)
        {
            counter.TextLeftCount.Text = Constants.GetString_PanelHandle_LeftCount(count);
        }
    }

    private void TalkAnton(TalkDataType talk) => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.Talk_Anton(talk));

    private void SetCombo(int count)
    {
        ComboCount = count;
        Animator.SetInteger("ComboCount", count);
    }
}
