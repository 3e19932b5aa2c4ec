namespace Noctavel.Garage;

/// <summary>One sparkle on a spotless taxi: it twinkles once ("Shine" clip) and removes itself at the end.</summary>
public class KiraKiraCR : Component
{
    public const float SHINE_TIME = 0.6f;

    /// <summary>The sparkle's one state, as its drawer reads it.</summary>
    public static class States
    {
        public const string Shine = "Shine";
    }

    public Animator Animator { get; private set; }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("KiraKira")
            .State(States.Shine, new Clip(SHINE_TIME).AtEnd(nameof(OnShineFinished)));
    }

    public void OnShineFinished() => GameObject.Destroy();
}
