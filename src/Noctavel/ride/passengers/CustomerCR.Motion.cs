namespace Noctavel.Ride;

// The passenger's clips. Getting in, getting out and the spin carry the passenger from its pose at
// the clip's start (the body is kinematic meanwhile, so it slips through the cabin's walls); smash and
// launch are impulses on the dynamic body.
public partial class CustomerCR
{
    /// <summary>Where a passenger waits outside the door (cabin coordinates), and where getting in ends.</summary>
    public static readonly Vector3 POSITION_DOOR = new(2.5f, 0.6f, 0f);
    public static readonly Vector3 POSITION_ENTRY = new(1.45f, 0.62f, 0f);

    public static readonly Vector2 COLLIDER_SIZE = new(0.34f, 0.56f);
    public static readonly Vector2 COLLIDER_OFFSET = new(0f, 0.12f);

    public const float MOVE_TIME = 0.6f;
    public const float ROTATE_TIME = 0.6f;
    public const float SMASH_TIME = 0.4f;
    public const float LAUNCH_TIME = 1f;

    /// <summary>Speed of a passenger thrown across the seat, m/s, and its lift and spin.</summary>
    public const float SMASH_SPEED = 4.5f;
    public const float SMASH_LIFT = 0.8f;
    public const float SMASH_SPIN = 4f;
    public static readonly Vector2 LAUNCH_VELOCITY = new(-0.5f, 7f);

    // States the clip carries; in all others physics moves the passenger.
    private static readonly HashSet<string> carriedStates = new() { "Outside", "MoveToLeft", "MoveToRight", "Rotate" };

    private string stateNow;
    private Vector3 stateStartPosition;
    private float stateStartRotation;

    protected override AnimatorController CreateController()
    {
        var c = new AnimatorController("Customer")
            .State("Outside", Clip.Hold)
            .State("Seated", Clip.Hold)
            .State("MoveToLeft", new Clip(MOVE_TIME))
            .State("MoveToRight", new Clip(MOVE_TIME).AtEnd(nameof(OnMoveToRightFinished)))
            .State("Rotate", new Clip(ROTATE_TIME))
            .State("SmashToLeft", new Clip(SMASH_TIME).On(0f, nameof(OnSmashToLeft)))
            .State("SmashToRight", new Clip(SMASH_TIME).On(0f, nameof(OnSmashToRight)))
            .State("Launch", new Clip(LAUNCH_TIME).On(0f, nameof(OnLaunch)));
        foreach (var trigger in DicTriggers.Values)
        {
            // A repeated move restarts its clip instead of waiting to play again.
            c.OnTrigger(trigger, trigger, trigger).OnTrigger(AnimatorController.AnyState, trigger, trigger);
        }
        c.AtEnd("MoveToLeft", "Seated")
            .AtEnd("MoveToRight", "Outside")
            .AtEnd("Rotate", "Seated")
            .AtEnd("SmashToLeft", "Seated")
            .AtEnd("SmashToRight", "Seated")
            .AtEnd("Launch", "Seated");
        ExtendController(c);
        return c;
    }

    /// <summary>Character variants add their own states here.</summary>
    protected virtual void ExtendController(AnimatorController controller)
    {
    }

    /// <summary>Whether a clip carries the passenger in that state (variants add theirs).</summary>
    protected virtual bool IsCarried(string state) => state != null && carriedStates.Contains(state);

    protected internal override void LateUpdate()
    {
        var animator = Animator;
        if (animator == null)
        {
            return;
        }
        if (animator.CurrentState != stateNow)
        {
            EnterState(animator.CurrentState);
        }
        ApplyRootMotion(animator.CurrentState, animator.NormalizedTime);
    }

    private void EnterState(string state)
    {
        stateNow = state;
        stateStartPosition = GameObject.LocalPosition;
        stateStartRotation = GameObject.LocalRotation;
        SetCarried(IsCarried(state));
    }

    private void SetCarried(bool carried)
    {
        if (Rigidbody == null)
        {
            return;
        }
        var type = carried ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        if (Rigidbody.BodyType == type)
        {
            return;
        }
        Rigidbody.BodyType = type;
        Rigidbody.SyncFromObject();
        Rigidbody.Velocity = Vector2.Zero;
        Rigidbody.AngularVelocity = 0f;
    }

    private void ApplyRootMotion(string state, float t)
    {
        switch (state)
        {
            case "MoveToLeft":
                GameObject.LocalPosition = Vector3.Lerp(stateStartPosition, POSITION_ENTRY, Ease(t));
                break;
            case "MoveToRight":
                GameObject.LocalPosition = Vector3.Lerp(stateStartPosition, POSITION_DOOR, Ease(t));
                break;
            case "Rotate":
                GameObject.LocalRotation = stateStartRotation + 360f * Ease(t);
                break;
        }
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    public void OnSmashToLeft() => Smash(-1f);

    public void OnSmashToRight() => Smash(1f);

    private void Smash(float direction)
    {
        SetCarried(false);
        if (Rigidbody != null)
        {
            Rigidbody.Velocity = new Vector2(direction * SMASH_SPEED, SMASH_LIFT);
            Rigidbody.AngularVelocity = -direction * SMASH_SPIN;
        }
    }

    public void OnLaunch()
    {
        SetCarried(false);
        if (Rigidbody != null)
        {
            Rigidbody.Velocity = LAUNCH_VELOCITY;
        }
    }

    /// <summary>End of the leaving clip: a passenger told to go is removed; one that only stepped out waits at the door.</summary>
    public void OnMoveToRightFinished()
    {
        if (GetDestroyNow())
        {
            GameObject.Destroy();
        }
    }
}
