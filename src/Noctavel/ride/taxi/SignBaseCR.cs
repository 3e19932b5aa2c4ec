namespace Noctavel.Ride;

/// <summary>
/// One of the two places of the talking sign (roof or cabin). The character lives on one sign at a
/// time: a sign whose status leaves its own side plays its disappear clip, whose end hands the status
/// to the other sign, which then appears. Status, face and eyes are the animation integers
/// "Position", "Display" and "EyePosition"; "HideDisplay" is set while the character is in transit.
/// The eyes blink at random intervals of 1 to 5 s unless frozen.
/// </summary>
public abstract class SignBaseCR : Component
{
    public const float Blink_Interval_Min = 1f;
    public const float Blink_Interval_Max = 5f;

    /// <summary>Seconds of the disappear and appear clips.</summary>
    public const float DISSAPEAR_TIME = 0.35f;
    public const float APPEAR_TIME = 0.45f;
    public const float BLINK_TIME = 0.15f;
    public const float KUCHIPAKU_TIME = 0.2f;

    private bool freezeEyeBlink;

    /// <summary>The sign on the other side.</summary>
    public SignBaseCR OtherSideSignCR { get; set; }

    /// <summary>The main scene object.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The face the sign shows, or will show once the character arrives.</summary>
    public DisplayType DisplayTypeNow { get; set; } = DisplayType.Nothing;

    public float Blink_Interval { get; private set; }

    public float Blink_Timer { get; private set; }

    public Animator Animator { get; private set; }

    /// <summary>The side this sign stands for: the character shows here when the status equals it.</summary>
    protected abstract SignStatusType OwnSide { get; }

    public bool FreezeEyeBlink
    {
        get => freezeEyeBlink;
        set
        {
            freezeEyeBlink = value;
            Animator?.ResetTrigger("Blink");
        }
    }

    /// <summary>Where the character is; leaving this sign's side sends its face along to the other sign.</summary>
    public SignStatusType SignStatus
    {
        get => (SignStatusType)(Animator?.GetInteger("Position") ?? 0);
        set
        {
            if (value != OwnSide && SignStatus == OwnSide)
            {
                HandFaceOver(DisplayTypeNow);
            }
            SetStatusBase(value);
        }
    }

    public virtual DisplayType Display
    {
        get => DisplayTypeNow;
        set => ShowFace(value);
    }

