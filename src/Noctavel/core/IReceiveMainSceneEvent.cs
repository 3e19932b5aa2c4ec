/*
 * One-way requests to the main scene, all returning void, so a sender gets no answer. MainSceneCR
 * carries out the passenger ones, such as boarding, being thrown to one side and hitting the side
 * of the taxi.
 */
namespace Noctavel.Core;

/// <summary>What panels and scene objects ask of the main scene controller.</summary>
public interface IReceiveMainSceneEvent
{
    void SetSpeed(float speed);

    void CameraPosition(UpgradeType upgradeType);

    void CameraPosition(CameraPositionType positionType);

    void CameraPositon(SceneObject transform, float zoom, bool chaseFastMode);

    void RoofSkel(TaxiAlphaInsideType type);

    /// <summary>
    /// MainSceneCR searches the collider's object and its parents for the passenger; a collider
    /// that belongs to none is ignored.
    /// </summary>
    void CustomerOnPosition(Collider2D collider);

    /// <summary>
    /// The passenger speaks about the hit only while a ride is running, and a spoken line blocks
    /// further ones for half a second.
    /// </summary>
    void OnCustomerCollisionTaxiSide(Collision2D collision);

    void CustomersSmashToLeft();

    void CustomersSmashToRight();

    void TaxiSmoothSteering();

    void TaxiAbruptSteering();

    void SE(SoundCR.SoundType soundType);

    void SELoopStart(SoundCR.SoundType soundType);

    void SELoopEnd();

    void SE_HandleSuccess(int comboCount);

    void StartOpeningEvent();

    void StartOpeningEvent02();

    void FreezeSignEyeBlink(bool freeze);

    void OnSignOutsideAppearAnimationFinished();

    void Talk_Anton(TalkDataType talkDataType);

    void CreateCustomer_Inside(CharactorType charactorType);

    void TemaeItemAlphaZero(bool alphaZero);

    void SetTaxiDirtyLevel(int dirtyLevel);

    void SetSignDisplayType(DisplayType displayType, EyePositionType eyePositionType);

    void SetTaxiBodyColor(BodyColorType bodyColorType);

    void SetTaxiSeatColor(SeatColorType seatColorType);

    void SetDriverHat(DriverHatType driverHatType);

    void SetDriverStatus(TaxiCR.DriverStatusType driverStatusType);

    void SetSignStatus(SignStatusType signStatusType);

    void TaxiParticleDestroy();
}
