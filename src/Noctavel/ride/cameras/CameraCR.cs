namespace Noctavel.Ride;

/// <summary>
/// The scene camera: follows a named camera position (a <see cref="CameraTargetCR"/> marker) or a
/// given object, zooms to the size that belongs to it, and tells the UI flow controller once per
/// positioning that it has arrived (<see cref="IReceiveMainSceneUIEvent.OnCameraOnPosition"/>), when
/// both the distance and the zoom are reached. Drives the <see cref="OrthoCamera"/> on its object.
/// </summary>
public class CameraCR : Component
{
    public const string TAGNAME_FUKIDASHIANCHOR_DOWN = "FukidashiAnchor_Down";
    public const float _CAMERA_CHASE_SPEED = 20f;
    public const float CAMERA_ZOOM_SPEED = 20f;
    public const float CAMERA_ZOOM_SPEED_Fast = 60f;
    public const float DistanceOnPosition = 0.5f;
    public const float QA_ORTHOGRAPHIC_SIZE = 0.8f;
    public static readonly Vector3 PanelQAOffset = new(-0.261f, -1.157f, 0f);

    /// <summary>Zoom (half the view's height) of each position that has one.</summary>
    public static IReadOnlyDictionary<CameraPositionType, float> ZoomByPosition { get; } = new Dictionary<CameraPositionType, float>
    {
        [CameraPositionType.OverView] = 5.5f,
        [CameraPositionType.CustomerAndDriver] = 3f,
        [CameraPositionType.OutSide01] = 3f,
        [CameraPositionType.SignOutSide] = 3f,
        [CameraPositionType.SignOutSide_Zoom] = 1.5f,
        [CameraPositionType.CustomerAndDriver_Zoom01] = 1.5f,
        [CameraPositionType.Garage_Shutter_Front] = 6f,
        [CameraPositionType.Garage_Center] = 7f,
        [CameraPositionType.DriverAndAnton] = 2f,
        [CameraPositionType.SignInside] = 2f,
        [CameraPositionType.SignInside_Zoom01] = 1f,
        [CameraPositionType.TaxiConsole] = 2f,
        [CameraPositionType.Driver] = 1.5f,
        [CameraPositionType.OverView_Under] = 4f,
        [CameraPositionType.TaxiUnder] = 7f,
    };

    // Zoomed positions without a marker of their own use their base position's marker.
    private static readonly Dictionary<CameraPositionType, CameraPositionType> markerFallback = new()
    {
        [CameraPositionType.SignInside_Zoom01] = CameraPositionType.SignInside,
        [CameraPositionType.CustomerAndDriver_Zoom01] = CameraPositionType.CustomerAndDriver,
        [CameraPositionType.SignOutSide_Zoom] = CameraPositionType.SignOutSide,
    };

    private CameraPositionType _Position = CameraPositionType.CustomerAndDriver;

    /// <summary>The markers of the scene; every marker of the scene when left empty.</summary>
    public List<CameraTargetCR> ListTarget { get; set; } = new();

    public OrthoCamera Camera { get; private set; }

    /// <summary>The UI flow controller's object.</summary>
    public SceneObject EventReceiver { get; set; }

    public Dictionary<CameraPositionType, CameraTargetCR> DicTarget { get; } = new();

    public SceneObject NowTarget { get; private set; }

    /// <summary>Added to the target's position.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>While set and on position, the camera sticks to its target instead of easing.</summary>
    public bool CameraLock { get; set; }

    /// <summary>Positions the main scene resolves to a passenger.</summary>
    public List<CameraPositionType> ListSpecialPositionType { get; } = new()
    {
        CameraPositionType.Customer01,
        CameraPositionType.Customer02,
        CameraPositionType.Customer01_Zoom,
        CameraPositionType.Customer02_Zoom,
        CameraPositionType.GeroCustomer,
    };

    public List<CameraPositionType> ListSpecialPositionType1 => ListSpecialPositionType;

    public float _CAMERA_CHASE_SPEED_Fast { get; set; } = 20f;

    public float TargetOrthographicSize { get; private set; } = 3f;

    public bool ChaseFastMode { get; private set; }

    public bool QAOffset { get; private set; }

    public bool OnPositionNoticed { get; private set; } = true;

    public bool PositionOnPosition { get; private set; } = true;

    public bool ZoomOnPosition { get; private set; } = true;

