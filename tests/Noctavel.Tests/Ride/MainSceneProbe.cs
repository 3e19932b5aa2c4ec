/*
 * Turns each message into a line of text in Calls, in the order of arrival, so that a test can
 * compare whole sequences or count single messages. Some messages carry their argument in
 * parentheses, the others only the method's name, and tests match these strings exactly. Three
 * handlers also act on passengers: the two smash handlers move those listed in Customers, and
 * CustomerOnPosition switches on side collisions for the one that arrived.
 */
namespace Noctavel.Tests.Ride;

/// <summary>
/// Stands in for the main scene controller: records what the world's objects send it and, like the
/// real controller, throws the passengers across the seat and lets them hit the sides once seated.
/// </summary>
public sealed class MainSceneProbe : Component, IReceiveMainSceneEvent
{
    /// <summary>
    /// Holds one entry per message and is not cleared here, so a count covers the probe's whole
    /// life.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<Collision2D> SideCollisions = new();
    /// <summary>
    /// The probe only reads this list. A passenger that is not added to it is not thrown by the
    /// smash handlers, though the call is still recorded.
    /// </summary>
    public readonly List<CustomerCR> Customers = new();

    private void Note(string call) => Calls.Add(call);

    public void CustomersSmashToLeft()
    {
        Note(nameof(CustomersSmashToLeft));
        Customers.ForEach(c => c.Move = CustomerCR.MoveType.SmashToLeft);
    }

    public void CustomersSmashToRight()
    {
        Note(nameof(CustomersSmashToRight));
        Customers.ForEach(c => c.Move = CustomerCR.MoveType.SmashToRight);
    }

    public void CustomerOnPosition(Collider2D collider)
    {
        Note(nameof(CustomerOnPosition));
        // A collider whose object has no CustomerCR is recorded and otherwise ignored. For a
        // passenger, this call is what lets it collide with the taxi's sides.
        collider.GameObject.GetComponent<CustomerCR>()?.EnableCollisionToTaxiSide();
    }

    public void OnCustomerCollisionTaxiSide(Collision2D collision)
    {
        Note(nameof(OnCustomerCollisionTaxiSide));
        // The collision itself is kept beside the text entry, so its details can be examined
        // later.
        SideCollisions.Add(collision);
    }

    /// <summary>
    /// The sound's enum name becomes part of the entry, as in SE(OpenMenu), so renaming an enum
    /// member changes the text that tests look for.
    /// </summary>
    public void SE(SoundCR.SoundType soundType) => Note("SE(" + soundType + ")");

    public void OnSignOutsideAppearAnimationFinished() => Note(nameof(OnSignOutsideAppearAnimationFinished));

    public void CameraPosition(CameraPositionType positionType) => Note("CameraPosition(" + positionType + ")");

    public void RoofSkel(TaxiAlphaInsideType type) => Note("RoofSkel(" + type + ")");

    /// <summary>
    /// A bool is written as True or False with a capital letter, and expected strings must follow
    /// that.
    /// </summary>
    public void TemaeItemAlphaZero(bool alphaZero) => Note("TemaeItemAlphaZero(" + alphaZero + ")");

    public void SetSpeed(float speed) => Note(nameof(SetSpeed));

    /// <summary>
    /// This overload records the bare name. A search for entries starting with "CameraPosition("
    /// therefore finds only the overload that takes a CameraPositionType.
    /// </summary>
    public void CameraPosition(UpgradeType upgradeType) => Note(nameof(CameraPosition));

    /// <summary>
    /// The entry keeps this method's own spelling, which sets it apart from both CameraPosition
    /// overloads.
    /// </summary>
    public void CameraPositon(SceneObject transform, float zoom, bool chaseFastMode) => Note(nameof(CameraPositon));

    public void TaxiSmoothSteering() => Note(nameof(TaxiSmoothSteering));

    public void TaxiAbruptSteering() => Note(nameof(TaxiAbruptSteering));

    public void SELoopStart(SoundCR.SoundType soundType) => Note(nameof(SELoopStart));

    public void SELoopEnd() => Note(nameof(SELoopEnd));

    public void SE_HandleSuccess(int comboCount) => Note(nameof(SE_HandleSuccess));

    public void StartOpeningEvent() => Note(nameof(StartOpeningEvent));

    public void StartOpeningEvent02() => Note(nameof(StartOpeningEvent02));

    public void FreezeSignEyeBlink(bool freeze) => Note(nameof(FreezeSignEyeBlink));

    public void Talk_Anton(TalkDataType talkDataType) => Note(nameof(Talk_Anton));

    public void CreateCustomer_Inside(CharactorType charactorType) => Note(nameof(CreateCustomer_Inside));

    public void SetTaxiDirtyLevel(int dirtyLevel) => Note(nameof(SetTaxiDirtyLevel));

    public void SetSignDisplayType(DisplayType displayType, EyePositionType eyePositionType) => Note(nameof(SetSignDisplayType));

    public void SetTaxiBodyColor(BodyColorType bodyColorType) => Note(nameof(SetTaxiBodyColor));

    public void SetTaxiSeatColor(SeatColorType seatColorType) => Note(nameof(SetTaxiSeatColor));

    public void SetDriverHat(DriverHatType driverHatType) => Note(nameof(SetDriverHat));

    public void SetDriverStatus(TaxiCR.DriverStatusType driverStatusType) => Note(nameof(SetDriverStatus));

    public void SetSignStatus(SignStatusType signStatusType) => Note(nameof(SetSignStatus));

    public void TaxiParticleDestroy() => Note(nameof(TaxiParticleDestroy));
}
