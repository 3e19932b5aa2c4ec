namespace Noctavel.Ride;

/// <summary>The top-speed banner: fires "MaxSpeed Layer" at most once every 30 s.</summary>
public class MaxSpeedCR : PresentationCR
{
    public const float DISABLE_TIME = 30f;

    public bool Enable { get; private set; } = true;

    /// <summary>Plays the banner and returns true, unless it played less than 30 s ago.</summary>
    public bool Show()
    {
        if (!Enable)
        {
            return false;
        }
        Animator.SetTrigger("MaxSpeed Layer");
        Enable = false;
        DelayMethod(DISABLE_TIME, () => Enable = true);
        return true;
    }
}
