namespace Noctavel.Ride;

/// <summary>The ride controller: one ride from pick-up to the written results.</summary>
public class MainScene_RideEventCR : Component
{
}
