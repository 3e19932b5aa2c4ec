namespace Noctavel.Garage;

/// <summary>One sparkle on a spotless taxi: it twinkles once ("Shine" clip) and removes itself at the end.</summary>
public class KiraKiraCR : Component
{
    public const float SHINE_TIME = 0.6f;

    public Animator Animator { get; private set; }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("KiraKira")
            .State("Shine", new Clip(SHINE_TIME).AtEnd(nameof(OnShineFinished)));
    }

    public void OnShineFinished() => GameObject.Destroy();
}
