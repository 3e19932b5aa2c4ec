using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the garage in two passes. Behind the cab: the lit workshop, the back shutter rolling down over the
/// back opening as "ShutterBack" closes, and the basement door swinging open with "ChikaDoor". In front of it
/// (for the building's "Front" child): the street wall and the front shutter, both fading out while
/// "FrontFade" is on, the shutter rolling up as "ShutterFront" opens. Every step follows its layer's clip.
/// </summary>
public sealed class GarageDrawer : IDrawer<GarageCR>, IOpaqueDrawer<GarageCR>
{
    public static readonly ArtKey Back = new("garage.back", "normal");
    public static readonly ArtKey Facade = new("garage.front", "normal");
    public static readonly ArtKey Shutter = new("garage.shutter", "normal");
    public static readonly ArtKey DoorClosed = new("garage.door", "closed");
    public static readonly ArtKey DoorOpen = new("garage.door", "open");

    private const float PerArt = 1f / WorldArt.ArtPerMetre;

    public void Draw(GarageCR garage, DrawContext context)
    {
        var centre = Centre(garage);
        var size = WorldTemplates.GARAGE_BUILDING_SIZE;
        WorldArt.Piece(context, Back, centre, size, 0f, 1f);
        DrawShutter(context, centre, -1f, Amount(garage, GarageCR.Layers.ShutterBack), 1f);
        if (garage.ChikaDoor != null)
        {
            float open = Amount(garage, GarageCR.Layers.ChikaDoor);
            var door = new Vector2(70f, 130f) * PerArt;
            var at = garage.ChikaDoor.Position;
            WorldArt.Piece(context, DoorClosed, at, door, 0f, 1f - open);
            WorldArt.Piece(context, DoorOpen, at, door, 0f, open);
        }
    }

    /// <summary>The workshop's back wall hides what stands behind it (the sky, the skyline).</summary>
    public void Cover(GarageCR garage, DrawContext context, Occlusion into) =>
        WorldArt.CoverPiece(context, Back, Centre(garage), WorldTemplates.GARAGE_BUILDING_SIZE, into);

    /// <summary>The street wall and the front shutter, drawn over the cab.</summary>
    public static void DrawFront(GarageCR garage, DrawContext context)
    {
        float shown = 1f - Amount(garage, GarageCR.Layers.FrontFade);
        if (shown <= 0f)
        {
            return;
        }
        var centre = Centre(garage);
        WorldArt.Piece(context, Facade, centre, WorldTemplates.GARAGE_BUILDING_SIZE, 0f, shown);
        DrawShutter(context, centre, 1f, Amount(garage, GarageCR.Layers.ShutterFront), shown);
    }

    /// <summary>True for the building's front part, which stands in front of the cab.</summary>
    public static bool IsFront(SpriteRenderer sprite) => sprite.GameObject.Parent?.GetComponent<GarageCR>() != null && sprite.GameObject.Name == GarageCR.FrontName;

    /// <summary>How far a garage layer is on, 0 to 1.</summary>
    public static float Amount(GarageCR garage, string layer)
    {
        var (state, t) = WorldArt.Layer(garage.GameObject, layer);
        return AnimatorLayer.Amount(state, t);
    }

    private static Vector3 Centre(GarageCR garage) => garage.GameObject.TransformPoint(WorldTemplates.GARAGE_BUILDING_CENTER);

    // A shutter rolls from the opening's top: drawn over the closed share of the opening's height.
    private static void DrawShutter(DrawContext context, Vector3 centre, float side, float closed, float alpha)
    {
        if (closed <= 0f)
        {
            return;
        }
        var building = WorldTemplates.GARAGE_BUILDING_SIZE;
        float width = GarageArt.OpeningWidth * PerArt;
        float height = GarageArt.OpeningHeight * PerArt;
        float top = centre.Y - building.Y / 2f + 24f * PerArt + height;
        float x = centre.X + side * (building.X / 2f - width / 2f);
        float shown = height * closed;
        WorldArt.Piece(context, Shutter, new Vector3(x, top - shown / 2f, centre.Z), new Vector2(width, shown), 0f, alpha);
    }
}
