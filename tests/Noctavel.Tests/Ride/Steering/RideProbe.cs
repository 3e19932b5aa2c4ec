/*
 * Answers the steering panel's outgoing calls in tests by writing them down instead of acting on
 * them. The operations pass through Note, which turns a call into one line of text in Calls;
 * SetSpeed is the exception and only overwrites LastSpeed. Two operations also act back on the
 * panel: Ride_Finished destroys its object and Talk_UseItem can switch the item on. Both need
 * Panel, which SteeringRig assigns only after creating the panel, because the probe has to exist
 * first as the panel's event receiver. Tests then read Calls, Results and LastSpeed.
 */
using System.Globalization;

namespace Noctavel.Tests.Ride.Steering;

/// <summary>
/// Stands in for the controllers on the main scene object (main scene, UI flow, ride): records every
/// operation sent to it with its arguments, keeps the finished results (taking the panel down then), and starts the item effect when
/// the item is used, as the ride controller does for a passenger who has used it before.
/// </summary>
public sealed class RideProbe : Component, IReceiveMainSceneEvent, IReceiveMainSceneUIEvent, IReceiveRideEvent
{
    /// <summary>
    /// Kept in the order of arrival and not cleared between steps, so a count covers the time since
    /// the rig was built, including calls sent during the panel's Init.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the RunResult objects themselves, so a test can inspect their fields; the text log
    /// carries just the name Ride_Finished.
    /// </summary>
    public List<RunResult> Results { get; } = new();

    /// <summary>
    /// May be null: the two operations that act on the panel then only record the call.
    /// </summary>
    public PanelHandleCR Panel { get; set; }

    /// <summary>
    /// Set this to false to see the state between the use of the item and its start; the effect
    /// then begins only when the test toggles it.
    /// </summary>
    public bool StartItemOnUse { get; set; } = true;

    /// <summary>The speed last sent (kept apart: it is sent every frame the speed changes).</summary>
    public float LastSpeed { get; private set; }

    /// <summary>
    /// Compares the whole text, arguments included: after SE(SpeedMax), Count("SE(SpeedMax)") gives
    /// 1 but Count("SE") gives 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// Without arguments the entry is the bare name; otherwise the values follow in brackets, as in
    /// PanelMenuDissapear(PanelTutrial02_Action). Enums appear by member name, booleans as True or
    /// False, and a null argument as empty text. The invariant culture keeps the decimal point a
    /// point on any machine, so expected strings match everywhere.
    /// </summary>
    private void Note(string name, params object[] args) =>
        Calls.Add(args.Length == 0 ? name : name + "(" + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")");

    public void SetSpeed(float speed)
    {
        // Left out of Calls on purpose of size: one entry per frame would bury the operations that
        // tests look for. SpeedTests compares this value with the panel's own speed.
        LastSpeed = speed;
    }

    /// <summary>
    /// Both overloads log the same name, so only the enum member in the brackets tells an upgrade
    /// view from a camera position.
    /// </summary>
    public void CameraPosition(UpgradeType upgradeType) => Note("CameraPosition", upgradeType);

    public void CameraPosition(CameraPositionType positionType) => Note("CameraPosition", positionType);

    /// <summary>
    /// The spelling differs from CameraPosition, and so does the log entry: a search for one name
    /// does not find the other.
    /// </summary>
    public void CameraPositon(SceneObject transform, float zoom, bool chaseFastMode) => Note("CameraPositon", transform, zoom, chaseFastMode);

    public void RoofSkel(TaxiAlphaInsideType type) => Note("RoofSkel", type);

    public void CustomerOnPosition(Collider2D collider) => Note("CustomerOnPosition", collider);

    public void OnCustomerCollisionTaxiSide(Collision2D collision) => Note("OnCustomerCollisionTaxiSide", collision);

    public void CustomersSmashToLeft() => Note("CustomersSmashToLeft");

    public void CustomersSmashToRight() => Note("CustomersSmashToRight");

    public void TaxiSmoothSteering() => Note("TaxiSmoothSteering");

    public void TaxiAbruptSteering() => Note("TaxiAbruptSteering");

    /// <summary>
    /// Tests tell sounds apart by the argument, as in SE(SpeedUp) and SE(SpeedMax).
    /// </summary>
    public void SE(SoundCR.SoundType soundType) => Note("SE", soundType);

