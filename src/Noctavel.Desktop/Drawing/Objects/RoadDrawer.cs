using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws one road piece: the surface with its kerb and lane marks over the piece's length, top at
/// <see cref="WorldArt.RoadTop"/>, and the near pavement under it. The pieces move with the scroll, so the marks run with the taxi's speed.
/// </summary>
public sealed class RoadDrawer : IDrawer<RoadCR>, IOpaqueDrawer<RoadCR>
{
    public static readonly ArtKey Surface = new("road.surface", "normal");
    public static readonly ArtKey Pavement = new("road.pavement", "near");

    public void Draw(RoadCR road, DrawContext context) => Pieces(road, context, null);

    public void Cover(RoadCR road, DrawContext context, Occlusion into) => Pieces(road, context, into);

    // The surface and the pavement under it: drawn, or their opaque parts added to into.
    private static void Pieces(RoadCR road, DrawContext context, Occlusion into)
    {
        var design = WorldArt.Metres(context, Surface);
        if (design.X <= 0f)
        {
            return;
        }
        // A hair longer than the piece, so no seam shows between neighbours.
        float length = EnvironmentCR.ROAD_LENGTH + 0.02f;
        float height = design.Y * length / design.X;
        var p = road.GameObject.Position;
        Piece(context, Surface, new Vector3(p.X, WorldArt.RoadTop - height / 2f, p.Z), new Vector2(length, height), into);
        var near = WorldArt.Metres(context, Pavement);
        if (near.X > 0f)
        {
            float below = near.Y * length / near.X;
            Piece(context, Pavement, new Vector3(p.X, WorldArt.RoadTop - height - below / 2f, p.Z), new Vector2(length, below), into);
        }
    }

    private static void Piece(DrawContext context, ArtKey key, Vector3 centre, Vector2 metres, Occlusion into)
    {
        if (into == null)
        {
            WorldArt.Piece(context, key, centre, metres, 0f, 1f);
        }
        else
        {
            WorldArt.CoverPiece(context, key, centre, metres, into);
        }
    }
}
