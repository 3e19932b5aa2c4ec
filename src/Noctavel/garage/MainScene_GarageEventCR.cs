/*
 * Runs the garage visit as a chain of timed steps and callbacks, with Mode deciding which of them
 * count. StartGotoGarage starts a timer that Update runs down before asking the road for the
 * building; OnGarageCenter then stops the taxi, and TaxiGetInAnimationFinished leads through
 * Arrived to a talk or the main menu. Leaving goes from StartGetOutGarage, through the shutter's
 * report to OnShutterFrontOpen, to the customer selection. Start has to run first, because the
 * taxi, UI and road are all reached through Param and calls on them are skipped while it is null.
 */
namespace Noctavel.Garage;

/// <summary>
/// The garage controller: drives the taxi into the garage, parks it, opens the garage's main menu and its
/// submenus, the upgrade screen and the basement, and drives the taxi back out to the customer selection.
/// Holds no saved data; the only save it touches is the first-visit flag.
/// </summary>
public partial class MainScene_GarageEventCR : Component, IReceiveGarageEvent
{
    /// <summary>What the controller is watching; held in memory only.</summary>
    public enum ModeType
    {
        Nothing = 0,
        GotoGarage = 1,
        GarageComming = 2,
        Garage = 3,
        Basement = 4,
        SubMenu01 = 6,
        SubMenu02 = 7,
        OtherGame = 8,
        Contact = 9,
    }

    public const string LOG_GARAGE_NULL = "Garage is null.";

    public MainSceneCR MainScene { get; set; }

    public MainSceneParam Param { get; private set; }

    /// <summary>
    /// Seconds spent in GotoGarage; it grows only in that mode and StartGotoGarage sets it back to
    /// zero.
    /// </summary>
    public float TimeCounter_GotoGarage { get; private set; }

    /// <summary>Test switch: the approach takes no time.</summary>
    public bool GarageTest { get; set; }

    public ModeType Mode { get; set; } = ModeType.Nothing;

    /// <summary>
    /// Seconds to wait before the garage is requested. With 0 the first Update in GotoGarage
    /// already passes the &gt;= test.
    /// </summary>
    public float Time_GotoGarage
    {
        get
        {
            if (!GarageTest)
            {
                return 1f;
            }
            Log.Log("GarageTest mode now!");
            return 0f;
        }
    }

    private DataCR Data => Runtime.Singleton<DataCR>();

    private TaxiCR Taxi => Param?.Taxi;

    private MainScene_UICR UI => Param?.UICR;

    private EnvironmentCR Road => Param?.Environment;

    /// <summary>
    /// Looked up through the road on each use, so it can be null before the building exists or
    /// after it is removed; callers check it.
    /// </summary>
    private GarageCR Garage => Road?.Garage;

    protected internal override void Start()
    {
        // A scene assigned before Start is kept; otherwise the one on the same object is used.
        MainScene ??= GetComponent<MainSceneCR>();
        Param = MainScene?.Param;
    }

    protected internal override void Update()
    {
        if (Mode == ModeType.GotoGarage)
        {
            TimeCounter_GotoGarage += Time.DeltaTime;
            if (TimeCounter_GotoGarage >= Time_GotoGarage)
            {
                // Leaving GotoGarage here makes the request go out once per approach. With frames
                // of 0.4 s the counter reads 0.4, 0.8, 1.2, so the third Update sends it.
                Mode = ModeType.GarageComming;
                Road?.ReadyForCreateGarage();
            }
        }
        else if (Mode == ModeType.Garage && Runtime.Input.Phase == TouchInfo.Began
                 && UI?.GetPanelShowing(UIType.PanelMainMenu) == null && Param?.FukidashiManager?.IsTalking != true)
        {
            // The player closed the menu: any touch brings it back, once the sign's remark is read.
            if (Taxi != null)
            {
                Taxi.SignBodyOpen = true;
            }
            MainMenu();
        }
    }

    private void Camera(CameraPositionType type) => MainScene?.CameraPosition(type);

    private void CameraAt(SceneObject target, float size)
    {
        if (target != null)
        {
            Param?.MainCamera?.SetTargetTransform(target, size, false);
        }
    }

    private void Speed(float speed) => MainScene?.SetSpeed(speed);

    // ---- into the garage ----------------------------------------------------------------------

    public void StartGotoGarage()
    {
        MainScene?.SE(SoundCR.SoundType.RocketStart);
        Camera(CameraPositionType.OverView);
        if (Taxi != null)
        {
            Taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
            Taxi.Position = TaxiCR.PositionType.GetOut;
        }
        MainScene?.TemaeItemAlphaZero(false);
        Speed(Constants.SPEED_PICKING_UP);
        Mode = ModeType.GotoGarage;
        // Without this reset a second visit would start with the last visit's time and skip the
        // wait.
        TimeCounter_GotoGarage = 0f;
    }

    public void OnGarageCenter()
    {
        Camera(CameraPositionType.Garage_Shutter_Front);
        Speed(0f);
        // The delayed step looks up Garage and Taxi when it runs, half a second after the stop,
        // not when it is scheduled.
        DelayMethod(0.5f, () =>
        {
            if (Garage != null)
            {
                Garage.FrontAlphaZero = true;
            }
            Camera(CameraPositionType.Garage_Center);
            if (Taxi != null)
            {
                Taxi.Position = TaxiCR.PositionType.Center;
            }
        });
    }