    public void SELoopStart(SoundCR.SoundType soundType) => Note("SELoopStart", soundType);

    public void SELoopEnd() => Note("SELoopEnd");

    /// <summary>
    /// Logged under its own name, so the success sound of a hit does not disturb counts of SE
    /// entries.
    /// </summary>
    public void SE_HandleSuccess(int comboCount) => Note("SE_HandleSuccess", comboCount);

    public void StartOpeningEvent() => Note("StartOpeningEvent");

    public void StartOpeningEvent02() => Note("StartOpeningEvent02");

    public void FreezeSignEyeBlink(bool freeze) => Note("FreezeSignEyeBlink", freeze);

    public void OnSignOutsideAppearAnimationFinished() => Note("OnSignOutsideAppearAnimationFinished");

    /// <summary>
    /// The tutorial tests find the next stage here: Talk_Anton(Tutrial03) must appear exactly once
    /// after the second stage's fifth combo.
    /// </summary>
    public void Talk_Anton(TalkDataType talkDataType) => Note("Talk_Anton", talkDataType);

    public void CreateCustomer_Inside(CharactorType charactorType) => Note("CreateCustomer_Inside", charactorType);

    public void TemaeItemAlphaZero(bool alphaZero) => Note("TemaeItemAlphaZero", alphaZero);

    public void SetTaxiDirtyLevel(int dirtyLevel) => Note("SetTaxiDirtyLevel", dirtyLevel);

    public void SetSignDisplayType(DisplayType displayType, EyePositionType eyePositionType) => Note("SetSignDisplayType", displayType, eyePositionType);

    public void SetTaxiBodyColor(BodyColorType bodyColorType) => Note("SetTaxiBodyColor", bodyColorType);

    public void SetTaxiSeatColor(SeatColorType seatColorType) => Note("SetTaxiSeatColor", seatColorType);

    public void SetDriverHat(DriverHatType driverHatType) => Note("SetDriverHat", driverHatType);

    public void SetDriverStatus(TaxiCR.DriverStatusType driverStatusType) => Note("SetDriverStatus", driverStatusType);

    public void SetSignStatus(SignStatusType signStatusType) => Note("SetSignStatus", signStatusType);

    public void TaxiParticleDestroy() => Note("TaxiParticleDestroy");

    public void PanelMenuReserve_CustomerSelect() => Note("PanelMenuReserve_CustomerSelect");

    public void PanelMenuReserve_RunResult(RunResult runResult) => Note("PanelMenuReserve_RunResult", runResult);

    /// <summary>
    /// The schedule is written with its own ToString, so a match on the full entry depends on that
    /// text as well as on the two flags.
    /// </summary>
    public void PanelMenuAppear_CustomerDetail(CustomerSchedule cs, bool questMarkOn, bool listMode) => Note("PanelMenuAppear_CustomerDetail", cs, questMarkOn, listMode);

    public void PanelMenuAppear_GameOverSelect() => Note("PanelMenuAppear_GameOverSelect");

    public void PanelMenuAppear_UpgradeSelect() => Note("PanelMenuAppear_UpgradeSelect");

    public void PanelMenuAppear_UpgradeDetail(UpgradeType upgradeType) => Note("PanelMenuAppear_UpgradeDetail", upgradeType);

    public void PanelMenuAppear_Basement() => Note("PanelMenuAppear_Basement");

    public void PanelMenuAppear_Basement_List() => Note("PanelMenuAppear_Basement_List");

    public void PanelMenuDissapear_All() => Note("PanelMenuDissapear_All");

    public void PanelQA_Appear(QAInfo qaInfo) => Note("PanelQA_Appear", qaInfo);

    public void OnPanelQADissapeared() => Note("OnPanelQADissapeared");

    public void PanelMenuDissapear(UIType uiType) => Note("PanelMenuDissapear", uiType);

    public void OpenUI_Reserved() => Note("OpenUI_Reserved");

    public void HPGuage_Update(CharactorType charactorType, float value) => Note("HPGuage_Update", charactorType, value);

    public void HPGuage_Freeze(bool freeze) => Note("HPGuage_Freeze", freeze);

    public void OnCameraOnPosition() => Note("OnCameraOnPosition");

    public void OnWaitingFinished() => Note("OnWaitingFinished");

    public void CreateCustomer_Outside(CustomerSchedule cs) => Note("CreateCustomer_Outside", cs);

    public void ButtonSkip_Appear() => Note("ButtonSkip_Appear");

