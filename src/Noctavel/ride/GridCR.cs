namespace Noctavel.Ride;

/// <summary>One part grid on the taxi, marking an upgradable part: shown or hidden (flag "Show"), and a flash when the part is upgraded (trigger "Upgrade").</summary>
public class GridCR : Component
{
    public const float UPGRADE_TIME = 0.6f;

    public UpgradeType UpgradeType { get; set; }

    public Animator Animator { get; private set; }

    public bool Showing => Animator != null && Animator.GetBool("Show");

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("Grid")
            .State("Hidden", Clip.Hold)
            .State("Shown", Clip.Hold)
            .State("Upgrade", new Clip(UPGRADE_TIME))
            .When("Hidden", "Shown", a => a.GetBool("Show"))
            .When("Shown", "Hidden", a => !a.GetBool("Show"))
            .OnTrigger(AnimatorController.AnyState, "Upgrade", "Upgrade")
            .AtEnd("Upgrade", "Shown", a => a.GetBool("Show"))
            .AtEnd("Upgrade", "Hidden");
    }

    public void Show(bool show) => Animator?.SetBool("Show", show);

    public void UpgradeAnimation() => Animator?.SetTrigger("Upgrade");
}
