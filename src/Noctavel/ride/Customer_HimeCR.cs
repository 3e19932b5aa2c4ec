namespace Noctavel.Ride;

/// <summary>Hime: her look is flagged "Hime" from her first frame; she can fade out slowly ("Hime_DisapearSlowly").</summary>
public class Customer_HimeCR : CustomerCR
{
    protected internal override void Start() => Animator?.SetBool("Hime", true);

    public void HideSlowly(bool hide) => Animator?.SetBool("Hime_DisapearSlowly", hide);
}