    public void PanelMenuAppear_Deco() => Note("PanelMenuAppear_Deco");

    public void PanelMenuAppear_UwasaDB_Seriese() => Note("PanelMenuAppear_UwasaDB_Seriese");

    public void PanelMenuAppear_UwasaDB_List(SeriesType seriesType) => Note("PanelMenuAppear_UwasaDB_List", seriesType);

    public void PanelMenuAppear_UwasaDB_Desc(UwasaType uwasaType) => Note("PanelMenuAppear_UwasaDB_Desc", uwasaType);

    public void PanelMenuAppear_CustomerList_Seriese() => Note("PanelMenuAppear_CustomerList_Seriese");

    public void PanelMenuAppear_CustomerList_List(SeriesType seriesType) => Note("PanelMenuAppear_CustomerList_List", seriesType);

    public void PanelMenuAppear_SaveData() => Note("PanelMenuAppear_SaveData");

    public void PanelMenuAppear_Status() => Note("PanelMenuAppear_Status");

    public void PanelMenuAppear_SubMenu01() => Note("PanelMenuAppear_SubMenu01");

    public void PanelMenuAppear_SubMenu02() => Note("PanelMenuAppear_SubMenu02");

    public void PanelMenuAppear_Credit() => Note("PanelMenuAppear_Credit");

    /// <summary>
    /// Repeated calls give repeated entries: two over-speed hits leave ParticleShow(Speed01) in the
    /// log twice.
    /// </summary>
    public void ParticleShow(ParticleType particleType) => Note("ParticleShow", particleType);

    /// <summary>
    /// This public method serves the receiver interfaces that have no explicit version below; a
    /// miss shows up here as RemoveParticle(Speed01).
    /// </summary>
    public void RemoveParticle(ParticleType particleType) => Note("RemoveParticle", particleType);

    public void RemoveAllParticle() => Note("RemoveAllParticle");

    public void PanelMenuAppear_MainMenu() => Note("PanelMenuAppear_MainMenu");

    public void PanelMenuAppear_TextSaved() => Note("PanelMenuAppear_TextSaved");

    public void PanelMenuAppear_Sound() => Note("PanelMenuAppear_Sound");

    public void PickUp_Start(CustomerSchedule cs, CourceInfo courceInfo) => Note("PickUp_Start", cs, courceInfo);

    public void GetInAnimationFinished() => Note("GetInAnimationFinished");

    /// <summary>
    /// The result is stored before the panel is destroyed, so it stays readable through Results
    /// after the panel has gone.
    /// </summary>
    public void Ride_Finished(RunResult runResult)
    {
        // Logged without the result, so tests can count the plain name whatever text a RunResult
        // would give.
        Note("Ride_Finished");
        Results.Add(runResult);
        // The ride controller takes the panel down when the drive ends.
        Panel?.GameObject.Destroy();
    }

    public void OnPanelServiceStartAnimationFinished() => Note("OnPanelServiceStartAnimationFinished");

    public void OnPanelServiceFinishedAnimationFinished() => Note("OnPanelServiceFinishedAnimationFinished");

    public void OnPanelRunResultDissapear(RunResult runResult, int bonusTotal) => Note("OnPanelRunResultDissapear", runResult, bonusTotal);

    public void Talk_Gero() => Note("Talk_Gero");

    public void Talk_UseItem()
    {
        // Noted before the toggle, so calls that the starting item sends come after this entry in
        // the log.
        Note("Talk_UseItem");
        if (StartItemOnUse)
        {
            Panel?.UseItem_Toggle(true);
        }
    }

    /// <summary>
    /// The combo number is part of the entry, so a test for no combo talk at all has to match the
    /// start of the text.
    /// </summary>
    public void Talk_ComboCount(int comboCount) => Note("Talk_ComboCount", comboCount);

    /// <summary>
    /// Explicit, because the ride interface declares the same signature as the public method above.
    /// The Ride. prefix shows through which interface the call came, and keeps
    /// Count("RemoveParticle(Speed01)") free of ride calls.
    /// </summary>
    void IReceiveRideEvent.RemoveParticle(ParticleType particleType) => Note("Ride.RemoveParticle", particleType);

    public void Retry() => Note("Retry");

    public void GotoCustomerSelect() => Note("GotoCustomerSelect");

    public void FinishEndroll() => Note("FinishEndroll");
}
