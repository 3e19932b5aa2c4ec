namespace Noctavel.Ride;

/// <summary>
/// A second state machine that runs beside an object's main one (eyes, mouth, body sway, bonnet):
/// a child object with its own <see cref="Animator"/> whose transitions read the parameters of the
/// owner's animator, so the owner keeps every named parameter in one place.
/// </summary>
public static class AnimatorLayer
{
    /// <summary>Creates (or reuses) the child <paramref name="name"/> with an animator running <paramref name="controller"/>.</summary>
    public static Animator Add(SceneObject owner, string name, AnimatorController controller)
    {
        var child = owner.Find(name) ?? owner.CreateChild(name);
        var animator = child.GetComponent<Animator>() ?? child.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A condition that takes the owner's trigger: true once per firing, and the trigger is cleared.</summary>
    public static Func<Animator, bool> Takes(Animator owner, string trigger) => _ =>
    {
        if (owner == null || !owner.GetTrigger(trigger))
        {
            return false;
        }
        owner.ResetTrigger(trigger);
        return true;
    };

    /// <summary>
    /// A two-way fade: "Off" and "On" joined by the clips "TurningOn" and "TurningOff" of <paramref name="time"/>
    /// seconds, following <paramref name="on"/>; a fade that is called back mid-way turns round at once. It rests
    /// "On" from the start when <paramref name="startOn"/>.
    /// </summary>
    public static AnimatorController Toggle(string name, Func<bool> on, float time, bool startOn = false) => new AnimatorController(name)
        .State("Off", Clip.Hold)
        .State("TurningOn", new Clip(time))
        .State("On", Clip.Hold)
        .State("TurningOff", new Clip(time))
        .When("Off", "TurningOn", _ => on())
        .When("On", "TurningOff", _ => !on())
        .When("TurningOn", "TurningOff", _ => !on())
        .When("TurningOff", "TurningOn", _ => on())
        .AtEnd("TurningOn", "On")
        .AtEnd("TurningOff", "Off")
        .Default(startOn ? "On" : "Off");

    /// <summary>How far a <see cref="Toggle"/> layer is on, 0 to 1, from its state and normalised time.</summary>
    public static float Amount(string state, float normalizedTime) => state switch
    {
        "TurningOn" => Math.Clamp(normalizedTime, 0f, 1f),
        "On" => 1f,
        "TurningOff" => 1f - Math.Clamp(normalizedTime, 0f, 1f),
        _ => 0f,
    };
}
