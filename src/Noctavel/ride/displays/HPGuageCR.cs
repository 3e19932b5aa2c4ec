namespace Noctavel.Ride;

/// <summary>
/// A passenger's health gauge floating over them on the canvas: the value (0..<see cref="Constants.MAX_HP"/>)
/// drives the gauge and the presentation float "Nawsea"; <see cref="Freeze"/> is the flag "Freeze" (item effect).
/// </summary>
public class HPGuageCR : PanelBaseCR
{
    private GuageCR guage;
    private ObjectChaser chaser;

    public GuageCR Guage
    {
        get => guage ??= GetComponentInChildren<GuageCR>(includeInactive: true) ?? GameObject.AddComponent(new GuageCR { MAX_VALUE = Constants.MAX_HP });
        set => guage = value;
    }

    public ObjectChaser Chaser => chaser ??= GetComponent<ObjectChaser>() ?? GameObject.AddComponent<ObjectChaser>();

    public float NowValue
    {
        set
        {
            float v = Math.Clamp(value, 0f, Constants.MAX_HP);
            Guage.NowValue = v;
            Animator.SetFloat("Nawsea", v);
        }
    }

    public bool Freeze
    {
        get => Animator.GetBool("Freeze");
        set => Animator.SetBool("Freeze", value);
    }

    public SceneObject TargetObject
    {
        get => Chaser.TargetObject;
        set => Chaser.TargetObject = value;
    }

    public SceneObject CanvasArea
    {
        set => Chaser.CanvasArea = value;
    }

    /// <summary>The camera that sees the passenger (the main camera).</summary>
    public OrthoCamera Camera
    {
        set => Chaser.Camera = value;
    }
}
