namespace Noctavel.Garage;

/// <summary>
/// The garage building, made on the road when the taxi drives in and removed after it leaves. Its
/// doors and shutters are animation flags ("ChikaDoor_Open", "ShutterFront_AlphaZero",
/// "ShutterBack_Close", "ShutterFront_Close"); the road gives it the event receiver and the catalogue.
/// </summary>
public class GarageCR : Component
{
    public SceneObject EventReceiver { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The basement door; the camera aims at it.</summary>
    public SceneObject ChikaDoor { get; set; }

    public Animator Animator { get; private set; }

    protected internal override void Awake() =>
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    public bool ChikaDoorOpen
    {
        get => Animator?.GetBool("ChikaDoor_Open") ?? false;
        set => Animator?.SetBool("ChikaDoor_Open", value);
    }

    public bool FrontAlphaZero
    {
        set => Animator?.SetBool("ShutterFront_AlphaZero", value);
    }

    public bool ShutterBack_Close
    {
        set => Animator?.SetBool("ShutterBack_Close", value);
    }

    public bool ShutterFront_Close
    {
        set => Animator?.SetBool("ShutterFront_Close", value);
    }
}
