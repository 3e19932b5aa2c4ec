namespace Noctavel.Ride;

/// <summary>What seated passengers and waiting figures share: who they are, where they report, and their animation state.</summary>
public abstract class CustomerCR_Base : Component, ICharactor
{
    private Animator animator;

    /// <summary>The character; set on the template.</summary>
    [FromCastFile]
    public CharactorType CharactorType { get; set; }

    /// <summary>The main scene object.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The object's animator (created on waking when the template has none).</summary>
    public Animator Animator => animator ??= GetComponent<Animator>();

    protected internal override void Awake()
    {
        animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        animator.Controller ??= CreateController();
    }

    /// <summary>The object's own clips.</summary>
    protected abstract AnimatorController CreateController();
}
