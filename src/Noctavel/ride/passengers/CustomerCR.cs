namespace Noctavel.Ride;

/// <summary>
/// A seated passenger, a real 2D body in the cabin. Its traits are configured on the template. Getting
/// in and out and the spin are clips that carry the passenger (its body follows, colliding with
/// nothing); seated, thrown across the seat or launched it moves by physics. While
/// <see cref="PositionReset"/> it is steered to <see cref="TargetPosition"/> at one unit per second on
/// the layer that passes through the taxi's sides; one that fell out of the taxi is put back on the
/// seat within <see cref="DROPOUT_TIMER_INTERVAL"/>.
/// </summary>
public partial class CustomerCR : CustomerCR_Base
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

    public static readonly Vector3 POSITION_RESPAWN = new(1.04f, 0.576f, 0f);
    public const float DROPOUT_TIMER_INTERVAL = 3f;
    public const float DROPOUT_POSITION_Y = -1.5f;
    public const float AllowRotationMinValue = -10f;
    public const float AllowRotationMaxValue = 10f;
    public const float AddRotationValue = 15f;
    public const float AddPositionValue = 1f;
    public const float AllowDistance = 0.15f;

    public static IReadOnlyDictionary<MoveType, string> DicTriggers { get; } = new Dictionary<MoveType, string>
    {
        [MoveType.MoveToLeft] = "MoveToLeft",
        [MoveType.MoveToRight] = "MoveToRight",
        [MoveType.Rotate] = "Rotate",
        [MoveType.SmashToLeft] = "SmashToLeft",
        [MoveType.SmashToRight] = "SmashToRight",
        [MoveType.Launch] = "Launch",
    };

    private MoveType move;
    private bool positionReset;
    private string collisionLayer = PhysicsLayers.Customer_Sort;

    [FromCastFile]
    public string CustomerTitle { get; set; } = "";

    [FromCastFile]
    public string CustomerName { get; set; } = "";

    [FromCastFile]
    public SeriesType Series { get; set; }

    [FromCastFile]
    public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;

    [FromCastFile]
    public float Nausea { get; set; }

    [FromCastFile]
    public float DistanceAverage { get; set; }

    [FromCastFile]
    public float NeedTimeLevel { get; set; }

    [FromCastFile]
    public float HandleTimeDifficulty { get; set; }

    [FromCastFile]
    public int HandleCountDifficulty { get; set; } = 1;

    [FromCastFile]
    public List<UwasaType> ListUwasaKnow { get; set; } = new();

    /// <summary>Its picture (also shown on the selection buttons).</summary>
    public SpriteRenderer SpriteRenderer { get; set; }

    /// <summary>Items this passenger can hold, by kind.</summary>
    public List<Template<CustomerItemCR>> ItemTemplates { get; set; } = new();

    /// <summary>The sickness effect shown on this passenger, or none.</summary>
    public ParticleCR Gero { get; set; }

    /// <summary>Its seat, in the cabin's coordinates.</summary>
    public Vector3 TargetPosition { get; set; }

    public float DropOut_Timer { get; private set; }

    public Rigidbody2D Rigidbody { get; private set; }

    /// <summary>The physics layer it is on ("Customer_Sort", "Customer_Nomal", "Customer_NoCollision"); unknown names are ignored.</summary>
    public string CollisionLayer
    {
        get => collisionLayer;
        set => SetCollisionLayer(value);
    }

    public string CustomerFullName => CustomerTitle + CustomerName;

    /// <summary>The cab's cabin around the cab's root, in metres: a passenger of the cab whose body is in here sits in it.</summary>
    public static readonly (Vector2 Min, Vector2 Max) CABIN = (new Vector2(-0.2f, -0.4f), new Vector2(2.3f, 1.6f));

    /// <summary>The taxi this passenger rides with (it is put under the cab's body), or null.</summary>
    public TaxiCR Cab => GameObject.Parent?.GetComponentInParent<TaxiCR>();

    /// <summary>True while the passenger is in its cab's cabin: not yet while walking in from the door, nor once thrown out.</summary>
    public bool Seated => Cab is { } cab && cab.IsActiveAndEnabled && InCabin(cab);

    private bool InCabin(TaxiCR cab)
    {
        var local = GameObject.Position - cab.GameObject.Position;
        return local.X >= CABIN.Min.X && local.X <= CABIN.Max.X && local.Y >= CABIN.Min.Y && local.Y <= CABIN.Max.Y;
    }

    /// <summary>Drawing order among the passengers (its picture's).</summary>
    public int SortingOrder
    {
        get => SpriteRenderer != null ? SpriteRenderer.SortingOrder : GameObject.SortingOrder;
        set
        {
            if (SpriteRenderer != null)
            {
                SpriteRenderer.SortingOrder = value;
            }
            GameObject.SortingOrder = value;
        }
    }

    /// <summary>Being steered to its seat; also chooses the layer (passing through the sides while true).</summary>
    public bool PositionReset
    {
        get => positionReset;
        set
        {
            positionReset = value;
            SetCollisionLayer(value ? PhysicsLayers.Customer_Sort : PhysicsLayers.Customer_Nomal);
        }
    }

    public MoveType Move
    {
        get => move;
        set
        {
            move = value;
            if (DicTriggers.TryGetValue(value, out var trigger))
            {
                // Only a passenger still being steered changes layer: a launch keeps the layer set for it.
                if (positionReset)
                {
                    PositionReset = false;
                }
                Animator?.SetTrigger(trigger);
            }
        }
    }

    public EmotionType Emotion
    {
        get => (EmotionType)(Animator?.GetInteger("Emotion") ?? 0);
        set => Animator?.SetInteger("Emotion", (int)value);
    }

    public ColorType Color
    {
        get => (ColorType)(Animator?.GetInteger("Color") ?? 0);
        set => Animator?.SetInteger("Color", (int)value);
    }

    public bool AlphaZero
    {
        get => Animator?.GetBool("AlpaZero") ?? false;
        set => Animator?.SetBool("AlpaZero", value);
    }

    protected internal override void Awake()
    {
        base.Awake();
        SpriteRenderer ??= GetComponent<SpriteRenderer>();
        Rigidbody = GetComponent<Rigidbody2D>();
        if (Rigidbody == null)
        {
            Rigidbody = GameObject.AddComponent(PhysicsLayers.Body(collisionLayer, RigidbodyType2D.Kinematic));
            GameObject.AddComponent(new BoxCollider2D { Size = COLLIDER_SIZE, Offset = COLLIDER_OFFSET });
        }
        GameObject.LocalPosition = POSITION_DOOR;
        AnimatorLayer.Add(GameObject, Layers.HideSlowly, AnimatorLayer.Toggle("Customer.HideSlowly", () => Animator?.GetBool("Hime_DisapearSlowly") == true, HIDE_SLOWLY_TIME));
        SetCollisionLayer(collisionLayer);
        EnterState(Animator.CurrentState);
    }

    /// <summary>Puts the passenger on a physics layer by name ("Customer_Sort", "Customer_Nomal", "Customer_NoCollision").</summary>
    public void SetCollisionLayer(string layer)
    {
        if (!PhysicsLayers.IsLayer(layer))
        {
            return;
        }
        collisionLayer = layer;
        PhysicsLayers.Apply(Rigidbody, layer);
    }

    /// <summary>Seated in the cabin: it may hit the taxi's sides now, unless it is being steered to its seat.</summary>
    public void EnableCollisionToTaxiSide()
    {
        if (!positionReset)
        {
            SetCollisionLayer(PhysicsLayers.Customer_Nomal);
        }
    }

    public bool CollisionToTaxiSideEnabled => collisionLayer == PhysicsLayers.Customer_Nomal;

    protected internal override void Update()
    {
        DropOut_Timer += Time.DeltaTime;
        if (DropOut_Timer >= DROPOUT_TIMER_INTERVAL)
        {
            DropOut_Timer = 0f;
            if (GameObject.LocalPosition.Y <= DROPOUT_POSITION_Y)
            {
                PlaceAt(POSITION_RESPAWN, GameObject.LocalRotation);
            }
        }
        if (positionReset)
        {
            SteerToSeat();
        }
    }

    private void SteerToSeat()
    {
        float rotation = NormalizeDegrees(GameObject.LocalRotation);
        if (rotation < AllowRotationMinValue)
        {
            PlaceAt(GameObject.LocalPosition, rotation + AddRotationValue, keepVelocity: true);
        }
        else if (rotation > AllowRotationMaxValue)
        {
            PlaceAt(GameObject.LocalPosition, rotation - AddRotationValue, keepVelocity: true);
        }
        var local = GameObject.LocalPosition;
        var toTarget = new Vector2(TargetPosition.X - local.X, TargetPosition.Y - local.Y);
        if (toTarget.Length() <= AllowDistance)
        {
            PositionReset = false;
            return;
        }
        var parent = GameObject.Parent;
        var worldTarget = parent?.TransformPoint(TargetPosition) ?? TargetPosition;
        var worldPos = GameObject.Position;
        var dir = new Vector2(worldTarget.X - worldPos.X, worldTarget.Y - worldPos.Y);
        if (dir.LengthSquared() > 0f && Rigidbody != null)
        {
            Rigidbody.Velocity = Vector2.Normalize(dir) * AddPositionValue;
        }
    }

    private static float NormalizeDegrees(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }
        return d;
    }

    /// <summary>Moves the passenger and its body to a local pose; the body stops unless asked otherwise.</summary>
    private void PlaceAt(Vector3 local, float rotation, bool keepVelocity = false)
    {
        GameObject.LocalPosition = local;
        GameObject.LocalRotation = rotation;
        if (Rigidbody == null)
        {
            return;
        }
        Rigidbody.SyncFromObject();
        if (!keepVelocity)
        {
            Rigidbody.Velocity = Vector2.Zero;
            Rigidbody.AngularVelocity = 0f;
        }
    }

    /// <summary>Attaches a copy of the first item template of that kind; none for a kind it has no template of.</summary>
    public CustomerItemCR CreateItem(CustomerItemType type)
    {
        var template = ItemTemplates.FirstOrDefault(t => t.Prototype.CustomerItemType == type);
        return template == null ? null : Instantiate(template, GameObject);
    }

    /// <summary>Walks off; the end of the leaving clip removes the passenger.</summary>
    public void DestroySelf()
    {
        Move = MoveType.MoveToRight;
        Animator?.SetBool("DestroySelf", true);
    }

    public bool GetDestroyNow() => Animator != null && Animator.GetBool("DestroySelf");

    public void ResetRotation() => PlaceAt(GameObject.LocalPosition, 0f);

    // The character looks the talk events drive; only the passenger whose pictures have them shows them.

    /// <summary>Genta's head open (flag "Genta_Open").</summary>
    public bool Genta_Open
    {
        get => Animator?.GetBool("Genta_Open") ?? false;
        set => Animator?.SetBool("Genta_Open", value);
    }

    /// <summary>Seconds of the slow fade ("HideSlowly" layer) that follows <see cref="HideSlowly"/>.</summary>
    public const float HIDE_SLOWLY_TIME = 2f;

    /// <summary>The passenger's fading layer (a child object), as its drawer looks it up.</summary>
    public static class Layers
    {
        public const string HideSlowly = "HideSlowly";
    }

    /// <summary>Hime fades away slowly (flag "Hime_DisapearSlowly") or comes back.</summary>
    public void HideSlowly(bool hide) => Animator?.SetBool("Hime_DisapearSlowly", hide);

    /// <summary>Iwata climbs into the taxi's inside (trigger "IwataInside"), or is there at once ("IwataInsideNow").</summary>
    public void IwataInside() => Animator?.SetTrigger("IwataInside");

    public void IwataInsideNow() => Animator?.SetTrigger("IwataInsideNow");
}
