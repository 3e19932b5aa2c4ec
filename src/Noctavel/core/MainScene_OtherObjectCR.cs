/*
 * Creates the passing car from the template that MainSceneCR.Start indexed, and names the main
 * scene's object as its event receiver.
 */
namespace Noctavel.Core;

/// <summary>Creates the scene objects that appear on demand (the passing car).</summary>
public class MainScene_OtherObjectCR : Component
{
    public MainSceneCR MainScene { get; set; }

    public MainScene_UICR UICR { get; set; }

    protected internal override void Start() => UICR = MainScene?.Param.UICR;

    /// <summary>
    /// Returns null without a main scene, or while no Car01 template is registered, so callers must
    /// check the result.
    /// </summary>
    public Car01CR Car01_Appear()
    {
        if (MainScene == null || !MainScene.Param.DicOtherObjectTemplate.TryGetValue(OtherObjectType.Car01, out var template))
        {
            return null;
        }
        var car = Instantiate(template, MainScene.GameObject) as Car01CR;
        if (car != null)
        {
            car.EventReceiver = MainScene.GameObject;
        }
        return car;
    }
}
