namespace Noctavel.Ride;

/// <summary>The car that drives past the taxi ("Drive" clip); at the end of its drive it tells the UI flow controller and removes itself.</summary>
public class Car01CR : OtherObjectBase
{
    public const float DRIVE_TIME = 2.5f;

    /// <summary>The car's states, as its drawer reads them.</summary>
    public static class States
    {
        public const string Drive = "Drive";
        public const string Gone = "Gone";
    }

    public SceneObject EventReceiver { get; set; }

    public Animator Animator { get; private set; }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("Car01")
            .State(States.Drive, new Clip(DRIVE_TIME).AtEnd(nameof(OnCarAnimationFinished)))
            .State(States.Gone, Clip.Hold)
            .AtEnd(States.Drive, States.Gone);
    }

    /// <summary>End of the drive-past animation.</summary>
    public void OnCarAnimationFinished()
    {
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.OnWaitingFinished());
        GameObject.Destroy();
    }
}
