/*
 * Carries out requests on the camera, the taxi, the sign, the sound and the talk by passing them
 * to the objects held in Param. A request whose target is not wired is dropped quietly, so callers
 * need no checks of their own. The camera has two entry points: one takes an upgrade and also
 * changes the taxi's bonnet and sign, the other takes a named position and may first look up a
 * passenger to aim at.
 */
namespace Noctavel.Core;

public partial class MainSceneCR
{
    // ---- camera -------------------------------------------------------------------------------

    public void CameraPosition(UpgradeType upgradeType)
    {
        // Shows an upgrade's spot on the taxi. Without a taxi or a spot the camera keeps its
        // target; the bonnet and the sign still change as long as there is a taxi.
        var taxi = Param.Taxi;
        var grid = taxi?.GridCR;
        grid?.ShowGrid(upgradeType);
        var spot = grid?.GetTransform(upgradeType);
        // The size comes from DicOrth, for example 5.5 for Dirty and 3.0 for Engine; an upgrade
        // without an entry gets 1.5.
        float size = DicOrth.TryGetValue(upgradeType, out var s) ? s : 1.5f;
        if (spot != null)
        {
            Param.MainCamera?.SetTargetTransform(spot, size, false);
        }
        if (taxi == null)
        {
            return;
        }
        // Engine returns here with the bonnet open and leaves the sign as it was. Any other
        // upgrade closes the bonnet, so moving from Engine to Tire shuts it again.
        if (upgradeType == UpgradeType.Engine)
        {
            taxi.BonnetOpen = true;
            return;
        }
        taxi.BonnetOpen = false;
        if (upgradeType == UpgradeType.ItemLevel)
        {
            // Only ItemLevel moves the sign inside. The other upgrades change its face but do not
            // move it back out.
            taxi.SignStatus = SignStatusType.Inside;
            taxi.SignDisplayType = DisplayType.JitoIHEHE;
        }
        else
        {
            taxi.SignDisplayType = DisplayType.Suprise;
        }
    }

    public void CameraPosition(CameraPositionType positionType)
    {
        var camera = Param.MainCamera;
        if (camera == null)
        {
            return;
        }
        // Only positions the camera lists as special are aimed from here, since their target
        // depends on who is aboard.
        if (positionType != CameraPositionType.NotSet && camera.ListSpecialPositionType.Contains(positionType))
        {
            switch (positionType)
            {
                case CameraPositionType.Customer01:
                    TargetCustomer(0, 1.0f);
                    break;
                // Passenger numbers start at 1 and list indexes at 0, so Customer02 is index 1;
                // with a single passenger aboard the aim stays unchanged.
                case CameraPositionType.Customer02:
                    TargetCustomer(1, 1.0f);
                    break;
                case CameraPositionType.Customer01_Zoom:
                    TargetCustomer(0, 0.5f);
                    break;
                case CameraPositionType.Customer02_Zoom:
                    TargetCustomer(1, 0.5f);
                    break;
                case CameraPositionType.GeroCustomer:
                    TargetGeroCustomer();
                    break;
            }
        }
        // Set for special and plain positions alike, after any aiming, and even when no passenger
        // was found to aim at.
        camera.Position = positionType;
    }

    private void TargetGeroCustomer()
    {
        // Picks at random one of the characters whose HP the showing steering panel reports as
        // zero, then finds the first passenger of that type. With no panel, nobody at zero or no
        // such passenger, the target stays as it was.
        var panel = Param.UICR?.GetPanelShowing(UIType.PanelHandle)?.GetComponent<PanelHandleCR>();
        if (panel == null)
        {
            return;
        }
        var sick = panel.GetHPZeroCharactors();
        if (sick.Count == 0)
        {
            return;
        }
        var who = sick[Random.Range(0, sick.Count)];
        int index = Param.ListCustomer.FindIndex(c => c.CharactorType == who);
        if (index >= 0)
        {
            TargetCustomer(index, 1.2f);
        }
    }

