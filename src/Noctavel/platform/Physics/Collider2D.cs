/*
 * Gives scene objects collision shapes by creating one Aether fixture per collider on a rigid
 * body. On waking, a collider finds a body on its object or a parent, or adds a static one, makes
 * sure the Aether body exists and then attaches. Attaching asks the subclass for the shape, copies
 * the settings onto the fixture and routes its contact events to the runtime's physics world.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Noctavel.Platform;

/// <summary>A collider shape on an object; it joins the object's (or a parent's) body, or a static body of its own.</summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;

    /// <summary>
    /// Read once, when the fixture is created, so set it before then; a later change does not move
    /// the shape.
    /// </summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        // Before attaching, only the field is kept and Attach applies it; afterwards the live
        // fixture is switched too.
        set
        {
            isTrigger = value;
            if (Fixture != null)
            {
                Fixture.IsSensor = value;
            }
        }
    }

    public float Friction { get; set; } = 0.4f;

    public float Restitution { get; set; }

    public Fixture Fixture { get; private set; }

    public Rigidbody2D AttachedRigidbody { get; private set; }

    private Rigidbody2D ownStatic;

    protected internal override void Awake()
    {
        var rb = GameObject.GetComponentInParent<Rigidbody2D>();
        if (rb == null)
        {
            ownStatic = GameObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
            rb = ownStatic;
        }
        rb.EnsureBody();
        Attach(rb);
    }

    /// <summary>
    /// Does nothing when a fixture exists or the body is not there yet, so repeated calls cannot
    /// add a second shape or subscribe twice.
    /// </summary>
    internal void Attach(Rigidbody2D rb)
    {
        if (Fixture != null || rb.Body == null)
        {
            return;
        }
        AttachedRigidbody = rb;
        // Offset relative to the body's object, so a child collider sits where its object is.
        var local = rb.GameObject == GameObject
            ? Offset
            : ToVector2(rb.GameObject.InverseTransformPoint(GameObject.TransformPoint(new Vector3(Offset, 0f))));
        Fixture = CreateFixture(rb.Body, new AVector2(local.X, local.Y), rb.Mass);
        // Leads from an Aether fixture back to this component.
        Fixture.Tag = this;
        Fixture.IsSensor = isTrigger;
        Fixture.Friction = Friction;
        Fixture.Restitution = Restitution;
        Fixture.CollisionCategories = (nkast.Aether.Physics2D.Dynamics.Category)rb.Category;
        Fixture.CollidesWith = (nkast.Aether.Physics2D.Dynamics.Category)rb.CollidesWith;
        var world = Runtime.Physics;
        Fixture.OnCollision += world.OnCollision;
        Fixture.OnSeparation += world.OnSeparation;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    protected abstract Fixture CreateFixture(Body body, AVector2 offset, float mass);

    protected internal override void OnDestroy()
    {
        // Aether does not allow fixtures to be removed while the world is locked during a step.
        if (Fixture != null && Fixture.Body != null && Fixture.Body.World != null && !Fixture.Body.World.IsLocked)
        {
            Fixture.Body.Remove(Fixture);
        }
        Fixture = null;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override Fixture CreateFixture(Body body, AVector2 offset, float mass) =>
        body.CreateCircle(Radius, 1f, offset);
}

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// Full width and height, not half extents, centred on the offset.
    /// </summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override Fixture CreateFixture(Body body, AVector2 offset, float mass) =>
        body.CreateRectangle(Size.X, Size.Y, 1f, offset);
}
