namespace Noctavel.Ride;

/// <summary>
/// The screen's edges pulse red while a passenger's health is low (at or under the steering panel's caution
/// value): a slow heartbeat that rises in when the danger starts and settles away when it is over.
/// </summary>
public sealed class LowHealthPulseCR : Component
{
    public const string SPRITE = "ui.veil/edge";

    /// <summary>Seconds per beat.</summary>
    public const float PERIOD = 1.1f;

    public PanelHandleCR Handle { get; set; }

    public CanvasGroup Group { get; set; }

    /// <summary>How far the pulse has come in (0 off, 1 fully on).</summary>
    public float Level { get; private set; }

    private MainScene_UICR ui;
    private float time;

    /// <summary>True while some passenger of the ride is close to sick.</summary>
    public bool Low
    {
        get
        {
            ui ??= Runtime.Scene?.FindComponent<MainScene_UICR>();
            if (ui == null || Handle == null)
            {
                return false;
            }
            foreach (var guage in ui.DicHPGuage.Values)
            {
                if (guage != null && !guage.IsDestroyed && guage.GameObject.ActiveInHierarchy && guage.Animator.HasParameter("Nawsea")
                    && guage.Animator.GetFloat("Nawsea") <= Handle.HPCautionStartValue)
                {
                    return true;
                }
            }
            return false;
        }
    }

    protected internal override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        Level = Math.Clamp(Level + (Low ? dt : -dt) * 2.5f, 0f, 1f);
        time = (time + dt) % PERIOD;
        // A beat: a quick swell and a slower fall.
        float p = time / PERIOD;
        float beat = p < 0.25f ? p / 0.25f : 1f - (p - 0.25f) / 0.75f;
        if (Group != null)
        {
            // Reduced motion keeps the warning's glow with only a soft beat in it.
            Group.Alpha = Level * (0.35f + 0.65f * Motion.Scale(Runtime) * beat * beat);
        }
    }
}
