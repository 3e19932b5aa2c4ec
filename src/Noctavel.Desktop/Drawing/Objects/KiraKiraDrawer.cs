using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>Draws one sparkle of a spotless taxi: a four-pointed star that swells, turns and fades with its "Shine" clip.</summary>
public sealed class KiraKiraDrawer : IDrawer<KiraKiraCR>
{
    public static readonly ArtKey Star = new("taxi.sparkle", "normal");

    public const float Size = 0.55f;

    public void Draw(KiraKiraCR sparkle, DrawContext context)
    {
        var (state, t) = WorldArt.Layer(sparkle.GameObject);
        if (state != KiraKiraCR.States.Shine)
        {
            return;
        }
        float glow = MathF.Sin(t * MathF.PI);
        float size = Size * (0.5f + 0.5f * glow);
        WorldArt.Piece(context, Star, sparkle.GameObject.Position, new Vector2(size, size), t * 1.2f, glow);
    }
}
