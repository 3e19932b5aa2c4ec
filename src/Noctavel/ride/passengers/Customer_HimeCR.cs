namespace Noctavel.Ride;

/// <summary>Hime's passenger: her look is flagged "Hime" from her first frame; she can fade out slowly (<see cref="CustomerCR.HideSlowly"/>).</summary>
public class Customer_HimeCR : CustomerCR
{
    protected internal override void Start() => Animator?.SetBool("Hime", true);
}
