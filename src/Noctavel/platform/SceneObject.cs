namespace Noctavel.Platform;

/// <summary>
/// An object of the scene: a node of the transform tree (2D: position, rotation about z, scale) that
/// carries components. Destruction is marked at once and carried out at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    /// <summary>
    /// Null for a root, which the Scene lists instead, and after destruction.
    /// </summary>
    private SceneObject parent;
    private bool activeSelf = true;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name ?? "GameObject";
    }

    public Scene Scene { get; internal set; }

    public Runtime Runtime => Scene.Runtime;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Drawing layer order within its sorting layer, for drawers and hit tests that care.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// This object and everything under it keep running while the run is frozen (<see cref="Runtime.Frozen"/>): the
    /// cards over a paused game. Their frames, clips and delayed calls go by on <see cref="GameTime.UnscaledDeltaTime"/>.
    /// </summary>
    public bool RunsWhileFrozen { get; set; }

    /// <summary>True when this object or one above it <see cref="RunsWhileFrozen"/>.</summary>
    public bool KeepsRunningWhileFrozen
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
            {
                if (o.RunsWhileFrozen)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public SceneObject Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    // The lists themselves, for the engine's own walks: indexing them boxes no enumerator.
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>True once <see cref="Destroy"/> has been asked for; the object still exists until the frame ends.</summary>
    public bool IsMarkedForDestroy { get; internal set; }

    /// <summary>
    /// Set by the Scene for the whole subtree when destruction is carried out, not when it is asked
    /// for.
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// One inactive ancestor makes the whole subtree inactive, whatever the activeSelf of its
    /// members.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (parent == null || parent.ActiveInHierarchy);

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Position in world (or, under a canvas, screen) coordinates.</summary>
    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        // Stored relative to the parent as it stands now; under an unrotated, unscaled parent at x
        // 10, a world x of 12 is kept as 2.
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles simply add up along the parents and are not wrapped to a full turn. Setting 30 under
    /// a parent at 90 stores -60.
    /// </summary>
    public float Rotation
    {
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>
    /// Multiplied axis by axis up to the root, without regard to rotation: 2 under a parent of 3
    /// gives 6.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            if (parent == null)
            {
                return localScale;
            }
            var p = parent.LossyScale;
            return new Vector3(p.X * localScale.X, p.Y * localScale.Y, p.Z * localScale.Z);
        }
    }

    /// <summary>Local point of this object to world coordinates (z passes through, offset by this object's z).</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var world = LocalToWorld;
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), world);
        // The 2D matrix carries no z, so z is worked out apart: with this object at z 5 and a z
        // scale of 2, a local z of 3 becomes 5 + 3 * 2 = 11.
        return new Vector3(xy.X, xy.Y, Position.Z + local.Z * LossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        var sz = LossyScale.Z;
        // Undoes TransformPoint's z: (11 - 5) / 2 gives 3 again. A zero z scale cannot be undone
        // and yields 0.
        return new Vector3(xy.X, xy.Y, sz == 0 ? 0 : (world.Z - Position.Z) / sz);
    }

    /// <summary>
    /// Row vectors are used, so the factors apply from left to right: scale, rotate, move. With
    /// scale 2, rotation 90 and position (10, 0), the point (1, 0) goes to (2, 0), then (0, 2),
    /// then (10, 2). Another order would scale or turn the offset as well.
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    /// <summary>
    /// The own matrix comes first, since a point must reach the parent's space before the parent's
    /// matrix applies.
    /// </summary>
    public Matrix3x2 LocalToWorld => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;

    /// <summary>Moves this object under <paramref name="newParent"/> (null: the scene root).</summary>
    public void SetParent(SceneObject newParent, bool worldPositionStays = false)
    {
        if (newParent == this || (newParent != null && newParent.IsDescendantOf(this)))
        {
            Runtime.Log.Error($"SetParent would make a cycle: {Name}");
            return;
        }
        bool wasActive = ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        if (parent != null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else
        {
            Scene.AddRoot(this);
        }
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Runtime.LayoutVersion++;
        Scene.OnActivityMaybeChanged(this, wasActive);
    }

    /// <summary>
    /// With a zero parent scale no local value can restore the world scale, so the world value is
    /// kept rather than dividing by zero.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// An object does not count as its own descendant, which is why SetParent tests for itself
    /// separately.
    /// </summary>
    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = parent; p != null; p = p.parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// -1 for a root, as only children of an object have an index here.
    /// </summary>
    public int SiblingIndex => parent == null ? -1 : parent.children.IndexOf(this);

    /// <summary>
    /// Has no effect on a root.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Add(this);
        }
    }

    /// <summary>Moves this object to that place among its siblings (clamped to the ends).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            return;
        }
        // Removed first, so the index counts the other siblings only. In A, B, C, moving A to 1
        // gives B, A, C, and an index of 9 is clamped to 2, the end.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Insert(0, this);
        }
    }

    // ---- activity --------------------------------------------------------------------------

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        // Read before the switch so that the Scene can tell whether the effective state changed;
        // under an inactive parent it does not.
        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        Scene.OnActivityMaybeChanged(this, wasActive);
    }

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }
        component.GameObject = this;
        components.Add(component);
        if (component is RectTransform or SafeAreaFitter)
        {
            Runtime.LayoutVersion++;
        }
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// The first match in the order of adding, enabled or not. T may be a base class or an
    /// interface; null when there is none.
    /// </summary>
    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        // A new list on each call, so the caller may add or remove components while going through
        // it.
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>This object's component, else the first one found depth-first among the children.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // When this object is inactive and inactive ones are not wanted, the descendants fail this
        // same test in their turn, so the result is null.
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
            {
                return own;
            }
        }
        foreach (var child in children)
        {
            // A quick way past a switched-off branch; the recursive call checks the full
            // hierarchy.
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Nothing below an inactive object can be active, so the whole branch is skipped.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        list.AddRange(GetComponents<T>());
        foreach (var child in children)
        {
            child.CollectInChildren(list, includeInactive);
        }
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself, and inactive objects count too.
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Only takes it off this object's list; the Scene's own records are not touched here.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    // ---- look-up ---------------------------------------------------------------------------

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public SceneObject Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            current = current.FindChild(part);
            if (current == null || slash < 0)
            {
                return current;
            }
            rest = rest[(slash + 1)..];
        }
    }

    private SceneObject FindChild(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
        {
            if (!c.IsDestroyed && c.Name != null && name.SequenceEqual(c.Name))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The first object of this subtree (itself included) with that name.</summary>
    public SceneObject FindDeep(string name)
    {
        if (Name == name && !IsDestroyed)
        {
            return this;
        }
        // Depth-first, so a match deep inside the first child comes before a direct second child.
        foreach (var child in children)
        {
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject CreateChild(string name)
    {
        var child = Scene.CreateObject(name, this);
        return child;
    }

    /// <summary>Marks this object and its subtree for destruction at the end of the frame.</summary>
    public void Destroy() => Scene.MarkDestroy(this);

    /// <summary>Marks this object for destruction after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds)
    {
        // Zero or a negative delay means the end of the current frame.
        if (seconds <= 0)
        {
            Destroy();
            return;
        }
        // This object is passed along as the owner, by which Runtime drops the calls of a scene it
        // is throwing away.
        Runtime.Scheduler.After(Runtime.Time.Time, seconds, Destroy, this);
    }

    // A fresh object has no components yet, so no lifecycle is due.
    internal void AttachTo(SceneObject newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        Runtime.LayoutVersion++;
    }

    /// <summary>
    /// Sends no change of activity, because Scene.DestroyNow has already called OnDisable for the
    /// subtree. The object's own children stay attached to it.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    public override string ToString() => Name;
}
