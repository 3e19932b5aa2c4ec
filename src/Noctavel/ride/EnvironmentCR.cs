namespace Noctavel.Ride;

/// <summary>The scrolling road and its scenery.</summary>
public class EnvironmentCR : Component
{
}
