namespace Noctavel.Ride;

/// <summary>The taxi: body, cabin, driver, the two signs and their looks.</summary>
public class TaxiCR : Component
{
}
