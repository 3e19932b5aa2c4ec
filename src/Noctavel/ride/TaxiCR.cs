namespace Noctavel.Ride;

/// <summary>The taxi: body, cabin, driver, the two signs and their looks.</summary>
public class TaxiCR : Component
{
    public enum PositionType
    {
        Center = 0,
        GetOut = 1,
    }

    public enum DriverStatusType
    {
        Normal = 0,
        Sleep = 1,
    }
}
