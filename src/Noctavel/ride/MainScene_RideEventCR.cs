namespace Noctavel.Ride;

/// <summary>
/// The ride controller: one ride from the accepted group to the results written into the save and the
/// sign's closing remark. Panels, the taxi and the talk events drive it through <see cref="IReceiveRideEvent"/>;
/// it reaches its collaborators through the main scene's wiring record. Quest rides play the next section of
/// the group's story; free rides play the group's own talks and end with the rumour questions.
/// </summary>
public partial class MainScene_RideEventCR : MainSceneController, IReceiveRideEvent
{
    public enum ModeType
    {
        Normal = 0,
        SignOutsideWait = 1,
        PickUp = 2,
        Ride_PreEvent = 3,
        Gero = 4,
        Running = 5,
        UseItem = 6,
        AfterRide = 7,
    }

    /// <summary>Seconds the pick-up lasts before the group's opening talk.</summary>
    public const float CUSTOMER_APPEAR_TIME = 1.5f;

    /// <summary>Pause between the taxi stopping and the opening talk.</summary>
    public const float PRE_EVENT_DELAY = 0.5f;

    /// <summary>Above this speed the finish brakes audibly.</summary>
    public const float BRAKE_SOUND_SPEED = 3.0f;

    /// <summary>At or below this cleanliness the sign asks for a wash after a story ride.</summary>
    public const int DIRTY_REMARK_LEVEL = 50;

    /// <summary>The section count at which the last chapter of the first series plays its end roll.</summary>
    public const int ENDROLL_SECTION = 6;

    public ModeType Mode { get; set; } = ModeType.Normal;

    public float TimeCounter_CustomerAppear { get; private set; }

    public float Time_CustomerAppear { get; private set; } = CUSTOMER_APPEAR_TIME;

    /// <summary>The group of the current ride.</summary>
    public CustomerSchedule CustomerSchedule { get; set; }

    /// <summary>The course of the current ride.</summary>
    public CourceInfo CourceInfo { get; set; }

    /// <summary>The story whose next section this ride plays, or none.</summary>
    public StoryInfo StoryInfo { get; private set; }

    /// <summary>The saved progress of <see cref="StoryInfo"/>, or none.</summary>
    public StoryRecord StoryRecord { get; private set; }

    /// <summary>The finished ride's record; none until the ride ends.</summary>
    public RunResult RunResult { get; private set; }

    /// <summary>The group's talk library on a ride that plays no story.</summary>
    public TalkData_CustomerSchedule TalkData_CS { get; private set; }

    /// <summary>The rumour questions have run for this ride.</summary>
    public bool UwasaEventStarted { get; private set; }

    /// <summary>Per passenger: the saved item-use count, raised when the first-use talk plays.</summary>
    public Dictionary<CharactorType, int> DicItemUseCount { get; } = new();

    /// <summary>How many times the pop-up queue reported that it is done.</summary>
    public int PanelInfoFinishedCount { get; private set; }

    /// <summary>A ride that plays a story section: the course came with the quest mark and a story was found.</summary>
    public bool IsQuestRide => CourceInfo != null && CourceInfo.QuestMarkOn && StoryInfo != null && StoryRecord != null;

    private DataCR DataCR => Runtime.Singleton<DataCR>();

    private Constants Constants => Runtime.Singleton<Constants>();

    private TaxiCR Taxi => Param?.Taxi;

    private PanelHandleCR PanelHandle => UICR?.PanelHandle;

    // ---- pick-up ------------------------------------------------------------------------------

