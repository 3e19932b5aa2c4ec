namespace Noctavel.Ride;

/// <summary>
/// A seated passenger. Its traits are configured on the template; its movement, emotion, tint and
/// visibility are animation state that the drawer reads.
/// </summary>
public class CustomerCR : Component, ICharactor
{
    public enum EmotionType
    {
        Normal = 0,
        GakuGakuBuruBuru = 1,
    }

    public enum MoveType
    {
        MoveToLeft = 0,
        MoveToRight = 1,
        Rotate = 2,
        SmashToLeft = 3,
        SmashToRight = 4,
        Launch = 5,
    }

    public enum ColorType
    {
        Normal = 0,
        Blue = 1,
    }

    private static readonly Dictionary<MoveType, string> DicTriggers = new()
    {
        [MoveType.MoveToLeft] = "MoveToLeft",
        [MoveType.MoveToRight] = "MoveToRight",
        [MoveType.Rotate] = "Rotate",
        [MoveType.SmashToLeft] = "SmashToLeft",
        [MoveType.SmashToRight] = "SmashToRight",
        [MoveType.Launch] = "Launch",
    };

    private MoveType move;
    private EmotionType emotion;
    private ColorType color;
    private bool alphaZero;

    public CharactorType CharactorType { get; set; }

    public string CustomerTitle { get; set; } = "";

    public string CustomerName { get; set; } = "";

    public SeriesType Series { get; set; }

    public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;

    public float Nausea { get; set; }

    public float DistanceAverage { get; set; }

    public float NeedTimeLevel { get; set; }

    public float HandleTimeDifficulty { get; set; }

    public int HandleCountDifficulty { get; set; } = 1;

    public List<UwasaType> ListUwasaKnow { get; set; } = new();

    /// <summary>Items this passenger can hold, by kind.</summary>
    public List<Template<CustomerItemCR>> ItemTemplates { get; set; } = new();

    public SceneObject EventReceiver { get; set; }

    /// <summary>The sickness effect shown on this passenger, or none.</summary>
    public ParticleCR Gero { get; set; }

    public bool PositionReset { get; set; }

    public Vector3 TargetPosition { get; set; }

    public bool CollisionToTaxiSideEnabled { get; private set; }

    /// <summary>Drawing order among the passengers.</summary>
    public int SortingOrder
    {
        get => GameObject.SortingOrder;
        set => GameObject.SortingOrder = value;
    }

    public string CustomerFullName => CustomerTitle + CustomerName;

    public Animator Animator => GetComponent<Animator>();

    public MoveType Move
    {
        get => move;
        set
        {
            move = value;
            if (DicTriggers.TryGetValue(value, out var trigger))
            {
                PositionReset = false;
                Animator?.SetTrigger(trigger);
            }
        }
    }

    public EmotionType Emotion
    {
        get => emotion;
        set
        {
            emotion = value;
            Animator?.SetInteger("Emotion", (int)value);
        }
    }

    public ColorType Color
    {
        get => color;
        set
        {
            color = value;
            Animator?.SetInteger("Color", (int)value);
        }
    }

    public bool AlphaZero
    {
        get => alphaZero;
        set
        {
            alphaZero = value;
            Animator?.SetBool("AlpaZero", value);
        }
    }

    /// <summary>Attaches a copy of the first item template of that kind.</summary>
    public CustomerItemCR CreateItem(CustomerItemType type)
    {
        var template = ItemTemplates.FirstOrDefault(t => t.Prototype.CustomerItemType == type);
        return template == null ? null : Instantiate(template, GameObject);
    }

    /// <summary>Walks off; the leaving animation removes the passenger.</summary>
    public void DestroySelf()
    {
        Move = MoveType.MoveToRight;
        Animator?.SetBool("DestroySelf", true);
        destroyRequested = true;
    }

    private bool destroyRequested;

    public bool GetDestroyNow() => Animator != null ? Animator.GetBool("DestroySelf") : destroyRequested;

    public void EnableCollisionToTaxiSide() => CollisionToTaxiSideEnabled = true;

    public void ResetRotation() => GameObject.LocalRotation = 0f;

    /// <summary>Genta's head open (his brain shows).</summary>
    public bool Genta_Open
    {
        get => Animator?.GetBool("Genta_Open") ?? gentaOpen;
        set
        {
            gentaOpen = value;
            Animator?.SetBool("Genta_Open", value);
        }
    }

    private bool gentaOpen;

    /// <summary>Hime fades away slowly (true) or comes back (false).</summary>
    public bool IsHidingSlowly { get; private set; }

    public void HideSlowly(bool hide)
    {
        IsHidingSlowly = hide;
        Animator?.SetBool("HideSlowly", hide);
    }

    /// <summary>Iwata's scripted entrance into the cabin (slow, then at once).</summary>
    public int IwataInsideCount { get; private set; }

    public bool IwataIsInside { get; private set; }

    public void IwataInside()
    {
        IwataInsideCount++;
        Animator?.SetTrigger("IwataInside");
    }

    public void IwataInsideNow()
    {
        IwataIsInside = true;
        Animator?.SetTrigger("IwataInsideNow");
    }

    /// <summary>The physics layer of the passenger's body ("Customer_NoCollision" once launched out of the taxi).</summary>
    public string CollisionLayer { get; set; } = "Customer";
}
