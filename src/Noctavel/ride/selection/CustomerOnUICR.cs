namespace Noctavel.Ride;

/// <summary>
/// A passenger waiting at the roadside, drawn on the interface: where it stands (integer "Position",
/// with a hop "Jump" on every move), whether it shows (flag "Show") and its leaving (flag "Destroy",
/// whose clip removes it). On the interface it stands with its feet on <see cref="FEET_Y"/> (canvas units above
/// the bottom middle) at the x of its position, walks there when the position changes and hops on "Jump".
/// </summary>
public class CustomerOnUICR : CustomerCR_Base
{
    public enum PositionType
    {
        OutOfScreen = 0,
        Center = 1,
        Left = 2,
        Right = 3,
    }

    public const float JUMP_TIME = 0.3f;
    public const float DESTROY_TIME = 0.4f;

    /// <summary>Feet height above the canvas's bottom edge, the picture's size and the hop's height, canvas units.</summary>
    public const float FEET_Y = 200f;
    public static readonly Vector2 FIGURE_SIZE = new(150f, 262f);
    public const float HOP_HEIGHT = 26f;

    /// <summary>Seconds the figure takes to fade in or out as "Show" changes ("ShowFade" layer).</summary>
    public const float SHOW_FADE_TIME = 0.25f;

    /// <summary>The figure's fading layer (a child object), as its drawer looks it up.</summary>
    public static class Layers
    {
        public const string ShowFade = "ShowFade";
    }

    /// <summary>The figure's states, as its drawer reads them.</summary>
    public static class States
    {
        public const string Idle = "Idle";
        public const string Jump = "Jump";
        public const string Destroy = "Destroy";
    }

    /// <summary>Share of the way to its place walked per second.</summary>
    public const float WALK_RATE = 9f;

    /// <summary>Where each position stands, canvas units right of the bottom middle: left of the cab's boot in the roadside view.</summary>
    public static float SlotX(PositionType position) => position switch
    {
        PositionType.Center => -40f,
        PositionType.Left => -190f,
        PositionType.Right => 110f,
        _ => 400f,
    };

    public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;

    public PositionType Position
    {
        get => (PositionType)(Animator?.GetInteger("Position") ?? 0);
        set
        {
            Animator?.SetTrigger("Jump");
            Animator?.SetInteger("Position", (int)value);
        }
    }

    /// <summary>True shows the figure (the flag is named "Show").</summary>
    public bool Hide
    {
        get => Animator?.GetBool("Show") ?? false;
        set => Animator?.SetBool("Show", value);
    }

    protected override AnimatorController CreateController() => new AnimatorController("CustomerOnUI")
        .State(States.Idle, Clip.Hold)
        .State(States.Jump, new Clip(JUMP_TIME))
        .State(States.Destroy, new Clip(DESTROY_TIME).AtEnd(nameof(OnDestroyAnimationFinished)))
        .When(AnimatorController.AnyState, States.Destroy, a => a.GetBool("Destroy"))
        .OnTrigger(States.Idle, States.Jump, "Jump")
        .OnTrigger(States.Jump, States.Jump, "Jump")
        .AtEnd(States.Jump, States.Idle);

    public void Jump() => Animator?.SetTrigger("Jump");

    protected internal override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || Animator == null)
        {
            return;
        }
        float x = rect.AnchoredPosition.X;
        float target = SlotX(Position);
        float step = Math.Min(1f, WALK_RATE * Time.DeltaTime);
        x = Math.Abs(target - x) < 0.5f ? target : x + (target - x) * step;
        float hop = Animator.CurrentState == "Jump" ? HOP_HEIGHT * MathF.Sin(Math.Clamp(Animator.NormalizedTime, 0f, 1f) * MathF.PI) : 0f;
        rect.AnchoredPosition = new Vector2(x, FEET_Y + hop);
    }

    /// <summary>Leaves; the clip removes the figure at its end.</summary>
    public void DestroySelf() => Animator?.SetBool("Destroy", true);

    public void OnDestroyAnimationFinished() => GameObject.Destroy();
}
