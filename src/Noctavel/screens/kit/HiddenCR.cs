namespace Noctavel.Screens;

/// <summary>
/// Something that shows and hides itself through its animation bool "Show": every panel and the speech bubble.
/// <see cref="IsShowing"/> mirrors the bool. With <see cref="ShowOnAwake"/> (the default) it starts showing as
/// soon as it wakes; pop-ups turn it off and wait for their turn.
/// </summary>
public class HiddenCR : Component
{
    private Animator animator;

    /// <summary>The object this one reports to (the main scene object).</summary>
    public SceneObject EventReceiver { get; set; }

    public bool IsShowing { get; private set; }

    public bool ShowOnAwake { get; set; } = true;

    /// <summary>The object's animation; made with the shared panel machine when the template brings none.</summary>
    public Animator Animator => animator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    protected internal override void Awake()
    {
        Animator.Controller ??= CreateController();
        if (ShowOnAwake)
        {
            Show();
        }
    }

    /// <summary>The state machine used when the template set none.</summary>
    protected virtual AnimatorController CreateController() => PanelClips.Panel(GetType().Name);

    public void Show()
    {
        IsShowing = true;
        Animator.SetBool("Show", true);
    }

    public void Hide()
    {
        // Asked to show and closed again before its appearing began (the same frame): the machine would wait in
        // "Hidden" for ever, still drawn and never closed, so its closing is played straight away.
        bool unseen = IsShowing && Animator.IsInState(PanelClips.Hidden) && Animator.Controller?.States.ContainsKey(PanelClips.Dissapear) == true;
        IsShowing = false;
        Animator.SetBool("Show", false);
        if (unseen)
        {
            Animator.Play(PanelClips.Dissapear);
        }
    }

    public void SwitchShowing()
    {
        if (IsShowing)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void ShowComplete() => Send<IReceiveHiddenCREvent>(EventReceiver, r => r.ShowComplete(GameObject));
}
