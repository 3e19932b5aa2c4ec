namespace Noctavel.Ride;

/// <summary>
/// Shows or hides a piece of a ride display by the named states its owner keeps: while
/// <see cref="When"/> holds the object's canvas group is opaque, otherwise transparent; with a signal
/// (<see cref="PopOn{T}"/>) it also shows for <see cref="HoldSeconds"/> each time that value changes,
/// fading over the last <see cref="FadeSeconds"/>. It only reads: triggers and flags stay as the logic left them.
/// <see cref="BlinkPerSecond"/> above 0 pulses it while shown. Only the look changes: the object stays
/// active, so the components on it keep running and its buttons keep their own pressable state.
/// </summary>
public class ShownByStateCR : Component
{
    private CanvasGroup group;
    private float popLeft;
    private Watch signal;

    public Func<bool> When { get; set; }

    /// <summary>Pops the piece up each time the value changes (a count, a text, a tuple of them); values are compared unboxed.</summary>
    public ShownByStateCR PopOn<T>(Func<T> signal)
    {
        this.signal = signal == null ? null : new Watch<T>(signal);
        return this;
    }

    public float HoldSeconds { get; set; } = 1.6f;

    public float FadeSeconds { get; set; } = 0.4f;

    public float BlinkPerSecond { get; set; }

    /// <summary>The alpha the piece is drawn with now (0 hidden, 1 fully shown).</summary>
    public float Alpha => Group.Alpha;

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected internal override void Start()
    {
        signal?.Reset();
        Refresh(0f);
    }

    protected internal override void LateUpdate() => Refresh(Time.DeltaTime);

    private void Refresh(float dt)
    {
        if (signal?.Changed() == true)
        {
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
            // Never fully out, so a blinking warning still reads in any frame; only a soft pulse with reduced motion.
            float depth = 0.4f * Motion.Scale(Runtime);
            alpha *= 1f - depth + depth * MathF.Cos((float)(Time.Time * BlinkPerSecond * Math.Tau));
        }
        Group.Alpha = alpha;
    }

    private abstract class Watch
    {
        public abstract void Reset();

        public abstract bool Changed();
    }

    private sealed class Watch<T>(Func<T> read) : Watch
    {
        private T last;

        public override void Reset() => last = read();

        public override bool Changed()
        {
            var value = read();
            if (EqualityComparer<T>.Default.Equals(value, last))
            {
                return false;
            }
            last = value;
            return true;
        }
    }
}
