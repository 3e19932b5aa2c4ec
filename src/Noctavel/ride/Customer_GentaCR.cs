namespace Noctavel.Ride;

/// <summary>Genta, whose head can open (flag "Genta_Open").</summary>
public class Customer_GentaCR : CustomerCR
{
    public bool Genta_Open
    {
        get => Animator?.GetBool("Genta_Open") ?? false;
        set => Animator?.SetBool("Genta_Open", value);
    }
}
