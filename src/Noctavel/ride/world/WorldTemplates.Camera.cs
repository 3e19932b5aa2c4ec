namespace Noctavel.Ride;

public static partial class WorldTemplates
{
    /// <summary>Camera distance in front of the scene.</summary>
    public const float CAMERA_Z = -10f;

    /// <summary>
    /// Where each camera position looks, in the taxi's coordinates. The steering cuts aim below their subject, which
    /// the wheel panel would otherwise cover; the overview and the garage take in the whole cab under the menus.
    /// </summary>
    public static IReadOnlyDictionary<CameraPositionType, Vector3> CameraMarkerPositions { get; } = new Dictionary<CameraPositionType, Vector3>
    {
        [CameraPositionType.OverView] = new(2.2f, 2.3f, 0f),
        [CameraPositionType.CustomerAndDriver] = new(1.5f, 0.15f, 0f),
        [CameraPositionType.OutSide01] = new(1.2f, 0.6f, 0f),
        [CameraPositionType.SignOutSide] = new(1.55f, 1.5f, 0f),
        [CameraPositionType.Garage_Shutter_Front] = new(6.15f, 2f, 0f),
        [CameraPositionType.Garage_Center] = new(1.68f, 3.4f, 0f),
        [CameraPositionType.DriverAndAnton] = new(2.15f, -0.45f, 0f),
        [CameraPositionType.SignInside] = new(2.8f, 0.35f, 0f),
        [CameraPositionType.TaxiConsole] = new(2.65f, 0.45f, 0f),
        [CameraPositionType.Driver] = new(2.45f, 0.2f, 0f),
        [CameraPositionType.OverView_Under] = new(1.55f, -1.3f, 0f),
        [CameraPositionType.TaxiUnder] = new(1.68f, -1.2f, 0f),
    };

    /// <summary>The markers of every camera position under the taxi (they ride along with it).</summary>
    public static List<CameraTargetCR> CameraMarkers(SceneObject taxi)
    {
        var list = new List<CameraTargetCR>();
        foreach (var (type, local) in CameraMarkerPositions)
        {
            var obj = taxi.CreateChild("CameraTarget_" + type);
            obj.LocalPosition = local;
            list.Add(obj.AddComponent(new CameraTargetCR { PositionType = type }));
        }
        return list;
    }

    /// <summary>The scene camera.</summary>
    public static Template<CameraCR> Camera() =>
        new("MainCamera", root =>
        {
            root.LocalPosition = new Vector3(0f, 0f, CAMERA_Z);
            root.AddComponent(new OrthoCamera { OrthographicSize = 3f });
            return root.AddComponent<CameraCR>();
        });
}
