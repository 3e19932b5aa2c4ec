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
}
