namespace Noctavel.Ride;

/// <summary>One of the three road pieces: the decoration set it carries and the garage standing on it, if any.</summary>
public class RoadCR : Component
{
    public EnvironmentItemsCR Item { get; set; }

    public GarageCR Garage { get; set; }
}
