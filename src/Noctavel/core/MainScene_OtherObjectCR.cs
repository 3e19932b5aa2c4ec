namespace Noctavel.Core;

/// <summary>Creates the scene objects that appear on demand (the passing car).</summary>
public class MainScene_OtherObjectCR : Component
{

    /// <summary>Creates the passing car under the main scene object; its drive's end releases the conversation.</summary>
    public Car01CR Car01_Appear()
    {
        var param = GetComponent<IMainSceneCR>()?.Param;
        if (param == null || !param.DicOtherObjectTemplate.TryGetValue(OtherObjectType.Car01, out var template))
        {
            Log.Warning("Car01 template is missing.");
            return null;
        }
        var car = Instantiate(template, GameObject) as Car01CR;
        if (car != null)
        {
            car.EventReceiver = GameObject;
        }
        return car;
    }
}
