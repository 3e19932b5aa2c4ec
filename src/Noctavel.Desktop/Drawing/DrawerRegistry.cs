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

/// <summary>
/// Which drawer draws which presentation component type, and everything else its registration says: the world
/// layer it is drawn in (sky behind road behind taxi..., before sorting orders) and which plain sprites it draws
/// itself. A type without a drawer of its own uses the drawer of its nearest registered base type; a type with
/// none is not drawn. Adding a kind of object is one <see cref="Add{T}"/> call; the drawing loops never change.
/// </summary>
public sealed class DrawerRegistry
{
    private readonly Dictionary<Type, Entry> entries = new();
    private readonly Dictionary<Type, Entry> resolved = new();

    /// <param name="layer">The world layer of the type's components (a drawer that is an <see cref="ILayeredDrawer{T}"/> picks per item).</param>
    /// <param name="claims">The plain sprites this drawer draws itself.</param>
    public DrawerRegistry Add<T>(IDrawer<T> drawer, int layer = 0, SpriteClaim claims = SpriteClaim.None) where T : Component
    {
        Func<Component, int> layerOf = drawer is ILayeredDrawer<T> layered ? c => layered.Layer((T)c) : _ => layer;
        entries[typeof(T)] = new Entry((component, context) => drawer.Draw((T)component, context), layerOf, claims);
        resolved.Clear();
        return this;
    }

    /// <summary>Says that another drawer draws the sprites near components of type <typeparamref name="T"/>, which has no drawer itself.</summary>
    public DrawerRegistry Claim<T>(SpriteClaim claims) where T : Component
    {
        entries[typeof(T)] = new Entry(null, _ => 0, claims);
        resolved.Clear();
        return this;
    }

    public bool Handles(Component component) => Resolve(component.GetType())?.Draw != null;

    /// <summary>The world layer of a drawn component; 0 for one without a drawer.</summary>
    public int Layer(Component component) => Resolve(component.GetType())?.Layer(component) ?? 0;

    /// <summary>Draws the component with its drawer; false when no drawer takes its type.</summary>
    public bool Draw(Component component, DrawContext context)
    {
        var draw = Resolve(component.GetType())?.Draw;
        draw?.Invoke(component, context);
        return draw != null;
    }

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

    private sealed record Entry(Action<Component, DrawContext> Draw, Func<Component, int> Layer, SpriteClaim Claims);
}

/// <summary>A drawer whose components stand in different world layers, one by one.</summary>
public interface ILayeredDrawer<in T> where T : Component
{
    int Layer(T item);
}
