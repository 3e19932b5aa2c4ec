namespace Noctavel.Garage;

/// <summary>
/// The garage building, made on the road when the taxi drives in and removed after it leaves. Its
/// doors and shutters are animation flags ("ChikaDoor_Open", "ShutterFront_AlphaZero",
/// "ShutterBack_Close", "ShutterFront_Close"); the road gives it the event receiver and the catalogue.
/// The ends of the door and shutter movements are reported to the receiver as garage events.
/// </summary>
public class GarageCR : Component
{
    /// <summary>How long the front shutter takes to roll up.</summary>
    public const float SHUTTER_OPEN_TIME = 0.8f;

    /// <summary>How long the basement door takes to open or close.</summary>
    public const float CHIKADOOR_TIME = 0.6f;

    /// <summary>The child holding the street-side wall and front shutter, drawn in front of the cab.</summary>
    public const string FrontName = "Front";

    /// <summary>The building's fading layers (child objects) following its four flags, as its drawer looks them up.</summary>
    public static class Layers
    {
        public const string FrontFade = "FrontFade";
        public const string ShutterFront = "ShutterFront";
        public const string ShutterBack = "ShutterBack";
        public const string ChikaDoor = "ChikaDoor";
    }

    public SceneObject EventReceiver { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The basement door; the camera aims at it.</summary>
    public SceneObject ChikaDoor { get; set; }

    public Template<BasementCR> TemplateBasement { get; set; } = BasementTemplates.Basement;

    /// <summary>The basement while it exists; may point at a destroyed one until the next is made.</summary>
    public BasementCR Basement { get; private set; }

    public Animator Animator { get; private set; }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= new AnimatorController("Garage").State("Idle", Clip.Hold);
    }

    public bool ChikaDoorOpen
    {
        get => Animator?.GetBool("ChikaDoor_Open") ?? false;
        set
        {
            Animator?.SetBool("ChikaDoor_Open", value);
            if (value)
            {
                OnSeDoorOpen();
            }
            DelayMethod(CHIKADOOR_TIME, value ? OnChikaDoorOpen : OnChikaDoorClosed);
        }
    }

    public bool FrontAlphaZero
    {
        set => Animator?.SetBool("ShutterFront_AlphaZero", value);
    }

    public bool ShutterBack_Close
    {
        set
        {
            Animator?.SetBool("ShutterBack_Close", value);
            if (value)
            {
                OnSeShutter();
            }
        }
    }

    public bool ShutterFront_Close
    {
        set
        {
            Animator?.SetBool("ShutterFront_Close", value);
            OnSeShutter();
            if (!value)
            {
                DelayMethod(SHUTTER_OPEN_TIME, OnShutterFrontOpen);
            }
        }
    }

    public BasementCR CreateBasement()
    {
        if (TemplateBasement == null)
        {
            return null;
        }
        Basement = Instantiate(TemplateBasement, GameObject);
        Basement.CustomerList = CustomerList;
        return Basement;
    }

    public void RemoveBasement()
    {
        if (Basement != null && !Basement.IsDestroyed)
        {
            Basement.GameObject.Destroy();
        }
    }

    public void OnChikaDoorOpen() => Send<IReceiveGarageEvent>(EventReceiver, r => r.OnChikaDoorOpen());

    public void OnChikaDoorClosed() => Send<IReceiveGarageEvent>(EventReceiver, r => r.OnChikaDoorClosed());

    public void OnShutterFrontOpen() => Send<IReceiveGarageEvent>(EventReceiver, r => r.OnShutterFrontOpen());

    public void OnSeShutter() => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(SoundCR.SoundType.Shutter));

    public void OnSeDoorOpen() => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(SoundCR.SoundType.Bonnet));
}
