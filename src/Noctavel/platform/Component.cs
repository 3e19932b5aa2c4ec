using System.Runtime.CompilerServices;

namespace Noctavel.Platform;

/// <summary>
/// A behaviour attached to a scene object. The scene calls the lifecycle in this order: creation
/// (<see cref="Awake"/>, when the object is first active), <see cref="OnEnable"/>, first frame
/// (<see cref="Start"/>), every frame (<see cref="Update"/>), after all updates
/// (<see cref="LateUpdate"/>), physics steps (<see cref="FixedUpdate"/>) and contacts, and
/// <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component sits on ("transform" and "gameObject" in one).</summary>
    public SceneObject GameObject { get; internal set; }

    public SceneObject Transform => GameObject;

    public Runtime Runtime => GameObject.Scene.Runtime;

    public string Name => GameObject?.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            GameObject?.Scene.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject != null && GameObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    protected GameLog Log => Runtime.Log;

    protected GameTime Time => Runtime.Time;

    protected IRandom Random => Runtime.Random;

    // ---- lifecycle -------------------------------------------------------------------------

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- helpers ---------------------------------------------------------------------------

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time, unless this object is destroyed first.</summary>
    public void DelayMethod(float seconds, Action action) =>
        Runtime.Scheduler.After(Runtime.Time.Time, seconds, action, GameObject);

    /// <summary>
    /// Sends one operation of interface <typeparamref name="TInterface"/> to the receiver object: every
    /// component there that implements it gets the call; with none (or no receiver) the event is
    /// logged as unhandled and dropped.
    /// </summary>
    public bool Send<TInterface>(SceneObject receiver, Action<TInterface> operation,
        [CallerArgumentExpression(nameof(operation))] string description = null) where TInterface : class =>
        Events.Send(Runtime, receiver, operation, description);

    /// <summary>
    /// <see cref="Send{TInterface}"/> with the operation's argument handed over, for events sent every frame: a static
    /// lambda makes no closure. <paramref name="description"/> is what the trace shows, written as the plain lambda would be.
    /// </summary>
    public bool Send<TInterface, TState>(SceneObject receiver, TState state, Action<TInterface, TState> operation, string description)
        where TInterface : class =>
        Events.Send(Runtime, receiver, state, operation, description);

    /// <summary>Destroys a scene object at the end of the frame (null is ignored).</summary>
    public static void Destroy(SceneObject target) => target?.Destroy();

    public static void Destroy(Component target) => target?.GameObject?.Destroy();

    /// <summary>Creates a fresh copy of a template under <paramref name="parent"/>.</summary>
    public T Instantiate<T>(Template<T> template, SceneObject parent = null, bool worldPositionStays = false) where T : Component =>
        template?.Create(GameObject.Scene, parent, worldPositionStays);
}
