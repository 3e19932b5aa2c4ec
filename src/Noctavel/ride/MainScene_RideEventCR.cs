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

    /// <summary>The group of the current ride.</summary>
    public CustomerSchedule CustomerSchedule { get; set; }

    /// <summary>The course of the current ride.</summary>
    public CourceInfo CourceInfo { get; set; }

    public int PickUpCount { get; private set; }

    public int GameOverCommonCount { get; private set; }

    public int SkipTutrialCount { get; private set; }

    public virtual void PickUp_Start(CustomerSchedule cs, CourceInfo ci)
    {
        CustomerSchedule = cs;
        CourceInfo = ci;
        PickUpCount++;
        Mode = ModeType.PickUp;
    }

    /// <summary>Tidies up a failed ride before a retry.</summary>
    public virtual void GameOverCommon() => GameOverCommonCount++;

    public virtual void SkipTutrialAndStartRide() => SkipTutrialCount++;

    public int PanelInfoFinishedCount { get; private set; }

    /// <summary>The information pop-ups are over (all seen or skipped): the ride's wrap-up goes on.</summary>
    public virtual void OnPanelInfo_Finished() => PanelInfoFinishedCount++;
}
