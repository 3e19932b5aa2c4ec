namespace Noctavel.Garage;

/// <summary>
/// One figure place on the console, shown over the panel: its number as two digits ("01", "02", …), a button,
/// and the figure standing on it (<see cref="Figure"/>, or none). Its animation bool "Show" shows it while the
/// place is free.
/// </summary>
public class FigurePositionCursolCR : ScreenMarkerCR
{
    private int no;

    public UIText TextNo { get; set; }

    public UIAnimator_TextAndGuageCR UIAnimator_TextAndGuageCR { get; set; }

    public Animator Animator { get; private set; }

    public UIButton Button { get; set; }

    public int No
    {
        get => no;
        set
        {
            no = value;
            if (TextNo != null)
            {
                TextNo.Text = NumberText.TwoDigits(value);
            }
        }
    }

    public FigureCR Figure { get; set; }

    public bool Showing => Animator != null && Animator.GetBool("Show");

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("FigurePositionCursol")
            .State("Hidden", Clip.Hold)
            .State("Shown", Clip.Hold)
            .When("Hidden", "Shown", a => a.GetBool("Show"))
            .When("Shown", "Hidden", a => !a.GetBool("Show"));
    }

    public void Show(bool show) => Animator?.SetBool("Show", show);

    /// <summary>How fast a marker fades in or out, in alpha per second.</summary>
    public const float FADE_SPEED = 8f;

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        var group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            float target = Showing ? 1f : 0f;
            float step = FADE_SPEED * Time.DeltaTime;
            group.Alpha = MathF.Abs(target - group.Alpha) <= step ? target : group.Alpha + MathF.Sign(target - group.Alpha) * step;
        }
    }
}