    public EyePositionType EyePosition
    {
        get => (EyePositionType)(Animator?.GetInteger("EyePosition") ?? 0);
        set => Animator?.SetInteger("EyePosition", (int)value);
    }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.SetInteger("Display", (int)DisplayTypeNow);
        Animator.Controller ??= CreateController();
        AnimatorLayer.Add(GameObject, Layers.Eyes, new AnimatorController(Name + ".Eyes")
            .State(States.Open, Clip.Hold)
            .State(States.Blink, new Clip(BLINK_TIME))
            .When(States.Open, States.Blink, AnimatorLayer.Takes(Animator, "Blink"))
            .AtEnd(States.Blink, States.Open));
        AnimatorLayer.Add(GameObject, Layers.Mouth, new AnimatorController(Name + ".Mouth")
            .State(States.Closed, Clip.Hold)
            .State(States.Kuchipaku, new Clip(KUCHIPAKU_TIME))
            .When(States.Closed, States.Kuchipaku, AnimatorLayer.Takes(Animator, "Kuchipaku"))
            .When(States.Kuchipaku, States.Kuchipaku, AnimatorLayer.Takes(Animator, "Kuchipaku"))
            .AtEnd(States.Kuchipaku, States.Closed));
    }

    /// <summary>The sign's parameters the drawers read.</summary>
    public static class Parameters
    {
        public const string HideDisplay = "HideDisplay";
    }

    /// <summary>The sign's animator layers (child objects), as the drawers look them up.</summary>
    public static class Layers
    {
        public const string Eyes = "Eyes";
        public const string Mouth = "Mouth";
    }

    /// <summary>The states of the sign's clips and layers, as the drawers read them.</summary>
    public static class States
    {
        public const string Hidden = "Hidden";
        public const string Away = "Away";
        public const string Appear = "Appear";
        public const string Shown = "Shown";
        public const string Dissapear = "Dissapear";
        public const string Opening = "Opening";
        public const string Opened = "Opened";
        public const string Closing = "Closing";
        public const string Open = "Open";
        public const string Blink = "Blink";
        public const string Closed = "Closed";
        public const string Kuchipaku = "Kuchipaku";
    }

    /// <summary>The sign's own clips: the character away, appearing, shown and disappearing.</summary>
    protected abstract AnimatorController CreateController();

    /// <summary>Away / Appear / Shown / Dissapear, keyed on "Position" against this sign's side.</summary>
    protected AnimatorController SideController(string name, bool startsShown, Action<Clip> onAppear = null)
    {
        var appear = new Clip(APPEAR_TIME);
        onAppear?.Invoke(appear);
        appear.AtEnd(nameof(OnAppearAnimationFinished));
        var controller = new AnimatorController(name);
        if (startsShown)
        {
            controller.State(States.Shown, Clip.Hold).State(States.Away, Clip.Hold);
        }
        else
        {
            controller.State(States.Away, Clip.Hold).State(States.Shown, Clip.Hold);
        }
        return controller
            .State(States.Appear, appear)
            .State(States.Dissapear, new Clip(DISSAPEAR_TIME).AtEnd(nameof(OnDissapearAnimationFinished)))
            .When(States.Away, States.Appear, a => IsHere(a))
            .When(States.Shown, States.Dissapear, a => !IsHere(a))
            .AtEnd(States.Appear, States.Shown)
            .AtEnd(States.Dissapear, States.Away);
    }

    protected bool IsHere(Animator a) => a.GetInteger("Position") == (int)OwnSide;

    protected internal override void Update()
    {
        if (freezeEyeBlink)
        {
            return;
        }
        Blink_Timer += Time.DeltaTime;
        if (Blink_Timer >= Blink_Interval)
        {
            Blink_Timer = 0f;
            Blink_Interval = Random.Range(Blink_Interval_Min, Blink_Interval_Max);
            Animator.SetTrigger("Blink");
        }
    }

    /// <summary>The base rule: a change of status hides the face until the character has arrived.</summary>
    protected void SetStatusBase(SignStatusType value)
    {
        if (Animator == null)
        {
            return;
        }
        if ((int)value != Animator.GetInteger("Position"))
        {
            Animator.SetBool(Parameters.HideDisplay, true);
        }
        Animator.SetInteger("Position", (int)value);
    }

    /// <summary>The character leaves this side: its face travels to the other sign.</summary>
    protected void HandFaceOver(DisplayType face)
    {
        SE(SoundCR.SoundType.AntonMove);
        if (OtherSideSignCR != null)
        {
            OtherSideSignCR.DisplayTypeNow = face;
        }
        ShowFace(DisplayType.Nothing);
    }

    protected void ShowFace(DisplayType face)
    {
        DisplayTypeNow = face;
        Animator?.SetInteger("Display", (int)face);
    }

    /// <summary>The mouth moves once (while talking).</summary>
    public void Kuchipaku() => Animator?.SetTrigger("Kuchipaku");

    public void SE(SoundCR.SoundType soundType) => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(soundType));

    /// <summary>End of the appear clip: the character is here; its face shows again.</summary>
    public virtual void OnAppearAnimationFinished()
    {
        Display = DisplayTypeNow;
        Animator.SetBool(Parameters.HideDisplay, false);
    }

    /// <summary>End of the disappear clip: the character shows up on the other side.</summary>
    public void OnDissapearAnimationFinished()
    {
        if (OtherSideSignCR != null)
        {
            OtherSideSignCR.SignStatus = SignStatus;
        }
    }
}