    public void TaxiGetInAnimationFinished()
    {
        // The same taxi callback ends every pick-up too.
        if (Mode != ModeType.GarageComming)
        {
            return;
        }
        // Cleared before the delay, so a repeated callback fails the check above and Arrived is
        // not scheduled twice.
        Mode = ModeType.Nothing;
        DelayMethod(0.5f, Arrived);
    }

    private void Arrived()
    {
        if (Taxi != null)
        {
            Taxi.DriverStatus = TaxiCR.DriverStatusType.Sleep;
        }
        Camera(CameraPositionType.DriverAndAnton);
        if (Garage != null)
        {
            Garage.ShutterBack_Close = true;
        }
        // On the first visit the flag is saved before the talk starts, and the method returns
        // without opening the menu. Mode is left at Nothing, so Update does not open it on a touch
        // either.
        if (!Data.IsFlagOn(GameFlag.FirstTimeGarage))
        {
            Data.AddFlag(GameFlag.FirstTimeGarage);
            Data.SaveGameInfo(false);
            MainScene?.Talk_Anton(TalkDataType.FirstTimeGarage);
            return;
        }
        // When an ad is due, the talk takes the place of the menu call; otherwise the menu opens
        // at once.
        if (Param?.AdsCR != null && Param.AdsCR.IsHaveToInterStatialAdShow(AdsCR.PlacementType.InterStatial_Garage))
        {
            MainScene?.Talk_Anton(TalkDataType.CMTime_Interstatial_MainMenu);
        }
        else
        {
            MainMenu();
        }
    }

    // ---- out of the garage --------------------------------------------------------------------

    public void StartGetOutGarage()
    {
        // Taken out of Garage mode first, or a touch after the panels close would make Update
        // bring the main menu back during departure.
        Mode = ModeType.Nothing;
        UI?.PanelMenuDissapear_All();
        Road?.ReadyForRemoveGarage();
        if (Garage != null)
        {
            Garage.FrontAlphaZero = false;
        }
        Camera(CameraPositionType.Garage_Shutter_Front);
        if (Taxi != null)
        {
            Taxi.DriverStatus = TaxiCR.DriverStatusType.Normal;
        }
        // Keeps hold of this building for the delayed step, since the property follows whatever
        // the road holds by then.
        var garage = Garage;
        DelayMethod(1f, () =>
        {
            // The road may already have removed it; the shutter then has nothing to open.
            if (garage != null && !garage.IsDestroyed)
            {
                // Clearing the flag also starts the garage's own 0.8 s timer, which ends in
                // OnShutterFrontOpen, about 1.8 s after departure began.
                garage.ShutterFront_Close = false;
            }
        });
    }

    public void OnShutterFrontOpen()
    {
        MainScene?.SE(SoundCR.SoundType.TireSlip);
        Speed(Constants.SPEED_PICKING_UP);
        Camera(CameraPositionType.OverView);
        DelayMethod(1f, () =>
        {
            Camera(CameraPositionType.SignInside_Zoom01);
            UI?.PanelMenuReserve_CustomerSelect();
            Taxi?.SignInsideAndOpen();
            Speed(Constants.SPEED_NAGASU);
        });
    }

    // ---- menus --------------------------------------------------------------------------------

    public void MainMenu()
    {
        Taxi?.GridCR?.DestroyAllGrid();
        UI?.PanelMenuDissapear_All();
        UI?.PanelMenuAppear_MainMenu();
        Camera(CameraPositionType.Garage_Center);
        // Garage mode is what lets Update reopen this menu on a touch once its panel is gone.
        Mode = ModeType.Garage;
    }

    public void UpgradeModeStart()
    {
        // Outside Garage mode, touches on the upgrade screen are not taken as a request for the
        // main menu.
        Mode = ModeType.Nothing;
        UI?.PanelMenuDissapear_All();
        UI?.PanelMenuAppear_UpgradeSelect();
        Camera(CameraPositionType.OverView);
    }

    public void SubMenu01()
    {
        UI?.PanelMenuDissapear_All();
        UI?.PanelMenuAppear_SubMenu01();
        Mode = ModeType.SubMenu01;
    }

    public void SubMenu02()
    {
        UI?.PanelMenuDissapear_All();
        UI?.PanelMenuAppear_SubMenu02();
        Mode = ModeType.SubMenu02;
    }

    /// <summary>The other-games list when it is ready; otherwise the main menu comes back.</summary>
    public void OtherGame()
    {
        // A missing UI counts as not ready and takes the fallback, which, unlike MainMenu, leaves
        // the other panels, the taxi's grid and the camera alone.
        if (UI != null && UI.IsADRenkeiReady())
        {
            Mode = ModeType.OtherGame;
            UI.PanelMenuDissapear(UIType.PanelMainMenu);
            UI.ADRenkei_Appear();
            return;
        }
        Mode = ModeType.Garage;
        UI?.PanelMenuAppear_MainMenu();
    }

    public void Contact()
    {
        Mode = ModeType.Contact;
        UI?.PanelMenuDissapear(UIType.PanelSubMenu01);
        UI?.PanelMenuAppear_Contact();
    }

    public void TaxiGridUpgradeAnimation(UpgradeType upgradeType) => Taxi?.GridCR?.UpgradeAnimation(upgradeType);

    public void Particle_Show(ParticleType particleType, SceneObject target) => Taxi?.Particle_Show(particleType, target);
}
