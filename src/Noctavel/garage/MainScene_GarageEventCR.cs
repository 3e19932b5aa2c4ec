namespace Noctavel.Garage;

/// <summary>The garage controller.</summary>
public class MainScene_GarageEventCR : Component
{
}
