/*
 * Message contract for the garage: every method returns void, so a sender gets no answer back, and
 * most carry no argument; the few that do say which figure, particle, target or upgrade is meant.
 */
namespace Noctavel.Core;

/// <summary>What panels and garage objects report to the garage controller.</summary>
public interface IReceiveGarageEvent
{
    void StartGetOutGarage();

    void StartGotoGarage();

    void OnGarageCenter();

    void TaxiGetInAnimationFinished();

    void OnShutterFrontOpen();

    void GotoBasement();

    void OnChikaDoorOpen();

    void BackFromBasement();

    void OnChikaDoorClosed();

    void FigureDescription_Appear(FigureCR figure);

    void Particle_Show(ParticleType particleType, SceneObject target);

    void TaxiLoadFigure();

    void PanelDeco_Show(FigureType addFigureType);

    void TaxiGridUpgradeAnimation(UpgradeType upgradeType);

    void MainMenu();

    void UpgradeModeStart();

    void SubMenu01();

    void SubMenu02();

    void OtherGame();

    void Contact();
}
