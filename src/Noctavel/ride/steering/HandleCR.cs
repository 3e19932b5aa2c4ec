namespace Noctavel.Ride;

/// <summary>
/// The steering wheel, turned by dragging the first touch around its centre. Each accepted drag step
/// rotates <see cref="Wheel"/> (anticlockwise rotation grows from 0 to 360), reports the sweep to the
/// panel and adds the step to <see cref="AngleCounter"/>; 28 degrees or more gathered between two physics
/// steps is abrupt steering. Steps that jump by more than 200 degrees (the touch crossing the bottom of
/// the ring) turn the wheel but hit nothing; touches within <see cref="DISABLE_AREA_RADIUS"/> world units
/// of the centre restart the drag. The wheel takes drags over its rectangle and out to
/// <see cref="RingReach"/> beyond the cursors' ring, which lies partly outside the rectangle.
/// </summary>
public class HandleCR : Component
{
    public const float DISABLE_AREA_RADIUS = 0.1f;
    public const float ANGLE_CHECK_INTERVAL = 0.1f;
    public const float ANGLE_VALUE_TOOFAST = 28f;

    /// <summary>How far past the cursors' ring (screen units) a finger following them still turns the wheel.</summary>
    public const float RingReach = 40f;

    // The default camera's height in world units, for a scene without one.
    private const float DefaultWorldHeight = 10f;

    private OrthoCamera foundCamera;

    public PanelHandleCR PanelHandle { get; set; }

    /// <summary>Shows the steering rate (the steps gathered in the current window).</summary>
    public GuageCR GuageHandleSpeed { get; set; }

    /// <summary>The picture that turns; its layout rectangle is this object's and does not turn.</summary>
    public SceneObject Wheel { get; set; }

    /// <summary>The main camera that maps touches to the world; the scene's first camera when not set.</summary>
    public OrthoCamera Camera { get; set; }

    /// <summary>Touch angle of the previous drag step; 0 means none.</summary>
    public float LastAngle { get; set; }

    /// <summary>Wheel rotation at the previous accepted step.</summary>
    public float LastEulerAngle { get; set; }

    public float AngleCounter { get; set; }

    public float AngleCheckTimer { get; private set; }

    public bool AllowControl { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The wheel's rotation now, 0..360.</summary>
    public float WheelRotation => Normalize((Wheel ?? GameObject).LocalRotation);

    /// <summary>The wheel centre in screen units.</summary>
    public Vector2 ScreenCenter => RectTransform.GetWorldRect().Center;

    protected internal override void Start()
    {
        if (GuageHandleSpeed != null)
        {
            GuageHandleSpeed.MAX_VALUE = ANGLE_VALUE_TOOFAST;
        }
    }

    protected internal override void FixedUpdate()
    {
        // Never set back: after the first 0.1 s every physics step opens a new window.
        AngleCheckTimer += Time.FixedDeltaTime;
        if (AngleCheckTimer >= ANGLE_CHECK_INTERVAL)
        {
            AngleCounter = 0f;
        }
    }

    protected internal override void Update()
    {
        switch (AppUtil.GetTouch(Runtime))
        {
            case TouchInfo.Ended:
                LastAngle = 0f;
                ShowRate();
                break;
            case TouchInfo.Moved:
                var touch = AppUtil.GetTouchPosition(Runtime);
                var screen = new Vector2(touch.X, touch.Y);
                if (TakesTouchAt(screen))
                {
                    DragStep(screen);
                }
                else
                {
                    LastAngle = 0f;
                }
                break;
            case TouchInfo.Began:
                LastAngle = 0f;
                break;
        }
    }

    /// <summary>Whether a drag at the screen point turns the wheel: on its rectangle, or within reach of the cursors' ring.</summary>
    public bool TakesTouchAt(Vector2 screen)
    {
        if (RectTransform.ContainsScreenPoint(screen))
        {
            return true;
        }
        float ring = PanelHandle?.Handle_Radius ?? 0f;
        return ring > 0f && Vector2.Distance(screen, ScreenCenter) <= ring + RingReach;
    }

    private void DragStep(Vector2 screen)
    {
        if (!AllowControl)
        {
            return;
        }
        var p = ToWorld(screen);
        var c = ToWorld(ScreenCenter);
        if (Vector2.Distance(p, c) <= DISABLE_AREA_RADIUS)
        {
            LastAngle = 0f;
            return;
        }
        Steer(TouchAngle(p, c));
    }

    /// <summary>
    /// One drag step to a touch angle: the wheel turns by the step (the other way round), and a step of
    /// at most 200 degrees either way is reported as a sweep and counted towards the steering rate.
    /// </summary>
    public void Steer(float touchAngle)
    {
        if (!AllowControl)
        {
            return;
        }
        if (LastAngle == 0f)
        {
            LastAngle = touchAngle;
        }
        float amount = touchAngle - LastAngle;
        var wheel = Wheel ?? GameObject;
        wheel.LocalRotation = Normalize(wheel.LocalRotation - amount);
        LastAngle = touchAngle;
        if (amount < -200f || amount == 0f || amount > 200f)
        {
            return;
        }
        float now = WheelRotation;
        PanelHandle?.HandleDrag(now, LastEulerAngle, amount < 0f);
        LastEulerAngle = now;
        AngleCounter += Math.Abs(amount);
        if (AngleCounter >= ANGLE_VALUE_TOOFAST)
        {
            PanelHandle?.OnAdruptSteering();
        }
        ShowRate();
    }

    private void ShowRate()
    {
        if (GuageHandleSpeed != null)
        {
            GuageHandleSpeed.NowValue = AngleCounter;
        }
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        // Looked up once, not on every step: the scene's camera lives as long as the panel.
        if (Camera == null && (foundCamera == null || foundCamera.IsDestroyed))
        {
            foundCamera = Runtime.Scene.FindComponents<OrthoCamera>().FirstOrDefault();
        }
        var camera = Camera ?? foundCamera;
        if (camera != null)
        {
            var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector2(w.X, w.Y);
        }
        return screen * (DefaultWorldHeight / Runtime.Screen.Height);
    }

    /// <summary>
    /// Angle of a point around a centre, clockwise from straight below: 0 at the bottom, 90 left, 180 top,
    /// 270 right, towards 360.
    /// </summary>
    public static float TouchAngle(Vector2 point, Vector2 centre)
    {
        var d = point - centre;
        float len = d.Length();
        float a = len == 0f ? 0f : MathF.Acos(Math.Clamp(d.Y / len, -1f, 1f)) * 180f / MathF.PI;
        return point.X >= centre.X ? 180f + a : 180f - a;
    }

    /// <summary>
    /// Whether a mark at <paramref name="angle"/> lies on the sweep from <paramref name="last"/> to
    /// <paramref name="now"/> (wheel rotations, anticlockwise growing), across the 0/360 seam when the sweep passes it.
    /// </summary>
    public static bool IsSwept(float angle, float now, float last, bool turnLeft)
    {
        if (turnLeft)
        {
            return last <= now ? last <= angle && angle <= now : angle <= now || angle >= last;
        }
        return last >= now ? now <= angle && angle <= last : angle >= now || angle <= last;
    }

    public static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }
}
