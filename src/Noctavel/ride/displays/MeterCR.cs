namespace Noctavel.Ride;

/// <summary>
/// A needle that turns towards <see cref="TargetValue"/> at <see cref="MoveAnglePerSec"/>, every second
/// frame, between <see cref="MinAngle"/> (value 0) and <see cref="MaxAngle"/> (value <see cref="MaxValue"/>).
/// </summary>
public class MeterCR : Component
{
    private bool skipFrame;

    public SceneObject Needle { get; set; }

    public float MinAngle { get; set; } = 120f;

    public float MaxAngle { get; set; } = -120f;

    public float MoveAnglePerSec { get; set; } = 30f;

    public float MaxValue { get; set; } = Constants.MAX_TOPSPEED;

    public float TargetValue { get; set; }

    /// <summary>The needle's angle now, degrees.</summary>
    public float Angle { get; private set; } = 120f;

    protected internal override void Start() => Angle = MinAngle;

    protected internal override void Update()
    {
        skipFrame = !skipFrame;
        if (!skipFrame || MaxValue == 0f)
        {
            return;
        }
        float target = MinAngle - TargetValue / MaxValue * (MinAngle - MaxAngle);
        float step = MoveAnglePerSec * Time.DeltaTime;
        float a = target > Angle ? Angle + step : Angle - step;
        Angle = Math.Clamp(a, Math.Min(MinAngle, MaxAngle), Math.Max(MinAngle, MaxAngle));
        if (Needle != null)
        {
            Needle.LocalRotation = Angle;
        }
    }
}
