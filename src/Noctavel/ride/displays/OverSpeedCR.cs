namespace Noctavel.Ride;

/// <summary>The over-speed display: shown with the flag "OverSpeed", its speed text, and a flash ("OverSpeedEffect").</summary>
public class OverSpeedCR : PresentationCR
{
    public UIText TextSpeed { get; set; }

    public bool Show
    {
        get => Animator.GetBool("OverSpeed");
        set => Animator.SetBool("OverSpeed", value);
    }

    public float Speed
    {
        set
        {
            if (TextSpeed != null)
            {
                TextSpeed.Text = Constants.GetString_Speed(value);
            }
        }
    }

    public void Effect() => Animator.SetTrigger("OverSpeedEffect");
}
