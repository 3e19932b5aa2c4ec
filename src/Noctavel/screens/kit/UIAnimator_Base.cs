namespace Noctavel.Screens;

/// <summary>
/// One drawable item of a panel (a line, a button, a row): the panels reveal their items one after another by
/// calling <see cref="StartDrawing"/>, which turns the item's animation bool "StartDrawing" on.
/// </summary>
public class UIAnimator_Base : Component
{
    private Animator animator;

    public Animator Animator => animator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    public bool IsDrawing => Animator.GetBool("StartDrawing");

    protected internal override void Awake() => Animator.Controller ??= PanelClips.Item(GetType().Name);

    public virtual void StartDrawing() => Animator.SetBool("StartDrawing", true);

    /// <summary>Back to not drawn, ready to be drawn again.</summary>
    public virtual void ResetDrawing() => Animator.SetBool("StartDrawing", false);
}
