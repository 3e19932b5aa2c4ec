namespace Noctavel.Ride;

/// <summary>The scene's catalogue of passenger, roadside-figure and figure templates.</summary>
public class CustomerListCR : Component
{
}
