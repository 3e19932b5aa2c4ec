namespace Noctavel.Rumours;

/// <summary>
/// One answer of the question panel: a type-written label on a button. It is not pressable until its drawing
/// ends; a press plays "Pressed" and, when that ends, reports its <see cref="Index"/> to the panel. "Disabled"
/// darkens it when another answer was chosen.
/// </summary>
public class ButtonQACR : UIAnimator_TextAndGuageCR
{
    public const string Pressed = "Pressed";
    public const string Disabled = "Disabled";
    public const float PRESS_TIME = 0.2f;

    public SimpleTextTypeWriter WriterMain { get; set; }

    public UIButton Button { get; set; }

    public PanelQACR PanelQACR { get; set; }

    /// <summary>Position of its answer in the question.</summary>
    public int Index { get; set; }

    /// <summary>The answer cannot be taken on this build (the page it opens is not set up): it stays dead.</summary>
    public bool Unavailable { get; set; }

    /// <summary>The label to type.</summary>
    public string TargetSTring
    {
        set => Target(WriterMain, value);
    }

    protected internal override void Awake()
    {
        Animator.Controller ??= Controller(GetType().Name);
        base.Awake();
        if (Button != null)
        {
            Button.Interactable = false;
            Button.OnClick += OnButtonQAPressed;
        }
    }

    /// <summary>The drawing machine with the answer's press and darkened states.</summary>
    public static AnimatorController Controller(string name) => PanelClips.Item(name, drawnEvent: nameof(OnInteractiveTrue))
        .State(Pressed, new Clip(PRESS_TIME).AtEnd(nameof(OnPressedAnimationFinished)))
        .State(Disabled, Clip.Hold)
        .OnTrigger(PanelClips.Idle, Pressed, Pressed)
        .OnTrigger(PanelClips.Drawing, Pressed, Pressed)
        .OnTrigger(PanelClips.Drawn, Pressed, Pressed)
        .OnTrigger(PanelClips.Idle, Disabled, Disabled)
        .OnTrigger(PanelClips.Drawing, Disabled, Disabled)
        .OnTrigger(PanelClips.Drawn, Disabled, Disabled)
        .AtEnd(Pressed, Disabled);

    /// <summary>Another answer was chosen: this one goes dark and dead.</summary>
    public void DarkMode()
    {
        if (Button != null)
        {
            Button.Interactable = false;
        }
        Animator.SetTrigger(Disabled);
    }

    public void OnButtonQAPressed()
    {
        if (Button != null)
        {
            Button.Interactable = false;
        }
        Animator.SetTrigger(Pressed);
        PanelQACR?.OnButtonPushed(Index);
    }

    public void OnPressedAnimationFinished() => PanelQACR?.OnButtonPushedAnimationFinished(Index);

    /// <summary>The drawing has ended: the answer can be chosen.</summary>
    public virtual void OnInteractiveTrue()
    {
        if (Button != null)
        {
            Button.Interactable = !Unavailable;
        }
    }
}
