namespace Noctavel.Desktop.Drawing;

/// <summary>Which plain sprites a drawer draws itself, so the sprite drawer leaves them alone.</summary>
public enum SpriteClaim
{
    /// <summary>None: sprites near the component are drawn as sprites.</summary>
    None,

    /// <summary>The sprites on the component's own object.</summary>
    Object,

    /// <summary>The sprites on the component's object and everything under it.</summary>
    Subtree,

    /// <summary>The sprites on the objects directly under the component's object.</summary>
    Children,
}

/// <summary>Where the component that decides an element's look sits: on the element's own object or on its parent.</summary>
public enum LookOwner
{
    Self,
    Parent,
}

/// <summary>
/// Which drawer draws which presentation component type, and everything else its registration says: the world
/// layer it is drawn in (sky behind road behind taxi..., before sorting orders), which plain sprites it draws
/// itself, and the looks other components give an element (a steering cursor's image, the wheel under its handle),
/// which take the element from its own type's drawer. A type without a drawer of its own uses the drawer of its
/// nearest registered base type; a type with none is not drawn. Adding a kind of object is one <see cref="Add{T}"/>
/// or <see cref="AddLook{TElement, TOwner}"/> call; the drawing loops never change.
/// </summary>
public sealed class DrawerRegistry
{
    private readonly Dictionary<Type, Entry> entries = new();
    private readonly Dictionary<Type, Entry> resolved = new();
    private readonly Dictionary<Type, Look> looks = new();
    private readonly Dictionary<Type, Look> resolvedLooks = new();

    /// <param name="layer">The world layer of the type's components (a drawer that is an <see cref="ILayeredDrawer{T}"/> picks per item).</param>
    /// <param name="claims">The plain sprites this drawer draws itself.</param>
    public DrawerRegistry Add<T>(IDrawer<T> drawer, int layer = 0, SpriteClaim claims = SpriteClaim.None) where T : Component
    {
        Func<Component, int> layerOf = drawer is ILayeredDrawer<T> layered ? c => layered.Layer((T)c) : _ => layer;
        Action<Component, DrawContext, Occlusion> cover = drawer is IOpaqueDrawer<T> opaque ? (c, context, into) => opaque.Cover((T)c, context, into) : null;
        Func<Component, DrawContext, float> veil = drawer is IVeilDrawer<T> veils ? (c, context) => veils.Veil((T)c, context) : null;
        entries[typeof(T)] = new Entry((component, context) => drawer.Draw((T)component, context), layerOf, claims, cover, veil);
        resolved.Clear();
        return this;
    }

    /// <summary>Says that another drawer draws the sprites near components of type <typeparamref name="T"/>, which has no drawer itself.</summary>
    public DrawerRegistry Claim<T>(SpriteClaim claims) where T : Component
    {
        entries[typeof(T)] = new Entry(null, _ => 0, claims, null, null);
        resolved.Clear();
        return this;
    }

    /// <summary>
    /// Says that an element of type <typeparamref name="TElement"/> whose object (or parent, as <paramref name="owner"/>
    /// says) carries a <typeparamref name="TOwner"/> that decides it is drawn by <paramref name="drawer"/> instead.
    /// </summary>
    public DrawerRegistry AddLook<TElement, TOwner>(ILookDrawer<TElement, TOwner> drawer, LookOwner owner = LookOwner.Self)
        where TElement : Component where TOwner : Component
    {
        looks[typeof(TOwner)] = new Look(
            owner,
            (o, e) => e is TElement element && drawer.Decides((TOwner)o, element),
            (o, e, context) => drawer.Draw((TOwner)o, (TElement)e, context));
        resolvedLooks.Clear();
        return this;
    }

    public bool Handles(Component component) => Resolve(component.GetType())?.Draw != null || HasLook(component);

    /// <summary>True when a registered look, not the element type's own drawer, draws the element.</summary>
    public bool HasLook(Component element) => FindLook(element, out _) != null;

