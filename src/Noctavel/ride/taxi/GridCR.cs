namespace Noctavel.Ride;

/// <summary>One part grid on the taxi, marking an upgradable part: shown or hidden (flag "Show"), and a flash when the part is upgraded (trigger "Upgrade").</summary>
public class GridCR : Component
{
    public const float UPGRADE_TIME = 0.6f;

    /// <summary>The grid's states, as its drawer reads them.</summary>
    public static class States
    {
        public const string Hidden = "Hidden";
        public const string Shown = "Shown";
        public const string Upgrade = "Upgrade";
    }

    public UpgradeType UpgradeType { get; set; }

    public Animator Animator { get; private set; }

    public bool Showing => Animator != null && Animator.GetBool("Show");

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("Grid")
            .State(States.Hidden, Clip.Hold)
            .State(States.Shown, Clip.Hold)
            .State(States.Upgrade, new Clip(UPGRADE_TIME))
            .When(States.Hidden, States.Shown, a => a.GetBool("Show"))
            .When(States.Shown, States.Hidden, a => !a.GetBool("Show"))
            .OnTrigger(AnimatorController.AnyState, States.Upgrade, "Upgrade")
            .AtEnd(States.Upgrade, States.Shown, a => a.GetBool("Show"))
            .AtEnd(States.Upgrade, States.Hidden);
    }

    public void Show(bool show) => Animator?.SetBool("Show", show);

    public void UpgradeAnimation() => Animator?.SetTrigger("Upgrade");
}