    private void TargetCustomer(int index, float zoom)
    {
        // An index outside the passenger list is ignored. The camera itself is not checked here,
        // so callers must already know it exists, as CameraPosition does.
        if (index < 0 || index >= Param.ListCustomer.Count)
        {
            return;
        }
        Param.MainCamera.SetTargetTransform(AnchorDown(Param.ListCustomer[index].GameObject), zoom, true);
    }

    /// <summary>Aims the camera at an object; the chase is always fast.</summary>
    public void CameraPositon(SceneObject transform, float zoom, bool chaseFastMode) =>
        Param.MainCamera?.SetTargetTransform(transform, zoom, true);

    /// <summary>Kept for callers that ask for the passengers' framing; nothing frames them.</summary>
    public void CameraPosition_Customers()
    {
    }

    // ---- taxi and sign look -------------------------------------------------------------------

    private void OnTaxi(Action<TaxiCR> action)
    {
        // The shared guard behind the taxi requests below: the action runs at once on the wired
        // taxi, or not at all.
        if (Param.Taxi != null)
        {
            action(Param.Taxi);
        }
    }

    public void RoofSkel(TaxiAlphaInsideType type) => OnTaxi(t => t.AlphaInside = type);

    public void TemaeItemAlphaZero(bool alphaZero)
    {
        if (Param.Environment != null)
        {
            Param.Environment.TemaeItemAlphaZero = alphaZero;
        }
    }

    /// <summary>
    /// The level is handed on without inversion, although the taxi calls it BeautifulLevel; Start
    /// passes the saved Dirty value in the same way.
    /// </summary>
    public void SetTaxiDirtyLevel(int dirtyLevel) => OnTaxi(t => t.BeautifulLevel = dirtyLevel);

    public void SetTaxiBodyColor(BodyColorType bodyColorType) => OnTaxi(t => t.BodyColor = bodyColorType);

    public void SetTaxiSeatColor(SeatColorType seatColorType) => OnTaxi(t => t.SeatColor = seatColorType);

    public void SetDriverHat(DriverHatType driverHatType) => OnTaxi(t => t.DriverHat = driverHatType);

    public void SetDriverStatus(TaxiCR.DriverStatusType driverStatusType) => OnTaxi(t => t.DriverStatus = driverStatusType);

    public void SetSignDisplayType(DisplayType displayType, EyePositionType eyePositionType) => OnTaxi(t =>
    {
        t.SignDisplayType = displayType;
        t.SignEyePositionType = eyePositionType;
    });

    public void SetSignStatus(SignStatusType signStatusType) => OnTaxi(t => t.SignStatus = signStatusType);

    public void FreezeSignEyeBlink(bool freeze) => OnTaxi(t => t.FreezeEyeBlink = freeze);

    public void TaxiSmoothSteering() => OnTaxi(t => t.SmoothSteering());

    public void TaxiAbruptSteering() => OnTaxi(t => t.AbruptSteering());

    public void TaxiParticleDestroy() => OnTaxi(t => t.Particle_Destroy());

    // ---- sound --------------------------------------------------------------------------------

    public void SE(SoundCR.SoundType soundType) => Param.SoundCR?.PlayOneShot(soundType);

    /// <summary>
    /// The matching end call names no sound, so a caller cannot choose which loop to stop.
    /// </summary>
    public void SELoopStart(SoundCR.SoundType soundType) => Param.SoundCR?.SELoopStart(soundType);

    public void SELoopEnd() => Param.SoundCR?.SELoopEnd();

    public void SE_HandleSuccess(int comboCount) => Param.SoundCR?.HandleSuccess(comboCount);

    // ---- conversation and flow ----------------------------------------------------------------

    public void Talk_Anton(TalkDataType talkDataType)
    {
        // A missing conversation goes to the runner too: it reports "Bad TalkData" and starts nothing.
        var talk = Param.TalkDataList?.GetTalkDataBase(CharactorType.Sign_Inside)?.GetTalkData(talkDataType);
        Param.FukidashiManager?.Talk(talk);
    }

    public void OnSignOutsideAppearAnimationFinished() => Param.RideEventCR?.OnSignOutsideAppearAnimationFinished();
}
