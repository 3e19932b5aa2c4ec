namespace Noctavel.Ride;

/// <summary>Genta's passenger, whose head can open (<see cref="CustomerCR.Genta_Open"/>, flag "Genta_Open").</summary>
public class Customer_GentaCR : CustomerCR
{
}
