namespace Noctavel.Garage;

/// <summary>The level gauge of the upgrade detail, with a short "Appeal" flourish when a level is bought.</summary>
public class GuageUpgradeCR : GuageCR
{
    private Animator animator;

    public Animator Animator => animator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    public void AppealAnimation() => Animator.SetTrigger("Appeal");
}
