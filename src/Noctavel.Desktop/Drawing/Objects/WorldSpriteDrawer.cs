using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws world sprites, whose names are art keys: a roadside piece at its art's size standing on
/// the pavement (the decoration set's front pieces on the near edge, in front of the taxi), everything else
/// as a plain sprite. Sprites another drawer's registration claims (passengers, road pieces, the passing car,
/// the garage, upgrade grids, figures, the cab's dirt pictures) are left to it, the garage's front part goes
/// to the garage's drawer.
/// </summary>
public sealed class WorldSpriteDrawer(DrawerRegistry world) : IDrawer<SpriteRenderer>, ILayeredDrawer<SpriteRenderer>, IOpaqueDrawer<SpriteRenderer>
{
    private readonly SpriteRendererDrawer plain = new();

    /// <summary>Front pieces (the garage's, a decoration set's near edge) before the taxi, roadside pieces behind it, the rest outside the cab.</summary>
    public int Layer(SpriteRenderer sprite) => (int)(GarageDrawer.IsFront(sprite) || IsFront(sprite) ? ObjectDrawers.Layer.Front
        : sprite.GameObject.Parent?.GetComponent<EnvironmentItemsCR>() != null ? ObjectDrawers.Layer.Roadside
        : ObjectDrawers.Layer.Outside);

    public void Draw(SpriteRenderer sprite, DrawContext context)
    {
        if (GarageDrawer.IsFront(sprite))
        {
            GarageDrawer.DrawFront(sprite.GameObject.Parent.GetComponent<GarageCR>(), context);
            return;
        }
        if (world.SpritesClaimed(sprite.GameObject) || sprite.Color.W <= 0f)
        {
            return;
        }
        string art = sprite.Sprite;
        if (art.StartsWith("road.item/", StringComparison.Ordinal) && ArtKey.TryParseCached(art, out var key))
        {
            DrawItem(sprite, key, context);
            return;
        }
        plain.Draw(sprite, context);
    }

    /// <summary>A roadside piece or a plain sprite drawn unfaded hides what stands behind it (the sky, the skyline).</summary>
    public void Cover(SpriteRenderer sprite, DrawContext context, Occlusion into)
    {
        if (GarageDrawer.IsFront(sprite) || sprite.Color.W < 1f || world.SpritesClaimed(sprite.GameObject))
        {
            return;
        }
        if (sprite.Sprite.StartsWith("road.item/", StringComparison.Ordinal) && ArtKey.TryParseCached(sprite.Sprite, out var key))
        {
            var size = WorldArt.Metres(context, key);
            if (size.X > 0f)
            {
                WorldArt.CoverPiece(context, key, ItemCentre(sprite, size), size, into);
            }
            return;
        }
        plain.Cover(sprite, context, into);
    }

    /// <summary>True for a decoration set's piece that stands in front of the taxi.</summary>
    public static bool IsFront(SpriteRenderer sprite) =>
        sprite.GameObject.Parent?.GetComponent<EnvironmentItemsCR>()?.Items_Temae.Contains(sprite) == true;

    private static void DrawItem(SpriteRenderer sprite, ArtKey key, DrawContext context)
    {
        var size = WorldArt.Metres(context, key);
        if (size.X <= 0f)
        {
            return;
        }
        WorldArt.Piece(context, key, ItemCentre(sprite, size), size, 0f, sprite.Color.W);
    }

    // A roadside piece stands on the pavement, a front piece on the near edge.
    private static Vector3 ItemCentre(SpriteRenderer sprite, Vector2 size)
    {
        var p = sprite.GameObject.Position;
        float baseY = (IsFront(sprite) ? WorldArt.FrontItemBase : WorldArt.ItemBase) + p.Y;
        return new Vector3(p.X, baseY + size.Y / 2f, p.Z);
    }
}
