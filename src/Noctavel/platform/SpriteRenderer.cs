namespace Noctavel.Platform;

/// <summary>
/// A picture in the world: a sprite key the drawer looks up, a tint with alpha, and the drawing order,
/// which is its object's <see cref="SceneObject.SortingOrder"/>. Plain state; the drawer reads it.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string Sprite { get; set; } = "";

    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Size in world units, for drawers that draw a plain shape.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Changes only the alpha; the colour stays.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = new Vector4(Color.X, Color.Y, Color.Z, value);
    }

    public int SortingOrder
    {
        get => GameObject.SortingOrder;
        set => GameObject.SortingOrder = value;
    }
}
