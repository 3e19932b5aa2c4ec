namespace Noctavel.Ride;

/// <summary>
/// The sign on the cabin's console. It can open (flag "Open"): the open sign shows no face, keeps the
/// face it had, and at the end of its opening clip tells the UI flow controller to bring out the
/// panels reserved for it. A face set while it is open closes it.
/// </summary>
public class SignInsideCR : SignBaseCR
{
    public const float OPEN_TIME = 0.5f;
    public const float CLOSE_TIME = 0.3f;

    /// <summary>The UI flow controller's object.</summary>
    public SceneObject UICR { get; set; }

    protected override SignStatusType OwnSide => SignStatusType.Inside;

    public override DisplayType Display
    {
        get => DisplayTypeNow;
        set
        {
            if (!Open)
            {
                ShowFace(value);
            }
            else if (value != DisplayType.Nothing)
            {
                DisplayTypeNow = value;
                Open = false;
            }
        }
    }

    public bool Open
    {
        get => Animator?.GetBool("Open") ?? false;
        set
        {
            if (Animator == null)
            {
                return;
            }
            if (Open && value)
            {
                Animator.SetTrigger("ReOpen");
                return;
            }
            if (value)
            {
                // The open sign shows no face but remembers the one it had.
                Animator.SetInteger("Display", (int)DisplayType.Nothing);
            }
            else
            {
                ShowFace(DisplayTypeNow);
            }
            Animator.SetBool("Open", value);
            Animator.ResetTrigger("ReOpen");
        }
    }

    protected override AnimatorController CreateController() =>
        SideController("SignInside", startsShown: false)
            .State(States.Opening, new Clip(OPEN_TIME).On(0.05f, nameof(OnSE_Open)).AtEnd(nameof(OnOpenAnimationFinished)))
            .State(States.Opened, Clip.Hold)
            .State(States.Closing, new Clip(CLOSE_TIME))
            .When(States.Shown, States.Opening, a => a.GetBool("Open"))
            .OnTrigger(States.Opened, States.Opening, "ReOpen")
            .When(States.Opening, States.Closing, a => !a.GetBool("Open"))
            .When(States.Opened, States.Closing, a => !a.GetBool("Open"))
            .When(States.Opened, States.Dissapear, a => !IsHere(a))
            .AtEnd(States.Opening, States.Opened)
            .AtEnd(States.Closing, States.Shown);

    /// <summary>
    /// End of the appear clip. A sign opened while the character was still arriving stays open: bringing back
    /// its own remembered face is not a new face, and closing here would strand the panels reserved for it.
    /// </summary>
    public override void OnAppearAnimationFinished()
    {
        if (Open)
        {
            Animator.SetBool(Parameters.HideDisplay, false);
            return;
        }
        base.OnAppearAnimationFinished();
    }

    /// <summary>End of the opening clip: the panels waiting for the sign come out of it.</summary>
    public void OnOpenAnimationFinished() => Send<IReceiveMainSceneUIEvent>(UICR, r => r.OpenUI_Reserved());

    /// <summary>Sound cue of the opening clip.</summary>
    public void OnSE_Open() => SE(SoundCR.SoundType.OpenMenu);
}
