using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a figure standing on its foot (its object), at its size times its scale. The statue leans the way its
/// loose head has been pushed, so a tap or a drag sets it wobbling; it fades while its going-away clip plays.
/// A figure on the taxi moves with the taxi's drawn body.
/// </summary>
public sealed class FigureDrawer : IDrawer<FigureCR>, ILayeredDrawer<FigureCR>
{
    /// <summary>With the effects, or over every panel when the game puts the figure on its over-the-interface layer.</summary>
    public int Layer(FigureCR figure) =>
        (int)(figure.SortingLayerName == FigureCR.SortingLayerName_OverUI ? ObjectDrawers.Layer.OverInterface : ObjectDrawers.Layer.Effects);

    /// <summary>The most a figure leans, in radians.</summary>
    public const float MaxLean = 0.45f;

    public void Draw(FigureCR figure, DrawContext context)
    {
        var obj = figure.GameObject;
        var scale = obj.LossyScale;
        var metres = new Vector2(FigureTemplates.FIGURE_SIZE.X * MathF.Abs(scale.X), FigureTemplates.FIGURE_SIZE.Y * MathF.Abs(scale.Y));
        var size = new XnaVector2(metres.X, metres.Y) * context.PixelsPerWorldUnit;
        if (size.X <= 0.5f)
        {
            return;
        }
        float lean = Lean(figure);
        var foot = obj.Position;
        if (obj.GetComponentInParent<TaxiCR>() is { } taxi)
        {
            // Figures on the taxi ride its bounce and swerve with the body they stand in.
            var (offset, degrees) = TaxiDrawer.Bounce(taxi);
            float turn = MathHelper.ToRadians(degrees);
            // The body turns about the middle of its picture.
            var pivot = taxi.GameObject.Position + new Vector3(
                (TaxiArt.Width / 2f - TaxiDrawer.RootInArt.X) / WorldArt.ArtPerMetre,
                (TaxiDrawer.RootInArt.Y - TaxiArt.Height / 2f) / WorldArt.ArtPerMetre, 0f);
            var d = foot - pivot;
            foot = pivot + new Vector3(offset.X + d.X * MathF.Cos(turn) - d.Y * MathF.Sin(turn), offset.Y + d.X * MathF.Sin(turn) + d.Y * MathF.Cos(turn), d.Z);
            lean += turn;
        }
        var centre = foot + new Vector3(-MathF.Sin(lean) * metres.Y / 2f, MathF.Cos(lean) * metres.Y / 2f, 0f);
        var texture = WorldArt.Picture(context, FigureArt.Key(figure.FigureType), size.X / FigureArt.Width);
        WorldArt.Quad(context, texture, context.WorldToCanvas(centre), size, -lean, Color.White * Alpha(figure));
    }

    /// <summary>How far the statue leans (radians, anticlockwise): the head's sideways offset from its rest place.</summary>
    public static float Lean(FigureCR figure)
    {
        var head = figure.PhysicsHead?.GameObject;
        if (head == null || head.IsDestroyed)
        {
            return 0f;
        }
        var rest = figure.GameObject.TransformPoint(FigureTemplates.HEAD_POSITION);
        float height = FigureTemplates.HEAD_POSITION.Y * MathF.Abs(figure.GameObject.LossyScale.Y);
        return height <= 0f ? 0f : Math.Clamp(-(head.Position.X - rest.X) / height, -MaxLean, MaxLean);
    }

    private static float Alpha(FigureCR figure)
    {
        var animator = figure.Animator;
        return animator != null && animator.IsInState(FigureCR.States.Dissapear) ? 1f - Math.Clamp(animator.NormalizedTime, 0f, 1f) : 1f;
    }
}
