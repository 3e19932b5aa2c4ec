namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws one kind of presentation component. A drawer reads the component, its object and its animator
/// (current state, normalised time, parameters) and never changes any of them.
/// </summary>
public interface IDrawer<in T> where T : Component
{
    void Draw(T item, DrawContext context);
}

/// <summary>
/// A drawer that can say, before anything is drawn, which canvas rectangles an item paints over opaquely this
/// frame, so what lies under them is left out. Saying too little only costs shading; saying too much shows a hole.
/// </summary>
public interface IOpaqueDrawer<in T> where T : Component
{
    void Cover(T item, DrawContext context, Occlusion into);
}

/// <summary>
/// A drawer whose item may be a translucent black veil over the whole canvas. Drawing everything under it that
/// much darker gives the same picture without shading the veil's every pixel, so the veil itself is then not drawn.
/// </summary>
public interface IVeilDrawer<in T> where T : Component
{
    /// <summary>The share of brightness the item leaves what lies under it this frame; 1 when it is no veil.</summary>
    float Veil(T item, DrawContext context);
}
