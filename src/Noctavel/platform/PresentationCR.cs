namespace Noctavel.Ride;

/// <summary>
/// A ride display whose named presentation states (flags, integers, floats, triggers) live on its
/// object's animator, added when the object has none; the drawer reads them from there.
/// </summary>
public abstract class PresentationCR : Component
{
    private Animator animator;

    public Animator Animator => animator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
}
