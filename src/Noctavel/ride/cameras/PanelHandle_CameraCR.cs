namespace Noctavel.Ride;

/// <summary>
/// The steering panel's camera director: during a ride it cuts between close-ups of the passengers,
/// the driver and the sign, at random after hits (at most once every
/// <see cref="CameraPositionChangeTime"/>) and at once after an abrupt steering; each cut also sets
/// the roof see-through and the front decorations to suit it.
/// </summary>
public class PanelHandle_CameraCR : Component
{
    public const float CameraPositionChangeTime = 5f;

    public static IReadOnlyList<CameraPositionType> ListPosition_Adrupt { get; } = new[]
    {
        CameraPositionType.Customer01, CameraPositionType.Customer02, CameraPositionType.CustomerAndDriver_Zoom01,
    };

    public static IReadOnlyList<CameraPositionType> ListPosition_Random { get; } = new[]
    {
        CameraPositionType.OverView_Under, CameraPositionType.CustomerAndDriver_Zoom01, CameraPositionType.Customer01,
        CameraPositionType.Customer02, CameraPositionType.DriverAndAnton, CameraPositionType.Driver,
        CameraPositionType.SignInside_Zoom01,
    };

    private static readonly HashSet<CameraPositionType> insideCuts = new()
    {
        CameraPositionType.Customer01, CameraPositionType.Customer02, CameraPositionType.CustomerAndDriver_Zoom01,
    };

    private static readonly HashSet<CameraPositionType> outsideCuts = new()
    {
        CameraPositionType.OverView_Under, CameraPositionType.DriverAndAnton, CameraPositionType.SignInside_Zoom01,
        CameraPositionType.Driver,
    };

    /// <summary>The main scene object.</summary>
    public SceneObject EventReceiver { get; set; }

    public float CameraPositionChangeTimer { get; private set; }

    protected internal override void Update() => CameraPositionChangeTimer += Time.DeltaTime;

    /// <summary>After a hit: a random cut, unless the last cut is less than 5 s old.</summary>
    public void RandomCamera(int customerCount)
    {
        if (CameraPositionChangeTimer < CameraPositionChangeTime)
        {
            return;
        }
        CameraPositionChangeTimer = 0f;
        CutToOneOf(ListPosition_Random, customerCount);
    }

    /// <summary>After an abrupt steering: a cut to the passengers at once.</summary>
    public void AdruptHandleCamera(int customerCount)
    {
        CameraPositionChangeTimer = 0f;
        CutToOneOf(ListPosition_Adrupt, customerCount);
    }

    private void CutToOneOf(IReadOnlyList<CameraPositionType> positions, int customerCount)
    {
        var list = customerCount <= 1 ? positions.Where(p => p != CameraPositionType.Customer02).ToList() : positions.ToList();
        CameraPositionChange(list[Random.Range(0, list.Count)]);
    }

    public void CameraPositionChange(CameraPositionType position)
    {
        Log.Log("CameraPosition = " + position);
        if (insideCuts.Contains(position))
        {
            SendCut(position, TaxiAlphaInsideType.RoofSkel, true);
        }
        else if (outsideCuts.Contains(position))
        {
            SendCut(position, TaxiAlphaInsideType.Nothing, false);
        }
    }

    private void SendCut(CameraPositionType position, TaxiAlphaInsideType alpha, bool temaeAlphaZero)
    {
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CameraPosition(position));
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.RoofSkel(alpha));
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TemaeItemAlphaZero(temaeAlphaZero));
    }
}
