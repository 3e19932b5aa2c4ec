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

    /// <summary>The ring of the time left round the cursor: it empties with the time and warms from green to red.</summary>
    public UIImage TimeRing { get; set; }

    private static readonly UIColor Plenty = UIKit.GREEN;
    private static readonly UIColor Half = UIBuild.GOLD;
    private static readonly UIColor Short = UIKit.RED;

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
        set
        {
            Animator.SetBool("Show", value);
            if (!value)
            {
                // A taken or missed mark fades out behind the cursors still to meet.
                GameObject.SetAsFirstSibling();
            }
        }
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
        float share = MaxTime > 0f ? LeftTime / MaxTime : 0f;
        if (ImageMain != null)
        {
            ImageMain.FillAmount = share;
        }
        if (TimeRing != null)
        {
            TimeRing.FillAmount = share;
            TimeRing.Color = share > 0.5f ? Plenty : share > 0.25f ? Half : Short;
        }
        if (LeftTime <= 0f)
        {
            TimerStarted = false;
            PanelHandle?.CursolTimeOut(this);
        }
    }
}
