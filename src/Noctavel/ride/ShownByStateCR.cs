namespace Noctavel.Ride;

/// <summary>
/// Shows or hides a piece of a ride display by the named states its owner keeps: while
/// <see cref="When"/> holds the object's canvas group is opaque, otherwise transparent; with
/// <see cref="Signal"/> it also shows for <see cref="HoldSeconds"/> each time that value changes,
/// fading over the last <see cref="FadeSeconds"/>. It only reads: triggers and flags stay as the logic left them.
/// <see cref="BlinkPerSecond"/> above 0 pulses it while shown. Only the look changes: the object stays
/// active, so the components on it keep running and its buttons keep their own pressable state.
/// </summary>
public class ShownByStateCR : Component
{
    private CanvasGroup group;
    private float popLeft;
    private object lastSignal;

    public Func<bool> When { get; set; }

    /// <summary>A value that changes each time the piece should pop up (a count, a text).</summary>
    public Func<object> Signal { get; set; }

    public float HoldSeconds { get; set; } = 1.6f;

    public float FadeSeconds { get; set; } = 0.4f;

    public float BlinkPerSecond { get; set; }

    /// <summary>The alpha the piece is drawn with now (0 hidden, 1 fully shown).</summary>
    public float Alpha => Group.Alpha;

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected internal override void Start()
    {
        lastSignal = Signal?.Invoke();
        Refresh(0f);
    }

    protected internal override void LateUpdate() => Refresh(Time.DeltaTime);

    private void Refresh(float dt)
    {
        var signal = Signal?.Invoke();
        if (!Equals(signal, lastSignal))
        {
            lastSignal = signal;
            popLeft = HoldSeconds;
        }
        else
        {
            popLeft = Math.Max(0f, popLeft - dt);
        }
        float alpha = When?.Invoke() == true ? 1f : 0f;
        if (popLeft > 0f)
        {
            alpha = Math.Max(alpha, FadeSeconds > 0f ? Math.Min(1f, popLeft / FadeSeconds) : 1f);
        }
        if (alpha > 0f && BlinkPerSecond > 0f)
        {
            // Never fully out, so a blinking warning still reads in any frame.
            alpha *= 0.6f + 0.4f * MathF.Cos((float)(Time.Time * BlinkPerSecond * Math.Tau));
        }
        Group.Alpha = alpha;
    }
}
