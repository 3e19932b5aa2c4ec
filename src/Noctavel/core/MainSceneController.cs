namespace Noctavel.Core;

/// <summary>
/// A scene-wide controller on the main scene object: it reaches the main scene controller, and through its wiring
/// record the other controllers and the scene's objects.
/// </summary>
public abstract class MainSceneController : Component
{
    private MainSceneCR mainSceneCR;

    /// <summary>The main scene controller; by default the one on this object.</summary>
    public MainSceneCR MainSceneCR
    {
        get => mainSceneCR ??= GetComponent<MainSceneCR>();
        set => mainSceneCR = value;
    }

    public MainSceneParam Param => MainSceneCR?.Param;

    public MainScene_UICR UICR => Param?.UICR;
}
