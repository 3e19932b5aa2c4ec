using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws what stands behind the road: the night sky over the whole canvas and the three skyline layers,
/// tiled across it and sliding with the road's scroll, the far ones slower (parallax).
/// </summary>
public sealed class EnvironmentDrawer : IDrawer<EnvironmentCR>
{
    /// <summary>Far, mid and near skyline: share of the road's speed, size against the design, lift above the horizon (canvas share).</summary>
    public static readonly (string Name, float Speed, float Size, float Lift)[] Skylines =
    [
        ("far", 0.04f, 0.5f, 0.05f),
        ("mid", 0.1f, 0.6f, 0.025f),
        ("near", 0.2f, 0.7f, 0f),
    ];

    private static readonly ArtKey Sky = new("road.sky", "night");
    private static readonly ArtKey[] Skyline = Skylines.Select(s => new ArtKey("road.skyline", s.Name)).ToArray();

    /// <summary>Metres the road has scrolled since its scroll began.</summary>
    public static float Distance(EnvironmentCR road) =>
        road.Animator == null ? 0f : road.Animator.StateTime * Constants.NORMAL_SPEED_OF_ANIMATION;

    public void Draw(EnvironmentCR road, DrawContext context)
    {
        var viewport = context.Device.Viewport;
        var sky = context.Art?.Get(Sky);
        if (sky != null)
        {
            sky.Draw(context.Batch, new Rectangle(0, 0, viewport.Width, viewport.Height), Color.White);
        }
        float metres = Distance(road);
        float horizon = context.WorldToCanvas(new System.Numerics.Vector3(0f, WorldArt.RoadTop + 0.1f, 0f)).Y;
        for (int i = 0; i < Skylines.Length; i++)
        {
            var (_, speed, size, lift) = Skylines[i];
            var key = Skyline[i];
            // Drawn at the density it is shown at, not its design size shrunk.
            var texture = context.Art?.AtDensity(key, size * context.PixelsPerUnit);
            if (texture == null || !context.Art.TryDesignPixels(key, out int dw, out int dh))
            {
                continue;
            }
            float w = dw * size * context.PixelsPerUnit / ArtLibrary.PixelsPerUnit;
            float h = dh * size * context.PixelsPerUnit / ArtLibrary.PixelsPerUnit;
            float bottom = horizon - lift * viewport.Height;
            float shift = metres * speed * context.PixelsPerWorldUnit % w;
            for (float x = -shift; x < viewport.Width; x += w)
            {
                texture.Draw(context.Batch, new Rectangle((int)MathF.Floor(x), (int)MathF.Round(bottom - h), (int)MathF.Ceiling(w) + 1, (int)MathF.Round(h)), Color.White);
            }
        }
    }
}
