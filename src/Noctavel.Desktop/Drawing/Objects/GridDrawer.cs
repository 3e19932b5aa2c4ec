using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a part's upgrade grid on the cab while it is shown: a blueprint frame over the part (the whole body
/// for cleanliness) breathing softly, swelling and brightening through its "Upgrade" clip.
/// </summary>
public sealed class GridDrawer : IDrawer<GridCR>
{
    public static readonly ArtKey Part = new("garage.grid", "part");
    public static readonly ArtKey Body = new("garage.grid", "body");

    public const float PartSize = 1.3f;
    public static readonly Vector2 BodySize = new(7.2f, 3.1f);

    public void Draw(GridCR grid, DrawContext context)
    {
        var (state, t) = WorldArt.Layer(grid.GameObject);
        bool upgrading = state == GridCR.States.Upgrade;
        if (!upgrading && !grid.Showing)
        {
            return;
        }
        float pulse = upgrading ? MathF.Sin(t * MathF.PI) : 0f;
        float alpha = upgrading ? 1f : 0.75f + 0.2f * WorldArt.Wave(grid.Runtime, 0.8f);
        bool body = grid.UpgradeType == UpgradeType.Dirty;
        var size = (body ? BodySize : new Vector2(PartSize, PartSize)) * (1f + 0.2f * pulse);
        WorldArt.Piece(context, body ? Body : Part, grid.GameObject.Position, size, 0f, alpha);
    }
}
