namespace Noctavel.Ride;

/// <summary>
/// The time warning: hidden while plenty of time is left, a warning (with one sound) from
/// <see cref="Time_TimeCaution"/> seconds on, and the give-up button once the time is out — giving up
/// is offered only then. The status is the integer "TimeCaution".
/// </summary>
public class TimeCautionCR : PresentationCR
{
    public enum StatusType
    {
        Hide = 0,
        TimeCaution = 1,
        ButtonGiveUp = 2,
    }

    public float Time_TimeCaution { get; set; } = 20f;

    /// <summary>The main scene object, for the warning sound.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>Shown only in <see cref="StatusType.ButtonGiveUp"/>.</summary>
    public ButtonGiveUpCR ButtonGiveUp { get; set; }

    public StatusType Status
    {
        get => (StatusType)Animator.GetInteger("TimeCaution");
        private set
        {
            Animator.SetInteger("TimeCaution", (int)value);
            ButtonGiveUp?.GameObject.SetActive(value == StatusType.ButtonGiveUp);
        }
    }

    public float LeftTime
    {
        set
        {
            if (value <= 0f)
            {
                Status = StatusType.ButtonGiveUp;
            }
            else if (value <= Time_TimeCaution)
            {
                if (Status == StatusType.Hide)
                {
                    Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(SoundCR.SoundType.Warning));
                    Status = StatusType.TimeCaution;
                }
            }
            else
            {
                Status = StatusType.Hide;
            }
        }
    }
}
