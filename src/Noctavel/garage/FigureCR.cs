namespace Noctavel.Garage;

/// <summary>
/// A collectible figure: what it is, which series and basement shelf it belongs to, how the camera frames it,
/// and the layer it is drawn in. Touches find it by its collider on an object tagged "Figure". Its head (when it
/// has one) is a loose physics body that a push sets wobbling; a spring brings it back to rest. Trigger
/// "DissapearAndDestroy" plays its going-away clip, which ends by calling <see cref="DestroySelf"/>.
/// </summary>
public class FigureCR : Component
{
    /// <summary>Drawn with the taxi, above the panels, or just below them.</summary>
    public enum SortingLayerType
    {
        Taxi = 0,
        OverUI = 1,
        UnderUI = 2,
    }

    public const string SortingLayerName_Taxi = "Taxi";
    public const string SortingLayerName_OverUI = "OverUI";
    public const string SortingLayerName_UnderUi = "UnderUI";

    public const float DISSAPEAR_TIME = 0.4f;

    /// <summary>How hard the head is pulled back to its rest place, per world unit away.</summary>
    public const float HEAD_SPRING = 120f;

    /// <summary>A head farther than this from its rest place (the figure was moved by code) is put back at once.</summary>
    public const float HEAD_SNAP = 0.3f;

    public Animator Animator { get; private set; }

    public FigureType FigureType { get; set; }

    public string FIgureName { get; set; } = "";

    public string FigureDescription { get; set; } = "";

    public SeriesType Series { get; set; }

    public BasementPositionType BasementPosition { get; set; }

    /// <summary>Camera size when the camera looks at the figure.</summary>
    public float CameraSize { get; set; } = 0.5f;

    /// <summary>The head's physics body; may be absent.</summary>
    public Rigidbody2D PhysicsHead { get; set; }

    /// <summary>The point the camera and the selection marker aim at; the figure itself when unset.</summary>
    public SceneObject CameraTarget { get; set; }

    /// <summary>The layer every picture of the figure is drawn in now.</summary>
    public string SortingLayerName { get; private set; } = SortingLayerName_Taxi;

    private Vector3 headRest;

    /// <summary>The figure's states, as its drawer reads them.</summary>
    public static class States
    {
        public const string Idle = "Idle";
        public const string Dissapear = "Dissapear";
    }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("Figure")
            .State(States.Idle, Clip.Hold)
            .State(States.Dissapear, new Clip(DISSAPEAR_TIME).AtEnd(nameof(DestroySelf)))
            .OnTrigger(AnimatorController.AnyState, States.Dissapear, "DissapearAndDestroy");
        CameraTarget ??= GameObject;
        if (PhysicsHead != null)
        {
            headRest = PhysicsHead.GameObject.LocalPosition;
        }
    }

    protected internal override void FixedUpdate()
    {
        if (PhysicsHead == null || PhysicsHead.IsDestroyed)
        {
            return;
        }
        var rest = GameObject.TransformPoint(headRest);
        var head = PhysicsHead.GameObject;
        var away = rest - head.Position;
        if (new Vector2(away.X, away.Y).Length() > HEAD_SNAP * GameObject.LossyScale.Y)
        {
            head.Position = rest;
            PhysicsHead.SyncFromObject();
            PhysicsHead.Velocity = Vector2.Zero;
            return;
        }
        PhysicsHead.AddForce(new Vector2(away.X, away.Y) * HEAD_SPRING);
    }

    /// <summary>Pushes the head, if the figure has one.</summary>
    public void AddForce(Vector2 force) => PhysicsHead?.AddForce(force);

    /// <summary>Stops the head where it is.</summary>
    public void ResetForce()
    {
        if (PhysicsHead != null)
        {
            PhysicsHead.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Moves the figure and everything under it to the layer named for <paramref name="value"/>.</summary>
    public SortingLayerType SortingLayer
    {
        set
        {
            SortingLayerName = value switch
            {
                SortingLayerType.OverUI => SortingLayerName_OverUI,
                SortingLayerType.UnderUI => SortingLayerName_UnderUi,
                _ => SortingLayerName_Taxi,
            };
            foreach (var layer in GameObject.GetComponentsInChildren<SortingLayerCR>(includeInactive: true))
            {
                layer.LayerName = SortingLayerName;
            }
        }
    }

    public void DissapearAndDestroy() => Animator?.SetTrigger("DissapearAndDestroy");

    public void DestroySelf() => GameObject.Destroy();
}
