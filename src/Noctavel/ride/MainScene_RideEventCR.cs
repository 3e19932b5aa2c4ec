namespace Noctavel.Ride;

/// <summary>The ride controller: one ride from pick-up to the written results.</summary>
public class MainScene_RideEventCR : Component
{
    public enum ModeType
    {
        Normal = 0,
        SignOutsideWait = 1,
        PickUp = 2,
        Ride_PreEvent = 3,
        Gero = 4,
        Running = 5,
        UseItem = 6,
        AfterRide = 7,
    }

    public ModeType Mode { get; set; } = ModeType.Normal;

    /// <summary>The roof sign has finished appearing.</summary>
    public virtual void OnSignOutsideAppearAnimationFinished()
    {
    }
}
