namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws one kind of presentation component. A drawer reads the component, its object and its animator
/// (current state, normalised time, parameters) and never changes any of them.
/// </summary>
public interface IDrawer<in T> where T : Component
{
    void Draw(T item, DrawContext context);
}
