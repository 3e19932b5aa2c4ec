/*
 * Ties a scene object to a body in the Aether world, translating between the object's degrees and
 * the body's radians. EnsureBody creates the body once, on Awake or on an earlier request,
 * registers it with PhysicsWorld and attaches the object's colliders. PhysicsWorld.Step then calls
 * PushTransform before the world advances and PullTransform after it. OnDisable and OnEnable
 * switch the body off and on, and OnDestroy gives it up.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Noctavel.Platform;

public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>
/// A physics body for its object. Dynamic bodies write their motion back to the object after each
/// step; kinematic and static ones follow the object (the object's world position is the body's).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;

    public Body Body { get; private set; }

    /// <summary>
    /// Before the body exists only the field changes, and EnsureBody maps it at creation;
    /// afterwards the live body changes too.
    /// </summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body != null)
            {
                Body.BodyType = Map(value);
            }
        }
    }

    /// <summary>
    /// Read only as zero or not zero: 0 makes the body ignore gravity.
    /// </summary>
    public float GravityScale { get; set; } = 1f;

    public bool FixedRotation { get; set; }

    public float Mass { get; set; } = 1f;

    public float LinearDamping { get; set; }

    /// <summary>Collision layer bits of this body's colliders, and the layers they meet.</summary>
    public int Category { get; set; } = 1;

    /// <summary>
    /// -1 has all 32 bits set, so the default mask leaves no layer out.
    /// </summary>
    public int CollidesWith { get; set; } = -1;

    /// <summary>
    /// Without a body this reads as zero and a written value is dropped, so set it after Awake.
    /// </summary>
    public Vector2 Velocity
    {
        get => Body == null ? Vector2.Zero : new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            if (Body != null)
            {
                Body.LinearVelocity = new AVector2(value.X, value.Y);
            }
        }
    }

    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? 0f;
        set
        {
            if (Body != null)
            {
                Body.AngularVelocity = value;
            }
        }
    }

    protected internal override void Awake() => EnsureBody();

    internal Body EnsureBody()
    {
        // Repeated calls return the same body. It is assigned before the colliders are attached,
        // so a nested call ends here.
        if (Body != null)
        {
            return Body;
        }
        var world = Runtime.Physics;
        var p = GameObject.Position;
        Body = world.World.CreateBody(new AVector2(p.X, p.Y), GameObject.Rotation * MathF.PI / 180f, Map(bodyType));
        Body.FixedRotation = FixedRotation;
        Body.IgnoreGravity = GravityScale == 0f;
        Body.LinearDamping = LinearDamping;
        Body.Tag = this;
        world.Register(this);
        foreach (var c in GameObject.GetComponents<Collider2D>())
        {
            c.Attach(this);
        }
        return Body;
    }

    /// <summary>
    /// Aether gathers forces until the next step, so a lasting push must be applied again for each
    /// step.
    /// </summary>
    public void AddForce(Vector2 force)
    {
        Body?.ApplyForce(new AVector2(force.X, force.Y));
    }

    /// <summary>
    /// Changes the velocity at once, independent of the step length.
    /// </summary>
    public void AddImpulse(Vector2 impulse)
    {
        Body?.ApplyLinearImpulse(new AVector2(impulse.X, impulse.Y));
    }

    /// <summary>Moves the body to the object's current world pose (after code moved the object).</summary>
    public void SyncFromObject()
    {
        if (Body == null)
        {
            return;
        }
        var p = GameObject.Position;
        Body.SetTransform(new AVector2(p.X, p.Y), GameObject.Rotation * MathF.PI / 180f);
    }

    internal void PushTransform()
    {
        if (Body == null || !IsActiveAndEnabled)
        {
            return;
        }
        Body.Enabled = true;
        Body.IgnoreGravity = GravityScale == 0f;
        // A dynamic body is not moved here: if code moves its object without SyncFromObject,
        // PullTransform puts the object back where the body is.
        if (bodyType != RigidbodyType2D.Dynamic)
        {
            SyncFromObject();
        }
    }

    internal void PullTransform()
    {
        if (Body == null || bodyType != RigidbodyType2D.Dynamic || !IsActiveAndEnabled)
        {
            return;
        }
        var p = GameObject.Position;
        // Physics has no depth, so the object keeps its own z.
        GameObject.Position = new Vector3(Body.Position.X, Body.Position.Y, p.Z);
        if (!FixedRotation)
        {
            // Radians back to degrees: a quarter turn, about 1.571, becomes 90.
            GameObject.Rotation = Body.Rotation * 180f / MathF.PI;
        }
    }

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            Body.Enabled = false;
        }
    }

    protected internal override void OnEnable()
    {
        if (Body != null)
        {
            Body.Enabled = true;
        }
    }

    protected internal override void OnDestroy()
    {
        if (Body != null)
        {
            Runtime.Physics.Unregister(this);
            // Aether refuses to remove bodies while its world is locked in a step.
            if (Body.World != null && !Body.World.IsLocked)
            {
                Body.World.Remove(Body);
            }
            Body = null;
        }
    }

    /// <summary>
    /// Any value not named here maps to Dynamic.
    /// </summary>
    private static BodyType Map(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