    public void PickUp_Start(CustomerSchedule cs, CourceInfo courceInfo)
    {
        TimeCounter_CustomerAppear = 0f;
        UwasaEventStarted = false;
        CustomerSchedule = cs;
        DicItemUseCount.Clear();
        foreach (var member in cs?.CharactorTypes ?? new List<CharactorType>())
        {
            DicItemUseCount[member] = DataCR.GetCustomerRecord(member)?.NumberOfItemUse ?? 0;
        }

        StoryInfo = null;
        StoryRecord = null;
        RunResult = null;
        TalkData_CS = null;
        CourceInfo = courceInfo;
        if (courceInfo != null && courceInfo.QuestMarkOn)
        {
            FindStory(cs);
        }
        else
        {
            TalkData_CS = Param?.TalkDataList?.GetTalkData_CustomerSchedule(cs);
        }

        Param?.SoundCR?.PlayOneShot(SoundCR.SoundType.RocketStart);
        Mode = ModeType.SignOutsideWait;

        MainSceneCR?.SetSignDisplayType(DisplayType.Taxi, EyePositionType.NotSet);
        if (Taxi != null)
        {
            Taxi.SignBodyOpen = false;
            Taxi.SignStatus = SignStatusType.OutSide;
            Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
        }
        MainSceneCR?.TemaeItemAlphaZero(false);
        MainSceneCR?.SetSpeed(Constants.SPEED_PICKING_UP);
        MainSceneCR?.CameraPosition(CameraPositionType.SignOutSide_Zoom);
    }

    // The first story of the group whose sections are not all played yet.
    private void FindStory(CustomerSchedule cs)
    {
        var stories = Param?.StoryInfoList;
        var id = (StoryID)0;
        foreach (var candidate in stories?.GetStoryIDs(cs) ?? new List<StoryID>())
        {
            var info = stories.GetStoryInfo(candidate);
            if (info != null && DataCR.GetFinishedSection(candidate) < info.ListTalkData_PreEvent.Count)
            {
                id = candidate;
                break;
            }
        }
        StoryInfo = stories?.GetStoryInfo(id);
        if (StoryInfo == null)
        {
            // Every story of the group is played: the group rides on its own talks rather than stalling.
            Log.Warning("No story left for the group; it rides on its own talks.");
            TalkData_CS = Param?.TalkDataList?.GetTalkData_CustomerSchedule(cs);
            return;
        }
        StoryRecord = DataCR.GetStoryRecord(id);
    }

    public void OnSignOutsideAppearAnimationFinished()
    {
        if (Mode != ModeType.SignOutsideWait)
        {
            return;
        }
        Mode = ModeType.PickUp;
        MainSceneCR?.CameraPosition(CameraPositionType.OverView);
        if (Taxi != null)
        {
            Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
            Taxi.Position = TaxiCR.PositionType.GetOut;
        }
        MainSceneCR?.TemaeItemAlphaZero(false);
        TimeCounter_CustomerAppear = 0f;
        Time_CustomerAppear = CUSTOMER_APPEAR_TIME;
    }

    protected internal override void Update()
    {
        if (Mode != ModeType.PickUp)
        {
            return;
        }
        TimeCounter_CustomerAppear += Time.DeltaTime;
        if (TimeCounter_CustomerAppear >= Time_CustomerAppear)
        {
            Mode = ModeType.Ride_PreEvent;
            PreEventStart();
        }
    }

    private void PreEventStart()
    {
        MainSceneCR?.SetSpeed(0f);
        DelayMethod(PRE_EVENT_DELAY, () =>
        {
            var talk = GetPreEventTalk();
            if (talk == null)
            {
                Log.Warning("No pre-ride talk for the group.");
                return;
            }
            talk.AddTalkFinishEvent(TalkFinishEvent.Ride_Start);
            UICR?.CreateCustomer_Outside(CustomerSchedule, talk.ListCharactor_RemoveInStart);
            Param?.FukidashiManager?.Talk(talk);
        });
    }

    private TalkData GetPreEventTalk()
    {
        if (IsQuestRide)
        {
            var list = StoryInfo.ListTalkData_PreEvent;
            int section = StoryRecord.FinishedSection;
            return section >= 0 && section < list.Count ? list[section] : null;
        }
        return TalkData_CS?.GetTalkData(TalkDataType.PreTalk);
    }

    public void GetInAnimationFinished()
    {
        if (Mode == ModeType.Ride_PreEvent)
        {
            MainSceneCR?.SetSpeed(0f);
        }
    }

    // ---- the drive ----------------------------------------------------------------------------

