using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Noctavel.Platform;

/// <summary>
/// The scene's 2D physics: an Aether world stepped at the fixed rate. Contacts are gathered while the
/// world is locked and reported to the components of both objects after the step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;
    private readonly List<Rigidbody2D> bodies = new();
    private List<(Collider2D Self, Collider2D Other, Vector2 RelativeVelocity, bool Begin)> contacts = new();
    private List<(Collider2D Self, Collider2D Other, Vector2 RelativeVelocity, bool Begin)> reporting = new();
    private readonly List<Component> receivers = new();

    public PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        World = new World(new AVector2(0f, -9.80665f));
    }

    public World World { get; private set; }

    public Vector2 Gravity
    {
        get => new(World.Gravity.X, World.Gravity.Y);
        set => World.Gravity = new AVector2(value.X, value.Y);
    }

    internal void Register(Rigidbody2D body) => bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => bodies.Remove(body);

    // Both fixtures' handlers fire for one contact: keep the one seen from fixture A.
    internal bool OnCollision(Fixture a, Fixture b, Contact contact)
    {
        if (contact.FixtureA == a && a.Tag is Collider2D ca && b.Tag is Collider2D cb)
        {
            var va = a.Body.LinearVelocity;
            var vb = b.Body.LinearVelocity;
            var rel = new Vector2(vb.X - va.X, vb.Y - va.Y);
            contacts.Add((ca, cb, rel, true));
        }
        return true;
    }

    internal void OnSeparation(Fixture a, Fixture b, Contact contact)
    {
        if (contact.FixtureA == a && a.Tag is Collider2D ca && b.Tag is Collider2D cb)
        {
            contacts.Add((ca, cb, Vector2.Zero, false));
        }
    }

    internal void Step(float dt)
    {
        if (World == null)
        {
            return;
        }
        // Moving transforms adds or removes no body, so the list can be walked as it is.
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PushTransform();
        }
        World.Step(dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PullTransform();
        }
        if (contacts.Count == 0)
        {
            return;
        }
        // The world is unlocked now: handlers may add or remove bodies, and their contacts wait for the next step.
        var batch = contacts;
        contacts = reporting;
        reporting = batch;
        foreach (var (self, other, rel, begin) in batch)
        {
            Report(self, other, rel, begin);
            Report(other, self, -rel, begin);
        }
        batch.Clear();
    }

    private void Report(Collider2D self, Collider2D other, Vector2 rel, bool begin)
    {
        var obj = self.GameObject;
        if (obj == null || obj.IsDestroyed || other.GameObject == null)
        {
            return;
        }
        bool trigger = self.IsTrigger || other.IsTrigger;
        var collision = new Collision2D(other, self, rel);
        // A handler may add components; those hear of the next contact.
        int first = receivers.Count;
        receivers.AddRange(obj.ComponentList);
        int end = receivers.Count;
        for (int i = first; i < end; i++)
        {
            var c = receivers[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            if (trigger)
            {
                if (begin)
                {
                    c.OnTriggerEnter2D(other);
                }
                else
                {
                    c.OnTriggerExit2D(other);
                }
            }
            else if (begin)
            {
                c.OnCollisionEnter2D(collision);
            }
            else
            {
                c.OnCollisionExit2D(collision);
            }
        }
        receivers.RemoveRange(first, end - first);
    }

    public void Dispose()
    {
        World?.Clear();
        World = null;
        bodies.Clear();
        contacts.Clear();
    }
}

/// <summary>A contact as a component sees it: the other collider, its own, and the speed of the other relative to it.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit (the other party).</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    public SceneObject GameObject => Collider.GameObject;

    public Vector2 RelativeVelocity { get; }
}