    /// <summary>The world layer of a drawn component; 0 for one without a drawer.</summary>
    public int Layer(Component component) => Resolve(component.GetType())?.Layer(component) ?? 0;

    /// <summary>Draws the component with its drawer; false when no drawer takes its type.</summary>
    public bool Draw(Component component, DrawContext context)
    {
        if (FindLook(component, out var owner) is { } look)
        {
            look.Draw(owner, component, context);
            return true;
        }
        var draw = Resolve(component.GetType())?.Draw;
        draw?.Invoke(component, context);
        return draw != null;
    }

    /// <summary>Adds what the component's drawer says it paints opaquely this frame (nothing for a look or a drawer that does not say).</summary>
    public void Cover(Component component, DrawContext context, Occlusion into)
    {
        if (FindLook(component, out _) == null)
        {
            Resolve(component.GetType())?.Cover?.Invoke(component, context, into);
        }
    }

    /// <summary>The share of brightness the component leaves what lies under it, as a veil over the whole canvas; 1 when it is none.</summary>
    public float Veil(Component component, DrawContext context) =>
        FindLook(component, out _) == null && Resolve(component.GetType())?.Veil is { } veil ? veil(component, context) : 1f;

    /// <summary>True when a registered drawer of a component on the object, or above it, draws the object's sprites itself.</summary>
    public bool SpritesClaimed(SceneObject obj)
    {
        int depth = 0;
        for (var o = obj; o != null; o = o.Parent, depth++)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var claims = components[i].IsDestroyed ? SpriteClaim.None : Resolve(components[i].GetType())?.Claims ?? SpriteClaim.None;
                if (claims == SpriteClaim.Subtree || claims == SpriteClaim.Object && depth == 0 || claims == SpriteClaim.Children && depth == 1)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private Entry Resolve(Type type)
    {
        if (resolved.TryGetValue(type, out var known))
        {
            return known;
        }
        Entry found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
        {
            entries.TryGetValue(t, out found);
        }
        resolved[type] = found;
        return found;
    }

    // The first component on the element's object, then on its parent, whose registered look decides the element.
    private Look FindLook(Component element, out Component owner)
    {
        owner = null;
        if (looks.Count == 0 || element.GameObject == null)
        {
            return null;
        }
        return FindLook(element, element.GameObject, LookOwner.Self, out owner)
            ?? (element.GameObject.Parent is { } parent ? FindLook(element, parent, LookOwner.Parent, out owner) : null);
    }

    private Look FindLook(Component element, SceneObject on, LookOwner where, out Component owner)
    {
        var components = on.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed && ResolveLook(c.GetType()) is { } look && look.Where == where && look.Decides(c, element))
            {
                owner = c;
                return look;
            }
        }
        owner = null;
        return null;
    }

    private Look ResolveLook(Type type)
    {
        if (resolvedLooks.TryGetValue(type, out var known))
        {
            return known;
        }
        Look found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
        {
            looks.TryGetValue(t, out found);
        }
        resolvedLooks[type] = found;
        return found;
    }

    private sealed record Look(LookOwner Where, Func<Component, Component, bool> Decides, Action<Component, Component, DrawContext> Draw);

    private sealed record Entry(Action<Component, DrawContext> Draw, Func<Component, int> Layer, SpriteClaim Claims, Action<Component, DrawContext, Occlusion> Cover, Func<Component, DrawContext, float> Veil);
}

/// <summary>
/// Draws an element whose look another component decides (<see cref="DrawerRegistry.AddLook{TElement, TOwner}"/>):
/// the owner reads its own state, the element gives the place.
/// </summary>
public interface ILookDrawer<in TElement, in TOwner> where TElement : Component where TOwner : Component
{
    /// <summary>True when the owner decides this element (its main image, its wheel), not just sits near it.</summary>
    bool Decides(TOwner owner, TElement element);

    void Draw(TOwner owner, TElement element, DrawContext context);
}

/// <summary>A drawer whose components stand in different world layers, one by one.</summary>
public interface ILayeredDrawer<in T> where T : Component
{
    int Layer(T item);
}
