namespace Noctavel.Platform;

/// <summary>
/// Plays the steering panel like a person: a finger on the ring turns the wheel towards the oldest
/// running cursor, a few degrees past it, at a steady pace well under the abrupt-steering limit (10
/// degrees a frame: 20 when two frames fall between physics steps, against 28), and buttons are
/// pressed by name. It keeps the highest speed it saw, to check the result against.
/// </summary>
public sealed class HeadlessDriver
{
    public const float DegreesPerFrame = 10f;

    private readonly HeadlessHost host;
    private readonly PanelHandleCR panel;
    private bool fingerDown;
    private float touchAngle = 180f;

    public HeadlessDriver(HeadlessHost host, PanelHandleCR panel)
    {
        this.host = host;
        this.panel = panel;
    }

    public float ObservedTopSpeed { get; private set; }

    public bool Finished => panel.StatusNow is PanelHandleCR.StatusType.Goal or PanelHandleCR.StatusType.Gero;

    /// <summary>Steers until the ride ends or <paramref name="maxSeconds"/> have passed.</summary>
    public HeadlessDriver Drive(double maxSeconds = 600) => DriveWhile(() => true, maxSeconds);

    /// <summary>Steers while the condition holds and the ride lasts, at most <paramref name="maxSeconds"/>.</summary>
    public HeadlessDriver DriveWhile(Func<bool> condition, double maxSeconds = 600)
    {
        double end = host.Seconds + maxSeconds;
        while (!Finished && condition() && host.Seconds < end)
        {
            SteerOneFrame();
        }
        return this;
    }

    /// <summary>Hands off the wheel for a while (or until the ride ends).</summary>
    public HeadlessDriver Idle(double seconds)
    {
        Release();
        double end = host.Seconds + seconds;
        while (!Finished && host.Seconds < end)
        {
            Frame(() => host.Step());
        }
        return this;
    }

    /// <summary>Yanks the wheel by <paramref name="degrees"/> in one frame (positive anticlockwise): far past the abrupt-steering limit.</summary>
    public HeadlessDriver Swerve(float degrees)
    {
        if (!fingerDown)
        {
            SteerOneFrame();
        }
        touchAngle = HandleCR.Normalize(touchAngle - degrees);
        host.PointerDown(WheelTouch.At(panel.Handle, touchAngle));
        Frame(() => host.Step());
        return this;
    }

    public HeadlessDriver Press(string buttonName)
    {
        Release();
        Frame(() => host.Press(buttonName));
        return this;
    }

    private void SteerOneFrame()
    {
        if (!fingerDown)
        {
            host.PointerDown(WheelTouch.At(panel.Handle, touchAngle));
            fingerDown = true;
            Frame(() => host.Step());
            return;
        }
        var target = panel.ListCursol.FirstOrDefault(c => c.TimerStarted);
        if (target != null)
        {
            // Left (anticlockwise) turns the wheel's rotation up: the finger goes anticlockwise, its touch angle down.
            float ahead = HandleCR.Normalize(target.AngleDigree - panel.Handle.WheelRotation);
            bool left = ahead <= 180f;
            float step = Math.Min(DegreesPerFrame, (left ? ahead : 360f - ahead) + 2f);
            touchAngle = HandleCR.Normalize(touchAngle + (left ? -step : step));
        }
        host.PointerDown(WheelTouch.At(panel.Handle, touchAngle));
        Frame(() => host.Step());
    }

    private void Release()
    {
        if (fingerDown)
        {
            host.PointerUp(WheelTouch.At(panel.Handle, touchAngle));
            fingerDown = false;
            Frame(() => host.Step());
        }
    }

    private void Frame(Action step)
    {
        step();
        ObservedTopSpeed = Math.Max(ObservedTopSpeed, panel.Speed);
    }
}
