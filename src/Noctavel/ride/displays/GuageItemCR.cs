namespace Noctavel.Ride;

/// <summary>The item gauge of the steering panel: a gauge whose value is also mirrored into the float "NowItemValue".</summary>
public class GuageItemCR : GuageCR
{
    private Animator animator;

    public Animator Animator => animator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    protected internal override void LateUpdate() => Animator.SetFloat("NowItemValue", NowValue);
}
