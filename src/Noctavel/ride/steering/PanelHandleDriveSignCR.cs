namespace Noctavel.Ride;

/// <summary>The good/bad sign of the steering panel ("DriveSignStatus"); it goes back to nothing 3 s after it was last set.</summary>
public class PanelHandleDriveSignCR : PresentationCR
{
    public enum StatusType
    {
        Nothing = 0,
        Good = 1,
        Bad = 2,
    }

    public const float RESET_INTERVAL = 3f;

    public float ResetTimer { get; private set; }

    public StatusType Status
    {
        get => (StatusType)Animator.GetInteger("DriveSignStatus");
        set
        {
            ResetTimer = 0f;
            Animator.SetInteger("DriveSignStatus", (int)value);
        }
    }

    protected internal override void Update()
    {
        if (Status == StatusType.Nothing)
        {
            return;
        }
        ResetTimer += Time.DeltaTime;
        if (ResetTimer >= RESET_INTERVAL)
        {
            Status = StatusType.Nothing;
        }
    }
}
