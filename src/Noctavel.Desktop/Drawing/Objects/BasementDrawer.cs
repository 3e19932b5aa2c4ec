using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the basement: its concrete wall with a spotlight per row, and for every shelf of the stand (wherever
/// the turn has slid it) its three boards and its shown pedestals. The figures on them draw themselves.
/// </summary>
public sealed class BasementDrawer : IDrawer<BasementCR>
{
    public static readonly Vector2 WallMetres = new(3.6f, 6.4f);
    public static readonly Vector2 BoardMetres = new(2.1f, 0.16f);
    public static readonly Vector2 PedestalMetres = new(0.42f, 0.13f);

    public void Draw(BasementCR basement, DrawContext context)
    {
        var camera = basement.CameraPosition?.Position ?? basement.GameObject.Position;
        WorldArt.Piece(context, new ArtKey("basement.wall", "normal"), camera, WallMetres, 0f, 1f);
        foreach (var tana in basement.ListTana)
        {
            if (tana == null || !tana.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            DrawShelf(tana, context);
        }
    }

    private static void DrawShelf(BasementTanaCR tana, DrawContext context)
    {
        var view = context.Camera.ViewRect;
        var origin = tana.GameObject.Position;
        if (origin.X + BoardMetres.X / 2f < view.X || origin.X - BoardMetres.X / 2f > view.XMax)
        {
            return;
        }
        var rows = tana.ListDaiza.Select(d => d.LocalPosition.Y).Distinct();
        foreach (float y in rows)
        {
            var board = origin + new Vector3(0f, y - PedestalMetres.Y * 0.7f - BoardMetres.Y / 2f, 0f);
            WorldArt.Piece(context, new ArtKey("basement.board", "normal"), board, BoardMetres, 0f, 1f);
        }
        foreach (var daiza in tana.ListDaiza)
        {
            if (daiza.ActiveSelf)
            {
                // The figure's foot stands on the middle of the pedestal's top face.
                var at = daiza.Position - new Vector3(0f, PedestalMetres.Y * 0.2f, 0f);
                WorldArt.Piece(context, new ArtKey("basement.pedestal", "normal"), at, PedestalMetres, 0f, 1f);
            }
        }
    }
}