    public void OnPanelServiceStartAnimationFinished()
    {
        if (DataCR.GetFinishedSection(StoryID.Anna_Seriese01_01) <= 0)
        {
            // First ride: the tutorial talks start the drive themselves.
            MainSceneCR?.Talk_Anton(TalkDataType.Tutrial01);
            return;
        }
        UICR?.PanelMenuDissapear(UIType.PanelServiceStart);
        Mode = ModeType.Running;
        var handle = PanelHandle;
        if (handle == null)
        {
            return;
        }
        handle.StatusNow = PanelHandleCR.StatusType.Running;
        handle.UpdateCursol();
        if (DataCR.OmotenashiMAX > 0)
        {
            if (handle.GuageItem != null)
            {
                handle.GuageItem.NowValue = handle.GuageItem.MAX_VALUE;
            }
            handle.RewardOmotenashiMaxShow();
            handle.GuageItemMaxCheck();
        }
        if (DataCR.PayDouble > 0)
        {
            handle.RewardPayDoubleShow();
        }
        handle.Pause = false;
    }

    /// <summary>The tutorial is over (or skipped): the real drive starts.</summary>
    public void SkipTutrialAndStartRide()
    {
        Mode = ModeType.Running;
        UICR?.PanelMenuDissapear(UIType.PanelServiceStart);
        UICR?.PanelMenuDissapear(UIType.PanelTutrial05_Talk);
        var handle = PanelHandle;
        if (handle == null)
        {
            return;
        }
        handle.FinishTutrial();
        handle.StatusNow = PanelHandleCR.StatusType.Running;
        handle.UpdateCursol();
        handle.Pause = false;
    }

    public void RemoveParticle(ParticleType particleType) => Taxi?.Particle_Destroy(particleType);

    public void Ride_Finished(RunResult runResult)
    {
        Mode = ModeType.AfterRide;
        RunResult = runResult;
        UICR?.PanelMenuDissapear(UIType.PanelHandle);
        if (MainSceneCR != null)
        {
            MainSceneCR.TargetSpeed = 0f;
            if (MainSceneCR.Speed > BRAKE_SOUND_SPEED)
            {
                Param.SoundCR?.PlayOneShot(SoundCR.SoundType.CarBrake);
            }
        }
        Param?.SoundCR?.StopBGM();
        switch (runResult?.GetResult)
        {
            case RunResultType.TimeOver:
                UICR?.PanelMenuAppear_ServiceFinished_TimeOver();
                Param?.SoundCR?.PlayOneShot(SoundCR.SoundType.Fail);
                break;
            case RunResultType.GiveUp:
                UICR?.PanelMenuAppear_ServiceFinished_GiveUp();
                Param?.SoundCR?.PlayOneShot(SoundCR.SoundType.Fail);
                break;
            case RunResultType.Success:
                UICR?.PanelMenuAppear_ServiceFinished();
                Param?.SoundCR?.PlayOneShot(SoundCR.SoundType.ServiceFinished);
                break;
            default:
                Log.Log("RunResult is null!");
                break;
        }
        if (Taxi != null)
        {
            Taxi.ResetSteeringTriggers();
            Taxi.Particle_Destroy();
            Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
            Taxi.Position = TaxiCR.PositionType.Center;
        }
        MainSceneCR?.TemaeItemAlphaZero(false);
        MainSceneCR?.CameraPosition(CameraPositionType.TaxiConsole);
        UICR?.HPGuages_Remove();
    }

    public void OnPanelServiceFinishedAnimationFinished()
    {
        MainSceneCR?.SortCustomers();
        UICR?.PanelMenuReserve_RunResult(RunResult);
        if (Taxi != null)
        {
            Taxi.SignBodyOpen = true;
        }
        UICR?.PanelMenuDissapear(UIType.PanelServiceFinished);
        // The failed rides' banners would otherwise stay under the result sheet and everything after it.
        UICR?.PanelMenuDissapear(UIType.PanelServiceFinished_TimeOver);
        UICR?.PanelMenuDissapear(UIType.PanelServiceFinished_GiveUp);
    }

    private void Talk(TalkData talk)
    {
        if (talk != null)
        {
            Param?.FukidashiManager?.Talk(talk);
        }
    }
}
