namespace Noctavel.Ride;

/// <summary>
/// The steering keys' card on the wheel, where the player has keys (<see cref="PlatformServices.KeyboardSteering"/>):
/// shown on the first steering panel of the run, until the wheel has been turned a good way or has taken
/// steering for <see cref="SHOWN_SECONDS"/>.
/// </summary>
public class SteeringKeyHelpCR : Component
{
    public const string TEXT = "← → または A D でも\nハンドルを回せます";
    public const float SHOWN_SECONDS = 10f;
    public const float TURNED_ENOUGH = 120f;

    private float steeringSeconds;
    private float turned;
    private float? lastRotation;

    public PanelHandleCR PanelHandle { get; set; }

    public bool Showing { get; private set; }

    protected internal override void Start()
    {
        var seen = Runtime.Singleton<SeenOnce>();
        Showing = Runtime.Services?.KeyboardSteering == true && !seen.Seen;
        seen.Seen |= Showing;
    }

    protected internal override void Update()
    {
        var wheel = PanelHandle?.Handle;
        if (!Showing || wheel == null || !wheel.AllowControl)
        {
            lastRotation = null;
            return;
        }
        steeringSeconds += Time.DeltaTime;
        float rotation = wheel.WheelRotation;
        if (lastRotation is { } last)
        {
            float step = MathF.Abs(rotation - last);
            turned += MathF.Min(step, 360f - step);
        }
        lastRotation = rotation;
        if (steeringSeconds >= SHOWN_SECONDS || turned >= TURNED_ENOUGH)
        {
            Showing = false;
        }
    }

    /// <summary>Whether the card has been shown in this run.</summary>
    private sealed class SeenOnce : Component
    {
        public bool Seen { get; set; }
    }
}
