namespace Noctavel.Ride;

/// <summary>The speed banner: up, down or top speed, shown with "StatusSpeed" and the trigger "SpeedTrigger".</summary>
public class SpeedEffectCR : PresentationCR
{
    public enum StatusType
    {
        SpeedUp = 0,
        SpeedDown = 1,
        SpeedMax = 2,
    }

    public const string TriggerName = "SpeedTrigger";

    private bool shown;

    public UIText TextSpeedUp { get; set; }

    public UIText TextSpeedDown { get; set; }

    public StatusType Status => (StatusType)Animator.GetInteger("StatusSpeed");

    /// <summary>Shows the banner; a top-speed banner already showing is left as it is.</summary>
    public void Show(StatusType status, float speed)
    {
        if (status == StatusType.SpeedMax && shown && Status == StatusType.SpeedMax)
        {
            return;
        }
        shown = true;
        Animator.SetInteger("StatusSpeed", (int)status);
        Animator.SetTrigger(TriggerName);
        if (status == StatusType.SpeedDown && TextSpeedDown != null)
        {
            TextSpeedDown.Text = Constants.GetString_SpeedDown(speed);
        }
        else if (status == StatusType.SpeedUp && TextSpeedUp != null)
        {
            TextSpeedUp.Text = Constants.GetString_SpeedUp(speed);
        }
    }
}
