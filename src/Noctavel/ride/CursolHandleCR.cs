using System.Globalization;

namespace Noctavel.Ride;

/// <summary>
/// One target mark on the wheel's ring at <see cref="AngleDigree"/>, with its own count-down. While its
/// timer runs it counts <see cref="LeftTime"/> down to 0 (text with one decimal, radial fill of the time
/// left) and then reports the time-out to its panel once.
/// </summary>
public class CursolHandleCR : PresentationCR
{
    public enum StatusType
    {
        Wating = 0,
        Next = 1,
        Fail = 2,
    }

    public UIText TextMain { get; set; }

    public UIImage ImageMain { get; set; }

    public float AngleDigree { get; set; }

    public PanelHandleCR PanelHandle { get; set; }

    public float MaxTime { get; set; }

    public float LeftTime { get; set; }

    public bool TimerStarted { get; set; }

    public StatusType Status
    {
        get => (StatusType)Animator.GetInteger("Status");
        set => Animator.SetInteger("Status", (int)value);
    }

    /// <summary>Blinks while the item effect runs.</summary>
    public bool PikaPika
    {
        get => Animator.GetBool("PikaPika");
        set => Animator.SetBool("PikaPika", value);
    }

    public bool Show
    {
        get => Animator.GetBool("Show");
        set => Animator.SetBool("Show", value);
    }

    protected internal override void Awake() => Show = true;

    protected internal override void Update()
    {
        if (!TimerStarted)
        {
            return;
        }
        LeftTime = Math.Max(LeftTime - Time.DeltaTime, 0f);
        if (TextMain != null)
        {
            Span<char> text = stackalloc char[32];
            LeftTime.TryFormat(text, out int written, "F1", CultureInfo.InvariantCulture);
            TextMain.SetChars(text[..written]);
        }
        if (ImageMain != null)
        {
            ImageMain.FillAmount = MaxTime > 0f ? LeftTime / MaxTime : 0f;
        }
        if (LeftTime <= 0f)
        {
            TimerStarted = false;
            PanelHandle?.CursolTimeOut(this);
        }
    }
}