    protected internal override void Awake() =>
        Camera = GetComponent<OrthoCamera>() ?? GameObject.AddComponent<OrthoCamera>();

    protected internal override void Start()
    {
        if (ListTarget.Count == 0)
        {
            ListTarget.AddRange(GameObject.Scene.FindComponents<CameraTargetCR>());
        }
        foreach (var marker in ListTarget)
        {
            if (marker == null)
            {
                continue;
            }
            if (!DicTarget.TryAdd(marker.PositionType, marker))
            {
                Log.Warning("Camera target duplicated. = " + marker.PositionType);
            }
            marker.GameObject.SetActive(false);
        }
        // A position chosen before the markers were indexed takes its marker now.
        if (NowTarget == null && _Position != CameraPositionType.NotSet)
        {
            NowTarget = MarkerOf(_Position)?.GameObject;
        }
    }

    public CameraPositionType Position
    {
        get => _Position;
        set
        {
            _Position = value;
            var marker = MarkerOf(value);
            if (marker != null)
            {
                NowTarget = marker.GameObject;
            }
            ChaseFastMode = false;
            QAOffset = false;
            ClearArrival();
            if (ZoomByPosition.TryGetValue(value, out var zoom))
            {
                TargetOrthographicSize = zoom;
            }
        }
    }

    private CameraTargetCR MarkerOf(CameraPositionType p)
    {
        if (DicTarget.TryGetValue(p, out var marker))
        {
            return marker;
        }
        return markerFallback.TryGetValue(p, out var basePosition) && DicTarget.TryGetValue(basePosition, out marker) ? marker : null;
    }

    private void ClearArrival()
    {
        OnPositionNoticed = false;
        PositionOnPosition = false;
        ZoomOnPosition = false;
        CameraLock = false;
    }

    public void SetTargetTransform(SceneObject target, float size, bool chaseFastMode)
    {
        TargetOrthographicSize = size;
        NowTarget = target;
        _Position = CameraPositionType.NotSet;
        QAOffset = false;
        ClearArrival();
        ChaseFastMode = chaseFastMode;
    }

    /// <summary>Frames a talking character for the rumour questions: its lower bubble anchor, close and offset for the panel.</summary>
    public SceneObject TargetCharactor_QA
    {
        set
        {
            if (value == null)
            {
                return;
            }
            var anchor = value.Children.LastOrDefault(c => c.Tag == TAGNAME_FUKIDASHIANCHOR_DOWN && !c.IsDestroyed);
            NowTarget = anchor ?? value;
            TargetOrthographicSize = QA_ORTHOGRAPHIC_SIZE;
            _Position = CameraPositionType.NotSet;
            ClearArrival();
            ChaseFastMode = true;
            QAOffset = true;
        }
    }

    protected internal override void LateUpdate()
    {
        if (NowTarget == null || NowTarget.IsDestroyed)
        {
            return;
        }
        Chase(Time.DeltaTime);
        Zoom(Time.DeltaTime);
        if (PositionOnPosition && ZoomOnPosition && !OnPositionNoticed)
        {
            OnPositionNoticed = true;
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.OnCameraOnPosition());
        }
    }

    private void Chase(float dt)
    {
        var now = GameObject.Position;
        var t = NowTarget.Position;
        var desired = new Vector3(t.X, t.Y, now.Z) + Offset + (QAOffset ? PanelQAOffset : Vector3.Zero);
        if (PositionOnPosition && CameraLock)
        {
            GameObject.Position = desired;
        }
        else
        {
            float speed = ChaseFastMode ? _CAMERA_CHASE_SPEED_Fast : _CAMERA_CHASE_SPEED;
            GameObject.Position = Vector3.Lerp(now, desired, Math.Min(1f, speed * dt));
        }
        if (Vector3.Distance(GameObject.Position, desired) <= DistanceOnPosition)
        {
            PositionOnPosition = true;
        }
    }

    private void Zoom(float dt)
    {
        float size = Camera.OrthographicSize;
        if (size == TargetOrthographicSize)
        {
            ZoomOnPosition = true;
            return;
        }
        float step = (ChaseFastMode ? CAMERA_ZOOM_SPEED_Fast : CAMERA_ZOOM_SPEED) * dt;
        if (size < TargetOrthographicSize)
        {
            Camera.OrthographicSize = TargetOrthographicSize - size < step ? TargetOrthographicSize : size + step;
        }
        else
        {
            Camera.OrthographicSize = size - step;
        }
    }
}
