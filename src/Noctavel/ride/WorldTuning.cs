namespace Noctavel.Ride;

/// <summary>
/// The tuning values the taxi, the road and the passengers read. They carry the same numbers as the
/// game's tuning object; kept here so these scene objects build on their own.
/// </summary>
public static class WorldTuning
{
    /// <summary>Top speed, m/s: the taxi's speed parameter is 1 here.</summary>
    public const float MAX_TOPSPEED = 140.8f;

    /// <summary>Speed, m/s, at which the road animation plays at its normal rate.</summary>
    public const float NORMAL_SPEED_OF_ANIMATION = 8.3f;

    /// <summary>Lowest drawing order of road scenery.</summary>
    public const int ENVIRONMENT_SORTINGORDER_MIN = 6;

    /// <summary>Full cleanliness.</summary>
    public const int MAX_UPGRADE_LEVEL = 200;
}
