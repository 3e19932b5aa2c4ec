/*
 * Message contract for the ride, with no return values: outcomes travel as arguments, so
 * Ride_Finished carries a RunResult and OnPanelRunResultDissapear hands one back together with the
 * bonus total.
 */
namespace Noctavel.Core;

/// <summary>What panels and the taxi report to the ride controller.</summary>
public interface IReceiveRideEvent
{
    void PickUp_Start(CustomerSchedule cs, CourceInfo courceInfo);

    void GetInAnimationFinished();

    void Ride_Finished(RunResult runResult);

    void OnPanelServiceStartAnimationFinished();

    void OnPanelServiceFinishedAnimationFinished();

    void OnPanelRunResultDissapear(RunResult runResult, int bonusTotal);

    void Talk_Gero();

    void Talk_UseItem();

    void Talk_ComboCount(int comboCount);

    void RemoveParticle(ParticleType particleType);

    void Retry();

    void GotoCustomerSelect();

    void FinishEndroll();
}
