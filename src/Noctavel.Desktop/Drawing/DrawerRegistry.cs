namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Which drawer draws which presentation component type. A type without a drawer of its own uses the
/// drawer of its nearest registered base type; a type with none is not drawn. Adding a kind of object
/// is one <see cref="Add{T}"/> call; the drawing loops never change.
/// </summary>
public sealed class DrawerRegistry
{
    private readonly Dictionary<Type, Action<Component, DrawContext>> drawers = new();
    private readonly Dictionary<Type, Action<Component, DrawContext>> resolved = new();

    public DrawerRegistry Add<T>(IDrawer<T> drawer) where T : Component
    {
        drawers[typeof(T)] = (component, context) => drawer.Draw((T)component, context);
        resolved.Clear();
        return this;
    }

    public bool Handles(Component component) => Resolve(component.GetType()) != null;

    /// <summary>Draws the component with its drawer; false when no drawer takes its type.</summary>
    public bool Draw(Component component, DrawContext context)
    {
        var draw = Resolve(component.GetType());
        draw?.Invoke(component, context);
        return draw != null;
    }

    private Action<Component, DrawContext> Resolve(Type type)
    {
        if (resolved.TryGetValue(type, out var known))
        {
            return known;
        }
        Action<Component, DrawContext> found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
        {
            drawers.TryGetValue(t, out found);
        }
        resolved[type] = found;
        return found;
    }
}
